using System.Globalization;
using System.Text.Json.Nodes;

namespace Qirvane.Server.Transport;

/// <summary>Value forms the game reads: UTC dates without a zone suffix, whole records, integer lists.</summary>
public static class Wire
{
    public static string Date(DateTime time) =>
        time.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Sets a date member, or leaves it out: an absent date reads as "never" at login.</summary>
    public static void SetDate(JsonObject target, string name, DateTime? time)
    {
        if (time is { } t) target[name] = Date(t);
    }

    public static JsonArray Ints(IEnumerable<int> values) => [.. values.Select(v => (JsonNode)v)];

    public static JsonArray Longs(IEnumerable<long> values) => [.. values.Select(v => (JsonNode)v)];
}
