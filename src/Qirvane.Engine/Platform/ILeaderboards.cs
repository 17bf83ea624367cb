namespace Qirvane.Engine.Platform;

/// <summary>
/// The platform's leaderboards and achievements. Reports need no answer; loaded scores come on the main thread on a
/// later frame, best first.
/// </summary>
public interface ILeaderboards
{
    void ReportScore(string board, long score);

    /// <summary>Progress in percent, 0 to 100.</summary>
    void ReportAchievement(string achievement, double progress);

    void LoadScores(string board, Action<IReadOnlyList<LeaderboardScore>> loaded);
}
