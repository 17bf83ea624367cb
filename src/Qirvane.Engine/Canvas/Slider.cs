using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider or from code. Every change,
/// from code too, raises <see cref="OnValueChanged"/>. The fill node's anchors and the handle's follow the value.
/// </summary>
public sealed class Slider : Widget, IPointerHandler
{
    float m_min;
    float m_max = 1f;
    float m_value;
    bool m_wholeNumbers;

    public UiEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>Stretched from the start to the value.</summary>
    public RectNode? FillNode { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectNode? HandleNode { get; set; }

    /// <summary>Bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    public float MinValue
    {
        get => m_min;
        set
        {
            m_min = value;
            Value = m_value;
        }
    }

    public float MaxValue
    {
        get => m_max;
        set
        {
            m_max = value;
            Value = m_value;
        }
    }

    public bool WholeNumbers
    {
        get => m_wholeNumbers;
        set
        {
            m_wholeNumbers = value;
            Value = m_value;
        }
    }

    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => m_max == m_min ? 0f : (m_value - m_min) / (m_max - m_min);
        set => Value = m_min + (m_max - m_min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public PointerKinds HandledKinds => PointerKinds.Press | PointerKinds.Drag;

    void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) value = m_min;
        var clamped = Math.Clamp(value, MathF.Min(m_min, m_max), MathF.Max(m_min, m_max));
        if (m_wholeNumbers) clamped = MathF.Round(clamped);
        var changed = !clamped.Equals(m_value);
        m_value = clamped;
        UpdateNodes();
        if (changed && notify) OnValueChanged.Invoke(m_value);
    }

    void UpdateNodes()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        if (FillNode is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vertical ? new Vector2(1f, n) : new Vector2(n, 1f);
        }
        if (HandleNode is { } handle)
        {
            handle.AnchorMin = Vertical ? new Vector2(0f, n) : new Vector2(n, 0f);
            handle.AnchorMax = Vertical ? new Vector2(1f, n) : new Vector2(n, 1f);
        }
    }

    protected override void OnCreate() => UpdateNodes();

    void FollowPointer(in PointerInfo pointer)
    {
        if (!IsInteractive || Transform is not RectNode node) return;
        var local = pointer.LocalPosition(node);
        var rect = node.Rect;
        var t = Vertical ? (local.Y - rect.Y) / MathF.Max(rect.Height, 1e-6f) : (local.X - rect.X) / MathF.Max(rect.Width, 1e-6f);
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    void IPointerHandler.OnPointerDown(in PointerInfo pointer) => FollowPointer(pointer);

    void IPointerHandler.OnBeginDrag(in PointerInfo pointer) => FollowPointer(pointer);

    void IPointerHandler.OnDrag(in PointerInfo pointer) => FollowPointer(pointer);
}
