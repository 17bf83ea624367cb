/*
 * Stores one JSON value as a storage tag plus either a string or 64 raw bits. The Create overloads
 * choose the tag, the private As accessors turn the bits back, and the TryGet methods convert
 * between kinds where the value allows it. TryGetInt64 is the centre of the integer side: the
 * 32-bit and 8-bit getters check their range on its result, and TryGetUInt64 falls back on it. The
 * contents are set in the constructor and do not change afterwards. A getter that fails returns
 * false and a zero or default value.
 */
using System.Globalization;

namespace Qirvane.Engine.Json;

/// <summary>
/// A single JSON value: text, number, flag or null. Integers stay exact in 64 bits; a float stays 32-bit so that it is
/// written in its shortest 32-bit form; texts (dates included) are kept exactly as given.
/// </summary>
public sealed class JsonValue : JsonNode
{
    enum Storage
    {
        Text,
        Signed,
        Unsigned,
        Single,
        Double,
        Boolean,
        Null,
    }

    static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    // One eight-byte slot holds whichever number the value is, so a large document stays small in memory.
    readonly Storage m_storage;
    readonly string? m_text;
    /// <summary>
    /// Holds an integer as such, a large ulong by its bit pattern, a float or double by its IEEE
    /// bits, and a flag as 1 or 0. It stays 0 for text and null.
    /// </summary>
    readonly long m_bits;

    JsonValue(Storage storage, string? text = null, long bits = 0)
    {
        m_storage = storage;
        m_text = text;
        m_bits = bits;
    }

    /// <summary>
    /// These accessors reinterpret the bits without checking m_storage, so the caller must have
    /// matched the tag first.
    /// </summary>
    long AsSigned => m_bits;

    ulong AsUnsigned => unchecked((ulong)m_bits);

    double AsDouble => BitConverter.Int64BitsToDouble(m_bits);

    /// <summary>
    /// The cast keeps the low 32 bits. A negative float such as -1 has its top bit set and so was
    /// sign-extended on storing; dropping the upper half restores it.
    /// </summary>
    float AsSingle => BitConverter.Int32BitsToSingle((int)m_bits);

    bool AsFlag => m_bits != 0;

    public static JsonValue Null() => new(Storage.Null);

    /// <summary>A text value; a null text gives a JSON null.</summary>
    public static JsonValue Create(string? value) => value is null ? Null() : new JsonValue(Storage.Text, text: value);

    public static JsonValue Create(int value) => new(Storage.Signed, bits: value);

    public static JsonValue Create(uint value) => new(Storage.Signed, bits: value);

    public static JsonValue Create(long value) => new(Storage.Signed, bits: value);

    /// <summary>
    /// Unsigned is used just for values above long.MaxValue; smaller ones become Signed.
    /// TryGetInt64 and TryGetBoolean depend on this: the first refuses Unsigned, the second takes
    /// it as true without looking at the bits.
    /// </summary>
    public static JsonValue Create(ulong value) =>
        new(value <= long.MaxValue ? Storage.Signed : Storage.Unsigned, bits: unchecked((long)value));

    public static JsonValue Create(float value) => new(Storage.Single, bits: BitConverter.SingleToInt32Bits(value));

    public static JsonValue Create(double value) => new(Storage.Double, bits: BitConverter.DoubleToInt64Bits(value));

    public static JsonValue Create(bool value) => new(Storage.Boolean, bits: value ? 1 : 0);

    /// <summary>A date as text in the round-trip form, without any zone conversion.</summary>
    public static JsonValue Create(DateTime value) => Create(value.ToString("o", s_invariant));

    /// <summary>A time span as text, "[-][d.]hh:mm:ss[.fffffff]".</summary>
    public static JsonValue Create(TimeSpan value) => Create(value.ToString("c", s_invariant));

    public override JsonKind Kind => m_storage switch
    {
        Storage.Text => JsonKind.String,
        Storage.Boolean => JsonKind.Boolean,
        Storage.Null => JsonKind.Null,
        _ => JsonKind.Number,
    };

    public bool IsNull => m_storage == Storage.Null;

    public bool IsInteger => m_storage is Storage.Signed or Storage.Unsigned;

    public override string ValueText => m_storage switch
    {
        Storage.Text => m_text!,
        Storage.Null => "",
        Storage.Boolean => AsFlag ? "True" : "False",
        _ => NumberText(),
    };

    /// <summary>A number's digits: shortest round-trip form for floats, without the ".0" the writer adds.</summary>
    internal string NumberText() => m_storage switch
    {
        Storage.Signed => AsSigned.ToString(s_invariant),
        Storage.Unsigned => AsUnsigned.ToString(s_invariant),
        Storage.Single => AsSingle.ToString("R", s_invariant),
        _ => AsDouble.ToString("R", s_invariant),
    };

    internal bool IsFloating => m_storage is Storage.Single or Storage.Double;

    internal bool Flag => AsFlag;

    public override JsonNode DeepClone() => new JsonValue(m_storage, m_text, m_bits);

    /// <summary>
    /// Flags count as 1 or 0, floats are rounded by TryRound, and null fails. Unsigned has no case
    /// because such a value exceeds long.MaxValue.
    /// </summary>
    public bool TryGetInt64(out long value)
    {
        switch (m_storage)
        {
            case Storage.Signed:
                value = AsSigned;
                return true;
            case Storage.Boolean:
                value = AsFlag ? 1 : 0;
                return true;
            case Storage.Single:
            case Storage.Double:
                return TryRound(m_storage == Storage.Single ? AsSingle : AsDouble, long.MinValue, long.MaxValue, out value);
            case Storage.Text:
                // Tried before double to keep every digit: 9223372036854775807 read as a double
                // would become 2^63 and be refused. The second attempt takes texts such as "1e3",
                // giving 1000, and "2.5", giving 2.
                if (long.TryParse(m_text, NumberStyles.Integer, s_invariant, out value)) return true;
                if (double.TryParse(m_text, NumberStyles.Float, s_invariant, out var parsed))
                    return TryRound(parsed, long.MinValue, long.MaxValue, out value);
                break;
        }
        value = 0;
        return false;
    }

