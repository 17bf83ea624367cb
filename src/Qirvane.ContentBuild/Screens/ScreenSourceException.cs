namespace Qirvane.ContentBuild.Screens;

/// <summary>A screen source that cannot be read on: its file and line, and why.</summary>
public sealed class ScreenSourceException(string file, int line, string reason) : Exception($"{file}:{line}: {reason}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
