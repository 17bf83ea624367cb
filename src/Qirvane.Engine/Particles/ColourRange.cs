/*
 * Holds the two ends of a start colour and blends them by a single random number, so the channels
 * move together instead of varying separately. ToString writes equal ends as one colour, and Parse
 * reads text without a tilde back into equal ends.
 */
using System.Diagnostics.CodeAnalysis;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Particles;

/// <summary>A start colour: a random blend between two colours (equal ones for a fixed colour). As text: "#RRGGBBAA" or "#..~#..".</summary>
public readonly record struct ColourRange(Colour Min, Colour Max) : IParsable<ColourRange>
{
    public ColourRange(Colour colour) : this(colour, colour) { }

    public Colour Pick(float random) => Colour.Lerp(Min, Max, random);

    /// <summary>
    /// Lets a plain colour stand where a range is expected, as in the default of
    /// ParticleSystem.StartColour.
    /// </summary>
    public static implicit operator ColourRange(Colour colour) => new(colour);

    public override string ToString() =>
        Min == Max ? ParticleText.Colour(Min) : $"{ParticleText.Colour(Min)}~{ParticleText.Colour(Max)}";

    public static ColourRange Parse(string s, IFormatProvider? provider = null)
    {
        var tilde = s.IndexOf('~');
        return tilde < 0 ? new ColourRange(ParticleText.ParseColour(s)) : new ColourRange(ParticleText.ParseColour(s[..tilde]), ParticleText.ParseColour(s[(tilde + 1)..]));
    }

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out ColourRange result) =>
        ParticleText.TryParse(s, Parse, out result);
}
