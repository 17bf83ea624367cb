/*
 * Encodes the reset of a skill's upgrades, which names the skill by index alone; no level or cost
 * is added here to the base's JSON.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Resets a skill's upgrades.</summary>
public sealed class ND_SkillInitUpgrade : ND_Token
{
    public int m_nSkillIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_SkillInitUpgrade;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("skill_index", m_nSkillIndex);
        return m_JsonObject;
    }
}
