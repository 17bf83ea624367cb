namespace Qirvane.Server.Chat;

/// <summary>The peer sent bytes that are no frame of ours; its connection is closed.</summary>
public sealed class ChatProtocolException(string message) : Exception(message);
