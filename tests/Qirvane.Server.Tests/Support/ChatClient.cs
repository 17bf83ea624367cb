/*
 * Speaks the chat protocol over a plain TCP socket, so that tests control how the bytes are split.
 * Connect comes first; the static builders make frames, Send writes them and Receive puts the
 * replies together again. Bytes read but not yet used stay in m_cutter between calls, so one
 * client should have one reader at a time.
 */
using System.Net;
using System.Net.Sockets;
using Qirvane.Server.Chat;

namespace Qirvane.Server.Tests.Support;

/// <summary>A raw chat connection: writes bytes in whatever pieces the test chooses and cuts what comes back.</summary>
public sealed class ChatClient : IDisposable
{
    /// <summary>The room-entry request for room 1, byte for byte as the game writes it.</summary>
    public static readonly byte[] EnterRoomOne =
        [0x12, 0x00, 0xF7, 0x03, 0x00, 0x81, 0xAA, 0x52, 0x6F, 0x6F, 0x6D, 0x4E, 0x75, 0x6D, 0x62, 0x65, 0x72, 0x01];

    readonly TcpClient m_client = new();
    readonly FrameCutter m_cutter = new(32767);

    /// <summary>
    /// GetStream throws on a client that is not connected, which is why instances come from
    /// Connect.
    /// </summary>
    NetworkStream Stream => m_client.GetStream();

    public static async Task<ChatClient> Connect(IPEndPoint endPoint)
    {
        var client = new ChatClient();
        await client.m_client.ConnectAsync(endPoint, TestContext.Current.CancellationToken);
        return client;
    }

    /// <summary>
    /// The nickname is only what the client claims; a test can send one that differs from the
    /// player's own.
    /// </summary>
    public static byte[] Login(Player player, string nickname = "claimed") =>
        ChatFrame.Make(PacketId.RequestLogin, ChatBody.Write(("UserID", player.Uid), ("UserNick", nickname), ("AuthToken", player.AccessToken)));

    public static byte[] Chat(string line) => ChatFrame.Make(PacketId.RequestRoomChat, ChatBody.Write(("ChatMessage", line)));

    /// <summary>Writes the bytes in pieces of the given sizes, cycling through them, each a write of its own.</summary>
    public async Task Send(byte[] bytes, params int[] pieces)
    {
        if (pieces.Length == 0) pieces = [bytes.Length];
        // 18 bytes with pieces 5 and 7 go out as 5, 7, 5 and 1. Sizes must be positive, or the
        // position would not advance.
        for (int at = 0, i = 0; at < bytes.Length; i++)
        {
            var size = Math.Min(pieces[i % pieces.Length], bytes.Length - at);
            await Stream.WriteAsync(bytes.AsMemory(at, size), TestContext.Current.CancellationToken);
            await Stream.FlushAsync(TestContext.Current.CancellationToken);
            at += size;
            // A short pause makes it less likely that TCP joins neighbouring pieces into one read.
            if (pieces.Length > 1) await Task.Delay(1, TestContext.Current.CancellationToken);
        }
    }

    /// <summary>
    /// Returns the next whole frame, with five seconds for the entire call.
    /// </summary>
    public async Task<(PacketId Id, Dictionary<string, object?> Fields)> Receive()
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(5));
        var chunk = new byte[4096];
        while (true)
        {
            // Tried before reading, since an earlier read may have brought several frames at once;
            // waiting for more bytes could then time out.
            if (m_cutter.TryRead(out var frame)) return ((PacketId)frame.PacketId, ChatBody.Read(frame.Body));
            var read = await Stream.ReadAsync(chunk, timeout.Token);
            if (read == 0) throw new EndOfStreamException("The server closed the connection.");
            m_cutter.Append(chunk.AsSpan(0, read));
        }
    }

    /// <summary>True when the server closes the connection within a few seconds.</summary>
    public async Task<bool> IsClosedByServer()
    {
        // Frames that still arrive are read and thrown away, so this belongs at the end of a test.
        // An orderly close ends the loop and a reset raises IOException; both count as closed,
        // while running out of time does not.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(5));
        try
        {
            var chunk = new byte[256];
            while (await Stream.ReadAsync(chunk, timeout.Token) > 0) { }
            return true;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public void Dispose() => m_client.Dispose();
}
