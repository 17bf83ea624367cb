using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Adventure;

public sealed class ResultStageRequest
{
    [JsonPropertyName("stageRetry")]
    public bool StageRetry { get; set; }

    /// <summary>Ids of the dropped items the player picked up, boss items included.</summary>
    [JsonPropertyName("listGetRewardItem")]
    public long[] PickedUp { get; set; } = [];
}
