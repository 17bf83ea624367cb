/*
 * Connects the game mode, the hero and the widgets of a running stage. SetEvent passes the mode's
 * handlers down, SetInfo brings in the player state and the cameras, and SetPlayer the hero, whose
 * HP, MP, damage and power callbacks lead back here and on to the info panel, the gauges and the
 * potions. Many other methods hand a call to one widget, and a widget that is not set is skipped.
 * OnFrame watches the back key, which works on the pop-up stack.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Foundation;
using Qirvane.Game.Foundation.OndrelTool;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using ScreenCamera = Qirvane.Engine.Rendering.Camera;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;
using StageType = Qirvane.DesignData.Engine.CommDefine.StageType;

namespace Qirvane.Game.Flow.Hud;

/// <summary>
/// The root of the in-stage interface. It owns the widgets of a running stage, takes the game mode's callbacks once
/// and hands each to the widget that fires it, forwards the mode's updates, and handles the back key for the scene.
/// It holds no game state: the player state and the hero are referenced, not owned.
/// </summary>
public class UIGameManager : UIBase
{
    public PlayerGameInfo? m_getGameInfo;
    public UnitPlayer? m_getUnitPlayer;
    public GameCameraManager? m_CameraManager;
    public ScreenCamera? m_UICamera;
    public ScreenCanvas? m_CanvasScaler;
    public UIMyInfo? m_UIMyInfo;
    public UILootItemInfo? m_UILootItemInfo;
    public UIGameItemManager? m_UIGameItemManager;
    public UISkillManager? m_UISkill;
    public UIHUDManager? m_UIHUDManager;
    public UIMenuIcon? m_UILootMenuIcon;
    public SceneObject? m_UIChattingBtn;
    public UIVirtualControl? m_UIVirtualControl;
    public Transform? m_tranGameMode;
    public SceneObject? m_objInGameBlock;
    public Image? m_imageFadeScreen;
    public UIClickSound? m_UIClickSound;
    public Label?[] m_arryTextLocalize = new Label?[4];
    public UIGameCameraViewModeChange? m_CamaraViewModeChange;
    public SceneObject? m_BuffStatusButton;
    public SceneObject? m_BuffGo;
    public SceneObject? m_scalePannel;
    public SceneObject? m_virtualControlTouchgo;
    public UIAutoSkill? m_Autoskillbutton;

    public Action? OnLanguageChangeEvent;
    public Action<ShopTabType>? OnOpenShopEvent;
    public Action<bool>? OnVirtualControlUseEvent;
    /// <summary>
    /// One-shot hook for the loot guide: FireTutorialLoot empties it as it fires.
    /// </summary>
    Action? m_tutorialEvent;

    /// <summary>
    /// Paired by position with m_arryTextLocalize, so a key moved here puts its text on another
    /// label.
    /// </summary>
    static readonly string[] LabelKeys = ["$strKey_LootItem_Name", "$strKey_ChattingMemu", "$strKey_SHOULDERCam", "$strKey_QUARTERCam"];

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CanvasScaler ??= GetComponent<ScreenCanvas>();
        // The canvas draws and takes taps at its camera's depth, so the file need only name the camera.
        if (m_CanvasScaler is not null && m_UICamera is not null && m_CanvasScaler.Camera is null) m_CanvasScaler.Camera = m_UICamera;
        DeviceRequests.RunInBackground = true;
        // Without a canvas the joystick gets 1280 by 720 as its reference size.
        var reference = m_CanvasScaler?.ReferenceSize ?? new Vector2(1280f, 720f);
        m_UIVirtualControl?.SetInfo(reference.X, reference.Y);
        m_UIVirtualControl?.SetActive(false);
        SetLocalize();
        OnInitUI();
        OnHideInGameBlockScreen();
        m_UILootItemInfo?.SetMenuIcon(m_UILootMenuIcon);
        // A click-sound component already present is used before one is added, so
        // OnClickButtonSound has something to play through.
        m_UIClickSound ??= GetComponent<UIClickSound>() ?? AddComponent<UIClickSound>();
    }

    public void SetEvent(Action? languageChangeEvent, Action<bool>? virtualControlUseEvent, Action<Vector2>? virtualControlEvent,
        Action<int>? useSkillEvent, Action<bool>? toggleAutoSkillEvent, Action<ItemInfoGame>? useItemEvent,
        Action<OptionTabType>? openOptionEvent, Action<ShopTabType>? openShopEvent)
    {
        OnLanguageChangeEvent = languageChangeEvent;
        // The shop handler is kept here because the buff screen that needs it is opened only
        // later, in OnClickBuffItem.
        OnOpenShopEvent = openShopEvent;
        OnVirtualControlUseEvent = virtualControlUseEvent;
        m_UISkill?.SetEvent(useSkillEvent, toggleAutoSkillEvent);
        m_UIGameItemManager?.SetEvent(useItemEvent, openOptionEvent);
        m_UIVirtualControl?.SetEvent(virtualControlEvent);
        // The view switch is wired to this class, not to the camera: m_CameraManager is read at
        // the tap, so SetInfo may come after SetEvent.
        m_CamaraViewModeChange?.SetEvent(OnClickCameraModeEvent);
    }

    /// <summary>
    /// A null player state leaves the info panel and potions untouched, but the gauges still get
    /// their cameras, and the loot and chat buttons are hidden, since a missing stage does not
    /// equal ST_Adventure.
    /// </summary>
    public void SetInfo(PlayerGameInfo? gameInfo, GameCameraManager? cameraManager)
    {
        m_getGameInfo = gameInfo;
        m_CameraManager = cameraManager;
        if (gameInfo is not null)
        {
            m_UIMyInfo?.SetInfo(gameInfo);
            m_UIGameItemManager?.SetInfo(gameInfo);
        }
        m_UIHUDManager?.Init(cameraManager?.GetCamera(), m_UICamera);
        var adventure = gameInfo?.GetDataStage()?.m_eStageType == StageType.ST_Adventure;
        IUITools.SetActive(m_UILootMenuIcon, adventure);
        IUITools.SetActive(m_UIChattingBtn, adventure);
    }

    public void SetPlayer(UnitPlayer? player)
    {
        // Stored first, as OnUpdateSkillInfo reads the field. Null only drops the reference; the
        // widgets keep what they show.
        m_getUnitPlayer = player;
        if (player is null) return;
        m_UIMyInfo?.SetCharacterInfo(player);
        OnUpdateSkillInfo();
        // From here the hero's own changes arrive through these four callbacks, without the mode
        // forwarding them.
        player.SetUIEvent(OnUpdateHeroHP, OnUpdateHeroMP, OnHUDDamageText, OnBattlePower);
    }

    public void SetGuardian(ItemInfoGuardian? guardian) => m_UISkill?.SetInfo(guardian);

    public void SetAutoSkill(bool bAutoSkill) => m_UISkill?.SetAutoSkill(bAutoSkill);

    /// <summary>The auto-skill switch's state, which the game mode reads when the hero changes.</summary>
    public bool GetAutoSkill() => (m_Autoskillbutton ?? m_UISkill?.m_UIAutoSkill)?.GetAutoSkill() ?? false;

    public void SetLocalize()
    {
        // Stops at the shorter of the two arrays, so a layout with fewer labels is accepted.
        for (var i = 0; i < LabelKeys.Length && i < m_arryTextLocalize.Length; i++)
            IUITools.SetLabelText(m_arryTextLocalize[i], qirDataManager.ToLocalize(LabelKeys[i]));
    }

    public virtual void OnLanguageChange()
    {
        SetLocalize();
        m_UILootItemInfo?.OnLanguageChange();
    }

    /// <summary>
    /// Renews only this class's labels; OnLanguageChange also tells the loot panel.
    /// </summary>
    public void UpdateChangeLang() => SetLocalize();

    // Forwarding operations of the game modes and phases.

    public void OnUpdateUIInfo()
    {
        // Before a hero is set only the potion counts are renewed.
        if (m_getUnitPlayer is not null) m_UIMyInfo?.OnUpdate(m_getUnitPlayer);
        m_UIGameItemManager?.OnUpdateItemCount();
    }

    /// <summary>
    /// With no hero the skill bar receives null.
    /// </summary>
    public void OnUpdateSkillInfo() => m_UISkill?.SetInfo(m_getUnitPlayer?.GetItemInfoCharacter());

    /// <summary>
    /// Thresholds first, then the hero's present rates against them: if HP stands at 50% and the
    /// threshold goes from 30 to 60, a ready potion is used now, not at the next change of HP. A
    /// dead or gone hero is left out.
    /// </summary>
    public void OnUpdatePotionAutoUseInfo()
    {
        m_UIGameItemManager?.OnUpdatePotionAutoUseInfo();
        if (m_getUnitPlayer is not { } hero || !Component.Alive(hero) || hero.IsDead()) return;
        m_UIGameItemManager?.SetHP(hero.GetHPRate());
        m_UIGameItemManager?.SetMP(hero.GetMPRate());
    }

    public void OnUpdateRewardGoldExp(int nGold, ulong ulExp) => m_UILootItemInfo?.OnUpdateRewardGoldExp(nGold, ulExp);

    public void OnUpdateRewardItem(List<GDItemInfo>? listItemInfo)
    {
        m_UILootItemInfo?.OnUpdateRewardItem(listItemInfo);
        // A stage's opening clears the list with none: no chest is there to show, so the guide waits for one.
        if (listItemInfo is not null) FireTutorialLoot();
    }

    /// <summary>A chest waits on the loot button: the guide to that button is due while the chest can still be fetched.</summary>
    public void OnLootDropped() => FireTutorialLoot();

    void FireTutorialLoot()
    {
        // The field is emptied before the call, so the guide runs once and a hook may register its
        // successor while it runs.
        if (m_tutorialEvent is not { } hook) return;
        m_tutorialEvent = null;
        hook();
    }

    /// <summary>
    /// Replaces a hook still waiting; null cancels it.
    /// </summary>
    public void EventTutorialLoot(Action? action) => m_tutorialEvent = action;

    public void OnClickLootItem()
    {
        IUITools.SetActive(m_UILootItemInfo, true);
        m_UILootItemInfo?.SetInfo();
    }

    public void OnClickLootItemClose() => IUITools.SetActive(m_UILootItemInfo, false);

    public void OnActiveLootItem(bool bActive) => IUITools.SetActive(m_UILootMenuIcon, bActive);

    public void OnShowInGameBlockScreen() => IUITools.SetActive(m_objInGameBlock, true);

    public void OnHideInGameBlockScreen() => IUITools.SetActive(m_objInGameBlock, false);

    public bool IsInGameBlockScreen() => m_objInGameBlock is { ActiveSelf: true };

    public void OnClickBuffItem()
    {
        // Opens the screen before filling it; without a pop-up manager, or with another type under
        // that id, nothing more happens.
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_BUFFITEM) is not UIBuffItem screen) return;
        screen.SetEvent(OnOpenShopEvent);
        if (m_getGameInfo is not null) screen.SetInfo(m_getGameInfo.GetBuffItemList());
    }

    public void OnCloseBuffItem() => PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_BUFFITEM);

    public void OnClickChattingPopup() => PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_CHATTING);

    public void OnClickButtonSound() => m_UIClickSound?.OnClick();

    public void OnClickCameraModeEvent(CameraViewType changeType) => m_CameraManager?.OnSetCameraView(changeType);

    public void OnUpdateLobbyHeroInfo()
    {
        if (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_LOBBY) is UI_Lobby lobby && lobby.IsOpened()) lobby.UpdateCharacterInfo();
    }

    public void OnInitUI() => IUITools.SetActive(m_UILootItemInfo, false);

    public void AddHUDHeroGage(Unit unit) => m_UIHUDManager?.AddHUDHeroGage(unit);

    public void AddHUDHeroGage_PVP(Unit unit) => m_UIHUDManager?.AddHUDHeroGage_PvP(unit);

    public void AddHUDMonsterGage(UnitActor unit) => m_UIHUDManager?.AddHUDMonsterGage(unit);

    public void AddHUDPEMonsterGage(Unit unit) => m_UIHUDManager?.AddHUDPEMonsterGage(unit);

    public void AddHUDGuardianGage(UnitActor unit) => m_UIHUDManager?.AddHUDGuardianGage(unit);

    /// <summary>
    /// Works on the ordinary monster gauge, while ChangeHUDMonsterGage, IsActiveHUDMonsterGage and
    /// IsGetHUDMonsterGage below go to the PE gauge despite their similar names.
    /// </summary>
    public void SubHUDMonsterGage(Unit unit) => m_UIHUDManager?.SubHUDMonsterGage(unit);

    public void SubHUDGuardianGage(Unit unit) => m_UIHUDManager?.SubHUDGuardianGage(unit);

    /// <summary>
    /// bInit is not passed on: the gauge is updated the same way at the start and later.
    /// </summary>
    public void OnUpdateHUDGage(Unit unit, bool bInit) => m_UIHUDManager?.OnUpdateGage(unit);

    public void OnHUDDamageText(Unit unit, HUDDamageTextType eType) => m_UIHUDManager?.OnHUDDamageText(unit, eType);

    public void ChangeHUDMonsterGage(Unit unit) => m_UIHUDManager?.ChangeHUDPEMonsterGage(unit);

    public bool IsActiveHUDMonsterGage() => m_UIHUDManager?.IsActiveHUDPEMonsterGage() ?? false;

    public bool IsGetHUDMonsterGage(Unit unit) => m_UIHUDManager?.IsGetHUDPEMonsterGage(unit) ?? false;

    // The hero's own callbacks.

    public void OnUpdateHeroHP(Unit unit, bool bInit)
    {
        m_UIMyInfo?.SetHP(unit, bInit);
        m_UIHUDManager?.OnUpdateGage(unit);
        // The potion check comes last, as it may use an item at once. A dead hero is skipped,
        // because an HP rate of 0 would lie under any threshold above 0.
        if (!unit.IsDead()) m_UIGameItemManager?.SetHP(unit.GetHPRate());
    }

    public void OnUpdateHeroMP(Unit unit, bool bInit)
    {
        m_UIMyInfo?.SetMP(unit, bInit);
        m_UIHUDManager?.OnUpdateGage(unit);
        // MP follows the same rule: the dead check, not the rate, holds the potion back.
        if (!unit.IsDead()) m_UIGameItemManager?.SetMP(unit.GetMPRate());
    }

    void OnBattlePower(int nPower) => m_UIMyInfo?.SetBattlePower(nPower);

    // The joystick's touch area.

    public void OnTouchDown()
    {
        // Without a handler from the mode the joystick is not shown at all. It is switched on
        // before it takes the touch, and the mode hears of it last.
        if (OnVirtualControlUseEvent is null || m_UIVirtualControl is null) return;
        m_UIVirtualControl.SetActive(true);
        m_UIVirtualControl.OnTouchDown();
        OnVirtualControlUseEvent(true);
    }

    public void OnTouchUp()
    {
        if (OnVirtualControlUseEvent is null || m_UIVirtualControl is null) return;
        // The joystick lets go while still active; then it is hidden and the mode is told.
        m_UIVirtualControl.OnTouchUp();
        m_UIVirtualControl.SetActive(false);
        OnVirtualControlUseEvent(false);
    }

    protected override void OnFrame()
    {
        // Reacts to the release of the key; without an input source for this world nothing
        // happens.
        if (EditorInput.Of(World)?.BackReleased == true) OnBackKey();
    }

    /// <summary>
    /// The back key closes the newest screen of the main stack, or asks whether to quit when none is open. Screens that
    /// carry the stage forward (the boss summon, the fade, a continue screen, a wave mode's defeat, the tutorial overlay)
    /// stay. The adventure's defeat screen goes like any other: the lost stage brings it back (see its fail phase).
    /// </summary>
    public void OnBackKey()
    {
        if (PopUpManager.Instance is not { } stack) return;
        if (stack.GetOpenPopupCount() > 0)
        {
            // A screen that stays also swallows the key: the method returns without closing
            // anything below it or asking to quit.
            var top = stack.OpenPopUps[^1];
            if (!KeepsOnBack(top.GetPopUIID())) stack.CloseLastestPopup();
            return;
        }
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_CloseApp"), qirDataManager.ToLocalize("$strKey_UI_CloseAppDesc"),
            string.Empty, string.Empty, string.Empty, _ => OnQuitApp(), PopUpManager.MessageBoxCancleEvent);
    }

    /// <summary>
    /// Decides by pop-up id, so a new screen that must survive the back key has to be added here;
    /// one that is not listed, such as UI_BUFFITEM, may be closed.
    /// </summary>
    public static bool KeepsOnBack(int nUIID) => (UI_ID)nUIID is UI_ID.UI_BOSS_SPAWN or UI_ID.UI_SCREEN_FADE or UI_ID.UI_TUTORIAL_Screen
        or UI_ID.UI_STAGE_CONTINUE
        or UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT or UI_ID.UI_PUNITIVE_EXPEDITION_CONTINUE
        or UI_ID.UI_RANK_BATTLE_DEFEAT or UI_ID.UI_RANK_BATTLE_CONTINUE
        or UI_ID.UI_DAILY_EXPEDITION_DEFEAT or UI_ID.UI_PVP_Defeat;

    /// <summary>
    /// The actual quitting is left to the current device service.
    /// </summary>
    public static void OnQuitApp() => DeviceServices.Current.Quit();
}