    public bool TryGetUInt64(out ulong value)
    {
        switch (m_storage)
        {
            case Storage.Unsigned:
                value = AsUnsigned;
                return true;
            case Storage.Text when ulong.TryParse(m_text, NumberStyles.Integer, s_invariant, out value):
                return true;
        }
        if (TryGetInt64(out var signed) && signed >= 0)
        {
            value = (ulong)signed;
            return true;
        }
        // Floats from 2^63 up to 2^64 are beyond TryGetInt64 and are handled here: 1e19 passes,
        // while 2^64 itself is refused since it does not fit a ulong. A negative float can also
        // arrive here and is stopped by the test for rounded >= 0.
        if (IsFloating && double.IsFinite(m_storage == Storage.Single ? AsSingle : AsDouble))
        {
            var rounded = Math.Round(m_storage == Storage.Single ? AsSingle : AsDouble, MidpointRounding.ToEven);
            if (rounded >= 0 && rounded < 18446744073709551616.0)
            {
                value = (ulong)rounded;
                return true;
            }
        }
        value = 0;
        return false;
    }

    public bool TryGetInt32(out int value) => TryNarrow(int.MinValue, int.MaxValue, out value);

    /// <summary>
    /// Compares as long, because TryNarrow returns an int and could not carry values above
    /// int.MaxValue.
    /// </summary>
    public bool TryGetUInt32(out uint value)
    {
        var ok = TryGetInt64(out var wide) && wide >= 0 && wide <= uint.MaxValue;
        value = ok ? (uint)wide : 0;
        return ok;
    }

    /// <summary>
    /// Rounding comes before the range check: 255.4 gives 255, but 255.5 rounds to 256 and fails.
    /// </summary>
    public bool TryGetByte(out byte value)
    {
        var ok = TryNarrow(byte.MinValue, byte.MaxValue, out var wide);
        value = (byte)wide;
        return ok;
    }

    public bool TryGetSByte(out sbyte value)
    {
        var ok = TryNarrow(sbyte.MinValue, sbyte.MaxValue, out var wide);
        value = (sbyte)wide;
        return ok;
    }

    /// <summary>
    /// Integers beyond 2^53 may be rounded, as a double has no room for all their digits. Text may
    /// have thousands separators here, so "1,234" gives 1234.
    /// </summary>
    public bool TryGetDouble(out double value)
    {
        switch (m_storage)
        {
            case Storage.Signed:
                value = AsSigned;
                return true;
            case Storage.Unsigned:
                value = AsUnsigned;
                return true;
            case Storage.Single:
                value = AsSingle;
                return true;
            case Storage.Double:
                value = AsDouble;
                return true;
            case Storage.Boolean:
                value = AsFlag ? 1 : 0;
                return true;
            case Storage.Text:
                return double.TryParse(m_text, NumberStyles.Float | NumberStyles.AllowThousands, s_invariant, out value);
        }
        value = 0;
        return false;
    }

    public bool TryGetSingle(out float value)
    {
        if (m_storage == Storage.Single)
        {
            value = AsSingle;
            return true;
        }
        var ok = TryGetDouble(out var wide);
        value = (float)wide;
        return ok;
    }

    /// <summary>
    /// Numbers are true unless they are zero. Text must read true or false, in any letter case; "1"
    /// as text fails.
    /// </summary>
    public bool TryGetBoolean(out bool value)
    {
        switch (m_storage)
        {
            case Storage.Boolean:
                value = AsFlag;
                return true;
            case Storage.Signed:
                value = AsSigned != 0;
                return true;
            case Storage.Unsigned:
                value = true;
                return true;
            case Storage.Single:
            case Storage.Double:
                value = (m_storage == Storage.Single ? AsSingle : AsDouble) != 0;
                return true;
            case Storage.Text:
                return bool.TryParse(m_text!.Trim(), out value);
        }
        value = false;
        return false;
    }

    /// <summary>A date from its text, keeping the kind the text states and converting no zone.</summary>
    public bool TryGetDateTime(out DateTime value)
    {
        if (m_storage == Storage.Text)
            return DateTime.TryParse(m_text, s_invariant, DateTimeStyles.RoundtripKind, out value);
        value = default;
        return false;
    }

    public bool TryGetTimeSpan(out TimeSpan value)
    {
        if (m_storage == Storage.Text) return TimeSpan.TryParse(m_text, s_invariant, out value);
        value = default;
        return false;
    }

    /// <summary>
    /// The range is checked while the number is still a long, so that the cast cannot wrap. Both
    /// min and max must lie within int.
    /// </summary>
    bool TryNarrow(long min, long max, out int value)
    {
        var ok = TryGetInt64(out var wide) && wide >= min && wide <= max;
        value = ok ? (int)wide : 0;
        return ok;
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. NaN and the infinities fail.
    /// </summary>
    static bool TryRound(double number, long min, long max, out long value)
    {
        value = 0;
        if (!double.IsFinite(number)) return false;
        var rounded = Math.Round(number, MidpointRounding.ToEven);
        // 2^63 itself is out of range, and (double)long.MaxValue rounds up to it.
        if (rounded < min || rounded >= 9223372036854775808.0 || rounded > max) return false;
        value = (long)rounded;
        return true;
    }
}
