using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The chest queue's button on the adventure screen.</summary>
public class UILoot : UIBase
{
}
