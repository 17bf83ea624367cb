namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>Texts that go with formula rows, written as a text file with the four languages side by side.</summary>
public sealed class TextRows(string path)
{
    readonly FormulaTable m_file = new(path, "key", "English", "Korean", "Japanese", "Simplified Chinese");
    readonly HashSet<string> m_keys = new(StringComparer.Ordinal);

    public FormulaTable File => m_file;

    /// <summary>Adds a text once; returns its key so a row can name it.</summary>
    public string Add(string key, Words words)
    {
        var full = key.StartsWith("$strKey_", StringComparison.Ordinal) ? key : "$strKey_" + key;
        if (m_keys.Add(full)) m_file.Row(full, words.English, words.Korean, words.Japanese, words.Chinese);
        return full;
    }
}
