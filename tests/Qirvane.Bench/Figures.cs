using System.Globalization;

namespace Qirvane.Bench;

/// <summary>The measured figures, printed one "name: value" line each, in the order they are asked for.</summary>
sealed class Figures
{
    readonly Dictionary<string, string> m_values = [];

    public static readonly string[] Names =
    [
        "logic_ms_median", "logic_ms_p99", "alloc_bytes_per_frame", "frame_ms_median", "floor_frame_ms", "frame_floor_ratio",
        "frame_cpu_ms_median", "launch_ms", "stage_load_ms",
        "screen_open_ms", "request_ms_p99", "memory_mb",
    ];

    /// <summary>A figure; one with no samples behind it (not a number) is told as not measured.</summary>
    public void Set(string name, double value) =>
        m_values[name] = double.IsNaN(value) ? "not measured (no samples)" : value.ToString("0.##", CultureInfo.InvariantCulture);

    public void SetText(string name, string value) => m_values[name] = value;

    public string Line(string name) => $"{name}: {(m_values.TryGetValue(name, out var value) ? value : "not measured")}";

    public void Missing(string name, string why) => m_values[name] = $"not measured ({why})";

    public void Print(TextWriter to)
    {
        foreach (var name in Names) to.WriteLine(Line(name));
    }

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    /// <summary>The value that this share of the samples does not exceed (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
