using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Qirvane.Engine.Templates;

/// <summary>
/// One deep copy: knows the copy of every object, transform and component of the copied tree, and of every record
/// copied so far, so that references into the tree point at the copy and a record shared twice stays shared once.
/// </summary>
internal sealed class CopyContext
{
    readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);

    public void Map(object original, object copy) => m_copies[original] = copy;

    /// <summary>Copies the authored fields of <paramref name="source"/> onto <paramref name="target"/>.</summary>
    public void CopyFields(object source, object target)
    {
        var fields = AuthoredFields.Of(source.GetType());
        for (var i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            field.SetValue(target, Copy(field.GetValue(source), field.FieldType));
        }
    }

    public object? Copy(object? value, Type declared)
    {
        if (value is null) return null;
        var type = value.GetType();
        switch (AuthoredFields.KindOf(type))
        {
            case AuthoredKind.Plain:
            case AuthoredKind.Shared:
                return value;
            case AuthoredKind.SceneReference:
                return m_copies.TryGetValue(value, out var inTree) ? inTree : value;
            case AuthoredKind.Struct:
                // A fresh box of the value, then every field re-copied so that references inside are re-pointed.
                var box = RuntimeHelpers.GetObjectValue(value)!;
                CopyFields(value, box);
                return box;
            case AuthoredKind.Record:
                return CopyRecord(value, type);
            case AuthoredKind.Array:
                return CopyArray((Array)value, type.GetElementType()!);
            case AuthoredKind.List:
                return CopyList((IList)value, type);
            default:
                // A value of a kind that is not authored, held by a field whose declared type is: keep the reference.
                return declared.IsInstanceOfType(value) ? value : null;
        }
    }

    object CopyRecord(object value, Type type)
    {
        if (m_copies.TryGetValue(value, out var done)) return done;
        object copy;
        if (AuthoredFields.IsCSharpRecord(type))
        {
            copy = type.GetMethod("<Clone>$", BindingFlags.Instance | BindingFlags.Public)!.Invoke(value, null)!;
        }
        else
        {
            // Constructor values stay for the fields that are not authored.
            copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
                ? constructor.Invoke(null)
                : RuntimeHelpers.GetUninitializedObject(type);
        }
        m_copies[value] = copy;
        CopyFields(value, copy);
        return copy;
    }

    Array CopyArray(Array source, Type elementType)
    {
        var copy = Array.CreateInstance(elementType, source.Length);
        for (var i = 0; i < source.Length; i++) copy.SetValue(Copy(source.GetValue(i), elementType), i);
        return copy;
    }

    IList CopyList(IList source, Type listType)
    {
        var elementType = listType.GetGenericArguments()[0];
        var copy = (IList)Activator.CreateInstance(listType, source.Count)!;
        for (var i = 0; i < source.Count; i++) copy.Add(Copy(source[i], elementType));
        return copy;
    }
}
