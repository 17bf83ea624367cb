/*
 * Checks where TextLayout breaks lines and how a Label with ShrinkToFit picks its font size. The
 * wrapping theory builds the text twice on one TextLayout, first without a width limit to measure
 * it and then in a box cut to that measurement. Lines turns the glyphs back into strings, so
 * expected breaks can be written with a bar.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Text;

namespace Qirvane.Engine.Tests;

public sealed class TextWrapTests
{
    // The text, how many of its first characters the box is wide enough for, then the lines it is wrapped into.
    [Theory]
    [InlineData("你好世界。", 4, "你好世|界。")]
    [InlineData("はい、そうです。", 7, "はい、そうで|す。")]
    [InlineData("他说「你好」", 3, "他说|「你|好」")]
    [InlineData("等一下……", 4, "等一|下……")]
    [InlineData("完成！", 2, "完|成！")]
    [InlineData("ヒーロー", 3, "ヒー|ロー")]
    [InlineData("マジックショップ", 5, "マジック|ショップ")]
    [InlineData("完成!", 2, "完|成!")]
    [InlineData("（注意）事项", 3, "（注|意）事|项")]
    [InlineData("Qirvane。", 7, "Qirvan|e。")]
    [InlineData("Sword, shield", 6, "Sword,|shield")]
    [InlineData("一二三四五六", 3, "一二三|四五六")]
    public void East_Asian_text_never_starts_a_line_with_closing_punctuation_nor_ends_one_on_an_opening_bracket(
        string text, int fitting, string lines)
    {
        var layout = new TextLayout();
        layout.Build(text, 20f, false, false, float.PositiveInfinity);
        // The right edge of the last glyph that should fit, plus slack against rounding. For 你好世界。
        // with 4 this is the edge of 界; the full stop no longer fits and may not start a line, so
        // 界 moves down with it.
        var width = layout.Glyphs[fitting - 1].X + layout.Glyphs[fitting - 1].Advance + 0.5f;

        // Replaces the result of the first build, so the width has to be computed before this
        // call.
        layout.Build(text, 20f, false, false, width);

        Assert.Equal(lines, string.Join('|', Lines(layout)));
    }

    [Fact]
    public void A_label_that_shrinks_to_fit_shrinks_a_word_too_wide_for_it_rather_than_cut_it()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var label = CanvasFixture.Node(canvas.Transform, "name", 0f, 0f, 88f, 80f).SceneObject.AddComponent<Label>();
        label.FontSize = 22f;
        label.Text = "Salamander";
        // The starting condition: unless the word is cut at full size, the check after shrinking
        // proves nothing.
        Assert.True(label.Layout().CutsWords, "the word is wider than the box at its own size");

        label.ShrinkToFit = true;
        var layout = label.Layout();
        Assert.Equal(("Salamander", false), (string.Join('|', Lines(layout)), layout.CutsWords));
        Assert.True(layout.FontSize < 22f);

        // Wrapping between words is no reason to shrink.
        label.Text = "an ox is by me";
        // ShrinkToFit is still on, yet the text takes two lines at the full 22, because breaking
        // at a space cuts no word.
        Assert.Equal((2, false, 22f), (label.LineCount, label.Layout().CutsWords, label.Layout().FontSize));
    }

    /// <summary>
    /// Groups the glyphs by their line number and leaves out spaces, so a space at a break does not
    /// show up in the expected strings. Codepoints are converted rather than cast because those
    /// above U+FFFF need two chars.
    /// </summary>
    static IEnumerable<string> Lines(TextLayout layout)
    {
        var glyphs = layout.Glyphs.ToArray();
        for (var line = 0; line < layout.LineCount; line++)
            yield return string.Concat(glyphs.Where(g => g.Line == line && g.Codepoint != ' ')
                .Select(g => char.ConvertFromUtf32(g.Codepoint)));
    }
}
