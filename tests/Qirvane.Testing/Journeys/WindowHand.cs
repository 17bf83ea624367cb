using System.Globalization;
using Qirvane.Engine.Maths;
using Qirvane.Testing.Window;

namespace Qirvane.Testing.Journeys;

/// <summary>
/// Clicks and types through a real window, with the X server's test tool, while the game keeps drawing frames.
/// </summary>
public sealed class WindowHand(WindowSession session, string window) : Journey.IHand
{
    public void Click(Journey game, Vector2 screen)
    {
        var (x, y) = session.WindowPixel(new Vector3(screen.X, screen.Y, 0f));
        XTool.WhileRunning(game.Step, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        XTool.WhileRunning(game.Step, "mousedown", "1");
        XTool.WhileRunning(game.Step, "mouseup", "1");
    }

    public void Type(Journey game, string text) => XTool.WhileRunning(game.Step, "type", "--delay", "40", "--window", window, text);
}
