using System.Text.RegularExpressions;

namespace Qirvane.Game.UI;

/// <summary>
/// Korean texts write a particle that depends on the word before it in both forms, "을(를)", for the words filled in
/// later. Once the word is in, the one form that fits it stays: the first after a closing consonant, the second after
/// a vowel. A word that is not Korean (a number, a Latin name) keeps both forms.
/// </summary>
public static partial class KoreanParticles
{
    [GeneratedRegex("을\\(를\\)|이\\(가\\)|은\\(는\\)|과\\(와\\)|와\\(과\\)")]
    private static partial Regex Pair();

    public static string Resolve(string text)
    {
        if (text.IndexOf('(', StringComparison.Ordinal) < 0) return text;
        return Pair().Replace(text, match =>
        {
            if (LastSyllable(text, match.Index) is not { } syllable) return match.Value;
            var closed = (syllable - 0xAC00) % 28 != 0;
            var first = match.Value[..1];
            var second = match.Value.Substring(2, match.Value.Length - 3);
            // "과(와)" and "와(과)" name the same pair in either order: 과 after a consonant, 와 after a vowel.
            if (first is "와" or "과") return closed ? "과" : "와";
            return closed ? first : second;
        });
    }

    /// <summary>The Hangul syllable just before <paramref name="end"/>, past any markup tags; none when it is not one.</summary>
    static char? LastSyllable(string text, int end)
    {
        var at = end - 1;
        while (at >= 0 && text[at] == '>')
        {
            var open = text.LastIndexOf('<', at);
            if (open < 0) return null;
            at = open - 1;
        }
        if (at < 0) return null;
        var c = text[at];
        return c is >= '\uAC00' and <= '\uD7A3' ? c : null;
    }
}
