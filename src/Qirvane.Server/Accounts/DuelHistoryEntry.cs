/*
 * One duel as listed in DuelState.History, with own hero, level and battle value beside the
 * opponent's, and a numeric result.
 */
namespace Qirvane.Server.Accounts;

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
