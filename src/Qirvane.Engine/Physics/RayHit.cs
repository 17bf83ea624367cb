using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Physics;

/// <summary>The nearest thing a cast met.</summary>
public struct RayHit
{
    public Vector3 Point;

    /// <summary>Of unit length, facing the ray.</summary>
    public Vector3 Normal;

    public float Distance;

    public Collider? Collider;

    public readonly SceneObject? SceneObject => Collider?.SceneObject;

    public readonly Transform? Transform => Collider?.Transform;
}
