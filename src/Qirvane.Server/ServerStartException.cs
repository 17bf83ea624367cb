namespace Qirvane.Server;

/// <summary>The server cannot start; the message says why and what to do, in words a player can act on.</summary>
public sealed class ServerStartException(string message, Exception? inner = null) : Exception(message, inner);
