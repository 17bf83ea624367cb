/*
 * Adapts IHuntRun to the rank battle by passing calls to PlayerGameInfo's records and WebNetwork's
 * requests. The spawn order is SendSpawn, AddSpawn with the granted string, BindSpawn once the
 * unit has a cuid, then TakeKill and SendKill at its death. The only state held here is the
 * PlayTime delegate, which the clear report reads.
 */
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The rank battle's run: its requests and its records in the player state.</summary>
public sealed class RankBattleRun : IHuntRun
{
    static PlayerGameInfo? Info => PlayerGameInfo.Instance;

    static WebNetwork? Net => WebNetwork.Instance;

    /// <summary>Where the play time of the clear report is read; the mode points it at its screen.</summary>
    public Func<TimeSpan> PlayTime { get; set; } = () => TimeSpan.Zero;

    public bool IsSpawnRequestInFlight() => Net?.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_RankBattleSpawnMonster) ?? false;

    public void SendSpawn(Action<string> onGrant, Action onEnd)
    {
        // The next index is read from the player state at the moment of sending. If either
        // singleton is missing, nothing is sent and neither callback runs.
        if (Info is { } info && Net is { } net) net.OnSendRankBattleSpawnMonster(info.GetRankBattleNextSpawnIndex(), onGrant, onEnd);
    }

    public void AddSpawn(string strData) => Info?.OnRankBattleSpawnMonster(strData);

    public int GetSpawnCount() => Info?.m_listRankBattleSpawnInfo.Count ?? 0;

    public int? GetSpawnStageIndex(int nPosition) => Info?.GetRankBattleMonsterSpawnInfo(nPosition)?.m_nStageIndex;

    public void BindSpawn(int nPosition, long cuid)
    {
        // Looks up by int position; a position without a record is ignored. From here on the
        // record can be found by cuid, which TakeKill relies on.
        if (Info?.GetRankBattleMonsterSpawnInfo(nPosition) is { } record) record.m_CUID = cuid;
    }

    public bool TakeKill(long cuid, out int nStageIndex)
    {
        nStageIndex = 0;
        if (Info?.GetRankBattleMonsterSpawnInfo(cuid) is not { } record) return false;
        // Set on the shared record itself, so the player state sees the kill as rewarded before
        // the server has answered.
        record.m_bReward = true;
        nStageIndex = record.m_nStageIndex;
        return true;
    }

    /// <summary>
    /// The unit comes back to onReward with the answer, possibly after the body has been reused; a
    /// KilledUnit fits because it holds copied values.
    /// </summary>
    public void SendKill(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string> onReward) =>
        Net?.OnQueueRankBattleDieMonster(unit, nStageIndex, onReward, null);

    public List<GDItemInfo> ReceiveReward(string strData) => Info?.OnRankBattleReceiveRewardInfo(strData) ?? [];

    public List<GDItemInfo> GetRewardTally() => Info?.GetRankBattleRewardInfo() ?? [];

    public bool SendHeroDead(int nHeroIndex, Action<string> onSuccess, Action onDone) =>
        Net?.OnSendRankBattleHeroDead(nHeroIndex, onSuccess, onDone) ?? false;

    public bool SendHeroChange(int nHeroIndex, Action<string> onSuccess, Action<WebNetworkResultType> onFail) =>
        Net?.OnSendRankBattleHeroChange(nHeroIndex, onSuccess, onFail, null) ?? false;

    public void UpdateRecord(string strData) => Info?.OnRankBattleUpdate(strData);

    public int GetSelectedHeroIndex() => Info?.GetRankBattleStageInfo().m_nCharacterSelectIndex ?? 0;

    public int GetRecordIndex() => Info?.GetRankBattleStageInfo().m_nIndex ?? 0;

    public DateTime GetChangeNextTime() => Info?.GetRankBattleStageInfo().m_dateChangeNextTime ?? DateTime.MinValue;

    /// <summary>
    /// Null means the hero is not listed or there is no player state, so callers must not read it
    /// as alive.
    /// </summary>
    public bool? IsHeroDead(int nHeroIndex) =>
        Info?.GetRankBattleStageInfo().m_listCharacterInfo.Find(h => h.m_nCharacterIndex == nHeroIndex)?.m_bDead;

    public bool AnyHeroAlive() => Info?.GetRankBattleStageInfo().m_listCharacterInfo.Exists(h => !h.m_bDead) ?? false;

    /// <summary>
    /// PlayTime is called at the moment of sending, and not at all without a network, since the
    /// conditional access skips its arguments. Until the mode sets the delegate, the report carries
    /// zero.
    /// </summary>
    public bool SendClear(Action<string> onSuccess, Action onDone) => Net?.OnSendRankBattleClear(PlayTime(), onSuccess, onDone) ?? false;
}
