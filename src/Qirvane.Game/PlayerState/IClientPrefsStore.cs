using Qirvane.Game.DesignData;

namespace Qirvane.Game.PlayerState;

/// <summary>The device's key-value preference store as the options need it: texts, presence, removal and saving.</summary>
public interface IClientPrefsStore : IPreferenceStore
{
    bool HasKey(string key);

    void DeleteKey(string key);

    void Save();
}
