/*
 * Checks how InputState turns raw events into the state of single frames. Events come in through
 * SetKey, SetPointer and AddWheel, and the tests read the result after BeginFrame, which takes in
 * what was queued and replaces the previous frame's presses, releases and axes. One frame can hold
 * a press followed by a release of a key, but not a further change of it; that waits for a later
 * frame.
 */
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Tests;

public sealed class InputQueueTests
{
    [Fact]
    public void Pointer_movement_and_wheel_read_as_axes_of_a_tenth_per_pixel_and_notch_with_up_positive()
    {
        var input = new InputState();
        // Given a frame of its own as the starting point. The next move of (20, -10) pixels then
        // reads as (2, -1).
        input.SetPointer(new Vector2(100f, 100f));
        input.BeginFrame();
        input.SetPointer(new Vector2(120f, 90f));
        input.AddWheel(new Vector2(0f, 3f));
        input.BeginFrame();
        Assert.True(input.PointerAxes == new Vector2(2f, -1f), input.PointerAxes.ToString());
        Assert.Equal(0.3f, input.WheelAxis, 5);
        // With no new events the axes fall back to zero; they do not keep the last movement.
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
        // A second down event without a release, as key repeat sends, is not a new press.
        input.SetKey(Key.Escape, true);
        input.BeginFrame();
        Assert.False(input.Pressed(Key.Escape) || input.Released(Key.Escape));
        input.SetKey(Key.Escape, false);
        input.BeginFrame();
        Assert.True(input.Released(Key.Escape) && input.BackReleased && !input.Held(Key.Escape));
    }

    [Fact]
    public void Changes_a_frame_cannot_hold_wait_for_the_next_one_and_keep_their_order()
    {
        var input = new InputState();
        // Two taps of the button and one of Escape between the same two frames: one tap a frame, in order.
        input.SetKey(Key.MouseLeft, true);
        input.SetKey(Key.MouseLeft, false);
        input.SetKey(Key.MouseLeft, true);
        input.SetKey(Key.MouseLeft, false);
        input.SetKey(Key.Escape, true);
        input.SetKey(Key.Escape, false);
        var frames = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            input.BeginFrame();
            frames.Add($"{input.Pressed(Key.MouseLeft)} {input.Released(Key.MouseLeft)} {input.Held(Key.MouseLeft)} {input.BackReleased} {input.AnyDown}");
        }
        // Escape would have fitted into the first frame, but it came after the second tap, so it
        // waits behind it and shows in the second frame.
        Assert.Equal(["True True False False True", "True True False True True", "False False False False False", "False False False False False"], frames);

        // A held key let go and pressed again: the release in one frame, the new press held in the next.
        input.SetKey(Key.Z, true);
        input.BeginFrame();
        input.SetKey(Key.Z, false);
        input.SetKey(Key.Z, true);
        input.BeginFrame();
        // The new press is still queued, so the key reads as up for this one frame.
        Assert.True(input.Released(Key.Z) && !input.Pressed(Key.Z) && !input.Held(Key.Z));
        input.BeginFrame();
        Assert.True(input.Pressed(Key.Z) && !input.Released(Key.Z) && input.Held(Key.Z));
    }
}
