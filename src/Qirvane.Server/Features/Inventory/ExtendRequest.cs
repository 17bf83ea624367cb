using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Inventory;

public sealed class ExtendRequest
{
    /// <summary>The tab: 0 weapon, 1 armour, 2 accessory.</summary>
    [JsonPropertyName("inventory_type")]
    public int Tab { get; set; }
}
