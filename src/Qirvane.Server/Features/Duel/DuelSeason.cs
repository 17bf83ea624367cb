using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Modes;

namespace Qirvane.Server.Features.Duel;

/// <summary>
/// Duel seasons last a week and start on the first day of the duel days. At the turn an account that fought in the
/// ended season gets its rewards waiting (the tier row's reward by tier score, and the two ranking rewards of the
/// rank range its place falls in), last season's top three are kept, and the season records start again.
/// </summary>
public static class DuelSeason
{
    public const int TierRewardType = 13;
    public const int RankRewardType = 14;

    public static DateTime StartOf(DateTime now, string days)
    {
        var first = OpenHours.Days(days) is { Length: > 0 } list ? list[0] : 0;
        return now.Date.AddDays(-(((int)now.DayOfWeek - first + 7) % 7));
    }

    /// <summary>Turns the season when a new one has begun; <paramref name="ladder"/> builds the standing at the turn.</summary>
    public static void Turn(Accounts.Account account, DateTime now, string days, DesignTables? tables,
        Func<(List<DuelLadderRow> Rows, int Place)?> ladder)
    {
        var duel = account.State.Duel;
        var start = StartOf(now, days);
        if (duel.SeasonStart is { } last && last >= start) return;
        var played = duel.Heroes.Values.Any(h => h.Wins + h.Losses + h.Draws > 0);
        if (duel.SeasonStart is not null && played && ladder() is { Place: > 0 } standing && DuelHero.Of(account) is { } hero)
        {
            duel.LastTop = [.. standing.Rows.Take(3)];
            if (tables is not null && Tier(tables, DuelHero.TierScore(hero)) is { } tier && tier.linkRewardItem.GetData() is { } item && tier.m_RewardCount > 0)
                duel.PendingRewards.Add(new DuelPendingReward { Type = TierRewardType, Item = item.Index, Count = (long)tier.m_RewardCount });
            foreach (var row in (tables is null ? [] : Rows<rtDataPVPReward>(tables, rtDataEnum.TABLE.PVPReward))
                         .Where(r => r.m_RankStart <= standing.Place && standing.Place <= r.m_RankEnd))
            {
                if (row.linkRewardItem_1.GetData() is { } first && row.m_RewardCount_1 > 0)
                    duel.PendingRewards.Add(new DuelPendingReward { Type = RankRewardType, Item = first.Index, Count = (long)row.m_RewardCount_1 });
                if (row.linkRewardItem_2.GetData() is { } second && row.m_RewardCount_2 > 0)
                    duel.PendingRewards.Add(new DuelPendingReward { Type = RankRewardType, Item = second.Index, Count = (long)row.m_RewardCount_2 });
            }
        }
        duel.Heroes.Clear();
        duel.History.Clear();
        duel.SeasonStart = start;
    }

    /// <summary>The tier a score stands in: the last row, in table order, whose accrued points it has reached.</summary>
    public static rtDataTier? Tier(DesignTables tables, int score) =>
        Rows<rtDataTier>(tables, rtDataEnum.TABLE.Tier).LastOrDefault(t => t.m_AccruePoint <= score);

    static IEnumerable<T> Rows<T>(DesignTables tables, rtDataEnum.TABLE table) where T : rtData =>
        (tables.Method.GetTable(table)?.Values ?? []).OfType<T>().OrderBy(r => r.Index);
}
