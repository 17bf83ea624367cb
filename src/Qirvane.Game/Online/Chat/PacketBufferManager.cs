using System.Buffers.Binary;

namespace Qirvane.Game.Online.Chat;

/// <summary>
/// Cuts the received byte stream into frames: a linear buffer that is compacted in place. The bytes between
/// <see cref="ReadPos"/> and <see cref="WritePos"/> are received and not yet cut.
/// </summary>
public sealed class PacketBufferManager
{
    public int BufferSize { get; private set; }
    public int ReadPos { get; private set; }
    public int WritePos { get; private set; }
    public int HeaderSize { get; private set; }
    public int MaxPacketSize { get; private set; }

    byte[] PacketData = [];
    byte[] PacketDataTemp = [];

    public bool Init(int size, int headerSize, int maxPacketSize)
    {
        if (size <= 0 || headerSize <= 0 || maxPacketSize <= 0 || size < maxPacketSize * 2) return false;
        BufferSize = size;
        HeaderSize = headerSize;
        MaxPacketSize = maxPacketSize;
        PacketData = new byte[size];
        PacketDataTemp = new byte[size];
        ReadPos = 0;
        WritePos = 0;
        return true;
    }

    /// <summary>
    /// Appends received bytes, compacting first when they do not fit at the end; false when the data is missing,
    /// shorter than asked, or larger than the room left even after compaction.
    /// </summary>
    public bool Write(byte[]? data, int pos, int size)
    {
        if (data is null || pos < 0 || size < 0 || data.Length < pos + size) return false;
        if (BufferSize - WritePos < size) BufferRelocate();
        if (BufferSize - WritePos < size) return false;
        Buffer.BlockCopy(data, pos, PacketData, WritePos, size);
        WritePos += size;
        if (!NextFree()) BufferRelocate();
        return true;
    }

    /// <summary>The next whole frame, header included, or an empty segment when it has not all arrived.</summary>
    public ArraySegment<byte> Read()
    {
        var unread = WritePos - ReadPos;
        if (unread < HeaderSize) return ArraySegment<byte>.Empty;
        var length = BinaryPrimitives.ReadInt16LittleEndian(PacketData.AsSpan(ReadPos));
        if (length < HeaderSize || unread < length) return ArraySegment<byte>.Empty;
        var frame = new ArraySegment<byte>(PacketData, ReadPos, length);
        ReadPos += length;
        return frame;
    }

    /// <summary>
    /// The next frame says it is shorter than its own header (negative included): no frame can follow it, so the
    /// stream is lost.
    /// </summary>
    public bool IsCorrupt => WritePos - ReadPos >= 2 && BinaryPrimitives.ReadInt16LittleEndian(PacketData.AsSpan(ReadPos)) < HeaderSize;

    public void BufferRelocate()
    {
        var unread = WritePos - ReadPos;
        Buffer.BlockCopy(PacketData, ReadPos, PacketDataTemp, 0, unread);
        Buffer.BlockCopy(PacketDataTemp, 0, PacketData, 0, unread);
        ReadPos = 0;
        WritePos = unread;
    }

    public bool NextFree() => BufferSize - WritePos >= MaxPacketSize;
}
