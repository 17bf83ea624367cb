namespace Qirvane.Engine.Resources;

/// <summary>
/// Lists files below a folder by extension, in the same order on every machine: the file system's own order differs
/// between systems and even between runs, and the editors show these lists to the user.
/// </summary>
public static class FileListing
{
    /// <summary>
    /// Every file below <paramref name="directory"/>, sub-folders included, whose extension is <paramref name="extension"/>
    /// (with or without its dot, any letter case; empty for all files), sorted by path with '/' between folders.
    /// A missing folder gives an empty list.
    /// </summary>
    public static List<string> Find(string directory, string extension)
    {
        var found = new List<string>();
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory)) return found;
        var wanted = extension.Length == 0 || extension[0] == '.' ? extension : "." + extension;
        foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
            if (wanted.Length == 0 || string.Equals(Path.GetExtension(file), wanted, StringComparison.OrdinalIgnoreCase))
                found.Add(file);
        found.Sort(static (a, b) => string.CompareOrdinal(a.Replace('\\', '/'), b.Replace('\\', '/')));
        return found;
    }
}
