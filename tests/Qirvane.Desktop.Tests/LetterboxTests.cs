/*
 * Checks the 16 by 9 rectangle that the 1280 by 720 logical screen takes inside a window, and the
 * mappings built on it. Fit makes the box, then ToScreen turns window points into logical units
 * and ToWindow turns clip rectangles into window pixels. The 1920 by 720 window has bars of 320
 * pixels at its sides, so a forgotten offset shows.
 */
using Qirvane.Desktop.Hosting;
using Qirvane.Engine.Maths;

namespace Qirvane.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// A width of 1000 asks for 562.5 rows, cut to 562, and half of the 138 left over gives y = 69.
    /// A 1 by 1 window still gets one row, not zero.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440)]
    [InlineData(1000, 700, 0, 69, 1000, 562)]
    [InlineData(1920, 720, 320, 0, 1280, 720)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_screen_is_the_largest_centred_16_by_9_rectangle(int w, int h, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(w, h));
    }

    [Fact]
    public void Window_points_map_to_logical_units_from_the_bottom_left()
    {
        var box = Letterbox.Fit(1920, 720);
        var bottomLeft = box.ToScreen(320f, 720f, 720, out var inside);
        Assert.True(inside);
        Assert.Equal(new Vector2(0f, 0f), bottomLeft);
        // Window y counts down from the top: 1599 - 320 = 1279 and 720 - 1 = 719.
        var topRight = box.ToScreen(1599f, 1f, 720, out inside);
        Assert.True(inside);
        Assert.Equal(new Vector2(1279f, 719f), topRight);
        box.ToScreen(100f, 300f, 720, out inside);
        Assert.False(inside);

        var big = Letterbox.Fit(2560, 1440);
        Assert.Equal(new Vector2(640f, 360f), big.ToScreen(1280f, 720f, 1440, out _));
        Assert.Equal(2f, big.Scale);
    }

    [Fact]
    public void Clip_rectangles_become_window_pixels_inside_the_screen()
    {
        var box = Letterbox.Fit(1920, 720);
        Assert.Equal((420, 50, 200, 100), box.ToWindow(new PixelRect(100f, 50f, 200f, 100f)));
        // Anything reaching past the screen is cut at its edge, never drawn on the bars.
        Assert.Equal((320, 0, 100, 720), box.ToWindow(new PixelRect(-50f, -10f, 150f, 900f)));
    }
}
