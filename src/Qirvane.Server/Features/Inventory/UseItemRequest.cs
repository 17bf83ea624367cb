using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Inventory;

public sealed class UseItemRequest
{
    [JsonPropertyName("use_game_item")]
    public UsedItem Item { get; set; } = new();

    /// <summary>The stack as the game holds it; only the design index is read, the count is the server's.</summary>
    public sealed class UsedItem
    {
        [JsonPropertyName("nDataIndex")]
        public int DataIndex { get; set; }
    }
}
