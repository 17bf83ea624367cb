namespace Qirvane.Game.PlayerState;

/// <summary>The device's key-value preference store as the options need it: typed values, presence, removal, saving.</summary>
public interface IClientPrefsStore
{
    int GetInt(string key, int nDefault);

    float GetFloat(string key, float fDefault);

    string GetString(string key, string strDefault);

    void SetInt(string key, int nValue);

    void SetFloat(string key, float fValue);

    void SetString(string key, string strValue);

    bool HasKey(string key);

    void DeleteKey(string key);

    void Save();
}
