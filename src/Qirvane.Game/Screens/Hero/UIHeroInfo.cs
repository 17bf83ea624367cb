/*
 * Ties the strip and the two pages together by passing the player state and events down to them.
 * SetInfo fills the strip and the promotion page and opens the first tab, while the level-up page
 * gets its values from SetPlayer. OnUpdateInfo refreshes all three and leaves the open tab alone.
 * OnUpdate keeps the level-up buttons and the menu badge current. The last game info and player
 * are stored so that a language change can rebuild the texts.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>
/// The hero panel of the main screen's side menu: the stat level-up and promotion pages behind two tabs, and the hero
/// switch strip. It lights the side-bar badge while a stat level-up is affordable and the side menu is closed.
/// </summary>
public class UIHeroInfo : Component
{
    /// <summary>
    /// Matched to m_textLocalize by position; a key stands twice where two labels carry the same
    /// text. If the lengths differ, the shorter one ends the loop.
    /// </summary>
    static readonly string[] s_localizeKeys =
        ["$strKey_UI_Ability", "$strKey_UI_Ability", "$strKey_Hero_Upgrade", "$strKey_Hero_Upgrade", "$strKey_Hero_Upgrade_Description", "$strKey_Hero_Upgrade_Start"];

    public UIHeroEquip? m_UIHeroEquip;
    public UIHeroEnchant? m_UIHeroEnchant;
    public UIHeroUpgrade? m_UIHeroUpgrade;
    public UIMenuIcon? m_UIMenuIcon;
    public UIHeroInfoTab?[] m_UITab = [];
    public UIHeroInfoTab? m_UISelectTab;
    public Label?[] m_textLocalize = [];
    public PlayerGameInfo? m_gameInfo;
    public UnitPlayer? m_player;

    protected override void OnCreate() => SetLocalize();

    public void SetMenuIcon(UIMenuIcon? menuIcon) => m_UIMenuIcon = menuIcon;

    public void SetEvent(Action<string>? changeCharacterEvent, Action<string>? heroEnchantEvent, Action<string>? heroUpgradeSuccessEvent)
    {
        m_UIHeroEquip?.SetEvent(changeCharacterEvent);
        m_UIHeroEnchant?.SetEvent(heroEnchantEvent);
        m_UIHeroUpgrade?.SetEvent(heroUpgradeSuccessEvent);
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_gameInfo = gameInfo;
        m_UIHeroEquip?.SetInfo(gameInfo);
        m_UIHeroUpgrade?.SetInfo(gameInfo);
        // Brings the panel back to the first tab, even if another one was open.
        if (m_UITab.Length > 0) OnClickTab(m_UITab[0]);
    }

    public void SetPlayer(UnitPlayer? player)
    {
        m_player = player;
        m_UIHeroEnchant?.SetPlayer(player);
    }

    public void OnUpdateInfo(PlayerGameInfo? gameInfo, UnitPlayer? player)
    {
        m_gameInfo = gameInfo;
        m_player = player;
        // The fields are already overwritten here, so a null game info is remembered and a later
        // language change refreshes nothing.
        if (gameInfo is null) return;
        m_UIHeroEquip?.SetInfo(gameInfo);
        m_UIHeroEnchant?.SetPlayer(player);
        m_UIHeroUpgrade?.SetInfo(gameInfo);
    }

    public void OnUpdate(PlayerGameInfo? gameInfo, bool bOpen)
    {
        if (gameInfo is null) return;
        // The rows must be updated before the badge, which reads the flags that this call sets.
        m_UIHeroEnchant?.OnUpdate(gameInfo);
        m_UIMenuIcon?.OnNew(m_UIHeroEnchant is not null && m_UIHeroEnchant.IsEnableHeroEnchant() && !bOpen, false);
    }

    public void OnClickTab(UIHeroInfoTab? tab)
    {
        // A tap on the open tab changes nothing; with no tab chosen yet, the first call gets
        // through.
        if (tab is null || tab == m_UISelectTab) return;
        m_UISelectTab = tab;
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
        // Each page is compared with the tab's type separately, so opening one closes the other.
        if (m_UIHeroEnchant is not null) m_UIHeroEnchant.SceneObject.SetActive(tab.m_eHeroTab == HIT_Type.HIT_Enchant);
        if (m_UIHeroUpgrade is not null) m_UIHeroUpgrade.SceneObject.SetActive(tab.m_eHeroTab == HIT_Type.HIT_Upgrade);
    }

    public void OnClickTab(int nIndex)
    {
        // An index outside the tab array is ignored.
        if (nIndex >= 0 && nIndex < m_UITab.Length) OnClickTab(m_UITab[nIndex]);
    }

    public void SetLocalize()
    {
        for (var i = 0; i < s_localizeKeys.Length && i < m_textLocalize.Length; i++)
            IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_localizeKeys[i]));
        m_UIHeroEquip?.SetLocalize();
    }

    public virtual void OnLanguageChange()
    {
        SetLocalize();
        m_UIHeroEquip?.OnLanguageChange();
        m_UIHeroEnchant?.OnLanguageChange();
        m_UIHeroUpgrade?.OnChangeLanguage();
        // Values and mission texts are filled again from the stored state, since they contain
        // translated parts.
        OnUpdateInfo(m_gameInfo, m_player);
    }
}
