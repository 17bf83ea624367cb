namespace Qirvane.Server.Storage;

/// <summary>A stored login: whose it is, where it was made from and when it ends.</summary>
public sealed record LoginRecord(long AccountId, string Peer, DateTime ExpiresAt);
