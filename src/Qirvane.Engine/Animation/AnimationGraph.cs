namespace Qirvane.Engine.Animation;

/// <summary>
/// The states of one model and the transitions between them, shared by every unit of the model. Flags are known by
/// name; the usual five exist from the start, and setting a name the graph does not know does nothing.
/// </summary>
public sealed class AnimationGraph
{
    /// <summary>The flags every unit graph knows.</summary>
    public static readonly string[] StandardFlags = ["bCombo", "bDead", "bSkillEnd", "bKnockEnd", "bWin"];

    readonly List<AnimationState> m_states = [];
    readonly Dictionary<string, AnimationState> m_byName = new(StringComparer.Ordinal);
    readonly Dictionary<int, AnimationState> m_byId = [];
    readonly List<string> m_flags = [];
    readonly Dictionary<string, int> m_flagIndex = new(StringComparer.Ordinal);

    public AnimationGraph(string defaultState = "Idle")
    {
        DefaultStateName = defaultState;
        foreach (var flag in StandardFlags) AddFlag(flag);
    }

    public string Name { get; set; } = "Graph";

    /// <summary>Where a unit starts and returns to on re-activation.</summary>
    public string DefaultStateName { get; set; }

    public AnimationState? DefaultState => Find(DefaultStateName) ?? (m_states.Count > 0 ? m_states[0] : null);

    public IReadOnlyList<AnimationState> States => m_states;

    public IReadOnlyList<string> Flags => m_flags;

    /// <summary>Adds a state; its length defaults to its clip's. Names and ids are unique in a graph.</summary>
    public AnimationState AddState(string name, TransformClip? clip = null, float? length = null, bool? loop = null)
    {
        var state = new AnimationState(this, name, length ?? clip?.Length ?? 0f, loop ?? clip?.Loop ?? false, clip);
        if (m_byName.ContainsKey(name)) throw new ArgumentException($"Graph '{Name}' already has a state '{name}'.");
        if (m_byId.TryGetValue(state.Id, out var clash))
            throw new ArgumentException($"States '{name}' and '{clash.Name}' of graph '{Name}' have the same id {state.Id}.");
        m_states.Add(state);
        m_byName.Add(name, state);
        m_byId.Add(state.Id, state);
        return state;
    }

    public AnimationState? Find(string name) => m_byName.GetValueOrDefault(name);

    public AnimationState? Find(int id) => m_byId.GetValueOrDefault(id);

    public int FlagIndex(string name) => m_flagIndex.TryGetValue(name, out var index) ? index : -1;

    internal int AddFlag(string name)
    {
        if (m_flagIndex.TryGetValue(name, out var index)) return index;
        m_flags.Add(name);
        m_flagIndex.Add(name, m_flags.Count - 1);
        return m_flags.Count - 1;
    }
}
