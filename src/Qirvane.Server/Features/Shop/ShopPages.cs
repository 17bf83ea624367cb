/*
 * Renders two self-contained HTML pages as strings. Rates looks up the item behind each catalogue
 * row, and for each box has Table write one table of slots and one of grades, with percentages
 * from Shares; Page wraps the result, as it does for the fixed text of Terms. Shares treats
 * weights just as RandomBox.Weighted does when drawing, so the two must change together or the
 * page stops matching the draws.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Shop;

/// <summary>
/// The two pages the purchase box links to: the drop rates of every box in the catalogue, worked out from the box
/// rows' own weights, and the purchase terms.
/// </summary>
public static class ShopPages
{
    public const string RatesPath = "/shop/rates.html";
    public const string TermsPath = "/shop/terms.html";

    /// <summary>
    /// The position is the grade's number, so the order matters; RandomBox makes pieces of grades 1
    /// to 7.
    /// </summary>
    static readonly string[] s_grades = ["", "Normal", "High", "Magic", "Legend", "Hero", "Ancient", "Mythic"];

    public static string Rates(IEnumerable<ShopRow> catalogue, DesignTables? tables)
    {
        var body = new StringBuilder("<h1>Drop rates</h1>");
        var boxes = 0;
        foreach (var row in catalogue)
        {
            // Without tables nothing matches here, and the page ends up saying that no boxes are
            // sold. A box sold singly and as a stack gets a section for each row.
            if (tables?.Method.GetData(rtDataEnum.GROUP.Item, row.BuyItem) is not rtDataRandomBoxItem box) continue;
            boxes++;
            body.Append("<h2>").Append(Kind(row.RoyalBoxType)).Append(" box (")
                .Append(row.BuyItemCount.ToString(CultureInfo.InvariantCulture)).Append(row.BuyItemCount == 1 ? " piece" : " pieces").Append(")</h2>");
            Table(body, "Slot", box.m_arrayEquipType, box.m_arrayEquipTypeRate, t => Slot(t));
            Table(body, "Grade", box.m_arrayEquipGrade, box.m_arrayEquipGradeRate, g => s_grades[Math.Clamp((int)g, 0, s_grades.Length - 1)]);
        }
        if (boxes == 0) body.Append("<p>The shop sells no boxes at the moment.</p>");
        body.Append("<p>Each piece is drawn on its own: first its slot, then its grade, by the rates above.</p>");
        return Page("Drop rates", body.ToString());
    }

    /// <summary>
    /// These promises describe what ShopFeature.Buy and ShopRow.PeriodStart do, so a change of
    /// rules there needs new wording here.
    /// </summary>
    public static string Terms() => Page("Purchase terms",
        "<h1>Purchase terms</h1>" +
        "<p>Everything in the shop is paid for with gems, gold or items earned in the game. Rows shown with a money price are " +
        "granted without any payment: no real money is ever taken.</p>" +
        "<p>Some rows may be bought only a few times in a day, a week or a month; the count starts again when the period turns.</p>" +
        "<p>A purchase is delivered at once and cannot be cancelled or refunded. If your bag has no room, the purchase is refused " +
        "and nothing is taken.</p>");

    /// <summary>Each entry's share of the weights, as a percentage with two decimals.</summary>
    public static IEnumerable<(T Entry, double Percent)> Shares<T>(T[]? entries, int[]? weights)
    {
        if (entries is not { Length: > 0 }) yield break;
        // Missing and negative weights count 0: three entries with weights 50 and 30 give 62.50,
        // 37.50 and 0.00 %. If all weights are 0, each entry gets an equal share.
        var w = entries.Select((_, i) => weights is not null && i < weights.Length ? Math.Max(0, weights[i]) : 0).ToArray();
        // Summed as long, because an int Sum throws on overflow.
        long total = w.Sum(x => (long)x);
        for (var i = 0; i < entries.Length; i++)
            yield return (entries[i], total > 0 ? 100.0 * w[i] / total : 100.0 / entries.Length);
    }

    /// <summary>
    /// Null or empty entries leave only the heading row. The caption is written unencoded, so it
    /// must be plain literal text; entry names are encoded.
    /// </summary>
    static void Table<T>(StringBuilder body, string caption, T[]? entries, int[]? weights, Func<T, string> name)
    {
        body.Append("<table><tr><th>").Append(caption).Append("</th><th>Chance</th></tr>");
        foreach (var (entry, percent) in Shares(entries, weights))
            body.Append("<tr><td>").Append(WebUtility.HtmlEncode(name(entry))).Append("</td><td>")
                .Append(percent.ToString("0.00", CultureInfo.InvariantCulture)).Append(" %</td></tr>");
        body.Append("</table>");
    }

    /// <summary>
    /// Numbers match the RoyalBoxType that DefaultShop assigns; a box row that leaves it at 0 is
    /// headed "Equipment".
    /// </summary>
    static string Kind(int royalBoxType) => royalBoxType switch { 1 => "Weapon", 2 => "Armour", 3 => "Accessory", _ => "Equipment" };

    /// <summary>
    /// A slot without a label here shows its enum name instead of failing.
    /// </summary>
    static string Slot(CommDefine.EquipType type) => type switch
    {
        CommDefine.EquipType.ET_Sword => "Weapon",
        CommDefine.EquipType.ET_Helmet => "Helmet",
        CommDefine.EquipType.ET_Armor => "Armour",
        CommDefine.EquipType.ET_Pants => "Leggings",
        CommDefine.EquipType.ET_Gloves => "Gloves",
        CommDefine.EquipType.ET_Shoes => "Boots",
        CommDefine.EquipType.ET_Ring => "Ring",
        CommDefine.EquipType.ET_Necklace => "Necklace",
        CommDefine.EquipType.ET_Cape => "Cape",
        CommDefine.EquipType.ET_Wing => "Wings",
        _ => type.ToString(),
    };

    /// <summary>
    /// Title and body are inserted as they stand, so callers must encode any data first.
    /// </summary>
    static string Page(string title, string body) =>
        "<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>" + title + "</title>" +
        "<style>body{font-family:sans-serif;background:#1c2230;color:#e6e9ef;margin:24px}h1,h2{color:#f2a937}" +
        "table{border-collapse:collapse;margin:8px 0 16px}td,th{border:1px solid #4c5b67;padding:4px 12px;text-align:left}</style>" +
        "</head><body>" + body + "</body></html>";
}
