using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>A box along its object's axes. Its numbers are fields, so that templates and copies carry them.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Centre;

    public Vector3 Size = Vector3.One;

    protected override bool IntersectShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var half = Size * 0.5f;
        normal = Vector3.Zero;
        if (!Shapes.RayBox(origin, direction, Centre - half, Centre + half, out distance, out var axis, out var startsInside)
            || startsInside || distance > maxDistance) return false;
        normal[axis] = direction[axis] > 0f ? -1f : 1f;
        return true;
    }
}
