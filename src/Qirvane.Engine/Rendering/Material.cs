using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// How a mesh is drawn: a shader by name, a colour, a texture and named floats. Well-known floats:
/// "_flash" 0..1 brightens (hits), "_DissolveAmount" 0 whole to 1 gone (shadow too). Unknown names do nothing.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> m_floats;
    readonly Dictionary<string, Colour> m_colours;
    readonly Dictionary<string, Texture?> m_textures;

    public Material(string shader = Shaders.Lit)
    {
        Shader = shader;
        m_floats = new(StringComparer.Ordinal);
        m_colours = new(StringComparer.Ordinal);
        m_textures = new(StringComparer.Ordinal);
    }

    Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        Colour = source.Colour;
        MainTexture = source.MainTexture;
        Blend = source.Blend;
        DrawOrder = source.DrawOrder;
        DoubleSided = source.DoubleSided;
        m_floats = new(source.m_floats, StringComparer.Ordinal);
        m_colours = new(source.m_colours, StringComparer.Ordinal);
        m_textures = new(source.m_textures, StringComparer.Ordinal);
    }

    public string Name { get; set; } = "Material";

    /// <summary>One of <see cref="Shaders"/>; swapping to an alpha-blended shader and back is how maps fade props.</summary>
    public string Shader { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public Texture? MainTexture { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Within a queue, lower draws first (effects draw at 1, some at 6).</summary>
    public int DrawOrder { get; set; }

    public bool DoubleSided { get; set; }

    public Material Clone() => new(this);

    public void SetFloat(string name, float value) => m_floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => m_floats.TryGetValue(name, out var value) ? value : fallback;

    public bool HasFloat(string name) => m_floats.ContainsKey(name);

    /// <summary>Every named float set on the material.</summary>
    public IReadOnlyDictionary<string, float> Floats => m_floats;

    public void SetColour(string name, Colour value) => m_colours[name] = value;

    public Colour GetColour(string name, Colour fallback) => m_colours.TryGetValue(name, out var value) ? value : fallback;

    public void SetTexture(string name, Texture? texture) => m_textures[name] = texture;

    public Texture? GetTexture(string name) => m_textures.TryGetValue(name, out var texture) ? texture : null;

    public float Flash => GetFloat("_flash");

    public float Dissolve => GetFloat("_DissolveAmount");
}
