using Qirvane.Engine.Input;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Foundation.OndrelTool;

/// <summary>
/// The keyboard and mouse as the level editor's camera and object tools read them: the modifier flags, the first
/// held tool key, and the last mouse button pressed or released.
/// </summary>
public class CheckerKeyState : SceneSingleton<CheckerKeyState>
{
    static readonly Key[] s_toolKeys = [Key.W, Key.E, Key.R, Key.Z, Key.Delete];

    static readonly (Key Button, MouseButtonCode Code)[] s_buttons =
        [(Key.MouseLeft, MouseButtonCode.MBC_LEFT), (Key.MouseRight, MouseButtonCode.MBC_RIGHT), (Key.MouseMiddle, MouseButtonCode.MBC_MIDDLE)];

    public MouseButtonCode m_MouseBtnDown;
    public MouseButtonCode m_MouseBtnUp;

    /// <summary>The first held of W, E, R, Z and Delete; null for none.</summary>
    public Key? m_KeyDown;

    public bool m_LeftAltKeyDown;
    public bool m_LeftCtrKeyDown;

    protected override void OnFrame() => UpdateKeyMouseControl();

    public virtual void UpdateKeyMouseControl()
    {
        if (EditorInput.Of(World) is not { } input) return;
        m_LeftAltKeyDown = Flag(input, Key.LeftAlt, m_LeftAltKeyDown);
        m_LeftCtrKeyDown = Flag(input, Key.LeftControl, m_LeftCtrKeyDown);
        m_KeyDown = null;
        foreach (var key in s_toolKeys)
        {
            if (!input.Held(key)) continue;
            m_KeyDown = key;
            break;
        }
        foreach (var (button, code) in s_buttons)
        {
            if (input.Pressed(button))
            {
                (m_MouseBtnDown, m_MouseBtnUp) = (code, MouseButtonCode.MBC_NONE);
                return;
            }
            if (input.Released(button))
            {
                (m_MouseBtnDown, m_MouseBtnUp) = (MouseButtonCode.MBC_NONE, code);
                return;
            }
        }
    }

    static bool Flag(InputState input, Key key, bool current) =>
        input.Pressed(key) || (!input.Released(key) && current);
}
