using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Templates;

/// <summary>
/// Which fields a template stores and a copy takes.
/// <list type="bullet">
/// <item>On a component or a record class marked <see cref="AuthoredAttribute"/>: every public instance field that is not
/// read-only, the hidden field of every public auto-property with a public setter, and every other instance field marked
/// <see cref="AuthoredAttribute"/> (<c>[field: Authored]</c> for an auto-property with a private setter), less those
/// marked <see cref="NonAuthoredAttribute"/>. A field behind a hand-written property is authored only when marked.</item>
/// <item>On a struct or a C# record: every instance field, since such a value is plain data.</item>
/// <item>Only fields of an authored kind (<see cref="KindOf"/>) count; a field of any other type (dictionaries, delegates,
/// plain game classes) keeps the value its constructor gave it, so copies never share mutable state by accident.</item>
/// </list>
/// </summary>
public static class AuthoredFields
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();
    static readonly ConcurrentDictionary<Type, AuthoredKind> s_kinds = new();

    /// <summary>The authored fields of <paramref name="type"/>, base classes' first.</summary>
    public static IReadOnlyList<FieldInfo> Of(Type type) => s_fields.GetOrAdd(type, Collect);

    /// <summary>The authored field of that name, or null. A record's property name finds its hidden field.</summary>
    public static FieldInfo? Find(Type type, string name)
    {
        var fields = s_fields.GetOrAdd(type, Collect);
        foreach (var field in fields)
            if (field.Name == name) return field;
        var hidden = $"<{name}>k__BackingField";
        foreach (var field in fields)
            if (field.Name == hidden) return field;
        return null;
    }

    /// <summary>How values of <paramref name="type"/> are authored and copied.</summary>
    public static AuthoredKind KindOf(Type type) => s_kinds.GetOrAdd(type, Classify);

    static FieldInfo[] Collect(Type type)
    {
        var wholeValue = type.IsValueType || IsCSharpRecord(type);
        var levels = new List<Type>();
        for (var level = type; level is not null && level != typeof(object) && level != typeof(Component) && level != typeof(ValueType);
             level = level.BaseType)
            levels.Add(level);
        levels.Reverse();

        var fields = new List<FieldInfo>();
        foreach (var level in levels)
        {
            foreach (var field in level.GetFields(Declared))
            {
                if (field.IsDefined(typeof(NonAuthoredAttribute))) continue;
                var marked = field.IsDefined(typeof(AuthoredAttribute));
                var authored = wholeValue || marked || (field.IsPublic && !field.IsInitOnly) || IsPublicAutoProperty(level, field);
                if (!authored || KindOf(field.FieldType) == AuthoredKind.None) continue;
                fields.Add(field);
            }
        }
        return [.. fields];
    }

    // The hidden field of a public auto-property with a public setter is as public as a field.
    static bool IsPublicAutoProperty(Type level, FieldInfo field)
    {
        const string suffix = ">k__BackingField";
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(suffix, StringComparison.Ordinal)) return false;
        var property = level.GetProperty(field.Name[1..^suffix.Length], BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return property?.SetMethod is { IsPublic: true } && !property.IsDefined(typeof(NonAuthoredAttribute));
    }

    static AuthoredKind Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return AuthoredKind.Plain;
        if (Nullable.GetUnderlyingType(type) is { } inner) return KindOf(inner) == AuthoredKind.Plain ? AuthoredKind.Plain : AuthoredKind.None;
        if (type.IsPointer || type.IsByRef || type.IsByRefLike) return AuthoredKind.None;
        if (type.IsValueType) return IsPlainStruct(type, 0) ? AuthoredKind.Plain : AuthoredKind.Struct;
        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
            return AuthoredKind.SceneReference;
        if (type.IsArray)
            return type.GetArrayRank() == 1 && KindOf(type.GetElementType()!) != AuthoredKind.None ? AuthoredKind.Array : AuthoredKind.None;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return KindOf(type.GetGenericArguments()[0]) != AuthoredKind.None ? AuthoredKind.List : AuthoredKind.None;
        if (typeof(Delegate).IsAssignableFrom(type) || type.IsInterface || type == typeof(object) || type.IsAbstract && !IsEngineType(type))
            return AuthoredKind.None;
        if (type.IsDefined(typeof(AuthoredAttribute), inherit: true) || IsCSharpRecord(type)) return AuthoredKind.Record;
        if (typeof(IEnumerable).IsAssignableFrom(type)) return AuthoredKind.None;
        if (type.IsDefined(typeof(SharedAssetAttribute), inherit: true) || IsEngineType(type)) return AuthoredKind.Shared;
        return AuthoredKind.None;
    }

    // Engine classes (textures, meshes, materials, sprites, clips) are assets: shared, never copied.
    static bool IsEngineType(Type type) => type.Assembly == typeof(SceneObject).Assembly;

    static bool IsPlainStruct(Type type, int depth)
    {
        if (depth > 8) return false;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var fieldType = field.FieldType;
            if (fieldType.IsPrimitive || fieldType.IsEnum || fieldType == typeof(decimal)) continue;
            if (fieldType.IsValueType && !fieldType.IsByRefLike && IsPlainStruct(fieldType, depth + 1)) continue;
            return false;
        }
        return true;
    }

    // The compiler gives every record class a clone method of this name.
    internal static bool IsCSharpRecord(Type type) =>
        type.IsClass && type.GetMethod("<Clone>$", BindingFlags.Instance | BindingFlags.Public) is not null;
}
