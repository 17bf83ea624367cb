/*
 * Provides 2D vector arithmetic with two kinds of equality: the == operator allows a small
 * distance, while Equals and GetHashCode work on exact components, as hashed collections need.
 * Lengths and normalising follow the same tiny-vector rule as Vector3, whose Epsilon is used here.
 * Conversion from Vector3 is implicit and keeps X and Y only.
 */
namespace Qirvane.Engine.Maths;

/// <summary>A 2D vector: canvas positions and sizes (Y Up), screen pixels, ground-plane directions.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a gap of about 0.00001 and saves a square
    /// root.
    /// </summary>
    const float EqualitySquared = 9.9999994e-11f;

    public float X;
    public float Y;

    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Right => new(1f, 0f);
    public static Vector2 Left => new(-1f, 0f);

    public readonly float Length => MathF.Sqrt(X * X + Y * Y);
    public readonly float LengthSquared => X * X + Y * Y;

    public readonly Vector2 Normalized
    {
        get
        {
            var length = Length;
            return length > Vector3.Epsilon ? this / length : Zero;
        }
    }

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        // Outside 0..1 the factor is held at an end, so the result does not pass a or b.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    }
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static float Angle(Vector2 from, Vector2 to)
    {
        // Multiplied as doubles because squared lengths grow fast: two vectors of length 1e10 give
        // 1e40, beyond the range of a float.
        var denominator = (float)Math.Sqrt((double)from.LengthSquared * to.LengthSquared);
        if (denominator < 1e-15f) return 0f;
        // The clamp keeps rounding from pushing the cosine past 1, where Acos returns NaN. The
        // factor turns radians into degrees, giving an unsigned angle in 0..180.
        return MathF.Acos(Math.Clamp(Dot(from, to) / denominator, -1f, 1f)) * 57.29578f;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.X * d, a.Y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.X * d, a.Y * d);
    public static Vector2 operator /(Vector2 a, float d) => new(a.X / d, a.Y / d);
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).LengthSquared < EqualitySquared;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Drops Z without a cast, so a ground-plane direction in X and Z must be built by hand.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    public override readonly string ToString() => $"({X:0.00}, {Y:0.00})";
}
