/*
 * Adds an MP bar to the HP gauge and sets both from the bound unit's rates when OnUpdateGage runs.
 */
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The hero's gauge: HP and MP.</summary>
public class UIHUDHero : UIHUDGage
{
    public UIGage? m_UIMPGage;

    public override HUD_TYPE GetHUDType() => HUD_TYPE.HUD_HeroGage;

    public override void OnUpdateGage()
    {
        base.OnUpdateGage();
        if (m_Unit is not null) m_UIMPGage?.SetInfo(m_Unit.GetMPRate(), true);
    }
}
