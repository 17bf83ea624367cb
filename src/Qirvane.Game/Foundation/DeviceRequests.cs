using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Game.Foundation;

/// <summary>
/// What the game asks of the screen beyond the device services: the render size and running in the background. The
/// host applies these; the screen size and safe area come from it the same way.
/// </summary>
public static class DeviceRequests
{
    public static int RenderWidth { get; set; } = Screen.Width;

    public static int RenderHeight { get; set; } = Screen.Height;

    public static bool FullScreen { get; set; } = true;

    public static bool RunInBackground { get; set; }

    /// <summary>The screen's size in pixels.</summary>
    public static Func<Vector2> ScreenSize { get; set; } = static () => new Vector2(Screen.Width, Screen.Height);

    /// <summary>The part of the screen that notches, rounded corners and system bars leave free, in pixels.</summary>
    public static Func<PixelRect> SafeArea { get; set; } = static () => Screen.SafeArea;
}
