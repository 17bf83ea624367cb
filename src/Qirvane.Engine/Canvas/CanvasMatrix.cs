using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A flat transform from a node's local units to screen units: two axis columns and a translation. Canvases are drawn
/// face-on, so depth and tilt drop out.
/// </summary>
public readonly struct CanvasMatrix
{
    public readonly float Xx, Xy, Yx, Yy, Tx, Ty;

    public CanvasMatrix(float xx, float xy, float yx, float yy, float tx, float ty)
    {
        Xx = xx;
        Xy = xy;
        Yx = yx;
        Yy = yy;
        Tx = tx;
        Ty = ty;
    }

    public static CanvasMatrix ScaleTranslate(float scale, Vector2 translation) => new(scale, 0f, 0f, scale, translation.X, translation.Y);

    /// <summary>This matrix applied after the child's local placement.</summary>
    public CanvasMatrix Then(Transform child)
    {
        var rotation = child.LocalRotation;
        var scale = child.LocalScale;
        var position = child.LocalPosition;
        var x = rotation * new Vector3(scale.X, 0f, 0f);
        var y = rotation * new Vector3(0f, scale.Y, 0f);
        return new CanvasMatrix(
            Xx * x.X + Yx * x.Y, Xy * x.X + Yy * x.Y,
            Xx * y.X + Yx * y.Y, Xy * y.X + Yy * y.Y,
            Xx * position.X + Yx * position.Y + Tx, Xy * position.X + Yy * position.Y + Ty);
    }

    public Vector2 Apply(Vector2 local) => new(Xx * local.X + Yx * local.Y + Tx, Xy * local.X + Yy * local.Y + Ty);

    /// <summary>Screen to local; false when the node is squashed flat and has no inside.</summary>
    public bool TryInvert(Vector2 screen, out Vector2 local)
    {
        var det = Xx * Yy - Yx * Xy;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        var dx = screen.X - Tx;
        var dy = screen.Y - Ty;
        local = new Vector2((Yy * dx - Yx * dy) / det, (-Xy * dx + Xx * dy) / det);
        return true;
    }

    /// <summary>A screen vector in local units.</summary>
    public Vector2 InvertVector(Vector2 screen)
    {
        var det = Xx * Yy - Yx * Xy;
        if (MathF.Abs(det) < 1e-12f) return Vector2.Zero;
        return new Vector2((Yy * screen.X - Yx * screen.Y) / det, (-Xy * screen.X + Xx * screen.Y) / det);
    }

    /// <summary>The screen box around a local rectangle.</summary>
    public PixelRect Bounds(PixelRect rect)
    {
        var a = Apply(new Vector2(rect.XMin, rect.YMin));
        var b = Apply(new Vector2(rect.XMax, rect.YMin));
        var c = Apply(new Vector2(rect.XMax, rect.YMax));
        var d = Apply(new Vector2(rect.XMin, rect.YMax));
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new PixelRect(minX, minY, maxX - minX, maxY - minY);
    }
}
