using System.Buffers.Binary;

namespace Qirvane.Server.Chat;

/// <summary>
/// One frame: total length (body + 5) and packet id, both 16-bit little-endian, a type byte of 0,
/// then the MessagePack body.
/// </summary>
public sealed record ChatFrame(short PacketId, byte[] Body)
{
    public const int HeaderSize = 5;

    public static byte[] Make(PacketId id, byte[] body)
    {
        if (body.Length > short.MaxValue - HeaderSize) throw new ArgumentException("The body does not fit one frame.", nameof(body));
        var frame = new byte[body.Length + HeaderSize];
        BinaryPrimitives.WriteInt16LittleEndian(frame, (short)frame.Length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(2), (short)id);
        body.CopyTo(frame, HeaderSize);
        return frame;
    }
}
