using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Each world's ground pattern: worn meadow paths, glowing seams in basalt, ice sheets in snow, flagstones and moss.
/// A triangle takes one colour, from where its centre lies and how far it is from the walkable edge.
/// </summary>
public sealed class GroundPattern(MapLayout layout, MapLook look)
{
    public Colour Colour(Vector3 a, Vector3 b, Vector3 c, float edgeDistance, RandomSource random)
    {
        var centre = (a + b + c) * (1f / 3f);
        var x = centre.X;
        var z = centre.Z;
        var steep = 1f - MathF.Abs(Vector3.Cross(b - a, c - a).Normalized.Y);
        var noise = Noise(x, z);
        Colour colour;
        if (edgeDistance < -Terrain.Apron)
        {
            // The banks: the land's own colour, going to bare rock where it is steep.
            colour = Engine.Maths.Colour.Lerp(look.Bank, look.Rock, Math.Clamp(steep * 2.2f, 0f, 1f));
            colour = Engine.Maths.Colour.Lerp(colour, look.GroundB, 0.25f * noise);
        }
        else
        {
            colour = look.Theme switch
            {
                MapTheme.Verdant => Meadow(x, z, noise),
                MapTheme.Ember => Basalt(x, z, noise),
                MapTheme.Frost => Snow(x, z, noise),
                _ => Flagstones(noise),
            };
        }
        if (look.Corruption > 0f && Noise(x * 1.7f + 40f, z * 1.7f) > 0.72f)
            colour = Engine.Maths.Colour.Lerp(colour, look.Accent * 0.55f, 0.18f * look.Corruption);
        return colour * random.Range(0.93f, 1.05f);
    }

    Colour Meadow(float x, float z, float noise)
    {
        if (NearPath(x, z) < 0.7f + noise * 0.5f) return Engine.Maths.Colour.Lerp(look.Path, look.GroundB, 0.3f);
        return Engine.Maths.Colour.Lerp(look.GroundA, look.GroundB, noise);
    }

    Colour Basalt(float x, float z, float noise)
    {
        var ash = Noise(x * 2.3f + 17f, z * 2.3f);
        return Engine.Maths.Colour.Lerp(Engine.Maths.Colour.Lerp(look.GroundA, look.GroundB, noise * noise), look.Rock, ash * 0.4f);
    }

    Colour Snow(float x, float z, float noise)
    {
        if (noise > 0.74f) return look.Path;
        if (NearPath(x, z) < 1.2f) return Engine.Maths.Colour.Lerp(look.GroundB, look.Rock, 0.18f);
        return Engine.Maths.Colour.Lerp(look.GroundA, look.GroundB, noise * 0.8f);
    }

    Colour Flagstones(float noise)
    {
        var joint = look.GroundA * 0.62f;
        return noise > 0.62f ? Engine.Maths.Colour.Lerp(joint, look.Path, 0.6f) : joint;
    }

    /// <summary>Distance to the nearest passage centre line.</summary>
    float NearPath(float x, float z)
    {
        var p = new Vector2(x, z);
        var best = float.MaxValue;
        foreach (var (from, to) in layout.Passages) best = MathF.Min(best, SegmentDistance(p, from, to));
        return best;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared, 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Smooth value noise from 0 to 1, a few units across.</summary>
    static float Noise(float x, float z) =>
        Math.Clamp(0.5f + 0.28f * MathF.Sin(x * 0.21f + MathF.Cos(z * 0.13f) * 1.7f) + 0.22f * MathF.Sin(z * 0.29f - x * 0.11f), 0f, 1f);
}
