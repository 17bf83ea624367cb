using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Daily;

/// <summary>A clear or a failure: the stage, the kills the game counted and the ids of the picked-up items.</summary>
public sealed class DailyResultRequest
{
    [JsonPropertyName("stage_index")]
    public int StageIndex { get; set; }

    [JsonPropertyName("kill_count")]
    public int KillCount { get; set; }

    [JsonPropertyName("listGetRewardItem")]
    public long[] PickedUp { get; set; } = [];
}
