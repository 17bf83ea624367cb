using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Combat.Animation;

/// <summary>Animation files by model name, loaded once and kept for the life of the unit pools.</summary>
public class CharacterModelInfoManager
{
    public readonly List<CharacterModelInfo> m_LoadedClientCharacter = [];

    public CharacterModelInfo GetClientCharacter(string strModelName)
    {
        foreach (var info in m_LoadedClientCharacter)
            if (info.m_strModelName == strModelName) return info;
        return InfoLoad(strModelName);
    }

    protected virtual CharacterModelInfo InfoLoad(string strModelName)
    {
        var name = GlobalFunction.strLocal;
        name.Clear();
        name.Append("Info/Character/").Append("mf_").Append(strModelName);
        var info = new CharacterModelInfo();
        // A missing file leaves the model without animations; the reader has already warned about it.
        SerializerLib.LoadResourceToBinaryJson(name.ToString(), info, true);
        info.Init(strModelName);
        m_LoadedClientCharacter.Add(info);
        return info;
    }

    /// <summary>Puts a model's records in the cache directly, for models built in code rather than read from a file.</summary>
    public void Register(CharacterModelInfo info)
    {
        m_LoadedClientCharacter.RemoveAll(existing => existing.m_strModelName == info.m_strModelName);
        m_LoadedClientCharacter.Add(info);
    }

    public List<CharacterModelInfo> GetClientChacracterList() => m_LoadedClientCharacter;
}
