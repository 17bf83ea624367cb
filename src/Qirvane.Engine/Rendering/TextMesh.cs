using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// A short text drawn in the world as flat segment glyphs (digits, minus, space) in the local xy plane, centred on the
/// object, one unit high, in its material's colour on a <see cref="MeshRenderer"/> of the same object. Markers show
/// numbers with it; a character it has no glyph for leaves a gap.
/// </summary>
public sealed class TextMesh : Component
{
    const float GlyphWidth = 0.6f;
    const float Advance = 0.8f;
    const float Stroke = 0.14f;

    // Segments a (top), b (top right), c (bottom right), d (bottom), e (bottom left), f (top left), g (middle).
    static readonly Dictionary<char, string> s_glyphs = new()
    {
        ['0'] = "abcdef",
        ['1'] = "bc",
        ['2'] = "abged",
        ['3'] = "abgcd",
        ['4'] = "fgbc",
        ['5'] = "afgcd",
        ['6'] = "afgedc",
        ['7'] = "abc",
        ['8'] = "abcdefg",
        ['9'] = "abcdfg",
        ['-'] = "g",
        [' '] = "",
    };

    readonly Mesh m_mesh = new("Text");
    string m_text = string.Empty;

    public string Text
    {
        get => m_text;
        set
        {
            value ??= string.Empty;
            if (value == m_text && m_mesh.VertexCount > 0) return;
            m_text = value;
            Rebuild();
        }
    }

    /// <summary>Whether every character of the text has a glyph.</summary>
    public bool IsFullyShown => m_text.All(s_glyphs.ContainsKey);

    protected override void OnCreate() => Rebuild();

    void Rebuild()
    {
        var positions = new List<Vector3>();
        var left = -(m_text.Length * Advance - (Advance - GlyphWidth)) / 2f;
        for (var i = 0; i < m_text.Length; i++)
        {
            if (!s_glyphs.TryGetValue(m_text[i], out var segments)) continue;
            var x = left + i * Advance;
            foreach (var s in segments) Segment(positions, x, s);
        }
        var count = positions.Count;
        var normals = new Vector3[count];
        Array.Fill(normals, -Vector3.Forward);
        var colours = new Colour32[count];
        Array.Fill(colours, new Colour32(255, 255, 255, 255));
        m_mesh.Set([.. positions], normals, colours, new Vector2[count], [.. Enumerable.Range(0, count)]);
        if (IsAttached && GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = m_mesh;
    }

    static void Segment(List<Vector3> into, float x, char segment)
    {
        const float w = GlyphWidth, h = 0.5f, t = Stroke;
        var (x0, y0, x1, y1) = segment switch
        {
            'a' => (x, h - t, x + w, h),
            'b' => (x + w - t, 0f, x + w, h),
            'c' => (x + w - t, -h, x + w, 0f),
            'd' => (x, -h, x + w, -h + t),
            'e' => (x, -h, x + t, 0f),
            'f' => (x, 0f, x + t, h),
            _ => (x, -t / 2f, x + w, t / 2f),
        };
        Vector3 P(float px, float py) => new(px, py, 0f);
        // Both windings, so the glyph reads from either side.
        into.AddRange([P(x0, y0), P(x0, y1), P(x1, y1), P(x0, y0), P(x1, y1), P(x1, y0)]);
        into.AddRange([P(x0, y0), P(x1, y1), P(x0, y1), P(x0, y0), P(x1, y0), P(x1, y1)]);
    }
}
