using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The large named gauge of an expedition's or rank battle's monster, with its name and a target marker.</summary>
public class UIHUDPEMonster : UIHUDMonster
{
    public Label? m_textName;
    public SceneObject? m_objTarget;

    public override HUD_TYPE GetHUDType() => HUD_TYPE.HUD_PEMonsterGage;

    public override void SetInfo(Unit unit, bool bFollow)
    {
        base.SetInfo(unit, bFollow);
        IUITools.SetLabelText(m_textName, unit.GetUnitName());
        IUITools.SetActive(m_objTarget, false);
    }
}
