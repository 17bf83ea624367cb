using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>Clips everything below its node to the node's rectangle, for drawing and for the pointer (scroll viewports).</summary>
public sealed class RectClip : Component
{
    /// <summary>Grows (positive) or shrinks the clipped area on each side, in local units.</summary>
    public float Padding { get; set; }

    /// <summary>Moves the clipped area, in local units.</summary>
    public Vector2 Offset { get; set; }
}
