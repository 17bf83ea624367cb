/*
 * Collects triangles in three parallel lists and turns them into a mesh. Box, Prism and Rock first
 * store the middle of their part in m_centre, and Triangle uses it to decide which way a normal
 * faces. UpTriangle, and with it Ring, ignores that centre and makes normals point up. Both ways
 * end in the private Add, and Build copies the lists out once the parts are in.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests.Demo;

/// <summary>
/// Builds flat-shaded meshes from parts: every triangle has its own three vertices, one colour and a normal facing
/// away from the centre of the part it belongs to.
/// </summary>
sealed class LowPolyBuilder
{
    /// <summary>
    /// The three lists grow together, one entry for each vertex, and Build relies on their equal
    /// length.
    /// </summary>
    readonly List<Vector3> m_positions = [];
    readonly List<Vector3> m_normals = [];
    readonly List<Colour32> m_colours = [];
    /// <summary>
    /// Middle of the part being built. A new solid shape must set it before its first triangle, or
    /// its normals are judged against the part before.
    /// </summary>
    Vector3 m_centre;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour)
    {
        var n = Vector3.Cross(b - a, c - a).Normalized;
        // Compares the normal with the line from the part's centre to the triangle's middle and
        // turns it if it points inward. Callers may thus pass corners in either order; only the
        // normal changes, not the vertex order.
        if (Vector3.Dot(n, (a + b + c) * (1f / 3f) - m_centre) < 0f) n = -n;
        Add(a, b, c, n, colour);
    }

    /// <summary>Ground-like triangles whose normal always points up.</summary>
    public void UpTriangle(Vector3 a, Vector3 b, Vector3 c, Colour colour)
    {
        var n = Vector3.Cross(b - a, c - a).Normalized;
        if (n.Y < 0f) n = -n;
        Add(a, b, c, n, colour);
    }

    void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Colour colour)
    {
        m_positions.Add(a);
        m_positions.Add(b);
        m_positions.Add(c);
        for (var i = 0; i < 3; i++)
        {
            m_normals.Add(n);
            m_colours.Add(colour);
        }
    }

    /// <summary>
    /// Corners must run round the edge, as the split is along a to c. Each half gets its own
    /// normal.
    /// </summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour)
    {
        Triangle(a, b, c, colour);
        Triangle(a, c, d, colour);
    }

    /// <summary>A box of <paramref name="size"/> about <paramref name="centre"/>, turned by <paramref name="rotation"/>; the top may be narrower.</summary>
    public void Box(Vector3 centre, Vector3 size, Rotation rotation, Colour colour, float topScale = 1f, Colour? top = null)
    {
        m_centre = centre;
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z)
        {
            // Scales x and z of the upper corners before the rotation, so the taper follows the
            // box when it is tilted.
            var s = y > 0f ? topScale : 1f;
            return centre + rotation * new Vector3(x * h.X * s, y * h.Y, z * h.Z * s);
        }
        // The back, the -X side and the underside are darkened in the vertex colours, so the faces
        // differ even under flat light.
        var shade = colour * 0.86f;
        shade.A = 1f;
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), colour);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), shade);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), shade);
        Quad(P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), colour);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), top ?? colour);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), shade);
    }

    /// <summary>An n-sided prism or cone standing on <paramref name="bottom"/>.</summary>
    public void Prism(Vector3 bottom, float radius, float topRadius, float height, int sides, Colour colour, float twist = 0f, Colour? cap = null)
    {
        // Half the height up lies inside both a prism and a cone, so sides, base and cap all get
        // outward normals.
        m_centre = bottom + new Vector3(0f, height * 0.5f, 0f);
        var top = bottom + new Vector3(0f, height, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = twist + i * MathF.Tau / sides;
            var a1 = twist + (i + 1) * MathF.Tau / sides;
            var b0 = bottom + new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            var b1 = bottom + new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            var t0 = top + new Vector3(MathF.Cos(a0) * topRadius, 0f, MathF.Sin(a0) * topRadius);
            var t1 = top + new Vector3(MathF.Cos(a1) * topRadius, 0f, MathF.Sin(a1) * topRadius);
            // The blend runs from 0 to 0.5 toward the 0.8 shade, so sides vary between full and 90
            // percent brightness.
            var side = Colour.Lerp(colour, colour * 0.8f, (MathF.Sin(a0 * 3f) + 1f) * 0.25f);
            side.A = 1f;
            // With no top radius the upper two corners fall together, so one triangle to the tip
            // replaces the quad, and the cap is left out below.
            if (topRadius > 0.001f) Quad(b0, b1, t1, t0, side);
            else Triangle(b0, b1, top, side);
            Triangle(bottom, b0, b1, colour * 0.7f);
            if (topRadius > 0.001f) Triangle(top, t0, t1, cap ?? colour);
        }
    }

    /// <summary>A flat ring lying on <paramref name="centre"/>, facing up: one sheet, as glows and markers are.</summary>
    public void Ring(Vector3 centre, float inner, float outer, int sides, Colour colour)
    {
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            Vector3 At(float angle, float radius) => centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            UpTriangle(At(a0, inner), At(a0, outer), At(a1, outer), colour);
            UpTriangle(At(a0, inner), At(a1, outer), At(a1, inner), colour);
        }
    }

    /// <summary>A rough rock: an octahedron split once, its corners pushed about by <paramref name="random"/>.</summary>
    public void Rock(Vector3 centre, Vector3 size, RandomSource random, Colour colour)
    {
        m_centre = centre;
        Span<Vector3> corners = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        ReadOnlySpan<(int, int, int)> faces = [(0, 2, 4), (4, 2, 1), (1, 2, 5), (5, 2, 0), (0, 4, 3), (4, 1, 3), (1, 5, 3), (5, 0, 3)];
        var cache = new Dictionary<(int, int), Vector3>();
        // An array rather than a span, because the local function Mid captures it and a span
        // cannot be captured.
        var placed = new Vector3[6];
        for (var i = 0; i < 6; i++)
        {
            var v = corners[i];
            // Flattened underneath so that rocks sit on the ground.
            placed[i] = centre + new Vector3(v.X * size.X, Math.Max(v.Y, -0.35f) * size.Y, v.Z * size.Z) * random.Range(0.8f, 1.15f);
        }
        Vector3 Mid(int a, int b)
        {
            // The smaller index comes first, so the edge from 0 to 2 and from 2 to 0 share one
            // entry. The two faces on an edge then use the same random midpoint; separate draws
            // would tear the surface open.
            var key = a < b ? (a, b) : (b, a);
            if (!cache.TryGetValue(key, out var m))
            {
                var dir = ((placed[a] - centre) + (placed[b] - centre)) * 0.5f;
                // The middle of a straight edge lies closer to the centre than its ends, so it is
                // pushed out to round the shape.
                m = centre + dir * random.Range(1.1f, 1.35f);
                cache[key] = m;
            }
            return m;
        }
        foreach (var (a, b, c) in faces)
        {
            var ab = Mid(a, b);
            var bc = Mid(b, c);
            var ca = Mid(c, a);
            var tint = colour * random.Range(0.85f, 1.08f);
            tint.A = 1f;
            // Three corner triangles and one in the middle turn each of the 8 faces into 4, giving
            // 32 triangles.
            Triangle(placed[a], ab, ca, tint);
            Triangle(ab, placed[b], bc, tint * 0.95f);
            Triangle(ca, bc, placed[c], tint * 1.04f);
            Triangle(ab, bc, ca, tint);
        }
    }

    public Mesh Build(string name)
    {
        var count = m_positions.Count;
        var indices = new int[count];
        // No vertex is shared, so the indices simply count up, and each facet keeps its own
        // hard-edged normal.
        for (var i = 0; i < count; i++) indices[i] = i;
        var mesh = new Mesh(name);
        // The spreads copy the lists, so parts added later do not reach this mesh. The lists are
        // not cleared, and a second Build would include the earlier parts again. Texture
        // coordinates are all zero, as colour comes from the vertices.
        mesh.Set([.. m_positions], [.. m_normals], [.. m_colours], new Vector2[count], indices);
        return mesh;
    }
}
