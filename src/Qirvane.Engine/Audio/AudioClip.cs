namespace Qirvane.Engine.Audio;

/// <summary>
/// Sound in memory: interleaved float samples (-1..1), a channel count and a rate. Its name is the name it was loaded
/// by. Releasing it only marks it; sources that play it go on to the end.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels < 1 || channels > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must be mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive rate.");
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    public string Name { get; set; }

    public float[] Samples { get; }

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
        new(name, new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))], 1, sampleRate);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
