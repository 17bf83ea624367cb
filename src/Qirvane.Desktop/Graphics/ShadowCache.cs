using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// What the sun's map holds since it was last drawn: the casters drawn into it, the map's aim, and the texels it holds
/// their depth in. While the aim holds, a frame need only clear and draw again the texels of casters that came, went,
/// moved or changed; props that stand still keep their depth from the frame that first drew them. Everything outside
/// <see cref="Covered"/> holds the far depth.
/// </summary>
sealed class ShadowCache
{
    readonly Dictionary<MeshRenderer, int> m_index = [];
    ShadowCaster[] m_held = new ShadowCaster[128];
    bool[] m_matched = new bool[128];
    int m_heldCount;
    Matrix4 m_lightViewProjection;
    int m_scenesUnloaded;
    bool m_valid;

    public ShadowCache(int size)
    {
        // A new map holds nothing certain until it has been cleared once.
        Covered = new TexelRect(0, 0, size, size);
    }

    /// <summary>The texels whose depth the map holds.</summary>
    public TexelRect Covered { get; private set; }

    /// <summary>
    /// What to clear and draw again this frame for <paramref name="casters"/> seen through
    /// <paramref name="lightViewProjection"/>, when the map must hold at least <paramref name="needed"/>: everything
    /// (<paramref name="clear"/> then takes in what the map held before, so that the rest is left far), or only where
    /// casters changed, or nothing at all.
    /// </summary>
    public void Plan(ReadOnlySpan<ShadowCaster> casters, in Matrix4 lightViewProjection, TexelRect needed, int scenesUnloaded,
        out TexelRect clear, out TexelRect draw)
    {
        var sameAim = m_valid && m_lightViewProjection.Equals(lightViewProjection) && m_scenesUnloaded == scenesUnloaded;
        if (!sameAim || !Contains(Covered, needed))
        {
            var covered = sameAim ? Covered.Union(needed) : needed;
            clear = Covered.Union(covered);
            draw = covered;
            Covered = covered;
            return;
        }

        var changed = TexelRect.Empty;
        Array.Clear(m_matched, 0, m_heldCount);
        for (var i = 0; i < casters.Length; i++)
        {
            ref readonly var caster = ref casters[i];
            if (m_index.TryGetValue(caster.Renderer, out var at))
            {
                m_matched[at] = true;
                if (Same(m_held[at], caster)) continue;
                changed = changed.Union(m_held[at].Footprint);
            }
            changed = changed.Union(caster.Footprint);
        }
        for (var i = 0; i < m_heldCount; i++)
            if (!m_matched[i]) changed = changed.Union(m_held[i].Footprint);
        clear = draw = changed.Intersect(Covered);
    }

    /// <summary>Takes <paramref name="casters"/> as what the map now holds, drawn through <paramref name="lightViewProjection"/>.</summary>
    public void Hold(ReadOnlySpan<ShadowCaster> casters, in Matrix4 lightViewProjection, int scenesUnloaded)
    {
        Array.Clear(m_held, 0, m_heldCount);
        if (m_held.Length < casters.Length)
        {
            m_held = new ShadowCaster[Math.Max(casters.Length, m_held.Length * 2)];
            m_matched = new bool[m_held.Length];
        }
        m_index.Clear();
        for (var i = 0; i < casters.Length; i++)
        {
            m_held[i] = casters[i];
            m_index[casters[i].Renderer] = i;
        }
        m_heldCount = casters.Length;
        m_lightViewProjection = lightViewProjection;
        m_scenesUnloaded = scenesUnloaded;
        m_valid = true;
    }

    /// <summary>Forgets what the map holds: the next drawing draws all it needs afresh.</summary>
    public void Drop()
    {
        m_valid = false;
        Array.Clear(m_held, 0, m_heldCount);
        m_heldCount = 0;
        m_index.Clear();
    }

    static bool Contains(TexelRect outer, TexelRect inner) =>
        inner.IsEmpty || (inner.X0 >= outer.X0 && inner.Y0 >= outer.Y0 && inner.X1 <= outer.X1 && inner.Y1 <= outer.Y1);

    static bool Same(in ShadowCaster held, in ShadowCaster now) =>
        held.Mesh == now.Mesh && held.MeshVersion == now.MeshVersion && held.Program == now.Program &&
        held.Dissolve.Equals(now.Dissolve) && held.Model.Equals(now.Model);
}
