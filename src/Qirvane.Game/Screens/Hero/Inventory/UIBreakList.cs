using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>The pieces chosen for breaking, in a fixed grid; a tap on one takes it back.</summary>
public class UIBreakList : UIFixedItemGrid<ItemInfoEquip>
{
}
