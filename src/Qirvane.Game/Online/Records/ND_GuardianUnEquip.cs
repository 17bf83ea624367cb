using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Takes a guardian out of the party with its HP fraction.</summary>
public sealed class ND_GuardianUnEquip : ND_Token
{
    public long m_UID;
    public float m_fHpRate;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GuardianUnEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        m_JsonObject.Add("hp_rate", m_fHpRate);
        return m_JsonObject;
    }
}
