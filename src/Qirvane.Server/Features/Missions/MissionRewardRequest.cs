using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Missions;

public sealed class MissionRewardRequest
{
    /// <summary>The mission line; absent for a daily mission.</summary>
    [JsonPropertyName("list_index")]
    public int ListIndex { get; set; }

    [JsonPropertyName("mission_index")]
    public int MissionIndex { get; set; }
}
