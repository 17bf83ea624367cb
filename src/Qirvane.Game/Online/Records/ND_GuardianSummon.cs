/*
 * Sends the ND_Token encoding alone; there is no guardian_uid, since the guardian to be summoned
 * does not exist yet.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Summons a new guardian.</summary>
public sealed class ND_GuardianSummon : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GuardianSummon;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
