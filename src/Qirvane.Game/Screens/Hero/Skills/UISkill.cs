/*
 * Coordinates the skill book: it passes the hero's data to the lists, slots and upgrade panels and
 * routes their events. SetEvent has to run before SetInfo, because a list without a select handler
 * ignores the automatic choice of its first row. SetInfo ends by opening a tab, which refreshes
 * the parts through OnUpdateUIInfo and then selects the first skill of that page. A selection goes
 * to the upgrade panel of its page and to the one details panel that both pages share.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>
/// The hero's skill book: the active and passive skills of its class on two pages, the three skill slots, the details
/// of the selected skill and the page's upgrade panel, with the currency bar, the material and the hero switch strip.
/// </summary>
public class UISkill : UIMenuPopUp
{
    /// <summary>
    /// Paired by position with m_textLocalize, so the order matters; a key listed twice fills two
    /// labels.
    /// </summary>
    static readonly string[] s_localizeKeys =
        ["$strKey_Skill_Name", "$strKey_Skill_Active", "$strKey_Skill_Active", "$strKey_Skill_Passive", "$strKey_Skill_Passive", "$strKey_Skill_Passive_Resetinfo"];

    public UnitPlayer? m_player;
    public PlayerGameInfo? m_getGameInfo;
    public SKILLPAGETYPE m_SkillPageType;
    public UISkillTab?[] m_UITab = [];
    public UISkillTab? m_UISelectTab;
    public UIMyInfo? m_UIMyInfo;
    public UICurrency? m_UICurrency;
    public UICurrencyItem? m_UIMaterialItem;
    public UIHeroEquip? m_UIHeroEquip;
    public UISkillEquip? m_UISkillEquip;
    public UISkillList? m_UISkillList;
    public UIPassiveSkillList? m_UIPassiveSkillList;
    public UISkillListSelectInfo? m_UISkillListSelectInfo;
    public UISkillUpgrade? m_UISkillUpgrade;
    public UIPassiveSkillUpgrade? m_UIPassiveSkillUpgrade;

    public Action<ShopTabType>? OnopenShopEvent;
    public Action? OnExceptionCloseEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_SKILL;

    protected override void OnActivate()
    {
        base.OnActivate();
        // SetInfo opens the tab for the page held here, so an activation followed by SetInfo
        // starts on the active skills.
        m_SkillPageType = SKILLPAGETYPE.ActiveSkill;
    }

    public override void SetLocalize()
    {
        for (var i = 0; i < s_localizeKeys.Length && i < m_textLocalize.Length; i++)
            IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_localizeKeys[i]));
        m_UIHeroEquip?.SetLocalize();
        m_UISkillUpgrade?.SetLocalize();
        m_UIPassiveSkillUpgrade?.SetLocalize();
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, false);

    public void SetEvent(Action<string>? changeHero, Action<string>? skillEquip, Action<string>? skillUnEquip, Action<string>? abilityUpgrade,
        Action<string>? skillInitUpgrade, Action<ShopTabType>? openShop)
    {
        OnopenShopEvent = openShop;
        m_UICurrency?.SetEvent(OnOpenGoldShop, OnOpenDiaShop);
        m_UIHeroEquip?.SetEvent(changeHero);
        m_UISkillEquip?.SetEvent(skillEquip);
        // The equip button of a row does not get skillEquip. It readies the slots instead, and
        // skillEquip is handed to the request once a slot is tapped.
        m_UISkillList?.SetEvent(OnSelectSkill, m_UISkillEquip is { } slots ? slots.OnReadySkillEquip : null, skillUnEquip);
        m_UIPassiveSkillList?.SetEvent(OnSelectPassiveSkill, m_UISkillEquip is { } equip ? equip.OnReadySkillEquip : null, skillUnEquip);
        m_UISkillUpgrade?.SetEvent(abilityUpgrade, skillInitUpgrade);
        m_UIPassiveSkillUpgrade?.SetEvent(abilityUpgrade, skillInitUpgrade);
    }

    public void SetCloseEvent(Action? closeEvent) => OnExceptionCloseEvent = closeEvent;

    public void OnClose()
    {
        // The listener runs before the screen closes.
        OnExceptionCloseEvent?.Invoke();
        Close();
    }

    public void OnOpenGoldShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Gold);

    public void OnOpenDiaShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Dia);

    ItemInfoGame? Material() => m_getGameInfo?.GetGameItem(CommDefine.GameItemType.GIT_Material);

    public void SetInfo(PlayerGameInfo gameInfo, UnitPlayer? player)
    {
        m_getGameInfo = gameInfo;
        // Stored before Hero() is called below, since Hero() reads both fields.
        m_player = player;
        m_UICurrency?.SetInfo(gameInfo);
        var material = Material();
        // Created once and kept on later calls; if the player has no material item yet, a later
        // SetInfo tries again.
        if (m_UIMaterialItem is null && material is not null) m_UIMaterialItem = m_UICurrency?.CreateCurrencyItem(material, false, null);
        m_UIHeroEquip?.SetInfo(gameInfo);
        var hero = Hero();
        if (hero is not null) m_UISkillEquip?.SetInfo(hero);
        m_UISkillUpgrade?.SetInfo(hero, material);
        m_UISkillUpgrade?.SetSkillInitCount(gameInfo.GetSkillInitCount());
        // This panel takes the unit rather than its record, because its refresh also recomputes
        // the unit's abilities.
        m_UIPassiveSkillUpgrade?.SetInfo(player, material);
        m_UIPassiveSkillUpgrade?.SetSkillInitCount(gameInfo.GetSkillInitCount());
        ShowPage(m_SkillPageType);
        var row = hero?.GetPlayerData();
        // Without a hero the list is empty. Only the list of the current page is asked to select
        // its first row, so the hidden page does not overwrite the shared details panel.
        m_UISkillList?.SetInfo(hero, [.. row?.linkSkillActive.ToList() ?? []], m_SkillPageType == SKILLPAGETYPE.ActiveSkill);
        m_UIPassiveSkillList?.SetInfo(hero, [.. row?.linkSkillPassive.ToList() ?? []], m_SkillPageType == SKILLPAGETYPE.PassiveSkill);
        var index = (int)m_SkillPageType;
        // The enum value serves as the tab position: ActiveSkill is 0 and opens m_UITab[0]. With
        // fewer tabs than that, the page set by ShowPage stays without a tab selected.
        if (index < m_UITab.Length) OnClickTab(m_UITab[index]);
        OnMenuNew(false);
    }

    /// <summary>The hero shown: the hero unit's record, or the player state's selected hero without a unit.</summary>
    ItemInfoCharacter? Hero() => m_player?.GetItemInfoCharacter() ?? m_getGameInfo?.GetCurSelectCharacterItemInfo();

    public void OnClickTab(UISkillTab? tab)
    {
        if (tab is null) return;
        m_UISelectTab = tab;
        // The page comes from the type set on the tab, not from its place in m_UITab.
        m_SkillPageType = tab.m_eType;
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
        // The refresh comes before the selection because it binds the list cells again, and
        // onSelectTargetItem looks for the skill among those cells.
        OnUpdateUIInfo(m_player);
        if (m_SkillPageType == SKILLPAGETYPE.PassiveSkill) m_UIPassiveSkillList?.onSelectTargetItem(0);
        else m_UISkillList?.onSelectTargetItem(0);
    }

    public void OnClickTab(int nIndex)
    {
        if (nIndex >= 0 && nIndex < m_UITab.Length) OnClickTab(m_UITab[nIndex]);
    }

    public void OnUpdateUIInfo(UnitPlayer? player)
    {
        // A null player keeps the current one, so a caller can refresh without knowing the hero.
        if (player is not null) m_player = player;
        // Until SetInfo has supplied the game info, a call only stores the player.
        if (m_getGameInfo is not { } gameInfo) return;
        m_UICurrency?.OnUpdateItemCount();
        m_UIHeroEquip?.SetInfo(gameInfo);
        var hero = Hero();
        if (hero is not null) m_UISkillEquip?.SetInfo(hero);
        // Has to precede the upgrade panels and the details panel, which would otherwise redraw
        // from the skill state held before the reply.
        RefreshSelection();
        var material = Material();
        m_UISkillUpgrade?.OnUpdateSkillUpgradeInfo(hero, material);
        m_UIPassiveSkillUpgrade?.OnUpdateSkillUpgradeInfo(m_player, material);
        // Passes the list its own rows again to bind them to the new hero state; false keeps the
        // refresh from choosing the first row. A hero change therefore needs SetInfo, which reads
        // the rows of the new class.
        m_UISkillList?.SetInfo(hero, m_UISkillList.m_listUnitSkill, false);
        m_UIPassiveSkillList?.SetInfo(hero, m_UIPassiveSkillList.m_listUnitSkill, false);
        m_UISkillListSelectInfo?.UpdateSkillInfo();
        // The selected tab decides the page; m_SkillPageType counts only before a tab has been
        // chosen.
        ShowPage(m_UISelectTab?.m_eType ?? m_SkillPageType);
    }

    // A reply replaces the hero's skill states: the selected skill is found again by its index so the panels show the new levels.
    void RefreshSelection()
    {
        if (Hero() is not { } hero) return;
        // Nothing is replaced when no skill is selected, when the hero has no state for that
        // index, or when the state is still the same one.
        if (m_UISkillUpgrade?.m_getSkillInfo is { } active && hero.GetActiveSkillInfo(active.GetSkillIndex()) is { } activeNow && activeNow != active)
        {
            m_UISkillUpgrade.SetSelectSkillInfo(activeNow);
            // The details panel follows only if it shows the old state of this very skill. It may
            // be showing a skill of the other page, which must stay.
            if (m_UISkillListSelectInfo?.m_getSkillInfo == active) m_UISkillListSelectInfo.m_getSkillInfo = activeNow;
        }
        if (m_UIPassiveSkillUpgrade?.m_getSkillInfo is { } passive && hero.GetPassiveSkillInfo(passive.GetSkillIndex()) is { } passiveNow && passiveNow != passive)
        {
            m_UIPassiveSkillUpgrade.SetSelectSkillInfo(passiveNow);
            if (m_UISkillListSelectInfo?.m_getSkillInfo == passive) m_UISkillListSelectInfo.m_getSkillInfo = passiveNow;
        }
    }

    void ShowPage(SKILLPAGETYPE ePage)
    {
        // Every value other than ActiveSkill shows the passive panels.
        var bActive = ePage == SKILLPAGETYPE.ActiveSkill;
        IUITools.SetActive(m_UISkillUpgrade, bActive);
        IUITools.SetActive(m_UISkillList, bActive);
        IUITools.SetActive(m_UIPassiveSkillUpgrade, !bActive);
        IUITools.SetActive(m_UIPassiveSkillList, !bActive);
    }

    public void OnSelectSkill(SkillInfo skill)
    {
        m_UISkillUpgrade?.SetSelectSkillInfo(skill);
        // The passive handler writes to this same panel, so it shows whichever skill was selected
        // last.
        m_UISkillListSelectInfo?.SetSelectSkillInfo(skill);
    }

    public void OnSelectPassiveSkill(SkillInfo skill)
    {
        m_UIPassiveSkillUpgrade?.SetSelectSkillInfo(skill);
        m_UISkillListSelectInfo?.SetSelectSkillInfo(skill);
    }
}
