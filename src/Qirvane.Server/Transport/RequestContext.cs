using Qirvane.Server.Storage;

namespace Qirvane.Server.Transport;

/// <summary>One request as a rule without an account sees it: its transaction, its peer and the time it arrived.</summary>
public sealed class RequestContext(StoreTransaction store, string peer, DateTime now)
{
    public StoreTransaction Store => store;

    /// <summary>The address the request came from; the only identity of a request that carries no token.</summary>
    public string Peer => peer;

    public DateTime Now => now;
}
