/*
 * Converts between wave file bytes and sound. Read walks the chunks in file order, remembers what
 * "fmt " and "fact" say, and returns at the first "data" chunk, so the format must come before it
 * and later chunks are not looked at. Adaptive data is passed on still encoded through
 * AudioClip.FromAdpcm, while other data becomes 16-bit samples in Samples. Write lays out a fixed
 * 44-byte header and puts the samples straight after it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Qirvane.Engine.Audio;

/// <summary>
/// RIFF wave files: read as clips (8-, 16- or 24-bit integer, 32-bit float or 4-bit adaptive; mono or stereo), written
/// as 16-bit.
/// A file that is not a wave, or whose chunks run past its end, throws <see cref="InvalidDataException"/>.
/// </summary>
public static class WaveFile
{
    public const string Extension = ".wav";

    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"Clip '{name}' is not a wave file.");
        // Zero channels means no usable format has been read yet. A frame count of -1 means no
        // "fact" chunk was met, and ImaAdpcm.FrameCount takes a negative count as no limit.
        int channels = 0, rate = 0, bits = 0, format = 0, blockAlign = 0, frames = -1;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            // The loop condition keeps body within the file, so the subtraction cannot go
            // negative. Comparing unsigned also refuses sizes above int.MaxValue, so the casts of
            // size below keep their value.
            if (size > (uint)(bytes.Length - body)) throw new InvalidDataException($"Clip '{name}': a chunk runs past the end of the file.");
            var chunk = bytes.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16) throw new InvalidDataException($"Clip '{name}': the format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                // Capped first, because a plain cast of a larger value would come out negative.
                rate = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // An extensible header names its real format in the first two bytes of its sub-format.
                if (format == 0xFFFE && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            else if (id.SequenceEqual("fact"u8) && chunk.Length >= 4)
            {
                frames = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(chunk));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new InvalidDataException($"Clip '{name}': the data comes before its format.");
                // Tested before Samples is called, which accepts only integer and float data and
                // would throw for this format.
                if (format == ImaAdpcm.Format)
                    return AudioClip.FromAdpcm(name, chunk.ToArray(), channels, blockAlign, frames, rate);
                return new AudioClip(name, Samples(name, chunk, format, bits, channels), channels, rate);
            }
            // Chunks start at even offsets and the padding byte is not counted in size: a body of
            // 5 bytes moves on by 6. Without this, the next id would be read one byte early.
            at = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException($"Clip '{name}' has no sound data.");
    }

    static short[] Samples(string name, ReadOnlySpan<byte> data, int format, int bits, int channels)
    {
        if (channels is < 1 or > 2) throw new InvalidDataException($"Clip '{name}' has {channels} channels; only mono and stereo play.");
        var width = bits / 8;
        var valid = (format, bits) is (1, 8) or (1, 16) or (1, 24) or (3, 32);
        // Must come before the division by width, which is 0 when bits is below 8.
        if (!valid) throw new InvalidDataException($"Clip '{name}' is of format {format} with {bits} bits, which is not read.");
        // Rounds down to whole frames: 11 bytes of 16-bit stereo make 5 samples, of which 4 are
        // kept.
        var count = data.Length / width / channels * channels;
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512.
            // For 24 bits, the shift up and back down copies the sign bit into the top byte: bytes
            // 00 00 80 give -8388608, and the last shift makes that -32768. A float of 1 scales to
            // 32768, one too many for a short, hence the clamp.
            var s = data.Slice(i * width, width);
            // Kept to 16 bits: 24-bit and float files lose what lies below the 16th bit, which no one hears.
            samples[i] = (format, bits) switch
            {
                (1, 8) => (short)((s[0] - 128) << 8),
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (1, 24) => (short)(((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) >> 8),
                _ => (short)Math.Clamp(MathF.Round(BinaryPrimitives.ReadSingleLittleEndian(s) * 32768f), short.MinValue, short.MaxValue),
            };
        }
        return samples;
    }

    /// <summary>Interleaved samples in -1..1 as a 16-bit wave file; louder samples are clipped, not wrapped.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        var dataLength = samples.Length * 2;
        var bytes = new byte[44 + dataLength];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // Counts what follows the first 8 bytes: the other 36 header bytes and the data.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataLength));
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        // Bytes per second, at two bytes a sample: 44100 Hz stereo gives 176400. The next field is
        // the bytes of one frame, here 4.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(sampleRate * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataLength);
        for (var i = 0; i < samples.Length; i++)
        {
            // Scaling by 32767 keeps both ends within a short, as 1 gives 32767 and -1 gives
            // -32767.
            var value = Math.Clamp(samples[i], -1f, 1f) * 32767f;
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)MathF.Round(value));
        }
        return bytes;
    }
}
