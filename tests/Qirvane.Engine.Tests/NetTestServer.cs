/*
 * Answers HTTP requests on a loopback port so that the client tests need no outside network. The
 * constructor starts listening and launches an accept loop, which hands each connection to its own
 * task. That task reads one request, picks an answer by path and closes the connection. Dispose
 * cancels the shared token, which ends both the loop and any delayed answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Qirvane.Engine.Tests;

/// <summary>A tiny HTTP/1.1 server on loopback with a few fixed answers, one connection at a time per task.</summary>
public sealed class NetTestServer : IDisposable
{
    /// <summary>
    /// The pattern repeats every 251 bytes, out of step with power-of-two buffers, so a lost or
    /// misplaced chunk shows up in a comparison.
    /// </summary>
    public static readonly byte[] Big = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 31 % 251)).ToArray();

    /// <summary>
    /// Port 0 lets the system pick a free one. Base can only report it once Start has bound the
    /// listener.
    /// </summary>
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource m_stop = new();

    public NetTestServer()
    {
        m_listener.Start();
        _ = AcceptAsync();
    }

    public string Base => $"http://127.0.0.1:{((IPEndPoint)m_listener.LocalEndpoint).Port}/";

    async Task AcceptAsync()
    {
        while (!m_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a slow answer does not hold up other connections.
            _ = ServeAsync(client);
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            var head = new List<byte>();
            var one = new byte[1];
            // Reads byte by byte up to the blank line, so no byte of the body is swallowed with
            // the head.
            while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
            {
                if (await stream.ReadAsync(one) == 0) return;
                head.Add(one[0]);
            }
            var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n");
            var parts = lines[0].Split(' ');
            var method = parts[0];
            var path = parts[1];
            // The header name with its colon is 15 characters long. Without that header the length
            // is 0 and no body is read.
            var length = lines.Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                .Select(l => int.Parse(l[15..].Trim())).FirstOrDefault();
            var body = new byte[length];
            for (var read = 0; read < length;) read += await stream.ReadAsync(body.AsMemory(read));
            switch (path)
            {
                case "/hello": await Answer(stream, method, 200, "OK", Encoding.UTF8.GetBytes("hello"), "X-Test: yes\r\n"); break;
                case "/missing": await Answer(stream, method, 404, "Not Found", Encoding.UTF8.GetBytes("nope")); break;
                case "/echo": await Answer(stream, method, 200, "OK", body, $"X-Method: {method}\r\n"); break;
                case "/big": await Answer(stream, method, 200, "OK", Big); break;
                case "/slow":
                    // Outlasts the one-second timeout that a client test sets.
                    await Task.Delay(4000, m_stop.Token);
                    await Answer(stream, method, 200, "OK", []);
                    break;
                case "/cut":
                    // Promises 1000 bytes, sends 100 and lets the connection close, so the client
                    // sees a body cut short.
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\nConnection: close\r\n\r\n"));
                    await stream.WriteAsync(new byte[100]);
                    break;
            }
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away, or the server is stopping: nothing to answer.
        }
    }

    static async Task Answer(NetworkStream stream, string method, int status, string reason, byte[] body, string extra = "")
    {
        // Text in extra must end each header with its own line break, since the blank line follows
        // directly.
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{extra}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        // HEAD still gets the body's length in its header, but no body.
        if (method != "HEAD") await stream.WriteAsync(body);
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
    }
}
