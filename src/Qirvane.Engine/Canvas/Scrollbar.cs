using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A bar with a handle: value 0 at the bottom (or left) to 1 at the top (or right), handle size as a fraction.
/// The value reads back exactly what was set.
/// </summary>
public sealed class Scrollbar : Widget, IPointerHandler
{
    float m_grab;
    bool m_silent;

    public UiEvent<float> OnValueChanged { get; set; } = new();

    public RectNode? HandleNode { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Clamped to 0..1 (NaN counts as 0); a change raises the event.</summary>
    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var changed = !value.Equals(field);
            field = value;
            UpdateHandle();
            if (changed && !m_silent) OnValueChanged.Invoke(value);
        }
    }

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float Size
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    } = 1f;

    public void SetValueWithoutNotify(float value)
    {
        m_silent = true;
        try
        {
            Value = value;
        }
        finally
        {
            m_silent = false;
        }
    }

    public PointerKinds HandledKinds => PointerKinds.Press | PointerKinds.Drag;

    void UpdateHandle()
    {
        if (HandleNode is not { } handle) return;
        var start = (1f - Size) * Value;
        var end = start + Size;
        handle.AnchorMin = Vertical ? new Vector2(0f, start) : new Vector2(start, 0f);
        handle.AnchorMax = Vertical ? new Vector2(1f, end) : new Vector2(end, 1f);
    }

    protected override void OnCreate() => UpdateHandle();

    float Along(in PointerInfo pointer)
    {
        if (Transform is not RectNode node) return 0f;
        var local = pointer.LocalPosition(node);
        var rect = node.Rect;
        return Vertical ? (local.Y - rect.Y) / MathF.Max(rect.Height, 1e-6f) : (local.X - rect.X) / MathF.Max(rect.Width, 1e-6f);
    }

    void IPointerHandler.OnPointerDown(in PointerInfo pointer)
    {
        if (!IsInteractive) return;
        var at = Along(pointer);
        var start = (1f - Size) * Value;
        // Pressing on the handle keeps the grab point; pressing beside it jumps there.
        m_grab = at >= start && at <= start + Size ? at - start : Size * 0.5f;
        Follow(at);
    }

    void IPointerHandler.OnDrag(in PointerInfo pointer)
    {
        if (IsInteractive) Follow(Along(pointer));
    }

    void Follow(float at)
    {
        var room = 1f - Size;
        if (room <= 0f) return;
        Value = (at - m_grab) / room;
    }
}
