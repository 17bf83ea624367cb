namespace Qirvane.Server.Accounts;

/// <summary>The best finished run of one rank battle: most kills, then least time.</summary>
public sealed class RankBattleRecord
{
    public int Kills { get; set; }
    public TimeSpan Time { get; set; }

    public bool IsBetterThan(RankBattleRecord? other) =>
        other is null || Kills > other.Kills || (Kills == other.Kills && Time < other.Time);
}
