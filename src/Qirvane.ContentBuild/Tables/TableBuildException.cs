namespace Qirvane.ContentBuild.Tables;

/// <summary>Everything wrong with a set of table sources, each problem naming its file and line where it has one.</summary>
public sealed class TableBuildException(IReadOnlyList<TableProblem> problems)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<TableProblem> Problems { get; } = problems;
}
