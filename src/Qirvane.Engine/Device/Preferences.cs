/*
 * Keeps settings as typed text in a dictionary and carries them to and from a JSON file. The
 * constructor loads the file at once; after that the getters and setters work on memory alone, and
 * changes reach the disk when Save runs. The setters go through Set, which marks the object dirty
 * on a real change, and a successful Save clears the mark. The dictionary and the key list must
 * hold the same keys, since Save walks the list and looks each key up.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Device;

/// <summary>
/// Small named settings that outlive the process: whole numbers, floats and texts. Kept in memory and written to one
/// file on <see cref="Save"/>, which replaces the file whole so that a crash leaves either the old or the new one.
/// </summary>
public sealed class Preferences
{
    /// <summary>
    /// Load refuses a file with any other number and tries to move it aside, so raising this drops
    /// existing settings unless Load also learns the old form.
    /// </summary>
    const int FormatVersion = 1;

    /// <summary>
    /// Values are invariant-culture text beside a tag: 'i' for int, 'f' for float, 's' for text.
    /// Keys are case-sensitive.
    /// </summary>
    readonly Dictionary<string, (char Type, string Value)> m_values = new(StringComparer.Ordinal);
    /// <summary>
    /// Sets the order of entries in the file. A changed value keeps its place; a key deleted and
    /// set again goes to the end.
    /// </summary>
    readonly List<string> m_order = [];

    public Preferences(string path)
    {
        // Made absolute so that a later change of working directory does not redirect Save; it
        // must be set before Load, which reads it.
        Path = System.IO.Path.GetFullPath(path);
        Load();
    }

    public string Path { get; }

    /// <summary>Changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    public int Count => m_values.Count;

    /// <summary>
    /// A key stored under another type counts as missing: after SetFloat("a", 5f), GetInt("a", 2)
    /// gives 2. The parse relies on SetInt and Load letting only valid integers in under 'i'.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        m_values.TryGetValue(key, out var entry) && entry.Type == 'i' ? int.Parse(entry.Value, CultureInfo.InvariantCulture) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        m_values.TryGetValue(key, out var entry) && entry.Type == 'f' ? float.Parse(entry.Value, CultureInfo.InvariantCulture) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        m_values.TryGetValue(key, out var entry) && entry.Type == 's' ? entry.Value : defaultValue;

    public void SetInt(string key, int value) => Set(key, 'i', value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// "R" writes text that parses back to the same float, so saving and loading does not shift the
    /// value.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, 'f', value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Set(key, 's', value ?? string.Empty);

    public bool HasKey(string key) => m_values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!m_values.Remove(key)) return;
        m_order.Remove(key);
        IsDirty = true;
    }

    /// <summary>Writes the file whole or not at all (<see cref="WholeFile"/>).</summary>
    public bool Save()
    {
        try
        {
            var text = new ArrayBufferWriter<byte>();
            // Disposing the writer flushes its last bytes into the buffer, so this block must end
            // before WrittenSpan is read.
            using (var writer = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                writer.WriteNumber("version", FormatVersion);
                writer.WriteStartArray("entries");
                foreach (var key in m_order)
                {
                    var (type, value) = m_values[key];
                    writer.WriteStartObject();
                    writer.WriteString("key", key);
                    writer.WriteString("type", TypeName(type));
                    writer.WriteString("value", value);
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
                writer.WriteEndObject();
            }
            WholeFile.Write(Path, text.WrittenSpan);
            // A failed write skips this, so the settings stay dirty and a later save can try
            // again.
            IsDirty = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to '{Path}': {exception.Message}");
            return false;
        }
    }

    void Set(string key, char type, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (m_values.TryGetValue(key, out var old))
        {
            // Setting 5 over an int 5 changes nothing, but float 5 over int 5 differs in its tag
            // and replaces it.
            if (old == (type, value)) return;
        }
        else
        {
            m_order.Add(key);
        }
        m_values[key] = (type, value);
        IsDirty = true;
    }

    void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var version) || version.GetInt32() != FormatVersion)
                throw new InvalidDataException("it is not a preferences file of a known version");
            foreach (var entry in root.GetProperty("entries").EnumerateArray())
            {
                var key = entry.GetProperty("key").GetString() ?? throw new InvalidDataException("an entry has no key");
                var value = entry.GetProperty("value").GetString() ?? throw new InvalidDataException($"'{key}' has no value");
                // A number that does not parse, such as "abc" under "int", falls to the last arm
                // and rejects the whole file.
                var type = entry.GetProperty("type").GetString() switch
                {
                    "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) => 'i',
                    "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _) => 'f',
                    "text" => 's',
                    _ => throw new InvalidDataException($"'{key}' has a bad type or value"),
                };
                // A key repeated in the file keeps its first place and takes its last value.
                // Writing here directly, not through Set, leaves IsDirty false after loading.
                if (!m_values.ContainsKey(key)) m_order.Add(key);
                m_values[key] = (type, value);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or InvalidOperationException
            or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Entries read before the failure go too, so a bad file never loads in part.
            m_values.Clear();
            m_order.Clear();
            var kept = Path + ".broken";
            // Moved away because the next Save writes to the same path and would replace it.
            var moved = TryMoveAside(kept);
            Log.Warning($"Preferences in '{Path}' could not be read ({exception.Message}); starting with none."
                + (moved ? $" The old file is kept as '{kept}'." : string.Empty));
        }
    }

    bool TryMoveAside(string kept)
    {
        try
        {
            // Overwrites an earlier ".broken" file, so the latest one is kept.
            File.Move(Path, kept, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The unreadable preferences file '{Path}' could not be moved aside: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// These names must match the ones Load accepts.
    /// </summary>
    static string TypeName(char type) => type switch { 'i' => "int", 'f' => "float", _ => "text" };
}
