namespace Qirvane.Engine.Animation;

/// <summary>
/// A way out of a state: to <see cref="Target"/> once the state's normalised time reaches <see cref="ExitTime"/>
/// (when given) and while <see cref="Flag"/> is true (when given), blending over <see cref="Duration"/> seconds.
/// </summary>
public sealed class StateTransition
{
    internal StateTransition(string target, float? exitTime, string? flag, int flagIndex, float duration)
    {
        Target = target;
        ExitTime = exitTime;
        Flag = flag;
        FlagIndex = flagIndex;
        Duration = MathF.Max(0f, duration);
    }

    public string Target { get; }

    /// <summary>Normalised time of the source state from which the transition may fire; null for any time.</summary>
    public float? ExitTime { get; }

    public string? Flag { get; }

    /// <summary>Seconds of blending; 0 switches at once.</summary>
    public float Duration { get; }

    internal int FlagIndex { get; }

    internal AnimationState? ResolvedTarget { get; set; }
}
