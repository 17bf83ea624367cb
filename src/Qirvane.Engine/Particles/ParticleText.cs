using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Particles;

/// <summary>
/// The text forms in which stored effects keep their particle settings: invariant numbers and colours as "#RRGGBBAA".
/// Every setting type writes its form with <c>ToString()</c> and reads it back with <c>Parse</c>.
/// </summary>
public static class ParticleText
{
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static float ParseNumber(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{text}\" is not a number.");

    public static string Colour(Colour colour)
    {
        Colour32 c = Clamp(colour);
        return $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
    }

    public static Colour ParseColour(string text)
    {
        var hex = text.Trim();
        if (hex.Length is not (7 or 9) || hex[0] != '#' || !uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA.");
        if (hex.Length == 7) value = (value << 8) | 0xFF;
        return new Colour32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>Splits a list form at blanks, dropping empty parts.</summary>
    public static string[] Parts(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The try-form of a setting's parse: false instead of a <see cref="FormatException"/>.</summary>
    public static bool TryParse<T>([NotNullWhen(true)] string? s, Func<string, IFormatProvider?, T> parse, [MaybeNullWhen(false)] out T result)
    {
        result = default;
        if (s is null) return false;
        try
        {
            result = parse(s, null);
            return result is not null;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    static Colour Clamp(Colour c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));
}
