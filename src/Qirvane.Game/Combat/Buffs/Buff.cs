/*
 * Holds the shared life cycle that buff kinds extend through virtual hooks. SetOwner supplies the
 * unit and its managers, then OnStart stores the row and runs StartBuff, the effect and the
 * animation. OnUpdate counts the time down and only lowers the active flag; BuffManager sees that
 * flag and calls OnEnd, which undoes the visuals once. The same object may then be started again.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>A timed state on a fighting unit made from one Buff row; recycled for the same row.</summary>
public class Buff
{
    protected ICombatUnit? m_unitOwner;
    protected IUnitAnimation? m_getAnimationManager;
    protected IUnitEffects? m_getEffectManager;
    protected SkillInfo? m_getSkillInfo;
    protected rtDataBuff? m_BuffData;
    protected float m_fAddBuffValue;
    protected double m_dBuffRemainTime;
    protected readonly List<IUnitEffect> m_listBuffEffect = [];
    protected bool m_bActive;

    // Set once the end has run, so that a buff ended from outside (death) and then found inactive at the next update
    // does not end a second time: a freeze or stun ending twice would play idle over the death.
    protected bool m_bEndDone = true;

    public void SetOwner(ICombatUnit? owner, IUnitAnimation? aniMgr, IUnitEffects? effectMgr)
    {
        m_unitOwner = owner;
        m_getAnimationManager = aniMgr;
        m_getEffectManager = effectMgr;
    }

    public virtual CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_None;

    public virtual void OnStart(rtDataBuff buffData, SkillInfo? skillInfo, float fAddValue)
    {
        m_getSkillInfo = skillInfo;
        m_BuffData = buffData;
        m_fAddBuffValue = fAddValue;
        // A row time of 5 with a skill bonus of 2 gives 7 seconds; without a skill the row time
        // stands alone.
        m_dBuffRemainTime = buffData.m_fBuffTime + (skillInfo?.GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_BuffTime) ?? 0f);
        // A running buff only takes the new row, skill, add value and time, so a second hit
        // neither stacks effects nor runs StartBuff again.
        if (m_bActive) return;
        m_bEndDone = false;
        StartBuff();
        CreateBuffEffect();
        PlayBuffAnimation();
        m_bActive = true;
    }

    public virtual void OnUpdate(float fDeltaTime)
    {
        m_dBuffRemainTime -= fDeltaTime;
        if (m_dBuffRemainTime <= 0d) m_bActive = false;
    }

    public virtual void UpdateBuffAbilityInfo(ref AbilityInfo info) { }

    public virtual void OnDebuffClear() { }

    public virtual void OnEnd()
    {
        m_bActive = false;
        if (m_bEndDone) return;
        m_bEndDone = true;
        // A zero-time buff kept no effect handle and its animation is left to finish, so there is
        // nothing to stop.
        if (m_BuffData is { m_fBuffTime: > 0f })
        {
            DeleteBuffEffect();
            StopBuffAnimation();
        }
        // The row stays set, because BuffManager matches an ended buff to its row by index when
        // reusing it.
        m_getSkillInfo = null;
    }

    /// <summary>
    /// An override returns the damage that the next buff receives, so a kind that only reacts must
    /// return fDmg.
    /// </summary>
    public virtual float OnHit(float fDmg) => fDmg;

    public virtual void StartBuff() { }

    public virtual void CreateBuffEffect()
    {
        // Handles kept from an earlier call block a second effect, so DeleteBuffEffect has to
        // empty the list before a new start can show one.
        if (m_listBuffEffect.Count > 0 || m_BuffData is not { } data || m_getEffectManager is null) return;
        var bone = string.IsNullOrEmpty(data.m_strBoneName) ? string.Empty : data.m_strBoneName;
        var effect = m_getEffectManager.OnAddEffect(data.m_strEffectName, bone, Vector3.Zero, Vector3.Zero, true);
        // A zero-time buff's effect plays out by itself.
        if (effect is not null && data.m_fBuffTime > 0f) m_listBuffEffect.Add(effect);
    }

    public virtual void DeleteBuffEffect()
    {
        if (m_getEffectManager is not null)
            foreach (var effect in m_listBuffEffect) m_getEffectManager.OnStopEffect(effect);
        m_listBuffEffect.Clear();
    }

    public virtual void OnEnemyDead() { }

    public virtual bool IsHoldCondition() => false;

    public virtual bool IsUsableHitMotion() => true;

    public void PlayBuffAnimation()
    {
        if (m_BuffData is { } data && !string.IsNullOrEmpty(data.m_strAnimationName))
            m_getAnimationManager?.Play(data.m_strAnimationName, false, true);
    }

    public void StopBuffAnimation()
    {
        // Idle is played only for rows that name an animation, so the end of other buffs does not
        // interrupt the unit's current motion.
        if (m_BuffData is { } data && !string.IsNullOrEmpty(data.m_strAnimationName)) m_getAnimationManager?.PlayIdle();
    }

    /// <summary>Runs the buff until the given date of the game clock (hero item buffs).</summary>
    public void SetRemainTime(DateTime dateEndTime) => m_dBuffRemainTime = (dateEndTime - TimeManager.GetGameUtcNow()).TotalSeconds;

    /// <summary>
    /// Call this after OnStart, which sets the time from the row again; zero or less ends the buff
    /// at the next update.
    /// </summary>
    public void ResetRemainTime(float fRemainTimeReset) => m_dBuffRemainTime = fRemainTimeReset;

    public int GetBuffIndex() => m_BuffData?.Index ?? 0;
    public string GetBuffName() => m_BuffData?.m_strViewName ?? string.Empty;
    public string GetBuffIconName() => m_BuffData?.m_strIconName ?? string.Empty;
    public float GetBuffTime() => m_BuffData?.m_fBuffTime ?? 0f;
    public float GetBuffValue() => m_BuffData?.m_fBuffValue ?? 0f;
    public double GetBuffRemainTime() => m_dBuffRemainTime;
    public CommDefine.BuffKind GetBuffKind() => m_BuffData?.m_eBuffKind ?? default;
    public rtDataBuff? GetBuffData() => m_BuffData;
    public bool IsActive() => m_bActive;
}
