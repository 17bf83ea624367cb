using System.Text;
using Qirvane.DesignData.Text;

namespace Qirvane.Server.Features.Account;

/// <summary>
/// Nickname rules: 2 to 12 letters or digits that the game draws as they are read (<see cref="ReadableText"/>), unique
/// regardless of letter case.
/// </summary>
public static class Nickname
{
    public static bool IsValid(string nickname)
    {
        var count = 0;
        foreach (var rune in nickname.EnumerateRunes())
        {
            if (!Rune.IsLetterOrDigit(rune) || !ReadableText.IsDrawn(rune)) return false;
            count++;
        }
        return count is >= 2 and <= 12;
    }

    /// <summary>
    /// The form two nicknames are compared in, as other players would tell them apart: letter case and full-width
    /// Latin letters and digits do not make a nickname new.
    /// </summary>
    public static string Key(string nickname) =>
        string.Concat(nickname.Select(c => c is >= '\uFF01' and <= '\uFF5E' ? (char)(c - 0xFEE0) : c)).ToLowerInvariant();
}
