namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// How far spawn points keep from the walkable edge and from each other. A monster placed nearer the edge than its
/// radius and a little more never walks home and stops fighting; the hero start keeps room for the guardian beside
/// it, and a wave spawn keeps room for a boss and its escort, since a boss appears at one of them.
/// </summary>
public static class Clearances
{
    /// <summary>The largest collision radius of any unit (bosses).</summary>
    public const float LargestRadius = 1.5f;

    /// <summary>Every passage is wider than twice the largest radius plus one.</summary>
    public const float PassageWidth = 2f * LargestRadius + 1f;

    public const float HeroStartFromEdge = 5f;

    public const float BossFromEdge = 5f;

    /// <summary>Free ground round the hero start, where the guardian stands.</summary>
    public const float AroundHeroStart = 4f;

    /// <summary>Free ground round a wave spawn, where a boss's escort stands.</summary>
    public const float AroundWaveSpawn = 3f;

    /// <summary>Spawn points of one group keep this far apart, so that monsters do not appear inside each other.</summary>
    public const float BetweenSpawns = 2.2f;
}
