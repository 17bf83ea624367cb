using Qirvane.ContentBuild.Kit;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// Where each kind of row sits in its table. Indices of the unit, item and stage groups are unique across their group,
/// so each kind keeps a range of its own; the hand-kept tables use the same numbers.
/// </summary>
public static class Ids
{
    // Units.
    public static int Hero(int cls) => 100 + cls;                  // 1 warrior, 2 gladiator, 3 magic knight
    public static int PromotedHero(int cls) => 110 + cls;
    public static int Guardian(int number) => 200 + number;        // 1 to 8
    public static int Summon(int number) => 900 + number;          // 1 wisp, 2 sapling, 3 bones, 4 gladiator's clone
    public static int AdventureMonster(int band, int slot) => 100_000 + band * 100 + slot;
    public static int ExpeditionMonster(int kind, int rank, int n) => 200_000 + kind * 10_000 + rank * 100 + n;
    public static int RankMonster(int kind, int rank, int n) => 300_000 + kind * 10_000 + rank * 100 + n;
    public static int DailyMonster(int day, int difficulty, int slot) => 400_000 + day * 1000 + difficulty * 10 + slot;

    // Skills, by the class's number 1 to 3; actives are the fixed numbers the analytics knows.
    static readonly int[] ClassSkillBase = [0, 1050, 1000, 1100];
    public static int HeroNormal(int cls, int n) => ClassSkillBase[cls] + n;          // n 0 to 2
    public static int HeroActive(int cls, int n) => ClassSkillBase[cls] + 3 + n;      // n 0 to 6
    public const int CounterBolt = 1110;
    public static int Passive(int n) => 1500 + n;                                     // n 0 to 7
    public static int GuardianSkill(int number, int n) => 2000 + number * 10 + n;      // 0 normal, 1 to 3 actives
    public static int MonsterNormal(int m) => 3000 + m;
    public static int MonsterSkill(int m) => 3100 + m;
    public static int BossNormal(int b) => 3200 + b;
    public static int BossSkill(int b, int n) => 3300 + b * 2 + n;
    public static int SummonNormal(int number) => 3400 + number;

    // Items.
    public const int Diamond = 1001;
    public const int Gold = 1002;
    public static readonly int[] Characters = [0, 2000, 2100, 2200];
    public const int Material = 3000;
    public const int FireSeed = 3001;
    public const int HolyStone = 3002;
    public const int HpPotion = 3003;
    public const int MpPotion = 3004;
    public const int EnchantStone = 3005;
    public const int BlessScroll = 3006;
    public const int WingPiece = 3007;
    public static int GuardianItem(int number) => 4999 + number;                       // 5000 to 5007
    public const int Cash = 3900;
    public const int Exp = 3901;
    public static int Equip(int slot, int cls, int tier) => 10_000 + slot * 1000 + cls * 10 + tier;
    public static int Wing(int number) => 21_000 + number;

    // Stages.
    public const int FirstDaily = 60_001;
    public const int Duel = 70_001;
    public static int Daily(int day, int difficulty) => FirstDaily + (day - 1) * 5 + difficulty - 1;

    /// <summary>The class number (1 to 3) of a hero of the roster.</summary>
    public static int ClassOf(RosterUnit hero) => Roster.Heroes.Select(h => h.Family).ToList().IndexOf(hero.Family) + 1;
}
