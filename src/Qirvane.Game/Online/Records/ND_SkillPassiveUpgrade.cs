/*
 * Encodes a passive skill upgrade, which needs both the skill's and the hero's index; the caller
 * sets both before encoding, since an unset one goes out as 0.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Upgrades a passive skill of a hero.</summary>
public sealed class ND_SkillPassiveUpgrade : ND_Token
{
    public int m_nSkillIndex;
    public int m_nCharacterIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_SkillPassiveUpgrade;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("skill_index", m_nSkillIndex);
        m_JsonObject.Add("character_index", m_nCharacterIndex);
        return m_JsonObject;
    }
}
