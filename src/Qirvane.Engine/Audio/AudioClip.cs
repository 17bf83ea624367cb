namespace Qirvane.Engine.Audio;

/// <summary>
/// Sound in memory: interleaved 16-bit samples, a channel count and a rate. Its name is the name it was loaded by.
/// Releasing it only marks it; sources that play it go on to the end. Sixteen bits hold what the game's files hold
/// (16-bit and four-bit adaptive sound) exactly, in half the room of floats: a track of music is some 10 MB as floats.
/// Four-bit adaptive sound (the music) stays as its file holds it, a quarter of the room of 16 bits, and is decoded
/// a block at a time as it plays; every block decodes alone, so it plays, loops and seeks as the decoded samples do.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A sample's value in -1..1 is its 16-bit value times this.</summary>
    public const float SampleScale = 1f / 32768f;

    readonly short[]? m_pcm;
    readonly byte[]? m_adpcm;
    readonly int m_blockAlign;
    readonly int m_perBlock;

    // The blocks last decoded on this thread, a few clips' worth, so that tracks that play at once (one fading out as
    // the next comes in) each keep theirs: the mixer reads a clip forwards, and a block of some 2,000 frames lasts many
    // of its reads.
    const int HeldBlocks = 4;
    [ThreadStatic] static DecodedBlock[]? t_blocks;
    [ThreadStatic] static int t_nextBlock;

    sealed class DecodedBlock
    {
        public AudioClip? Clip;
        public int Index;
        public short[] Samples = [];
    }

    public AudioClip(string name, short[] pcm, int channels, int sampleRate)
    {
        Check(name, channels, sampleRate);
        Name = name;
        m_pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = pcm.Length / channels;
    }

    AudioClip(string name, byte[] adpcm, int channels, int blockAlign, int frames, int sampleRate)
    {
        Check(name, channels, sampleRate);
        Name = name;
        m_adpcm = adpcm;
        m_blockAlign = blockAlign;
        m_perBlock = ImaAdpcm.SamplesPerBlock(blockAlign, channels);
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = ImaAdpcm.FrameCount(name, adpcm, channels, blockAlign, frames);
    }

    /// <summary>
    /// A clip of a four-bit adaptive data chunk, kept as it is; <paramref name="frames"/> is the file's count, or
    /// negative for all the chunk holds. A chunk that cannot be read throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static AudioClip FromAdpcm(string name, byte[] data, int channels, int blockAlign, int frames, int sampleRate) =>
        new(name, data, channels, blockAlign, frames, sampleRate);

    static void Check(string name, int channels, int sampleRate)
    {
        if (channels < 1 || channels > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must be mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive rate.");
    }

    /// <summary>A clip of samples in -1..1, kept to 16 bits; louder ones are clipped.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
        : this(name, ToPcm(samples), channels, sampleRate)
    {
    }

    public string Name { get; set; }

    /// <summary>
    /// The interleaved samples; <see cref="SampleScale"/> brings them to -1..1. A clip kept four-bit decodes a copy in
    /// full for each call: playing reads <see cref="Sample"/>.
    /// </summary>
    public short[] Pcm => m_pcm ?? ImaAdpcm.Read(Name, m_adpcm, Channels, m_blockAlign, FrameCount);

    /// <summary>One interleaved sample: channel c of frame f is sample f * <see cref="Channels"/> + c.</summary>
    public short Sample(int index)
    {
        if (m_pcm is not null) return m_pcm[index];
        var block = index / Channels / m_perBlock;
        return Block(block).Samples[index - block * m_perBlock * Channels];
    }

    DecodedBlock Block(int index)
    {
        var blocks = t_blocks ??= [new(), new(), new(), new()];
        foreach (var held in blocks)
            if (ReferenceEquals(held.Clip, this) && held.Index == index) return held;
        var into = blocks[t_nextBlock];
        t_nextBlock = (t_nextBlock + 1) % HeldBlocks;
        var length = m_perBlock * Channels;
        if (into.Samples.Length < length) into.Samples = new short[length];
        into.Samples.AsSpan(0, length).Clear();
        into.Clip = this;
        into.Index = index;
        ImaAdpcm.DecodeBlock(m_adpcm, index, Channels, m_blockAlign, FrameCount, into.Samples);
        return into;
    }

    /// <summary>A copy of the samples in -1..1, for tools and checks; playing reads <see cref="Sample"/>.</summary>
    public float[] Samples
    {
        get
        {
            var pcm = Pcm;
            var samples = new float[pcm.Length];
            for (var i = 0; i < samples.Length; i++) samples[i] = pcm[i] * SampleScale;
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
