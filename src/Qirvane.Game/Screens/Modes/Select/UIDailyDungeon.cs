/*
 * Picks one dungeon row from a day type and a difficulty and fills the screen from it. BuildOnce
 * groups the table's rows by day type into dicDailyStage and selects today's tab; OnClickTab and
 * OnClickDifficult then change one half of the choice and pass both to SetDisplayWeek, which
 * writes the labels, play buttons, power range and m_nDungeonIndex. SetInfo brings the hero's
 * power, and SetPowerInfo compares it with the range whichever of the two changed. OnClickStart
 * sends m_nDungeonIndex, so the row shown last is the one entered.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// The daily dungeon entry: a tab per day type (the weekend as one) and five difficulties. It shows the chosen
/// dungeon's name, story, recommended power against the hero's, rewards and monsters; the play button works on
/// today's tab while free entries are left, and its accepted entry goes to the adventure's callback.
/// </summary>
public class UIDailyDungeon : UIPopUp
{
    public UIDailyTab?[] m_UITab = [];
    public UIDailyDifficult?[] m_UIDifficult = [];
    public UIDailyMonster?[] m_UIMonster = [];
    public Label? m_textDungeonName;
    public Label? m_textDungeonDesc;
    public Label? m_textDifficult;
    public Label? m_textNeedPower;
    public Label? m_textCurPower;
    public Label? m_textResetDate;
    public Label? m_textRewardGoldCount;
    public Label? m_textRewardItemCount;
    public Label? m_textRewardGemCount;
    public Label? m_textPlayCount;
    public Label? m_textDungeonItem;
    public Image? m_imgRewardClearItem;
    public SceneObject? m_btnPlayOn;
    public SceneObject? m_btnPlayOff;
    /// <summary>
    /// Null until a tab is chosen; GetSelectWeekType then falls back on today.
    /// </summary>
    public UIDailyTab? m_UISelectTab;
    /// <summary>
    /// Null until the player picks one; GetSelectDifficult then falls back on the play record and
    /// last on DT_VeryEasy.
    /// </summary>
    public UIDailyDifficult? m_UISelectDifficult;
    public int m_nBattlePower;
    public int m_nNeedPowerMin;
    public int m_nNeedPowerMax;
    public int m_nDungeonIndex;
    public Action<string>? OnDailyEnterEvent;
    /// <summary>
    /// Holds a list, possibly empty, for each day type once BuildOnce has run, in order of row
    /// index.
    /// </summary>
    public readonly Dictionary<CommDefine.WeekType, List<rtDataDailyStage>> dicDailyStage = [];

    /// <summary>
    /// Matched by position with m_textLocalize, so the order must follow the labels. A key given
    /// twice fills two labels in a row, as entries 0 and 1 both show $strKey_Veryeasy.
    /// </summary>
    static readonly string[] Keys =
    [
        "$strKey_Veryeasy", "$strKey_Veryeasy", "$strKey_Easy", "$strKey_Easy", "$strKey_Normal", "$strKey_Normal", "$strKey_Hard", "$strKey_Hard",
        "$strKey_Veryhard", "$strKey_Veryhard", "$strKey_Battlepoint", "$strKey_Mybattlepoint", "$strKey_DungeonMonsterinfo", "$strKey_Rewards",
        "$strKey_Clear_Rewards", "$strKey_DungeonNotice", "$strKey_Battlebegins", "$strKey_Battlebegins", "$strKey_Monday", "$strKey_Monday",
        "$strKey_Tuesday", "$strKey_Tuesday", "$strKey_Wednesday", "$strKey_Wednesday", "$strKey_Thursday", "$strKey_Thursday", "$strKey_Friday",
        "$strKey_Friday", "$strKey_holiday", "$strKey_holiday", "$strKey_Dungeonname",
    ];

    public override int GetPopUIID() => (int)UI_ID.UI_DAILY_DUNGEON;

    public override void SetLocalize()
    {
        for (var i = 0; i < Keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(Keys[i]));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BuildOnce();
    }

    /// <summary>
    /// Set only once the player info exists, so a BuildOnce that came too early is tried again by
    /// SetInfo.
    /// </summary>
    bool m_bBuilt;

    /// <summary>
    /// Built once, the screen's texts keep the language they were built in: a change of language builds them again,
    /// with the day and difficulty shown kept.
    /// </summary>
    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        if (!m_bBuilt) return;
        // Read before the rebuild, because BuildOnce selects today's tab and the day answered
        // could change with it.
        var (week, difficult) = (GetSelectWeekType(), GetSelectDifficult());
        m_bBuilt = false;
        BuildOnce();
        // Needed even when today's tab was already selected: OnClickTab then returns early and
        // redraws nothing.
        SetDisplayWeek(week, difficult);
    }

    /// <summary>The reset text, the entry count and the dungeons by day, built once per screen.</summary>
    void BuildOnce()
    {
        if (m_bBuilt || PlayerGameInfo.Instance is not { } info) return;
        m_bBuilt = true;
        var today = TimeManager.GetDayOfWeekToServ();
        IUITools.SetLabelText(m_textResetDate, Format("$strKey_Dungeonname_Description", GetWeekText(today), TimeManager.MakeDayZeroToServ().Hour));
        var play = info.GetDailyStagePlay();
        // With 3 free entries, 1 played and a maximum of 5, the text receives 2 and 5.
        IUITools.SetLabelText(m_textPlayCount, Format("$strKey_Entrynumber", play.m_btFreeCount - play.m_btPlayCount, play.m_btMaxCount));
        dicDailyStage.Clear();
        // Each defined day type gets a list first; the loop below drops a row whose day type has
        // none.
        foreach (var week in Enum.GetValues<CommDefine.WeekType>()) dicDailyStage[week] = [];
        foreach (var row in (theManagerData.Method?.GetTable(rtDataEnum.TABLE.DailyStage)?.Values ?? []).OfType<rtDataDailyStage>().OrderBy(r => r.Index))
            if (dicDailyStage.TryGetValue(row.m_eDayType, out var list)) list.Add(row);
        // Comes last, since selecting a tab reads dicDailyStage through SetDisplayWeek.
        OnClickTab(GetDailyTab(DayWeekToWeekType(today)));
    }

    static string Format(string strKey, params object[] args) =>
        string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize(strKey), args);

    public void SetEvent(Action<string>? dailyEnterEvent) => OnDailyEnterEvent = dailyEnterEvent;

    public void SetInfo(Unit? unit)
    {
        BuildOnce();
        m_nBattlePower = unit is null ? 0 : Flow.Hud.UIMyInfo.BattlePowerOf(unit);
        SetPowerInfo();
    }

    /// <summary>
    /// Saturday and Sunday share one type; other days are cast by number, so WeekType must keep
    /// DayOfWeek's values for Monday to Friday. Wednesday, 3, becomes the WeekType of value 3.
    /// </summary>
    public static CommDefine.WeekType DayWeekToWeekType(DayOfWeek day) => day is DayOfWeek.Saturday or DayOfWeek.Sunday
        ? CommDefine.WeekType.WT_Weekend
        : (CommDefine.WeekType)(int)day;

    public static string GetWeekText(DayOfWeek day) => qirDataManager.ToLocalize(day switch
    {
        DayOfWeek.Monday => "$strKey_Monday",
        DayOfWeek.Tuesday => "$strKey_Tuesday",
        DayOfWeek.Wednesday => "$strKey_Wednesday",
        DayOfWeek.Thursday => "$strKey_Thursday",
        DayOfWeek.Friday => "$strKey_Friday",
        _ => "$strKey_holiday",
    });

    public UIDailyTab? GetDailyTab(CommDefine.WeekType eType) => m_UITab.FirstOrDefault(tab => tab is not null && tab.m_eDailyTab == eType);

    public CommDefine.WeekType GetSelectWeekType() => m_UISelectTab?.m_eDailyTab ?? DayWeekToWeekType(TimeManager.GetDayOfWeekToServ());

    public CommDefine.DifficultType GetSelectDifficult()
    {
        if (m_UISelectDifficult is { } tab) return tab.m_eDailyDifficult;
        var today = (int)TimeManager.GetDayOfWeekToServ();
        // The record is matched on the weekday's DayOfWeek number, and the difficulty comes from
        // today's entry even when another day's tab is shown.
        var entry = PlayerGameInfo.Instance?.GetDailyStagePlay().m_listDifficult.Find(d => d.m_btWeek == today);
        return entry is null ? CommDefine.DifficultType.DT_VeryEasy : (CommDefine.DifficultType)entry.m_btDiff;
    }

    public void OnClickTab(int nIndex) => OnClickTab(nIndex >= 0 && nIndex < m_UITab.Length ? m_UITab[nIndex] : null);

    public void OnClickTab(UIDailyTab? tab)
    {
        // A second tap on the same tab redraws nothing. A null tab, as from an index out of range,
        // clears the selection but leaves the shown dungeon as it was.
        if (tab == m_UISelectTab) return;
        m_UISelectTab = tab;
        foreach (var other in m_UITab) other?.SetSelect(other == tab);
        if (tab is not null) SetDisplayWeek(tab.m_eDailyTab, GetSelectDifficult());
    }

    public void OnClickDifficult(int nIndex) => OnClickDifficult(nIndex >= 0 && nIndex < m_UIDifficult.Length ? m_UIDifficult[nIndex] : null);

    public void OnClickDifficult(UIDailyDifficult? tab)
    {
        if (tab == m_UISelectDifficult) return;
        m_UISelectDifficult = tab;
        foreach (var other in m_UIDifficult) other?.SetSelect(other == tab);
        if (tab is not null) SetDisplayWeek(GetSelectWeekType(), tab.m_eDailyDifficult);
    }

    public static string GetDifficultText(CommDefine.DifficultType eType) => Stage.UIDailyExpeditionVictory.GetDifficultText(eType);

    public void SetDisplayWeek(CommDefine.WeekType week, CommDefine.DifficultType difficult)
    {
        // With no row for this day and difficulty the method stops before any change, so the
        // former dungeon and its index stay. If several match, the lowest index wins.
        if (!dicDailyStage.TryGetValue(week, out var list) || list.Find(r => r.m_eDifficultType == difficult) is not { } row) return;
        m_nNeedPowerMin = row.m_ClearPowerMin;
        m_nNeedPowerMax = row.m_ClearPowerMax;
        m_nDungeonIndex = row.Index;
        // The shown difficulty is lit even before the player picks one.
        foreach (var tab in m_UIDifficult) tab?.SetSelect(tab.m_eDailyDifficult == difficult);
        var difficultText = GetDifficultText(difficult);
        IUITools.SetLabelText(m_textDifficult, difficultText);
        IUITools.SetLabelText(m_textDungeonName, qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_textDungeonDesc, qirDataManager.ToLocalize(row.m_strDescripton1));
        IUITools.SetLabelText(m_textRewardGoldCount, QuorinFunction.PositionalNumber(row.m_GoldRewardCount));
        IUITools.SetLabelText(m_textRewardItemCount, QuorinFunction.PositionalNumber(row.m_DropRewardCount));
        IUITools.SetLabelText(m_textDungeonItem, Format("$strKey_Rewards_Box", difficultText, qirDataManager.ToLocalize("$strKey_Rare_All")));
        if (GetItemInfo(row.m_ClearRewardItem, out var icon))
        {
            IUITools.SetActive(m_imgRewardClearItem, true);
            IUITools.SetAtlasSprite(m_imgRewardClearItem, icon, false);
            IUITools.SetLabelText(m_textRewardGemCount, QuorinFunction.PositionalNumber(row.m_ClearRewardCount));
        }
        else
        {
            IUITools.SetActive(m_imgRewardClearItem, false);
            IUITools.SetLabelText(m_textRewardGemCount, string.Empty);
        }
        // Runs over the slots, not the monsters: with 5 slots and 3 monsters, slots 0 to 2 are
        // filled and 3 and 4 hidden, while monsters beyond the last slot are not shown.
        for (var k = 0; k < m_UIMonster.Length; k++)
        {
            var shown = k < row.linkMonsterList.GetCount();
            IUITools.SetActive(m_UIMonster[k], shown);
            if (shown) m_UIMonster[k]?.SetData(row.linkMonsterList.GetLinkData(k) as rtDataMonster);
        }
        var play = PlayerGameInfo.Instance?.GetDailyStagePlay();
        // Open only on today's day type, with a nonzero maximum and free entries left: 2 played of
        // 3 free opens it, 3 of 3 closes it. Without player info it stays closed.
        var open = play is not null && week == DayWeekToWeekType(TimeManager.GetDayOfWeekToServ()) && play.m_btPlayCount < play.m_btFreeCount && play.m_btMaxCount != 0;
        IUITools.SetActive(m_btnPlayOn, open);
        IUITools.SetActive(m_btnPlayOff, !open);
        SetPowerInfo();
    }

    public static bool GetItemInfo(int nItemIndex, out string strIconName)
    {
        // Currency is searched first, so an index present in both tables gives the currency row.
        // With no row in either, the icon name is empty and the result false.
        var row = theManagerData.Method?.GetData(rtDataEnum.TABLE.Currency, nItemIndex) as rtDataItem
            ?? theManagerData.Method?.GetData(rtDataEnum.TABLE.GameItem, nItemIndex) as rtDataItem;
        strIconName = row?.m_strIconName ?? string.Empty;
        return row is not null;
    }

    public void SetPowerInfo()
    {
        // Both ends of the range count as outside it: for 1000 to 2000, a power of 1000 is red,
        // 1001 white and 2000 blue. The lower bound is tested first, so it wins when both are
        // equal.
        var tag = m_nBattlePower <= m_nNeedPowerMin ? "<color=#FF0000>" : m_nBattlePower >= m_nNeedPowerMax ? "<color=#0042FF>" : "<color=#FFFFFF>";
        IUITools.SetLabelText(m_textCurPower, tag + QuorinFunction.PositionalNumber(m_nBattlePower) + "</color>");
        IUITools.SetLabelText(m_textNeedPower, QuorinFunction.PositionalNumber(m_nNeedPowerMin) + "~" + QuorinFunction.PositionalNumber(m_nNeedPowerMax));
    }

    public void OnClickStart()
    {
        // Comparing with true also covers a missing network instance, so no loading cover appears
        // without a send.
        if (WebNetwork.Instance?.OnSendDailyEnter(m_nDungeonIndex, OnEnterResult, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    void OnEnterResult(WebNetworkResultType eResult, string strData)
    {
        if (eResult == WebNetworkResultType.WNRS_SUCCESS) OnDailyEnterEvent?.Invoke(strData);
    }
}
