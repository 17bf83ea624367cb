using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Canvas;

/// <summary>What a graphic draws with: its canvas's draw list, its node's matrix to screen units, the opacity of its
/// groups and the clip rectangle of the viewports it sits in.</summary>
public readonly struct CanvasPainter
{
    readonly CanvasDrawList m_list;

    internal CanvasPainter(CanvasDrawList list, in CanvasMatrix matrix, float alpha, PixelRect? clip)
    {
        m_list = list;
        Matrix = matrix;
        Alpha = alpha;
        Clip = clip;
    }

    /// <summary>
    /// The highest tint alpha left undrawn. A graphic this faint moves no pixel by more than one level in 255: it is
    /// there to take taps (a click block across the screen), not to be seen, and drawing it would blend every pixel it
    /// covers. Taps find it all the same, since they walk the tree and not the draw list.
    /// </summary>
    public const byte Unseen = 1;

    public CanvasMatrix Matrix { get; }

    /// <summary>The product of the opacity groups above the graphic.</summary>
    public float Alpha { get; }

    public PixelRect? Clip { get; }

    /// <summary>Real pixels per canvas unit, for rasterising text at the size it is shown.</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(Matrix.Xx * Matrix.Yy - Matrix.Yx * Matrix.Xy)) * Screen.PixelScale;

    /// <summary>
    /// A local point moved onto the nearest real pixel when the node is drawn upright (glyphs stay crisp); unchanged
    /// when it is turned.
    /// </summary>
    public Vector2 SnapToPixel(Vector2 local)
    {
        var m = Matrix;
        if (m.Xy != 0f || m.Yx != 0f || m.Xx == 0f || m.Yy == 0f) return local;
        var scale = Screen.PixelScale;
        var real = m.Apply(local) * scale;
        return new Vector2(
            local.X + (MathF.Round(real.X) - real.X) / (m.Xx * scale),
            local.Y + (MathF.Round(real.Y) - real.Y) / (m.Yy * scale));
    }

    /// <summary>A rectangle in the node's local units; <paramref name="uv"/> from the bottom left of the texture.</summary>
    public void AddRect(Texture? texture, CanvasBatchKind kind, PixelRect rect, PixelRect uv, Colour colour)
    {
        if (rect.Width == 0f || rect.Height == 0f) return;
        var tint = Tinted(colour);
        if (tint.A <= Unseen) return;
        if (Clip is { } clip && !clip.Overlaps(Matrix.Bounds(rect))) return;
        m_list.AddQuad(texture, kind, Clip,
            new CanvasVertex(Matrix.Apply(new Vector2(rect.XMin, rect.YMin)), new Vector2(uv.XMin, uv.YMin), tint),
            new CanvasVertex(Matrix.Apply(new Vector2(rect.XMax, rect.YMin)), new Vector2(uv.XMax, uv.YMin), tint),
            new CanvasVertex(Matrix.Apply(new Vector2(rect.XMax, rect.YMax)), new Vector2(uv.XMax, uv.YMax), tint),
            new CanvasVertex(Matrix.Apply(new Vector2(rect.XMin, rect.YMax)), new Vector2(uv.XMin, uv.YMax), tint));
    }

    /// <summary>A quad from four local corners (bottom left, bottom right, top right, top left) and their texture points.</summary>
    public void AddQuad(Texture? texture, CanvasBatchKind kind, Colour colour,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        var tint = Tinted(colour);
        if (tint.A <= Unseen) return;
        m_list.AddQuad(texture, kind, Clip,
            new CanvasVertex(Matrix.Apply(p0), uv0, tint),
            new CanvasVertex(Matrix.Apply(p1), uv1, tint),
            new CanvasVertex(Matrix.Apply(p2), uv2, tint),
            new CanvasVertex(Matrix.Apply(p3), uv3, tint));
    }

    Colour32 Tinted(Colour colour) => new Colour(colour.R, colour.G, colour.B, colour.A * Alpha);
}
