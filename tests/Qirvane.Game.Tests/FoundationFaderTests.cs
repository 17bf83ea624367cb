/*
 * Steps Fader, FaderSpeed and FaderVector3 by hand and checks their value, last change and running
 * state after each update. Start sets a fade up, Update moves it on by the seconds given, and
 * IsDoing turns false once the end is reached or ForceEnd is called. No clock is involved, so the
 * results depend only on the steps passed in, and a fader can be started again after it has ended.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

public class FoundationFaderTests
{
    [Fact]
    public void Linear_fader_steps_to_its_end_and_stops()
    {
        var fader = new Fader();
        fader.Start(0f, 10f, 2f, QuorinMath.EaseType.linear, false);
        // Half a second of a 2 second fade covers a quarter of the way, 2.5 of 10, and
        // GetDeltaValue is the change made by the latest update. An update after the end leaves
        // the value at 10.
        float[] values = [2.5f, 5f, 7.5f, 10f];
        for (var i = 0; i < 4; i++)
        {
            Assert.True(fader.IsDoing());
            fader.Update(0.5f);
            Assert.Equal(values[i], fader.GetCurValue(), 5);
            Assert.Equal(2.5f, fader.GetDeltaValue(), 5);
        }
        Assert.False(fader.IsDoing());
        fader.Update(0.5f);
        Assert.Equal(10f, fader.GetCurValue());
    }

    [Theory]
    [InlineData(2f, 80)]
    [InlineData(0.6f, 24)]
    public void A_fade_of_whole_frames_ends_on_its_last_frame(float seconds, int frames)
    {
        // Frames of 1/40 s summed in floats come to a hair under these times.
        var fader = new Fader();
        // At 40 frames a second, 2 seconds are 80 updates and 0.6 seconds are 24. The fade must
        // still run after the last but one and stop on the last with exactly 1, so a strict
        // comparison of the summed time with the duration would run one frame too long.
        fader.Start(0f, 1f, seconds, QuorinMath.EaseType.linear, false);
        for (var i = 1; i < frames; i++) fader.Update(1f / 40f);
        Assert.True(fader.IsDoing());
        fader.Update(1f / 40f);
        Assert.False(fader.IsDoing());
        Assert.Equal(1f, fader.GetCurValue());
    }

    [Fact]
    public void Reversed_fader_jumps_near_the_end_then_runs_back()
    {
        var fader = new Fader();
        // The last argument reverses the fade, but the value stays at the start, 0, until the
        // first update. That update gives 10 - 2.5 = 7.5, so the change is also 7.5, and the
        // remaining time leads back to 0.
        fader.Start(0f, 10f, 2f, QuorinMath.EaseType.linear, true);
        Assert.Equal(0f, fader.GetCurValue());
        fader.Update(0.5f);
        Assert.Equal(7.5f, fader.GetCurValue(), 5);
        Assert.Equal(7.5f, fader.GetDeltaValue(), 5);
        fader.Update(1.5f);
        Assert.Equal(0f, fader.GetCurValue(), 5);
        Assert.False(fader.IsDoing());
    }

    [Fact]
    public void Zero_duration_becomes_a_ten_thousandth_of_a_second()
    {
        var fader = new Fader();
        fader.Start(0f, 1f, 0f, QuorinMath.EaseType.linear, false);
        // An update of no time neither moves the fade nor ends it, even when the duration asked
        // for was zero.
        fader.Update(0f);
        Assert.Equal(0f, fader.GetCurValue());
        Assert.True(fader.IsDoing());
        fader.Update(0.0001f);
        Assert.Equal(1f, fader.GetCurValue());
        Assert.False(fader.IsDoing());
    }

    [Fact]
    public void ForceEnd_returns_to_one_not_to_the_end_value()
    {
        var fader = new Fader();
        fader.Start(0f, 10f, 2f, QuorinMath.EaseType.easeInQuad, false);
        fader.Update(1f);
        // The end value is overwritten as well as the current one: both become 1 although the fade
        // was heading for 10, and the fade time becomes 0.
        fader.ForceEnd();
        Assert.Equal(1f, fader.GetCurValue());
        Assert.Equal(1f, fader.GetEndValue());
        Assert.False(fader.IsDoing());
        Assert.Equal(0f, fader.GetFadeTime());

        var copy = new Fader();
        fader.Start(0f, 10f, 2f, QuorinMath.EaseType.linear, false);
        fader.Update(0.5f);
        // Copy takes over the value and the elapsed time but not the running state: the source is
        // still fading, the copy is not.
        copy.Copy(fader);
        Assert.Equal(2.5f, copy.GetCurValue(), 5);
        Assert.Equal(0.5f, copy.GetElapsedTime());
        Assert.False(copy.IsDoing());
    }

    [Fact]
    public void Speed_fader_stops_on_its_end()
    {
        var fader = new FaderSpeed();
        // The third argument is a speed in units per second, and the direction follows from the
        // ends: 10, 6, 2. The third step would reach -2 but is cut at 0, so its change is -2 and
        // not -4.
        fader.Start(10f, 0f, 4f);
        fader.Update(1f);
        Assert.Equal(6f, fader.GetCurValue());
        fader.Update(1f);
        Assert.Equal(2f, fader.GetCurValue());
        fader.Update(1f);
        Assert.Equal(0f, fader.GetCurValue());
        Assert.Equal(-2f, fader.GetDeltaValue());
        Assert.False(fader.IsDoing());

        // With equal ends the first update finishes at once and keeps the value.
        fader.Start(3f, 3f, 1f);
        fader.Update(0.1f);
        Assert.Equal(3f, fader.GetCurValue());
        Assert.False(fader.IsDoing());
    }

    [Fact]
    public void Vector_fader_eases_each_component()
    {
        var fader = new FaderVector3();
        fader.Start(new Vector3(1f, 1f, 1f), new Vector3(3f, 1f, 1f), 1f, QuorinMath.EaseType.linear);
        fader.Update(0.5f);
        Assert.Equal(2f, fader.GetCurValue().X, 5);
        Assert.Equal(1f, fader.GetCurValue().Y, 5);
        Assert.Equal(1f, fader.GetDeltaValue().X, 5);
        fader.Update(0.5f);
        Assert.False(fader.IsDoing());
        // Here a forced end gives the zero vector, unlike Fader, which goes to 1.
        fader.ForceEnd();
        Assert.True(fader.GetCurValue() == Vector3.Zero);
    }
}
