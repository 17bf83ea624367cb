/*
 * Supplies the 3D arithmetic that Rotation and Matrix4 build on, along with conversions to Vector2
 * and System.Numerics. Normalized returns Zero for a tiny vector, and Rotation tests for that
 * result to detect a missing direction, so it must not become NaN or an exception. The == operator
 * is approximate, while Equals and GetHashCode are exact and so stay consistent with each other.
 */
using System.Runtime.CompilerServices;

namespace Qirvane.Engine.Maths;

/// <summary>
/// A point or direction in the Left-handed world: X Right, Y Up, Z Forward.
/// Equality is approximate and normalising a tiny vector gives Zero, as the game's arithmetic expects.
/// </summary>
public struct Vector3 : IEquatable<Vector3>
{
    /// <summary>
    /// The length at or below which Normalized gives Zero, for Vector2 as well.
    /// </summary>
    public const float Epsilon = 0.00001f;
    /// <summary>
    /// A squared distance: points less than about 0.00001 apart are equal under ==.
    /// </summary>
    const float EqualitySquared = 9.9999994e-11f;

    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3(float x, float y) : this(x, y, 0f) { }

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    public readonly float Length => MathF.Sqrt(X * X + Y * Y + Z * Z);
    public readonly float LengthSquared => X * X + Y * Y + Z * Z;

    public readonly Vector3 Normalized
    {
        get
        {
            var length = Length;
            // The comparison also sends a NaN length to Zero, since NaN is not greater than
            // anything.
            return length > Epsilon ? this / length : Zero;
        }
    }

    public float this[int index]
    {
        readonly get => index switch { 0 => X, 1 => Y, 2 => Z, _ => throw new IndexOutOfRangeException() };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// Right crossed with Up gives Forward, and reversing the arguments negates the result.
    /// Parallel vectors give Zero, which LookRotation uses to notice that it faces along up.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A factor outside 0..1 extrapolates: from 0 to 10 with t = 1.5 gives 15. Lerp clamps first
    /// and then comes here.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var length = delta.Length;
        // Returns the target itself once it is within reach, so repeated calls arrive exactly and
        // do not overshoot: from 0 to 10 with a step of 3 gives 3, 6, 9, then 10. A negative step
        // moves away from the target, and the zero-length test keeps that case from dividing by
        // zero.
        return length <= maxDistance || length == 0f ? target : current + delta / length * maxDistance;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>Unsigned angle in degrees; 0 when either vector is (nearly) Zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // The product of squared lengths is formed in double, as it can overflow a float long
        // before the lengths themselves do.
        var denominator = Math.Sqrt((double)from.LengthSquared * to.LengthSquared);
        if (denominator < 1e-15) return 0f;
        // Rounding can leave the cosine of parallel vectors slightly above 1, and Acos would then
        // return NaN.
        var cos = Math.Clamp(Dot(from, to) / (float)denominator, -1f, 1f);
        return MathF.Acos(cos) * 57.29578f;
    }

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>
    /// Closeness does not carry over: with X at 0, 0.000008 and 0.000016, each neighbouring pair is
    /// equal but the outer pair is not.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).LengthSquared < EqualitySquared;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator System.Numerics.Vector3(Vector3 v) => new(v.X, v.Y, v.Z);
    public static implicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// Z becomes 0, so a Vector3 that passes through Vector2 and back loses its depth.
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// Exact, unlike ==, and float.Equals counts NaN as equal to NaN, so a vector holding NaN can
    /// still be found in a hashed collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override readonly string ToString() => $"({X:0.00}, {Y:0.00}, {Z:0.00})";
}
