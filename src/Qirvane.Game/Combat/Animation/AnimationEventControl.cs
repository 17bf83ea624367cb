/*
 * Tracks which animation record is playing and dispatches its events by name. Two cursors share
 * the work: the current one follows the controller's present state, the next one the state a
 * transition leads to, and they trade places when the controller has moved on. Handlers are
 * registered by name, then OnUpdate is fed both controller states, and a false result asks the
 * caller to supply the record of the current state.
 */
using Qirvane.Engine.Animation;

namespace Qirvane.Game.Combat.Animation;

/// <summary>
/// Turns the timed events of the playing records into calls of registered handlers, across cross-fades, loops and early
/// changes of animation, with one cursor for the playing state and one for the state being faded into.
/// </summary>
public class AnimationEventControl
{
    public AniEvent m_CurrentAniEvent;
    public AniEvent m_NextAniEvent;
    /// <summary>
    /// The current state as of the previous OnUpdate. When the controller has already moved on, the
    /// outgoing cursor is finished with this value, because cur then describes the new state.
    /// </summary>
    public AnimationStateInfo m_CurAnimationStateInfo;
    public readonly Dictionary<string, Action<AniEventInfo>> m_dicAnimationEvent = new(StringComparer.Ordinal);

    public AnimationEventControl()
    {
        m_CurrentAniEvent = new AniEvent(this);
        m_NextAniEvent = new AniEvent(this);
    }

    /// <summary>The first registration of a name wins.</summary>
    public void AddEvent(string strName, Action<AniEventInfo> handler) => m_dicAnimationEvent.TryAdd(strName, handler);

    public void SetAttackHitEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_AttackHit", handler);
    public void SetShowEffectEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_ShowEffect", handler);
    public void SetHideEffectEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_HideEffect", handler);
    public void SetCameraShakingEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_CameraShaking", handler);
    public void SetSoundPlayEvent(Func<AniEventInfo, bool> handler) => AddEvent("OnEvent_SoundPlay", info => handler(info));
    public void SetSoundStopEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_SoundStop", handler);
    public void SetAttackHitStartEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_AttackHit_Start", handler);
    public void SetAttackHitEndEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_AttackHit_End", handler);
    public void SetDashStartEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_Dash_Start", handler);
    public void SetWeaponTrailStart(Action<AniEventInfo> handler) => AddEvent("OnEvent_WeaponTrailStart", handler);
    public void SetWeaponTrailEnd(Action<AniEventInfo> handler) => AddEvent("OnEvent_WeaponTrailEnd", handler);
    public void SetShowSkillEffectEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_ShowSkillEffect", handler);
    public void SetHideSkillEffectEvent(Action<AniEventInfo> handler) => AddEvent("OnEvent_HideSkillEffect", handler);

    /// <summary>
    /// A null name, or a name without a registered handler, is ignored silently; names match
    /// exactly, case included.
    /// </summary>
    public void CallEvent(AniEventInfo record)
    {
        if (record.m_strEventName is { } name && m_dicAnimationEvent.TryGetValue(name, out var handler)) handler(record);
    }

    /// <summary>
    /// Goes to the next cursor only. A record whose state the current cursor already follows is
    /// ignored, so the caller can repeat the call on every steady frame without effect.
    /// </summary>
    public void SetAnimationEvent(AniInfo record)
    {
        if (m_CurrentAniEvent.m_nFullPathHash != record.m_AniState) m_NextAniEvent.SetAnimationEvent(record);
    }

    public void SetCurAnimationEvent(AniInfo record)
    {
        m_CurrentAniEvent.EndAnimationEvent();
        m_NextAniEvent.EndAnimationEvent();
        m_CurrentAniEvent.SetAnimationEvent(record);
    }

    /// <summary>
    /// Fading from state 10 to 20, both cursors advance while cur is 10 and next is 20. When cur
    /// becomes 20 and next 0, the old cursor gets its last stored state, the cursors swap and the
    /// old one is ended. False is also the normal result when no transition runs.
    /// </summary>
    public virtual bool OnUpdate(AnimationStateInfo cur, AnimationStateInfo next)
    {
        if (m_CurrentAniEvent.m_nFullPathHash == 0 && m_NextAniEvent.m_nFullPathHash == 0) return false;
        if (cur.Id == m_CurrentAniEvent.m_nFullPathHash)
        {
            m_CurrentAniEvent.OnUpdate(cur, m_NextAniEvent.m_nFullPathHash != 0 && next.Id == m_NextAniEvent.m_nFullPathHash);
        }
        else if (m_NextAniEvent.m_nFullPathHash != 0)
        {
            m_CurrentAniEvent.OnUpdate(m_CurAnimationStateInfo, false);
            (m_CurrentAniEvent, m_NextAniEvent) = (m_NextAniEvent, m_CurrentAniEvent);
            m_NextAniEvent.EndAnimationEvent();
        }
        m_CurAnimationStateInfo = cur;
        if (next.Id != m_NextAniEvent.m_nFullPathHash) return true;
        if (next.Id == 0) return false;
        m_NextAniEvent.OnUpdate(next, false);
        return true;
    }

    public virtual bool ForceExcuteAnimationEvent(AniEventInfo record) => record.m_strEventName == "OnEvent_Dash_Start";

    public virtual void DeleteChangeAnimationEvent(AniEventInfo record)
    {
        if (record.m_strEventName == "OnEvent_SoundPlay") CallEvent(record);
    }

    public void DeleteForceCurAnimationEvent() => m_CurrentAniEvent.DeleteForceAnimationEvent();

    public void InitCurAniEventForReplay() => m_CurrentAniEvent.InitForReplay();

    public int GetCurNameHash() => m_CurrentAniEvent.m_nFullPathHash;

    public int GetNextNameHash() => m_NextAniEvent.m_nFullPathHash;

    /// <summary>
    /// As the first registration of a name wins, a handler can only be replaced after this call.
    /// </summary>
    public void ClearEvents() => m_dicAnimationEvent.Clear();
}
