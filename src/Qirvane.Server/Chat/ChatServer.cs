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
    internal const int MaxFrameLength = 4096;

    readonly TcpListener m_listener;
    readonly ServerServices m_services;
    readonly CancellationTokenSource m_stop = new();
    readonly ConcurrentDictionary<ChatSession, byte> m_sessions = new();
    readonly byte[] m_userIdKey = RandomNumberGenerator.GetBytes(32);
    Task m_acceptLoop = Task.CompletedTask;

    ChatServer(TcpListener listener, ServerServices services)
    {
        m_listener = listener;
        m_services = services;
    }

    public IPEndPoint EndPoint => (IPEndPoint)m_listener.LocalEndpoint;

    internal ServerServices Services => m_services;

    public static ChatServer Start(IPEndPoint endPoint, ServerServices services)
    {
        var listener = new TcpListener(endPoint);
        try
        {
            listener.Start();
        }
        catch (SocketException e)
        {
            throw new ServerStartException($"The chat server cannot listen on {endPoint}: {e.Message}", e);
        }
        var server = new ChatServer(listener, services);
        server.m_acceptLoop = server.AcceptLoop();
        return server;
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
            var session = new ChatSession(this, client);
            m_sessions[session] = 0;
            _ = session.Run(m_stop.Token).ContinueWith(_ => Forget(session), TaskScheduler.Default);
        }
    }

    internal (long AccountId, string Nickname)? Authenticate(string token) =>
        m_services.Database.FindLoggedInUser(TokenService.HashAccessToken(token), m_services.Now);

    /// <summary>Registers a login; a second connection of the same player takes over from the first.</summary>
    internal ChatError Login(ChatSession session, long accountId)
    {
        var earlier = m_sessions.Keys.Where(s => s != session && s.AccountId == accountId).ToList();
        if (earlier.Count == 0 && m_sessions.Keys.Count(s => s.AccountId is not null) >= m_services.Options.MaxChatUsers)
            return ChatError.LoginFullUserCount;
        foreach (var old in earlier) old.Close();
        return ChatError.None;
    }

    internal string OpaqueUserId(long accountId) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(m_userIdKey, Encoding.UTF8.GetBytes(accountId.ToString())))[..16];

    internal void Broadcast(int room, byte[] frame, ChatSession? except)
    {
        foreach (var session in m_sessions.Keys)
            if (session.Room == room && session != except) session.Send(frame);
    }

    void Forget(ChatSession session) => m_sessions.TryRemove(session, out _);

    public async ValueTask DisposeAsync()
    {
        m_stop.Cancel();
        m_listener.Stop();
        await m_acceptLoop;
        foreach (var session in m_sessions.Keys) session.Close();
        m_stop.Dispose();
    }
}
