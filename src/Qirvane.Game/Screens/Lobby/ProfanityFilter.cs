namespace Qirvane.Game.Screens.Lobby;

/// <summary>
/// The word sets a player's chosen name and chat lines are checked against. Matching ignores case and width and looks
/// for each word anywhere in the text, so a bad word hidden inside a longer name is still found.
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

    // One matcher over every set: letter case and full-width forms fold away, and a longer word is masked whole
    // where a shorter one sits inside it.
    static readonly Engine.Filters.ProfanityFilter s_filter = new(s_wordSets.SelectMany(static set => set));

    public static bool HasBadWord(string? text) => s_filter.Contains(text);

    /// <summary>The text with every bad word of every set masked by stars, letter for letter.</summary>
    public static string ReplaceAll(string? text) => s_filter.ReplaceAll(text);
}
