using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;

namespace Qirvane.Editors.Common;

/// <summary>
/// A list for long entries: its scroll view gets fixed content bounds from the entry count, and while it is dragged
/// the first visible entry is worked out each frame for lists that rebind their items.
/// </summary>
public class UIToolListOptimize : UIToolListBase
{
    protected UIScrollViewOptimize? m_ScrollViewOptimize;
    protected bool m_bDrag;

    protected override void OnCreate() => InitOptimize();

    public virtual void InitOptimize()
    {
        if (ScrollView is not { } view || m_ScrollViewOptimize is not null) return;
        view.OnDragStarted.AddListener(OnDragStart);
        view.OnStopped.AddListener(OnDragFinish);
        m_ScrollViewOptimize = view.GetComponent<UIScrollViewOptimize>() ?? view.SceneObject.AddComponent<UIScrollViewOptimize>();
        m_ScrollViewOptimize.m_ScrollView = view;
    }

    /// <summary>The bounds are set from the entry count instead.</summary>
    protected override void FitContent(int nCount)
    {
    }

    protected override void OnFrame() => UpdateDrag(false);

    public virtual void UpdateDrag(bool bForce)
    {
        if (!m_bDrag && !bForce) return;
        if (ScrollView?.Content is not { } content) return;
        var offset = ClipOffset(content);
        int r, c;
        if (GetScrollViewMovement() == MovementVertical)
        {
            var h = Math.Abs(m_nItemHeight);
            r = h == 0 ? 0 : content.Pivot.Y >= 1f ? -(int)(offset.Y / h) : (int)(offset.Y / h);
            c = m_nHorizontalCount;
        }
        else
        {
            r = m_nItemWidth == 0 ? 0 : (int)(offset.X / m_nItemWidth);
            c = m_nVerticalCount;
        }
        UpdateDragList(c >= 2 ? Math.Max(r, 0) * c : Math.Max(r, 0));
    }

    public virtual void UpdateDragList(int nStartIndex)
    {
    }

    /// <summary>Content bounds for that many entries, never smaller than the clipping area.</summary>
    public virtual void SetScrollViewBounds(int nListFullCount)
    {
        InitOptimize();
        if (m_ScrollViewOptimize is null || ClipRegion() is not { } clip) return;
        var (x, y, w, hgt) = clip;
        if (GetScrollViewMovement() == MovementVertical)
        {
            var rows = m_nHorizontalCount >= 2 ? (int)Math.Ceiling(nListFullCount / (double)m_nHorizontalCount) : nListFullCount;
            var l = m_nItemHeight * rows;
            if (l < 0 && -hgt < l) l = -(int)hgt;
            else if (l > 0 && hgt > l) l = (int)hgt;
            var centre = l >= 0 ? new Vector3(x, hgt / 2f + y - l / 2f, 0f) : new Vector3(x, -l / 2f - (hgt / 2f + y), 0f);
            m_ScrollViewOptimize.SetBounds(centre, new Vector3(w, Math.Abs(l), 0f), ContentOrigin());
        }
        else
        {
            var columns = m_nVerticalCount >= 2 ? (int)Math.Ceiling(nListFullCount / (double)m_nVerticalCount) : nListFullCount;
            float l = m_nItemWidth * columns;
            if (w > l) l = (int)w;
            m_ScrollViewOptimize.SetBounds(new Vector3(l / 2f - (w / 2f - x), y, 0f), new Vector3(l, hgt, 0f), ContentOrigin());
        }
    }

    public void OnDragStart() => m_bDrag = true;

    public void OnDragFinish() => m_bDrag = false;

    /// <summary>
    /// The content's own origin at rest in the clipping area's units, where the bounds are worked out: the point its
    /// anchors give it, the scrolled distance left out. Content centred in the area has its origin at the area's
    /// origin; content that hangs from the area's top left has it at that corner.
    /// </summary>
    Vector2 ContentOrigin()
    {
        if (ScrollView?.Content is not { } content) return Vector2.Zero;
        var at = content.LocalPosition;
        return new Vector2(at.X, at.Y) - content.AnchoredPosition;
    }

    /// <summary>How far the content is scrolled: x grows scrolling right, y falls scrolling down.</summary>
    static Vector2 ClipOffset(RectNode content) => -content.AnchoredPosition;

    /// <summary>Centre and size of the clipping area, in its own units.</summary>
    (float X, float Y, float W, float H)? ClipRegion()
    {
        if (ScrollView is not { } view) return null;
        var node = view.Viewport ?? view.Transform as RectNode;
        if (node is null) return null;
        var rect = node.Rect;
        return (rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, rect.Width, rect.Height);
    }
}
