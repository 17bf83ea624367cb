/*
 * Encodes a season reward claim with no fields of its own: the JSON sent is what the ND_Token base
 * writes.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Claims the season reward.</summary>
public sealed class ND_PvPRewardSend : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PvPRewardSend;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
