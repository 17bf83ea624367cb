using System.Text;

namespace Qirvane.DesignData.Engine;

/// <summary>Appends little-endian values to a growable byte list; a text too long to store sets the error flag.</summary>
public sealed class rtDataEncoder : IDisposable
{
    /// <summary>The longest text, in UTF-8 bytes, that the writer stores.</summary>
    public const int MaxStringBytes = 1999;

    private List<byte> m_listBuffer = [];
    private bool m_bIsError;

    public bool IsError => m_bIsError;

    public void WriteLong(long value) => Write(BitConverter.GetBytes(value));

    public void WriteULong(ulong value) => Write(BitConverter.GetBytes(value));

    public void WriteInt(int value) => Write(BitConverter.GetBytes(value));

    public void WriteShort(short value) => Write(BitConverter.GetBytes(value));

    public void WriteUShort(ushort value) => Write(BitConverter.GetBytes(value));

    public void WriteDouble(double value) => Write(BitConverter.GetBytes(value));

    public void WriteFloat(float value) => Write(BitConverter.GetBytes(value));

    public void WriteByte(byte value) => m_listBuffer.Add(value);

    public void WriteBool(bool value) => m_listBuffer.Add(value ? (byte)1 : (byte)0);

    /// <summary>An absent, empty or too long text is written as the count 0; the long one also sets the error flag.</summary>
    public void WriteString(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            WriteUShort(0);
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(value);
        if (bytes.Length > MaxStringBytes)
        {
            m_bIsError = true;
            WriteUShort(0);
            return;
        }
        WriteUShort((ushort)bytes.Length);
        m_listBuffer.AddRange(bytes);
    }

    /// <summary>Marks the written stream as unusable; used for values the format cannot hold.</summary>
    public void SetError() => m_bIsError = true;

    /// <summary>Appends a number's bytes, turning them little-endian first on a big-endian host.</summary>
    public void Write(byte[] bytes)
    {
        if (!BitConverter.IsLittleEndian)
            Array.Reverse(bytes);
        m_listBuffer.AddRange(bytes);
    }

    public byte[] GetBuffer() => [.. m_listBuffer];

    public int GetFillBufferSize() => m_listBuffer.Count;

    public void Dispose() => m_listBuffer = [];
}
