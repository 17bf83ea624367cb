using Qirvane.Engine.Core;

namespace Qirvane.Engine.Audio;

/// <summary>
/// A 2D sound source; an object may carry any number. It plays its clip (looping or once) and any number of one-shots
/// over it. It is playing from the call to play until it is paused, stopped or has run to its clip's end, which it
/// follows by real time even without a sound device. Volume reads back exactly as set; the mixer clamps it to 0..1.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<AudioVoice> m_oneShots = [];
    AudioVoice m_main;
    bool m_mainPlaying;
    bool m_paused;

    public AudioClip? Clip
    {
        get => m_main.Clip;
        set
        {
            if (m_main.Clip == value) return;
            m_main.Clip = value;
            m_main.Position = 0;
            m_mainPlaying = false;
        }
    }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Plays its clip each time the object is activated.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>Sounding now: playing, not paused, and not past its end.</summary>
    public bool IsPlaying => !m_paused && (m_mainPlaying || m_oneShots.Count > 0);

    public bool IsPaused => m_paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => m_main.Clip is { } clip ? (float)(m_main.Position / clip.SampleRate) : 0f;
        set
        {
            if (m_main.Clip is { } clip) m_main.Position = Math.Clamp(value, 0f, clip.Length) * (double)clip.SampleRate;
        }
    }

    /// <summary>Resumes after a pause; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        if (m_paused)
        {
            m_paused = false;
            if (m_mainPlaying || m_oneShots.Count > 0) return;
        }
        if (m_main.Clip is null || !CanPlay()) return;
        m_main.Position = 0;
        m_mainPlaying = true;
        AudioMixer.Of(World).Add(this);
    }

    /// <summary>Sounds <paramref name="clip"/> once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        m_paused = false;
        m_oneShots.Add(new AudioVoice { Clip = clip, Volume = volumeScale });
        AudioMixer.Of(World).Add(this);
    }

    public void Pause()
    {
        if (m_mainPlaying || m_oneShots.Count > 0) m_paused = true;
    }

    /// <summary>Silences it and rewinds; the clip stays.</summary>
    public void Stop()
    {
        m_mainPlaying = false;
        m_paused = false;
        m_main.Position = 0;
        m_oneShots.Clear();
    }

    protected override void OnActivate()
    {
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivate()
    {
        Stop();
        AudioMixer.Of(World).Remove(this);
    }

    bool CanPlay()
    {
        if (IsAttached && SceneObject.ActiveInHierarchy && Enabled && !IsDestroyed) return true;
        Log.Warning($"Sound on '{Name}' cannot play: its object is inactive.");
        return false;
    }

    internal void MarkEnded() => AudioMixer.Of(World).Ended(this);

    /// <summary>Moves on without a device; tells the mixer once nothing is left to play.</summary>
    internal void Skip(double seconds)
    {
        if (!SkipVoices(seconds)) MarkEnded();
    }

    bool SkipVoices(double seconds)
    {
        if (m_paused) return true;
        if (m_mainPlaying && !VoiceRenderer.Skip(ref m_main, Loop, seconds)) EndMain();
        for (var i = m_oneShots.Count - 1; i >= 0; i--)
        {
            var voice = m_oneShots[i];
            if (VoiceRenderer.Skip(ref voice, false, seconds)) m_oneShots[i] = voice;
            else m_oneShots.RemoveAt(i);
        }
        return m_mainPlaying || m_oneShots.Count > 0;
    }

    /// <summary>Adds its sound into <paramref name="into"/> and moves on as far. False once nothing is left to play.</summary>
    internal bool Render(Span<float> into, int frames, int rate, int channels, float gain)
    {
        if (m_paused) return true;
        if (m_mainPlaying)
        {
            m_main.Volume = Volume;
            if (!VoiceRenderer.Render(ref m_main, Loop, into, frames, rate, channels, gain)) EndMain();
        }
        for (var i = m_oneShots.Count - 1; i >= 0; i--)
        {
            var voice = m_oneShots[i];
            if (VoiceRenderer.Render(ref voice, false, into, frames, rate, channels, gain * Math.Clamp(Volume, 0f, 1f))) m_oneShots[i] = voice;
            else m_oneShots.RemoveAt(i);
        }
        return m_mainPlaying || m_oneShots.Count > 0;
    }

    void EndMain()
    {
        m_mainPlaying = false;
        m_main.Position = 0;
    }
}
