using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Collects flat-shaded triangles for one mesh: each triangle has its own three vertices, one colour and a normal
/// turned away from the centre of the part it belongs to, so that closed shapes light from outside.
/// </summary>
public sealed class LowPolyMesh
{
    readonly List<Vector3> m_positions = [];
    readonly List<Vector3> m_normals = [];
    readonly List<Colour32> m_colours = [];
    Vector3 m_centre;

    public int TriangleCount => m_positions.Count / 3;

    /// <summary>The point normals of the next triangles are turned away from.</summary>
    public void Around(Vector3 centre) => m_centre = centre;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour)
    {
        var n = Vector3.Cross(b - a, c - a).Normalized;
        if (Vector3.Dot(n, (a + b + c) * (1f / 3f) - m_centre) < 0f) n = -n;
        Add(a, b, c, n, colour);
    }

    /// <summary>A triangle of ground: its normal points up whatever its winding.</summary>
    public void Ground(Vector3 a, Vector3 b, Vector3 c, Colour colour)
    {
        var n = Vector3.Cross(b - a, c - a).Normalized;
        if (n.Y < 0f) n = -n;
        Add(a, b, c, n, colour);
    }

    /// <summary>A triangle lit as if it faced straight up, whatever its slant: grass blades that should read as ground.</summary>
    public void Lit(Vector3 a, Vector3 b, Vector3 c, Colour colour) => Add(a, b, c, Vector3.Up, colour);

    void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Colour colour)
    {
        colour.A = 1f;
        m_positions.Add(a);
        m_positions.Add(b);
        m_positions.Add(c);
        for (var i = 0; i < 3; i++)
        {
            m_normals.Add(n);
            m_colours.Add(colour);
        }
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour)
    {
        Triangle(a, b, c, colour);
        Triangle(a, c, d, colour);
    }

    /// <summary>An n-sided prism, frustum or cone standing on <paramref name="bottom"/>; sides shade a little round it.</summary>
    public void Prism(Vector3 bottom, float radius, float topRadius, float height, int sides, Colour colour, float twist = 0f, Colour? cap = null, float lean = 0f)
    {
        Around(bottom + new Vector3(0f, height * 0.5f, 0f));
        var top = bottom + new Vector3(lean, height, lean * 0.5f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = twist + i * MathF.Tau / sides;
            var a1 = twist + (i + 1) * MathF.Tau / sides;
            var b0 = bottom + new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            var b1 = bottom + new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            var t0 = top + new Vector3(MathF.Cos(a0) * topRadius, 0f, MathF.Sin(a0) * topRadius);
            var t1 = top + new Vector3(MathF.Cos(a1) * topRadius, 0f, MathF.Sin(a1) * topRadius);
            var side = colour * (0.86f + 0.14f * (MathF.Sin(a0 * 2f + twist) * 0.5f + 0.5f));
            if (topRadius > 0.001f) Quad(b0, b1, t1, t0, side);
            else Triangle(b0, b1, top, side);
            if (topRadius > 0.001f) Triangle(top, t0, t1, cap ?? colour);
        }
    }

    /// <summary>A box of <paramref name="size"/> about <paramref name="centre"/>, turned by <paramref name="rotation"/>.</summary>
    public void Box(Vector3 centre, Vector3 size, Rotation rotation, Colour colour, Colour? top = null)
    {
        Around(centre);
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + rotation * new Vector3(x * h.X, y * h.Y, z * h.Z);
        var shade = colour * 0.84f;
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), colour);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), shade);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), shade);
        Quad(P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), colour);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), top ?? colour * 1.08f);
    }

    /// <summary>A lumpy rock or blob: an octahedron split once, its corners pushed about, flattened underneath.</summary>
    public void Rock(Vector3 centre, Vector3 size, RandomSource random, Colour colour, float flatten = -0.35f)
    {
        Around(centre);
        ReadOnlySpan<Vector3> corners = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        ReadOnlySpan<(int, int, int)> faces = [(0, 2, 4), (4, 2, 1), (1, 2, 5), (5, 2, 0), (0, 4, 3), (4, 1, 3), (1, 5, 3), (5, 0, 3)];
        var placed = new Vector3[6];
        for (var i = 0; i < 6; i++)
        {
            var v = corners[i];
            placed[i] = centre + new Vector3(v.X * size.X, MathF.Max(v.Y, flatten) * size.Y, v.Z * size.Z) * random.Range(0.82f, 1.12f);
        }
        var middles = new Dictionary<(int, int), Vector3>();
        Vector3 Mid(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (middles.TryGetValue(key, out var m)) return m;
            var dir = (placed[a] - centre + (placed[b] - centre)) * 0.5f;
            m = centre + dir * random.Range(1.15f, 1.38f);
            if (m.Y < centre.Y + flatten * size.Y) m.Y = centre.Y + flatten * size.Y;
            return middles[key] = m;
        }
        foreach (var (a, b, c) in faces)
        {
            var ab = Mid(a, b);
            var bc = Mid(b, c);
            var ca = Mid(c, a);
            var tint = colour * random.Range(0.88f, 1.06f);
            Triangle(placed[a], ab, ca, tint);
            Triangle(ab, placed[b], bc, tint * 0.95f);
            Triangle(ca, bc, placed[c], tint * 1.04f);
            Triangle(ab, bc, ca, tint);
        }
    }

    /// <summary>A flat disc lying on the ground at <paramref name="centre"/>: pools, glows, patches.</summary>
    public void Disc(Vector3 centre, float radius, int sides, Colour colour, RandomSource random)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = i * MathF.Tau / sides;
            var r = radius * random.Range(0.8f, 1.1f);
            ring[i] = centre + new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
        }
        for (var i = 0; i < sides; i++) Ground(centre, ring[i], ring[(i + 1) % sides], colour * random.Range(0.92f, 1.06f));
    }

    /// <summary>Adds every triangle of <paramref name="other"/> as it stands.</summary>
    public void Append(LowPolyMesh other)
    {
        m_positions.AddRange(other.m_positions);
        m_normals.AddRange(other.m_normals);
        m_colours.AddRange(other.m_colours);
    }

    /// <summary>
    /// The triangles parted by the square of <paramref name="size"/> metres on the ground that each one's middle lies
    /// in, in order of square and, within one, in the order they were added; squares with nothing in them are left
    /// out. A renderer leaves out each part that is out of view, where it must draw all of a mesh that is partly in it.
    /// </summary>
    public IReadOnlyList<LowPolyMesh> Tiles(float size)
    {
        var tiles = new SortedDictionary<(int X, int Z), LowPolyMesh>();
        for (var t = 0; t < m_positions.Count; t += 3)
        {
            var middle = (m_positions[t] + m_positions[t + 1] + m_positions[t + 2]) * (1f / 3f);
            var key = ((int)MathF.Floor(middle.X / size), (int)MathF.Floor(middle.Z / size));
            if (!tiles.TryGetValue(key, out var tile)) tiles[key] = tile = new LowPolyMesh();
            tile.m_positions.AddRange(m_positions.GetRange(t, 3));
            tile.m_normals.AddRange(m_normals.GetRange(t, 3));
            tile.m_colours.AddRange(m_colours.GetRange(t, 3));
        }
        return [.. tiles.Values];
    }

    public Mesh Build(string name)
    {
        var count = m_positions.Count;
        var indices = new int[count];
        for (var i = 0; i < count; i++) indices[i] = i;
        var mesh = new Mesh(name);
        mesh.Set([.. m_positions], [.. m_normals], [.. m_colours], new Vector2[count], indices);
        return mesh;
    }
}
