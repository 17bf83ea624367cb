using System.Buffers.Binary;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Online.Chat;

/// <summary>
/// The chat client: connects while an alarm option is on, logs in, enters room 1, and then sends at most one frame
/// per frame of the game and handles at most one received packet per pause (0.1 s, or 2.1 s after a shown alarm).
/// </summary>
public sealed class CSConnect : SceneSingleton<CSConnect>
{
    public const int PacketHeaderSize = PacketDef.PACKET_HEADER_SIZE;
    public const int RoomNumber = 1;
    const int RingCapacity = 32767;
    const float NormalDelay = 0.1f;
    const float AlarmDelay = 2.1f;

    /// <summary>The chat server's IPv4 address, from the online settings' "host:port".</summary>
    public static string IP_ADDRESS => ChatAddress().Host;

    /// <summary>The chat server's TCP port, from the online settings.</summary>
    public static int PORT => ChatAddress().Port;

    public CSSocket? cSSocket;
    public readonly PacketBufferManager PacketBuffer = new();
    public readonly CircularBuffer<byte[]> SendPacketQueue = new(RingCapacity);
    public readonly CircularBuffer<PacketData> RecvPacketQueue = new(RingCapacity);
    public bool IsNetworkThreadRunning;
    public float fWaitTime;
    public float fDelayTime = NormalDelay;
    public CommDefine.StageType gameStageType = CommDefine.StageType.ST_PVP;

    public bool IsConnected => cSSocket?.IsConnected() == true;

    /// <summary>The room accepted this connection; for the screens, which show chat only in a room.</summary>
    public bool IsInRoom { get; private set; }

    public void Initialize(string strUserID, string strToken, string strNickName, CommDefine.StageType eStageType)
    {
        gameStageType = eStageType;
        IsNetworkThreadRunning = true;
        cSSocket ??= new CSSocket(World);
        if (cSSocket.IsConnected()) return;
        PacketBuffer.Init(80960, PacketHeaderSize, 1024);
        Connect(strUserID, strToken, strNickName);
    }

    public void Connect(string strUserID, string strToken, string strNickName)
    {
        if (!OptionManager.GetAlramItemGet() && !OptionManager.GetAlramItemEnchant()) return;
        IsInRoom = false;
        if (cSSocket is null || !cSSocket.Connect(IP_ADDRESS, PORT)) return;
        cSSocket.InitRecive(EventReceive);
        Post(PACKETID.REQ_LOGIN, new PKTReqLogin { UserID = strUserID, UserNick = strNickName, AuthToken = strToken });
    }

    public void SendRoomEnter() => Post(PACKETID.REQ_ROOM_ENTER, new PKTReqRoomEnter { RoomNumber = RoomNumber });

    /// <summary>False when the line is not sent: not connected, or too long for one frame.</summary>
    public bool SendRoomChat(string strMessage) => Post(PACKETID.REQ_ROOM_CHAT, new PKTReqRoomChat { ChatMessage = strMessage });

    public bool SendRoomItemAlarm(byte eMessageType, byte eJob, byte eGrade, int nLevel, int nItemIndex) =>
        Post(PACKETID.REQ_ROOM_ITEM_ALARM, new PKTReqRoomItemAlarm
        {
            MessageType = eMessageType,
            Job = eJob,
            ItemGrade = eGrade,
            ItemLevel = nLevel,
            ItemIndex = nItemIndex,
        });

    public static byte[] PacketSerialize<T>(T record) where T : class => ChatCodec.Serialize(record);

    public static T PacketDeserialize<T>(byte[] body) where T : class, new() => ChatCodec.Deserialize<T>(body);

    public void PostSendPacket(byte[] frame)
    {
        if (cSSocket is not null && cSSocket.IsConnected()) SendPacketQueue.Enqueue(frame);
    }

    public void NetworkSendProcess()
    {
        if (cSSocket is null || !IsNetworkThreadRunning || !cSSocket.IsConnected() || SendPacketQueue.Count == 0) return;
        cSSocket.Send(SendPacketQueue.Dequeue());
    }

