using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>One evolution star: lit or dark.</summary>
public class UIGradeStarItem : UIBase
{
    public SceneObject? m_objStart;

    public void SetActive(bool bActive) => IUITools.SetActive(m_objStart, bActive);
}
