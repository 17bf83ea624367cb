using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Each drawable renderer's world placement and bounding sphere for one drawing, worked out once and read by the
/// shadow pass (its receivers and casters) and by every camera's gathering. Nothing moves while a frame is drawn, so
/// what <see cref="Fill"/> finds holds until the next fill; a parent's placement is worked out once for all the
/// renderers under it (a body's parts hang from one chain of bones), by the same products as
/// <see cref="Transform.LocalToWorld"/>, so each placement is the same to the bit.
/// </summary>
sealed class RendererPlacements
{
    readonly Dictionary<Transform, Matrix4> m_parents = new(ReferenceEqualityComparer.Instance);
    readonly List<Transform> m_chain = [];
    MeshRenderer?[] m_renderers = new MeshRenderer?[256];
    Matrix4[] m_models = new Matrix4[256];
    Vector3[] m_centres = new Vector3[256];
    float[] m_radii = new float[256];
    int m_count;

    /// <summary>Takes every renderer of <see cref="MeshRenderer.All"/> that <paramref name="drawable"/> lets through in <paramref name="world"/>.</summary>
    public void Fill(World world, Func<MeshRenderer, World, bool> drawable)
    {
        var all = MeshRenderer.All;
        if (m_renderers.Length < all.Count)
        {
            var size = Math.Max(all.Count, m_renderers.Length * 2);
            m_renderers = new MeshRenderer?[size];
            m_models = new Matrix4[size];
            m_centres = new Vector3[size];
            m_radii = new float[size];
        }
        m_parents.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if (!drawable(renderer, world))
            {
                m_renderers[i] = null;
                continue;
            }
            m_renderers[i] = renderer;
            var transform = renderer.Transform;
            var local = Matrix4.TRS(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
            var model = transform.Parent is { } parent ? Placement(parent) * local : local;
            m_models[i] = model;
            (m_centres[i], m_radii[i]) = Sphere(renderer.Mesh!, model);
        }
        for (var i = all.Count; i < m_count; i++) m_renderers[i] = null;
        m_count = all.Count;
        m_parents.Clear();
    }

    /// <summary>Lets go of the renderers the last fill took, so that none is kept alive by it.</summary>
    public void Clear()
    {
        Array.Clear(m_renderers, 0, m_count);
        m_count = 0;
    }

    /// <summary>
    /// Whether <paramref name="renderer"/>, the <paramref name="index"/>th of <see cref="MeshRenderer.All"/>, was taken by
    /// the last fill; false for one it left out or one that came after it.
    /// </summary>
    public bool Has(int index, MeshRenderer renderer) => index < m_count && ReferenceEquals(m_renderers[index], renderer);

    public ref readonly Matrix4 Model(int index) => ref m_models[index];

    public Vector3 Centre(int index) => m_centres[index];

    public float Radius(int index) => m_radii[index];

    /// <summary>The world placement of <paramref name="transform"/>, each parent's worked out once a fill.</summary>
    Matrix4 Placement(Transform transform)
    {
        if (m_parents.TryGetValue(transform, out var known)) return known;
        // From the nearest parent already known (or the root) down: parent * local at each step, as LocalToWorld nests.
        m_chain.Clear();
        var walk = transform;
        var above = Matrix4.Identity;
        var found = false;
        while (walk is not null)
        {
            if (m_parents.TryGetValue(walk, out above))
            {
                found = true;
                break;
            }
            m_chain.Add(walk);
            walk = walk.Parent;
        }
        var placement = above;
        for (var i = m_chain.Count - 1; i >= 0; i--)
        {
            var t = m_chain[i];
            var local = Matrix4.TRS(t.LocalPosition, t.LocalRotation, t.LocalScale);
            placement = found || i < m_chain.Count - 1 ? placement * local : local;
            m_parents[t] = placement;
        }
        m_chain.Clear();
        return placement;
    }

    /// <summary>The bounding sphere of <paramref name="mesh"/>'s box once placed by <paramref name="model"/>.</summary>
    public static (Vector3 Centre, float Radius) Sphere(Mesh mesh, in Matrix4 model)
    {
        var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        var sx = new Vector3(model.m00, model.m10, model.m20).Length;
        var sy = new Vector3(model.m01, model.m11, model.m21).Length;
        var sz = new Vector3(model.m02, model.m12, model.m22).Length;
        var scale = MathF.Max(sx, MathF.Max(sy, sz));
        return (model.MultiplyPoint3x4(centre), half.Length * scale);
    }
}
