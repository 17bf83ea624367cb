/*
 * Holds, composes and interpolates 3D rotations, and converts them from and to angles and
 * directions. Euler composes three AngleAxis turns, and EulerAngles reads them back from the
 * entries of Matrix4.Rotate, so the order of composition and those entries must change together.
 * LookRotation builds three perpendicular axes and passes them to FromBasis. Inverse, Angle, Slerp
 * and the product with a vector rely on unit length, which the constructor does not impose; a
 * default value is all zeros and differs from Identity.
 */
namespace Qirvane.Engine.Maths;

/// <summary>
/// A rotation as a unit quaternion. Euler angles are in degrees and apply roll (Z), then pitch (X), then yaw (Y);
/// a positive pitch looks Down.
/// </summary>
public struct Rotation : IEquatable<Rotation>
{
    const float Deg2Rad = MathF.PI / 180f;
    const float Rad2Deg = 180f / MathF.PI;

    public float X;
    public float Y;
    public float Z;
    public float W;

    public Rotation(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Rotation Identity => new(0f, 0f, 0f, 1f);

    public static Rotation AngleAxis(float degrees, Vector3 axis)
    {
        axis = axis.Normalized;
        // Normalized returns Zero for a tiny axis, and without a direction there is nothing to
        // turn about.
        if (axis.LengthSquared == 0f) return Identity;
        // A quaternion holds half the angle: 90 degrees about Up gives sin and cos of 45 degrees,
        // so Y and W are both about 0.7071.
        var half = degrees * Deg2Rad * 0.5f;
        var s = MathF.Sin(half);
        return new Rotation(axis.X * s, axis.Y * s, axis.Z * s, MathF.Cos(half));
    }

    public static Rotation Euler(float pitch, float yaw, float roll) =>
        AngleAxis(yaw, Vector3.Up) * AngleAxis(pitch, Vector3.Right) * AngleAxis(roll, Vector3.Forward);

    public static Rotation Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            var m = Matrix4.Rotate(this);
            // For yaw * pitch * roll: m12 = -sin(pitch).
            var sinPitch = Math.Clamp(-m.m12, -1f, 1f);
            float pitch, yaw, roll;
            // Away from straight up or down, cos(pitch) is positive and is a common factor of both
            // Atan2 arguments, so it cancels out. Within about 0.26 degrees of vertical it is too
            // near zero for that, and the other branch takes over.
            if (MathF.Abs(sinPitch) < 0.99999f)
            {
                pitch = MathF.Asin(sinPitch);
                yaw = MathF.Atan2(m.m02, m.m22);
                roll = MathF.Atan2(m.m10, m.m11);
            }
            else
            {
                // At vertical pitch, yaw and roll turn about the same line and only their
                // combination can be known. Roll is set to 0 and yaw takes the whole turn, so the
                // angles may differ from those given to Euler while the rotation is the same.
                pitch = MathF.PI * 0.5f * MathF.Sign(sinPitch);
                yaw = MathF.Atan2(-m.m20, m.m00);
                roll = 0f;
            }
            return new Vector3(Wrap(pitch * Rad2Deg), Wrap(yaw * Rad2Deg), Wrap(roll * Rad2Deg));
        }
    }

    /// <summary>Euler angles in degrees, each in (-180, 180]: a camera tilted up reads a negative pitch.</summary>
    public readonly Vector3 SignedEulerAngles
    {
        get
        {
            var angles = EulerAngles;
            return new Vector3(Signed(angles.X), Signed(angles.Y), Signed(angles.Z));
        }
    }

    /// <summary>An angle in degrees brought into (-180, 180].</summary>
    public static float Signed(float degrees)
    {
        // The remainder keeps the sign of its input, leaving a value between -360 and 360 that one
        // correction brings into range: 270 becomes -90, and -180 becomes 180.
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f) degrees += 360f;
        // A tiny negative angle plus 360 can round to 360 itself, outside the promised range, so
        // values this close to a full turn read as 0.
        return degrees >= 359.9999f ? 0f : degrees;
    }

    /// <summary>Faces <paramref name="forward"/> with <paramref name="up"/> as near to up as it can; identity for a zero direction.</summary>
    public static Rotation LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.Normalized;
        if (f.LengthSquared == 0f) return Identity;
        // The order of the cross product sets the handedness: Up crossed with Forward gives Right.
        // Swapping the arguments would mirror the side axis.
        var r = Vector3.Cross(up, f).Normalized;
        if (r.LengthSquared == 0f)
        {
            // Looking straight along up: any perpendicular serves as right.
            r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.Right : Vector3.Forward, f).Normalized;
        }
        // The true up is rebuilt from f and r, which are perpendicular units, so the basis is
        // orthonormal even when the given up leans towards forward.
        return FromBasis(r, Vector3.Cross(f, r), f);
    }

    public static Rotation LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    static Rotation FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        // Columns of the rotation matrix are the images of the X, Y and Z axes.
        float m00 = r.X, m01 = u.X, m02 = f.X;
        float m10 = r.Y, m11 = u.Y, m12 = f.Y;
        float m20 = r.Z, m21 = u.Z, m22 = f.Z;
        // For a rotation matrix, trace + 1 is 4 * W * W. When the trace is not positive, W may be
        // near zero, so the branches below divide by the component with the largest diagonal entry
        // instead. A half turn about Y has the diagonal -1, 1, -1: the third branch gets s = 4 and
        // Y = 1.
        var trace = m00 + m11 + m22;
        Rotation q;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Rotation((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Rotation(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Rotation((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Rotation((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return q.Normalized();
    }

    public readonly Rotation Normalized()
    {
        var length = MathF.Sqrt(X * X + Y * Y + Z * Z + W * W);
        // A length near zero has no direction to keep, so it becomes Identity instead of dividing
        // by zero.
        return length < 1e-12f ? Identity : new Rotation(X / length, Y / length, Z / length, W / length);
    }

    /// <summary>
    /// Negating the vector part undoes a rotation only at unit length; no division by the squared
    /// length is made.
    /// </summary>
    public static Rotation Inverse(Rotation q) => new(-q.X, -q.Y, -q.Z, q.W);

    public static float Dot(Rotation a, Rotation b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public static float Angle(Rotation a, Rotation b)
    {
        // The absolute value is taken because q and -q are the same rotation, and the cap at 1
        // keeps a rounding excess from making Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        // Acos gives half the turn, hence the doubling: a dot of 0.7071 is 90 degrees. Differences
        // below about 0.16 degrees read as 0.
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Rad2Deg;
    }

    /// <summary>Spherical interpolation along the shortest arc; the factor is clamped to 0..1.</summary>
    public static Rotation Slerp(Rotation a, Rotation b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var dot = Dot(a, b);
        if (dot < 0f)
        {
            // Negating all four components leaves the rotation unchanged but puts b on the same
            // side as a, which gives the shorter way round.
            b = new Rotation(-b.X, -b.Y, -b.Z, -b.W);
            dot = -dot;
        }
        // Near-equal rotations have a sine close to zero, which the weights below divide by; a
        // normalised straight blend is almost the same there.
        if (dot > 0.9995f) return Lerp(a, b, t);
        var theta = MathF.Acos(dot);
        var sin = MathF.Sin(theta);
        var wa = MathF.Sin((1f - t) * theta) / sin;
        var wb = MathF.Sin(t * theta) / sin;
        return new Rotation(a.X * wa + b.X * wb, a.Y * wa + b.Y * wb, a.Z * wa + b.Z * wb, a.W * wa + b.W * wb);
    }

    public static Rotation Lerp(Rotation a, Rotation b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (Dot(a, b) < 0f) b = new Rotation(-b.X, -b.Y, -b.Z, -b.W);
        return new Rotation(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t).Normalized();
    }

    /// <summary>
    /// The product applies b first and then a, as with matrices, and swapping the operands
    /// generally gives another rotation.
    /// </summary>
    public static Rotation operator *(Rotation a, Rotation b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y - a.X * b.Z + a.Y * b.W + a.Z * b.X,
        a.W * b.Z + a.X * b.Y - a.Y * b.X + a.Z * b.W,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    public static Vector3 operator *(Rotation q, Vector3 v)
    {
        // v' = v + 2w(q X v) + 2(q X (q X v))
        var qv = new Vector3(q.X, q.Y, q.Z);
        var t = Vector3.Cross(qv, v) * 2f;
        return v + t * q.W + Vector3.Cross(qv, t);
    }

    /// <summary>
    /// Tolerant, and treats q and -q as equal, whereas Equals compares components exactly to agree
    /// with GetHashCode.
    /// </summary>
    public static bool operator ==(Rotation a, Rotation b) => Dot(a, b) > 0.999999f || Dot(a, b) < -0.999999f;
    public static bool operator !=(Rotation a, Rotation b) => !(a == b);

    public readonly bool Equals(Rotation other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);
    public override readonly bool Equals(object? obj) => obj is Rotation other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);
    public override readonly string ToString() => $"({X:0.000}, {Y:0.000}, {Z:0.000}, {W:0.000})";
}
