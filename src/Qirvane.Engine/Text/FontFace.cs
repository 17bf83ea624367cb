using SkiaSharp;

namespace Qirvane.Engine.Text;

/// <summary>
/// One typeface and its measurements. Advances and line metrics are given for a font size of 1 and scale linearly,
/// since glyphs are laid out unhinted.
/// </summary>
public sealed class FontFace
{
    const float MeasureSize = 64f;

    readonly SKFont m_measure;
    readonly Dictionary<int, float> m_advances = [];
    readonly Dictionary<int, ushort> m_glyphs = [];

    internal FontFace(int id, SKTypeface typeface)
    {
        Id = id;
        Typeface = typeface;
        m_measure = new SKFont(typeface, MeasureSize) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        var metrics = m_measure.Metrics;
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        Leading = metrics.Leading / MeasureSize;
    }

    public int Id { get; }

    public string Family => Typeface.FamilyName;

    internal SKTypeface Typeface { get; }

    /// <summary>Height above the baseline, per unit of font size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, per unit of font size.</summary>
    public float Descent { get; }

    public float Leading { get; }

    public bool HasGlyph(int codepoint) => GlyphId(codepoint) != 0;

    internal ushort GlyphId(int codepoint)
    {
        lock (FontLibrary.Sync)
        {
            if (m_glyphs.TryGetValue(codepoint, out var glyph)) return glyph;
            glyph = m_measure.GetGlyph(codepoint);
            m_glyphs[codepoint] = glyph;
            return glyph;
        }
    }

    /// <summary>The pen advance of a character per unit of font size.</summary>
    public float Advance(int codepoint)
    {
        lock (FontLibrary.Sync)
        {
            if (m_advances.TryGetValue(codepoint, out var advance)) return advance;
            Span<ushort> glyph = [GlyphId(codepoint)];
            Span<float> width = stackalloc float[1];
            Span<SKRect> bounds = stackalloc SKRect[1];
            m_measure.GetGlyphWidths(glyph, width, bounds, null);
            advance = width[0] / MeasureSize;
            m_advances[codepoint] = advance;
            return advance;
        }
    }

    public override string ToString() => Family;
}
