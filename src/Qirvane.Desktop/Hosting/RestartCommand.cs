using System.Diagnostics;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// The command line that starts the game again as it was started this time. Run as <c>dotnet qirvane.dll ...</c>, the
/// process is the .NET host and the game's own file is the first argument it was given; run as its own executable,
/// the process is the game.
/// </summary>
public static class RestartCommand
{
    /// <param name="processPath">The running executable (<see cref="Environment.ProcessPath"/>).</param>
    /// <param name="commandLine">The command line as .NET reports it (<see cref="Environment.GetCommandLineArgs"/>):
    /// the game's own file first, then the arguments.</param>
    public static ProcessStartInfo For(string processPath, IReadOnlyList<string> commandLine)
    {
        var start = new ProcessStartInfo(processPath) { UseShellExecute = false };
        var host = Path.GetFileNameWithoutExtension(processPath);
        var first = commandLine.Count > 0 ? commandLine[0] : "";
        // Under the .NET host the game's file must come first again, or the host reads the options as its own.
        if (host.Equals("dotnet", StringComparison.OrdinalIgnoreCase) && first.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Path.GetFullPath(first));
        foreach (var arg in commandLine.Skip(1)) start.ArgumentList.Add(arg);
        return start;
    }
}
