using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Heroes;

public sealed class HeroEnchantRequest
{
    /// <summary>1 attack, 2 defence, 3 HP, 4 MP.</summary>
    [JsonPropertyName("enchant_type")]
    public int EnchantType { get; set; }
}
