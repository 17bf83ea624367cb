namespace Qirvane.Engine.Templates;

/// <summary>How a value of a field's type is authored and copied.</summary>
public enum AuthoredKind
{
    /// <summary>Not authored: copies keep their constructor value.</summary>
    None,

    /// <summary>Numbers, flags, texts, enumerations and structs of these: copied as they are.</summary>
    Plain,

    /// <summary>A struct holding references or lists: copied field by field.</summary>
    Struct,

    /// <summary>A nested record class (a C# record or a class marked <see cref="AuthoredAttribute"/>): copied deeply.</summary>
    Record,

    /// <summary>A scene object, transform or component: re-pointed at the copy when inside the copied tree.</summary>
    SceneReference,

    /// <summary>An asset or template: the copy refers to the same one.</summary>
    Shared,

    /// <summary>An array of authored values: a new array.</summary>
    Array,

    /// <summary>A list of authored values: a new list.</summary>
    List,
}
