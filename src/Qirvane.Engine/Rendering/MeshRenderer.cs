using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's world transform. Materials are private copies: assigning a shared one copies it,
/// and the first one assigned is remembered so that it can be put back.
/// </summary>
public class MeshRenderer : Component
{
    static readonly List<MeshRenderer> s_all = [];

    Material[] m_materials = [];
    // Authored, so that a copy of a template draws with the template's materials; it clones its own on first use.
    [Authored] Material[] m_original = [];

    /// <summary>Every renderer whose object has been shown and that is not destroyed, in all worlds.</summary>
    public static IReadOnlyList<MeshRenderer> All => s_all;

    public Mesh? Mesh { get; set; }

    /// <summary>Part of a unit's body (skinned or rigid shapes on bones), as opposed to weapons, effects and props.</summary>
    public bool IsBody { get; set; }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Renderer-level draw order (effects use 1, some 6); higher draws later among transparent things.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws nothing while false; the object and the component stay as they are.</summary>
    public bool Visible { get; set; } = true;

    public Material Material
    {
        get => Own().Length > 0 ? m_materials[0] : SetDefault();
        set => Materials = [value];
    }

    /// <summary>Private copies of what was assigned.</summary>
    public Material[] Materials
    {
        get => Own();
        set
        {
            m_materials = new Material[value.Length];
            for (var i = 0; i < value.Length; i++) m_materials[i] = value[i].Clone();
            if (m_original.Length == 0) m_original = value;
        }
    }

    /// <summary>The materials first assigned, shared and unchanged.</summary>
    public IReadOnlyList<Material> OriginalMaterials => m_original;

    protected override void OnCreate() => s_all.Add(this);

    protected override void OnDestroy() => s_all.Remove(this);

    Material[] Own()
    {
        if (m_materials.Length == 0 && m_original.Length > 0)
        {
            m_materials = new Material[m_original.Length];
            for (var i = 0; i < m_original.Length; i++) m_materials[i] = m_original[i].Clone();
        }
        return m_materials;
    }

    Material SetDefault()
    {
        Materials = [new Material()];
        return m_materials[0];
    }
}
