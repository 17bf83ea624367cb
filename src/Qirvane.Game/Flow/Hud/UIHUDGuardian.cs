namespace Qirvane.Game.Flow.Hud;

/// <summary>The guardian's gauge: a monster gauge of its own type.</summary>
public class UIHUDGuardian : UIHUDMonster
{
    public override HUD_TYPE GetHUDType() => HUD_TYPE.HUD_GuardianGage;
}
