namespace Qirvane.Game.Screens.Lobby;

/// <summary>
/// The word sets a player's chosen name is checked against. Matching ignores case and looks for each word anywhere in
/// the text, so a bad word hidden inside a longer name is still found.
/// </summary>
public static class ProfanityFilter
{
    static readonly string[][] s_wordSets =
    [
        ["fuck", "shit", "bitch", "cunt", "asshole", "bastard", "dick", "pussy", "nigger", "faggot", "whore", "slut"],
        ["admin", "administrator", "gamemaster", "operator"],
        ["씨발", "시발", "병신", "개새끼", "좆", "지랄", "운영자"],
        ["くそ", "死ね", "ちんこ", "まんこ", "運営"],
        ["他妈", "傻逼", "操你", "屌", "管理员"],
    ];

    public static bool HasBadWord(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var set in s_wordSets)
            foreach (var word in set)
                if (text.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The text with every bad word of every set masked by stars, letter for letter.</summary>
    public static string ReplaceAll(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        var result = text;
        foreach (var set in s_wordSets)
            foreach (var word in set)
            {
                var at = result.IndexOf(word, StringComparison.OrdinalIgnoreCase);
                while (at >= 0)
                {
                    result = string.Concat(result.AsSpan(0, at), new string('*', word.Length), result.AsSpan(at + word.Length));
                    at = result.IndexOf(word, at + word.Length, StringComparison.OrdinalIgnoreCase);
                }
            }
        return result;
    }
}
