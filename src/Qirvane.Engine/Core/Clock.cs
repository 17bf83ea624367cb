namespace Qirvane.Engine.Core;

/// <summary>
/// Frame times. Time is never scaled; the ordinary frame time is clamped after a long frame
/// (so fades that start right after a load still play), the unscaled one is real.
/// </summary>
public sealed class Clock
{
    public const float MaxFrameTime = 0.25f;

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
