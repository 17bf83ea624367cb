using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Moves one value from its start to its end over <see cref="Duration"/> seconds of frame time, forward or in reverse.
/// It plays while enabled: playing enables it, and it switches itself off when it reaches the end it runs to, after
/// which <see cref="OnFinished"/> fires. The position reached is kept, so reversing a finished tween plays it back.
/// </summary>
public abstract class Tween : Component
{
    bool m_playing;

    protected Tween() => Enabled = false;

    /// <summary>Seconds from start to end; 0 or less jumps at once.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>0 at the start value, 1 at the end value.</summary>
    public float Factor { get; private set; }

    public bool IsForward { get; private set; } = true;

    /// <summary>Enabled, running and not yet at its end.</summary>
    public bool IsPlaying => m_playing && IsRunning;

    public UiEvent OnFinished { get; set; } = new();

    /// <summary>Plays from where it stands, towards the end value (forward) or back towards the start value.</summary>
    public void Play(bool forward = true)
    {
        IsForward = forward;
        m_playing = true;
        Enabled = true;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Puts the value at <paramref name="factor"/> (clamped to 0..1) without playing.</summary>
    public void Sample(float factor)
    {
        Factor = float.IsNaN(factor) ? 0f : Math.Clamp(factor, 0f, 1f);
        Apply(Factor);
    }

    /// <summary>Writes the value for <paramref name="factor"/>, 0 to 1.</summary>
    protected abstract void Apply(float factor);

    // An authored tween that starts enabled plays when its object is shown.
    protected override void OnActivate() => m_playing = true;

    protected override void OnFrame()
    {
        if (!m_playing) return;
        var step = Duration > 0f ? Clock.DeltaTime / Duration : 1f;
        Sample(Factor + (IsForward ? step : -step));
        if (IsForward ? Factor < 1f : Factor > 0f) return;
        m_playing = false;
        Enabled = false;
        OnFinished.Invoke();
    }
}
