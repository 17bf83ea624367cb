/*
 * Checks reading and writing of wave files, both as plain samples and as four-bit ADPCM, and
 * loading them through a resource folder. Most tests work on byte arrays in memory: they write or
 * lay out a file, sometimes patch its size fields, and compare the clip that WaveFile.Read
 * returns. Offsets used for patching follow the layout of the writer concerned, so a change to its
 * header must be matched here.
 */
using System.Buffers.Binary;
using Qirvane.Engine.Audio;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Tests;

public sealed class AudioWaveFileTests : IDisposable
{
    /// <summary>
    /// Only a path: the folder is made by the one test that needs it, which is why Dispose first
    /// asks whether it exists.
    /// </summary>
    readonly string m_root = Path.Combine(Path.GetTempPath(), "qirvane-wave-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_root)) Directory.Delete(m_root, recursive: true);
    }

    [Fact]
    public void A_written_wave_reads_back_as_the_same_clip_and_loud_samples_clip_instead_of_wrapping()
    {
        // Eight values on two channels make four frames. 1.7 and -3 lie outside the range and must
        // come back as 1 and -1.
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, 0.25f];
        var clip = WaveFile.Read("Stereo", WaveFile.Write(samples, 2, 22050));
        Assert.Equal((2, 22050, 4), (clip.Channels, clip.SampleRate, clip.FrameCount));
        float[] expected = [0f, 0.5f, -0.5f, 1f, -1f, 1f, -1f, 0.25f];
        for (var i = 0; i < samples.Length; i++) Assert.Equal(expected[i], clip.Samples[i], 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Adaptive_four_bit_music_reads_back_close_to_its_source_at_a_quarter_of_the_size(int channels)
    {
        // Three blocks and a part: a tone on each channel, with a loud stretch that clips.
        const int frames = 3 * 2041 + 500;
        var samples = new float[frames * channels];
        for (var i = 0; i < frames; i++)
            for (var c = 0; c < channels; c++)
                samples[i * channels + c] = (i is > 4000 and < 4400 ? 2.5f : 0.6f) * MathF.Sin(i * (0.05f + 0.02f * c));
        var bytes = ImaAdpcm.Write(samples, channels, 22050);
        // Four bits a sample is half a byte: 3,311 bytes for mono, with up to 4,096 more allowed
        // for headers and an unfilled block.
        Assert.InRange(bytes.Length, frames * channels / 2, frames * channels / 2 + 4096);

        var clip = WaveFile.Read("Music", bytes);
        Assert.Equal((channels, 22050, frames), (clip.Channels, clip.SampleRate, clip.FrameCount));
        var decoded = clip.Samples;
        double error = 0, power = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // Measured against the clipped source, since the format cannot hold the peaks of 2.5.
            var source = Math.Clamp(samples[i], -1f, 1f);
            error += (decoded[i] - source) * (decoded[i] - source);
            power += source * source;
        }
        // Better than 20 dB from signal to noise, clipped edges and all; a nibble or channel out of place falls far below.
        Assert.True(error * 100 < power, $"noise {error} against {power}");

        // The clip keeps the four-bit blocks and decodes them as they are read: read in any order, across blocks and
        // back, each sample is the one of the whole decode.
        var pcm = clip.Pcm;
        var order = Enumerable.Range(0, pcm.Length).ToArray();
        new Random(7).Shuffle(order);
        // Compared exactly, without tolerance, because both ways must decode the same blocks to
        // the same values. The shuffled reads jump between blocks; the passes forward and back
        // cross each border in both directions.
        foreach (var i in order.Take(3000).Concat(Enumerable.Range(0, pcm.Length)).Concat(Enumerable.Range(0, pcm.Length).Reverse()))
            if (clip.Sample(i) != pcm[i]) Assert.Fail($"sample {i}: {clip.Sample(i)} against {pcm[i]}");
        // Two tracks read in turns, as while one fades into the next, each keep their own blocks.
        var other = WaveFile.Read("Other", ImaAdpcm.Write([.. samples.Select(v => -v)], channels, 22050));
        var otherPcm = other.Pcm;
        for (var i = 0; i < pcm.Length; i++)
            if (clip.Sample(i) != pcm[i] || other.Sample(i) != otherPcm[i]) Assert.Fail($"sample {i} of two tracks in turns");

        // A file cut inside a block keeps the frames it still holds.
        var cut = bytes[..^(ImaAdpcm.MonoBlockBytes * channels + 200)];
        // The data size at 56 and the RIFF size at 4 are set to fit the shorter file. What is
        // tested is thus a partial block, not a size that points past the end.
        BinaryPrimitives.WriteUInt32LittleEndian(cut.AsSpan(56), (uint)(cut.Length - 60));
        BinaryPrimitives.WriteUInt32LittleEndian(cut.AsSpan(4), (uint)(cut.Length - 8));
        var shorter = WaveFile.Read("Cut", cut);
        Assert.InRange(shorter.FrameCount, 2 * 2041 + 1, 3 * 2041 - 1);
        Assert.Equal(clip.Samples[..(shorter.FrameCount * channels)], shorter.Samples);
    }

