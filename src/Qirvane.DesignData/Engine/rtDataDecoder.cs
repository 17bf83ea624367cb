using System.Buffers.Binary;
using System.Text;

namespace Qirvane.DesignData.Engine;

/// <summary>
/// Reads little-endian values from a byte stream with one cursor. A value that does not fit reads as zero and sets
/// the error flag; the cursor then stays where it was, so every later read past the end also gives zero.
/// </summary>
public sealed class rtDataDecoder : IDisposable
{
    private byte[]? m_buffer;
    private int m_nPosRead;
    private bool m_bIsError;
    private int m_nBufferFillSize;

    public bool IsError => m_bIsError;

    public int Position => m_nPosRead;

    /// <summary>Reads <paramref name="data"/>, of which the first <paramref name="nLength"/> bytes are readable.</summary>
    public bool SetData(byte[]? data, int nLength)
    {
        m_buffer = data;
        m_nPosRead = 0;
        // A readable length beyond the array would let a read run off its end.
        m_nBufferFillSize = data is null ? 0 : Math.Clamp(nLength, 0, data.Length);
        return true;
    }

    /// <summary>True when <paramref name="size"/> more bytes are readable; otherwise sets the error flag.</summary>
    public bool ValidReadSize(ushort size)
    {
        if ((long)m_nPosRead + size <= m_nBufferFillSize)
            return true;
        m_bIsError = true;
        return false;
    }

    public bool ReadLong(out long value)
    {
        value = 0;
        if (!ValidReadSize(8)) return false;
        value = BinaryPrimitives.ReadInt64LittleEndian(Take(8));
        return true;
    }

    public bool ReadULong(out ulong value)
    {
        value = 0;
        if (!ValidReadSize(8)) return false;
        value = BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
        return true;
    }

    public bool ReadInt(out int value)
    {
        value = 0;
        if (!ValidReadSize(4)) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(Take(4));
        return true;
    }

    public bool ReadShort(out short value)
    {
        value = 0;
        if (!ValidReadSize(2)) return false;
        value = BinaryPrimitives.ReadInt16LittleEndian(Take(2));
        return true;
    }

    public bool ReadUShort(out ushort value)
    {
        value = 0;
        if (!ValidReadSize(2)) return false;
        value = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        return true;
    }

    public bool ReadDouble(out double value)
    {
        value = 0;
        if (!ValidReadSize(8)) return false;
        value = BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
        return true;
    }

    public bool ReadFloat(out float value)
    {
        value = 0;
        if (!ValidReadSize(4)) return false;
        value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        return true;
    }

    public bool ReadByte(out byte value)
    {
        value = 0;
        if (!ValidReadSize(1)) return false;
        value = Take(1)[0];
        return true;
    }

    public bool ReadBool(out bool value)
    {
        value = false;
        if (!ReadByte(out var b)) return false;
        value = b != 0;
        return true;
    }

    /// <summary>A uint16 byte count and that many UTF-8 bytes; a count running past the end leaves the cursor after it.</summary>
    public bool ReadString(out string value)
    {
        value = string.Empty;
        if (!ReadUShort(out var n)) return false;
        if (!ValidReadSize(n)) return false;
        if (n > 0)
            value = Encoding.UTF8.GetString(Take(n));
        return true;
    }

    public void Dispose()
    {
        m_buffer = null;
        m_nBufferFillSize = 0;
        m_nPosRead = 0;
    }

    private ReadOnlySpan<byte> Take(int size)
    {
        var span = new ReadOnlySpan<byte>(m_buffer, m_nPosRead, size);
        m_nPosRead += size;
        return span;
    }
}
