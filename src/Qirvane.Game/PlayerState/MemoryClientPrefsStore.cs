namespace Qirvane.Game.PlayerState;

/// <summary>Preferences held in memory: what a run without a device store keeps. Saving has nothing to write.</summary>
public sealed class MemoryClientPrefsStore : IClientPrefsStore
{
    readonly Dictionary<string, string> m_values = new(StringComparer.Ordinal);

    /// <summary>How many times the store was saved.</summary>
    public int SaveCount { get; private set; }

    public string GetString(string key) => m_values.GetValueOrDefault(key, "");

    public void SetString(string key, string value) => m_values[key] = value;

    public bool HasKey(string key) => m_values.ContainsKey(key);

    public void DeleteKey(string key) => m_values.Remove(key);

    public void Save() => SaveCount++;
}
