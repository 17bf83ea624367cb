using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Queries;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>
/// Runs a unit's current skill: plays its animation, hits its targets at the animation's attack moments and ends when
/// the animation is over.
/// </summary>
public sealed class SkillManager
{
    public Unit? m_ownerUnit;
    public AnimationManager? m_getAnimationManager;
    public UnitActorMove? m_getMove;
    public SkillInfo? m_curSkillInfo;
    public Unit? m_unitTarget;
    public Unit? m_unitForceTarget;
    public int m_nNormalAttackCount;
    public int m_nAniHash;
    public bool m_bSkillActive;
    public bool m_bAniStarted;
    public float m_fExceptionTime;

    public void Init(Unit owner, AnimationManager animation, UnitActorMove move)
    {
        m_ownerUnit = owner;
        m_getAnimationManager = animation;
        m_getMove = move;
        EndSkill();
    }

    public void UseSkill(SkillInfo skill, Unit? target)
    {
        EndSkill();
        m_curSkillInfo = skill;
        m_unitTarget = target;
        if (skill.GetSkillType() == CommDefine.SkillType.ST_Normal) m_nNormalAttackCount++;
        else m_nNormalAttackCount = 0;
        m_nAniHash = m_getAnimationManager?.PlayAttack(skill.GetSkillAniName(), false) ?? 0;
        m_bSkillActive = true;
    }

    public void OnUpdate()
    {
        if (!m_bSkillActive || m_getAnimationManager is null) return;
        if (m_nAniHash == 0)
        {
            EndSkill();
            return;
        }
        if (m_getAnimationManager.IsPlaying(m_nAniHash))
        {
            m_bAniStarted = true;
            return;
        }
        if (m_bAniStarted)
        {
            EndSkill();
            return;
        }
        // An animation that never shows up must not hold the unit in its attack for ever.
        m_fExceptionTime += CombatTime.Delta;
        if (m_fExceptionTime >= 1f) EndSkill();
    }

    void EndSkill()
    {
        m_bSkillActive = false;
        m_bAniStarted = false;
        m_fExceptionTime = 0f;
        m_nAniHash = 0;
        m_curSkillInfo = null;
        m_unitTarget = null;
    }

    /// <summary>A dead unit's skill ends with it: a corpse must not go on whirling or dashing.</summary>
    public void OnDead() => EndSkill();

    public void OnAttackHitEvent(AniEventInfo info)
    {
        if (!m_bSkillActive || m_curSkillInfo is not { } skill || m_ownerUnit is not { } owner) return;
        var fDelay = info is AniEvent_AttackHit hitEvent ? hitEvent.m_fDelayAttack : 0f;
        var bDouble = skill.GetSkillType() == CommDefine.SkillType.ST_Normal && GlobalFunction.CheckProb(owner.GetAbilityInfo().DoubleHitRate);
        foreach (var target in FindTargets(owner, skill))
        {
            target.OnHit(MakeHit(owner, skill, fDelay, bDouble));
            if (bDouble) target.OnHit(MakeHit(owner, skill, fDelay + 0.1f, true));
        }
    }

    List<Unit> FindTargets(Unit owner, SkillInfo skill)
    {
        if (skill.GetAttackTargetType() != CommDefine.AttackTargetType.ATT_Enemy)
            return m_unitTarget is { } single && !single.IsDead() ? [single] : [];
        var range = skill.GetWideAttackRange() > 0f ? skill.GetWideAttackRange() : skill.GetAttackRange();
        var found = FindUnitFuntion.GetSortFindNearUnitsInAngle(owner.GetEnemyUnitList(), owner, owner.GetDirection(), range,
            skill.GetAttackAngle(), null, 0, true, true, false);
        var count = skill.GetTargetCount();
        if (count > 0 && found.Count > count) found.RemoveRange(count, found.Count - count);
        if (found.Count == 0 && m_unitTarget is { } target && !target.IsDead() && target.IsActive()
            && FindUnitFuntion.GetDistanceUnit(owner, target) <= range)
            found.Add(target);
        return found;
    }

    static stHitInfo MakeHit(Unit owner, SkillInfo skill, float fDelay, bool bDouble) => new()
    {
        attackerCUID = owner.GetCUID(),
        attackAbilityInfo = owner.GetAbilityInfo(),
        attackerMobGrade = owner.GetMonsterGrade(),
        skillInfo = skill,
        vAttackerPos = owner.GetPosition(),
        vAttackerDir = owner.GetDirection(),
        strAttackHitEffectName = owner.GetAttackHitEffectName(),
        fUnitHeight = owner.GetColHeight(),
        fDelayTime = fDelay,
        bDoubleAttack = bDouble,
    };

    /// <summary>The dash of a dashing skill; the skills without a dash have nothing to start.</summary>
    public void OnDashStartEvent(AniEventInfo info) { }

    public bool IsSkillActive() => m_bSkillActive;

    public SkillInfo? GetCurSkillInfo() => m_curSkillInfo;

    public Unit? GetCurSkillUnitTarget() => m_unitTarget;

    public int GetNormalAttackCount() => m_nNormalAttackCount;

    public void SetForceTarget(Unit? target) => m_unitForceTarget = target;
}
