using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Claims the shop reward of a watched video.</summary>
public sealed class ND_ADSShopReward : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_ADSShopReward;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
