using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A pressable control. It fires its click event when pressed and released over it without a drag, and only while
/// active, enabled and interactable. Its target graphic shows hover, press and disabled looks.
/// </summary>
public sealed class Button : Widget, IPointerHandler
{
    bool m_hovered;
    bool m_pressed;

    /// <summary>The click handlers: one object, which code may swap out and put back.</summary>
    public UiEvent OnClick
    {
        get;
        set => field = value ?? new UiEvent();
    } = new();

    /// <summary>The graphic that shows the looks; the first graphic on the button's object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Colour NormalColour { get; set; } = Colour.White;

    public Colour HoverColour { get; set; } = new(1.12f, 1.12f, 1.12f);

    public Colour PressedColour { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Colour DisabledColour { get; set; } = new(0.5f, 0.5f, 0.5f, 0.7f);

    /// <summary>Scales the look colours, 1 to 5.</summary>
    public float ColourMultiplier
    {
        get;
        set => field = Math.Clamp(value, 1f, 5f);
    } = 1f;

    public bool IsHovered => m_hovered;

    public bool IsPressed => m_pressed;

    public PointerKinds HandledKinds => PointerKinds.Press | PointerKinds.Click | PointerKinds.Hover;

    /// <summary>Clicks from code, under the same switches as the pointer. True when it fired.</summary>
    public bool Press()
    {
        if (!IsInteractive) return false;
        OnClick.Invoke();
        return true;
    }

    void IPointerHandler.OnPointerDown(in PointerInfo pointer)
    {
        m_pressed = true;
        UpdateLook();
    }

    void IPointerHandler.OnPointerUp(in PointerInfo pointer)
    {
        m_pressed = false;
        UpdateLook();
    }

    void IPointerHandler.OnClick(in PointerInfo pointer) => Press();

    void IPointerHandler.OnPointerEnter(in PointerInfo pointer)
    {
        m_hovered = true;
        UpdateLook();
    }

    void IPointerHandler.OnPointerExit(in PointerInfo pointer)
    {
        m_hovered = false;
        UpdateLook();
    }

    protected override void OnActivate() => UpdateLook();

    protected override void OnDeactivate()
    {
        m_pressed = false;
        m_hovered = false;
    }

    // Groups above may change at any time, so the look is refreshed every frame.
    protected override void OnLateFrame() => UpdateLook();

    protected override void OnInteractableChanged() => UpdateLook();

    void UpdateLook()
    {
        if (!IsAttached) return;
        var target = TargetGraphic ?? SceneObject.GetComponent<Graphic>();
        if (target is null) return;
        var look = !IsInteractive ? DisabledColour : m_pressed ? PressedColour : m_hovered ? HoverColour : NormalColour;
        target.Tint = new Colour(look.R * ColourMultiplier, look.G * ColourMultiplier, look.B * ColourMultiplier, look.A);
    }
}
