namespace Qirvane.Game.Online.Records;

/// <summary>Reports a daily dungeon cleared.</summary>
public sealed class ND_DailyResult : ND_DailyReport
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_DailyClear;
}
