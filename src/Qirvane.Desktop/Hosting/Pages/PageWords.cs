using System.Globalization;
using Qirvane.Game.DesignData;

namespace Qirvane.Desktop.Hosting.Pages;

/// <summary>The pages' words in the player's language, and their figures.</summary>
static class PageWords
{
    public static string L(string key) => qirDataManager.ToLocalize(key);

    public static string F(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, L(key), args);

    public static string Percent(double percent) => percent.ToString("0.##", CultureInfo.InvariantCulture) + "%";

    public static string Count(ulong count) => count.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>Each entry's share of the weights, in percent; equal shares when no weight is given.</summary>
    public static IEnumerable<(T Entry, double Percent)> Shares<T>(T[]? entries, int[]? weights)
    {
        if (entries is not { Length: > 0 }) yield break;
        var w = entries.Select((_, i) => weights is not null && i < weights.Length ? Math.Max(0, weights[i]) : 0).ToArray();
        long total = w.Sum(x => (long)x);
        for (var i = 0; i < entries.Length; i++)
            yield return (entries[i], total > 0 ? 100.0 * w[i] / total : 100.0 / entries.Length);
    }
}
