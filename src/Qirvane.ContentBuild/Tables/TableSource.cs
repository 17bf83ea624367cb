namespace Qirvane.ContentBuild.Tables;

/// <summary>Where a row came from: a file and line, or a label and line 0 for rows made in code.</summary>
public readonly record struct TableSource(string File, int Line)
{
    public static readonly TableSource None = new(string.Empty, 0);

    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}
