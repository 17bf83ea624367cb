using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// Builds one flat-shaded mesh from simple shapes: every triangle has its own three vertices, one colour and a normal
/// facing away from the centre of the shape it belongs to. Shapes are placed in the bone's own space: a centre, a
/// turn, and sizes in metres.
/// </summary>
public sealed class ShapeMesh
{
    readonly List<Vector3> m_positions = [];
    readonly List<Vector3> m_normals = [];
    readonly List<Colour32> m_colours = [];
    Vector3 m_centre;

    public bool IsEmpty => m_positions.Count == 0;

    public ShapeMesh Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour)
    {
        var n = Vector3.Cross(b - a, c - a).Normalized;
        if (Vector3.Dot(n, (a + b + c) * (1f / 3f) - m_centre) < 0f)
        {
            n = -n;
            (b, c) = (c, b);
        }
        m_positions.Add(a);
        m_positions.Add(b);
        m_positions.Add(c);
        Colour32 c32 = colour;
        for (var i = 0; i < 3; i++)
        {
            m_normals.Add(n);
            m_colours.Add(c32);
        }
        return this;
    }

    ShapeMesh Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour)
    {
        Triangle(a, b, c, colour);
        return Triangle(a, c, d, colour);
    }

    /// <summary>A box of <paramref name="size"/>; its top face is scaled by <paramref name="top"/> (x and z), for wedges and tapers.</summary>
    public ShapeMesh Box(Vector3 centre, Vector3 size, Colour colour, Rotation? turn = null, float top = 1f, Colour? topColour = null)
    {
        var r = turn ?? Rotation.Identity;
        m_centre = centre;
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z)
        {
            var s = y > 0f ? top : 1f;
            return centre + r * new Vector3(x * h.X * s, y * h.Y, z * h.Z * s);
        }
        var side = Shade(colour, 0.9f);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), colour);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), side);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), side);
        Quad(P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), side);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), topColour ?? Shade(colour, 1.08f));
        return Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), Shade(colour, 0.75f));
    }

    /// <summary>
    /// An n-sided prism along its local up from <paramref name="start"/>: a cylinder, a tapered limb, or a cone when
    /// <paramref name="topRadius"/> is 0. <paramref name="squash"/> scales the z radius (flat blades, leaves).
    /// </summary>
    public ShapeMesh Prism(Vector3 start, float radius, float topRadius, float length, int sides, Colour colour, Rotation? turn = null,
        float squash = 1f, Colour? tipColour = null)
    {
        var r = turn ?? Rotation.Identity;
        m_centre = start + r * new Vector3(0f, length * 0.5f, 0f);
        var end = start + r * new Vector3(0f, length, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = (i + 0.5f) * MathF.Tau / sides;
            var a1 = (i + 1.5f) * MathF.Tau / sides;
            Vector3 Ring(Vector3 at, float radiusAt, float angle) => at + r * new Vector3(MathF.Cos(angle) * radiusAt, 0f, MathF.Sin(angle) * radiusAt * squash);
            var b0 = Ring(start, radius, a0);
            var b1 = Ring(start, radius, a1);
            var side = Shade(colour, 0.86f + 0.14f * MathF.Sin(a0 * 2f + 0.7f));
            if (topRadius > 0.001f)
            {
                var t0 = Ring(end, topRadius, a0);
                var t1 = Ring(end, topRadius, a1);
                Quad(b0, b1, t1, t0, side);
                Triangle(end, t0, t1, tipColour ?? Shade(colour, 1.05f));
            }
            else
            {
                Triangle(b0, b1, end, tipColour is { } tip ? Colour.Lerp(side, tip, 0.5f) : side);
            }
            if (radius > 0.001f) Triangle(start, b0, b1, Shade(colour, 0.75f));
        }
        return this;
    }

    /// <summary>A faceted ball: <paramref name="rings"/> bands of <paramref name="sides"/> faces, stretched to <paramref name="size"/>.</summary>
    public ShapeMesh Sphere(Vector3 centre, Vector3 size, Colour colour, int sides = 8, int rings = 5, Rotation? turn = null, Colour? belly = null)
    {
        var r = turn ?? Rotation.Identity;
        m_centre = centre;
        var h = size * 0.5f;
        Vector3 P(int ring, int side)
        {
            var lat = MathF.PI * ring / rings - MathF.PI * 0.5f;
            var lon = MathF.Tau * (side + (ring % 2) * 0.5f) / sides;
            var v = new Vector3(MathF.Cos(lat) * MathF.Cos(lon) * h.X, MathF.Sin(lat) * h.Y, MathF.Cos(lat) * MathF.Sin(lon) * h.Z);
            return centre + r * v;
        }
        for (var ring = 0; ring < rings; ring++)
            for (var side = 0; side < sides; side++)
            {
                var a = P(ring, side);
                var b = P(ring, side + 1);
                var c = P(ring + 1, side + 1);
                var d = P(ring + 1, side);
                var lower = ring < rings / 2;
                var tint = lower && belly is { } under ? under : colour;
                var shaded = Shade(tint, 0.88f + 0.2f * ring / rings);
                if (ring > 0) Triangle(a, b, c, shaded);
                if (ring < rings - 1) Triangle(a, c, d, shaded);
            }
        return this;
    }

    /// <summary>A flat plate with thickness, for blades, fins, wings and capes: a box seen edge-on.</summary>
    public ShapeMesh Plate(Vector3 centre, float width, float height, float thickness, Colour colour, Rotation? turn = null, float top = 1f) =>
        Box(centre, new Vector3(width, height, thickness), colour, turn, top);

    public Mesh Build(string name)
    {
        var count = m_positions.Count;
        var indices = new int[count];
        for (var i = 0; i < count; i++) indices[i] = i;
        var mesh = new Mesh(name);
        mesh.Set([.. m_positions], [.. m_normals], [.. m_colours], new Vector2[count], indices);
        return mesh;
    }

    public static Colour Shade(Colour colour, float factor) =>
        new(Math.Clamp(colour.R * factor, 0f, 1f), Math.Clamp(colour.G * factor, 0f, 1f), Math.Clamp(colour.B * factor, 0f, 1f), colour.A);

    /// <summary>A colour from a "#rrggbb" text.</summary>
    public static Colour Hex(string hex)
    {
        var v = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Colour(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
    }
}
