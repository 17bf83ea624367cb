/*
 * Converts between normalised event times and horizontal positions on a bar, and manages the marks
 * that stand for the events. SetInfo returns the marks in use to a stack and takes them out again,
 * creating more only when the stack is empty. Dragging a mark writes its new time into the event,
 * while dragging the play head only asks for a seek through the callback. Selection goes through
 * OnSelectEventPoint, which keeps a single mark selected and tells the owner.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Character;

/// <summary>
/// The state's length as a bar with a play head and one mark per event on one of four rows. Its origin is the centre
/// of the bar; the bar's ends lie 4 units inside the background. Dragging a mark rewrites its event's time only: the
/// list keeps its order and nothing is saved.
/// </summary>
public sealed class UIAnimationTimeLine : Component
{
    const float EndInset = 4f;

    public RectNode? m_spriteTimeLineBG;
    /// <summary>
    /// The width the marks were last placed for; OnFrame compares against it to notice a resize.
    /// </summary>
    int m_nTimeLineBGWidth;
    public RectNode? m_tranTimeBar;
    public UITimeBar? m_UITimeBar;
    public RectNode?[] m_tranEventLine = new RectNode?[4];
    /// <summary>
    /// Kept in the order of the state's event list, which is the order that stepping follows. A
    /// mark is either here or on the stack below.
    /// </summary>
    readonly List<UIEventPoint> m_listUseEventPoint = [];
    readonly Stack<UIEventPoint> m_stackUnuseEventPoint = new();
    Action<float>? OnAniamtionSeekFrameEvent;
    Action<AniEventInfo>? OnSelectedEvent;
    Action? OnUnselectedEvent;

    /// <summary>Makes a new mark under the time line; the editor's layout supplies it.</summary>
    public Func<RectNode, UIEventPoint>? CreateEventPoint { get; set; }

    public IReadOnlyList<UIEventPoint> UsedPoints => m_listUseEventPoint;

    /// <summary>The creation step, run once its parts are in place: the play head's drag, the noted width, time 0.</summary>
    public void Wire()
    {
        m_UITimeBar?.SetEvent(OnDragTimeBar);
        m_nTimeLineBGWidth = BackgroundWidth;
        MoveTimeBar(0f);
    }

    int BackgroundWidth => (int)(m_spriteTimeLineBG?.Size.X ?? 0f);

    public void SetEvent(Action<float>? seek, Action<AniEventInfo>? selected, Action? unselected)
    {
        OnAniamtionSeekFrameEvent = seek;
        OnSelectedEvent = selected;
        OnUnselectedEvent = unselected;
    }

    public float GetTimeLineStart() => -(m_spriteTimeLineBG?.Size.X ?? 0f) / 2f + EndInset;

    public float GetTimeLineEnd() => (m_spriteTimeLineBG?.Size.X ?? 0f) / 2f - EndInset;

    /// <summary>
    /// Linear between the two ends: on a background 408 wide they are -200 and 200, so time 0.25
    /// lands at -100.
    /// </summary>
    public float CalTimeLinePosByTimeScale(float t) => GetTimeLineStart() + t * (GetTimeLineEnd() - GetTimeLineStart());

    /// <summary>
    /// The inverse of CalTimeLinePosByTimeScale. A background of 8 units or less leaves no span,
    /// and the time is then 0 rather than a division by zero.
    /// </summary>
    float TimeOf(float x)
    {
        var span = GetTimeLineEnd() - GetTimeLineStart();
        return span > 0f ? (x - GetTimeLineStart()) / span : 0f;
    }

    public void SetInfo(AniInfo? aniInfo)
    {
        // Runs even for a null state, which so clears the bar.
        InitEventPoint();
        if (aniInfo is null) return;
        foreach (var info in aniInfo.m_listAniEvent)
        {
            if (GetUnuseEventPoint() is not { } point)
            {
                // Without a factory or a rect node to hang the mark from, the event gets no mark
                // and the loop goes on.
                if (CreateEventPoint is null || Transform is not RectNode node) continue;
                point = CreateEventPoint(node);
            }
            point.SceneObject.SetActive(true);
            point.SetEvent(OnSelectEventPoint, OnEventMove);
            // Must come before Place, which reads the layer and time from the mark's event.
            point.SetInfo(info);
            Place(point);
            // A reused mark may still be selected from its last use.
            point.OnUnselectEvent();
            m_listUseEventPoint.Add(point);
        }
    }

    void Place(UIEventPoint point)
    {
        if (point.Transform is not RectNode node || point.GetAniEventInfo() is not { } info) return;
        // A layer number outside the rows goes to the nearest one: with four rows, 7 is drawn on
        // row 3 and -1 on row 0. The event's own number is not changed.
        var layer = Math.Clamp(info.m_nLayerNumberForTool, 0, m_tranEventLine.Length - 1);
        var y = m_tranEventLine[layer]?.AnchoredPosition.Y ?? 0f;
        node.AnchoredPosition = new Vector2(CalTimeLinePosByTimeScale(info.m_fEventTimeScale), y);
    }

    public void InitEventPoint()
    {
        foreach (var point in m_listUseEventPoint)
        {
            point.SceneObject.SetActive(false);
            m_stackUnuseEventPoint.Push(point);
        }
        m_listUseEventPoint.Clear();
    }

    protected override void OnFrame()
    {
        // Widths are compared as whole units, so a change from 408.2 to 408.9 moves nothing.
        if (BackgroundWidth == m_nTimeLineBGWidth) return;
        m_nTimeLineBGWidth = BackgroundWidth;
        foreach (var point in m_listUseEventPoint)
            if (point.Transform is RectNode node && point.GetAniEventInfo() is { } info)
                node.AnchoredPosition = new Vector2(CalTimeLinePosByTimeScale(info.m_fEventTimeScale), node.AnchoredPosition.Y);
    }

    public void OnUpdateAnimation(float fCurNormalTime) => MoveTimeBar(fCurNormalTime);

    void MoveTimeBar(float t)
    {
        if (m_tranTimeBar is { } bar) bar.AnchoredPosition = new Vector2(CalTimeLinePosByTimeScale(t), bar.AnchoredPosition.Y);
    }

    public void OnSelectEventPoint(UIEventPoint point)
    {
        foreach (var other in m_listUseEventPoint)
            if (!ReferenceEquals(other, point)) other.OnUnselectEvent();
        point.OnSelectEvent();
        if (point.GetAniEventInfo() is { } info) OnSelectedEvent?.Invoke(info);
    }

    /// <summary>
    /// Steps through the list and wraps round: with three marks, left from 0 gives -1 and so 2, and
    /// right from 2 gives 3 and so 0. With nothing selected there is no starting point and nothing
    /// happens.
    /// </summary>
    public void OnNextSelectEventPoint(bool bLeft)
    {
        var at = m_listUseEventPoint.FindIndex(static p => p.IsSelected());
        if (at < 0) return;
        var target = bLeft ? at - 1 : at + 1;
        if (target < 0) target = m_listUseEventPoint.Count - 1;
        if (target >= m_listUseEventPoint.Count) target = 0;
        OnSelectEventPoint(m_listUseEventPoint[target]);
    }

    public void OnEventMove(UIEventPoint point, Vector2 vDelta)
    {
        if (point.Transform is not RectNode node) return;
        // Clamping to the bar's ends keeps the time written below between 0 and 1.
        var x = Math.Clamp(node.AnchoredPosition.X + vDelta.X, GetTimeLineStart(), GetTimeLineEnd());
        node.AnchoredPosition = new Vector2(x, node.AnchoredPosition.Y);
        point.SetNormalizedTime(TimeOf(x));
    }

    public void OnDragTimeBar(Vector2 vDelta)
    {
        // The bar is not moved here; it follows when playback reports the new time through
        // OnUpdateAnimation.
        var from = m_tranTimeBar?.AnchoredPosition.X ?? GetTimeLineStart();
        var x = Math.Clamp(from + vDelta.X, GetTimeLineStart(), GetTimeLineEnd());
        OnAniamtionSeekFrameEvent?.Invoke(TimeOf(x));
    }

    public void SetUnuseEventPoint(UIEventPoint point)
    {
        // Ignoring a mark that is not in use keeps it from being pushed onto the stack twice.
        if (!m_listUseEventPoint.Contains(point)) return;
        // Lets the panel hide its selection box before the mark loses its event.
        if (point.IsSelected()) OnUnselectedEvent?.Invoke();
        point.SetInfo(null);
        m_stackUnuseEventPoint.Push(point);
        m_listUseEventPoint.Remove(point);
    }

    public UIEventPoint? GetUnuseEventPoint() => m_stackUnuseEventPoint.Count > 0 ? m_stackUnuseEventPoint.Pop() : null;
}
