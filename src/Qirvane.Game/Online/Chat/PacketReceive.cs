namespace Qirvane.Game.Online.Chat;

/// <summary>What one receive brought: the bytes read, or the news that the connection is over.</summary>
public readonly record struct PacketReceive(int ReceiveSize, byte[] ReceiveBuffer, bool Disconnect);
