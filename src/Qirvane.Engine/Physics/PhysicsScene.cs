using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Physics;

/// <summary>The running colliders of a world and the one cast the game needs: the nearest hit along a ray or segment.</summary>
public sealed class PhysicsScene
{
    /// <summary>How far a ray from a screen point reaches, for the editors' picking.</summary>
    public const float ScreenRayLength = 3000f;

    readonly List<Collider> m_colliders = [];

    public static PhysicsScene Of(World world)
    {
        if (world.TryGetService<PhysicsScene>() is { } scene) return scene;
        scene = new PhysicsScene();
        world.SetService(scene);
        return scene;
    }

    public static PhysicsScene Current => Of(World.Current);

    bool Holds(Collider collider) =>
        collider.SceneIndex >= 0 && collider.SceneIndex < m_colliders.Count && ReferenceEquals(m_colliders[collider.SceneIndex], collider);

    internal void Add(Collider collider)
    {
        if (Holds(collider)) return;
        collider.SceneIndex = m_colliders.Count;
        m_colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!Holds(collider)) return;
        var index = collider.SceneIndex;
        var last = m_colliders[^1];
        m_colliders[index] = last;
        last.SceneIndex = index;
        m_colliders.RemoveAt(m_colliders.Count - 1);
        collider.SceneIndex = -1;
    }

    /// <summary>The nearest hit along the ray on the layers of <paramref name="layerMask"/> within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        var unit = direction.Normalized;
        if (unit == Vector3.Zero || !(maxDistance > 0f)) return false;
        var best = maxDistance;
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var collider = m_colliders[i];
            if ((layerMask & (1 << collider.Layer)) == 0 || !collider.IsRunning) continue;
            if (!collider.Intersect(origin, unit, best, out var distance, out var normal) || distance > best) continue;
            best = distance;
            hit = new RayHit { Point = origin + unit * distance, Normal = normal, Distance = distance, Collider = collider };
        }
        return hit.Collider is not null;
    }

    /// <summary>The nearest hit on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, int layerMask, out RayHit hit) =>
        Raycast(from, to - from, (to - from).Length, layerMask, out hit);

    /// <summary>Casts from the camera through a point of the 1280 x 720 screen (origin bottom left).</summary>
    public bool RaycastFromScreen(Camera camera, Vector2 screenPoint, int layerMask, out RayHit hit, float maxDistance = ScreenRayLength)
    {
        var (origin, direction) = camera.ScreenPointToRay(screenPoint);
        return Raycast(origin, direction, maxDistance, layerMask, out hit);
    }
}
