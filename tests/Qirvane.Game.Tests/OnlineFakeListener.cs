using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Qirvane.Game.Tests;

/// <summary>A tiny HTTP server that answers every post as the test says and keeps what it was sent.</summary>
public sealed class OnlineFakeListener : IDisposable
{
    public sealed record Post(string Path, string? Data, string Body);

    readonly HttpListener m_listener = new();
    readonly Func<Post, (int Status, string Body)> m_answer;

    public OnlineFakeListener(Func<Post, (int Status, string Body)> answer)
    {
        m_answer = answer;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = $"http://127.0.0.1:{port}/";
        m_listener.Prefixes.Add(BaseAddress);
        m_listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseAddress { get; }

    public string LogAddress => BaseAddress + "handler/logHandler";

    /// <summary>Game requests, in the order they arrived.</summary>
    public ConcurrentQueue<Post> Requests { get; } = new();

    /// <summary>Error-log records, in the order they arrived.</summary>
    public ConcurrentQueue<Post> Logs { get; } = new();

    async Task Serve()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var form = HttpUtility.ParseQueryString(body);
            var post = new Post(context.Request.Url!.AbsolutePath.TrimStart('/'), form["data"], body);
            var (status, text) = (200, "");
            if (post.Path == "handler/logHandler") Logs.Enqueue(post);
            else
            {
                Requests.Enqueue(post);
                (status, text) = m_answer(post);
            }
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    /// <summary>
    /// Closes the listener in one step. Stop and then Close would let go of the port twice, and the second time the
    /// runtime opens the port again for a moment: a game request arriving in that moment crashes the close itself.
    /// </summary>
    public void Dispose()
    {
        if (!m_listener.IsListening) return;
        m_listener.Close();
    }
}
