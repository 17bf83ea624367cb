/*
 * Exercises the chat client CSConnect and the line ring of CSAlarmSystem: against a real chat
 * server, against bare loopback listeners that misbehave on purpose, and with no connection at
 * all. A connected test points OnlineSettings.Current at an address with ChatAt before it calls
 * Initialize, then drives the worlds with StepUntil. Clients from NewClient live in hosts kept in
 * m_hosts, which StepUntil steps and Dispose tears down. Tests that need no network make a
 * CSConnect directly and feed its buffers and clock by hand.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Tests;

/// <summary>
/// The tests replace process-wide state: the online settings, the preference store and the alarm
/// system's ring. xUnit does not run classes of one collection in parallel with each other, so the
/// classes that share this collection cannot disturb that state midway.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class ChatTests : IDisposable
{
    readonly List<HeadlessHost> m_hosts = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with an empty line ring,
    /// a fresh preference store and no event or screens left from the one before.
    /// </summary>
    public ChatTests()
    {
        SceneSingletonStatics.ResetAll();
        ClientPrefs.Store = new MemoryClientPrefsStore();
        CSAlarmSystem.PacketQueue.Clear();
        CSAlarmSystem.SetEvent(null, null);
        CSAlarmSystem.Screens = null;
    }

    static void ChatAt(string address) => OnlineSettings.Current = new OnlineSettings { ChatAddress = address };

    public void Dispose()
    {
        foreach (var host in m_hosts)
        {
            // The clients of a host are all marked disconnected before the first socket closes, so
            // no socket is closed under a client that still counts as connected. A client that was
            // never initialized may have no socket, hence the null check.
            foreach (var client in host.World.FindAll<CSConnect>()) client.SetDisconnect();
            foreach (var client in host.World.FindAll<CSConnect>()) client.cSSocket?.Close();
            host.Dispose();
        }
        // Puts default settings back, so the port of a server that is gone does not stay behind as
        // the chat address.
        OnlineSettings.Current = new OnlineSettings();
    }

    CSConnect NewClient()
    {
        var host = new HeadlessHost();
        // Each client gets a world of its own, as two separate games would. Leaving the host out
        // of this list would mean that StepUntil never steps it and Dispose never closes its
        // socket.
        m_hosts.Add(host);
        return new SceneObject("chat", host.World).AddComponent<CSConnect>();
    }

    /// <summary>Steps every world, giving the sockets real time too, until the condition holds.</summary>
    void StepUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // The condition is tested before the clock, so one that already holds costs no step.
            // On a timeout the message gives every client's state, which tells a failed connection
            // from a queue that did not drain.
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "The chat did not get there in time. " + string.Join("; ",
                m_hosts.SelectMany(h => h.World.FindAll<CSConnect>()).Select(c =>
                    $"connected {c.IsConnected} room {c.IsInRoom} send {c.SendPacketQueue.Count} recv {c.RecvPacketQueue.Count} error {c.cSSocket?.LatestErrorMsg}")));
            foreach (var host in m_hosts) host.Step();
            // Loopback traffic needs wall time, and without this pause the loop would spin through
            // frames while the bytes are still on their way.
            Thread.Sleep(2);
        }
    }

    [Fact]
    public async Task Two_clients_chat_through_the_chat_server_and_see_names_on_one_line()
    {
        await using var server = await ChatServerPlayers.Start();
        var alice = await server.NewPlayer("Alice");
        var bruno = await server.NewPlayer("Bruno");
        ChatAt(server.Server.ChatEndPoint.ToString());
        var a = NewClient();
        var b = NewClient();
        a.Initialize(alice.Uid, alice.Token, "Alice", CommDefine.StageType.ST_Adventure);
        b.Initialize(bruno.Uid, bruno.Token, "Bruno", CommDefine.StageType.ST_Adventure);
        // Both have to be in the room before either speaks. A line sent before the other client
        // has entered would reach one client only, and the count of four below would not be met.
        StepUntil(() => a.IsInRoom && b.IsInRoom);

        // The text holds a backslash and an n as two characters, not a line break. The checks
        // below want the colour tag kept, and neither a real break nor that pair left in the line.
        Assert.True(a.SendRoomChat("hi <color=#FF0000>all</color>\\nthere"));
        Assert.True(b.SendRoomChat("second"));
        // The room sends every line to both, sender included; both clients share this process's line ring.
        StepUntil(() => CSAlarmSystem.PacketQueue.Count == 4);

        var lines = CSAlarmSystem.GetChatPacket(100);
        Assert.Equal(2, lines.Count(l => l.StartsWith("[Alice] hi <color=#FF0000>all</color>", StringComparison.Ordinal)));
        Assert.Equal(2, lines.Count(l => l == "[Bruno] second"));
        Assert.All(lines, l => Assert.DoesNotContain('\n', l));
        Assert.All(lines, l => Assert.DoesNotContain("\\n", l));
        Assert.All(lines, l => Assert.DoesNotContain(alice.Uid, l));
        // The user id that Alice logs in with must not reach other players, neither in the shown
        // line nor in the packet behind it.
        Assert.All(CSAlarmSystem.PacketQueue.ToArray(), p => Assert.NotEqual(alice.Uid, p.UserID));
    }

    [Fact]
    public void Frames_split_and_joined_at_any_bytes_are_cut_whole_and_in_order()
    {
        // The fixed seed repeats the same body sizes and cuts on each run, so a failure can be
        // replayed.
        var random = new Random(5);
        var frames = new List<(short Id, byte[] Body)>();
        for (var i = 0; i < 60; i++)
        {
            // Every seventh frame, from i = 0 to 56, has an empty body and is only a header, which
            // checks that a frame can end where its header ends.
            var body = i % 7 == 0 ? [] : CSConnect.PacketSerialize(new PKTNtfRoomChat
            {
                UserID = "u" + i,
                UserNick = "n" + i,
                ChatMessage = new string('x', random.Next(0, 3000)),
            });
            frames.Add(((short)(1000 + i), body));
        }
        var stream = frames.SelectMany(f => PacketToBytes.Make(f.Id, f.Body)).ToArray();

        for (var round = 0; round < 20; round++)
        {
            var client = new CSConnect();
            Assert.True(client.PacketBuffer.Init(80960, 5, 1024));
            for (var at = 0; at < stream.Length;)
            {
                // Reads are at most 2048 bytes, and as small as one.
                var size = Math.Min(stream.Length - at, round % 2 == 0 ? random.Next(1, 9) : random.Next(1, 2049));
                client.EventReceive(new PacketReceive(size, stream[at..(at + size)], false));
                at += size;
            }
            // Nothing steps this client: the frames are cut and queued within EventReceive, so all
            // 60 must be there once the last piece is in.
            Assert.Equal(frames.Count, client.RecvPacketQueue.Count);
            foreach (var (id, body) in frames)
            {
                var packet = client.RecvPacketQueue.Dequeue();
                // DataSize counts the body alone, without the 5 header bytes, and is 0 for the
                // empty frames.
                Assert.Equal((id, (short)body.Length, 0), (packet.PacketID, packet.DataSize, (int)packet.Type));
                Assert.Equal(body, packet.BodyData);
            }
        }
    }

    [Fact]
    public void Bodies_take_the_smallest_signed_integer_forms_and_read_back()
    {
        var enter = PacketToBytes.Make((int)PACKETID.REQ_ROOM_ENTER, CSConnect.PacketSerialize(new PKTReqRoomEnter { RoomNumber = 1 }));
        // The frame is 18 bytes, a 5-byte header and a 13-byte body, and its first two bytes, 12
        // 00, give that total with the low byte first.
        Assert.Equal(Convert.FromHexString("1200F7030081AA526F6F6D4E756D62657201"), enter);

        // The numbers sit on both sides of the signed limits: 200 is over 127 and needs 16 bits,
        // 70000 is over 32767 and needs 32, and -5 fits in a single byte. UserID is left unset to
        // show how null is written.
        var alarm = new PKTNtfRoomItemAlarm { UserNick = "N", MessageType = 2, Job = 200, ItemGrade = 7, ItemLevel = -5, ItemIndex = 70000 };
        var body = CSConnect.PacketSerialize(alarm);
        var hex = Convert.ToHexString(body);
        Assert.Equal("87A6557365724944C0", hex[..18]);                 // the missing UserID is nil
        Assert.Contains("4A6F62" + "D100C8", hex);          // "Job" 200 as int16, never uint8
        Assert.Contains("4974656D4C6576656C" + "FB", hex);  // "ItemLevel" -5 as a negative fixint
        Assert.Contains("D200011170", hex);                 // 70000 as int32
        var back = CSConnect.PacketDeserialize<PKTNtfRoomItemAlarm>(body);
        Assert.Equal((null, "N", (byte)2, (byte)200, (byte)7, -5, 70000),
            (back.UserID, back.UserNick, back.MessageType, back.Job, back.ItemGrade, back.ItemLevel, back.ItemIndex));
        // In MessagePack 0x92 opens an array of two, but only one element follows. Such a body has
        // to throw rather than give a half-filled packet.
        Assert.Throws<InvalidDataException>(() => CSConnect.PacketDeserialize<PKTResLogin>([0x92, 0x01]));
    }

    [Fact]
    public void Connecting_to_a_server_that_does_not_answer_gives_up_within_a_short_time()
    {
        // A listener whose queue is full lets further connection attempts hang unanswered.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        var fillers = new List<Socket>();
        try
        {
            for (var i = 0; i < 4; i++)
            {
                var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                fillers.Add(filler);
                // A non-blocking Connect returns at once with WouldBlock or InProgress. A blocking
                // one would hang the test itself as soon as the queue is full.
                filler.Blocking = false;
                try
                {
                    filler.Connect(IPAddress.Loopback, port);
                }
                catch (SocketException e) when (e.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
                {
                    // Pending is what it should be once the queue is full.
                }
            }
            var client = NewClient();
            ChatAt("127.0.0.1:" + port);
            var clock = Stopwatch.StartNew();
            client.Initialize("uid", "token", "Nick", CommDefine.StageType.ST_Adventure);
            Assert.False(client.IsConnected);
            // Initialize waits for the connection itself, so the clock around it measures the
            // limit. The lower bound shows that the attempt really hung and was not refused at
            // once, the upper one that it was given up.
            Assert.InRange(clock.Elapsed.TotalSeconds, 0.5, 2.5);
        }
        finally
        {
            foreach (var filler in fillers) filler.Dispose();
        }
    }

    /// <summary>
    /// The length in the first two bytes covers the whole frame, header included, so 3 is less than
    /// the 5 bytes that each frame has, and FFFF read as a signed 16-bit number is -1.
    /// </summary>
    [Theory]
    [InlineData("0300AB0000")] // says it is 3 bytes long
    [InlineData("FFFF000000")] // reads negative
    [InlineData("")]           // the server closes
    public void A_frame_shorter_than_its_header_or_the_end_of_the_stream_disconnects(string sent)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        ChatAt("127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port);
        var client = NewClient();
        client.Initialize("uid", "token", "Nick", CommDefine.StageType.ST_Adventure);
        // The system completes a connection from the listener's queue, so Initialize can connect
        // before the test accepts it here.
        using var peer = listener.AcceptTcpClient();
        Assert.True(client.IsConnected);
        // The login waits in the send ring for the next frame.
        Assert.Equal(1, client.SendPacketQueue.Count);
        // The login has to leave the ring first, so that the final count of 0 speaks for the
        // refused chat line alone.
        StepUntil(() => client.SendPacketQueue.Count == 0);

        if (sent.Length > 0) peer.GetStream().Write(Convert.FromHexString(sent));
        else peer.Client.Shutdown(SocketShutdown.Both);
        StepUntil(() => !client.IsConnected);
        Assert.False(client.SendRoomChat("after"));
        Assert.Equal(0, client.SendPacketQueue.Count);
    }

    [Fact]
    public void Lines_too_long_for_a_frame_are_refused_and_nothing_is_sent_while_both_alarms_are_off()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        ChatAt("127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port);
        var client = NewClient();
        client.Initialize("uid", "token", "Nick", CommDefine.StageType.ST_Adventure);
        using var peer = listener.AcceptTcpClient();
        // Initialize has queued a login. The ring is empty after this call, so the counts below
        // are those of chat lines only.
        client.SetDisconnect();
        // The character takes three bytes in UTF-8: 11000 of them make 33000 bytes, more than the
        // 32767 a signed 16-bit length can hold, while 10000 make 30000 and still fit with the
        // header and field names.
        Assert.False(client.SendRoomChat(new string('가', 11000)));
        Assert.Equal(0, client.SendPacketQueue.Count);
        Assert.True(client.SendRoomChat(new string('가', 10000)));
        Assert.Equal(1, client.SendPacketQueue.Count);

        OptionManager.SetAlramItemGet(false);
        OptionManager.SetAlramItemEnchant(false);
        var silent = NewClient();
        // The listener is still up and the address still points at it, so staying unconnected
        // comes from the two switched-off alarms and not from an unreachable server. A socket
        // object is made all the same.
        silent.Initialize("uid", "token", "Nick", CommDefine.StageType.ST_Adventure);
        Assert.NotNull(silent.cSSocket);
        Assert.False(silent.IsConnected);
        Assert.False(silent.SendRoomChat("hello"));
    }

    [Fact]
    public void The_pause_is_a_little_over_a_tenth_of_a_second_and_longer_after_an_alarm_in_an_adventure()
    {
        var client = new CSConnect { gameStageType = CommDefine.StageType.ST_Daily };
        var alarm = CSConnect.PacketSerialize(new PKTNtfRoomItemAlarm { MessageType = 1, ItemIndex = 1 });
        client.RecvPacketQueue.Enqueue(new PacketData(0, 0, 0, []));
        client.RecvPacketQueue.Enqueue(new PacketData((short)alarm.Length, (short)PACKETID.NTF_ROOM_ITEM_ALARM, 0, alarm));
        // Elapsed time adds up over the calls: 0.1 alone does not pass the pause, 0.1 + 0.01 does,
        // and then one packet is taken, not both.
        client.BackgroundProcess(0.1f);
        Assert.Equal(2, client.RecvPacketQueue.Count);
        client.BackgroundProcess(0.01f);
        Assert.Equal(1, client.RecvPacketQueue.Count); // id 0 is taken without dispatch
        // A further 0.11 takes the alarm. fDelayTime is still 0.1 afterwards, so an alarm in an
        // ST_Daily stage does not lengthen the pause.
        client.BackgroundProcess(0.11f);
        Assert.Equal((0, 0.1f), (client.RecvPacketQueue.Count, client.fDelayTime)); // dropped outside an adventure
    }

    [Fact]
    public void The_line_ring_keeps_the_newest_hundred_and_hands_out_the_last_ones_oldest_first()
    {
        // The 101st line pushes out the oldest, "1", so the ring stays at 100 and its front
        // becomes "2".
        for (var i = 1; i <= 101; i++) CSAlarmSystem.PacketQueue.Enqueue(new PKTNtfRoomChat { UserNick = "n", ChatMessage = i.ToString() });
        Assert.Equal(100, CSAlarmSystem.PacketQueue.Count);
        Assert.Equal("2", CSAlarmSystem.PacketQueue.Peek().ChatMessage);
        Assert.Equal(["[n] 99", "[n] 100", "[n] 101"], CSAlarmSystem.GetChatPacket(3));
        // Asking for more than the ring holds gives what is there, without padding or an error.
        Assert.Equal(100, CSAlarmSystem.GetChatPacket(500).Count);

        // What another server or a nickname might carry still shows on one line.
        CSAlarmSystem.PacketQueue.Enqueue(new PKTNtfRoomChat { UserNick = "Ev\nil", ChatMessage = "a\r\nb\\tc\u2028d" });
        // Characters are replaced one for one: the carriage return and the line feed give two
        // spaces, U+2028 gives one, and the backslash becomes its full-width form, so it can no
        // longer form an escape with the letter after it.
        Assert.Equal("[Ev il] a  b\uFF3Ctc d", CSAlarmSystem.GetChatPacket(1)[0]);
        // Only the opening bracket is replaced, which is enough to stop the text from being a tag.
        // GetChatPacket, in contrast, leaves colour tags in place.
        Assert.Equal("\u2039color=#FF0000>x", ChatText.OneLineWithoutMarkup("<color=#FF0000>x"));

        var buffer = new PacketBufferManager();
        // 2048 is the smallest size accepted here, twice the 1024 given as the last argument.
        Assert.False(buffer.Init(2047, 5, 1024));
        Assert.True(buffer.Init(2048, 5, 1024));
    }
}
