/*
 * Walks a dotted path by reflection and stores a converted value at its end. Both SetField
 * overloads lead to SetPath, which calls itself once per path segment and, on the way back out,
 * stores each changed struct, array or new record in its holder. At the last segment Fit picks a
 * converter by the value's kind, and FitList calls Fit again for each item, so nested lists and
 * structs convert by the same rules. A text of error context grows along the walk and heads the
 * messages. No state is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Templates;

/// <summary>
/// Sets authored fields by name, as a content file names them. A path is field names joined by '.', each optionally with
/// an element index: <c>m_nIndex</c>, <c>m_stColPosition.m_tran</c>, <c>m_arrSlots[2].m_icon</c>. Records and lists on the
/// way are made when empty, and lists grow to the index. Values are fitted to the field's type: texts parse as numbers,
/// flags, enumeration names or comma-separated vectors; numbers fit numeric fields or enumerations by number; references
/// to an object, transform, component or template fit any field of those kinds through the referred object.
/// Any mismatch throws <see cref="AuthoringException"/> naming the type, the path and the reason.
/// </summary>
public static class TemplateAuthoring
{
    public static void SetField(object target, string path, AuthoredValue value)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(value);
        if (string.IsNullOrWhiteSpace(path)) throw new AuthoringException($"{target.GetType().Name}: the field name is empty.");
        // A struct arrives here boxed, so the fields would change in the box alone and the
        // caller's own variable would stay as it was.
        if (target.GetType().IsValueType) throw new AuthoringException($"{target.GetType().Name}: set fields on the object that holds the struct.");
        SetPath(target, path.Split('.'), 0, value, target.GetType().Name);
    }

    /// <summary>Sets a field of the component of type <paramref name="componentType"/> on <paramref name="obj"/>, adding the component if absent.</summary>
    public static Component SetField(SceneObject obj, Type componentType, string path, AuthoredValue value)
    {
        if (!typeof(Component).IsAssignableFrom(componentType)) throw new AuthoringException($"{componentType.Name} is not a component.");
        var component = obj.GetComponentExact(componentType);
        if (component is null)
        {
            // Non-public constructors count too, so a component class need not expose one to be
            // added from content.
            var constructor = componentType.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new AuthoringException($"{componentType.Name} has no constructor without parameters.");
            component = obj.AddComponent((Component)constructor.Invoke(null));
        }
        // The component is attached before the path and value are checked, so an error thrown here
        // leaves a newly added component on the object.
        SetField(component, path, value);
        return component;
    }

    /// <summary>
    /// Sets the value below the container and returns the container, which the caller must store
    /// back: for a struct it is a boxed copy, and changes to it reach the real field only through
    /// that store. The context text names the path so far.
    /// </summary>
    static object SetPath(object container, string[] parts, int index, AuthoredValue value, string where)
    {
        var (name, element) = ParseSegment(parts[index], where);
        var type = container.GetType();
        var field = AuthoredFields.Find(type, name) ?? throw new AuthoringException(
            $"{where}: {type.Name} has no authored field '{name}' (a property is not authored; mark its field [Authored]).");
        var here = $"{where}.{parts[index]}";
        var last = index == parts.Length - 1;

        if (element is null)
        {
            if (last)
            {
                field.SetValue(container, Fit(value, field.FieldType, here));
            }
            else
            {
                var inner = field.GetValue(container) ?? NewRecord(field.FieldType, here);
                // For m_stColPosition.m_tran with a struct in the first field, GetValue boxes a
                // copy, the recursion sets m_tran in that box, and this line puts the box back. A
                // record made for an empty field is likewise attached only here, after the rest of
                // the path has succeeded.
                field.SetValue(container, SetPath(inner, parts, index + 1, value, here));
            }
            return container;
        }

        var elementType = ElementType(field.FieldType) ?? throw new AuthoringException($"{here}: '{name}' is not an array or a list.");
        var collection = Grow(field.GetValue(container), field.FieldType, elementType, element.Value + 1);
        // Growing an array gives a new object, so it must be stored in the field before its
        // element is set. Later writes through the collection then reach the stored one.
        field.SetValue(container, collection);
        if (last)
        {
            collection[element.Value] = Fit(value, elementType, here);
        }
        else
        {
            var inner = collection[element.Value] ?? NewRecord(elementType, here);
            // Needed for struct elements, which the indexer hands out as boxed copies; for a class
            // element it stores the same reference again.
            collection[element.Value] = SetPath(inner, parts, index + 1, value, here);
        }
        return container;
    }

    /// <summary>
    /// Splits m_arrSlots[2] into the name m_arrSlots and the element 2; a segment without a bracket
    /// has a null element.
    /// </summary>
    static (string Name, int? Element) ParseSegment(string segment, string where)
    {
        var open = segment.IndexOf('[');
        if (open < 0) return (segment, null);
        // With m_arrSlots[2] the bracket is at 10 and the length is 13, so one character from 11
        // is parsed. NumberStyles.None takes digits only, so a sign, a space, empty brackets or a
        // second index is refused and the element is never negative.
        if (!segment.EndsWith(']') || !int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), NumberStyles.None,
                CultureInfo.InvariantCulture, out var element))
            throw new AuthoringException($"{where}: '{segment}' is not a field name with an element index.");
        return (segment[..open], element);
    }

    /// <summary>
    /// Only arrays and List&lt;T&gt; itself count as collections; a field typed as an interface or
    /// as a class derived from List&lt;T&gt; gives null.
    /// </summary>
    static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType() :
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    /// <summary>
    /// Returns a collection of at least the given size with its present elements kept. A long
    /// enough array comes back unchanged, a shorter one is replaced by a copy, and a list grows in
    /// place. Index 2 on an empty field gives three elements.
    /// </summary>
    static IList Grow(object? current, Type type, Type elementType, int size)
    {
        if (type.IsArray)
        {
            var array = current as Array ?? Array.CreateInstance(elementType, 0);
            if (array.Length >= size) return array;
            var bigger = Array.CreateInstance(elementType, size);
            Array.Copy(array, bigger, array.Length);
            return bigger;
        }
        // A list of a value type refuses null, so its gaps are filled with default instances;
        // other lists are filled with null, which SetPath replaces with a record when the path
        // goes on into the element.
        var list = (IList)(current ?? Activator.CreateInstance(type)!);
        while (list.Count < size) list.Add(elementType.IsValueType ? Activator.CreateInstance(elementType) : null);
        return list;
    }

    static object NewRecord(Type type, string where)
    {
        var kind = AuthoredFields.KindOf(type);
        // Lets the path go on only into types with fields to set; a primitive, an enumeration or a
        // reference to a shared object cannot be made on the way.
        if (kind != AuthoredKind.Record && kind != AuthoredKind.Struct && !(kind == AuthoredKind.Plain && type.IsValueType && !type.IsPrimitive && !type.IsEnum))
            throw new AuthoringException($"{where}: {type.Name} is not a record with fields of its own.");
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        // Without a parameterless constructor the object is made with no constructor or field
        // initialiser run, so its fields start as zero or null.
        return type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>Fits <paramref name="value"/> to <paramref name="type"/>.</summary>
    public static object? Fit(AuthoredValue value, Type type, string where)
    {
        // Only an empty reference makes a nullable field null. Other values are fitted to the
        // underlying type, whose boxed form a nullable field accepts.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return value is { Kind: AuthoredValueKind.Reference, Reference: null } ? null : Fit(value, inner, where);
        return value.Kind switch
        {
            AuthoredValueKind.Reference => FitReference(value.Reference, type, where),
            AuthoredValueKind.Text => FitText(value.Text ?? string.Empty, type, where),
            AuthoredValueKind.Number => FitNumber(value.Number, type, where),
            AuthoredValueKind.Flag => type == typeof(bool) ? value.Flag : throw Mismatch(value, type, where),
            _ => FitList(value, type, where),
        };
    }

    static object? FitReference(object? target, Type type, string where)
    {
        if (target is null)
            return type.IsValueType ? throw new AuthoringException($"{where}: {type.Name} cannot be empty.") : null;
        // Tested first so that a field typed as Template keeps the template itself; only when the
        // types differ is the value replaced by the object it belongs to.
        if (type.IsInstanceOfType(target)) return target;
        // Reduces each kind of reference to its scene object, from which the wanted part is then
        // taken: a template given to a component field yields the component on its root. A
        // component that is not attached has no object and ends as a mismatch.
        var obj = target switch
        {
            Template template => template.Root,
            SceneObject sceneObject => sceneObject,
            Transform transform => transform.SceneObject,
            Component component => component.IsAttached ? component.SceneObject : null,
            _ => null,
        };
        if (obj is not null)
        {
            if (type == typeof(SceneObject)) return obj;
            if (typeof(Transform).IsAssignableFrom(type) && type.IsInstanceOfType(obj.Transform)) return obj.Transform;
            if (typeof(Component).IsAssignableFrom(type) || type.IsInterface)
                return obj.GetComponent(type) ?? throw new AuthoringException($"{where}: '{obj.Name}' has no {type.Name}.");
        }
        throw Mismatch(AuthoredValue.FromReference(target), type, where);
    }

    static object FitText(string text, Type type, string where)
    {
        if (type == typeof(string)) return text;
        // Must come before the numeric test, because the type code of an enumeration is that of
        // its underlying integer. Names are case-sensitive, and TryParse also takes digits, so "3"
        // gives the value 3 even if no name has it.
        if (type.IsEnum)
        {
            if (Enum.TryParse(type, text.Trim(), ignoreCase: false, out var named)) return named!;
            throw new AuthoringException($"{where}: {type.Name} has no value \"{text}\".");
        }
        if (type == typeof(bool))
        {
            if (bool.TryParse(text.Trim(), out var flag)) return flag;
            throw Mismatch(AuthoredValue.FromText(text), type, where);
        }
        if (type == typeof(char) && text.Length == 1) return text[0];
        if (IsNumeric(type))
        {
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return FitNumber(number, type, where);
            throw new AuthoringException($"{where}: \"{text}\" is not a number.");
        }
        // A type's own Parse goes ahead of the comma split below, so it sees the whole text,
        // commas included.
        if (ParseMethod(type) is { } parse) return ParseWith(parse, text, type, where);
        if (ElementType(type) is { } elementType && ParseMethod(elementType) is { } parseItem)
        {
            // A list of settings that have a text form of their own, given as one text: items between ';'.
            var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // Arrays are made at full length and set by index, while lists start empty and are
            // added to. Empty items were dropped in the split, so "a; b;" gives two elements and
            // an empty text gives an empty collection.
            IList collection = type.IsArray ? Array.CreateInstance(elementType, parts.Length) : (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < parts.Length; i++)
            {
                var item = ParseWith(parseItem, parts[i], elementType, $"{where}[{i}]");
                if (type.IsArray) collection[i] = item;
                else collection.Add(item);
            }
            return collection;
        }
        // The text "1, 2, 3" becomes three text values, which FitList fits to the struct's first
        // three public fields, each by its own type.
        if (type.IsValueType && !type.IsPrimitive && text.Contains(','))
        {
            var parts = text.Split(',');
            var items = new AuthoredValue[parts.Length];
            for (var i = 0; i < parts.Length; i++) items[i] = AuthoredValue.FromText(parts[i].Trim());
            return FitList(AuthoredValue.FromList(items), type, where);
        }
        throw Mismatch(AuthoredValue.FromText(text), type, where);
    }

    /// <summary>The static <c>Parse(string, IFormatProvider)</c> of a type that reads its own text form (<see cref="IParsable{TSelf}"/>).</summary>
    static MethodInfo? ParseMethod(Type type)
    {
        // Primitives implement IParsable too, but are kept out, so the ';' form does not apply to
        // them: "1;2" for a list of int is a mismatch.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return null;
        var parsable = type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IParsable<>) && i.GetGenericArguments()[0] == type);
        return parsable ? type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string), typeof(IFormatProvider)]) : null;
    }

    /// <summary>
    /// Reflection wraps whatever Parse throws, so the inner exception is examined. Format and
    /// argument errors become authoring errors with the path; other exceptions pass through still
    /// wrapped.
    /// </summary>
    static object ParseWith(MethodInfo parse, string text, Type type, string where)
    {
        try
        {
            return parse.Invoke(null, [text, CultureInfo.InvariantCulture])!;
        }
        catch (TargetInvocationException e) when (e.InnerException is FormatException or ArgumentException)
        {
            throw new AuthoringException($"{where}: {type.Name} cannot take \"{text}\": {e.InnerException.Message}");
        }
    }

    /// <summary>
    /// Relies on the order of TypeCode, where the integer types, Single, Double and Decimal are
    /// adjacent; Boolean and Char lie below the range and are not numeric.
    /// </summary>
    static bool IsNumeric(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    static object FitNumber(double number, Type type, string where)
    {
        if (type == typeof(string)) return number.ToString("R", CultureInfo.InvariantCulture);
        var target = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        var code = Type.GetTypeCode(target);
        if (code is TypeCode.Single) return (float)number;
        if (code is TypeCode.Double) return number;
        if (code is TypeCode.Decimal) return (decimal)number;
        // The floating and decimal types have returned by now, so this range leaves just the eight
        // integer types.
        if (code is < TypeCode.SByte or > TypeCode.UInt64) throw Mismatch(AuthoredValue.FromNumber(number), type, where);
        // Refuses 2.5 and NaN. Infinity equals its own floor, so it passes here and is caught as
        // out of range by the checked cast.
        if (double.IsNaN(number) || number != Math.Floor(number))
            throw new AuthoringException($"{where}: {number.ToString(CultureInfo.InvariantCulture)} is not a whole number.");
        object whole;
        try
        {
            // The checked context makes 300 for a Byte throw instead of giving some other number.
            // The cast to object in the first arm lets each result be boxed as its exact integer
            // type, which setting a field of that type needs.
            whole = checked(code switch
            {
                TypeCode.SByte => (object)(sbyte)number,
                TypeCode.Byte => (byte)number,
                TypeCode.Int16 => (short)number,
                TypeCode.UInt16 => (ushort)number,
                TypeCode.Int32 => (int)number,
                TypeCode.UInt32 => (uint)number,
                TypeCode.Int64 => (long)number,
                _ => (ulong)number,
            });
        }
        catch (OverflowException)
        {
            throw new AuthoringException($"{where}: {number.ToString(CultureInfo.InvariantCulture)} is out of range for {target.Name}.");
        }
        // Enum.ToObject does not ask whether the number has a name, so any whole number within the
        // underlying type is accepted.
        return type.IsEnum ? Enum.ToObject(type, whole) : whole;
    }

    static object FitList(AuthoredValue value, Type type, string where)
    {
        // Fit sends every kind it does not name here, so the kind is checked before the items are
        // read.
        if (value.Kind != AuthoredValueKind.List) throw Mismatch(value, type, where);
        if (ElementType(type) is { } elementType)
        {
            var items = value.Items;
            IList collection = type.IsArray ? Array.CreateInstance(elementType, items.Count) : (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < items.Count; i++)
            {
                var item = Fit(items[i], elementType, $"{where}[{i}]");
                if (type.IsArray) collection[i] = item;
                else collection.Add(item);
            }
            return collection;
        }
        if (type.IsValueType && !type.IsPrimitive && !type.IsEnum)
        {
            // A struct given as a list takes its fields in declaration order: a vector's x, y, z; a colour's r, g, b, a.
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
            // Too many items are an error, but fewer are allowed: two items for a struct of three
            // fields leave the third at its default.
            if (value.Items.Count > fields.Length)
                throw new AuthoringException($"{where}: {type.Name} has {fields.Length} fields, not {value.Items.Count}.");
            // Kept as an object so that each SetValue changes this same box; a variable of the
            // struct type would be boxed anew on each call and lose the writes.
            var box = Activator.CreateInstance(type)!;
            for (var i = 0; i < value.Items.Count; i++) fields[i].SetValue(box, Fit(value.Items[i], fields[i].FieldType, $"{where}[{i}]"));
            return box;
        }
        throw Mismatch(value, type, where);
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can use it in throw expressions
    /// and the compiler sees that the path ends there.
    /// </summary>
    static AuthoringException Mismatch(AuthoredValue value, Type type, string where) =>
        new($"{where}: {type.Name} cannot take {value}.");
}
