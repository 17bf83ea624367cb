/*
 * Posts the ND_Token body unchanged; no stage is named, unlike ND_DailyEnter, because the question
 * is not about one stage.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the daily dungeon state.</summary>
public sealed class ND_DailyInfo : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_DailyInfo;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
