using Qirvane.Engine.Maths;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The window library's matrix type is laid out as System.Numerics', but read as rows of a column-vector matrix: the
/// transpose of what <see cref="Matrix4.ToNumerics"/> gives. This keeps that in one place.
/// </summary>
static class GlMatrix
{
    public static System.Numerics.Matrix4x4 From(in Matrix4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    /// <summary>Inverse transpose of the upper 3x3, for normals under non-uniform scale.</summary>
    public static Matrix4 NormalMatrix(in Matrix4 model)
    {
        var n = model;
        n.m03 = n.m13 = n.m23 = 0f;
        n.m30 = n.m31 = n.m32 = 0f;
        n.m33 = 1f;
        return n.Inverse.Transposed;
    }
}
