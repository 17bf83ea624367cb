using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using Qirvane.Server;

namespace Qirvane.Journeys;

/// <summary>The lobby's services played as a player does: mail, coupons and attendance across days.</summary>
[Collection(JourneyCollection.Name)]
public sealed class LobbyServiceJourneys
{
    static string T(string key) => Journey.Text(key);

    internal static bool Opened(UI_ID id) => PopUpManager.Instance?.GetPopUpUI(id) is { } screen && screen.IsOpened();

    /// <summary>A new player's first run up to free play on the first stage, with no guide or screen up.</summary>
    internal static void ToHub(Journey game, string nickname)
    {
        FirstRunJourneys.FirstRun(game, nickname);
        game.Until(() => game.Shows(T("$strKey_UI_GameStart")), "the lobby");
        game.Click(T("$strKey_UI_GameStart"));
        Settle(game);
    }

    /// <summary>Plays on, tapping through guides, until play runs with no guide, scenario or screen up.</summary>
    internal static void Settle(Journey game) =>
        FirstRunJourneys.PlayUntil(game, () => FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Play && !FirstRunJourneys.GuideShown(game)
            && TutorialManager.Instance?.GetWorkingScenario() is null && PopUpManager.Instance?.GetOpenPopupCount() == 0, "free play", gameSeconds: 120);

    /// <summary>A night away: the game is quit, a day passes, and the game is started again into free play.</summary>
    internal static void NextDay(Journey game)
    {
        game.Advance(TimeSpan.FromDays(1));
        game.Step();
        game.Restart();
        game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt of the next day");
        game.Click(T("$strKey_Title_Start"));
        game.Until(() => game.Shows(T("$strKey_UI_GameStart")), "the lobby of the next day", gameSeconds: 120);
        game.Click(T("$strKey_UI_GameStart"));
        Settle(game);
    }

    /// <summary>Opens the menu and picks one of its entries.</summary>
    internal static void FromMenu(Journey game, string key, UI_ID screen)
    {
        game.Click(T("$strKey_UI_Menu"));
        game.Until(() => Opened(UI_ID.UI_MENU), "the menu");
        game.Click(T(key));
        game.Until(() => Opened(screen), $"the screen {screen}");
    }

    internal static void CloseScreen(Journey game, UI_ID screen)
    {
        game.Click("close");
        game.Until(() => !Opened(screen), $"the screen {screen} to close");
    }

    /// <summary>Waits for the wait screen and the line notices of an answer to clear.</summary>
    static void Answered(Journey game) => game.Until(() => !Opened(UI_ID.UI_LOADING), "the answer", gameSeconds: 20);

