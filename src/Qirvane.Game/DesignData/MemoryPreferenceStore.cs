namespace Qirvane.Game.DesignData;

/// <summary>Preference texts held in memory: what a run without a device store keeps.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, string> m_values = new(StringComparer.Ordinal);

    public string GetString(string key) => m_values.GetValueOrDefault(key, "");

    public void SetString(string key, string value) => m_values[key] = value;
}
