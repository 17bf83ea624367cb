using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Common;

/// <summary>
/// An editor list: one item per shown entry, made from a template under a grid object, laid out in rows or columns
/// by its scroll view's movement, kept and hidden when the list shrinks. A click on an item selects it; a double click
/// confirms it through <see cref="OnSelectItem"/>.
/// </summary>
public class UIToolListBase : Component
{
    public const int MovementHorizontal = 0;
    public const int MovementVertical = 1;
    public const int MovementFree = 2;
    public const int MovementCustom = 3;

    protected readonly List<UIToolListItemBase> m_listItem = [];
    public ScrollView? m_ScrollView;
    public Transform? m_Grid;
    public Template? m_ItemPrefab;
    public int m_nItemHeight = 40;
    public int m_nItemWidth = 40;
    public int m_nHorizontalCount = 1;
    public int m_nVerticalCount;
    public int m_nSelectItemIndex = -1;

    public IReadOnlyList<UIToolListItemBase> Items => m_listItem;

    public UIToolListItemBase? CreateItem(string strName, ref int nIndex, ref float fPosGab_X, ref float fPosGab_Y) =>
        m_ItemPrefab is null ? null : CreateItem(m_ItemPrefab, strName, ref nIndex, ref fPosGab_X, ref fPosGab_Y, m_nItemWidth, m_nItemHeight);

    public UIToolListItemBase? CreateItem(Template template, string strName, ref int nIndex, ref float fPosGab_X, ref float fPosGab_Y,
        int nWidth, int nHeight)
    {
        var obj = QuorinFunction.CreateObject(template, m_Grid ?? Transform);
        obj.Transform.LocalPosition = new Vector3(fPosGab_X, fPosGab_Y, 0f);
        obj.Transform.LocalScale = Vector3.One;
        if (obj.GetComponent<UIToolListItemBase>() is not { } item)
        {
            Log.Error($"List item template '{template.Name}' has no list item component.");
            SceneObject.Destroy(obj);
            return null;
        }
        item.m_Index = nIndex++;
        // Bound through the virtual operations, so a list that overrides them gets the calls.
        item.OnClickEvent = OnSelectItemByIndex;
        item.OnDoubleClickEvent = OnSelectItem;
        RUITools.SetLabelText(item.m_NameLabel, strName);
        item.NonSelectItem();
        m_listItem.Add(item);
        CalNextItemPosition(ref fPosGab_X, ref fPosGab_Y, nWidth, nHeight, nIndex);
        return item;
    }

    /// <summary>Advances the layout cursor: a vertical list fills rows to the right, a horizontal one columns downward.</summary>
    public virtual void CalNextItemPosition(ref float fPosGab_X, ref float fPosGab_Y, int nWidth, int nHeight, int nIndex)
    {
        switch (GetScrollViewMovement())
        {
            case MovementHorizontal:
                fPosGab_Y -= nHeight;
                if (fPosGab_Y <= -(nHeight * m_nVerticalCount))
                {
                    fPosGab_Y = 0f;
                    fPosGab_X += nWidth;
                }
                break;
            case MovementVertical:
                fPosGab_X += nWidth;
                if (fPosGab_X >= nWidth * m_nHorizontalCount)
                {
                    fPosGab_X = 0f;
                    fPosGab_Y -= nHeight;
                }
                break;
        }
    }

    /// <summary>Horizontal 0, vertical 1, both 2; custom 3 without a scroll view or with neither axis.</summary>
    public virtual int GetScrollViewMovement()
    {
        if (m_ScrollView is null) return MovementCustom;
        return (m_ScrollView.Horizontal, m_ScrollView.Vertical) switch
        {
            (true, false) => MovementHorizontal,
            (false, true) => MovementVertical,
            (true, true) => MovementFree,
            _ => MovementCustom,
        };
    }

    public void RePosition(UIToolListItemBase item, ref float fPosGab_X, ref float fPosGab_Y)
    {
        item.SetLocalPosition(new Vector3(fPosGab_X, fPosGab_Y, 0f));
        CalNextItemPosition(ref fPosGab_X, ref fPosGab_Y, m_nItemWidth, m_nItemHeight, item.m_Index);
    }

    /// <summary>Renumbers every item by its place and lays them all out again from the start.</summary>
    public virtual void RePosition()
    {
        float x = 0f, y = 0f;
        for (var i = 0; i < m_listItem.Count; i++)
        {
            m_listItem[i].m_Index = i;
            RePosition(m_listItem[i], ref x, ref y);
        }
    }

    /// <summary>
    /// Shows one item per entry, reusing kept items in index order and making the missing ones, and hides the rest.
    /// <paramref name="fill"/> fills an item from its entry.
    /// </summary>
    protected void Fill<TEntry>(IEnumerable<TEntry> entries, Func<TEntry, string> nameOf, Action<UIToolListItemBase, TEntry> fill)
    {
        var i = 0;
        float x = 0f, y = 0f;
        foreach (var entry in entries)
        {
            var item = GetItem(i);
            if (item is null)
            {
                if (m_ItemPrefab is null) break;
                item = CreateItem(m_ItemPrefab, i.ToString(System.Globalization.CultureInfo.InvariantCulture), ref i, ref x, ref y, m_nItemWidth, m_nItemHeight);
                if (item is null) break;
            }
            else
            {
                RUITools.SetActive(item, true);
                RePosition(item, ref x, ref y);
                i++;
            }
            RUITools.SetLabelText(item.m_NameLabel, nameOf(entry));
            fill(item, entry);
            item.OnInitHover();
        }
        foreach (var item in m_listItem)
            if (item.m_Index >= i) RUITools.SetActive(item, false);
    }

    public virtual UIToolListItemBase? OnSelectItemByIndex(int nIndex)
    {
        if (GetItem(m_nSelectItemIndex) is { } old) old.NonSelectItem();
        m_nSelectItemIndex = nIndex;
        if (GetItem(nIndex) is not { } item)
        {
            m_nSelectItemIndex = -1;
            return null;
        }
        item.SelectItem();
        return item;
    }

    public void InitSelectItem()
    {
        m_nSelectItemIndex = -1;
        foreach (var item in m_listItem) item.NonSelectItem();
    }

    /// <summary>The confirmation of a double click; lists act on it here.</summary>
    public virtual void OnSelectItem()
    {
    }

    public virtual UIToolListItemBase? GetItem(int nIndex)
    {
        foreach (var item in m_listItem)
            if (item.m_Index == nIndex) return item;
        return null;
    }

    public UIToolListItemBase? GetSelectedItem() => GetItem(m_nSelectItemIndex);

    public int GetItemCount() => m_listItem.Count;

    public void AllDelItem()
    {
        foreach (var item in m_listItem) SceneObject.Destroy(item.SceneObject);
        m_listItem.Clear();
    }

    public void InitScrollView() => m_ScrollView?.ResetPosition();

    public virtual void OnLanguageChange()
    {
    }
}
