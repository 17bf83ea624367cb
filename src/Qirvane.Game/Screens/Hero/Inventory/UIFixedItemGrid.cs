/*
 * Lays a list of items over a fixed number of cells. SetInfo stores the list and rebuilds the
 * view; UpdateDragList then takes cells one by one through CreateEmptyItem and fills each from the
 * list. The cell count never depends on the list, so a null or short list leaves empty cells.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// A grid of columns x rows item cells that shows a workshop's chosen items in order, empty cells after them; a tap on
/// a filled cell hands its item to <see cref="OnSelectItemEvent"/>.
/// </summary>
public abstract class UIFixedItemGrid<TItem> : UIListBase where TItem : ItemInfo
{
    public List<TItem>? m_listEquipItem;
    public Action<ItemInfo?>? OnSelectItemEvent;
    public string m_strItemTemplate = "UI_Item";

    protected override void OnCreate()
    {
        m_ItemPrefab ??= GameResourceManager.Instance?.GetUIPrefab(m_strItemTemplate);
        base.OnCreate();
        // Each side counts as at least 1, so 5 columns and 0 rows still give 5 cells.
        m_nShowFullCount = Math.Max(1, m_nHorizontalCount) * Math.Max(1, m_nVerticalCount);
    }

    public override ScrollMovement GetScrollViewMovement() => ScrollMovement.Vertical;

    public override int GetDataCount() => m_nShowFullCount;

    public void SetInfo(List<TItem>? list)
    {
        m_listEquipItem = list;
        OnDrageValueChanged(Vector2.Zero);
        InitScrollView();
    }

    public IEnumerable<UIItem> Cells()
    {
        foreach (var cell in m_listItem)
            if (cell is UIItem item) yield return item;
    }

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        for (var i = nStart; i < m_nShowFullCount && nIndex < m_nShowFullCount; i++)
        {
            if (CreateEmptyItem(ref nIndex, nStart, ref x, ref y) is not UIItem cell) break;
            // Past the end of the list the cell gets null: with 3 items, cell 3 and those after it
            // stay empty.
            cell.SetInfo(m_listEquipItem is { } list && i < list.Count ? list[i] : null);
        }
    }

    protected override UIListItemBase? CreateEmptyItem(ref int nIndex, int nStart, ref float x, ref float y)
    {
        var cell = TakeCell(ref nIndex, ref x, ref y);
        (cell as UIItem)?.SetInfo(null);
        return cell;
    }

    /// <summary>
    /// The handler is passed on when the cell is created, so OnSelectItemEvent must be set before;
    /// a later assignment doesn't reach existing cells.
    /// </summary>
    protected override void OnCellCreated(UIListItemBase cell) => (cell as UIItem)?.SetEvent(OnSelectItemEvent, null);
}
