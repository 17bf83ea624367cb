/*
 * Takes a hit from arrival to its effect on HP, state and screen. OnHit decides whether it lands
 * now, waits in the delay queue, only acts on the state machine or misses; hits that get through
 * have their damage worked out and go on to Damage. OnDotHit builds a hit without a skill and goes
 * to Damage directly, so it cannot miss or be critical. Damage itself does not check whether the
 * unit is dead or active, so callers do that first.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Units;

public partial class UnitActor
{
    /// <summary>Whether hits pass this unit by: nothing lands on it any more (its side has already won the stage).</summary>
    protected virtual bool IsBeyondHarm() => false;

    public override void OnHit(stHitInfo hitInfo)
    {
        if (m_bDead || !m_bActive || IsBeyondHarm()) return;
        if (hitInfo.fDelayTime > 0f)
        {
            // A delayed hit only joins the queue: no miss roll, damage or damage mark happens yet.
            m_HitDelayManager.AddHit(hitInfo);
            return;
        }
        if (hitInfo.skillInfo is { } skill && skill.GetSkillDetailType() == CommDefine.SkillDetailType.SDT_Buff)
        {
            // Buff skills skip the miss roll and the damage and go only to the state machine.
            m_FSMManager.OnHit(hitInfo);
            return;
        }
        // The roll uses the target's own Lucky; a success means the hit misses.
        if (GlobalFunction.CheckProb(m_UnitInfo.m_AbilityInfo.Lucky))
        {
            OnDamageTextEvent?.Invoke(this, HUDDamageTextType.HDTT_Miss);
            return;
        }
        var bCritical = false;
        var fDamage = (float)HitDamage.CalHitDamage(hitInfo, this, out bCritical);
        if (bCritical) OnDamageTextEvent?.Invoke(this, HUDDamageTextType.HDTT_Critical);
        if (hitInfo.bDoubleAttack) OnDamageTextEvent?.Invoke(this, HUDDamageTextType.HDTT_Double);
        Damage(hitInfo, fDamage);
    }

    public void Damage(stHitInfo hitInfo, float fDamage)
    {
        // Active buffs may change the damage, so HP loses the returned amount, not the one passed
        // in.
        fDamage = m_FSMManager.OnHitBuff(fDamage);
        m_UnitInfo.AddHP(-fDamage);
        if (m_UnitInfo.GetHP() <= 0f)
        {
            OnDead();
            // The attacker is looked up by id because the hit holds no reference. It may have left
            // the list or died meanwhile, and then gets no kill notice.
            if (GetFindUnit(hitInfo.attackerCUID) is { } attacker && !attacker.IsDead()) attacker.OnAttackEnemyDead();
        }
        else
        {
            m_FSMManager.OnHit(hitInfo);
        }
        m_ModelControl.StartFlashOut(0.1f);
        UpdateUIHP(false);
        if (hitInfo.skillInfo is not { } skill) return;
        // Seven tenths of the hit's unit height, capped at this unit's own: 2.0 gives 1.4, but on
        // a target 1.0 tall the effect sits at 1.0.
        var fHeight = MathF.Min(hitInfo.fUnitHeight * 0.7f, GetColHeight());
        var vDir = QuorinMath.NomalizeYZero(hitInfo.vAttackerPos - GetPosition());
        // Moves the effect from the unit's centre out to the side of its collider that faces the
        // attacker.
        var vOffset = vDir * GetColRadius() + Vector3.Up * fHeight;
        m_EffectManager.OnAddEffect(skill.GetHitEffect(), "", vOffset, vDir, false);
        m_EffectManager.OnAddEffect(hitInfo.strAttackHitEffectName, "", vOffset, vDir, false);
        if (!string.IsNullOrEmpty(skill.GetHitSound())) AudioManager.Instance?.SoundPlay(skill.GetHitSound(), false, false, false);
    }

    public override void OnDotHit(float fDamage, AbilityInfo abilityInfo)
    {
        if (m_bDead || !m_bActive || IsBeyondHarm()) return;
        // With no skill, Damage returns before the impact effects and sound. The position one step
        // ahead gives the hit a direction, as if it came from the front.
        var hit = new stHitInfo
        {
            attackerCUID = 0,
            attackAbilityInfo = abilityInfo,
            attackerMobGrade = GetMonsterGrade(),
            skillInfo = null,
            vAttackerPos = GetPosition() + GetDirection(),
            vAttackerDir = GetDirection(),
            strAttackHitEffectName = "FX_Damage_Blood",
            fUnitHeight = GetColHeight(),
            fDelayTime = 0f,
            bDoubleAttack = false,
        };
        Damage(hit, fDamage);
    }
}
