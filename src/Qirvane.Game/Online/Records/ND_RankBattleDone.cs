/*
 * Encodes a rank battle that ended uncleared; its one field, play_time, matches
 * ND_RankBattleClear, so within this pair the packet type tells the two outcomes apart.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Ends a rank battle without a clear.</summary>
public sealed class ND_RankBattleDone : ND_Token
{
    public TimeSpan m_timePlayTime;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_RankBattleDone;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("play_time", JsonValue.Create(m_timePlayTime));
        return m_JsonObject;
    }
}
