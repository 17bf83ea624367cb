using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>Triangles that casts hit from either side: the ground and the walls of a map.</summary>
public sealed class MeshCollider : Collider
{
    TriangleTree m_tree = new([], []);

    public int TriangleCount => m_tree.TriangleCount;

    /// <summary>Takes the triangles in the object's own space; the collider keeps copies.</summary>
    public void SetTriangles(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        if (indices.Count % 3 != 0) throw new ArgumentException("Triangle indices must come in threes.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)vertices.Count) throw new ArgumentException($"Index {index} names no vertex.", nameof(indices));
        m_tree = new TriangleTree([.. vertices], [.. indices]);
    }

    public void SetTriangles(Rendering.Mesh mesh) =>
        SetTriangles(new ArraySegment<Vector3>(mesh.Positions, 0, mesh.VertexCount), new ArraySegment<int>(mesh.Indices, 0, mesh.IndexCount));

    protected override bool IntersectShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        m_tree.Intersect(origin, direction, maxDistance, out distance, out normal);
}
