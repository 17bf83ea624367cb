namespace Qirvane.Desktop.Hosting;

/// <summary>
/// A window the game asks for never outgrows the monitor it is on: a larger size is scaled down, at its own ratio, to
/// the largest that fits, and a window reaching past the monitor's edge is moved back onto it.
/// </summary>
public static class WindowFit
{
    /// <summary>The requested size, or the largest at its ratio within the monitor; an unknown monitor (0) limits nothing.</summary>
    public static (int Width, int Height) Size(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || width <= 0 || height <= 0) return (width, height);
        if (width <= monitorWidth && height <= monitorHeight) return (width, height);
        var scale = Math.Min((double)monitorWidth / width, (double)monitorHeight / height);
        return (Math.Max(1, Math.Min(monitorWidth, (int)Math.Round(width * scale))), Math.Max(1, Math.Min(monitorHeight, (int)Math.Round(height * scale))));
    }

    /// <summary>The window's top-left corner, moved just enough for a window of that size to lie within the monitor.</summary>
    public static (int X, int Y) Position(int x, int y, int width, int height, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (x, y);
        return (Within(x, width, monitorX, monitorWidth), Within(y, height, monitorY, monitorHeight));
    }

    static int Within(int at, int length, int start, int span) => Math.Max(start, Math.Min(at, start + span - length));
}
