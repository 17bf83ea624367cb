/*
 * Displays one hero and reports taps through two callbacks given by SetEvent; it makes no decision
 * about the switch itself. SetInfo stores the hero and sets the marks, and the stored hero is what
 * a later tap sends out and what SetSelect compares against. For that reason SetInfo has to run
 * before a selection by hero can match.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>A hero slot of a hero-switch strip: portrait, equipped mark and selection frame, or the plus of an empty slot.</summary>
public class UIHeroEquipItem : Component
{
    public ItemInfoCharacter? m_itemCharacter;
    public Image? m_imageIcon;
    public SceneObject? m_objAdd;
    public SceneObject? m_objOn;
    public SceneObject? m_objEquip;
    public SceneObject? m_objSelect;
    public Label?[] m_arryTextLocalize = [];

    public Action<ItemInfoCharacter?>? OnSelectHeroEvent;
    public Action? OnAddHeroEvent;

    protected override void OnCreate()
    {
        SetLocalize();
        IUITools.SetActive(m_objEquip, false);
        IUITools.SetActive(m_objOn, false);
    }

    /// <summary>
    /// The label is translated again on activation, so it follows a language change made while the
    /// slot was inactive.
    /// </summary>
    protected override void OnActivate() => SetLocalize();

    public void SetEvent(Action<ItemInfoCharacter?>? selectHeroEvent, Action? addHeroEvent)
    {
        OnSelectHeroEvent = selectHeroEvent;
        OnAddHeroEvent = addHeroEvent;
    }

    public virtual void SetInfo(ItemInfoCharacter? itemInfo, bool bEquip)
    {
        m_itemCharacter = itemInfo;
        IUITools.SetActive(m_objAdd, itemInfo is null);
        IUITools.SetActive(m_objOn, itemInfo is not null);
        if (itemInfo is not null)
        {
            IUITools.SetActive(m_objEquip, bEquip);
            IUITools.SetAtlasSprite(m_imageIcon, itemInfo.GetCharacterIconName(), false);
        }
        // The equipped hero starts out as the selected one, which matches the pick that the strip
        // resets to.
        IUITools.SetActive(m_objSelect, bEquip);
    }

    /// <summary>
    /// A slot lights up when the given hero is its own. The null test keeps empty slots dark:
    /// without it, null would equal the null stored in an empty slot.
    /// </summary>
    public void SetSelect(ItemInfoCharacter? itemInfo) => IUITools.SetActive(m_objSelect, itemInfo is not null && itemInfo == m_itemCharacter);

    public void SetSelect(bool bSelect) => IUITools.SetActive(m_objSelect, bSelect);

    /// <summary>
    /// An empty slot passes null here, so the receiver has to accept it; the strip's handler
    /// ignores it.
    /// </summary>
    public void OnHeroSelect() => OnSelectHeroEvent?.Invoke(m_itemCharacter);

    public void OnHeroAdd() => OnAddHeroEvent?.Invoke();

    public void SetLocalize()
    {
        if (m_arryTextLocalize.Length > 0) IUITools.SetLabelText(m_arryTextLocalize[0], qirDataManager.ToLocalize("$strKey_Hero_Battle"));
    }

    public virtual void OnLanguageChange() => SetLocalize();
}
