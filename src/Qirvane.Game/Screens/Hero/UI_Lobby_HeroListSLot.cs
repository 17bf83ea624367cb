using Qirvane.Engine.Canvas;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>A hero slot of the lobby: the hero's face, or the plus of an empty slot that leads to the hero shop.</summary>
public class UI_Lobby_HeroListSLot : UIBase
{
    public Image? m_FaceImgage;
    public Image? m_PlusImgage;
    public Image? m_SelectImgage;
    public ItemInfoCharacter? m_Character;

    public Action<ItemInfoCharacter?>? m_OnClickCharacterEvent;
    public Action? m_OnClickEmptySlotEvent;

    public void SetInfo(ItemInfoCharacter? hero, bool bEquip)
    {
        m_Character = hero;
        IUITools.SetActive(m_SelectImgage, bEquip);
        IUITools.SetActive(m_PlusImgage, false);
        IUITools.SetActive(m_FaceImgage, true);
        IUITools.SetAtlasSprite(m_FaceImgage, hero?.GetCharacterIconName(), false);
    }

    public void SetEvent(Action<ItemInfoCharacter?>? faceEvent, Action? emptyEvent)
    {
        m_OnClickCharacterEvent = faceEvent;
        m_OnClickEmptySlotEvent = emptyEvent;
    }

    // One control covers the slot: a face changes the hero, the plus of an empty slot goes to the shop.
    public void OnClickSlot()
    {
        if (m_Character is not null) OnClickCharSlot();
        else OnClickEmptySlot();
    }

    public void OnClickCharSlot() => m_OnClickCharacterEvent?.Invoke(m_Character);

    public void OnClickEmptySlot() => m_OnClickEmptySlotEvent?.Invoke();
}
