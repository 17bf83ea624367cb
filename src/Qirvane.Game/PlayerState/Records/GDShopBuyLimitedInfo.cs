using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>How many times the player has bought one limited product.</summary>
public sealed class GDShopBuyLimitedInfo : SerializerJson
{
    public int m_nShopID;
    public int m_nBuyCount;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("shop_id", ref m_nShopID);
        GetJsonObjectValue("buy_count", ref m_nBuyCount);
    }
}
