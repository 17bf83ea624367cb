using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>A pointer event: where, how far it moved this frame, where the press began, and what was hit.</summary>
public readonly record struct PointerInfo(
    Vector2 Screen,
    Vector2 ScreenDelta,
    Vector2 PressScreen,
    Vector2 Wheel,
    int ClickCount,
    Canvas? Canvas,
    Graphic? Graphic)
{
    /// <summary>The movement in canvas units (widget units for nodes that are not scaled themselves).</summary>
    public Vector2 CanvasDelta => Canvas is { } canvas ? ScreenDelta / canvas.ScaleFactor : ScreenDelta;

    /// <summary>The movement in <paramref name="node"/>'s local units.</summary>
    public Vector2 LocalDelta(RectNode node) =>
        node.Canvas is { } canvas ? canvas.MatrixOf(node).InvertVector(ScreenDelta) : ScreenDelta;

    /// <summary>The pointer in <paramref name="node"/>'s local units (relative to its pivot).</summary>
    public Vector2 LocalPosition(RectNode node)
    {
        if (node.Canvas is not { } canvas) return Screen;
        canvas.MatrixOf(node).TryInvert(Screen, out var local);
        return local;
    }
}
