namespace Qirvane.Game.DesignData;

/// <summary>The device's preference texts, as far as the language choice needs them.</summary>
public interface IPreferenceStore
{
    /// <summary>The stored text, or "" when the key is absent.</summary>
    string GetString(string key);

    void SetString(string key, string value);
}
