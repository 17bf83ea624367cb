/*
 * Names the guardian to revive by guardian_uid after the base encoding; the body holds no price
 * and no HP to revive with.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Revives a guardian.</summary>
public sealed class ND_GuardianRevival : ND_Token
{
    public long m_UID;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GuardianRevival;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        return m_JsonObject;
    }
}
