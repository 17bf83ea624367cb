using System.Globalization;
using System.Text;

namespace Qirvane.Game.Flow.Startup.FileControls;

/// <summary>
/// The account file's text, read and written by hand: a declaration, one root element, and in it an element a group
/// with an attribute a key. The file is read once at the login, and the runtime's document classes would stay loaded
/// for good after it (some 3 MB of the process). A reader reads any well-formed document the same way, skipping
/// comments, instructions, text and elements deeper than the groups; what is not well-formed, a document type (whose
/// entities could stand for anything) and a name with a namespace's prefix are a <see cref="FormatException"/>.
/// </summary>
public static class AccountText
{
    /// <summary>The groups in the order of the file, each with its attributes in their order.</summary>
    public static List<(string Group, List<(string Key, string Value)> Keys)> Read(string text)
    {
        var reader = new Reader(text);
        return reader.Document();
    }

    /// <summary>The document indented by two spaces a level, each group an empty element.</summary>
    public static string Write(string declaration, string root, IEnumerable<(string Group, IEnumerable<(string Key, string Value)> Keys)> groups)
    {
        var text = new StringBuilder(declaration).Append('\n').Append('<').Append(EncodeName(root));
        var any = false;
        foreach (var (group, keys) in groups)
        {
            if (!any) text.Append(">\n");
            any = true;
            text.Append("  <").Append(EncodeName(group));
            foreach (var (key, value) in keys)
            {
                text.Append(' ').Append(EncodeName(key)).Append("=\"");
                foreach (var c in value)
                {
                    text.Append(c switch
                    {
                        '&' => "&amp;",
                        '<' => "&lt;",
                        '>' => "&gt;",
                        '"' => "&quot;",
                        '\t' => "&#x9;",
                        '\n' => "&#xA;",
                        '\r' => "&#xD;",
                        _ when c < ' ' => throw new ArgumentException($"the value of '{key}' holds the character {(int)c}, which a document cannot hold"),
                        _ => c.ToString(),
                    });
                }
                text.Append('"');
            }
            text.Append(" />\n");
        }
        text.Append(any ? $"</{EncodeName(root)}>" : " />");
        return text.Append('\n').ToString();
    }

