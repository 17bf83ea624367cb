using Qirvane.Engine.Json;

namespace Qirvane.Game.Foundation;

/// <summary>
/// Base of every record read from or written to JSON text. Decoding never raises a failure to its caller, a member
/// absent from the text keeps its field's earlier value, and encoding reuses its containers from one encode to the next.
/// </summary>
public abstract class SerializerJson
{
    protected JsonObject m_JsonObject = new();
    // The document was handed in already parsed and other records read it too: an encode takes a new object rather
    // than clearing that one.
    bool m_isSharedDocument;
    protected JsonArray? m_TempJsonArray;
    protected JsonObject? m_TempJsonInfo;
    protected int m_nJsonArrayIndex;
    protected readonly List<JsonArray> m_listJsonArray = [];
    protected int m_nJsonInfoIndex;
    protected readonly List<JsonObject> m_listJsonInfo = [];

    /// <summary>Adds the record's members to <see cref="m_JsonObject"/> in a fixed order and returns it.</summary>
    public abstract JsonObject JsonEncode();

    /// <summary>Reads the record's members from <see cref="m_JsonObject"/> with the getters.</summary>
    public abstract void JsonDecode();

    /// <summary>
    /// Parses the text as one JSON object and decodes it. False for an empty text, a text that is no JSON object, or a
    /// decoder that met a bad member; in the last case the fields read before it keep their new values.
    /// </summary>
    public virtual bool StartJsonDecode(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        if (!JsonParser.TryParseObject(text, out var root)) return false;
        return DecodeShared(root, shared: false);
    }

    /// <summary>
    /// Decodes a document already parsed, which the record then reads as its own without copying it: records that read
    /// their keys from one large document share one parse of it. Decoding only reads the document. False when the
    /// decoder met a bad member, as for a text.
    /// </summary>
    public bool StartJsonDecodeShared(JsonObject root) => DecodeShared(root, shared: true);

    /// <summary>Marks the record's own document as read by other records too, so that an encode leaves it whole.</summary>
    protected void ShareDocument() => m_isSharedDocument = true;

    bool DecodeShared(JsonObject root, bool shared)
    {
        m_JsonObject = root;
        m_isSharedDocument = shared;
        try
        {
            JsonDecode();
            return true;
        }
        catch (Exception)
        {
            // A failed decode is the answer false; the caller decides what it means.
            return false;
        }
    }

    /// <summary>Decodes one element of a nested list: the element's text is parsed again as this record's document.</summary>
    public bool StartJsonDecode(JsonNode? token) => StartJsonDecode(token?.ValueText);

    public JsonObject StartJsonEncode()
    {
        if (m_isSharedDocument)
        {
            m_JsonObject = new JsonObject();
            m_isSharedDocument = false;
        }
        m_JsonObject.Clear();
        m_TempJsonArray = null;
        m_TempJsonInfo = null;
        foreach (var array in m_listJsonArray) array.Clear();
        foreach (var info in m_listJsonInfo) info.Clear();
        m_nJsonArrayIndex = 0;
        m_nJsonInfoIndex = 0;
        return JsonEncode();
    }

    public string StartJsonEncodeToString()
    {
        StartJsonEncode();
        return m_JsonObject.ToJsonText();
    }

    public string GetJsonString() => m_JsonObject.ToJsonText();

    /// <summary>The next pooled empty array of this encode: the n-th request is the same object in every encode.</summary>
    protected JsonArray GetNextJsonArray()
    {
        if (m_nJsonArrayIndex >= m_listJsonArray.Count) m_listJsonArray.Add(new JsonArray());
        return m_listJsonArray[m_nJsonArrayIndex++];
    }

    protected JsonObject GetNextJsonInfo()
    {
        if (m_nJsonInfoIndex >= m_listJsonInfo.Count) m_listJsonInfo.Add(new JsonObject());
        return m_listJsonInfo[m_nJsonInfoIndex++];
    }

    public string GetJsonObjectValue(string name) => m_JsonObject.TryGetValue(name, out var node) ? node.ValueText : "";

    public void GetJsonObjectValue(string name, ref string strValue) => GetJsonObjectValue(m_JsonObject, name, ref strValue);

    public void GetJsonObjectValue(string name, ref int nValue) => GetJsonObjectValue(m_JsonObject, name, ref nValue);

    public void GetJsonObjectValue(string name, ref uint nValue) => GetJsonObjectValue(m_JsonObject, name, ref nValue);

    public void GetJsonObjectValue(string name, ref float fValue) => GetJsonObjectValue(m_JsonObject, name, ref fValue);

