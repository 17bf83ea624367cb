namespace Qirvane.Engine.Canvas;

/// <summary>
/// A component that takes pointer events. Events go to the innermost running handler, walking up from the graphic
/// under the pointer, that lists the event's kind in <see cref="HandledKinds"/>.
/// </summary>
public interface IPointerHandler
{
    PointerKinds HandledKinds { get; }

    void OnPointerDown(in PointerInfo pointer) { }

    /// <summary>Sent to the component that took the press, wherever the pointer is released.</summary>
    void OnPointerUp(in PointerInfo pointer) { }

    /// <summary>Pressed and released over the same handler without dragging.</summary>
    void OnClick(in PointerInfo pointer) { }

    void OnDoubleClick(in PointerInfo pointer) { }

    void OnPointerEnter(in PointerInfo pointer) { }

    void OnPointerExit(in PointerInfo pointer) { }

    void OnBeginDrag(in PointerInfo pointer) { }

    void OnDrag(in PointerInfo pointer) { }

    void OnEndDrag(in PointerInfo pointer) { }

    void OnScroll(in PointerInfo pointer) { }
}
