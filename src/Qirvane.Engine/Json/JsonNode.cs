namespace Qirvane.Engine.Json;

/// <summary>
/// A node of a mutable JSON tree: an object, an array or a single value. A node has at most one parent; once its
/// parent lets it go (removed, or the parent emptied) it may join another.
/// </summary>
public abstract class JsonNode
{
    public JsonNode? Parent { get; internal set; }

    public abstract JsonKind Kind { get; }

    /// <summary>
    /// The node as a member's value reads as text: a text's characters, "" for null, a number's plain decimal digits,
    /// "True" or "False", and an object or array as its indented JSON text.
    /// </summary>
    public abstract string ValueText { get; }

    public abstract JsonNode DeepClone();

    /// <summary>The node's JSON text: two blanks a level, ": " after names, one member or element a line.</summary>
    public string ToJsonText(bool indented = true) => JsonWriter.Write(this, indented);

    public override string ToString() => ToJsonText();

    /// <summary>A node that already has a parent, or would close a cycle, joins as a copy.</summary>
    internal JsonNode Adopt(JsonNode container)
    {
        if (Parent is not null || IsSelfOrAncestorOf(container)) return DeepClone().Adopt(container);
        Parent = container;
        return this;
    }

    bool IsSelfOrAncestorOf(JsonNode node)
    {
        for (JsonNode? walk = node; walk is not null; walk = walk.Parent)
            if (ReferenceEquals(walk, this)) return true;
        return false;
    }
}
