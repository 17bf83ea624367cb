using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Navigation;

/// <summary>
/// The walkable mesh of a map scene. It is stored as plain triangles (<see cref="Source"/>), welded into the
/// navigation mesh when first needed, and is the world's mesh while the scene is loaded.
/// </summary>
public sealed class WalkableSurface : Component
{
    WalkableMesh? m_mesh;

    /// <summary>The triangles, seen from above; their colours and normals are not used.</summary>
    public Mesh? Source { get; set; }

    /// <summary>The mesh built from <see cref="Source"/>, or one given directly.</summary>
    public WalkableMesh? Mesh
    {
        get
        {
            if (m_mesh is null && Source is { } source)
            {
                var vertices = new Maths.Vector3[source.VertexCount];
                Array.Copy(source.Positions, vertices, vertices.Length);
                m_mesh = WalkableMesh.FromTriangles(vertices, new ArraySegment<int>(source.Indices, 0, source.IndexCount));
            }
            return m_mesh;
        }
        set => m_mesh = value;
    }

    protected override void OnActivate() => Navigation.Of(World).Mesh = Mesh;

    protected override void OnDeactivate()
    {
        var navigation = Navigation.Of(World);
        if (ReferenceEquals(navigation.Mesh, m_mesh)) navigation.Mesh = null;
    }
}
