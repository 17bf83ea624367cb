/*
 * Shows one hero slot as a button and reports a tap on it through a callback. SetInfo stores the
 * hero that SetSelect and OnClickSelect later read, so a slot can be highlighted or hand over a
 * hero after that call, and an empty slot answers a tap with a message.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>One hero button of the battle-power page.</summary>
public class UIRankHeroInfoItem : Component
{
    public ItemInfoCharacter? m_itemCharacter;
    public SceneObject? m_objOn;
    public SceneObject? m_objSelect;
    public Image? m_imageIcon;
    public Action<ItemInfoCharacter>? OnSelectEvent;

    public void SetEvent(Action<ItemInfoCharacter>? selectEvent) => OnSelectEvent = selectEvent;

    public void SetInfo(ItemInfoCharacter? hero)
    {
        m_itemCharacter = hero;
        IUITools.SetActive(m_objOn, hero is not null);
        if (hero is not null) IUITools.SetAtlasSprite(m_imageIcon, hero.GetCharacterIconName(), false);
    }

    /// <summary>
    /// The null test matters for an empty slot: its stored hero is null too, so a null selection
    /// would otherwise match and light it.
    /// </summary>
    public void SetSelect(ItemInfoCharacter? hero) => IUITools.SetActive(m_objSelect, hero is not null && hero == m_itemCharacter);

    public void OnClickSelect()
    {
        if (m_itemCharacter is { } hero) OnSelectEvent?.Invoke(hero);
        // An empty slot has no ranking to show: say where its hero would come from.
        else SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Rank_NoHeroInSlot"));
    }
}
