/*
 * Checks by numbers alone how a window is fitted to a monitor, first its size and then its corner.
 */
using Qirvane.Desktop.Hosting;

namespace Qirvane.Desktop.Tests;

public class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720, 1280, 720)]
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080)]
    [InlineData(1920, 1080, 1280, 1024, 1280, 720)]
    [InlineData(2560, 1080, 1920, 1080, 1920, 810)]
    [InlineData(1280, 720, 2560, 1440, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    public void A_window_larger_than_the_monitor_shrinks_at_its_own_ratio_to_fit(int w, int h, int mw, int mh, int fw, int fh)
    {
        // The tighter side sets the scale for both: 2560 x 1080 on 1920 x 1080 takes 0.75 and
        // gives 1920 x 810. A 0 x 0 monitor leaves the size alone.
        Assert.Equal((fw, fh), WindowFit.Size(w, h, mw, mh));
    }

    // The monitor is the second of two side by side: 1920 x 1080 with its corner at (1920, 0).
    [Theory]
    [InlineData(2020, 50, 1280, 720, 2020, 50)]
    [InlineData(3500, 900, 1280, 720, 2560, 360)]
    [InlineData(1800, -10, 800, 600, 1920, 0)]
    [InlineData(2000, 100, 1920, 1080, 1920, 0)]
    public void A_window_reaching_past_the_monitor_is_moved_back_onto_it(int x, int y, int w, int h, int fx, int fy)
    {
        // The right edge is 1920 + 1920 = 3840, so a 1280 wide window at 3500 goes back to 2560.
        Assert.Equal((fx, fy), WindowFit.Position(x, y, w, h, 1920, 0, 1920, 1080));
    }
}
