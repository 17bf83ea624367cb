using System.Globalization;
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using static Qirvane.Desktop.Hosting.Pages.PageWords;

namespace Qirvane.Desktop.Hosting.Pages;

/// <summary>The chance of each enchant level, from the enchant rows, and the levels at which a failure breaks the piece.</summary>
static class EnchantRatePage
{
    public static LocalPage Write(rtDataMethod? tables)
    {
        var steps = tables?.GetTable(rtDataEnum.TABLE.EquipEnchant)?.Values.OfType<rtDataEquipEnchant>().ToList() ?? [];
        var text = new StringBuilder(L("$strKey_Page_EnchantRates_Intro"));
        foreach (var level in steps.GroupBy(s => s.m_byEnchantCount).OrderBy(g => g.Key))
        {
            // Rows of one level may differ by piece: the range is shown then.
            var low = level.Min(s => s.m_nEnchantRate) / 100.0;
            var high = level.Max(s => s.m_nEnchantRate) / 100.0;
            var chance = low == high ? Percent(low) : $"{Percent(low)} - {Percent(high)}";
            text.Append('\n').Append('+').Append(level.Key.ToString(CultureInfo.InvariantCulture)).Append("   ").Append(chance);
            if (level.Any(s => s.m_eFailType == CommDefine.FailType.FT_Break)) text.Append("   ").Append(L("$strKey_Page_EnchantRates_Breaks"));
        }
        return new LocalPage(L("$strKey_Page_EnchantRates_Title"), text.ToString());
    }
}
