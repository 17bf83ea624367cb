using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Smith;

public sealed class EnchantRequest
{
    [JsonPropertyName("equip_uid")]
    public long Uid { get; set; }

    /// <summary>The tab the game shows the item in; the server finds the item by its id alone.</summary>
    [JsonPropertyName("inven_type")]
    public int Tab { get; set; }

    [JsonPropertyName("equiped")]
    public bool Equipped { get; set; }
}
