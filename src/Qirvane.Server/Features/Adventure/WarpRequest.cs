using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Adventure;

public sealed class WarpRequest
{
    /// <summary>The target's 1-based stage number, not a distance.</summary>
    [JsonPropertyName("warp_stage_count")]
    public int Target { get; set; }
}
