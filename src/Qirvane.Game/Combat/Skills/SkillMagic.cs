using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>An area spell: hits around the place its target stood at the start and shows its effect there.</summary>
public class SkillMagic : SkillAttack
{
    protected Vector3 m_vTargetPos;

    public override CommDefine.SkillDetailType GetSkillDetailType() => CommDefine.SkillDetailType.SDT_Magic;

    public override void Start(SkillInfo skillInfo, ICombatUnit? unitTarget)
    {
        base.Start(skillInfo, unitTarget);
        // A spell cast with no enemy in range (a tapped skill button) lands where its caster stands.
        m_vTargetPos = unitTarget?.GetPosition() ?? m_unitOwner?.GetPosition() ?? Vector3.Zero;
    }

    public override List<ICombatUnit> FindNearUnits(IReadOnlyList<ICombatUnit>? listTagettable, SkillInfo skillInfo)
    {
        // Measured around the place, not the caster: the caster is one of the units there like any other.
        if (m_unitOwner is { } owner)
            CombatTargets.FindNearUnits(listTagettable, m_vTargetPos, owner.GetDirection(), skillInfo.GetWideAttackRange(),
                skillInfo.GetAttackAngle(), null, m_listTargets);
        return m_listTargets;
    }

    public override void OnAttackHitEvent(AttackHitEvent eventInfo)
    {
        if (m_getSkillInfo is not { } skill || m_unitOwner is not { } owner || owner.IsDead() || !HasAim()) return;
        base.OnAttackHitEvent(eventInfo);
        m_world?.AddEffectInPool(skill.GetProjectileEffectName(), m_vTargetPos, Rotation.Identity);
    }

    /// <summary>An area spell needs a place to land; single-target rows still need their target.</summary>
    protected bool HasAim() => m_unitTarget is not null || m_getSkillInfo?.GetAttackTargetRangeType() == CommDefine.AttackTargetRangeType.ATRT_All;

    public Vector3 GetTargetPos() => m_vTargetPos;
}
