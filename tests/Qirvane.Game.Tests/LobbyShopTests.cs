/*
 * Checks the lobby shop's purchase rules and item widgets without a running lobby. The constructor
 * runs before each test and builds the shared ground: a registered message box, a cash item row, a
 * player with 0 gold and 10 diamonds, and six shop rows loaded from JSON. The tests then call the
 * shop's static checks directly, or add a component to a bare scene object, fill only the fields
 * it needs and click it. Player and shop data sit in statics, so the seeding has to come before
 * any row lookup, and Dispose empties the shop rows again.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The shop's purchase checks and the box-opening cards, headless.</summary>
[Collection(FoundationCollection.Name)]
public sealed class LobbyShopTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly PlayerStateTables m_tables = new();
    readonly PlayerGameInfo m_info;

    public LobbyShopTests()
    {
        // OnShopBuy opens this box when the player can't pay, so its template must be added before
        // Register is called.
        var box = new UIScreenBuilder("UI_MessageBox", typeof(UIMessageBox));
        box.Set("m_textDescription", box.Label("Text"));
        m_f.Add(box.Template);
        m_f.Register();
        // This row's type is what makes shop rows 2 and 3 cash rows, since both name it as their
        // payment item.
        m_tables.Add<Qirvane.DesignData.Tables.rtDataItem>(rtDataEnum.TABLE.Item, Cash, r => r.m_eItemType = CommDefine.ItemType.IT_Cash);
        m_info = PlayerGameInfo.Instance!;
        m_info.Init(false);
        Assert.True(m_info.SetMyInfo("""{ "uid": "u", "nickname": "Mira", "gold": 0, "gem": 10 }"""));
        // Row 2 has been bought once against a limit of 1. Row 4 stands at 9 against 1, but is
        // paid in diamonds, so it shows that a limit alone is not enough.
        m_info.SetShopInfo("""{ "shop_buy_limited_info": [ { "shop_id": 2, "buy_count": 1 }, { "shop_id": 4, "buy_count": 9 } ] }""");
        qirDataManager.SetShopData($$"""
            { "shop_info": [
              { "id": 1, "ShopCategoryType": 3, "MarketID": 1, "indexBuyItem": {{PlayerStateTables.Dia}}, "indexPaymentItem": {{PlayerStateTables.Dia}}, "PaymentItemCount": 10 },
              { "id": 2, "ShopCategoryType": 2, "MarketID": 1, "BuyLimitedCount": 1, "indexBuyItem": {{PlayerStateTables.Package}}, "indexPaymentItem": {{Cash}}, "PaymentItemCount": 4900 },
              { "id": 3, "ShopCategoryType": 2, "MarketID": 2, "indexBuyItem": {{PlayerStateTables.Package}}, "indexPaymentItem": {{Cash}}, "PaymentItemCount": 4900 },
              { "id": 4, "ShopCategoryType": 4, "MarketID": 2, "BuyLimitedCount": 1, "indexBuyItem": {{PlayerStateTables.Gold}}, "indexPaymentItem": {{PlayerStateTables.Dia}}, "PaymentItemCount": 10.5 },
              { "id": 5, "ShopCategoryType": 5, "MarketID": 0, "indexBuyItem": {{PlayerStateTables.Potion}}, "indexPaymentItem": {{PlayerStateTables.Gold}}, "PaymentItemCount": 1 },
              { "id": 6, "ShopCategoryType": 5, "MarketID": 0, "indexBuyItem": {{PlayerStateTables.Potion}}, "indexPaymentItem": {{PlayerStateTables.Potion}}, "PaymentItemCount": 1 } ] }
            """);
    }

    const int Cash = 9101;

    public void Dispose()
    {
        // The shop rows live in a static dictionary that outlasts this instance, so they are
        // removed by hand.
        qirDataManager.m_dicShop.Clear();
        m_f.Dispose();
    }

    /// <summary>
    /// The ! only quiets the compiler: the id must be one that the seeded JSON lists.
    /// </summary>
    static rtDataShop Row(int id) => qirDataManager.GetShopData(id)!;

    [Fact]
    public void Prices_limits_and_stores_decide_what_can_be_bought_and_where_it_is_listed()
    {
        // A price equal to the owned count is enough; 10.5 against 10 is not; nothing owned pays nothing.
        Assert.Equal([true, false, false, false], new[] { 1, 4, 5, 6 }.Select(id => UIShop.CanPay(m_info, Row(id))));
        // Only a cash row is limited here, and only once its record reaches the limit.
        Assert.True(UIShopInfo.IsCashLimitReached(Row(2), m_info));
        // Row 3 is a cash row too, but its JSON sets no limit and the player has no purchase
        // record for it.
        Assert.False(UIShopInfo.IsCashLimitReached(Row(3), m_info));
        Assert.False(UIShopInfo.IsCashLimitReached(Row(4), m_info));
        // Packages and diamonds list one store's rows; gold and the rest list every store's.
        Assert.True(UIShopList.Lists(Row(2), CommDefine.ShopCategoryType.SCT_Package));
        // Rows 2 and 3 share category 2 and differ in MarketID, 1 against 2, so the store alone
        // decides here.
        Assert.False(UIShopList.Lists(Row(3), CommDefine.ShopCategoryType.SCT_Package));
        // Row 4 has MarketID 2, the store that kept row 3 off its page, and is still listed under
        // gold.
        Assert.True(UIShopList.Lists(Row(4), CommDefine.ShopCategoryType.SCT_Gold));
        Assert.False(UIShopList.Lists(Row(4), CommDefine.ShopCategoryType.SCT_Dia));
    }

    [Theory]
    [InlineData(4, (int)ShopTabType.STT_Dia)]
    [InlineData(5, (int)ShopTabType.STT_Gold)]
    [InlineData(6, 0)]
    public void Too_little_to_pay_opens_a_box_that_leads_to_the_page_selling_the_payment(int nShopId, int nTab)
    {
        var shop = new SceneObject("Shop").AddComponent<UIShop>();
        shop.m_getPlayerGameInfo = m_info;
        // Rows 4, 5 and 6 are the ones CanPay refuses. They ask for diamonds, gold and a potion;
        // no page sells the potion, so the box then carries 0.
        shop.OnShopBuy(Row(nShopId), string.Empty);
        var box = Assert.IsType<UIMessageBox>(m_f.Main.GetPopUpUI(UI_ID.UI_MESSAGEBOX));
        Assert.True(box.IsOpened());
        Assert.Equal(nTab, box.GetData());
    }

    [Fact]
    public void The_currency_bars_plus_buttons_lead_to_the_gold_and_diamond_pages()
    {
        var shop = new SceneObject("Shop").AddComponent<UIShop>();
        shop.m_UICurrency = new SceneObject("Currency").AddComponent<Qirvane.Game.Flow.Hud.UICurrency>();
        shop.m_UITab = [.. new[] { ShopTabType.STT_Gold, ShopTabType.STT_Dia }.Select(t =>
        {
            var tab = new SceneObject(t.ToString()).AddComponent<UIShopTab>();
            tab.m_eShopTab = t;
            return tab;
        })];
        // The bar and both tabs are assigned before SetEvent, and the clicks come after it.
        shop.SetEvent(null, null);
        shop.m_UICurrency.OnClickBuyDia();
        Assert.Equal(ShopTabType.STT_Dia, shop.m_UISelectTab?.m_eShopTab);
        // Gold is clicked while the diamond tab is selected, so the second check proves a real
        // change of page.
        shop.m_UICurrency.OnClickBuyGold();
        Assert.Equal(ShopTabType.STT_Gold, shop.m_UISelectTab?.m_eShopTab);
    }

    [Fact]
    public void A_card_filled_again_while_it_turns_keeps_its_new_cover()
    {
        var card = new SceneObject("Card").AddComponent<UIShopRoyalBoxItemListItem>();
        card.m_objHide = new SceneObject("Cover");
        card.m_objHide.Transform.SetParent(card.Transform, false);
        card.SetInfo(new GDItemInfo { m_nDataIndex = PlayerStateTables.Potion, m_ulCount = 1 });
        card.OnClickOpen(false);
        Assert.True(card.IsOpened());
        // Stops partway through the turn, so that the refill below lands on a card still in
        // motion.
        m_f.Host.StepSeconds(0.2);

        card.SetInfo(new GDItemInfo { m_nDataIndex = PlayerStateTables.Potion, m_ulCount = 2 });
        // Long enough for the first turn to have ended; had it gone on after the refill, the cover
        // would be hidden by now.
        m_f.Host.StepSeconds(1.0);
        Assert.False(card.IsOpened());
        Assert.True(card.m_objHide.ActiveSelf);

        // Opening once more hides the cover within the same second, which shows that the wait
        // above was long enough to catch a leftover turn.
        card.OnClickOpen(false);
        m_f.Host.StepSeconds(1.0);
        Assert.False(card.m_objHide.ActiveSelf);
    }

    [Fact]
    public void A_hero_for_sale_offers_its_price_until_it_is_owned_and_then_shows_the_owned_mark()
    {
        qirDataManager.SetShopData($$"""
            { "shop_info": [ { "id": 7, "ShopCategoryType": 6, "MarketID": 0, "indexBuyItem": {{PlayerStateTables.Hero}}, "indexPaymentItem": {{PlayerStateTables.Dia}}, "PaymentItemCount": 1500 } ] }
            """);
        var item = new SceneObject("Hero").AddComponent<UIShopHeroItem>();
        (item.m_objBuy, item.m_objDone, item.m_textPayCount) = (new SceneObject("Buy"), new SceneObject("Done"), new SceneObject("Price").AddComponent<Qirvane.Engine.Canvas.Label>());
        rtDataShop? asked = null;
        item.SetEvent(row => asked = row);

        item.SetInfo(m_info, Row(7));
        // The player holds 10 diamonds against a price of 1500, yet the buy button shows: the item
        // offers the row whether or not it can be paid.
        Assert.Equal((true, false, "1,500"), (item.m_objBuy.ActiveSelf, item.m_objDone.ActiveSelf, item.m_textPayCount.Text));
        item.OnClickBuy();
        // Compares references, so the callback must receive the very row object that the shop data
        // holds.
        Assert.Same(Row(7), asked);

        Assert.True(m_info.SetMyInfo($$"""{ "uid": "u", "nickname": "Mira", "item_character": [{ "ItemType": 1, "UID": 5, "nDataIndex": {{PlayerStateTables.Hero}}, "nLevel": 1 }] }"""));
        // The item is filled again after the hero arrives; the test does not expect it to notice
        // the new owner by itself.
        item.SetInfo(m_info, Row(7));
        Assert.Equal((false, true), (item.m_objBuy.ActiveSelf, item.m_objDone.ActiveSelf));
    }
}
