namespace Qirvane.Editors.Common;

/// <summary>
/// Collects file names from folders of the editor's working directory by extension, for the editors' drop-down lists.
/// Within one folder and extension the names come in ordinal order, so a list reads the same on every machine.
/// </summary>
public class FileTool
{
    readonly List<stFileItem> m_listFile = [];

    /// <summary>
    /// Adds the files of the folder <paramref name="strLocalPath"/> + <paramref name="strPathName"/> whose extension is one of
    /// the comma-separated <paramref name="strExtension"/>, extension by extension; with <paramref name="bSubfolders"/> every
    /// sub-folder's files come first, depth first.
    /// </summary>
    public void StartAddFileList(string strPathName, string strExtension, string strLocalPath, bool bSubfolders)
    {
        var folder = strLocalPath + strPathName;
        if (!Directory.Exists(folder)) return;
        if (bSubfolders)
            foreach (var sub in Sorted(Directory.GetDirectories(folder)))
                StartAddFileList(sub, strExtension, string.Empty, true);
        foreach (var piece in strExtension.Split(','))
            Add(folder, piece.Trim());
    }

    /// <summary>Adds the files of several folders (no sub-folders), extension by extension within each folder.</summary>
    public void StartAddFileList(IEnumerable<string> listPathName, IEnumerable<string> listExtension, string strLocalPath)
    {
        var extensions = listExtension.ToList();
        foreach (var name in listPathName)
        {
            var folder = strLocalPath + name;
            if (!Directory.Exists(folder)) continue;
            foreach (var extension in extensions) Add(folder, extension);
        }
    }

    public static bool IsExistFile(string strPathName, string strFileName, string strLocalPath)
    {
        var folder = strLocalPath + strPathName;
        return Directory.Exists(folder) && Directory.EnumerateFiles(folder, strFileName).Any();
    }

    public void Clear() => m_listFile.Clear();

    public List<stFileItem> GetList() => m_listFile;

    void Add(string folder, string extension)
    {
        if (extension.Length == 0) return;
        foreach (var file in Sorted(Directory.GetFiles(folder, "*." + extension)))
        {
            // The pattern "*.json" also matches "a.jsonx" on some systems; only the exact extension counts.
            if (!string.Equals(Path.GetExtension(file), "." + extension, StringComparison.OrdinalIgnoreCase)) continue;
            m_listFile.Add(new stFileItem(Path.GetFileName(file), folder));
        }
    }

    static IEnumerable<string> Sorted(string[] paths) => paths.Order(StringComparer.Ordinal);
}
