namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the event packages.</summary>
public sealed class ND_GetEventPackageInfo : NetworkData
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GetEventPackageInfo;
}
