using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 0.5f;

    protected override bool IntersectShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (!Shapes.RaySphere(origin, direction, Centre, Radius, out distance) || distance > maxDistance) return false;
        normal = origin + direction * distance - Centre;
        return true;
    }
}
