namespace Qirvane.Server.Features.Account;

/// <summary>A request with no members of its own (the token, where there is one, is read by the transport).</summary>
public sealed class EmptyRequest;
