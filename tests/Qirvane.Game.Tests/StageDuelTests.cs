/*
 * Plays duels through the real mode, screens and server, starting from an adventure stage. A test
 * calls StartAsync, which builds a StageWorld on a fixed clock and lets Prepare add the duel
 * stage, its level and its screens; it then enters the adventure from the title. From there a duel
 * starts either through EnterDuel, which skips the screens, or through the arena and matching
 * screens. Nothing advances by itself: Until and Frames step the world until a reply, phase or
 * screen appears. The request counts from Posts show what reached the server, so they are mostly
 * read last.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>
/// Duels against the real server from a running adventure: entry, the fight, one result and its screen, and the
/// way back to the adventure, which reopens the arena. The duel stage has a battle time of a minute.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class StageDuelTests
{
    const int DuelStage = 70001, BattleSeconds = 60;

    /// <summary>The server's clock: 10:00 UTC on a Monday, running on from there, so duels are open whatever the real hour.</summary>
    sealed class MorningClock : TimeProvider
    {
        readonly DateTimeOffset m_start = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);
        /// <summary>
        /// Elapsed time comes from the monotonic stopwatch and not from the system clock, so a
        /// change of the machine's time during a run cannot move the server's hour.
        /// </summary>
        readonly long m_origin = global::System.Diagnostics.Stopwatch.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => m_start + global::System.Diagnostics.Stopwatch.GetElapsedTime(m_origin);
    }

    /// <summary>
    /// Preparation comes after the world has started, because Prepare needs its tables and a live
    /// PopUpManager instance.
    /// </summary>
    static async Task<StageWorld> StartAsync() => Prepare(await StageWorld.StartAsync(serverTime: new MorningClock()));

    static StageWorld Prepare(StageWorld stage)
    {
        // The row ties the stage to its level by name: "Level_Duel" here must match the resource
        // key below and the name inside the level data.
        var row = stage.Combat.Tables.Add<rtDataPvPStage>(rtDataEnum.TABLE.PVPStage, DuelStage, r =>
        {
            r.m_LevelnfoFileName = "Level_Duel";
            r.m_eStageType = CommDefine.StageType.ST_PVP;
            r.m_BattleTime = BattleSeconds;
        });
        ((DesignDataResources)DesignDataSettings.Resources)["Info/Level/Level_Duel"] = DuelLevel();
        // Pairs each screen's template name with the component type it carries. The screens are
        // created under the PopUpManager and registered with it, so that the game code can later
        // open them by their UI_ID.
        foreach (var (name, type) in new[] { ("UI_ScreenFade", typeof(UIScreenFade)), ("UI_PvP", typeof(UIPvP)), ("UI_PvP_Matching", typeof(UI_PvP_Matching)), ("UI_PVPVictory", typeof(UI_PVPVictory)), ("UI_PVPDefeat", typeof(UI_PVPDefeat)), ("UIPVPDraw", typeof(UIPVPDraw)) })
        {
            var builder = new UIScreenBuilder(name, type);
            // The arena's battle panel must be set in the template, before the object is created
            // from it, since the tests reach the start button through MyBattleInfo.
            if (type == typeof(UIPvP)) builder.Set(nameof(UIPvP.MyBattleInfo), builder.Node("info", 0f, 0f, 10f, 10f).AddComponent<UIPvPMyBattleInfo>());
            var obj = QuorinFunction.CreateObject(builder.Template, PopUpManager.Instance!.Transform);
            PopUpManager.Instance.OnRegisterPopUpUI(obj.GetComponent<UIPopUp>()!);
        }
        Assert.NotNull(row);
        return stage;
    }

    /// <summary>
    /// Builds the level as the binary JSON that a packaged resource would hold. It borrows the map
    /// scene the stage world already has, so no scene of its own is needed.
    /// </summary>
    static byte[] DuelLevel()
    {
        var level = new LevelInfo { m_strLevelInfoName = "Level_Duel", m_strSceneName = "Scenes/" + StageWorld.MapA + ".scene" };
        // Two spawn groups, one fighter in each: index 1 at z = -3 and index 2 at z = 3, six units
        // apart and turned in opposite directions.
        foreach (var z in new[] { -3f, 3f })
        {
            var group = new SpawnGroup { m_nIndex = z < 0 ? 1 : 2 };
            group.m_listSpawn.Add(new Spawn { m_vPos = new Vector3(0f, 0f, z), m_vDir = z < 0 ? Vector3.Forward : Vector3.Back, m_fScale = 1f });
            level.m_listSpawnGroup.Add(group);
        }
        // The serializer writes to a path, so the bytes take a detour through a temporary file,
        // which the finally block deletes even when saving or reading throws.
        var path = Path.GetTempFileName();
        try
        {
            SerializerLib.SaveToBinaryJson(path, level, true, false);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    static GameModePvP? Duel(StageWorld stage) => stage.World.FindFirst<GameModePvP>();

    /// <summary>
    /// Without a duel in the world this answers IGPT_Ready, the same value as a duel still in its
    /// opening. Callers that wait for a duel therefore check Duel for null as well.
    /// </summary>
    static InGamePhaseType DuelPhase(StageWorld stage) => Duel(stage)?.GetCurrentInGamePhaseType() ?? InGamePhaseType.IGPT_Ready;

    /// <summary>Enters a duel as the matching screen does, and hands over to the adventure's duel start.</summary>
    static void EnterDuel(StageWorld stage)
    {
        // The request is answered through the callback, some frames later. The reply stays null
        // until then, which is what the wait below tests.
        string? reply = null;
        Assert.True(WebNetwork.Instance!.OnSendPvPEnter(0, d => reply = d, null));
        stage.Until(() => reply is not null, "the duel entry");
        // Buffs are reset and the reply is stored in the player's info before the start, so the
        // duel begins with the data of this entry and not of an earlier one in the same test.
        stage.Info.InitPVPBuff();
        stage.Info.SetPvPEnterInfo(reply!);
        stage.Play.OnStartPvPBattle();
        stage.Until(() => Duel(stage) is not null && DuelPhase(stage) == InGamePhaseType.IGPT_Play, "the duel to start");
    }

    /// <summary>
    /// Both casts and null-forgiving marks assume a running duel, so call this after EnterDuel has
    /// returned.
    /// </summary>
    static InGamePhasePlayPvPStage Fight(StageWorld stage) =>
        (InGamePhasePlayPvPStage)Duel(stage)!.GetGameModePahse(InGamePhaseType.IGPT_Play)!;

    static void BackToAdventure(StageWorld stage) =>
        stage.Until(() => stage.Mode is not null && stage.Phase == InGamePhaseType.IGPT_Play, "the adventure again");

    [Fact]
    public async Task A_won_duel_is_reported_once_its_points_show_and_the_adventure_reopens_the_arena()
    {
        using var stage = await StartAsync();
        stage.EnterFromTitle();
        EnterDuel(stage);
        var mode = Duel(stage)!;
        var units = mode.GetUnitManager();
        var enemy = Fight(stage).GetEnemy()!;
        var hero = mode.GetPlayerUnit()!;
        // Past the opening each fighter counts the other as an enemy, and the registry holds each only once.
        var screen = (UIGameModePvP)mode.m_UIGameMode!;
        stage.Until(() => screen.IsTimerRunning(), "the battle timer");
        Assert.Single(units.GetEnemys(), u => u == enemy);
        Assert.Single(hero.GetEnemyUnitList()!, u => u == enemy);
        Assert.Single(enemy.GetEnemyUnitList()!, u => u == hero);

        // Killing the enemy directly ends the duel as a win without waiting for the fighters'
        // blows, whose timing would otherwise decide the test.
        enemy.OnDead();
        stage.Until(() => stage.Screen<UI_PVPVictory>(UI_ID.UI_PVP_Victory) is not null, "the victory screen");
        Assert.Equal(30, stage.Info.GetCharacterItemInfo(stage.Info.GetPVPSelectedCharacterIndex())!.GetTierScore());
        // The hero falling after the win sends nothing more.
        hero.OnDead();
        stage.Screen<UI_PVPVictory>(UI_ID.UI_PVP_Victory)!.Close();
        BackToAdventure(stage);
        // The arena asks for its battle info a few frames into the adventure, and opens with the reply.
        stage.Until(() => stage.Screen<UIPvP>(UI_ID.UI_PVP) is not null, "the arena again");
        // Read after the return to the adventure, so that a second result caused by the hero's
        // late fall would be in the count. The single battle info request belongs to the arena
        // that reopened.
        Assert.Equal(1, stage.Posts("pvp/resultPVP"));
        Assert.Equal(1, stage.Posts("pvp/getMyBattlInfo"));
    }

    [Fact]
    public async Task The_arena_start_leads_through_the_matching_countdown_into_the_duel()
    {
        using var stage = await StartAsync();
        // Duels are open every day all day, whatever the real hour.
        stage.Info.SetGameInfo("{\"pvp_day\":\"0:1:2:3:4:5:6\",\"pvp_play_time\":24,\"pvp_play_max_count\":5}");
        stage.EnterFromTitle();
        var hub = stage.World.FindFirst<UIGameModeAdventure>()!;
        // A refused entry takes the wait screen and the matching away.
        stage.Refusals["pvp/enterPVP"] = 1;
        hub.OnClickPvP();
        stage.Until(() => stage.Screen<UIPvP>(UI_ID.UI_PVP) is not null, "the arena");
        stage.Screen<UIPvP>(UI_ID.UI_PVP)!.MyBattleInfo!.OnClickStart();
        stage.Until(() => stage.Screen<UI_PvP_Matching>(UI_ID.UI_PVP_Matching) is null, "the refused matching to close");
        Assert.Null(stage.Screen<UIPopUp>(UI_ID.UI_LOADING));
        hub.OnClickPvP();
        stage.Until(() => stage.Screen<UIPvP>(UI_ID.UI_PVP) is not null, "the arena");
        stage.Screen<UIPvP>(UI_ID.UI_PVP)!.MyBattleInfo!.OnClickStart();
        var matching = stage.Screen<UI_PvP_Matching>(UI_ID.UI_PVP_Matching);
        Assert.NotNull(matching);
        Assert.Null(stage.Screen<UIPvP>(UI_ID.UI_PVP));
        stage.Until(() => Duel(stage) is not null && DuelPhase(stage) == InGamePhaseType.IGPT_Play, "the duel to start");
        // The refused request counts too: one refused and one accepted entry make two.
        Assert.Equal(2, stage.Posts("pvp/enterPVP"));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(4)]
    public async Task The_timer_counts_whole_seconds_from_the_frame_after_the_opening_and_ends_in_a_draw_after_sixty_one(int rate)
    {
        using var stage = await StartAsync();
        stage.EnterFromTitle();
        EnterDuel(stage);
        var screen = (UIGameModePvP)Duel(stage)!.m_UIGameMode!;
        // The label is attached after the duel has started but before its timer runs, so the very
        // first text, 00:59, is caught.
        var label = screen.m_textPlayTime = new SceneObject("timer").AddComponent<Qirvane.Engine.Canvas.Label>();
        // At the game's rate a second sums to a hair under 1 s in floats; with long frames a frame counted twice is a
        // quarter second. Both fighters are held still so that only the timer can end the duel.
        stage.Combat.Host.FrameSeconds = 1.0 / rate;
        long Frame() => stage.World.Clock.FrameCount;
        long? started = null, drawn = null;
        // Maps each text of the timer to the number of frames after the start at which it was
        // first seen.
        var shown = new Dictionary<string, long>();
        stage.Until(() =>
        {
            // Healing to full at every check outpaces the fighters' damage. Without it one of them
            // could die within the minute and the draw would never come.
            foreach (var unit in Duel(stage)!.GetUnitManager().GetAllUnits()) unit.OnHeal(unit.GetMaxHP());
            if (started is null && screen.IsTimerRunning())
            {
                started = Frame();
                var draw = screen.m_DrawEvent;
                // Wraps the mode's own draw handler: the frame is noted first and the handler
                // still runs, since it leads to the draw screen the wait ends on. The wrapping
                // happens once, because started is set from then on.
                screen.m_DrawEvent = () =>
                {
                    drawn = Frame();
                    draw?.Invoke();
                };
            }
            // TryAdd keeps the first frame of a text and ignores later ones, so the value is the
            // moment the text changed and not the last time it was read.
            if (started is { } at) shown.TryAdd(label.Text, Frame() - at);
            return stage.Screen<UIPVPDraw>(UI_ID.UI_PVP_Draw) is not null;
        }, "the draw screen");
        // Back to the usual frame length, because the second duel and its screens are not part of
        // the timing.
        stage.Combat.Host.FrameSeconds = 1.0 / 40.0;
        // Frames after the timer started: 00:59 at once, 00:58 after one second, 00:00 after 59, minus one second
        // after 60, the draw after 61.
        Assert.Equal(0L, shown["00:59"]);
        // At 40 frames a second the steps are 40, 2360, 2400 and 2440 frames; at 4 they are 4,
        // 236, 240 and 244. Exact equality means that one frame skipped or counted twice fails the
        // test.
        Assert.Equal(rate, shown["00:58"]);
        Assert.Equal(59L * rate, shown["00:00"]);
        Assert.Equal(60L * rate, shown["00:-01"]);
        Assert.Equal(61L * rate, drawn - started);
        // A draw is worth 5 points. The defeat below starts from this score, so the order of the
        // two duels matters.
        Assert.Equal(5, stage.Info.GetCharacterItemInfo(stage.Info.GetPVPSelectedCharacterIndex())!.GetTierScore());
        stage.Screen<UIPVPDraw>(UI_ID.UI_PVP_Draw)!.Close();
        BackToAdventure(stage);

        EnterDuel(stage);
        Duel(stage)!.GetPlayerUnit()!.OnDead();
        stage.Until(() => stage.Screen<UI_PVPDefeat>(UI_ID.UI_PVP_Defeat) is not null, "the defeat screen");
        // 5 points less 20 stops at 0.
        Assert.Equal(0, stage.Info.GetCharacterItemInfo(stage.Info.GetPVPSelectedCharacterIndex())!.GetTierScore());
        Assert.Equal(InGamePhaseType.IGPT_PvPModeDefeat, DuelPhase(stage));
        // The back key leaves the defeat screen up.
        stage.Screen<UI_PVPDefeat>(UI_ID.UI_PVP_Defeat)!.UpdateAndroidKey(AndroidKeyReult.AKR_Back);
        stage.Frames(2);
        Assert.NotNull(stage.Screen<UI_PVPDefeat>(UI_ID.UI_PVP_Defeat));
        stage.Screen<UI_PVPDefeat>(UI_ID.UI_PVP_Defeat)!.Close();
        BackToAdventure(stage);
        // One result for the draw and one for the defeat.
        Assert.Equal(2, stage.Posts("pvp/resultPVP"));
    }

    /// <summary>
    /// Builds the server's game settings with duels open around the clock on the given days, 0
    /// being Sunday, separated by colons. With the doubled dollar sign single braces are plain JSON
    /// and double braces insert a value.
    /// </summary>
    static string OpenEveryDay(string days, int nPrice) =>
        $$"""{"pvp_day":"{{days}}","pvp_play_time":24,"pvp_play_max_count":5,"pvp_enter_gem_pay_count":{{nPrice}}}""";

    [Fact]
    public async Task Without_a_ticket_gems_below_the_price_lead_to_the_shop_question_and_out_of_hours_nothing_starts()
    {
        using var stage = await StartAsync();
        // The price is above the gems a new account has.
        stage.Info.SetGameInfo(OpenEveryDay("0:1:2:3:4:5:6", 1000));
        stage.EnterFromTitle();
        stage.World.FindFirst<UIGameModeAdventure>()!.OnClickPvP();
        stage.Until(() => stage.Screen<UIPvP>(UI_ID.UI_PVP) is not null, "the arena");
        var panel = stage.Screen<UIPvP>(UI_ID.UI_PVP)!.MyBattleInfo!;
        // Guards the premise: the account has some gems but fewer than the 1000 asked, so the shop
        // question comes from a shortfall and not from an empty purse.
        Assert.InRange(stage.Info.GetGemCount(), 1UL, 999UL);
        // Every ticket spent, the last an hour from coming back.
        stage.Info.AddPVPPlayCount(-stage.Info.GetPVPPlayCount());
        stage.Info.SetPVPTicketRefreshTime(TimeManager.Device.GetUtcNow().UtcDateTime.AddHours(1));
        panel.SetHeroInfo();
        Assert.Equal(0, stage.Info.GetPVPPlayCount());
        panel.OpenMatchingPvpDlg();
        Assert.NotNull(stage.Screen<UIMessageBox>(UI_ID.UI_MESSAGEBOX));
        Assert.Null(stage.Screen<UI_PvP_Matching>(UI_ID.UI_PVP_Matching));
        stage.Screen<UIMessageBox>(UI_ID.UI_MESSAGEBOX)!.Close();

        // Duels close while the arena is open: the countdown read in open hours lets no start through.
        stage.Info.SetPVPTicketRefreshTime(DateTime.MinValue);
        panel.SetHeroInfo();
        stage.Frames(2);
        Assert.True(panel.startCountDown);
        // The weekday after the current game day, wrapping from 6 to 0: on a Monday (1) the open
        // day becomes 2, on a Saturday (6) it becomes 0. Today is thus closed whichever day the
        // test runs.
        var tomorrow = ((int)TimeManager.GetGameUtcNow().DayOfWeek + 1) % 7;
        stage.Info.SetGameInfo(OpenEveryDay(tomorrow.ToString(System.Globalization.CultureInfo.InvariantCulture), 1000));
        stage.Frames(2);
        // Both buttons are tried, the greyed one and the normal one, as neither may get past the
        // closed hours.
        panel.OnClickDisableStart();
        panel.OnClickStart();
        stage.Frames(2);
        Assert.Null(stage.Screen<UI_PvP_Matching>(UI_ID.UI_PVP_Matching));
        // Covers the whole test: neither the missing gems nor the closed hours let an entry
        // request out.
        Assert.Equal(0, stage.Posts("pvp/enterPVP"));
    }

    [Fact]
    public async Task The_hero_choice_shows_no_more_heroes_than_it_has_slots_and_a_slot_without_a_hero_sends_nothing()
    {
        using var stage = await StartAsync();
        stage.EnterFromTitle();
        var popup = new SceneObject("heroes").AddComponent<UI_PVP_Hero>();
        // With no slots in the list yet, filling in the heroes has to pass without an error,
        // though the account has a hero to show.
        popup.SetInfo(stage.Info, [], []);
        var empty = new SceneObject("empty").AddComponent<UI_PVP_Hero_Slot>();
        // A slot that was never given a hero is chosen. That it sends nothing shows in the single
        // request counted at the end.
        popup.OnSelectHero(empty);
        var slot = new SceneObject("slot").AddComponent<UI_PVP_Hero_Slot>();
        (slot.m_SelectGo, slot.m_SelectButtoun) = (new SceneObject("chosen"), new SceneObject("choose"));
        // With one slot the same call fills it with the hero in use, which is why it comes out
        // marked as chosen, its choose button hidden.
        popup.heroList.Add(slot);
        popup.SetInfo(stage.Info, [], []);
        Assert.True(slot.m_bSelected);
        Assert.True(slot.m_SelectGo.ActiveSelf);
        Assert.False(slot.m_SelectButtoun.ActiveSelf);
        string? changed = null;
        popup.SetEvent((_, reply) => changed = reply);
        popup.OnSelectHero(slot);
        stage.Until(() => changed is not null, "the hero change");
        Assert.Equal(1, stage.Posts("pvp/changePVPHero"));
    }

    [Fact]
    public async Task The_start_button_counts_down_to_the_tickets_coming_back_and_then_shows_them_all()
    {
        using var stage = await StartAsync();
        stage.Info.SetGameInfo(OpenEveryDay("0:1:2:3:4:5:6", 20));
        stage.EnterFromTitle();
        stage.World.FindFirst<UIGameModeAdventure>()!.OnClickPvP();
        stage.Until(() => stage.Screen<UIPvP>(UI_ID.UI_PVP) is not null, "the arena");
        var panel = stage.Screen<UIPvP>(UI_ID.UI_PVP)!.MyBattleInfo!;
        var button = new SceneObject("start").AddComponent<UI_PVP_RefreshButton>();
        (button.EableRefresh, button.DisableRefresh) = (new SceneObject("full"), new SceneObject("refilling"));
        // The button and label are put in by hand, because the panel built in Prepare has neither;
        // SetInfo below then fills them.
        panel.m_StartPvP = button;
        panel.m_textPvPMaxBattleCount_Enable = new SceneObject("tickets").AddComponent<Qirvane.Engine.Canvas.Label>();
        // One ticket spent, back in five seconds.
        stage.Info.AddPVPPlayCount(-1);
        stage.Info.SetPVPTicketRefreshTime(TimeManager.Device.GetUtcNow().UtcDateTime.AddSeconds(5));
        // Runs the panel's set-up again with the reward and tier rows it already holds, so that it
        // reads the spent ticket and the new refresh time.
        panel.SetInfo(stage.Info, panel.m_rtDataPVPReward, panel.m_rtDataPVPTierInfo);
        Assert.True(button.IsCounting());
        Assert.True(button.DisableRefresh.ActiveSelf);
        Assert.False(button.EableRefresh.ActiveSelf);
        // Both conditions are needed: the countdown has to stop and the count has to be back at 5,
        // the maximum in the settings above.
        stage.Until(() => !button.IsCounting() && stage.Info.GetPVPPlayCount() == 5, "the tickets to come back");
        Assert.True(button.EableRefresh.ActiveSelf);
        Assert.False(button.DisableRefresh.ActiveSelf);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PvP_PlayCount"), 5, 5),
            panel.m_textPvPMaxBattleCount_Enable.Text);
    }
}
