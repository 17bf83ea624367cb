/*
 * StartAsync builds a StageWorld whose client and server tables hold the same rank rows, and each
 * battle test then calls EnterFromTitle and Enter in that order. Enter needs a running adventure
 * because it starts the battle through stage.Play, the adventure's play phase. From there the
 * tests step frames with Until and read the outcome from the battle mode, the open screens and the
 * proxy's request counts. The last test needs no world and only checks which event a defeat screen
 * gives for a record index.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>
/// Named rank battles against the real server from a running adventure: two rows of different ranks, both granted;
/// a cleared run reports its play time once, and a run left early reports only its end.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class StageRankBattleTests
{
    /// <summary>
    /// The client rows and the server rows both use these indexes, and the position decides the
    /// rank: 40000 gets SR_1 and 40001 gets SR_2. The clear test expects one kill and one counted
    /// clear per entry.
    /// </summary>
    static readonly int[] Rows = [40000, 40001];

    /// <summary>
    /// The server's time starts at ten in the morning UTC and still advances, so measured play
    /// times grow while midnight UTC stays fourteen hours away.
    /// </summary>
    sealed class MorningClock : TimeProvider
    {
        readonly DateTimeOffset m_start = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);
        readonly long m_origin = global::System.Diagnostics.Stopwatch.GetTimestamp();

        /// <summary>
        /// Real elapsed time is added to the fixed start: a call 2.5 seconds after construction
        /// returns 10:00:02.5.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => m_start + global::System.Diagnostics.Stopwatch.GetElapsedTime(m_origin);
    }

    static async Task<StageWorld> StartAsync()
    {
        // Server rows go in as a callback because the server starts inside this call; the client
        // rows can be added afterwards, below.
        var stage = await StageWorld.StartAsync(extendServer: ServerRows, serverTime: new MorningClock());
        // The rank battle is open every day all day, whatever the real hour.
        stage.Info.SetGameInfo("{\"rank_battle_day\":\"0:1:2:3:4:5:6\",\"rank_battle_play_time\":24}");
        var t = stage.Combat.Tables;
        // Index 7101 stays clear of 7100, which StageWorld already uses for its own spawn time
        // row.
        t.Add<rtDataKeyValue>(rtDataEnum.TABLE.KeyValue, 7101, r => { r.m_strKey = InGamePhasePlayHunt<rtDataRankStage>.SpawnTimeKey; r.m_dValue = 30; });
        t.Add<rtDataStageMode>(rtDataEnum.TABLE.StageMode, 3, r => { r.m_eStageModeType = CommDefine.StageModeType.SMT_NamedRank; r.m_DayPlayCount = 2; });
        for (var i = 0; i < Rows.Length; i++)
        {
            // Both rows share Level_A1, a layout StageWorld has already registered, and differ
            // only in index and rank.
            var rank = i == 0 ? CommDefine.StageRank.SR_1 : CommDefine.StageRank.SR_2;
            t.Add<rtDataNamedRankStage>(rtDataEnum.TABLE.NamedRankStage, Rows[i], r =>
            {
                (r.m_eStageType, r.m_eStageRank, r.m_LevelnfoFileName) = (CommDefine.StageType.ST_NamedRank, rank, "Level_A1");
            }).AppendLinkData("linkBossMonster", stage.Combat.Monster);
        }
        // StageWorld's constructor has already run InitPopUpUI, so these screens are created under
        // the popup manager and registered with it by hand.
        foreach (var (name, type) in new[] { ("UI_ScreenFade", typeof(UIScreenFade)), ("UI_RankBattleVictory", typeof(UIRankBattleVictory)),
                     ("UI_RankBattleDefeat", typeof(UIRankBattleDefeat)) })
        {
            var obj = QuorinFunction.CreateObject(new UIScreenBuilder(name, type).Template, PopUpManager.Instance!.Transform);
            PopUpManager.Instance.OnRegisterPopUpUI(obj.GetComponent<UIPopUp>()!);
        }
        return stage;
    }

    /// <summary>
    /// Runs after StageWorld has filled the server's base rows, so currency 1002 exists when the
    /// reward link is made. Mode index, mode type and daily count match the client row added in
    /// StartAsync.
    /// </summary>
    static void ServerRows(rtDataMethod m)
    {
        var mode = (rtDataStageMode)m.Alloc(rtDataEnum.TABLE.StageMode, 3, out _)!;
        (mode.m_eStageModeType, mode.m_DayPlayCount) = (CommDefine.StageModeType.SMT_NamedRank, 2);
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = (rtDataNamedRankStage)m.Alloc(rtDataEnum.TABLE.NamedRankStage, Rows[i], out _)!;
            (row.m_eStageType, row.m_eStageRank) = (CommDefine.StageType.ST_NamedRank, i == 0 ? CommDefine.StageRank.SR_1 : CommDefine.StageRank.SR_2);
            row.AppendLinkData("linkRewardItem", m.GetData(rtDataEnum.TABLE.Currency, 1002)!);
        }
    }

    static GameModeRankStage? Battle(StageWorld stage) => stage.World.FindFirst<GameModeRankStage>();

    /// <summary>
    /// Gives IGPT_Ready when no battle is loaded, so it can be polled across a scene change; a
    /// caller that must tell the two apart checks Battle for null as well.
    /// </summary>
    static InGamePhaseType BattlePhase(StageWorld stage) => Battle(stage)?.GetCurrentInGamePhaseType() ?? InGamePhaseType.IGPT_Ready;

    static void Enter(StageWorld stage)
    {
        string? reply = null;
        // The return value is asserted at once, since a request that was not sent would otherwise
        // show up only as a timeout.
        Assert.True(WebNetwork.Instance!.OnSendRankBattleEnter(CommDefine.StageModeType.SMT_NamedRank, (code, d) =>
        {
            Assert.Equal(WebNetworkResultType.WNRS_SUCCESS, code);
            reply = d;
        }, null));
        stage.Until(() => reply is not null, "the rank battle entry");
        stage.Play.OnStartRankBattle(reply!);
        stage.Until(() => Battle(stage) is not null, "the rank battle to load");
        // Through the opening fade the play clock has not started: it reads zero, never a span from the minimum date.
        var shown = new List<TimeSpan>();
        // The condition also samples: on each check in the ready phase it records the play time,
        // provided the rank screen exists by then.
        stage.Until(() =>
        {
            if (BattlePhase(stage) == InGamePhaseType.IGPT_Ready && Battle(stage)!.GetRankScreen() is { } screen) shown.Add(screen.GetPlayTime());
            return BattlePhase(stage) == InGamePhaseType.IGPT_Play;
        }, "the rank battle to start");
        // Assert.All passes on an empty list, so this line proves that the clock was read at least
        // once.
        Assert.NotEmpty(shown);
        Assert.All(shown, t => Assert.Equal(TimeSpan.Zero, t));
    }

    /// <summary>
    /// Mode finds only an adventure mode, so the rank battle's own play phase cannot satisfy this
    /// wait.
    /// </summary>
    static void BackToAdventure(StageWorld stage) =>
        stage.Until(() => stage.Mode is not null && stage.Phase == InGamePhaseType.IGPT_Play, "the adventure again");

    [Fact]
    public async Task Every_row_whatever_its_rank_is_fought_and_the_clear_reports_the_play_time_once()
    {
        using var stage = await StartAsync();
        stage.EnterFromTitle();
        Enter(stage);
        Assert.Equal(Rows.Length, Battle(stage)!.GetStageList().Count);
        var kills = 0;
        // Each check kills whatever is alive at that moment. ToList copies the selection first, so
        // OnDead may change the manager's list without breaking the loop, and a missing battle
        // yields an empty list.
        stage.Until(() =>
        {
            foreach (var monster in Battle(stage)?.GetUnitManager().GetMonsters().Where(m => m.IsActive() && !m.IsDead()).ToList() ?? [])
            {
                monster.OnDead();
                kills++;
            }
            return stage.Screen<UIRankBattleVictory>(UI_ID.UI_RANK_BATTLE_VICTORY) is not null;
        }, "the victory screen");
        Assert.Equal(Rows.Length, kills);
        // The exit control no longer turns a cleared run into a defeat.
        Battle(stage)!.OnRankBattleExit();
        Assert.Equal(InGamePhaseType.IGPT_StageClear, BattlePhase(stage));
        Assert.Null(stage.Screen<UIRankBattleDefeat>(UI_ID.UI_RANK_BATTLE_DEFEAT));
        Assert.Equal(1, stage.Posts("rank_battle/clearRankBattle"));
        Assert.Equal(Rows.Length, stage.Info.GetRankBattleStageInfo().m_nClearCount);
        stage.Screen<UIRankBattleVictory>(UI_ID.UI_RANK_BATTLE_VICTORY)!.Close();
        BackToAdventure(stage);
        // Counted only after the return to the adventure, so an end report sent on the way out
        // would be caught too.
        Assert.Equal(0, stage.Posts("rank_battle/doneRankBattle"));
        // The adventure reopens the rank battle's entry, which asks the rankings first.
        stage.Until(() => stage.Posts("rank/getBossRank") == 1, "the entry to be asked for again", 600);
    }

    [Fact]
    public async Task A_kill_answered_after_the_body_went_back_to_its_pool_drops_its_chests_where_the_monster_fell()
    {
        using var stage = await StartAsync();
        stage.EnterFromTitle();
        Enter(stage);
        var units = Battle(stage)!.GetUnitManager();
        stage.Until(() => units.GetMonsters().Any(m => m.IsActive() && !m.IsDead()), "the first monster");
        var monster = units.GetMonsters().First(m => m.IsActive() && !m.IsDead());
        // Taken before OnDead, while the monster still stands where it is killed.
        var fell = monster.GetPosition();
        using var gate = new ManualResetEventSlim();
        // The gate has to be in place before OnDead, because the proxy looks it up when the kill
        // report arrives.
        stage.Holds["rank_battle/deadRankBattleMonster"] = gate;
        monster.OnDead();
        // A slow reply: the body has finished dying and been parked far below the field before the reward comes.
        stage.Until(() => !units.GetMonsters().Contains(monster), "the body to go back to its pool");
        gate.Set();
        stage.Until(() => units.GetDropItems().Count > 0, "the reward's chest");
        // The wait above guarantees at least one chest, so this check cannot pass on an empty
        // list.
        Assert.All(units.GetDropItems(), chest => Assert.InRange(Vector3.Distance(chest.GetPosition(), fell), 0f, 2.5f));
    }

    [Fact]
    public async Task Leaving_sends_no_clear_and_the_exit_reports_the_run_end_before_leading_back()
    {
        using var stage = await StartAsync();
        stage.EnterFromTitle();
        Enter(stage);
        Battle(stage)!.OnRankBattleExit();
        Assert.Equal(InGamePhaseType.IGPT_RankBattleModeExit, BattlePhase(stage));
        stage.Until(() => stage.Screen<UIRankBattleDefeat>(UI_ID.UI_RANK_BATTLE_DEFEAT) is not null, "the exit screen");
        var defeat = stage.Screen<UIRankBattleDefeat>(UI_ID.UI_RANK_BATTLE_DEFEAT)!;
        // The second click checks that a repeated exit adds no further report: the count below
        // must still be 1.
        defeat.OnClickExit();
        defeat.OnClickExit();
        BackToAdventure(stage);
        Assert.Equal(0, stage.Posts("rank_battle/clearRankBattle"));
        Assert.Equal(1, stage.Posts("rank_battle/doneRankBattle"));
    }

    /// <summary>
    /// The flag picks the class, and the same index can give different answers: 40000 is null for
    /// the expedition screen but continue_rank_elite for the rank battle screen. The two null rows
    /// show that neither screen answers for the other's index.
    /// </summary>
    [Theory]
    [InlineData(false, 20000, CommDefine.ATTRIBUTIONEVENT.continue_sup_elite)]
    [InlineData(false, 30000, CommDefine.ATTRIBUTIONEVENT.continue_sup_boss)]
    [InlineData(false, 40000, null)]
    [InlineData(true, 40000, CommDefine.ATTRIBUTIONEVENT.continue_rank_elite)]
    [InlineData(true, 50000, CommDefine.ATTRIBUTIONEVENT.continue_rank_boss)]
    [InlineData(true, 20000, null)]
    public void A_hero_change_records_the_event_of_its_own_hunt(bool bRank, int nRecordIndex, CommDefine.ATTRIBUTIONEVENT? expected)
    {
        var holder = new SceneObject("defeat");
        UIPunitiveExpeditionDefeat defeat = bRank ? holder.AddComponent<UIRankBattleDefeat>() : holder.AddComponent<UIPunitiveExpeditionDefeat>();
        Assert.Equal(expected, defeat.ContinueEvent(nRecordIndex));
    }
}
