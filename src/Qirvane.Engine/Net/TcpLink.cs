using System.Net.Sockets;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Net;

/// <summary>
/// A TCP connection for the chat: connecting and sending block the main thread briefly; receiving runs on a
/// worker thread in reads of up to 2048 bytes, each handed to the main thread as one packet.
/// </summary>
public sealed class TcpLink : IDisposable
{
    public const int ReceiveSize = 2048;

    readonly MainThreadQueue m_queue;
    volatile Socket? m_socket;
    Thread? m_reader;
    volatile bool m_closing;
    // The socket a send failed on, until its Closed notice has been handed over or the link is closed by hand.
    Socket? m_sendFailed;

    public TcpLink(World world) => m_queue = MainThreadQueue.Of(world);

    public bool IsConnected => m_socket is { Connected: true } && !m_closing;

    /// <summary>A packet: a fresh array with exactly the bytes of one read, on the main thread.</summary>
    public event Action<byte[]>? Received;

    /// <summary>The other side closed, or the link failed; raised once on the main thread with the reason.</summary>
    public event Action<string>? Closed;

    /// <summary>Connects within <paramref name="timeoutMilliseconds"/>; false if that failed.</summary>
    public bool Connect(string host, int port, int timeoutMilliseconds = 3000)
    {
        Close();
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            var connecting = socket.ConnectAsync(host, port);
            if (!connecting.Wait(timeoutMilliseconds))
            {
                socket.Dispose();
                Log.Warning($"Connecting to {host}:{port} timed out.");
                return false;
            }
        }
        catch (AggregateException exception) when (exception.InnerException is SocketException or ArgumentException)
        {
            socket.Dispose();
            Log.Warning($"Connecting to {host}:{port} failed: {exception.InnerException.Message}");
            return false;
        }
        m_closing = false;
        m_socket = socket;
        m_reader = new Thread(ReadLoop) { IsBackground = true, Name = $"tcp {host}:{port}" };
        m_reader.Start(socket);
        return true;
    }

    /// <summary>Sends everything or fails; a failure closes the link.</summary>
    public bool Send(ReadOnlySpan<byte> data)
    {
        if (m_socket is not { } socket || m_closing) return false;
        try
        {
            while (data.Length > 0)
            {
                var sent = socket.Send(data);
                data = data[sent..];
            }
            return true;
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            Log.Warning($"Sending failed: {exception.Message}");
            Close();
            m_sendFailed = socket;
            m_queue.Post(RaiseClosed, new Ending(socket, exception.Message));
            return false;
        }
    }

    /// <summary>Closes the link from this side; no <see cref="Closed"/> follows.</summary>
    public void Close()
    {
        m_closing = true;
        m_sendFailed = null;
        var socket = m_socket;
        m_socket = null;
        if (socket is null) return;
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // Already broken: disposing below is all that is left to do.
        }
        socket.Dispose();
    }

    public void Dispose() => Close();

    void ReadLoop(object? state)
    {
        var socket = (Socket)state!;
        var buffer = new byte[ReceiveSize];
        string reason;
        try
        {
            while (true)
            {
                var read = socket.Receive(buffer);
                if (read <= 0)
                {
                    reason = "The other side closed the connection.";
                    break;
                }
                m_queue.Post(RaiseReceived, new Packet(socket, buffer.AsSpan(0, read).ToArray()));
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            reason = exception.Message;
        }
        // A link closed here, or replaced by a new connection, says nothing more about this socket.
        if (!m_closing && ReferenceEquals(m_socket, socket)) m_queue.Post(RaiseClosed, new Ending(socket, reason));
    }

    // A packet remembers its socket: one read before a close and handed over after a reconnect belongs to the old
    // stream, and fed to the new one it would corrupt it.
    sealed record Packet(Socket Socket, byte[] Bytes);

    void RaiseReceived(object? state)
    {
        var packet = (Packet)state!;
        if (!m_closing && ReferenceEquals(m_socket, packet.Socket)) Received?.Invoke(packet.Bytes);
    }

    sealed record Ending(Socket Socket, string Reason);

    // Told once per connection, and only while nothing newer replaced it and the game did not close it by hand.
    void RaiseClosed(object? state)
    {
        var ending = (Ending)state!;
        if (ReferenceEquals(m_socket, ending.Socket) && !m_closing) Close();
        else if (m_socket is null && ReferenceEquals(m_sendFailed, ending.Socket)) m_sendFailed = null;
        else return;
        Closed?.Invoke(ending.Reason);
    }
}
