/*
 * Adapts IHuntRun to the expedition, keeping no state of its own: records live in PlayerGameInfo
 * and requests go through WebNetwork. A grant obtained by SendSpawn is recorded by AddSpawn,
 * BindSpawn ties that record to a unit's cuid, and TakeKill finds it again by cuid to give the
 * stage index that SendKill needs. Without the singletons, calls do nothing or return a neutral
 * value.
 */
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The expedition's run: its requests and its records in the player state.</summary>
public sealed class PunitiveExpeditionRun : IHuntRun
{
    static PlayerGameInfo? Info => PlayerGameInfo.Instance;

    static WebNetwork? Net => WebNetwork.Instance;

    public bool IsSpawnRequestInFlight() => Net?.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_PESpawnMonster) ?? false;

    public void SendSpawn(Action<string> onGrant, Action onEnd)
    {
        // Both singletons are needed; without either, nothing is sent and neither callback runs.
        if (Info is { } info && Net is { } net) net.OnSendPESpawnMonster(info.GetPENextSpawnIndex(), onGrant, onEnd);
    }

    public void AddSpawn(string strData) => Info?.OnPESpawnMonster(strData);

    public int GetSpawnCount() => Info?.m_listPESpawnInfo.Count ?? 0;

    public int? GetSpawnStageIndex(int nPosition) => Info?.GetPEMonsterSpawnInfo(nPosition)?.m_nStageIndex;

    public void BindSpawn(int nPosition, long cuid)
    {
        // The int argument looks a record up by position, while TakeKill passes a long cuid to the
        // same method name, so the argument's type matters here.
        if (Info?.GetPEMonsterSpawnInfo(nPosition) is { } record) record.m_CUID = cuid;
    }

    public bool TakeKill(long cuid, out int nStageIndex)
    {
        nStageIndex = 0;
        if (Info?.GetPEMonsterSpawnInfo(cuid) is not { } record) return false;
        // Marked as soon as the record is found, before any kill request is sent. A cuid without a
        // record leaves the index at 0 and returns false.
        record.m_bReward = true;
        nStageIndex = record.m_nStageIndex;
        return true;
    }

    public void SendKill(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string> onReward) =>
        Net?.OnQueuePEDieMonster(unit, nStageIndex, onReward, null);

    public List<GDItemInfo> ReceiveReward(string strData) => Info?.OnPEReceiveRewardInfo(strData) ?? [];

    public List<GDItemInfo> GetRewardTally() => Info?.GetPERewardInfo() ?? [];

    public bool SendHeroDead(int nHeroIndex, Action<string> onSuccess, Action onDone) => Net?.OnSendPEHeroDead(nHeroIndex, onSuccess, onDone) ?? false;

    public bool SendHeroChange(int nHeroIndex, Action<string> onSuccess, Action<WebNetworkResultType> onFail) =>
        Net?.OnSendPEHeroChange(nHeroIndex, onSuccess, onFail, null) ?? false;

    public void UpdateRecord(string strData) => Info?.OnPEUpdate(strData);

    public int GetSelectedHeroIndex() => Info?.GetPEStageInfo().m_nCharacterSelectIndex ?? 0;

    public int GetRecordIndex() => Info?.GetPEStageInfo().m_nIndex ?? 0;

    public DateTime GetChangeNextTime() => Info?.GetPEStageInfo().m_dateChangeNextTime ?? DateTime.MinValue;

    /// <summary>
    /// Three answers: true for dead, false for listed and alive, null when the hero is not in the
    /// record or there is no player state.
    /// </summary>
    public bool? IsHeroDead(int nHeroIndex) => Info?.GetPEStageInfo().m_listCharacterInfo.Find(h => h.m_nCharacterIndex == nHeroIndex)?.m_bDead;

    /// <summary>
    /// An empty hero list gives false, just as a list of fallen heroes does.
    /// </summary>
    public bool AnyHeroAlive() => Info?.GetPEStageInfo().m_listCharacterInfo.Exists(h => !h.m_bDead) ?? false;

    public bool SendClear(Action<string> onSuccess, Action onDone) => Net?.OnSendPEClear(onSuccess, onDone) ?? false;
}
