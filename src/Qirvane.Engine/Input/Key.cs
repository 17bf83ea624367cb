namespace Qirvane.Engine.Input;

/// <summary>The keys and buttons the game reads.</summary>
public enum Key
{
    Escape,
    Home,
    Menu,
    LeftAlt,
    LeftControl,
    LeftShift,
    W,
    E,
    R,
    Z,
    Delete,
    Enter,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    MouseLeft,
    MouseRight,
    MouseMiddle,
}
