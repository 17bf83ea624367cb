using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Smith;

/// <summary>Enchanting, multi-enchanting, breaking and the smith. Their rules need the design tables.</summary>
public sealed class SmithFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "equip_enchant/equipEnchant", "equip_enchant/enchantQuick", "multi_enchant/multiEnchantItem", "equip_break/equipBreak", "equip_make/getEquipMakeInfo", "equip_make/refreshEquipMakeInfo", "equip_make/makeEquipItem");
}
