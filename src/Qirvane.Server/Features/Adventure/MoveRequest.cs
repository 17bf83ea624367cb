using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Adventure;

public sealed class MoveRequest
{
    /// <summary>The target's 1-based stage number, not a distance.</summary>
    [JsonPropertyName("move_stage_count")]
    public int Target { get; set; }
}
