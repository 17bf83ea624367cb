using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>A ball around a point of its object. Its numbers are fields, so that templates and copies carry them.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Centre;

    public float Radius = 0.5f;

    protected override bool IntersectShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (!Shapes.RaySphere(origin, direction, Centre, Radius, out distance) || distance > maxDistance) return false;
        normal = origin + direction * distance - Centre;
        return true;
    }
}
