using System.Text;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.Screens.Hero.Hero;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Hero.Skills;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

// The adventure screen's files, by responsibility:
//   the field        UIGameModeAdventure.cs            widgets over the stage, boss and loot panels, the player's unit,
//                                                       showing, hiding, language and the per-frame step
//   the way out      UIGameModeAdventure.Menus.cs      the main menu, the side bar and one opener per screen
//                    UIGameModeAdventure.Inventory.cs  the inventory and the smith, wired to the hub
//                    UIGameModeAdventure.Shop.cs       the quests, the shop and the free-diamond videos
//                    UIGameModeAdventure.Lobby.cs      options, mail and attendance
//                    UIGameModeAdventure.Modes.cs      entering the other modes and the battle-power ranking
//   what comes back  UIGameModeAdventure.Rewards.cs    replies the screens hand back: rewards, adverts, crafting
//                    UIGameModeAdventure.Badges.cs     the badges of everything there is to collect or play now
/// <summary>
/// The adventure's main screen, over every adventure stage: the field widgets, the menu icons with their badges and the
/// way into every other screen. The adventure mode creates and wires it; the play phase relays its events through it.
/// The menus and openers, badges, mode entries and rewards stand in the other parts of this class.
/// </summary>
public partial class UIGameModeAdventure : UIGameMode
{
    static readonly (int Label, string Key)[] s_labels =
    [
        (0, "$strKey_UI_Menu"), (1, "$strKey_Shop_Name"), (2, "$strKey_Inventory_Name"), (3, "$strKey_Skill_Name"),
        (5, "$strKey_ADSVideo_Name"), (6, "$strKey_Adventure_Stage_Board_Name"), (7, "$strKey_RankBattle_Title_Name"),
        (8, "$strKey_PvP_Battle_Ground"), (9, "$strKey_Ingame_Retry_Mode"), (10, "$strKey_Ingame_Retry"), (11, "$strKey_PvP_Mark_Open"),
    ];

    public GameCameraManager? m_getGameCameraManager;
    public UIGameManager? m_uiGameManager;
    public UICurrency? m_UICurrency;
    public UIStageInfo? m_UIStageInfo;
    public UISideMenu? m_UISideMenu;
    public UIHeroInfo? m_UIHeroInfo;
    public UIBossInfo? m_UIBossInfo;
    public UILoot? m_UILoot;
    public UIMenuIcon? m_UIMenuIcon;
    public UIMenuIcon? m_UISideBarIcon;
    public UIMenuIcon? m_UIMenuInventory;
    public UIMenuIcon? m_UIMenuSkill;
    public UIMenuIcon? m_UIMenuAdventureStageBoard;
    public UIMenuIcon? m_UIMenuPvP;
    public UIGuardianButton? m_UIGuardianButton;
    public UIAutoRetry? m_AutoRetryButton;
    public UIDailySimpleInfo? m_UIDailySimpleInfo;
    public UIMenu? m_UIMenu;
    public SceneObject? m_objRankBattle;
    public SceneObject? m_objGameClickBlock;
    public SceneObject? m_objPvP;
    public SceneObject? m_SideMenuGo;
    public SceneObject? m_objChatting;
    public Label? m_textChatting;
    public SceneObject? m_objChattingBack;
    public UIInventory? m_UIInventory;
    public Template? m_templateInventory;

    // The stack the hub registered its inventory with, which may outlive the hub and the inventory's parent.
    PopUpSystem? m_inventoryStack;

    public Action? OnUpdateCharacterAbilityInfoEvent;
    public Action? OnUpdateUIInfoEvent;
    public Action<string>? OnChangeCharacterEvent;
    public Action<string>? OnEquipGuardianEvent;
    public Action<string>? OnUnEquipGuardianEvent;
    public Action? OnSkillEquipEvent;
    public Action<string>? OnGuardianLevelUpEvent;
    public Action<string>? OnGuardianEvolutionEvent;
    public Action<long, string>? OnGuardianRevivalEvent;
    public Action<string>? OnGuardianSkillEnchantEvent;
    public Action<long, string>? OnGuardianCureEvent;
    public Action<string>? OnPEModeResultEvent;
    public Action<string>? OnStageWarpResultEvent;
    public Action<string>? OnRankBattleModeResultEvent;
    public Action<string>? OnDailyEnterEvent;
    public Action? OnPvPBattleModeResultEvent;
    public Action? OnUpdatePotionAutoUseInfo;
    public Action? OnCloseBuffItemEvent;
    public Action? OnUpdateShopBuyItemEvent;

