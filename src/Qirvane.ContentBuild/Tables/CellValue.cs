/*
 * Converts cell text by the type of the field it is meant for. Parse tests strings, arrays,
 * enumerations and booleans in turn, calling itself for each array item, and leaves the rest to a
 * switch on the numeric type. Unreadable text and unsupported types raise FormatException, while a
 * number too large for its type raises OverflowException.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables;

/// <summary>
/// Turns a CSV cell into the value of a row field. Numbers are invariant-culture; enumerations take a member name in
/// any letter case or a number; flags take true, false, 1 or 0; arrays separate their items with ';'.
/// </summary>
public static class CellValue
{
    public const char ItemSeparator = ';';

    public static object Parse(Type type, string cell)
    {
        // Strings return before any trimming, so their spaces survive, in arrays as well.
        if (type == typeof(string)) return cell;
        if (type.IsArray)
        {
            var itemType = type.GetElementType()!;
            var items = cell.Split(ItemSeparator);
            var array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(Parse(itemType, itemType == typeof(string) ? items[i] : items[i].Trim()), i);
            return array;
        }
        var text = cell.Trim();
        // Must come before the type code switch, since GetTypeCode reports an enumeration as its
        // underlying integer type.
        if (type.IsEnum) return ParseEnum(type, text);
        if (type == typeof(bool))
        {
            return text.ToLowerInvariant() switch
            {
                "true" or "1" => true,
                "false" or "0" => false,
                _ => throw new FormatException($"'{cell}' is not true, false, 1 or 0"),
            };
        }
        const NumberStyles integer = NumberStyles.AllowLeadingSign;
        const NumberStyles real = NumberStyles.Float;
        var culture = CultureInfo.InvariantCulture;
        // The casts to object matter: without them the switch would widen every result to double,
        // and a boxed double cannot be unboxed as an int.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Byte => (object)byte.Parse(text, integer, culture),
            TypeCode.Int16 => (object)short.Parse(text, integer, culture),
            TypeCode.Int32 => (object)int.Parse(text, integer, culture),
            TypeCode.Int64 => (object)long.Parse(text, integer, culture),
            TypeCode.UInt64 => (object)ulong.Parse(text, NumberStyles.None, culture),
            TypeCode.Single => (object)float.Parse(text, real, culture),
            TypeCode.Double => (object)double.Parse(text, real, culture),
            _ => throw new FormatException($"a field of type {type.Name} cannot come from a table source"),
        };
    }

    private static object ParseEnum(Type type, string text)
    {
        // The type is known only at run time, so the generic method is closed over it by
        // reflection.
        var method = typeof(dataStringToenum).GetMethod(nameof(dataStringToenum.GetStringToEnum))!.MakeGenericMethod(type);
        try
        {
            return method.Invoke(null, [text])!;
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is TableLoadException inner)
        {
            throw new FormatException(inner.Message, inner);
        }
    }
}
