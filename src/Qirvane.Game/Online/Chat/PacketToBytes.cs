using System.Buffers.Binary;

namespace Qirvane.Game.Online.Chat;

/// <summary>Frames a body: total length and packet id as 16-bit little-endian numbers, a type byte of 0, the body.</summary>
public static class PacketToBytes
{
    /// <summary>A body longer than <see cref="PacketDef.MAX_BODY_SIZE"/> cannot be framed and throws.</summary>
    public static byte[] Make(int packetId, byte[]? body)
    {
        var length = body?.Length ?? 0;
        if (length > PacketDef.MAX_BODY_SIZE)
            throw new ArgumentException($"A body of {length} bytes does not fit a frame.", nameof(body));
        var frame = new byte[length + PacketDef.PACKET_HEADER_SIZE];
        BinaryPrimitives.WriteInt16LittleEndian(frame, (short)frame.Length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(2), (short)packetId);
        body?.CopyTo(frame, PacketDef.PACKET_HEADER_SIZE);
        return frame;
    }
}
