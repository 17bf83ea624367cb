/*
 * Sends no ranking range or season; the body is the ND_Token encoding, the same as for
 * ND_PvPLastRank.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the duel rankings.</summary>
public sealed class ND_PvPRankResult : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PvPRankResult;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
