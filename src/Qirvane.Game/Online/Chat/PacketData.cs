namespace Qirvane.Game.Online.Chat;

/// <summary>One received frame, cut out of the stream: body length, packet id, type byte and a copy of the body.</summary>
public readonly record struct PacketData(short DataSize, short PacketID, sbyte Type, byte[] BodyData);
