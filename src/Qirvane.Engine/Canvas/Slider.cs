using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider or from code. Every change,
/// from code too, raises <see cref="OnValueChanged"/>. The fill node's anchors and the handle's follow the value.
/// </summary>
public sealed class Slider : Widget, IPointerHandler
{
    bool m_silent;

    public UiEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>Stretched from the start to the value.</summary>
    public RectNode? FillNode { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectNode? HandleNode { get; set; }

    /// <summary>Bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1f;

    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    /// <summary>Clamped to the range (NaN counts as the minimum) and rounded when whole; a change raises the event.</summary>
    public float Value
    {
        get;
        set
        {
            if (float.IsNaN(value)) value = MinValue;
            var clamped = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (WholeNumbers) clamped = MathF.Round(clamped);
            var changed = !clamped.Equals(field);
            field = clamped;
            UpdateNodes();
            if (changed && !m_silent) OnValueChanged.Invoke(clamped);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (Value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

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
