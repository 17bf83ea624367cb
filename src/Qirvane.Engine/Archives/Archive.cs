using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Archives;

/// <summary>
/// An open archive. Opening reads and checks only the header and the index; an entry's bytes are read, checked
/// against its hash and decoded on its first load, and the object is kept: loading twice gives the same object.
/// Names are exact, letter case included. A closed archive silently gives nothing.
/// </summary>
public sealed class Archive : IDisposable
{
    /// <summary>The largest piece an entry is inflated into: under the runtime's large-object size.</summary>
    const int InflatePieceSize = 64 * 1024;

    static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly Dictionary<(AssetKind, string), ArchiveEntry> m_byName = [];
    readonly List<ArchiveEntry> m_entries = [];
    readonly Dictionary<(AssetKind, string), object> m_loaded = [];
    readonly AssetDecoders m_decoders;
    readonly long m_dataStart;
    readonly long m_dataLength;
    readonly Hash128 m_dataHash;
    readonly bool m_deflated;
    SafeFileHandle? m_file;
    byte[]? m_bytes;

    Archive(string name, AssetDecoders decoders, SafeFileHandle? file, byte[]? bytes, long length)
    {
        Name = name;
        m_decoders = decoders;
        m_file = file;
        m_bytes = bytes;
        Span<byte> header = stackalloc byte[ArchiveFormat.HeaderSize];
        if (length >= ArchiveFormat.HeaderSize) Read(0, header);
        var (flags, entryCount, indexLength, dataLength, indexHash, dataHash) = ArchiveFormat.ReadHeader(header, length);
        m_deflated = (flags & ArchiveFormat.DeflatedFlag) != 0;
        var index = new byte[indexLength];
        Read(ArchiveFormat.HeaderSize, index);
        if (Hash128.Of(index) != indexHash) throw ArchiveFormat.Bad("its index is damaged");
        m_dataStart = ArchiveFormat.HeaderSize + indexLength;
        m_dataLength = dataLength;
        m_dataHash = dataHash;
        ReadIndex(index, entryCount);
    }

    public string Name { get; }

    public bool IsOpen => m_file is not null || m_bytes is not null;

    public IReadOnlyList<ArchiveEntry> Entries => m_entries;

