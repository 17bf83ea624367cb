namespace Qirvane.Engine.Maths;

/// <summary>
/// The One seedable generator of the game: integers in [min, max) (min for an empty range), floats in [min, max].
/// </summary>
public sealed class RandomSource
{
    Random m_random;

    public RandomSource(int seed) => m_random = new Random(seed);

    public RandomSource() => m_random = new Random();

    static readonly RandomSource s_process = new();
    static readonly AsyncLocal<RandomSource?> s_shared = new();

    /// <summary>
    /// The generator the game uses; the host seeds it, tests replace it. A replacement holds for the code that set it and
    /// what it calls, so tests that run side by side keep their own seeded sequences.
    /// </summary>
    public static RandomSource Shared
    {
        get => s_shared.Value ?? s_process;
        set => s_shared.Value = value;
    }

    public void Reseed(int seed) => m_random = new Random(seed);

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
