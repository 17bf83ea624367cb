using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// What one canvas draws in a frame: quads batched by texture, kind and clip. A quad joins the latest batch of its
/// kind when no quad drawn after that batch overlaps it, so quads that overlap keep the order they were added in and
/// the picture is the same as drawing every quad in turn, in far fewer draws. Quads that light no pixel (wholly off
/// the screen or clipped away) are left out. Reused every frame, so filling it in steady state allocates nothing.
/// </summary>
public sealed class CanvasDrawList
{
    // How many batches back a quad looks for one it can join; past that it starts a batch of its own.
    const int Reach = 64;

    static readonly PixelRect s_screen = new(0f, 0f, Screen.Width, Screen.Height);

    CanvasVertex[] m_vertices = new CanvasVertex[1024];
    int[] m_indices = new int[1536];
    // Each quad's batch, in the order the quads were added.
    int[] m_quadBatch = new int[256];
    readonly List<CanvasBatch> m_batches = [];
    // What each batch covers on the screen: every quad in it lies inside.
    readonly List<PixelRect> m_covers = [];
    int[] m_next = new int[64];
    bool m_indexed = true;

    public int VertexCount { get; private set; }

    public int IndexCount => VertexCount / 4 * 6;

    public ReadOnlySpan<CanvasVertex> Vertices => m_vertices.AsSpan(0, VertexCount);

    /// <summary>Six indices a quad, batch after batch: each batch is one run.</summary>
    public ReadOnlySpan<int> Indices
    {
        get
        {
            Index();
            return m_indices.AsSpan(0, IndexCount);
        }
    }

    public IReadOnlyList<CanvasBatch> Batches
    {
        get
        {
            Index();
            return m_batches;
        }
    }

    public void Clear()
    {
        VertexCount = 0;
        m_batches.Clear();
        m_covers.Clear();
        m_indexed = true;
    }

    /// <summary>Adds a quad from its four corners: bottom left, bottom right, top right, top left.</summary>
    public void AddQuad(Texture? texture, CanvasBatchKind kind, PixelRect? clip,
        in CanvasVertex bottomLeft, in CanvasVertex bottomRight, in CanvasVertex topRight, in CanvasVertex topLeft)
    {
        // A quad wholly off the screen or clipped away lights no pixel, and is left out.
        var cover = Cover(bottomLeft.Position, bottomRight.Position, topRight.Position, topLeft.Position, clip);
        if (!s_screen.Overlaps(cover)) return;
        var quad = VertexCount / 4;
        EnsureRoom(quad + 1);
        var first = VertexCount;
        m_vertices[first] = bottomLeft;
        m_vertices[first + 1] = bottomRight;
        m_vertices[first + 2] = topRight;
        m_vertices[first + 3] = topLeft;
        VertexCount += 4;

        var batch = Joinable(texture, kind, clip, cover);
        if (batch < 0)
        {
            batch = m_batches.Count;
            m_batches.Add(new CanvasBatch(texture, kind, 0, 0, clip));
            m_covers.Add(cover);
        }
        else
        {
            m_covers[batch] = Union(m_covers[batch], cover);
        }
        var b = m_batches[batch];
        m_batches[batch] = b with { IndexCount = b.IndexCount + 6 };
        m_quadBatch[quad] = batch;
        m_indexed = false;
    }

    /// <summary>An axis-aligned quad with texture coordinates from <paramref name="uv"/> (origin bottom left).</summary>
    public void AddRect(Texture? texture, CanvasBatchKind kind, PixelRect? clip, PixelRect rect, PixelRect uv, Colour32 colour)
    {
        AddQuad(texture, kind, clip,
            new CanvasVertex(new Vector2(rect.XMin, rect.YMin), new Vector2(uv.XMin, uv.YMin), colour),
            new CanvasVertex(new Vector2(rect.XMax, rect.YMin), new Vector2(uv.XMax, uv.YMin), colour),
            new CanvasVertex(new Vector2(rect.XMax, rect.YMax), new Vector2(uv.XMax, uv.YMax), colour),
            new CanvasVertex(new Vector2(rect.XMin, rect.YMax), new Vector2(uv.XMin, uv.YMax), colour));
    }

    // The latest batch of the same texture, kind and clip that the quad may join, or -1: every batch after it must
    // keep clear of the quad, since the quad is drawn before them once it joins.
    int Joinable(Texture? texture, CanvasBatchKind kind, PixelRect? clip, PixelRect cover)
    {
        var stop = Math.Max(0, m_batches.Count - Reach);
        for (var i = m_batches.Count - 1; i >= stop; i--)
        {
            var batch = m_batches[i];
            if (batch.Texture == texture && batch.Kind == kind && batch.Clip == clip) return i;
            if (m_covers[i].Overlaps(cover)) return -1;
        }
        return -1;
    }

    // The corners' bounds, cut to the clip; the rasteriser lights no pixel outside them.
    static PixelRect Cover(Vector2 a, Vector2 b, Vector2 c, Vector2 d, PixelRect? clip)
    {
        var xMin = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var yMin = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var xMax = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var yMax = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        var bounds = new PixelRect(xMin, yMin, xMax - xMin, yMax - yMin);
        return clip is { } within ? within.Intersect(bounds) : bounds;
    }

    static PixelRect Union(PixelRect a, PixelRect b)
    {
        var xMin = MathF.Min(a.XMin, b.XMin);
        var yMin = MathF.Min(a.YMin, b.YMin);
        return new PixelRect(xMin, yMin, MathF.Max(a.XMax, b.XMax) - xMin, MathF.Max(a.YMax, b.YMax) - yMin);
    }

    // Lays the quads' indices out batch after batch, each batch's quads in the order they were added.
    void Index()
    {
        if (m_indexed) return;
        m_indexed = true;
        var at = 0;
        for (var i = 0; i < m_batches.Count; i++)
        {
            var batch = m_batches[i];
            m_batches[i] = batch with { FirstIndex = at };
            at += batch.IndexCount;
        }
        if (m_next.Length < m_batches.Count) m_next = new int[Math.Max(m_batches.Count, m_next.Length * 2)];
        var next = m_next;
        for (var i = 0; i < m_batches.Count; i++) next[i] = m_batches[i].FirstIndex;
        var quads = VertexCount / 4;
        for (var quad = 0; quad < quads; quad++)
        {
            var to = next[m_quadBatch[quad]];
            next[m_quadBatch[quad]] = to + 6;
            var first = quad * 4;
            m_indices[to] = first;
            m_indices[to + 1] = first + 1;
            m_indices[to + 2] = first + 2;
            m_indices[to + 3] = first;
            m_indices[to + 4] = first + 2;
            m_indices[to + 5] = first + 3;
        }
    }

    void EnsureRoom(int quads)
    {
        if (quads * 4 > m_vertices.Length) Array.Resize(ref m_vertices, Math.Max(quads * 4, m_vertices.Length * 2));
        if (quads * 6 > m_indices.Length) Array.Resize(ref m_indices, Math.Max(quads * 6, m_indices.Length * 2));
        if (quads > m_quadBatch.Length) Array.Resize(ref m_quadBatch, Math.Max(quads, m_quadBatch.Length * 2));
    }
}
