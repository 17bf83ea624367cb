namespace Qirvane.Engine.Animation;

/// <summary>A named state of a graph: what it plays, for how long, whether it loops, and its ordered ways out.</summary>
public sealed class AnimationState
{
    readonly List<StateTransition> m_transitions = [];
    readonly AnimationGraph m_graph;

    internal AnimationState(AnimationGraph graph, string name, float length, bool loop, TransformClip? clip)
    {
        m_graph = graph;
        Name = name;
        Id = StateHash.Of(name);
        Length = length;
        Loop = loop;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>Non-zero, stable across runs: <see cref="StateHash.Of"/> of the name.</summary>
    public int Id { get; }

    /// <summary>Seconds one pass lasts.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>What the state poses; a state without a clip still keeps time.</summary>
    public TransformClip? Clip { get; }

    /// <summary>Checked in order; the first that holds fires.</summary>
    public IReadOnlyList<StateTransition> Transitions => m_transitions;

    /// <summary>Adds a way out. <paramref name="duration"/> is in seconds.</summary>
    public StateTransition AddTransition(string target, float? exitTime = null, string? flag = null, float duration = 0f)
    {
        if (exitTime is null && flag is null)
            throw new ArgumentException($"The transition from '{Name}' to '{target}' needs an exit time or a flag.");
        var transition = new StateTransition(target, exitTime, flag, flag is null ? -1 : m_graph.AddFlag(flag), duration);
        m_transitions.Add(transition);
        return transition;
    }

    /// <summary>Seconds used to turn time into normalised time: zero-length states count as one millisecond long.</summary>
    internal float SafeLength => Length > 0.001f ? Length : 0.001f;

    public override string ToString() => $"{Name} ({Id})";
}
