/*
 * Posts the requests of stage and mode play, from entering a stage to reporting kills, hero deaths
 * and results. An OnSend method passes the task made by its send twin to Start, which returns
 * false while that kind is in flight; the task is a lazy iterator from Request, so a refused one
 * has built no record and set no mark. The operations differ in record, path, reply policy and
 * whether they wait for the transport. Kill reports can also go through one queue per mode, which
 * a drain routine feeds back into the same OnSend methods.
 */
using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Online.Records;
using Qirvane.Game.PlayerState.Records;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Online;

// Stage and mode requests: the adventure, the daily dungeon, the punitive expedition and the rank battle.
public sealed partial class WebNetwork
{
    /// <summary>
    /// Expedition kill reports still to be started, oldest first. Each entry is a whole
    /// OnSendPEDieMonster call that returns true once its task has started, and only then does it
    /// leave the queue.
    /// </summary>
    readonly Queue<Func<bool>> m_queuePEDieMonster = new();
    readonly Queue<Func<bool>> m_queueRankBattleDieMonster = new();
    /// <summary>
    /// The routine emptying the expedition queue; null until a report first has to wait, and done
    /// again whenever the queue has run empty.
    /// </summary>
    Routine? m_iePEDieMonster;
    Routine? m_ieRankBattleDieMonster;

    /// <summary>Stage entry. The caller runs the task itself: no gate, but the kind is marked while it runs.</summary>
    public IEnumerator sendAdventureEnterStage(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_EnterStage()), "stage/enterAdventureStage", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>Stage entry whose refusal or lost answer goes to <paramref name="failEvent"/> (the code, -1 for no answer) instead of the shared box.</summary>
    public IEnumerator sendAdventureEnterStage(Action<string>? successEvent, Action? doneEvent, Action<int> failEvent) =>
        Request(() => Token(new ND_EnterStage()), "stage/enterAdventureStage", CodeCallback(successEvent, failEvent), (code, _) => failEvent(code),
            doneEvent);

    /// <summary>The stage result is posted at once, beside any other transfer: no task, no gate, no mark.</summary>
    public void sendResultAdventureStage(bool retry, List<GDItemInfo>? listGetRewardItem, Action<string>? successEvent)
    {
        // Built during the call, not in a task's first step as with Request, so the token is the
        // one of this moment.
        var record = Token(new ND_ResultStage { retryStage = retry });
        record.SetRewardItems(listGetRewardItem);
        // Standard sees the answered codes and opens the error box for a refusal; ErrorExit sees
        // only -1 and opens the box whose OK quits the game.
        StartRoutine(WebNetworkLib.Instance!.StartSend("stage/resultAdventureStage", record, Standard(successEvent), ErrorExit));
    }

    /// <summary>The stage result whose refusal or lost answer goes to <paramref name="failEvent"/> instead of the shared box.</summary>
    public void sendResultAdventureStage(bool retry, List<GDItemInfo>? listGetRewardItem, Action<string>? successEvent, Action<int> failEvent)
    {
        var record = Token(new ND_ResultStage { retryStage = retry });
        record.SetRewardItems(listGetRewardItem);
        // A body that is no JSON counts as answered, so it reaches failEvent as -2 through
        // CodeCallback. The lambda gets only -1 and drops the transport's error text.
        StartRoutine(WebNetworkLib.Instance!.StartSend("stage/resultAdventureStage", record, CodeCallback(successEvent, failEvent),
            (code, _) => failEvent(code)));
    }

    /// <summary>
    /// False means another revival is in flight: nothing is sent and neither callback will run, so
    /// a caller waiting for doneEvent must check the result. The kind named here has to be the one
    /// the record reports through GetNetworkDataType, because Start tests this one and Request
    /// marks that one.
    /// </summary>
    public bool OnSendRevival(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_Revival, sendRevival(successEvent, doneEvent));

