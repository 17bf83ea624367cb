/*
 * Connects the playback buttons, time texts, time line and event popups of the character editor to
 * one shown animation state. SetInfo sets the state and its length, and OnUpdateAnimation then
 * turns each playback report into a control state, a play head position and a time text. Clicks on
 * play and pause only send requests out through the callbacks given to SetEvent; the buttons
 * change when a later report confirms them. Event edits work on the state's own event list, after
 * which the time line is rebuilt from that list.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Character;

/// <summary>
/// The lower panel of the character editor: play, pause and stop, the current and total time, stepping between
/// events, and adding, editing and deleting the selected event. A confirmed edit and a confirmed delete save the file.
/// </summary>
public sealed class UIAnimationEventControl : Component
{
    public const string DeleteTitle = "이벤트 삭제", DeleteQuestion = "이벤트를 삭제 하시겠습니까?";
    static readonly Colour PlayingTint = new(1f, 0.25f, 0.2f, 1f);

    AniInfo? m_AniInfo;
    /// <summary>
    /// Hiding the selection box does not clear this; only a confirmed delete sets it back to null.
    /// </summary>
    AniEventInfo? m_SelectedAniEventInfo;
    public SceneObject? m_objPlay, m_objPause;
    public Label? m_labelAddEvent;
    public Graphic? m_spriteLeft, m_spriteRight;
    public Label? m_labelCurTime, m_labelTotalTime;
    public SceneObject? m_objSelectEvent;
    public Label? m_labelSelectEventName;
    public UIAnimationTimeLine? m_UIAnimationTimeLine;
    float m_fAniFullTime;
    /// <summary>
    /// Position within the current lap, from 0 to 1; a new event is created at this time.
    /// </summary>
    float m_fNormalizedTime;
    /// <summary>
    /// Starts as ACS_NONE so that the first call from Wire differs from it and really sets the
    /// buttons and tints.
    /// </summary>
    AnimationControlState m_eControlState = AnimationControlState.ACS_NONE;

    Action<AniInfo>? OnAnimationPlayEvent;
    Action? OnAnimationPauseEvent, OnAnimationStopEvent, OnSaveEvent;
    Action<string, float>? OnAnimationSeekFrameEvent;
    Func<List<Transform>>? OnActorTransformListEvent;
    Func<Unit?>? OnGetUnitEvent;

    /// <summary>The popups the panel opens.</summary>
    public ICharacterToolPopups? Popups { get; set; }

    public AniInfo? ShownAnimation => m_AniInfo;
    public AniEventInfo? SelectedEvent => m_SelectedAniEventInfo;
    public AnimationControlState ControlState => m_eControlState;
    public float NormalizedTime => m_fNormalizedTime;

    /// <summary>The creation step, run once its parts are in place.</summary>
    public void Wire()
    {
        UpdateTimeText(0f);
        SetConrtolState(AnimationControlState.ACS_STOP);
        m_objSelectEvent?.SetActive(false);
    }

    public void SetEvent(Action<AniInfo>? play, Action? pause, Action? stop, Action<string, float>? seek, Action? save,
        Func<List<Transform>>? bones, Func<Unit?>? unit)
    {
        OnAnimationPlayEvent = play;
        OnAnimationPauseEvent = pause;
        OnAnimationStopEvent = stop;
        OnAnimationSeekFrameEvent = seek;
        OnSaveEvent = save;
        OnActorTransformListEvent = bones;
        OnGetUnitEvent = unit;
        // The time line reports to this panel's own methods, which add the state's name or update
        // the selection before anything goes further. The time line must be assigned by now, or it
        // stays unconnected.
        m_UIAnimationTimeLine?.SetEvent(OnAnimationSeekFrame, OnSelectedEventPoint, OnUnselectedEventPoint);
    }

    public void SetInfo(AniInfo? aniInfo, AnimationStateInfo stateInfo)
    {
        // A shown state is taken to be playing until the next OnUpdateAnimation decides from the
        // real playback.
        SetConrtolState(aniInfo is not null ? AnimationControlState.ACS_PLAY : AnimationControlState.ACS_STOP);
        m_AniInfo = aniInfo;
        m_UIAnimationTimeLine?.SetInfo(aniInfo);
        // Must be set before UpdateTimeText, which multiplies by it.
        m_fAniFullTime = stateInfo.Length;
        UpdateTimeText(0f);
        m_objSelectEvent?.SetActive(false);
    }

    public void OnUpdateAnimation(AnimationStateInfo stateInfo, float fAniSpeed)
    {
        var t = 0f;
        // With no state playing or none shown, the play head rests at the start.
        if (stateInfo.Id == 0 || m_AniInfo is null) SetConrtolState(AnimationControlState.ACS_STOP);
        else if (stateInfo.Id != m_AniInfo.m_AniState)
        {
            // Another state is playing than the one shown, so the shown one counts as finished and
            // the play head goes to its end.
            t = 1f;
            SetConrtolState(AnimationControlState.ACS_STOP);
        }
        else
        {
            // The whole part counts finished laps and the fraction is the place in the current
            // one: 2.25 gives 0.25. Exactly 2 would give 0, so the whole-number case below shows
            // it as 1, the end of the lap, while 0 itself stays 0. A negative time is clamped to
            // 0.
            var n = stateInfo.NormalizedTime;
            var whole = MathF.Truncate(n);
            t = n - whole;
            SetConrtolState(fAniSpeed != 0f ? AnimationControlState.ACS_PLAY : AnimationControlState.ACS_PAUSE);
            // A state that does not loop stays at its end once past it: 1.3 shows as 1 and
            // overrides the play or pause state set just above.
            if (!stateInfo.Loop && n > 1f)
            {
                t = 1f;
                SetConrtolState(AnimationControlState.ACS_STOP);
            }
            else if (whole >= 1f && n == whole) t = 1f;
            else t = Math.Clamp(t, 0f, 1f);
        }
        m_fNormalizedTime = t;
        m_UIAnimationTimeLine?.OnUpdateAnimation(t);
        UpdateTimeText(t);
    }

    /// <summary>
    /// Also used by UIEditEvent for its header, so both show times in the same format.
    /// </summary>
    public static string TimeText(float fSeconds) => QuorinFunction.FormatRemainTime(fSeconds, false, false, true, true, true, true, false);

    public void UpdateTimeText(float fNormalTime)
    {
        // The normalised time is scaled by the state's length: 0.25 of a 2-second state is shown
        // as 0.5 seconds.
        if (m_labelCurTime is not null) m_labelCurTime.Text = TimeText(m_fAniFullTime * fNormalTime);
        if (m_labelTotalTime is not null) m_labelTotalTime.Text = TimeText(m_fAniFullTime);
    }

    public void SetConrtolState(AnimationControlState eState)
    {
        // OnUpdateAnimation calls this on every report, so an unchanged state returns before
        // touching any widget.
        if (eState == m_eControlState) return;
        m_eControlState = eState;
        if (eState == AnimationControlState.ACS_NONE) return;
        var playing = eState == AnimationControlState.ACS_PLAY;
        m_objPlay?.SetActive(!playing);
        m_objPause?.SetActive(playing);
        var tint = playing ? PlayingTint : Colour.White;
        if (m_labelAddEvent is not null) m_labelAddEvent.Tint = tint;
        if (m_spriteLeft is not null) m_spriteLeft.Tint = tint;
        if (m_spriteRight is not null) m_spriteRight.Tint = tint;
    }

    public void OnClickPlay()
    {
        if (m_AniInfo is not null) OnAnimationPlayEvent?.Invoke(m_AniInfo);
    }

    public void OnClickPause() => OnAnimationPauseEvent?.Invoke();

    public void OnClickStop()
    {
        OnAnimationStopEvent?.Invoke();
        SetConrtolState(AnimationControlState.ACS_STOP);
    }

    public void OnClickLeftEventSelect() => m_UIAnimationTimeLine?.OnNextSelectEventPoint(true);

    public void OnClickRightEventSelect() => m_UIAnimationTimeLine?.OnNextSelectEventPoint(false);

    public void OnClickAddEvent()
    {
        // Refused while playing, because each report then overwrites the time that the new event
        // would be given.
        if (m_AniInfo is null || m_eControlState == AnimationControlState.ACS_PLAY || Popups is null) return;
        m_objSelectEvent?.SetActive(false);
        Popups.OpenAddEvent(m_fNormalizedTime, OnAddEventDone);
    }

    public void OnClickEditEvent()
    {
        if (m_SelectedAniEventInfo is null || Popups is null) return;
        m_objSelectEvent?.SetActive(false);
        // Closing the popup calls OnSelectedEventPoint, which brings back the selection box hidden
        // above.
        Popups.OpenEditEvent(m_SelectedAniEventInfo, m_fAniFullTime, OnEditEventDone, OnSelectedEventPoint, OnActorTransformListEvent, OnGetUnitEvent);
    }

    public void OnClickDelEvent()
    {
        if (m_SelectedAniEventInfo is null || Popups is null) return;
        // Nothing is removed yet; the event leaves the list in OnClickDelEventOK, once the
        // question is confirmed.
        Popups.AskDelete(DeleteTitle, m_SelectedAniEventInfo.m_strEventName + "\n" + DeleteQuestion, OnClickDelEventOK);
    }

    public void OnAddEventDone(AniEventInfo info)
    {
        if (m_AniInfo is null) return;
        m_AniInfo.m_listAniEvent.Add(info);
        // A stable sort: events of one time keep the order they were added in.
        var sorted = m_AniInfo.m_listAniEvent.OrderBy(static e => e.m_fEventTimeScale).ToList();
        // Refilled in place, so whoever holds this list sees the new order too.
        m_AniInfo.m_listAniEvent.Clear();
        m_AniInfo.m_listAniEvent.AddRange(sorted);
        m_UIAnimationTimeLine?.SetInfo(m_AniInfo);
        m_SelectedAniEventInfo = info;
        // Has to follow the time line's SetInfo, which builds the marks anew and leaves them all
        // unselected.
        SelectPointOf(info);
        // Goes straight on to the parameters. The event is already in the list here, but the file
        // is saved only when the edit is confirmed.
        OnClickEditEvent();
    }

    public void OnEditEventDone(AniEventInfo info)
    {
        OnSelectedEventPoint(info);
        OnSaveEvent?.Invoke();
    }

    /// <summary>The delete's confirm: the selected event leaves the shown state's list and the file is saved.</summary>
    public void OnClickDelEventOK(Action close)
    {
        if (m_SelectedAniEventInfo is null) return;
        // The question closes even if the event then turns out not to be in the list.
        close();
        if (m_AniInfo is null) return;
        // Compared by reference, since two events may share a name and a time.
        var at = m_AniInfo.m_listAniEvent.FindIndex(e => ReferenceEquals(e, m_SelectedAniEventInfo));
        // Happens when the selected event belongs to another state, as SetInfo keeps the selection
        // when the shown state changes.
        if (at < 0) return;
        m_AniInfo.m_listAniEvent.RemoveAt(at);
        m_SelectedAniEventInfo = null;
        OnSaveEvent?.Invoke();
        m_objSelectEvent?.SetActive(false);
        // The removed event's mark is still on the time line until this rebuild.
        m_UIAnimationTimeLine?.SetInfo(m_AniInfo);
    }

    public void OnSelectedEventPoint(AniEventInfo info)
    {
        m_SelectedAniEventInfo = info;
        m_objSelectEvent?.SetActive(true);
        if (m_labelSelectEventName is not null) m_labelSelectEventName.Text = info.m_strEventName ?? "";
    }

    public void OnUnselectedEventPoint() => m_objSelectEvent?.SetActive(false);

    /// <summary>The play head was dragged; without a shown state there is nothing to seek.</summary>
    public void OnAnimationSeekFrame(float fNormailzedTime)
    {
        if (m_AniInfo is not null) OnAnimationSeekFrameEvent?.Invoke(m_AniInfo.m_strAniName, fNormailzedTime);
    }

    /// <summary>Marks the mark of the event as selected, so stepping between events starts from it.</summary>
    void SelectPointOf(AniEventInfo info)
    {
        if (m_UIAnimationTimeLine is null) return;
        // Sets the marks directly instead of going through OnSelectEventPoint, so no selection
        // callback fires and the selection box stays hidden while the edit popup opens.
        foreach (var point in m_UIAnimationTimeLine.UsedPoints)
            if (ReferenceEquals(point.GetAniEventInfo(), info)) point.OnSelectEvent();
            else point.OnUnselectEvent();
    }
}
