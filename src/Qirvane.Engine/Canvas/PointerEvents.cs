namespace Qirvane.Engine.Canvas;

/// <summary>
/// Pointer events as bindable events, for controls that are not buttons: press and release, click, double click,
/// hover in and out, drag with its movement, wheel. It takes only the kinds that have handlers, so a drag with no
/// handler here still reaches the scroll view above.
/// </summary>
public sealed class PointerEvents : Widget, IPointerHandler
{
    public UiEvent<PointerInfo> OnDown { get; set; } = new();

    public UiEvent<PointerInfo> OnUp { get; set; } = new();

    public UiEvent<PointerInfo> OnClicked { get; set; } = new();

    public UiEvent<PointerInfo> OnDoubleClicked { get; set; } = new();

    public UiEvent<PointerInfo> OnEnter { get; set; } = new();

    public UiEvent<PointerInfo> OnExit { get; set; } = new();

    public UiEvent<PointerInfo> OnDragStart { get; set; } = new();

    /// <summary>Each frame the pointer moves while dragging; <see cref="PointerInfo.CanvasDelta"/> is the movement.</summary>
    public UiEvent<PointerInfo> OnDragged { get; set; } = new();

    public UiEvent<PointerInfo> OnDragEnd { get; set; } = new();

    public UiEvent<PointerInfo> OnWheel { get; set; } = new();

    public bool IsHovered { get; private set; }

    public PointerKinds HandledKinds =>
        (OnDown.Count + OnUp.Count > 0 ? PointerKinds.Press : 0)
        | (OnClicked.Count > 0 ? PointerKinds.Click : 0)
        | (OnDoubleClicked.Count > 0 ? PointerKinds.DoubleClick : 0)
        | (OnEnter.Count + OnExit.Count > 0 ? PointerKinds.Hover : 0)
        | (OnDragStart.Count + OnDragged.Count + OnDragEnd.Count > 0 ? PointerKinds.Drag : 0)
        | (OnWheel.Count > 0 ? PointerKinds.Scroll : 0);

    void IPointerHandler.OnPointerDown(in PointerInfo pointer)
    {
        if (IsInteractive) OnDown.Invoke(pointer);
    }

    void IPointerHandler.OnPointerUp(in PointerInfo pointer)
    {
        if (IsInteractive) OnUp.Invoke(pointer);
    }

    void IPointerHandler.OnClick(in PointerInfo pointer)
    {
        if (IsInteractive) OnClicked.Invoke(pointer);
    }

    void IPointerHandler.OnDoubleClick(in PointerInfo pointer)
    {
        if (IsInteractive) OnDoubleClicked.Invoke(pointer);
    }

    void IPointerHandler.OnPointerEnter(in PointerInfo pointer)
    {
        IsHovered = true;
        OnEnter.Invoke(pointer);
    }

    void IPointerHandler.OnPointerExit(in PointerInfo pointer)
    {
        IsHovered = false;
        OnExit.Invoke(pointer);
    }

    void IPointerHandler.OnBeginDrag(in PointerInfo pointer) => OnDragStart.Invoke(pointer);

    void IPointerHandler.OnDrag(in PointerInfo pointer) => OnDragged.Invoke(pointer);

    void IPointerHandler.OnEndDrag(in PointerInfo pointer) => OnDragEnd.Invoke(pointer);

    void IPointerHandler.OnScroll(in PointerInfo pointer) => OnWheel.Invoke(pointer);
}
