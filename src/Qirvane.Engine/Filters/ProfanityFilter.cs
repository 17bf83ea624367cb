using System.Text;

namespace Qirvane.Engine.Filters;

/// <summary>
/// Finds listed words inside text, whatever their letter case or width, and masks them. Matching works on a folded
/// copy of the text that keeps one folded character per original one, so every match maps back to the original.
/// </summary>
public sealed class ProfanityFilter
{
    /// <summary>A short list to fall back on when the content ships none.</summary>
    static readonly string[] s_defaultWords =
    [
        "fuck", "shit", "bitch", "bastard", "asshole", "dickhead", "motherfucker", "cunt", "wanker",
        "씨발", "시발", "개새끼", "병신", "좆", "지랄",
        "くたばれ", "ちくしょう", "死ね",
        "傻逼", "操你妈", "他妈的", "王八蛋",
    ];

    readonly string[] m_words;

    public ProfanityFilter(IEnumerable<string> words)
    {
        m_words = words.Select(static w => Fold(w.Trim())).Where(static w => w.Length > 0).Distinct(StringComparer.Ordinal)
            // Longer words first, so that a long word is masked whole where a short one sits inside it.
            .OrderByDescending(static w => w.Length).ToArray();
    }

    public static ProfanityFilter Default { get; } = new(s_defaultWords);

    public int WordCount => m_words.Length;

    /// <summary>Reads a word list: one word a line; blank lines and lines starting with "#" are skipped.</summary>
    public static ProfanityFilter FromList(string text) =>
        new(text.Split('\n').Select(static l => l.Trim('\r', ' ', '\t', '\uFEFF')).Where(static l => l.Length > 0 && l[0] != '#'));

    public bool Contains(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var folded = Fold(text);
        foreach (var word in m_words)
            if (folded.Contains(word, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The text with every character of every listed word replaced by <paramref name="mask"/>.</summary>
    public string ReplaceAll(string? text, char mask = '*')
    {
        if (string.IsNullOrEmpty(text)) return text ?? string.Empty;
        var folded = Fold(text);
        bool[]? masked = null;
        foreach (var word in m_words)
        {
            for (var at = folded.IndexOf(word, StringComparison.Ordinal); at >= 0; at = folded.IndexOf(word, at + word.Length, StringComparison.Ordinal))
            {
                masked ??= new bool[text.Length];
                Array.Fill(masked, true, at, word.Length);
            }
        }
        if (masked is null) return text;
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (!masked[i]) builder.Append(text[i]);
            // The two halves of a surrogate pair are one character, and get one mask.
            else if (!(char.IsLowSurrogate(text[i]) && i > 0 && masked[i - 1] && char.IsHighSurrogate(text[i - 1]))) builder.Append(mask);
        }
        return builder.ToString();
    }

    /// <summary>Lower case and narrow forms, character for character, so that positions stay those of the original.</summary>
    static string Fold(string text)
    {
        var chars = new char[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Full-width forms of the ASCII letters and digits fold to the plain ones.
            if (c is >= '\uFF01' and <= '\uFF5E') c = (char)(c - 0xFEE0);
            chars[i] = char.ToLowerInvariant(c);
        }
        return new string(chars);
    }
}