    [Fact]
    public void Other_sample_forms_and_chunks_before_the_data_are_read()
    {
        // 8-bit mono behind an odd-sized chunk that the reader must step over with its pad byte.
        byte[] data = [0, 128, 255];
        // RIFF header, the "note" chunk with 3 bytes and a pad, the format chunk, then the data
        // chunk: 59 bytes in all.
        var bytes = new byte[12 + 8 + 3 + 1 + 24 + 8 + data.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(bytes.Length - 8));
        "WAVE"u8.CopyTo(span[8..]);
        "note"u8.CopyTo(span[12..]);
        // The chunk states its size as 3 without the pad byte, so a reader that does not round up
        // would look for "fmt " one byte too early.
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 3);
        var at = 12 + 8 + 3 + 1;
        "fmt "u8.CopyTo(span[at..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(at + 4)..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[(at + 8)..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[(at + 10)..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(at + 12)..], 8000);
        BinaryPrimitives.WriteUInt16LittleEndian(span[(at + 22)..], 8);
        at += 24;
        "data"u8.CopyTo(span[at..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(at + 4)..], (uint)data.Length);
        data.CopyTo(span[(at + 8)..]);

        var clip = WaveFile.Read("Bytes", bytes);
        Assert.Equal(8000, clip.SampleRate);
        // Eight-bit samples are unsigned around 128: (0 - 128) / 128 is -1, 128 gives 0, and 255
        // gives 127 / 128.
        Assert.Equal([-1f, 0f, 127 / 128f], clip.Samples);
    }

    [Theory]
    [InlineData("not a wave at all")]
    [InlineData("cut")]
    [InlineData("no data")]
    public void A_damaged_file_is_refused(string damage)
    {
        var good = WaveFile.Write([0.1f, 0.2f], 1, 8000);
        var bad = damage switch
        {
            "not a wave at all" => "RIFX...."u8.ToArray(),
            "cut" => good[..46],
            _ => good[..36],
        };
        // The chunk now claims 1000 bytes where two remain, and must be refused rather than
        // shortened.
        if (damage == "cut") BinaryPrimitives.WriteUInt32LittleEndian(bad.AsSpan(40), 1000);
        Assert.Throws<InvalidDataException>(() => WaveFile.Read("Bad", bad));
    }

    [Fact]
    public void Resource_folders_load_wave_clips_with_the_default_decoders()
    {
        Directory.CreateDirectory(Path.Combine(m_root, "Sound", "BGM"));
        File.WriteAllBytes(Path.Combine(m_root, "Sound", "BGM", "BGM_Title.wav"), WaveFile.Write(new float[22050], 1, 22050));
        // The path is given without its extension, and the clip takes the last part as its name.
        // 22,050 frames at 22,050 Hz last one second.
        var clip = new ResourceLibrary(m_root, new AssetDecoders()).Load<AudioClip>(AssetKind.Clip, "Sound/BGM/BGM_Title");
        Assert.Equal("BGM_Title", clip!.Name);
        Assert.Equal(1f, clip.Length, 3);
    }
}
