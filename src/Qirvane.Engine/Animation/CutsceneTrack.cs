using Qirvane.Engine.Core;

namespace Qirvane.Engine.Animation;

/// <summary>One strand of a cut-scene: something it drives over time.</summary>
public abstract class CutsceneTrack
{
    /// <summary>Seconds at which the track has nothing more to do.</summary>
    public abstract double EndTime { get; }

    /// <summary>Puts what the track drives where it is at <paramref name="time"/>; <paramref name="owner"/> is the player's object.</summary>
    public abstract void Evaluate(double time, Transform owner);
}
