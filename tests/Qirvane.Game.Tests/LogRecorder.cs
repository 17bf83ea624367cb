using Qirvane.Engine.Core;

namespace Qirvane.Game.Tests;

/// <summary>What the log says while this lives, with the console kept quiet; disposing stops both.</summary>
sealed class LogRecorder : List<(LogLevel Level, string Text)>, IDisposable
{
    public LogRecorder()
    {
        Log.Written += Record;
        Log.WriteToConsole = false;
    }

    void Record(LogLevel level, string text) => Add((level, text));

    public void Dispose()
    {
        Log.WriteToConsole = true;
        Log.Written -= Record;
    }
}
