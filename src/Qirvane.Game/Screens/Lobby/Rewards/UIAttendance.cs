/*
 * Hosts the two attendance pages, decides which tabs are offered and opens one of them. SetInfo
 * first hands the records to the pages, then asks them whether they are new and whether the event
 * still runs, lines up the visible tabs and selects one. Selecting a tab calls OnOpenWindow on its
 * page, and that is where a claim is sent. SetEvent gives both pages the callback that receives
 * the server's answer, so it belongs before SetInfo, and OnUpdateUIInfo redraws pages and badges
 * when the records have changed.
 */
using System.Globalization;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>
/// The attendance screen: the new players' event and the daily calendar. Selecting a page whose day is new claims it at
/// once; the server decides the reward.
/// </summary>
public class UIAttendance : UIPopUp
{
    public const string PageSound = "Ui_SoundFX_Page";
    public const float TabSpacing = -70f;

    public PlayerGameInfo? m_getGameInfo;
    public UIAttendanceEventContinue? m_UIEventContinue;
    public UIAttendanceDaily? m_UIDaily;
    public SceneObject? m_objEventContinueNewIcon;
    public SceneObject? m_objDailyNewIcon;
    public UIAttendanceTab?[] m_UITab = [];
    public UIAttendanceTab? m_UISelectTab;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var tab in m_UITab)
        {
            if (tab is null) continue;
            // Each tab shows its own page; the template may leave the link to the code.
            tab.m_objWindow ??= tab.m_eType == AttendanceTabType.ATT_Daily ? m_UIDaily?.SceneObject : m_UIEventContinue?.SceneObject;
            IUITools.SetActive(tab.m_objWindow, true);
        }
    }

    public override int GetPopUIID() => (int)UI_ID.UI_ATTENDANCE;

    public override void SetLocalize()
    {
        string[] keys =
        [
            "$strKey_Attendance_Name", "$strKey_Attendance_Event_TabName", "$strKey_Attendance_Event_TabName",
            "$strKey_Attendance_Daily_TabName", "$strKey_Attendance_Daily_TabName", "$strKey_Attendance_Event_Title",
            "$strKey_Attendance_Daily_Description", "$strKey_Attendance_Event_Title", "$strKey_Attendance_Event_Title1",
            "$strKey_Attendance_Event_Title2",
        ];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++)
        {
            var text = qirDataManager.ToLocalize(keys[i]);
            // Index 6 is the daily description, the text that gets the local reset time put into
            // its placeholder; reordering the keys means changing this index.
            if (i == 6) text = string.Format(CultureInfo.CurrentCulture, text, AttendanceRows.ResetTimeText());
            IUITools.SetLabelText(m_textLocalize[i], text);
        }
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public void SetEvent(Action<string>? attendanceRewardEvent)
    {
        m_UIEventContinue?.SetEvent(attendanceRewardEvent);
        m_UIDaily?.SetEvent(attendanceRewardEvent);
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        var eventInfo = gameInfo.GetAttendanceEventInfo();
        m_UIEventContinue?.SetInfo(eventInfo);
        m_UIDaily?.SetInfo(gameInfo.GetAttendanceInfo());
        // The badges and isShowEvent below read what the pages stored in their SetInfo, so the two
        // calls above have to come first.
        UpdateBadges();

        var span = AttendanceRows.Now() - eventInfo.m_dateLastReward;
        // The event is over once two full days have passed since the last reward: 47 hours give
        // about 1.96 and keep it open, 48 hours give 2.0 and end it. A player never rewarded has
        // DateTime.MinValue as the date, which would look like a huge gap, hence the other two
        // tests.
        var bEventEnded = eventInfo.m_dateLastReward != DateTime.MinValue && eventInfo.m_listRewardedIndex.Count > 0 && span.TotalDays >= 2.0;
        var bShowEvent = (m_UIEventContinue?.isShowEvent() ?? false) && !bEventEnded;
        var nSlot = 0;
        UIAttendanceTab? first = null;
        foreach (var tab in m_UITab)
        {
            if (tab is null) continue;
            var bShow = bShowEvent || tab.m_eType != AttendanceTabType.ATT_EventContinue;
            tab.SetActive(bShow);
            if (!bShow) continue;
            // The slot number grows for visible tabs alone, so hiding the event leaves no gap:
            // with both shown they stand at 0 and -70, and with the event hidden the daily tab
            // moves up to 0.
            tab.OnMove(TabSpacing * nSlot++);
            // The event page has priority while it runs; otherwise the daily page opens.
            if (first is null && (bShowEvent ? tab.m_eType == AttendanceTabType.ATT_EventContinue : tab.m_eType == AttendanceTabType.ATT_Daily)) first = tab;
        }
        // Selecting opens the page, which claims a new day; reopening on the tab selected last time claims it as well.
        if (first is not null) SelectTab(first);
    }

    void UpdateBadges()
    {
        IUITools.SetActive(m_objEventContinueNewIcon, m_UIEventContinue?.IsNewAttendanceInfo() ?? false);
        IUITools.SetActive(m_objDailyNewIcon, m_UIDaily?.IsNewAttendanceInfo() ?? false);
    }

    public void OnUpdateUIInfo()
    {
        m_UIEventContinue?.OnUpdateAttendanceEvent();
        m_UIDaily?.OnUpdateAttendance();
        UpdateBadges();
    }

    public void OnClickTab(UIAttendanceTab tab)
    {
        // Returning here keeps a second tap on the open tab from reaching OnOpenWindow and asking
        // for the claim again.
        if (tab == m_UISelectTab) return;
        SelectTab(tab);
    }

    /// <summary>Bound to the page tabs in the template, by position.</summary>
    public void OnClickTab(int nIndex)
    {
        if (nIndex >= 0 && nIndex < m_UITab.Length && m_UITab[nIndex] is { } tab) OnClickTab(tab);
    }

    void SelectTab(UIAttendanceTab tab)
    {
        m_UISelectTab = tab;
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
        if (tab.m_eType == AttendanceTabType.ATT_Daily) m_UIDaily?.OnOpenWindow();
        else m_UIEventContinue?.OnOpenWindow();
    }
}
