using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// A loopback HTTP proxy in front of the game server that spoils a share of the requests, by a seeded die: dropped,
/// answered never, held back, sent twice or answered with nonsense. One request per connection; every answer closes it.
/// </summary>
public sealed class FaultProxy : IDisposable
{
    static readonly string[] s_nonsense =
    [
        "<html><body>502 Bad Gateway</body></html>",
        "{\"result\":1,\"data\":",
        "",
        "{\"result\":\"yes\",\"data\":[1,2,3]}",
        "\u0000\u0001garbage",
    ];

    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly Random m_dice;
    readonly CancellationTokenSource m_stop = new();
    readonly Dictionary<Fault, int> m_counts = [];
    readonly List<string> m_history = [];
    Uri? m_target;

    public FaultProxy(int seed, double rate)
    {
        m_dice = new Random(seed);
        Rate = rate;
        m_listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The share of requests spoiled, 0 to 1; it may change while the proxy runs.</summary>
    public double Rate { get; set; }

    /// <summary>Decides the fault of a request by its path before the die does, where it returns one.</summary>
    public Func<string, Fault?>? Plan { get; set; }

    /// <summary>The form of nonsense answered (an index into the forms), where the die should not choose.</summary>
    public int? NonsenseForm { get; set; }

    /// <summary>What a delayed request waits for, where the die should not choose its wait: the caller lets it go.</summary>
    public Func<Task>? DelayedUntil { get; set; }

    /// <summary>How many requests met each fault so far.</summary>
    public IReadOnlyDictionary<Fault, int> Counts
    {
        get
        {
            lock (m_counts) return new Dictionary<Fault, int>(m_counts);
        }
    }

    /// <summary>The last requests and what befell them, for a failure's message.</summary>
    public string Recent(int count = 12)
    {
        lock (m_counts) return string.Join(", ", m_history.TakeLast(count));
    }

    static string Path(byte[] request)
    {
        var line = Encoding.ASCII.GetString(request, 0, Math.Min(request.Length, 200)).Split("\r\n")[0];
        return line.Split(' ') is [_, var path, ..] ? path : line;
    }

    public int Spoiled => Counts.Where(static c => c.Key != Fault.None).Sum(static c => c.Value);

    /// <summary>Points the proxy at a server and returns its own address for the game.</summary>
    public Uri Route(Uri server)
    {
        m_target = server;
        var port = ((IPEndPoint)m_listener.LocalEndpoint).Port;
        return new UriBuilder(server) { Host = "127.0.0.1", Port = port }.Uri;
    }

    async Task AcceptLoop()
    {
        while (!m_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    Fault Roll()
    {
        lock (m_dice)
        {
            if (m_dice.NextDouble() >= Rate) return Fault.None;
            return (Fault)(1 + m_dice.Next(5));
        }
    }

    int Die(int max)
    {
        lock (m_dice) return m_dice.Next(max);
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            if (request is null || m_target is not { } target) return;
            var fault = Plan?.Invoke(Path(request)) ?? Roll();
            lock (m_counts)
            {
                m_counts[fault] = m_counts.GetValueOrDefault(fault) + 1;
                m_history.Add($"{fault} {Path(request)}");
            }
            switch (fault)
            {
                case Fault.Dropped:
                    return;
                case Fault.ReplyLost:
                    await Forward(target, request);
                    return;
                case Fault.Delayed:
                    await (DelayedUntil?.Invoke() ?? Task.Delay(100 + Die(1500))).WaitAsync(m_stop.Token);
                    break;
                case Fault.Repeated:
                    await Forward(target, request);
                    break;
                case Fault.Nonsense:
                    await Forward(target, request);
                    await Answer(stream, s_nonsense[NonsenseForm is { } form ? form % s_nonsense.Length : Die(s_nonsense.Length)]);
                    return;
            }
            var reply = await Forward(target, request);
            await stream.WriteAsync(reply, m_stop.Token);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The game gave up on it, or the proxy is stopping: the connection just ends.
        }
    }

    static async Task Answer(NetworkStream stream, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(bytes);
    }

    /// <summary>Reads one request's head and its body, and rewrites it to close the connection after its answer.</summary>
    static async Task<byte[]?> ReadRequest(NetworkStream stream)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        var headEnd = -1;
        while (headEnd < 0)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0) return null;
            buffer.Write(chunk, 0, read);
            headEnd = IndexOf(buffer.GetBuffer(), (int)buffer.Length, "\r\n\r\n"u8);
        }
        var all = buffer.ToArray();
        var headLines = Encoding.ASCII.GetString(all, 0, headEnd).Split("\r\n");
        var length = 0;
        var kept = new List<string>();
        foreach (var line in headLines)
        {
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
            if (line.StartsWith("Connection:", StringComparison.OrdinalIgnoreCase)) continue;
            kept.Add(line);
        }
        kept.Add("Connection: close");
        var body = new MemoryStream();
        body.Write(all, headEnd + 4, all.Length - headEnd - 4);
        while (body.Length < length)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0) return null;
            body.Write(chunk, 0, read);
        }
        var output = new MemoryStream();
        output.Write(Encoding.ASCII.GetBytes(string.Join("\r\n", kept) + "\r\n\r\n"));
        body.Position = 0;
        body.CopyTo(output);
        return output.ToArray();
    }

    static int IndexOf(byte[] data, int length, ReadOnlySpan<byte> what) => data.AsSpan(0, length).IndexOf(what);

    /// <summary>Sends a request to the server on a connection of its own and reads its whole answer.</summary>
    async Task<byte[]> Forward(Uri target, byte[] request)
    {
        using var server = new TcpClient();
        await server.ConnectAsync(target.Host, target.Port, m_stop.Token);
        var stream = server.GetStream();
        await stream.WriteAsync(request, m_stop.Token);
        var reply = new MemoryStream();
        await stream.CopyToAsync(reply, m_stop.Token);
        return reply.ToArray();
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
        m_listener.Dispose();
    }
}
