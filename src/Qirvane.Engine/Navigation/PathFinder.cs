using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Navigation;

/// <summary>
/// Finds corridors of triangles with A* and pulls a string through their shared edges. Every buffer is sized once
/// for its mesh, so a search makes no garbage.
/// </summary>
internal sealed class PathFinder
{
    const double SameSquared = 1e-8;
    const double CollinearDistance = 1e-4;

    // Steps between crossing points still run a little above the straight-line distance the estimate uses;
    // weighing the estimate up by about that much keeps the search narrow without picking the long way round.
    const float HeuristicWeight = 1.15f;

    readonly WalkableMesh m_mesh;
    readonly float[] m_cost;
    readonly int[] m_parent;
    readonly Vector3[] m_position;
    readonly int[] m_seen;
    readonly int[] m_closed;
    readonly int[] m_heapItems;
    readonly float[] m_heapKeys;
    readonly int[] m_corridor;
    readonly Vector3[] m_left;
    readonly Vector3[] m_right;
    int m_heapCount;
    int m_stamp;

    public PathFinder(WalkableMesh mesh)
    {
        m_mesh = mesh;
        var count = mesh.TriangleCount;
        m_cost = new float[count];
        m_parent = new int[count];
        m_position = new Vector3[count];
        m_seen = new int[count];
        m_closed = new int[count];
        // Each edge can push its triangle once more; stale entries are skipped when popped.
        m_heapItems = new int[count * 3 + 4];
        m_heapKeys = new float[count * 3 + 4];
        m_corridor = new int[count + 1];
        m_left = new Vector3[count + 2];
        m_right = new Vector3[count + 2];
    }

    public PathStatus Find(Vector3 start, Vector3 end, List<Vector3> corners, float snapDistance)
    {
        corners.Clear();
        if (m_mesh.TriangleCount == 0) return PathStatus.Invalid;
        var startTriangle = m_mesh.Snap(start, snapDistance, out var from);
        if (startTriangle < 0) return PathStatus.Invalid;
        var island = m_mesh.IslandArray[startTriangle];
        var status = PathStatus.Complete;
        var endTriangle = m_mesh.Snap(end, snapDistance, out var to);
        if (endTriangle < 0 || m_mesh.IslandArray[endTriangle] != island)
        {
            endTriangle = m_mesh.Grid.Nearest(end, float.MaxValue, island, out to);
            if (endTriangle < 0) return PathStatus.Invalid;
            status = PathStatus.Partial;
        }
        if (startTriangle == endTriangle
            || (!SurfaceRay.Cast(m_mesh, from, to, out _, out var reached) && reached == endTriangle))
        {
            corners.Add(from);
            corners.Add(to);
            return status;
        }
        var length = Search(startTriangle, endTriangle, from, to);
        if (length < 0) return PathStatus.Invalid;
        var portals = BuildPortals(length, from, to);
        PullString(portals, corners);
        CutCorners(corners);
        Simplify(corners);
        return status;
    }

    /// <summary>A* over triangles, moving between crossing points of their edges. Returns the corridor's length, or -1.</summary>
    int Search(int start, int goal, Vector3 from, Vector3 to)
    {
        if (++m_stamp == int.MaxValue)
        {
            Array.Clear(m_seen);
            Array.Clear(m_closed);
            m_stamp = 1;
        }
        m_heapCount = 0;
        m_cost[start] = 0f;
        m_parent[start] = -1;
        m_position[start] = from;
        m_seen[start] = m_stamp;
        Push(start, Vector3.Distance(from, to));
        var found = false;
        while (m_heapCount > 0)
        {
            var current = Pop();
            if (m_closed[current] == m_stamp) continue;
            m_closed[current] = m_stamp;
            if (current == goal)
            {
                found = true;
                break;
            }
            for (var e = 0; e < 3; e++)
            {
                var next = m_mesh.Neighbour(current, e);
                if (next < 0 || m_closed[next] == m_stamp) continue;
                var crossing = Crossing(m_position[current], m_mesh.Corner(current, e), m_mesh.Corner(current, (e + 1) % 3));
                var cost = m_cost[current] + Vector3.Distance(m_position[current], crossing);
                if (next == goal) cost += Vector3.Distance(crossing, to);
                if (m_seen[next] == m_stamp && cost >= m_cost[next]) continue;
                m_seen[next] = m_stamp;
                m_cost[next] = cost;
                m_parent[next] = current;
                m_position[next] = crossing;
                Push(next, next == goal ? cost : cost + HeuristicWeight * Vector3.Distance(crossing, to));
            }
        }
        if (!found) return -1;
        var length = 0;
        for (var t = goal; t >= 0; t = m_parent[t]) length++;
        var at = length;
        for (var t = goal; t >= 0; t = m_parent[t]) m_corridor[--at] = t;
        return length;
    }

