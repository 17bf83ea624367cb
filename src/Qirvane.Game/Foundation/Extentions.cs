/*
 * Turns texts, integers, colours, vectors, bytes and dates into one another. The text readers go
 * through TryParse and give zero or false for null or unreadable input, so a caller that must tell
 * a bad text from a real 0 has to test it first, for example with IsNumber. The array comparisons
 * share CompareNumbers, the vector roundings build on the float ones, and the colour conversions
 * build on ToColor and ToColor32. Nothing here keeps state between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Qirvane.Engine.Json;
using Qirvane.Engine.Maths;
using EngineVector2 = Qirvane.Engine.Maths.Vector2;
using EngineVector3 = Qirvane.Engine.Maths.Vector3;
using EngineVector4 = Qirvane.Engine.Maths.Vector4;

namespace Qirvane.Game.Foundation;

/// <summary>
/// Conversions that never fail. Texts are read with the invariant culture, so design data, level files and server
/// texts mean the same on every device whatever its language.
/// </summary>
public static partial class Extentions
{
    static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;
    /// <summary>
    /// Accepts a sign, a decimal point, an exponent and commas: "1,234.5" is 1234.5. The place of
    /// the commas is not checked, so "1,5" reads as 15.
    /// </summary>
    const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;
    const NumberStyles DecimalStyle = NumberStyles.Number;

    /// <summary>
    /// Reads the words true and false in any letter case; "1" is not one of them and gives false.
    /// </summary>
    public static bool ToBool(this string? value) => bool.TryParse(value?.ToLowerInvariant(), out var result) && result;

    public static bool ToBool(this int value) => value != 0;

    /// <summary>
    /// The whole-number readers allow a leading sign and spaces around the digits, but no comma.
    /// Text outside the type's range also gives 0: "255" is 255 here and "256" is 0.
    /// </summary>
    public static byte ToByte(this string? value) => byte.TryParse(value, NumberStyles.Integer, s_invariant, out var r) ? r : (byte)0;

    public static sbyte ToSByte(this string? value) => sbyte.TryParse(value, NumberStyles.Integer, s_invariant, out var r) ? r : (sbyte)0;

    public static short ToShort(this string? value) => short.TryParse(value, NumberStyles.Integer, s_invariant, out var r) ? r : (short)0;

    public static ushort ToUShort(this string? value) =>
        ushort.TryParse(value, NumberStyles.Integer, s_invariant, out var r) ? r : (ushort)0;

    public static int ToInt(this string? value) => int.TryParse(value, NumberStyles.Integer, s_invariant, out var r) ? r : 0;

    public static uint ToUInt(this string? value) => uint.TryParse(value, NumberStyles.Integer, s_invariant, out var r) ? r : 0;

    public static long ToLong(this string? value) => long.TryParse(value, NumberStyles.Integer, s_invariant, out var r) ? r : 0;

    public static ulong ToULong(this string? value) => ulong.TryParse(value, NumberStyles.Integer, s_invariant, out var r) ? r : 0;

    /// <summary>
    /// A text beyond the range, such as "1e40", gives infinity rather than 0, and "NaN" is read as
    /// NaN.
    /// </summary>
    public static float ToFloat(this string? value) => float.TryParse(value, FloatStyle, s_invariant, out var r) ? r : 0f;

    public static double ToDouble(this string? value) => double.TryParse(value, FloatStyle, s_invariant, out var r) ? r : 0.0;

    public static decimal ToDecimal(this string? value) => decimal.TryParse(value, DecimalStyle, s_invariant, out var r) ? r : 0m;

    public static byte ToByte(this char value) => (byte)value;

    public static bool IsNumber(this string? value) => double.TryParse(value, FloatStyle, s_invariant, out _);

    /// <summary>The member named exactly so; a number written as text, or anything else, gives the zero value.</summary>
    public static T ToEnum<T>(this string? value) where T : struct, Enum =>
        !string.IsNullOrEmpty(value) && Enum.IsDefined(typeof(T), value) ? Enum.Parse<T>(value) : default;

    public static T ToEnum<T>(this int value) where T : struct, Enum
    {
        // The number is first cut to the enumeration's underlying type: for one based on byte, 257
        // is tested as 1.
        var member = (T)Enum.ToObject(typeof(T), value);
        // A combination of flags that has no member of its own is not defined and gives the zero
        // value.
        return Enum.IsDefined(member) ? member : default;
    }

    public static int CompareTo(this byte[]? a, byte[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this sbyte[]? a, sbyte[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this short[]? a, short[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this ushort[]? a, ushort[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this int[]? a, int[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this uint[]? a, uint[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this long[]? a, long[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this ulong[]? a, ulong[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this float[]? a, float[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this double[]? a, double[]? b) => CompareNumbers(a, b);

    public static int CompareTo(this decimal[]? a, decimal[]? b) => CompareNumbers(a, b);

    // A longer array counts as smaller; a NaN is neither greater nor smaller, so it never decides.
    static int CompareNumbers<T>(T[]? a, T[]? b) where T : INumber<T>
    {
        // A null b gives -1 even when a is null too; a null a otherwise counts as empty.
        if (b is null) return -1;
        var left = a ?? [];
        // Length decides before any value: [1, 2, 3] against [9, 9] gives -1. With equal lengths
        // the first difference decides, so [1, 5] against [1, 3] gives 1.
        if (left.Length > b.Length) return -1;
        if (left.Length < b.Length) return 1;
        for (var i = 0; i < left.Length; i++)
        {
            if (left[i] > b[i]) return 1;
            if (left[i] < b[i]) return -1;
        }
        return 0;
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public static float Round(this float f) => MathF.Round(f, MidpointRounding.ToEven);

    /// <summary>
    /// Rounds in double, where the float's exact value counts: 2.675f is slightly below 2.675 and
    /// gives 2.67. digits must lie from 0 to 15, or Math.Round throws.
    /// </summary>
    public static float Round(this float f, int digits) => (float)Math.Round((double)f, digits, MidpointRounding.ToEven);

    public static float Round(this float f, MidpointRounding mode) => MathF.Round(f, mode);

    public static float Round(this float f, int digits, MidpointRounding mode) => (float)Math.Round((double)f, digits, mode);

    /// <summary>
    /// The vector forms round component by component through the float overloads, so a change there
    /// reaches them.
    /// </summary>
    public static EngineVector2 Round(this EngineVector2 v) => new(v.X.Round(), v.Y.Round());

    public static EngineVector2 Round(this EngineVector2 v, int digits) => new(v.X.Round(digits), v.Y.Round(digits));

    public static EngineVector2 Round(this EngineVector2 v, MidpointRounding mode) => new(v.X.Round(mode), v.Y.Round(mode));

    public static EngineVector2 Round(this EngineVector2 v, int digits, MidpointRounding mode) =>
        new(v.X.Round(digits, mode), v.Y.Round(digits, mode));

    public static EngineVector3 Round(this EngineVector3 v) => new(v.X.Round(), v.Y.Round(), v.Z.Round());

    public static EngineVector3 Round(this EngineVector3 v, int digits) => new(v.X.Round(digits), v.Y.Round(digits), v.Z.Round(digits));

    public static EngineVector3 Round(this EngineVector3 v, MidpointRounding mode) => new(v.X.Round(mode), v.Y.Round(mode), v.Z.Round(mode));

    public static EngineVector3 Round(this EngineVector3 v, int digits, MidpointRounding mode) =>
        new(v.X.Round(digits, mode), v.Y.Round(digits, mode), v.Z.Round(digits, mode));

    public static EngineVector4 Round(this EngineVector4 v) => new(v.X.Round(), v.Y.Round(), v.Z.Round(), v.W.Round());

    public static EngineVector4 Round(this EngineVector4 v, int digits) =>
        new(v.X.Round(digits), v.Y.Round(digits), v.Z.Round(digits), v.W.Round(digits));

    public static EngineVector4 Round(this EngineVector4 v, MidpointRounding mode) =>
        new(v.X.Round(mode), v.Y.Round(mode), v.Z.Round(mode), v.W.Round(mode));

    public static EngineVector4 Round(this EngineVector4 v, int digits, MidpointRounding mode) =>
        new(v.X.Round(digits, mode), v.Y.Round(digits, mode), v.Z.Round(digits, mode), v.W.Round(digits, mode));

    public static EngineVector2 Add(this EngineVector2 v, float x, float y) => new(v.X + x, v.Y + y);

    public static EngineVector3 Add(this EngineVector3 v, float x, float y, float z) => new(v.X + x, v.Y + y, v.Z + z);

    public static EngineVector4 Add(this EngineVector4 v, float x, float y, float z, float w) => new(v.X + x, v.Y + y, v.Z + z, v.W + w);

    public static Colour ToColor(this Colour32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public static Colour32 ToColor32(this Colour color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>
    /// Expects 0 to 1, as nothing is clamped here. Rounding instead of truncating brings a byte
    /// back unchanged after ToColor; 0.5 gives 127.5 and so 128.
    /// </summary>
    static byte Channel(float value) => (byte)MathF.Round(value * 255f, MidpointRounding.ToEven);

    /// <summary>
    /// Red sits in the top byte: 0x11223344 gives R 0x11, G 0x22, B 0x33 and A 0x44. The shift
    /// copies the sign bit, but the cast drops those upper bits.
    /// </summary>
    public static Colour32 ToRGBA32(this int value) => new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);

    public static Colour ToRGBA(this int value) => value.ToRGBA32().ToColor();

    /// <summary>
    /// The same 0x11223344 gives A 0x11, R 0x22, G 0x33 and B 0x44 here.
    /// </summary>
    public static Colour32 ToARGB32(this int value) => new((byte)(value >> 16), (byte)(value >> 8), (byte)value, (byte)(value >> 24));

    public static Colour ToARGB(this int value) => value.ToARGB32().ToColor();

    /// <summary>Red, green and blue in upper-case hexadecimal without leading zeros, as older texts were written.</summary>
    public static string ToHexString(this Colour32 color) => string.Format(s_invariant, "{0:X}{1:X}{2:X}", color.R, color.G, color.B);

    /// <summary>
    /// Alpha is left out; opaque red gives "FF00", since green and blue write one digit each.
    /// </summary>
    public static string ToHexString(this Colour color) => color.ToColor32().ToHexString();

    /// <summary>The object written as JSON of its own public members; no type name goes into the bytes.</summary>
    public static byte[] ToBytes(this object obj) => JsonSerializer.SerializeToUtf8Bytes(obj, obj.GetType());

    /// <summary>
    /// Bytes read back as a JSON tree. Nothing in the input chooses a type to create, so hostile bytes cannot build
    /// objects of their choosing; a caller wanting a typed object reads it from the tree. Null for no bytes.
    /// </summary>
    public static JsonNode? ToObject(this byte[]? bytes) =>
        bytes is null || bytes.Length == 0 ? null : JsonParser.Parse(Encoding.UTF8.GetString(bytes));

    /// <summary>
    /// Bytes that are not valid UTF-8 become replacement characters instead of raising an error, so
    /// arbitrary data does not survive the trip through text.
    /// </summary>
    public static string ByteToString(this byte[] strByte) => Encoding.UTF8.GetString(strByte);

    public static byte[] StringToByte(this string str) => Encoding.UTF8.GetBytes(str);

    /// <summary>Empties a builder, keeping its capacity.</summary>
    public static StringBuilder Clear(StringBuilder sb)
    {
        sb.Length = 0;
        return sb;
    }

    public static bool Contains<T>(this T[] array, T t)
    {
        // The default comparer copes with null items and finds NaN, which == would not.
        var comparer = EqualityComparer<T>.Default;
        foreach (var item in array)
            if (comparer.Equals(item, t)) return true;
        return false;
    }

    /// <summary>
    /// ConvertToUnixTimestamp rounds down, so milliseconds are lost on the way back: 1.75 seconds
    /// gives 1, and half a second before the epoch gives -1.
    /// </summary>
    static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The epoch plus the seconds, rounded to whole milliseconds; no time zone.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp)
    {
        var milliseconds = Math.Round(timestamp * 1000.0, MidpointRounding.AwayFromZero);
        return s_epoch.AddTicks((long)milliseconds * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Seconds from the epoch to the date's clock reading as it stands, rounded down.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) =>
        Math.Floor((DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - s_epoch).TotalSeconds);
}
