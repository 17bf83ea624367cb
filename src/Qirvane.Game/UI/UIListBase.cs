using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using RectNode = Qirvane.Engine.Canvas.RectNode;
using ScrollView = Qirvane.Engine.Canvas.ScrollView;

namespace Qirvane.Game.UI;

/// <summary>
/// The base of every scrolling list: a fixed pool of cells made from one template, sized to what the viewport shows plus
/// a margin, re-bound to data as the user scrolls, so a list of any length costs only the pool. A subclass supplies the
/// data count and the binding of data to cells (<see cref="UpdateDragList"/>).
/// </summary>
public class UIListBase : Component
{
    public ScrollView? m_ScrollRect;
    public RectNode? m_rectTransScroll;
    public RectNode? m_Grid;
    public Template? m_ItemPrefab;
    public int m_nItemHeight;
    public int m_nItemWidth;
    public int m_nHorizontalCount = 1;
    public int m_nVerticalCount = 1;
    public bool m_bShowEmptySlotCount;
    public int m_nShowFullCount;

    protected readonly List<UIListItemBase> m_listItem = [];
    protected RectNode? m_rectTrans;
    protected Vector2 m_vScrollSize;
    protected Vector2 m_vScrollPosition;
    Vector2? m_vContentHome;
    protected int m_nSelectItemIndex = -1;

    Action<Vector2>? m_onScroll;
    EventListenerUIListItemBase? m_onSelect;
    Action? m_onDoubleClick;

    /// <summary>
    /// What a list's screen template may leave unbound: the cell template, found by name among the screens; the scroll
    /// view on the list's own object; and that view's content. A list calls this before the base's <see cref="OnCreate"/>.
    /// </summary>
    protected void BindOwnParts(string? itemTemplate)
    {
        if (itemTemplate is not null) m_ItemPrefab ??= GameResourceManager.Instance?.GetUIPrefab(itemTemplate);
        m_ScrollRect ??= GetComponent<ScrollView>();
        if (m_ScrollRect is not null && m_ScrollRect.Content is null) m_ScrollRect.Content = m_rectTransScroll;
    }

    protected override void OnCreate()
    {
        m_rectTrans = Viewport();
        if (m_rectTrans is not null)
        {
            m_vScrollSize = m_rectTrans.Size;
            m_vScrollPosition = ContentHome();
            SetContentRect();
        }
        if (m_ScrollRect is not null) m_ScrollRect.OnValueChanged.AddListener(m_onScroll ??= OnDrageValueChanged);
        m_nShowFullCount = GetScrollViewMovement() switch
        {
            ScrollMovement.Vertical => m_nHorizontalCount * ((int)(ViewSize().Y / Math.Abs(m_nItemHeight)) + 1) + 1,
            // Halves go to the even neighbour: 4.5 cells in view make a pool for 4.
            ScrollMovement.Horizontal => m_nVerticalCount * ((int)Math.Round(ViewSize().X / Math.Abs(m_nItemWidth), MidpointRounding.ToEven) + 1) + 1,
            _ => m_nShowFullCount + 1,
        };
    }

    /// <summary>
    /// The pool of a list that works its size out again each time it is shown: the lines in view plus one, times the
    /// items a line, without the spare item of creation. A custom list keeps the size it has.
    /// </summary>
    protected int ShownPoolSize()
    {
        var view = Viewport()?.Size ?? Vector2.Zero;
        return GetScrollViewMovement() switch
        {
            ScrollMovement.Vertical when m_nItemHeight != 0 => m_nHorizontalCount * ((int)(view.Y / Math.Abs(m_nItemHeight)) + 1),
            ScrollMovement.Horizontal when m_nItemWidth != 0 =>
                m_nVerticalCount * ((int)Math.Round(view.X / Math.Abs(m_nItemWidth), MidpointRounding.ToEven) + 1),
            _ => m_nShowFullCount,
        };
    }

    protected override void OnDestroy()
    {
        if (m_ScrollRect is not null && m_onScroll is not null) m_ScrollRect.OnValueChanged.RemoveListener(m_onScroll);
    }

    RectNode? Viewport() => m_ScrollRect is { IsAttached: true } scroll ? scroll.Viewport ?? scroll.Transform as RectNode : Transform as RectNode;

    /// <summary>
    /// Where the content rests before any scroll: beside the view in the view's parent, the view's own place; inside
    /// the view, the place its template gave it (the view's place in its parent would push it down the list).
    /// </summary>
    Vector2 ContentHome()
    {
        if (m_rectTransScroll is { } content && m_rectTrans is { } view && content.Parent == view)
        {
            m_vContentHome ??= new Vector2(content.LocalPosition.X, content.LocalPosition.Y);
            return m_vContentHome.Value;
        }
        return m_rectTrans is null ? Vector2.Zero : new Vector2(m_rectTrans.LocalPosition.X, m_rectTrans.LocalPosition.Y);
    }

