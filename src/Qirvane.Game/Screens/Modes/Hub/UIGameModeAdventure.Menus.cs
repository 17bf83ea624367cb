/*
 * Routes the hub's buttons to their screens and takes back the replies those screens return. An
 * opener gives up quietly when the screen cannot be had, and most also when game info is missing.
 * A reply handler first writes its data into m_getGameInfo, then recomputes the hero's abilities
 * where they are affected, and redraws last, because the screens read the stored state. Some
 * handlers redraw through OnUpdateUIInfo and others only raise events, so what gets refreshed
 * after those depends on who subscribed.
 */
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.Screens.Hero.Hero;
using Qirvane.Game.Screens.Hero.Skills;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

// The main menu, the side bar and one opener per screen. An opener closes the main menu, opens its screen on the main
// stack, hands it its callbacks and fills it.
public partial class UIGameModeAdventure
{
    public void OnClickMenu()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_MENU) is not UIMenu menu) return;
        // Kept so that OnCloseMenu can close this menu later without asking the stack for it.
        m_UIMenu = menu;
        menu.SetEvent(OnMenuClose, OnClickQuest, OnClickPunitiveExpedition, OnClickAttendance, OnClickPost, OnClickSmith, OnClickRank,
            OnClickRankBattle, OnClickOption, OnClickPvP, OnClickMultiEnchant, OnClickWingEnchant, OnClickDailyDungeon);
        SetMenuEntryAlram(menu);
        m_UIMenuIcon?.OnNew(false, false);
    }

    public void OnMenuClose() => OnUpdateMenuAlram();

    /// <summary>
    /// Called first by nearly every opener, whether or not the menu is up. The buff item event is
    /// raised in either case; the menu itself is closed only if it was opened before, is still
    /// attached and is open now, since m_UIMenu keeps its reference after a close.
    /// </summary>
    public void OnCloseMenu()
    {
        OnCloseBuffItemEvent?.Invoke();
        if (m_UIMenu is not null && m_UIMenu.IsAttached && m_UIMenu.IsOpened()) m_UIMenu.Close();
    }

    public void OnClickSideBar()
    {
        OnCloseMenu();
        // Opened before ApplySideMenu, which shows or hides the side menu's object according to
        // IsOpen.
        m_UISideMenu?.OnOpen();
        ApplySideMenu();
        m_getGameCameraManager?.OnMoveCameraForSideBar(true);
    }

    public void OnCloseSideBar()
    {
        m_getGameCameraManager?.OnMoveCameraForSideBar(false);
        ApplySideMenu();
    }

    public void OnClickSkill()
    {
        OnCloseMenu();
        // The hero on the field comes first; the selected hero's item stands in while there is no
        // player unit.
        var hero = m_getUnitPlayer?.GetItemInfoCharacter() ?? m_getGameInfo?.GetCurSelectCharacterItemInfo();
        if (hero is null) return;
        // A hero whose class lists no active skill has nothing to unlock: the book opens for it as for any other.
        var nLowest = int.MaxValue;
        // Finds the lowest level at which a skill becomes active. Skills at levels 10, 5 and 20
        // give 5, so a level 4 hero gets the message and a level 5 hero gets in. A value still at
        // int.MaxValue means the list was empty, and the level check is skipped.
        foreach (var skill in hero.GetUnitDataActiveSkillList()) nLowest = Math.Min(nLowest, skill.m_ActiveLevel);
        if (nLowest != int.MaxValue && hero.GetCharacterLevel() < nLowest)
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Tutorial_cond_get_skill"));
            return;
        }
        if (m_getGameInfo is null || PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_SKILL) is not UISkill screen) return;
        screen.SetMenuIcon(m_UIMenuSkill);
        screen.SetEvent(OnChangeCharacterEvent, OnSkillEquip, OnSkillUnEquip, OnSkillAbilityUpgrade, OnSkillInitUpgrade, OnOpenShop);
        screen.SetInfo(m_getGameInfo, m_getUnitPlayer);
        screen.SetEvent(OnChangeCharacterEvent, OnSkillEquip, OnSkillUnEquip, OnSkillAbilityUpgrade, OnSkillInitUpgrade, OnOpenShop);
    }

    public void OnClickGuardian()
    {
        OnCloseMenu();
        // The lock is checked before the side menu is closed, so a refused click leaves the side
        // menu as it was.
        if (m_getGameInfo is null || IsMenuLocked(E_LockMenu.guardian)) return;
        m_UISideMenu?.OnClose();
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_GUARDIAN) is not UIGuardian screen) return;
        screen.SetEvent(OnGuardianSummon, OnEquipGuardianEvent, OnUnEquipGuardianEvent, OnGuardianLevelUpEvent, OnGuardianEvolutionEvent,
            OnGuardianRevivalEvent, OnGuardianSkillEnchantEvent, OnGuardianCureEvent, OnGuardianRemove, OnOpenShop);
        screen.SetInfo(m_getGameInfo);
    }

    /// <summary>A menu the tutorial still keeps shut shows why, in one line, and opens nothing.</summary>
    static bool IsMenuLocked(E_LockMenu eMenu)
    {
        // Without a tutorial manager no menu counts as locked.
        if (TutorialManager.Instance is not { } tutorial || !tutorial.CheckLockMenu(eMenu, out var message)) return false;
        SystemPopUpManager.OnLineMessageBox(message);
        return true;
    }

    /// <summary>
    /// Gives null for a screen that is missing, of another type or merely closed, so callers can
    /// refresh through a null-conditional call and never touch a hidden screen.
    /// </summary>
    static T? OpenedScreen<T>(UI_ID eId) where T : UIPopUp =>
        PopUpManager.Instance?.GetPopUpUI(eId) is T screen && screen.IsOpened() ? screen : null;

    public void OnClickQuest() => OpenQuest();

    public void OnClickAdventureStageBoard()
    {
        OnCloseMenu();
        if (m_getGameInfo is null) return;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_ADVENTURE_STAGE_BOARD) is not UIAdventureStageBoard board) return;
        board.SetEvent(OnStageWarpResultEvent, OnOpenShop);
        board.SetInfo(m_getGameInfo);
        m_UIMenuAdventureStageBoard?.OnNew(false, true);
    }

    public void OnClickAttendance() => OpenAttendance();

    public void OnClickPost() => OpenPost();

    public void OnClickOption() => OnOpenOption(OptionTabType.OTT_GameInfo);

    public void OnOpenOption(OptionTabType eTab) => OpenOption(eTab);

    public void OnClickShop() => OnOpenShop(ShopTabType.STT_RoyalBox);

    public void OnOpenDiaShop() => OnOpenShop(ShopTabType.STT_Dia);

    public void OnOpenGoldShop() => OnOpenShop(ShopTabType.STT_Gold);

    public void OnOpenShop(ShopTabType eTab) => OpenShop(eTab);

    public void OnClickWingEnchant()
    {
        OnCloseMenu();
        if (m_getGameInfo is null || IsMenuLocked(E_LockMenu.wing)) return;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_WING) is not UIWing screen) return;
        screen.SetEvent(OnWingSummon, OnWingEquip, OnWingEnchant, OnOpenShop);
        screen.SetInfo(m_getGameInfo);
    }

    public void OnClickVideoADS() => OpenDiamondAds();

    /// <summary>
    /// Callback of the inventory's extension: the new data must be stored before the redraw, which
    /// reads it.
    /// </summary>
    public void OnInvenExtend(string strData)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        OnUpdateUIInfo();
        SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Inventory_Extend_Success"));
    }

    public void OnSkillEquip(string strData) => ApplySkillEquip(strData);

    public void OnSkillUnEquip(string strData) => ApplySkillEquip(strData);

    /// <summary>
    /// Equipping and unequipping need the same steps, as the reply carries the resulting state.
    /// Abilities are refreshed before the skill event, so its listeners run after that refresh.
    /// OnUpdateUIInfo is not called here; further redrawing is left to the subscribers.
    /// </summary>
    void ApplySkillEquip(string strData)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        OnUpdateCharacterAbilityInfoEvent?.Invoke();
        OnSkillEquipEvent?.Invoke();
    }

    public void OnSkillAbilityUpgrade(string strData) => ApplyWithAbilities(strData, false);

    public void OnSkillInitUpgrade(string strData) => ApplyWithAbilities(strData, false);

    public void OnWingSummon(string strData)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        PopUpManager.HideLoading();
        OnUpdateUIInfo();
    }

    public void OnWingEquip(string strData) => ApplyWithAbilities(strData, true);

    /// <summary>
    /// Works like ApplyWithAbilities, with the enchanted wing's own abilities recomputed before the
    /// hero's. A null wing skips only that step.
    /// </summary>
    public void OnWingEnchant(string strData, ItemInfoEquip? wing)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        wing?.OnUpdateAbilityInfo();
        m_getUnitPlayer?.OnUpdateCharacterAbilityInfo();
        PopUpManager.HideLoading();
        OnUpdateUIInfo();
    }

    /// <summary>
    /// Stores the reply, recomputes the hero and redraws, in that order. bHideWait is true for wing
    /// equipping, which also closes the wait screen here; the two skill upgrades pass false and
    /// leave the wait screen alone.
    /// </summary>
    void ApplyWithAbilities(string strData, bool bHideWait)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        m_getUnitPlayer?.OnUpdateCharacterAbilityInfo();
        if (bHideWait) PopUpManager.HideLoading();
        OnUpdateUIInfo();
    }

    public void OnGuardianSummon(string strData)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        OpenedScreen<UIGuardian>(UI_ID.UI_GUARDIAN)?.OnGuardianSummon();
        OnUpdateUIInfo();
        // Once the loading routine has started, closing the wait screen is its job. If game info
        // or the bundle manager is missing, or the routine does not start, the wait screen is
        // closed right here; otherwise it would stay up.
        if (m_getGameInfo is not null && AssetBundleResourceManager.Instance is not null && StartRoutine(StartLoadingGuardianModel(m_getGameInfo)) is not null) return;
        PopUpManager.HideLoading();
    }

    // The summoned guardian can be fielded at once, so every owned guardian's model, skills and effects are ready
    // before the wait screen goes.
    System.Collections.IEnumerator StartLoadingGuardianModel(PlayerState.PlayerGameInfo gameInfo)
    {
        try
        {
            // Loops over a copy because each yield lets other code run, and a guardian added or
            // removed meanwhile would break an enumeration of the live list. A load that returns
            // null is skipped without waiting.
            foreach (var guardian in gameInfo.GetGuardianItemInfoList().ToList())
            {
                if (AssetBundleResourceManager.Instance?.OnLoadUnitAssetBundle(guardian.GetPrefabName()) is { } model) yield return model;
                if (GameResourceManager.Instance?.StartSpawnPreLoading(guardian.GetUnitDataActiveSkillList()) is { } skills) yield return skills;
            }
        }
        finally
        {
            // In a finally block, so the wait screen also goes when a load throws.
            PopUpManager.HideLoading();
        }
    }

    public void OnGuardianRemove(string strData)
    {
        // A removal goes through OnRemoveGuardian instead of the general data update, and the open
        // guardian screen is told afterwards, when the stored list has already changed.
        m_getGameInfo?.OnRemoveGuardian(strData);
        if (m_getGameInfo is not null) OpenedScreen<UIGuardian>(UI_ID.UI_GUARDIAN)?.OnGuardianRemove(m_getGameInfo);
        OnUpdateUIInfo();
    }

    public void OnAttendanceReward(string strData)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        // Raises the event instead of calling OnUpdateUIInfo, so without a subscriber the data is
        // stored but nothing is redrawn.
        OnUpdateUIInfoEvent?.Invoke();
    }

    public void OnShopBuyItem(string strData)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        // Purchase listeners run before the general refresh, and both run after the new data is
        // stored.
        OnUpdateShopBuyItemEvent?.Invoke();
        OnUpdateUIInfoEvent?.Invoke();
    }
}
