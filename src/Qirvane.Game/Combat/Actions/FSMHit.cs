/*
 * Answers a hit by stopping the unit and choosing one animation: a knock down, a push back shown
 * with Idle, or the plain hit. OnHit stores the hit first because SetMoveBack reads the attacker's
 * position and the skill from it. OnUpdate waits for the animation to start and then ends the
 * state once Idle plays.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Combat.Actions;

/// <summary>Reacting to a hit: a flinch, a push back or a knock down; over once the unit is back in "Idle".</summary>
public sealed class FSMHit(Unit owner, AnimationManager animation, UnitActorMove move) : FSM(owner, animation, move)
{
    public stHitInfo m_hitInfo;
    /// <summary>
    /// Set for a plain push back as well as for a knock down; each OnHit resets it.
    /// </summary>
    public bool m_bKnockDamage;

    public override FSM_TYPE GetFSMType() => FSM_TYPE.FSM_HIT;

    public override bool OnUpdate()
    {
        if (!m_bUse || !CheckAniStart()) return false;
        if (m_getAnimationManager.IsIdlePlaying()) OnEnd();
        return true;
    }

    public void OnHit(stHitInfo hitInfo)
    {
        OnStart();
        m_hitInfo = hitInfo;
        m_nCurAniNameHash = 0;
        m_bKnockDamage = false;
        m_getMove.ForceMoveStop();
        var skill = hitInfo.skillInfo;
        if (skill is not null && skill.GetKnockBackDistance() > 0f)
        {
            var abilities = m_ownerUnit.GetAbilityInfo();
            var bKnock = skill.GetSkillDamageType() == CommDefine.AttackDamageType.ADT_NockBack;
            var fResist = bKnock ? abilities.KnockBackResist : abilities.BackMoveResist;
            // Each kind of push has its own resistance. When CheckResist returns false the unit is
            // not moved and only plays the plain hit.
            if (GlobalFunction.CheckResist(fResist))
            {
                var hash = bKnock ? m_getAnimationManager.PlayKnock() : m_getAnimationManager.PlayIdle();
                if (hash != 0)
                {
                    SetMoveBack(true);
                    m_nCurAniNameHash = hash;
                }
                else
                {
                    m_nCurAniNameHash = m_getAnimationManager.PlayHit(0);
                }
                return;
            }
        }
        m_nCurAniNameHash = m_getAnimationManager.PlayHit(0);
    }

    void SetMoveBack(bool bRotate)
    {
        m_bKnockDamage = true;
        // Points away from the attacker: attacker at (0,0,0) and unit at (3,0,4) give (0.6,0,0.8).
        // OnHit has already ruled out a null skill.
        var dir = (m_ownerUnit.GetPosition() - m_hitInfo.vAttackerPos).Normalized;
        m_getMove.HitMove(dir, m_hitInfo.skillInfo!.GetKnockBackDistance(), bRotate, 0.2f);
    }

    public bool IsKnockDamage() => m_bKnockDamage;
}
