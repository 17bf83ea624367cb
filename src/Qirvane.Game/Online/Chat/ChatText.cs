using System.Text;

namespace Qirvane.Game.Online.Chat;

/// <summary>
/// Other players' nicknames and lines as safe display text: one line (control characters become spaces, and the
/// label escapes backslash-n and backslash-t are broken up), and, where the text sits inside markup of our own,
/// no markup of theirs.
/// </summary>
public static class ChatText
{
    // A full-width reverse solidus looks the same to a reader and is no escape to the label.
    const char InertBackslash = '\uFF3C';
    // Likewise a single left-pointing angle quotation mark cannot open a colour tag.
    const char InertAngle = '\u2039';

    public static string OneLine(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var line = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsControl(c) || c is '\u2028' or '\u2029') line.Append(' ');
            else if (c == '\\' && i + 1 < text.Length && text[i + 1] is 'n' or 't') line.Append(InertBackslash);
            else line.Append(c);
        }
        return line.ToString();
    }

    /// <summary>One line, and no '&lt;' that could start a colour tag.</summary>
    public static string OneLineWithoutMarkup(string? text) => OneLine(text).Replace('<', InertAngle);
}
