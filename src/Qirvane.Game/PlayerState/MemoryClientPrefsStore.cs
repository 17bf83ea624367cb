namespace Qirvane.Game.PlayerState;

/// <summary>
/// Preferences held in memory: what a run keeps until a host opens the device's store. Like the device store, a value
/// read as another type than it was written gives the default.
/// </summary>
public sealed class MemoryClientPrefsStore : IClientPrefsStore
{
    readonly Dictionary<string, object> m_values = new(StringComparer.Ordinal);

    /// <summary>How many times the store was saved.</summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int nDefault) => m_values.GetValueOrDefault(key) is int value ? value : nDefault;

    public float GetFloat(string key, float fDefault) => m_values.GetValueOrDefault(key) is float value ? value : fDefault;

    public string GetString(string key, string strDefault) => m_values.GetValueOrDefault(key) is string value ? value : strDefault;

    public void SetInt(string key, int nValue) => m_values[key] = nValue;

    public void SetFloat(string key, float fValue) => m_values[key] = fValue;

    public void SetString(string key, string strValue) => m_values[key] = strValue;

    public bool HasKey(string key) => m_values.ContainsKey(key);

    public void DeleteKey(string key) => m_values.Remove(key);

    public void Save() => SaveCount++;
}
