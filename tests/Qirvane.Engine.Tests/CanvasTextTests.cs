/*
 * Checks text from markup parsing through layout to the glyph quads and atlas pages. Most tests
 * put a Label on a fixture canvas, set its text and read the layout at once, since measuring needs
 * no frame; those that look at colours, quads or textures build the draw lists through the
 * fixture's Registry. Glyphs come from FontLibrary and GlyphAtlas, which are static, as is the
 * screen's pixel scale, so a test that changes such state has to put it back. CanvasCheck is
 * tested on a canvas with deliberate layout mistakes.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Text;

namespace Qirvane.Engine.Tests;

public sealed class CanvasTextTests
{
    // Visible text, then the colour of each visible character as RRGGBBAA hex or "-" for none.
    [Theory]
    [InlineData("plain", "plain", "-----")]
    [InlineData("<color=#FF0000>ab</color>c", "abc", "FF0000FF FF0000FF -")]
    [InlineData("<COLOR=#ff0000>a</COLOR>", "a", "FF0000FF")]
    [InlineData("<color=#00ff0080>a</color>", "a", "00FF0080")]
    [InlineData("<color=#FF00>g</color>", "g", "00FF00FF")]
    [InlineData("<color=#F>b</color>", "b", "00000FFF")]
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>d", "abcd", "FF0000FF 0000FFFF FF0000FF -")]
    [InlineData("<color=#FF0000>a</color><color=#00FF00>b</color>", "ab", "FF0000FF 00FF00FF")]
    [InlineData("x<color=#FF0000></color>y", "xy", "--")]
    [InlineData("<color=#FF0000>open", "open", "FF0000FF FF0000FF FF0000FF FF0000FF")]
    [InlineData("a</color>b", "ab", "--")]
    [InlineData("1 < 2 <b>", "1 < 2 <b>", "---------")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x", "----------------")]
    [InlineData("<color=red>x</color>", "<color=red>x", "------------")]
    public void Markup_cases(string source, string visible, string colours)
    {
        // Parse returns the visible text and one optional colour for each visible character.
        // Colours nest, so a closing tag goes back to the outer colour, and one left open lasts to
        // the end. Short hex counts as a number with leading zeros: FF00 becomes 00FF00 with full
        // alpha.
        var (text, parsed) = Markup.Parse(source);
        // Only a colour tag with valid hex is taken out; "<b>", "#GG0000" and "red" stay visible.
        // A closing tag is dropped even without an opening one, which is why
        // "<color=red>x</color>" keeps its first tag and loses its last.
        Assert.Equal(visible, text);
        // The expected colours come in two forms. A string as long as the visible text with no
        // spaces, such as "--" for "xy", is read one character at a time; anything else is split
        // at spaces, so "FF0000FF" for "a" is a single entry.
        var expected = colours.Contains(' ') || colours.Length != visible.Length
            ? colours.Split(' ')
            : colours.Select(c => c.ToString()).ToArray();
        var actual = parsed.Select(c => c is { } k ? $"{k.R:X2}{k.G:X2}{k.B:X2}{k.A:X2}" : "-").ToArray();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Markup_off_shows_every_character_and_markup_on_colours_glyphs()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var label = CanvasFixture.Node(canvas.Transform, "label", 0f, 0f, 600f, 40f).SceneObject.AddComponent<Label>();
        label.Colour = new Colour(1f, 1f, 1f, 0.5f);
        label.Text = "<color=#FF0000>A</color>B";
        Assert.Equal(2, label.Layout().GlyphCount);
        var layer = Assert.Single(f.Registry.BuildDrawLists());
        var first = layer.DrawList.Vertices[0].Colour;
        // Each glyph takes four vertices, so index 4 is the first corner of the second glyph.
        var second = layer.DrawList.Vertices[4].Colour;
        // The tag supplies the colour, while the label's alpha of 0.5 still applies: 255 * 0.5
        // rounds to 128.
        Assert.Equal(new Colour32(255, 0, 0, 128), first);
        Assert.Equal(new Colour32(255, 255, 255, 128), second);

        label.RichText = false;
        // With markup off the tags are ordinary text, so all 25 characters become glyphs instead
        // of 2.
        Assert.Equal("<color=#FF0000>A</color>B".Length, label.Layout().GlyphCount);
    }

    [Fact]
    public void Preferred_height_is_right_in_the_call_that_set_the_text_even_while_hidden()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var node = CanvasFixture.Node(canvas.Transform, "chat", 0f, 0f, 200f, 30f);
        // Hidden before the label exists, and no frame is ever stepped, so the measurements can
        // come only from the property reads themselves.
        node.SceneObject.SetActive(false);
        var label = node.SceneObject.AddComponent<Label>();
        label.Size = TextSize.Normal;

        label.Text = "one";
        var oneLine = label.PreferredHeight;
        Assert.True(oneLine > 20f && oneLine < 30f, $"{oneLine}");
        Assert.Equal(1, label.LineCount);

        label.Text = "several words that cannot possibly fit on one line of two hundred units";
        Assert.True(label.LineCount >= 3, $"{label.LineCount}");
        // Height is the line count times the height of one line, with no extra space between
        // lines.
        Assert.Equal(label.LineCount * oneLine, label.PreferredHeight, 3);
        Assert.True(label.PreferredWidth <= 200f);
        // Three or more lines of over 20 units each cannot fit in the box height of 30.
        Assert.True(label.Overflows);

        label.Text = "a\nb\n";
        // A line break at the end opens an empty third line, which counts towards the height.
        Assert.Equal(3, label.LineCount);
        node.SizeDelta = new Vector2(200f, 200f);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void Wrapping_breaks_between_ideographs_and_tabs_stop_every_four_spaces()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var label = CanvasFixture.Node(canvas.Transform, "label", 0f, 0f, 100f, 30f).SceneObject.AddComponent<Label>();
        label.Text = "日本語のテキストは空白なしで折り返す";
        // The text has no spaces, so a second line proves a break between two characters.
        Assert.True(label.LineCount > 1);
        Assert.Equal(0, label.MissingGlyphs);

        label.Wrap = false;
        label.Text = "a\tb";
        var glyphs = label.Layout().Glyphs;
        var tab = FontLibrary.Main().Advance(' ') * label.FontSize * 4f;
        // The tab has its own glyph entry, so "b" is at index 2. It starts at the stop itself,
        // four space widths from the line start, and not four spaces after the "a". Advance is per
        // unit of font size, hence the multiplication.
        Assert.Equal(tab, glyphs[2].X, 3);
    }

    [Theory]
    [InlineData("Sword of Dawn")]
    [InlineData("새벽의 검")]
    [InlineData("夜明けの剣")]
    [InlineData("黎明之剑")]
    [InlineData("▲ 12 ▼ 3")]
    [InlineData("Ђорђе Αλέξης")]
    public void Every_language_of_the_game_has_glyphs(string text)
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var label = CanvasFixture.Node(canvas.Transform, "label", 0f, 0f, 600f, 40f).SceneObject.AddComponent<Label>();
        label.Text = text;
        Assert.Equal(0, label.MissingGlyphs);
        var layer = Assert.Single(f.Registry.BuildDrawLists());
        // Spaces need no quad, so the others set the minimum: "Sword of Dawn" has 11 letters and
        // needs at least 44 vertices.
        Assert.True(layer.DrawList.VertexCount >= 4 * text.Count(c => c != ' '));
    }

    [Fact]
    public void Characters_no_face_has_are_detected()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var label = CanvasFixture.Node(canvas.Transform, "label", 0f, 0f, 600f, 40f).SceneObject.AddComponent<Label>();
        label.Text = "ok \U000F0001";
        // The character takes two UTF-16 units in the string but must count as one missing glyph,
        // and it is recorded by its full code point.
        Assert.Equal(1, label.MissingGlyphs);
        Assert.Contains(0xF0001, FontLibrary.MissingCharacters);
    }

    [Fact]
    public void Glyphs_are_rasterised_at_the_windows_pixel_scale_and_keep_their_canvas_size()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var label = CanvasFixture.Node(canvas.Transform, "label", 0f, 0f, 600f, 40f).SceneObject.AddComponent<Label>();
        label.Text = "H";
        var sizes = new List<(float Quad, float Texels)>();
        try
        {
            foreach (var scale in new[] { 1f, 2f })
            {
                Rendering.Screen.PixelScale = scale;
                var list = Assert.Single(f.Registry.BuildDrawLists()).DrawList;
                var v = list.Vertices;
                var texture = list.Batches[0].Texture!;
                // Vertices 0 and 2 are opposite corners. Their distance is the size on the canvas,
                // and their UV distance times the texture height is the number of texels behind
                // it.
                sizes.Add((v[2].Position.Y - v[0].Position.Y, (v[2].Uv.Y - v[0].Uv.Y) * texture.Height));
            }
        }
        finally
        {
            // The scale is static, so leaving it at 2 after a failure would affect other tests.
            Rendering.Screen.PixelScale = 1f;
        }
        // Same size on screen, give or take the one-pixel margin round each glyph.
        Assert.InRange(sizes[1].Quad - sizes[0].Quad, -1.5f, 1.5f);
        // The margin does not double with the scale, so the ratio stays below 2: a glyph of 14
        // texels plus 2 becomes 28 plus 2, which is 30 / 16 = 1.875.
        Assert.True(sizes[1].Texels > sizes[0].Texels * 1.7f, $"{sizes[0]} {sizes[1]}");
    }

    [Fact]
    public void The_check_names_overflowing_text_missing_glyphs_and_missing_sprites()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas("Shop");
        var fits = CanvasFixture.Node(canvas.Transform, "fits", 0f, 0f, 300f, 40f).SceneObject.AddComponent<Label>();
        fits.Text = "Buy";
        var tight = CanvasFixture.Node(canvas.Transform, "tight", 0f, 100f, 60f, 24f).SceneObject.AddComponent<Label>();
        tight.Text = "Purchase everything";
        var odd = CanvasFixture.Node(canvas.Transform, "odd", 0f, -100f, 300f, 40f).SceneObject.AddComponent<Label>();
        odd.Text = "x\U000F0002";
        CanvasFixture.Box(canvas.Transform, "icon", 200f, 0f, 10f, 10f).SpriteName = "icon_none";

        // Two captions side by side whose text runs into each other, and one well clear of both.
        var left = CanvasFixture.Node(canvas.Transform, "left", -300f, -250f, 200f, 30f).SceneObject.AddComponent<Label>();
        left.Text = "Attack";
        // The left box ends at X -200 and the right one begins at -250. Aligning this text to the
        // right pushes it into that shared strip; the check compares the text and not only the
        // boxes.
        left.Alignment = TextAlign.Right;
        var right = CanvasFixture.Node(canvas.Transform, "right", -150f, -250f, 200f, 30f).SceneObject.AddComponent<Label>();
        right.Text = "Defence";
        var clear = CanvasFixture.Node(canvas.Transform, "clear", 300f, -250f, 200f, 30f).SceneObject.AddComponent<Label>();
        clear.Text = "HP";
        // A caption scrolled out of its clipped viewport does not count as lying over the caption beside the viewport.
        var viewport = CanvasFixture.Node(canvas.Transform, "viewport", 300f, 250f, 200f, 40f);
        viewport.SceneObject.AddComponent<RectClip>();
        // Its centre is at 250 - 60 = 190, exactly where "below" sits, but the viewport shows only
        // Y 230 to 270. Without regard for the clip this would be a fifth problem.
        var hidden = CanvasFixture.Node(viewport, "hidden", 0f, -60f, 200f, 30f).SceneObject.AddComponent<Label>();
        hidden.Text = "Scrolled";
        var below = CanvasFixture.Node(canvas.Transform, "below", 300f, 190f, 200f, 30f).SceneObject.AddComponent<Label>();
        below.Text = "Panel";

        var problems = new List<string>();
        CanvasCheck.Collect(canvas.Transform, problems);
        Assert.Equal(4, problems.Count);
        Assert.StartsWith("Shop/tight: text overflows its 60x24 box", problems[0]);
        Assert.StartsWith("Shop/odd: 1 character(s) have no glyph", problems[1]);
        Assert.Equal("Shop/left: text overlaps Shop/right", problems[2]);
        // Listed after the overlap although the icon was created earlier, so the order follows the
        // kind of problem, with text before sprites.
        Assert.Equal("Shop/icon: sprite \"icon_none\" does not exist", problems[3]);
    }

    [Fact]
    public void Shrink_to_fit_steps_down_to_the_minimum_and_no_further()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var node = CanvasFixture.Node(canvas.Transform, "caption", 0f, 0f, 160f, 28f);
        var label = node.SceneObject.AddComponent<Label>();
        label.Text = "Enchant everything";
        // Keeps the caption on one line, so that only a smaller font can make it fit the width.
        label.Wrap = false;
        Assert.True(label.Overflows);

        label.ShrinkToFit = true;
        Assert.False(label.Overflows);
        // The layout holds the size actually used, at least one unit below the 20 that FontSize
        // goes on reporting.
        Assert.InRange(label.Layout().FontSize, TextTheme.Minimum, 19f);
        Assert.Equal(20f, label.FontSize);

        node.SizeDelta = new Vector2(40f, 28f);
        Assert.Equal(TextTheme.Minimum, label.Layout().FontSize);
        // At 40 units wide even the smallest size is too big. Shrinking stops there, and the
        // overflow is still reported.
        Assert.True(label.Overflows);
    }

    [Fact]
    public void Theme_sizes_and_the_minimum()
    {
        var label = new Label();
        Assert.Equal(20f, label.FontSize);
        label.Size = TextSize.Large;
        Assert.Equal(28f, label.FontSize);
        label.FontSize = 9f;
        // An explicit size replaces the named one, but 9 is held at the theme's minimum.
        Assert.Equal(TextTheme.Minimum, label.FontSize);
    }

    [Fact]
    public void A_glyph_is_white_with_its_coverage_in_a_page_of_two_bytes_a_texel()
    {
        var glyph = GlyphAtlas.Get(FontLibrary.Main(), 'W', 40)!.Value;
        var page = glyph.Texture;
        Assert.Equal(Rendering.TexelFormat.GreyAlpha, page.Format);
        Assert.Equal(page.Width * page.Height * 2, page.Pixels.Length);
        var inked = 0;
        for (var y = glyph.Y; y < glyph.Y + glyph.Height; y++)
            for (var x = glyph.X; x < glyph.X + glyph.Width; x++)
            {
                // Two bytes for each texel, grey and then alpha. In a page 256 wide, texel (3, 1)
                // would start at (256 + 3) * 2 = 518.
                var at = (y * page.Width + x) * 2;
                // Grey is full even where the glyph covers nothing; the shape is in the alpha byte
                // alone.
                Assert.Equal(255, page.Pixels[at]);
                if (page.Pixels[at + 1] == 255) inked++;
            }
        Assert.True(inked > glyph.Width, $"{inked} fully covered texels in a {glyph.Width}x{glyph.Height} W");
    }
}
