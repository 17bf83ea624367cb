/*
 * Keeps the row of hero cells in step with the heroes owned and the one picked for the daily
 * dungeon. SetInfo refills the cells from the player's state, while a tap on a cell changes only
 * the local selection.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The daily dungeon's hero slots: the owned heroes and the one chosen for the dungeon.</summary>
public class UIDailyInGameHeroInfo : Component
{
    public readonly List<UIPEHeroEquipItem> m_listHeroEquipItem = [];
    public int m_nEquipedCharacterIndex;
    public int m_nSelectCharacterIndex;

    protected override void OnCreate() => CreateHeroEquip();

    public void CreateHeroEquip() =>
        HuntHeroCells.Create<UIDailyHeroEquipItem>(m_listHeroEquipItem, UIDailyHeroEquipItem.Template, Transform, UIPEInGameHeroInfo.CellX, OnHeroSelect);

    public void SetInfo(PlayerGameInfo? gameInfo)
    {
        // Harmless after OnCreate, since creation returns at once when the list already holds
        // cells.
        CreateHeroEquip();
        m_nEquipedCharacterIndex = m_nSelectCharacterIndex = gameInfo?.GetDailyStageInfo().m_nCharacterSelectIndex ?? 0;
        HuntHeroCells.Fill(m_listHeroEquipItem, gameInfo, m_nEquipedCharacterIndex);
    }

    public void OnHeroSelect(ItemInfoCharacter? itemInfo)
    {
        // An empty cell carries no hero, so it leaves the selection as it was.
        if (itemInfo is null) return;
        m_nSelectCharacterIndex = itemInfo.GetItemIndex();
        foreach (var cell in m_listHeroEquipItem) cell.SetSelect(itemInfo);
    }
}
