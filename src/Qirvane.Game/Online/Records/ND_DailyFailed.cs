namespace Qirvane.Game.Online.Records;

/// <summary>Reports a daily dungeon failed or left.</summary>
public sealed class ND_DailyFailed : ND_DailyReport
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_DailyFailed;
}
