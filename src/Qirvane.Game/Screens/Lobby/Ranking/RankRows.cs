using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>What every ranking row shares: the rank colours, the level text, hero pictures, tiers and clear times.</summary>
public static class RankRows
{
    public static readonly Colour InRank = new(234 / 255f, 188 / 255f, 31 / 255f, 1f);
    public static readonly Colour OutRank = new(1f, 1f, 1f, 1f);

    public static string Number(int n) => QuorinFunction.PositionalNumber(n);

    /// <summary>Ranks 1 to 3 (and an unranked own row) are drawn gold.</summary>
    public static void SetRank(Label? label, string text, int nRank, Colour inRank, Colour outRank)
    {
        IUITools.SetLabelText(label, text);
        if (label is not null) label.Colour = nRank <= 3 ? inRank : outRank;
    }

    public static string Level(int? nLevel) =>
        qirDataManager.ToLocalize("$strKey_UI_LevelCount") + (nLevel is { } n ? Number(n) : string.Empty);

    /// <summary>Shows a hero's portrait, or hides the picture when there is none rather than leave a blank box.</summary>
    public static void ShowHero(Image? image, string? icon)
    {
        var shown = !string.IsNullOrEmpty(icon);
        IUITools.SetActive(image, shown);
        if (shown) IUITools.SetAtlasSprite(image, icon, false);
    }

    /// <summary>The portrait of a hero by its design index, or none when the index names no hero.</summary>
    public static string? HeroIcon(int nIndexChar) =>
        qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.Character, nIndexChar) is rtDataCharacter row
            ? row.linkPlayerUnit.GetData()?.m_IconName
            : null;

    /// <summary>
    /// The tier of a score: the last row, in table order, whose accrued points the score reaches before the first row
    /// above it. A score below every tier has none and shows "-".
    /// </summary>
    public static string TierText(int nScore)
    {
        rtDataTier? tier = null;
        foreach (var row in (qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.Tier)?.Values ?? []).OfType<rtDataTier>().OrderBy(t => t.Index))
        {
            if (row.m_AccruePoint > nScore) break;
            tier = row;
        }
        return tier is null ? "-" : qirDataManager.ToLocalize(tier.m_strTierName) + " " + Number(tier.m_nTierGradeGroup);
    }

    public static string ClearTime(TimeSpan time) =>
        ((int)time.TotalHours % 24).ToString("00", CultureInfo.InvariantCulture) + ":" +
        time.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + time.Seconds.ToString("00", CultureInfo.InvariantCulture);
}
