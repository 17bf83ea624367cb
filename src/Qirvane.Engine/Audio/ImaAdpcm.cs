using System.Buffers.Binary;
using System.Text;

namespace Qirvane.Engine.Audio;

/// <summary>
/// Four-bit adaptive sound (wave format 0x11): a quarter of the size of 16-bit samples, for long music. Blocks begin
/// with each channel's first sample and step index; then the nibbles, low first, in runs of eight per channel.
/// </summary>
public static class ImaAdpcm
{
    public const int Format = 0x11;

    /// <summary>Bytes a mono block takes; a stereo block takes twice as many.</summary>
    public const int MonoBlockBytes = 1024;

    static readonly int[] s_steps =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97, 107, 118,
        130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796, 876, 963, 1060,
        1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871, 5358, 5894, 6484,
        7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623, 27086, 29794, 32767,
    ];

    static readonly int[] s_indexShift = [-1, -1, -1, -1, 2, 4, 6, 8];

    public static int SamplesPerBlock(int blockAlign, int channels) => (blockAlign - 4 * channels) * 2 / channels + 1;

    /// <summary>Interleaved samples in -1..1 as a wave file of this format, with the frame count in its "fact" chunk.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        var blockAlign = MonoBlockBytes * channels;
        var perBlock = SamplesPerBlock(blockAlign, channels);
        var frames = samples.Length / channels;
        var blocks = (frames + perBlock - 1) / perBlock;
        var dataLength = blocks * blockAlign;
        var bytes = new byte[60 + dataLength];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(bytes.Length - 8));
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 20);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], Format);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)((long)sampleRate * blockAlign / perBlock));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 4);
        BinaryPrimitives.WriteUInt16LittleEndian(span[36..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[38..], (ushort)perBlock);
        Encoding.ASCII.GetBytes("fact", span[40..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[44..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(span[48..], (uint)frames);
        Encoding.ASCII.GetBytes("data", span[52..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[56..], (uint)dataLength);

        Span<int> index = stackalloc int[channels];
        for (var block = 0; block < blocks; block++)
        {
            var into = span.Slice(60 + block * blockAlign, blockAlign);
            var first = block * perBlock;
            for (var c = 0; c < channels; c++)
            {
                var predictor = Pcm(samples, first, c, channels, frames);
                BinaryPrimitives.WriteInt16LittleEndian(into[(4 * c)..], (short)predictor);
                into[4 * c + 2] = (byte)index[c];
                into[4 * c + 3] = 0;
                var at = 4 * channels + 4 * c;
                for (var n = 1; n < perBlock; n += 8, at += 4 * channels)
                {
                    for (var k = 0; k < 8; k++)
                    {
                        var nibble = EncodeOne(Pcm(samples, first + n + k, c, channels, frames), ref predictor, ref index[c]);
                        into[at + k / 2] |= (byte)((k & 1) == 0 ? nibble : nibble << 4);
                    }
                }
            }
        }
        return bytes;
    }

    /// <summary>The frames of a data chunk of this format, interleaved 16-bit; a last block cut short gives what it holds.</summary>
    public static short[] Read(string name, ReadOnlySpan<byte> data, int channels, int blockAlign, int frames)
    {
        frames = FrameCount(name, data, channels, blockAlign, frames);
        var perBlock = SamplesPerBlock(blockAlign, channels);
        var samples = new short[frames * channels];
        for (var b = 0; b * perBlock < frames; b++)
            DecodeBlock(data, b, channels, blockAlign, frames, samples.AsSpan(b * perBlock * channels));
        return samples;
    }

    /// <summary>
    /// The frames a data chunk of this format holds, no more than <paramref name="frames"/> when that is not negative;
    /// a chunk whose channels or blocks cannot be read throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static int FrameCount(string name, ReadOnlySpan<byte> data, int channels, int blockAlign, int frames)
    {
        if (channels is < 1 or > 2) throw new InvalidDataException($"Clip '{name}' has {channels} channels; only mono and stereo play.");
        if (blockAlign <= 4 * channels || (blockAlign - 4 * channels) % (4 * channels) != 0)
            throw new InvalidDataException($"Clip '{name}' has blocks of {blockAlign} bytes, which do not hold whole runs.");
        var blocks = (data.Length + blockAlign - 1) / blockAlign;
        var held = 0;
        for (var b = 0; b < blocks; b++)
        {
            var length = Math.Min(blockAlign, data.Length - b * blockAlign);
            if (length >= 4 * channels) held += 1 + (length - 4 * channels) / (4 * channels) * 8;
        }
        return frames < 0 ? held : Math.Min(frames, held);
    }

    /// <summary>
    /// Decodes block <paramref name="b"/> of the chunk into <paramref name="into"/> from the block's first frame on,
    /// interleaved, up to the clip's <paramref name="frames"/>; what a block cut short does not hold is left as it was.
    /// Each block starts afresh from its header, so any block decodes alone.
    /// </summary>
    public static void DecodeBlock(ReadOnlySpan<byte> data, int b, int channels, int blockAlign, int frames, Span<short> into)
    {
        var perBlock = SamplesPerBlock(blockAlign, channels);
        var block = data.Slice(b * blockAlign, Math.Min(blockAlign, data.Length - b * blockAlign));
        var left = frames - b * perBlock;
        for (var c = 0; c < channels; c++)
        {
            int predictor = BinaryPrimitives.ReadInt16LittleEndian(block[(4 * c)..]);
            var index = Math.Clamp((int)block[4 * c + 2], 0, s_steps.Length - 1);
            into[c] = (short)predictor;
            var at = 4 * channels + 4 * c;
            for (var n = 1; n < perBlock && n < left && at + 4 <= block.Length; n += 8, at += 4 * channels)
            {
                for (var k = 0; k < 8 && n + k < left; k++)
                {
                    var nibble = (k & 1) == 0 ? block[at + k / 2] & 0xF : block[at + k / 2] >> 4;
                    DecodeOne(nibble, ref predictor, ref index);
                    into[(n + k) * channels + c] = (short)predictor;
                }
            }
        }
    }

    static int Pcm(ReadOnlySpan<float> samples, int frame, int channel, int channels, int frames) =>
        frame < frames ? (int)MathF.Round(Math.Clamp(samples[frame * channels + channel], -1f, 1f) * 32767f) : 0;

    static int EncodeOne(int sample, ref int predictor, ref int index)
    {
        var step = s_steps[index];
        var diff = sample - predictor;
        var nibble = 0;
        if (diff < 0)
        {
            nibble = 8;
            diff = -diff;
        }
        if (diff >= step)
        {
            nibble |= 4;
            diff -= step;
        }
        if (diff >= step >> 1)
        {
            nibble |= 2;
            diff -= step >> 1;
        }
        if (diff >= step >> 2) nibble |= 1;
        DecodeOne(nibble, ref predictor, ref index);
        return nibble;
    }

    static void DecodeOne(int nibble, ref int predictor, ref int index)
    {
        var step = s_steps[index];
        var delta = step >> 3;
        if ((nibble & 4) != 0) delta += step;
        if ((nibble & 2) != 0) delta += step >> 1;
        if ((nibble & 1) != 0) delta += step >> 2;
        predictor = Math.Clamp((nibble & 8) != 0 ? predictor - delta : predictor + delta, short.MinValue, short.MaxValue);
        index = Math.Clamp(index + s_indexShift[nibble & 7], 0, s_steps.Length - 1);
    }
}
