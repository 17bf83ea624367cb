using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Inventory;

/// <summary>Wearing, locking and storing equipment, and using potions. Their rules need the design tables.</summary>
public sealed class InventoryFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "inventory/equip", "inventory/unequip", "inventory/equipLock", "inventory/extendInventory", "gameitem/updateUseGameItem");
}
