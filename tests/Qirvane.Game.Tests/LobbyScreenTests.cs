/*
 * Drives option pages, mail, attendance, chat and support mail by building components in code and
 * calling their click handlers directly. The constructor swaps the process-wide preference store
 * and device clock for an in-memory store and a fixed time, and Dispose puts them back along with
 * the alarm callbacks and chat queue. Screens opened through the stacks need the templates
 * registered there, while other widgets come from On and the small builders below. Expected ages
 * and days are worked out from the constant Now.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The lobby service screens without a server: options, mail, attendance, chat and customer service.</summary>
[Collection(FoundationCollection.Name)]
public sealed class LobbyScreenTests : IDisposable
{
    readonly UIFixture m_f = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the store that was in
    /// place before the swap.
    /// </summary>
    readonly IClientPrefsStore m_prefs = ClientPrefs.Store;
    readonly PlayerStateTables m_tables = new();
    static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public LobbyScreenTests()
    {
        // xUnit creates the class anew for each test, so each one starts with no stored options
        // and sees the defaults.
        ClientPrefs.Store = new MemoryClientPrefsStore();
        TimeManager.Device = new FixedClock(Now);
        // These two templates are what the tests open through the stacks: the message box for the
        // auto revival question, and the chat box.
        var box = new UIScreenBuilder("UI_MessageBox", typeof(UIMessageBox));
        box.Set("m_textDescription", box.Label("Text"));
        var chat = new UIScreenBuilder("UI_ChattingBox", typeof(UIChattingBox));
        chat.Set("m_textChatting", chat.Label("Chat"));
        m_f.Add(box.Template, chat.Template);
        m_f.Register();
        // Both languages share the same keys, so switching the table is enough to turn On into 켜기.
        // Each row takes a fresh index from m_next.
        foreach (var (key, english, korean) in new[] { ("$strKey_UI_On", "On", "켜기"), ("$strKey_UI_Off", "Off", "끄기") })
        {
            m_tables.Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, m_next++, r => { r.m_strKey = key; r.m_strValue = english; });
            m_tables.Add<rtDataLanguageKorean>(rtDataEnum.TABLE.LanguageKorean, m_next++, r => { r.m_strKey = key; r.m_strValue = korean; });
        }
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
    }

    /// <summary>
    /// Next free row index for both language tables. Its initialiser runs before the constructor
    /// uses it, although it stands below.
    /// </summary>
    int m_next = 1;

    /// <summary>
    /// Adds a text for one test and leaves English selected, whatever was selected before. The key
    /// has no Korean row.
    /// </summary>
    void Text(string key, string value)
    {
        m_tables.Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, m_next++, r => { r.m_strKey = key; r.m_strValue = value; });
        // The current table is read when a language is set, so switch away and back.
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageKorean);
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
    }

    /// <summary>
    /// What is reset here is static and outlives the test: a fixed clock or a leftover chat packet
    /// would reach whichever test runs next.
    /// </summary>
    public void Dispose()
    {
        ClientPrefs.Store = m_prefs;
        TimeManager.Device = TimeProvider.System;
        CSAlarmSystem.SetEvent(null, null);
        CSAlarmSystem.PacketQueue.Clear();
        m_f.Dispose();
    }

    sealed class FixedClock(DateTime now) : TimeProvider
    {
        /// <summary>
        /// The DateTime passed in is of kind Utc, so the offset becomes zero and the time is not
        /// shifted by the machine's zone.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(now);
    }

    static T On<T>(string name = "Widget") where T : Component, new() => new SceneObject(name).AddComponent<T>();

    /// <summary>
    /// Supplies the two parts the tests read back: the opacity group, whose alpha shows on or off,
    /// and the label with the word.
    /// </summary>
    static UIOptionButton Button()
    {
        var button = On<UIOptionButton>("Button");
        button.m_cgButton = button.AddComponent<OpacityGroup>();
        button.m_text = new SceneObject("Text").AddComponent<Label>();
        return button;
    }

    /// <summary>
    /// Builds a selector of nCount buttons and passes their clicks to the toggle, which is what
    /// lets a click on one button change the choice. The buttons are put in an array first, so the
    /// ones wired are the ones the toggle keeps.
    /// </summary>
    static UIOptionToggle Toggle(int nCount)
    {
        var toggle = On<UIOptionToggle>("Toggle");
        toggle.m_arrUIButton = [.. Enumerable.Range(0, nCount).Select(_ => Button())];
        foreach (var button in toggle.m_arrUIButton) button!.SetEvent(toggle.OnClickButton);
        return toggle;
    }

    static bool[] States(UIOptionToggle toggle) => [.. toggle.m_arrUIButton.Select(b => b!.m_bActive)];

    [Fact]
    public void Without_stored_options_the_pages_show_the_defaults_and_a_selector_click_stores_and_reports_once()
    {
        var graphic = On<UIOptionGraphicInfo>();
        (graphic.m_toggleQuality, graphic.m_toggleShadow, graphic.m_toggleSFX, graphic.m_toggleResolution) = (Toggle(3), Toggle(2), Toggle(2), Toggle(3));
        var shadows = new List<bool>();
        graphic.Init();
        // The callback is attached before SetInfo, so a report made while merely showing the
        // stored values would also land in the list and fail the last check.
        graphic.SetEvent(shadows.Add, null);
        graphic.SetInfo();
        // The first button is the default except for the effects selector, which starts on its
        // second.
        Assert.Equal([true, false, false], States(graphic.m_toggleQuality));
        Assert.Equal([true, false], States(graphic.m_toggleShadow));
        Assert.Equal([false, true], States(graphic.m_toggleSFX));
        Assert.Equal([true, false, false], States(graphic.m_toggleResolution));

        var off = graphic.m_toggleShadow.m_arrUIButton[1]!;
        off.OnClickButton();
        // The second click hits the button that is already chosen and must not report again, so
        // the list holds a single false.
        off.OnClickButton();
        Assert.False(OptionManager.GetShowShadow());
        Assert.Equal([false], shadows);

        var convenience = On<UIOptionConvenienceInfo>();
        (convenience.m_buttonAutoStart, convenience.m_buttonAutoRevival, convenience.m_buttonAlramItemGet) = (Button(), Button(), Button());
        (convenience.m_buttonAlramItemEnchant, convenience.m_buttonPowerSavimgOnOff, convenience.m_togglePowerSaving) = (Button(), Button(), Toggle(3));
        convenience.Init();
        convenience.SetInfo();
        // Of the five switches, only auto revival, the second, is off by default.
        Assert.Equal([true, false, true, true, true], new[]
        {
            convenience.m_buttonAutoStart, convenience.m_buttonAutoRevival, convenience.m_buttonAlramItemGet,
            convenience.m_buttonAlramItemEnchant, convenience.m_buttonPowerSavimgOnOff,
        }.Select(b => b.m_bActive));
        Assert.Equal([true, false, false], States(convenience.m_togglePowerSaving));
        Assert.Equal((50, 50), (OptionManager.GetHPUseRate(), OptionManager.GetMPUseRate()));
    }

    [Fact]
    public void Auto_revival_turns_on_only_through_its_question_and_cancel_leaves_it_off()
    {
        var convenience = On<UIOptionConvenienceInfo>();
        convenience.m_buttonAutoRevival = Button();
        convenience.Init();
        convenience.SetInfo();
        // The click only opens the question. The option is stored by the OK button of the box,
        // which is the newest entry in the stack's open popups.
        convenience.m_buttonAutoRevival.OnClickButton();
        var box = Assert.IsType<UIMessageBox>(m_f.Main.OpenPopUps[^1]);
        box.OnClickCancle();
        Assert.False(OptionManager.GetAutoRevival());
        // An alpha of 0.2 marks a button that is off and 1 one that is on, so after a cancel both
        // the stored option and the look must still say off.
        Assert.Equal(0.2f, convenience.m_buttonAutoRevival.m_cgButton!.Alpha);

        convenience.m_buttonAutoRevival.OnClickButton();
        Assert.IsType<UIMessageBox>(m_f.Main.OpenPopUps[^1]).OnClickOK();
        Assert.True(OptionManager.GetAutoRevival());
        Assert.Equal(1f, convenience.m_buttonAutoRevival.m_cgButton.Alpha);
    }

    [Fact]
    public void A_language_change_rewrites_the_on_and_off_words_of_the_convenience_buttons()
    {
        var option = On<UIOption>("Option");
        option.m_UIConvenienceInfo = option.AddComponent<UIOptionConvenienceInfo>();
        option.m_UIConvenienceInfo.m_buttonAlramItemGet = Button();
        option.m_UIConvenienceInfo.Init();
        option.m_UIConvenienceInfo.SetInfo();
        Assert.Equal("On", option.m_UIConvenienceInfo.m_buttonAlramItemGet.m_text!.Text);

        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageKorean);
        // The option screen passes the change on to its convenience page, which writes the word
        // for the button's current state again.
        option.UpdateChangeLanguage();
        Assert.Equal("켜기", option.m_UIConvenienceInfo.m_buttonAlramItemGet.m_text.Text);
        // Switching the button off checks the other word too, which was not on show when the
        // language changed.
        option.m_UIConvenienceInfo.m_buttonAlramItemGet.SetInfo(false);
        Assert.Equal("끄기", option.m_UIConvenienceInfo.m_buttonAlramItemGet.m_text.Text);
    }

    [Fact]
    public void The_option_screen_selects_the_asked_tab_and_its_close_rereads_the_potion_thresholds()
    {
        var option = On<UIOption>("Option");
        var pages = new[] { new SceneObject("Game"), new SceneObject("Graphic"), new SceneObject("Convenience") };
        // Ties tab types 0, 1 and 2 to the pages in the same order, so asking for the convenience
        // tab must leave only the third page active.
        option.m_UITab = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var tab = On<UIOptionTab>("Tab" + i);
            (tab.m_eType, tab.m_objWindow) = ((OptionTabType)i, pages[i]);
            return tab;
        })];
        var potions = 0;
        option.SetEvent(() => potions++, null, null, null);
        option.SetInfo(OptionTabType.OTT_Convenience, new PlayerGameInfo());
        Assert.Equal([false, false, true], pages.Select(p => p.ActiveSelf));
        // No tab has type 9, so nothing is selected and the page shown before has to be hidden as
        // well.
        option.SetInfo((OptionTabType)9, new PlayerGameInfo());
        Assert.All(pages, p => Assert.False(p.ActiveSelf));
        option.Close();
        // A count of 1 also proves that the two SetInfo calls did not run the callback; only Close
        // does.
        Assert.Equal(1, potions);
    }

    /// <summary>
    /// Builds a mail relative to Now: fAgeDays is how long ago it was created, and nExpireDay how
    /// many days it lasts from then.
    /// </summary>
    static GDPostInfo Mail(Mail_Type eType, int nExpireDay = 0, double fAgeDays = 0, int nReward = 0) => new()
    {
        m_eMailType = eType,
        m_nExpireDay = nExpireDay,
        m_dateCreated = Now.AddDays(-fAgeDays),
        m_nRewardIndex = nReward,
    };

    /// <summary>
    /// The time left is cut to whole days and one is added: 7 days less 3 leaves 4 and shows 5,
    /// while 3 less 0.875 leaves 2.125 and shows 3. A mail in its last half day still shows 1, and
    /// an expiry of 0 shows no text.
    /// </summary>
    [Theory]
    [InlineData(0, 3.0, "")]
    [InlineData(7, 3.0, "5")]
    [InlineData(3, 0.875, "3")]
    [InlineData(1, 0.5, "1")]
    public void Days_left_count_whole_days_plus_one_and_no_expiry_shows_nothing(int nExpire, double fAge, string strShown)
    {
        // The bare placeholder makes the shown text the number alone.
        Text("$strKey_Post_RemainDay", "{0}");
        Assert.Equal(strShown, UIPostListItem.RemainDayText(Mail(Mail_Type.MT_Event, nExpire, fAge), Now));
    }

    /// <summary>
    /// Refusal needs three things together: an experience item, level 200 or above, and a mail that
    /// is not a coupon. Each of the last three cases takes one of them away.
    /// </summary>
    [Theory]
    [InlineData(Mail_Type.MT_Event, CommDefine.ItemType.IT_EXP, 200, true)]
    [InlineData(Mail_Type.MT_Event, CommDefine.ItemType.IT_EXP, 199, false)]
    [InlineData(Mail_Type.MT_Coupon, CommDefine.ItemType.IT_EXP, 200, false)]
    [InlineData(Mail_Type.MT_Event, CommDefine.ItemType.IT_Currency, 250, false)]
    public void Experience_is_refused_at_the_level_cap_except_from_a_coupon(Mail_Type eType, CommDefine.ItemType eItem, int nLevel, bool bRefused)
    {
        var row = new rtDataItem(rtDataEnum.TABLE.Currency, 1) { m_eItemType = eItem };
        Assert.Equal(bRefused, UIPostListItem.IsRefusedExp(Mail(eType), row, nLevel));
        // A reward without a design row is not refused, whatever the level.
        Assert.False(UIPostListItem.IsRefusedExp(Mail(eType), null, nLevel));
    }

    [Fact]
    public void The_reader_localises_tutorial_mail_and_shows_other_bodies_as_sent()
    {
        Text("$strKey_Mail_Welcome", "Welcome");
        // The same key is sent in two mail types: tutorial mail looks it up, while event mail
        // shows the key itself. The shop mail names index 999, for which no row is added here, and
        // falls back to its body.
        Assert.Equal("Welcome", UIPostInfo.BodyText(new GDPostInfo { m_eMailType = Mail_Type.MT_Tutorial, m_strMailBody = "$strKey_Mail_Welcome" }));
        Assert.Equal("$strKey_Mail_Welcome", UIPostInfo.BodyText(new GDPostInfo { m_eMailType = Mail_Type.MT_Event, m_strMailBody = "$strKey_Mail_Welcome" }));
        Assert.Equal("raw", UIPostInfo.BodyText(new GDPostInfo { m_eMailType = Mail_Type.MT_BuyShop, m_nShopIndex = 999, m_strMailBody = "raw" }));
    }

    /// <summary>
    /// The view is 300 high. One line fits, so the content keeps the height of 300 and scrolling is
    /// off. Sixty lines do not fit, so the content grows to the text's preferred height plus 10,
    /// checked to within one unit.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(60, true)]
    public void A_body_taller_than_the_reader_scrolls_with_ten_units_to_spare_and_a_short_one_does_not(int nLines, bool bScrolls)
    {
        var view = RectNode.Create("View", null);
        view.SetSize(new Qirvane.Engine.Maths.Vector2(600f, 300f));
        var area = view.SceneObject.AddComponent<ScrollView>();
        var content = RectNode.Create("Content", view);
        var body = RectNode.Create("Body", content).SceneObject.AddComponent<Label>();
        body.Text = string.Join("\n", Enumerable.Repeat("A line of the mail", nLines));
        var scroll = view.SceneObject.AddComponent<UIPostInfoScroll>();
        scroll.m_ScrollRect = area;
        scroll.m_rectTransScroll = content;
        scroll.SetInfo(body);
        Assert.Equal(bScrolls, area.Vertical);
        Assert.Equal(bScrolls ? body.PreferredHeight + 10f : 300f, content.Size.Y, 1f);
    }

    /// <summary>
    /// Makes a record with days 1 to nDays already rewarded. A null age leaves the last reward at
    /// DateTime.MinValue, which stands for never rewarded.
    /// </summary>
    static GDAttendanceInfo Record(int nDays, double? fHoursAgo)
    {
        var info = new GDAttendanceInfo("a", "b") { m_dateLastReward = fHoursAgo is { } h ? Now.AddHours(-h) : DateTime.MinValue };
        info.m_listRewardedIndex.AddRange(Enumerable.Range(1, nDays));
        return info;
    }

    /// <summary>
    /// Now is 12:00 UTC on 10 March. A reward 23 hours ago fell on 9 March in UTC and still blocks
    /// a new one, so a changed UTC date is not enough; at 24 hours the day is new. After 50 hours a
    /// day has been missed, which ends the event calendar but not the daily one.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(10.0, false, false)]
    [InlineData(23.0, false, false)]
    [InlineData(24.0, true, true)]
    [InlineData(30.0, true, true)]
    [InlineData(50.0, false, true)]
    public void A_day_is_new_on_the_game_clock_for_each_calendar(double? fHoursAgo, bool bEventNew, bool bDailyNew)
    {
        var page = On<UIAttendanceEventContinue>();
        page.SetInfo(Record(1, fHoursAgo));
        var daily = On<UIAttendanceDaily>();
        daily.SetInfo(Record(1, fHoursAgo));
        Assert.Equal((bEventNew, bDailyNew), (page.IsNewAttendanceInfo(), daily.IsNewAttendanceInfo()));
    }

    /// <summary>
    /// Builds the daily page with four block tabs, numbered 0 to 3 by type. Tests fill it through
    /// SetInfo, which is what chooses a tab.
    /// </summary>
    UIAttendanceDaily Daily()
    {
        var daily = On<UIAttendanceDaily>("Daily");
        daily.m_UITab = [.. Enumerable.Range(0, 4).Select(i =>
        {
            var tab = On<UIAttendanceDayTab>("Day" + i);
            (tab.m_eType, tab.m_textDay) = ((AttendanceDayTabType)i, tab.AddComponent<Label>());
            return tab;
        })];
        return daily;
    }

    /// <summary>
    /// A block is 21 days, so the selected tab is the attended days divided by 21: 20 gives 0, 21
    /// gives 1 and 83 gives 3. With 84 the division gives 4, beyond the four tabs, and the last one
    /// stays selected.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(83, 3)]
    [InlineData(84, 3)]
    public void The_first_block_not_attended_in_full_is_selected_and_past_the_last_the_last_stays(int nDays, int nSelected)
    {
        var daily = Daily();
        daily.SetInfo(Record(nDays, 30));
        Assert.Same(daily.m_UITab[nSelected], daily.m_UISelectTab);
        Assert.Equal(nDays >= 21, !daily.m_UITab[0]!.IsActive());
        // Once 21 days are attended the first block is inactive, and clicking it must not move the
        // selection back.
        daily.OnClickTab(daily.m_UITab[0]!);
        Assert.Same(daily.m_UITab[nSelected], daily.m_UISelectTab);
    }

    [Theory]
    [InlineData(30.0, true, 0f)]
    [InlineData(50.0, false, 0f)]
    public void The_event_tab_stays_while_the_event_runs_and_the_daily_tab_moves_up_when_it_ends(double fHoursAgo, bool bEventShown, float fDailyY)
    {
        for (var day = 1; day <= 7; day++)
        {
            // The loop variable is shared by all turns of a for loop, so the lambda captures a
            // copy and its day does not depend on when Add runs it.
            var nDay = day;
            m_tables.Add<rtDataAttendanceNewUserEvent>(rtDataEnum.TABLE.AttendanceNewUserEvent, nDay, r => r.m_nDay = nDay);
        }
        var state = new PlayerGameInfo();
        state.SetMyInfo("""{"attendance_event":[1,2],"attendance":[1]}""");
        // The JSON brings only the lists of rewarded days, so the times of the last rewards are
        // set by hand. At 30 hours the event goes on; at 50 a day was missed and it is over.
        state.GetAttendanceEventInfo().m_dateLastReward = Now.AddHours(-fHoursAgo);
        state.GetAttendanceInfo().m_dateLastReward = Now.AddHours(-2);
        var screen = On<UIAttendance>("Attendance");
        screen.m_UIEventContinue = screen.AddComponent<UIAttendanceEventContinue>();
        screen.m_UIDaily = screen.AddComponent<UIAttendanceDaily>();
        screen.m_UITab = [On<UIAttendanceTab>("Event"), On<UIAttendanceTab>("Daily")];
        screen.m_UITab[1]!.m_eType = AttendanceTabType.ATT_Daily;
        screen.SetInfo(state);
        Assert.Equal(bEventShown, screen.m_UITab[0]!.SceneObject.ActiveSelf);
        // When the event tab is hidden the selection has to fall to the daily tab, which moves
        // from -70 up to 0, the place left free.
        Assert.Same(screen.m_UITab[bEventShown ? 0 : 1], screen.m_UISelectTab);
        Assert.Equal(bEventShown ? -70f : fDailyY, screen.m_UITab[1]!.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Six steps of 96 would put the last cell at 576. It stands at 600, so the gap before it is
    /// 120.
    /// </summary>
    [Fact]
    public void The_seventh_cell_of_a_week_sits_apart() =>
        Assert.Equal([0f, 96f, 192f, 288f, 384f, 480f, 600f], UIAttendanceWeekRewrardInfo.CellX);

    [Fact]
    public void The_chat_box_draws_other_players_markup_as_plain_text_and_brings_the_strip_back_however_it_closes()
    {
        var strip = new List<bool>();
        // The second callback records whether the alarm strip is shown: false when the chat box
        // opens over it, true once the box has gone.
        CSAlarmSystem.SetEvent(_ => { }, strip.Add);
        // The message ends in a backslash and the letter n, two characters as a player could type
        // them, not a line break.
        CSAlarmSystem.PacketQueue.Enqueue(new PKTNtfRoomChat { UserNick = "Mallory", ChatMessage = "<color=#ff0000>big</color> \\n" });
        var box = m_f.Open<UIChattingBox>(m_f.Main, UI_ID.UI_CHATTING);
        Assert.False(box.GetGamePause());
        Assert.False(strip[^1]);
        Assert.False(box.m_textChatting!.RichText);
        // The typed backslash becomes its full-width form, so the pair cannot be read as a line
        // break. The real line break after it ends the entry.
        Assert.Equal("[Mallory] <color=#ff0000>big</color> ＼n\n", box.m_textChatting.Text);

        box.UpdateAndroidKey(AndroidKeyReult.AKR_Back);
        // Leaves through the Android back key rather than a button, then gives the closing a
        // second to finish before the strip is checked.
        m_f.Host.StepSeconds(1);
        Assert.True(strip[^1]);
    }

    [Fact]
    public void A_chat_line_is_sent_with_bad_words_masked_and_an_empty_one_not_at_all()
    {
        var sent = new List<string>();
        var original = UIChattingBox.SendRoomChat;
        // Sending goes through a static delegate, replaced here to collect the lines and report
        // success. The finally block puts it back, because it would otherwise stay replaced for
        // later tests.
        UIChattingBox.SendRoomChat = line => { sent.Add(line); return true; };
        try
        {
            var box = On<UIChattingBox>();
            box.m_inputField = box.AddComponent<TextInput>();
            // The input is still empty here. The list compared below holds only the two later
            // lines, which shows that this click sent nothing.
            box.OnClickOK();
            box.m_inputField.Text = "you shit";
            box.OnClickOK();
            // Full-width letters are no way round the filter, and a word holding a shorter one is masked whole.
            box.m_inputField.Text = "ｓｈｉｔ, the administrator";
            box.OnClickOK();
            Assert.Equal(["you ****", "****, the *************"], sent);
            // A line that was sent is cleared from the input, unlike the refused ones below, which
            // stay.
            Assert.Equal(string.Empty, box.m_inputField.Text);

            // What the others would see as an empty box or backwards is not sent, and stays in the box to be mended.
            foreach (var unreadable in new[] { "nice \U0001F44D", "abc\u202Edef", "\u200B\u200B" })
            {
                box.m_inputField.Text = unreadable;
                box.OnClickOK();
                Assert.Equal(unreadable, box.m_inputField.Text);
            }
            // Still the two lines from before, so none of the three samples reached the delegate.
            Assert.Equal(2, sent.Count);
        }
        finally
        {
            UIChattingBox.SendRoomChat = original;
        }
    }

    /// <summary>
    /// A plus sign for a space would show up literally in a mail program, so spaces must be %20.
    /// Line breaks are expected as %0a and equals signs as %3d, with lower-case hex digits, since
    /// the comparison is exact.
    /// </summary>
    [Fact]
    public void The_support_mail_names_the_device_and_account_with_spaces_as_percent_twenty() =>
        Assert.Equal(
            "mailto:support@qirvane.example?subject=Solvane%20S%20Support%20Mail&body=________%0aDevice%20Model%20%3d%20Pixel%207%0a" +
            "Device%20OS%20%3d%20Android%2014%0aUserID%20%3d%2012345678%0a________%0a%0a%0a",
            UICSMessageBox.SupportMailAddress("Pixel 7", "Android 14", "12345678"));
}
