using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Distance;
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// The ground plan of a map, shared by its looks: the walkable area (NTS x is world x, NTS y is world z) with its
/// holes, the clearings waves gather in, the obstacles cut out of it, and where the hero starts and faces.
/// </summary>
public sealed class MapLayout
{
    public required string Name { get; init; }

    /// <summary>Seed of everything random about the map: props, heights and spawn points.</summary>
    public required int Seed { get; init; }

    public required Geometry Walkable { get; init; }

    public required IReadOnlyList<Clearing> Clearings { get; init; }

    public required IReadOnlyList<Obstacle> Obstacles { get; init; }

    /// <summary>Centre lines of the passages between clearings: worn paths on the ground.</summary>
    public IReadOnlyList<(Vector2 From, Vector2 To)> Passages { get; init; } = [];

    public required Vector2 HeroStart { get; init; }

    /// <summary>Where a duel's opponent stands; in other modes the first wave gathers elsewhere.</summary>
    public Vector2? Opponent { get; init; }

    /// <summary>Radius beyond which nothing is walkable: the skyline stands outside it.</summary>
    public float Extent
    {
        get
        {
            var envelope = Walkable.EnvelopeInternal;
            return MathF.Sqrt((float)Math.Max(
                Math.Max(envelope.MinX * envelope.MinX, envelope.MaxX * envelope.MaxX) +
                Math.Max(envelope.MinY * envelope.MinY, envelope.MaxY * envelope.MaxY), 1.0));
        }
    }

    /// <summary>Distance from a ground point to the nearest walkable edge (outer rim or hole); negative outside.</summary>
    public float EdgeDistance(Vector2 point)
    {
        var (edges, inside) = m_index.Value;
        var c = new Coordinate(point.X, point.Y);
        var distance = (float)edges.Distance(new Point(c));
        return inside.Locate(c) == Location.Exterior ? -distance : distance;
    }

    // Props, heights and spawn checks ask this thousands of times a map, from several threads: each indexes the edges
    // once for itself, as the indexes build lazily.
    readonly ThreadLocal<(IndexedFacetDistance, IndexedPointInAreaLocator)> m_index;

    public MapLayout() => m_index = new(() => (new IndexedFacetDistance(Walkable!.Boundary), new IndexedPointInAreaLocator(Walkable)));
}
