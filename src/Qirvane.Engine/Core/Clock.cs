namespace Qirvane.Engine.Core;

/// <summary>
/// Frame times. Time is never scaled; the ordinary frame time is clamped after a long frame
/// (so fades that start right after a load still play), the unscaled one is real.
/// </summary>
public sealed class Clock
{
    public const float MaxFrameTime = 0.25f;

    /// <summary>
    /// How far short of its end a wait may be and still be over. Frame times and waits are floats: twelve frames of
    /// 1/40 s sum to a hair under 0.3 s once widened, so without this a wait of whole frames ends a frame late. A tenth
    /// of a millisecond is far below any frame and above the rounding of a per-frame float count of ten seconds.
    /// </summary>
    public const double WaitSlack = 1e-4;

    /// <summary>True once the clock has reached <paramref name="dueAt"/> (in <see cref="Time"/>), give or take the slack.</summary>
    public bool Reached(double dueAt) => Time >= dueAt - WaitSlack;

    /// <summary>True once a per-frame countdown has run out: at zero, below, or within the slack of it.</summary>
    public static bool RunOut(float remaining) => remaining <= WaitSlack;

    /// <summary>
    /// Steps a per-frame countdown by <paramref name="delta"/>; true on the frame it runs out (within the slack),
    /// which leaves it at zero.
    /// </summary>
    public static bool CountDown(ref float remaining, float delta)
    {
        remaining -= delta;
        if (!RunOut(remaining)) return false;
        remaining = 0f;
        return true;
    }

    /// <summary>True once a per-frame count of <paramref name="elapsed"/> seconds has come to <paramref name="wait"/>.</summary>
    public static bool Passed(float elapsed, float wait) => elapsed >= wait - WaitSlack;

    /// <summary>Frame time, clamped to <see cref="MaxFrameTime"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real frame time, unclamped.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of frame time since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTimeSinceStart { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        // A clock that jumps back, or a broken reading, makes an empty frame rather than poisoning every later time.
        if (realSeconds < 0 || !double.IsFinite(realSeconds)) realSeconds = 0;
        UnscaledDeltaTime = (float)realSeconds;
        DeltaTime = MathF.Min(UnscaledDeltaTime, MaxFrameTime);
        Time += DeltaTime;
        RealTimeSinceStart += realSeconds;
        FrameCount++;
    }
}
