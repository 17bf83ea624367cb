using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Projectiles;

/// <summary>Fires one projectile of a skill at a target from a given point; false when none could be made.</summary>
public interface IProjectileLauncher
{
    bool Launch(SkillInfo skillInfo, ICombatUnit owner, ICombatUnit target, Vector3 vStartPos);
}
