namespace Qirvane.Journeys.Adventure;

/// <summary>What the bot saw on first reaching a stage, and what happened there.</summary>
public sealed record StageFigure(int Stage, double ReachedAt, int HeroLevel, int AttackLevel, ulong Gold, ulong Spent)
{
    public int Defeats { get; set; }

    public int Farmed { get; set; }

    /// <summary>The lowest share of health the hero was seen at while fighting there.</summary>
    public float LowestHealth { get; set; } = 1f;
}
