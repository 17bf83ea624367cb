namespace Qirvane.Server.Accounts;

/// <summary>
/// An account's duels: the season it last played in, each hero's season record, the open match, the history (newest
/// first) and the season rewards waiting to be claimed.
/// </summary>
public sealed class DuelState
{
    public DateTime? SeasonStart { get; set; }
    public Dictionary<int, DuelHeroRecord> Heroes { get; set; } = [];
    public DuelMatch? Match { get; set; }
    public List<DuelHistoryEntry> History { get; set; } = [];
    public List<DuelPendingReward> PendingRewards { get; set; } = [];

    /// <summary>Last season's top rows as they stood at its end.</summary>
    public List<DuelLadderRow> LastTop { get; set; } = [];
}
