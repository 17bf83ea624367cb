using Qirvane.DesignData.Tables;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>
/// Where a tier score stands among the tier rows, as the arena panel and the hero-choice slots each show it, and the
/// readings of the season record the arena shows beside it. The two look-ups part at a score equal to a row's accrued
/// points and in the points still needed: the panel counts such a score to the row below, the slots to the row itself.
/// </summary>
public static class DuelTiers
{
    /// <summary>A tier row (none when no row matched), the points the next tier needs (0 at the top) and whether the top is reached.</summary>
    public readonly record struct Standing(rtDataTier? Tier, int Needed, bool Max)
    {
        /// <summary>The progress bar's fill for a score: empty at 0, full at the top.</summary>
        public float Fill(int nScore)
        {
            if (Max) return 1f;
            if (Tier is null || Needed <= 0) return 0f;
            return (float)Progress(nScore) / Needed;
        }

        /// <summary>The points made inside the tier, counted without a sign as the panel counts them.</summary>
        public uint Progress(int nScore) => Tier is null ? 0u : unchecked((uint)(nScore - Tier.m_AccruePoint));
    }

    /// <summary>The arena panel's look-up.</summary>
    public static Standing ForArena(int nScore, IReadOnlyList<rtDataTier> rows)
    {
        if (rows.Count == 0) return default;
        if (rows.Count == 1 || nScore >= rows[^1].m_AccruePoint && nScore != 0) return new Standing(rows[^1], 0, true);
        if (nScore == 0) return new Standing(rows[0], rows[1].m_TargetPoint, false);
        Standing found = default;
        for (var i = 0; i + 1 < rows.Count; i++)
            if (rows[i].m_AccruePoint < nScore && rows[i + 1].m_AccruePoint >= nScore)
                found = new Standing(rows[i], rows[i + 1].m_AccruePoint - rows[i].m_TargetPoint, false);
        return found;
    }

    /// <summary>The hero-choice slot's look-up.</summary>
    public static Standing ForSlot(int nScore, IReadOnlyList<rtDataTier> rows)
    {
        if (rows.Count == 0) return default;
        if (rows.Count == 1 || nScore >= rows[^1].m_AccruePoint && nScore != 0) return new Standing(rows[^1], 0, true);
        if (nScore == 0) return new Standing(rows[0], rows[1].m_TargetPoint, false);
        Standing found = default;
        for (var i = 0; i + 1 < rows.Count; i++)
            if (nScore >= rows[i].m_AccruePoint && nScore < rows[i + 1].m_AccruePoint + rows[i + 1].m_TargetPoint)
                found = new Standing(rows[i], rows[i + 1].m_TargetPoint, false);
        return found;
    }

    /// <summary>The season reward bracket of a rank: the last bracket for the unranked, else the last bracket holding the rank.</summary>
    public static rtDataPVPReward? RewardRow(int nRank, IReadOnlyList<rtDataPVPReward> rows)
    {
        if (rows.Count == 0) return null;
        if (nRank < 1) return rows[^1];
        return rows.LastOrDefault(r => r.m_RankStart <= nRank && nRank <= r.m_RankEnd);
    }

    /// <summary>How much of one reward item waits to be claimed.</summary>
    public static int Pending(IEnumerable<GDPVPRankRewardInfo> rewards, int nItemIndex) =>
        rewards.Where(r => r.m_nIndexReward == nItemIndex).Sum(r => r.m_nRewardCount);

    /// <summary>A pending amount as shown: the number from 1 on, nothing below.</summary>
    public static string PendingText(int nCount) => nCount >= 1 ? QuorinFunction.PositionalNumber(nCount) : string.Empty;

    /// <summary>Duels, wins, draws and defeats of a history: 1 a win, -1 a defeat, anything else a draw.</summary>
    public static (int Games, int Wins, int Draws, int Defeats) Counts(IReadOnlyCollection<GDPVPResultInfo> history)
    {
        var wins = history.Count(r => r.m_result == 1);
        var defeats = history.Count(r => r.m_result == -1);
        return (history.Count, wins, history.Count - wins - defeats, defeats);
    }
}
