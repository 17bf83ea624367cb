/*
 * Runs the lobby screen between the field and the battle interface it hides. SetInfo takes the
 * game's managers, hides the field, fills the labels and the hero row, and starts a delayed switch
 * to the lobby pose; OnFrame then places the hero and guardians once the camera has a position.
 * Close undoes this in the field, so a state changed on opening needs its counterpart there.
 * Clicks lead to a hero change request, the hero shop or the inventory, and their callbacks
 * refresh what the lobby shows.
 */
using System.Collections;
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>
/// The lobby, opened over the first adventure stage after login: the hero framed from the front in its lobby pose, its
/// class, level, battle value, the nickname and the stage, and a row of hero slots. While it is open the field's
/// interface is hidden, the guardians stand still and no monster spawns; its start control gives the field back.
/// </summary>
public class UI_Lobby : UIPopUp
{
    /// <summary>
    /// Matched to m_textLocalize by position, so a key moved here lands on another label.
    /// SetLocalize stops at the end of the shorter array.
    /// </summary>
    static readonly string[] s_labels =
    [
        "$strKey_Lobby_CharacterSelect", "$strKey_Lobby_LevelLabel", "$strKey_Rank_BattleValue", "$strKey_Lobby_StageLabel",
        "$strKey_Inventory_Name", "$strKey_UI_GameStart",
    ];

    public PlayerGameInfo? m_gameInfo;
    public UnitPlayer? m_player;
    public UIGameModeAdventure? m_uiAdventure;
    public UIGameManager? m_uiGameManager;
    public GameCameraManager? m_getGameCameraManager;
    public UnitManager? m_UnitManager;
    public List<InGamePhase> m_listGameModePhase = [];
    /// <summary>
    /// False while the hero and guardians still wait to be placed; OnFrame sets it once they stand,
    /// and SetInfo clears it to have them placed again.
    /// </summary>
    public bool m_CheckCameraPos;
    public Label? text_CharacterClass;
    public Label? text_CharacterClassDesc;
    public Label? text_Level;
    public Label? text_CharacterBattlePower;
    public Label? text_Stage;
    public Label? text_NickName;
    public UI_Lobby_HeroList? m_Herolist;

