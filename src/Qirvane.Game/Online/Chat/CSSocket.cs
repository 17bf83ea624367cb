using System.Net;
using System.Net.Sockets;
using Qirvane.Engine.Core;
using Qirvane.Engine.Net;

namespace Qirvane.Game.Online.Chat;

/// <summary>
/// The chat's TCP connection on the engine's link: connecting waits a short time at most, sending blocks briefly,
/// and what arrives (or the end of the connection, for any reason) reaches the receive handler on the main thread.
/// </summary>
public sealed class CSSocket
{
    public const string NotConnectedMessage = "먼저 채팅서버에 접속하세요!";

    /// <summary>The connect blocks the frame, so a server that does not answer may not hold it for long.</summary>
    public const int ConnectTimeoutMilliseconds = 1000;

    public static readonly PacketReceive EmptyReceive = new(0, [], true);

    readonly World m_world;
    TcpLink? m_link;
    Action<PacketReceive>? m_receiveProcess;

    public CSSocket(World world) => m_world = world;

    /// <summary>The message of the last connect or send failure.</summary>
    public string LatestErrorMsg { get; private set; } = "";

    public bool Connect(string address, int port)
    {
        if (m_link is { } old)
        {
            // What the old link had already posted must not reach the handler as news of the new one.
            old.Received -= OnReceived;
            old.Closed -= OnClosed;
            old.Dispose();
            m_link = null;
        }
        if (!IPAddress.TryParse(address, out var ip) || ip.AddressFamily != AddressFamily.InterNetwork)
        {
            LatestErrorMsg = $"'{address}' is not an IPv4 address.";
            return false;
        }
        var link = new TcpLink(m_world);
        if (!link.Connect(ip.ToString(), port, ConnectTimeoutMilliseconds))
        {
            link.Dispose();
            LatestErrorMsg = $"Could not connect to {address}:{port} within {ConnectTimeoutMilliseconds} ms.";
            return false;
        }
        link.Received += OnReceived;
        link.Closed += OnClosed;
        m_link = link;
        return true;
    }

    public void InitRecive(Action<PacketReceive> handler) => m_receiveProcess = handler;

    public void Send(byte[] frame)
    {
        if (m_link is not { IsConnected: true } link)
        {
            LatestErrorMsg = NotConnectedMessage;
            return;
        }
        // A failed send closes the link, and the handler hears of it as the end of the connection.
        if (!link.Send(frame)) LatestErrorMsg = "Sending to the chat server failed.";
    }

    public void Close() => m_link?.Close();

    public bool IsConnected() => m_link is { IsConnected: true };

    void OnReceived(byte[] bytes) => m_receiveProcess?.Invoke(new PacketReceive(bytes.Length, bytes, false));

    void OnClosed(string reason)
    {
        LatestErrorMsg = reason;
        m_receiveProcess?.Invoke(EmptyReceive);
    }
}
