/*
 * Gathers assets in memory and lays them out as one archive: header, index, data. Each Add checks
 * its entry and keeps it in call order, which is also the order in the file. ToBytes builds index
 * and data side by side, then joins them behind a header that holds their lengths and hashes.
 * WriteFile saves that result; nothing touches the disk before it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Archives;

/// <summary>Collects assets and writes them as one archive, for the content build.</summary>
public sealed class ArchiveWriter
{
    readonly List<(AssetKind Kind, string Name, byte[] Bytes)> m_entries = [];
    /// <summary>
    /// Kind and name together form the key, compared by exact case, so two kinds may share a name.
    /// </summary>
    readonly HashSet<(AssetKind, string)> m_names = [];

    public int Count => m_entries.Count;

    /// <summary>Stores every entry deflated: smaller to download, inflated again on its first load.</summary>
    public bool Deflate { get; init; }

    public void Add(AssetKind kind, string name, ReadOnlySpan<byte> bytes)
    {
        if (!Enum.IsDefined(kind)) throw new ArgumentOutOfRangeException(nameof(kind));
        // The limit counts UTF-8 bytes, not characters, and keeps the length within the index's
        // 16-bit field.
        if (string.IsNullOrEmpty(name) || Encoding.UTF8.GetByteCount(name) > ArchiveFormat.MaxNameBytes)
            throw new ArgumentException($"'{name}' cannot name an archive entry.", nameof(name));
        if (!m_names.Add((kind, name))) throw new ArgumentException($"{kind} '{name}' is already in the archive.", nameof(name));
        // A span cannot be stored, and the copy lets the caller reuse its buffer.
        m_entries.Add((kind, name, bytes.ToArray()));
    }

    public void Add(AssetKind kind, string name, string text) => Add(kind, name, Encoding.UTF8.GetBytes(text));

    public byte[] ToBytes()
    {
        var index = new MemoryStream();
        var data = new MemoryStream();
        Span<byte> number = stackalloc byte[4];
        Span<byte> hash = stackalloc byte[16];
        foreach (var (kind, name, asset) in m_entries)
        {
            var bytes = Deflate ? Deflated(asset) : asset;
            var nameBytes = Encoding.UTF8.GetBytes(name);
            index.WriteByte((byte)kind);
            BinaryPrimitives.WriteUInt16LittleEndian(number, (ushort)nameBytes.Length);
            index.Write(number[..2]);
            index.Write(nameBytes);
            // Taken before this entry's bytes are appended, so it is their start counted from the
            // beginning of the data: stored lengths 10 and 5 give offsets 0 and 10.
            BinaryPrimitives.WriteUInt32LittleEndian(number, (uint)data.Length);
            index.Write(number);
            BinaryPrimitives.WriteUInt32LittleEndian(number, (uint)bytes.Length);
            index.Write(number);
            Hash128.Of(bytes).WriteTo(hash);
            index.Write(hash);
            data.Write(bytes);
            if (data.Length > ArchiveFormat.MaxDataLength) throw new InvalidOperationException("An archive must stay under 2 GiB.");
        }
        var indexBytes = index.ToArray();
        var dataBytes = data.ToArray();
        var file = new byte[ArchiveFormat.HeaderSize + indexBytes.Length + dataBytes.Length];
        ArchiveFormat.WriteHeader(file, Deflate ? ArchiveFormat.DeflatedFlag : (ushort)0, m_entries.Count, indexBytes.Length, dataBytes.Length, Hash128.Of(indexBytes), Hash128.Of(dataBytes));
        indexBytes.CopyTo(file, ArchiveFormat.HeaderSize);
        dataBytes.CopyTo(file, ArchiveFormat.HeaderSize + indexBytes.Length);
        return file;
    }

    static byte[] Deflated(byte[] bytes)
    {
        var stored = new MemoryStream();
        // Disposing the deflater writes out the last of its stream, so this must end before the
        // bytes are taken.
        using (var deflate = new DeflateStream(stored, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(bytes);
        return stored.ToArray();
    }

    /// <summary>Writes the archive beside its place and moves it in, and returns the hash of the whole file.</summary>
    public Hash128 WriteFile(string path)
    {
        var bytes = ToBytes();
        WholeFile.Write(path, bytes);
        // Hashes the bytes just built, header included, without reading the file back.
        return Hash128.Of(bytes);
    }
}
