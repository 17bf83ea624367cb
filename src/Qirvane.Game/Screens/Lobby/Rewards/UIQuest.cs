/*
 * Shows the quest popup from one PlayerGameInfo, which SetInfo stores and every later refresh
 * reads again. SetEvent hands the reward callback to both lists, and SetInfo fills the currency
 * bar, the daily list and the mission list, selects the first tab and then sets the new-icons.
 * OnUpdateUIInfo repeats the filling after a change but leaves the chosen tab alone. Tab clicks
 * end in OnClickTab, which moves the selection and writes the name and description of that tab's
 * quest type.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>
/// The quest screen: the day's missions with the day-spanning progress, and the mission lines. Claims go through the
/// opener's reward callback; the opener's refresh calls <see cref="OnUpdateUIInfo"/>.
/// </summary>
public class UIQuest : UIPopUp
{
    public const string PageSound = "Ui_SoundFX_Page";
    /// <summary>
    /// Paired by position with m_textLocalize, so the order here must follow the order of the
    /// labels there. SetLocalize stops at the shorter of the two, which is why the same key may
    /// stand here several times.
    /// </summary>
    static readonly string[] s_labels =
    [
        "$strKey_Quest_Mission_Name", "$strKey_Quest_Daily_Misstion_Name", "$strKey_Quest_Daily_Misstion_Name",
        "$strKey_Quest_Mission_Name", "$strKey_Quest_Mission_Name",
    ];

    public PlayerGameInfo? m_getGameInfo;
    public UICurrency? m_UICurrency;
    public UIDailyList? m_UIDailyList;
    public UIMissionList? m_UIMissionList;
    public Label? m_textSelectContentsName;
    public Label? m_textSelectContentsDescription;
    public SceneObject? m_objDailyMissionNewIcon;
    public SceneObject? m_objMissionNewIcon;
    public UIQuestTab?[] m_UITab = [];
    public UIQuestTab? m_UISelectTab;
    public SceneObject?[] m_objPage = [];

    public override int GetPopUIID() => (int)UI_ID.UI_QUEST;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each tab shows the page of its own position.
        for (var i = 0; i < m_UITab.Length && i < m_objPage.Length; i++)
            if (m_UITab[i] is { } tab) tab.m_objWindow ??= m_objPage[i];
    }

    public override void SetLocalize()
    {
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_labels[i]));
    }

    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        m_UIDailyList?.OnLanguageChange();
        m_UIMissionList?.OnLanguageChange();
        // Writes the texts directly, because OnClickTab would return early for the tab that is
        // already selected.
        if (m_UISelectTab is { } tab) ShowContents(tab.m_eType);
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public void SetEvent(Action<WebNetworkResultType, string>? questRewardEvent)
    {
        m_UIDailyList?.SetEvent(questRewardEvent);
        m_UIMissionList?.SetEvent(questRewardEvent);
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        // Must be stored before FillDaily, which reads the field and does nothing while it is
        // null.
        m_getGameInfo = gameInfo;
        m_UICurrency?.SetInfo(gameInfo);
        FillDaily();
        if (m_UIMissionList is { } missions)
        {
            missions.m_getGameInfo = gameInfo;
            missions.SetInfo(gameInfo.GetMissionInfo());
        }
        // Brings the screen back to the first tab. If that tab is still selected, the call returns
        // early and its name and description stay as they are.
        if (m_UITab.Length > 0 && m_UITab[0] is { } first) OnClickTab(first);
        // Comes last because the icons are decided by asking the two lists, which must hold the
        // new data by then.
        UpdateQuestAlram();
    }

    public void OnUpdateUIInfo()
    {
        // A refresh that arrives before the first SetInfo has no data to show and is dropped.
        if (m_getGameInfo is null) return;
        m_UICurrency?.OnUpdateItemCount();
        FillDaily();
        m_UIMissionList?.OnUpdateUIInfo();
        UpdateQuestAlram();
    }

    public void OnClickTab(UIQuestTab tab)
    {
        if (tab == m_UISelectTab) return;
        // Stored before the page texts are written, since OnLanguageChange takes the quest type
        // from this field. Empty places in m_UITab are skipped in the loop below.
        m_UISelectTab = tab;
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
        ShowContents(tab.m_eType);
    }

    /// <summary>Bound to the tab buttons by their position.</summary>
    public void OnClickTab(int nIndex)
    {
        if (nIndex >= 0 && nIndex < m_UITab.Length && m_UITab[nIndex] is { } tab) OnClickTab(tab);
    }

    public void UpdateQuestAlram()
    {
        // A list that is not bound counts as having nothing new, so its icon is hidden.
        IUITools.SetActive(m_objDailyMissionNewIcon, m_UIDailyList?.IsDailyMissionAlram() ?? false);
        IUITools.SetActive(m_objMissionNewIcon, m_UIMissionList?.IsMissionAlram() ?? false);
    }

    public static string GetContentsName(Quest_Type eType) => eType switch
    {
        Quest_Type.QT_Mission => qirDataManager.ToLocalize("$strKey_Quest_Mission_Name"),
        Quest_Type.QT_Daily => qirDataManager.ToLocalize("$strKey_Quest_Daily_Misstion_Name"),
        _ => string.Empty,
    };

    /// <summary>The page's description; the daily one names the local time at which the UTC day turns.</summary>
    public static string GetContentsDescription(Quest_Type eType)
    {
        switch (eType)
        {
            case Quest_Type.QT_Mission:
                return qirDataManager.ToLocalize("$strKey_Quest_Mission_Info");
            case Quest_Type.QT_Daily:
                var offset = TimeManager.Instance?.GetOffsetTime() ?? TimeSpan.Zero;
                // UTC midnight falls at the local time equal to the offset, wrapped into one day.
                // An offset of +5:30 gives 05:30. For -5 hours the first remainder stays negative,
                // adding a day makes 19 hours, and the last remainder keeps that, so 19:00 is
                // shown. Without the added day a western offset would give negative hours.
                var reset = TimeSpan.FromTicks(((offset.Ticks % TimeSpan.TicksPerDay) + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay);
                var text = reset.Hours.ToString("00", CultureInfo.InvariantCulture) + ":" + reset.Minutes.ToString("00", CultureInfo.InvariantCulture);
                return string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Quest_Daily_Mission_Info"), text);
            default:
                return string.Empty;
        }
    }

    void ShowContents(Quest_Type eType)
    {
        IUITools.SetLabelText(m_textSelectContentsName, GetContentsName(eType));
        IUITools.SetLabelText(m_textSelectContentsDescription, GetContentsDescription(eType));
    }

    void FillDaily()
    {
        // Shared by SetInfo and OnUpdateUIInfo. The list gets its game info before its rows, and
        // the missions, the accumulated progress and the total target are read anew on each call.
        if (m_getGameInfo is not { } gameInfo || m_UIDailyList is not { } daily) return;
        daily.m_getGameInfo = gameInfo;
        daily.SetInfo(gameInfo.GetDailyMissionInfo(), gameInfo.GetDailyAccumulateInfo(), gameInfo.GetDailyAccumulateTotalTargetCount());
    }
}
