using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Where canvas quads draw wholly opaque pixels: an opaque tint over texels that are all opaque in the whole of what the
/// filter reads for each pixel (the two by two texels round every point looked up). Such a pixel shows the canvas
/// alone, so the world under it need not be shaded: the world's cameras write these quads into depth at the near
/// plane before their own draws (<see cref="CanvasPainter.DrawCover"/>), and the depth test rejects what lies under
/// them. A quad whose texels are opaque only in part gives the block of them that is (a panel's edge, an icon with
/// round corners), shrunk to the pixels whose looks stay inside it; a ring gives nothing. Text is left out.
/// </summary>
sealed class CanvasCover(Func<Texture, OpaqueTexels?> opaque)
{
    // How far inside its opaque block, in texels, a pixel's look must stay: the rasteriser works the texture
    // coordinate out from the quad's corners, so the same pixel may look a rounding apart in the canvas's own draw.
    const float Margin = 1f / 64f;

    // Sprites drawn again and again keep their answer, by texture, version and texture rectangle.
    const int MostKept = 4096;

    readonly Dictionary<(int Texture, int Version, float U0, float V0, float U1, float V1), (int X0, int Y0, int X1, int Y1)?> m_blocks = [];
    readonly List<(PixelRect? Clip, int First, int Count)> m_runs = [];
    CanvasVertex[] m_vertices = new CanvasVertex[6 * 64];

    /// <summary>Six corners a quad, in runs of one clip each.</summary>
    public ReadOnlySpan<CanvasVertex> Vertices => m_vertices.AsSpan(0, VertexCount);

    public int VertexCount { get; private set; }

    public IReadOnlyList<(PixelRect? Clip, int First, int Count)> Runs => m_runs;

    public void Clear()
    {
        VertexCount = 0;
        m_runs.Clear();
    }

