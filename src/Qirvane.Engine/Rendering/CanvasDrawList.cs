using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// What one canvas draws in a frame, in order: quads batched by texture and clip. Reused every frame, so filling it
/// in steady state allocates nothing.
/// </summary>
public sealed class CanvasDrawList
{
    CanvasVertex[] m_vertices = new CanvasVertex[1024];
    int[] m_indices = new int[1536];
    readonly List<CanvasBatch> m_batches = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<CanvasVertex> Vertices => m_vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => m_indices.AsSpan(0, IndexCount);

    public IReadOnlyList<CanvasBatch> Batches => m_batches;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        m_batches.Clear();
    }

    /// <summary>Adds a quad from its four corners: bottom left, bottom right, top right, top left.</summary>
    public void AddQuad(Texture? texture, CanvasBatchKind kind, PixelRect? clip,
        in CanvasVertex bottomLeft, in CanvasVertex bottomRight, in CanvasVertex topRight, in CanvasVertex topLeft)
    {
        EnsureRoom(4, 6);
        var first = VertexCount;
        m_vertices[first] = bottomLeft;
        m_vertices[first + 1] = bottomRight;
        m_vertices[first + 2] = topRight;
        m_vertices[first + 3] = topLeft;
        VertexCount += 4;

        var at = IndexCount;
        m_indices[at] = first;
        m_indices[at + 1] = first + 1;
        m_indices[at + 2] = first + 2;
        m_indices[at + 3] = first;
        m_indices[at + 4] = first + 2;
        m_indices[at + 5] = first + 3;
        IndexCount += 6;

        var last = m_batches.Count - 1;
        if (last >= 0 && m_batches[last] is var batch && batch.Texture == texture && batch.Kind == kind && batch.Clip == clip)
            m_batches[last] = batch with { IndexCount = batch.IndexCount + 6 };
        else
            m_batches.Add(new CanvasBatch(texture, kind, at, 6, clip));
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

    void EnsureRoom(int vertices, int indices)
    {
        if (VertexCount + vertices > m_vertices.Length) Array.Resize(ref m_vertices, m_vertices.Length * 2);
        if (IndexCount + indices > m_indices.Length) Array.Resize(ref m_indices, m_indices.Length * 2);
    }
}
