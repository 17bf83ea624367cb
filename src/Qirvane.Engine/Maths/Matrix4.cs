/*
 * Builds, combines, applies and inverts affine and projection transforms. Rotate turns a unit
 * quaternion into the upper 3x3 block, TRS adds scale and position to it, and Translate and Scale
 * are TRS with the other parts neutral. Since points are columns on the right, a * b applies b
 * first, so a chain reads from right to left. Inversion, equality and hashing go through
 * System.Numerics by way of a transposing conversion.
 */
namespace Qirvane.Engine.Maths;

/// <summary>A 4x4 matrix by row and column (mRC), acting on column vectors: p' = M * p.</summary>
public struct Matrix4 : IEquatable<Matrix4>
{
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    public static Matrix4 Identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    public float this[int row, int column]
    {
        // Entries are numbered along the rows: row 1, column 2 gives 1 * 4 + 2 = 6, which is m12.
        // A number outside 0..15 throws, and the setter must keep the same numbering.
        readonly get => (row * 4 + column) switch
        {
            0 => m00,
            1 => m01,
            2 => m02,
            3 => m03,
            4 => m10,
            5 => m11,
            6 => m12,
            7 => m13,
            8 => m20,
            9 => m21,
            10 => m22,
            11 => m23,
            12 => m30,
            13 => m31,
            14 => m32,
            15 => m33,
            _ => throw new IndexOutOfRangeException(),
        };
        set
        {
            switch (row * 4 + column)
            {
                case 0: m00 = value; break;
                case 1: m01 = value; break;
                case 2: m02 = value; break;
                case 3: m03 = value; break;
                case 4: m10 = value; break;
                case 5: m11 = value; break;
                case 6: m12 = value; break;
                case 7: m13 = value; break;
                case 8: m20 = value; break;
                case 9: m21 = value; break;
                case 10: m22 = value; break;
                case 11: m23 = value; break;
                case 12: m30 = value; break;
                case 13: m31 = value; break;
                case 14: m32 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    /// <summary>
    /// Needs a unit quaternion, because the diagonal is formed as 1 minus squares; another length
    /// would bring in scale and skew. For 90 degrees about Y, Y and W are both about 0.7071, so yy
    /// and wy are 1: m00 and m22 become 0, m02 becomes 1 and m20 becomes -1, which carries +Z to
    /// +X.
    /// </summary>
    public static Matrix4 Rotate(Rotation q)
    {
        float x2 = q.X * 2f, y2 = q.Y * 2f, z2 = q.Z * 2f;
        float xx = q.X * x2, yy = q.Y * y2, zz = q.Z * z2;
        float xy = q.X * y2, xz = q.X * z2, yz = q.Y * z2;
        float wx = q.W * x2, wy = q.W * y2, wz = q.W * z2;
        return new Matrix4
        {
            m00 = 1f - (yy + zz),
            m01 = xy - wz,
            m02 = xz + wy,
            m10 = xy + wz,
            m11 = 1f - (xx + zz),
            m12 = yz - wx,
            m20 = xz - wy,
            m21 = yz + wx,
            m22 = 1f - (xx + yy),
            m33 = 1f,
        };
    }

    /// <summary>
    /// Gives translation * rotation * scale: a point is scaled on its own axes, then rotated, then
    /// moved.
    /// </summary>
    public static Matrix4 TRS(Vector3 position, Rotation rotation, Vector3 scale)
    {
        var m = Rotate(rotation);
        // Each column is multiplied by one scale component, which equals rotation * scale.
        // Multiplying rows instead would scale along the parent's axes after the rotation.
        m.m00 *= scale.X; m.m10 *= scale.X; m.m20 *= scale.X;
        m.m01 *= scale.Y; m.m11 *= scale.Y; m.m21 *= scale.Y;
        m.m02 *= scale.Z; m.m12 *= scale.Z; m.m22 *= scale.Z;
        // Position goes in after the scaling and into the fourth column, so neither scale nor
        // rotation alters it.
        m.m03 = position.X; m.m13 = position.Y; m.m23 = position.Z;
        return m;
    }

    public static Matrix4 Translate(Vector3 position) => TRS(position, Rotation.Identity, Vector3.One);
    public static Matrix4 Scale(Vector3 scale) => TRS(Vector3.Zero, Rotation.Identity, scale);

    /// <summary>A perspective projection for a camera looking along +Z, to clip space with depth -1..1.</summary>
    public static Matrix4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        // Dividing by 360 rather than 180 halves the vertical angle while turning it into radians:
        // 90 degrees gives tan(45 degrees) = 1, so f = 1.
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        // m32 copies the view depth into W and m33 stays 0, so the later division by W makes
        // distant things smaller. With near 1 and far 3, m22 is 2 and m23 is -3: depth 1 gives -1
        // / 1 = -1 and depth 3 gives 3 / 3 = 1.
        return new Matrix4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (far + near) / (far - near),
            m23 = -2f * far * near / (far - near),
            m32 = 1f,
        };
    }

    /// <summary>An orthographic projection of a box of <paramref name="halfHeight"/> about a camera looking along +Z.</summary>
    public static Matrix4 Orthographic(float halfHeight, float aspect, float near, float far) => new()
    {
        m00 = 1f / (halfHeight * aspect),
        m11 = 1f / halfHeight,
        m22 = 2f / (far - near),
        m23 = -(far + near) / (far - near),
        m33 = 1f,
    };

    /// <summary>
    /// Takes W as 1 and leaves out the bottom row, which suits affine matrices such as those from
    /// TRS. A perspective matrix needs Multiply and a division by W.
    /// </summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.X + m01 * p.Y + m02 * p.Z + m03,
        m10 * p.X + m11 * p.Y + m12 * p.Z + m13,
        m20 * p.X + m21 * p.Y + m22 * p.Z + m23);

