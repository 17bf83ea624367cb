/*
 * Offers two hunts, each opening its own detail screen, and refreshes what is on view when
 * OnUpdateUIInfo is called. OnCreate finds the two mode rows that SetLocalize, SetInfo and
 * OpenDetail depend on. SetInfo keeps the game info, works out both locks from the last stage
 * cleared and fills the reward icons. SetEvent must come before a tap, because OpenDetail copies
 * the callbacks held at that moment into the detail screen. Shop requests and mode results return
 * to the owner through those callbacks.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// The expedition's choice of hunt: the named monsters and the boss, each with its unlock stage (covered until the
/// player has cleared it) and two of its rewards. A tap opens that hunt's detail screen.
/// </summary>
public class UIPunitiveExpedition : UIPopUp
{
    /// <summary>
    /// Kept from SetInfo for OnUpdateUIInfo and OpenDetail, which read it later.
    /// </summary>
    public PlayerGameInfo? m_getGameInfo;
    public rtDataStageMode? m_dataNamedStageMode;
    public rtDataStageMode? m_dataBossStageMode;
    public UICurrency? m_UICurrency;
    public Label? m_textNamedMonsterOpenCondition;
    public Label? m_textBossMonsterOpenCondition;
    public UIItemIcon? m_UINamedReardItemIcon1;
    public UIItemIcon? m_UINamedReardItemIcon2;
    public UIItemIcon? m_UIBossReardItemIcon1;
    public UIItemIcon? m_UIBossReardItemIcon2;
    public SceneObject? m_objLockNamedMonster;
    public SceneObject? m_objLockBossMonster;
    public Action<string>? OnPEModeResultEvent;
    public Action<ShopTabType>? OnopenShopEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_PUNITIVE_EXPEDITION;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_dataNamedStageMode = FindStageMode(CommDefine.StageModeType.SMT_Named);
        m_dataBossStageMode = FindStageMode(CommDefine.StageModeType.SMT_Boss);
    }

    /// <summary>The StageMode row of a mode: its unlock stage, plays and price, for the expedition and the rank battle alike.</summary>
    internal static rtDataStageMode? FindStageMode(CommDefine.StageModeType eType) =>
        (theManagerData.Method?.GetTable(rtDataEnum.TABLE.StageMode)?.Values ?? []).OfType<rtDataStageMode>().FirstOrDefault(m => m.m_eStageModeType == eType);

    public override void SetLocalize()
    {
        // Matched by position with m_textLocalize; the last key stands twice because two labels
        // show it.
        string[] keys = ["$strKey_PunitiveExpedition_Name", "$strKey_PunitiveExpedition_NamedMonster", "$strKey_PunitiveExpedition_BossMonster",
            "$strKey_PunitiveExpedition_NamedMonster_Description", "$strKey_PunitiveExpedition_BossMonster_Description",
            "$strKey_PunitiveExpedition_GetItem", "$strKey_PunitiveExpedition_GetItem"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
        // These two come from table rows, not fixed keys, and are empty while the mode row or its
        // gate stage is missing.
        IUITools.SetLabelText(m_textNamedMonsterOpenCondition, OpenCondition(m_dataNamedStageMode));
        IUITools.SetLabelText(m_textBossMonsterOpenCondition, OpenCondition(m_dataBossStageMode));
    }

    /// <summary>The adventure stage that opens a mode, as the expedition and the rank battle both word it.</summary>
    internal static string OpenCondition(rtDataStageMode? mode) => mode?.linkClearAdventureStage.GetData() is not { } gate ? string.Empty
        : string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PunitiveExpedition_open_Condition_Description"), (int)gate.m_eStageRank, gate.m_StageNumber);

    public override void OpenSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, true);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, true);

    public void SetEvent(Action<string>? peModeResultEvent, Action<ShopTabType>? openShopEvent)
    {
        OnPEModeResultEvent = peModeResultEvent;
        OnopenShopEvent = openShopEvent;
    }

    public void SetInfo(PlayerGameInfo? gameInfo)
    {
        m_getGameInfo = gameInfo;
        // Writes the unlock texts again from the mode rows OnCreate found.
        SetLocalize();
        if (gameInfo is not null)
        {
            m_UICurrency?.SetEvent(OnOpenGoldShop, OnOpenDiaShop);
            m_UICurrency?.SetInfo(gameInfo);
        }
        // With no game info this is null, which IsLocked takes as locked for both hunts.
        var cleared = gameInfo is null ? null : GlobalFunction.GetAdventureStageDataByCount(gameInfo.GetClearAdventureStageCount());
        IUITools.SetActive(m_objLockNamedMonster, IsLocked(cleared, m_dataNamedStageMode));
        IUITools.SetActive(m_objLockBossMonster, IsLocked(cleared, m_dataBossStageMode));
        ShowRewards(rtDataEnum.TABLE.NamedStage, m_UINamedReardItemIcon1, m_UINamedReardItemIcon2);
        ShowRewards(rtDataEnum.TABLE.BossStage, m_UIBossReardItemIcon1, m_UIBossReardItemIcon2);
    }

    /// <summary>
    /// No cleared stage means locked, whatever the mode; a mode without a gate stage is open once
    /// any stage is cleared. Otherwise the row indexes decide, so they must rise with progress: for
    /// gate 30, cleared 29 is locked and 30 is open.
    /// </summary>
    public static bool IsLocked(rtDataAdventureStage? cleared, rtDataStageMode? mode) =>
        cleared is null || (mode?.linkClearAdventureStage.GetData() is { } gate && cleared.Index < gate.Index);

    static void ShowRewards(rtDataEnum.TABLE eTable, UIItemIcon? first, UIItemIcon? second)
    {
        // The row with the lowest index stands for the whole hunt. If the table has no rows or a
        // reward link is empty, the icon keeps what it showed before.
        if ((theManagerData.Method?.GetTable(eTable)?.Values ?? []).OfType<rtDataPunitiveExpeditionStage>().OrderBy(r => r.Index).FirstOrDefault() is not { } row) return;
        if (row.linkRewardItem1.GetData() is { } a) first?.SetInfo(a);
        if (row.linkRewardItem2.GetData() is { } b) second?.SetInfo(b);
    }

    public void OnUpdateUIInfo()
    {
        if (m_getGameInfo is { } info) m_UICurrency?.SetInfo(info);
        // Only a detail screen already open is refreshed; a closed one receives its data from
        // OpenDetail when next opened.
        foreach (var id in new[] { UI_ID.UI_PUNITIVE_EXPEDITION_NAMED, UI_ID.UI_PUNITIVE_EXPEDITION_BOSS })
            if (PopUpManager.Instance?.GetPopUpUI(id) is UIPunitiveExpeditionInfo detail && detail.IsOpened()) detail.OnUpdateUIInfo();
    }

    public void OnClickNamedMonster() => OpenDetail(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED, m_dataNamedStageMode);

    public void OnClickBossMonster() => OpenDetail(UI_ID.UI_PUNITIVE_EXPEDITION_BOSS, m_dataBossStageMode);

    void OpenDetail(UI_ID eID, rtDataStageMode? mode)
    {
        // Gives up quietly if the screen can't be opened or is of another type.
        if (PopUpManager.Instance?.OpenPopUpUI(eID) is not UIPunitiveExpeditionInfo detail) return;
        // Callbacks go in before SetInfo, and a later SetEvent here does not reach a detail screen
        // already open.
        detail.OnPEModeResultEvent = OnPEModeResultEvent;
        detail.OnopenShopEvent = OnopenShopEvent;
        detail.SetInfo(m_getGameInfo, mode);
    }

    public void OnOpenGoldShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Gold);

    public void OnOpenDiaShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Dia);
}
