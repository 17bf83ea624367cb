/*
 * Stores a colour as four bytes and converts from the float Colour by rounding each channel, with
 * exact equality and a matching hash code.
 */
namespace Qirvane.Engine.Maths;

/// <summary>A colour of bytes.</summary>
public struct Colour32 : IEquatable<Colour32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Colour32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static implicit operator Colour32(Colour c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Scaling by 255 and rounding come before the clamp, so 0.5 becomes 127.5 and then 128, while
    /// 1.2 gives 306 and is held at 255.
    /// </summary>
    static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    public static bool operator ==(Colour32 x, Colour32 y) => x.Equals(y);
    public static bool operator !=(Colour32 x, Colour32 y) => !x.Equals(y);

    public readonly bool Equals(Colour32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object? obj) => obj is Colour32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
