/*
 * Follows a straight segment from triangle to triangle until it reaches the target or runs out of
 * surface. Cast finds the starting triangle through the mesh, then repeats one step: pick the edge
 * the segment leaves by and carry on in the neighbour across it. When the exit falls on a corner,
 * WedgeHolding picks the next triangle around that vertex instead. MakeHit and BoundaryHitAtVertex
 * turn a blocked exit into a NavigationHit. Progress is kept as a fraction t of the segment, 0 at
 * the source and 1 at the target, and nothing is stored between calls.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Navigation;

/// <summary>
/// Walks a segment across the triangles of a walkable mesh on the ground plan. Only a real crossing of a boundary
/// counts: touching a vertex on the way, or sliding along an edge, leads into the next triangle instead.
/// </summary>
internal static class SurfaceRay
{
    /// <summary>
    /// Sine of the angle below which an edge and the walk count as parallel. It is scaled by both
    /// lengths where used, because the cross product grows with them.
    /// </summary>
    const double ParallelSine = 1e-9;
    const double VertexSnap = 1e-5;
    const double WedgeSine = 1e-7;

    /// <summary>
    /// False alone does not prove the target was reached: endTriangle is -1 when the source is off
    /// the mesh, else the triangle where the walk ended. After a hit it is -1 as well.
    /// </summary>
    public static bool Cast(WalkableMesh mesh, Vector3 source, Vector3 target, out NavigationHit hit, out int endTriangle)
    {
        hit = new NavigationHit { Position = source };
        endTriangle = -1;
        var triangle = mesh.FindTriangle(source);
        if (triangle < 0) return false;
        double sx = source.X, sz = source.Z;
        double dx = (double)target.X - sx, dz = (double)target.Z - sz;
        var length = Math.Sqrt(dx * dx + dz * dz);
        // So short a walk has no dependable direction, and the code below divides by its length.
        if (length < 1e-7)
        {
            endTriangle = triangle;
            return false;
        }
        var indices = mesh.IndexArray;
        // At most one of these is set. They record how the walk came in, so that rounding cannot
        // send it straight back out the same way.
        var enteredEdge = -1;
        var enteredVertex = -1;
        var t = 0.0;
        // Caps the steps so that the loop ends even if rounding keeps the walk circling; 10
        // triangles allow 38.
        var limit = mesh.TriangleCount * 3 + 8;
        for (var step = 0; step < limit; step++)
        {
            var exitT = double.MaxValue;
            var exitEdge = -1;
            for (var e = 0; e < 3; e++)
            {
                if (e == enteredEdge) continue;
                var ia = indices[triangle * 3 + e];
                var ib = indices[triangle * 3 + (e + 1) % 3];
                // After entering through a vertex, only the edge opposite it can be the way out.
                if (ia == enteredVertex || ib == enteredVertex) continue;
                var a = mesh.VertexArray[ia];
                var b = mesh.VertexArray[ib];
                double ex = (double)b.X - a.X, ez = (double)b.Z - a.Z;
                var edgeLength = Math.Sqrt(ex * ex + ez * ez);
                var denominator = Geometry2D.Cross(ex, ez, dx, dz);
                // Leaving through an edge means heading to its right; parallel edges are never left through.
                if (denominator >= -ParallelSine * edgeLength * length) continue;
                // Fraction of the walk at which it meets the edge's line. An edge from (0, 0) to
                // (4, 0) and a walk from (1, 2) to (1, -2) give 8 and -16, so te is 0.5. The
                // smallest te wins, as a convex triangle is left at the first such line.
                var te = -Geometry2D.Cross(ex, ez, sx - a.X, sz - a.Z) / denominator;
                if (te < exitT)
                {
                    exitT = te;
                    exitEdge = e;
                }
            }
            // No exit before the end of the segment puts the target in this triangle. The target's
            // own height is ignored; the position takes the triangle's.
            if (exitEdge < 0 || exitT >= 1.0)
            {
                endTriangle = triangle;
                hit.Position = new Vector3(target.X, mesh.HeightOn(triangle, target.X, target.Z), target.Z);
                hit.Distance = (float)length;
                return false;
            }
            // An exit behind the progress already made is moved up to it, so the distance cannot
            // shrink from step to step.
            if (exitT < t) exitT = t;
            var px = sx + exitT * dx;
            var pz = sz + exitT * dz;
            var va = indices[triangle * 3 + exitEdge];
            var vb = indices[triangle * 3 + (exitEdge + 1) % 3];
            var pa = mesh.VertexArray[va];
            var pb = mesh.VertexArray[vb];
            double bx = (double)pb.X - pa.X, bz = (double)pb.Z - pa.Z;
            var edgeSquared = bx * bx + bz * bz;
            var along = Math.Clamp(((px - pa.X) * bx + (pz - pa.Z) * bz) / edgeSquared, 0.0, 1.0);
            // The corner tolerance as a fraction of the edge, widened for large coordinates, where
            // floats are coarser. At x = 2000 on an edge 4 long it is 0.00001 * 2000 / 4 = 0.005,
            // so exits within 0.02 of an end count as the vertex.
            var snap = VertexSnap * Math.Max(1.0, Math.Max(Math.Abs(px), Math.Abs(pz))) / Math.Sqrt(edgeSquared);
            var vertex = along <= snap ? va : along >= 1.0 - snap ? vb : -1;
            if (vertex < 0)
            {
                var next = mesh.Neighbour(triangle, exitEdge);
                if (next < 0)
                {
                    var height = pa.Y + (float)along * (pb.Y - pa.Y);
                    hit = MakeHit(px, height, pz, bx, bz, exitT * length);
                    return true;
                }
                enteredEdge = EdgeTowards(mesh, next, triangle);
                enteredVertex = -1;
                triangle = next;
                t = exitT;
                continue;
            }
            // At a corner the neighbour across the exit edge need not lie ahead, so the whole fan
            // around the vertex is searched.
            var onward = WedgeHolding(mesh, vertex, triangle, dx / length, dz / length);
            if (onward < 0)
            {
                var at = mesh.VertexArray[vertex];
                hit = BoundaryHitAtVertex(mesh, vertex, at, dx / length, dz / length, exitT * length);
                return true;
            }
            triangle = onward;
            enteredVertex = vertex;
            enteredEdge = -1;
            t = exitT;
        }
        // Steps ran out: no hit is reported, and the position is still the source with distance 0.
        endTriangle = triangle;
        return false;
    }

    /// <summary>
    /// The edge must run in its triangle's own order, or the normal points outwards. Its length
    /// does not matter.
    /// </summary>
    static NavigationHit MakeHit(double x, float y, double z, double edgeX, double edgeZ, double distance)
    {
        // Counter-clockwise triangles keep their inside to the left of each edge.
        var normal = new Vector3((float)-edgeZ, 0f, (float)edgeX).Normalized;
        return new NavigationHit { Hit = true, Position = new Vector3((float)x, y, (float)z), Normal = normal, Distance = (float)distance };
    }

    static int EdgeTowards(WalkableMesh mesh, int triangle, int neighbour)
    {
        for (var e = 0; e < 3; e++)
            if (mesh.Neighbour(triangle, e) == neighbour) return e;
        return -1;
    }

    /// <summary>The triangle around the vertex whose corner the direction leaves into, or -1 when it leaves the surface.</summary>
    static int WedgeHolding(WalkableMesh mesh, int vertex, int current, double dx, double dz)
    {
        var best = -1;
        var bestMargin = -WedgeSine;
        var indices = mesh.IndexArray;
        foreach (var t in mesh.TrianglesAround(vertex))
        {
            if (t == current) continue;
            var k = indices[t * 3] == vertex ? 0 : indices[t * 3 + 1] == vertex ? 1 : 2;
            var v = mesh.VertexArray[vertex];
            var q = mesh.VertexArray[indices[t * 3 + (k + 1) % 3]];
            var p = mesh.VertexArray[indices[t * 3 + (k + 2) % 3]];
            double qx = (double)q.X - v.X, qz = (double)q.Z - v.Z;
            double px = (double)p.X - v.X, pz = (double)p.Z - v.Z;
            var toNext = Geometry2D.Cross(qx, qz, dx, dz) / Math.Sqrt(qx * qx + qz * qz);
            var toPrevious = Geometry2D.Cross(dx, dz, px, pz) / Math.Sqrt(px * px + pz * pz);
            // Both sines are positive only inside the corner. With sides along (1, 0) and (0, 1),
            // direction (0.6, 0.8) gives 0.8 and 0.6, a margin of 0.6. A direction along a side
            // gives about 0 and still passes, which lets a walk slide along an edge.
            var margin = Math.Min(toNext, toPrevious);
            if (margin >= bestMargin)
            {
                bestMargin = margin;
                best = t;
            }
        }
        return best;
    }

    static NavigationHit BoundaryHitAtVertex(WalkableMesh mesh, int vertex, Vector3 at, double dx, double dz, double distance)
    {
        var indices = mesh.IndexArray;
        // Used when no boundary edge touches the vertex: the normal then points straight back
        // along the walk.
        double bestX = -dx, bestZ = -dz;
        var bestFacing = double.MaxValue;
        foreach (var t in mesh.TrianglesAround(vertex))
        {
            for (var e = 0; e < 3; e++)
            {
                if (mesh.Neighbour(t, e) >= 0) continue;
                var ia = indices[t * 3 + e];
                var ib = indices[t * 3 + (e + 1) % 3];
                if (ia != vertex && ib != vertex) continue;
                var a = mesh.VertexArray[ia];
                var b = mesh.VertexArray[ib];
                double ex = (double)b.X - a.X, ez = (double)b.Z - a.Z;
                var length = Math.Sqrt(ex * ex + ez * ez);
                double nx = -ez / length, nz = ex / length;
                // The edge whose inward normal opposes the walk most is the one reported. For a
                // walk along (1, 0), normal (-1, 0) scores -1 and beats (0, 1), which scores 0.
                var facing = nx * dx + nz * dz;
                if (facing < bestFacing)
                {
                    bestFacing = facing;
                    bestX = -ez;
                    bestZ = ex;
                }
            }
        }
        // MakeHit expects an edge and turns it a quarter left, so the chosen normal is turned a
        // quarter right first.
        var hit = MakeHit(at.X, at.Y, at.Z, bestZ, -bestX, distance);
        return hit;
    }
}
