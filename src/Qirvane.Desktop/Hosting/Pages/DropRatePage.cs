/*
 * Lists the boxes in Index order, each as its name, a line of slot shares and a line of grade
 * shares. Write turns each box's parallel entry and rate arrays into percentages through Shares,
 * so the figures follow the tables whenever the page is opened.
 */
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.UI;
using static Qirvane.Desktop.Hosting.Pages.PageWords;

namespace Qirvane.Desktop.Hosting.Pages;

/// <summary>The drop rates of every box, worked out from the box rows' own weights: first the slot, then the grade.</summary>
static class DropRatePage
{
    public static LocalPage Write(rtDataMethod? tables)
    {
        var text = new StringBuilder(L("$strKey_Page_DropRates_Intro"));
        var boxes = tables?.GetTable(rtDataEnum.TABLE.RandomboxItem)?.Values.OfType<rtDataRandomBoxItem>().OrderBy(b => b.Index).ToList() ?? [];
        foreach (var box in boxes)
        {
            text.Append("\n\n").Append(L(box.m_strViewName)).Append('\n');
            text.Append(string.Join("   ", Shares(box.m_arrayEquipType, box.m_arrayEquipTypeRate).Select(s => $"{Slot(s.Entry)} {Percent(s.Percent)}")));
            text.Append('\n');
            text.Append(string.Join("   ", Shares(box.m_arrayEquipGrade, box.m_arrayEquipGradeRate).Select(s => $"{UIFunction.GetEquipGradeString(s.Entry)} {Percent(s.Percent)}")));
        }
        // Reached with null tables, a missing table or one without box rows, since each gives an
        // empty list.
        if (boxes.Count == 0) text.Append("\n\n").Append(L("$strKey_Page_DropRates_None"));
        return new LocalPage(L("$strKey_Page_DropRates_Title"), text.ToString());
    }

    /// <summary>
    /// The enum member's name becomes part of the text key, so renaming a member changes the key
    /// looked up.
    /// </summary>
    static string Slot(CommDefine.EquipType type) => L("$strKey_Page_Slot_" + type);
}
