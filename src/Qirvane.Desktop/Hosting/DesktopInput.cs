using Qirvane.Engine.Input;
using Raylib_cs;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Copies the window's keyboard, mouse and typed characters into the engine's input, once a frame before the world
/// steps. The left button is touch 0; the pointer goes through the letterbox into logical units from the bottom left.
/// </summary>
sealed class DesktopInput(InputState state)
{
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

    public InputState State { get; } = state;

    public void Pump(Letterbox box, int windowHeight, float pixelsPerPoint)
    {
        foreach (var (key, device) in s_keys) State.SetKey(key, Raylib.IsKeyDown(device));
        State.SetKey(Key.MouseLeft, Raylib.IsMouseButtonDown(MouseButton.Left));
        State.SetKey(Key.MouseRight, Raylib.IsMouseButtonDown(MouseButton.Right));
        State.SetKey(Key.MouseMiddle, Raylib.IsMouseButtonDown(MouseButton.Middle));

        var mouse = Raylib.GetMousePosition();
        var pointer = box.ToScreen(mouse.X * pixelsPerPoint, mouse.Y * pixelsPerPoint, windowHeight, out var inside);
        State.SetPointer(pointer);
        State.SetPointerInside(inside && Raylib.IsCursorOnScreen());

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
}
