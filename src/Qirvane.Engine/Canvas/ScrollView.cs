using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Moves its content inside a clipping viewport: drag, wheel, inertia, elastic ends or clamping, each axis switchable.
/// Lists write the content's local position and size and read its anchored position (0 at the start, y &gt; 0
/// scrolled down, x &lt; 0 scrolled right). Movement is applied in frame step 8, and the change event follows any
/// movement, by code too, by the next frame and never from inside a handler.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    /// <summary>Canvas units a wheel notch moves at a sensitivity of 1.</summary>
    public const float UnitsPerNotch = 40f;

    CanvasRegistry? m_registry;
    Action<float>? m_onHorizontalBar;
    Action<float>? m_onVerticalBar;
    bool m_listening;
    Vector2 m_velocity;
    bool m_dragging;
    bool m_hasDragTarget;
    Vector2 m_dragTarget;
    Vector2 m_pointerStart;
    Vector2 m_contentStart;
    Vector2 m_wheel;
    Vector2 m_lastPosition;
    Vector2 m_lastContentSize;
    Vector2 m_lastViewSize;
    bool m_moving;

    /// <summary>What moves. Its state when set (or at create) is the start the change event compares against.</summary>
    public RectNode? Content
    {
        get;
        set
        {
            field = value;
            Remember();
        }
    }

    /// <summary>Bounds of the content in its own local units, set by code, used instead of its rectangle.</summary>
    public PixelRect? ContentBounds { get; set; }

    /// <summary>The clipping area; the scroll view's own node when not set.</summary>
    public RectNode? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds-ish the content takes to spring back past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Content units per second.</summary>
    public Vector2 Velocity
    {
        get => m_velocity;
        set => m_velocity = value;
    }

    public bool IsDragging => m_dragging;

    /// <summary>Raised in step 8 of any frame in which the content moved or changed size, with the normalised position.</summary>
    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    public UiEvent OnDragStarted { get; set; } = new();

    public UiEvent OnDragEnded { get; set; } = new();

    /// <summary>Raised when coasting or springing back comes to rest.</summary>
    public UiEvent OnStopped { get; set; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get;
        set
        {
            Unlisten();
            field = value;
            if (IsCreated) Listen();
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get;
        set
        {
            Unlisten();
            field = value;
            if (IsCreated) Listen();
        }
    }

    // Bars are listened to from create on, so that copies of a template hear their own bars.
    void Listen()
    {
        if (m_listening) return;
        m_listening = true;
        m_onHorizontalBar ??= v => FromScrollbar(0, v);
        m_onVerticalBar ??= v => FromScrollbar(1, v);
        HorizontalScrollbar?.OnValueChanged.AddListener(m_onHorizontalBar);
        VerticalScrollbar?.OnValueChanged.AddListener(m_onVerticalBar);
    }

    void Unlisten()
    {
        if (!m_listening) return;
        m_listening = false;
        if (m_onHorizontalBar is not null) HorizontalScrollbar?.OnValueChanged.RemoveListener(m_onHorizontalBar);
        if (m_onVerticalBar is not null) VerticalScrollbar?.OnValueChanged.RemoveListener(m_onVerticalBar);
    }

    public PointerKinds HandledKinds => PointerKinds.Drag | PointerKinds.Scroll;

    RectNode? View => Viewport ?? Transform as RectNode;

    /// <summary>0 = left, 1 = right; when the content fits, 1 if it sits right of the view's left edge, else 0.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalised(0);
        set => SetNormalised(0, value);
    }

    /// <summary>1 = top, 0 = bottom; when the content fits, 1 if it hangs below the view's bottom edge, else 0.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalised(1);
        set => SetNormalised(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(Normalised(0), Normalised(1));
        set
        {
            SetNormalised(0, value.X);
            SetNormalised(1, value.Y);
        }
    }

    /// <summary>Stops coasting and springing.</summary>
    public void StopMovement() => m_velocity = Vector2.Zero;

    /// <summary>Back to the start (top, left) at once, at rest.</summary>
    public void ResetPosition()
    {
        StopMovement();
        NormalizedPosition = new Vector2(0f, 1f);
    }

    protected override void OnCreate()
    {
        m_registry = CanvasRegistry.For(World);
        m_registry.AddScrollView(this);
        Listen();
        Remember();
    }

    protected override void OnDestroy()
    {
        Unlisten();
        m_registry?.RemoveScrollView(this);
    }

    protected override void OnDeactivate()
    {
        m_dragging = false;
        m_hasDragTarget = false;
        m_velocity = Vector2.Zero;
    }

    /// <summary>The content's rectangle and the view's, both in the view's local units.</summary>
    bool Bounds(out PixelRect content, out PixelRect view)
    {
        content = default;
        view = default;
        if (Content is not { } node || View is not { } viewNode) return false;
        view = viewNode.Rect;
        var m = RelativeMatrix(viewNode, node);
        content = m.Bounds(ContentBounds ?? node.Rect);
        return true;
    }

    static CanvasMatrix RelativeMatrix(Transform ancestor, Transform node)
    {
        if (node.Parent is null || node == ancestor) return CanvasMatrix.ScaleTranslate(1f, Vector2.Zero);
        if (node.Parent == ancestor) return CanvasMatrix.ScaleTranslate(1f, Vector2.Zero).Then(node);
        return RelativeMatrix(ancestor, node.Parent).Then(node);
    }

    float Normalised(int axis)
    {
        if (!Bounds(out var content, out var view)) return axis == 1 ? 1f : 0f;
        var contentMin = axis == 0 ? content.XMin : content.YMin;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    void SetNormalised(int axis, float value)
    {
        if (float.IsNaN(value) || float.IsInfinity(value)) value = axis == 1 ? 1f : 0f;
        if (!Bounds(out var content, out var view) || Content is not { } node) return;
        var contentMin = axis == 0 ? content.XMin : content.YMin;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var delta = viewMin - value * hidden - contentMin;
        if (delta == 0f) return;
        var position = node.AnchoredPosition;
        node.AnchoredPosition = axis == 0 ? new Vector2(position.X + delta, position.Y) : new Vector2(position.X, position.Y + delta);
    }

    void FromScrollbar(int axis, float value)
    {
        if (!Bounds(out var content, out var view)) return;
        // With nothing hidden a bar has nothing to move; keeping the content still lets the bar read back its value.
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f) return;
        SetNormalised(axis, value);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit within the view.</summary>
    Vector2 Offset(PixelRect content, PixelRect view, Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == ScrollMovement.Unrestricted) return offset;
        if (Horizontal) offset.X = AxisOffset(content.XMin + delta.X, content.XMax + delta.X, view.XMin, view.XMax, startAtMin: true);
        if (Vertical) offset.Y = AxisOffset(content.YMin + delta.Y, content.YMax + delta.Y, view.YMin, view.YMax, startAtMin: false);
        return offset;
    }

    static float AxisOffset(float min, float max, float viewMin, float viewMax, bool startAtMin)
    {
        // Content smaller than the view rests at the start: left, or top.
        if (max - min <= viewMax - viewMin) return startAtMin ? viewMin - min : viewMax - max;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    internal void Step(float dt)
    {
        if (Content is not { } node || !Bounds(out var content, out var view))
        {
            RaiseIfChanged();
            return;
        }
        var position = node.AnchoredPosition;
        var before = position;

        if (m_dragging && m_hasDragTarget)
        {
            var target = m_dragTarget;
            var offset = Offset(content, view, target - position);
            if (Movement == ScrollMovement.Elastic)
            {
                // Past an end the content follows the pointer less and less, up to a view's length.
                if (offset.X != 0f) target.X += offset.X - Rubber(offset.X, view.Width);
                if (offset.Y != 0f) target.Y += offset.Y - Rubber(offset.Y, view.Height);
            }
            else if (Movement == ScrollMovement.Clamped)
            {
                target += offset;
            }
            if (dt > 0f) m_velocity = Vector2.Lerp(m_velocity, (target - position) / dt, MathF.Min(1f, dt * 10f));
            position = target;
        }
        else if (!m_dragging)
        {
            if (m_wheel.X != 0f || m_wheel.Y != 0f)
            {
                var moved = position + m_wheel;
                m_wheel = Vector2.Zero;
                if (Movement != ScrollMovement.Unrestricted) moved += Offset(content, view, moved - position);
                position = moved;
                m_velocity = Vector2.Zero;
            }
            var offset = Offset(content, view, position - node.AnchoredPosition);
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? m_velocity.X : m_velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (Movement == ScrollMovement.Elastic && off != 0f)
                {
                    // Spring back over about Elasticity seconds.
                    var k = Elasticity <= 0f ? 1f : MathF.Min(1f, dt / Elasticity);
                    p += off * k;
                    v = 0f;
                    if (MathF.Abs(off * (1f - k)) < 0.5f) p += off * (1f - k);
                }
                else if (Inertia && v != 0f)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0)
                {
                    position.X = p;
                    m_velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    m_velocity.Y = v;
                }
            }
            if (Movement == ScrollMovement.Clamped) position += Offset(content, view, position - node.AnchoredPosition);
        }

        if (!Horizontal) position.X = before.X;
        if (!Vertical) position.Y = before.Y;
        if (!position.Equals(before)) node.AnchoredPosition = position;

        var moving = m_dragging || m_velocity.X != 0f || m_velocity.Y != 0f || !position.Equals(before);
        UpdateScrollbars();
        RaiseIfChanged();
        if (m_moving && !moving && !m_dragging) OnStopped.Invoke();
        m_moving = moving;
    }

    void UpdateScrollbars()
    {
        if (!Bounds(out var content, out var view)) return;
        UpdateBar(HorizontalScrollbar, 0, content.Width, view.Width);
        UpdateBar(VerticalScrollbar, 1, content.Height, view.Height);
    }

    void UpdateBar(Scrollbar? bar, int axis, float contentSize, float viewSize)
    {
        if (bar is null) return;
        if (contentSize <= viewSize)
        {
            bar.Size = 1f;
            return;
        }
        bar.Size = viewSize / contentSize;
        var value = Math.Clamp(Normalised(axis), 0f, 1f);
        if (value < 1e-4f) value = 0f;
        else if (value > 1f - 1e-4f) value = 1f;
        if (MathF.Abs(bar.Value - value) > 1e-4f || (value is 0f or 1f && !bar.Value.Equals(value))) bar.SetValueWithoutNotify(value);
    }

    void Remember()
    {
        if (Content is { } node)
        {
            m_lastPosition = node.AnchoredPosition;
            m_lastContentSize = node.Size;
        }
        m_lastViewSize = View?.Size ?? Vector2.Zero;
    }

    void RaiseIfChanged()
    {
        var position = Content?.AnchoredPosition ?? Vector2.Zero;
        var size = Content?.Size ?? Vector2.Zero;
        var viewSize = View?.Size ?? Vector2.Zero;
        if (position.Equals(m_lastPosition) && size.Equals(m_lastContentSize) && viewSize.Equals(m_lastViewSize)) return;
        // Remember first: a handler that moves the content again is heard next frame, not from inside itself.
        m_lastPosition = position;
        m_lastContentSize = size;
        m_lastViewSize = viewSize;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    void IPointerHandler.OnBeginDrag(in PointerInfo pointer)
    {
        if (Content is not { } node || View is not { } view) return;
        m_dragging = true;
        m_hasDragTarget = false;
        m_velocity = Vector2.Zero;
        m_pointerStart = pointer.LocalPosition(view);
        m_contentStart = node.AnchoredPosition;
        OnDragStarted.Invoke();
    }

    void IPointerHandler.OnDrag(in PointerInfo pointer)
    {
        if (!m_dragging || View is not { } view) return;
        var moved = pointer.LocalPosition(view) - m_pointerStart;
        m_dragTarget = m_contentStart + new Vector2(Horizontal ? moved.X : 0f, Vertical ? moved.Y : 0f);
        m_hasDragTarget = true;
    }

    void IPointerHandler.OnEndDrag(in PointerInfo pointer)
    {
        if (!m_dragging) return;
        m_dragging = false;
        m_hasDragTarget = false;
        if (!Inertia) m_velocity = Vector2.Zero;
        OnDragEnded.Invoke();
    }

    void IPointerHandler.OnScroll(in PointerInfo pointer)
    {
        var notches = pointer.Wheel;
        var amount = UnitsPerNotch * ScrollSensitivity;
        // Wheel away from the user shows what is above: the content goes down. A sideways list takes the wheel sideways.
        if (Vertical) m_wheel.Y -= notches.Y * amount;
        if (Horizontal) m_wheel.X += (Vertical ? notches.X : notches.Y + notches.X) * amount;
    }
}
