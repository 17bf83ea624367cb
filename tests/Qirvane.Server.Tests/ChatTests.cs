/*
 * Checks the chat server over real connections: how it cuts a byte stream into frames, whom it
 * lets in, what it passes on and when it closes a connection. Each test starts its own server, and
 * its clients send frames built by ChatClient or ChatFrame, or raw bytes. A client logs in, enters
 * the room and only then chats, and the replies to the first two steps must be read with Result
 * before the next Receive can return a chat line. Since frames are read in order, several tests
 * prove that something was dropped by checking that the next frame is a later one.
 */
using Qirvane.Server.Chat;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class ChatTests
{
    [Fact]
    public async Task Two_players_chat_and_raise_alarms_whatever_pieces_the_bytes_arrive_in()
    {
        await using var server = await TestServer.Start();
        // Both clients take part in each step, so the test shows that a line reaches its sender as
        // well as the others.
        var alice = await Player.Create(server.Client, "Alice");
        var bruno = await Player.Create(server.Client, "Bruno");
        using var a = await ChatClient.Connect(server.Server.ChatEndPoint);
        using var b = await ChatClient.Connect(server.Server.ChatEndPoint);

        // Login and room entry joined in one stream, cut at odd places.
        await a.Send([.. ChatClient.Login(alice), .. ChatClient.EnterRoomOne], 1, 4, 2, 7, 3);
        await b.Send([.. ChatClient.Login(bruno), .. ChatClient.EnterRoomOne]);
        // Waiting for both room replies before anyone talks makes sure that neither client misses
        // the first line.
        foreach (var client in new[] { a, b })
        {
            Assert.Equal((PacketId.ResponseLogin, 0L), await Result(client));
            Assert.Equal((PacketId.ResponseRoomEnter, 0L), await Result(client));
        }

        // Two lines in one write, the second split across the next two.
        var lines = ChatClient.Chat("hello 안녕").Concat(ChatClient.Chat("second")).ToArray();
        // The first write ends three bytes short of the second line's end; those bytes follow as
        // pieces of 1 and 2.
        await a.Send(lines[..^3]);
        await a.Send(lines[^3..], 1, 2);
        foreach (var client in new[] { a, b })
        {
            var (id, first) = await client.Receive();
            Assert.Equal(PacketId.NoticeRoomChat, id);
            Assert.Equal(("Alice", "hello 안녕"), (first.Text("UserNick"), first.Text("ChatMessage")));
            // Others see an opaque id, never the user id, and the nickname the server knows, not the one claimed.
            Assert.NotEqual(alice.Uid, first.Text("UserID"));
            Assert.Equal(16, first.Text("UserID")!.Length);
            Assert.Equal("second", (await client.Receive()).Fields.Text("ChatMessage"));
        }

        // The alarm carries no nickname, yet the notice must say Bruno: the server adds it from
        // the login. This server has no tables, so item index 30001 passes unchecked.
        var alarm = ChatFrame.Make(PacketId.RequestRoomItemAlarm, ChatBody.Write(
            ("MessageType", 1), ("Job", 2), ("ItemGrade", 7), ("ItemLevel", 200), ("ItemIndex", 30001)));
        await b.Send(alarm, 3);
        var (alarmId, fields) = await a.Receive();
        Assert.Equal(PacketId.NoticeRoomItemAlarm, alarmId);
        Assert.Equal((1L, 2L, 7L, 200L, 30001L, "Bruno"),
            (fields.Number("MessageType"), fields.Number("Job"), fields.Number("ItemGrade"), fields.Number("ItemLevel"),
                fields.Number("ItemIndex"), fields.Text("UserNick")));
        // The sender does not get its own alarm back: its next frame is the next line.
        await a.Send(ChatClient.Chat("after"));
        Assert.Equal("after", (await b.Receive()).Fields.Text("ChatMessage"));
    }

    [Fact]
    public async Task A_bad_token_stays_outside_and_an_over_long_line_is_dropped()
    {
        await using var server = await TestServer.Start();
        var alice = await Player.Create(server.Client, "Alice");
        var bruno = await Player.Create(server.Client, "Bruno");
        using var stranger = await ChatClient.Connect(server.Server.ChatEndPoint);
        using var a = await ChatClient.Connect(server.Server.ChatEndPoint);
        using var b = await ChatClient.Connect(server.Server.ChatEndPoint);

        // Alice's own login with only the token replaced, so the token alone can be the cause of
        // the refusal.
        await stranger.Send(ChatClient.Login(alice with { AccessToken = "made-up" }));
        Assert.Equal((PacketId.ResponseLogin, 1001L), await Result(stranger));
        // The refused login leaves the connection open, and entering the room is then refused with
        // a code of its own.
        await stranger.Send(ChatClient.EnterRoomOne);
        Assert.Equal((PacketId.ResponseRoomEnter, 1022L), await Result(stranger));

        await a.Send([.. ChatClient.Login(alice), .. ChatClient.EnterRoomOne]);
        await b.Send([.. ChatClient.Login(bruno), .. ChatClient.EnterRoomOne]);
        // Two rounds, as each client has a login reply and a room reply waiting.
        for (var i = 0; i < 2; i++)
        {
            await Result(a);
            await Result(b);
        }
        await stranger.Send(ChatClient.Chat("unheard"));
        // A line too long to show is dropped and the connection kept, and so is one the others could not read as
        // written: nothing visible, a direction override, characters the game has no face for or draws wrongly.
        await a.Send([.. ChatClient.Chat(new string('x', 500)), .. ChatClient.Chat(new string('가', 1000)),
            .. ChatClient.Chat("   "), .. ChatClient.Chat("\u200B\u2060\u3164"), .. ChatClient.Chat("gg \u202Ezz"),
            .. ChatClient.Chat("nice \U0001F44D"), .. ChatClient.Chat("\U00012000"), .. ChatClient.Chat("שלום"),
            .. ChatClient.Chat("short ★ 미라")]);
        // Bruno's next frame is the last line sent, so neither the stranger's line nor any of the
        // dropped ones reached him. It also shows that Alice's connection outlived them. The long
        // lines above must stay within ChatServer.MaxFrameLength, since a larger frame ends the
        // connection.
        Assert.Equal("short ★ 미라", (await b.Receive()).Fields.Text("ChatMessage"));
    }

    [Fact]
    public async Task A_frame_over_the_limit_or_left_half_sent_ends_its_connection_and_an_idle_one_stays()
    {
        // Used as partTimeout, the time a peer has to finish a frame it has begun. It is short so
        // that the test can wait it out.
        var wait = TimeSpan.FromSeconds(1);
        await using var server = await TestServer.Start(partTimeout: wait);
        var alice = await Player.Create(server.Client, "Alice");
        using var idle = await ChatClient.Connect(server.Server.ChatEndPoint);
        await idle.Send([.. ChatClient.Login(alice), .. ChatClient.EnterRoomOne]);
        await Result(idle);
        await Result(idle);
        using var half = await ChatClient.Connect(server.Server.ChatEndPoint);
        using var big = await ChatClient.Connect(server.Server.ChatEndPoint);

        // Nine bytes begin a frame that never ends, so the time limit has to close this
        // connection.
        await half.Send(ChatClient.Chat("never finished")[..9]);
        // The text alone is as long as the limit for a whole frame, so the header and the rest of
        // the body take it over.
        await big.Send(ChatClient.Chat(new string('x', ChatServer.MaxFrameLength)));

        Assert.True(await half.IsClosedByServer());
        Assert.True(await big.IsClosedByServer());
        // Twice the limit passes in silence. The idle client has no frame half sent, so the limit
        // must not touch it.
        await Task.Delay(wait * 2, TestContext.Current.CancellationToken);
        await idle.Send(ChatClient.Chat("still here"));
        Assert.Equal("still here", (await idle.Receive()).Fields.Text("ChatMessage"));

        // A slow but steady talker, whose bytes always end inside a frame, finishes each frame in time and stays.
        var lines = Enumerable.Range(0, 16).Select(i => $"line {i}").ToList();
        byte[] steady = [.. lines.SelectMany(ChatClient.Chat)];
        // Seven bytes go out every 50 ms, so a frame of 70 bytes would take ten pauses, about half
        // a second of the one allowed. The limit must count for each frame anew, not for the whole
        // stretch in which some frame is unfinished.
        for (var at = 0; at < steady.Length; at += 7)
        {
            await idle.Send(steady[at..Math.Min(at + 7, steady.Length)]);
            await Task.Delay(50, TestContext.Current.CancellationToken);
        }
        // The replies are read only after everything is sent; each line must have arrived, in
        // order.
        foreach (var line in lines) Assert.Equal(line, (await idle.Receive()).Fields.Text("ChatMessage"));
    }

    [Fact]
    public async Task Peers_that_never_log_in_are_let_go_and_a_flood_of_them_leaves_the_chat_open()
    {
        var wait = TimeSpan.FromSeconds(1);
        await using var server = await TestServer.Start(partTimeout: wait);
        var alice = await Player.Create(server.Client, "Alice");
        // This peer sends nothing at all, not even part of a frame, and is still closed because it
        // has not logged in.
        var silent = await ChatClient.Connect(server.Server.ChatEndPoint);
        Assert.True(await silent.IsClosedByServer());
        silent.Dispose();

        // Far more waiting peers than are kept: the oldest are closed as new ones come, so the server's files
        // never run out, and a player who logs in still gets in and is heard.
        var flood = new List<ChatClient>();
        try
        {
            for (var i = 0; i < ChatServer.MaxWaitingConnections * 4; i++) flood.Add(await ChatClient.Connect(server.Server.ChatEndPoint));
            // Connecting after the flood makes this client the newest, so closing the oldest peers
            // first spares it while it logs in.
            using var a = await ChatClient.Connect(server.Server.ChatEndPoint);
            await a.Send([.. ChatClient.Login(alice), .. ChatClient.EnterRoomOne, .. ChatClient.Chat("through")]);
            Assert.Equal((PacketId.ResponseLogin, 0L), await Result(a));
            Assert.Equal((PacketId.ResponseRoomEnter, 0L), await Result(a));
            Assert.Equal("through", (await a.Receive()).Fields.Text("ChatMessage"));
            // The first peer is among the oldest, which are closed to make room. The last one
            // never logs in either, so the waiting time ends it at the latest.
            Assert.True(await flood[0].IsClosedByServer());
            Assert.True(await flood[^1].IsClosedByServer());
        }
        finally
        {
            // Runs even when a check fails, so that the many sockets do not stay open for the
            // tests that follow.
            foreach (var client in flood) client.Dispose();
        }
    }

    [Fact]
    public async Task With_tables_an_alarm_must_name_an_item()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var alice = await Player.Create(server.Client, "Alice");
        var bruno = await Player.Create(server.Client, "Bruno");
        using var a = await ChatClient.Connect(server.Server.ChatEndPoint);
        using var b = await ChatClient.Connect(server.Server.ChatEndPoint);
        await a.Send([.. ChatClient.Login(alice), .. ChatClient.EnterRoomOne]);
        await b.Send([.. ChatClient.Login(bruno), .. ChatClient.EnterRoomOne]);
        for (var i = 0; i < 2; i++)
        {
            await Result(a);
            await Result(b);
        }

        byte[] Alarm(int item) => ChatFrame.Make(PacketId.RequestRoomItemAlarm, ChatBody.Write(
            ("MessageType", 2), ("Job", 1), ("ItemGrade", 5), ("ItemLevel", 12), ("ItemIndex", item)));
        // Both alarms differ only in the item index. The unknown one goes first, so receiving the
        // sword's index first shows that the other was dropped without ending the connection.
        await a.Send([.. Alarm(99999), .. Alarm(StageTables.SwordIndex)]);

        Assert.Equal(StageTables.SwordIndex, (await b.Receive()).Fields.Number("ItemIndex"));
    }

    /// <summary>
    /// Each byte array is a run of its own with a new server. The good client connects before the
    /// garbage is sent, so its login afterwards shows that a connection already open is left alone.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x03, 0x00, 0xEA, 0x03, 0x00 })]
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x00, 0x00 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xEA, 0x03, 0x00 })]
    [InlineData(new byte[] { 0x07, 0x00, 0xEA, 0x03, 0x00, 0xC1, 0xC1 })]
    [InlineData(new byte[] { 0x07, 0x00, 0xEA, 0x03, 0x00, 0x91, 0x01 })]
    public async Task Garbage_ends_the_connection_and_nothing_else(byte[] garbage)
    {
        await using var server = await TestServer.Start();
        var alice = await Player.Create(server.Client, "Alice");
        using var bad = await ChatClient.Connect(server.Server.ChatEndPoint);
        using var good = await ChatClient.Connect(server.Server.ChatEndPoint);

        await bad.Send(garbage);

        Assert.True(await bad.IsClosedByServer());
        await good.Send(ChatClient.Login(alice));
        Assert.Equal((PacketId.ResponseLogin, 0L), await Result(good));
    }

    /// <summary>
    /// Takes exactly one frame off the stream and returns its id with its Result field, where 0
    /// means accepted. Call it once for each reply due, in the order the requests were sent.
    /// </summary>
    static async Task<(PacketId, long)> Result(ChatClient client)
    {
        var (id, fields) = await client.Receive();
        return (id, fields.Number("Result"));
    }
}
