using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>
/// A shape that casts can hit, on its object's layer. Colliders are data only: nothing moves them, and they raise
/// no contacts. A collider is hit only while it is running, and never by a ray that starts inside it.
/// </summary>
public abstract class Collider : Component
{
    internal int SceneIndex { get; set; } = -1;

    public int Layer => SceneObject.Layer;

    protected override void OnActivate() => PhysicsScene.Of(World).Add(this);

    protected override void OnDeactivate() => PhysicsScene.Of(World).Remove(this);

    /// <summary>
    /// Tests a world ray (unit <paramref name="direction"/>) up to <paramref name="maxDistance"/>. The ray is carried
    /// into the collider's own space, so each shape is tested where its data lives and distances stay the world's.
    /// </summary>
    internal bool Intersect(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var toLocal = Transform.LocalToWorld.Inverse;
        var localOrigin = toLocal.MultiplyPoint3x4(origin);
        var localDirection = toLocal.MultiplyVector(direction);
        if (!IntersectShape(localOrigin, localDirection, maxDistance, out distance, out var localNormal))
        {
            normal = Vector3.Zero;
            return false;
        }
        // Normals go back by the inverse transpose, which keeps them square to the surface under uneven scale.
        normal = toLocal.Transposed.MultiplyVector(localNormal).Normalized;
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
        return true;
    }

    /// <summary>
    /// Tests a ray in the collider's space. <paramref name="direction"/> need not be of unit length: the distance is
    /// the ray parameter, the normal any length.
    /// </summary>
    protected abstract bool IntersectShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);
}
