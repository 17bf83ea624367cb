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
    string? m_laidText;
    float m_laidSize;
    bool m_laidBold;
    bool m_laidRichText;
    float m_laidSpacing;
    float m_laidWidth = float.NaN;
    bool m_laidOnce;
    bool m_laidShrink;
    Vector2 m_laidBox;
    int m_caret = -1;
    int m_selectionStart;
    int m_selectionEnd;

    // The text settings are plain properties, so that templates author them by name; the layout notices changes
    // itself when it is next asked for.

    /// <summary>Null reads as empty.</summary>
    public string Text
    {
        get => field ?? string.Empty;
        set => field = value;
    } = string.Empty;

    /// <summary>One of the theme's three sizes, used unless <see cref="CustomSize"/> is above zero.</summary>
    public TextSize Size { get; set; } = TextSize.Normal;

    /// <summary>A size of its own in canvas units, or 0 for the theme's; never drawn below the theme's minimum.</summary>
    public float CustomSize { get; set; }

    /// <summary>The size drawn. Setting it sets <see cref="CustomSize"/>.</summary>
    public float FontSize
    {
        get => CustomSize > 0f ? MathF.Max(TextTheme.Minimum, CustomSize) : TextTheme.SizeOf(Size);
        set => CustomSize = MathF.Max(TextTheme.Minimum, value);
    }

    public bool Bold { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Off for chat and nicknames: every "&lt;" is shown as typed.</summary>
    public bool RichText { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Steps the size down, not below the theme's minimum, until the text fits its box without cutting a word.</summary>
    public bool ShrinkToFit { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.TopLeft;

    /// <summary>A drop shadow under the glyphs; fully transparent (the default) draws none.</summary>
    public Colour ShadowColour { get; set; } = Colour.Clear;

    /// <summary>Where the shadow falls, in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(1.5f, -1.5f);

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

    /// <summary>The lines and glyphs for the current text, settings and box width; laid out again only after a change.</summary>
    public TextLayout Layout()
    {
        var box = Node?.Size ?? new Vector2(float.PositiveInfinity, float.PositiveInfinity);
        var width = Wrap ? box.X : float.PositiveInfinity;
        var text = Text;
        var size = FontSize;
        if (!m_laidOnce || !ReferenceEquals(text, m_laidText) && text != m_laidText || !size.Equals(m_laidSize) || Bold != m_laidBold
            || RichText != m_laidRichText || !LineSpacing.Equals(m_laidSpacing) || !width.Equals(m_laidWidth) || ShrinkToFit != m_laidShrink
            || ShrinkToFit && !box.Equals(m_laidBox))
        {
            m_layout.Build(text, size, Bold, RichText, width, LineSpacing);
            for (var smaller = size - 1f; ShrinkToFit && smaller >= TextTheme.Minimum && !Fits(box); smaller -= 1f)
                m_layout.Build(text, smaller, Bold, RichText, width, LineSpacing);
            m_laidOnce = true;
            m_laidShrink = ShrinkToFit;
            m_laidBox = box;
            m_laidSize = size;
            m_laidBold = Bold;
            m_laidRichText = RichText;
            m_laidSpacing = LineSpacing;
            m_laidWidth = width;
        }
        // Remember the instance even when equal, so the next check is a reference test.
        m_laidText = text;
        return m_layout;
    }

    /// <summary>The box the laid-out lines take, aligned in the node's rectangle, in local units (empty for no text).</summary>
    public PixelRect TextBounds
    {
        get
        {
            var layout = Layout();
            var rect = Node?.Rect ?? default;
            if (layout.LineCount == 0) return new PixelRect(rect.Center.X, rect.Center.Y, 0f, 0f);
            var minX = float.MaxValue;
            var maxX = float.MinValue;
            for (var line = 0; line < layout.LineCount; line++)
            {
                var origin = LineOrigin(layout, line, rect);
                minX = MathF.Min(minX, origin.X);
                maxX = MathF.Max(maxX, origin.X + layout.LineWidth(line));
            }
            var top = LineOrigin(layout, 0, rect).Y;
            return new PixelRect(minX, top - layout.Height, MathF.Max(0f, maxX - minX), layout.Height);
        }
    }

    bool Fits(Vector2 box) => m_layout.Height <= box.Y + 0.5f && m_layout.Width <= box.X + 0.5f && !m_layout.CutsWords;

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
        if (layout.GlyphCount > 0 && ShadowColour.A > 0f)
        {
            var shadow = ShadowColour;
            shadow.A *= colour.A;
            DrawGlyphs(painter, layout, rect, shadow, ShadowOffset, markup: false);
        }
        if (layout.GlyphCount > 0) DrawGlyphs(painter, layout, rect, colour, Vector2.Zero, markup: true);
        if (m_caret >= 0) DrawCaret(painter, layout, colour);
    }

    void DrawGlyphs(in CanvasPainter painter, TextLayout layout, PixelRect rect, Colour colour, Vector2 offset, bool markup)
    {
        var fontSize = layout.FontSize;
        var pixels = Math.Max(1, (int)MathF.Round(fontSize * painter.PixelsPerUnit));
        var unitsPerPixel = fontSize / pixels;
        var main = FontLibrary.Main(Bold);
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
                origin = LineOrigin(layout, line, rect) + offset;
            }
            if (GlyphAtlas.Get(g.Face ?? main, g.Codepoint, pixels) is not { } image) continue;
            // Glyphs are rasterised with the pen on a whole pixel, so the pen goes on one here too.
            var pen = painter.SnapToPixel(new Vector2(origin.X + g.X, origin.Y - layout.BaselineOffset));
            var x = pen.X + image.Left * unitsPerPixel;
            var top = pen.Y + image.Top * unitsPerPixel;
            var w = image.Width * unitsPerPixel;
            var h = image.Height * unitsPerPixel;
            // Markup replaces the label's hue; opacities still multiply.
            var c = markup && g.HasColour
                ? new Colour(g.Colour.R / 255f * Tint.R, g.Colour.G / 255f * Tint.G, g.Colour.B / 255f * Tint.B, g.Colour.A / 255f * colour.A)
                : colour;
            painter.AddRect(image.Texture, CanvasBatchKind.Text, new PixelRect(x, top - h, w, h), image.Uv, c);
        }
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
            var main = FontLibrary.Main(Bold);
            return (main.Ascent + main.Descent) * FontSize * LineSpacing;
        }
    }

    void DrawCaret(in CanvasPainter painter, TextLayout layout, Colour colour)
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