    protected override void OnCreate()
    {
        SetLocalize();
        AddClickSound();
        m_UISideMenu?.SetEvent(OnCloseSideBar);
        m_UIHeroInfo?.SetMenuIcon(m_UISideBarIcon);
        IUITools.SetActive(m_objGameClickBlock, false);
        ApplySideMenu();
        CSAlarmSystem.SetEvent(SetLineProcess, SetLineDisplay);
        SetLineProcess(CSAlarmSystem.GetChatPacket(3));
        RegisterLobbyServices();
    }

    protected override void OnDestroy()
    {
        ReleaseInventory();
        UnregisterLobbyServices();
        if (CSAlarmSystem.SimpleChatMessage == (Action<List<string>>)SetLineProcess) CSAlarmSystem.SetEvent(null, null);
    }

    protected override void SetLocalize()
    {
        foreach (var (label, key) in s_labels)
            if (label < m_arryTextLocalize.Length) IUITools.SetLabelText(m_arryTextLocalize[label], qirDataManager.ToLocalize(key));
    }

    public override void OnLanguageChange() => SetLocalize();

    /// <summary>
    /// Makes the inventory ahead of its first opening, under <paramref name="parent"/> (or where the main stack places
    /// its screens), and gives it to the main stack as its inventory screen. A stack that has one already keeps it.
    /// </summary>
    public void OnCreateUI(Transform? parent)
    {
        if (m_UIInventory is not null || PopUpManager.Instance is not { } stack || stack.GetPopUpUI(UI_ID.UI_INVENTORY) is not null) return;
        m_templateInventory ??= GameResourceManager.Instance?.GetPopUpUIPrefab((int)UI_ID.UI_INVENTORY);
        if (m_templateInventory is null) return;
        var obj = QuorinFunction.CreateObject(m_templateInventory, parent ?? stack.ScreenParent);
        if (obj.GetComponent<UIInventory>() is not { } inventory)
        {
            Log.Error($"Screen template '{m_templateInventory.Name}' has no inventory on its root.");
            SceneObject.Destroy(obj);
            return;
        }
        m_UIInventory = inventory;
        m_inventoryStack = stack;
        stack.OnRegisterPopUpUI(inventory);
    }

    // The inventory goes with the hub that made it: off the stack first, so the stack never keeps a screen that is gone.
    void ReleaseInventory()
    {
        if (m_UIInventory is not { } inventory) return;
        if (Component.Alive(m_inventoryStack)) m_inventoryStack!.OnUnregisterPopUpUI(inventory);
        if (Component.Alive(inventory)) SceneObject.Destroy(inventory.SceneObject);
        m_UIInventory = null;
        m_inventoryStack = null;
    }

    public void SetEvent(Action? abilityRefresh, Action? uiRefresh, Action<string>? heroChange, Action<string>? heroEnchant,
        Action<string>? heroUpgradeSuccess, Action? skillEquip, Action<string>? guardianEquip, Action<string>? guardianUnEquip,
        Action<string>? guardianLevelUp, Action<string>? guardianEvolution, Action<long, string>? guardianRevival,
        Action<string>? guardianSkillEnchant, Action<long, string>? guardianCure, Action? potionAutoUse, Action? closeBuffItem,
        Action? shopPurchase)
    {
        OnUpdateCharacterAbilityInfoEvent = abilityRefresh;
        OnUpdateUIInfoEvent = uiRefresh;
        OnChangeCharacterEvent = heroChange;
        OnSkillEquipEvent = skillEquip;
        OnEquipGuardianEvent = guardianEquip;
        OnUnEquipGuardianEvent = guardianUnEquip;
        OnGuardianLevelUpEvent = guardianLevelUp;
        OnGuardianEvolutionEvent = guardianEvolution;
        OnGuardianRevivalEvent = guardianRevival;
        OnGuardianSkillEnchantEvent = guardianSkillEnchant;
        OnGuardianCureEvent = guardianCure;
        OnUpdatePotionAutoUseInfo = potionAutoUse;
        OnCloseBuffItemEvent = closeBuffItem;
        OnUpdateShopBuyItemEvent = shopPurchase;
        m_UIHeroInfo?.SetEvent(heroChange, heroEnchant, heroUpgradeSuccess);
        WireInventory(m_UIInventory);
        m_UIDailySimpleInfo?.SetEvent(OnRewadQuestSimpleInfo);
        m_UIMenuAdventureStageBoard?.SetEvent(SetAdventureStageBoardAlram);
    }

