/*
 * Forwards drags of the play head to the callback given in SetEvent, measured in the parent's
 * space or, without a parent node, on the canvas; the bar doesn't move itself.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Editors.Character;

/// <summary>The time line's play head: dragging it seeks the animation.</summary>
public sealed class UITimeBar : Component, IPointerHandler
{
    Action<Vector2>? OnDragEvent;

    public PointerKinds HandledKinds => PointerKinds.Drag;

    public void SetEvent(Action<Vector2>? dragEvent) => OnDragEvent = dragEvent;

    public void OnDrag(Vector2 delta) => OnDragEvent?.Invoke(delta);

    void IPointerHandler.OnDrag(in PointerInfo pointer) => OnDrag(Transform is RectNode node && node.ParentNode is { } parent ? pointer.LocalDelta(parent) : pointer.CanvasDelta);
}
