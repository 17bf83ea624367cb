/*
 * Drives MirqSDKManaer, AttributionManager and two smaller tools through a headless host whose
 * publisher, video and analytics services are local. The constructor builds that world afresh for
 * each test. A test then calls the manager, steps the host so that queued answers arrive, and
 * reads the outcome from the services: the publisher's events, the video cards or the lines in
 * m_analytics. Attribution rows must be in the tables before an event is raised, since a line
 * carries the code of its row.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Platform;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.StandIns;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Tests;

/// <summary>The publisher bridge, the video bridges, the web view and the analytics mapping, over the local stand-ins.</summary>
[Collection(FoundationCollection.Name)]
public sealed class SdkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each one its own folder.
    /// </summary>
    readonly string m_folder = Path.Combine(Path.GetTempPath(), "qirvane-sdk-" + Guid.NewGuid().ToString("n"));
    readonly HeadlessHost m_host;
    readonly AnalyticsStandIn m_analytics;
    /// <summary>
    /// Raised by the restart callback handed to LocalServices.Install, so it counts returns to the
    /// title.
    /// </summary>
    int m_restarts;

    public SdkTests()
    {
        // The order matters: singletons left by an earlier test must be gone before the new host
        // starts, and the services need that host's world.
        SceneSingletonStatics.ResetAll();
        m_host = new HeadlessHost();
        m_analytics = LocalServices.Install(m_host.World, m_folder, () => m_restarts++).Analytics;
    }

    public void Dispose()
    {
        // The host ends before its folder is deleted, so nothing in it is still running on those
        // files. The check is needed because Directory.Delete throws when the folder is missing.
        m_host.Dispose();
        if (Directory.Exists(m_folder)) Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>
    /// Looked up on each use and not kept in a static field, because each test resets the
    /// singletons.
    /// </summary>
    static MirqSDKManaer Sdk => MirqSDKManaer.Instance!;

    T Service<T>() where T : class => m_host.World.GetService<T>();

    [Fact]
    public void Login_runs_through_init_and_answers_only_receivers_set_when_the_answer_comes()
    {
        var tokens = new List<string>();
        // An answer that arrives before Init is ignored, so isLogin stays false.
        Sdk.onLoginResult("early");
        Assert.False(Sdk.isLogin);

        // The login sequence sets its receivers after asking; the answers come a frame later all the same.
        Sdk.Init();
        // The second receiver runs when init is answered and starts the login, whose answer brings
        // the token. Two answers in a row are why two frames are stepped.
        Sdk.SetEvent(tokens.Add, () => Sdk.Mirq_Login());
        m_host.Step(2);
        Assert.True(Sdk.isinit && Sdk.isLogin);
        var token = Assert.Single(tokens);
        Assert.Equal(((PublisherSdkStandIn)Service<IPublisherSdk>()).Identity!.Token, token);

        string? night = null;
        // The second argument is the night flag; it comes back below as the text "false", not as a
        // bool.
        Sdk.Mirq_PushFlag(true, false);
        Sdk.Mirq_GetNightFlag();
        Sdk.m_OnMirqGetnightFlagEvent = flag => night = flag;
        m_host.Step();
        Assert.Equal("false", night);

        Sdk.Mirq_Logout();
        m_host.Step();
        Assert.Equal(1, m_restarts);
        // A token the server no longer honours sends the player back to the title the same way.
        Qirvane.Game.Online.WebNetwork.OnGotoTitle(this);
        Assert.Equal(2, m_restarts);
        // German has no code of its own here and comes out as "en".
        Assert.Equal("en", MirqSDKManaer.SdkLanguageCode(Engine.Device.SystemLanguage.German));
        Assert.Equal("zh_cn", MirqSDKManaer.SdkLanguageCode(Engine.Device.SystemLanguage.ChineseSimplified));
    }

    [Fact]
    public void A_chosen_language_reaches_the_publisher_and_is_stored()
    {
        // Preferences is static and outlives the test, so the old store is put back in the finally
        // block even when an assertion fails.
        var saved = LanguageCode.Preferences;
        var preferences = new MemoryClientPrefsStore();
        LanguageCode.Preferences = preferences;
        try
        {
            var publisher = (PublisherSdkStandIn)Service<IPublisherSdk>();
            Sdk.Init();
            // The two sides get different forms of one choice: the publisher is sent the code
            // "ja", while the store keeps the name "Japanese".
            LanguageCode.Set(rtDataEnum.TABLE.LanguageJapanese);
            Assert.Equal("ja", publisher.Language);
            Assert.Equal("Japanese", preferences.GetString(LanguageCode.PP_KEY, ""));
            LanguageCode.Set("ChineseTraditional");
            Assert.Equal("en", publisher.Language);
        }
        finally
        {
            LanguageCode.Preferences = saved;
        }
    }

    [Fact]
    public void A_shop_video_rewards_once_and_a_failed_load_waits_before_it_loads_again()
    {
        var shop = (RewardedVideoStandIn)Service<IRewardedVideo>();
        var done = 0;
        Sdk.InitMobileAds();
        Sdk.AdsShow(() => done++); // nothing loaded yet: dropped
        m_host.Step();
        Sdk.AdsShow(() => done++);
        Assert.True(shop.Card.IsShowing);
        shop.Card.Finish();
        // Two frames cover both the reward and the load of the following video.
        m_host.Step(2);
        Assert.Equal(1, done);
        // The callback is cleared once it has run, so a later video cannot pay it again.
        Assert.Null(Sdk.OnADSDoneEvent);
        Assert.True(shop.IsLoaded); // the next video loaded after the reward

        var failures = 0;
        shop.Event += (kind, _) => failures += kind == RewardedVideoEvent.FailedToLoad ? 1 : 0;
        shop.FailLoads = true;
        // The video loaded earlier can still be shown; skipping it starts the next load, which now
        // fails. Failures fall at about 0, 5 and 15 seconds, which gives 1 after 4 seconds and 3
        // after 16.
        Sdk.AdsShow(() => done++);
        shop.Card.Skip();
        m_host.StepSeconds(4);
        Assert.Equal(1, failures); // not one failure a frame
        m_host.StepSeconds(12);
        Assert.Equal(3, failures); // after 5 s, then 10 s more
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_skipped_gem_video_claims_nothing_and_a_finished_one_claims_once_and_is_reported()
    {
        var tables = new PlayerStateTables();
        // Maps the gem video event to a code. Without this row the finished video would leave no
        // analytics line to check.
        tables.Add<rtDataAttribution>(rtDataEnum.TABLE.Attribution, 1, r => { r.m_EventName = E.view_ads_dia; r.m_strGoogleCode = "vad001"; });
        var gems = (VideoAdsStandIn)Service<IVideoAds>();
        var done = new List<string>();
        Sdk.InitVideoAds();
        Sdk.ShowRewardedAd(() => done.Add("first"));
        gems.Card.Skip();
        m_host.Step();
        Assert.Empty(done);
        Assert.Empty(m_analytics.Lines);
        // The skipped video's callback must be dropped here: if it were kept, "first" would also
        // appear in the list.
        Sdk.ShowRewardedAd(() => done.Add("second"));
        gems.Card.Finish();
        m_host.Step();
        Assert.Equal(["second"], done);
        Assert.Equal(["vad001"], m_analytics.Lines);
    }

    [Fact]
    public void Analytics_map_facts_to_the_table_s_identifiers_and_skip_what_has_none()
    {
        var tables = new PlayerStateTables();
        // Stage 51, warrior level 21 and app_start are left without a row on purpose, so the calls
        // for them below must add no line.
        var codes = new (E Event, string Code)[]
        {
            (E.stage_clear_050, "sc050"), (E.stage_clear_110, "sc110"), ((E)556, "dia05"), (E.level_warrior_025, "lw025"),
            (E.level_magicknight_002, "lm002"), ((E)102, "lm003"), (E.buy_gold_03, "bg03"), (E.up_weapon_myth, "upwm"),
            (E.level_gladiator_025, "lg025"),
        };
        var i = 0;
        foreach (var (e, code) in codes) tables.Add<rtDataAttribution>(rtDataEnum.TABLE.Attribution, ++i, r => { r.m_EventName = e; r.m_strGoogleCode = code; });
        var publisher = (PublisherSdkStandIn)Service<IPublisherSdk>();
        Sdk.Init();
        var manager = AttributionManager.Instance!;

        manager.AttributionTracking_StageClear(50);
        manager.AttributionTracking_StageClear(51);
        manager.AttributionTracking_StageClear(110);
        manager.AttributionTracking_Levelup_Warrior(21);
        manager.AttributionTracking_Levelup_Warrior(25);
        // Bloodsucker levels are reported under the magic knight's events: level 2 gives "lm002"
        // and level 3 "lm003".
        manager.AttributionTracking_Levelup_Bloodsucker(2);
        manager.AttributionTracking_Levelup_Bloodsucker(3);
        // A hero's level-up goes under its own class: the gladiator is 2100, the magic knight 2200.
        manager.AttributionTracking_Levelup(2100, 25);
        manager.AttributionTracking_Levelup(2200, 3);
        // Class 2300 at level 25 adds nothing, although both the warrior and the gladiator have a
        // row for that level.
        manager.AttributionTracking_Levelup(2300, 25);
        manager.AttributionTracking_EnchantItem(7, 1);
        manager.AttributionTracking(E.app_start); // no row
        // Only this purchase carries revenue: the gold one after it, with false as its last
        // argument, is logged as a bare "bg03".
        manager.AttributionTracking_ShopBuy(new rtDataShop { Index = 3102, m_eShopCategoryType = CommDefine.ShopCategoryType.SCT_Dia }, 3300, true);
        manager.AttributionTracking_ShopBuy(new rtDataShop { Index = 4002, m_eShopCategoryType = CommDefine.ShopCategoryType.SCT_Gold }, 1, false);
        manager.AttributionTracking_GoldDiaChange(1002, -500);
        // A change of zero is not reported; the loss of 500 above is, with its sign.
        manager.AttributionTracking_GoldDiaChange(1002, 0);

        Assert.Equal(["sc050", "sc110", "lw025", "lm002", "lm003", "lg025", "lm003", "upwm", "dia05 revenue=3300 KRW", "bg03",
            AttributionSettings.Current.GoldLoss + " Gold=-500"], m_analytics.Lines);
        // The publisher hears of fewer facts than analytics: stage 110, for one, is logged only
        // there.
        Assert.Equal(["stage_50", "solvanes_dia_05"], publisher.LoggedEvents);

        // Loaded twice to show that a second load does not append: the count must still equal the
        // table's.
        manager.PvPTierLoad();
        manager.PvPTierLoad();
        Assert.Equal(qirDataManager.GetMethod()!.GetTable(rtDataEnum.TABLE.Tier)!.Count, manager.m_rtDataPVPTierInfo.Count);
        // Thresholds 0, 100 and 300: a score on a threshold belongs to the row below, except at the top.
        Assert.Equal([0, 0, 100, 300, 300], new[] { 0, 100, 101, 300, 900 }.Select(score => manager.GetTier(score)!.m_AccruePoint));
        // A score under the lowest threshold has no row, so callers must be ready for null.
        Assert.Null(manager.GetTier(-5));
    }

    [Fact]
    public void A_skill_upgrade_is_reported_for_the_selected_hero_s_class_and_the_skill_s_place()
    {
        const int Gladiator = 2100, SkillThree = 1005;
        var tables = new PlayerStateTables();
        // The hero's row and its link to the player unit are set up before CreateItemInfo builds
        // the selected hero from it.
        tables.Add<rtDataCharacter>(rtDataEnum.TABLE.Character, Gladiator, r => r.m_eItemType = CommDefine.ItemType.IT_Character)
            .AppendLinkData("linkPlayerUnit", tables.Player);
        var row = tables.Add<rtDataSkill>(rtDataEnum.TABLE.Skill, SkillThree, r => r.m_eSkillType = CommDefine.SkillType.ST_Active);
        // The only attribution row. A wrong class, skill place or ability type would look for
        // another event and leave the lines empty.
        tables.Add<rtDataAttribution>(rtDataEnum.TABLE.Attribution, 1, r => { r.m_EventName = E.skill_gladiator_03_ability; r.m_strGoogleCode = "sg03a"; });
        var info = PlayerGameInfo.Instance!;
        info.m_GameData = new GameData();
        info.m_SelectedCharacterItem = (ItemInfoCharacter)PlayerGameInfo.CreateItemInfo(
            (rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, Gladiator)!, new GDCharacterItemInfo { m_nDataIndex = Gladiator })!;
        var skill = new SkillInfo();
        skill.SetInfo(row);

        // The gladiator's third skill counts its buff power (type 3) as its "ability".
        var item = new Engine.Core.SceneObject("Row").AddComponent<Screens.Hero.Skills.UISkillUpgradeListItem>();
        item.m_getSkillInfo = skill;
        item.m_eAbilityType = CommDefine.SkillAbilityType.SAT_BuffPower;
        // The success handler is called directly with an empty JSON object, so the report is
        // tested without a server request.
        item.OnSkillAbilityUpgradeSuccess("{}");
        Assert.Equal(["sg03a"], m_analytics.Lines);
    }

    [Fact]
    public void The_editor_s_key_state_takes_the_first_tool_key_and_the_first_mouse_event()
    {
        var input = new Engine.Input.InputState();
        m_host.World.SetService(input);
        var keys = Foundation.OndrelTool.CheckerKeyState.Instance!;
        input.SetKey(Engine.Input.Key.MouseRight, true);
        input.SetKey(Engine.Input.Key.LeftAlt, true);
        // Keys set on the input are taken into the frame by BeginFrame, so it comes before each
        // UpdateKeyMouseControl.
        input.BeginFrame();
        keys.UpdateKeyMouseControl();
        Assert.Equal((Foundation.OndrelTool.MouseButtonCode.MBC_RIGHT, true), (keys.m_MouseBtnDown, keys.m_LeftAltKeyDown));

        // E is set before W, yet W is the one reported: the checker's own key order decides, not
        // the order of pressing.
        input.SetKey(Engine.Input.Key.E, true);
        input.SetKey(Engine.Input.Key.W, true);
        input.SetKey(Engine.Input.Key.MouseLeft, true);
        // The right button is released in the frame the left one goes down. Only the press is
        // recorded, so m_MouseBtnUp stays MBC_NONE, while the Alt key held since the first frame
        // still counts as down.
        input.SetKey(Engine.Input.Key.MouseRight, false);
        input.BeginFrame();
        keys.UpdateKeyMouseControl();
        Assert.Equal(Engine.Input.Key.W, keys.m_KeyDown);
        Assert.Equal((Foundation.OndrelTool.MouseButtonCode.MBC_LEFT, Foundation.OndrelTool.MouseButtonCode.MBC_NONE, true),
            (keys.m_MouseBtnDown, keys.m_MouseBtnUp, keys.m_LeftAltKeyDown));
        Assert.Equal(UI.AndroidKeyReult.AKR_None, Foundation.OndrelTool.AndroidKeyManager.CheckKey());
    }
}