    Vector2 ViewSize() => m_rectTrans?.Size ?? Vector2.Zero;

    void SetContentRect()
    {
        if (m_rectTransScroll is null) return;
        m_rectTransScroll.LocalPosition = new Vector3(m_vScrollPosition.X, m_vScrollPosition.Y, 0f);
        m_rectTransScroll.SizeDelta = m_vScrollSize;
    }

    public virtual ScrollMovement GetScrollViewMovement() =>
        m_ScrollRect is null ? ScrollMovement.Custom : m_ScrollRect.Vertical ? ScrollMovement.Vertical : ScrollMovement.Horizontal;

    /// <summary>Sizes the content to the data; a list shorter than its viewport keeps the viewport's size and place.</summary>
    public virtual void CalRectScroll()
    {
        m_rectTrans ??= Viewport();
        if (m_rectTrans is not null)
        {
            m_vScrollSize = m_rectTrans.Size;
            m_vScrollPosition = ContentHome();
        }
        var movement = GetScrollViewMovement();
        if (movement == ScrollMovement.Vertical) FitHeight(GetDataCount());
        else if (movement == ScrollMovement.Horizontal) FitWidth(GetDataCount());
        SetContentRect();
    }

    void FitHeight(int count)
    {
        var lines = count / m_nHorizontalCount + (count % m_nHorizontalCount > 0 ? 1 : 0);
        var margin = Math.Abs((int)((m_Grid?.Rect.Y ?? 0f) + m_nItemHeight * 0.5f));
        var height = lines * m_nItemHeight + 2 * margin;
        if (ViewSize().Y >= height) return;
        m_vScrollSize.Y = height;
        m_vScrollPosition.Y = 0f;
    }

    // The horizontal margin is not made positive: a grid left of the half-cell mark narrows the content.
    void FitWidth(int count)
    {
        var columns = count / m_nVerticalCount + (count % m_nVerticalCount > 0 ? 1 : 0);
        var margin = (int)((m_Grid?.LocalPosition.X ?? 0f) - m_nItemWidth * 0.5f);
        var width = columns * m_nItemWidth + 2 * margin;
        if (ViewSize().X >= width) return;
        m_vScrollSize.X = width;
        m_vScrollPosition.X = 0f;
    }

    /// <summary>Advances the layout cursor past a cell: rows left to right then down, or columns top to bottom then right.</summary>
    public virtual void CalNextItemPosition(ref float x, ref float y, int nWidth, int nHeight, int nIndex)
    {
        switch (GetScrollViewMovement())
        {
            case ScrollMovement.Vertical:
                x += nWidth;
                if (x >= nWidth * m_nHorizontalCount)
                {
                    x = 0f;
                    y -= nHeight;
                }
                break;
            case ScrollMovement.Horizontal:
                y -= nHeight;
                if (y <= -(nHeight * m_nVerticalCount))
                {
                    y = 0f;
                    x += nWidth;
                }
                break;
        }
    }

    /// <summary>Lays every pooled cell out again from the start, renumbering them by pool position.</summary>
    public virtual void RePosition()
    {
        float x = 0f, y = 0f;
        for (var i = 0; i < m_listItem.Count; i++)
        {
            m_listItem[i].m_Index = i;
            RePosition(m_listItem[i], ref x, ref y);
        }
    }

    public void RePosition(UIListItemBase item, ref float x, ref float y)
    {
        item.GetTransform().LocalPosition = new Vector3(x, y, 0f);
        CalNextItemPosition(ref x, ref y, m_nItemWidth, m_nItemHeight, 0);
    }

    public virtual UIListItemBase? OnSelectItemByIndex(int nIndex)
    {
        if (GetItem(m_nSelectItemIndex) is { } previous) previous.OnSelectItem(false);
        m_nSelectItemIndex = nIndex;
        if (GetItem(nIndex) is { } item)
        {
            item.OnSelectItem(true);
            return item;
        }
        m_nSelectItemIndex = -1;
        return null;
    }

    public virtual void InitSelectItem()
    {
        foreach (var item in m_listItem) item.OnSelectItem(false);
    }

    /// <summary>The double-click hook cells call; lists that care override it.</summary>
    public virtual void OnSelectItem()
    {
    }

    public virtual UIListItemBase? GetItem(int nIndex)
    {
        foreach (var item in m_listItem)
            if (item.m_Index == nIndex) return item;
        return null;
    }

    public virtual int GetDataCount() => m_nShowFullCount;

    public virtual void OnRefreshItem()
    {
        foreach (var item in m_listItem) item.OnRefreshItem();
    }

