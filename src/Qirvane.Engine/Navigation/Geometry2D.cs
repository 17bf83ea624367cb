using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Navigation;

/// <summary>Ground-plan arithmetic on (x, z) in doubles, so that sums of float coordinates stay exact enough to compare.</summary>
internal static class Geometry2D
{
    /// <summary>Twice the signed area of a, b, c: positive when c lies to the left of a to b (counter-clockwise).</summary>
    public static double Area(Vector3 a, Vector3 b, Vector3 c) =>
        ((double)b.X - a.X) * ((double)c.Z - a.Z) - ((double)b.Z - a.Z) * ((double)c.X - a.X);

    public static double Cross(double ax, double az, double bx, double bz) => ax * bz - az * bx;

    public static double DistanceSquared(Vector3 a, Vector3 b)
    {
        var dx = (double)a.X - b.X;
        var dz = (double)a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>True when p lies inside or on the counter-clockwise triangle, with a tolerance scaled to its edges.</summary>
    public static bool Inside(Vector3 a, Vector3 b, Vector3 c, Vector3 p, double tolerance)
    {
        return EdgeSide(a, b, p) >= -tolerance && EdgeSide(b, c, p) >= -tolerance && EdgeSide(c, a, p) >= -tolerance;
    }

    /// <summary>Distance of p to the left of the line a to b (negative on the right).</summary>
    public static double EdgeSide(Vector3 a, Vector3 b, Vector3 p)
    {
        var length = Math.Sqrt(DistanceSquared(a, b));
        return length > 0 ? Area(a, b, p) / length : 0;
    }

    /// <summary>The closest point of a triangle in space (not on the plan), after Ericson's region test.</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
