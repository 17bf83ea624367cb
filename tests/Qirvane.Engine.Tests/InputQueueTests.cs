using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Tests;

public sealed class InputQueueTests
{
    [Fact]
    public void Pointer_movement_and_wheel_read_as_axes_of_a_tenth_per_pixel_and_notch_with_up_positive()
    {
        var input = new InputState();
        input.SetPointer(new Vector2(100f, 100f));
        input.BeginFrame();
        input.SetPointer(new Vector2(120f, 90f));
        input.AddWheel(new Vector2(0f, 3f));
        input.BeginFrame();
        Assert.True(input.PointerAxes == new Vector2(2f, -1f), input.PointerAxes.ToString());
        Assert.Equal(0.3f, input.WheelAxis, 5);
        input.BeginFrame();
        Assert.True(input.PointerAxes == Vector2.Zero);
        Assert.Equal(0f, input.WheelAxis);
    }

    [Fact]
    public void A_tap_between_two_frames_is_a_press_and_a_release_of_that_frame()
    {
        var input = new InputState();
        input.SetKey(Key.MouseLeft, true);
        input.SetKey(Key.MouseLeft, false);
        input.BeginFrame();
        Assert.True(input.Pressed(Key.MouseLeft) && input.Released(Key.MouseLeft) && input.AnyDown);
        Assert.False(input.Held(Key.MouseLeft));
        input.SetKey(Key.Escape, true);
        input.BeginFrame();
        Assert.False(input.Pressed(Key.MouseLeft) || input.Released(Key.MouseLeft));
        Assert.True(input.Pressed(Key.Escape) && input.Held(Key.Escape) && !input.Released(Key.Escape));
        input.SetKey(Key.Escape, true);
        input.BeginFrame();
        Assert.False(input.Pressed(Key.Escape) || input.Released(Key.Escape));
        input.SetKey(Key.Escape, false);
        input.BeginFrame();
        Assert.True(input.Released(Key.Escape) && input.BackReleased && !input.Held(Key.Escape));
    }
}
