using System.Net.Sockets;
using System.Threading.Channels;
using Qirvane.DesignData.Text;

namespace Qirvane.Server.Chat;

/// <summary>One connected player: reads and answers its frames, and writes what the room sends it in order.</summary>
public sealed class ChatConnection
{
    const int SendQueueLength = 512;

    readonly ChatServer m_server;
    readonly TcpClient m_client;
    readonly Channel<byte[]> m_outbox = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(SendQueueLength) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    readonly CancellationTokenSource m_closed = new();
    volatile int m_room;
    string m_userId = "";
    string m_nickname = "";

    internal ChatConnection(ChatServer server, TcpClient client, long number)
    {
        m_server = server;
        m_client = client;
        m_client.NoDelay = true;
        Number = number;
    }

    /// <summary>The account logged in on this connection; null until a login succeeds.</summary>
    public long? AccountId
    {
        get => Volatile.Read(ref m_accountId) is var id and not 0 ? id : null;
        private set => Volatile.Write(ref m_accountId, value ?? 0);
    }

    long m_accountId;

    /// <summary>The order of acceptance: the lower, the longer this peer has been connected.</summary>
    public long Number { get; }

    public bool IsClosed => m_closed.IsCancellationRequested;

    /// <summary>The room this player is in; 0 outside every room.</summary>
    public int Room => m_room;

