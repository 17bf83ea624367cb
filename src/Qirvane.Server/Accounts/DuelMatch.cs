namespace Qirvane.Server.Accounts;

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
