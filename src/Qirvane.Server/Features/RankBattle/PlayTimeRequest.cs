using System.Globalization;
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.RankBattle;

/// <summary>The end of a rank battle run, with the time it took as "[d.]hh:mm:ss[.fffffff]".</summary>
public sealed class PlayTimeRequest
{
    [JsonPropertyName("play_time")]
    public string PlayTime { get; set; } = "";

    /// <summary>The play time, or none when the text is not a time span of zero or more.</summary>
    public TimeSpan? Parsed() =>
        TimeSpan.TryParseExact(PlayTime, "c", CultureInfo.InvariantCulture, out var t) && t >= TimeSpan.Zero ? t : null;
}
