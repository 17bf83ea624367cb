/*
 * Holds a colour as four float channels, with arithmetic done channel by channel, alpha included.
 * Neither the constructor nor the operators clamp, so results can leave the range 0..1.
 */
namespace Qirvane.Engine.Maths;

/// <summary>A colour of floats, each nominally 0..1.</summary>
public struct Colour : IEquatable<Colour>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Colour(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Colour White => new(1f, 1f, 1f);
    public static Colour Black => new(0f, 0f, 0f);
    public static Colour Clear => new(0f, 0f, 0f, 0f);
    public static Colour Red => new(1f, 0f, 0f);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Clamping t keeps the result between x and y: from Black to White, 0.25 gives 0.25 in R, G
    /// and B, and a t of 3 gives White.
    /// </summary>
    public static Colour Lerp(Colour x, Colour y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t);
    }

    public static Colour operator *(Colour x, Colour y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);
    public static Colour operator *(Colour x, float d) => new(x.R * d, x.G * d, x.B * d, x.A * d);
    public static Colour operator +(Colour x, Colour y) => new(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A);

    /// <summary>
    /// Divides by 255, so a channel of 255 becomes 1 and one of 51 becomes 0.2.
    /// </summary>
    public static implicit operator Colour(Colour32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static bool operator ==(Colour x, Colour y) => x.Equals(y);
    public static bool operator !=(Colour x, Colour y) => !x.Equals(y);

    /// <summary>
    /// Compares exactly, without a tolerance. float.Equals takes NaN as equal to NaN, which == on
    /// floats does not.
    /// </summary>
    public readonly bool Equals(Colour other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);
    public override readonly bool Equals(object? obj) => obj is Colour other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public override readonly string ToString() => $"RGBA({R:0.000}, {G:0.000}, {B:0.000}, {A:0.000})";
}
