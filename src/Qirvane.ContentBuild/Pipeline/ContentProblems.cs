namespace Qirvane.ContentBuild.Pipeline;

/// <summary>Collects what the content check finds; the build fails when any was found.</summary>
public sealed class ContentProblems
{
    readonly List<ContentProblem> m_problems = [];
    readonly string m_root;

    public ContentProblems(string contentRoot) => m_root = Path.GetFullPath(contentRoot);

    public IReadOnlyList<ContentProblem> All => m_problems;

    public bool Any => m_problems.Count > 0;

    /// <summary>Records a problem; the file is shown relative to the content folder.</summary>
    public void Add(string file, int line, string message)
    {
        var full = Path.GetFullPath(file);
        var shown = full.StartsWith(m_root, StringComparison.Ordinal)
            ? Path.Combine("content", Path.GetRelativePath(m_root, full))
            : file;
        lock (m_problems) m_problems.Add(new ContentProblem(shown.Replace('\\', '/'), line, message));
    }
}
