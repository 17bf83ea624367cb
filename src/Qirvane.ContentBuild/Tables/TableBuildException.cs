namespace Qirvane.ContentBuild.Tables;

/// <summary>Everything wrong with a set of table sources, each problem naming its file and line where it has one.</summary>
public sealed class TableBuildException(IReadOnlyList<string> problems)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
