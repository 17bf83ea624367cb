using System.Buffers.Binary;

namespace Qirvane.Server.Chat;

/// <summary>
/// Cuts a received byte stream into frames, whatever the chunks it arrives in. A length below the header size
/// or above the limit can never be a frame, and ends the connection rather than stalling it.
/// </summary>
public sealed class FrameCutter(int maxFrameLength)
{
    // Starts small: frames are short, and only a long one makes the buffer grow.
    byte[] m_buffer = new byte[Math.Min(maxFrameLength * 2, 4096)];
    int m_start;
    int m_end;

    public void Append(ReadOnlySpan<byte> data)
    {
        if (m_end + data.Length > m_buffer.Length)
        {
            // Only the part of one unfinished frame is ever kept, so moving it to the front makes room.
            var pending = m_end - m_start;
            if (pending + data.Length > m_buffer.Length) Array.Resize(ref m_buffer, pending + data.Length);
            Array.Copy(m_buffer, m_start, m_buffer, 0, pending);
            m_start = 0;
            m_end = pending;
        }
        data.CopyTo(m_buffer.AsSpan(m_end));
        m_end += data.Length;
    }

    /// <summary>Whether part of a frame has come and the rest is awaited.</summary>
    public bool HasPartFrame => m_end > m_start;

    public bool TryRead(out ChatFrame frame)
    {
        frame = null!;
        var pending = m_end - m_start;
        if (pending < 2) return false;
        var length = BinaryPrimitives.ReadInt16LittleEndian(m_buffer.AsSpan(m_start));
        if (length < ChatFrame.HeaderSize || length > maxFrameLength)
            throw new ChatProtocolException($"A frame may not be {length} bytes long.");
        if (pending < length) return false;
        var id = BinaryPrimitives.ReadInt16LittleEndian(m_buffer.AsSpan(m_start + 2));
        frame = new ChatFrame(id, m_buffer.AsSpan(m_start + ChatFrame.HeaderSize, length - ChatFrame.HeaderSize).ToArray());
        m_start += length;
        if (m_start == m_end) m_start = m_end = 0;
        return true;
    }
}
