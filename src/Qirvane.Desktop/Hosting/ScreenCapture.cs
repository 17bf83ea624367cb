using Qirvane.Engine.Maths;

namespace Qirvane.Desktop.Hosting;

/// <summary>A frame read back from the window: RGBA, rows from the top.</summary>
public sealed class ScreenCapture(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;

    /// <summary>The pixel at (x, y), y counted down from the top of the window.</summary>
    public Colour32 At(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return new Colour32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
