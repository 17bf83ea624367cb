/*
 * Ties a mark on the time line to one event record and passes clicks and drags to its owner. It
 * neither selects nor moves itself: the owner's callbacks receive the mark, and the owner answers
 * through OnSelectEvent, OnUnselectEvent or SetNormalizedTime. SetInfo must have given it a record
 * before drags are reported.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Character;

/// <summary>One event's mark on the time line: a click selects it, a drag moves it along the line.</summary>
public sealed class UIEventPoint : Component, IPointerHandler
{
    public const string PlainSprite = "tool_icon_mark_a", SelectedSprite = "tool_icon_mark_b";
    static readonly Colour PlainColour = new(0.86f, 0.88f, 0.92f, 1f), SelectedColour = new(1f, 0.74f, 0.2f, 1f);

    AniEventInfo? m_getAniEventInfo;
    public Image? m_sprite;
    bool m_bSelect;
    Action<UIEventPoint>? OnSelectedEvent;
    Action<UIEventPoint, Vector2>? OnEventMoveEvent;

    public PointerKinds HandledKinds => PointerKinds.Click | PointerKinds.Drag;

    public void SetEvent(Action<UIEventPoint>? selectedEvent, Action<UIEventPoint, Vector2>? eventMoveEvent)
    {
        OnSelectedEvent = selectedEvent;
        OnEventMoveEvent = eventMoveEvent;
    }

    public void SetInfo(AniEventInfo? info) => m_getAniEventInfo = info;

    public AniEventInfo? GetAniEventInfo() => m_getAniEventInfo;

    /// <summary>
    /// Writes straight into the record held by the mark, so whoever shares that record sees the new
    /// time; the mark's own position is untouched.
    /// </summary>
    public void SetNormalizedTime(float fTime)
    {
        if (m_getAniEventInfo is not null) m_getAniEventInfo.m_fEventTimeScale = fTime;
    }

    public void OnSelectEvent() => Mark(true);

    public void OnUnselectEvent() => Mark(false);

    void Mark(bool selected)
    {
        // Set before the image check, so IsSelected and SpriteName are right even without an
        // image.
        m_bSelect = selected;
        if (m_sprite is null) return;
        // The marks are drawn in code; the sprite names stay for a skin that brings them.
        m_sprite.Colour = selected ? SelectedColour : PlainColour;
    }

    public bool IsSelected() => m_bSelect;

    public string SpriteName => m_bSelect ? SelectedSprite : PlainSprite;

    public void OnClick() => OnSelectedEvent?.Invoke(this);

    public void OnDrag(Vector2 delta)
    {
        if (m_getAniEventInfo is not null) OnEventMoveEvent?.Invoke(this, delta);
    }

    void IPointerHandler.OnClick(in PointerInfo pointer) => OnClick();

    /// <summary>
    /// The movement is measured in the parent's space, where the mark is placed; without a parent
    /// node the canvas movement is used.
    /// </summary>
    void IPointerHandler.OnDrag(in PointerInfo pointer) => OnDrag(Transform is RectNode node && node.ParentNode is { } parent ? pointer.LocalDelta(parent) : pointer.CanvasDelta);
}
