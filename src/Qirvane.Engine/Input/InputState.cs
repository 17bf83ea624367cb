using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Input;

/// <summary>
/// Keys, pointer, wheel and typed text of the current frame. The host writes it at the start of each frame
/// (step 1); the game and the canvas read it. The held left mouse button is touch 0, in screen pixels from the bottom left.
/// </summary>
public sealed class InputState
{
    const int KeyCount = (int)Key.MouseMiddle + 1;

    readonly bool[] m_held = new bool[KeyCount];
    readonly bool[] m_pressed = new bool[KeyCount];
    readonly bool[] m_released = new bool[KeyCount];
    readonly bool[] m_nextHeld = new bool[KeyCount];
    // Kept apart from the held state: a tap that goes down and up between two frames still counts as a press and a release.
    readonly bool[] m_nextPressed = new bool[KeyCount];
    readonly bool[] m_nextReleased = new bool[KeyCount];
    readonly System.Text.StringBuilder m_typed = new();
    readonly System.Text.StringBuilder m_nextTyped = new();
    // Changes that must wait for a later frame: a key let go and pressed again before one frame took them in order.
    readonly Queue<(int Key, bool Down)> m_later = new();
    Vector2 m_nextPointer;
    Vector2 m_nextWheel;
    bool m_anyNext;

    /// <summary>Pointer in screen units (1280x720, origin bottom left).</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches this frame; y positive is away from the user.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>Whether the pointer is over the game's screen (not over the letterbox bars or outside).</summary>
    public bool PointerInside { get; private set; } = true;

    public string TypedText { get; private set; } = string.Empty;

    /// <summary>What one pixel of pointer movement or one wheel notch is worth as an axis value.</summary>
    public const float AxisPerUnit = 0.1f;

    /// <summary>
    /// Pointer movement as an axis, up and right positive: the editors' cameras multiply it by frame time x 150 or 300,
    /// a scale made for about a tenth of a unit per pixel.
    /// </summary>
    public Vector2 PointerAxes => PointerDelta * AxisPerUnit;

    /// <summary>The wheel as an axis, away from the user positive, on the same scale as <see cref="PointerAxes"/>.</summary>
    public float WheelAxis => Wheel.Y * AxisPerUnit;

    /// <summary>Any key or touch went down this frame, the mouse included.</summary>
    public bool AnyDown { get; private set; }

    public bool TouchHeld => m_held[(int)Key.MouseLeft];

    public bool Held(Key key) => m_held[(int)key];

    public bool Pressed(Key key) => m_pressed[(int)key];

    public bool Released(Key key) => m_released[(int)key];

    /// <summary>The desktop has a back key: Escape, acted on at release.</summary>
    public bool BackReleased => m_released[(int)Key.Escape];

    // The host (or a test) calls these between frames; they take effect at the next BeginFrame.

    /// <summary>
    /// A key or button went down or up. A frame holds a press, a release, or a press and then its release (a tap
    /// quicker than a frame); what comes after that waits for the next frame, and everything after it too, so that
    /// frames hear every change in the order it happened.
    /// </summary>
    public void SetKey(Key key, bool down)
    {
        var index = (int)key;
        if (m_later.Count > 0 || MustWait(index, down)) m_later.Enqueue((index, down));
        else Apply(index, down);
    }

    bool MustWait(int index, bool down) => down && !m_nextHeld[index] && m_nextReleased[index];

    void Apply(int index, bool down)
    {
        if (down && !m_nextHeld[index])
        {
            m_anyNext = true;
            m_nextPressed[index] = true;
        }
        else if (!down && m_nextHeld[index])
        {
            m_nextReleased[index] = true;
        }
        m_nextHeld[index] = down;
    }

    public void SetPointer(Vector2 screen) => m_nextPointer = screen;

    public void SetPointerInside(bool inside) => PointerInside = inside;

    public void AddWheel(Vector2 notches) => m_nextWheel += notches;

    public void AddText(string text) => m_nextTyped.Append(text);

    public void AddText(char c) => m_nextTyped.Append(c);

    /// <summary>Makes the queued changes current: pressed and released say what happened since the last frame.</summary>
    public void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            m_pressed[i] = m_nextPressed[i];
            m_released[i] = m_nextReleased[i];
            m_held[i] = m_nextHeld[i];
            m_nextPressed[i] = m_nextReleased[i] = false;
        }
        PointerDelta = m_nextPointer - Pointer;
        Pointer = m_nextPointer;
        Wheel = m_nextWheel;
        m_nextWheel = Vector2.Zero;
        AnyDown = m_anyNext;
        m_anyNext = false;
        if (m_nextTyped.Length > 0 || m_typed.Length > 0)
        {
            m_typed.Clear();
            m_typed.Append(m_nextTyped);
            m_nextTyped.Clear();
            TypedText = m_typed.Length == 0 ? string.Empty : m_typed.ToString();
        }
        // What waited goes into the next frame, up to the next change that must wait again.
        while (m_later.TryPeek(out var change) && !MustWait(change.Key, change.Down))
            Apply(m_later.Dequeue().Key, change.Down);
    }
}
