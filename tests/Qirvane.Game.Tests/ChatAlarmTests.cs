/*
 * Drives CSAlarmSystem in both directions: item replies that should make the client announce
 * something, and received packets that should appear on screen. Outgoing alarms are read from
 * CSConnect's send queue while a loopback TcpListener stands at the other end of the connection;
 * incoming packets are passed straight to the display methods, and Screens records the result.
 * Much of the state is static (singletons, preferences, packet queue, screens, online settings),
 * so the constructor sets it before each test and Dispose clears much of it afterwards. The
 * constructor also supplies a selected hero and the language rows from which messages are
 * formatted.
 */
using System.Net;
using System.Net.Sockets;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Hosting;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>Which finds and enchants are announced, and how received alarms and lines are shown.</summary>
[Collection(FoundationCollection.Name)]
public sealed class ChatAlarmTests : IDisposable
{
    /// <summary>
    /// Keeps what would be shown. Mythology has a colour of its own and other grades share white,
    /// so the colour in a message tells which grade was passed; class names are the bare enum
    /// names.
    /// </summary>
    sealed class Screens : IChatScreens
    {
        public readonly List<string> Messages = [];
        public readonly List<List<string>> BoxLines = [];
        public bool IsChattingBoxOpen { get; set; }
        public void OnOnLineMessage(string text) => Messages.Add(text);
        public void ChattingBoxLines(List<string> lines) => BoxLines.Add(lines);
        public int GetColorEquipGrade(CommDefine.EquipGradeType eGrade) => eGrade == CommDefine.EquipGradeType.EGT_Mythology ? 0xFF8000 : 0xFFFFFF;
        public string GetClassTypeString(CommDefine.ClassType eClass) => eClass.ToString();
    }

    readonly HeadlessHost m_host;
    /// <summary>
    /// Port 0 lets the system choose a free port, which can be read only after Start; that is why
    /// the constructor sets the chat address last of the three.
    /// </summary>
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly Screens m_screens = new();
    readonly PlayerStateTables m_tables = new();

