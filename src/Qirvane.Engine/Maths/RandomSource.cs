namespace Qirvane.Engine.Maths;

/// <summary>
/// The One seedable generator of the game: integers in [min, max) (min for an empty range), floats in [min, max].
/// </summary>
public sealed class RandomSource
{
    Random m_random;

    public RandomSource(int seed) => m_random = new Random(seed);

    public RandomSource() => m_random = new Random();

    /// <summary>The generator the game uses; the host seeds it, tests replace it.</summary>
    public static RandomSource Shared { get; set; } = new();

    public int Range(int min, int max) => max <= min ? min : m_random.Next(min, max);

    /// <summary>A float in [min, max], both ends reachable; reversed ends give the same range.</summary>
    public float Range(float min, float max)
    {
        if (max == min) return min;
        var unit = (float)(m_random.Next(0, 16777217) / 16777216.0);
        // Rounding of min + span can step past the far end; the range promises both ends and nothing beyond.
        return Math.Clamp(min + (max - min) * unit, MathF.Min(min, max), MathF.Max(min, max));
    }

    public float Value => Range(0f, 1f);
}
