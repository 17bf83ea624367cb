using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>The common attack: hits its targets at each attack-hit event and chains the normal-attack combo.</summary>
public abstract class SkillAttack : Skill
{
    protected bool m_bComboStart;
    protected int m_nComboCount;

    public override void Start(SkillInfo skillInfo, ICombatUnit? unitTarget)
    {
        base.Start(skillInfo, unitTarget);
        var name = skillInfo.GetSkillAniName();
        if (string.IsNullOrEmpty(name) || m_getAnimationManager is null) return;
        m_nCheckAniState = m_getAnimationManager.PlayAttack(name, true);
        ResetCombo();
        OnAddNormalAttackCountEvent?.Invoke();
    }

    public override bool OnUpdate(float fDeltaTime)
    {
        if (!m_bActive || !CheckAniStart(fDeltaTime)) return false;
        if (m_getAnimationManager?.IsIdlePlaying() == true) End();
        return true;
    }

    public override void OnAttackHitEvent(AttackHitEvent eventInfo)
    {
        if (m_getSkillInfo is not { } skill || m_unitOwner is not { } owner || owner.IsDead()) return;
        var targets = GetTargetList();
        if (targets is null || targets.Count == 0)
        {
            End();
            ResetCombo();
            return;
        }
        SendHits(owner, skill, targets, eventInfo.m_fDelayAttackTime);
        if (skill.GetSkillType() != CommDefine.SkillType.ST_Normal) return;

        // The next row replaces this one even when there is none: a later hit event of the ended attack then finds no row.
        var next = owner.GetNextNormalSkill(skill.GetSkillIndex());
        m_getSkillInfo = next;
        if (next is not null && !owner.IsHoldConditionBuff())
        {
            StartCombo();
        }
        else
        {
            End();
            ResetCombo();
        }
    }

    /// <summary>
    /// Sends one record to every target; a normal skill rolls the owner's double-hit rate once and on success sends a
    /// second pass 0.1 s later, both passes marked double.
    /// </summary>
    public static void SendHits(ICombatUnit owner, SkillInfo skill, IReadOnlyList<ICombatUnit> targets, float fDelay)
    {
        var isDouble = skill.GetSkillType() == CommDefine.SkillType.ST_Normal && GlobalFunction.CheckProb(owner.GetAbilityInfo().DoubleHitRate);
        var passes = isDouble ? 2 : 1;
        for (var i = 0; i < passes; i++)
        {
            // The targets' handlers may change lists, so the record is made once per pass and the count read each time.
            var hit = stHitInfo.From(owner, skill, owner.GetPosition(), owner.GetDirection(), fDelay + i * 0.1f, isDouble);
            for (var t = 0; t < targets.Count; t++) targets[t].OnHit(hit);
        }
    }

    public void StartCombo()
    {
        if (m_getSkillInfo is not { } skill || m_unitOwner is not { } owner) return;
        if (m_unitTarget is null || m_unitTarget.IsDead() || CombatTargets.GetDistanceUnit(owner, m_unitTarget) > skill.GetAttackRange() * 1.5f)
        {
            ResetCombo();
            End();
            return;
        }
        if (m_unitForceTarget is { } forced)
        {
            m_unitTarget = forced;
            var dir = forced.GetPosition() - owner.GetPosition();
            dir.Y = 0f;
            m_getActorMove?.Rotation(dir.Normalized);
        }
        m_unitForceTarget = null;
        m_nCheckAniState = m_getAnimationManager?.GetAniNameHash(skill.GetSkillAniName()) ?? 0;
        m_bAniStart = false;
        m_bComboStart = true;
        m_nComboCount++;
        m_getAnimationManager?.SetCombo(true);
        OnAddNormalAttackCountEvent?.Invoke();
    }

    protected void ResetCombo()
    {
        m_nComboCount = 0;
        m_bComboStart = false;
        m_getAnimationManager?.SetCombo(false);
    }
}
