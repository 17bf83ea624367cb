namespace Qirvane.Game.Combat.Effects;

/// <summary>One effect placed on a unit, as buffs hold it.</summary>
public interface IUnitEffect
{
    void SetScale(float fScale);
}
