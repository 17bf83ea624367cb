namespace Qirvane.Desktop.Hosting;

/// <summary>
/// The editors' working directory, the content sources: QIRVANE_EDITOR_DIR, else the "content" folder beside the built
/// content's "artifacts", else "content" below the current directory.
/// </summary>
public static class EditorFolder
{
    public static string Find(string builtContent)
    {
        if (Environment.GetEnvironmentVariable("QIRVANE_EDITOR_DIR") is { Length: > 0 } set) return Path.GetFullPath(set);
        var beside = Path.GetFullPath(Path.Combine(builtContent, "..", "..", "content"));
        return Directory.Exists(beside) ? beside : Path.GetFullPath("content");
    }
}
