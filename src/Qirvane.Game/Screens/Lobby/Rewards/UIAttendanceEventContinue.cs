/*
 * Shows the new players' event as a single week row and claims its days. SetInfo stores the record
 * and the length of the event table, OnUpdateAttendanceEvent fills the cells from both, and
 * OnActivate sets the day caption and fills them again. OnOpenWindow sends a claim when a day is
 * new, and the answer goes to the listener and then into a reward message.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>The new players' seven-day event: one week row; a missed day ends the event for good.</summary>
public class UIAttendanceEventContinue : Component
{
    public GDAttendanceInfo? m_AttendanceInfo;
    public UIAttendanceWeekRewrardInfo? m_UIRewardInfo;
    public Transform? m_transReward;
    public Template? m_RewardInfoPrefab;
    public string m_strRowTemplate = "UI_AttendanceWeekReward";
    public int m_nAttendacneFullCount;
    public Action<string>? OnAttendanceRewardEvent;

    protected override void OnCreate()
    {
        m_RewardInfoPrefab ??= GameResourceManager.Instance?.GetUIPrefab(m_strRowTemplate);
        // A row already assigned is kept; one is built from the template only when none is there.
        if (m_UIRewardInfo is null && m_RewardInfoPrefab is not null)
            m_UIRewardInfo = QuorinFunction.CreateObject(m_RewardInfoPrefab, m_transReward ?? Transform).GetComponent<UIAttendanceWeekRewrardInfo>();
    }

    protected override void OnActivate()
    {
        m_UIRewardInfo?.SetDayString(qirDataManager.ToLocalize("$strKey_Attendance_Day_Count"));
        OnUpdateAttendanceEvent();
    }

    public void SetEvent(Action<string>? attendanceRewardEvent) => OnAttendanceRewardEvent = attendanceRewardEvent;

    public void SetInfo(GDAttendanceInfo info)
    {
        m_AttendanceInfo = info;
        m_nAttendacneFullCount = AttendanceRows.Of(rtDataEnum.TABLE.AttendanceNewUserEvent).Count;
        OnUpdateAttendanceEvent();
    }

    /// <summary>New on the day after the last reward exactly (whole days 1), or never rewarded.</summary>
    public bool IsNewAttendanceInfo() => m_AttendanceInfo is { } info &&
        (info.m_dateLastReward == DateTime.MinValue || (int)(AttendanceRows.Now() - info.m_dateLastReward).TotalDays == 1);

    /// <summary>
    /// Before SetInfo both sides are 0, so the event stays hidden. With seven table rows it shows
    /// up to six rewarded days and disappears at seven.
    /// </summary>
    public bool isShowEvent() => (m_AttendanceInfo?.m_listRewardedIndex.Count ?? 0) < m_nAttendacneFullCount;

    public void OnOpenWindow()
    {
        // A gap of 1.9 days truncates to 1 and still claims, while 2.0 days gives 2 and sends
        // nothing, which is how a missed day stops the event.
        if (!IsNewAttendanceInfo()) return;
        if (WebNetwork.Instance?.OnSendAttendanceEvent(OnAttendanceRewardSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnUpdateAttendanceEvent()
    {
        if (m_UIRewardInfo is null || m_AttendanceInfo is null) return;
        var nCount = m_AttendanceInfo.m_listRewardedIndex.Count;
        // Day 1 goes to cell 0 and day 7 to cell 6; a day 8 would wrap round to cell 0 and
        // overwrite day 1. A day reads as rewarded once the count reaches it.
        foreach (var row in AttendanceRows.Of(rtDataEnum.TABLE.AttendanceNewUserEvent))
            m_UIRewardInfo.GetCell((row.m_nDay - 1) % 7)?.SetInfo(row, m_UIRewardInfo.m_strDayString, nCount >= row.m_nDay);
    }

    public void OnAttendanceRewardSuccess(string strData)
    {
        OnAttendanceRewardEvent?.Invoke(strData);
        var reward = new GDReawrdInfo();
        reward.StartJsonDecode(strData);
        if (reward.m_listRewardItem.Count == 0) return;
        // Read after the listener has run, so a day it has just added counts here, and the seventh
        // of seven picks the closing text.
        var nCount = m_AttendanceInfo?.m_listRewardedIndex.Count ?? 0;
        var key = nCount == m_nAttendacneFullCount ? "$strKey_Attendance_Day_Last_Reward_Description" : "$strKey_Attendance_Day_Reward_Description";
        SystemPopUpManager.OnLineRewardMessageBox(string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize(key), nCount), reward.m_listRewardItem[0]);
    }
}
