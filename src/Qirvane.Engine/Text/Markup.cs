using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Text;

/// <summary>
/// The colour markup of labels: <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c>, in either letter
/// case, closed by <c>&lt;/color&gt;</c>. Spans nest, may be empty or adjacent, and an unclosed one runs to the end.
/// Fewer than six digits are padded with leading zeros (FF00 is green). Anything else that starts with "&lt;" is text.
/// </summary>
public static class Markup
{
    const string Open = "<color=#";
    const string Close = "</color>";

    /// <summary>
    /// If a tag starts at <paramref name="index"/>, steps over it and updates the colour stack; false for text.
    /// </summary>
    public static bool TryReadTag(string text, ref int index, Stack<Colour32> colours)
    {
        if (text[index] != '<') return false;
        if (StartsWith(text, index, Close))
        {
            index += Close.Length;
            // A stray close tag is dropped rather than shown: the author meant markup.
            if (colours.Count > 0) colours.Pop();
            return true;
        }
        if (!StartsWith(text, index, Open)) return false;
        var digitsStart = index + Open.Length;
        var end = digitsStart;
        while (end < text.Length && Uri.IsHexDigit(text[end])) end++;
        var count = end - digitsStart;
        if (end >= text.Length || text[end] != '>' || count == 0 || count > 8) return false;
        colours.Push(ParseHex(text.AsSpan(digitsStart, count)));
        index = end + 1;
        return true;
    }

    /// <summary>Digits as a colour: up to six are RRGGBB with leading zeros, seven or eight RRGGBBAA likewise.</summary>
    public static Colour32 ParseHex(ReadOnlySpan<char> digits)
    {
        uint value = 0;
        foreach (var c in digits) value = value << 4 | (uint)HexValue(c);
        if (digits.Length <= 6) return new Colour32((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255);
        return new Colour32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        _ => c - 'A' + 10,
    };

    static bool StartsWith(string text, int index, string tag) =>
        string.Compare(text, index, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0 && index + tag.Length <= text.Length;

    /// <summary>The visible text and each character's markup colour (null where none applies). For checks and tests.</summary>
    public static (string Text, Colour32?[] Colours) Parse(string text)
    {
        var visible = new System.Text.StringBuilder();
        var colours = new List<Colour32?>();
        var stack = new Stack<Colour32>();
        for (var i = 0; i < text.Length;)
        {
            if (TryReadTag(text, ref i, stack)) continue;
            visible.Append(text[i]);
            colours.Add(stack.Count > 0 ? stack.Peek() : null);
            i++;
        }
        return (visible.ToString(), [.. colours]);
    }
}
