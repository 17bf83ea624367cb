/*
 * Finds where a ray first meets a sphere, box or capsule, and gives the answer as a multiple of
 * the direction passed in. RayCapsule combines RaySphere for its caps, a cylinder test for its
 * body and ClosestOnSegment for the check of the start point. Nothing is kept between calls, and
 * no reach is applied, so callers compare the distance with their own limit. A start inside makes
 * the sphere and capsule tests fail, while RayBox succeeds and reports it through a flag.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>Ray tests against simple shapes. Directions need not be of unit length; distances are ray parameters.</summary>
internal static class Shapes
{
    /// <summary>Where the ray enters the sphere; false when it starts inside, misses, or the sphere lies behind.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, out float distance)
    {
        distance = 0f;
        var offset = origin - centre;
        double a = Vector3.Dot(direction, direction);
        double b = Vector3.Dot(direction, offset);
        var c = (double)Vector3.Dot(offset, offset) - (double)radius * radius;
        // Here c is the squared distance to the centre less the squared radius, so zero or less
        // means a start on or in the sphere. A zero direction makes a zero, which would spoil the
        // division below.
        if (c <= 0 || a <= 0) return false;
        var discriminant = b * b - a * c;
        if (discriminant < 0) return false;
        // The smaller root is the entry. From z = -5 with direction z = 2 and a unit sphere at
        // zero, a = 4, b = -10 and c = 24, so t = (10 - 2) / 4 = 2, which is z = -1.
        var t = (-b - Math.Sqrt(discriminant)) / a;
        if (t < 0) return false;
        distance = (float)t;
        return true;
    }

    /// <summary>Slab test. <paramref name="axis"/> is the axis of the face entered.</summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float distance, out int axis, out bool startsInside)
    {
        var enter = double.NegativeInfinity;
        var exit = double.PositiveInfinity;
        axis = 0;
        distance = 0f;
        startsInside = true;
        for (var i = 0; i < 3; i++)
        {
            double o = origin[i], d = direction[i], lo = min[i], hi = max[i];
            if (o < lo || o > hi) startsInside = false;
            // A ray parallel to this slab never crosses its planes, so it misses if it starts
            // outside and is otherwise left unlimited by this axis.
            if (Math.Abs(d) < 1e-12)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The ray is in the box only after entering all the slabs, so the latest entry counts
            // and names the face; on a tie the lower axis stays.
            if (t1 > enter)
            {
                enter = t1;
                axis = i;
            }
            exit = Math.Min(exit, t2);
            if (enter > exit) return false;
        }
        if (exit < 0) return false;
        // For a start inside, enter is negative and the distance becomes 0.
        distance = (float)Math.Max(enter, 0);
        return true;
    }

    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 bottom, Vector3 top, float radius, out float distance)
    {
        distance = 0f;
        if ((origin - ClosestOnSegment(origin, bottom, top)).LengthSquared <= radius * radius) return false;
        var best = double.PositiveInfinity;
        if (RaySphere(origin, direction, bottom, radius, out var t)) best = t;
        if (RaySphere(origin, direction, top, radius, out t)) best = Math.Min(best, t);
        var axis = top - bottom;
        double axisSquared = Vector3.Dot(axis, axis);
        if (axisSquared > 1e-12)
        {
            var offset = origin - bottom;
            double axisDirection = Vector3.Dot(axis, direction);
            double axisOffset = Vector3.Dot(axis, offset);
            double directionOffset = Vector3.Dot(direction, offset);
            double directionSquared = Vector3.Dot(direction, direction);
            double offsetSquared = Vector3.Dot(offset, offset);
            // The quadratic of an endless cylinder, scaled by axisSquared so that the axis need
            // not be normalised. When the ray runs along the axis a is near zero, and only the
            // caps can be hit.
            var a = axisSquared * directionSquared - axisDirection * axisDirection;
            var b = axisSquared * directionOffset - axisOffset * axisDirection;
            var c = axisSquared * offsetSquared - axisOffset * axisOffset - (double)radius * radius * axisSquared;
            var h = b * b - a * c;
            if (a > 1e-12 && h >= 0)
            {
                var body = (-b - Math.Sqrt(h)) / a;
                // This is the hit's place along the axis times axisSquared: with an axis of length
                // 2, a value of 3 out of 4 lies three quarters up. Hits beyond either end are left
                // to the caps.
                var along = axisOffset + body * axisDirection;
                if (body >= 0 && along > 0 && along < axisSquared) best = Math.Min(best, body);
            }
        }
        if (double.IsPositiveInfinity(best)) return false;
        distance = (float)best;
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var squared = ab.LengthSquared;
        // Equal ends would divide by zero; returning the point lets a capsule without a straight
        // part act as a sphere.
        if (squared <= 0f) return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / squared, 0f, 1f);
        return a + ab * t;
    }
}
