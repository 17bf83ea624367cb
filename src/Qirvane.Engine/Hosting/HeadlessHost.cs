using Qirvane.Engine.Core;

namespace Qirvane.Engine.Hosting;

/// <summary>
/// Runs a world without a window, frame by frame on a clock of its own. Tests use it; every logged error
/// and every exception in a hook fails the test that stepped it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly List<string> m_errors = [];

    public HeadlessHost(string firstScene = "Main", int seed = 1, bool failOnError = true)
    {
        World = new World(firstScene, becomeCurrent: false) { IsHeadless = true };
        World.Current = World;
        World.Lifecycle.RethrowHookExceptions = failOnError;
        Maths.RandomSource.Shared = new Maths.RandomSource(seed);
        FailOnError = failOnError;
        Log.Written += OnLog;
    }

    public World World { get; }

    /// <summary>Seconds a frame lasts: 1/40 by default, the game's rate.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 40.0;

    public bool FailOnError { get; set; }

    public IReadOnlyList<string> Errors => m_errors;

    // Only errors logged while this host's world is current count: a host left undisposed by another test must not fail this one.
    void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error && World.CurrentOrNull == World) lock (m_errors) m_errors.Add(message);
    }

    /// <summary>Replaces the device clock, for tests that need a fixed date or zone.</summary>
    public void SetDeviceTime(TimeProvider provider) => World.SetService(new DeviceClock(provider));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Current = World;
            World.Step(FrameSeconds);
            ThrowIfErrors();
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 4000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps frames covering <paramref name="seconds"/> of frame time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    void ThrowIfErrors()
    {
        if (!FailOnError) return;
        lock (m_errors)
        {
            if (m_errors.Count == 0) return;
            var text = string.Join("\n", m_errors);
            m_errors.Clear();
            throw new InvalidOperationException($"Errors were logged:\n{text}");
        }
    }

    public void Dispose()
    {
        World.Current = World;
        try
        {
            World.Quit();
        }
        finally
        {
            Log.Written -= OnLog;
        }
    }
}
