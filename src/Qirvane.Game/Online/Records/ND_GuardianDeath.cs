/*
 * Names the dead guardian by guardian_uid and sends no HP or battle details; the packet type
 * itself states the death.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Reports a guardian dead in battle.</summary>
public sealed class ND_GuardianDeath : ND_Token
{
    public long m_UID;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GuardianDeath;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        return m_JsonObject;
    }
}
