/*
 * Describes a burst and converts it to and from text. ParticleSystem.FireBursts reads the values:
 * it fires repeat c at Time + c * Interval, counting from zero, and draws a new count for each
 * repeat. It treats Cycles below 1 as 1, and a MaxCount below MinCount as equal to it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Qirvane.Engine.Particles;

/// <summary>
/// A number of particles at once, <see cref="Time"/> seconds into each cycle, repeated <see cref="Cycles"/> times
/// <see cref="Interval"/> apart. As text: "time:count", "time:min-max", with "xcycles/interval" after when repeated.
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.1f) : IParsable<ParticleBurst>
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }

    public override string ToString()
    {
        var count = MinCount == MaxCount ? $"{MinCount}" : $"{MinCount}-{MaxCount}";
        // A burst that fires once drops its interval, so reading the text back gives 0.1.
        var repeat = Cycles > 1 ? $"x{Cycles}/{ParticleText.Number(Interval)}" : "";
        return $"{ParticleText.Number(Time)}:{count}{repeat}";
    }

    public static ParticleBurst Parse(string s, IFormatProvider? provider = null)
    {
        var colon = s.IndexOf(':');
        if (colon < 0) throw new FormatException($"\"{s}\" is not a burst of the form time:count.");
        var time = ParticleText.ParseNumber(s[..colon]);
        var rest = s[(colon + 1)..];
        int cycles = 1;
        var interval = 0.1f;
        // The repeat part is cut off before the dash is looked for, leaving only the counts:
        // "0.5:10-20x3/0.25" gives 10 to 20 particles at 0.5, 0.75 and 1 seconds.
        var x = rest.IndexOf('x');
        if (x >= 0)
        {
            var slash = rest.IndexOf('/', x);
            if (slash < 0) throw new FormatException($"\"{s}\" repeats without an interval.");
            cycles = Count(rest[(x + 1)..slash], s);
            interval = ParticleText.ParseNumber(rest[(slash + 1)..]);
            rest = rest[..x];
        }
        var dash = rest.IndexOf('-');
        return dash < 0
            ? new ParticleBurst(time, Count(rest, s), Count(rest, s), cycles, interval)
            : new ParticleBurst(time, Count(rest[..dash], s), Count(rest[(dash + 1)..], s), cycles, interval);
    }

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out ParticleBurst result) =>
        ParticleText.TryParse(s, Parse, out result);

    /// <summary>
    /// NumberStyles.None accepts digits only, so a sign, a space or an empty count throws, quoting
    /// the whole burst text.
    /// </summary>
    static int Count(string text, string whole) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"\"{whole}\" has a count that is not a whole number.");
}