    /// <summary>
    /// Both callbacks are read at the moment of the click or the shop's opening, so SetEvent may be
    /// called after SetInfo.
    /// </summary>
    public Action<string>? m_OnChangeCharacterEvent;
    public Action? m_OnAdsShopEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The lobby lays itself out on the screen's own pixels.
        if (m_CanvasScaler is { } canvas) canvas.ReferenceSize = new Vector2(Qirvane.Engine.Rendering.Screen.Width, Qirvane.Engine.Rendering.Screen.Height);
    }

    public override int GetPopUIID() => (int)UI_ID.UI_LOBBY;

    public override void SetLocalize()
    {
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_labels[i]));
    }

    protected override void OnFirstFrame() => MirqSDKManaer.Instance?.ShowNaverCafe();

    public void SetInfo(PlayerGameInfo? gameInfo, UIGameModeAdventure? uiAdventure, UIGameManager? uiManager, GameCameraManager? cameramanager,
        UnitManager? unitManager, List<InGamePhase>? listGameModePhase)
    {
        m_gameInfo = gameInfo;
        m_uiAdventure = uiAdventure;
        m_uiGameManager = uiManager;
        m_getGameCameraManager = cameramanager;
        m_UnitManager = unitManager;
        // The list is held, not copied, and a null becomes an empty list so that Close can loop
        // over it without a check.
        m_listGameModePhase = listGameModePhase ?? [];
        // The player is needed by SetCharacterInfo below, which leaves the labels and the camera
        // alone when there is none.
        m_player = uiAdventure?.GetUnitPlayer();
        ShowField(false);
        SetCharacterInfo();
        m_CheckCameraPos = false;
        StartRoutine(WaitSetLobbyAni(1));
    }

    public void SetEvent(Action<string>? onChangeCharacterEvent, Action? onAdsShopEvent)
    {
        m_OnChangeCharacterEvent = onChangeCharacterEvent;
        m_OnAdsShopEvent = onAdsShopEvent;
    }

    /// <summary>
    /// Called with false on opening and true on closing, so whatever is hidden here also comes back
    /// here. Without a UI manager just the adventure interface is switched.
    /// </summary>
    void ShowField(bool bShow)
    {
        if (m_uiAdventure is not null) IUITools.SetActive(m_uiAdventure.SceneObject, bShow);
        if (m_uiGameManager is null) return;
        IUITools.SetActive(m_uiGameManager.m_scalePannel, bShow);
        IUITools.SetActive(m_uiGameManager.m_virtualControlTouchgo, bShow);
        // The battle gauges would float over the hero's face in the near framing.
        if (m_uiGameManager.m_UIHUDManager is { } gauges) IUITools.SetActive(gauges.SceneObject, bShow);
    }

    /// <summary>
    /// Waits nCount + 1 times: with 1 the count goes 1, 0, -1, which makes two waits of a second
    /// before the pose is set.
    /// </summary>
    IEnumerator WaitSetLobbyAni(int nCount)
    {
        while (nCount >= 0)
        {
            nCount--;
            yield return Engine.Core.Wait.Seconds(1f);
        }
        SetLobbyAni();
    }

    public void SetLobbyAni() => m_player?.SetForceAnimation("Lobby");

    void SetCharacterInfo()
    {
        // The unit is fetched anew because UpdateCharacterInfo may run after the field's player
        // has been replaced; the one already held stays if the adventure has none.
        if (m_uiAdventure?.GetUnitPlayer() is { } hero) m_player = hero;
        if (m_player is null || m_gameInfo is null) return;
        m_getGameCameraManager?.SetLobbyView();
        var character = m_player.GetItemInfoCharacter();
        var eClass = character?.GetUnitClassType() ?? 0;
        IUITools.SetLabelText(text_CharacterClass, UIFunction.GetClassTypeString(eClass));
        IUITools.SetLabelText(text_CharacterClassDesc, UIFunction.GetClassDescString(eClass));
        IUITools.SetLabelText(text_NickName, m_gameInfo.GetNickName());
        // A stage row of another type, or none, fails the cast and is shown as stage 0.
        var nStage = (m_gameInfo.GetDataStage() as Qirvane.DesignData.Tables.rtDataAdventureStage)?.m_StageNumber ?? 0;
        IUITools.SetLabelText(text_Stage, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Lobby_Stage"), nStage));
        ShowLevelAndBattleValue();
        m_Herolist?.SetInfo(m_gameInfo);
        m_Herolist?.SetEvent(OnClickFace, OnClickEmptySlot);
    }

    // The two figures the inventory's work can change: equipping and enchanting move the battle value.
    void ShowLevelAndBattleValue()
    {
        if (m_player is null) return;
        IUITools.SetLabelText(text_Level, (m_player.GetItemInfoCharacter()?.GetItemLevel() ?? 0).ToString(CultureInfo.InvariantCulture));
        var total = m_player.GetViewAbilityInfo();
        // The two powers are added before the cast to int, so a fraction is cut from the total and
        // not from each part.
        IUITools.SetLabelText(text_CharacterBattlePower, ((int)(total.AtkPower + total.DefPower)).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Refreshes the lobby for the present hero and sets the pose at once, without the delay used
    /// on opening.
    /// </summary>
    public void UpdateCharacterInfo()
    {
        SetCharacterInfo();
        SetLobbyAni();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_CheckCameraPos || m_getGameCameraManager is null || m_player is null) return;
        var rig = m_getGameCameraManager.Transform.Position;
        // A rig at the exact origin is taken as not yet placed. The work is tried again on the
        // next frame, since a direction taken from it would turn the hero the wrong way.
        if (rig == Vector3.Zero) return;
        m_player.RorateTarget(m_getGameCameraManager.SceneObject);
        // Unit vector from the camera to the hero, so adding it to the hero's position gives a
        // point one unit behind the hero as the camera sees it. It is taken after the hero has
        // turned to the camera.
        var d = (m_player.GetPosition() - rig).Normalized;
        foreach (var guardian in m_UnitManager?.GetGuardianUnits() ?? [])
        {
            // With the hero at (0,0,0) and the camera at (0,0,5), d is (0,0,-1) and the guardian
            // stands at (1,0,-2). The last two offsets are in world axes and don't turn with the
            // camera.
            guardian.SetPosition(m_player.GetPosition() + d + new Vector3(0f, 0f, -1f) + new Vector3(1f, 0f, 0f));
            guardian.SetRotation(m_player.GetRotation());
            guardian.OnPause(true);
        }
        m_CheckCameraPos = true;
    }

    public override void Close()
    {
        // A second call while the popup is closing must not restart the spawns or reset the hero
        // again.
        if (m_bClosing) return;
        m_getGameCameraManager?.FadeOutBattleView();
        ShowField(true);
        // Ends the pause set in OnFrame; without it the guardians would stay still in the field.
        foreach (var guardian in m_UnitManager?.GetGuardianUnits() ?? []) guardian.OnPause(false);
        m_player?.SetForceAnimation("Idle");
        m_player?.InitState();
        // Spawning is restarted for adventure stage phases; phases of other types are passed over.
        foreach (var phase in m_listGameModePhase)
            if (phase is InGamePhasePlayAdventureStage play) play.ReStartSpawn();
        if (m_gameInfo is not null) m_gameInfo.m_LobbyLogin = false;
        base.Close();
    }

    public void OnClickFace(ItemInfoCharacter? hero)
    {
        // The item index names the hero to the server, and the opener's callback receives the
        // reply. The lobby doesn't switch heroes by itself here.
        if (hero is not null) WebNetwork.Instance?.OnSendHeroChangeLobby(hero.GetItemIndex(), m_OnChangeCharacterEvent, OnFailHeroEquipChange, null);
        // Redraws the row from the player's data, so the selection mark follows the hero stored
        // there and not the face just clicked.
        if (m_gameInfo is not null) m_Herolist?.SetInfo(m_gameInfo);
    }

    public void OnFailHeroEquipChange(WebNetworkResultType eResult)
    {
    }

    /// <summary>An empty slot offers the heroes not yet owned, on the shop's hero page.</summary>
    public void OnClickEmptySlot() => OpenHeroShop();

    void OpenHeroShop()
    {
        if (m_gameInfo is null || PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_SHOP) is not UIShop shop) return;
        shop.SetInfo(m_gameInfo, ShopTabType.STT_Hero);
        shop.SetEvent(OnShopBuyItem, m_OnAdsShopEvent);
    }

    public void OnShopBuyItem(string strData)
    {
        // The purchase data is applied first, because the shop page, the currency bar and the hero
        // row below are all filled from the player's state.
        m_gameInfo?.OnUpdateGameDataInfo(strData);
        // Runs the whole opening again, which refills the hero page and sets its callbacks anew.
        OpenHeroShop();
        m_uiAdventure?.m_UICurrency?.OnUpdateItemCount();
        if (m_gameInfo is not null) m_Herolist?.SetInfo(m_gameInfo);
    }

    // The inventory opens over the lobby in its lobby style; the lobby hides until it closes.
    public void OnClickInven()
    {
        if (m_gameInfo is null || m_uiAdventure?.OpenInventory() is not { } inventory) return;
        // The callbacks are set before SetInfo fills the inventory. Both capture this inventory,
        // so the style is switched on and off on the same instance.
        inventory.SetLobbyEvent(() => OnInvenEvent(inventory), () => OnInvenCloseEvent(inventory));
        inventory.SetInfo(m_gameInfo, m_player);
    }

    void OnInvenEvent(Inventory.UIInventory inventory)
    {
        SceneObject.SetActive(false);
        inventory.SetLobbyStyleUi(true);
    }

    void OnInvenCloseEvent(Inventory.UIInventory inventory)
    {
        SceneObject.SetActive(true);
        inventory.SetLobbyStyleUi(false);
        // The lobby was hidden while equipment could change, so the two figures are read again;
        // the other labels are left as they were.
        ShowLevelAndBattleValue();
    }
}
