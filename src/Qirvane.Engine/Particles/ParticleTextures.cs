/*
 * Draws small white particle pictures in code the first time each is asked for, and keeps them in
 * a static array for later calls. Of maps the enum value to a slot and fills an empty one through
 * Make while holding the lock. Make turns each pixel into an offset from the centre and stores
 * what Alpha returns for it as the alpha byte. Alpha holds the formula of each shape, with Arm and
 * Lobe giving the parts of the star and the puff.
 */
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Particles;

/// <summary>Pictures particles use when their material names none; each made once, white with a shaped alpha.</summary>
public static class ParticleTextures
{
    const int Size = 32;
    /// <summary>
    /// Slots are indexed by the enum's numeric value, so its values must run from zero without gaps
    /// for each picture to have its own.
    /// </summary>
    static readonly Texture?[] s_made = new Texture?[Enum.GetValues<ParticlePicture>().Length];

    /// <summary>A white dot that fades to clear at its rim.</summary>
    public static Texture SoftDot => Of(ParticlePicture.SoftDot);

    public static Texture Of(ParticlePicture picture)
    {
        var index = (int)picture;
        // The unsigned cast turns a negative value into a huge one, so this one test sends both
        // out-of-range ends to slot 0.
        if ((uint)index >= (uint)s_made.Length) index = 0;
        lock (s_made) return s_made[index] ??= Make((ParticlePicture)index);
    }

    static Texture Make(ParticlePicture picture)
    {
        var pixels = new byte[Size * Size * 4];
        // Half is 15.5, so column 0 maps to -1 and column 31 to 1, and no pixel sits exactly on
        // the centre.
        var half = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x - half) / half;
                var dy = (y - half) / half;
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(Math.Clamp(Alpha(picture, dx, dy), 0f, 1f) * 255f);
            }
        }
        return new Texture(picture.ToString(), Size, Size, pixels);
    }

    static float Alpha(ParticlePicture picture, float dx, float dy)
    {
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var fall = Math.Clamp(1f - r, 0f, 1f);
        switch (picture)
        {
            case ParticlePicture.Ring:
                {
                    // The band peaks at radius 0.78 and reaches zero at 0.58 and 0.98. At the peak
                    // the sum below is 1 + 0.22 * 0.25 = 1.055, which Make clamps to 1.
                    var band = 1f - MathF.Abs(r - 0.78f) / 0.2f;
                    return Math.Clamp(band * 1.3f, 0f, 1f) + fall * 0.25f;
                }
            case ParticlePicture.Star:
                {
                    var arms = MathF.Max(Arm(dx, dy), Arm(dy, dx));
                    return MathF.Max(arms, MathF.Pow(fall, 3f) * 1.6f);
                }
            case ParticlePicture.Spark:
                return r < 0.28f ? 1f : MathF.Pow(fall, 2.5f) * 1.3f;
            case ParticlePicture.Shard:
                {
                    var diamond = 1f - (MathF.Abs(dx) * 1.6f + MathF.Abs(dy));
                    return Math.Clamp(diamond * 4f, 0f, 1f);
                }
            case ParticlePicture.Puff:
                {
                    // Three overlapping lobes give the cloud an uneven edge that reads as smoke rather than a dot.
                    var lobes = MathF.Max(Lobe(dx + 0.25f, dy + 0.15f, 0.62f), MathF.Max(Lobe(dx - 0.28f, dy + 0.1f, 0.58f), Lobe(dx, dy - 0.25f, 0.6f)));
                    return lobes * 0.85f;
                }
            default:
                return fall * fall;
        }
    }

    // A thin arm along x that narrows and fades towards its tip.
    static float Arm(float along, float across)
    {
        var a = MathF.Abs(along);
        // The width runs from 0.13 at the centre to 0.01 at the tip; the added 0.01 keeps the
        // division below from meeting zero there.
        var width = 0.12f * (1f - a) + 0.01f;
        return a < 1f ? Math.Clamp(1f - MathF.Abs(across) / width, 0f, 1f) * (1f - a) : 0f;
    }

    static float Lobe(float dx, float dy, float radius)
    {
        var f = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy) / radius, 0f, 1f);
        return MathF.Sqrt(f);
    }
}
