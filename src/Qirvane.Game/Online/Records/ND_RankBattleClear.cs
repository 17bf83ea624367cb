/*
 * Encodes a cleared rank battle by letting the base class write first, then adding play_time, the
 * same key ND_RankBattleDone sends under another packet type.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Reports a rank battle cleared.</summary>
public sealed class ND_RankBattleClear : ND_Token
{
    public TimeSpan m_timePlayTime;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_RankBattleClear;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("play_time", JsonValue.Create(m_timePlayTime));
        return m_JsonObject;
    }
}
