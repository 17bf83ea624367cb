/*
 * Keeps menu buttons closed until the tutorial scenario that unlocks them is done, and tells
 * callers whether a menu is locked and with what message. SetupLockMenu rebuilds listLockmenu from
 * the uncleared scenarios: AddLockEntries picks the controls for each menu, ManekLockMenu reads a
 * control into an entry, and the finished entries are then switched off together. CheckLockMenu
 * answers from that list and from work_tutorial, so a menu without an entry counts as open.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using StageType = Qirvane.DesignData.Engine.CommDefine.StageType;

namespace Qirvane.Game.Flow.Tutorial;

/// <summary>The menu locks: which controls each uncleared unlocking scenario keeps closed.</summary>
public sealed partial class TutorialManager
{
    /// <summary>
    /// Returns true while the menu is locked. The message comes from the menu's first entry and is
    /// filled even when the answer is false because the scenario is complete.
    /// </summary>
    public bool CheckLockMenu(E_LockMenu menu, out string message)
    {
        message = string.Empty;
        var entry = listLockmenu.Find(e => e.lockmenu == menu);
        if (entry is null) return false;
        message = entry.Message();
        // The first working scenario that unlocks this menu decides by its completion. If none
        // does, the entry alone keeps the menu locked.
        foreach (var scenario in work_tutorial)
            if (scenario.process_unlock == (byte)menu) return !scenario.isComplete;
        return true;
    }

    /// <summary>
    /// Needs a live game mode in an adventure stage, its adventure screen and the main menu popup.
    /// If one is missing it returns before the list is cleared, so earlier entries stay.
    /// </summary>
    public void SetupLockMenu()
    {
        if (!Alive(pGameMode) || PlayerState.PlayerGameInfo.Instance?.GetDataStage() is not { m_eStageType: StageType.ST_Adventure }) return;
        if (pGameMode!.GetUIGameMode is not UIGameModeAdventure screen) return;
        if (PopUpManager.Instance?.OnCreateAndRegistPopup((int)UI_ID.UI_MENU) is not UIMenu mainMenu) return;
        listLockmenu.Clear();
        // A process_unlock of 0 is E_LockMenu.none, a scenario that opens no menu.
        var locking = listScenario.FindAll(s => !tutorial_clear.Contains(s.index) && s.process_unlock != 0);
        foreach (var scenario in locking) AddLockEntries(scenario, screen, mainMenu);
        // A separate pass, so each entry has read its control's image and labels before any of
        // them is switched off.
        foreach (var entry in listLockmenu) entry.SetActive(false);
    }

    /// <summary>
    /// A case whose guard fails adds nothing, and CheckLockMenu then finds no entry for that menu
    /// from this scenario.
    /// </summary>
    void AddLockEntries(Tutorial_Scenario scenario, UIGameModeAdventure screen, UIMenu mainMenu)
    {
        var menu = (E_LockMenu)scenario.process_unlock;
        var message = scenario.exception_message;
        var arg = scenario.condition_arg;
        switch (menu)
        {
            case E_LockMenu.skill:
                Add(ManekLockMenu(menu, screen.m_UIMenuSkill, message, arg));
                break;
            case E_LockMenu.board:
                Add(ManekLockMenu(menu, screen.m_UIMenuAdventureStageBoard, message, arg));
                break;
            // Built by hand because the guardian button names its image and labels in its own
            // fields; an empty label array leaves the name label null.
            case E_LockMenu.guardian when screen.m_UIGuardianButton is { } guardian:
                Add(new Tutorial_LockMenu
                {
                    lockmenu = menu,
                    button = guardian.GetComponent<Button>(),
                    image = guardian.m_imgGuardian,
                    menuname = guardian.m_textLocalize.Length > 0 ? guardian.m_textLocalize[0] : null,
                    strImage = "unit_a_default",
                    strmenukey = "$strKey_Guardian_Name",
                    exception_message = message,
                    exception_arg = arg,
                });
                break;
            // This menu can be opened from two places, so each gets an entry. Without the main
            // menu's control neither is added; without the screen's, only that one is dropped.
            case E_LockMenu.pvp when mainMenu.m_UIMenuPvP is not null:
                Add(ManekLockMenu(menu, mainMenu.m_UIMenuPvP, message, arg));
                Add(ManekLockMenu(menu, screen.m_UIMenuPvP, message, arg));
                break;
            case E_LockMenu.rankbattle when mainMenu.m_UIMenuRankBattle is not null:
                Add(ManekLockMenu(menu, mainMenu.m_UIMenuRankBattle, message, arg));
                Add(ManekLockMenu(menu, screen.m_objRankBattle?.Transform, message, arg));
                break;
            case E_LockMenu.multienchant:
                Add(ManekLockMenu(menu, mainMenu.m_UIMenuEnchant, message, arg));
                break;
            case E_LockMenu.wing:
                Add(ManekLockMenu(menu, mainMenu.m_UIMenuWing, message, arg));
                break;
            case E_LockMenu.heroupgrade when screen.m_UISideBarIcon is { } side:
                Add(new Tutorial_LockMenu
                {
                    lockmenu = menu,
                    button = side.GetComponent<Button>(),
                    strImage = "icon_upgrade_01",
                    strmenukey = "$strKey_UI_HeroUpgrade",
                    exception_message = message,
                    exception_arg = arg,
                });
                break;
        }
    }

    /// <summary>
    /// Drops the null that ManekLockMenu returns for a missing or destroyed control, so the list
    /// holds no null entries.
    /// </summary>
    void Add(Tutorial_LockMenu? entry)
    {
        if (entry is not null) listLockmenu.Add(entry);
    }

    static Tutorial_LockMenu? ManekLockMenu(E_LockMenu menu, Component? control, string message, int arg) =>
        ManekLockMenu(menu, control is { IsAttached: true } ? Holder(control.Transform) : null, message, arg);

    /// <summary>A menu's badge sits inside the button it marks: the lock takes that button, or the control itself when none holds it.</summary>
    static Transform Holder(Transform control)
    {
        // The walk starts at the control itself, so one with its own button is returned unchanged;
        // otherwise the nearest parent with a button wins.
        for (var at = control; at is not null; at = at.Parent)
            if (at.SceneObject.GetComponent<Button>() is not null) return at;
        return control;
    }

    /// <summary>
    /// A lock entry made from a control: its own button; among its direct children, the first with an image gives the
    /// icon, the first other with a label the name label, and the next with a label the name as text.
    /// </summary>
    public static Tutorial_LockMenu? ManekLockMenu(E_LockMenu menu, Transform? control, string message, int arg)
    {
        if (control is null || !control.SceneObject.IsAlive) return null;
        var entry = new Tutorial_LockMenu
        {
            lockmenu = menu,
            button = control.SceneObject.GetComponent<Button>(),
            exception_message = message,
            exception_arg = arg,
        };
        // For children icon, label A, label B, label C, the icon becomes the image, A the name
        // label, B's text strmenuname, and C is ignored.
        var namedText = false;
        foreach (var child in control.Children)
        {
            var obj = child.SceneObject;
            if (entry.image is null && obj.GetComponent<Image>() is { } image)
            {
                entry.image = image;
                // The child that gives the icon is not also tried as a label; a later child with
                // an image still can be.
                continue;
            }
            if (obj.GetComponent<Label>() is not { } label) continue;
            if (entry.menuname is null) entry.menuname = label;
            else if (!namedText)
            {
                entry.strmenuname = label.Text;
                namedText = true;
            }
        }
        return entry;
    }
}
