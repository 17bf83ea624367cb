/*
 * Turns JSON text into a tree of JsonNode by recursive descent. Parse throws on bad text, while
 * the TryParse methods report failure by their result; all of them end in the four-argument
 * TryParse, which runs one Reader over the text. The Reader keeps a cursor and a count of nodes,
 * and its reading methods start on the first character of their item and leave the cursor just
 * past the last. Failures inside the Reader travel as JsonFormatException and are caught in
 * TryParse.
 */
using System.Globalization;
using System.Text;

namespace Qirvane.Engine.Json;

/// <summary>
/// Reads JSON text into a tree. It accepts standard JSON, plus NaN and the infinities that the writer emits, and a
/// leading byte-order mark. Hostile text ends in an error, never in a crash or a hang: nesting, text length and number
/// length are limited, and the work and memory are proportional to the text.
/// </summary>
public static class JsonParser
{
    public const int MaxDepth = 64;

    public const int MaxTextLength = 8 * 1024 * 1024;

    /// <summary>Objects, arrays and values in one document; keeps the tree of a hostile text small.</summary>
    public const int MaxNodes = 500_000;

    const int MaxNumberLength = 400;

    public static JsonNode Parse(string text)
    {
        if (!TryParse(text, out var node, out var error, out var position)) throw new JsonFormatException(error, position);
        return node;
    }

    public static bool TryParse(string? text, out JsonNode node) => TryParse(text, out node, out _, out _);

    /// <summary>
    /// Node is assigned after the last check, so on failure it stays null, even when a complete
    /// value came first. On success error is empty and position is the end of the text.
    /// </summary>
    public static bool TryParse(string? text, out JsonNode node, out string error, out int position)
    {
        node = null!;
        if (text is null)
        {
            error = "No text";
            position = 0;
            return false;
        }
        if (text.Length > MaxTextLength)
        {
            error = "Text too long";
            position = 0;
            return false;
        }
        // Kept in one mutable local, because Reader is a struct: a copy would advance its own
        // cursor and leave this one behind.
        var reader = new Reader(text);
        try
        {
            reader.SkipByteOrderMark();
            reader.SkipWhite();
            var value = reader.ReadValue(0);
            reader.SkipWhite();
            // White space may follow the value but nothing else, so "1 2" fails here with the
            // cursor on the 2.
            if (!reader.AtEnd) throw reader.Fail("Text after the value");
            node = value;
            error = "";
            position = reader.Position;
            return true;
        }
        catch (JsonFormatException failure)
        {
            error = failure.Message;
            position = failure.Position;
            return false;
        }
    }

    /// <summary>Parses a text whose top level must be an object.</summary>
    public static bool TryParseObject(string? text, out JsonObject obj)
    {
        var ok = TryParse(text, out var node) && node is JsonObject;
        obj = ok ? (JsonObject)node : null!;
        return ok;
    }

    /// <summary>Parses a text whose top level must be an array.</summary>
    public static bool TryParseArray(string? text, out JsonArray array)
    {
        var ok = TryParse(text, out var node) && node is JsonArray;
        array = ok ? (JsonArray)node : null!;
        return ok;
    }

    struct Reader(string text)
    {
        readonly string m_text = text;
        int m_at;
        int m_nodes;

        public readonly int Position => m_at;

        public readonly bool AtEnd => m_at >= m_text.Length;

        public readonly JsonFormatException Fail(string message) => new(message, m_at);

        public void SkipByteOrderMark()
        {
            if (m_at < m_text.Length && m_text[m_at] == '\uFEFF') m_at++;
        }

        public void SkipWhite()
        {
            while (m_at < m_text.Length)
            {
                var c = m_text[m_at];
                if (c != ' ' && c != '\t' && c != '\n' && c != '\r') return;
                m_at++;
            }
        }

