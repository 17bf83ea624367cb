using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>
/// The daily tab: the day's three missions with their claims, and the day-spanning progress with one marker per
/// milestone. No control claims a milestone; the server pays it with the daily mission that reaches it.
/// </summary>
public class UIDailyList : Component
{
    public UIDailyListItem?[] m_listUIDailyListItem = [];
    public UIDailyTargetListItem?[] m_listUIDailyTargetListItem = [];
    public Image? m_imageProgressBar;
    public Label? m_textDailyAccumulaterReward;
    public Action<WebNetworkResultType, string>? OnQuestRewardEvent;
    public PlayerGameInfo? m_getGameInfo;

    List<GDDailyInfo>? m_listDailyInfo;

    public void SetEvent(Action<WebNetworkResultType, string>? questRewardEvent)
    {
        OnQuestRewardEvent = questRewardEvent;
        foreach (var row in m_listUIDailyListItem) row?.SetEvent(questRewardEvent);
    }

    public void SetInfo(List<GDDailyInfo> listDailyInfo, GDDailyAccumulateInfo accumulateInfo, int nTotalTargetCount)
    {
        m_listDailyInfo = listDailyInfo;
        for (var i = 0; i < m_listUIDailyListItem.Length; i++)
        {
            if (m_listUIDailyListItem[i] is not { } row) continue;
            var shown = i < listDailyInfo.Count;
            IUITools.SetActive(row, shown);
            if (!shown) continue;
            row.m_getGameInfo = m_getGameInfo;
            row.SetEvent(OnQuestRewardEvent);
            row.SetInfo(listDailyInfo[i]);
        }

        var total = Math.Max(1, nTotalTargetCount);
        var count = Math.Clamp(accumulateInfo.m_nAccumulate_count, 0, total);
        if (m_imageProgressBar is not null) m_imageProgressBar.FillAmount = (float)count / total;
        IUITools.SetLabelText(m_textDailyAccumulaterReward,
            count.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture));

        var milestones = (qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.DailyMissionAccumulateReward)?.Values ?? [])
            .OfType<rtDataDailyMissionAccumulateReward>().OrderBy(m => m.m_CompleteCount).ToList();
        for (var i = 0; i < m_listUIDailyTargetListItem.Length; i++)
        {
            if (m_listUIDailyTargetListItem[i] is not { } marker) continue;
            var shown = i < milestones.Count;
            IUITools.SetActive(marker, shown);
            if (!shown) continue;
            var milestone = milestones[i];
            marker.m_UIItem?.SetItemData(milestone.linkRewardItem.GetData(), milestone.m_RewardCount);
            IUITools.SetLabelText(marker.m_textTargetCount, milestone.m_CompleteCount.ToString(CultureInfo.InvariantCulture));
            IUITools.SetActive(marker.m_objClear,
                accumulateInfo.m_listAccumulateReward.Exists(r => r.m_nIndex == milestone.Index && r.m_bRewarded));
        }
    }

    /// <summary>True when one of the shown missions is complete and not yet rewarded.</summary>
    public bool IsDailyMissionAlram() =>
        m_listDailyInfo?.Take(m_listUIDailyListItem.Length).Any(d => d.m_bComplete && !d.m_bRewarded) ?? false;

    public void OnLanguageChange()
    {
        foreach (var row in m_listUIDailyListItem) row?.SetLocalize();
        if (m_listDailyInfo is null) return;
        for (var i = 0; i < m_listUIDailyListItem.Length && i < m_listDailyInfo.Count; i++) m_listUIDailyListItem[i]?.SetInfo(m_listDailyInfo[i]);
    }
}
