using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Text;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Text in its node's box: colour, line breaks, tabs, wrapping, alignment, the theme's sizes and colour markup.
/// The preferred height is right in the very call that set the text, whether or not the label is shown.
/// </summary>
public sealed class Label : Graphic
{
    readonly TextLayout m_layout = new();
    string m_text = string.Empty;
    TextSize m_size = TextSize.Normal;
    float? m_fontSize;
    bool m_bold;
    bool m_wrap = true;
    bool m_richText = true;
    float m_lineSpacing = 1f;
    bool m_dirty = true;
    float m_laidWidth = float.NaN;
    int m_caret = -1;
    int m_selectionStart;
    int m_selectionEnd;

    public string Text
    {
        get => m_text;
        set
        {
            value ??= string.Empty;
            if (m_text == value) return;
            m_text = value;
            m_dirty = true;
        }
    }

    /// <summary>One of the theme's three sizes; <see cref="FontSize"/> overrides it.</summary>
    public TextSize Size
    {
        get => m_size;
        set
        {
            m_size = value;
            m_fontSize = null;
            m_dirty = true;
        }
    }

    /// <summary>Canvas units; never below the theme's minimum.</summary>
    public float FontSize
    {
        get => m_fontSize ?? TextTheme.SizeOf(m_size);
        set
        {
            m_fontSize = MathF.Max(TextTheme.Minimum, value);
            m_dirty = true;
        }
    }

    public bool Bold
    {
        get => m_bold;
        set
        {
            m_bold = value;
            m_dirty = true;
        }
    }

    public bool Wrap
    {
        get => m_wrap;
        set
        {
            m_wrap = value;
            m_dirty = true;
        }
    }

    /// <summary>Off for chat and nicknames: every "&lt;" is shown as typed.</summary>
    public bool RichText
    {
        get => m_richText;
        set
        {
            m_richText = value;
            m_dirty = true;
        }
    }

    public float LineSpacing
    {
        get => m_lineSpacing;
        set
        {
            m_lineSpacing = value;
            m_dirty = true;
        }
    }

    public TextAlign Alignment { get; set; } = TextAlign.TopLeft;

    /// <summary>The height of all lines, wrapped at the box's current width.</summary>
    public float PreferredHeight => Layout().Height;

    /// <summary>The widest line (unwrapped when <see cref="Wrap"/> is off).</summary>
    public float PreferredWidth => Layout().Width;

    public int LineCount => Layout().LineCount;

    /// <summary>Characters no installed face draws; they show as boxes.</summary>
    public int MissingGlyphs => Layout().MissingGlyphs;

    /// <summary>True when the text does not fit its box: too many lines, or a line wider than the box.</summary>
    public bool Overflows
    {
        get
        {
            var layout = Layout();
            var size = Node?.Size ?? Vector2.Zero;
            return layout.Height > size.Y + 0.5f || layout.Width > size.X + 0.5f;
        }
    }

    public TextLayout Layout()
    {
        var width = m_wrap ? Node?.Size.X ?? float.PositiveInfinity : float.PositiveInfinity;
        if (m_dirty || !width.Equals(m_laidWidth))
        {
            m_layout.Build(m_text, FontSize, m_bold, m_richText, width, m_lineSpacing);
            m_laidWidth = width;
            m_dirty = false;
        }
        return m_layout;
    }

    /// <summary>Shows a caret before the character at <paramref name="index"/> (-1 hides it) and a selection.</summary>
    internal void ShowCaret(int index, int selectionStart, int selectionEnd)
    {
        m_caret = index;
        m_selectionStart = selectionStart;
        m_selectionEnd = selectionEnd;
    }

    /// <summary>The top left corner of line <paramref name="line"/> in local units.</summary>
    Vector2 LineOrigin(TextLayout layout, int line, PixelRect rect)
    {
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = rect.X + (rect.Width - layout.LineWidth(line)) * column * 0.5f;
        var top = rect.YMax - (rect.Height - layout.Height) * row * 0.5f;
        return new Vector2(x, top - line * layout.LineHeight);
    }

