/*
 * Encodes placing a skill in a slot: skill_index names the skill and skill_slot the place, a byte
 * widened to int and so within 0 to 255.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Puts a skill into a skill slot.</summary>
public sealed class ND_SkillEquip : ND_Token
{
    public int m_nSkillIndex;
    public byte m_bySkillSlot;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_SkillEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("skill_index", m_nSkillIndex);
        m_JsonObject.Add("skill_slot", (int)m_bySkillSlot);
        return m_JsonObject;
    }
}
