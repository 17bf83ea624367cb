using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Skills;

/// <summary>Every skill request: the skill, and the members some of them add.</summary>
public sealed class SkillRequest
{
    [JsonPropertyName("skill_index")]
    public int SkillIndex { get; set; }

    /// <summary>Slot 0-2 of the skill bar.</summary>
    [JsonPropertyName("skill_slot")]
    public int Slot { get; set; }

    /// <summary>1-7; the passive type 8 has its own request.</summary>
    [JsonPropertyName("skill_ability_type")]
    public int AbilityType { get; set; }

    /// <summary>The hero whose passive skill rises.</summary>
    [JsonPropertyName("character_index")]
    public int HeroIndex { get; set; }
}
