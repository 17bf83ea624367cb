using System.Buffers.Binary;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Navigation;

/// <summary>
/// The static walkable surface of one map: welded triangles with their neighbours across shared edges.
/// Queries work on the ground plan (x, z) and take heights from the triangles. They reuse scratch buffers
/// of the mesh, so they belong to the main thread.
/// </summary>
public sealed class WalkableMesh
{
    /// <summary>Default reach of <see cref="SamplePosition"/> and of the snapping of path ends.</summary>
    public const float DefaultSnapDistance = 500f;

    const uint Magic = 0x4D4C4B57; // "WKLM" little-endian
    const ushort FormatVersion = 1;
    const int HeaderSize = 16;

    readonly Vector3[] m_vertices;
    readonly int[] m_indices;
    readonly int[] m_neighbours;
    readonly int[] m_islands;
    readonly int[] m_vertexTriangleStart;
    readonly int[] m_vertexTriangles;
    readonly TriangleGrid m_grid;
    readonly PathFinder m_pathFinder;

    WalkableMesh(Vector3[] vertices, int[] indices)
    {
        m_vertices = vertices;
        m_indices = indices;
        m_neighbours = BuildNeighbours(vertices.Length, indices);
        m_islands = BuildIslands(indices.Length / 3, m_neighbours, out var islandCount);
        IslandCount = islandCount;
        (m_vertexTriangleStart, m_vertexTriangles) = BuildVertexTriangles(vertices.Length, indices);
        m_grid = new TriangleGrid(this);
        m_pathFinder = new PathFinder(this);
    }

    public int VertexCount => m_vertices.Length;

    public int TriangleCount => m_indices.Length / 3;

    /// <summary>Separate walkable areas: no path joins two of them.</summary>
    public int IslandCount { get; }

    public IReadOnlyList<Vector3> Vertices => m_vertices;

    /// <summary>Three vertex indices a triangle, counter-clockwise seen from above.</summary>
    public IReadOnlyList<int> Indices => m_indices;

    internal Vector3[] VertexArray => m_vertices;

    internal int[] IndexArray => m_indices;

    internal int[] IslandArray => m_islands;

    internal TriangleGrid Grid => m_grid;

