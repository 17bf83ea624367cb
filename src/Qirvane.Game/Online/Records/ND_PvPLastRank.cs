/*
 * Adds neither a season nor a range to the ND_Token encoding; the packet type separates it from
 * ND_PvPRankResult.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for last season's top ranking.</summary>
public sealed class ND_PvPLastRank : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PvPLastRank;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
