/*
 * Overrides the hit event of an attack skill to launch projectiles through m_world instead.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Skills;

/// <summary>A ranged skill: its hit event fires projectiles, one after another at the row's chain interval.</summary>
public sealed class SKillProjectile : SkillAttack
{
    public override CommDefine.SkillDetailType GetSkillDetailType() => CommDefine.SkillDetailType.SDT_Projectile;

    public override void OnAttackHitEvent(AttackHitEvent eventInfo)
    {
        if (m_getSkillInfo is not { } skill || m_unitOwner is not { } owner || owner.IsDead()) return;
        // A single-target skill needs a target; other ranges fire even with none.
        if (skill.GetAttackTargetRangeType() == CommDefine.AttackTargetRangeType.ATRT_Target && m_unitTarget is null) return;
        var n = skill.GetProjectileCount();
        // A count of 0 still fires once. Three shots at an interval of 0.2 get delays of 0, 0.2
        // and 0.4.
        if (n == 0) n = 1;
        for (var i = 0; i < n; i++)
            m_world?.AddProjectile(skill, eventInfo, owner, m_unitTarget, skill.GetProjectileChainAttackTime() * i);
    }
}
