using Qirvane.Engine.Core;

namespace Qirvane.Engine.Navigation;

/// <summary>
/// A unit's settings for walking the mesh. It only keeps them: units steer themselves with the path queries, and
/// the agent never moves its object.
/// </summary>
public sealed class WalkAgent : Component
{
    // Fields rather than properties: templates and copies carry public fields.
    public float Radius = 0.5f;

    public float Height = 2f;

    public float Acceleration = 8f;

    /// <summary>Valid whenever the world has a walkable mesh loaded; units walk straight when it is not.</summary>
    public PathStatus PathStatus => IsAttached && Navigation.Of(World).HasMesh ? PathStatus.Complete : PathStatus.Invalid;
}
