using System.Text.Json;
using System.Text.Json.Serialization;
using Qirvane.Server.Accounts;

namespace Qirvane.Server.Transport;

/// <summary>
/// The table of request paths. Features add their rules here; the transport does the rest (body, token,
/// transaction, envelope), so a rule is a plain function over its request record.
/// </summary>
public sealed class ApiRoutes
{
    internal static readonly JsonSerializerOptions RequestJson = new()
    {
        PropertyNameCaseInsensitive = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        NumberHandling = JsonNumberHandling.Strict,
        // A null where a rule expects a text is a malformed request, not a crash inside the rule.
        RespectNullableAnnotations = true,
    };

    readonly Dictionary<string, Route> m_routes = new(StringComparer.Ordinal);

    public IEnumerable<Route> All => m_routes.Values;

    public Route? Find(string path) => m_routes.GetValueOrDefault(path);

    /// <summary>A request that carries the access token and acts on the player's account.</summary>
    public void Player<TRequest>(string path, Func<Account, TRequest, Reply> rule) where TRequest : new() =>
        Add(new Route(path, true, typeof(TRequest), (_, account, data) => rule(account!, Decode<TRequest>(data))));

    /// <summary>A request with the token whose rule also needs the transaction or the time.</summary>
    public void Player<TRequest>(string path, Func<RequestContext, Account, TRequest, Reply> rule) where TRequest : new() =>
        Add(new Route(path, true, typeof(TRequest), (context, account, data) => rule(context, account!, Decode<TRequest>(data))));

    /// <summary>A request that carries no token.</summary>
    public void Open<TRequest>(string path, Func<RequestContext, TRequest, Reply> rule) where TRequest : new() =>
        Add(new Route(path, false, typeof(TRequest), (context, _, data) => rule(context, Decode<TRequest>(data))));

    /// <summary>A listed path whose rules are not offered yet: it answers "not developed" and changes nothing.</summary>
    public void NotAvailable(params string[] paths)
    {
        foreach (var path in paths) Add(new Route(path, false, null, (_, _, _) => Reply.NotAvailable()));
    }

    void Add(Route route)
    {
        if (!m_routes.TryAdd(route.Path, route)) throw new InvalidOperationException($"Path {route.Path} is mapped twice.");
    }

    static TRequest Decode<TRequest>(JsonElement data) where TRequest : new()
    {
        try
        {
            return data.Deserialize<TRequest>(RequestJson) ?? new TRequest();
        }
        catch (JsonException e)
        {
            throw new MalformedRequestException(e);
        }
    }
}

