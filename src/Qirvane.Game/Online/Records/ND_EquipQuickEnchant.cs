namespace Qirvane.Game.Online.Records;

/// <summary>Enchants one item without the effect.</summary>
public sealed class ND_EquipQuickEnchant : ND_EquipEnchantRequest
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_EquipQuickEnchant;
}