        /// <summary>
        /// Picks the reading method by the first character, which is enough to tell the JSON kinds
        /// apart. Depth is the number of containers around the value: 0 at the top, so the
        /// outermost object or array is read at depth 1.
        /// </summary>
        public JsonNode ReadValue(int depth)
        {
            if (AtEnd) throw Fail("Unexpected end");
            // Containers and plain values count alike and names do not: [1,2] uses three nodes.
            // The count goes up before the node is built, so a text over the limit stops without
            // building the extra one.
            if (++m_nodes > MaxNodes) throw Fail("Too many values");
            var c = m_text[m_at];
            switch (c)
            {
                case '{': return ReadObject(depth + 1);
                case '[': return ReadArray(depth + 1);
                case '"': return JsonValue.Create(ReadString());
                case 't': ReadWord("true"); return JsonValue.Create(true);
                case 'f': ReadWord("false"); return JsonValue.Create(false);
                case 'n': ReadWord("null"); return JsonValue.Null();
                case 'N': ReadWord("NaN"); return JsonValue.Create(double.NaN);
                case 'I': ReadWord("Infinity"); return JsonValue.Create(double.PositiveInfinity);
            }
            if (c == '-' || (c >= '0' && c <= '9')) return ReadNumber();
            throw Fail($"Unexpected character '{c}'");
        }

        JsonObject ReadObject(int depth)
        {
            // The 64th nested container is accepted and the 65th fails. As ReadValue and
            // ReadObject call each other, this also bounds the stack the recursion uses.
            if (depth > MaxDepth) throw Fail("Nesting too deep");
            m_at++;
            var obj = new JsonObject();
            SkipWhite();
            if (Peek() == '}')
            {
                m_at++;
                return obj;
            }
            while (true)
            {
                SkipWhite();
                if (Peek() != '"') throw Fail("Member name expected");
                var name = ReadString();
                SkipWhite();
                if (Peek() != ':') throw Fail("':' expected");
                m_at++;
                SkipWhite();
                // A repeated name replaces the earlier value but keeps its place:
                // {"a":1,"b":2,"a":3} gives a=3, then b=2.
                obj.Add(name, ReadValue(depth));
                SkipWhite();
                var next = Peek();
                m_at++;
                if (next == '}') return obj;
                if (next != ',') throw Fail("',' or '}' expected");
            }
        }

        JsonArray ReadArray(int depth)
        {
            if (depth > MaxDepth) throw Fail("Nesting too deep");
            m_at++;
            var array = new JsonArray();
            SkipWhite();
            if (Peek() == ']')
            {
                m_at++;
                return array;
            }
            while (true)
            {
                SkipWhite();
                // After a comma a value is required: in [1,] ReadValue meets the closing bracket
                // and throws.
                array.Add(ReadValue(depth));
                SkipWhite();
                var next = Peek();
                m_at++;
                if (next == ']') return array;
                if (next != ',') throw Fail("',' or ']' expected");
            }
        }

        /// <summary>
        /// Gives '\0' at the end, so callers can compare without a bounds check; none of them looks
        /// for that character.
        /// </summary>
        readonly char Peek() => m_at < m_text.Length ? m_text[m_at] : '\0';

        void ReadWord(string word)
        {
            // The comparison also fails when fewer characters remain than the word has. It does
            // not look beyond the word: in "truex" the x is left for the caller, which finds no
            // separator or end there and fails.
            if (string.CompareOrdinal(m_text, m_at, word, 0, word.Length) != 0) throw Fail($"'{word}' expected");
            m_at += word.Length;
        }

