/*
 * Encodes an upgrade of one skill ability as two integers, the skill's index and the ability type,
 * a byte widened to int and so within 0 to 255.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Upgrades one ability of a skill.</summary>
public sealed class ND_SkillAbilityUpgrade : ND_Token
{
    public int m_nSkillIndex;
    public byte m_byAbilityType;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_SkillAbilityUpgrade;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("skill_index", m_nSkillIndex);
        m_JsonObject.Add("skill_ability_type", (int)m_byAbilityType);
        return m_JsonObject;
    }
}
