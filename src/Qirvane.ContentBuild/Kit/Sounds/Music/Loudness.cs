namespace Qirvane.ContentBuild.Kit.Sounds.Music;

/// <summary>
/// How loud a track sounds, as the ear weighs it: the RMS level after the lows are filtered out (bass carries energy
/// the ear hears little of), in dB of full scale. Tracks are levelled to one target so that none jumps out.
/// </summary>
public static class Loudness
{
    public const double TargetDb = -20;

    public static double Measure(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return double.NegativeInfinity;
        var a = SoundBuffer.Coefficient(150);
        double low = 0, sum = 0;
        foreach (var s in samples)
        {
            low += a * (s - low);
            var high = s - low;
            sum += high * high;
        }
        return 10 * Math.Log10(Math.Max(1e-12, sum / samples.Length));
    }

    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return 20 * Math.Log10(Math.Max(1e-9, peak));
    }

    /// <summary>Multiplies every sample so that the track measures <paramref name="targetDb"/>.</summary>
    public static void Level(Span<float> samples, double targetDb = TargetDb)
    {
        var gain = (float)Math.Pow(10, (targetDb - Measure(samples)) / 20);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Rounds off peaks above <paramref name="knee"/> smoothly, so that nothing reaches full scale.</summary>
    public static void Limit(Span<float> samples, float knee = 0.7f, float ceiling = 0.95f)
    {
        var room = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            var size = Math.Abs(s);
            if (size <= knee) continue;
            samples[i] = Math.Sign(s) * (knee + room * MathF.Tanh((size - knee) / room));
        }
    }
}
