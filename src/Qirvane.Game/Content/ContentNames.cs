namespace Qirvane.Game.Content;

/// <summary>
/// Which archive names the device accepts from the content server. An archive is stored in the persistent data
/// directory under its name with "/" made "_", beside the stored manifest and the game's own files, so a name must
/// stay a plain file name there and must not be one of ours.
/// </summary>
public static class ContentNames
{
    public const string ManifestFile = "Android";

    /// <summary>The server's manifest while its archives are still arriving; it becomes <see cref="ManifestFile"/> last.</summary>
    public const string PendingManifestFile = "Android.new";

    public const int MaxNameLength = 200;

    static readonly string[] s_reservedFiles = [ManifestFile, PendingManifestFile, "account.xml"];
    static readonly string[] s_reservedEndings = [".part", ".tmp", ".new", ".broken", ".xml", ".json"];

    /// <summary>
    /// True for names made of letters, digits, "_", "-", "." and "/" separators, with no empty part, no part that starts
    /// with ".", no reserved file name and no ending that the game's own files use.
    /// </summary>
    public static bool IsSafeArchiveName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '/')) return false;
        foreach (var part in name.Split('/'))
            if (part.Length == 0 || part[0] == '.') return false;
        var file = ContentSettings.ToFileName(name);
        foreach (var reserved in s_reservedFiles)
            if (string.Equals(file, reserved, StringComparison.OrdinalIgnoreCase)) return false;
        foreach (var ending in s_reservedEndings)
            if (file.EndsWith(ending, StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }
}
