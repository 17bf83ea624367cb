
namespace Qirvane.Game.Combat.Units;

/// <summary>The duel opponent: the hero in every respect but its kind.</summary>
public sealed class UnitEnemy : UnitPlayer
{
    public override UnitType GetUnitType() => UnitType.UT_Enemy;
}
