/*
 * Steers the owner towards its target on each update while the inherited flow handles hits, combo
 * and the end of the skill.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Skills;

/// <summary>A spinning attack that chases its target, picking the nearest enemy when the target is lost.</summary>
public sealed class SkillWhirlWind : SkillAttack
{
    public override CommDefine.SkillDetailType GetSkillDetailType() => CommDefine.SkillDetailType.SDT_WhirlWind;

    public override bool OnUpdate(float fDeltaTime)
    {
        if (!base.OnUpdate(fDeltaTime) || m_unitOwner is not { } owner) return false;
        // A target that is missing, inactive or dead is replaced by the nearest enemy within the
        // owner's search distance; if there is none, no move is ordered.
        if (m_unitTarget is null || !m_unitTarget.IsActive() || m_unitTarget.IsDead())
            m_unitTarget = FindNearest(owner);
        if (m_unitTarget is { } target) m_getActorMove?.Move(target);
        return true;
    }

    static ICombatUnit? FindNearest(ISkillUnit owner) =>
        CombatTargets.FindNearUnit(owner.GetEnemyUnitList(), owner, owner.GetFindEnemyDistance());
}
