namespace Qirvane.Engine.Audio;

/// <summary>
/// Sound in memory: interleaved 16-bit samples, a channel count and a rate. Its name is the name it was loaded by.
/// Releasing it only marks it; sources that play it go on to the end. Sixteen bits hold what the game's files hold
/// (16-bit and four-bit adaptive sound) exactly, in half the room of floats: a track of music is some 10 MB as floats.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A sample's value in -1..1 is its 16-bit value times this.</summary>
    public const float SampleScale = 1f / 32768f;

    public AudioClip(string name, short[] pcm, int channels, int sampleRate)
    {
        if (channels < 1 || channels > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must be mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive rate.");
        Name = name;
        Pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = pcm.Length / channels;
    }

    /// <summary>A clip of samples in -1..1, kept to 16 bits; louder ones are clipped.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
        : this(name, ToPcm(samples), channels, sampleRate)
    {
    }

    public string Name { get; set; }

    /// <summary>The interleaved samples as stored; <see cref="SampleScale"/> brings them to -1..1.</summary>
    public short[] Pcm { get; }

    /// <summary>A copy of the samples in -1..1, for tools and checks; playing reads <see cref="Pcm"/>.</summary>
    public float[] Samples
    {
        get
        {
            var samples = new float[Pcm.Length];
            for (var i = 0; i < samples.Length; i++) samples[i] = Pcm[i] * SampleScale;
            return samples;
        }
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public bool IsReleased { get; private set; }

    /// <summary>Its loader has let go of it; whoever still holds it may play it on.</summary>
    public void Release() => IsReleased = true;

    /// <summary>A clip of silence; handy where only the timing matters.</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = 22050) =>
        new(name, new short[Math.Max(0, (int)MathF.Round(seconds * sampleRate))], 1, sampleRate);

    static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32768f), short.MinValue, short.MaxValue);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
