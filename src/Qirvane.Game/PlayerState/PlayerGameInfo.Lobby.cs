/*
 * Gives the lobby screens their data by passing server replies to the record holders and handing
 * those holders' contents back. Quests, attendance and advert timers live in the snapshot, while
 * mail, crafting offers and rankings have holders of their own, each filled by its Set method
 * before its getters have anything new to show. Only the two alarms are worked out here: the quest
 * alarm is stored and must be refreshed by a call, and the attendance alarm is computed from the
 * clock on each request.
 */
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState;

/// <summary>Quests and their alarm, attendance and its alarm, mail, crafting offers, rankings and advert timers.</summary>
public sealed partial class PlayerGameInfo
{
    /// <summary>On when a mission or daily mission is complete and not yet rewarded; upgrade missions do not count.</summary>
    public void UpdateQuestAlramInfo()
    {
        // Reset first because the loops only ever switch the alarm on; without this it would stay
        // on after the last reward was taken.
        m_bNewQuestAlram = false;
        var quests = Snapshot.m_QuestInfo;
        foreach (var mission in quests.m_listMission)
            if (mission.m_bComplete && !mission.m_bRewarded) m_bNewQuestAlram = true;
        foreach (var daily in quests.m_listDaily)
            if (daily.m_bComplete && !daily.m_bRewarded) m_bNewQuestAlram = true;
    }

    /// <summary>
    /// Gives the result of the last UpdateQuestAlramInfo call.
    /// </summary>
    public bool IsQuestAlram() => m_bNewQuestAlram;

    /// <summary>
    /// Decodes the quests only; the stored alarm does not change until UpdateQuestAlramInfo runs.
    /// </summary>
    public void RefreshQuestInfo(string text) => Snapshot.m_QuestInfo.StartJsonDecode(text);

    public List<GDMissionInfo> GetMissionInfo() => Snapshot.m_QuestInfo.m_listMission;

    public List<GDDailyInfo> GetDailyMissionInfo() => Snapshot.m_QuestInfo.m_listDaily;

    public GDDailyAccumulateInfo GetDailyAccumulateInfo() => Snapshot.m_QuestInfo.m_DailyAccumulateInfo;

    /// <summary>
    /// Null has two causes: no hero is selected, or the selected hero has no entry in the upgrade
    /// list.
    /// </summary>
    public List<GDQuestInfo>? GetUpgradeMissionInfo()
    {
        if (m_SelectedCharacterItem is not { } hero) return null;
        var index = hero.GetItemIndex();
        return Snapshot.m_QuestInfo.m_listUpgradeInfo.Find(upgrade => upgrade.m_nIndexCharItem == index)?.m_listMission;
    }

    public GDAttendanceInfo GetAttendanceInfo() => Snapshot.m_AttendanceInfo;

    public GDAttendanceInfo GetAttendanceEventInfo() => Snapshot.m_AttendanceEventInfo;

    public bool IsAttendanceAlram() => IsAttendanceAlram(TimeManager.GetGameUtcNow());

    /// <summary>
    /// The attendance alarm: the event calendar while between one and two whole days have passed since its last reward,
    /// the regular calendar from one day on; either calendar never rewarded.
    /// </summary>
    public bool IsAttendanceAlram(DateTime utcNow)
    {
        var eventLast = Snapshot.m_AttendanceEventInfo.m_dateLastReward;
        // The cast drops the fraction, so 30 hours (1.25 days) gives 1 and raises the alarm, while
        // 20 hours gives 0 and 49 hours gives 2, and neither does.
        if ((int)(utcNow - eventLast).TotalDays == 1) return true;
        // MinValue means never rewarded. It needs its own test, since the days since then are far
        // more than 1.
        if (eventLast == DateTime.MinValue) return true;
        var regularLast = Snapshot.m_AttendanceInfo.m_dateLastReward;
        // Counts elapsed time and not calendar dates: a reward at 23:00 raises the alarm at 23:00
        // the next day, not at midnight.
        if ((utcNow - regularLast).TotalDays >= 1) return true;
        return regularLast == DateTime.MinValue;
    }

    public void SetPostInfo(string text) => m_Post.StartJsonDecode(text);

    /// <summary>
    /// The same reply is read twice: once for the player's data, such as what the mail gave, and
    /// once for the mail list.
    /// </summary>
    public void SetPostReward(string text)
    {
        OnUpdateGameDataInfo(text);
        m_Post.StartJsonDecode(text);
    }

    public List<GDPostInfo> GetPostInfo() => m_Post.m_listPost;

    public void SetSmithInfo(string text) => m_SmithInfoManger.StartJsonDecode(text);

    public List<GDSmithInfo> GetSmithInfo() => m_SmithInfoManger.m_listSmithInfo;

    public void SetRankBattleInfo(string text) => m_Rank.StartJsonDecode(text);

    public List<GDRankBattleRecordInfo> GetNamedRankBattleResultList() => m_Rank.m_listNamedRankInfo;
    public List<GDRankBattleRecordInfo> GetBossRankBattleResultList() => m_Rank.m_listBossRankInfo;
    public GDRankBattleRecordInfo GetMyNamedRankBattleInfo() => m_Rank.m_MyNamedRank;
    public GDRankBattleRecordInfo GetMyNamedRankBattleResultInfo() => m_Rank.m_MyNamedRankResult;
    public GDRankBattleRecordInfo GetMyBossRankBattleInfo() => m_Rank.m_MyBossRank;
    public GDRankBattleRecordInfo GetMyBossRankBattleResultInfo() => m_Rank.m_MyBossRankResult;

    /// <summary>
    /// The reply is filed under the hero kind passed in, so GetBattleRankInfo must be asked with
    /// the same number.
    /// </summary>
    public void SetBattleRankInfo(int nHeroKind, string text) => m_Rank.StartJsonDecode(nHeroKind, text);

    public void SetMyBattleRankInfo(string text) => m_Rank.UpdateMyBattleRankInfo(text);

    public GDBattleRankInfo? GetBattleRankInfo(int nHeroKind) => m_Rank.GetBattleRankInfo(nHeroKind);

    public GDBattleRank? GetMyBattleRankInfo(int nHeroKind) => m_Rank.GetMyBattleRankInfo(nHeroKind);

    public DateTime GetAdsDiamondRewardNextTime() => Snapshot.m_dateAdsDiamondRewardNextTime;
    public int GetAdsDiamondRewardCount() => Snapshot.m_nAdsDiamondRewardCount;
    public DateTime GetAdsShopRewardNextTime() => Snapshot.m_dateAdsShopRewardNextTime;
    public int GetAdsShopRewardCount() => Snapshot.m_nAdsShopRewardCount;
}
