/*
 * Needs both numbers to find the skill: guardian_uid picks the guardian and skill_index the skill
 * on it. The level wanted is not sent.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Upgrades one of a guardian's skills.</summary>
public sealed class ND_GuardianSkillUpgrade : ND_Token
{
    public long m_UID;
    public int m_nSkillIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GuardianSkillUpgrade;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        m_JsonObject.Add("skill_index", m_nSkillIndex);
        return m_JsonObject;
    }
}
