using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The in-stage interface root, as far as the adventure screens reach it: the battle panel, the joystick area and the texts.</summary>
public class UIGameManager : UIBase
{
    public SceneObject? m_scalePannel;
    public SceneObject? m_virtualControlTouchgo;

    public virtual void SetLocalize()
    {
    }
}
