/*
 * Takes a rank battle from entry to the best record kept for its mode, working on the run held in
 * the account's state. Enter checks the hours, the mode, its table and the plays left, then opens
 * a run over the table's rows. Spawns, kills and hero changes go through the shared hunt rules
 * against that run, and each kill is paid in its own reply. Clear or Done closes the run, and only
 * closing compares it with the best so far.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Expedition;
using Qirvane.Server.Features.Missions;
using Qirvane.Server.Features.Modes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.RankBattle;

/// <summary>
/// The rank battle: the ranked twin of the expedition. It opens on the rank-battle days up to the play hour and
/// spends one of the day's plays (there is no price); the run then grants every row of the named or boss rank table
/// once, in table order, and pays each kill once. A clear or a run ended by leaving or defeat keeps the best run of
/// each kind for the rankings: most kills, then least time.
/// </summary>
public sealed class RankBattleFeature(ServerServices services) : Feature(services)
{
    /// <summary>
    /// Map picks these by position, so a change of order here must be matched there. The whole list
    /// is also what is reported as not available when design tables or rewards are missing.
    /// </summary>
    static readonly string[] Paths =
    [
        "rank_battle/enterRankBattle", "rank_battle/spawnRankBattleMonster", "rank_battle/deadRankBattleMonster",
        "rank_battle/deadRankBattleHero", "rank_battle/changeRankBattleHero", "rank_battle/clearRankBattle", "rank_battle/doneRankBattle",
    ];

    /// <summary>
    /// The run rules shared with other hunts, given the code to answer when this mode cannot be
    /// entered.
    /// </summary>
    readonly HuntRunRules m_rules = new((int)Result.StageRankbattleEnterModeError);

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables || Services.Rewards is not { } rewards)
        {
            routes.NotAvailable(Paths);
            return;
        }
        routes.Player<HuntRequest>(Paths[0], (context, account, request) => Enter(context, account, request, tables));
        routes.Player<HuntRequest>(Paths[1], (_, account, _) => m_rules.Spawn(account.State.RankBattleRun));
        routes.Player<HuntRequest>(Paths[2], (context, account, request) => Kill(context, account, request, tables, rewards));
        routes.Player<HuntRequest>(Paths[3], (_, account, request) => WithClears(account, m_rules.HeroFell(account, account.State.RankBattleRun, request.HeroIndex)));
        routes.Player<HuntRequest>(Paths[4], (_, account, request) => WithClears(account, m_rules.ChangeHero(account, account.State.RankBattleRun, request.HeroIndex)));
        routes.Player<PlayTimeRequest>(Paths[5], (_, account, request) => Clear(account, request));
        routes.Player<PlayTimeRequest>(Paths[6], (_, account, request) => Done(account, request));
    }

    /// <summary>
    /// Any mode other than SMT_NamedRank falls to the boss table, so callers need a checked mode:
    /// Enter admits just the two rank modes, and Kill uses the mode stored in the run.
    /// </summary>
    public static rtDataEnum.TABLE TableOf(CommDefine.StageModeType mode) =>
        mode == CommDefine.StageModeType.SMT_NamedRank ? rtDataEnum.TABLE.NamedRankStage : rtDataEnum.TABLE.BossRankStage;

    /// <summary>Every row of a rank-battle table, in table order.</summary>
    public static List<rtDataRankStage> Rows(DesignTables tables, CommDefine.StageModeType mode) =>
        [.. (tables.Method.GetTable(TableOf(mode))?.Values ?? []).OfType<rtDataRankStage>().OrderBy(r => r.Index)];

    Reply Enter(RequestContext context, Accounts.Account account, HuntRequest request, DesignTables tables)
    {
        var s = account.State;
        // Comes before Left and Spend, which are given no time and so depend on the day having
        // been turned here.
        HuntPlays.Turn(s, context.Now, tables);
        var type = (CommDefine.StageModeType)request.StageMode;
        var info = Services.Options.GameInfo;
        if (!OpenHours.IsOpen(info.RankBattleDay, info.RankBattlePlayTime, context.Now)) return Refuse(m_rules.EnterModeError);
        // The mode is a number cast from the request and may hold any value, so it is narrowed to
        // the two rank modes before a table is chosen by it.
        if (type is not (CommDefine.StageModeType.SMT_NamedRank or CommDefine.StageModeType.SMT_BossRank) ||
            HuntPlays.Mode(tables, type) is not { } mode || !HuntPlays.Unlocked(s, tables, mode, out _))
            return Refuse(m_rules.EnterModeError);
        var rows = Rows(tables, type);
        if (rows.Count == 0) return Refuse(m_rules.EnterModeError);
        if (HuntPlays.Left(s, type) <= 0) return Refuse(m_rules.PlayCountNotEnough);
        // Spent only after the last refusal, so a refused entry costs no play.
        HuntPlays.Spend(s, type);
        var run = HuntRunRules.Open(account, (int)type, rows.Select(r => r.Index), ++s.LastRunId);
        s.RankBattleRun = run;
        var reply = PartialUpdate.Of(account);
        foreach (var (name, value) in Record(account, run)) reply[name] = value?.DeepClone();
        reply["named_rank_play_count"] = s.NamedRankPlayCount;
        reply["boss_rank_play_count"] = s.BossRankPlayCount;
        return Success(reply);
    }

    Reply Kill(RequestContext context, Accounts.Account account, HuntRequest request, DesignTables tables, Rewards rewards)
    {
        var run = account.State.RankBattleRun;
        // The kill is taken before anything is paid, so a kill the rules refuse grants nothing.
        // Success also means that a run exists, which the run! below relies on.
        var taken = m_rules.TakeKill(run, request.StageIndex);
        if (taken != Result.Success) return Refuse(taken);
        var type = (CommDefine.StageModeType)run!.Mode;
        if (tables.Row<rtDataRankStage>(TableOf(type), request.StageIndex) is not { } row) return Refuse(m_rules.NoStageInfo);
        var granted = new JsonArray();
        // A row without a reward item still counts as a kill; its add_item is then an empty list.
        if (row.linkRewardItem.GetData() is { } item)
        {
            // The factor doubles with each stage rank: a rank value of 0 or 1 gives 1, 2 gives 2,
            // 3 gives 4. At rank 3, gold pays KillGold times 4, or times 8 in the boss mode, while
            // another item pays 4 pieces in either mode.
            var rankFactor = 1 << Math.Max(0, (int)row.m_eStageRank - 1);
            var count = ExpeditionFeature.IsGold(item)
                ? (ulong)(ExpeditionFeature.KillGold * rankFactor * (type == CommDefine.StageModeType.SMT_BossRank ? 2 : 1))
                : (ulong)rankFactor;
            if (rewards.Grant(account, item.Index, count, context.Now) is { } entries)
                foreach (var entry in entries) granted.Add(entry!.DeepClone());
        }
        // Counted before the lists are written, so that this reply already shows the kill in the
        // missions.
        MissionProgress.Add(account, tables, Services.Dice, context.Now, CommDefine.QuestConditionType.QCT_MonsterKill, 1);
        var reply = PartialUpdate.Of(account);
        MissionProgress.WriteLists(reply, account, tables, Services.Dice, context.Now);
        reply["add_item"] = granted;
        foreach (var (name, value) in Record(account, run)) reply[name] = value?.DeepClone();
        return Success(reply);
    }

    static Reply WithClears(Accounts.Account account, Reply reply)
    {
        // Refusals pass through unchanged; only a successful answer gains the kill count.
        if (reply.Result == Result.Success && account.State.RankBattleRun is { } run) reply.Data["clear_count"] = run.Kills;
        return reply;
    }

    /// <summary>The run record of the rank battle: the expedition's, with the kills so far.</summary>
    static JsonObject Record(Accounts.Account account, HuntRun run)
    {
        var record = HuntRunRules.Record(account, run);
        record["clear_count"] = run.Kills;
        return record;
    }

    Reply Clear(Accounts.Account account, PlayTimeRequest request)
    {
        // A closed run is refused, so a second clear cannot record it again. An unreadable time is
        // refused before Close, which leaves the run open for another request.
        if (account.State.RankBattleRun is not { Closed: false } run) return Refuse(m_rules.NoStageInfo);
        if (request.Parsed() is not { } time) return Refuse(m_rules.Unusual);
        Close(account.State, run, time);
        return Changes(account);
    }

    /// <summary>Leaving or a defeat: charges and grants nothing, and always succeeds, or the game would hold the player.</summary>
    static Reply Done(Accounts.Account account, PlayTimeRequest request)
    {
        // A missing or unreadable time becomes the longest possible one: the kills still count,
        // but the run loses a tie on kills to one with a real time. With no open run, nothing is
        // closed and the reply still succeeds.
        if (account.State.RankBattleRun is { Closed: false } run) Close(account.State, run, request.Parsed() ?? TimeSpan.MaxValue);
        return Changes(account);
    }

    static void Close(AccountState s, HuntRun run, TimeSpan time)
    {
        // Set before the check for kills, so a run without any is closed too, though it never
        // becomes a record.
        run.Closed = true;
        if (run.Kills == 0) return;
        var finished = new RankBattleRecord { Kills = run.Kills, Time = time };
        // Bests are kept by mode, so named and boss runs do not compete. With 5 kills in 4 minutes
        // on record, 5 kills in 3 minutes replace it, and so do 6 kills in any time.
        if (finished.IsBetterThan(s.RankBattleBest.GetValueOrDefault(run.Mode))) s.RankBattleBest[run.Mode] = finished;
    }
}