    /// <summary>Re-binds the pool to the data from the first visible position; runs on every scroll movement.</summary>
    public virtual void OnDrageValueChanged(Vector2 value)
    {
        var anchored = m_rectTransScroll?.AnchoredPosition ?? Vector2.Zero;
        var line = anchored.Y > 0f && m_nItemHeight >= 1 ? (int)(anchored.Y / m_nItemHeight) : 0;
        var column = anchored.X < 0f && m_nItemWidth >= 1 ? -(int)(anchored.X / m_nItemWidth) : 0;
        var lineTerm = line >= 1 ? line * m_nHorizontalCount + 1 : 1;
        var columnTerm = column >= 1 ? column * m_nVerticalCount + 1 : 1;
        var start = lineTerm * columnTerm - 1;
        var x = column >= 1 ? column * m_nItemWidth : 0f;
        var y = line >= 1 ? -(line * m_nItemHeight) : 0f;
        var index = 0;
        UpdateDragList(ref index, start, ref x, ref y);
        UpdateRemainList(index, start, x, y);
    }

    /// <summary>
    /// Binds data from <paramref name="nStart"/> to the pool: for each datum, stop when <paramref name="nIndex"/> reaches
    /// the pool size; reuse the cell of that slot (show it, <see cref="RePosition(UIListItemBase, ref float, ref float)"/>,
    /// add 1) or <see cref="CreateItem(string, ref int, ref float, ref float)"/> it; then bind the datum.
    /// </summary>
    protected virtual void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
    }

    /// <summary>
    /// The cell of slot <paramref name="nIndex"/> for the next datum: the pooled one, shown and placed, or a new one, given
    /// its listeners by <see cref="OnCellCreated"/>. Either way the slot counts.
    /// </summary>
    protected UIListItemBase? TakeCell(ref int nIndex, ref float x, ref float y)
    {
        if (nIndex < m_listItem.Count)
        {
            var cell = m_listItem[nIndex];
            IUITools.SetActive(cell, true);
            RePosition(cell, ref x, ref y);
            nIndex++;
            return cell;
        }
        var made = CreateItem(nIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), ref nIndex, ref x, ref y);
        if (made is not null) OnCellCreated(made);
        return made;
    }

    /// <summary>A cell the list has just made: where a list gives its cells their listeners.</summary>
    protected virtual void OnCellCreated(UIListItemBase cell)
    {
    }

    protected virtual void UpdateRemainList(int nIndex, int nStart, float x, float y)
    {
        if (m_bShowEmptySlotCount)
        {
            for (var slot = nIndex; slot < m_nShowFullCount;)
            {
                var before = slot;
                CreateEmptyItem(ref slot, nStart, ref x, ref y);
                if (slot == before) break;
            }
            return;
        }
        for (var i = nIndex; i < m_listItem.Count; i++) IUITools.SetActive(m_listItem[i], false);
    }

    protected virtual UIListItemBase? CreateEmptyItem(ref int nIndex, int nStart, ref float x, ref float y) => null;

    public UIListItemBase? CreateItem(string strName, ref int nIndex, ref float x, ref float y) =>
        m_ItemPrefab is null ? null : CreateItem(m_ItemPrefab, strName, ref nIndex, ref x, ref y, m_nItemWidth, m_nItemHeight);

    public UIListItemBase? CreateItem(Template template, string strName, ref int nIndex, ref float x, ref float y, int nWidth, int nHeight)
    {
        var obj = QuorinFunction.CreateObject(template, m_Grid ?? Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (obj.GetComponent<UIListItemBase>() is not { } item)
        {
            Log.Error($"List cell template '{template.Name}' has no list cell component.");
            SceneObject.Destroy(obj);
            return null;
        }
        item.m_Index = nIndex;
        nIndex += 1;
        item.OnClickEvent = m_onSelect ??= OnSelectItemByIndex;
        item.OnDoubleClickEvent = m_onDoubleClick ??= OnSelectItem;
        item.OnSelectItem(false);
        m_listItem.Add(item);
        CalRectScroll();
        CalNextItemPosition(ref x, ref y, nWidth, nHeight, nIndex);
        return item;
    }

    public void InitScrollView()
    {
        if (m_ScrollRect is null) return;
        m_ScrollRect.VerticalNormalizedPosition = 1f;
        m_ScrollRect.HorizontalNormalizedPosition = 0f;
    }

    public void AllDelItem()
    {
        foreach (var item in m_listItem) SceneObject.Destroy(item.SceneObject);
        m_listItem.Clear();
    }

    public int GetItemCount() => m_listItem.Count;

    public void OnLanguageChange()
    {
        foreach (var item in m_listItem) item.OnLanguageChange();
    }
}
