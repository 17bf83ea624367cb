/*
 * Turns one entry of the server's shop reply into a typed row, which qirDataManager.SetShopData
 * keeps in m_dicShop under Index. JsonDecode copies the plain values, blanks some "0" texts, casts
 * numbers to enums and resolves three item ids through the registry. The design tables must be
 * loaded before the reply is decoded, because a link is not looked up again when tables load
 * later.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.DesignData;

/// <summary>One row of the shop catalogue as the game server sends it; its items are looked up once while decoding.</summary>
public sealed class rtDataShop : SerializerJson
{
    public int Index;
    public rtDataItem? linkBonusItem;
    public rtDataItem? linkBuyItem;
    public rtDataItem? linkPaymentItem;
    public int m_BonusItemCount;
    public int m_BuyItemCount;
    public CommDefine.ShopLimitedRefresh m_BuyLimitedRefresh;
    public byte m_BuyLimitedCount;
    public CommDefine.ShopCategoryType m_eShopCategoryType;
    public CommDefine.RoyalBoxType m_eRoyalBoxType;
    public CommDefine.RoyalBoxGradeType m_eRoyalBoxGradeType;
    public CommDefine.ShopTagType m_eShopTagType;
    public float m_PaymentItemCount;
    public CommDefine.ShopMarketID m_ShopMarketID;
    public string m_ShopMarketProductID = "";
    public string m_strShopImageName = "";
    public string m_strShopItemTitleDescription = "";
    public string m_strShopItemDescription = "";
    public string m_strPostItemDescription = "";
    public string m_strViewName = "";

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        // With the id read first, an entry that stops at a later bad member still has its key, and
        // the fields after that member keep their defaults.
        GetJsonObjectValue("id", ref Index);
        GetJsonObjectValue("BonusItemCount", ref m_BonusItemCount);
        GetJsonObjectValue("BuyItemCount", ref m_BuyItemCount);
        GetJsonObjectValue("BuyLimitedCount", ref m_BuyLimitedCount);
        GetJsonObjectValue("PaymentItemCount", ref m_PaymentItemCount);
        GetJsonObjectValue("MarketProductID", ref m_ShopMarketProductID);
        GetJsonObjectValue("ShopImageName", ref m_strShopImageName);
        GetJsonObjectValue("ShopItemTitleDescription", ref m_strShopItemTitleDescription);
        GetJsonObjectValue("ShopItemDescription", ref m_strShopItemDescription);
        GetJsonObjectValue("PostItemDescription", ref m_strPostItemDescription);
        GetJsonObjectValue("ViewName", ref m_strViewName);
        // "0" stands for no text in these four; the title and the mail text keep it.
        if (m_ShopMarketProductID == "0") m_ShopMarketProductID = "";
        if (m_strShopImageName == "0") m_strShopImageName = "";
        if (m_strShopItemDescription == "0") m_strShopItemDescription = "";
        if (m_strViewName == "0") m_strViewName = "";

        // A cast keeps a number the enum does not name, so these fields can hold values outside
        // the named ones.
        m_eShopCategoryType = (CommDefine.ShopCategoryType)ReadNumber("ShopCategoryType");
        m_eRoyalBoxType = (CommDefine.RoyalBoxType)ReadNumber("RoyalBoxType");
        m_eRoyalBoxGradeType = (CommDefine.RoyalBoxGradeType)ReadNumber("RoyalBoxGradeType");
        m_BuyLimitedRefresh = (CommDefine.ShopLimitedRefresh)ReadNumber("BuyLimitedRefresh");
        m_eShopTagType = (CommDefine.ShopTagType)ReadNumber("TagType");
        m_ShopMarketID = (CommDefine.ShopMarketID)ReadNumber("MarketID");
        linkBonusItem = FindItem(ReadNumber("indexBonusItem"));
        linkBuyItem = FindItem(ReadNumber("indexBuyItem"));
        linkPaymentItem = FindItem(ReadNumber("indexPaymentItem"));
    }

    /// <summary>
    /// Reads through a local int, since an enum field cannot be passed as a ref int. The local
    /// starts at 0, so a member that leaves it unwritten gives the enum's zero value or item index
    /// 0.
    /// </summary>
    int ReadNumber(string name)
    {
        var value = 0;
        GetJsonObjectValue(name, ref value);
        return value;
    }

    /// <summary>
    /// Gives null when there is no registry or the row found is not an rtDataItem, so users of the
    /// links must allow for null.
    /// </summary>
    static rtDataItem? FindItem(int index) => qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, index) as rtDataItem;
}
