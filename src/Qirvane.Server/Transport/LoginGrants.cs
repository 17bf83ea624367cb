using System.Collections.Concurrent;

namespace Qirvane.Server.Transport;

/// <summary>
/// Which peer has just proved, with its publisher login token, that a user id is its own. Login, restore and the
/// status check carry only the user id, so they are honoured only for a peer that holds such a grant.
/// Grants are short-lived and kept in memory: the game presents its token again at every start.
/// </summary>
public sealed class LoginGrants(TimeSpan lifetime)
{
    readonly ConcurrentDictionary<(string Uid, string Peer), DateTime> m_grants = new();

    public void Grant(string uid, string peer, DateTime now)
    {
        m_grants[(uid, peer)] = now + lifetime;
        foreach (var stale in m_grants.Where(g => g.Value <= now).Select(g => g.Key).ToList())
            m_grants.TryRemove(stale, out _);
    }

    public bool IsGranted(string uid, string peer, DateTime now) =>
        m_grants.TryGetValue((uid, peer), out var until) && until > now;
}
