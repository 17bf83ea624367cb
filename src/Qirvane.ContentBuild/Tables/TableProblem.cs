namespace Qirvane.ContentBuild.Tables;

/// <summary>One problem with the table sources; its line is 0 when it concerns no one line.</summary>
public sealed record TableProblem(string File, int Line, string Message)
{
    public override string ToString() =>
        Line > 0 ? $"{File}:{Line}: {Message}" : File.Length > 0 ? $"{File}: {Message}" : Message;
}
