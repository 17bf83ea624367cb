/*
 * Holds an MD5 digest as two 64-bit halves, so hashes compare and serve as dictionary keys without
 * an array. Bytes, halves and text all keep the digest's order: the first byte is the top of High
 * and the first two digits. FromBytes and WriteTo mirror each other, as do TryParse and ToString.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Qirvane.Engine.Archives;

/// <summary>A 128-bit content hash, written as 32 lower-case hexadecimal digits.</summary>
public readonly struct Hash128 : IEquatable<Hash128>
{
    public Hash128(ulong high, ulong low)
    {
        High = high;
        Low = low;
    }

    public ulong High { get; }

    public ulong Low { get; }

    /// <summary>
    /// Big-endian, unlike the archive's numbers: a first byte of AB makes the text start with "ab".
    /// Bytes past sixteen are ignored, so a longer slice will do; a shorter one throws.
    /// </summary>
    public static Hash128 FromBytes(ReadOnlySpan<byte> sixteen) =>
        new(BinaryPrimitives.ReadUInt64BigEndian(sixteen), BinaryPrimitives.ReadUInt64BigEndian(sixteen[8..]));

    public void WriteTo(Span<byte> sixteen)
    {
        BinaryPrimitives.WriteUInt64BigEndian(sixteen, High);
        BinaryPrimitives.WriteUInt64BigEndian(sixteen[8..], Low);
    }

    /// <summary>The hash of some bytes (MD5: fast, and ample for telling versions of a file apart).</summary>
    public static Hash128 Of(ReadOnlySpan<byte> bytes)
    {
        Span<byte> digest = stackalloc byte[16];
        MD5.HashData(bytes, digest);
        return FromBytes(digest);
    }

    /// <summary>
    /// Reads from the stream's current position to its end and leaves it open.
    /// </summary>
    public static Hash128 Of(Stream stream)
    {
        Span<byte> digest = stackalloc byte[16];
        MD5.HashData(stream, digest);
        return FromBytes(digest);
    }

    public static Hash128 OfFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Of(stream);
    }

    public static bool TryParse(string? text, out Hash128 hash)
    {
        hash = default;
        if (text is null || text.Length != 32) return false;
        // With every character checked here, the parsing below cannot throw. Upper-case digits
        // pass too, though ToString writes lower case.
        foreach (var c in text)
            if (!char.IsAsciiHexDigit(c)) return false;
        hash = new Hash128(
            ulong.Parse(text.AsSpan(0, 16), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
            ulong.Parse(text.AsSpan(16, 16), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
        return true;
    }

    public static Hash128 Parse(string text) =>
        TryParse(text, out var hash) ? hash : throw new FormatException($"'{text}' is not 32 hexadecimal digits.");

    public bool Equals(Hash128 other) => High == other.High && Low == other.Low;

    public override bool Equals(object? obj) => obj is Hash128 other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(High, Low);

    public static bool operator ==(Hash128 a, Hash128 b) => a.Equals(b);

    public static bool operator !=(Hash128 a, Hash128 b) => !a.Equals(b);

    /// <summary>
    /// Padding each half to 16 digits keeps leading zeros, so the text is 32 long and TryParse can
    /// split it at 16.
    /// </summary>
    public override string ToString() => $"{High:x16}{Low:x16}";
}
