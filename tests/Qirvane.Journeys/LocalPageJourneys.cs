using Qirvane.Game.Online.Sdk;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.UI;
using static Qirvane.Journeys.LobbyServiceJourneys;

namespace Qirvane.Journeys;

/// <summary>The pages the game links to open in the window, written from the game's own texts and tables.</summary>
[Collection(JourneyCollection.Name)]
public sealed class LocalPageJourneys
{
    static string T(string key) => Journey.Text(key);

    static UIWebView ShownPage(Journey game, string what)
    {
        game.Until(() => Opened(UI_ID.UI_WebView), what);
        var view = (UIWebView)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_WebView)!;
        var title = view.m_textTitle!.Text;
        Assert.False(title == T("$strKey_Page_Missing_Title"), $"{what} is missing");
        Assert.DoesNotContain(game.VisibleTexts(), t => t.Contains("://", StringComparison.Ordinal) || t.Contains("127.0.0.1", StringComparison.Ordinal));
        return view;
    }

    static void CloseView(Journey game)
    {
        PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_WebView)!.Close();
        game.Until(() => !Opened(UI_ID.UI_WebView), "the page to close");
    }

    [Fact]
    public void Every_page_the_game_links_to_opens_without_an_address_and_rates_come_from_the_tables()
    {
        using var game = Journey.Start();
        ToHub(game, "Reader");

        // The options' pages, by their buttons.
        FromMenu(game, "$strKey_UI_Option", UI_ID.UI_OPTION);
        foreach (var key in new[] { "$strKey_Option_GameInfo_Person_Info", "$strKey_Option_GameInfo_term" })
        {
            game.Click(T(key));
            ShownPage(game, $"the page of {key}");
            CloseView(game);
        }
        game.Click(T("$strKey_Option_GameInfo_ItemPercent_Info"));
        // The weapon box draws a weapon 70 times in 100 and gloves 30, as its row weighs them.
        var rates = ShownPage(game, "the item rates").m_textPage!.Text;
        Assert.Contains($"{T("$strKey_Page_Slot_ET_Sword")} 70%", rates);
        Assert.Contains($"{T("$strKey_Page_Slot_ET_Gloves")} 30%", rates);
        CloseView(game);
        CloseScreen(game, UI_ID.UI_OPTION);

        // The purchase box's rates, behind the game server's own address.
        game.Click(T("$strKey_Shop_Name"));
        game.Until(() => Opened(UI_ID.UI_SHOP), "the shop");
        game.Click(T("$strKey_Shop_RoyalBox_Name"));
        game.Click("1,000");
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the box's info box");
        game.Click(T("$strKey_Probabilityinfo"));
        Assert.Equal(rates, ShownPage(game, "the box's drop rates").m_textPage!.Text);
        CloseView(game);

        // The pages of screens a new player has not reached yet, opened as their buttons open them.
        var enchant = string.Empty;
        foreach (var address in new[] { EnchantRateArticles.EnchantAddress, EnchantRateArticles.MultiEnchantAddress, ServiceSettings.Current.DuelRewardPage, UIRankBattle.RatingPage })
        {
            MirqSDKManaer.Instance!.MirqWebView(address);
            var text = ShownPage(game, address).m_textPage!.Text;
            if (address == EnchantRateArticles.EnchantAddress) enchant = text;
            CloseView(game);
        }
        // Level 10 of our enchant rows succeeds 60 times in 100, and a failure there breaks the piece.
        Assert.Contains($"+10   60%   {T("$strKey_Page_EnchantRates_Breaks")}", enchant);

        // The publisher's customer centre, which Korean players reach from the options, is a page of the same view.
        MirqSDKManaer.Instance!.Mirq_CustomerCenter();
        Assert.Equal(T("$strKey_Page_CustomerCenter_Title"), ShownPage(game, "the customer centre").m_textTitle!.Text);
        CloseView(game);

        // An address the game does not know says so, and shows no address either.
        MirqSDKManaer.Instance!.MirqWebView("https://elsewhere.example/");
        game.Until(() => Opened(UI_ID.UI_WebView), "the unknown page");
        Assert.Contains(T("$strKey_Page_Missing_Text"), game.VisibleTexts());
        Assert.DoesNotContain(game.VisibleTexts(), t => t.Contains("elsewhere", StringComparison.Ordinal));
    }
}
