/*
 * Picks the reaction a struck unit plays: none, a hit or a knock-back. OnHitDefaultRule first
 * rules out hits without a skill and buffs that forbid the motion, then hands over by the skill's
 * damage type. Both rules weigh the attacking skill against the state the owner's action machine
 * reports, so Init must come first.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Buffs;

namespace Qirvane.Game.Combat.Damage;

/// <summary>Decides whether a hit makes its target play a hit reaction.</summary>
public sealed class HitRule
{
    ICombatUnit? m_OwnerUnit;
    BuffManager? m_getBuffManager;
    IActionState? m_getFSMManager;
    IActionState? m_getSkillManager;

    /// <param name="fsmMgr">The action state machine, asked for the current state.</param>
    /// <param name="skilMgr">Asked for the skill the owner is using; often the state machine itself.</param>
    public void Init(ICombatUnit ownerUnit, IActionState fsmMgr, BuffManager? buffMgr, IActionState? skilMgr)
    {
        m_OwnerUnit = ownerUnit;
        m_getFSMManager = fsmMgr;
        m_getBuffManager = buffMgr;
        m_getSkillManager = skilMgr;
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
    /// An active skill interrupts any state; other skills show a hit only while the owner waits or
    /// moves, so an ongoing attack is not broken off.
    /// </summary>
    public CommDefine.AttackDamageType NormalHitRule(stHitInfo hitInfo)
    {
        var state = State();
        return IsActive(hitInfo) || state is FSM_TYPE.FSM_WAIT or FSM_TYPE.FSM_MOVE
            ? CommDefine.AttackDamageType.ADT_Hit
            : CommDefine.AttackDamageType.ADT_NoHit;
    }

    public CommDefine.AttackDamageType KnockHitRule(stHitInfo hitInfo)
    {
        // An owner of any grade but normal is never knocked back: it plays a plain hit in every
        // state.
        if (m_OwnerUnit is { } owner && owner.GetMonsterGrade() != CommDefine.MonsterGrade.MG_Normal)
            return CommDefine.AttackDamageType.ADT_Hit;
        var state = State();
        if (IsActive(hitInfo) || state is FSM_TYPE.FSM_WAIT or FSM_TYPE.FSM_MOVE or FSM_TYPE.FSM_HIT)
            return CommDefine.AttackDamageType.ADT_NockBack;
        if (state == FSM_TYPE.FSM_ATTACK)
        {
            // A unit in a normal attack, or with no current skill, can be knocked back; one using
            // another kind of skill keeps going.
            var own = m_getSkillManager?.GetCurSkillInfo();
            return own is null || own.GetSkillType() == CommDefine.SkillType.ST_Normal
                ? CommDefine.AttackDamageType.ADT_NockBack
                : CommDefine.AttackDamageType.ADT_NoHit;
        }
        return CommDefine.AttackDamageType.ADT_NoHit;
    }

    /// <summary>
    /// Before Init the state is unknown, which matches none of the states tested above.
    /// </summary>
    FSM_TYPE State() => m_getFSMManager?.GetFSMDoingType() ?? FSM_TYPE.FSM_UNKNOWN;

    static bool IsActive(stHitInfo hitInfo) => hitInfo.skillInfo?.GetSkillType() == CommDefine.SkillType.ST_Active;
}
