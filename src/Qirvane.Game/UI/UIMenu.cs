using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Sdk;

namespace Qirvane.Game.UI;

/// <summary>
/// The main menu: a button per game service. Each button closes the menu (which runs the close listener) and then hands
/// over to the listener of the screen that opened it. The menu never pauses play and always sits at the origin.
/// </summary>
public sealed class UIMenu : UIPopUp
{
    static readonly (int Label, string Key)[] s_labels =
    [
        (0, "$strKey_Smith_Name"), (1, "$strKey_Quest_Mission_Name"), (2, "$strKey_Post_Name"), (4, "$strKey_Multi_Enchant_Name"),
        (5, "$strKey_Attendance_MenuName"), (6, "$strKey_Rank_Name"), (7, "$strKey_PunitiveExpedition_Name"),
        (8, "$strKey_RankBattle_Title_Name"), (9, "$strKey_UI_Option"), (10, "$strKey_PvP_Battle_Ground"), (11, "$strKey_Wing_Title"),
        (12, "$strKey_UI_GameNoticeMenu"), (13, "$strKey_Dungeonname"),
    ];

    public UIMenuIcon? m_UIMenuQuest;
    public UIMenuIcon? m_UIMenuPost;
    public UIMenuIcon? m_UIMenuPunitiveExpedition;
    public UIMenuIcon? m_UIMenuAttendance;
    public UIMenuIcon? m_UIMenuRankBattle;
    public UIMenuIcon? m_UIMenuPvP;
    public Button? m_UIMenuWing;
    public Button? m_UIMenuEnchant;

    Action? OnClickQuestEvent;
    Action? OnClickPunitiveExpeditionEvent;
    Action? OnClickAttendanceEvent;
    Action? OnClickPostEvent;
    Action? OnClickSmithEvent;
    Action? OnClickRankEvent;
    Action? OnClickRankBattleEvent;
    Action? OnClickOptionEvent;
    Action? OnClickDailyDungeonEvent;
    Action? OnMenuCloseEvent;
    Action? OnClickPvPEvent;
    Action? OnClickMultiEnchantEvent;
    Action? OnClickWingEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    // After the stack has placed it: a screen opened above the menu then goes 1000 below the origin.
    protected override void OnActivate()
    {
        if (m_PopupCamera is not null) m_PopupCamera.Transform.LocalPosition = Vector3.Zero;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_MENU;

    public override void SetLocalize()
    {
        foreach (var (label, key) in s_labels)
            if (label < m_textLocalize.Length) IUITools.SetLabelText(m_textLocalize[label], qirDataManager.ToLocalize(key));
    }

    public override void Close()
    {
        if (m_bClosing) return;
        base.Close();
        OnMenuCloseEvent?.Invoke();
    }

    public void SetEvent(Action? onClose, Action? onQuest, Action? onPunitiveExpedition, Action? onAttendance, Action? onPost,
        Action? onSmith, Action? onRank, Action? onRankBattle, Action? onOption, Action? onPvP, Action? onMultiEnchant, Action? onWing,
        Action? onDailyDungeon)
    {
        OnMenuCloseEvent = onClose;
        OnClickQuestEvent = onQuest;
        OnClickPunitiveExpeditionEvent = onPunitiveExpedition;
        OnClickAttendanceEvent = onAttendance;
        OnClickPostEvent = onPost;
        OnClickSmithEvent = onSmith;
        OnClickRankEvent = onRank;
        OnClickRankBattleEvent = onRankBattle;
        OnClickOptionEvent = onOption;
        OnClickPvPEvent = onPvP;
        OnClickMultiEnchantEvent = onMultiEnchant;
        OnClickWingEvent = onWing;
        OnClickDailyDungeonEvent = onDailyDungeon;
    }

    public void SetMenuIconAlram(UIMenuItemType eType, bool bNew)
    {
        var icon = eType switch
        {
            UIMenuItemType.UMIT_Quest => m_UIMenuQuest,
            UIMenuItemType.UMIT_PunitiveExpedition => m_UIMenuPunitiveExpedition,
            UIMenuItemType.UMIT_Attendance => m_UIMenuAttendance,
            UIMenuItemType.UMIT_Post => m_UIMenuPost,
            UIMenuItemType.UMIT_RankBattle => m_UIMenuRankBattle,
            UIMenuItemType.UMIT_PVP => m_UIMenuPvP,
            _ => null,
        };
        icon?.OnNew(bNew, false);
    }

    public void OnClickQuest() => CloseThen(OnClickQuestEvent);

    public void OnClickPunitiveExpedition() => CloseThen(OnClickPunitiveExpeditionEvent);

    public void OnClickAttendance() => CloseThen(OnClickAttendanceEvent);

    public void OnClickPost() => CloseThen(OnClickPostEvent);

    public void OnClickSmith() => CloseThen(OnClickSmithEvent);

    public void OnClickRank() => CloseThen(OnClickRankEvent);

    public void OnClickRankBattle() => CloseThen(OnClickRankBattleEvent);

    public void OnClickOption() => CloseThen(OnClickOptionEvent);

    public void OnClickPvP() => CloseThen(OnClickPvPEvent);

    public void OnClickMultiEnchant() => CloseThen(OnClickMultiEnchantEvent);

    public void OnClickWing() => CloseThen(OnClickWingEvent);

    public void OnClickDailyDungeon() => CloseThen(OnClickDailyDungeonEvent);

    /// <summary>Opens the community page and leaves the menu open.</summary>
    public void OnClickNotice() => ShowCommunity();

    /// <summary>
    /// The community lives on an outside portal that the publisher's services open; this game has none to open, so a
    /// tap on a community button also says so.
    /// </summary>
    public static void ShowCommunity()
    {
        MirqSDKManaer.Instance?.ShowNaverCafe();
        SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Community_NotHere"));
    }

    void CloseThen(Action? onClick)
    {
        Close();
        onClick?.Invoke();
    }
}
