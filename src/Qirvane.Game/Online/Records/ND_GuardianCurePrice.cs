/*
 * Sends the HP rate beside the uid, under the key guardian_hp; ND_GuardianLevelUp and
 * ND_GuardianUnEquip send their m_fHpRate as hp_rate, so the keys must not be merged.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Cures a wounded guardian for a price.</summary>
public sealed class ND_GuardianCurePrice : ND_Token
{
    public long m_UID;
    public float m_fHpRate;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_GuardianCurePrice;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        m_JsonObject.Add("guardian_hp", m_fHpRate);
        return m_JsonObject;
    }
}
