/*
 * Keeps members in a list, which gives their order, and a dictionary from name to position in that
 * list, which gives quick lookup. The two must always agree: Set appends to both or replaces in
 * the list alone, Remove renumbers the positions that shift, and Clear empties both. Values are
 * taken in through Adopt and have Parent cleared when they leave, so a node belongs to one
 * container at a time.
 */
namespace Qirvane.Engine.Json;

/// <summary>A JSON object whose members keep the order in which they were added.</summary>
public sealed class JsonObject : JsonNode
{
    readonly List<KeyValuePair<string, JsonNode>> m_members = [];
    readonly Dictionary<string, int> m_index = new(StringComparer.Ordinal);

    public override JsonKind Kind => JsonKind.Object;

    public override string ValueText => ToJsonText();

    public int Count => m_members.Count;

    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members => m_members;

    /// <summary>The member of that name (exact case), or null when absent. Setting replaces it in place or appends.</summary>
    public JsonNode? this[string name]
    {
        get => TryGetValue(name, out var value) ? value : null;
        set => Set(name, value ?? JsonValue.Null());
    }

    public bool ContainsKey(string name) => m_index.ContainsKey(name);

    public bool TryGetValue(string name, out JsonNode value)
    {
        if (m_index.TryGetValue(name, out var at))
        {
            value = m_members[at].Value;
            return true;
        }
        // The null! hides from the compiler that an absent name gives null; check the result
        // before using value.
        value = null!;
        return false;
    }

    /// <summary>Adds a member; a name already present has its value replaced where it stands.</summary>
    public void Add(string name, JsonNode? value) => Set(name, value ?? JsonValue.Null());

    public void Add(string name, string? value) => Set(name, JsonValue.Create(value));

    public void Add(string name, int value) => Set(name, JsonValue.Create(value));

    public void Add(string name, long value) => Set(name, JsonValue.Create(value));

    public void Add(string name, float value) => Set(name, JsonValue.Create(value));

    public void Add(string name, double value) => Set(name, JsonValue.Create(value));

    public void Add(string name, bool value) => Set(name, JsonValue.Create(value));

    void Set(string name, JsonNode value)
    {
        // Checked before Adopt, so that a null name fails without giving the value a parent.
        ArgumentNullException.ThrowIfNull(name);
        var adopted = value.Adopt(this);
        if (m_index.TryGetValue(name, out var at))
        {
            // The position stays the same, so m_index needs no change. Clearing Parent lets the
            // replaced value join another container.
            m_members[at].Value.Parent = null;
            m_members[at] = new KeyValuePair<string, JsonNode>(name, adopted);
            return;
        }
        m_index.Add(name, m_members.Count);
        m_members.Add(new KeyValuePair<string, JsonNode>(name, adopted));
    }

    public bool Remove(string name)
    {
        if (!m_index.TryGetValue(name, out var at)) return false;
        m_members[at].Value.Parent = null;
        m_members.RemoveAt(at);
        m_index.Remove(name);
        // Members after the gap have moved down by one: with a, b, c, removing b puts c at 1
        // instead of 2. The cost grows with the number of members behind the one removed.
        for (var i = at; i < m_members.Count; i++) m_index[m_members[i].Key] = i;
        return true;
    }

    /// <summary>Removes every member; each may then join another parent.</summary>
    public void Clear()
    {
        foreach (var member in m_members) member.Value.Parent = null;
        m_members.Clear();
        m_index.Clear();
    }

    public override JsonNode DeepClone()
    {
        var copy = new JsonObject();
        foreach (var member in m_members) copy.Set(member.Key, member.Value.DeepClone());
        return copy;
    }
}