    /// <summary>
    /// Leaves out the fourth column, so directions and offsets are rotated and scaled but not
    /// moved. The result is not normalised.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.X + m01 * v.Y + m02 * v.Z,
        m10 * v.X + m11 * v.Y + m12 * v.Z,
        m20 * v.X + m21 * v.Y + m22 * v.Z);

    /// <summary>
    /// Returns W undivided; after a perspective projection the caller must divide X, Y and Z by it.
    /// </summary>
    public readonly Vector4 Multiply(Vector4 v) => new(
        m00 * v.X + m01 * v.Y + m02 * v.Z + m03 * v.W,
        m10 * v.X + m11 * v.Y + m12 * v.Z + m13 * v.W,
        m20 * v.X + m21 * v.Y + m22 * v.Z + m23 * v.W,
        m30 * v.X + m31 * v.Y + m32 * v.Z + m33 * v.W);

    // Written out in full: the frame multiplies many of these, and the indexer's switch made each entry a branch.
    public static Matrix4 operator *(in Matrix4 a, in Matrix4 b) => new()
    {
        m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30,
        m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31,
        m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32,
        m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33,
        m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30,
        m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31,
        m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32,
        m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33,
        m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30,
        m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31,
        m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32,
        m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33,
        m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30,
        m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31,
        m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32,
        m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33,
    };

    public readonly Matrix4 Transposed => new()
    {
        m00 = m00,
        m01 = m10,
        m02 = m20,
        m03 = m30,
        m10 = m01,
        m11 = m11,
        m12 = m21,
        m13 = m31,
        m20 = m02,
        m21 = m12,
        m22 = m22,
        m23 = m32,
        m30 = m03,
        m31 = m13,
        m32 = m23,
        m33 = m33,
    };

    public readonly Matrix4 Inverse
    {
        get
        {
            // A matrix that cannot be inverted, such as one with a zero scale on an axis, yields
            // Identity rather than an exception. The inverse of a transposed matrix is the
            // transposed inverse, so converting back gives the right layout.
            var n = System.Numerics.Matrix4x4.Invert(ToNumerics(), out var inv) ? inv : System.Numerics.Matrix4x4.Identity;
            return FromNumerics(n);
        }
    }

    /// <summary>System.Numerics stores row vectors, so its matrix is this One transposed.</summary>
    public readonly System.Numerics.Matrix4x4 ToNumerics() => new(
        m00, m10, m20, m30,
        m01, m11, m21, m31,
        m02, m12, m22, m32,
        m03, m13, m23, m33);

    /// <summary>
    /// Undoes ToNumerics by transposing again: M41, M42 and M43, the translation there, return to
    /// m03, m13 and m23. The two conversions must change together, or Inverse breaks.
    /// </summary>
    public static Matrix4 FromNumerics(System.Numerics.Matrix4x4 n) => new()
    {
        m00 = n.M11,
        m10 = n.M12,
        m20 = n.M13,
        m30 = n.M14,
        m01 = n.M21,
        m11 = n.M22,
        m21 = n.M23,
        m31 = n.M24,
        m02 = n.M31,
        m12 = n.M32,
        m22 = n.M33,
        m32 = n.M34,
        m03 = n.M41,
        m13 = n.M42,
        m23 = n.M43,
        m33 = n.M44,
    };

    /// <summary>
    /// Compares entries without a tolerance, so two matrices that reach the same transform by
    /// different arithmetic may differ in the last bits.
    /// </summary>
    public readonly bool Equals(Matrix4 other) => ToNumerics().Equals(other.ToNumerics());
    public override readonly bool Equals(object? obj) => obj is Matrix4 other && Equals(other);
    public override readonly int GetHashCode() => ToNumerics().GetHashCode();
}
