using System.Collections.Concurrent;

namespace Qirvane.Server.Transport;

/// <summary>
/// Which peer has just proved, with its publisher login token, that a user id is its own. Login, restore and the
/// status check carry only the user id, so they are honoured only for a peer that holds such a grant.
/// A grant opens one login (or one restore) and then is gone; it lives seconds, because the game logs in as soon as
/// its token is answered. Only where the player has a choice to make first (a new account's nickname, or whether to
/// restore a withdrawn one) does it wait longer. Grants are kept in memory: the game presents its token at every start.
/// </summary>
public sealed class LoginGrants(TimeSpan lifetime, TimeSpan choiceLifetime)
{
    readonly ConcurrentDictionary<(string Uid, string Peer), DateTime> m_grants = new();

    /// <summary>Grants one login; <paramref name="choice"/> lets it wait for the player's choice.</summary>
    public void Grant(string uid, string peer, DateTime now, bool choice = false)
    {
        m_grants[(uid, peer)] = now + (choice ? choiceLifetime : lifetime);
        foreach (var stale in m_grants.Where(g => g.Value <= now).Select(g => g.Key).ToList())
            m_grants.TryRemove(stale, out _);
    }

    public bool IsGranted(string uid, string peer, DateTime now) =>
        m_grants.TryGetValue((uid, peer), out var until) && until > now;

    /// <summary>Ends a grant once it has opened what it was for.</summary>
    public void Use(string uid, string peer) => m_grants.TryRemove((uid, peer), out _);
}
