using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState;

/// <summary>The current stage, its level layout and rewards, adventure progress, the daily dungeon and result replies.</summary>
public sealed partial class PlayerGameInfo
{
    public void SetChangeStageIndex(rtDataStage? dataStage)
    {
        if (dataStage is null) return;
        m_dataStage = dataStage;
        m_LevelInfo.ChangeLevelInfo(dataStage.m_LevelnfoFileName);
    }

    public rtDataStage? GetDataStage() => m_dataStage;

    public CommDefine.StageType GetStageType() => m_dataStage?.m_eStageType ?? 0;

    public LevelInfo GetLevelInfo() => m_LevelInfo.GetLevelInfo();

    public int GetDoingAdventureStageCount() => Snapshot.m_nDoingAdventureStageNumber;

    public int GetClearAdventureStageCount() => Snapshot.m_nClearAdventureStageNumber;

    public bool CheckDoingStageCleared() => Snapshot.m_nClearAdventureStageNumber >= Snapshot.m_nDoingAdventureStageNumber;

    public void SetStageRetry(bool bRetry) => Snapshot.m_bRetryAdventureStage = bRetry;

    public bool GetStageRetry() => Snapshot.m_bRetryAdventureStage;

    public GDAdventureStageInfo? GetAdventureStageInfo(int nIndex) => Snapshot.m_StageInfo.m_listAdventureStageInfo.Find(stage => stage.m_nIndex == nIndex);

    public List<GDAdventureStageInfo> GetAdventureStageInfoList() => Snapshot.m_StageInfo.m_listAdventureStageInfo;

    public void InitStageRewardInfo() => m_StageRewardInfo.InitStageReawrdInfo();

    /// <summary>
    /// The stage-entry reply: decodes the rewards (a failed decode still counts as received, with no items) and spreads
    /// the reward items at random over the kills of an adventure or daily stage.
    /// </summary>
    public void SetStageRewardInfo(string text)
    {
        m_StageRewardInfo.StartJsonDecode(text);
        m_StageRewardInfo.m_bRewarded = true;
        m_listShowStageRewardCount.Clear();
        var slots = m_dataStage switch
        {
            rtDataAdventureStage adventure when adventure.m_eStageType == CommDefine.StageType.ST_Adventure => adventure.m_ClearMonsterCount,
            rtDataDailyStage daily when daily.m_eStageType == CommDefine.StageType.ST_Daily => daily.m_ClearMonsterCount,
            _ => 0,
        };
        for (var i = 0; i < slots; i++) m_listShowStageRewardCount.Add(0);
        // Without a kill to carry them the items stay undealt; the design data never asks for that.
        if (slots == 0) return;
        for (var i = 0; i < m_StageRewardInfo.m_listRewardItem.Count; i++)
            m_listShowStageRewardCount[RandomSource.Shared.Range(0, slots)]++;
    }

    public bool IsStageRewardInfoDone() => m_StageRewardInfo.m_bRewarded;

    public int GetStageRewardGoldCount() => m_StageRewardInfo.m_nRewardGold;

    public ulong GetStageRewardExpCount() => m_StageRewardInfo.m_ulRewardExp;

    public int GetStageRewardItemCount() => m_StageRewardInfo.m_listRewardItem.Count;

    /// <summary>The reward items that kill number <paramref name="nKill"/> (from 0) hands out, or null beyond the slots.</summary>
    public List<GDItemInfo>? GetStageRewardItemInfoList(int nKill) =>
        nKill >= 0 && nKill < m_listShowStageRewardCount.Count ? m_StageRewardInfo.GetRewardItemInfo(m_listShowStageRewardCount[nKill]) : null;

    public List<GDItemInfo> SetStageRewardItemGet(GDItemInfo item) => m_StageRewardInfo.SetStageRewardItemGet(item);

    public List<GDItemInfo> SetStageBossRewardItemGet() => m_StageRewardInfo.SetStageBossRewardItemGet();

    public List<GDItemInfo> GetStageRewardItemGet() => m_StageRewardInfo.GetStageRewardItemGet();

    public void SetRewardGoldExp(int nGold, ulong ulExp) => m_StageRewardInfo.SetRewardGoldExp(nGold, ulExp);

    public int GetCurRewardGold() => m_StageRewardInfo.GetCurRewardGold();

    public ulong GetCurRewardExp() => m_StageRewardInfo.GetCurRewardExp();

    public void OnDailyDungeonUpdate(string text)
    {
        m_DailyStageInfo.StartJsonDecode(text);
        m_dataStage = theManagerData.Method?.GetData(rtDataEnum.GROUP.Stage, m_DailyStageInfo.m_nIndex) as rtDataStage;
        SetStageRewardInfo(text);
    }

    public void OnDailyDungeonInfo(string text) => m_DailyStagePlay.StartJsonDecode(text);

    public GDDailyStageInfo GetDailyStageInfo() => m_DailyStageInfo;

    public GDDailyStagePlay GetDailyStagePlay() => m_DailyStagePlay;

    /// <summary>A result reply's items, without the heroes the player already owns.</summary>
    public GDReceiveReawrdInfo OnReceiveRewardInfo(string text)
    {
        m_ReceiveRewardInfo.StartJsonDecode(text);
        var items = m_ReceiveRewardInfo.m_listRewardItem;
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i].GetItemInfoType() == GDItemInfoType.CIIT_Character && GetItem(items[i].m_UID) is not null)
                items.RemoveAt(i);
        return m_ReceiveRewardInfo;
    }
}
