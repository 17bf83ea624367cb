using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Text;

/// <summary>
/// Breaks text into lines and places its characters: line breaks, tabs every four spaces, wrapping at spaces and
/// between Chinese and Japanese characters, colour markup. The buffers are kept, so laying out again allocates nothing
/// once they are big enough.
/// </summary>
public sealed class TextLayout
{
    const int TabSpaces = 4;

    readonly Stack<Colour32> m_colours = new();
    // Sized by the first text laid out: a screen holds hundreds of texts, most of a few characters.
    LaidGlyph[] m_glyphs = [];
    (int Start, int End, float Width)[] m_lines = new (int, int, float)[8];

    public int GlyphCount { get; private set; }

    public int LineCount { get; private set; }

    public ReadOnlySpan<LaidGlyph> Glyphs => m_glyphs.AsSpan(0, GlyphCount);

    public float FontSize { get; private set; }

    /// <summary>Distance between baselines.</summary>
    public float LineHeight { get; private set; }

    /// <summary>From the top of a line to its baseline.</summary>
    public float BaselineOffset { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>All lines stacked.</summary>
    public float Height => LineCount * LineHeight;

    /// <summary>Characters that no installed face can draw.</summary>
    public int MissingGlyphs { get; private set; }

    /// <summary>Whether a line too long for the width had to be cut where no break is allowed, such as inside a word.</summary>
    public bool CutsWords { get; private set; }

    public float LineWidth(int line) => m_lines[line].Width;

    /// <summary>Lays out <paramref name="text"/>; <paramref name="wrapWidth"/> of infinity or less than zero does not wrap.</summary>
    public void Build(string text, float fontSize, bool bold, bool richText, float wrapWidth, float lineSpacing = 1f)
    {
        FontSize = fontSize;
        var main = FontLibrary.Main(bold);
        var natural = (main.Ascent + main.Descent) * fontSize;
        LineHeight = natural * lineSpacing;
        BaselineOffset = (LineHeight - natural) * 0.5f + main.Ascent * fontSize;
        GlyphCount = 0;
        LineCount = 0;
        MissingGlyphs = 0;
        CutsWords = false;
        Width = 0f;
        if (text.Length == 0) return;

        Collect(text, fontSize, bold, richText, main);
        var wrap = wrapWidth >= 0f && !float.IsPositiveInfinity(wrapWidth);
        var tab = main.Advance(' ') * fontSize * TabSpaces;
        BreakLines(wrap, wrapWidth, tab);
    }

    void Collect(string text, float fontSize, bool bold, bool richText, FontFace main)
    {
        m_colours.Clear();
        // A glyph takes at least one character, so the text's length is room enough.
        if (m_glyphs.Length < text.Length) m_glyphs = new LaidGlyph[Math.Max(text.Length, m_glyphs.Length * 2)];
        for (var i = 0; i < text.Length;)
        {
            if (richText && text[i] == '<' && Markup.TryReadTag(text, ref i, m_colours)) continue;
            var source = i;
            int codepoint;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
            }
            else
            {
                codepoint = text[i];
                i++;
            }

            FontFace? face = null;
            var advance = 0f;
            if (!FontLibrary.IsInvisible(codepoint))
            {
                face = FontLibrary.FaceFor(codepoint, bold);
                if (face is null) MissingGlyphs++;
                advance = (face ?? main).Advance(codepoint) * fontSize;
            }
            m_glyphs[GlyphCount++] = new LaidGlyph
            {
                Codepoint = codepoint,
                Face = face,
                Advance = advance,
                SourceIndex = source,
                HasColour = m_colours.Count > 0,
                Colour = m_colours.Count > 0 ? m_colours.Peek() : default,
            };
        }
    }

    void BreakLines(bool wrap, float wrapWidth, float tab)
    {
        var n = GlyphCount;
        var start = 0;
        var x = 0f;
        var breakAt = -1;
        var i = 0;
        while (i < n)
        {
            ref var g = ref m_glyphs[i];
            if (g.Codepoint == '\n')
            {
                EndLine(start, i, tab);
                start = i + 1;
                x = 0f;
                breakAt = -1;
                i++;
                continue;
            }
            var advance = g.Codepoint == '\t' ? TabAdvance(x, tab) : g.Advance;
            var space = g.Codepoint == ' ';
            if (i > start && MayBreakBetween(m_glyphs[i - 1].Codepoint, g.Codepoint)) breakAt = i;
            if (wrap && i > start && !space && x + advance > wrapWidth + 0.01f)
            {
                CutsWords |= breakAt <= start;
                var end = breakAt > start ? breakAt : ForcedBreak(start, i);
                EndLine(start, end, tab);
                start = end;
                while (start < n && m_glyphs[start].Codepoint == ' ') start++;
                i = start;
                x = 0f;
                breakAt = -1;
                continue;
            }
            x += advance;
            i++;
        }
        EndLine(start, n, tab);
    }

