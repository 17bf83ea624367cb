using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Game.Foundation;

/// <summary>
/// What the game asks of the device: render size, frame rate, screen sleep, running in the background and vibration.
/// The host applies these; the safe area and screen size come from the host the same way.
/// </summary>
public static class DeviceRequests
{
    public static int RenderWidth { get; set; } = Screen.Width;

    public static int RenderHeight { get; set; } = Screen.Height;

    public static bool FullScreen { get; set; } = true;

    public static int FrameRate { get; set; } = 40;

    /// <summary>The device's screen sleep time-out; -1 is the device's value for "never sleep".</summary>
    public static int SleepTimeOut { get; set; } = -2;

    public static bool RunInBackground { get; set; }

    /// <summary>Vibrations asked for so far; the host plays one for each increase.</summary>
    public static int Vibrations { get; set; }

    /// <summary>The screen's size in pixels.</summary>
    public static Func<Vector2> ScreenSize { get; set; } = static () => new Vector2(Screen.Width, Screen.Height);

    /// <summary>The part of the screen that notches, rounded corners and system bars leave free, in pixels.</summary>
    public static Func<PixelRect> SafeArea { get; set; } = static () => Screen.SafeArea;
}