    internal async Task Run(CancellationToken stop)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stop, m_closed.Token);
        var stream = m_client.GetStream();
        var writer = WriteLoop(stream, linked.Token);
        _ = CloseUnlessLoggedIn(m_server.Services.Options.ChatLoginTimeout, linked.Token);
        try
        {
            var cutter = new FrameCutter(ChatServer.MaxFrameLength);
            var chunk = new byte[2048];
            CancellationTokenSource? deadline = null;
            try
            {
                while (true)
                {
                    // An idle peer may stay as long as it likes, but a frame once begun must be finished in time.
                    if (cutter.HasPartFrame && deadline is null)
                    {
                        deadline = CancellationTokenSource.CreateLinkedTokenSource(linked.Token);
                        deadline.CancelAfter(m_server.Services.Options.ChatFrameTimeout);
                    }
                    var read = await stream.ReadAsync(chunk, deadline?.Token ?? linked.Token);
                    if (read == 0) break;
                    cutter.Append(chunk.AsSpan(0, read));
                    var whole = false;
                    while (cutter.TryRead(out var frame))
                    {
                        Handle(frame);
                        whole = true;
                    }
                    // The time runs from the first byte of the frame still awaited, not of one already read.
                    if (whole && deadline is not null)
                    {
                        deadline.Dispose();
                        deadline = null;
                    }
                }
            }
            finally
            {
                deadline?.Dispose();
            }
        }
        catch (Exception e) when (e is ChatProtocolException or IOException or SocketException or OperationCanceledException
                                      or ObjectDisposedException)
        {
            // Garbage, a reset, a frame left half-sent or a stop: this connection is over either way.
        }
        catch (Exception e)
        {
            m_server.Services.ErrorLog.WriteOnce("chat " + e.GetType().FullName + " " + e.Message, "chat", e.ToString());
        }
        finally
        {
            m_room = 0;
            Close();
            await writer;
            m_client.Dispose();
        }
    }

    /// <summary>The game logs in at once; a peer that has not done so in time is let go.</summary>
    async Task CloseUnlessLoggedIn(TimeSpan wait, CancellationToken cancellation)
    {
        try
        {
            await Task.Delay(wait, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (AccountId is null) Close();
    }

    /// <summary>Queues a frame; a peer that stops reading so long that its queue fills is let go.</summary>
    internal void Send(byte[] frame)
    {
        if (!m_outbox.Writer.TryWrite(frame)) Close();
    }

    internal void Close()
    {
        m_outbox.Writer.TryComplete();
        try
        {
            m_closed.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already finished.
        }
    }

    async Task WriteLoop(NetworkStream stream, CancellationToken cancellation)
    {
        try
        {
            await foreach (var frame in m_outbox.Reader.ReadAllAsync(cancellation))
                await stream.WriteAsync(frame, cancellation);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            Close();
        }
    }

    void Handle(ChatFrame frame)
    {
        var fields = ChatBody.Read(frame.Body);
        switch ((PacketId)frame.PacketId)
        {
            case PacketId.RequestLogin: Login(fields); break;
            case PacketId.RequestRoomEnter: Enter(fields); break;
            case PacketId.RequestRoomLeave: Leave(); break;
            case PacketId.RequestRoomChat: Chat(fields); break;
            case PacketId.RequestRoomItemAlarm: Alarm(fields); break;
        }
    }

    void Login(Dictionary<string, object?> fields)
    {
        // Who this is comes from the access token alone; the user id and nickname sent beside it are not trusted.
        var result = ChatError.LoginInvalidAuthToken;
        if (fields.Text("AuthToken") is { Length: > 0 } token && m_server.Authenticate(token) is { } user)
        {
            result = m_server.Login(this, user.AccountId);
            if (result == ChatError.None)
            {
                AccountId = user.AccountId;
                m_userId = m_server.OpaqueUserId(user.AccountId);
                m_nickname = user.Nickname;
            }
        }
        Reply(PacketId.ResponseLogin, result);
    }

    void Enter(Dictionary<string, object?> fields)
    {
        var room = fields.Number("RoomNumber");
        var result = AccountId is null ? ChatError.RoomEnterInvalidUser
            : room is < 1 or > ChatServer.MaxRoomNumber ? ChatError.RoomEnterInvalidRoomNumber
            : ChatError.None;
        if (result == ChatError.None) m_room = (int)room;
        Reply(PacketId.ResponseRoomEnter, result);
    }

    void Leave()
    {
        m_room = 0;
        Reply(PacketId.ResponseRoomLeave, ChatError.None);
    }

    void Chat(Dictionary<string, object?> fields)
    {
        if (m_room == 0 || fields.Text("ChatMessage") is not { } line) return;
        // Over-long or blank lines are dropped, and so are lines the others could not read as they were written:
        // characters the game draws wrongly or not at all, direction overrides, lines of nothing visible. The game
        // shows a line only when the room sends it back.
        if (string.IsNullOrWhiteSpace(line) || line.Length > m_server.Services.Options.MaxChatLineLength ||
            !ReadableText.IsDrawn(line))
            return;
        var body = ChatBody.Write(("UserID", m_userId), ("UserNick", m_nickname), ("ChatMessage", line));
        m_server.Broadcast(m_room, ChatFrame.Make(PacketId.NoticeRoomChat, body), except: null);
    }

    void Alarm(Dictionary<string, object?> fields)
    {
        var type = fields.Number("MessageType");
        if (m_room == 0 || type is not (1 or 2)) return;
        // The receivers look the item up by its index; one that names no item would only fail on their side.
        if (m_server.Services.Tables is { } tables && (fields.Number("ItemIndex") is < int.MinValue or > int.MaxValue ||
                tables.Method.GetData(Qirvane.DesignData.Engine.rtDataEnum.GROUP.Item, (int)fields.Number("ItemIndex")) is null))
            return;
        var body = ChatBody.Write(
            ("UserID", m_userId),
            ("UserNick", m_nickname),
            ("MessageType", (int)type),
            ("Job", (int)Math.Clamp(fields.Number("Job"), 0, byte.MaxValue)),
            ("ItemGrade", (int)Math.Clamp(fields.Number("ItemGrade"), 0, byte.MaxValue)),
            ("ItemLevel", (int)Math.Clamp(fields.Number("ItemLevel"), int.MinValue, int.MaxValue)),
            ("ItemIndex", (int)Math.Clamp(fields.Number("ItemIndex"), int.MinValue, int.MaxValue)));
        m_server.Broadcast(m_room, ChatFrame.Make(PacketId.NoticeRoomItemAlarm, body), except: this);
    }

    void Reply(PacketId id, ChatError result) => Send(ChatFrame.Make(id, ChatBody.Write(("Result", (int)result))));
}