    static float TabAdvance(float x, float tab) => tab <= 0f ? 0f : (MathF.Floor(x / tab + 0.001f) + 1f) * tab - x;

    void EndLine(int start, int end, float tab)
    {
        var x = 0f;
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            ref var g = ref m_glyphs[i];
            g.X = x;
            g.Line = LineCount;
            var advance = g.Codepoint == '\t' ? TabAdvance(x, tab) : g.Advance;
            if (g.Codepoint == '\t') g.Advance = advance;
            x += advance;
            if (g.Codepoint != ' ') width = x;
        }
        // A line that ends at a break keeps its line number on the break character, so carets find it.
        if (end < GlyphCount && m_glyphs[end].Codepoint == '\n')
        {
            m_glyphs[end].X = x;
            m_glyphs[end].Line = LineCount;
        }
        if (LineCount == m_lines.Length) Array.Resize(ref m_lines, m_lines.Length * 2);
        m_lines[LineCount++] = (start, end, width);
        Width = MathF.Max(Width, width);
    }

    /// <summary>
    /// Where a line too long for its box is cut when it has no place it may break: before the glyph that overflows, or
    /// one glyph earlier when that would start the next line with closing punctuation (<see cref="StartsNoLine"/>) or
    /// end this one on an opening bracket, so the previous character goes down with it.
    /// </summary>
    int ForcedBreak(int start, int overflowing)
    {
        if (overflowing - 1 <= start) return overflowing;
        var before = m_glyphs[overflowing - 1].Codepoint;
        var at = m_glyphs[overflowing].Codepoint;
        return StartsNoLine(at) || EndsNoLine(before) ? overflowing - 1 : overflowing;
    }

    /// <summary>
    /// Whether a line may end after <paramref name="before"/> and the next begin with <paramref name="after"/>: after
    /// a space or tab, and around the characters of scripts written without spaces, but never so that a line begins
    /// with closing punctuation (<see cref="StartsNoLine"/>) or ends with an opening bracket.
    /// </summary>
    public static bool MayBreakBetween(int before, int after)
    {
        if (before is ' ' or '\t') return true;
        if (after is ' ' or '\t' || StartsNoLine(after) || EndsNoLine(before)) return false;
        return BreaksAnywhere(before) || BreaksAnywhere(after);
    }

    /// <summary>
    /// What no line should begin with: punctuation that closes what comes before it, and in Japanese the small kana,
    /// the long-vowel mark and the repeat marks, which belong to the character before them.
    /// </summary>
    public static bool StartsNoLine(int c) => SmallKana(c) || c is '\u30FC' or '\u3005' or '\u309D' or '\u309E' or '\u30FD' or '\u30FE'
        or '.' or ',' or '!' or '?' or ')' or ']' or '}' or ':' or ';'
        or '\u3002' or '\uFF0C' or '\u3001' or '\uFF0E' or '\uFF01' or '\uFF1F' or '\uFF09' or '\u300D' or '\u300F'
        or '\u3011' or '\u3009' or '\u300B' or '\u3015' or '\u3017' or '\u3019' or '\uFF3D' or '\uFF5D' or '\uFF1A'
        or '\uFF1B' or '\u2026' or '\u2025' or '\u201D' or '\u2019' or '\uFF60' or '\uFF61' or '\uFF63' or '\uFF64';

    static bool SmallKana(int c) => c is '\u3041' or '\u3043' or '\u3045' or '\u3047' or '\u3049' or '\u3063' or '\u3083' or '\u3085'
        or '\u3087' or '\u308E' or '\u3095' or '\u3096' or '\u30A1' or '\u30A3' or '\u30A5' or '\u30A7' or '\u30A9' or '\u30C3'
        or '\u30E3' or '\u30E5' or '\u30E7' or '\u30EE' or '\u30F5' or '\u30F6';

    /// <summary>Brackets that open what comes after them, which no line should end with.</summary>
    public static bool EndsNoLine(int c) => c is '(' or '[' or '{'
        or '\uFF08' or '\u300C' or '\u300E' or '\u3010' or '\u3008' or '\u300A' or '\u3014' or '\u3016' or '\u3018'
        or '\uFF3B' or '\uFF5B' or '\u201C' or '\u2018' or '\uFF5F' or '\uFF62';

    /// <summary>Characters of scripts written without spaces, where a line may break before or after any one.</summary>
    public static bool BreaksAnywhere(int c) =>
        c is >= 0x2E80 and <= 0x2FFF or >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
