using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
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
    public Transform? m_rtranProgressBar;
    public Transform? m_tranDailyTarget;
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
        IUITools.SetLabelText(m_textDailyAccumulaterReward, string.Format(CultureInfo.CurrentCulture,
            qirDataManager.ToLocalize("$strKey_Quest_Daily_Misstion_Accumulate_Info"), accumulateInfo.m_nAccumulate_count, nTotalTargetCount));
        if (m_imageProgressBar is not null) m_imageProgressBar.FillAmount = Math.Clamp((float)accumulateInfo.m_nAccumulate_count / total, 0f, 1f);

        // One marker per milestone record, at its share of the bar; markers past the records keep what they showed.
        var width = (m_rtranProgressBar as RectNode)?.Size.X ?? 0f;
        for (var i = 0; i < accumulateInfo.m_listAccumulateReward.Count; i++)
        {
            if (MarkerAt(i) is not { } marker) break;
            var record = accumulateInfo.m_listAccumulateReward[i];
            if (qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.DailyMissionAccumulateReward, record.m_nIndex) is not rtDataDailyMissionAccumulateReward milestone)
                continue;
            IUITools.SetActive(marker, true);
            marker.SetInfo(milestone, record);
            marker.Transform.LocalPosition = new Vector3(width * milestone.m_CompleteCount / total, 0f, 0f);
        }
    }

    /// <summary>The marker at a position, made from the first one when the template has fewer.</summary>
    UIDailyTargetListItem? MarkerAt(int nIndex)
    {
        if (nIndex < m_listUIDailyTargetListItem.Length) return m_listUIDailyTargetListItem[nIndex];
        if (m_listUIDailyTargetListItem.FirstOrDefault(m => m is not null) is not { } first) return null;
        var marker = QuorinFunction.CreateObject(first.SceneObject, m_tranDailyTarget ?? first.Transform.Parent).GetComponent<UIDailyTargetListItem>();
        m_listUIDailyTargetListItem = [.. m_listUIDailyTargetListItem, marker];
        return marker;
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
