namespace Qirvane.Game.DesignData;

/// <summary>
/// Packaged resources as files under one folder: "Info/Level/Stage1" is the file "Info/Level/Stage1" with any
/// extension, letter case ignored. Files are read afresh on every load, so a file an editor has just saved is seen at
/// once. A name that would lead outside the folder is no resource.
/// </summary>
public sealed class PackagedResourceFolder(string root) : IPackagedResources
{
    public string Root { get; } = Path.GetFullPath(root);

    public byte[]? Load(string name)
    {
        if (Resolve(name) is not { } path) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            // Gone between the look-up and the read: the same as never there.
            return null;
        }
    }

    string? Resolve(string name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name)) return null;
        var parts = name.Replace('\\', '/').Split('/');
        var folder = Root;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part.Length == 0 || part == "." || part == "..") return null;
            if (!Directory.Exists(folder)) return null;
            if (i < parts.Length - 1)
            {
                if (FindEntry(Directory.EnumerateDirectories(folder), part, withExtension: false) is not { } next) return null;
                folder = next;
            }
            else
            {
                return FindEntry(Directory.EnumerateFiles(folder), part, withExtension: true);
            }
        }
        return null;
    }

    // An exact name wins over one that differs only in letter case; among equals the first in name order.
    static string? FindEntry(IEnumerable<string> entries, string wanted, bool withExtension)
    {
        string? caseless = null;
        foreach (var entry in entries.Order(StringComparer.Ordinal))
        {
            var fileName = Path.GetFileName(entry);
            var bare = withExtension ? Path.GetFileNameWithoutExtension(entry) : fileName;
            if (bare == wanted || (withExtension && fileName == wanted)) return entry;
            if (caseless is null && string.Equals(bare, wanted, StringComparison.OrdinalIgnoreCase)) caseless = entry;
        }
        return caseless;
    }
}
