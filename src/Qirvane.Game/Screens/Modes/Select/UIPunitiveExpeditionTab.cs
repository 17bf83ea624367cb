using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A rank tab of the hunt and stage lists, with a disabled look for ranks not reached yet.</summary>
public class UIPunitiveExpeditionTab : UIObjTab
{
    public PunitiveExpeditionTabType m_eType;
    public SceneObject? m_objDisableTap;
    public bool m_bDisable;

    public void SetDisable(bool bDisable)
    {
        m_bDisable = bDisable;
        IUITools.SetActive(m_objDisableTap, bDisable);
    }
}
