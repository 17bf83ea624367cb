/*
 * Gives skills and counter-attacks one stateless way to put shots and effects into the stage,
 * passing each request on to ProjectileManager or EffectManager.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Projectiles;

/// <summary>What skills and counter-attacks place in a stage, through the projectile manager and the effect pool.</summary>
public sealed class StageCombatPlacement : ISkillWorld, IProjectileLauncher
{
    public static readonly StageCombatPlacement Shared = new();

    /// <summary>
    /// Without a projectile manager the request is dropped silently; Launch reports that case as
    /// false.
    /// </summary>
    public void AddProjectile(SkillInfo skillInfo, AttackHitEvent? eventInfo, ICombatUnit owner, ICombatUnit? target, float fFireDelayTime) =>
        ProjectileManager.Instance?.AddProjectile(skillInfo, eventInfo, owner, target, fFireDelayTime);

    public void AddEffectInPool(string strEffectName, Vector3 vPos, Rotation qRot) => EffectManager.AddEffectInPool(strEffectName, vPos, qRot);

    public bool Launch(SkillInfo skillInfo, ICombatUnit owner, ICombatUnit target, Vector3 vStartPos)
    {
        // No event means no bone, so the shot is first set at the owner's position and then moved
        // to the given start. The zero delay shows it at once.
        if (ProjectileManager.Instance?.AddProjectile(skillInfo, null, owner, target, 0f) is not { } projectile) return false;
        projectile.SetStartPosition(vStartPos);
        return true;
    }
}
