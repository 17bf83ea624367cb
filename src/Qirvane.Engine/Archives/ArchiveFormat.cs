using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Qirvane.Engine.Archives;

/// <summary>
/// The archive layout. A 64-byte header: "QARK", version, flags, entry count, index length, data length, the hashes
/// of the index and of the data, and eight bytes of the header's own hash. Then the index: per entry its kind (one
/// byte), name (UTF-8 behind a 16-bit length), offset and length in the data (32-bit each) and the hash of its
/// bytes. Then the data. All numbers little-endian. With the deflated flag each entry's stored bytes are a raw deflate
/// stream of the asset; its length and hash are those of the stored bytes.
/// </summary>
internal static class ArchiveFormat
{
    public const uint Magic = 0x4B524151; // "QARK"
    public const ushort Version = 1;
    public const int HeaderSize = 64;
    public const int MinEntrySize = 1 + 2 + 1 + 4 + 4 + 16;
    public const int MaxNameBytes = 1024;
    public const long MaxDataLength = int.MaxValue;

    /// <summary>The only flag: every entry is stored deflated.</summary>
    public const ushort DeflatedFlag = 1;

    public static void WriteHeader(Span<byte> header, ushort flags, int entryCount, int indexLength, long dataLength, Hash128 indexHash, Hash128 dataHash)
    {
        header[..HeaderSize].Clear();
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], flags);
        BinaryPrimitives.WriteUInt32LittleEndian(header[8..], (uint)entryCount);
        BinaryPrimitives.WriteUInt32LittleEndian(header[12..], (uint)indexLength);
        BinaryPrimitives.WriteUInt64LittleEndian(header[16..], (ulong)dataLength);
        indexHash.WriteTo(header[24..]);
        dataHash.WriteTo(header[40..]);
        HeaderHash(header).CopyTo(header[56..]);
    }

    static byte[] HeaderHash(ReadOnlySpan<byte> header) => MD5.HashData(header[..56])[..8];

    /// <summary>Checks the header against the file's length before anything is allocated from its numbers.</summary>
    public static (ushort Flags, int EntryCount, int IndexLength, long DataLength, Hash128 IndexHash, Hash128 DataHash) ReadHeader(
        ReadOnlySpan<byte> header, long fileLength)
    {
        if (fileLength < HeaderSize || header.Length < HeaderSize) throw Bad("it is shorter than an archive header");
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) throw Bad("it does not start as an archive");
        if (!header.Slice(56, 8).SequenceEqual(HeaderHash(header))) throw Bad("its header is damaged");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(header[4..]);
        if (version != Version) throw Bad($"version {version} is not supported");
        var flags = BinaryPrimitives.ReadUInt16LittleEndian(header[6..]);
        if ((flags & ~DeflatedFlag) != 0) throw Bad("it has unknown flags");
        var entryCount = BinaryPrimitives.ReadUInt32LittleEndian(header[8..]);
        var indexLength = BinaryPrimitives.ReadUInt32LittleEndian(header[12..]);
        var dataLength = BinaryPrimitives.ReadUInt64LittleEndian(header[16..]);
        if (dataLength > MaxDataLength || indexLength > fileLength || (ulong)HeaderSize + indexLength + dataLength != (ulong)fileLength)
            throw Bad("it is cut off or its lengths are wrong");
        if (entryCount > indexLength / MinEntrySize) throw Bad("its entry count does not fit its index");
        return (flags, (int)entryCount, (int)indexLength, (long)dataLength, Hash128.FromBytes(header[24..]), Hash128.FromBytes(header[40..]));
    }

    public static InvalidDataException Bad(string why) => new($"Not a readable archive: {why}.");
}
