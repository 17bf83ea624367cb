namespace Qirvane.ContentBuild.Pipeline;

/// <summary>One finding of the content check: the source file, its line (0 when the whole file is meant) and what is wrong.</summary>
public sealed record ContentProblem(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}
