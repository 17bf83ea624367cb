/*
 * Lays out a list of item records in reusable scroll cells and pads the grid with blank ones. A
 * new list or a reset goes through Rebind; UpdateDragList then fills cells with records and
 * UpdateRemainList handles the cells after them. A selected cell's record leaves through
 * OnSelectLootItemEvent.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The scrolling grid of the items gained in the stage; the list is the caller's and is re-read at each rebind.</summary>
public class UILootItemInfoList : UIListBase
{
    public List<GDItemInfo>? m_listItemInfo;

    public string m_strItemTemplate = "UI_LootItem";

    public Action<GDItemInfo?>? OnSelectLootItemEvent;

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        base.OnCreate();
    }

    public void SetEvent(Action<GDItemInfo?>? selectEvent) => OnSelectLootItemEvent = selectEvent;

    public void SetInfo()
    {
        InitSelectItem();
        Rebind();
    }

    public void OnUpdateLootItemInfo(List<GDItemInfo>? items)
    {
        m_listItemInfo = items;
        Rebind();
    }

    void Rebind()
    {
        CalRectScroll();
        OnDrageValueChanged(Vector2.Zero);
        InitScrollView();
    }

    public override UIListItemBase? OnSelectItemByIndex(int nIndex)
    {
        // The base call selects first, then the record is passed on. The result is null even after
        // a selection, so listeners must use the event.
        if (base.OnSelectItemByIndex(nIndex) is UILootItem cell) OnSelectLootItemEvent?.Invoke(cell.GetItemInfo());
        return null;
    }

    public override int GetDataCount()
    {
        var nCells = m_nHorizontalCount * m_nVerticalCount;
        if (m_listItemInfo is null || m_listItemInfo.Count <= nCells) return nCells;
        var nColumns = Math.Max(1, m_nHorizontalCount);
        // Rounds up to whole rows: with 5 columns and 20 cells, 23 items give (23 + 4) / 5 * 5 =
        // 25.
        return (m_listItemInfo.Count + nColumns - 1) / nColumns * nColumns;
    }

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        if (m_listItemInfo is not null)
        {
            for (var i = nStart; i < m_listItemInfo.Count && nIndex < m_nShowFullCount; i++)
            {
                // The call advances nIndex through its ref parameter and blanks the cell, which
                // the next step fills with its record.
                var cell = CreateEmptyItem(ref nIndex, nStart, ref x, ref y) as UILootItem;
                cell?.SetInfo(m_listItemInfo[i]);
            }
        }
        for (var i = nIndex; i < m_listItem.Count; i++) IUITools.SetActive(m_listItem[i], false);
    }

    protected override void UpdateRemainList(int nIndex, int nStart, float x, float y)
    {
        if (!m_bShowEmptySlotCount)
        {
            for (var i = nIndex; i < m_listItem.Count; i++) IUITools.SetActive(m_listItem[i], false);
            return;
        }
        var nCount = m_listItemInfo is null || m_listItemInfo.Count <= m_nShowFullCount ? m_nShowFullCount : GetDataCount();
        // Blanks stop at the end of the padded data. With 5 columns, 25 shown cells, 28 items and
        // nStart 10, nCount is 30 and nLimit is min(25, 20) = 20.
        var nLimit = Math.Min(m_nShowFullCount, nCount - nStart);
        for (var slot = nIndex; slot < nLimit;)
        {
            var before = slot;
            CreateEmptyItem(ref slot, nStart, ref x, ref y);
            // When no cell was taken the slot does not advance, and without this exit the loop
            // would never end.
            if (slot == before) break;
        }
        for (var i = Math.Max(nLimit, 0); i < m_listItem.Count; i++) IUITools.SetActive(m_listItem[i], false);
    }

    protected override UIListItemBase? CreateEmptyItem(ref int nIndex, int nStart, ref float x, ref float y)
    {
        var cell = TakeCell(ref nIndex, ref x, ref y);
        (cell as UILootItem)?.SetInfo(null);
        return cell;
    }
}
