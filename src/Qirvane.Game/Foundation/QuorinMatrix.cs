using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation;

/// <summary>
/// 4x4 matrices read by rows: row 0 right, row 1 direction (forward), row 2 up, row 3 translation. This is the
/// row-vector convention, the transpose of the engine's own <see cref="Matrix4"/> transforms.
/// </summary>
public static class QuorinMatrix
{
    public static Matrix4 SetLocalMatrix(Vector3 position, Vector3 dir, Vector3 up, Vector3 right) => new()
    {
        m00 = right.X,
        m01 = right.Y,
        m02 = right.Z,
        m03 = 0f,
        m10 = dir.X,
        m11 = dir.Y,
        m12 = dir.Z,
        m13 = 0f,
        m20 = up.X,
        m21 = up.Y,
        m22 = up.Z,
        m23 = 0f,
        m30 = position.X,
        m31 = position.Y,
        m32 = position.Z,
        m33 = 1f,
    };

    public static Matrix4 SetLocalMatrix(Vector3 position, Vector3 dir, Vector3 up)
    {
        var right = Vector3.Cross(dir, up);
        if (right == Vector3.Zero) right = Vector3.Cross(dir, Vector3.Up);
        var up2 = Vector3.Cross(right, dir);
        return SetLocalMatrix(position, dir.Normalized, up2.Normalized, right.Normalized);
    }

    public static Vector3 GetRight(Matrix4 mat) => new(mat.m00, mat.m01, mat.m02);

    public static Vector3 GetDirection(Matrix4 mat) => new(mat.m10, mat.m11, mat.m12);

    public static Vector3 GetUp(Matrix4 mat) => new(mat.m20, mat.m21, mat.m22);

    public static Vector3 GetTranslation(Matrix4 mat) => new(mat.m30, mat.m31, mat.m32);

    /// <summary>Rotation about <paramref name="axis"/>, used as given (not normalised), by an angle in degrees.</summary>
    public static Matrix4 AxisAngle(float degrees, Vector3 axis)
    {
        var theta = degrees / 180f * MathF.PI;
        float c = MathF.Cos(theta), s = MathF.Sin(theta), t = 1f - c;
        float x = axis.X, y = axis.Y, z = axis.Z;
        return new Matrix4
        {
            m00 = c + x * x * t,
            m01 = x * y * t - z * s,
            m02 = x * z * t + y * s,
            m10 = x * y * t + z * s,
            m11 = c + y * y * t,
            m12 = y * z * t - x * s,
            m20 = x * z * t - y * s,
            m21 = y * z * t + x * s,
            m22 = c + z * z * t,
            m33 = 1f,
        };
    }

    /// <summary>Rotation about x, then y, then z (row vectors), from Euler angles in radians.</summary>
    public static Matrix4 SetRotationMatrix(Vector3 rotation)
    {
        float cx = MathF.Cos(rotation.X), sx = MathF.Sin(rotation.X);
        float cy = MathF.Cos(rotation.Y), sy = MathF.Sin(rotation.Y);
        float cz = MathF.Cos(rotation.Z), sz = MathF.Sin(rotation.Z);
        return new Matrix4
        {
            m00 = cy * cz,
            m01 = cy * sz,
            m02 = -sy,
            m10 = sx * sy * cz - cx * sz,
            m11 = cx * cz + sx * sy * sz,
            m12 = sx * cy,
            m20 = cx * sy * cz + sx * sz,
            m21 = cx * sy * sz - sx * cz,
            m22 = cx * cy,
            m33 = 1f,
        };
    }

    /// <summary>The rotation that looks along column 2 with column 1 as up.</summary>
    public static Rotation QuaternionFromMatrix(Matrix4 m) =>
        Rotation.LookRotation(new Vector3(m.m02, m.m12, m.m22), new Vector3(m.m01, m.m11, m.m21));
}