    /// <summary>
    /// doneEvent runs once the reply has been handled, whether the server accepted, refused or gave
    /// no answer; successEvent runs for the success code alone.
    /// </summary>
    public IEnumerator sendRevival(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_Revival()), "stage/revivalStage", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendStageWarp(int nWarpStageCount, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Start(P.NDPT_StageWarp, sendStageWarp(nWarpStageCount, successEvent, failEvent, doneEvent));

    /// <summary>
    /// A refusal goes to failEvent as its code, without the shared box. A lost answer skips
    /// failEvent and ends in the quit box, so cleanup needed in both cases belongs in doneEvent.
    /// </summary>
    public IEnumerator sendStageWarp(int nWarpStageCount, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Request(() => Token(new ND_StageWarp { nWarpStageCount = nWarpStageCount }), "stage/warpAdventureStage",
            FailureCallback(successEvent, failEvent), ErrorExit, doneEvent);

    /// <summary>The failure callback gets the reply data first: a refused move still carries the player's totals.</summary>
    public bool OnSendStageMove(int nMoveStageCount, Action<string>? successEvent, Action<string, WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Start(P.NDPT_StageMove, sendStageMove(nMoveStageCount, successEvent, failEvent, doneEvent));

    /// <summary>
    /// The reply handler is written out here because FailureCallback passes on the code alone and
    /// would lose the data of a refused move.
    /// </summary>
    public IEnumerator sendStageMove(int nMoveStageCount, Action<string>? successEvent, Action<string, WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Request(() => Token(new ND_StageMove { nMoveStageCount = nMoveStageCount }), "stage/moveAdventureStage", (code, data) =>
        {
            if (code == (int)WebNetworkResultType.WNRS_SUCCESS) successEvent?.Invoke(data);
            else failEvent?.Invoke(data, (WebNetworkResultType)code);
        }, ErrorExit, doneEvent);

    public bool OnSendStageFail(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_StageFailLog, sendStageFail(successEvent, doneEvent));

    /// <summary>
    /// Silent ignores a refused report: no box and no callback but doneEvent. A lost answer still
    /// opens the quit box.
    /// </summary>
    public IEnumerator sendStageFail(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_StageFail()), "stage/adventureStageFail", Silent(successEvent), ErrorExit, doneEvent);

    public bool OnSendDailyInfo(Action<string>? successEvent) =>
        Start(P.NDTP_DailyInfo, sendDailyInfo(successEvent));

    /// <summary>
    /// atOnce skips the wait for a running transfer, but the kind is still marked, so a second info
    /// request is refused until this one ends. With no done callback, a refusal shows only in the
    /// error box.
    /// </summary>
    public IEnumerator sendDailyInfo(Action<string>? successEvent) =>
        Request(() => Token(new ND_DailyInfo()), "daily/infoDaily", Standard(successEvent), ErrorExit, null, atOnce: true);

    public bool OnSendDailyEnter(int index, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_DailyEnter, sendDailyEnter(index, resultEvent, doneEvent));

    /// <summary>
    /// PassThrough hands each answered code, refusals included, to resultEvent together with the
    /// data and opens no box, so the caller must test the code before using the data.
    /// </summary>
    public IEnumerator sendDailyEnter(int index, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_DailyEnter { m_nIndex = index }), "daily/enterDaily", PassThrough(resultEvent), ErrorExit, doneEvent);

    public bool OnSendDailyClear(int index, int kill, List<GDItemInfo>? listGetRewardItem, Action<string>? successEvent) =>
        Start(P.NDTP_DailyClear, sendDailyClear(index, kill, listGetRewardItem, successEvent));

    /// <summary>
    /// The record is built in the task's first step, not in this call, so the reward list must stay
    /// unchanged until then.
    /// </summary>
    public IEnumerator sendDailyClear(int index, int kill, List<GDItemInfo>? listGetRewardItem, Action<string>? successEvent) =>
        Request(() =>
        {
            var record = Token(new ND_DailyResult { m_nIndex = index, m_nCount = kill });
            record.SetRewardItems(listGetRewardItem);
            return record;
        }, "daily/resultDaily", Standard(successEvent), ErrorExit, null, atOnce: true);

    /// <summary>
    /// Failure has a kind of its own, so a clear report in flight does not block it; only another
    /// failure report does.
    /// </summary>
    public bool OnSendDailyFailed(int index, int kill, List<GDItemInfo>? listGetRewardItem, Action<string>? successEvent) =>
        Start(P.NDTP_DailyFailed, sendDailyFailed(index, kill, listGetRewardItem, successEvent));

    /// <summary>
    /// Follows the clear report's pattern, with the kill count reached so far and the rewards, but
    /// posts its own record to its own path.
    /// </summary>
    public IEnumerator sendDailyFailed(int index, int kill, List<GDItemInfo>? listGetRewardItem, Action<string>? successEvent) =>
        Request(() =>
        {
            var record = Token(new ND_DailyFailed { m_nIndex = index, m_nCount = kill });
            record.SetRewardItems(listGetRewardItem);
            return record;
        }, "daily/failedDaily", Standard(successEvent), ErrorExit, null, atOnce: true);

    public bool OnSendPEEnter(CommDefine.StageModeType eModeType, CommDefine.StageRank eRank, Action<WebNetworkResultType, string>? resultEvent,
        Action? doneEvent) =>
        Start(P.NDTP_PEEnter, sendPEEnter(eModeType, eRank, resultEvent, doneEvent));

    /// <summary>
    /// The mode type and rank travel as given, with no check here; a refused entry comes back
    /// through resultEvent as a code.
    /// </summary>
    public IEnumerator sendPEEnter(CommDefine.StageModeType eModeType, CommDefine.StageRank eRank, Action<WebNetworkResultType, string>? resultEvent,
        Action? doneEvent) =>
        Request(() => Token(new ND_PEEnter { m_eStageModeType = eModeType, m_eStageRank = eRank }), "pe/enterPE",
            PassThrough(resultEvent), ErrorExit, doneEvent);

    /// <summary>
    /// The returned bool is what the kill queue relies on: false leaves the report at the head for
    /// another try.
    /// </summary>
    public bool OnSendPEDieMonster(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_PEDieMonster, sendPEDieMonster(unit, nStageIndex, resultEvent, doneEvent));

    /// <summary>
    /// The unit is kept beside the request and handed back with the reply, so the caller knows
    /// which monster the data belongs to. A refused report opens the box and skips resultEvent, but
    /// doneEvent still runs.
    /// </summary>
    public IEnumerator sendPEDieMonster(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PEDieMonster { m_nStageIndex = nStageIndex, m_nUnitIndex = unit.GetUnitIndex() }), "pe/deadPEMonster",
            Standard(data => resultEvent?.Invoke(unit, data)), ErrorExit, doneEvent);

    /// <summary>
    /// The kill report as the play phase sends it: sent now when no other is in flight, else queued and sent, in order,
    /// as soon as the one in flight has ended. <see cref="OnSendPEDieMonster"/> alone drops a kill that meets another.
    /// </summary>
    public void OnQueuePEDieMonster(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string>? resultEvent, Action? doneEvent) =>
        QueueKillReport(m_queuePEDieMonster, ref m_iePEDieMonster, () => OnSendPEDieMonster(unit, nStageIndex, resultEvent, doneEvent));

    /// <summary>
    /// The rank battle's hero change uses the same kind, so a change in flight in either mode makes
    /// both methods return false.
    /// </summary>
    public bool OnSendPEHeroChange(int nIndexHero, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Start(P.NDPT_HeroChange, sendPEHeroChange(nIndexHero, successEvent, failEvent, doneEvent));

    public IEnumerator sendPEHeroChange(int nIndexHero, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Request(() => Token(new ND_HeroChange { nIndexHero = nIndexHero }), "pe/changePEHero", FailureCallback(successEvent, failEvent), ErrorExit, doneEvent);

    public bool OnSendPEHeroDead(int nIndexHero, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PEDieHero, sendPEHeroDead(nIndexHero, successEvent, doneEvent));

    /// <summary>
    /// The dead hero's index is the only detail sent besides the token; a refusal opens the shared
    /// box, unlike a refused hero change, which goes to failEvent.
    /// </summary>
    public IEnumerator sendPEHeroDead(int nIndexHero, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PEDieHero { nIndexHero = nIndexHero }), "pe/deadPEHero", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendPEClear(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PEClear, sendPEClear(successEvent, doneEvent));

    public IEnumerator sendPEClear(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PEClear()), "pe/clearPE", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendRankBattleGet(Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_RankBattleGet, sendRankBattleGet(resultEvent, doneEvent));

    /// <summary>
    /// Fetches ranking data rather than acting on a battle, hence a path outside rank_battle; the
    /// caller receives refusals as codes.
    /// </summary>
    public IEnumerator sendRankBattleGet(Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_RankBattleGet()), "rank/getBossRank", PassThrough(resultEvent), ErrorExit, doneEvent);

    public bool OnSendRankBattleEnter(CommDefine.StageModeType eModeType, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_RankBattleEnter, sendRankBattleEnter(eModeType, resultEvent, doneEvent));

    public IEnumerator sendRankBattleEnter(CommDefine.StageModeType eModeType, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_RankBattleEnter { m_eStageModeType = eModeType }), "rank_battle/enterRankBattle",
            PassThrough(resultEvent), ErrorExit, doneEvent);

    public bool OnSendRankBattleDieMonster(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_RankBattleDieMonster, sendRankBattleDieMonster(unit, nStageIndex, resultEvent, doneEvent));

    /// <summary>
    /// Same handling as the expedition's kill report under a separate kind, so kills of the two
    /// modes never block each other at the gate.
    /// </summary>
    public IEnumerator sendRankBattleDieMonster(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_RankBattleDieMonster { m_nStageIndex = nStageIndex, m_nUnitIndex = unit.GetUnitIndex() }),
            "rank_battle/deadRankBattleMonster", Standard(data => resultEvent?.Invoke(unit, data)), ErrorExit, doneEvent);

