/*
 * Turns an HTTP request into a call of the matching route's rule and the reply into a JSON
 * envelope. Handle finds the route, Answer reads and parses the body, waits for the gate, opens a
 * StoreTransaction, authorises the token if the route needs one, invokes the rule and commits if
 * the reply says so. Failures inside that span are mapped to result codes, and leaving it without
 * a commit rolls the transaction back. Write sends the reply after the gate is released, so a slow
 * client does not hold up the next request.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Data.Sqlite;
using Qirvane.Server.Accounts;
using Qirvane.Server.Storage;

namespace Qirvane.Server.Transport;

/// <summary>
/// The transport, written once: reads the form field "data", checks the token, runs the rule in one transaction
/// (one request at a time) and writes the envelope. Whatever goes wrong, the game gets HTTP 200 and a code.
/// </summary>
public sealed class ApiDispatcher(ApiRoutes routes, ServerServices services)
{
    /// <summary>
    /// Admits one request at a time to the span from opening the transaction to disposing it.
    /// </summary>
    readonly SemaphoreSlim m_gate = new(1, 1);

    public async Task Handle(HttpContext http, string path)
    {
        // An unknown path is answered with 404 and no envelope, before the body is read.
        if (routes.Find(path) is not { } route)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        var reply = await Answer(http, route);
        await Write(http, reply);
    }

    async Task<Reply> Answer(HttpContext http, Route route)
    {
        string? body;
        try
        {
            // Read before the gate is taken, so a slow upload delays nobody else.
            body = await ReadBody(http.Request, services.Options.MaxRequestBytes);
        }
        catch (BadHttpRequestException)
        {
            body = null;
        }
        if (body is null) return Reply.Refuse(Result.Fail);
        if (ParseData(body) is not { } data) return Reply.Refuse(Result.Fail);

        // Stays outside the try: if the client goes away while waiting, the gate was never entered
        // and the finally must not release it.
        await m_gate.WaitAsync(http.RequestAborted);
        try
        {
            var now = services.Now;
            // Declared inside the try, so it is disposed, and uncommitted work rolled back, before
            // the finally lets the next request in.
            using var store = services.Database.Begin(now);
            var context = new RequestContext(store, PeerOf(http), now);
            Account? account = null;
            if (route.NeedsToken)
            {
                var (refusal, found) = Authorise(context, data);
                if (refusal is not null) return refusal;
                account = found;
            }
            var reply = route.Invoke(context, account, data);
            // Runs before the commit, so what it changes on the account is stored together with
            // the rule's own changes or not at all.
            if (reply.Commit && account is not null && services.Tables is { } tables)
                Features.Missions.MissionProgress.Settle(reply.Data, account, tables, services.Dice, now);
            if (reply.Commit)
            {
                store.Commit();
                // Reached only when the commit went through, which shows that the disk takes
                // writes again.
                services.ErrorLog.Cleared(DiskFull);
            }
            return reply;
        }
        catch (DamagedAccountException e)
        {
            // Reached when the caller's own record is damaged; another player's damaged record is
            // skipped by FindOtherAccount.
            services.ReportDamaged(e);
            return Reply.Refuse(Result.AccountUnreadable);
        }
        catch (MalformedRequestException)
        {
            return Reply.Refuse(Result.Fail);
        }
        catch (Exception e) when (IsDiskFull(e))
        {
            services.ErrorLog.WriteOnce(DiskFull, "server " + route.Path,
                $"The disk of the data folder is full ({e.Message}): requests that change anything are refused, and " +
                "nothing they asked for is kept, until there is room again.");
            return Reply.Refuse(Result.StorageFull);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // One entry per fault, with its whole cause; the requests that meet it again add nothing.
            services.ErrorLog.WriteOnce($"{route.Path} {e.GetType().FullName} {e.Message}", "server " + route.Path, e.ToString());
            return Reply.Refuse(Result.Fail);
        }
        finally
        {
            m_gate.Release();
        }
    }

    /// <summary>
    /// The same key must be used for writing the log entry and for clearing it.
    /// </summary>
    const string DiskFull = "disk full";

    /// <summary>SQLite's "database or disk is full", or the system's "no space left on device".</summary>
    static bool IsDiskFull(Exception e) =>
        e is SqliteException { SqliteErrorCode: 13 } ||
        e is IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } ||
        e.InnerException is { } inner && IsDiskFull(inner);

    /// <summary>
    /// Exactly one half of the pair is set: a refusal, or the account of a live login.
    /// </summary>
    static (Reply? Refusal, Account? Account) Authorise(RequestContext context, JsonElement data)
    {
        if (!data.TryGetProperty("token_key", out var token) || token.ValueKind != JsonValueKind.String ||
            token.GetString() is not { Length: > 0 } text)
            return (Reply.Refuse(Result.AuthTokenKeyError), null);
        if (context.Store.FindLogin(TokenService.HashAccessToken(text)) is not { } login)
            return (Reply.Refuse(Result.AuthTokenKeyError), null);
        // A login ends at the very moment of ExpiresAt, as in Database.FindLoggedInUser, which
        // asks for a later time.
        if (login.ExpiresAt <= context.Now) return (Reply.Refuse(Result.AuthTokenKeyTimeover), null);
        if (context.Store.FindAccount(login.AccountId) is not { Status: AccountStatus.Valid } account)
            return (Reply.Refuse(Result.AuthTokenKeyError), null);
        return (null, account);
    }

    /// <summary>The body as text, or null when it is larger than the limit.</summary>
    static async Task<string?> ReadBody(HttpRequest request, int limit)
    {
        // Without a Content-Length this comparison is false, and the count in the loop enforces
        // the limit.
        if (request.ContentLength > limit) return null;
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            // Checked before the chunk is kept. With a limit of 10000, reads of 8192 and 1808
            // bytes pass, while 8192 and 1809 return null.
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        // GetBuffer exposes the whole backing array, which can be longer than the content, hence
        // the explicit length.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>The request record: the JSON object in the form field "data"; no field reads as an empty record.</summary>
    static JsonElement? ParseData(string body)
    {
        var form = QueryHelpers.ParseQuery(body);
        var text = form.TryGetValue("data", out var values) ? values.ToString() : "{}";
        // A repeated field is refused, since its values would otherwise be joined with a comma
        // into one text.
        if (values.Count > 1) return null;
        try
        {
            // Nesting deeper than 16 and an empty field both throw JsonException, and so read as
            // null.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            // The clone outlives the document, whose memory is given up when this method returns.
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string PeerOf(HttpContext http)
    {
        var address = http.Connection.RemoteIpAddress ?? IPAddress.None;
        // An IPv4 client seen through an IPv6 socket gets the same text as one seen directly.
        return (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();
    }

    static async Task Write(HttpContext http, Reply reply)
    {
        var envelope = new JsonObject { ["result"] = (int)reply.Result, ["data"] = reply.Data };
        var bytes = Encoding.UTF8.GetBytes(envelope.ToJsonString());
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "application/json; charset=utf-8";
        // Counts encoded bytes, not characters, which differ as soon as the text is not plain
        // ASCII.
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes, http.RequestAborted);
    }
}
