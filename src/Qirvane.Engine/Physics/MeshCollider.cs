using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>Triangles that casts hit from either side: the ground and the walls of a map.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>A field, so that templates and copies carry it; copies share the one mesh.</summary>
    public CollisionMesh Shape = CollisionMesh.Empty;

    public int TriangleCount => Shape.TriangleCount;

    /// <summary>Takes the triangles of a stored mesh, as map scenes give their ground and walls.</summary>
    public Rendering.Mesh? Source
    {
        get => m_source;
        set
        {
            m_source = value;
            if (value is null) return;
            var vertices = new Vector3[value.VertexCount];
            Array.Copy(value.Positions, vertices, vertices.Length);
            SetTriangles(vertices, new ArraySegment<int>(value.Indices, 0, value.IndexCount));
        }
    }

    Rendering.Mesh? m_source;

    /// <summary>Takes the triangles in the object's own space.</summary>
    public void SetTriangles(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices) => Shape = new CollisionMesh(vertices, indices);

    protected override bool IntersectShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        (Shape ?? CollisionMesh.Empty).Tree.Intersect(origin, direction, maxDistance, out distance, out normal);
}
