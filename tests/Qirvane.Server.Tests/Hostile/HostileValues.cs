using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Qirvane.Server.Tests.Hostile;

/// <summary>
/// Values a tampered client might send in place of each member of a request record: wrong types, extremes, numbers
/// that name real rows and mails, and item ids that are repeated or belong to someone else.
/// </summary>
static class HostileValues
{
    /// <summary>One request body per member and hostile value, each with the other members left out.</summary>
    public static IEnumerable<(string Member, JsonObject Body)> Bodies(Type record, IReadOnlyList<long> ownUids, long foreignUid,
        IReadOnlyList<long> named)
    {
        yield return ("(none)", []);
        foreach (var (name, type) in Members(record))
        {
            foreach (var value in For(type, ownUids, foreignUid, named))
                yield return (name, new JsonObject { [name] = value?.DeepClone() });
            if (IsRecord(type))
                foreach (var (inner, body) in Bodies(type, ownUids, foreignUid, named))
                    if (inner != "(none)") yield return ($"{name}.{inner}", new JsonObject { [name] = body });
        }
    }

    static IEnumerable<(string Name, Type Type)> Members(Type record) =>
        record.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite && p.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            .Select(p => (p.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? p.Name, p.PropertyType));

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);

    static readonly JsonNode?[] s_wrongTypes = [null, "7", true, new JsonArray(), new JsonObject(), 1.5];

    static IEnumerable<JsonNode?> For(Type type, IReadOnlyList<long> own, long foreign, IReadOnlyList<long> named)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        var mine = own.Count > 0 ? own[0] : 1;
        IEnumerable<JsonNode?> values = type switch
        {
            _ when type == typeof(string) => ["", new string('x', 20_000), "' OR 1=1 --", "../../../etc/passwd", "\u0000\u202e", 5, null],
            _ when type == typeof(bool) => [2, "true", null, new JsonArray()],
            _ when type.IsEnum || IsInteger(type) =>
                [.. s_wrongTypes, -1, 0, int.MinValue, int.MaxValue, long.MaxValue, long.MinValue, 1e300, foreign, mine, .. named.Select(n => (JsonNode?)n)],
            _ when type == typeof(float) || type == typeof(double) => [.. s_wrongTypes[..5], -1e30, 1e30, -1],
            _ when typeof(IEnumerable).IsAssignableFrom(type) => Lists(foreign, mine),
            _ => [null, "x", 7, new JsonArray()],
        };
        return values;
    }

    static IEnumerable<JsonNode?> Lists(long foreign, long mine)
    {
        yield return new JsonArray();
        yield return new JsonArray(foreign);
        yield return new JsonArray(mine, mine, mine);
        yield return new JsonArray(-1, long.MaxValue);
        yield return new JsonArray("x", null, new JsonObject());
        yield return new JsonArray(Enumerable.Repeat<JsonNode?>(mine, 5000).Select(n => (JsonNode?)JsonValue.Create(mine)).ToArray());
        yield return "x";
        yield return new JsonObject();
    }

    static bool IsInteger(Type type) => type == typeof(int) || type == typeof(long) || type == typeof(short) ||
        type == typeof(byte) || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);
}
