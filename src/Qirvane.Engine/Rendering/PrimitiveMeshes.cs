using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// Plain shapes made in code, white, centred on the origin: a cube of side 1, a cylinder and a capsule of diameter 1
/// standing along y. Debug and editor markers colour them through their material.
/// </summary>
public static class PrimitiveMeshes
{
    const int Segments = 24;

    public static Mesh Cube()
    {
        var b = new Builder();
        Vector3[] normals = [Vector3.Right, -Vector3.Right, Vector3.Up, -Vector3.Up, Vector3.Forward, -Vector3.Forward];
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.Right : Vector3.Up;
            var v = Vector3.Cross(n, u);
            b.Quad(n * 0.5f, u * 0.5f, v * 0.5f, n);
        }
        return b.Build("Cube");
    }

    /// <summary>Diameter 1, height <paramref name="height"/>, capped.</summary>
    public static Mesh Cylinder(float height = 1f)
    {
        var b = new Builder();
        var h = height / 2f;
        for (var i = 0; i < Segments; i++)
        {
            var (a0, a1) = (Angle(i), Angle(i + 1));
            var (p0, p1) = (Ring(a0, 0.5f), Ring(a1, 0.5f));
            b.Triangle(p0 + new Vector3(0f, -h, 0f), p0 + new Vector3(0f, h, 0f), p1 + new Vector3(0f, h, 0f), Ring(a0, 1f), Ring(a0, 1f), Ring(a1, 1f));
            b.Triangle(p0 + new Vector3(0f, -h, 0f), p1 + new Vector3(0f, h, 0f), p1 + new Vector3(0f, -h, 0f), Ring(a0, 1f), Ring(a1, 1f), Ring(a1, 1f));
            b.Triangle(new Vector3(0f, h, 0f), p1 + new Vector3(0f, h, 0f), p0 + new Vector3(0f, h, 0f), Vector3.Up, Vector3.Up, Vector3.Up);
            b.Triangle(new Vector3(0f, -h, 0f), p0 + new Vector3(0f, -h, 0f), p1 + new Vector3(0f, -h, 0f), -Vector3.Up, -Vector3.Up, -Vector3.Up);
        }
        return b.Build("Cylinder");
    }

    /// <summary>Diameter 1, total height <paramref name="height"/> (at least 1), with round ends.</summary>
    public static Mesh Capsule(float height = 2f)
    {
        var b = new Builder();
        var half = MathF.Max(height, 1f) / 2f - 0.5f;
        const int rings = 8;
        for (var r = 0; r < rings * 2; r++)
        {
            // Latitudes from the bottom pole to the top; the upper half is lifted by the straight part, the lower lowered.
            var (t0, t1) = (Latitude(r, rings), Latitude(r + 1, rings));
            for (var i = 0; i < Segments; i++)
            {
                var (a0, a1) = (Angle(i), Angle(i + 1));
                Vector3 N(float t, float a) => new(MathF.Cos(t) * MathF.Cos(a), MathF.Sin(t), MathF.Cos(t) * MathF.Sin(a));
                Vector3 P(float t, float a, bool upper) => N(t, a) * 0.5f + new Vector3(0f, upper ? half : -half, 0f);
                var upper = r >= rings;
                b.Triangle(P(t0, a0, upper), P(t1, a0, upper), P(t1, a1, upper), N(t0, a0), N(t1, a0), N(t1, a1));
                b.Triangle(P(t0, a0, upper), P(t1, a1, upper), P(t0, a1, upper), N(t0, a0), N(t1, a1), N(t0, a1));
            }
        }
        for (var i = 0; i < Segments; i++)
        {
            var (a0, a1) = (Angle(i), Angle(i + 1));
            var (p0, p1) = (Ring(a0, 0.5f), Ring(a1, 0.5f));
            var (lo, hi) = (new Vector3(0f, -half, 0f), new Vector3(0f, half, 0f));
            b.Triangle(p0 + lo, p0 + hi, p1 + hi, Ring(a0, 1f), Ring(a0, 1f), Ring(a1, 1f));
            b.Triangle(p0 + lo, p1 + hi, p1 + lo, Ring(a0, 1f), Ring(a1, 1f), Ring(a1, 1f));
        }
        return b.Build("Capsule");
    }

    static float Latitude(int r, int rings) => -MathF.PI / 2f + MathF.PI * r / (rings * 2);

    static float Angle(int i) => MathF.Tau * i / Segments;

    // Clockwise seen from outside, as the left-handed renderer expects front faces.
    static Vector3 Ring(float angle, float radius) => new(MathF.Cos(angle) * radius, 0f, -MathF.Sin(angle) * radius);

    /// <summary>Collects triangles; each keeps its own corners so every face is flat-lit where the normals say so.</summary>
    sealed class Builder
    {
        readonly List<Vector3> m_positions = [];
        readonly List<Vector3> m_normals = [];

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
        {
            m_positions.AddRange([a, b, c]);
            m_normals.AddRange([na, nb, nc]);
        }

        public void Quad(Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
        {
            var (p0, p1, p2, p3) = (centre - u - v, centre + u - v, centre + u + v, centre - u + v);
            Triangle(p0, p2, p1, normal, normal, normal);
            Triangle(p0, p3, p2, normal, normal, normal);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            var count = m_positions.Count;
            var colours = new Colour32[count];
            Array.Fill(colours, new Colour32(255, 255, 255, 255));
            mesh.Set([.. m_positions], [.. m_normals], colours, new Vector2[count], [.. Enumerable.Range(0, count)]);
            return mesh;
        }
    }
}
