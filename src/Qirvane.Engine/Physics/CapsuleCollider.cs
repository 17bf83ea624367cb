using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>
/// A capsule along one axis of its object (0 x, 1 y, 2 z); its height includes both caps. Its numbers are fields,
/// so that templates and copies carry them.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Centre;

    public float Radius = 0.5f;

    public float Height = 2f;

    public int Direction = 1;

    /// <summary>The ends of the capsule's inner segment, in its object's space.</summary>
    public (Vector3 Bottom, Vector3 Top) Segment
    {
        get
        {
            var axis = Vector3.Zero;
            axis[Math.Clamp(Direction, 0, 2)] = 1f;
            var half = MathF.Max(Height * 0.5f - Radius, 0f);
            return (Centre - axis * half, Centre + axis * half);
        }
    }

    protected override bool IntersectShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var (bottom, top) = Segment;
        normal = Vector3.Zero;
        if (!Shapes.RayCapsule(origin, direction, bottom, top, Radius, out distance) || distance > maxDistance) return false;
        var point = origin + direction * distance;
        normal = point - Shapes.ClosestOnSegment(point, bottom, top);
        return true;
    }
}
