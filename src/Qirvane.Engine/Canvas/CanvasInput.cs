/*
 * Turns one frame of mouse state into hover, press, click, drag, scroll and typing calls on canvas
 * components. Run places the canvases, finds the graphic under the pointer, then updates hover
 * before handling the left button, the wheel and the focused text input. Find walks up from that
 * graphic to a target object, and Send calls the matching handlers on it. Press stores its targets
 * in fields that Move and Release use on later frames, so a gesture stays with the objects it
 * began on.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Frame step 2: sends the pointer to the canvases. The highest-depth shown canvas with a graphic under the pointer
/// takes it; otherwise it falls through to the world. The press handler always hears the release, wherever it
/// happens; a drag that begins cancels the click.
/// </summary>
public sealed class CanvasInput : IFrameSystem
{
    /// <summary>Screen units the pointer must travel before a press turns into a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Real seconds within which a second click on the same handler is a double click.</summary>
    public const double DoubleClickSeconds = 0.35;

    readonly CanvasRegistry m_registry;
    readonly List<Canvas> m_topFirst = [];
    readonly List<IPointerHandler> m_hovered = [];
    /// <summary>
    /// Swapped in content with m_hovered at the end of UpdateHover; both lists are reused from
    /// frame to frame.
    /// </summary>
    readonly List<IPointerHandler> m_nowHovered = [];
    InputState? m_input;

    /// <summary>
    /// The press, click and drag targets are looked up separately, so one press can serve several
    /// objects: a button may take the click while a list above it takes the drag.
    /// </summary>
    SceneObject? m_press;
    SceneObject? m_click;
    SceneObject? m_drag;
    Canvas? m_pressCanvas;
    /// <summary>
    /// True from a press on a graphic until the release, even when no handler was found for it.
    /// </summary>
    bool m_pressing;
    bool m_dragging;
    Vector2 m_pressScreen;
    Vector2 m_lastScreen;
    SceneObject? m_lastClick;
    /// <summary>
    /// Makes the gap before the first click infinite, so that click cannot count as a repeat.
    /// </summary>
    double m_lastClickTime = double.NegativeInfinity;
    int m_clickCount;

    internal CanvasInput(CanvasRegistry registry) => m_registry = registry;

    public FramePhase Phase => FramePhase.CanvasInput;

    /// <summary>The graphic under the pointer this frame, on the canvas that takes the pointer.</summary>
    public Graphic? HitGraphic { get; private set; }

    public Canvas? HitCanvas { get; private set; }

    /// <summary>True when the pointer is over a graphic that counts as interface (a background box does not).</summary>
    public bool IsPointerOverInterface => HitGraphic is { CountsAsInterface: true };

    /// <summary>The text input that takes typed text, if any.</summary>
    public TextInput? Focused { get; internal set; }

    public bool IsDragging => m_dragging;

    public void Run(World world)
    {
        // Looked up again each frame until an input state is found, then kept.
        m_input ??= world.TryGetService<InputState>() ?? world.FindSystem<InputSystem>()?.State;
        // Placement comes before the raycast, so the hit test uses this frame's layout.
        m_registry.PlaceAll();
        if (m_input is not { } input) return;

        var screen = input.Pointer;
        Canvas? canvas = null;
        var hit = input.PointerInside ? Raycast(screen, out canvas) : null;
        HitGraphic = hit;
        HitCanvas = canvas;
        var delta = screen - m_lastScreen;
        m_lastScreen = screen;
        // Built before Press runs, so PressScreen and ClickCount still hold the values of the
        // previous press and click; Press and Release replace them where they matter.
        var info = new PointerInfo(screen, delta, m_pressScreen, input.Wheel, m_clickCount, canvas, hit);

        UpdateHover(hit, info);

        if (input.Pressed(Key.MouseLeft)) Press(hit, canvas, screen, info);
        else if (m_pressing && input.Held(Key.MouseLeft)) Move(screen, info with { Canvas = m_pressCanvas ?? canvas });
        // A separate test, not an else, so a press and release reported in the same frame are both
        // handled. The press canvas stays in the info even when the pointer has left it.
        if (input.Released(Key.MouseLeft) && m_pressing) Release(hit, info with { Canvas = m_pressCanvas ?? canvas });

        if (hit is not null && (input.Wheel.X != 0f || input.Wheel.Y != 0f))
            Send(Find(hit, PointerKinds.Scroll), PointerKinds.Scroll, Step.Scroll, info);

        // Comes after the press handling, so an input blurred by this frame's press has lost focus
        // before keys are handed out.
        if (Focused is { } focused)
        {
            if (Component.Alive(focused) && focused.IsRunning) focused.TakeKeys(input);
            else Focused = null;
        }
    }

    /// <summary>The topmost graphic under a screen point on the highest-depth canvas that has one.</summary>
    public Graphic? Raycast(Vector2 screen, out Canvas? canvas)
    {
        m_registry.ShownTopFirst(m_topFirst);
        for (var i = 0; i < m_topFirst.Count; i++)
        {
            if (m_topFirst[i].Raycast(screen) is { } graphic)
            {
                canvas = m_topFirst[i];
                return graphic;
            }
        }
        canvas = null;
        return null;
    }

    /// <summary>Every graphic under a screen point on every shown canvas, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<Graphic> into)
    {
        m_registry.ShownTopFirst(m_topFirst);
        for (var i = 0; i < m_topFirst.Count; i++) m_topFirst[i].RaycastAll(screen, into);
    }

    /// <summary>
    /// The innermost object at or above <paramref name="graphic"/> with a running handler of <paramref name="kind"/>;
    /// every such handler on it hears the event.
    /// </summary>
    public static SceneObject? Find(Graphic? graphic, PointerKinds kind)
    {
        if (graphic is null || !graphic.IsAttached) return null;
        // An object is tested before the canvas check, so a handler on the root canvas itself can
        // still be found. Nested canvases do not stop the walk.
        for (Transform? walk = graphic.Transform; walk is not null; walk = walk.Parent)
        {
            if (Handles(walk.SceneObject, kind)) return walk.SceneObject;
            if (walk.SceneObject.GetComponent<Canvas>() is { } canvas && !canvas.IsNested) break;
        }
        return null;
    }

    static bool Handles(SceneObject? obj, PointerKinds kind)
    {
        if (obj is null || !obj.IsAlive) return false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler handler and Component { IsRunning: true } && (handler.HandledKinds & kind) != 0)
                return true;
        return false;
    }

    /// <summary>
    /// Needed beside PointerKinds because one kind covers several calls: Press means down and up,
    /// Drag means begin, move and end.
    /// </summary>
    enum Step
    {
        Down,
        Up,
        Click,
        DoubleClick,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    static void Send(SceneObject? obj, PointerKinds kind, Step step, in PointerInfo info)
    {
        // Targets are kept across frames and may have died since the press, so life and running
        // state are checked again at each send.
        if (obj is null || !obj.IsAlive) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPointerHandler handler || components[i] is not Component { IsRunning: true }) continue;
            if ((handler.HandledKinds & kind) == 0) continue;
            switch (step)
            {
                case Step.Down: handler.OnPointerDown(info); break;
                case Step.Up: handler.OnPointerUp(info); break;
                case Step.Click: handler.OnClick(info); break;
                case Step.DoubleClick: handler.OnDoubleClick(info); break;
                case Step.BeginDrag: handler.OnBeginDrag(info); break;
                case Step.Drag: handler.OnDrag(info); break;
                case Step.EndDrag: handler.OnEndDrag(info); break;
                case Step.Scroll: handler.OnScroll(info); break;
            }
        }
    }

    /// <summary>
    /// Unlike Find, this gathers hover handlers on the whole chain of parents. Moving from button A
    /// to button B inside panel P sends exit to A and enter to B, while P hears nothing.
    /// </summary>
    void UpdateHover(Graphic? hit, in PointerInfo info)
    {
        m_nowHovered.Clear();
        if (hit is not null)
        {
            for (Transform? walk = hit.Transform; walk is not null; walk = walk.Parent)
            {
                var components = walk.SceneObject.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is IPointerHandler handler and Component { IsRunning: true } && (handler.HandledKinds & PointerKinds.Hover) != 0)
                        m_nowHovered.Add(handler);
                if (walk.SceneObject.GetComponent<Canvas>() is { } canvas && !canvas.IsNested) break;
            }
        }
        // Tests for destroyed rather than running, so a handler switched off under the pointer
        // still gets its exit.
        for (var i = 0; i < m_hovered.Count; i++)
            if (!m_nowHovered.Contains(m_hovered[i]) && m_hovered[i] is Component { IsDestroyed: false }) m_hovered[i].OnPointerExit(info);
        for (var i = 0; i < m_nowHovered.Count; i++)
            if (!m_hovered.Contains(m_nowHovered[i])) m_nowHovered[i].OnPointerEnter(info);
        m_hovered.Clear();
        m_hovered.AddRange(m_nowHovered);
    }

    void Press(Graphic? hit, Canvas? canvas, Vector2 screen, in PointerInfo info)
    {
        // A press that hits no graphic starts no gesture, so Move and Release are skipped for it.
        m_pressing = hit is not null;
        m_dragging = false;
        m_pressScreen = screen;
        m_pressCanvas = canvas;
        m_press = Find(hit, PointerKinds.Press);
        m_click = Find(hit, PointerKinds.Click | PointerKinds.DoubleClick);
        m_drag = Find(hit, PointerKinds.Drag);
        // Focus survives only a press whose target is the focused input's own object; pressing
        // empty space blurs it.
        if (Focused is { } focused && (m_press is null || focused.SceneObject != m_press)) focused.Blur();
        Send(m_press, PointerKinds.Press, Step.Down, info with { PressScreen = screen });
    }

    void Move(Vector2 screen, in PointerInfo info)
    {
        // Distance is measured from the press point: (100, 100) to (106, 108) is exactly 10 and
        // starts the drag. Without a drag target the click survives any distance.
        if (!m_dragging && m_drag is not null && Vector2.Distance(screen, m_pressScreen) >= DragThreshold)
        {
            m_dragging = true;
            m_click = null;
            Send(m_drag, PointerKinds.Drag, Step.BeginDrag, info);
        }
        else if (m_dragging && (info.ScreenDelta.X != 0f || info.ScreenDelta.Y != 0f))
        {
            Send(m_drag, PointerKinds.Drag, Step.Drag, info);
        }
    }

    void Release(Graphic? hit, in PointerInfo info)
    {
        m_pressing = false;
        Send(m_press, PointerKinds.Press, Step.Up, info);

        if (m_dragging)
        {
            // Cleared before the send, so IsDragging is already false inside OnEndDrag.
            m_dragging = false;
            Send(m_drag, PointerKinds.Drag, Step.EndDrag, info);
        }
        else if (m_click is not null && ReferenceEquals(Find(hit, PointerKinds.Click | PointerKinds.DoubleClick), m_click))
        {
            var now = m_registry.World.Clock.RealTimeSinceStart;
            // Each gap is measured from the previous click. Clicks on one object at 1.0, 1.3 and
            // 1.6 seconds count 1, 2, 3, and only the second also sends a double click; another at
            // 2.1 starts again at 1.
            m_clickCount = ReferenceEquals(m_lastClick, m_click) && now - m_lastClickTime <= DoubleClickSeconds ? m_clickCount + 1 : 1;
            m_lastClick = m_click;
            m_lastClickTime = now;
            var clicked = info with { ClickCount = m_clickCount };
            Send(m_click, PointerKinds.Click, Step.Click, clicked);
            if (m_clickCount == 2) Send(m_click, PointerKinds.DoubleClick, Step.DoubleClick, clicked);
        }
        // The gesture's targets are dropped, but m_lastClick stays so the next click can be
        // compared with it.
        m_press = null;
        m_click = null;
        m_drag = null;
        m_pressCanvas = null;
    }
}
