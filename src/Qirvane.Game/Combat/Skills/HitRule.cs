/*
 * Decides which reaction a hit triggers on the unit it strikes. OnHitDefaultRule is the entry: it
 * turns down hits without a skill and units whose buffs forbid a hit motion, then routes by the
 * skill's damage type to NormalHitRule or KnockHitRule. Both read the unit's current state through
 * State, so Init has to supply the managers first.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Skills;

/// <summary>Whether a hit makes its target react: ordinary hits interrupt only waiting or moving units.</summary>
public sealed class HitRule
{
    public Unit? m_OwnerUnit;
    public BuffManager? m_getBuffManager;
    public FSMManager? m_getFSMManager;
    public SkillManager? m_getSkillManager;

    public void Init(Unit owner, FSMManager fsm, BuffManager buffs, SkillManager skills)
    {
        m_OwnerUnit = owner;
        m_getFSMManager = fsm;
        m_getBuffManager = buffs;
        m_getSkillManager = skills;
    }

    public CommDefine.AttackDamageType OnHitDefaultRule(stHitInfo hitInfo)
    {
        if (hitInfo.skillInfo is not { } skill) return CommDefine.AttackDamageType.ADT_NoHit;
        if (m_getBuffManager is not null && !m_getBuffManager.IsUsableHitMotionBuff()) return CommDefine.AttackDamageType.ADT_NoHit;
        return skill.GetSkillDamageType() switch
        {
            CommDefine.AttackDamageType.ADT_Hit => NormalHitRule(hitInfo),
            CommDefine.AttackDamageType.ADT_NockBack => KnockHitRule(hitInfo),
            _ => CommDefine.AttackDamageType.ADT_NoHit,
        };
    }

    /// <summary>
    /// Without a state machine this is FSM_UNKNOWN, which matches none of the states the rules test
    /// for.
    /// </summary>
    FSM_TYPE State => m_getFSMManager?.GetFSMDoingType() ?? FSM_TYPE.FSM_UNKNOWN;

    /// <summary>
    /// An active skill interrupts whatever the state. Both rules need a hit with skillInfo set,
    /// which OnHitDefaultRule checks beforehand.
    /// </summary>
    public CommDefine.AttackDamageType NormalHitRule(stHitInfo hitInfo) =>
        hitInfo.skillInfo!.GetSkillType() == CommDefine.SkillType.ST_Active || State is FSM_TYPE.FSM_WAIT or FSM_TYPE.FSM_MOVE
            ? CommDefine.AttackDamageType.ADT_Hit
            : CommDefine.AttackDamageType.ADT_NoHit;

    public CommDefine.AttackDamageType KnockHitRule(stHitInfo hitInfo)
    {
        // A unit above or outside the normal grade is never knocked back; it gets the plain hit
        // reaction instead, in any state.
        if (m_OwnerUnit is not null && m_OwnerUnit.GetMonsterGrade() != CommDefine.MonsterGrade.MG_Normal) return CommDefine.AttackDamageType.ADT_Hit;
        var state = State;
        if (hitInfo.skillInfo!.GetSkillType() == CommDefine.SkillType.ST_Active || state is FSM_TYPE.FSM_WAIT or FSM_TYPE.FSM_MOVE or FSM_TYPE.FSM_HIT)
            return CommDefine.AttackDamageType.ADT_NockBack;
        if (state != FSM_TYPE.FSM_ATTACK) return CommDefine.AttackDamageType.ADT_NoHit;
        // An attacking unit is knocked out of a normal attack, or when no skill is known, but a
        // skill of another type carries on.
        var own = m_getSkillManager?.GetCurSkillInfo();
        return own is null || own.GetSkillType() == CommDefine.SkillType.ST_Normal
            ? CommDefine.AttackDamageType.ADT_NockBack
            : CommDefine.AttackDamageType.ADT_NoHit;
    }
}
