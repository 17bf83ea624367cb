/*
 * Keeps the state of a running wave mode and of the current duel. Expedition and rank battle work
 * alike but share no lists: a start reply resets the run, spawn replies are stored in order of
 * arrival, and reward replies go through TallyReward, which adds them to the run's total. For the
 * duel, SetPvPEnterInfo builds the opponent's hero and equipment from the snapshot, and
 * UpdatePvpPlayCount derives the tickets from the refresh time. Most of the remaining duel methods
 * pass calls on to the snapshot's PVP manager.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState;

/// <summary>The wave modes (expedition and rank battle) and the duel: runs, spawns, reward tallies, opponent and tickets.</summary>
public sealed partial class PlayerGameInfo
{
    /// <summary>
    /// Starts a run: the spawn counter returns to 0 and the lists of the previous run are emptied.
    /// They are cleared in place, so a list obtained earlier from GetPERewardInfo is emptied too.
    /// </summary>
    public void OnStartPEMode(string text)
    {
        m_PEStageInfo.StartJsonDecode(text);
        OnUpdateGameDataInfo(text);
        m_nPESpawnIndex = 0;
        m_listPESpawnInfo.Clear();
        m_listPEReawardInfo.Clear();
    }

    public void OnStartRankBattleMode(string text)
    {
        m_RankBattleStageInfo.StartJsonDecode(text);
        OnUpdateGameDataInfo(text);
        m_nRankBattleSpawnIndex = 0;
        m_listRankBattleSpawnInfo.Clear();
        m_listRankBattleReawardInfo.Clear();
    }

    /// <summary>
    /// Refreshes the stage during a run and, unlike OnStartPEMode, keeps the counter, spawns and
    /// rewards.
    /// </summary>
    public void OnPEUpdate(string text) => m_PEStageInfo.StartJsonDecode(text);

    public void OnRankBattleUpdate(string text) => m_RankBattleStageInfo.StartJsonDecode(text);

    /// <summary>
    /// Appends, so the order of the replies sets the position by which GetPEMonsterSpawnInfo(int)
    /// finds a spawn.
    /// </summary>
    public void OnPESpawnMonster(string text)
    {
        var spawn = new GDPunitiveExpeditionSpawnInfo();
        spawn.StartJsonDecode(text);
        m_listPESpawnInfo.Add(spawn);
    }

    public void OnRankBattleSpawnMonster(string text)
    {
        var spawn = new GDRankBattleSpawnInfo();
        spawn.StartJsonDecode(text);
        m_listRankBattleSpawnInfo.Add(spawn);
    }

    /// <summary>
    /// Returns the index and then advances it: the first call after a start gives 0, and
    /// GetPECurSpawnIndex then gives 1. Call it once per spawn, as each call uses up a number.
    /// </summary>
    public int GetPENextSpawnIndex() => m_nPESpawnIndex++;

    public int GetRankBattleNextSpawnIndex() => m_nRankBattleSpawnIndex++;

    public int GetPECurSpawnIndex() => m_nPESpawnIndex;

    public int GetRankBattleCurSpawnIndex() => m_nRankBattleSpawnIndex;

    /// <summary>
    /// An int is a position in the list and a long is a CUID, so the argument type decides the
    /// search. A position whose spawn has not arrived gives null.
    /// </summary>
    public GDPunitiveExpeditionSpawnInfo? GetPEMonsterSpawnInfo(int nPosition) =>
        nPosition >= 0 && nPosition < m_listPESpawnInfo.Count ? m_listPESpawnInfo[nPosition] : null;

    /// <summary>
    /// Spawns already rewarded are passed over, so a CUID gives null once its reward is marked.
    /// </summary>
    public GDPunitiveExpeditionSpawnInfo? GetPEMonsterSpawnInfo(long cuid) => m_listPESpawnInfo.Find(spawn => spawn.m_CUID == cuid && !spawn.m_bReward);

    public GDRankBattleSpawnInfo? GetRankBattleMonsterSpawnInfo(int nPosition) =>
        nPosition >= 0 && nPosition < m_listRankBattleSpawnInfo.Count ? m_listRankBattleSpawnInfo[nPosition] : null;

    public GDRankBattleSpawnInfo? GetRankBattleMonsterSpawnInfo(long cuid) =>
        m_listRankBattleSpawnInfo.Find(spawn => spawn.m_CUID == cuid && !spawn.m_bReward);

    public List<GDItemInfo> OnPEReceiveRewardInfo(string text)
    {
        OnUpdateGameDataInfo(text);
        // The decode fills m_RewardInfo, which TallyReward reads, so it must come before that
        // call.
        m_RewardInfo.StartJsonDecode(text);
        return TallyReward(m_listPEReawardInfo);
    }

    public List<GDItemInfo> OnRankBattleReceiveRewardInfo(string text)
    {
        OnUpdateGameDataInfo(text);
        m_RewardInfo.StartJsonDecode(text);
        // Rank battle rewards also carry stage data, so the stage is decoded from the same reply;
        // the expedition does not do this.
        m_RankBattleStageInfo.StartJsonDecode(text);
        return TallyReward(m_listRankBattleReawardInfo);
    }

    // Walks the grant backwards: heroes already owned leave the grant, plain records merge by design index, the rest append.
    List<GDItemInfo> TallyReward(List<GDItemInfo> tally)
    {
        // This is the list inside m_RewardInfo and not a copy, so removals below change it and the
        // caller receives the same list.
        var granted = m_RewardInfo.m_listRewardItem;
        // Going backwards keeps RemoveAt safe for the loop: it shifts only entries already
        // visited. Going forwards would skip the record after each removed one.
        for (var i = granted.Count - 1; i >= 0; i--)
        {
            var record = granted[i];
            switch (record.GetItemInfoType())
            {
                case GDItemInfoType.CIIT_Character:
                    // The hero is looked up by uid. One not yet owned stays in the returned grant,
                    // and in neither case is a hero added to the tally.
                    if (GetItem(record.m_UID) is not null) granted.RemoveAt(i);
                    break;
                case GDItemInfoType.CIIT_Base:
                    // For example, a tally entry of 30 and a new record of 20 with the same design
                    // index become one entry of 50.
                    if (tally.Find(entry => entry.m_nDataIndex == record.m_nDataIndex) is { } same) same.m_ulCount += record.m_ulCount;
                    else tally.Add(record);
                    break;
                default:
                    // Other kinds stay separate even with equal design indexes, because each
                    // record describes an item of its own.
                    tally.Add(record);
                    break;
            }
        }
        return granted;
    }

    public List<GDItemInfo> GetPERewardInfo() => m_listPEReawardInfo;
    public List<GDItemInfo> GetRankBattleRewardInfo() => m_listRankBattleReawardInfo;
    public GDPunitiveExpeditionStageInfo GetPEStageInfo() => m_PEStageInfo;
    public GDRankBattleStageInfo GetRankBattleStageInfo() => m_RankBattleStageInfo;
    public GDPunitiveExpeditionInfo GetPunitiveExpeditionInfo() => Snapshot.m_PunitiveExpeditionInfo;
    public GDRankBattleInfo GetRankBattleInfo() => Snapshot.m_RankBattleInfo;

    /// <summary>
    /// The duel-match reply: rebinds the opponent's hero to the new opponent and builds its equipment. What the last
    /// opponent's duel left behind (HP, MP, cooldowns) is cleared, so the new one starts fresh.
    /// </summary>
    public void SetPvPEnterInfo(string text)
    {
        // The opponent is read from the snapshot, so the reply has to be applied first.
        OnUpdateGameDataInfo(text);
        var enemy = Snapshot.m_PVPInfoManager.m_PvPEnemyInfo;
        if (theManagerData.Method?.GetData(rtDataEnum.TABLE.Character, enemy.m_CharacterItemInfo.m_nDataIndex) is rtDataCharacter row)
        {
            // The one opponent hero object is reused for each duel, so a reference from
            // GetPVPEnemyCharacterItem shows the new opponent afterwards.
            m_PVPEnemyCharacterItem.SetData(row, enemy.m_CharacterItemInfo);
            m_PVPEnemyCharacterItem.ResetBattleState();
        }
        m_listPVPEnemyEquipItem.Clear();
        foreach (var record in enemy.m_listEquipItemInfo)
        {
            // Equipment without an item row is skipped and the rest is still built.
            if (theManagerData.Method?.GetData(rtDataEnum.GROUP.Item, record.m_nDataIndex) is not rtDataItem itemRow) continue;
            // Uses CreateItemInfo and not AddItemInfo, which would put the opponent's equipment
            // among the player's own items.
            if (CreateItemInfo(itemRow, record) is ItemInfoEquip equip) m_listPVPEnemyEquipItem.Add(equip);
        }
    }

    public void UpdatePvpPlayCount() => UpdatePvpPlayCount(TimeManager.Device.GetUtcNow().UtcDateTime);

    /// <summary>Tickets refill one per 10 minutes before the refresh time, and all at it.</summary>
    public void UpdatePvpPlayCount(DateTime utcNow)
    {
        var pvp = Snapshot.m_PVPInfoManager;
        var max = m_GameInfo.m_nPVPPlayMaxCount;
        // A count at or above the maximum is left alone, so extra tickets from AddPVPPlayCount are
        // not cut back.
        if (pvp.m_nPvPPlayCount >= max) return;
        if (pvp.m_dateTicketRefreshTime <= utcNow)
        {
            pvp.m_nPvPPlayCount = max;
            return;
        }
        var minutes = (pvp.m_dateTicketRefreshTime - utcNow).TotalMinutes;
        // Takes off one ticket for each full 10 minutes still to wait. With a maximum of 5 and 25
        // minutes left this gives 5 - 2 = 3.
        var count = max - (int)Math.Floor(minutes / 10);
        // A started 10 minutes costs one more ticket, so 25 minutes ends at 2. The remainder is
        // cut to whole minutes: at 20.5 minutes it is 0 and the count stays 3.
        if (count >= 1 && Math.Floor(minutes % 10) > 0) count--;
        // A refresh time further away than a full refill would take must not show a negative count.
        pvp.m_nPvPPlayCount = Math.Max(0, count);
    }

    public DateTime GetPVPTicketRefreshTime() => Snapshot.m_PVPInfoManager.m_dateTicketRefreshTime;
    /// <summary>
    /// Below the maximum the count is derived from this time, so a change made with AddPVPPlayCount
    /// alone lasts only until the next UpdatePvpPlayCount.
    /// </summary>
    public void SetPVPTicketRefreshTime(DateTime date) => Snapshot.m_PVPInfoManager.m_dateTicketRefreshTime = date;
    public void AddPVPPlayCount(int nCount) => Snapshot.m_PVPInfoManager.m_nPvPPlayCount += nCount;
    public int GetPVPPlayCount() => Snapshot.m_PVPInfoManager.m_nPvPPlayCount;
    public int GetPVPSelectedCharacterIndex() => Snapshot.m_PVPInfoManager.m_nPVPSelectedCharacterIndex;
    public void InitPVPBuff() => Snapshot.m_PVPInfoManager.InitPVPBuff();
    public int GetPVPPlayerBuffIndex() => Snapshot.m_PVPInfoManager.m_nPlayerBuffIndex;
    public float GetPVPPlayerBuffValue() => Snapshot.m_PVPInfoManager.m_fPlayerBuffValue;
    public ulong GetPVPEnmeyPlyaerID() => Snapshot.m_PVPInfoManager.m_PvPEnemyInfo.m_ulEnmeyID;
    public int GetPVPEnmeyCharID() => Snapshot.m_PVPInfoManager.m_PvPEnemyInfo.m_CharacterItemInfo.m_nDataIndex;
    public string GetPVPEnemyNickName() => Snapshot.m_PVPInfoManager.m_PvPEnemyInfo.m_strNickName;
    public ItemInfoCharacter GetPVPEnemyCharacterItem() => m_PVPEnemyCharacterItem;
    public List<ItemInfoEquip> GetPVPEnemyEquipItems() => m_listPVPEnemyEquipItem;
    public GDPVPRankInfo GetPVPEnemyRankInfo() => Snapshot.m_PVPInfoManager.m_PvPEnemyInfo.m_PvPRankInfo;
    public int GetPVPEnemyBuffIndex() => Snapshot.m_PVPInfoManager.m_PvPEnemyInfo.m_nBuffIndex;
    public float GetPVPEnemyBuffValue() => Snapshot.m_PVPInfoManager.m_PvPEnemyInfo.m_fBuffValue;
    public void UpdatePvPResultInfo(string text) => Snapshot.m_PVPInfoManager.UpdatePvPResult(text);
    public void UpdatePvPRank(string text) => Snapshot.m_PVPInfoManager.UpdatePvPRank(text);
    public void UpdatePvPReward(string text) => Snapshot.m_PVPInfoManager.UpdatePvPReward(text);
    public void UpdatePvPLastRank(string text) => Snapshot.m_PVPInfoManager.UpdatePvPLastRank(text);

    /// <summary>
    /// A hero without results gives a new empty list that is not stored, so anything added to it is
    /// lost.
    /// </summary>
    public List<GDPVPResultInfo> GetPvPResultDic(int nCharIndex) =>
        Snapshot.m_PVPInfoManager.m_dicPvPResultInfo.TryGetValue(nCharIndex, out var list) ? list : [];

    public List<GDPVPRankRewardInfo> GetPVPReward() => Snapshot.m_PVPInfoManager.m_listPvPRewardInfo;
    public void ClearPvPReward() => Snapshot.m_PVPInfoManager.ClearPvPReward();
    public List<GDPVPRankInfo> GetPVPRankInfo() => Snapshot.m_PVPInfoManager.m_listPvPRankInfo;
    public List<GDPVPRankInfo> GetPVPTierRankInfo() => Snapshot.m_PVPInfoManager.m_listPvPTierRankInfo;
    public List<GDPVPRankInfo> GetPVPLastRankInfo() => Snapshot.m_PVPInfoManager.m_listPvPLastRankInfo;
    public GDPVPRankInfo GetPVPMyRankInfo() => Snapshot.m_PVPInfoManager.m_PvPMyRank;
}
