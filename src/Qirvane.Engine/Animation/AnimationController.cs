using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Animation;

/// <summary>
/// Plays a unit's state graph on one layer. Sits on the unit's root; bones are named child transforms. It advances in
/// the frame's animation step while its object is active, whether anything sees it or not, and starts over from the
/// default state with every flag false each time it is activated.
/// </summary>
public sealed class AnimationController : Component
{
    /// <summary>The editor's manual step.</summary>
    public const float ManualStepSeconds = 0.1f;

    readonly Dictionary<TransformClip, Transform?[]> m_bindings = [];
    // Authored, so that copies of a model's template keep the graph its controller plays.
    [Authored] AnimationGraph? m_graph;
    bool[] m_flags = [];

    AnimationState? m_current;
    float m_currentTime;
    AnimationState? m_next;
    float m_nextTime;
    float m_fadeElapsed;
    float m_fadeDuration;

    public AnimationGraph? Graph
    {
        get => m_graph;
        set
        {
            if (m_graph == value) return;
            m_graph = value;
            m_bindings.Clear();
            m_flags = value is null ? [] : new bool[value.Flags.Count];
            if (IsRunning || m_current is not null) ResetToDefault();
        }
    }

    /// <summary>Scales states, transitions and manual steps; 0 freezes them, though play still switches state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Clips with root keys move the object itself; clips without any leave it alone.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    public bool IsInTransition => m_next is not null;

    public AnimationStateInfo CurrentState => Info(m_current, m_currentTime);

    /// <summary>The target of the running transition; all zero outside one.</summary>
    public AnimationStateInfo NextState => Info(m_next, m_nextTime);

    public bool HasState(string name) => m_graph?.Find(name) is not null;

    public void SetFlag(string name, bool value)
    {
        if (m_graph is null) return;
        var index = m_graph.FlagIndex(name);
        if (index < 0) return;
        if (index >= m_flags.Length) Array.Resize(ref m_flags, m_graph.Flags.Count);
        m_flags[index] = value;
    }

    public bool GetFlag(string name)
    {
        var index = m_graph?.FlagIndex(name) ?? -1;
        return index >= 0 && index < m_flags.Length && m_flags[index];
    }

    /// <summary>Switches to the state at once at <paramref name="normalizedTime"/>, ending any transition, even when it already plays.</summary>
    public bool Play(string name, float normalizedTime = 0f) => Play(Lookup(name, nameof(Play)), normalizedTime);

    public bool Play(int stateId, float normalizedTime = 0f) => Play(m_graph?.Find(stateId), normalizedTime);

    /// <summary>
    /// Blends from what plays now to the state over <paramref name="normalizedDuration"/> of the target's length; the
    /// target shows as the next state at once.
    /// </summary>
    public bool CrossFade(string name, float normalizedDuration, float normalizedTime = 0f)
    {
        var target = Lookup(name, nameof(CrossFade));
        if (target is null) return false;
        if (m_current is null || normalizedDuration <= 0f) return Play(target, normalizedTime);
        if (m_next is not null) EndTransition();
        StartTransition(target, normalizedDuration * target.Length, normalizedTime * target.SafeLength);
        return true;
    }

    /// <summary>Back to the default state at time 0 with every flag false.</summary>
    public void ResetToDefault()
    {
        Array.Clear(m_flags);
        m_next = null;
        m_fadeElapsed = m_fadeDuration = 0f;
        m_current = m_graph?.DefaultState;
        m_currentTime = 0f;
    }

    /// <summary>Advances by <paramref name="seconds"/> times the speed and poses the bones, also at speed 0.</summary>
    public void Step(float seconds) => Advance(seconds);

    protected override void OnActivate()
    {
        ResetToDefault();
        AnimationSystem.Of(World).Add(this);
    }

    protected override void OnDeactivate() => AnimationSystem.Of(World).Remove(this);

    internal void Advance(float seconds)
    {
        if (m_current is null) return;
        // Negative or undefined speeds and steps count as a standstill.
        var delta = seconds * Speed;
        if (!(delta > 0f)) delta = 0f;
        var currentFrom = m_currentTime;
        var nextFrom = m_nextTime;
        var source = m_current;
        var target = m_next;
        m_currentTime += delta;
        if (m_next is not null)
        {
            m_nextTime += delta;
            m_fadeElapsed += delta;
        }
        var weight = m_next is null ? 0f : Progress;
        Pose(source, currentFrom, m_currentTime, target, nextFrom, m_nextTime, weight);

        if (m_next is not null)
        {
            if (m_fadeElapsed >= m_fadeDuration) EndTransition();
            return;
        }
        CheckTransitions();
    }

