/*
 * Holds an ordered list of child nodes and keeps their Parent in step with it. Nodes enter by way
 * of Adopt, which sets Parent or, for a node that is already placed, takes a copy. Nodes that
 * leave have Parent cleared so that they can join elsewhere.
 */
namespace Qirvane.Engine.Json;

/// <summary>A JSON array.</summary>
public sealed class JsonArray : JsonNode
{
    readonly List<JsonNode> m_items = [];

    public override JsonKind Kind => JsonKind.Array;

    public override string ValueText => ToJsonText();

    public int Count => m_items.Count;

    public IReadOnlyList<JsonNode> Items => m_items;

    public JsonNode this[int index]
    {
        get => m_items[index];
        set
        {
            // Adopting comes before the old element is released, so assigning an element to its
            // own slot stores a copy and frees the original.
            var adopted = value.Adopt(this);
            m_items[index].Parent = null;
            m_items[index] = adopted;
        }
    }

    /// <summary>
    /// A C# null is stored as a JSON null node, so readers of the list need no null check.
    /// </summary>
    public void Add(JsonNode? item) => m_items.Add((item ?? JsonValue.Null()).Adopt(this));

    public void Add(string? value) => Add(JsonValue.Create(value));

    public void Add(int value) => Add(JsonValue.Create(value));

    public void Add(long value) => Add(JsonValue.Create(value));

    public void Add(float value) => Add(JsonValue.Create(value));

    public void Add(double value) => Add(JsonValue.Create(value));

    public void Add(bool value) => Add(JsonValue.Create(value));

    public void RemoveAt(int index)
    {
        m_items[index].Parent = null;
        m_items.RemoveAt(index);
    }

    /// <summary>Removes every element; each may then join another parent.</summary>
    public void Clear()
    {
        foreach (var item in m_items) item.Parent = null;
        m_items.Clear();
    }

    public List<JsonNode>.Enumerator GetEnumerator() => m_items.GetEnumerator();

    public override JsonNode DeepClone()
    {
        var copy = new JsonArray();
        foreach (var item in m_items) copy.Add(item.DeepClone());
        return copy;
    }
}