        /// <summary>
        /// Reads from the opening quote to past the closing one in two stages: plain characters are
        /// scanned without copying, and the first backslash or control character hands over to a
        /// StringBuilder loop that carries on from the same cursor.
        /// </summary>
        string ReadString()
        {
            m_at++;
            var start = m_at;
            // Most texts have no escapes: cut them out directly.
            while (m_at < m_text.Length)
            {
                var c = m_text[m_at];
                if (c == '"')
                {
                    m_at++;
                    return m_text.Substring(start, m_at - 1 - start);
                }
                if (c == '\\' || c < ' ') break;
                m_at++;
            }
            // Starts with the characters already scanned. The capacity is capped at 256 so that a
            // short text early in a large document does not reserve room for all the rest.
            var built = new StringBuilder(m_text, start, m_at - start, Math.Min(m_text.Length - start, 256));
            while (true)
            {
                if (AtEnd) throw Fail("Unterminated text");
                var c = m_text[m_at++];
                if (c == '"') return built.ToString();
                if (c < ' ') throw Fail("Control character in text");
                if (c != '\\')
                {
                    built.Append(c);
                    continue;
                }
                if (AtEnd) throw Fail("Unterminated escape");
                var e = m_text[m_at++];
                switch (e)
                {
                    case '"': built.Append('"'); break;
                    case '\\': built.Append('\\'); break;
                    case '/': built.Append('/'); break;
                    case 'b': built.Append('\b'); break;
                    case 'f': built.Append('\f'); break;
                    case 'n': built.Append('\n'); break;
                    case 'r': built.Append('\r'); break;
                    case 't': built.Append('\t'); break;
                    case 'u': built.Append(ReadHex4()); break;
                    default: throw Fail($"Unknown escape '\\{e}'");
                }
            }
        }

        /// <summary>
        /// Builds one UTF-16 unit from four hex digits of either case: for 0041 the code goes 0, 0,
        /// 4, 65, which is 'A'. A character outside the 16-bit range comes as two escapes, whose
        /// halves are appended one after the other.
        /// </summary>
        char ReadHex4()
        {
            if (m_at + 4 > m_text.Length) throw Fail("Short \\u escape");
            var code = 0;
            for (var i = 0; i < 4; i++)
            {
                var c = m_text[m_at++];
                var digit = c >= '0' && c <= '9' ? c - '0'
                    : c >= 'a' && c <= 'f' ? c - 'a' + 10
                    : c >= 'A' && c <= 'F' ? c - 'A' + 10
                    : -1;
                if (digit < 0) throw Fail("Bad \\u escape");
                code = code * 16 + digit;
            }
            return (char)code;
        }

        /// <summary>
        /// Checks the JSON grammar by hand before converting, since the .NET number parsers accept
        /// forms such as "01" that JSON does not. A point or exponent makes the value a double even
        /// when it is whole: 1e2 is the double 100.
        /// </summary>
        JsonValue ReadNumber()
        {
            var start = m_at;
            if (Peek() == '-')
            {
                m_at++;
                if (Peek() == 'I')
                {
                    ReadWord("Infinity");
                    return JsonValue.Create(double.NegativeInfinity);
                }
            }
            var integerStart = m_at;
            SkipDigits();
            if (m_at == integerStart) throw Fail("Digit expected");
            if (m_text[integerStart] == '0' && m_at - integerStart > 1) throw Fail("Leading zero");
            var floating = false;
            if (Peek() == '.')
            {
                floating = true;
                m_at++;
                var fraction = m_at;
                SkipDigits();
                if (m_at == fraction) throw Fail("Digit expected after '.'");
            }
            if (Peek() is 'e' or 'E')
            {
                floating = true;
                m_at++;
                if (Peek() is '+' or '-') m_at++;
                var exponent = m_at;
                SkipDigits();
                if (m_at == exponent) throw Fail("Digit expected in exponent");
            }
            if (m_at - start > MaxNumberLength) throw Fail("Number too long");
            var digits = m_text.AsSpan(start, m_at - start);
            if (!floating)
            {
                if (long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var signed))
                    return JsonValue.Create(signed);
                // Reached when the integer does not fit a long: 9223372036854775808 is kept
                // exactly as a ulong. Larger ones, and negatives below long.MinValue, fall through
                // to double and may lose digits.
                if (ulong.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var unsigned))
                    return JsonValue.Create(unsigned);
            }
            return JsonValue.Create(double.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture));
        }

        void SkipDigits()
        {
            while (m_at < m_text.Length && m_text[m_at] >= '0' && m_text[m_at] <= '9') m_at++;
        }
    }
}
