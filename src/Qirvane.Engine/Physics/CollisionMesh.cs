using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>
/// Triangles made ready for casting, in the space of the object that holds them. It never changes once made, so
/// every copy of a collider shares one.
/// </summary>
public sealed class CollisionMesh
{
    public static readonly CollisionMesh Empty = new([], []);

    public CollisionMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        if (indices.Count % 3 != 0) throw new ArgumentException("Triangle indices must come in threes.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)vertices.Count) throw new ArgumentException($"Index {index} names no vertex.", nameof(indices));
        Tree = new TriangleTree([.. vertices], [.. indices]);
    }

    public static CollisionMesh From(Rendering.Mesh mesh) =>
        new(new ArraySegment<Vector3>(mesh.Positions, 0, mesh.VertexCount), new ArraySegment<int>(mesh.Indices, 0, mesh.IndexCount));

    public int TriangleCount => Tree.TriangleCount;

    internal TriangleTree Tree { get; }
}
