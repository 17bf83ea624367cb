namespace Qirvane.ContentBuild.Kit.Sounds;

/// <summary>
/// Loudness over a sound's life: a linear attack, an exponential fall to the sustain level, held until the release,
/// which falls to silence. Times in seconds.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: instant attack, then a fall that is nearly silent after <paramref name="decay"/>.</summary>
    public static Envelope Strike(double decay, double attack = 0.002) => new(attack, decay, 0, Math.Min(0.02, decay));

    /// <summary>A held sound with gentle edges.</summary>
    public static Envelope Held(double attack = 0.01, double release = 0.05, double sustain = 1) => new(attack, 0.1, sustain, release);

    /// <summary>The level at <paramref name="t"/> seconds into a sound <paramref name="length"/> seconds long.</summary>
    public double At(double t, double length)
    {
        if (t < 0 || t >= length) return 0;
        double level;
        if (t < Attack) level = t / Attack;
        else
        {
            // Exponential fall: about -40 dB after one decay time when the sustain is 0.
            var fall = Math.Exp(-4.6 * (t - Attack) / Math.Max(1e-4, Decay));
            level = Sustain + (1 - Sustain) * fall;
        }
        var untilEnd = length - t;
        if (untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
