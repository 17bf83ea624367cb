namespace Qirvane.Game.Online.Records;

/// <summary>Asks whether the server is open and which version it wants.</summary>
public sealed class ND_ServerStatus : NetworkData
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_ServerStatus;
}
