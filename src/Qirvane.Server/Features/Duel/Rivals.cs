using System.Text.Json.Nodes;

namespace Qirvane.Server.Features.Duel;

/// <summary>
/// The duel ladder's other players. There is one local player, so the ladder is a fixed cast that never changes
/// between runs; their heroes are the game's three classes.
/// </summary>
public static class Rivals
{
    static readonly (string Nickname, int Hero, int Level, int TierScore, int Wins, int Losses)[] Cast =
    [
        ("Aldren", 2100, 58, 2480, 212, 61),
        ("Sefira", 2200, 55, 2310, 190, 72),
        ("Kaito", 2000, 54, 2175, 176, 80),
        ("Runa", 2200, 49, 1960, 150, 88),
        ("Mirek", 2100, 47, 1820, 133, 91),
        ("Tavi", 2000, 44, 1655, 120, 97),
        ("Odessa", 2200, 40, 1490, 101, 99),
        ("Brannoc", 2000, 36, 1310, 87, 95),
        ("Ilse", 2100, 31, 1120, 70, 90),
        ("Yuna", 2000, 27, 960, 55, 84),
    ];

    public static int Count => Cast.Length;

    /// <summary>The duel row ("GDPVPRankInfo") of the rival at a 0-based place on the ladder.</summary>
    public static JsonObject Row(int place)
    {
        var r = Cast[place];
        return DuelRow.Of(r.Hero, r.Nickname, r.Level, r.TierScore, r.Wins, r.Losses, place + 1);
    }

    public static string Nickname(int place) => Cast[place % Cast.Length].Nickname;

    public static int Hero(int place) => Cast[place % Cast.Length].Hero;

    /// <summary>
    /// Stable scores of rivals around a player's own: from a fifth above it down to a fifth below, the same for the
    /// same score, so that the player always finds a place among them. A score of 0 is taken as 1.
    /// </summary>
    public static long[] Around(long score, int count)
    {
        var basis = Math.Max(1, score);
        return [.. Enumerable.Range(0, count).Select(i => (long)Math.Round(basis * (1.2 - 0.4 * i / Math.Max(1, count - 1))) + count - i)];
    }

    public static JsonArray Ladder(int count) => [.. Enumerable.Range(0, Math.Min(count, Cast.Length)).Select(p => (JsonNode)Row(p))];
}
