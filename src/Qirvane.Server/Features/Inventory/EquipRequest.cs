using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Inventory;

/// <summary>Equip, unequip and lock requests; each carries the members it needs.</summary>
public sealed class EquipRequest
{
    [JsonPropertyName("equip_uid")]
    public long Uid { get; set; }

    [JsonPropertyName("equip_type")]
    public int EquipType { get; set; }

    [JsonPropertyName("equiped")]
    public bool Equipped { get; set; }

    /// <summary>The lock state wanted.</summary>
    [JsonPropertyName("equip_lock")]
    public bool Lock { get; set; }
}