    /// <summary>Opens an archive file, keeping it open for reading until closed. Fails with <see cref="InvalidDataException"/>.</summary>
    public static Archive Open(string path, string? name = null, AssetDecoders? decoders = null)
    {
        var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            return new Archive(name ?? Path.GetFileName(path), decoders ?? AssetDecoders.Shared, file, null, RandomAccess.GetLength(file));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Opens an archive held in memory; the array is kept, not copied, and must not change.</summary>
    public static Archive FromBytes(byte[] bytes, string name, AssetDecoders? decoders = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return new Archive(name, decoders ?? AssetDecoders.Shared, null, bytes, bytes.Length);
    }

    /// <summary>Like <see cref="Open"/>, but a missing or bad file gives null and the reason.</summary>
    public static Archive? TryOpen(string path, out string error, string? name = null, AssetDecoders? decoders = null)
    {
        try
        {
            error = string.Empty;
            return Open(path, name, decoders);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = $"{path}: {exception.Message}";
            return null;
        }
    }

    public bool Contains(AssetKind kind, string name) => IsOpen && m_byName.ContainsKey((kind, name));

    public T? Load<T>(AssetKind kind, string name) where T : class => Load(kind, name) as T;

    public object? Load(AssetKind kind, string name)
    {
        if (!IsOpen || !m_byName.TryGetValue((kind, name), out var entry)) return null;
        if (m_loaded.TryGetValue((kind, name), out var loaded)) return loaded;
        if (!m_decoders.TryGet(kind, out var decode))
        {
            Log.Warning($"No decoder is registered for {kind} assets; '{name}' in archive '{Name}' cannot be loaded.");
            return null;
        }
        var bytes = ReadEntry(entry);
        if (bytes is null) return null;
        try
        {
            loaded = decode(new AssetSource(kind, ResourceLibrary.NameOf(name), $"{Name}:{name}", Path.GetExtension(name).ToLowerInvariant(), bytes, Load));
        }
        catch (Exception exception)
        {
            // Decoders belong to other subsystems; whatever breaks in one, a damaged asset is a logged miss.
            Log.Error($"{kind} '{name}' in archive '{Name}' could not be decoded: {exception.GetType().Name}: {exception.Message}");
            return null;
        }
        if (loaded is not null) m_loaded[(kind, name)] = loaded;
        return loaded;
    }

    /// <summary>An entry's checked bytes, not decoded and not kept; null when absent, closed or damaged.</summary>
    public byte[]? ReadBytes(AssetKind kind, string name) =>
        IsOpen && m_byName.TryGetValue((kind, name), out var entry) ? ReadEntry(entry) : null;

    /// <summary>Every asset of the kind, in index order.</summary>
    public List<object> LoadAll(AssetKind kind)
    {
        var all = new List<object>();
        foreach (var entry in m_entries)
            if (entry.Kind == kind && Load(kind, entry.Name) is { } loaded) all.Add(loaded);
        return all;
    }

    /// <summary>Reads all the data and compares it with the hash in the header.</summary>
    public bool Verify()
    {
        if (!IsOpen) return false;
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var buffer = new byte[81920];
        try
        {
            for (long done = 0; done < m_dataLength;)
            {
                var count = (int)Math.Min(buffer.Length, m_dataLength - done);
                Read(m_dataStart + done, buffer.AsSpan(0, count));
                md5.AppendData(buffer, 0, count);
                done += count;
            }
        }
        catch (IOException)
        {
            return false;
        }
        Span<byte> digest = stackalloc byte[16];
        md5.GetHashAndReset(digest);
        return Hash128.FromBytes(digest) == m_dataHash;
    }

    /// <summary>
    /// Closes the archive. Objects already loaded stay usable by whoever holds them; with
    /// <paramref name="forgetLoaded"/> the archive lets go of them too.
    /// </summary>
    public void Close(bool forgetLoaded = false)
    {
        m_file?.Dispose();
        m_file = null;
        m_bytes = null;
        if (forgetLoaded) m_loaded.Clear();
    }

    public void Dispose() => Close();

    byte[]? ReadEntry(ArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        try
        {
            Read(m_dataStart + entry.Offset, bytes);
        }
        catch (IOException exception)
        {
            Log.Error($"{entry} in archive '{Name}' could not be read: {exception.Message}");
            return null;
        }
        if (Hash128.Of(bytes) != entry.Hash)
        {
            Log.Error($"{entry} in archive '{Name}' is damaged: its bytes do not match their hash.");
            return null;
        }
        return m_deflated ? Inflate(entry, bytes) : bytes;
    }

    byte[]? Inflate(ArchiveEntry entry, byte[] stored)
    {
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(stored), CompressionMode.Decompress);
            // Inflated into pieces below the large-object size, which die in the youngest generation, and copied once
            // into an array of the asset's exact size. A stream sized at four times the stored bytes left behind a
            // buffer of several times the asset (4 MB for a 1.3 MB track) in the large-object heap, which only a full
            // collection clears.
            var pieceSize = Math.Clamp(stored.Length * 4, 256, InflatePieceSize);
            var pieces = new List<byte[]>();
            var length = 0;
            int filled;
            do
            {
                var piece = new byte[pieceSize];
                filled = inflate.ReadAtLeast(piece, piece.Length, throwOnEndOfStream: false);
                pieces.Add(piece);
                length += filled;
            } while (filled == pieceSize);
            var asset = new byte[length];
            for (var i = 0; i < pieces.Count; i++)
                pieces[i].AsSpan(0, Math.Min(pieceSize, length - i * pieceSize)).CopyTo(asset.AsSpan(i * pieceSize));
            return asset;
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"{entry} in archive '{Name}' could not be inflated: {exception.Message}");
            return null;
        }
    }

    void Read(long offset, Span<byte> into)
    {
        if (m_bytes is not null)
        {
            m_bytes.AsSpan((int)offset, into.Length).CopyTo(into);
            return;
        }
        var done = 0;
        while (done < into.Length)
        {
            var read = RandomAccess.Read(m_file!, into[done..], offset + done);
            if (read <= 0) throw new IOException("The archive file ended early.");
            done += read;
        }
    }

    void ReadIndex(ReadOnlySpan<byte> index, int entryCount)
    {
        var at = 0;
        for (var i = 0; i < entryCount; i++)
        {
            if (index.Length - at < ArchiveFormat.MinEntrySize) throw ArchiveFormat.Bad("its index is cut off");
            var kind = (AssetKind)index[at];
            if (!Enum.IsDefined(kind)) throw ArchiveFormat.Bad($"entry {i} has an unknown kind");
            var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(index[(at + 1)..]);
            at += 3;
            if (nameLength == 0 || nameLength > ArchiveFormat.MaxNameBytes || index.Length - at < nameLength + 24)
                throw ArchiveFormat.Bad($"entry {i} has a bad name");
            string name;
            try
            {
                name = s_strictUtf8.GetString(index.Slice(at, nameLength));
            }
            catch (DecoderFallbackException)
            {
                throw ArchiveFormat.Bad($"entry {i} has a bad name");
            }
            at += nameLength;
            var offset = BinaryPrimitives.ReadUInt32LittleEndian(index[at..]);
            var length = BinaryPrimitives.ReadUInt32LittleEndian(index[(at + 4)..]);
            var hash = Hash128.FromBytes(index[(at + 8)..]);
            at += 24;
            if ((ulong)offset + length > (ulong)m_dataLength) throw ArchiveFormat.Bad($"entry {i} lies outside the data");
            var entry = new ArchiveEntry(kind, name, offset, (int)length, hash);
            if (!m_byName.TryAdd((kind, name), entry)) throw ArchiveFormat.Bad($"{entry} is listed twice");
            m_entries.Add(entry);
        }
        if (at != index.Length) throw ArchiveFormat.Bad("its index has bytes left over");
    }
}
