using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Where the fixed 1280x720 screen sits in a window of any size: the largest 16:9 rectangle, centred, in whole window
/// pixels from the bottom left. Everything outside it is bar.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        var scale = Math.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        var width = Math.Clamp((int)MathF.Round(Screen.Width * scale), 1, windowWidth);
        var height = Math.Clamp((int)MathF.Round(Screen.Height * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale => Height / (float)Screen.Height;

    /// <summary>
    /// A window point (pixels, y down from the top, as the window system reports it) in logical screen units from the
    /// bottom left; <paramref name="inside"/> tells whether it is on the screen rather than on a bar.
    /// </summary>
    public Vector2 ToScreen(float windowX, float windowYFromTop, int windowHeight, out bool inside)
    {
        var fromBottom = windowHeight - windowYFromTop;
        var x = (windowX - X) / Scale;
        var y = (fromBottom - Y) / Scale;
        inside = x >= 0f && x < Screen.Width && y >= 0f && y < Screen.Height;
        return new Vector2(x, y);
    }

    /// <summary>A rectangle in logical units as whole window pixels from the bottom left (for scissors and viewports).</summary>
    public (int X, int Y, int Width, int Height) ToWindow(PixelRect logical)
    {
        var x0 = (int)MathF.Floor(X + logical.XMin * Scale);
        var y0 = (int)MathF.Floor(Y + logical.YMin * Scale);
        var x1 = (int)MathF.Ceiling(X + logical.XMax * Scale);
        var y1 = (int)MathF.Ceiling(Y + logical.YMax * Scale);
        x0 = Math.Clamp(x0, X, X + Width);
        x1 = Math.Clamp(x1, X, X + Width);
        y0 = Math.Clamp(y0, Y, Y + Height);
        y1 = Math.Clamp(y1, Y, Y + Height);
        return (x0, y0, x1 - x0, y1 - y0);
    }
}
