using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Heroes;

public sealed class HeroRequest
{
    /// <summary>Design index of the hero to field.</summary>
    [JsonPropertyName("index_hero")]
    public int HeroIndex { get; set; }
}
