/*
 * Sends a test's requests to the server over HTTP and unpacks the reply. Post builds the JSON and
 * hands it to PostForm, which wraps it as a form and hands it to Send; a test can enter at any of
 * the three to send something less regular. Send requires status 200 even for refusals, as those
 * are told by the result code in the body.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Qirvane.Server.Tests.Support;

/// <summary>Posts requests as the game does: the record's JSON in the form field "data", the token first.</summary>
public sealed class ApiClient : IDisposable
{
    readonly HttpClient m_http;

    /// <param name="localAddress">Loopback address to send from, so that a test can play a second machine.</param>
    public ApiClient(Uri baseAddress, string localAddress = "127.0.0.1")
    {
        // The handler opens its own sockets because HttpClient has no setting for the sending
        // address. Port 0 lets the system pick a free one.
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(IPAddress.Parse(localAddress), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                // The stream owns the socket, so closing the connection closes both.
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        m_http = new HttpClient(handler) { BaseAddress = baseAddress };
    }

    public async Task<Answer> Post(string path, object? record = null, string? token = null)
    {
        var data = record is null ? new JsonObject() : JsonSerializer.SerializeToNode(record)!.AsObject();
        // With token "t", a record { a = 1 } goes out as token_key "t" followed by a.
        if (token is not null) data.Insert(0, "token_key", token);
        return await PostForm(path, new Dictionary<string, string> { ["data"] = data.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) });
    }

    public async Task<Answer> PostForm(string path, Dictionary<string, string> form) =>
        await Send(path, new FormUrlEncodedContent(form));

    public async Task<Answer> Send(string path, HttpContent content)
    {
        using var response = await m_http.PostAsync(path, content, TestContext.Current.CancellationToken);
        var body = await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var envelope = JsonNode.Parse(body)!.AsObject();
        return new Answer(envelope.Get<int>("result"), envelope.Object("data"));
    }

    public HttpClient Http => m_http;

    public void Dispose() => m_http.Dispose();
}
