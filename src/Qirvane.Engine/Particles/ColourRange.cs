using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Particles;

/// <summary>A start colour: a random blend between two colours (equal ones for a fixed colour).</summary>
public readonly record struct ColourRange(Colour Min, Colour Max)
{
    public ColourRange(Colour colour) : this(colour, colour) { }

    public Colour Pick(float random) => Colour.Lerp(Min, Max, random);

    public static implicit operator ColourRange(Colour colour) => new(colour);
}
