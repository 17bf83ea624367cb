using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Particles;

/// <summary>
/// Geometry rebuilt every frame (particles, trails): vertices given in world space are stored in the owner's local
/// space, since the renderer draws the mesh at its object's transform. Arrays only grow, so a steady effect writes
/// into the same memory every frame.
/// </summary>
sealed class DynamicMeshBuffer
{
    Vector3[] m_positions = new Vector3[16];
    Vector3[] m_normals = new Vector3[16];
    Colour32[] m_colours = new Colour32[16];
    Vector2[] m_uvs = new Vector2[16];
    int[] m_indices = new int[24];
    int m_vertexCount;
    int m_indexCount;
    bool m_resized = true;
    Matrix4 m_toLocal;
    bool m_degenerate;

    public DynamicMeshBuffer(string name) => Mesh = new Mesh(name) { IsDynamic = true };

    public Mesh Mesh { get; }

    public int VertexCount => m_vertexCount;

    /// <summary>Starts a frame's geometry for an owner whose world-to-local matrix is <paramref name="worldToLocal"/>.</summary>
    public void Begin(Matrix4 worldToLocal, bool degenerate)
    {
        m_vertexCount = 0;
        m_indexCount = 0;
        m_toLocal = worldToLocal;
        m_degenerate = degenerate;
    }

    public int Vertex(Vector3 world, Colour32 colour, Vector2 uv)
    {
        if (m_vertexCount == m_positions.Length) GrowVertices();
        var index = m_vertexCount++;
        m_positions[index] = m_degenerate ? Vector3.Zero : m_toLocal.MultiplyPoint3x4(world);
        m_normals[index] = Vector3.Up;
        m_colours[index] = colour;
        m_uvs[index] = uv;
        return index;
    }

    public void Triangle(int a, int b, int c)
    {
        if (m_indexCount + 3 > m_indices.Length)
        {
            Array.Resize(ref m_indices, m_indices.Length * 2);
            m_resized = true;
        }
        m_indices[m_indexCount++] = a;
        m_indices[m_indexCount++] = b;
        m_indices[m_indexCount++] = c;
    }

    /// <summary>Two triangles over four vertices in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public void End()
    {
        if (m_degenerate) m_vertexCount = m_indexCount = 0;
        if (m_resized)
        {
            Mesh.Set(m_positions, m_normals, m_colours, m_uvs, m_indices, m_vertexCount, m_indexCount);
            m_resized = false;
            return;
        }
        Mesh.MarkChanged(m_vertexCount, m_indexCount);
        Mesh.RecalculateBounds();
    }

    void GrowVertices()
    {
        var size = m_positions.Length * 2;
        Array.Resize(ref m_positions, size);
        Array.Resize(ref m_normals, size);
        Array.Resize(ref m_colours, size);
        Array.Resize(ref m_uvs, size);
        m_resized = true;
    }
}
