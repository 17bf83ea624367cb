/*
 * Checks how shop and event package replies from JSON become rows in the static design data
 * manager. Every test starts from a reset manager loaded with items 500 and 501, so item links in
 * a reply can resolve or fail. The tests then feed replies in and read the rows back, covering
 * duplicates, broken replies and entries that fail part-way. Dispose resets the manager so the
 * rows don't reach later tests.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class DesignDataCatalogueTests : IDisposable
{
    public DesignDataCatalogueTests()
    {
        qirDataManager.ResetForRestart();
        // The items must be loaded before a shop reply is set, as the rows in the reply link to
        // them.
        Assert.True(qirDataManager.LoadTemplateData(DesignDataContainers.Items(500, 501)));
    }

    public void Dispose() => qirDataManager.ResetForRestart();

    const string Entry = """
        {"id": 2001, "BonusItemCount": 3, "BuyItemCount": 10, "BuyLimitedCount": 2, "PaymentItemCount": 4.99,
         "MarketProductID": "0", "ShopImageName": "box", "ShopItemTitleDescription": "0", "ShopItemDescription": "0",
         "PostItemDescription": "0", "ViewName": "$strKey_Shop_Box", "ShopCategoryType": 2, "BuyLimitedRefresh": 1,
         "TagType": 1, "MarketID": 3, "indexBonusItem": 500, "indexBuyItem": 999, "indexPaymentItem": 501}
        """;

    [Fact]
    public void Shop_rows_decode_with_their_items()
    {
        // The second entry repeats id 2001 with a count of 77, but the first is kept, so 10 is
        // expected below. An entry with only an id still makes a row.
        qirDataManager.SetShopData($"{{\"shop_info\": [{Entry}, {{\"id\": 2001, \"BuyItemCount\": 77}}, {{\"id\": 2002}}]}}");
        var shop = qirDataManager.GetShopData(2001)!;
        Assert.Equal(10, shop.m_BuyItemCount);
        Assert.Equal(3, shop.m_BonusItemCount);
        Assert.Equal((byte)2, shop.m_BuyLimitedCount);
        Assert.Equal(4.99f, shop.m_PaymentItemCount);
        // A text of "0" is read as empty for the product id and the item description, but is kept
        // as it stands for the title and post descriptions.
        Assert.Equal("", shop.m_ShopMarketProductID);
        Assert.Equal("", shop.m_strShopItemDescription);
        Assert.Equal("0", shop.m_strShopItemTitleDescription);
        Assert.Equal("0", shop.m_strPostItemDescription);
        Assert.Equal("box", shop.m_strShopImageName);
        Assert.Equal(CommDefine.ShopCategoryType.SCT_Package, shop.m_eShopCategoryType);
        Assert.Equal(CommDefine.RoyalBoxType.RBT_Nont, shop.m_eRoyalBoxType);
        Assert.Equal(CommDefine.ShopLimitedRefresh.SLR_Daily, shop.m_BuyLimitedRefresh);
        Assert.Equal(CommDefine.ShopMarketID.SMI_OneStore, shop.m_ShopMarketID);
        Assert.Equal(500, shop.linkBonusItem!.Index);
        // The entry names item 999, which was not loaded, so the link is null while the rest of
        // the row still decodes.
        Assert.Null(shop.linkBuyItem);
        Assert.Equal(501, shop.linkPaymentItem!.Index);
        Assert.Equal([2001, 2002], qirDataManager.m_dicShop.Keys);
        Assert.Null(qirDataManager.GetShopData(3000));
    }

    [Fact]
    public void Replies_replace_or_keep_the_catalogue()
    {
        // Here the array arrives as a string that holds JSON. Its quotes are escaped and its line
        // breaks replaced by spaces, since a JSON string may not contain raw ones.
        qirDataManager.SetShopData($"{{\"shop_info\": \"[{Entry.Replace("\"", "\\\"").Replace("\n", " ")}]\"}}");
        Assert.NotNull(qirDataManager.GetShopData(2001));
        // A reply without the list, one that is not JSON and one whose inner text is broken each
        // leave the catalogue alone; only a readable list replaces it, even an empty one.
        qirDataManager.SetShopData("{\"other\": 1}");
        qirDataManager.SetShopData("not json");
        qirDataManager.SetShopData("{\"shop_info\": \"[broken\"}");
        Assert.NotNull(qirDataManager.GetShopData(2001));
        qirDataManager.SetShopData("{\"shop_info\": []}");
        Assert.Empty(qirDataManager.m_dicShop);
    }

    [Fact]
    public void A_bad_member_keeps_what_the_entry_read_before_it()
    {
        // Members are read in turn: the 2 is stored, "many" fails as a number, and the limit of 3
        // after it is not reached and stays 0. The row itself is still added.
        qirDataManager.SetShopData("{\"shop_info\": [{\"id\": 7, \"BonusItemCount\": 2, \"BuyItemCount\": \"many\", \"BuyLimitedCount\": 3}]}");
        var shop = qirDataManager.GetShopData(7)!;
        Assert.Equal(2, shop.m_BonusItemCount);
        Assert.Equal((byte)0, shop.m_BuyLimitedCount);
    }

    [Fact]
    public void Event_packages_become_empty_package_rows()
    {
        // The repeated id 5 gives one row, and the keys are sorted before comparing so that the
        // test does not depend on dictionary order.
        qirDataManager.SetEventPackage("{\"event_package_info\": [{\"id\": 5, \"strViewName\": \"a\"}, {\"id\": 5}, {\"id\": 7}]}");
        Assert.Equal([5, 7], qirDataManager.m_dicPackage.Keys.Order());
        var row = qirDataManager.m_dicPackage[7];
        Assert.Equal(rtDataEnum.TABLE.PackageItem, row.Table);
        Assert.Equal(7, row.Index);
        Assert.Equal(0, row.m_nItemCount_1);
        qirDataManager.SetEventPackage("{}");
        Assert.Equal(2, qirDataManager.m_dicPackage.Count);
    }
}
