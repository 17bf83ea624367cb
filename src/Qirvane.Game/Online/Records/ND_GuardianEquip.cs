/*
 * Sends just the guardian's uid after the base encoding; no party slot and, unlike
 * ND_GuardianUnEquip, no HP rate goes along.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Puts a guardian into the party.</summary>
public sealed class ND_GuardianEquip : ND_Token
{
    public long m_UID;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GuardianEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        return m_JsonObject;
    }
}
