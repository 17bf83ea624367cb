namespace Qirvane.Game.Flow.Stage;

/// <summary>A stopwatch on the game's unscaled frame time, so that idle time is counted the way the frames pass.</summary>
public sealed class StageStopwatch
{
    public bool IsRunning { get; private set; }

    public double ElapsedSeconds { get; private set; }

    public double TotalMinutes => ElapsedSeconds / 60.0;

    public void Start() => IsRunning = true;

    public void Stop() => IsRunning = false;

    public void Reset() => ElapsedSeconds = 0;

    public void Restart()
    {
        Reset();
        Start();
    }

    public void Advance(double seconds)
    {
        if (IsRunning) ElapsedSeconds += seconds;
    }
}
