using Qirvane.Game.Online.Chat;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using Qirvane.Journeys.Chat;

namespace Qirvane.Journeys;

/// <summary>Two games in one chat room: each sees the other's lines under the other's name, as typed, filtered and cut to length.</summary>
[Collection(JourneyCollection.Name)]
public sealed class ChatJourneys
{
    /// <summary>A frame at the pace of a player's screen, so that waiting on another process does not race through the game.</summary>
    const int FrameMilliseconds = 25;

    /// <summary>Plays on at a player's pace, tapping through guides, until the condition holds (five minutes of game time at most).</summary>
    internal static void PlayAtPace(Journey game, Func<bool> condition, string what) =>
        FirstRunJourneys.PlayUntil(game, () =>
        {
            Thread.Sleep(FrameMilliseconds);
            return condition();
        }, what, gameSeconds: 300);

    /// <summary>Opens the chat box by the in-stage chat button, once the chat room has taken this player in.</summary>
    internal static void OpenChat(Journey game)
    {
        PlayAtPace(game, () => CSConnect.Instance is { IsInRoom: true }, "the chat room");
        game.Click(Journey.Text("$strKey_ChattingMemu"));
        game.Until(() => LobbyServiceJourneys.Opened(UI_ID.UI_CHATTING), "the chat box");
    }

    static UIChattingBox ChatBox() => (UIChattingBox)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_CHATTING)!;

    static bool StripShown(Journey game) => game.World.FindFirst<UIGameModeAdventure>()?.m_objChatting is { ActiveInHierarchy: true };

    [Fact]
    public void Two_games_chat_in_one_room_by_name_as_typed_filtered_and_cut_to_the_fields_length()
    {
        using var game = Journey.Start();
        // Markup of a player is shown as typed, never read.
        const string hello = "Hi <color=#FF0000>Anwen</color>, see you at the boss";
        using var second = SecondGame.Start(game, nickname: "Bryn", line: hello, listen: "Anwen", lines: 2);
        LobbyServiceJourneys.ToHub(game, "Anwen");

        // The other game's line comes to the main screen's strip while the chat box is closed.
        PlayAtPace(game, () => game.Shows($"[Bryn] {hello}") || second.HasExited, "the second game's line on the strip");
        Assert.False(second.HasExited, $"The second game ended early:\n{second.Said()}");
        Assert.True(StripShown(game));

        // The chat box takes the strip's place and shows the same line.
        OpenChat(game);
        Assert.False(StripShown(game));
        Assert.Contains($"[Bryn] {hello}\n", ChatBox().m_textChatting!.Text);

        // A bad word leaves masked; a long line leaves as much of it as the field holds.
        game.Type("What a bastard of a boss");
        game.Click("send");
        var longLine = string.Concat(Enumerable.Repeat("0123456789", 10));
        game.Type(longLine);
        game.Click("send");
        var cut = longLine[..80];
        // The box adds nothing itself: the player's own lines show once the room sends them back.
        PlayAtPace(game, () => game.Shows($"[Anwen] {cut}"), "the player's own lines back from the room");
        var text = ChatBox().m_textChatting!.Text;
        Assert.Contains("[Anwen] What a ******* of a boss\n", text);
        Assert.DoesNotContain("bastard", text);

        // A line the others would see as an empty box is not sent: a notice says why, and the line stays to be mended.
        game.Type("nice \U0001F44D");
        game.Click("send");
        game.Until(() => game.Shows(Journey.Text(UIChattingBox.UnreadableKey)), "the notice of a line the chat cannot show");
        Assert.Equal("nice \U0001F44D", ChatBox().m_inputField!.Text);

        var seen = second.Seen(TimeSpan.FromMinutes(2));
        Assert.Equal([$"[Bryn] {hello}", "[Anwen] What a ******* of a boss", $"[Anwen] {cut}"], seen);

        // Closed, the box gives the strip back with the last lines.
        game.Click("close");
        game.Until(() => !LobbyServiceJourneys.Opened(UI_ID.UI_CHATTING), "the chat box to close");
        Assert.True(StripShown(game));
        Assert.True(game.Shows($"[Anwen] {cut}"));
    }
}