    public void SetDisconnect() => SendPacketQueue.Clear();

    /// <summary>
    /// Takes what the connection brought: the end of it closes the socket; bytes are appended and every whole frame
    /// is cut into the receive ring. A length that no frame can have loses the stream, so it ends the connection too.
    /// </summary>
    public void EventReceive(PacketReceive receive)
    {
        if (receive.Disconnect)
        {
            cSSocket?.Close();
            SetDisconnect();
            IsInRoom = false;
            return;
        }
        if (!PacketBuffer.Write(receive.ReceiveBuffer, 0, receive.ReceiveSize))
        {
            Drop("the receive buffer overflowed");
            return;
        }
        while (true)
        {
            var frame = PacketBuffer.Read();
            if (frame.Count == 0) break;
            var span = frame.AsSpan();
            var id = BinaryPrimitives.ReadInt16LittleEndian(span[2..]);
            var body = span[PacketHeaderSize..].ToArray();
            RecvPacketQueue.Enqueue(new PacketData((short)body.Length, id, (sbyte)span[4], body));
        }
        if (PacketBuffer.IsCorrupt) Drop("a frame is shorter than its header");
    }

    public void BackgroundProcess(float deltaTime)
    {
        fWaitTime += deltaTime;
        if (fWaitTime <= fDelayTime) return;
        fWaitTime = 0f;
        if (RecvPacketQueue.Count == 0) return;
        try
        {
            var packet = RecvPacketQueue.Dequeue();
            if (packet.PacketID != 0) PacketProcess(packet);
        }
        catch (Exception e)
        {
            Log.Exception(e, "A chat packet cannot be handled");
        }
    }

    public void PacketProcess(PacketData packet)
    {
        fDelayTime = NormalDelay;
        switch ((PACKETID)packet.PacketID)
        {
            case PACKETID.NTF_ROOM_CHAT:
                CSAlarmSystem.DisplayOnLineChatting(PacketDeserialize<PKTNtfRoomChat>(packet.BodyData));
                break;
            case PACKETID.NTF_ROOM_ITEM_ALARM:
                var alarm = PacketDeserialize<PKTNtfRoomItemAlarm>(packet.BodyData);
                if (gameStageType != CommDefine.StageType.ST_Adventure) break;
                fDelayTime = AlarmDelay;
                CSAlarmSystem.DisplayOnLineMessage(alarm);
                break;
            case PACKETID.RES_ROOM_ENTER:
                IsInRoom = PacketDeserialize<PKTResRoomEnter>(packet.BodyData).Result == (short)ERROR_CODE.NONE;
                break;
            case PACKETID.RES_LOGIN:
                if (PacketDeserialize<PKTResLogin>(packet.BodyData).Result == (short)ERROR_CODE.NONE) SendRoomEnter();
                break;
        }
    }

    protected override void OnFrame()
    {
        NetworkSendProcess();
        BackgroundProcess(Clock.DeltaTime);
    }

    /// <summary>Replaces the base's quit notice: the connection is let go instead.</summary>
    protected override void OnQuit()
    {
        SetDisconnect();
        cSSocket?.Close();
    }

    bool Post<T>(PACKETID id, T record) where T : class
    {
        if (cSSocket is null || !cSSocket.IsConnected()) return false;
        var body = PacketSerialize(record);
        if (body.Length > PacketDef.MAX_BODY_SIZE)
        {
            Log.Warning($"A {typeof(T).Name} of {body.Length} bytes is too long for the chat and is not sent.");
            return false;
        }
        PostSendPacket(PacketToBytes.Make((int)id, body));
        return true;
    }

    static (string Host, int Port) ChatAddress()
    {
        var address = OnlineSettings.Current.ChatAddress;
        var colon = address.LastIndexOf(':');
        return colon > 0 && int.TryParse(address.AsSpan(colon + 1), out var port) ? (address[..colon], port) : (address, 0);
    }

    void Drop(string reason)
    {
        Log.Warning($"The chat connection is dropped: {reason}.");
        cSSocket?.Close();
        SetDisconnect();
        IsInRoom = false;
    }
}
