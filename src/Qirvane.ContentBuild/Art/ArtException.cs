namespace Qirvane.ContentBuild.Art;

/// <summary>A picture that cannot be built: its file and line, and why.</summary>
public sealed class ArtException(string file, int line, string reason) : Exception($"{file}:{line}: {reason}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
