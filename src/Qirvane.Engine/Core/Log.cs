namespace Qirvane.Engine.Core;

/// <summary>The console log. Hosts may add listeners; tests turn every error into a failure through one.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    // Nicknames and texts come in every script; a console left in a legacy code page would print them as question marks.
    static Log()
    {
        try
        {
            if (Console.OutputEncoding.CodePage != 65001) Console.OutputEncoding = new System.Text.UTF8Encoding(false);
        }
        catch (Exception exception) when (exception is IOException or PlatformNotSupportedException)
        {
            // No console to speak of (a detached window host): the listeners still get every line.
        }
    }

    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception with all of its cause: the inner exceptions and their stacks too.</summary>
    public static void Exception(Exception exception, string context) => Write(LogLevel.Error, $"{context}: {exception}");

    static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        }
        Written?.Invoke(level, message);
    }
}
