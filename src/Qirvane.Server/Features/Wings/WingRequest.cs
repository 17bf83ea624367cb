/*
 * Serves all the wing requests: a summon names a design row, the others an owned wing.
 */
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Wings;

public sealed class WingRequest
{
    /// <summary>The wing's design row, for a summon.</summary>
    [JsonPropertyName("item_index")]
    public int ItemIndex { get; set; }

    /// <summary>
    /// The owned wing to enchant, equip or unequip.
    /// </summary>
    [JsonPropertyName("equip_uid")]
    public long Uid { get; set; }

    [JsonPropertyName("equip_type")]
    public int EquipType { get; set; }

    [JsonPropertyName("equiped")]
    public bool Equipped { get; set; }
}