    public void SetInfo(PlayerGameInfo? gameInfo, GameCameraManager? cameraManager, UIGameManager? uiGameManager)
    {
        base.SetInfo(gameInfo);
        m_getGameCameraManager = cameraManager;
        m_uiGameManager = uiGameManager;
        m_UICurrency?.SetEvent(OnOpenGoldShop, OnOpenDiaShop);
        if (gameInfo is not null) m_UICurrency?.SetInfo(gameInfo);
        if (gameInfo is not null) m_UIHeroInfo?.SetInfo(gameInfo);
        m_UIDailySimpleInfo?.SetInfo(gameInfo?.GetDailyMissionInfo());
        m_UIGuardianButton?.SetInfo(gameInfo?.GetCurEquipGuardianItemInfo());
        OnUpdateStageInfo();
        SetAdventureStageBoardAlram();
    }

    public void SetPhasePlayAdventureEvent(Func<int>? getCharacterLevelEvent, Action<string>? stageWarpResultEvent, Action<string>? peModeResultEvent,
        Action<string>? rankBattleModeResultEvent, Action? pvpModeResultEvent, Action<string>? dailyStageEnterEvent)
    {
        OnStageWarpResultEvent = stageWarpResultEvent;
        OnPEModeResultEvent = peModeResultEvent;
        OnRankBattleModeResultEvent = rankBattleModeResultEvent;
        OnPvPBattleModeResultEvent = pvpModeResultEvent;
        OnDailyEnterEvent = dailyStageEnterEvent;
        m_UIStageInfo?.SetEvent(getCharacterLevelEvent, stageWarpResultEvent);
    }

    public void SetStageTargetCount(int nCount) => m_UIStageInfo?.SetStageTargetCount(nCount);

    public void SetStageTargetCountActive(bool bActive) => m_UIStageInfo?.SetStageTargetCountActive(bActive);

    public void OnUpdateStageInfo()
    {
        if (m_getGameInfo is not { } gameInfo) return;
        m_UIStageInfo?.SetInfo(gameInfo.GetDataStage() as Qirvane.DesignData.Tables.rtDataAdventureStage,
            gameInfo.GetDoingAdventureStageCount(), gameInfo.GetClearAdventureStageCount());
    }

    public void SetBossInfo(UnitMonster? boss) => m_UIBossInfo?.SetInfo(boss);

    public void SetBossHP(Unit boss, bool bInit) => m_UIBossInfo?.SetHP(boss.GetHPRate(), bInit);

    public void OnUpdateLootItem(UnitDropItem chest) => m_UILoot?.SetLootInfo(chest);

    public int GetLootItemCount() => m_UILoot?.GetLootItemCount() ?? 0;

    public void OnGameClickBlock(bool bBlock) => IUITools.SetActive(m_objGameClickBlock, bBlock);

    public override void SetPlayer(UnitPlayer? player)
    {
        m_getUnitPlayer = player;
        m_UIHeroInfo?.SetPlayer(player);
        m_UILoot?.SetInfo(player);
        // Open hero screens are filled again for the hero just made (a hero change or a rebuilt stage).
        if (m_getGameInfo is { } gameInfo)
        {
            OpenedScreen<UISkill>(UI_ID.UI_SKILL)?.SetInfo(gameInfo, player);
            OpenedScreen<UIInventory>(UI_ID.UI_INVENTORY)?.SetInfo(gameInfo, player);
        }
        IUITools.SetActive(m_UILoot, false);
    }

