using System.Text.Json;
using Qirvane.Game.Online;

namespace Qirvane.Journeys.Chat;

/// <summary>What the second game is to do: where it keeps its saves, whom to play, what to say, whose lines to wait for, and where to tell what it saw.</summary>
sealed record SecondGameOrders(OnlineSettings Addresses, string Content, string Data, string Nickname, string Line, string Listen, int Lines,
    string Report)
{
    /// <summary>The variable that hands a second game the file of its orders.</summary>
    public const string Variable = "QIRVANE_SECOND_GAME";

    public static SecondGameOrders? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } file ? JsonSerializer.Deserialize<SecondGameOrders>(File.ReadAllText(file)) : null;
}
