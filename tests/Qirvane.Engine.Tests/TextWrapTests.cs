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
        var width = layout.Glyphs[fitting - 1].X + layout.Glyphs[fitting - 1].Advance + 0.5f;

        layout.Build(text, 20f, false, false, width);

        Assert.Equal(lines, string.Join('|', Lines(layout)));
    }

    static IEnumerable<string> Lines(TextLayout layout)
    {
        var glyphs = layout.Glyphs.ToArray();
        for (var line = 0; line < layout.LineCount; line++)
            yield return string.Concat(glyphs.Where(g => g.Line == line && g.Codepoint != ' ')
                .Select(g => char.ConvertFromUtf32(g.Codepoint)));
    }
}
