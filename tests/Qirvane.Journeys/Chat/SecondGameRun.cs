using Qirvane.Game.Online.Chat;
using Qirvane.Game.UI;

namespace Qirvane.Journeys.Chat;

/// <summary>
/// The second game's own play, run only as the child process of a chat journey (<see cref="SecondGame"/>): it logs in
/// as a new player, opens the chat box and sends its line once the room has taken it in, then plays on until the first
/// game's lines have arrived, and writes every line it received.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class SecondGameRun
{
    public const string Method = "Qirvane.Journeys.Chat.SecondGameRun." + nameof(Says_its_line_and_hears_the_first_game);

    static List<string> Received() => CSAlarmSystem.GetChatPacket(CSAlarmSystem.ChatLineCount);

    [Fact(Explicit = true)]
    public void Says_its_line_and_hears_the_first_game()
    {
        var orders = SecondGameOrders.FromEnvironment() ?? throw new InvalidOperationException(
            $"This is the second game of a chat journey: it runs only with {SecondGameOrders.Variable} naming its orders.");
        using var game = Journey.Join(orders.Addresses, orders.Content, orders.Data);
        LobbyServiceJourneys.ToHub(game, orders.Nickname);
        ChatJourneys.OpenChat(game);
        game.Type(orders.Line);
        game.Click("send");

        var heard = "[" + orders.Listen + "] ";
        ChatJourneys.PlayAtPace(game, () => Received().Count(l => l.StartsWith(heard, StringComparison.Ordinal)) >= orders.Lines,
            $"{orders.Lines} lines of {orders.Listen}");
        var seen = orders.Report + ".part";
        File.WriteAllLines(seen, Received());
        File.Move(seen, orders.Report, overwrite: true);
    }
}
