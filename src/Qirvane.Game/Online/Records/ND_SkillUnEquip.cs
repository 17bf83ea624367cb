/*
 * Encodes taking a skill off by its index alone; unlike ND_SkillEquip, it adds no slot to the JSON
 * object the base class fills.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Takes a skill out of its slot.</summary>
public sealed class ND_SkillUnEquip : ND_Token
{
    public int m_nSkillIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_SkillUnEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("skill_index", m_nSkillIndex);
        return m_JsonObject;
    }
}
