using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Audio;

/// <summary>
/// Sums the playing sources of a world. In frame step 6 it moves them on by the real frame time and, when the host
/// has registered an <see cref="IAudioOutput"/>, pushes the mixed sound of that time to it. <see cref="Mix"/> also
/// serves a caller that pulls sound itself.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    /// <summary>Longer frames (a load, a debugger stop) are not made up for.</summary>
    const double MaxStepSeconds = 0.5;

    readonly RunList<AudioSource> m_playing = new();
    readonly List<AudioSource> m_ended = [];
    float[] m_buffer = new float[4096];
    double m_frameCarry;

    internal AudioMixer() { }

    public FramePhase Phase => FramePhase.Advance;

    public int Order => 20;

    /// <summary>Multiplies everything; 0..1.</summary>
    public float MasterVolume { get; set; } = 1f;

    public static AudioMixer Of(World world)
    {
        if (world.TryGetService<AudioMixer>() is { } mixer) return mixer;
        MotionSystems.Install(world);
        return world.GetService<AudioMixer>();
    }

    public void Run(World world)
    {
        var seconds = Math.Min(world.Clock.UnscaledDeltaTime, MaxStepSeconds);
        if (seconds <= 0) return;
        if (world.TryGetService<IAudioOutput>() is not { } output)
        {
            m_playing.ForEach(seconds, static (source, s) => source.Skip(s), "sound");
            DropEnded();
            return;
        }
        var exact = seconds * output.SampleRate + m_frameCarry;
        var frames = (int)exact;
        m_frameCarry = exact - frames;
        if (frames == 0) return;
        var channels = Math.Clamp(output.Channels, 1, 2);
        output.Write(Mix(frames, output.SampleRate, channels));
    }

    /// <summary>
    /// Mixes the next <paramref name="frames"/> frames of every playing source and moves them on as far. The span
    /// stays valid until the next call.
    /// </summary>
    public ReadOnlySpan<float> Mix(int frames, int sampleRate, int channels)
    {
        var length = frames * channels;
        if (m_buffer.Length < length) m_buffer = new float[Math.Max(length, m_buffer.Length * 2)];
        var into = m_buffer.AsSpan(0, length);
        into.Clear();
        var gain = Math.Clamp(MasterVolume, 0f, 1f);
        m_playing.ForEach(new MixRequest(m_buffer, frames, sampleRate, channels, gain), static (source, r) =>
        {
            if (!source.Render(r.Buffer.AsSpan(0, r.Frames * r.Channels), r.Frames, r.Rate, r.Channels, r.Gain))
                source.MarkEnded();
        }, "sound");
        DropEnded();
        for (var i = 0; i < into.Length; i++) into[i] = Math.Clamp(into[i], -1f, 1f);
        return into;
    }

    internal void Add(AudioSource source) => m_playing.Add(source);

    internal void Remove(AudioSource source) => m_playing.Remove(source);

    internal void Ended(AudioSource source) => m_ended.Add(source);

    void DropEnded()
    {
        for (var i = 0; i < m_ended.Count; i++) m_playing.Remove(m_ended[i]);
        m_ended.Clear();
    }

    readonly record struct MixRequest(float[] Buffer, int Frames, int Rate, int Channels, float Gain);
}
