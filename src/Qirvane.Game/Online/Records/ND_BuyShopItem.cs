using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Buys a shop row; with index 0 it asks for the purchase limits.</summary>
public sealed class ND_BuyShopItem : ND_Token
{
    public int m_nItemIndex;
    public string m_strReceipt = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_BuyShopItem;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("item_index", m_nItemIndex);
        m_JsonObject.Add("receipt", m_strReceipt);
        return m_JsonObject;
    }
}