    public void GetJsonObjectValue(string name, ref long lValue) => GetJsonObjectValue(m_JsonObject, name, ref lValue);

    public void GetJsonObjectValue(string name, ref ulong lValue) => GetJsonObjectValue(m_JsonObject, name, ref lValue);

    public void GetJsonObjectValue(string name, ref double dValue) => GetJsonObjectValue(m_JsonObject, name, ref dValue);

    public void GetJsonObjectValue(string name, ref bool bValue) => GetJsonObjectValue(m_JsonObject, name, ref bValue);

    public void GetJsonObjectValue(string name, ref byte byValue) => GetJsonObjectValue(m_JsonObject, name, ref byValue);

    public void GetJsonObjectValue(string name, ref sbyte byValue) => GetJsonObjectValue(m_JsonObject, name, ref byValue);

    public void GetJsonObjectValue(string name, ref DateTime dateValue) => GetJsonObjectValue(m_JsonObject, name, ref dateValue);

    public void GetJsonObjectValue(string name, ref TimeSpan dateValue) => GetJsonObjectValue(m_JsonObject, name, ref dateValue);

    /// <summary>The member's text parsed as an array; null when absent or empty. A value that is no array ends the decode.</summary>
    public JsonArray? GetJsonArrayValue(string name) => GetJsonArrayValue(m_JsonObject, name);

    public static void GetJsonObjectValue(JsonObject obj, string name, ref string strValue)
    {
        if (obj.TryGetValue(name, out var node)) strValue = node.ValueText;
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref int nValue)
    {
        if (obj.TryGetValue(name, out var node)) nValue = Value(node, name).TryGetInt32(out var v) ? v : throw Bad(name, "an int32");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref uint nValue)
    {
        if (obj.TryGetValue(name, out var node)) nValue = Value(node, name).TryGetUInt32(out var v) ? v : throw Bad(name, "a uint32");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref float fValue)
    {
        if (obj.TryGetValue(name, out var node)) fValue = Value(node, name).TryGetSingle(out var v) ? v : throw Bad(name, "a float");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref long lValue)
    {
        if (obj.TryGetValue(name, out var node)) lValue = Value(node, name).TryGetInt64(out var v) ? v : throw Bad(name, "an int64");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref ulong lValue)
    {
        if (obj.TryGetValue(name, out var node)) lValue = Value(node, name).TryGetUInt64(out var v) ? v : throw Bad(name, "a uint64");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref double dValue)
    {
        if (obj.TryGetValue(name, out var node)) dValue = Value(node, name).TryGetDouble(out var v) ? v : throw Bad(name, "a double");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref bool bValue)
    {
        if (obj.TryGetValue(name, out var node)) bValue = Value(node, name).TryGetBoolean(out var v) ? v : throw Bad(name, "a flag");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref byte byValue)
    {
        if (obj.TryGetValue(name, out var node)) byValue = Value(node, name).TryGetByte(out var v) ? v : throw Bad(name, "a byte");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref sbyte byValue)
    {
        if (obj.TryGetValue(name, out var node)) byValue = Value(node, name).TryGetSByte(out var v) ? v : throw Bad(name, "a signed byte");
    }

    /// <summary>An empty text (or null) leaves the date as it was.</summary>
    public static void GetJsonObjectValue(JsonObject obj, string name, ref DateTime dateValue)
    {
        if (!obj.TryGetValue(name, out var node) || node.ValueText.Length == 0) return;
        dateValue = Value(node, name).TryGetDateTime(out var v) ? v : throw Bad(name, "a date");
    }

    public static void GetJsonObjectValue(JsonObject obj, string name, ref TimeSpan dateValue)
    {
        if (!obj.TryGetValue(name, out var node) || node.ValueText.Length == 0) return;
        dateValue = Value(node, name).TryGetTimeSpan(out var v) ? v : throw Bad(name, "a time span");
    }

    public static JsonArray? GetJsonArrayValue(JsonObject obj, string name)
    {
        if (!obj.TryGetValue(name, out var node)) return null;
        if (node is JsonArray array) return array;
        var text = node.ValueText;
        if (text.Length == 0) return null;
        return JsonParser.TryParseArray(text, out var parsed) ? parsed : throw Bad(name, "an array");
    }

    static JsonValue Value(JsonNode node, string name) => node as JsonValue ?? throw Bad(name, "a single value");

    static JsonDecodeException Bad(string name, string expected) => new(name, expected);
}
