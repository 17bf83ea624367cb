/*
 * Fills the lobby's slots from the player's hero list, marks the selected hero, and hands the
 * click callbacks on to the slots, which raise them themselves.
 */
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The row of hero slots of the lobby, one per owned hero in list order; surplus slots stay empty.</summary>
public class UI_Lobby_HeroList : UIBase
{
    public List<UI_Lobby_HeroListSLot> HeroSLotList = [];
    public ItemInfoCharacter? m_itemInfoEquipedCharacter;
    public PlayerGameInfo? m_gameInfo;

    public Action<ItemInfoCharacter?>? m_OnClickEventFace;
    public Action? m_OnClickEventEmpty;

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_gameInfo = gameInfo;
        m_itemInfoEquipedCharacter = gameInfo.GetCurSelectCharacterItemInfo();
        var heroes = gameInfo.GetCharacterItemInfoList();
        // The loop ends at the shorter list: three heroes and five slots fill slots 0 to 2 and
        // leave 3 and 4 untouched, so their m_Character stays null and a click there counts as
        // empty.
        for (var i = 0; i < heroes.Count && i < HeroSLotList.Count; i++)
            HeroSLotList[i].SetInfo(heroes[i], heroes[i] == m_itemInfoEquipedCharacter);
    }

    public void SetEvent(Action<ItemInfoCharacter?>? faceEvent, Action? emptyEvent)
    {
        m_OnClickEventFace = faceEvent;
        m_OnClickEventEmpty = emptyEvent;
        foreach (var slot in HeroSLotList) slot.SetEvent(faceEvent, emptyEvent);
    }
}
