using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Shop;

public sealed class BuyShopItemRequest
{
    /// <summary>The catalogue row's id.</summary>
    [JsonPropertyName("item_index")]
    public int ItemIndex { get; set; }

    /// <summary>Always empty: no money is taken, so there is no store receipt to check.</summary>
    [JsonPropertyName("receipt")]
    public string Receipt { get; set; } = "";
}
