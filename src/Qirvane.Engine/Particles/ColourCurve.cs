/*
 * Gives a colour for a point in a life by blending the two keys on either side of it. Evaluate
 * relies on keys in ascending time: Parse sorts them, while the constructor and the Keys setter
 * take the array as given. ParticleSystem multiplies the result into each particle's start colour.
 */
using System.Diagnostics.CodeAnalysis;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Particles;

/// <summary>A colour over 0..1 of a life, linear between keys in time order. As text: "0:#FFFFFFFF 1:#FFFFFF00".</summary>
[Authored]
public sealed class ColourCurve(params ColourKey[] keys) : IParsable<ColourCurve>
{
    public ColourKey[] Keys { get; set; } = keys;

    /// <summary>Fades from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static ColourCurve Fade(Colour start, Colour end) => new(new ColourKey(0f, start), new ColourKey(1f, end));

    public Colour Evaluate(float time)
    {
        var keys = Keys;
        // White leaves a start colour unchanged when multiplied in, so a curve without keys has no
        // effect.
        if (keys.Length == 0) return Colour.White;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        // Both ends have returned by now, so the time lies between two keys and the walk stops at
        // the last one at the latest.
        var hi = 1;
        while (keys[hi].Time < time) hi++;
        var span = keys[hi].Time - keys[hi - 1].Time;
        // With keys at 0.2 and 0.6, time 0.3 blends by 0.1 / 0.4 = 0.25.
        return Colour.Lerp(keys[hi - 1].Value, keys[hi].Value, span <= 0f ? 1f : (time - keys[hi - 1].Time) / span);
    }

    public override string ToString() => string.Join(' ', Keys.Select(static k => $"{ParticleText.Number(k.Time)}:{ParticleText.Colour(k.Value)}"));

    public static ColourCurve Parse(string s, IFormatProvider? provider = null)
    {
        var keys = new List<ColourKey>();
        foreach (var part in ParticleText.Parts(s))
        {
            var colon = part.IndexOf(':');
            if (colon < 0) throw new FormatException($"\"{part}\" is not a time and a colour.");
            keys.Add(new ColourKey(ParticleText.ParseNumber(part[..colon]), ParticleText.ParseColour(part[(colon + 1)..])));
        }
        // Lets the text list its keys in any order.
        keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return new ColourCurve([.. keys]);
    }

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out ColourCurve result) =>
        ParticleText.TryParse(s, Parse, out result);
}