    /// <summary>Adds what <paramref name="list"/> covers wholly opaque.</summary>
    public void Add(CanvasDrawList list)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        var batches = list.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Kind != CanvasBatchKind.Image) continue;
            var texels = batch.Texture is { } texture ? opaque(texture) : null;
            if (batch.Texture is not null && texels is null) continue;
            var start = VertexCount;
            var end = Math.Min(batch.FirstIndex + batch.IndexCount, indices.Length);
            for (var i = batch.FirstIndex; i + 6 <= end; i += 6)
            {
                // Each quad's indices are its bottom left, bottom right and top right corners, then the first, third and top left.
                var a = vertices[indices[i]];
                var bottomRight = vertices[indices[i + 1]];
                var c = vertices[indices[i + 2]];
                var d = vertices[indices[i + 5]];
                if (a.Colour.A != 255 || bottomRight.Colour.A != 255 || c.Colour.A != 255 || d.Colour.A != 255) continue;
                if (batch.Texture is null) AddQuad(a, bottomRight, c, d);
                else AddTextured(batch.Texture, texels!, a, bottomRight, c, d);
            }
            if (VertexCount == start) continue;
            if (m_runs.Count > 0 && m_runs[^1].Clip == batch.Clip && m_runs[^1].First + m_runs[^1].Count == start)
                m_runs[^1] = m_runs[^1] with { Count = m_runs[^1].Count + VertexCount - start };
            else
                m_runs.Add((batch.Clip, start, VertexCount - start));
        }
    }

    void AddTextured(Texture texture, OpaqueTexels texels, in CanvasVertex a, in CanvasVertex b, in CanvasVertex c, in CanvasVertex d)
    {
        var u0 = MathF.Min(MathF.Min(a.Uv.X, b.Uv.X), MathF.Min(c.Uv.X, d.Uv.X));
        var u1 = MathF.Max(MathF.Max(a.Uv.X, b.Uv.X), MathF.Max(c.Uv.X, d.Uv.X));
        var v0 = MathF.Min(MathF.Min(a.Uv.Y, b.Uv.Y), MathF.Min(c.Uv.Y, d.Uv.Y));
        var v1 = MathF.Max(MathF.Max(a.Uv.Y, b.Uv.Y), MathF.Max(c.Uv.Y, d.Uv.Y));
        // In texels, rows from the top: a look at s reads texels floor(s - 1/2) and the one after.
        var (w, h) = (texels.Width, texels.Height);
        float sMin = u0 * w, sMax = u1 * w, tMin = (1f - v1) * h, tMax = (1f - v0) * h;
        var x0 = Math.Max((int)MathF.Floor(sMin - 0.5f), 0);
        var x1 = Math.Min((int)MathF.Floor(sMax - 0.5f) + 1, w - 1);
        var y0 = Math.Max((int)MathF.Floor(tMin - 0.5f), 0);
        var y1 = Math.Min((int)MathF.Floor(tMax - 0.5f) + 1, h - 1);
        var key = (texture.Id, texture.Version, u0, v0, u1, v1);
        if (!m_blocks.TryGetValue(key, out var block))
        {
            if (m_blocks.Count >= MostKept) m_blocks.Clear();
            block = x0 <= x1 && y0 <= y1 ? texels.Inner(x0, y0, x1, y1) : null;
            m_blocks[key] = block;
        }
        if (block is not { } inner) return;
        if (inner == (x0, y0, x1, y1))
        {
            AddQuad(a, b, c, d);
            return;
        }
        // Only a quad upright on the screen and on its texture is cut down to a block.
        if (a.Position.Y != b.Position.Y || d.Position.Y != c.Position.Y || a.Position.X != d.Position.X || b.Position.X != c.Position.X) return;
        if (a.Uv.Y != b.Uv.Y || d.Uv.Y != c.Uv.Y || a.Uv.X != d.Uv.X || b.Uv.X != c.Uv.X) return;
        // The looks that stay in the block; at the texture's edge it clamps, so the edge texel reads as far as it likes.
        var sLow = inner.X0 == 0 ? float.NegativeInfinity : inner.X0 + 0.5f + Margin;
        var sHigh = inner.X1 == w - 1 ? float.PositiveInfinity : inner.X1 + 0.5f - Margin;
        var tLow = inner.Y0 == 0 ? float.NegativeInfinity : inner.Y0 + 0.5f + Margin;
        var tHigh = inner.Y1 == h - 1 ? float.PositiveInfinity : inner.Y1 + 0.5f - Margin;
        if (!Span(a.Position.X, b.Position.X, a.Uv.X * w, b.Uv.X * w, sLow, sHigh, out var left, out var right)) return;
        if (!Span(a.Position.Y, d.Position.Y, (1f - a.Uv.Y) * h, (1f - d.Uv.Y) * h, tLow, tHigh, out var bottom, out var top)) return;
        var colour = a.Colour;
        AddQuad(new CanvasVertex(new Vector2(left, bottom), default, colour), new CanvasVertex(new Vector2(right, bottom), default, colour),
            new CanvasVertex(new Vector2(right, top), default, colour), new CanvasVertex(new Vector2(left, top), default, colour));
    }

    // The part of the screen span p0..p1, whose texel coordinate runs from s0 to s1, that looks between low and high.
    static bool Span(float p0, float p1, float s0, float s1, float low, float high, out float from, out float to)
    {
        (from, to) = (MathF.Min(p0, p1), MathF.Max(p0, p1));
        if (s0 == s1) return s0 >= low && s0 <= high && from < to;
        var atLow = p0 + (low - s0) / (s1 - s0) * (p1 - p0);
        var atHigh = p0 + (high - s0) / (s1 - s0) * (p1 - p0);
        if (float.IsFinite(atLow) || float.IsFinite(atHigh))
        {
            var (l, h) = (MathF.Min(atLow, atHigh), MathF.Max(atLow, atHigh));
            if (float.IsNaN(l) || float.IsNaN(h)) return false;
            from = MathF.Max(from, l);
            to = MathF.Min(to, h);
        }
        return from < to;
    }

    void AddQuad(in CanvasVertex a, in CanvasVertex b, in CanvasVertex c, in CanvasVertex d)
    {
        if (VertexCount + 6 > m_vertices.Length) Array.Resize(ref m_vertices, m_vertices.Length * 2);
        var v = m_vertices;
        var at = VertexCount;
        v[at] = a;
        v[at + 1] = b;
        v[at + 2] = c;
        v[at + 3] = a;
        v[at + 4] = c;
        v[at + 5] = d;
        VertexCount += 6;
    }
}
