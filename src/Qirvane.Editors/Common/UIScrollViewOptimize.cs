using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Editors.Common;

/// <summary>A scroll view whose content bounds are set by code rather than measured from its items.</summary>
public class UIScrollViewOptimize : Component
{
    public ScrollView? m_ScrollView;

    /// <summary>Centre and size of the content, in the content's own units.</summary>
    public (Vector3 Center, Vector3 Size) m_Bounds;

    public ScrollView? View => m_ScrollView ??= GetComponent<ScrollView>();

    /// <param name="center">Centre of the content, in the clipping area's units.</param>
    /// <param name="size">Size of the content.</param>
    /// <param name="contentOrigin">Where the content's own origin (its pivot) sits in those units.</param>
    public void SetBounds(Vector3 center, Vector3 size, Vector2 contentOrigin = default)
    {
        m_Bounds = (center, size);
        if (View is { } view)
            view.ContentBounds = new PixelRect(center.X - size.X / 2f - contentOrigin.X, center.Y - size.Y / 2f - contentOrigin.Y, size.X, size.Y);
    }
}
