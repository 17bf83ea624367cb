namespace Qirvane.Server.Storage;

/// <summary>
/// An account whose stored record does not read back: its requests are refused, and the record is kept as it is, so
/// that it can be repaired by hand.
/// </summary>
public sealed class DamagedAccountException(long accountId, string uid, Exception cause)
    : Exception($"The stored record of account {accountId} (user id {uid}) cannot be read: {cause.GetType().Name}: {cause.Message}", cause)
{
    public long AccountId => accountId;
}