    [Fact]
    public void A_coupon_brings_mail_that_pays_once_and_attendance_pays_once_a_day()
    {
        using var game = Journey.Start(coupons: [new CouponSettings { Code = "WELCOME", RewardItemIndex = 1002, RewardCount = 500 }]);
        ToHub(game, "Mailer");
        var state = PlayerGameInfo.Instance!;

        // The options open on the game-info page, which shows the game's version; the coupon, typed in any letter
        // case, arrives as mail.
        FromMenu(game, "$strKey_UI_Option", UI_ID.UI_OPTION);
        Assert.Contains(Qirvane.Engine.Device.DeviceServices.BuildVersion, game.VisibleTexts());
        game.Click(T("$strKey_Option_GameInfo_Coupon"));
        game.Until(() => Opened(UI_ID.UI_COUPON), "the coupon box");
        game.Type("welcome");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => game.Shows(T("$strKey_Coupon_Success")), "the coupon's success");
        game.Click(T("$strKey_UI_OK"));
        Assert.Single(state.GetPostInfo());
        // A second time the same player is told it is used.
        game.Click(T("$strKey_Option_GameInfo_Coupon"));
        game.Type("WELCOME");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => game.Shows(T("$strKey_Coupon_UsedPlayer")), "the coupon's refusal");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => Opened(UI_ID.UI_COUPON), "the coupon box again");
        game.Click(T("$strKey_UI_CANCEL"));
        CloseScreen(game, UI_ID.UI_OPTION);
        Assert.Single(state.GetPostInfo());

        // The mail's claim pays 500 gold once; the mail is gone after it.
        var gold = state.GetGoldCount();
        FromMenu(game, "$strKey_Post_Name", UI_ID.UI_POST);
        game.Click(T("$strKey_Post_GetReward"));
        Answered(game);
        game.Until(() => state.GetPostInfo().Count == 0, "the claimed mail to go");
        Assert.Equal(gold + 500, state.GetGoldCount());
        Assert.DoesNotContain(T("$strKey_Post_GetReward"), game.VisibleTexts());
        CloseScreen(game, UI_ID.UI_POST);

        // A new player's first visit claims the event day at once and the daily day on its tab.
        var daily = state.GetAttendanceInfo();
        var streak = state.GetAttendanceEventInfo();
        FromMenu(game, "$strKey_Attendance_MenuName", UI_ID.UI_ATTENDANCE);
        game.Until(() => streak.m_listRewardedIndex.Count == 1, "the event day's claim");
        Answered(game);
        game.Click(T("$strKey_Attendance_Daily_TabName"));
        game.Until(() => daily.m_listRewardedIndex.Count == 1, "the daily claim");
        Answered(game);
        CloseScreen(game, UI_ID.UI_ATTENDANCE);

        // The same day pays nothing more, whichever tab is opened.
        FromMenu(game, "$strKey_Attendance_MenuName", UI_ID.UI_ATTENDANCE);
        game.Wait(3);
        game.Click(T("$strKey_Attendance_Event_TabName"));
        game.Wait(3);
        Assert.Equal((1, 1), (streak.m_listRewardedIndex.Count, daily.m_listRewardedIndex.Count));
        CloseScreen(game, UI_ID.UI_ATTENDANCE);

        // The next day's start pays both again, once.
        NextDay(game);
        state = PlayerGameInfo.Instance!;
        (daily, streak) = (state.GetAttendanceInfo(), state.GetAttendanceEventInfo());
        FromMenu(game, "$strKey_Attendance_MenuName", UI_ID.UI_ATTENDANCE);
        game.Until(() => streak.m_listRewardedIndex.Count == 2, "the second event day");
        Answered(game);
        game.Click(T("$strKey_Attendance_Daily_TabName"));
        game.Until(() => daily.m_listRewardedIndex.Count == 2, "the second daily day");
        Answered(game);
        game.Wait(3);
        Assert.Equal((2, 2), (streak.m_listRewardedIndex.Count, daily.m_listRewardedIndex.Count));
    }

    /// <summary>Buys the row whose price reads <paramref name="price"/> through the info box.</summary>
    static void Buy(Journey game, string price)
    {
        game.Click(price);
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the item info box");
        game.Click("buy");
        game.Until(() => !Opened(UI_ID.UI_SHOP_INFO) || Opened(UI_ID.UI_MESSAGEBOX), "the purchase to go through");
    }

    [Fact]
    public void Shop_rows_sell_up_to_what_the_player_owns_and_a_cash_row_is_granted_within_its_limit()
    {
        using var game = Journey.Start();
        ToHub(game, "Buyer");
        var state = PlayerGameInfo.Instance!;
        var gems = state.GetGemCount();
        var gold = state.GetGoldCount();
        game.Click(T("$strKey_Shop_Name"));
        game.Until(() => Opened(UI_ID.UI_SHOP), "the shop");
        // The shop asks for the purchase counts as it opens; a purchase waits for their answer.
        game.Wait(2);

        // 10,000 gold for 50 gems, as often as the gems last; then the refusal leads to the gem page.
        game.Click(T("$strKey_Shop_Gold_Name"));
        for (var n = 1; n <= (int)(gems / 50); n++)
        {
            Buy(game, "50");
            game.Until(() => game.Shows(T("$strKey_Shop_Buy_Complete")), "the purchase's completion");
            game.Click(T("$strKey_UI_OK"));
            Assert.Equal((gems - 50UL * (ulong)n, gold + 10_000UL * (ulong)n), (state.GetGemCount(), state.GetGoldCount()));
        }
        game.Click("50");
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the item info box");
        game.Click("buy");
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the refusal");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => !Opened(UI_ID.UI_MESSAGEBOX), "the refusal to close");
        Assert.Equal(Qirvane.Game.UI.ShopTabType.STT_Dia, ((Qirvane.Game.Screens.Lobby.Shop.UIShop)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_SHOP)!).m_UISelectTab!.m_eShopTab);

        // The starter package is paid in cash: granted without any money, once; the second is refused on the spot.
        gems = state.GetGemCount();
        game.Click(T("$strKey_Shop_Package_Name"));
        Buy(game, "4.99");
        game.Until(() => game.Shows(T("$strKey_Shop_Buy_Complete")), "the package's completion");
        game.Click(T("$strKey_UI_OK"));
        Assert.True(state.GetGemCount() > gems, "the starter package brought no gems");
        var after = state.GetGemCount();
        game.Click("4.99");
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the item info box");
        game.Click("buy");
        game.Until(() => game.Shows(T("$strKey_NetworkError_Message_WNRS_SHOP_BUY_LIMITE_OVER_ERROR")), "the limit notice");
        game.Click(T("$strKey_UI_YES"));
        game.Wait(2);
        Assert.Equal(after, state.GetGemCount());
    }

    [Fact]
    public void The_language_box_switches_every_screen_through_all_four_languages_and_back()
    {
        using var game = Journey.Start();
        ToHub(game, "Speaker");
        FromMenu(game, "$strKey_UI_Option", UI_ID.UI_OPTION);
        var english = T("$strKey_UI_Menu");
        foreach (var (key, stored) in new[] { ("$strKey_Lang_Kor", "Korean"), ("$strKey_Lang_Jpn", "Japanese"), ("$strKey_Lang_Chi_Sim", "ChineseSimplified"), ("$strKey_Lang_Eng", "English") })
        {
            game.Click(T("$strKey_Option_GameInfo_ChangeLanguage"));
            game.Until(() => Opened(UI_ID.UI_Changelanguage), "the language box");
            game.Click(T(key));
            game.Click(T("$strKey_UI_OK"));
            game.Until(() => !Opened(UI_ID.UI_Changelanguage), "the language box to close");
            Assert.Equal(stored, Qirvane.Game.DesignData.LanguageCode.Get());
            // The open screen, the screen behind it and the main screen read the new language.
            game.Until(() => game.Shows(T("$strKey_UI_Option")) && game.Shows(T("$strKey_Option_GameInfo_Coupon")) && game.Shows(T("$strKey_UI_Menu")),
                $"the texts in {stored}", gameSeconds: 10);
            Assert.Equal(stored == "English", T("$strKey_UI_Menu") == english);
        }
        CloseScreen(game, UI_ID.UI_OPTION);

        // The choice outlives the game.
        game.Restart();
        game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt");
        Assert.Equal("English", Qirvane.Game.DesignData.LanguageCode.Get());
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_and_one_closed_early_pays_nothing()
    {
        using var game = Journey.Start();
        ToHub(game, "Viewer");
        var state = PlayerGameInfo.Instance!;
        var videos = game.World.GetService<Qirvane.StandIns.LocalServices>();

        // The free-gem video: closed early first, then watched through.
        var gems = state.GetGemCount();
        game.Click(T("$strKey_ADSVideo_Name"));
        game.Until(() => Opened(UI_ID.UI_DIAMOND_ADS), "the free-gem videos");
        game.Click(T("$strKey_Shop_ADS_Show"));
        game.Until(() => videos.GemVideos.Card.IsShowing && game.Shows(T("$strKey_LocalVideo_Note")), "the video on screen");
        game.Click(T("$strKey_LocalVideo_Close"));
        game.Wait(3);
        Assert.Equal((gems, 0), (state.GetGemCount(), state.GetAdsDiamondRewardCount()));
        game.Click(T("$strKey_Shop_ADS_Show"));
        game.Until(() => videos.GemVideos.Card.IsShowing, "the video card again");
        // Left to play, the video runs out by itself and pays.
        game.Until(() => state.GetAdsDiamondRewardCount() == 1, "the video's reward", gameSeconds: 20);
        Assert.False(game.Shows(T("$strKey_LocalVideo_Note")), "the video stayed on screen after it ended");
        Assert.True(state.GetGemCount() > gems, "the watched video brought no gems");
        // The next video waits for its time: the button shows it cannot start one.
        game.Wait(2);
        Assert.True(game.Shows(T("$strKey_Shop_ADS_Show")), "the watch button went during the wait");
        Assert.False(game.CanClick(T("$strKey_Shop_ADS_Show")), "the watch button takes taps while the next video waits");
        Assert.False(videos.GemVideos.Card.IsShowing);
        CloseScreen(game, UI_ID.UI_DIAMOND_ADS);

        // The shop's video page: closed early, then watched through.
        game.Click(T("$strKey_Shop_Name"));
        game.Until(() => Opened(UI_ID.UI_SHOP), "the shop");
        game.Click(T("$strKey_Shop_ADS_Name"));
        game.Click(T("$strKey_Shop_ADS_Show"));
        game.Until(() => videos.ShopVideos.Card.IsShowing && game.Shows(T("$strKey_LocalVideo_Note")), "the shop's video on screen");
        game.Click(T("$strKey_LocalVideo_Close"));
        game.Wait(3);
        Assert.Equal(0, state.GetAdsShopRewardCount());
        game.Click(T("$strKey_Shop_ADS_Show"));
        game.Until(() => videos.ShopVideos.Card.IsShowing, "the shop's video card again");
        game.Until(() => state.GetAdsShopRewardCount() == 1, "the shop video's reward", gameSeconds: 20);
    }

    [Fact]
    public void Logging_out_comes_back_to_the_same_account_and_a_withdrawn_account_is_restored_at_the_next_start()
    {
        using var game = Journey.Start();
        ToHub(game, "Leaver");
        var uid = PlayerGameInfo.Instance!.GetUID();

        FromMenu(game, "$strKey_UI_Option", UI_ID.UI_OPTION);
        game.Click(T("$strKey_UI_Logout"));
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the log-out question");
        game.Click(T("$strKey_UI_YES"));
        game.Until(() => game.RestartRequested, "the restart after logging out");
        game.Restart();
        // Logged out, the title waits for the player to sign in; the account button does, to the same account.
        game.Until(() => game.Shows(T("$strKey_Title_SignedOut")), "the signed-out title");
        game.Wait(2);
        Assert.False(game.Shows(T("$strKey_Title_Start")), "the title started the logged-out account by itself");
        game.Click(T("$strKey_UI_TitleAccount"));
        game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt after signing in");
        Assert.Equal(uid, PlayerGameInfo.Instance!.GetUID());
        game.Click(T("$strKey_UI_TitleAccount"));
        game.Until(() => game.Shows(T("$strKey_Title_SignedIn")), "the account button's word once signed in");
        game.Click(T("$strKey_Title_Start"));
        game.Until(() => game.Shows(T("$strKey_UI_GameStart")), "the lobby", gameSeconds: 120);
        game.Click(T("$strKey_UI_GameStart"));
        Settle(game);

        // Withdrawing asks first; the answer restarts the game, whose login offers the account back.
        FromMenu(game, "$strKey_UI_Option", UI_ID.UI_OPTION);
        game.Click(T("$strKey_UI_Withdraw"));
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the withdrawal question");
        game.Click(T("$strKey_UI_YES"));
        game.Until(() => game.RestartRequested, "the restart after the withdrawal");
        game.Restart();
        game.Until(() => game.Shows(T("$strKey_Title_SecedeAccount")), "the withdrawn account's notice");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt of the restored account");
        Assert.Equal(uid, PlayerGameInfo.Instance!.GetUID());
    }
}
