namespace Qirvane.Engine.Templates;

public enum AuthoredValueKind
{
    Text,
    Number,
    Flag,

    /// <summary>An object, transform, component, template or asset; null for an empty reference.</summary>
    Reference,

    /// <summary>Elements of an array or list, or the fields of a struct in declaration order (a vector's x, y, z).</summary>
    List,
}
