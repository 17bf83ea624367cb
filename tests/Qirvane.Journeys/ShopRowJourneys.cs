using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.UI;

namespace Qirvane.Journeys;

/// <summary>The shop's remaining pages bought from by clicks: gems for cash, a supply, a random box and a hero.</summary>
[Collection(JourneyCollection.Name)]
public sealed class ShopRowJourneys
{
    static string T(string key) => Journey.Text(key);

    static bool Opened(UI_ID id) => LobbyServiceJourneys.Opened(id);

    /// <summary>Buys the row whose price reads <paramref name="price"/> (through its own button, where it has one) and acknowledges the completion.</summary>
    internal static void BuyAndConfirm(Journey game, string price, string? button = null)
    {
        game.Click(button ?? price);
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), $"the info box of the row at {price}");
        game.Click("buy");
        game.Until(() => game.Shows(T("$strKey_Shop_Buy_Complete")), $"the completion of the row at {price}");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => !Opened(UI_ID.UI_SHOP_INFO), "the info box to close");
    }

    /// <summary>Where on the screen a widget's middle is drawn.</summary>
    static Vector2 Middle(Component widget)
    {
        var node = (RectNode)widget.Transform;
        return node.LocalToScreen(node.Rect.Center);
    }

    /// <summary>
    /// The buy button of a catalogue row on the page shown, brought into view as a player does: by dragging the list
    /// through the middle of its view, up while the row lies below and down while it lies above. None when the row
    /// is not listed there or six drags do not bring it.
    /// </summary>
    internal static Widget? ShowRow(Journey game, UIShop shop, int row)
    {
        for (var drags = 0; ; drags++)
        {
            var item = shop.GetComponentsInChildren<UIShopListItem>().FirstOrDefault(c => c.m_dataShop?.Index == row && c.SceneObject.ActiveInHierarchy);
            if (item?.Transform.Find("buy")?.SceneObject.GetComponent<Button>() is not { } buy) return null;
            if (game.CanClick(buy)) return buy;
            if (drags == 6 || item.GetComponentInParent<ScrollView>() is not { } list) return null;
            var view = Middle(list);
            var lift = new Vector2(0f, Middle(buy).Y < view.Y ? 100f : -100f);
            game.Drag(view - lift, view + lift);
            game.Until(() => list.Velocity == Vector2.Zero, "the list to come to rest", gameSeconds: 10);
        }
    }

    [Fact]
    public void The_supplies_list_scrolls_under_a_drag_between_its_rows_and_under_the_wheel()
    {
        using var game = Journey.Start();
        LobbyServiceJourneys.ToHub(game, "Browser");
        game.Click(T("$strKey_Shop_Name"));
        game.Until(() => Opened(UI_ID.UI_SHOP), "the shop");
        game.Wait(2);
        game.Click(T("$strKey_Shop_Expendable_Name"));
        game.Wait(0.5);
        var shop = (UIShop)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_SHOP)!;
        Button Buy(int row) => shop.GetComponentsInChildren<UIShopListItem>().First(c => c.m_dataShop?.Index == row).Transform.Find("buy")!.SceneObject.GetComponent<Button>()!;

        // The health potions for gold lie on the last line, out of view; the drags run through the gap between two rows.
        Assert.False(game.CanClick(Buy(5009)));
        var potions = ShowRow(game, shop, 5009);
        Assert.NotNull(potions);
        Assert.False(game.CanClick(Buy(5001)));
        game.Click(potions);
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the potions' info box");
        Assert.Equal(5009, ((UIShopInfo)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_SHOP_INFO)!).m_dataShop?.Index);
        LobbyServiceJourneys.CloseScreen(game, UI_ID.UI_SHOP_INFO);

        // The wheel turned away over the list brings its first line back.
        var list = shop.m_UIShopExpendableList!.GetComponent<ScrollView>()!;
        for (var i = 0; i < 10 && !game.CanClick(Buy(5001)); i++) game.Wheel(Middle(list), 3f);
        Assert.True(game.CanClick(Buy(5001)));
    }

    static (ulong Gems, ulong Gold, double Blessings, int Items, bool Gladiator) Purse(PlayerGameInfo state) =>
        (state.GetGemCount(), state.GetGoldCount(), state.GetItemCount(3006), state.m_listItem.Count, state.GetCharacterItemInfo(2100) is not null);

    [Fact]
    public void Gems_a_supply_a_random_box_and_a_hero_each_pay_once_and_outlive_a_restart()
    {
        using var game = Journey.Start();
        LobbyServiceJourneys.ToHub(game, "Shopper");
        var state = PlayerGameInfo.Instance!;
        var (gems, gold, blessings, items, _) = Purse(state);
        game.Click(T("$strKey_Shop_Name"));
        game.Until(() => Opened(UI_ID.UI_SHOP), "the shop");
        game.Wait(2);

        // The 2,500-gem row is paid in cash: granted at once, with no other money taken.
        game.Click(T("$strKey_Shop_Dia_Name"));
        BuyAndConfirm(game, "19.99");
        Assert.Equal((gems + 2_500, gold), (state.GetGemCount(), state.GetGoldCount()));
        gems += 2_500;

        // A supply row: one blessing for 300 gems.
        game.Click(T("$strKey_Shop_Expendable_Name"));
        BuyAndConfirm(game, "300");
        Assert.Equal((gems - 300, blessings + 1), (state.GetGemCount(), state.GetItemCount(3006)));
        gems -= 300;

        // A random box for 100 gems: its card is shown and one new item is owned.
        items = state.m_listItem.Count;
        game.Click(T("$strKey_Shop_RoyalBox_Name"));
        game.Click("100");
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the box's info box");
        game.Click("buy");
        game.Until(() => Opened(UI_ID.UI_SHOP_ROYALBOX), "the opened box");
        game.Click(T("$strKey_Shop_RoyalBox_AllOpen"));
        game.Wait(2);
        Assert.Equal(gems - 100, state.GetGemCount());
        gems -= 100;
        Assert.Equal(items + 1, state.m_listItem.Count);
        game.Click("exit");
        game.Until(() => !Opened(UI_ID.UI_SHOP_ROYALBOX), "the box to close");
        if (Opened(UI_ID.UI_SHOP_INFO)) LobbyServiceJourneys.CloseScreen(game, UI_ID.UI_SHOP_INFO);

        // The gladiator for 1,500 gems; once owned, his row offers no second purchase.
        game.Click(T("$strKey_Shop_Hero_Name"));
        BuyAndConfirm(game, "1,500", T("$strKey_Shop_Hero_Buy"));
        Assert.Equal(gems - 1500, state.GetGemCount());
        Assert.NotNull(state.GetCharacterItemInfo(2100));
        var shop = (UIShop)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_SHOP)!;
        var row = shop.GetComponentsInChildren<UIShopHeroItem>().First(item => item.m_dataShop?.linkBuyItem?.Index == 2100);
        game.Until(() => row.m_objBuy is { ActiveSelf: false } && row.m_objDone is { ActiveSelf: true }, "the owned mark");
        var bought = Purse(state);

        // The next start's login shows the same purse and belongings.
        game.Restart();
        game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt");
        Assert.Equal(bought, Purse(PlayerGameInfo.Instance!));
    }
}
