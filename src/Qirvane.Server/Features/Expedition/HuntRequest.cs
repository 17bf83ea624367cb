using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Expedition;

/// <summary>Every request of a hunt run; each path reads the members it needs.</summary>
public sealed class HuntRequest
{
    [JsonPropertyName("stage_mode")]
    public int StageMode { get; set; }

    [JsonPropertyName("stage_rank")]
    public int StageRank { get; set; }

    [JsonPropertyName("spawn_index")]
    public int SpawnIndex { get; set; }

    [JsonPropertyName("stage_index")]
    public int StageIndex { get; set; }

    [JsonPropertyName("unit_index")]
    public int UnitIndex { get; set; }

    [JsonPropertyName("index_hero")]
    public int HeroIndex { get; set; }
}
