/*
 * Filters and sorts a list of items and shows it in a limited pool of cells. SetInfo takes the
 * list, settles the number of slots, sorts and redraws from the top; UpdateDragList then binds the
 * cells to data positions from a given start. Selected ids are kept apart from the cells and are
 * read again at each binding, so a cell can be given another item without losing the selection.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// The inventory's grid: as many slots as the tab holds, the items first (best grade, then level, then locked) and empty
/// slots after them. The selection is kept by item id, so it survives scrolling and re-binding; browse and enchant take
/// one item, break and multi-enchant up to <see cref="MaxSelect"/>.
/// </summary>
public class UIInventoryItemList : UIListBase
{
    public const int MaxSelect = 20;

    public List<ItemInfo>? m_listInvenItem;
    /// <summary>
    /// The filtered and sorted copy that cells are bound from; the caller's list keeps its own
    /// order.
    /// </summary>
    public readonly List<ItemInfo> m_listSortInvenItem = [];
    public int m_nItemFullCount;
    public readonly List<long> m_listSelectItemUID = [];
    /// <summary>
    /// A grade whose bit is set here is left out of the grid, and 0 shows all grades.
    /// </summary>
    public int m_nSortGrade;
    public InventoryContentsType m_eInvenContentsType;
    public CommDefine.ClassType m_ePlayerClassType;
    public string m_strItemTemplate = "UI_Item";

    public Action<ItemInfo?>? OnSelectItemEvent;
    public Func<ItemInfo?, bool>? OnCheckAbilityUpEvent;

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        base.OnCreate();
    }

    public void SetEvent(Action<ItemInfo?>? selectItemEvent, Func<ItemInfo?, bool>? checkAbilityUpEvent)
    {
        OnSelectItemEvent = selectItemEvent;
        OnCheckAbilityUpEvent = checkAbilityUpEvent;
    }

    public void SetInfo(List<ItemInfo> listItem, int nFullCount, CommDefine.ClassType eClassType)
    {
        m_listInvenItem = listItem;
        m_ePlayerClassType = eClassType;
        // A capacity of 0 means the tab has no limit, so the slots follow from the number of
        // items.
        m_nItemFullCount = nFullCount == 0 ? SlotsFor(listItem.Count) : nFullCount;
        m_bShowEmptySlotCount = m_nItemFullCount == 0;
        SortItemList();
        CalRectScroll();
        InitScrollView();
        // Bound after the scroll is back at the start, so the first row is the first data row.
        OnDrageValueChanged(Vector2.Zero);
    }

    // A tab without capacity shows one pool of cells, or whole rows once the items need more.
    int SlotsFor(int nCount)
    {
        if (nCount <= m_nShowFullCount) return m_nShowFullCount;
        var columns = Math.Max(1, m_nHorizontalCount);
        // Rounds up to whole rows: 23 items in 5 columns give (23 + 4) / 5 = 5 rows, hence 25
        // slots.
        return (nCount + columns - 1) / columns * columns;
    }

    public void SetSortGrade(int nValue)
    {
        m_nSortGrade = nValue;
        SortItemList();
        OnDrageValueChanged(Vector2.Zero);
    }

    public void SetInvenContentsType(InventoryContentsType eType) => m_eInvenContentsType = eType;

    public IReadOnlyList<ItemInfo> GetSortedItems() => m_listSortInvenItem;

    void SortItemList()
    {
        // SetSortGrade may be called before the first list arrives, and there is nothing to sort
        // then.
        if (m_listInvenItem is null) return;
        m_listSortInvenItem.Clear();
        foreach (var item in m_listInvenItem)
            if (!BitwiseOperation.CheckBitSet(m_nSortGrade, (int)item.GetEquipGradeType())) m_listSortInvenItem.Add(item);
        // Comparing b with a puts the highest first, and true ranks above false, so locked items
        // lead among equals. List.Sort is not stable: items equal in all three may change places.
        m_listSortInvenItem.Sort(static (a, b) =>
        {
            var grade = ((int)b.GetEquipGradeType()).CompareTo((int)a.GetEquipGradeType());
            if (grade != 0) return grade;
            var level = b.GetItemLevel().CompareTo(a.GetItemLevel());
            return level != 0 ? level : b.IsLock().CompareTo(a.IsLock());
        });
    }

    /// <summary>
    /// Counts slots and not items, so the empty slots can be scrolled to as well.
    /// </summary>
    public override int GetDataCount() => m_nItemFullCount;

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        if (m_listInvenItem is null) return;
        // Stops at the last slot or when the pool is used up: from start 10, with 20 cells and 50
        // slots, it covers positions 10 to 29.
        for (var p = nStart; p < m_nItemFullCount && nIndex < m_nShowFullCount; p++)
        {
            if (CreateEmptyItem(ref nIndex, nStart, ref x, ref y) is not UIItem cell) break;
            var item = p < m_listSortInvenItem.Count ? m_listSortInvenItem[p] : null;
            cell.SetInfo(item);
            // A cell may have shown another item before, so its mark is set from the ids each
            // time, off as well as on.
            cell.OnSelectItem(item is not null && m_listSelectItemUID.Contains(item.GetItemUID()));
            cell.SetDoNotEquip(m_ePlayerClassType);
            cell.ShowNewItem();
        }
    }

    protected override UIListItemBase? CreateEmptyItem(ref int nIndex, int nStart, ref float x, ref float y)
    {
        var cell = TakeCell(ref nIndex, ref x, ref y);
        (cell as UIItem)?.SetInfo(null);
        return cell;
    }

    protected override void OnCellCreated(UIListItemBase cell) => (cell as UIItem)?.SetEvent(OnSelectItemEvent, OnCheckAbilityUpEvent);

    public override UIListItemBase? OnSelectItemByIndex(int nIndex)
    {
        var cell = GetItem(nIndex) as UIItem;
        // Single selection: the old choice is dropped even when the index has no cell.
        if (m_eInvenContentsType is InventoryContentsType.ICT_Base or InventoryContentsType.ICT_Enchant)
        {
            InitSelectItem();
            if (cell is null) return null;
            m_listSelectItemUID.Add(cell.GetItemUID());
            cell.OnSelectItem(true);
            return cell;
        }
        // Multiple selection: null tells the caller that nothing was newly picked. At the limit
        // the cell is still returned, but it stays unselected.
        if (cell is null || cell.IsSelectItem()) return null;
        if (m_listSelectItemUID.Count < MaxSelect)
        {
            cell.OnSelectItem(true);
            m_listSelectItemUID.Add(cell.GetItemUID());
        }
        return cell;
    }

    public override void InitSelectItem()
    {
        base.InitSelectItem();
        m_listSelectItemUID.Clear();
    }

    public bool IsSelectItem(long lUID) => m_listSelectItemUID.Contains(lUID);

    /// <summary>
    /// Returns the live list, so a caller that unselects items while walking through it must work
    /// on a copy.
    /// </summary>
    public List<long> GetSelectItemUID() => m_listSelectItemUID;

    public void OnUnSelectItem(ItemInfo? item)
    {
        if (item is null) return;
        var uid = item.GetItemUID();
        m_listSelectItemUID.Remove(uid);
        CellOf(uid)?.OnSelectItem(false);
    }

    /// <summary>
    /// Selects by item rather than by cell, so items scrolled out of view can be picked too; their
    /// mark appears when they are bound.
    /// </summary>
    public void OnSelctItemGrade(ItemInfo? item)
    {
        if (item is null || m_listSelectItemUID.Count >= MaxSelect) return;
        var uid = item.GetItemUID();
        if (!m_listSelectItemUID.Contains(uid)) m_listSelectItemUID.Add(uid);
        CellOf(uid)?.OnSelectItem(true);
    }

    /// <summary>
    /// Searches the pooled cells only, so null is normal for an item out of view. Empty cells are
    /// passed over before their id is asked for.
    /// </summary>
    UIItem? CellOf(long uid)
    {
        foreach (var cell in m_listItem)
            if (cell is UIItem item && item.m_ItemInfo is not null && item.GetItemUID() == uid) return item;
        return null;
    }

    public void OnChangeLanaguage()
    {
        foreach (var cell in m_listItem) cell.SetLocalize();
    }
}
