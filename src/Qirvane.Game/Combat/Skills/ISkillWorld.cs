using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>What skills place in the world: projectiles and free-standing area effects.</summary>
public interface ISkillWorld
{
    void AddProjectile(SkillInfo skillInfo, AttackHitEvent? eventInfo, ICombatUnit owner, ICombatUnit? target, float fFireDelayTime);
    void AddEffectInPool(string strEffectName, Vector3 vPos, Rotation qRot);
}