    /// <summary>A name as a document holds it: each character a name cannot hold as <c>_xHHHH_</c>, and an underscore that would read as such a code too.</summary>
    static string EncodeName(string name)
    {
        var text = new StringBuilder(name.Length);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            var fits = i == 0 ? IsNameStart(c) : IsNameChar(c);
            if (c == '_' && i + 6 < name.Length && name[i + 1] == 'x' && name[i + 6] == '_' && name.AsSpan(i + 2, 4).ContainsAnyExcept("0123456789abcdefABCDEF") == false)
                fits = false;
            if (fits) text.Append(c);
            else text.Append("_x").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)).Append('_');
        }
        return text.ToString();
    }

    static bool IsNameStart(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or '_' || c >= 0x80 && char.IsLetter(c);

    static bool IsNameChar(char c) => IsNameStart(c) || c is >= '0' and <= '9' or '-' or '.' || c >= 0x80 && char.IsLetterOrDigit(c);

    sealed class Reader(string text)
    {
        int m_at;

        FormatException Fault(string what) => new($"{what} at character {m_at}");

        bool At(string s) => string.CompareOrdinal(text, m_at, s, 0, s.Length) == 0;

        bool More => m_at < text.Length;

        void Expect(string s)
        {
            if (!At(s)) throw Fault($"'{s}' expected");
            m_at += s.Length;
        }

        void SkipSpace()
        {
            while (More && text[m_at] is ' ' or '\t' or '\n' or '\r') m_at++;
        }

        public List<(string, List<(string, string)>)> Document()
        {
            var groups = new List<(string, List<(string, string)>)>();
            if (More && text[m_at] == '\uFEFF') m_at++;
            if (At("<?xml") && m_at + 5 < text.Length && text[m_at + 5] is ' ' or '\t' or '\n' or '\r') Instruction(declaration: true);
            var root = false;
            while (true)
            {
                SkipSpace();
                if (!More) break;
                if (At("<!--")) Comment();
                else if (At("<?")) Instruction(declaration: false);
                else if (At("<!DOCTYPE")) throw Fault("a document type");
                else if (text[m_at] == '<' && !root)
                {
                    root = true;
                    Element(0, groups);
                }
                else throw Fault(root ? "content after the root element" : "the root element expected");
            }
            if (!root) throw Fault("no root element");
            return groups;
        }

        void Comment()
        {
            m_at += 4;
            var end = text.IndexOf("--", m_at, StringComparison.Ordinal);
            if (end < 0 || end + 2 >= text.Length || text[end + 2] != '>') throw Fault("a comment not closed by '-->'");
            m_at = end + 3;
        }

        /// <summary>An instruction, or with <paramref name="declaration"/> the declaration, which only the start may hold.</summary>
        void Instruction(bool declaration)
        {
            m_at += 2;
            var target = Name();
            if (!declaration && target.Equals("xml", StringComparison.OrdinalIgnoreCase)) throw Fault("a declaration not at the start");
            var end = text.IndexOf("?>", m_at, StringComparison.Ordinal);
            if (end < 0) throw Fault("an instruction not closed by '?>'");
            m_at = end + 2;
        }

        string Name()
        {
            var start = m_at;
            if (!More || !IsNameStart(text[m_at])) throw Fault("a name expected");
            while (More && IsNameChar(text[m_at])) m_at++;
            // A prefixed name needs its namespace declared, which no account file does.
            if (More && text[m_at] == ':') throw Fault("a prefixed name");
            return text[start..m_at];
        }

        /// <summary>An element from its '&lt;': at depth 1 a group, whose attributes it keeps; deeper ones are read and dropped.</summary>
        void Element(int depth, List<(string, List<(string, string)>)> groups)
        {
            m_at++;
            var name = Name();
            var keys = new List<(string, string)>();
            while (true)
            {
                var spaced = More && text[m_at] is ' ' or '\t' or '\n' or '\r';
                SkipSpace();
                if (At("/>"))
                {
                    m_at += 2;
                    if (depth == 1) groups.Add((name, keys));
                    return;
                }
                if (At(">"))
                {
                    m_at++;
                    break;
                }
                if (!spaced) throw Fault("a space before an attribute expected");
                var key = Name();
                SkipSpace();
                Expect("=");
                SkipSpace();
                var value = Quoted();
                if (keys.Exists(k => k.Item1 == key)) throw Fault($"the attribute '{key}' given twice");
                keys.Add((key, value));
            }
            if (depth == 1) groups.Add((name, keys));
            while (true)
            {
                if (!More) throw Fault($"the element '{name}' not closed");
                if (At("</"))
                {
                    m_at += 2;
                    if (Name() != name) throw Fault($"the element '{name}' closed by another name");
                    SkipSpace();
                    Expect(">");
                    return;
                }
                if (At("<!--")) Comment();
                else if (At("<![CDATA["))
                {
                    var end = text.IndexOf("]]>", m_at, StringComparison.Ordinal);
                    if (end < 0) throw Fault("a character section not closed");
                    m_at = end + 3;
                }
                else if (At("<?")) Instruction(declaration: false);
                else if (text[m_at] == '<') Element(depth + 1, groups);
                else if (text[m_at] == '&') Reference();
                else if (At("]]>")) throw Fault("']]>' in text");
                else m_at++;
            }
        }

        string Quoted()
        {
            if (!More || text[m_at] is not ('"' or '\'')) throw Fault("a quoted value expected");
            var quote = text[m_at++];
            var value = new StringBuilder();
            while (true)
            {
                if (!More) throw Fault("a value not closed");
                var c = text[m_at];
                if (c == quote)
                {
                    m_at++;
                    return value.ToString();
                }
                if (c == '<') throw Fault("'<' in a value");
                if (c == '&') value.Append(Reference());
                else
                {
                    // A value's line ends and tabs read as spaces, a line end of two characters as one.
                    if (c == '\r' && m_at + 1 < text.Length && text[m_at + 1] == '\n') m_at++;
                    value.Append(c is '\t' or '\n' or '\r' ? ' ' : c);
                    m_at++;
                }
            }
        }

        string Reference()
        {
            var end = text.IndexOf(';', m_at);
            if (end < 0) throw Fault("a reference not closed by ';'");
            var body = text[(m_at + 1)..end];
            m_at = end + 1;
            switch (body)
            {
                case "amp": return "&";
                case "lt": return "<";
                case "gt": return ">";
                case "quot": return "\"";
                case "apos": return "'";
            }
            if (body.Length > 1 && body[0] == '#')
            {
                var hex = body[1] == 'x';
                var digits = hex ? body[2..] : body[1..];
                if (digits.Length > 0 && int.TryParse(digits, hex ? NumberStyles.AllowHexSpecifier : NumberStyles.None, CultureInfo.InvariantCulture, out var code)
                    && (code is 0x9 or 0xA or 0xD or >= 0x20 and <= 0xD7FF or >= 0xE000 and <= 0xFFFD or >= 0x10000 and <= 0x10FFFF))
                    return char.ConvertFromUtf32(code);
            }
            throw Fault($"the reference '&{body};'");
        }
    }
}