    /// <summary>
    /// Where the search crosses an edge: the point of it nearest the last crossing, kept off the very ends. Costs
    /// between such points follow a taut walk far better than edge midpoints, which zigzag and favour one side of
    /// an obstacle.
    /// </summary>
    static Vector3 Crossing(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared, 0.1f, 0.9f);
        return a + ab * t;
    }

    /// <summary>Portal 0 is the start, the last the end; between them the shared edges, left and right seen walking.</summary>
    int BuildPortals(int corridorLength, Vector3 from, Vector3 to)
    {
        m_left[0] = from;
        m_right[0] = from;
        var count = 1;
        for (var i = 0; i + 1 < corridorLength; i++)
        {
            var triangle = m_corridor[i];
            var next = m_corridor[i + 1];
            for (var e = 0; e < 3; e++)
            {
                if (m_mesh.Neighbour(triangle, e) != next) continue;
                // The inside lies left of each counter-clockwise edge, so walking out its end is on the left.
                m_left[count] = m_mesh.Corner(triangle, (e + 1) % 3);
                m_right[count] = m_mesh.Corner(triangle, e);
                count++;
                break;
            }
        }
        m_left[count] = to;
        m_right[count] = to;
        return count + 1;
    }

    void PullString(int portals, List<Vector3> corners)
    {
        var apex = m_left[0];
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        corners.Add(apex);
        for (var i = 1; i < portals; i++)
        {
            var newLeft = m_left[i];
            var newRight = m_right[i];
            if (Geometry2D.Area(apex, right, newRight) >= 0)
            {
                if (Same(apex, right) || Geometry2D.Area(apex, left, newRight) < 0)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    corners.Add(apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Geometry2D.Area(apex, left, newLeft) <= 0)
            {
                if (Same(apex, left) || Geometry2D.Area(apex, right, newLeft) > 0)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    corners.Add(apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        corners.Add(m_left[portals - 1]);
    }

    /// <summary>
    /// The corridor A* picks between edge midpoints need not be the shortest, so the string pulled through it can
    /// bend where a straight walk is open. Keep only the corners that block the view from the corner before.
    /// </summary>
    void CutCorners(List<Vector3> corners)
    {
        var count = corners.Count;
        if (count <= 2) return;
        var write = 0;
        var anchor = 0;
        while (anchor < count - 1)
        {
            // Look ahead until the view is blocked: a few short rays rather than many long ones.
            var next = anchor + 1;
            while (next + 1 < count && !SurfaceRay.Cast(m_mesh, corners[anchor], corners[next + 1], out _, out _)) next++;
            corners[++write] = corners[next];
            anchor = next;
        }
        corners.RemoveRange(write + 1, count - write - 1);
    }

    /// <summary>Drops corners on top of the one before and corners on a straight run, keeping the start and the end.</summary>
    static void Simplify(List<Vector3> corners)
    {
        var count = corners.Count;
        var write = 1;
        for (var read = 1; read < count; read++)
        {
            var point = corners[read];
            var last = read == count - 1;
            if (Same(corners[write - 1], point))
            {
                if (last && write > 1) corners[write - 1] = point;
                else if (last) corners[write++] = point;
                continue;
            }
            if (write >= 2 && Collinear(corners[write - 2], corners[write - 1], point))
            {
                corners[write - 1] = point;
                continue;
            }
            corners[write++] = point;
        }
        corners.RemoveRange(write, count - write);
    }

    static bool Same(Vector3 a, Vector3 b) => Geometry2D.DistanceSquared(a, b) < SameSquared;

    static bool Collinear(Vector3 a, Vector3 b, Vector3 c)
    {
        var span = Math.Sqrt(Geometry2D.DistanceSquared(a, c));
        if (span <= 0) return false;
        var offLine = Math.Abs(Geometry2D.Area(a, b, c)) / span;
        var forward = ((double)b.X - a.X) * ((double)c.X - b.X) + ((double)b.Z - a.Z) * ((double)c.Z - b.Z);
        return offLine <= CollinearDistance && forward > 0;
    }

    void Push(int item, float key)
    {
        var i = m_heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (m_heapKeys[parent] <= key) break;
            m_heapItems[i] = m_heapItems[parent];
            m_heapKeys[i] = m_heapKeys[parent];
            i = parent;
        }
        m_heapItems[i] = item;
        m_heapKeys[i] = key;
    }

    int Pop()
    {
        var top = m_heapItems[0];
        var lastItem = m_heapItems[--m_heapCount];
        var lastKey = m_heapKeys[m_heapCount];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= m_heapCount) break;
            if (child + 1 < m_heapCount && m_heapKeys[child + 1] < m_heapKeys[child]) child++;
            if (m_heapKeys[child] >= lastKey) break;
            m_heapItems[i] = m_heapItems[child];
            m_heapKeys[i] = m_heapKeys[child];
            i = child;
        }
        m_heapItems[i] = lastItem;
        m_heapKeys[i] = lastKey;
        return top;
    }
}