    /// <summary>
    /// Builds a mesh from a triangle soup. Vertices closer than <paramref name="weldDistance"/> become one, so that
    /// triangles exported apart still join; triangles with no area on the ground plan are dropped.
    /// </summary>
    public static WalkableMesh FromTriangles(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, float weldDistance = 0.001f)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Count % 3 != 0) throw new ArgumentException("Triangle indices must come in threes.", nameof(indices));
        var cell = Math.Max(weldDistance, 1e-6f);
        var welded = new List<Vector3>();
        var byCell = new Dictionary<(long, long, long), List<int>>();
        var remap = new int[vertices.Count];
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
                throw new ArgumentException($"Vertex {i} is not a finite point.", nameof(vertices));
            var key = ((long)MathF.Floor(v.X / cell), (long)MathF.Floor(v.Y / cell), (long)MathF.Floor(v.Z / cell));
            remap[i] = FindWelded(welded, byCell, key, v, cell);
            if (remap[i] >= 0) continue;
            remap[i] = welded.Count;
            if (!byCell.TryGetValue(key, out var list)) byCell[key] = list = [];
            list.Add(welded.Count);
            welded.Add(v);
        }
        var triangles = new List<int>(indices.Count);
        for (var t = 0; t < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if ((uint)a >= (uint)remap.Length || (uint)b >= (uint)remap.Length || (uint)c >= (uint)remap.Length)
                throw new ArgumentException($"Triangle {t / 3} names a vertex that does not exist.", nameof(indices));
            a = remap[a];
            b = remap[b];
            c = remap[c];
            if (a == b || b == c || a == c) continue;
            var area = Geometry2D.Area(welded[a], welded[b], welded[c]);
            if (Math.Abs(area) < 1e-9) continue;
            if (area > 0) triangles.AddRange([a, b, c]);
            else triangles.AddRange([a, c, b]);
        }
        return new WalkableMesh([.. welded], [.. triangles]);
    }

    /// <summary>A vertex already kept within <paramref name="distance"/> of <paramref name="v"/>, looked for in the cells around it.</summary>
    static int FindWelded(List<Vector3> welded, Dictionary<(long, long, long), List<int>> byCell, (long X, long Y, long Z) key, Vector3 v, float distance)
    {
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                for (var dz = -1; dz <= 1; dz++)
                {
                    if (!byCell.TryGetValue((key.X + dx, key.Y + dy, key.Z + dz), out var list)) continue;
                    foreach (var index in list)
                        if ((welded[index] - v).LengthSquared <= distance * distance) return index;
                }
        return -1;
    }

    /// <summary>Builds a mesh from convex polygons (each a loop of corners), split into fans.</summary>
    public static WalkableMesh FromPolygons(IEnumerable<IReadOnlyList<Vector3>> polygons, float weldDistance = 0.001f)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        foreach (var polygon in polygons)
        {
            var first = vertices.Count;
            vertices.AddRange(polygon);
            for (var i = 1; i + 1 < polygon.Count; i++) indices.AddRange([first, first + i, first + i + 1]);
        }
        return FromTriangles(vertices, indices, weldDistance);
    }

    /// <summary>
    /// The point of the surface for <paramref name="point"/> within <paramref name="maxDistance"/>: straight below or
    /// above it when the surface lies there, else the nearest point in space.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest) => Snap(point, maxDistance, out nearest) >= 0;

    /// <summary>The triangle of the point's place on the surface (see <see cref="SamplePosition"/>), or -1.</summary>
    internal int Snap(Vector3 point, float maxDistance, out Vector3 snapped)
    {
        var triangle = m_grid.Locate(point);
        if (triangle >= 0)
        {
            snapped = new Vector3(point.X, HeightOn(triangle, point.X, point.Z), point.Z);
            if (MathF.Abs(snapped.Y - point.Y) <= maxDistance) return triangle;
        }
        return m_grid.Nearest(point, maxDistance, -1, out snapped);
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with a path from <paramref name="start"/> to <paramref name="end"/>: the start
    /// and end snapped to the surface, and the turning points between. Exactly two corners when the straight line is
    /// walkable. When the end cannot be reached the path ends at the nearest reachable point and the status says
    /// <see cref="PathStatus.Partial"/>. On failure the list is left empty and the status is <see cref="PathStatus.Invalid"/>.
    /// </summary>
    public PathStatus CalculatePath(Vector3 start, Vector3 end, List<Vector3> corners, float snapDistance = DefaultSnapDistance)
    {
        ArgumentNullException.ThrowIfNull(corners);
        return m_pathFinder.Find(start, end, corners, snapDistance);
    }

    /// <summary>
    /// Walks the ground plan from <paramref name="source"/> towards <paramref name="target"/> and reports the first
    /// boundary edge crossed. The normal is horizontal, of unit length, and points back into the walkable side.
    /// </summary>
    public bool Raycast(Vector3 source, Vector3 target, out NavigationHit hit) =>
        SurfaceRay.Cast(this, source, target, out hit, out _);

    /// <summary>The triangle under <paramref name="point"/> on the ground plan, the one nearest in height when floors overlap; -1 if none.</summary>
    public int FindTriangle(Vector3 point) => m_grid.Locate(point);

    /// <summary>True when the point lies on the surface seen from above.</summary>
    public bool Contains(Vector3 point) => m_grid.Locate(point) >= 0;

    /// <summary>The surface height under a point of the triangle, on its plane.</summary>
    public float HeightOn(int triangle, float x, float z)
    {
        var a = m_vertices[m_indices[triangle * 3]];
        var b = m_vertices[m_indices[triangle * 3 + 1]];
        var c = m_vertices[m_indices[triangle * 3 + 2]];
        var area = Geometry2D.Area(a, b, c);
        var p = new Vector3(x, 0f, z);
        var wa = Geometry2D.Area(b, c, p) / area;
        var wb = Geometry2D.Area(c, a, p) / area;
        var wc = 1.0 - wa - wb;
        return (float)(a.Y * wa + b.Y * wb + c.Y * wc);
    }

    internal Vector3 Corner(int triangle, int corner) => m_vertices[m_indices[triangle * 3 + corner]];

    internal int Neighbour(int triangle, int edge) => m_neighbours[triangle * 3 + edge];

    internal ReadOnlySpan<int> TrianglesAround(int vertex) =>
        m_vertexTriangles.AsSpan(m_vertexTriangleStart[vertex], m_vertexTriangleStart[vertex + 1] - m_vertexTriangleStart[vertex]);

    /// <summary>The compact stored form: a small header, the vertices as floats and the triangles as indices.</summary>
    public byte[] ToBytes()
    {
        var size = HeaderSize + m_vertices.Length * 12 + m_indices.Length * 4;
        var bytes = new byte[size];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], m_vertices.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], m_indices.Length / 3);
        var at = HeaderSize;
        foreach (var v in m_vertices)
        {
            BinaryPrimitives.WriteSingleLittleEndian(span[at..], v.X);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 4)..], v.Y);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 8)..], v.Z);
            at += 12;
        }
        foreach (var index in m_indices)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], index);
            at += 4;
        }
        return bytes;
    }

    /// <summary>Reads the form written by <see cref="ToBytes"/>; anything else fails with <see cref="InvalidDataException"/>.</summary>
    public static WalkableMesh FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic)
            throw new InvalidDataException("Not a walkable mesh.");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != FormatVersion) throw new InvalidDataException($"Walkable mesh version {version} is not supported.");
        var vertexCount = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        var triangleCount = BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]);
        if (vertexCount < 0 || triangleCount < 0 || (long)vertexCount * 12 + (long)triangleCount * 12 != bytes.Length - HeaderSize)
            throw new InvalidDataException("The walkable mesh is cut off or its counts are wrong.");
        var vertices = new Vector3[vertexCount];
        var at = HeaderSize;
        for (var i = 0; i < vertexCount; i++, at += 12)
            vertices[i] = new Vector3(
                BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 4)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 8)..]));
        var indices = new int[triangleCount * 3];
        for (var i = 0; i < indices.Length; i++, at += 4) indices[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        try
        {
            return FromTriangles(vertices, indices, 1e-6f);
        }
        catch (ArgumentException exception)
        {
            throw new InvalidDataException($"The walkable mesh is damaged: {exception.Message}", exception);
        }
    }

    static int[] BuildNeighbours(int vertexCount, int[] indices)
    {
        var neighbours = new int[indices.Length];
        Array.Fill(neighbours, -1);
        var edges = new Dictionary<long, int>(indices.Length);
        for (var slot = 0; slot < indices.Length; slot++)
        {
            var triangle = slot / 3;
            var a = indices[slot];
            var b = indices[triangle * 3 + (slot + 1) % 3];
            var key = (long)Math.Min(a, b) * vertexCount + Math.Max(a, b);
            if (edges.TryGetValue(key, out var other))
            {
                // An edge shared by more than two triangles joins only the first pair; the rest stay boundaries.
                if (other >= 0 && neighbours[other] < 0)
                {
                    neighbours[other] = triangle;
                    neighbours[slot] = other / 3;
                    edges[key] = -1;
                }
            }
            else
            {
                edges[key] = slot;
            }
        }
        return neighbours;
    }

    static int[] BuildIslands(int triangleCount, int[] neighbours, out int count)
    {
        var islands = new int[triangleCount];
        Array.Fill(islands, -1);
        var stack = new Stack<int>();
        count = 0;
        for (var seed = 0; seed < triangleCount; seed++)
        {
            if (islands[seed] >= 0) continue;
            islands[seed] = count;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                for (var e = 0; e < 3; e++)
                {
                    var n = neighbours[t * 3 + e];
                    if (n < 0 || islands[n] >= 0) continue;
                    islands[n] = count;
                    stack.Push(n);
                }
            }
            count++;
        }
        return islands;
    }

    static (int[] Start, int[] Triangles) BuildVertexTriangles(int vertexCount, int[] indices)
    {
        var start = new int[vertexCount + 1];
        foreach (var v in indices) start[v + 1]++;
        for (var i = 0; i < vertexCount; i++) start[i + 1] += start[i];
        var fill = (int[])start.Clone();
        var triangles = new int[indices.Length];
        for (var slot = 0; slot < indices.Length; slot++) triangles[fill[indices[slot]]++] = slot / 3;
        return (start, triangles);
    }
}
