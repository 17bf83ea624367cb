using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Guardians;

/// <summary>Every guardian request but the summon: the guardian, and the members some of them add.</summary>
public sealed class GuardianRequest
{
    [JsonPropertyName("guardian_uid")]
    public long Uid { get; set; }

    /// <summary>The guardian's HP as a fraction, on taking it off and on levelling up.</summary>
    [JsonPropertyName("hp_rate")]
    public float HpRate { get; set; } = 1f;

    /// <summary>The HP left as a fraction, which prices a paid cure.</summary>
    [JsonPropertyName("guardian_hp")]
    public float Hp { get; set; } = 1f;

    [JsonPropertyName("skill_index")]
    public int SkillIndex { get; set; }
}
