using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>A page tab of the skill screen; a disabled tab keeps the look it has.</summary>
public class UISkillTab : UIObjTab
{
    public SKILLPAGETYPE m_eType;
    public bool m_bDisable;
    public SceneObject? m_objDisableTap;

    public override void SetSelect(bool bSelect)
    {
        if (m_bDisable) return;
        base.SetSelect(bSelect);
    }
}
