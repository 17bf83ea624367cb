using Qirvane.Engine.Maths;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Which casters can throw a shadow into a camera's view. A caster's shadow falls from its bounding sphere along the
/// sun down to the lowest surface that takes shadows; if that swept sphere lies wholly outside one side of the view,
/// nothing it darkens is seen, and it need not be drawn into the shadow map.
/// </summary>
sealed class ShadowFit
{
    // The view's six sides as inward planes: a point p is inside when Dot(normal, p) + distance >= 0 for all of them.
    readonly Vector3[] m_normals = new Vector3[6];
    readonly float[] m_distances = new float[6];
    readonly Vector3[] m_corners = new Vector3[8];
    Vector3 m_sun;
    float m_lowest;

    /// <summary>Takes the view of <paramref name="viewProjection"/>, the sun's travel and the lowest height a shadow can fall on.</summary>
    public void Begin(in Matrix4 viewProjection, Vector3 sunDirection, float lowestReceiver)
    {
        ref readonly var m = ref viewProjection;
        Plane(0, m.m30 + m.m00, m.m31 + m.m01, m.m32 + m.m02, m.m33 + m.m03);
        Plane(1, m.m30 - m.m00, m.m31 - m.m01, m.m32 - m.m02, m.m33 - m.m03);
        Plane(2, m.m30 + m.m10, m.m31 + m.m11, m.m32 + m.m12, m.m33 + m.m13);
        Plane(3, m.m30 - m.m10, m.m31 - m.m11, m.m32 - m.m12, m.m33 - m.m13);
        Plane(4, m.m30 + m.m20, m.m31 + m.m21, m.m32 + m.m22, m.m33 + m.m23);
        Plane(5, m.m30 - m.m20, m.m31 - m.m21, m.m32 - m.m22, m.m33 - m.m23);
        m_sun = sunDirection.Normalized;
        m_lowest = lowestReceiver;
        var inverse = viewProjection.Inverse;
        for (var i = 0; i < 8; i++)
        {
            var c = inverse.Multiply(new Vector4((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f, 1f));
            m_corners[i] = new Vector3(c.X / c.W, c.Y / c.W, c.Z / c.W);
        }
    }

    /// <summary>
    /// The texels of a map of <paramref name="size"/> seen through <paramref name="lightViewProjection"/> that what is in
    /// view between the heights <paramref name="lowest"/> and <paramref name="highest"/> looks its shadow up in, with
    /// <paramref name="margin"/> texels round them for the soft edge's wider look-ups.
    /// </summary>
    public TexelRect SeenTexels(in Matrix4 lightViewProjection, int size, int margin, float lowest, float highest)
    {
        var (minX, minY, maxX, maxY) = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        void Take(Vector3 p, in Matrix4 light, ref float minX, ref float minY, ref float maxX, ref float maxY)
        {
            var q = light.MultiplyPoint3x4(p);
            minX = MathF.Min(minX, q.X);
            minY = MathF.Min(minY, q.Y);
            maxX = MathF.Max(maxX, q.X);
            maxY = MathF.Max(maxY, q.Y);
        }

        // The view cut to the receivers' heights is a convex solid whose corners are the view's own corners between
        // those heights and the points where the view's edges cross them.
        for (var i = 0; i < 8; i++)
        {
            var a = m_corners[i];
            if (a.Y >= lowest && a.Y <= highest) Take(a, lightViewProjection, ref minX, ref minY, ref maxX, ref maxY);
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) != 0) continue;
                var b = m_corners[i | bit];
                if (a.Y == b.Y) continue;
                foreach (var height in (ReadOnlySpan<float>)[lowest, highest])
                {
                    var t = (height - a.Y) / (b.Y - a.Y);
                    if (t >= 0f && t <= 1f) Take(Vector3.LerpUnclamped(a, b, t), lightViewProjection, ref minX, ref minY, ref maxX, ref maxY);
                }
            }
        }
        if (!(minX <= maxX) || !(minY <= maxY)) return TexelRect.Empty;
        static int Texel(float ndc, int size, int offset) => (int)Math.Clamp(MathF.Floor((ndc * 0.5f + 0.5f) * size) + offset, 0f, size);
        var rect = new TexelRect(Texel(minX, size, -margin), Texel(minY, size, -margin), Texel(maxX, size, margin + 1), Texel(maxY, size, margin + 1));
        return rect.IsEmpty ? TexelRect.Empty : rect;
    }

    void Plane(int i, float a, float b, float c, float d)
    {
        var length = MathF.Sqrt(a * a + b * b + c * c);
        if (length < 1e-12f) length = 1f;
        m_normals[i] = new Vector3(a / length, b / length, c / length);
        m_distances[i] = d / length;
    }

    /// <summary>Whether a caster bounded by <paramref name="centre"/> and <paramref name="radius"/> may darken anything in view.</summary>
    public bool ThrowsIntoView(Vector3 centre, float radius)
    {
        // How far along the sun the sphere travels before it is wholly below every receiver; a sun at or above the
        // horizon throws shadows without end.
        var down = -m_sun.Y;
        var endless = down < 1e-4f;
        var travel = endless ? 0f : MathF.Max(0f, (centre.Y + radius - m_lowest) / down);
        var end = centre + m_sun * travel;
        for (var i = 0; i < 6; i++)
        {
            var n = m_normals[i];
            if (endless && Vector3.Dot(n, m_sun) > 0f) continue;
            var nearest = MathF.Max(Vector3.Dot(n, centre), Vector3.Dot(n, end)) + m_distances[i];
            if (nearest < -radius) return false;
        }
        return true;
    }
}
