using System.Diagnostics.CodeAnalysis;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Particles;

/// <summary>The emitter's shape and its size. As text: kind, radius, angle and "edge" when born on the rim: "Cone 0.2 25 edge".</summary>
[Authored]
public sealed class ParticleShape : IParsable<ParticleShape>
{
    public EmitterShape Kind { get; set; } = EmitterShape.Point;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Half the opening of a cone, in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Born on the surface or rim only.</summary>
    public bool FromEdge { get; set; }

    public override string ToString() =>
        $"{Kind} {ParticleText.Number(Radius)} {ParticleText.Number(Angle)}{(FromEdge ? " edge" : "")}";

    public static ParticleShape Parse(string s, IFormatProvider? provider = null)
    {
        var parts = ParticleText.Parts(s);
        if (parts.Length is < 1 or > 4 || !Enum.TryParse<EmitterShape>(parts[0], out var kind))
            throw new FormatException($"\"{s}\" is not an emitter shape.");
        var shape = new ParticleShape { Kind = kind };
        if (parts.Length > 1) shape.Radius = ParticleText.ParseNumber(parts[1]);
        if (parts.Length > 2) shape.Angle = ParticleText.ParseNumber(parts[2]);
        if (parts.Length > 3)
            shape.FromEdge = parts[3] == "edge" ? true : throw new FormatException($"\"{parts[3]}\" is not \"edge\".");
        return shape;
    }

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out ParticleShape result) =>
        ParticleText.TryParse(s, Parse, out result);
}