    protected internal override void Populate(in CanvasPainter painter, PixelRect rect)
    {
        var layout = Layout();
        var colour = DrawColour;
        if (m_caret >= 0 && m_selectionEnd > m_selectionStart) DrawSelection(painter, layout, rect);
        if (layout.GlyphCount > 0)
        {
            var fontSize = layout.FontSize;
            var pixels = Math.Max(1, (int)MathF.Round(fontSize * painter.PixelsPerUnit));
            var unitsPerPixel = fontSize / pixels;
            var main = FontLibrary.Main(m_bold);
            var glyphs = layout.Glyphs;
            var line = -1;
            var origin = Vector2.Zero;
            for (var i = 0; i < glyphs.Length; i++)
            {
                ref readonly var g = ref glyphs[i];
                if (g.Codepoint is ' ' or '\t' or '\n' || FontLibrary.IsInvisible(g.Codepoint)) continue;
                if (g.Line != line)
                {
                    line = g.Line;
                    origin = LineOrigin(layout, line, rect);
                }
                if (GlyphAtlas.Get(g.Face ?? main, g.Codepoint, pixels) is not { } image) continue;
                var x = origin.X + g.X + image.Left * unitsPerPixel;
                var top = origin.Y - layout.BaselineOffset + image.Top * unitsPerPixel;
                var w = image.Width * unitsPerPixel;
                var h = image.Height * unitsPerPixel;
                // Markup replaces the label's hue; opacities still multiply.
                var c = g.HasColour
                    ? new Colour(g.Colour.R / 255f * Tint.R, g.Colour.G / 255f * Tint.G, g.Colour.B / 255f * Tint.B, g.Colour.A / 255f * colour.A)
                    : colour;
                painter.AddRect(image.Texture, CanvasBatchKind.Text, new PixelRect(x, top - h, w, h), image.Uv, c);
            }
        }
        if (m_caret >= 0) DrawCaret(painter, layout, rect, colour);
    }

    /// <summary>Where the caret before character <paramref name="index"/> of the text stands: x and the line's top.</summary>
    public Vector2 CaretPosition(int index)
    {
        var rect = Node?.Rect ?? default;
        var layout = Layout();
        if (layout.LineCount == 0)
        {
            var column = (int)Alignment % 3;
            var row = (int)Alignment / 3;
            return new Vector2(rect.X + rect.Width * column * 0.5f, rect.YMax - (rect.Height - EmptyLineHeight) * row * 0.5f);
        }
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].SourceIndex < index) continue;
            var origin = LineOrigin(layout, glyphs[i].Line, rect);
            return new Vector2(origin.X + glyphs[i].X, origin.Y);
        }
        ref readonly var last = ref glyphs[^1];
        var lastLine = last.Codepoint == '\n' ? last.Line + 1 : last.Line;
        if (lastLine >= layout.LineCount) lastLine = layout.LineCount - 1;
        var end = LineOrigin(layout, lastLine, rect);
        return last.Codepoint == '\n' && last.Line + 1 < layout.LineCount ? end : new Vector2(end.X + layout.LineWidth(lastLine), end.Y);
    }

    float EmptyLineHeight
    {
        get
        {
            var main = FontLibrary.Main(m_bold);
            return (main.Ascent + main.Descent) * FontSize * m_lineSpacing;
        }
    }

    void DrawCaret(in CanvasPainter painter, TextLayout layout, PixelRect rect, Colour colour)
    {
        var at = CaretPosition(m_caret);
        var height = layout.LineCount > 0 ? layout.LineHeight : EmptyLineHeight;
        painter.AddRect(null, CanvasBatchKind.Image, new PixelRect(at.X, at.Y - height, 2f, height), default, colour);
    }

    void DrawSelection(in CanvasPainter painter, TextLayout layout, PixelRect rect)
    {
        var glyphs = layout.Glyphs;
        var highlight = new Colour(0.35f, 0.55f, 0.9f, 0.45f);
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            if (g.SourceIndex < m_selectionStart || g.SourceIndex >= m_selectionEnd || g.Codepoint == '\n') continue;
            var origin = LineOrigin(layout, g.Line, rect);
            painter.AddRect(null, CanvasBatchKind.Image, new PixelRect(origin.X + g.X, origin.Y - layout.LineHeight, g.Advance, layout.LineHeight), default, highlight);
        }
    }
}
