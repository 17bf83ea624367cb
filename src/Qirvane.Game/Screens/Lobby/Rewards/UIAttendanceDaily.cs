/*
 * Shows the daily attendance calendar one block of days at a time and claims a new day. OnCreate
 * builds the week rows, SetInfo stores the record, marks finished blocks and selects the current
 * one, and UpdateAttendanceList fills the cells of the selected block from the table. OnOpenWindow
 * sends the claim when a day is new, and OnAttendanceRewardSuccess passes the answer to the
 * listener before showing the reward. The number of rewarded entries stands for the days attended
 * throughout.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>The ordinary attendance: blocks of 21 days, three week rows each, one day tab per block.</summary>
public class UIAttendanceDaily : Component
{
    public const int DaysPerTab = 21;
    /// <summary>
    /// One height per week row; OnCreate makes as many rows as there are entries, so the count has
    /// to match DaysPerTab / 7.
    /// </summary>
    public static readonly float[] RowY = [0f, -130f, -260f];

    public GDAttendanceInfo? m_AttendanceInfo;
    public readonly List<UIAttendanceWeekRewrardInfo> m_listRewardInfo = [];
    public Transform? m_transReward;
    public Template? m_RewardInfoPrefab;
    public string m_strRowTemplate = "UI_AttendanceWeekReward";
    public UIAttendanceDayTab?[] m_UITab = [];
    public UIAttendanceDayTab? m_UISelectTab;
    public int m_nAttendacneFullCount;
    public Action<string>? OnAttendanceRewardEvent;

    protected override void OnCreate()
    {
        m_RewardInfoPrefab ??= GameResourceManager.Instance?.GetUIPrefab(m_strRowTemplate);
        if (m_RewardInfoPrefab is null) return;
        foreach (var y in RowY)
        {
            var obj = QuorinFunction.CreateObject(m_RewardInfoPrefab, m_transReward ?? Transform);
            obj.Transform.LocalPosition = new Vector3(0f, y, 0f);
            if (obj.GetComponent<UIAttendanceWeekRewrardInfo>() is not { } row) continue;
            row.SetDayString(qirDataManager.ToLocalize("$strKey_Attendance_Count"));
            m_listRewardInfo.Add(row);
        }
    }

    protected override void OnActivate()
    {
        // The caption is set before the list is updated because the cells receive a row's
        // m_strDayString when they are filled.
        foreach (var row in m_listRewardInfo) row.SetDayString(qirDataManager.ToLocalize("$strKey_Attendance_Count"));
        if (m_UISelectTab is not null) UpdateAttendanceList(m_UISelectTab.m_eType);
    }

    public void SetEvent(Action<string>? attendanceRewardEvent) => OnAttendanceRewardEvent = attendanceRewardEvent;

    public void SetInfo(GDAttendanceInfo info)
    {
        m_AttendanceInfo = info;
        m_nAttendacneFullCount = AttendanceRows.Of(rtDataEnum.TABLE.Attendance).Count;
        var nCount = info.m_listRewardedIndex.Count;
        var nComplete = 0;
        for (var t = 0; t < m_UITab.Length; t++)
        {
            // A block stays active until its last day is attended. With 25 days, tab 0 is complete
            // (25 is not below 21) and tab 1 is active (25 is below 42), so nComplete is 1 and tab
            // 1 gets selected.
            var bActive = nCount < DaysPerTab * t + DaysPerTab;
            m_UITab[t]?.SetActive(bActive);
            if (!bActive) nComplete++;
        }
        // Past the last block every tab is complete: the last one stays selected rather than a tab that does not exist.
        var nSelect = Math.Min(nComplete, m_UITab.Length - 1);
        if (nSelect >= 0 && m_UITab[nSelect] is { } tab) Select(tab);
    }

    /// <summary>New a whole day or more after the last reward, or never rewarded.</summary>
    public bool IsNewAttendanceInfo() => m_AttendanceInfo is { } info &&
        (info.m_dateLastReward == DateTime.MinValue || (AttendanceRows.Now() - info.m_dateLastReward).TotalDays >= 1.0);

    public void OnOpenWindow()
    {
        if (!IsNewAttendanceInfo()) return;
        // The loading cover goes up only if the request was accepted; otherwise nothing would come
        // back to take it down.
        if (WebNetwork.Instance?.OnSendAttendance(OnAttendanceRewardSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnClickTab(UIAttendanceDayTab tab)
    {
        if (tab == m_UISelectTab || !tab.IsActive()) return;
        Select(tab);
    }

    /// <summary>Bound to the day tabs in the template, by position.</summary>
    public void OnClickTab(int nIndex)
    {
        if (nIndex >= 0 && nIndex < m_UITab.Length && m_UITab[nIndex] is { } tab) OnClickTab(tab);
    }

    void Select(UIAttendanceDayTab tab)
    {
        m_UISelectTab = tab;
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
        UpdateAttendanceList(tab.m_eType);
    }

    public void OnUpdateAttendance()
    {
        if (m_UISelectTab is not null) UpdateAttendanceList(m_UISelectTab.m_eType);
    }

    public void UpdateAttendanceList(AttendanceDayTabType eTab)
    {
        if (m_AttendanceInfo is null) return;
        // First day of the block less one: a tab value of 1 gives 21, so days 22 to 42 are shown.
        var b = DaysPerTab * (int)eTab;
        var nCount = m_AttendanceInfo.m_listRewardedIndex.Count;
        foreach (var row in AttendanceRows.Of(rtDataEnum.TABLE.Attendance))
        {
            // Stopping here relies on the table listing its days in ascending order; a day of this
            // block placed after a later one would be missed.
            if (row.m_nDay > b + DaysPerTab) break;
            if (row.m_nDay < b + 1) continue;
            // Day 30 in the block starting at 22 gives (30 - 21 - 1) / 7 = 1, the second week row,
            // and (30 - 1) % 7 = 1, its second cell. The two agree because a block is a whole
            // number of weeks.
            var nWeek = (row.m_nDay - b - 1) / 7;
            // Before OnCreate has built the rows the list is empty and the days are skipped;
            // OnActivate fills them in later.
            if (nWeek >= m_listRewardInfo.Count) continue;
            var week = m_listRewardInfo[nWeek];
            week.GetCell((row.m_nDay - 1) % 7)?.SetInfo(row, week.m_strDayString, nCount >= row.m_nDay);
        }
    }

    public void OnAttendanceRewardSuccess(string strData)
    {
        // The listener runs before the count is read below, so a day it adds to the record is
        // already included in the message.
        OnAttendanceRewardEvent?.Invoke(strData);
        var reward = new GDReawrdInfo();
        reward.StartJsonDecode(strData);
        if (reward.m_listRewardItem.Count == 0) return;
        var nCount = m_AttendanceInfo?.m_listRewardedIndex.Count ?? 0;
        // Reaching the table's full length picks the closing text, which takes the reset time;
        // otherwise the text takes the number of days attended.
        var text = nCount == m_nAttendacneFullCount
            ? string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Attendance_Count_Last_Reward_Description"), AttendanceRows.ResetTimeText())
            : string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Attendance_Count_Reward_Description"), nCount);
        SystemPopUpManager.OnLineRewardMessageBox(text, reward.m_listRewardItem[0]);
    }
}