    public ChatAlarmTests()
    {
        SceneSingletonStatics.ResetAll();
        // Options changed by a test stay in memory and are gone when the next test installs a new
        // store.
        ClientPrefs.Store = new MemoryClientPrefsStore();
        CSAlarmSystem.PacketQueue.Clear();
        CSAlarmSystem.Screens = m_screens;
        m_host = new HeadlessHost();
        m_listener.Start();
        ChatAt("127.0.0.1:" + ((IPEndPoint)m_listener.LocalEndpoint).Port);

        var info = PlayerGameInfo.Instance!;
        info.m_GameData = new GameData();
        var heroRow = (rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, Hero)!;
        // The item replies name no class, so the CT_Warrior expected in sent alarms has to come
        // from this selected character.
        info.m_SelectedCharacterItem = (ItemInfoCharacter)PlayerGameInfo.CreateItemInfo(heroRow, new GDCharacterItemInfo { m_nDataIndex = Hero })!;
        ((rtDataItem)theManagerData.Method.GetData(rtDataEnum.GROUP.Item, Sword)!).m_strViewName = "$sword";
        // The sword's view name is a key looked up in the language table. In the two alarm texts
        // {0} is the nick, {1} the class, {2} the item name and {3} the enchant level.
        var texts = new[] { ("$sword", "Dawn Blade"), (CSAlarmSystem.AlarmGetKey, "{0} the {1} found {2}!"), (CSAlarmSystem.AlarmEnchantKey, "{0} the {1} raised {2} to +{3}!") };
        for (var i = 0; i < texts.Length; i++)
        {
            var (key, value) = texts[i];
            m_tables.Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, i + 1, r => { r.m_strKey = key; r.m_strValue = value; });
        }
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
    }

    /// <summary>
    /// Replaces the whole settings object, so the other addresses return to their defaults.
    /// </summary>
    static void ChatAt(string address) => OnlineSettings.Current = new OnlineSettings { ChatAddress = address };

    public void Dispose()
    {
        // Tests that only display packets may have no connection, hence the null checks.
        CSConnect.Instance?.cSSocket?.Close();
        CSAlarmSystem.Screens = null;
        CSAlarmSystem.SetEvent(null, null);
        m_host.Dispose();
        m_listener.Stop();
        OnlineSettings.Current = new OnlineSettings();
    }

    /// <summary>
    /// One item as it stands in a server reply. The UID is the index with the level's digits
    /// appended, so index 20 at level 3 would give 203.
    /// </summary>
    static string Item(int index, int grade, int level) =>
        $"{{\"ItemType\":3,\"UID\":{index}{level},\"nDataIndex\":{index},\"nLevel\":{level},\"ulCount\":1,\"EquipGrade\":{grade}}}";

    /// <summary>
    /// Empties the send queue and returns only the item alarms, dropping other packets. Each call
    /// therefore covers what was queued since the last one. In a frame the packet id is a 16-bit
    /// value at byte 2 and the body starts at byte 5.
    /// </summary>
    List<PKTReqRoomItemAlarm> Sent(CSConnect client)
    {
        var alarms = new List<PKTReqRoomItemAlarm>();
        while (client.SendPacketQueue.Count > 0)
        {
            var frame = client.SendPacketQueue.Dequeue();
            if (BitConverter.ToInt16(frame, 2) == (short)PACKETID.REQ_ROOM_ITEM_ALARM)
                alarms.Add(CSConnect.PacketDeserialize<PKTReqRoomItemAlarm>(frame[5..]));
        }
        return alarms;
    }

    [Fact]
    public void Mythic_finds_and_enchants_from_twelve_up_are_announced_in_reply_order()
    {
        var client = CSConnect.Instance!;
        client.Initialize("uid", "token", "Me", CommDefine.StageType.ST_Adventure);
        // Blocks until the client's connection arrives, so the alarms below are sent by a
        // connected client.
        using var peer = m_listener.AcceptTcpClient();

        // Grades 7, 6 and 7: the necklace in the middle is skipped, and the other two keep their
        // order in the reply.
        CSAlarmSystem.AlarmGetMessage($"{{\"item\":[{Item(Sword, 7, 3)},{Item(Necklace, 6, 0)},{Item(Cape, 7, 0)}]}}");
        var found = Sent(client);
        Assert.Equal([(Sword, 3), (Cape, 0)], found.Select(a => (a.ItemIndex, a.ItemLevel)));
        Assert.All(found, a => Assert.Equal(((byte)1, (byte)CommDefine.ClassType.CT_Warrior, (byte)7), (a.MessageType, a.Job, a.ItemGrade)));

        // The level decides here and not the grade: 11 is left out, 12 is announced, though
        // neither item is of grade 7.
        CSAlarmSystem.AlarmEnchantMessage($"{{\"item\":[{Item(Sword, 4, 11)},{Item(Necklace, 5, 12)}]}}");
        var enchanted = Assert.Single(Sent(client));
        Assert.Equal(((byte)2, (byte)5, 12, Necklace), (enchanted.MessageType, enchanted.ItemGrade, enchanted.ItemLevel, enchanted.ItemIndex));

        // With the find option off, the same sword that was announced above sends nothing.
        OptionManager.SetAlramItemGet(false);
        CSAlarmSystem.AlarmGetMessage($"{{\"item\":[{Item(Sword, 7, 3)}]}}");
        Assert.Empty(Sent(client));
    }

    [Fact]
    public void A_cleared_daily_dungeon_announces_the_mythic_finds_of_its_clear_reply()
    {
        var reply = $"{{\"item\":[{Item(Sword, 7, 3)},{Item(Necklace, 6, 0)}]}}";
        using var server = new OnlineFakeListener(_ => (200, OnlineHarness.Envelope(1, reply)));
        // The chat address is carried over from the old settings, as a new object without it would
        // no longer lead the client to m_listener.
        OnlineSettings.Current = new OnlineSettings
        {
            ServerAddress = server.BaseAddress,
            ErrorLogAddress = server.LogAddress,
            ChatAddress = OnlineSettings.Current.ChatAddress,
        };
        var client = CSConnect.Instance!;
        client.Initialize("uid", "token", "Me", CommDefine.StageType.ST_Daily);
        using var peer = m_listener.AcceptTcpClient();

        var clear = new Flow.Stage.InGamePhaseDailyExpeditionStageClear(null, null, new Combat.Registry.UnitManager(), null, null);
        clear.OnStart();
        var alarms = new List<PKTReqRoomItemAlarm>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The reply arrives asynchronously, so the host and the phase are advanced until an alarm
        // is queued. After ten seconds the loop gives up, and Assert.Single then fails on the
        // empty list instead of the test hanging.
        while (alarms.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            m_host.Step();
            clear.OnUpdate();
            alarms.AddRange(Sent(client));
            Thread.Sleep(1);
        }
        // The reply holds two items, but the necklace of grade 6 is not announced.
        var found = Assert.Single(alarms);
        Assert.Equal(((byte)1, (byte)7, Sword, 3), (found.MessageType, found.ItemGrade, found.ItemIndex, found.ItemLevel));
        Assert.Equal("daily/resultDaily", Assert.Single(server.Requests).Path);
    }

    [Fact]
    public void Received_alarms_follow_this_player_s_options_and_carry_no_markup_of_the_sender()
    {
        // The sender's "<" comes out as U+2039, so the nick cannot open a colour tag, and the line
        // break becomes a space. Together with the space in the text this gives the two spaces
        // after "Eve".
        var alarm = new PKTNtfRoomItemAlarm { UserNick = "<color=#00FF00>Eve\n", MessageType = 1, Job = 2, ItemGrade = 7, ItemIndex = Sword };
        CSAlarmSystem.DisplayOnLineMessage(alarm);
        CSAlarmSystem.DisplayOnLineMessage(new PKTNtfRoomItemAlarm { UserNick = "Eve", MessageType = 2, Job = 1, ItemGrade = 4, ItemIndex = Sword, ItemLevel = 12 });
        Assert.Equal(["\u2039color=#00FF00>Eve  the CT_Gladiator found <color=#FF8000>Dawn Blade</color>!",
            "Eve the CT_Warrior raised <color=#FFFFFF>Dawn Blade</color> to +12!"], m_screens.Messages);

        // Connected through the find option alone, this player does not see enchants.
        m_screens.Messages.Clear();
        OptionManager.SetAlramItemEnchant(false);
        CSAlarmSystem.DisplayOnLineMessage(new PKTNtfRoomItemAlarm { UserNick = "Eve", MessageType = 2, ItemGrade = 7, ItemIndex = Sword, ItemLevel = 12 });
        // Type 3 is neither a find (1) nor an enchant (2), and nothing is shown for it.
        CSAlarmSystem.DisplayOnLineMessage(new PKTNtfRoomItemAlarm { UserNick = "Eve", MessageType = 3, ItemGrade = 7, ItemIndex = Sword });
        Assert.Empty(m_screens.Messages);
        // An alarm naming no item is reported even when this player would not have shown it.
        Assert.Throws<InvalidDataException>(() => CSAlarmSystem.DisplayOnLineMessage(new PKTNtfRoomItemAlarm { MessageType = 2, ItemIndex = 999 }));
    }

    [Fact]
    public void A_line_in_an_adventure_reaches_the_open_box_or_else_the_main_screen()
    {
        var simple = new List<List<string>>();
        // The first callback receives the lines for the main screen; it is called while the chat
        // box is closed.
        CSAlarmSystem.SetEvent(simple.Add, null);
        PlayerGameInfo.Instance!.m_dataStage = m_tables.Stages[0];
        CSAlarmSystem.DisplayOnLineChatting(new PKTNtfRoomChat { UserNick = "Eve", ChatMessage = "hi" });
        Assert.Equal(["[Eve] hi"], Assert.Single(simple));
        m_screens.IsChattingBoxOpen = true;
        CSAlarmSystem.DisplayOnLineChatting(new PKTNtfRoomChat { UserNick = "Eve", ChatMessage = "again" });
        // The box gets the earlier line as well, although that one arrived while it was closed,
        // because lines are kept in PacketQueue.
        Assert.Equal(["[Eve] hi", "[Eve] again"], Assert.Single(m_screens.BoxLines));

        // On this stage the line reaches no open box, but it is still queued, which makes three.
        PlayerGameInfo.Instance.m_dataStage = m_tables.NamedStage;
        CSAlarmSystem.DisplayOnLineChatting(new PKTNtfRoomChat { UserNick = "Eve", ChatMessage = "unseen" });
        Assert.Single(m_screens.BoxLines);
        Assert.Equal(3, CSAlarmSystem.PacketQueue.Count);
    }
}
