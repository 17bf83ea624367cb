using Qirvane.Server.Accounts;

namespace Qirvane.Server.Features.Duel;

/// <summary>
/// Duel tickets, counted the way the game counts them from the time at which all are back: one returns every
/// <c>minutes</c> minutes, so with m minutes left the player holds max - floor(m / step), one less while a part of a
/// minute over a whole step is left. Each spend moves that time a step later, from now at the latest.
/// </summary>
public static class DuelTickets
{
    public static int Held(AccountState s, int max, int minutes, DateTime now)
    {
        if (s.PvpTicketRefreshTime is not { } full || full <= now) return max;
        var step = Math.Max(1, minutes);
        var left = (full - now).TotalMinutes;
        var held = max - (int)Math.Floor(left / step);
        if (held >= 1 && Math.Floor(left % step) > 0) held--;
        return Math.Max(0, held);
    }

    public static void Spend(AccountState s, int minutes, DateTime now)
    {
        var from = s.PvpTicketRefreshTime is { } full && full > now ? full : now;
        s.PvpTicketRefreshTime = from.AddMinutes(Math.Max(1, minutes));
    }
}
