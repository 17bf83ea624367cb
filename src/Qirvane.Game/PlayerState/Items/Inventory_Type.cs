/*
 * Numbers the inventory tabs from 0, so a default value means IT_Weapon, not IT_None.
 */
namespace Qirvane.Game.PlayerState.Items;

/// <summary>The inventory's tabs.</summary>
public enum Inventory_Type
{
    IT_Weapon = 0,
    IT_Armor = 1,
    IT_Accessory = 2,
    IT_Expendable = 3,
    IT_None = 4,
}
