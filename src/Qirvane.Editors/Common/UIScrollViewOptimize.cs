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

    public void SetBounds(Vector3 center, Vector3 size)
    {
        m_Bounds = (center, size);
        if (View is { } view)
            view.ContentBounds = new PixelRect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
    }
}
