using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The scrolling grid of the items gained in the stage.</summary>
public class UILootItemInfoList : UIListBase
{
}
