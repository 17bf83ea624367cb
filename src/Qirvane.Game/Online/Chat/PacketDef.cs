namespace Qirvane.Game.Online.Chat;

/// <summary>Sizes of the chat protocol.</summary>
public static class PacketDef
{
    public const int PACKET_HEADER_SIZE = 5;
    public const int MAX_USER_ID_BYTE_LENGTH = 16;
    public const int MAX_USER_PW_BYTE_LENGTH = 16;
    public const int INVALID_ROOM_NUMBER = -1;

    /// <summary>The total length is a signed 16-bit number, header included.</summary>
    public const int MAX_BODY_SIZE = short.MaxValue - PACKET_HEADER_SIZE;
}
