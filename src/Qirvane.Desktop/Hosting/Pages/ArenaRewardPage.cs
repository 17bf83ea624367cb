/*
 * Builds the arena reward text afresh from the tables each time LocalPageBook opens the page.
 * Write appends the rank section and then the tier section, taking both sets of rows through Rows
 * and sorting them before printing. With null tables both headings still appear, with no lines
 * under them.
 */
using System.Globalization;
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using static Qirvane.Desktop.Hosting.Pages.PageWords;

namespace Qirvane.Desktop.Hosting.Pages;

/// <summary>The arena's season rewards: by overall rank, and by tier, from the reward and tier rows.</summary>
static class ArenaRewardPage
{
    public static LocalPage Write(rtDataMethod? tables)
    {
        var text = new StringBuilder(L("$strKey_Page_ArenaRewards_Intro"));
        text.Append("\n\n").Append(L("$strKey_Page_ArenaRewards_ByRank"));
        foreach (var row in Rows<rtDataPVPReward>(tables, rtDataEnum.TABLE.PVPReward).OrderBy(r => r.m_RankStart))
        {
            // A band whose ends are equal, such as 1 to 1, gets the single-rank wording; 2 to 10
            // gets the wording with two numbers.
            var ranks = row.m_RankStart == row.m_RankEnd
                ? F("$strKey_Page_ArenaRewards_Rank", row.m_RankStart)
                : F("$strKey_Page_ArenaRewards_Ranks", row.m_RankStart, row.m_RankEnd);
            text.Append('\n').Append(ranks).Append("   ")
                .Append(Reward(row.linkRewardItem_1.GetData(), row.m_RewardCount_1));
            // Skipped when the link yields no row, unlike the first reward, which is printed
            // regardless.
            if (row.linkRewardItem_2.GetData() is { } second) text.Append(", ").Append(Reward(second, row.m_RewardCount_2));
        }
        text.Append("\n\n").Append(L("$strKey_Page_ArenaRewards_ByTier"));
        foreach (var tier in Rows<rtDataTier>(tables, rtDataEnum.TABLE.Tier).OrderBy(t => t.m_AccruePoint))
            text.Append('\n').Append(L(tier.m_strTierName)).Append(' ').Append(tier.m_nTierGradeGroup.ToString(CultureInfo.InvariantCulture))
                .Append("   ").Append(F("$strKey_Page_ArenaRewards_Points", tier.m_AccruePoint))
                .Append("   ").Append(Reward(tier.linkRewardItem.GetData(), tier.m_RewardCount));
        return new LocalPage(L("$strKey_Page_ArenaRewards_Title"), text.ToString());
    }

    static IEnumerable<T> Rows<T>(rtDataMethod? tables, rtDataEnum.TABLE table) =>
        tables?.GetTable(table)?.Values.OfType<T>() ?? [];

    /// <summary>
    /// Without an item row the count stands alone, with no name or "x".
    /// </summary>
    static string Reward(rtDataItem? item, ulong count) => item is null ? Count(count) : $"{L(item.m_strViewName)} x{Count(count)}";
}
