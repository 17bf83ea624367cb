namespace Qirvane.Testing;

/// <summary>The repository a test runs in: the first folder above the test's own that holds the content sources.</summary>
public static class RepositoryFolder
{
    static readonly Lazy<string> s_root = new(Find);

    public static string Root => s_root.Value;

    /// <summary>The content sources: tables, texts, screens, art.</summary>
    public static string Content => Path.Combine(Root, "content");

    public static string Artifacts => Path.Combine(Root, "artifacts");

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "screens", "theme.yaml"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository is not above the test's folder.");
    }
}
