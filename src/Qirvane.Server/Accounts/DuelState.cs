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

public sealed class DuelHeroRecord
{
    public int SeasonScore { get; set; }
    public int Streak { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int Draws { get; set; }
}

/// <summary>The opponent of the entered duel, until its result arrives.</summary>
public sealed class DuelMatch
{
    public ulong EnemyId { get; set; }
    public int EnemyHero { get; set; }
    public string Nickname { get; set; } = "";
    public int Level { get; set; }
    public long BattleValue { get; set; }
    public bool Reported { get; set; }
}

public sealed class DuelHistoryEntry
{
    public int Hero { get; set; }
    public int Level { get; set; }
    public long BattleValue { get; set; }
    public int EnemyHero { get; set; }
    public string EnemyNickname { get; set; } = "";
    public int EnemyLevel { get; set; }
    public long EnemyBattleValue { get; set; }
    public int Result { get; set; }
}

public sealed class DuelPendingReward
{
    public int Type { get; set; }
    public int Item { get; set; }
    public long Count { get; set; }
}

public sealed class DuelLadderRow
{
    public int Hero { get; set; }
    public string Nickname { get; set; } = "";
    public int Level { get; set; }
    public int TierScore { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
}
