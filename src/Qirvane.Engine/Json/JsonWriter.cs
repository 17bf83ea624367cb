/*
 * Renders a node tree into one StringBuilder by recursion: Write picks the method for the node's
 * type, and WriteObject and WriteArray call it again for their children one level deeper. The
 * container methods place commas, line breaks and brackets; WriteValue and WriteString write the
 * contents. JsonParser accepts the forms written here, NaN and the infinities included.
 */
using System.Text;

namespace Qirvane.Engine.Json;

/// <summary>Writes a tree as text: two blanks a level, ": " after names, "{}" and "[]" when empty.</summary>
static class JsonWriter
{
    public static string Write(JsonNode node, bool indented)
    {
        var text = new StringBuilder(64);
        Write(text, node, indented, 0);
        return text.ToString();
    }

    /// <summary>
    /// Depth is the level at which the node's own brackets stand; its children go to depth + 1. A
    /// single value ignores it.
    /// </summary>
    static void Write(StringBuilder text, JsonNode node, bool indented, int depth)
    {
        switch (node)
        {
            case JsonObject obj:
                WriteObject(text, obj, indented, depth);
                break;
            case JsonArray array:
                WriteArray(text, array, indented, depth);
                break;
            case JsonValue value:
                WriteValue(text, value);
                break;
        }
    }

    static void WriteObject(StringBuilder text, JsonObject obj, bool indented, int depth)
    {
        if (obj.Count == 0)
        {
            text.Append("{}");
            return;
        }
        text.Append('{');
        var members = obj.Members;
        for (var i = 0; i < members.Count; i++)
        {
            // The comma goes before each member but the first, so none trails after the last.
            if (i > 0) text.Append(',');
            NewLine(text, indented, depth + 1);
            WriteString(text, members[i].Key);
            text.Append(indented ? ": " : ":");
            Write(text, members[i].Value, indented, depth + 1);
        }
        NewLine(text, indented, depth);
        text.Append('}');
    }

    static void WriteArray(StringBuilder text, JsonArray array, bool indented, int depth)
    {
        if (array.Count == 0)
        {
            text.Append("[]");
            return;
        }
        text.Append('[');
        for (var i = 0; i < array.Count; i++)
        {
            if (i > 0) text.Append(',');
            NewLine(text, indented, depth + 1);
            Write(text, array[i], indented, depth + 1);
        }
        NewLine(text, indented, depth);
        text.Append(']');
    }

    static void WriteValue(StringBuilder text, JsonValue value)
    {
        switch (value.Kind)
        {
            case JsonKind.Null:
                text.Append("null");
                return;
            case JsonKind.Boolean:
                // Flags come out in lower case as JSON requires, unlike ValueText, which gives
                // "True".
                text.Append(value.Flag ? "true" : "false");
                return;
            case JsonKind.String:
                WriteString(text, value.ValueText);
                return;
        }
        var digits = value.NumberText();
        text.Append(digits);
        // A float always shows it is one: 5 is written 5.0. Not-a-number and the infinities stay as they are.
        if (value.IsFloating && digits.IndexOfAny(['.', 'E', 'e', 'N', 'I']) < 0) text.Append(".0");
    }

    /// <summary>
    /// Compact output has no line breaks, so this does nothing then. Otherwise depth 2 gives a line
    /// feed and four blanks.
    /// </summary>
    static void NewLine(StringBuilder text, bool indented, int depth)
    {
        if (!indented) return;
        text.Append('\n');
        text.Append(' ', depth * 2);
    }

    /// <summary>
    /// Serves both names and texts. A raw quote would end the text early, and the parser refuses
    /// raw control characters, hence the escapes.
    /// </summary>
    internal static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                default:
                    if (c < ' ') text.Append("\\u").Append(((int)c).ToString("x4"));
                    else text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }
}
