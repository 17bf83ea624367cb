using Qirvane.Engine.Core;

namespace Qirvane.Game.UI;

/// <summary>A tab: its selected look and the page it shows.</summary>
public abstract class UITab : Component
{
    public SceneObject? m_objWindow;

    public abstract void SetSelect(bool bSelect);

    public void OnWindowActive(bool bActive) => IUITools.SetActive(m_objWindow, bActive);
}
