/*
 * Translates logical animation names into records of the model and plays them on the unit's
 * controller, keeping the event cursors in step. Init must come first, since OnUpdate does nothing
 * before it. Named requests pass through Play, which ignores, restarts, holds back or starts the
 * animation depending on what the controller is doing; PlayDirect skips those checks and cuts at
 * once. OnUpdate dispatches events, releases a held request when the transition is over, and picks
 * up transitions that the controller began without Play. Most queries look at the incoming state
 * while a transition runs.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Animation;

/// <summary>
/// Plays a model's animation records on the unit's controller by logical name: an immediate switch or a cross-fade, a
/// request held back while a transition runs, the play speed (0 while paused) and the event dispatch.
/// </summary>
public class AnimationManager : ISkillAnimation, IUnitAnimation
{
    public AnimationController? m_Animator;
    public Unit? m_unitOwner;
    public AnimationEventControl? m_AnimationEvent;
    public CharacterModelInfo m_ModelInfo = new();
    /// <summary>
    /// The one request waiting for the running transition to end; a later request replaces it, and
    /// any record that is actually started clears it.
    /// </summary>
    public AniInfo? m_ReserveAniInfo;
    /// <summary>
    /// The wanted speed, kept apart from the controller's own so that a pause can set that to 0 and
    /// resuming can restore, say, 1.5.
    /// </summary>
    public float m_fPlayAniSpeed = 1f;
    public bool m_bInit;

    public virtual void Init(Unit owner, CharacterModelInfo? modelInfo, AnimationEventControl? aniEvent)
    {
        m_unitOwner = owner;
        // A controller found by an earlier Init is kept; otherwise the owner is searched first,
        // then its children, inactive ones included.
        m_Animator ??= owner.GetComponent<AnimationController>() ?? owner.GetComponentInChildren<AnimationController>(true);
        m_AnimationEvent = aniEvent;
        m_ModelInfo = modelInfo ?? new CharacterModelInfo();
        m_bInit = true;
    }

    /// <summary>
    /// Runs before each play by name, so while the unit is active in the scene a bCombo or bDead
    /// flag set earlier is reset by the next request. Callers that need such a flag have to set it
    /// after the play call.
    /// </summary>
    public virtual void InitAnimatorParameter()
    {
        if (m_Animator is null || m_unitOwner is null || !m_unitOwner.SceneObject.ActiveInHierarchy) return;
        m_Animator.ApplyRootMotion = true;
        m_Animator.SetFlag("bCombo", false);
        m_Animator.SetFlag("bDead", false);
    }

    public virtual void ClearEvents() => m_AnimationEvent?.ClearEvents();

    public virtual void OnUpdate()
    {
        if (!m_bInit || m_Animator is null) return;
        var cur = m_Animator.CurrentState;
        var next = m_Animator.NextState;
        // False means that the current state may lack a cursor. Its record is then offered to the
        // event control, which ignores it if that state is already followed.
        if (m_AnimationEvent is not null && !m_AnimationEvent.OnUpdate(cur, next))
        {
            if (GetAniInfo(cur.Id) is { } record) m_AnimationEvent.SetAnimationEvent(record);
            else Log.Error($"[AnimationManager] m_AnimationEvent.SetAnimationEvent failed - {cur.Id} not found.");
        }
        // The held record is released only once the controller is out of its transition, and its
        // own blend settings decide how it starts.
        if (!m_Animator.IsInTransition && m_ReserveAniInfo is { } reserved) Play(reserved, false);
        UpdateAnimatinoState();
    }

    /// <summary>
    /// Catches a transition that did not come from Play, such as one triggered by a flag. The next
    /// state is read again here because a released request may just have changed it.
    /// </summary>
    void UpdateAnimatinoState()
    {
        if (m_AnimationEvent is null || m_Animator is null) return;
        var next = m_Animator.NextState;
        if (next.Id != 0 && next.Id != m_AnimationEvent.GetNextNameHash() && GetAniInfo(next.Id) is { } record)
            m_AnimationEvent.SetAnimationEvent(record);
    }

    /// <summary>
    /// A cross-fade needs the record's blend flag, a blend time above 0 and no veto from
    /// bForceNoBlend; a blend time of 0 therefore cuts. A fade queues the record on the next
    /// cursor, while a cut ends both cursors and starts the record on the current one. With a null
    /// record or no controller nothing changes, and a held request stays.
    /// </summary>
    public void Play(AniInfo? record, bool bForceNoBlend)
    {
        if (record is null || m_Animator is null) return;
        if (record.m_bBlend && record.m_fBlendTime > 0f && !bForceNoBlend)
        {
            m_Animator.CrossFade(record.m_strAniPlayName, record.m_fBlendTime);
            m_AnimationEvent?.SetAnimationEvent(record);
        }
        else
        {
            m_Animator.Play(record.m_strAniPlayName, 0f);
            m_AnimationEvent?.SetCurAnimationEvent(record);
        }
        m_ReserveAniInfo = null;
    }

    /// <summary>
    /// Returns the record's state hash, or 0 if the model has no such record. A nonzero hash
    /// doesn't prove that the animation has started: the request may only be held until the
    /// transition ends.
    /// </summary>
    public virtual int Play(string strName, bool bCheckIsPlaying, bool bForceNoBlend)
    {
        InitAnimatorParameter();
        if (GetAniInfo(strName) is not { } record) return 0;
        if (IsPlaying(record))
        {
            // The wanted animation is already running, so an older held request must not replace
            // it later. With bCheckIsPlaying the animation runs on undisturbed; without it, it is
            // played again.
            m_ReserveAniInfo = null;
            if (!bCheckIsPlaying) m_Animator?.Play(record.m_strAniPlayName, 0f);
        }
        else if (m_Animator is { IsInTransition: true })
        {
            m_ReserveAniInfo = record;
        }
        else
        {
            Play(record, bForceNoBlend);
        }
        return record.m_AniState;
    }

    /// <summary>
    /// Unlike Play by name, this looks neither at what is playing nor at a running transition, so
    /// every call cuts to the record, even if it is already playing.
    /// </summary>
    int PlayDirect(string strName)
    {
        InitAnimatorParameter();
        if (GetAniInfo(strName) is not { } record) return 0;
        Play(record, true);
        return record.m_AniState;
    }

    void ISkillAnimation.Play(string strName, bool bCheckPlaying, bool bForceNoBlend) => Play(strName, bCheckPlaying, bForceNoBlend);
    void IUnitAnimation.Play(string strName, bool bCheckPlaying, bool bForceNoBlend) => Play(strName, bCheckPlaying, bForceNoBlend);
    void IUnitAnimation.PlayIdle() => PlayIdle();

    public virtual int PlaySpawn() => Play("Spawn", true, false);
    public virtual int PlayDespawn() => Play("DeSpawn", true, false);
    public virtual int PlayIdle() => Play("Idle", true, false);
    public virtual void PlayForceIdle() => Play("Idle", true, true);
    public virtual void PlayRun() => PlayDirect("Move");
    public virtual void PlayWalk() => PlayDirect("Patrol");
    public virtual int PlayAttack(string strName, bool bBlend) => bBlend ? Play(strName, true, false) : PlayDirect(strName);
    public virtual int PlayHit(int nIndex) => Play("Dmg", true, true);
    public virtual int PlayKnock() => PlayDirect("KnockDown");
    public virtual int PlayDead() => Play("Death", true, false);

    public virtual int PlayBossDead()
    {
        var hash = Play("Death2", true, false);
        // A model without a "Death2" record yields 0 above and falls back to "Death"; if that is
        // missing too, the result is 0.
        return hash != 0 ? hash : Play("Death", true, false);
    }

    public virtual void PlayWin() => m_Animator?.SetFlag("bWin", true);
    public virtual void PlayRevival() => Play("Revival", true, false);
    public virtual void PlayRebirth() => Play("Rebirth", true, false);

    public virtual void PlaySpeed(float fSpeed)
    {
        if (m_bInit)
        {
            if (m_Animator is not null) m_Animator.Speed = fSpeed;
        }
        else Log.Warning("[AnimationManager] PlaySpeed failed - Not initialized AnimationManager.");
        m_fPlayAniSpeed = fSpeed;
    }

    /// <summary>
    /// The wanted speed in m_fPlayAniSpeed is left alone, so OnPause(false) brings it back.
    /// </summary>
    public void OnPause(bool bPause)
    {
        if (m_bInit && m_Animator is not null) m_Animator.Speed = bPause ? 0f : m_fPlayAniSpeed;
    }

    public virtual void DeleteForceAnimationEvent() => m_AnimationEvent?.DeleteForceCurAnimationEvent();

    public virtual float GetPlaySpeed() => m_Animator?.Speed ?? 0f;

    public virtual void SetDoNotPlayDead(bool bValue) => m_Animator?.SetFlag("bDead", bValue);
    public virtual void SetCombo(bool bValue) => m_Animator?.SetFlag("bCombo", bValue);
    public virtual void SetSkillEnd(bool bValue) => m_Animator?.SetFlag("bSkillEnd", bValue);
    public virtual void SetKnockoutEnd(bool bValue) => m_Animator?.SetFlag("bKnockEnd", bValue);

    public bool IsInit() => m_bInit;

    bool HasAnimator()
    {
        if (m_Animator is not null) return true;
        Log.Warning($"[AnimationManager] {m_unitOwner?.Name ?? "unit"} has no animation controller.");
        return false;
    }

    public virtual string GetCurPlayAnimationName()
    {
        if (!HasAnimator()) return "none";
        return GetAniInfo(m_Animator!.CurrentState.Id)?.m_strAniName ?? "none";
    }

    public virtual float GetAniNormalizedTime()
    {
        if (!HasAnimator()) return 0f;
        return m_Animator!.IsInTransition ? m_Animator.NextState.NormalizedTime : m_Animator.CurrentState.NormalizedTime;
    }

    /// <summary>
    /// Ignores how far the state has run, so a one-shot animation that has ended but is still the
    /// current state counts here, while IsPlaying reports false for it.
    /// </summary>
    public virtual bool IsStartedPlay(int nHash)
    {
        if (!HasAnimator()) return false;
        return m_Animator!.IsInTransition ? m_Animator.NextState.Id == nHash : m_Animator.CurrentState.Id == nHash;
    }

    public virtual bool IsPlaying(int nHash)
    {
        if (!HasAnimator()) return false;
        if (m_Animator!.IsInTransition) return m_Animator.NextState.Id == nHash;
        var cur = m_Animator.CurrentState;
        // A one-shot state counts as playing only below normalized time 1: at 0.9 it is playing,
        // at 1.0 it is over and Play may start it again. A looping state counts at any time.
        return cur.Id == nHash && (cur.Loop || cur.NormalizedTime < 1f);
    }

    public virtual bool IsPlaying(string strName) => GetAniInfo(strName) is { } record && IsPlaying(record);

    public virtual bool IsPlaying(AniInfo? record) => record is not null && IsPlaying(record.m_AniState);

    public virtual bool IsIdlePlaying() => IsPlaying("Idle");
    public virtual bool IsMovePlaying() => IsPlaying("Move");
    public virtual bool IsDeahPlaying() => IsPlaying("Death");
    public virtual bool IsDeathStartPlaying() => IsPlaying("Death_start");
    public virtual bool IsDeathIdlePlaying() => IsPlaying("Death_idle");

    public AniInfo? GetAniInfo(int nHash)
    {
        foreach (var info in m_ModelInfo.m_listAniInfo)
            if (info.m_AniState == nHash) return info;
        return null;
    }

    public AniInfo? GetAniInfo(string strName) => m_ModelInfo.GetAniInfo(strName);

    /// <summary>
    /// Matches the logical name only, whereas GetAniInfo also accepts the play name; 0 means not
    /// found.
    /// </summary>
    public int GetAniNameHash(string strName)
    {
        foreach (var info in m_ModelInfo.m_listAniInfo)
            if (info.m_strAniName == strName) return info.m_AniState;
        return 0;
    }

    /// <summary>
    /// Counts exact "OnEvent_AttackHit" events: two of them plus an "OnEvent_AttackHit_Start" give
    /// 2. An unknown animation gives 0.
    /// </summary>
    public int GetAnimationHitCount(string strName)
    {
        if (GetAniInfo(strName) is not { } record) return 0;
        var count = 0;
        foreach (var evt in record.m_listAniEvent)
            if (evt.m_strEventName == "OnEvent_AttackHit") count++;
        return count;
    }
}
