using System.Globalization;
using System.Text;
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns;

/// <summary>
/// Analytics that never leave the machine: each event becomes one line in memory and, when a file is given, in that
/// file too (appended, one line per event).
/// </summary>
public sealed class AnalyticsStandIn(string? logFile = null) : IAnalytics
{
    public List<string> Lines { get; } = [];

    public void Track(AnalyticsEvent analyticsEvent)
    {
        var line = new StringBuilder(analyticsEvent.Identifier);
        foreach (var (key, value) in analyticsEvent.CallbackParameters) line.Append(' ').Append(key).Append('=').Append(value);
        foreach (var (key, value) in analyticsEvent.PartnerParameters) line.Append(" partner:").Append(key).Append('=').Append(value);
        if (analyticsEvent.Revenue is { } revenue)
            line.Append(" revenue=").Append(revenue.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(analyticsEvent.Currency);
        var text = line.Replace('\r', ' ').Replace('\n', ' ').ToString();
        Lines.Add(text);
        if (logFile is null) return;
        try
        {
            File.AppendAllText(logFile, text + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Events may be dropped; the game must not stop for a log file.
            Qirvane.Engine.Core.Log.Warning($"Analytics could not be written to '{logFile}': {e.Message}");
        }
    }
}
