/*
 * Two tests work the lobby's service screens on the built content. The first opens each screen in
 * a real window, by calling the openers directly, fills it with made-up mail, calendars and chat,
 * and saves a picture for each language. The second goes through TappedScreens and reaches the
 * same kind of screens by taps on named controls, checking what each tap changed. Both build the
 * hub over the fixture's player info and change that info just before opening the screen that
 * shows it. Both also swap the client preferences and reset the scene singletons, which are
 * static, and put them back in a finally block.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Platform;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using Qirvane.StandIns;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The lobby service screens as the built content makes them, in the real window and each of the four languages: the
/// options with their three pages, mail and its reader, attendance with both calendars, chat and customer service,
/// opened through the adventure screen's own openers where it has them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LobbyScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_lobby_service_screens_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    /// <summary>
    /// Screens are opened, shot and closed in turn on one set of popup stacks, so a screen left
    /// open would stand in the later pictures. Only the options stay open for a while, because the
    /// language, coupon and policy boxes are opened from their game info page.
    /// </summary>
    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        // Read before the try so that the finally block can restore it whatever fails.
        var prefs = ClientPrefs.Store;
        // A store in memory keeps the options screen from reading or changing saved preferences.
        ClientPrefs.Store = new MemoryClientPrefsStore();
        try
        {
            using var session = new WindowSession("Qirvane lobby " + name);
            BuiltScreenSetup.OpenContent(session.World, content);
            // The content must be open by now: the fixture and the calendars are built on its
            // tables.
            var info = HubScreenShotTests.Fixture();
            AddCalendars();
            BuiltScreenSetup.LoadLanguage(content, language, name);
            var main = BuiltScreenSetup.ScreenStacks();
            var hub = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("AdventureMode")!).GetComponent<UIGameModeAdventure>()!;
            hub.SetInfo(info, null, null);
            session.Frames(2);
            var folder = ScreenShotContent.Screens;

            hub.OnClickOption();
            var option = Assert.IsType<UIOption>(main.GetPopUpUI(UI_ID.UI_OPTION));
            for (var tab = 0; tab < 3; tab++)
            {
                // The tab number is also the value of OptionTabType, whose name goes into the
                // picture's file name.
                option.OnClickTab(tab);
                ScreenShotTests.Shoot(session, option, Path.Combine(folder, $"UI_OPTION_{(OptionTabType)tab}_{name}.png"));
            }
            // These openers are called on the page object itself, so they do not depend on which
            // tab the loop left selected.
            option.m_UIGameInfo!.GoCustomerSetvice();
            // The customer service box is shot only if the opener left it open; its absence is not
            // a failure here.
            if (main.GetPopUpUI(UI_ID.UI_CS_MessageBox) is UICSMessageBox cs && cs.IsOpened())
            {
                ScreenShotTests.Shoot(session, cs, ScreenShotTests.Picture(UI_ID.UI_CS_MessageBox, name));
                cs.Close();
            }
            option.m_UIGameInfo!.OnClickOpenChangeLanguage();
            var languageBox = Assert.IsType<UIChangeLanguage>(main.GetPopUpUI(UI_ID.UI_Changelanguage));
            ScreenShotTests.Shoot(session, languageBox, Path.Combine(folder, $"UI_Changelanguage_{name}.png"));
            languageBox.Close();
            option.m_UIGameInfo.OnClickOpenCoupon();
            var coupon = Assert.IsType<UICouponBox>(main.GetPopUpUI(UI_ID.UI_COUPON));
            ScreenShotTests.Shoot(session, coupon, Path.Combine(folder, $"UI_COUPON_{name}.png"));
            coupon.Close();
            // The web view service has to be in the world before the policy is opened, since the
            // screen is expected to be open right after the call.
            session.World.SetService<IWebView>(new WebViewStandIn(session.World));
            option.m_UIGameInfo.OnClickPrivacyPolicy();
            var webView = Assert.IsType<UIWebView>(main.GetPopUpUI(UI_ID.UI_WebView));
            Assert.True(webView.IsOpened());
            ScreenShotTests.Shoot(session, webView, Path.Combine(folder, $"UI_WebView_{name}.png"));
            webView.Close();
            option.Close();
            var nickname = Assert.IsType<UINicknameBox>(main.OpenPopUpUI(UI_ID.UI_NICKNAME));
            nickname.SetEvent(null);
            ScreenShotTests.Shoot(session, nickname, Path.Combine(folder, $"UI_NICKNAME_{name}.png"));
            nickname.Close();

            // What a player meets when the game cannot show what was typed, or the server cannot keep it.
            foreach (var (key, picture) in new[] { ("$strKey_Title_NotMatchRuleNick", "NicknameRule"), (UIChattingBox.UnreadableKey, "ChatUnreadable") })
            {
                // The key is localized here, so the picture shows the line in the language under
                // test.
                var notice = SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize(key))!;
                ScreenShotTests.Shoot(session, notice, Path.Combine(folder, $"UI_LINE_MESSAGE_{picture}_{name}.png"));
                notice.Close();
            }
            foreach (var (code, picture) in new[] { (90, "DiskFull"), (91, "AccountUnreadable") })
            {
                var box = Assert.IsType<UIMessageBox>(WebNetwork.OnNetworkErrorMessage(code, null, null, ""));
                // Both codes must have wording of their own: a text with "(90)" or "(91)" in it
                // would mean the player is shown the bare number.
                Assert.DoesNotContain("(" + code + ")", box.m_textDescription!.Text);
                ScreenShotTests.Shoot(session, box, Path.Combine(folder, $"UI_MESSAGEBOX_{picture}_{name}.png"));
                box.Close();
            }

            // An empty mailbox says so, and in the player's language.
            info.SetPostInfo("""{ "posts": [], "posts_all": [] }""");
            hub.OnClickPost();
            var empty = Assert.IsType<UIPost>(main.GetPopUpUI(UI_ID.UI_POST));
            session.Frames(1);
            // The expected text is localized in the same way as the screen's, so one check serves
            // all the languages. Only labels that are active count.
            Assert.Contains(empty.SceneObject.GetComponentsInChildren<Label>(false),
                label => label.SceneObject.ActiveInHierarchy && label.Text == qirDataManager.ToLocalize("$strKey_Post_Empty"));
            ScreenShotTests.Shoot(session, empty, Path.Combine(folder, $"UI_POST_Empty_{name}.png"), filled: false);
            empty.Close();

            // The three mails differ in what the list must cope with: a body that is a text key,
            // one that is a bare word and one that is a plain sentence, with 7, 30 and 0 days left
            // and three different reward items.
            info.SetPostInfo("""
                { "posts": [
                  { "id": 1, "mail_boby": "$strKey_Post_Mail_EventGame", "reward_item_index": 1002, "reward_item_count": 5000, "expire_day": 7, "mail_user_type": 0, "mail_type": 4, "mail_from_type": 1, "read": 0, "created_at": "2026-12-27 10:00:00" },
                  { "id": 2, "mail_boby": "WELCOME", "reward_item_index": 1001, "reward_item_count": 50, "expire_day": 30, "mail_user_type": 0, "mail_type": 9, "mail_from_type": 0, "read": 0, "created_at": "2026-12-28 10:00:00" },
                  { "id": 3, "mail_boby": "Thank you for playing!", "reward_item_index": 4001, "reward_item_count": 3, "expire_day": 0, "mail_user_type": 0, "mail_type": 7, "mail_from_type": 1, "read": 0, "created_at": "2026-12-20 10:00:00" } ],
                  "posts_all": [] }
                """);
            hub.OnClickPost();
            var post = Assert.IsType<UIPost>(main.GetPopUpUI(UI_ID.UI_POST));
            ScreenShotTests.Shoot(session, post, Path.Combine(folder, $"UI_POST_{name}.png"));
            var reader = Assert.IsType<UIPostInfo>(main.OpenPopUpUI(UI_ID.UI_POST_INFO));
            // The reader is opened directly and not by a tap, so it must be told which mail to
            // show; index 2 is the third in the list.
            reader.SetInfo(info.GetPostInfo()[2]);
            ScreenShotTests.Shoot(session, reader, Path.Combine(folder, $"UI_POST_INFO_{name}.png"));
            reader.Close();
            post.Close();

            // Days already claimed are set before the screen opens: 1 and 2 on the event calendar,
            // 1 to 23 on the daily one, as the second argument of Range is a count. Both pictures
            // then show claimed and unclaimed days together.
            info.GetAttendanceEventInfo().m_listRewardedIndex.AddRange([1, 2]);
            info.GetAttendanceEventInfo().m_dateLastReward = TimeManager.GetGameUtcNow().AddHours(-10);
            info.GetAttendanceInfo().m_listRewardedIndex.AddRange(Enumerable.Range(1, 23));
            info.GetAttendanceInfo().m_dateLastReward = TimeManager.GetGameUtcNow().AddHours(-2);
            hub.OnClickAttendance();
            var attendance = Assert.IsType<UIAttendance>(main.GetPopUpUI(UI_ID.UI_ATTENDANCE));
            ScreenShotTests.Shoot(session, attendance, Path.Combine(folder, $"UI_ATTENDANCE_Event_{name}.png"));
            attendance.OnClickTab(1);
            ScreenShotTests.Shoot(session, attendance, Path.Combine(folder, $"UI_ATTENDANCE_Daily_{name}.png"));
            attendance.Close();

            // A room that has said nothing yet: the view says so.
            CSAlarmSystem.PacketQueue.Clear();
            var quiet = Assert.IsType<UIChattingBox>(main.OpenPopUpUI(UI_ID.UI_CHATTING));
            ScreenShotTests.Shoot(session, quiet, Path.Combine(folder, $"UI_CHATTING_Empty_{name}.png"), filled: false);
            quiet.Close();
            // These three lines are why the loop below starts at 4: together they fill the queue
            // to exactly ChatLineCount. The second carries markup that should be shown as typed.
            foreach (var (nick, line) in new[] { ("Aria", "Anyone near the boss of stage 40?"), ("Brannoc", "<b>not bold</b> just text"), ("Celes", "Good luck all!") })
                CSAlarmSystem.PacketQueue.Enqueue(new PKTNtfRoomChat { UserNick = nick, ChatMessage = line });
            // A full ring of the last 100 lines, more than the view holds.
            for (var i = 4; i <= CSAlarmSystem.ChatLineCount; i++)
                CSAlarmSystem.PacketQueue.Enqueue(new PKTNtfRoomChat { UserNick = "Dagny", ChatMessage = $"Line {i} of the room" + (i == CSAlarmSystem.ChatLineCount ? " ☺ \U0001F600 ★ 미라" : "") });
            // The box is opened anew after the queue is filled, so it has the whole backlog to
            // show at once.
            var chat = Assert.IsType<UIChattingBox>(main.OpenPopUpUI(UI_ID.UI_CHATTING));
            ScreenShotTests.Shoot(session, chat, Path.Combine(folder, $"UI_CHATTING_{name}.png"));
            // The text grows as the scrolled area itself, and the view rests on the newest line at the bottom.
            var scroll = chat.m_textChatting!.GetComponentInParent<ScrollView>()!;
            Assert.Same(chat.textRect, scroll.Content);
            Assert.True(chat.textRect!.Size.Y > UIChattingBox.MinHeight);
            Assert.Equal(0f, scroll.VerticalNormalizedPosition, 0.01f);
            Assert.Equal(0f, chat.m_Scrollbar!.Value);
            chat.Close();
            // The queue is static and would carry these lines into whatever opens the chat next.
            CSAlarmSystem.PacketQueue.Clear();
        }
        finally
        {
            ClientPrefs.Store = prefs;
            SceneSingletonStatics.ResetAll();
        }
    }

    /// <summary>
    /// Checks the path a player takes: the hub's menu button, an entry in the menu, then controls
    /// inside the screen that opened. The state read after each tap proves that the tap reached its
    /// control and was not caught by something lying over it.
    /// </summary>
    [Fact]
    public void Taps_on_the_menu_open_the_options_mail_and_attendance_and_their_controls_answer_taps()
    {
        var content = ScreenShotContent.Output;
        SceneSingletonStatics.ResetAll();
        var prefs = ClientPrefs.Store;
        ClientPrefs.Store = new MemoryClientPrefsStore();
        try
        {
            // Declared inside the try, so the screens are disposed before the finally block resets
            // the singletons.
            using var screens = new TappedScreens(content);
            var host = screens.Host;
            var info = HubScreenShotTests.Fixture();
            AddCalendars();
            var main = BuiltScreenSetup.ScreenStacks();
            var hub = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("AdventureMode")!).GetComponent<UIGameModeAdventure>()!;
            hub.SetInfo(info, null, null);
            host.Step(2);

            // Taps the hub's menu button, then the named entry in the menu popup, and returns the
            // screen found under the id. It fails if that screen has another type or is not open.
            // The hub must be clear of other screens when it is called, which is why each section
            // closes its own first.
            T OpenFromMenu<T>(string entry, UI_ID id) where T : UIPopUp
            {
                screens.Tap(hub.Transform, "menu");
                screens.Tap(main.GetPopUpUI(UI_ID.UI_MENU)!.Transform, entry);
                var screen = Assert.IsType<T>(main.GetPopUpUI(id));
                Assert.True(screen.IsOpened());
                // The menu fades out over the screen it opened.
                host.Step(30);
                return screen;
            }

            var option = OpenFromMenu<UIOption>("option", UI_ID.UI_OPTION);
            screens.Tap(option.Transform, "tab_1");
            Assert.Equal(OptionTabType.OTT_Graphic, option.m_UISelectTab!.m_eType);
            // For shadows, choice_1 is the off side of the toggle.
            screens.Tap(option.m_UIGraphicInfo!.m_toggleShadow!.Transform, "choice_1");
            Assert.False(OptionManager.GetShowShadow());
            screens.Tap(option.Transform, "tab_2");
            // A single tap has to leave the setting off, so this relies on it being on in the
            // fresh preference store.
            screens.Tap(option.m_UIConvenienceInfo!.m_buttonAlramItemGet!.SceneObject);
            Assert.False(OptionManager.GetAlramItemGet());
            screens.Tap(option.Transform, "close");
            Assert.False(option.IsOpened());

            info.SetPostInfo("""{ "posts": [{ "id": 7, "mail_boby": "Hello there", "reward_item_index": 1002, "reward_item_count": 10, "expire_day": 3, "mail_type": 7, "created_at": "2026-12-28 10:00:00" }], "posts_all": [] }""");
            var post = OpenFromMenu<UIPost>("post", UI_ID.UI_POST);
            // With just one mail in the list there is just one row whose body the name can mean.
            screens.Tap(post.m_UIPostList!.Transform, "body");
            var reader = Assert.IsType<UIPostInfo>(main.GetPopUpUI(UI_ID.UI_POST_INFO));
            Assert.True(reader.IsOpened());
            Assert.Contains("Hello there", reader.m_textBody!.Text, StringComparison.Ordinal);
            reader.Close();
            // Frames for the reader to go before the mail screen under it is closed, and again
            // before the menu is tapped.
            host.Step(30);
            post.Close();
            host.Step(30);

            // Range(1, 30) marks days 1 to 30 of the daily calendar as claimed.
            info.GetAttendanceInfo().m_listRewardedIndex.AddRange(Enumerable.Range(1, 30));
            info.GetAttendanceInfo().m_dateLastReward = TimeManager.GetGameUtcNow().AddHours(-1);
            // Neither day is new, so nothing is claimed and no wait screen comes between the taps and the screen.
            info.GetAttendanceEventInfo().m_listRewardedIndex.Add(1);
            info.GetAttendanceEventInfo().m_dateLastReward = TimeManager.GetGameUtcNow().AddHours(-10);
            var attendance = OpenFromMenu<UIAttendance>("attendance", UI_ID.UI_ATTENDANCE);
            // The event calendar is the page shown first, so the tap on tab_1 below is a real
            // change.
            Assert.Equal(AttendanceTabType.ATT_EventContinue, attendance.m_UISelectTab!.m_eType);
            screens.Tap(attendance.Transform, "tab_1");
            Assert.Equal(AttendanceTabType.ATT_Daily, attendance.m_UISelectTab.m_eType);
            screens.Tap(attendance.Transform, "day_2");
            Assert.Equal(AttendanceDayTabType.ADTT_63, attendance.m_UIDaily!.m_UISelectTab!.m_eType);
            screens.Tap(attendance.Transform, "day_0");
            // With 30 days claimed, the tap on day_0 must change nothing: the page chosen by day_2
            // stays selected.
            Assert.Equal(AttendanceDayTabType.ADTT_63, attendance.m_UIDaily.m_UISelectTab.m_eType);
        }
        finally
        {
            ClientPrefs.Store = prefs;
            SceneSingletonStatics.ResetAll();
        }
    }

    /// <summary>
    /// Writes reward rows into the loaded tables: 84 days for the daily calendar and 7 for the new
    /// user event. It needs the content open, as the data method and both currency rows come from
    /// there, and it gives those two rows icon names, which lasts as long as the tables do.
    /// </summary>
    static void AddCalendars()
    {
        var method = qirDataManager.GetMethod()!;
        var reward = method.GetData(rtDataEnum.TABLE.Currency, 1002);
        var gem = method.GetData(rtDataEnum.TABLE.Currency, 1001);
        ((rtDataItem)reward!).m_strIconName = "icon_gold";
        ((rtDataItem)gem!).m_strIconName = "icon_diamond";
        // Each seventh day gives 100 of item 1001 and the others give 1000 times the day of item
        // 1002: day 6 gives 6000, day 7 gives 100 and day 8 gives 8000.
        for (var day = 1; day <= 84; day++)
        {
            foreach (var table in new[] { rtDataEnum.TABLE.Attendance, rtDataEnum.TABLE.AttendanceNewUserEvent })
            {
                // The event table ends at day 7, so from day 8 on only the daily table gets a row.
                if (table == rtDataEnum.TABLE.AttendanceNewUserEvent && day > 7) continue;
                var row = (rtDataAttendance)method.Alloc(table, day, out _)!;
                (row.m_nDay, row.m_RewardCount) = (day, day % 7 == 0 ? 100 : 1000 * day);
                // The reward is linked as a row object and not by its number, so the row carries
                // the icon name set above.
                row.AppendLinkData("linkRewardItem", day % 7 == 0 ? gem! : reward!);
            }
        }
    }
}
