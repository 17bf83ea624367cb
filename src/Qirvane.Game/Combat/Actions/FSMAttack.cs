/*
 * Turns the unit to its target, starts a skill through the SkillManager and keeps the attack state
 * alive while that skill runs. OnAttack sets the state up; OnUpdate then looks for the end and
 * sets the playback speed, which OnEnd and OnPostEnd put back to 1. The BuffManager is asked only
 * whether a hold buff is on.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Actions;

/// <summary>Using a skill; over when no skill runs any more and the unit is back in "Idle".</summary>
public class FSMAttack : FSM
{
    public BuffManager m_getBuffManager;

    public FSMAttack(Unit owner, AnimationManager animation, UnitActorMove move, SkillManager skills, BuffManager buffs) : base(owner, animation, move)
    {
        m_getSkillManager = skills;
        m_getBuffManager = buffs;
    }

    public override FSM_TYPE GetFSMType() => FSM_TYPE.FSM_ATTACK;

    public void OnAttack(SkillInfo skill, Unit? target)
    {
        m_getMove.ForceMoveStop();
        m_getMove.Rotation(target);
        m_getSkillManager!.UseSkill(skill, target);
        m_bAniStart = false;
        m_bUse = true;
        m_fExceptionTime = 0f;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_getAnimationManager.PlaySpeed(1f);
    }

    public override bool OnUpdate()
    {
        if (!m_bUse) return false;
        // Both tests must pass, so the state outlasts a finished skill until its animation has
        // given way to Idle.
        if (!m_getSkillManager!.IsSkillActive() && m_getAnimationManager.IsIdlePlaying())
        {
            OnEnd();
            return true;
        }
        // Leaving before PlaySpeed keeps the current playback speed untouched while a hold buff
        // lasts.
        if (m_getBuffManager.IsHoldConditionBuff()) return true;
        var skill = m_getSkillManager.GetCurSkillInfo();
        // Normal attacks follow the unit's attack speed, and so does the stretch with no current
        // skill; other skill types play at 1.
        m_getAnimationManager.PlaySpeed(skill is null || skill.GetSkillType() == CommDefine.SkillType.ST_Normal ? m_ownerUnit.GetAttackAniSpeed() : 1f);
        return true;
    }

    public override void OnPostEnd()
    {
        m_bUse = false;
        m_getAnimationManager.PlaySpeed(1f);
    }

    public CommDefine.SkillType GetCurSkillType() => m_getSkillManager!.GetCurSkillInfo()?.GetSkillType() ?? CommDefine.SkillType.ST_Normal;

    public Unit? GetCurSkillUnitTarget() => m_getSkillManager!.GetCurSkillUnitTarget() as Unit;
}
