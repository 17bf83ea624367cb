using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>Base of the screen every game mode shows during play.</summary>
public class UIGameMode : UIBase
{
    public virtual void OnUpdateUIInfo()
    {
    }
}
