namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>What the inventory is doing: browsing, or one of its three workshops.</summary>
public enum InventoryContentsType
{
    ICT_Base = 0,
    ICT_Enchant = 1,
    ICT_Break = 2,
    ICT_MultiEnchant = 3,
}
