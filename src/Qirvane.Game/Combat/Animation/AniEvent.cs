/*
 * Fires the timed events of an animation record as its playback time passes them.
 * SetAnimationEvent loads a record into reusable slots, OnUpdate fires what is due and marks it
 * used, and EndAnimationEvent settles what is left when the animation is dropped. Calls go to the
 * owning AnimationEventControl. Events due in the same update fire in list order, not in order of
 * time.
 */
using Qirvane.Engine.Animation;

namespace Qirvane.Game.Combat.Animation;

/// <summary>A cursor over the events of one playing record: which fired in this pass, and how far the pass has come.</summary>
public class AniEvent
{
    public string m_strCurAniName = "";
    public int m_nFullPathHash;
    public readonly List<AniEventData> m_listAniEvent = [];
    public float m_fCurTimeScale;
    public AnimationEventControl m_Owner;

    public AniEvent(AnimationEventControl owner) => m_Owner = owner;

    const string AttackHit = "OnEvent_AttackHit";

    public virtual void OnUpdate(AnimationStateInfo info, bool bBlend)
    {
        // Keeps the fraction of the current pass, so 2.25 becomes 0.25.
        var t = info.NormalizedTime - MathF.Floor(info.NormalizedTime);
        // A smaller fraction means a new pass has begun. From 0.9 to a time of 1.1, t is 0.1: an
        // unfired event at 0.95 fires here, a loop then clears its marks, and events up to 0.1
        // fire below.
        if (t < m_fCurTimeScale)
        {
            foreach (var slot in m_listAniEvent)
            {
                if (!slot.m_bActive || slot.m_bUsed || slot.m_EventInfo is not { } info2) continue;
                if (bBlend && info2.m_strEventName == AttackHit) continue;
                m_Owner.CallEvent(info2);
            }
            if (info.Loop)
                foreach (var slot in m_listAniEvent) slot.m_bUsed = false;
        }
        m_fCurTimeScale = t;
        foreach (var slot in m_listAniEvent)
        {
            if (!slot.m_bActive || slot.m_bUsed || slot.m_EventInfo is not { } evt || evt.m_fEventTimeScale > t) continue;
            // Marked before the blend test, so an attack hit suppressed during a blend does not
            // fire later in the same pass.
            slot.m_bUsed = true;
            if (CheckDontUseAnimationEventForBlend(evt, bBlend)) continue;
            m_Owner.CallEvent(evt);
        }
    }

    static bool CheckDontUseAnimationEventForBlend(AniEventInfo evt, bool bBlend) => bBlend && evt.m_strEventName == AttackHit;

    public void SetAnimationEvent(AniInfo record)
    {
        // All slots are switched off first because the new record may have fewer events: with five
        // slots and three events, the last two stay inactive.
        foreach (var slot in m_listAniEvent)
        {
            slot.m_bActive = false;
            slot.m_bUsed = false;
        }
        m_strCurAniName = record.m_strAniName;
        m_fCurTimeScale = 0f;
        m_nFullPathHash = record.m_AniState;
        for (var i = 0; i < record.m_listAniEvent.Count; i++)
        {
            if (i >= m_listAniEvent.Count) m_listAniEvent.Add(new AniEventData());
            m_listAniEvent[i].m_EventInfo = record.m_listAniEvent[i];
            m_listAniEvent[i].m_bActive = true;
        }
    }

    public void EndAnimationEvent()
    {
        // Must come before the slots are cleared, since it needs their marks to find events that
        // have not fired.
        PostAnimationEvent();
        foreach (var slot in m_listAniEvent)
            if (slot.m_bActive && slot.m_bUsed && slot.m_EventInfo is { m_bDelChange: true } evt) DeleteChangeAnimationEvent(evt);
        foreach (var slot in m_listAniEvent)
        {
            slot.m_bActive = false;
            slot.m_bUsed = false;
        }
        m_nFullPathHash = 0;
    }

    /// <summary>Fires the forced events that the animation left before their time.</summary>
    void PostAnimationEvent()
    {
        foreach (var slot in m_listAniEvent)
        {
            if (!slot.m_bActive || slot.m_bUsed || slot.m_EventInfo is not { } evt) continue;
            // The owner can force an event that does not carry the flag itself.
            if (evt.m_bForceExcute || m_Owner.ForceExcuteAnimationEvent(evt)) m_Owner.CallEvent(evt);
        }
    }

    public virtual void DeleteChangeAnimationEvent(AniEventInfo evt) => m_Owner.DeleteChangeAnimationEvent(evt);

    public void DeleteForceAnimationEvent()
    {
        // Unlike EndAnimationEvent, this ignores m_bDelChange and leaves the marks standing.
        foreach (var slot in m_listAniEvent)
            if (slot.m_bActive && slot.m_bUsed && slot.m_EventInfo is { } evt) DeleteChangeAnimationEvent(evt);
    }

    public void InitForReplay()
    {
        // The slots stay active, so the same record can fire again from the start.
        foreach (var slot in m_listAniEvent) slot.m_bUsed = false;
        m_fCurTimeScale = 0f;
    }
}
