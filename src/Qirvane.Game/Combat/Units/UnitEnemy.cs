using Qirvane.Game.Combat.Appearance;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;

namespace Qirvane.Game.Combat.Units;

/// <summary>The duel opponent: the hero in every respect but its kind.</summary>
public sealed class UnitEnemy : UnitPlayer
{
    public override UnitType GetUnitType() => UnitType.UT_Enemy;
}
