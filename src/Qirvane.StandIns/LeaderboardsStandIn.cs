using Qirvane.Engine.Core;
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns;

/// <summary>
/// Leaderboards kept in memory for this machine's one player: the best score of each board and the furthest progress
/// of each achievement. Nothing leaves the machine.
/// </summary>
public sealed class LeaderboardsStandIn(World world, string playerName = "You") : ILeaderboards
{
    readonly LaterFrame m_later = new(world);
    readonly Dictionary<string, long> m_best = new(StringComparer.Ordinal);

    public Dictionary<string, double> Achievements { get; } = new(StringComparer.Ordinal);

    public void ReportScore(string board, long score)
    {
        if (!m_best.TryGetValue(board, out var best) || score > best) m_best[board] = score;
    }

    public void ReportAchievement(string achievement, double progress)
    {
        var clamped = Math.Clamp(progress, 0, 100);
        if (!Achievements.TryGetValue(achievement, out var kept) || clamped > kept) Achievements[achievement] = clamped;
    }

    public void LoadScores(string board, Action<IReadOnlyList<LeaderboardScore>> loaded)
    {
        IReadOnlyList<LeaderboardScore> scores = m_best.TryGetValue(board, out var best) ? [new LeaderboardScore(1, playerName, best)] : [];
        m_later.Post(() => loaded(scores));
    }
}
