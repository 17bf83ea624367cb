using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Turns a layout's walkable area into the map's walkable mesh. The area is cut into square cells first and each
/// piece triangulated with its edges kept: triangles stay small enough to follow the rolling ground, and pieces meet
/// on the cell lines at the same points, so the mesh has no cracks.
/// </summary>
public static class WalkableBuilder
{
    public const float CellSize = 4f;

    /// <summary>Pieces meet at points computed apart; this closes the rounding between them.</summary>
    public const float WeldDistance = 0.002f;

    public static WalkableMesh Build(Terrain terrain)
    {
        var (vertices, indices) = Triangles(terrain);
        return WalkableMesh.FromTriangles(vertices, indices, WeldDistance);
    }

    public static (List<Vector3> Vertices, List<int> Indices) Triangles(Terrain terrain)
    {
        var walkable = terrain.Layout.Walkable;
        var envelope = walkable.EnvelopeInternal;
        var factory = walkable.Factory;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var x0 = Math.Floor(envelope.MinX / CellSize) * CellSize;
        var z0 = Math.Floor(envelope.MinY / CellSize) * CellSize;
        for (var x = x0; x < envelope.MaxX; x += CellSize)
            for (var z = z0; z < envelope.MaxY; z += CellSize)
            {
                var cell = factory.ToGeometry(new Envelope(x, x + CellSize, z, z + CellSize));
                var piece = walkable.Intersection(cell);
                for (var i = 0; i < piece.NumGeometries; i++)
                {
                    if (piece.GetGeometryN(i) is not Polygon polygon || polygon.Area < 1e-4) continue;
                    var triangles = ConstrainedDelaunayTriangulator.Triangulate(polygon);
                    for (var t = 0; t < triangles.NumGeometries; t++)
                    {
                        var ring = ((Polygon)triangles.GetGeometryN(t)).ExteriorRing.Coordinates;
                        for (var k = 0; k < 3; k++)
                        {
                            var px = (float)ring[k].X;
                            var pz = (float)ring[k].Y;
                            indices.Add(vertices.Count);
                            vertices.Add(new Vector3(px, terrain.Height(px, pz, 0f), pz));
                        }
                    }
                }
            }
        return (vertices, indices);
    }
}
