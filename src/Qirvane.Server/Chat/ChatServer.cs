using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Chat;

/// <summary>
/// The chat server: rooms of logged-in players exchanging lines and item alarms. Players are named to each other
/// by an opaque id, never by their user id. Idle peers are kept: the game sends no heartbeat.
/// </summary>
public sealed class ChatServer : IAsyncDisposable
{
    public const int MaxRoomNumber = 100;
    /// <summary>
    /// Longest frame read. The game's chat box takes 80 characters, so its lines, logins and alarms stay far below this;
    /// a longer frame is garbage, and ends its connection.
    /// </summary>
    public const int MaxFrameLength = 4096;

    /// <summary>
    /// Most connections held that have not logged in yet. The game logs in as soon as it has connected, so only a
    /// flood of peers that never do fills this; a new connection then closes the oldest of them, and the server's
    /// files stay its own.
    /// </summary>
    public const int MaxWaitingConnections = 32;

    // A failed accept (a peer gone before it was taken, or no file left to the process) is tried again after this.
    static readonly TimeSpan AcceptRetryPause = TimeSpan.FromMilliseconds(50);

    readonly TcpListener m_listener;
    readonly ServerServices m_services;
    readonly CancellationTokenSource m_stop = new();
    readonly ConcurrentDictionary<ChatConnection, byte> m_connections = new();
    readonly byte[] m_userIdKey = RandomNumberGenerator.GetBytes(32);
    Task m_acceptLoop = Task.CompletedTask;
    long m_accepted;

    ChatServer(TcpListener listener, ServerServices services)
    {
        m_listener = listener;
        m_services = services;
    }

    public IPEndPoint EndPoint => (IPEndPoint)m_listener.LocalEndpoint;

    internal ServerServices Services => m_services;

    public static ChatServer Start(IPEndPoint endPoint, ServerServices services) => Start(Listen(endPoint), services);

    /// <summary>Serves the peers of a listener already listening, those waiting in its queue first.</summary>
    public static ChatServer Start(TcpListener listener, ServerServices services)
    {
        var server = new ChatServer(listener, services);
        server.m_acceptLoop = server.AcceptLoop();
        return server;
    }

    /// <summary>A listener on <paramref name="endPoint"/>, listening. Throws <see cref="ServerStartException"/> when it cannot.</summary>
    public static TcpListener Listen(IPEndPoint endPoint)
    {
        var listener = new TcpListener(endPoint);
        try
        {
            listener.Start();
            return listener;
        }
        catch (SocketException e)
        {
            listener.Stop();
            throw new ServerStartException($"The chat server cannot listen on {endPoint}: {e.Message}", e);
        }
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
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException) when (!m_stop.IsCancellationRequested)
            {
                // One failed accept must not end the chat server: the listener's queue is served again once the
                // pause is over.
                try
                {
                    await Task.Delay(AcceptRetryPause, m_stop.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                continue;
            }
            catch (SocketException)
            {
                return;
            }
            MakeRoomForOneWaiting();
            var connection = new ChatConnection(this, client, ++m_accepted);
            m_connections[connection] = 0;
            _ = connection.Run(m_stop.Token).ContinueWith(_ => Forget(connection), TaskScheduler.Default);
        }
    }

    /// <summary>Closes the oldest connections not logged in yet, so that one more stays within the limit.</summary>
    void MakeRoomForOneWaiting()
    {
        var waiting = m_connections.Keys.Where(c => c.AccountId is null && !c.IsClosed).OrderBy(c => c.Number).ToList();
        foreach (var oldest in waiting.Take(waiting.Count - (MaxWaitingConnections - 1))) oldest.Close();
    }

    internal (long AccountId, string Nickname)? Authenticate(string token) =>
        m_services.Database.FindLoggedInUser(TokenService.HashAccessToken(token), m_services.Now);

    /// <summary>Registers a login; a second connection of the same player takes over from the first.</summary>
    internal ChatError Login(ChatConnection connection, long accountId)
    {
        var earlier = m_connections.Keys.Where(s => s != connection && s.AccountId == accountId).ToList();
        if (earlier.Count == 0 && m_connections.Keys.Count(s => s.AccountId is not null) >= m_services.Options.MaxChatUsers)
            return ChatError.LoginFullUserCount;
        foreach (var old in earlier) old.Close();
        return ChatError.None;
    }

    internal string OpaqueUserId(long accountId) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(m_userIdKey, Encoding.UTF8.GetBytes(accountId.ToString())))[..16];

    internal void Broadcast(int room, byte[] frame, ChatConnection? except)
    {
        foreach (var connection in m_connections.Keys)
            if (connection.Room == room && connection != except) connection.Send(frame);
    }

    void Forget(ChatConnection connection) => m_connections.TryRemove(connection, out _);

    public async ValueTask DisposeAsync()
    {
        m_stop.Cancel();
        m_listener.Stop();
        await m_acceptLoop;
        foreach (var connection in m_connections.Keys) connection.Close();
        m_stop.Dispose();
    }
}
