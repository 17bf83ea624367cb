/*
 * Finds the nearest triangle along a ray without testing all of them. The constructor computes the
 * triangle centres, and Build recursively halves m_order into nodes kept in one flat list, with
 * the root at index 0. Intersect walks that list with a stack, skips boxes that HitsBox rules out
 * within the best distance so far, and runs RayTriangle on the triangles of the leaves it reaches.
 * The boxes are computed once from the arrays passed in, so those arrays must not change
 * afterwards.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>
/// Triangles in a bounding-volume tree, built once. The ray test accepts hits on edges and corners with a small
/// tolerance, so that a ray through the edge two triangles share always hits one of them.
/// </summary>
internal sealed class TriangleTree
{
    const int LeafSize = 4;
    const double EdgeTolerance = 1e-7;

    readonly Vector3[] m_vertices;
    readonly int[] m_indices;
    /// <summary>
    /// Triangle numbers, reordered by Build so that each leaf owns one unbroken run; m_indices
    /// itself keeps its order.
    /// </summary>
    readonly int[] m_order;
    readonly List<Node> m_nodes = [];
    /// <summary>
    /// Scratch space shared by all calls of Intersect on this tree, so those calls must not
    /// overlap. Expanding a node adds one entry net, so with depth capped at 60 at most 61 are in
    /// use.
    /// </summary>
    readonly int[] m_stack = new int[128];

    /// <summary>
    /// A negative Left marks a leaf, whose triangles are m_order[First] up to, but not including,
    /// m_order[First + Count]. An inner node has a Count of 0 and both children set.
    /// </summary>
    struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public int Left;
        public int Right;
        public int First;
        public int Count;
    }

    /// <summary>
    /// Needs indices in threes that all name a vertex, which CollisionMesh checks before it calls.
    /// With no triangles no node is made, and Intersect relies on that to return early.
    /// </summary>
    public TriangleTree(Vector3[] vertices, int[] indices)
    {
        m_vertices = vertices;
        m_indices = indices;
        var count = indices.Length / 3;
        m_order = new int[count];
        for (var i = 0; i < count; i++) m_order[i] = i;
        var centres = new Vector3[count];
        for (var i = 0; i < count; i++) centres[i] = (Corner(i, 0) + Corner(i, 1) + Corner(i, 2)) / 3f;
        if (count > 0) Build(0, count, centres, 0);
    }

    public int TriangleCount => m_order.Length;

    Vector3 Corner(int triangle, int corner) => m_vertices[m_indices[triangle * 3 + corner]];

    int Build(int first, int count, Vector3[] centres, int depth)
    {
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        for (var i = first; i < first + count; i++)
            for (var c = 0; c < 3; c++)
            {
                var v = Corner(m_order[i], c);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        // The node is added before its children, which puts the root at index 0, where Intersect
        // starts.
        var index = m_nodes.Count;
        m_nodes.Add(new Node { Min = min, Max = max, Left = -1, First = first, Count = count });
        // The depth cap keeps the traversal stack bounded even for piles of identical triangles.
        if (count <= LeafSize || depth >= 60) return index;
        var extent = max - min;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        // Centres are looked up by triangle number, not by place in m_order, so sorting the order
        // leaves them valid.
        Array.Sort(m_order, first, count, Comparer<int>.Create((a, b) => centres[a][axis].CompareTo(centres[b][axis])));
        // Splitting by count rather than position keeps both sides non-empty, even when all
        // centres coincide. Ten triangles become 5 and 5, and each five becomes leaves of 2 and 3.
        var half = count / 2;
        var left = Build(first, half, centres, depth + 1);
        var right = Build(first + half, count - half, centres, depth + 1);
        // Node is a struct, so the list hands out a copy, and the changes are lost unless it is
        // written back.
        var node = m_nodes[index];
        node.Left = left;
        node.Right = right;
        node.Count = 0;
        m_nodes[index] = node;
        return index;
    }

    /// <summary>
    /// The normal is the raw cross product, of any length and facing by the winding;
    /// Collider.Intersect normalises it and turns it towards the ray.
    /// </summary>
    public bool Intersect(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = maxDistance;
        normal = Vector3.Zero;
        if (m_nodes.Count == 0) return false;
        var found = false;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var top = 0;
        m_stack[top++] = 0;
        while (top > 0)
        {
            var node = m_nodes[m_stack[--top]];
            // The best distance so far is the reach, so each hit lets more of the remaining boxes
            // be skipped. This matters because children are pushed without regard to which is
            // nearer.
            if (!HitsBox(origin, inverse, node.Min, node.Max, distance)) continue;
            if (node.Left < 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                {
                    var t = m_order[i];
                    // Only a greater distance is refused, so a hit at exactly maxDistance counts.
                    if (!RayTriangle(origin, direction, Corner(t, 0), Corner(t, 1), Corner(t, 2), out var hit) || hit > distance) continue;
                    distance = hit;
                    normal = Vector3.Cross(Corner(t, 1) - Corner(t, 0), Corner(t, 2) - Corner(t, 0));
                    found = true;
                }
                continue;
            }
            m_stack[top++] = node.Left;
            m_stack[top++] = node.Right;
        }
        return found;
    }

    static bool HitsBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float reach)
    {
        // Starting at 0 rather than minus infinity rejects boxes wholly behind the origin.
        var enter = 0f;
        var exit = reach;
        for (var i = 0; i < 3; i++)
        {
            var t1 = (min[i] - origin[i]) * inverse[i];
            var t2 = (max[i] - origin[i]) * inverse[i];
            // A zero direction gives infinities, or NaN on the slab's plane, where the ray runs inside the slab.
            if (float.IsNaN(t1) || float.IsNaN(t2)) continue;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            // The slack absorbs float rounding, which could otherwise reject a flat box, whose
            // entry and exit on one axis coincide.
            if (enter > exit * 1.0000001f + 1e-6f) return false;
        }
        return true;
    }

    /// <summary>Möller and Trumbore's test in doubles, both faces, edges included.</summary>
    static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0f;
        double e1x = b.X - (double)a.X, e1y = b.Y - (double)a.Y, e1z = b.Z - (double)a.Z;
        double e2x = c.X - (double)a.X, e2y = c.Y - (double)a.Y, e2z = c.Z - (double)a.Z;
        double dx = direction.X, dy = direction.Y, dz = direction.Z;
        var px = dy * e2z - dz * e2y;
        var py = dz * e2x - dx * e2z;
        var pz = dx * e2y - dy * e2x;
        var determinant = e1x * px + e1y * py + e1z * pz;
        // A determinant near zero means the ray runs parallel to the triangle or the triangle has
        // no area. Its sign is not tested, which is what lets both faces be hit.
        if (Math.Abs(determinant) < 1e-18) return false;
        var inverse = 1.0 / determinant;
        double sx = origin.X - (double)a.X, sy = origin.Y - (double)a.Y, sz = origin.Z - (double)a.Z;
        // u and v are the weights of corners b and c. For a = (0,0,0), b = (1,0,0), c = (0,1,0)
        // and a ray from (0.25, 0.25, -1) along z, the determinant is -1, u = v = 0.25 and t = 1.
        var u = (sx * px + sy * py + sz * pz) * inverse;
        if (u < -EdgeTolerance || u > 1 + EdgeTolerance) return false;
        var qx = sy * e1z - sz * e1y;
        var qy = sz * e1x - sx * e1z;
        var qz = sx * e1y - sy * e1x;
        var v = (dx * qx + dy * qy + dz * qz) * inverse;
        if (v < -EdgeTolerance || u + v > 1 + EdgeTolerance) return false;
        var t = (e2x * qx + e2y * qy + e2z * qz) * inverse;
        if (t < 0) return false;
        distance = (float)t;
        return true;
    }
}
