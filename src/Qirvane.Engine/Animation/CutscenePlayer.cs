using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Animation;

/// <summary>
/// Plays a cut-scene: tracks driven by one clock in seconds. It is either playing or paused; stopping pauses it at
/// time 0, and running to the end pauses it with the time left at the duration, so that a watcher sees it finish.
/// </summary>
public sealed class CutscenePlayer : Component
{
    // Authored, so that a copy of a stored cut-scene keeps its tracks (shared: they find what they move by path).
    [Authored] List<CutsceneTrack> m_tracks = [];
    [Authored] double m_duration = double.NaN;
    double m_time;

    public IReadOnlyList<CutsceneTrack> Tracks => m_tracks;

    public bool IsPlaying { get; private set; }

    /// <summary>Stopped, paused or finished.</summary>
    public bool IsPaused => !IsPlaying;

    /// <summary>Starts playing when its object is activated.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>Seconds the cut-scene lasts: set, or else the end of its longest track.</summary>
    public double Duration
    {
        get
        {
            if (!double.IsNaN(m_duration)) return m_duration;
            var end = 0.0;
            foreach (var track in m_tracks) end = Math.Max(end, track.EndTime);
            return end;
        }
        set => m_duration = double.IsNaN(value) || value < 0 ? double.NaN : value;
    }

    /// <summary>Seconds into the cut-scene; setting it poses the tracks there.</summary>
    public double Time
    {
        get => m_time;
        set
        {
            m_time = Math.Clamp(double.IsNaN(value) ? 0 : value, 0, Duration);
            Evaluate();
        }
    }

    public void AddTrack(CutsceneTrack track) => m_tracks.Add(track);

    /// <summary>
    /// Keyed motion a stored template gives the cut-scene: setting it adds a track for each bone the clip moves,
    /// found by the same path below the player's object.
    /// </summary>
    public TransformClip? Clip
    {
        get => m_clip;
        set
        {
            m_clip = value;
            if (value is null) return;
            foreach (var bone in value.Tracks)
                AddTrack(new TransformTrack(bone.Path) { Positions = bone.Positions, Rotations = bone.Rotations });
            if (double.IsNaN(m_duration)) Duration = value.Length;
        }
    }

    TransformClip? m_clip;

    /// <summary>Plays on from where it was paused, or from the start after a stop or the end.</summary>
    public void Play()
    {
        if (m_time >= Duration) m_time = 0;
        IsPlaying = true;
        Evaluate();
        if (IsRunning) AnimationSystem.Of(World).Add(this);
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        m_time = 0;
    }

    protected override void OnActivate()
    {
        if (PlayOnActivate) Play();
        else if (IsPlaying) AnimationSystem.Of(World).Add(this);
    }

    protected override void OnDeactivate() => AnimationSystem.Of(World).Remove(this);

    internal void Advance(double seconds)
    {
        if (!IsPlaying) return;
        var duration = Duration;
        m_time += seconds;
        if (m_time >= duration)
        {
            m_time = duration;
            IsPlaying = false;
        }
        Evaluate();
    }

    void Evaluate()
    {
        foreach (var track in m_tracks) track.Evaluate(m_time, Transform);
    }
}