    float Progress => m_fadeDuration <= 0f ? 1f : Math.Clamp(m_fadeElapsed / m_fadeDuration, 0f, 1f);

    bool Play(AnimationState? state, float normalizedTime)
    {
        if (state is null) return false;
        m_next = null;
        m_fadeElapsed = m_fadeDuration = 0f;
        m_current = state;
        m_currentTime = MathF.Max(0f, normalizedTime) * state.SafeLength;
        return true;
    }

    AnimationState? Lookup(string name, string operation)
    {
        if (m_graph is null)
        {
            Log.Warning($"{operation} '{name}' on '{Name}': no animation graph.");
            return null;
        }
        var state = m_graph.Find(name);
        if (state is null) Log.Warning($"{operation} '{name}' on '{Name}': graph '{m_graph.Name}' has no such state.");
        return state;
    }

    void CheckTransitions()
    {
        var state = m_current!;
        var normalized = m_currentTime / state.SafeLength;
        var transitions = state.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.ExitTime is { } exit && normalized < exit) continue;
            if (transition.FlagIndex >= 0 && (transition.FlagIndex >= m_flags.Length || !m_flags[transition.FlagIndex])) continue;
            var target = transition.ResolvedTarget ??= m_graph!.Find(transition.Target);
            if (target is null) continue;
            if (transition.Duration <= 0f) Play(target, 0f);
            else StartTransition(target, transition.Duration, 0f);
            return;
        }
    }

    void StartTransition(AnimationState target, float seconds, float startTime)
    {
        m_next = target;
        m_nextTime = startTime;
        m_fadeElapsed = 0f;
        m_fadeDuration = MathF.Max(0f, seconds);
    }

    void EndTransition()
    {
        m_current = m_next;
        m_currentTime = m_nextTime;
        m_next = null;
        m_fadeElapsed = m_fadeDuration = 0f;
    }

    void Pose(AnimationState source, float sourceFrom, float sourceTo, AnimationState? target, float targetFrom, float targetTo, float weight)
    {
        var root = Transform;
        var move = Vector3.Zero;
        var turn = Rotation.Identity;
        var moved = false;
        if (source.Clip is { } sourceClip && (target is null || weight < 1f))
        {
            ClipPose.Apply(sourceClip, Binding(sourceClip), PlayTime(source, sourceTo), 1f, skipRoot: true);
            if (ApplyRootMotion && sourceClip.HasRootMotion)
            {
                ClipPose.RootDelta(sourceClip, source.Loop, ClipTime(source, sourceFrom), ClipTime(source, sourceTo), out var m, out var t);
                move = m * (1f - weight);
                turn = Rotation.Slerp(Rotation.Identity, t, 1f - weight);
                moved = true;
            }
        }
        if (target?.Clip is { } targetClip)
        {
            ClipPose.Apply(targetClip, Binding(targetClip), PlayTime(target, targetTo), weight, skipRoot: true);
            if (ApplyRootMotion && targetClip.HasRootMotion)
            {
                ClipPose.RootDelta(targetClip, target.Loop, ClipTime(target, targetFrom), ClipTime(target, targetTo), out var m, out var t);
                move += m * weight;
                turn *= Rotation.Slerp(Rotation.Identity, t, weight);
                moved = true;
            }
        }
        if (!moved) return;
        root.LocalPosition += root.LocalRotation * move;
        root.LocalRotation = (root.LocalRotation * turn).Normalized();
    }

    /// <summary>A state's time in its clip's seconds: a state may be longer or shorter than its clip.</summary>
    static float ClipTime(AnimationState state, float stateTime)
    {
        var clip = state.Clip!;
        if (clip.Length <= 0f) return 0f;
        return stateTime * (clip.Length / state.SafeLength);
    }

    static float PlayTime(AnimationState state, float stateTime)
    {
        var clip = state.Clip!;
        if (clip.Length <= 0f) return 0f;
        var time = ClipTime(state, stateTime);
        return state.Loop ? time % clip.Length : MathF.Min(time, clip.Length);
    }

    Transform?[] Binding(TransformClip clip)
    {
        if (!m_bindings.TryGetValue(clip, out var bound))
        {
            bound = ClipPose.Bind(clip, Transform);
            m_bindings.Add(clip, bound);
        }
        return bound;
    }

    static AnimationStateInfo Info(AnimationState? state, float time) =>
        state is null ? default : new AnimationStateInfo(state.Id, time / state.SafeLength, state.Length, state.Loop, state.Name);
}
