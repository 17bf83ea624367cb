/*
 * Strikes the targets of an area spell in list order, giving each hit its own delay through the
 * hit record. It replaces SkillMagic's hit handler without calling it, so no combo step follows
 * and the skill stays active until the inherited OnUpdate sees the idle animation.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Combat.Skills;

/// <summary>An area spell whose targets are struck one after another, each a little later than the one before.</summary>
public sealed class SkillMagicTimeAttack : SkillMagic
{
    public override CommDefine.SkillDetailType GetSkillDetailType() => CommDefine.SkillDetailType.SDT_MagicTimeAttack;

    public override void OnAttackHitEvent(AttackHitEvent eventInfo)
    {
        if (m_getSkillInfo is not { } skill || m_unitOwner is not { } owner || owner.IsDead() || !HasAim()) return;
        if (GetTargetList() is { Count: > 0 } targets)
        {
            var delay = eventInfo.m_fDelayAttackTime;
            for (var k = 0; k < targets.Count; k++)
            {
                // The step itself grows with k, so four targets are hit 0, 0.1, 0.3 and 0.6 s
                // after the event's own delay.
                delay += 0.1f * k;
                targets[k].OnHit(GetHitInfo(skill, delay, false));
            }
        }
        m_world?.AddEffectInPool(skill.GetProjectileEffectName(), m_vTargetPos, RotationOf(owner.GetDirection()));
    }

    static Rotation RotationOf(Vector3 vDir) => vDir.LengthSquared > Vector3.Epsilon ? Rotation.LookRotation(vDir) : Rotation.Identity;
}