    /// <summary>The rank battle's twin of <see cref="OnQueuePEDieMonster"/>.</summary>
    public void OnQueueRankBattleDieMonster(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string>? resultEvent, Action? doneEvent) =>
        QueueKillReport(m_queueRankBattleDieMonster, ref m_ieRankBattleDieMonster,
            () => OnSendRankBattleDieMonster(unit, nStageIndex, resultEvent, doneEvent));

    public bool OnSendRankBattleHeroChange(int nIndexHero, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Start(P.NDPT_HeroChange, sendRankBattleHeroChange(nIndexHero, successEvent, failEvent, doneEvent));

    /// <summary>
    /// Posts the same record type as the expedition's hero change; only the path tells the server
    /// which mode is meant.
    /// </summary>
    public IEnumerator sendRankBattleHeroChange(int nIndexHero, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Request(() => Token(new ND_HeroChange { nIndexHero = nIndexHero }), "rank_battle/changeRankBattleHero",
            FailureCallback(successEvent, failEvent), ErrorExit, doneEvent);

    public bool OnSendRankBattleHeroDead(int nIndexHero, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_RankBattleDieHero, sendRankBattleHeroDead(nIndexHero, successEvent, doneEvent));

    public IEnumerator sendRankBattleHeroDead(int nIndexHero, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_RankBattleDieHero { nIndexHero = nIndexHero }), "rank_battle/deadRankBattleHero",
            Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>
    /// Done and clear are separate kinds, so one can be started while the other is in flight; the
    /// second then waits in Request for the transport.
    /// </summary>
    public bool OnSendRankBattleDone(TimeSpan timePlayTime, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_RankBattleDone, sendRankBattleDone(timePlayTime, successEvent, doneEvent));

    public IEnumerator sendRankBattleDone(TimeSpan timePlayTime, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_RankBattleDone { m_timePlayTime = timePlayTime }), "rank_battle/doneRankBattle",
            Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendRankBattleClear(TimeSpan timePlayTime, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_RankBattleClear, sendRankBattleClear(timePlayTime, successEvent, doneEvent));

    /// <summary>
    /// The play time is fixed by the call, so waiting for the transport does not lengthen the
    /// reported time.
    /// </summary>
    public IEnumerator sendRankBattleClear(TimeSpan timePlayTime, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_RankBattleClear { m_timePlayTime = timePlayTime }), "rank_battle/clearRankBattle",
            Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>
    /// Takes the drain by reference so that the caller's own field holds the new routine. Example:
    /// kill A starts at once; B meets A's mark, is queued and starts the drain; C finds one entry
    /// waiting and is queued behind B without a try; the drain then sends B and C in turn.
    /// </summary>
    void QueueKillReport(Queue<Func<bool>> queue, ref Routine? drain, Func<bool> send)
    {
        // The count is tested first so that a new kill cannot overtake waiting ones when the gate
        // happens to be open. A send that returns false has started nothing, so the same delegate
        // can be queued and called again.
        if (queue.Count == 0 && send()) return;
        // Must come before the drain starts, since a drain that finds the queue empty ends at
        // once.
        queue.Enqueue(send);
        // A drain still running looks at the queue again after each pause and picks up the new
        // entry itself, so a new one is started only when there is none or the last has finished.
        if (drain is null || drain.IsDone) drain = StartRoutine(DrainKillReports(queue));
    }

    /// <summary>Sends the queued reports in order, each as soon as its kind's gate is clear (tested once a frame).</summary>
    static IEnumerator DrainKillReports(Queue<Func<bool>> queue)
    {
        while (queue.Count > 0)
        {
            // Peek first, remove only on true: a refused report keeps its place and is tried again
            // next frame. True means the task has started, not that the server accepted it, so a
            // report that fails later is not queued again.
            if (queue.Peek()()) queue.Dequeue();
            // Pauses after a refusal and after a start alike; without it a closed gate would spin
            // this loop forever, as the transfer in flight could not advance.
            yield return null;
        }
    }
}
