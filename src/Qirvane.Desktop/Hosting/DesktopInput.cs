using Qirvane.Engine.Input;
using Raylib_cs;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Copies the window's keyboard, mouse and typed characters into the engine's input, once a frame before the world
/// steps. The left button is touch 0; the pointer goes through the letterbox into logical units from the bottom left.
/// Presses and releases that came between two frames all arrive, in order: keys from the window library's queue of
/// presses, mouse buttons from the X server's raw events where there are any.
/// </summary>
sealed class DesktopInput(InputState state) : IDisposable
{
    static readonly (Key Key, MouseButton Device)[] s_buttons =
    [
        (Key.MouseLeft, MouseButton.Left), (Key.MouseRight, MouseButton.Right), (Key.MouseMiddle, MouseButton.Middle),
    ];

    static readonly (Key Key, KeyboardKey Device)[] s_keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Home, KeyboardKey.Home),
        (Key.Menu, KeyboardKey.KeyboardMenu),
        (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.W, KeyboardKey.W),
        (Key.E, KeyboardKey.E),
        (Key.R, KeyboardKey.R),
        (Key.Z, KeyboardKey.Z),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
    ];

    readonly RawButtons? m_raw = RawButtons.TryOpen();
    bool m_cursorOnWindow;

    public InputState State { get; } = state;

    public void Pump(Letterbox box, int windowHeight, float pixelsPerPoint)
    {
        // A key pressed and let go between two frames is down no longer, but the queue of presses still has it.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (key, device) in s_keys)
                if ((int)device == pressed) State.SetKey(key, true);
        }
        foreach (var (key, device) in s_keys) State.SetKey(key, Raylib.IsKeyDown(device));

        var mouse = Raylib.GetMousePosition();
        var pointer = box.ToScreen(mouse.X * pixelsPerPoint, mouse.Y * pixelsPerPoint, windowHeight, out var inside);
        State.SetPointer(pointer);
        m_cursorOnWindow = Raylib.IsCursorOnScreen();
        State.SetPointerInside(inside && m_cursorOnWindow);

        if (m_raw is not null) m_raw.Drain(OnRawButton);
        else
        {
            foreach (var (key, device) in s_buttons) State.SetKey(key, Raylib.IsMouseButtonDown(device));
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f) State.AddWheel(new Engine.Maths.Vector2(wheel.X, wheel.Y));

        // Characters arrive composed (input methods included) as code points.
        for (var codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
        {
            if (codePoint < 0x20 || codePoint is >= 0xD800 and <= 0xDFFF || codePoint > 0x10FFFF) continue;
            if (codePoint < 0x10000) State.AddText((char)codePoint);
            else State.AddText(char.ConvertFromUtf32(codePoint));
        }
    }

    /// <summary>
    /// The raw events are the whole screen's: a press counts only with the pointer over this window (as the window
    /// system itself would send it here, focused or not), a release always, so that a drag let go outside ends.
    /// </summary>
    void OnRawButton(Key key, bool down)
    {
        if (!down || m_cursorOnWindow) State.SetKey(key, down);
    }

    public void Dispose() => m_raw?.Dispose();
}
