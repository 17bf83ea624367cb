namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// The balance of the whole game in a handful of curves. Everything is measured against <see cref="HeroLevel"/>, the
/// stat level a player who keeps training has reached at a stage: monsters' attack stays a small share of the hero's
/// health, their defence a fifth of the hero's attack, and their health a few of the hero's blows.
/// </summary>
public static class Curves
{
    public const int Ranks = 3;
    public const int Worlds = 4;
    public const int StagesPerWorld = 40;
    public const int Stages = Ranks * Worlds * StagesPerWorld;
    public const int MaxHeroLevel = 200;

    // Base stats that hero training multiplies; the classes vary them by a few points.
    public const int HeroAttack = 20;
    public const int HeroDefence = 8;
    public const int HeroHp = 200;
    public const int HeroMp = 100;

    /// <summary>Trained stat level a steady player has at a stage: 1 at the first, 200 at the last.</summary>
    public static double HeroLevel(int stage) => 1 + (stage - 1) * (MaxHeroLevel - 1) / (double)(Stages - 1);

    /// <summary>0 at the first stage and 1 at the last: monsters grow a little tougher than the hero over the game.</summary>
    static double Progress(int stage) => (stage - 1) / (double)(Stages - 1);

    public static int MonsterAttack(int stage) => (int)Math.Round(16 * HeroLevel(stage));

    public static int MonsterDefence(int stage) => (int)Math.Round(4 * HeroLevel(stage));

    public static int MonsterHp(int stage) => (int)Math.Round(75 * HeroLevel(stage) * (1 + 0.5 * Progress(stage)));

    /// <summary>
    /// Stages ahead of its set's first whose strength a set's named monster has: none in the first set, so a new hero
    /// who wears what drops beats the first named monster untrained, then one more a set up to four.
    /// </summary>
    public static int NamedLead(int band) => Math.Min(4, band);

    /// <summary>Health and attack of a named monster and a boss, in normal monsters.</summary>
    public const int NamedHpFactor = 8;
    public const int BossHpFactor = 15;
    public const double NamedAttackFactor = 1.3;
    public const double BossAttackFactor = 1.6;

    /// <summary>Gold of one run: enough to train all four stats about one level every two or three stages.</summary>
    public static int StageGold(int stage) => (int)Math.Round(80 * HeroLevel(stage));

    /// <summary>Experience one hero level takes alone.</summary>
    public static ulong LevelExp(int level) => (ulong)Math.Round(50 * Math.Pow(level, 1.5));

    /// <summary>Level a stage asks to warp to: 56 when the second rank opens at 161, 111 at the third at 321.</summary>
    public static int StageLimitLevel(int stage) => 1 + (stage - 1) * 55 / 160;

    /// <summary>
    /// Experience of one run: half a level at the stage's par level. Training never passes the hero's level, so the
    /// hero must level at least as fast as <see cref="HeroLevel"/> rises (0.42 a stage) for the curves to hold.
    /// </summary>
    public static long StageExp(int stage) => (long)Math.Round(0.5 * LevelExp((int)Math.Round(HeroLevel(stage)) + 1));

    /// <summary>The stage whose monsters a rank of the expedition, the rank battle or a daily difficulty matches.</summary>
    public static int RankStage(int rank) => (rank - 1) * Worlds * StagesPerWorld + 80;

    /// <remarks>The dungeon is open from the first day, so its first difficulty is a new hero's own first stage.</remarks>
    public static int DailyStage(int difficulty) => difficulty == 1 ? 1 : 20 + (difficulty - 1) * 100;

    /// <summary>
    /// The battle power a daily difficulty recommends: from a hero of the matching stage a fifth short of par to one a
    /// third above it. Power is attack plus defence, about 42 a stat level with the gear of its stage.
    /// </summary>
    public static (int Min, int Max) DailyPower(int stage) => ((int)Math.Round(34 * HeroLevel(stage)), (int)Math.Round(56 * HeroLevel(stage)));
}
