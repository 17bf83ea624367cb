namespace Qirvane.DesignData.Engine;

/// <summary>
/// Where the library writes its console lines. The game and the server point it at their own logs;
/// by default the lines go to standard error.
/// </summary>
public static class DesignDataConsole
{
    private static Action<string> s_error = line => Console.Error.WriteLine(line);

    /// <summary>Receives every error line; setting it to null restores standard error.</summary>
    public static Action<string>? Error
    {
        get => s_error;
        set => s_error = value ?? (line => Console.Error.WriteLine(line));
    }

    internal static void WriteError(string line) => s_error(line);
}
