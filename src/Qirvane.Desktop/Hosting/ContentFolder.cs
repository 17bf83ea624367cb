namespace Qirvane.Desktop.Hosting;

/// <summary>Finds the built content: QIRVANE_CONTENT, else artifacts/content beside the sources the game was built from.</summary>
public static class ContentFolder
{
    public static string Find()
    {
        if (Environment.GetEnvironmentVariable("QIRVANE_CONTENT") is { Length: > 0 } set) return Path.GetFullPath(set);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "artifacts", "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.GetFullPath(Path.Combine("artifacts", "content"));
    }
}
