using System.Net;
using System.Net.Sockets;
using Qirvane.Server.Chat;
using Qirvane.Server.Storage;

namespace Qirvane.Server;

/// <summary>
/// What a server holds before the rest of it starts: its data folder's lock, then its HTTP and chat ports, bound and
/// listening. Its addresses are known from then on, and a client that connects meanwhile waits in the port's queue
/// until the server takes its request. <see cref="GameServer.StartAsync(ServerReservation, CancellationToken)"/> takes
/// it over; disposed unused, it lets go of all three.
/// </summary>
public sealed class ServerReservation : IDisposable
{
    readonly Socket m_http;
    readonly TcpListener m_chat;
    bool m_released;

    ServerReservation(ServerOptions options, DataFolderLock folderLock, Socket http, TcpListener chat)
    {
        Options = options;
        FolderLock = folderLock;
        m_http = http;
        m_chat = chat;
        BaseAddress = GameServer.AddressOf(options.HttpAddress, ((IPEndPoint)http.LocalEndPoint!).Port);
    }

    public ServerOptions Options { get; }

    /// <summary>Base of every game request; ends in "/".</summary>
    public Uri BaseAddress { get; }

    public IPEndPoint ChatEndPoint => (IPEndPoint)m_chat.LocalEndpoint;

    internal DataFolderLock FolderLock { get; }

    internal Socket HttpSocket => m_http;

    internal TcpListener ChatListener => m_chat;

    /// <summary>
    /// Takes the data folder and the ports, in that order. Throws <see cref="ServerStartException"/> with the message
    /// the server's start gives: the folder in use or not writable, a port that cannot be listened on.
    /// </summary>
    public static ServerReservation Take(ServerOptions options)
    {
        var folderLock = GameServer.LockFolder(options);
        Socket? http = null;
        try
        {
            http = Listen(options);
            var chat = ChatServer.Listen(new IPEndPoint(options.ChatAddress, options.ChatPort));
            return new ServerReservation(options, folderLock, http, chat);
        }
        catch
        {
            http?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    static Socket Listen(ServerOptions options)
    {
        var endPoint = new IPEndPoint(options.HttpAddress, options.HttpPort);
        var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (options.HttpAddress.Equals(IPAddress.IPv6Any)) socket.DualMode = true;
            socket.Bind(endPoint);
            socket.Listen(512);
            return socket;
        }
        catch (SocketException e)
        {
            socket.Dispose();
            throw new ServerStartException(
                $"The game server cannot listen on {options.HttpAddress}:{options.HttpPort}: {e.Message}", e);
        }
    }

    /// <summary>Closes the ports and lets go of the folder; nothing once a server has taken them over.</summary>
    public void Dispose()
    {
        if (m_released) return;
        m_released = true;
        m_http.Dispose();
        m_chat.Stop();
        FolderLock.Dispose();
    }

    /// <summary>The server now owns the ports and the lock.</summary>
    internal void HandOver() => m_released = true;
}
