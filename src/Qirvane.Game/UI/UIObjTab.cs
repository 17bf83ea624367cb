using Qirvane.Engine.Core;

namespace Qirvane.Game.UI;

/// <summary>A tab with one look for selected and another for not.</summary>
public class UIObjTab : UITab
{
    public SceneObject? m_OnTap;
    public SceneObject? m_OffTap;

    public override void SetSelect(bool bSelect)
    {
        IUITools.SetActive(m_OnTap, bSelect);
        IUITools.SetActive(m_OffTap, !bSelect);
        OnWindowActive(bSelect);
    }
}
