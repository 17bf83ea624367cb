/*
 * Answers which triangle lies under a point and which is nearest to it, without testing the whole
 * mesh. The constructor sizes the cells from the mesh bounds, then runs ForEachCellOfTriangles
 * twice, first to count and then to fill one packed list. Locate reads a single cell, while
 * Nearest widens ring by ring around the point until no closer triangle can turn up. Nearest marks
 * visited triangles in a shared stamp array, so two such searches must not overlap on one grid.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Navigation;

/// <summary>A uniform grid over the ground plan listing the triangles whose bounds touch each cell.</summary>
internal sealed class TriangleGrid
{
    const int MaxCells = 1 << 16;
    const double LocateTolerance = 1e-4;

    readonly WalkableMesh m_mesh;
    readonly float m_minX;
    readonly float m_minZ;
    readonly float m_cellSize;
    readonly int m_columns;
    readonly int m_rows;
    /// <summary>
    /// The triangles of cell c are m_cellItems from m_cellStart[c] up to, not including,
    /// m_cellStart[c + 1]; hence one entry more than there are cells.
    /// </summary>
    readonly int[] m_cellStart;
    readonly int[] m_cellItems;
    /// <summary>
    /// The number of the last Nearest search that looked at each triangle. Its length also serves
    /// as the triangle count.
    /// </summary>
    readonly int[] m_stamps;
    int m_stamp;

    public TriangleGrid(WalkableMesh mesh)
    {
        m_mesh = mesh;
        var vertices = mesh.VertexArray;
        var indices = mesh.IndexArray;
        var triangles = indices.Length / 3;
        m_stamps = new int[triangles];
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        // Goes through the indices, so vertices that no triangle uses do not stretch the grid.
        foreach (var index in indices)
        {
            var v = vertices[index];
            minX = MathF.Min(minX, v.X);
            minZ = MathF.Min(minZ, v.Z);
            maxX = MathF.Max(maxX, v.X);
            maxZ = MathF.Max(maxZ, v.Z);
        }
        if (triangles == 0)
        {
            minX = minZ = 0f;
            maxX = maxZ = 1f;
        }
        var width = Math.Max(maxX - minX, 1e-3f);
        var depth = Math.Max(maxZ - minZ, 1e-3f);
        // Aims at a cell 1.5 times as wide as one triangle's even share of the bounds. 400
        // triangles on 100 by 100 share 25 each, so the cell is 5 * 1.5 = 7.5 and the grid 14 by
        // 14.
        var cell = MathF.Sqrt(width * depth / Math.Max(triangles, 1)) * 1.5f;
        while ((long)(width / cell + 1) * (long)(depth / cell + 1) > MaxCells) cell *= 1.5f;
        m_minX = minX;
        m_minZ = minZ;
        m_cellSize = cell;
        m_columns = (int)(width / cell) + 1;
        m_rows = (int)(depth / cell) + 1;

        var counts = new int[m_columns * m_rows + 1];
        // Counts go one place to the right so that the running sum turns them into starts: cells
        // holding 2, 0 and 3 triangles become 0, 2, 2, 5.
        ForEachCellOfTriangles((cellIndex, _) => counts[cellIndex + 1]++);
        for (var i = 0; i < m_columns * m_rows; i++) counts[i + 1] += counts[i];
        m_cellStart = counts;
        m_cellItems = new int[counts[^1]];
        // Filling moves each start forward, so it works on a copy and leaves m_cellStart intact.
        var fill = (int[])counts.Clone();
        ForEachCellOfTriangles((cellIndex, triangle) => m_cellItems[fill[cellIndex]++] = triangle);
    }

    /// <summary>
    /// Uses the bounding box, so a cell may list a triangle that only passes near it; callers still
    /// test the shape. Both passes must visit the same pairs, or the counts would not fit the fill.
    /// </summary>
    void ForEachCellOfTriangles(Action<int, int> visit)
    {
        for (var t = 0; t < m_stamps.Length; t++)
        {
            var a = m_mesh.Corner(t, 0);
            var b = m_mesh.Corner(t, 1);
            var c = m_mesh.Corner(t, 2);
            var x0 = CellX(MathF.Min(a.X, MathF.Min(b.X, c.X)));
            var x1 = CellX(MathF.Max(a.X, MathF.Max(b.X, c.X)));
            var z0 = CellZ(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)));
            var z1 = CellZ(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++) visit(z * m_columns + x, t);
        }
    }

    /// <summary>
    /// Clamping puts points on or beyond the border into the outermost cells.
    /// </summary>
    int CellX(float x) => Math.Clamp((int)MathF.Floor((x - m_minX) / m_cellSize), 0, m_columns - 1);

    int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - m_minZ) / m_cellSize), 0, m_rows - 1);

    /// <summary>The triangle under the point on the plan, preferring the floor nearest in height; -1 if none.</summary>
    public int Locate(Vector3 point)
    {
        if (m_stamps.Length == 0 || !float.IsFinite(point.X) || !float.IsFinite(point.Z)) return -1;
        var fx = (point.X - m_minX) / m_cellSize;
        var fz = (point.Z - m_minZ) / m_cellSize;
        // Allows a hundredth of a cell beyond the grid, so that rounding at the rim does not lose
        // a point.
        if (fx < -0.01f || fz < -0.01f || fx > m_columns + 0.01f || fz > m_rows + 0.01f) return -1;
        // One cell is enough, because a triangle is listed in each cell its bounds touch.
        var cell = CellZ(point.Z) * m_columns + CellX(point.X);
        var best = -1;
        var bestHeight = float.MaxValue;
        for (var i = m_cellStart[cell]; i < m_cellStart[cell + 1]; i++)
        {
            var t = m_cellItems[i];
            if (!Geometry2D.Inside(m_mesh.Corner(t, 0), m_mesh.Corner(t, 1), m_mesh.Corner(t, 2), point, LocateTolerance)) continue;
            var height = MathF.Abs(m_mesh.HeightOn(t, point.X, point.Z) - point.Y);
            // On equal heights the first triangle listed stays. A height that is NaN or infinite
            // fails this test, so such a point gets -1.
            if (height < bestHeight)
            {
                best = t;
                bestHeight = height;
            }
        }
        return best;
    }

    /// <summary>
    /// The triangle holding the point of the surface nearest in space within <paramref name="maxDistance"/>, searched
    /// in growing rings of cells; only triangles of <paramref name="island"/> count unless it is negative.
    /// </summary>
    public int Nearest(Vector3 point, float maxDistance, int island, out Vector3 nearest)
    {
        nearest = point;
        if (m_stamps.Length == 0 || !float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z)) return -1;
        NextStamp();
        // Left unclamped, so that rings are counted from the true place of a point outside the
        // grid.
        var cx = (int)Math.Floor((point.X - m_minX) / (double)m_cellSize);
        var cz = (int)Math.Floor((point.Z - m_minZ) / (double)m_cellSize);
        // Skips the rings that miss the grid: with cx = -3 and cz within the rows, the search
        // starts at ring 3. A point inside starts at 0.
        var firstRing = Math.Max(0, Math.Max(Math.Max(-cx, cx - (m_columns - 1)), Math.Max(-cz, cz - (m_rows - 1))));
        var lastRing = Math.Max(Math.Max(cx, m_columns - 1 - cx), Math.Max(cz, m_rows - 1 - cz));
        var best = -1;
        // Squared as double because PathFinder passes float.MaxValue, whose square overflows a
        // float.
        var bestSquared = (double)maxDistance * maxDistance;
        var islands = m_mesh.IslandArray;
        for (var ring = firstRing; ring <= lastRing; ring++)
        {
            // Cells of this ring are at least ring - 1 whole cells away. With cells of 2 and a
            // best distance of 3, ring 2 is searched (4 <= 9) and ring 3 ends the search (16 > 9).
            var reach = (ring - 1) * (double)m_cellSize;
            if (ring > 0 && reach > 0 && reach * reach > bestSquared) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= m_rows) continue;
                var edgeRow = z == cz - ring || z == cz + ring;
                // The top and bottom rows are walked in full, the rows between only at their two
                // ends. Ring 2 visits 5 + 2 + 2 + 2 + 5 = 16 cells.
                var step = edgeRow || ring == 0 ? 1 : 2 * ring;
                for (var x = cx - ring; x <= cx + ring; x += step)
                {
                    if (x < 0 || x >= m_columns) continue;
                    var cell = z * m_columns + x;
                    for (var i = m_cellStart[cell]; i < m_cellStart[cell + 1]; i++)
                    {
                        var t = m_cellItems[i];
                        // A triangle spanning several cells is measured once per search.
                        if (m_stamps[t] == m_stamp) continue;
                        m_stamps[t] = m_stamp;
                        if (island >= 0 && islands[t] != island) continue;
                        var candidate = Geometry2D.ClosestOnTriangle(point, m_mesh.Corner(t, 0), m_mesh.Corner(t, 1), m_mesh.Corner(t, 2));
                        var squared = (double)(candidate - point).LengthSquared;
                        // Inclusive, so a point exactly at maxDistance counts.
                        if (squared <= bestSquared)
                        {
                            bestSquared = squared;
                            best = t;
                            nearest = candidate;
                        }
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Starts a search with no triangle marked, without clearing the array. Near the top of the int
    /// range the marks are wiped before numbering restarts at 1, or old ones could match again.
    /// </summary>
    void NextStamp()
    {
        if (++m_stamp == int.MaxValue)
        {
            Array.Clear(m_stamps);
            m_stamp = 1;
        }
    }
}
