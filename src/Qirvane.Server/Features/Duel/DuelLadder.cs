using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Duel;

/// <summary>
/// The duel ranking: the duel heroes of the other accounts on this server and stable rivals around the player's own
/// tier score, ordered by tier score, then wins. The player takes the place the others leave.
/// </summary>
public static class DuelLadder
{
    public const int RowsShown = 10;

    public static List<DuelLadderRow> Others(IEnumerable<Accounts.Account> others, DesignTables? tables, int score)
    {
        var rows = new List<DuelLadderRow>();
        foreach (var other in others)
        {
            if (DuelHero.Of(other) is not { } hero) continue;
            var season = other.State.Duel.Heroes.GetValueOrDefault(hero.DataIndex) ?? new DuelHeroRecord();
            rows.Add(new DuelLadderRow
            {
                Hero = hero.DataIndex,
                Nickname = other.Nickname,
                Level = DuelHero.Level(hero, tables),
                TierScore = DuelHero.TierScore(hero),
                Wins = season.Wins,
                Losses = season.Losses,
            });
        }
        var scores = Rivals.Around(score, Math.Max(0, RowsShown - 1 - rows.Count));
        for (var i = 0; i < scores.Length; i++)
            rows.Add(new DuelLadderRow
            {
                Hero = Rivals.Hero(i),
                Nickname = Rivals.Nickname(i),
                Level = Math.Max(1, 30 - i),
                TierScore = (int)scores[i],
                Wins = 20 + 3 * (scores.Length - i),
                Losses = 10 + i,
            });
        return rows;
    }

    /// <summary>
    /// Every row in ladder order with the player's among them and the player's 1-based place; a player who has not
    /// fought this season is left out, at place 0.
    /// </summary>
    public static (List<DuelLadderRow> Rows, int Place) Place(List<DuelLadderRow> others, DuelLadderRow mine, bool ranked)
    {
        var ordered = others.OrderByDescending(r => r.TierScore).ThenByDescending(r => r.Wins).ToList();
        if (!ranked) return (ordered, 0);
        var place = ordered.FindIndex(r => r.TierScore < mine.TierScore || (r.TierScore == mine.TierScore && r.Wins <= mine.Wins));
        if (place < 0) place = ordered.Count;
        ordered.Insert(place, mine);
        return (ordered, place + 1);
    }

    public static JsonObject Row(DuelLadderRow r, int rank) => DuelRow.Of(r.Hero, r.Nickname, r.Level, r.TierScore, r.Wins, r.Losses, rank);
}
