using System.Text.Json.Nodes;

namespace Qirvane.Server.Tests.Support;

/// <summary>
/// Reading the server's answers a field at a time: a field that is missing, or null where a value is read, fails the
/// test with the JSON it was looked for in.
/// </summary>
public static class Json
{
    /// <summary>The value of field <paramref name="name"/>.</summary>
    public static T Get<T>(this JsonNode? node, string name) => Field(node, name).GetValue<T>();

    /// <summary>This node's own value.</summary>
    public static T As<T>(this JsonNode? node) => (node ?? throw new Xunit.Sdk.XunitException("A value was read where the JSON has null.")).GetValue<T>();

    public static JsonArray Array(this JsonNode? node, string name) => Field(node, name).AsArray();

    public static JsonObject Object(this JsonNode? node, string name) => Field(node, name).AsObject();

    public static JsonNode Node(this JsonNode? node, string name) => Field(node, name);

    static JsonNode Field(JsonNode? node, string name)
    {
        if (node is null) throw new Xunit.Sdk.XunitException($"Field '{name}' was read where the JSON has null.");
        return node[name] ?? throw new Xunit.Sdk.XunitException($"No field '{name}' in {node.ToJsonString()}");
    }
}
