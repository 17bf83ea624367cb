using Qirvane.Engine.Canvas;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The battle guardian button: its icon and its labels, the first of which is its name.</summary>
public class UIGuardianButton : UIBase
{
    public Image? m_imgGuardian;
    public Label?[] m_textLocalize = [];
}
