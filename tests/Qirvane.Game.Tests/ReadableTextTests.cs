/*
 * Holds ReadableText and the fonts to each other from two sides. One test walks the runes of
 * ReadableText.All() and asks FontLibrary which face draws each; the other gives whole strings to
 * IsDrawn, which must turn down a string for a single character outside the table.
 */
using Qirvane.DesignData.Text;
using Qirvane.Engine.Text;

namespace Qirvane.Game.Tests;

/// <summary>The table nicknames and chat lines are held to, against the faces the game draws with.</summary>
public sealed class ReadableTextTests
{
    /// <summary>The faces the game ships with: DejaVu's core faces and Noto's CJK faces.</summary>
    static bool Shipped(FontFace? face) =>
        face is not null && (face.Family is "DejaVu Sans" or "DejaVu Sans Mono" or "DejaVu Serif" ||
                             face.Family.StartsWith("Noto Sans CJK", StringComparison.Ordinal) ||
                             face.Family.StartsWith("Noto Serif CJK", StringComparison.Ordinal) ||
                             face.Family.StartsWith("Noto Sans Mono CJK", StringComparison.Ordinal));

    [Fact]
    public void Every_character_let_through_is_drawn_by_a_shipped_face_in_regular_and_bold()
    {
        // A rune fails if either weight finds no face or one outside Shipped. The label names the
        // regular face, so a rune that fails only in bold is listed beside a shipped family.
        var undrawn = ReadableText.All()
            .Where(r => !Shipped(FontLibrary.FaceFor(r.Value)) || !Shipped(FontLibrary.FaceFor(r.Value, bold: true)))
            .Take(20).Select(r => $"U+{r.Value:X4} ({FontLibrary.FaceFor(r.Value)?.Family ?? "no face"})").ToList();
        Assert.Empty(undrawn);
    }

    /// <summary>
    /// Accents pass only precomposed: "été" is let through, the same word spelled with U+0301 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("Mira Μίρα Мира Միրա მირა", true)]
    [InlineData("미라 ミラ 米拉 ｍｉｒａ", true)]
    [InlineData("été", true)]
    [InlineData("e\u0301te\u0301", false)]
    [InlineData("1+1=2, ok? «yes» ★ ☺", true)]
    [InlineData("\U00012000\U00012001", false)]
    [InlineData("مرحبا", false)]
    [InlineData("שלום", false)]
    [InlineData("nice \U0001F44D", false)]
    [InlineData("abc\u202Edef", false)]
    [InlineData("\u200B\u2060", false)]
    [InlineData("\u3164\u3164", false)]
    [InlineData("\u0301", false)]
    [InlineData("tab\there", false)]
    public void Only_what_the_game_draws_as_it_is_read_passes(string text, bool drawn) =>
        Assert.Equal(drawn, ReadableText.IsDrawn(text));
}
