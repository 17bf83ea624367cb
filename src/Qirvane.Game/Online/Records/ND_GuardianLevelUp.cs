/*
 * Sends the guardian's uid with its HP rate as hp_rate, the key ND_GuardianUnEquip uses too;
 * neither the old nor the new level is in the body.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Levels a guardian up.</summary>
public sealed class ND_GuardianLevelUp : ND_Token
{
    public long m_UID;
    public float m_fHpRate;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GuardianLevelUp;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        m_JsonObject.Add("hp_rate", m_fHpRate);
        return m_JsonObject;
    }
}
