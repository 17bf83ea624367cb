using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// What the sun's map holds since it was last drawn: the casters drawn into it, the aim its depth was drawn with, and
/// the texels it holds their depth in, as whole-texel positions in the light's plane (the map is a ring of them, see
/// <see cref="ShadowMap"/>). While the aim holds, a frame need only clear what the square moved off, draw what it moved
/// onto that the view needs, and clear and draw again the texels of casters that came, went, moved or changed; props
/// that stand still keep their depth from the frame that first drew them. Every texel of the square outside
/// <see cref="Covered"/> holds the far depth.
/// </summary>
sealed class ShadowCache
{
    readonly Dictionary<MeshRenderer, int> m_index = [];
    ShadowCaster[] m_held = new ShadowCaster[128];
    bool[] m_matched = new bool[128];
    int m_heldCount;
    Matrix4 m_aim;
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
    /// What to clear, then clear and draw again, this frame for <paramref name="casters"/> drawn with
    /// <paramref name="aim"/> (<see cref="ShadowMap.DepthAim"/>) into the map's <paramref name="square"/>, when it must
    /// hold at least <paramref name="needed"/>: with a new aim, all it held cleared and all it needs drawn; else what
    /// the square moved off cleared, what it needs anew drawn, and the texels of casters that changed drawn again.
    /// </summary>
    public void Plan(ReadOnlySpan<ShadowCaster> casters, in Matrix4 aim, TexelRect square, TexelRect needed, int scenesUnloaded,
        List<TexelRect> clear, List<TexelRect> draw)
    {
        clear.Clear();
        draw.Clear();
        var sameAim = m_valid && m_aim.Equals(aim) && m_scenesUnloaded == scenesUnloaded;
        if (!sameAim)
        {
            clear.Add(Covered);
            if (!needed.IsEmpty) draw.Add(needed);
            Covered = needed;
            return;
        }

        // The texels the square moved off stand, in the ring, for those it moved onto.
        var kept = Covered.Intersect(square);
        Covered.Around(kept, clear);
        var grown = kept.Union(needed);
        grown.Around(kept, draw);
        Covered = grown;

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
        changed = changed.Intersect(kept);
        if (!changed.IsEmpty) draw.Add(changed);
    }

    /// <summary>Takes <paramref name="casters"/> as what the map now holds, drawn with <paramref name="aim"/>.</summary>
    public void Hold(ReadOnlySpan<ShadowCaster> casters, in Matrix4 aim, int scenesUnloaded)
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
        m_aim = aim;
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

    static bool Same(in ShadowCaster held, in ShadowCaster now) =>
        held.Mesh == now.Mesh && held.MeshVersion == now.MeshVersion && held.Program == now.Program &&
        held.Dissolve.Equals(now.Dissolve) && held.Model.Equals(now.Model);
}
