/*
 * Plays whole runs of the expedition and the daily dungeon, from the title through the hub to the
 * result screen and back. Client and Server fill the two sides' tables, and Start builds a world
 * from both. EnterHunt and EnterDaily click through the entry screens until play begins; the tests
 * then kill units or leave, and wait with Until for a phase or screen. What was reported is judged
 * by counting posts per route, and what was paid by the player's gold. Refusals makes a route fail
 * a set number of times, and has to be set before the request it should hit.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// The expedition and the daily dungeon headless against the real server, entered from the hub. The client knows
/// three named rows of rank 1 where the server has two, so a run ends by the server's "no more" with an empty field.
/// The daily dungeon has one row per day type, so the test plays on any day of the week.
/// </summary>
public sealed class ModesWaveTests
{
    /// <summary>
    /// The first two rows exist on both sides and the third only on the client. DailyKills equals
    /// the spawn count of 2 in the client's daily rows, so one wave can meet the target.
    /// </summary>
    const int FirstRow = 20000, SecondRow = 20001, ClientOnlyRow = 20002, DailyFirst = 60001, DailyKills = 2, DailyGold = 100;

    static void Client(StageWorld w)
    {
        var t = w.Combat.Tables;
        var gold = t.Method.GetData(rtDataEnum.TABLE.Currency, PlayerStateTables.Gold)!;
        // All three rows share type and rank, so the hunt lists them together; each needs a
        // monster to spawn and a reward to show.
        foreach (var index in new[] { FirstRow, SecondRow, ClientOnlyRow })
        {
            var row = t.Add<rtDataNamedStage>(rtDataEnum.TABLE.NamedStage, index, r =>
            {
                (r.m_eStageType, r.m_eStageRank, r.m_LevelnfoFileName) = (Type.StageType.ST_NamedHunter, Type.StageRank.SR_1, "Level_Hunt");
            });
            row.linkBossMonster.AppendLinkData(w.Combat.Monster.Index, w.Combat.Monster);
            row.linkRewardItem1.AppendLinkData(gold.Index, gold);
        }
        // The server's row has the same index and the same counts of 3, so both sides agree on how
        // many plays there are.
        t.Add<rtDataStageMode>(rtDataEnum.TABLE.StageMode, 2, r => (r.m_eStageModeType, r.m_DayPlayCount, r.m_FreeCount) = (Type.StageModeType.SMT_Named, 3, 3));
        foreach (var (day, n) in Days())
        {
            var row = t.Add<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage, DailyFirst + n, r =>
            {
                (r.m_eStageType, r.m_eDayType, r.m_eDifficultType, r.m_LevelnfoFileName) = (Type.StageType.ST_Daily, day, Type.DifficultType.DT_Normal, "Level_Daily");
                (r.m_ClearMonsterCount, r.m_GoldRewardCount, r.m_BattleTime, r.m_arrayMonsterSpawnCount) = (DailyKills, DailyGold, 120, [2]);
            });
            row.linkMonsterList.AppendLinkData(w.Combat.Monster.Index, w.Combat.Monster);
        }
        // The names must match the level file names written into the rows above.
        w.AddLevel("Level_Hunt");
        w.AddLevel("Level_Daily");
        w.ExtraScreens.Add(new UIScreenBuilder("UI_ScreenFade", typeof(UIScreenFade)).Template);
        // The screens are bare templates with no widgets bound, so the tests drive them through
        // their methods and not through buttons.
        foreach (var (name, type) in new[]
                 {
                     ("UI_PunitiveExpedition", typeof(UIPunitiveExpedition)), ("UI_PunitiveExpeditionNamed", typeof(UIPunitiveExpeditionNamed)),
                     ("UI_PunitiveExpeditionVictory", typeof(UIPunitiveExpeditionVictory)), ("UI_PunitiveExpeditionDefeat", typeof(UIPunitiveExpeditionDefeat)),
                     ("UI_PunitiveExpeditionContinue", typeof(UIPunitiveExpeditionContinue)), ("UI_DailyDungeon", typeof(UIDailyDungeon)),
                     ("UI_DailyExpeditionVictory", typeof(UIDailyExpeditionVictory)), ("UI_DailyExpeditionDefeat", typeof(UIDailyExpeditionDefeat)),
                 })
            w.ExtraScreens.Add(new UIScreenBuilder(name, type).Template);
    }

    /// <summary>
    /// n is the day's position in the enum. Client and Server both number their rows with it, so
    /// DailyFirst + n means the same day on either side.
    /// </summary>
    static IEnumerable<(Type.WeekType Day, int N)> Days() =>
        Enum.GetValues<Type.WeekType>().Select((day, n) => (day, n));

    static void Server(rtDataMethod m)
    {
        // A row that can't be allocated throws here with its error, so a broken setup fails at
        // once and not later as a wait that never ends.
        T Add<T>(rtDataEnum.TABLE table, int index) where T : rtData => (T)(m.Alloc(table, index, out var error) ?? throw new InvalidOperationException(error.ToString()));
        var gold = m.GetData(rtDataEnum.TABLE.Currency, 1002)!;
        // ClientOnlyRow is left out on purpose: the third spawn request then finds nothing to
        // grant, and that is how a hunt ends in victory.
        foreach (var index in new[] { FirstRow, SecondRow })
        {
            var row = Add<rtDataNamedStage>(rtDataEnum.TABLE.NamedStage, index);
            (row.m_eStageType, row.m_eStageRank) = (Type.StageType.ST_NamedHunter, Type.StageRank.SR_1);
            row.AppendLinkData("linkRewardItem1", gold);
        }
        var mode = Add<rtDataStageMode>(rtDataEnum.TABLE.StageMode, 2);
        (mode.m_eStageModeType, mode.m_DayPlayCount, mode.m_FreeCount) = (Type.StageModeType.SMT_Named, 3, 3);
        foreach (var (day, n) in Days())
        {
            // Kill target and gold repeat the client's values; the level name, battle time and
            // monsters are set on the client alone.
            var row = Add<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage, DailyFirst + n);
            (row.m_eStageType, row.m_eDayType, row.m_eDifficultType, row.m_ClearMonsterCount, row.m_GoldRewardCount) =
                (Type.StageType.ST_Daily, day, Type.DifficultType.DT_Normal, DailyKills, DailyGold);
        }
    }

    /// <summary>
    /// Each test starts its own world and disposes it, so post counts and refusals begin afresh.
    /// </summary>
    static Task<StageWorld> Start() => StageWorld.StartAsync(Client, Server);

    /// <summary>
    /// Null while no hunt is in the world, which lets EnterHunt poll it during loading.
    /// </summary>
    static GameModeNamedStage? Hunt(StageWorld w) => w.World.FindFirst<GameModeNamedStage>();

    static GameModeDailyStageExpedition? Daily(StageWorld w) => w.World.FindFirst<GameModeDailyStageExpedition>();

    /// <summary>
    /// Goes through the same screens as a player, each opened by the click before it, and returns
    /// only once the play phase has begun.
    /// </summary>
    static void EnterHunt(StageWorld w)
    {
        w.EnterFromTitle();
        w.Mode!.GetAdventureScreen()!.OnClickPunitiveExpedition();
        w.Screen<UIPunitiveExpedition>(UI_ID.UI_PUNITIVE_EXPEDITION)!.OnClickNamedMonster();
        w.Screen<UIPunitiveExpeditionNamed>(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED)!.OnClickStart();
        w.Until(() => Hunt(w) is { } mode && mode.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play, "the hunt to start");
    }

    static void EnterDaily(StageWorld w)
    {
        w.EnterFromTitle();
        w.Mode!.GetAdventureScreen()!.OnClickDailyDungeon();
        // This entry is waited for, while the expedition's screens are used right after the click.
        w.Until(() => w.Screen<UIDailyDungeon>(UI_ID.UI_DAILY_DUNGEON) is not null, "the daily dungeon entry");
        var entry = w.Screen<UIDailyDungeon>(UI_ID.UI_DAILY_DUNGEON)!;
        // Keeps the day the screen has already selected and sets only the difficulty, since the
        // tables hold normal rows alone.
        entry.SetDisplayWeek(entry.GetSelectWeekType(), Type.DifficultType.DT_Normal);
        entry.OnClickStart();
        w.Until(() => Daily(w) is { } mode && mode.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play, "the dungeon to start");
    }

    /// <summary>
    /// GetMonsters can also hold units that are dead or inactive, so both are filtered out.
    /// </summary>
    static bool AnyAlive(GameMode mode) => mode.GetUnitManager().GetMonsters().Any(m => m.IsActive() && !m.IsDead());

    /// <summary>
    /// Fells at most one monster per call and does nothing on an empty field, so it can be called
    /// on every poll.
    /// </summary>
    static void KillWhatStands(StageWorld w, GameMode mode) =>
        mode.GetUnitManager().GetMonsters().FirstOrDefault(m => m.IsActive() && !m.IsDead())?.OnDead();

    [Fact]
    public async Task An_expedition_pays_each_kill_clears_on_no_more_with_an_empty_field_and_reopens_its_entry()
    {
        using var w = await Start();
        EnterHunt(w);
        // The first clear report is refused: it is sent again, and the victory follows the second.
        w.Refusals["pe/clearPE"] = 1;
        var hunt = Hunt(w)!;
        // The client lists all three rows; it learns that the third is not to be had only from the
        // server's answer.
        Assert.Equal([FirstRow, SecondRow, ClientOnlyRow], hunt.GetStageList().Select(r => r.Index));
        // Three plays a day less the one just begun: this count holds the plays left.
        Assert.Equal(2, w.Info.GetPunitiveExpeditionInfo().m_nNamedPlayCount);
        var gold = w.Info.GetGoldCount();

        // The condition acts as well as asks: each poll fells one monster, until the mode itself
        // reports the clear.
        w.Until(() =>
        {
            KillWhatStands(w, hunt);
            return hunt.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_StageClear;
        }, "the run to clear");
        // Two grants, then the server's "no more" for the third, asked at once when the field emptied.
        Assert.Equal(3, w.Posts("pe/spawnPEMonster"));
        w.Until(() => w.Screen<UIPunitiveExpeditionVictory>(UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY) is not null, "the victory screen");
        // Only two monsters were ever granted, so two deaths are reported, although the client
        // lists three rows.
        Assert.Equal(2, w.Posts("pe/deadPEMonster"));
        Assert.Equal(2, w.Posts("pe/clearPE"));
        // Two kills at KillGold each, and nothing on top for the clear or for its repeated report.
        Assert.Equal(gold + 2 * (ulong)Qirvane.Server.Features.Expedition.ExpeditionFeature.KillGold, w.Info.GetGoldCount());
        Assert.Equal(2, w.Info.GetPERewardInfo().Sum(i => (int)i.m_ulCount) / Qirvane.Server.Features.Expedition.ExpeditionFeature.KillGold);

        w.Screen<UIPunitiveExpeditionVictory>(UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY)!.Close();
        w.Until(() => w.Mode is not null && w.Screen<UIPunitiveExpeditionNamed>(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED) is not null, "the adventure to reopen the hunt");
        // The same sum after the return shows that neither closing the screen nor reopening the
        // entry pays again.
        Assert.Equal(gold + 2 * (ulong)Qirvane.Server.Features.Expedition.ExpeditionFeature.KillGold, w.Info.GetGoldCount());
    }

    [Fact]
    public async Task A_first_spawn_that_never_came_is_asked_for_again_once_play_has_begun()
    {
        using var w = await Start();
        // The loading scene's spawn request is lost: the hunt begins with no grant and no countdown running.
        w.Refusals["pe/spawnPEMonster"] = 1;
        EnterHunt(w);
        var hunt = Hunt(w)!;
        w.Until(() => AnyAlive(hunt), "the first monster, asked again");
        // The refused request counts as a post too: one lost and one answered make 2.
        Assert.Equal(2, w.Posts("pe/spawnPEMonster"));
    }

    [Fact]
    public async Task Leaving_an_expedition_sends_its_clear_report_and_its_exit_screen_leads_out_while_the_back_key_does_nothing()
    {
        using var w = await Start();
        EnterHunt(w);
        var hunt = Hunt(w)!;
        w.Until(() => AnyAlive(hunt), "the first monster");
        hunt.OnPunitiveExpeditionExit();
        // Checked without stepping a frame, so the phase must change within the call itself.
        Assert.Equal(InGamePhaseType.IGPT_PEModeExit, hunt.GetCurrentInGamePhaseType());
        w.Until(() => w.Posts("pe/clearPE") == 1, "the clear report");
        w.Until(() => w.Screen<UIPunitiveExpeditionDefeat>(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT) is not null, "the exit screen");
        var defeat = w.Screen<UIPunitiveExpeditionDefeat>(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT)!;
        Assert.Equal(UIPunitiveExpeditionDefeat.DefeatType.DT_Exit, defeat.m_eDefeatType);
        defeat.UpdateAndroidKey(AndroidKeyReult.AKR_Back);
        // Gives the back key a few frames to take effect before the screen is looked for again.
        w.Frames(5);
        Assert.NotNull(w.Screen<UIPunitiveExpeditionDefeat>(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT));
        defeat.OnClickExit();
        w.Until(() => w.Mode is not null && w.Screen<UIPunitiveExpeditionNamed>(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED) is not null, "the way back");
        // Still the one report sent on leaving: the exit screen only leads out and sends no second
        // one.
        Assert.Equal(1, w.Posts("pe/clearPE"));
    }

    [Fact]
    public async Task An_expedition_hero_that_falls_is_reported_and_the_defeat_offers_no_continue_without_a_living_hero()
    {
        using var w = await Start();
        EnterHunt(w);
        var hunt = Hunt(w)!;
        // The death is dealt to the player's unit directly, so the test does not depend on a
        // monster winning the fight.
        hunt.GetUnitManager().GetPlayer()!.OnDead();
        w.Until(() => hunt.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_StageFail, "the fail phase");
        Assert.Equal(1, w.Posts("pe/deadPEHero"));
        w.Until(() => w.Screen<UIPunitiveExpeditionDefeat>(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT) is not null, "the defeat screen");
        var defeat = w.Screen<UIPunitiveExpeditionDefeat>(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT)!;
        Assert.Equal(UIPunitiveExpeditionDefeat.DefeatType.DT_Fail, defeat.m_eDefeatType);
        // A newly built run already finds no living hero, so the death is recorded outside the
        // game mode that was just played.
        Assert.False(new PunitiveExpeditionRun().AnyHeroAlive());
        defeat.OnClickExit();
        w.Until(() => w.Mode is not null && w.Screen<UIPunitiveExpeditionNamed>(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED) is not null, "the way back");
        // A lost run closes nothing on the server: the death report was its end.
        Assert.Equal(0, w.Posts("pe/clearPE"));
    }

    [Fact]
    public async Task A_daily_clear_reports_once_after_the_looting_and_pays_the_whole_gold()
    {
        using var w = await Start();
        EnterDaily(w);
        var daily = Daily(w)!;
        var gold = w.Info.GetGoldCount();
        // Two kills meet DailyKills. As in the hunt, each poll fells one monster until the phase
        // changes.
        w.Until(() =>
        {
            KillWhatStands(w, daily);
            return daily.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_DailyModeClear;
        }, "the kill target");
        w.Until(() => w.Screen<UIDailyExpeditionVictory>(UI_ID.UI_DAILY_EXPEDITION_VICTORY) is not null, "the victory screen");
        // Exactly one success report and no failure report: the two routes exclude each other for
        // a run.
        Assert.Equal((1, 0), (w.Posts("daily/resultDaily"), w.Posts("daily/failedDaily")));
        // The full DailyGold of 100 is paid once, when the run is cleared.
        Assert.Equal(gold + DailyGold, w.Info.GetGoldCount());
        // A stage screen without an info panel has no countdown and counts as stopped.
        Assert.False(daily.GetDailyScreen()!.m_UIInGameStageInfo?.IsCountdownRunning() ?? false);

        w.Screen<UIDailyExpeditionVictory>(UI_ID.UI_DAILY_EXPEDITION_VICTORY)!.Close();
        w.Until(() => w.Mode is not null && w.Screen<UIDailyDungeon>(UI_ID.UI_DAILY_DUNGEON) is not null, "the adventure to reopen the dungeon entry");
        // Unlike the expedition's count of plays left, this one goes up: one run played reads 1.
        Assert.Equal(1, w.Info.GetDailyStagePlay().m_btPlayCount);
        Assert.Equal((1, 0), (w.Posts("daily/resultDaily"), w.Posts("daily/failedDaily")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_daily_run_that_ends_by_death_or_leaving_reports_failure_once_and_a_later_kill_changes_nothing(bool bDeath)
    {
        using var w = await Start();
        EnterDaily(w);
        var daily = Daily(w)!;
        // The later kills need a target, so the run may not end before a monster stands.
        w.Until(() => AnyAlive(daily), "a monster");
        if (bDeath) daily.GetUnitManager().GetPlayer()!.OnDead();
        else daily.OnDailyExpeditionExit();
        var expected = bDeath ? InGamePhaseType.IGPT_DailyModeFail : InGamePhaseType.IGPT_DailyModeExit;
        Assert.Equal(expected, daily.GetCurrentInGamePhaseType());
        // A blow after the end, a second leave and the countdown all leave the run as it ended.
        KillWhatStands(w, daily);
        // Two calls match DailyKills, enough to turn the run into a clear if kills were still
        // counted after its end.
        KillWhatStands(w, daily);
        // After a death this is the first leave, and it may not turn the fail phase into an exit;
        // after a leave it is the second.
        daily.OnDailyExpeditionExit();
        Assert.Equal(expected, daily.GetCurrentInGamePhaseType());
        w.Until(() => w.Screen<UIDailyExpeditionDefeat>(UI_ID.UI_DAILY_EXPEDITION_DEFEAT) is not null, "the defeat screen");
        Assert.Equal((0, 1), (w.Posts("daily/resultDaily"), w.Posts("daily/failedDaily")));
        w.Screen<UIDailyExpeditionDefeat>(UI_ID.UI_DAILY_EXPEDITION_DEFEAT)!.OnClickExit();
        w.Until(() => w.Mode is not null && w.Screen<UIDailyDungeon>(UI_ID.UI_DAILY_DUNGEON) is not null, "the way back");
        // Asked again back in the hub, since the defeat screen's exit must not report the failure
        // a second time.
        Assert.Equal((0, 1), (w.Posts("daily/resultDaily"), w.Posts("daily/failedDaily")));
    }
}
