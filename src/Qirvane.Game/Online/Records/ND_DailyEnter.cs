/*
 * Sends the stage as stage_index after the base encoding, the same key ND_DailyReport uses when
 * the run ends or fails.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Enters a daily dungeon stage.</summary>
public sealed class ND_DailyEnter : ND_Token
{
    public int m_nIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_DailyEnter;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("stage_index", m_nIndex);
        return m_JsonObject;
    }
}
