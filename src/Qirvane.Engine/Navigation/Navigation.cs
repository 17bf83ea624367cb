using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Navigation;

/// <summary>
/// The walkable mesh of the loaded map and the queries on it that need no agent. Without a mesh every query fails
/// quietly: no point, an empty path, no hit.
/// </summary>
public sealed class Navigation
{
    public WalkableMesh? Mesh { get; set; }

    public bool HasMesh => Mesh is not null;

    /// <summary>The navigation of a world, made on first use.</summary>
    public static Navigation Of(World world)
    {
        if (world.TryGetService<Navigation>() is { } navigation) return navigation;
        navigation = new Navigation();
        world.SetService(navigation);
        return navigation;
    }

    public static Navigation Current => Of(World.Current);

    public bool SamplePosition(Vector3 point, out Vector3 nearest, float maxDistance = WalkableMesh.DefaultSnapDistance)
    {
        if (Mesh is { } mesh) return mesh.SamplePosition(point, maxDistance, out nearest);
        nearest = point;
        return false;
    }

    public PathStatus CalculatePath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        if (Mesh is { } mesh) return mesh.CalculatePath(start, end, corners);
        corners.Clear();
        return PathStatus.Invalid;
    }

    public bool Raycast(Vector3 source, Vector3 target, out NavigationHit hit)
    {
        if (Mesh is { } mesh) return mesh.Raycast(source, target, out hit);
        hit = new NavigationHit { Position = source };
        return false;
    }
}
