using System.Globalization;
using System.Runtime.CompilerServices;

namespace Qirvane.DesignData.Engine;

/// <summary>Turns texts and stored numbers into members of the enumerations that rows carry.</summary>
public static class dataStringToenum
{
    /// <summary>
    /// The member that <paramref name="text"/> names (letter case ignored), or the value whose decimal number it writes,
    /// whether or not a member has that number. Anything else, or a number that does not fit, is a load error.
    /// </summary>
    public static T GetStringToEnum<T>(string? text) where T : struct, Enum
    {
        var value = text?.Trim() ?? string.Empty;
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        }
        if (long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && TryFromNumber<T>(number, out var result))
            return result;
        throw new TableLoadException($"'{text}' is no value of {typeof(T).Name}");
    }

    /// <summary>The value with the given number, when the number fits the enumeration's underlying type.</summary>
    public static bool TryFromNumber<T>(long number, out T value) where T : struct, Enum
    {
        value = default;
        switch (Type.GetTypeCode(typeof(T)))
        {
            case TypeCode.Byte when number is >= byte.MinValue and <= byte.MaxValue:
                var b = (byte)number;
                value = Unsafe.As<byte, T>(ref b);
                return true;
            case TypeCode.SByte when number is >= sbyte.MinValue and <= sbyte.MaxValue:
                var sb = (sbyte)number;
                value = Unsafe.As<sbyte, T>(ref sb);
                return true;
            case TypeCode.Int16 when number is >= short.MinValue and <= short.MaxValue:
                var s = (short)number;
                value = Unsafe.As<short, T>(ref s);
                return true;
            case TypeCode.UInt16 when number is >= ushort.MinValue and <= ushort.MaxValue:
                var us = (ushort)number;
                value = Unsafe.As<ushort, T>(ref us);
                return true;
            case TypeCode.Int32 when number is >= int.MinValue and <= int.MaxValue:
                var i = (int)number;
                value = Unsafe.As<int, T>(ref i);
                return true;
            case TypeCode.UInt32 when number is >= uint.MinValue and <= uint.MaxValue:
                var ui = (uint)number;
                value = Unsafe.As<uint, T>(ref ui);
                return true;
            case TypeCode.Int64:
                value = Unsafe.As<long, T>(ref number);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The number of an enumeration value, as stored in the int32 field of the format.</summary>
    public static long ToNumber<T>(T value) where T : struct, Enum => Type.GetTypeCode(typeof(T)) switch
    {
        TypeCode.Byte => Unsafe.As<T, byte>(ref value),
        TypeCode.SByte => Unsafe.As<T, sbyte>(ref value),
        TypeCode.Int16 => Unsafe.As<T, short>(ref value),
        TypeCode.UInt16 => Unsafe.As<T, ushort>(ref value),
        TypeCode.Int32 => Unsafe.As<T, int>(ref value),
        TypeCode.UInt32 => Unsafe.As<T, uint>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };
}
