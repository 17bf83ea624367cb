/*
 * Carries the daily-stage row that DailyFeature.Enter checks against today's weekday before
 * rolling rewards.
 */
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Daily;

public sealed class DailyEnterRequest
{
    /// <summary>The daily-stage row chosen.</summary>
    [JsonPropertyName("stage_index")]
    public int StageIndex { get; set; }
}
