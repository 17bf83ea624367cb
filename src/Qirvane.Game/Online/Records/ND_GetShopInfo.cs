namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the shop catalogue.</summary>
public sealed class ND_GetShopInfo : NetworkData
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_GetShopInfo;
}
