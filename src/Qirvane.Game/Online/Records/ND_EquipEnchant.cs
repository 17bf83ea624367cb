/*
 * Supplies just the packet type; the body is built by ND_EquipEnchantRequest, as for
 * ND_EquipQuickEnchant.
 */
namespace Qirvane.Game.Online.Records;

/// <summary>Enchants one item.</summary>
public sealed class ND_EquipEnchant : ND_EquipEnchantRequest
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_EquipEnchant;
}
