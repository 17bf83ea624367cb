/*
 * Sends the guardian's uid and no HP, unlike ND_GuardianCurePrice; the free and the paid cure are
 * told apart by packet type.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Cures a wounded guardian for free.</summary>
public sealed class ND_GuardianCureFree : ND_Token
{
    public long m_UID;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_GuardianCureFree;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        return m_JsonObject;
    }
}
