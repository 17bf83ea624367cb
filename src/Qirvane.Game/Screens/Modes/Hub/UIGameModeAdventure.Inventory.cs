/*
 * Opens the inventory and the smith from the hub and redraws the hero screens that are open. Both
 * inventory buttons go through OpenInventory, which returns a wired screen that its caller must
 * still fill with SetInfo. For the smith, OnSmithInfoSuccess stores the reply in m_getGameInfo
 * before it calls OpenSmith, and a refresh reply is likewise stored before StartRefreshMake plays
 * the effect and redraws the hub.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Hero.Skills;
using Qirvane.Game.Screens.Hero.Smith;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

// The inventory and the smith: opened from the side bar and the main menu, wired to the hub, refreshed after replies.
public partial class UIGameModeAdventure
{
    public void OnClickInventory()
    {
        OnCloseMenu();
        if (OpenInventory() is { } inventory) inventory.SetInfo(m_getGameInfo!, m_getUnitPlayer);
    }

    public void OnClickMultiEnchant()
    {
        OnCloseMenu();
        if (TutorialManager.Instance is { } tutorial && tutorial.CheckLockMenu(E_LockMenu.multienchant, out var message))
        {
            SystemPopUpManager.OnLineMessageBox(message);
            return;
        }
        if (OpenInventory() is not { } inventory) return;
        inventory.SetInfo(m_getGameInfo!, m_getUnitPlayer);
        inventory.OnMultiEnchantOpen();
    }

    /// <summary>Opens the inventory on the main stack, wired to the hub the first time; the caller fills it.</summary>
    public UIInventory? OpenInventory()
    {
        // Without game info nothing opens, so a caller that gets a screen back may pass
        // m_getGameInfo on as non-null.
        if (m_getGameInfo is null || PopUpManager.Instance is not { } stack) return null;
        // Asked before the opening: afterwards the stack holds the inventory either way, and a
        // newly made one would stay without callbacks.
        var wired = stack.GetPopUpUI(UI_ID.UI_INVENTORY) is UIInventory;
        if (stack.OpenPopUpUI(UI_ID.UI_INVENTORY) is not UIInventory inventory) return null;
        inventory.SetMenuIcon(m_UIMenuInventory);
        if (!wired) WireInventory(inventory);
        return inventory;
    }

    /// <summary>
    /// Delegates are handed over as they stand now, so a later change of OnChangeCharacterEvent
    /// does not reach an inventory wired earlier. The hub's SetEvent therefore assigns that field
    /// first and then calls this again, with null if no inventory was made ahead.
    /// </summary>
    void WireInventory(UIInventory? inventory) =>
        inventory?.SetEvent(RefreshHeroAbilities, OnChangeCharacterEvent, OnCheckEquipItemAbilityUp, OnInvenExtend, OnClickGuardian, OnClickSkill, OnClickSmith,
            OnOpenShop, OnClickWingEnchant, OnClickMultiEnchant);

    void RefreshHeroAbilities()
    {
        m_getUnitPlayer?.OnUpdateCharacterAbilityInfo();
        // A registered handler takes over the whole refresh; the hub redraws itself only when
        // there is none.
        if (OnUpdateCharacterAbilityInfoEvent is { } refresh) refresh();
        else OnUpdateUIInfo();
    }

    void OpenSmith()
    {
        if (m_getGameInfo is not { } info || PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_SMITH) is not UISmith smith) return;
        smith.SetEvent(OnRefreshMakeInfo, OnSmithMakeItem, OnOpenShop);
        smith.SetInfo(info);
    }

    public void OnRefreshMakeInfo(string strData)
    {
        m_getGameInfo?.SetSmithInfo(strData);
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        StartRoutine(StartRefreshMake());
    }

    System.Collections.IEnumerator StartRefreshMake()
    {
        // With the smith open, the redraw comes 0.9 seconds after the effect starts and the
        // message 0.5 seconds later, 1.4 in all. With it closed, the message comes at once and
        // this routine redraws nothing.
        if (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_SMITH) is UISmith smith && smith.IsOpened())
        {
            smith.OnRefreshEffect();
            yield return Engine.Core.Wait.Seconds(0.9f);
            OnUpdateUIInfo();
            yield return Engine.Core.Wait.Seconds(0.5f);
        }
        SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Smith_Refresh_Complete"));
    }

    void OnUpdateHeroScreens()
    {
        if (PopUpManager.Instance is not { } stack) return;
        if (stack.GetPopUpUI(UI_ID.UI_INVENTORY) is UIInventory inventory && inventory.IsOpened()) inventory.OnUpdateUIInfo(m_getUnitPlayer);
        if (stack.GetPopUpUI(UI_ID.UI_SKILL) is UISkill skill && skill.IsOpened()) skill.OnUpdateUIInfo(m_getUnitPlayer);
        if (stack.GetPopUpUI(UI_ID.UI_SMITH) is UISmith smith && smith.IsOpened()) smith.OnUpdateUIInfo();
    }
}
