using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Redeems a coupon code as the player typed it.</summary>
public sealed class ND_Coupon : ND_Token
{
    public string coupon = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_Coupon;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("coupon", coupon);
        return m_JsonObject;
    }
}