    public UnitPlayer? GetUnitPlayer() => m_getUnitPlayer;

    protected override void OnFrame()
    {
        m_UIHeroInfo?.OnUpdate(m_getGameInfo, m_UISideMenu is not null && m_UISideMenu.IsOpen());
        IUITools.SetActive(m_UILoot, m_UILoot is not null && m_UILoot.GetLootItemCount() > 0);
    }

    public override void OnUpdateUIInfo()
    {
        m_UIHeroInfo?.OnUpdateInfo(m_getGameInfo, m_getUnitPlayer);
        m_UICurrency?.OnUpdateItemCount();
        m_UIDailySimpleInfo?.OnUpdateUIInfo();
        if (PopUpManager.Instance is { } stack && stack.GetPopUpUI(UI_ID.UI_ADVENTURE_STAGE_BOARD) is UIAdventureStageBoard board && board.IsOpened())
            board.OnUpdateUIInfo();
        OnUpdateHeroScreens();
        OpenedScreen<UIGuardian>(UI_ID.UI_GUARDIAN)?.OnUpdateUIInfo();
        OpenedScreen<UIWing>(UI_ID.UI_WING)?.OnUpdateUIInfo();
        OpenedScreen<UIPunitiveExpedition>(UI_ID.UI_PUNITIVE_EXPEDITION)?.OnUpdateUIInfo();
        OpenedScreen<Duel.UIPvP>(UI_ID.UI_PVP)?.OnUpdateUIInfo();
        m_UIGuardianButton?.SetInfo(m_getGameInfo?.GetCurEquipGuardianItemInfo());
        RefreshLobbyScreens();
        OnUpdateMenuAlram();
        if (m_getGameInfo is { } gameInfo && gameInfo.GetEquipItemList().Exists(item => item.IsNew())) m_UIMenuInventory?.OnNew(true, false);
        ApplySideMenu();
        RefreshShopAndQuests();
    }

    public override void OnInitUI()
    {
        m_UILoot?.Init();
        (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_INVENTORY) as UIInventory)?.OnIntiModel();
        OnHide();
        ApplySideMenu();
        m_AutoRetryButton?.Init();
    }

    public override void OnPlayerUnitDead()
    {
        CloseSideMenu();
        OnCloseMenu();
    }

    /// <summary>Slides the side menu out; its object follows.</summary>
    public void CloseSideMenu()
    {
        m_UISideMenu?.OnClose();
        ApplySideMenu();
    }

    public override void OnShow() => m_UIBossInfo?.OnShow();

    public override void OnHide() => m_UIBossInfo?.OnHide();

    public void OnChangeLanguage()
    {
        SetLocalize();
        m_UIGuardianButton?.SetLocalize();
        m_UIHeroInfo?.OnLanguageChange();
        m_uiGameManager?.SetLocalize();
        m_UIBossInfo?.UpdateChangeLang();
        OnUpdateUIInfo();
    }

    public void OnShadowActive(bool bActive) => m_getGameCameraManager?.OnShadowActive(bActive);

    public void OnSFXActive(bool bActive) => m_getGameCameraManager?.OnSFXActive(bActive);

    public void SetLineProcess(List<string> lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines) text.Append(line).Append('\n');
        // Other players' lines are plain text: neither markup nor escape sequences are read from them.
        if (m_textChatting is not null)
        {
            m_textChatting.RichText = false;
            m_textChatting.Text = text.ToString();
        }
        // The backing shows only behind lines, so an empty chat leaves the field clear.
        IUITools.SetActive(m_objChattingBack, lines.Count > 0);
    }

    public void SetLineDisplay(bool bShow) => IUITools.SetActive(m_objChatting, bShow);

    void ApplySideMenu() => IUITools.SetActive(m_SideMenuGo, m_UISideMenu is not null && m_UISideMenu.IsOpen());
}
