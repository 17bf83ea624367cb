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
