using System.Text;

namespace Qirvane.Engine.Archives;

/// <summary>
/// The list of archives, in order, each with the hash of its file. As text: a first line naming the form, then one
/// line per archive: 32 hexadecimal digits, one space, the name.
/// </summary>
public sealed class ArchiveManifest
{
    /// <summary>The entry name under which a manifest is stored in its own archive.</summary>
    public const string AssetName = "AssetBundleManifest";

    const string FirstLine = "qirvane-archive-manifest 1";

    readonly List<(string Name, Hash128 Hash)> m_entries = [];
    readonly Dictionary<string, Hash128> m_byName = new(StringComparer.Ordinal);

    public IReadOnlyList<(string Name, Hash128 Hash)> Entries => m_entries;

    public int Count => m_entries.Count;

    public IEnumerable<string> Names => m_entries.Select(static e => e.Name);

    public void Add(string name, Hash128 hash)
    {
        CheckName(name);
        if (!m_byName.TryAdd(name, hash)) throw new ArgumentException($"Archive '{name}' is listed twice.", nameof(name));
        m_entries.Add((name, hash));
    }

    public bool TryGetHash(string name, out Hash128 hash) => m_byName.TryGetValue(name, out hash);

    public string ToText()
    {
        var text = new StringBuilder(FirstLine).Append('\n');
        foreach (var (name, hash) in m_entries) text.Append(hash.ToString()).Append(' ').Append(name).Append('\n');
        return text.ToString();
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToText());

    /// <summary>Reads the text form; anything else fails with <see cref="InvalidDataException"/> naming the line.</summary>
    public static ArchiveManifest Parse(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        if (lines.Length == 0 || lines[0].TrimStart('\uFEFF') != FirstLine) throw new InvalidDataException("Not an archive manifest.");
        var manifest = new ArchiveManifest();
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            if (line.Length < 34 || line[32] != ' ' || !Hash128.TryParse(line[..32], out var hash))
                throw new InvalidDataException($"Manifest line {i + 1} is not a hash and a name.");
            try
            {
                manifest.Add(line[33..], hash);
            }
            catch (ArgumentException exception)
            {
                throw new InvalidDataException($"Manifest line {i + 1}: {exception.Message}");
            }
        }
        return manifest;
    }

    static void CheckName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name != name.Trim() || name.Any(char.IsControl))
            throw new ArgumentException($"'{name}' is not an archive name.", nameof(name));
    }
}
