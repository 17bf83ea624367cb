using Qirvane.Engine.Json;

namespace Qirvane.Game.Foundation;

/// <summary>Reads one or two top-level texts out of a reply, such as "serverTime" or "status".</summary>
public sealed class SimpleJsonParser : SerializerJson
{
    JsonObject? temp_jsonObject;
    string temp_jsonElement = "";

    /// <summary>An empty text, or one that is no JSON object, leaves the document as it was.</summary>
    public void ParseObject(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (JsonParser.TryParseObject(text, out var parsed)) temp_jsonObject = parsed;
    }

    /// <summary>The text of a top-level member; empty for an empty name, no document or an absent member.</summary>
    public string ParseElement(string name)
    {
        temp_jsonElement = "";
        if (string.IsNullOrEmpty(name) || temp_jsonObject is null) return temp_jsonElement;
        if (temp_jsonObject.TryGetValue(name, out var node)) temp_jsonElement = node.ValueText;
        return temp_jsonElement;
    }

    public override JsonObject JsonEncode() => temp_jsonObject ?? m_JsonObject;

    public override void JsonDecode() { }
}
