using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A bar with a handle: value 0 at the bottom (or left) to 1 at the top (or right), handle size as a fraction.
/// The value reads back exactly what was set.
/// </summary>
public sealed class Scrollbar : Widget, IPointerHandler
{
    float m_value;
    float m_size = 1f;
    float m_grab;

    public UiEvent<float> OnValueChanged { get; set; } = new();

    public RectNode? HandleNode { get; set; }

    public bool Vertical { get; set; } = true;

    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float Size
    {
        get => m_size;
        set
        {
            m_size = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public PointerKinds HandledKinds => PointerKinds.Press | PointerKinds.Drag;

    void Set(float value, bool notify)
    {
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        var changed = !value.Equals(m_value);
        m_value = value;
        UpdateHandle();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    void UpdateHandle()
    {
        if (HandleNode is not { } handle) return;
        var start = (1f - m_size) * m_value;
        var end = start + m_size;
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
        var start = (1f - m_size) * m_value;
        // Pressing on the handle keeps the grab point; pressing beside it jumps there.
        m_grab = at >= start && at <= start + m_size ? at - start : m_size * 0.5f;
        Follow(at);
    }

    void IPointerHandler.OnDrag(in PointerInfo pointer)
    {
        if (IsInteractive) Follow(Along(pointer));
    }

    void Follow(float at)
    {
        var room = 1f - m_size;
        if (room <= 0f) return;
        Value = (at - m_grab) / room;
    }
}
