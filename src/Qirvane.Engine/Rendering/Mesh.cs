using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinate. Flat shading comes from unshared
/// vertices. The renderer uploads a mesh by id and again when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    static int s_nextId;

    public Mesh(string name = "Mesh")
    {
        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
    }

    public int Id { get; }

    public string Name { get; set; }

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public Colour32[] Colours { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    /// <summary>How many of the vertices and indices are in use; dynamic meshes keep spare room.</summary>
    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int Version { get; private set; }

    /// <summary>Rebuilt often (particles, trails, text in the world): the renderer streams it.</summary>
    public bool IsDynamic { get; set; }

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Sets the geometry. Arrays are kept, not copied: their owner must not change them without calling <see cref="MarkChanged"/>.</summary>
    public void Set(Vector3[] positions, Vector3[] normals, Colour32[] colours, Vector2[] uvs, int[] indices, int vertexCount = -1, int indexCount = -1)
    {
        vertexCount = vertexCount < 0 ? positions.Length : vertexCount;
        indexCount = indexCount < 0 ? indices.Length : indexCount;
        CheckCounts(vertexCount, indexCount, positions.Length, indices.Length);
        Positions = positions;
        Normals = normals;
        Colours = colours;
        Uvs = uvs;
        Indices = indices;
        VertexCount = vertexCount;
        IndexCount = indexCount;
        RecalculateBounds();
        Version++;
    }

    /// <summary>For dynamic meshes that wrote into their arrays in place.</summary>
    public void MarkChanged(int vertexCount, int indexCount)
    {
        CheckCounts(vertexCount, indexCount, Positions.Length, Indices.Length);
        VertexCount = vertexCount;
        IndexCount = indexCount;
        Version++;
    }

    // Counts past the arrays would make every later reader run off their ends; refuse them where they are made.
    void CheckCounts(int vertexCount, int indexCount, int positions, int indices)
    {
        if ((uint)vertexCount > (uint)positions)
            throw new ArgumentOutOfRangeException(nameof(vertexCount), $"Mesh '{Name}' has {positions} positions, not {vertexCount}.");
        if ((uint)indexCount > (uint)indices)
            throw new ArgumentOutOfRangeException(nameof(indexCount), $"Mesh '{Name}' has {indices} indices, not {indexCount}.");
    }

    public void RecalculateBounds()
    {
        if (VertexCount == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = Positions[0];
        var max = Positions[0];
        for (var i = 1; i < VertexCount; i++)
        {
            min = Vector3.Min(min, Positions[i]);
            max = Vector3.Max(max, Positions[i]);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
