using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>Parsing for the merges that read a reply themselves and let a malformed reply reach their caller.</summary>
internal static class JsonText
{
    /// <summary>The text as one JSON object; a text that is no object raises <see cref="JsonFormatException"/>.</summary>
    public static JsonObject ParseObject(string text) =>
        JsonParser.Parse(text) as JsonObject ?? throw new JsonFormatException("expected a JSON object", 0);

    /// <summary>The member as an array, or null when absent or empty; anything else that is no array raises.</summary>
    public static JsonArray? Array(JsonObject obj, string name)
    {
        if (!obj.TryGetValue(name, out var node)) return null;
        if (node is JsonArray array) return array;
        var text = node.ValueText;
        if (text.Length == 0) return null;
        return JsonParser.Parse(text) as JsonArray ?? throw new JsonFormatException($"member '{name}' is no array", 0);
    }

    /// <summary>The member's text (an object member serialised), or empty when absent.</summary>
    public static string Text(JsonObject obj, string name) => obj.TryGetValue(name, out var node) ? node.ValueText : "";
}
