using NetTopologySuite.Geometries;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// The shaped ground of a map: a jittered grid (so that no row of cells lines up with the camera) coloured by the
/// world's ground pattern, a far ring that runs out to the skyline, and the walls the camera rises over.
/// </summary>
public static class GroundBuilder
{
    /// <summary>The finest cell; larger maps take larger cells, so that every map's ground costs about the same.</summary>
    public const float MinCellSize = 2f;

    public const int HalfCells = 36;

    public static float CellSize(MapLayout layout) => MathF.Max(MinCellSize, (layout.Extent + 24f) / HalfCells);

    /// <summary>Where the grid gives way to the far ring, beyond the walkable ground.</summary>
    public static float NearRadius(MapLayout layout) => MathF.Ceiling((layout.Extent + 24f) / CellSize(layout)) * CellSize(layout);

    /// <summary>The grid square's triangles and the far ring's, each in the order they are laid.</summary>
    public static (LowPolyMesh Grid, LowPolyMesh Ring) Ground(MapLayout layout, MapLook look, Terrain terrain)
    {
        var random = new RandomSource(layout.Seed + 11);
        var cell = CellSize(layout);
        var half = (int)MathF.Round(NearRadius(layout) / cell);
        var size = half * 2 + 1;
        var points = new Vector3[size, size];
        var edge = new float[size, size];
        for (var i = 0; i < size; i++)
            for (var k = 0; k < size; k++)
            {
                var x = (i - half) * cell;
                var z = (k - half) * cell;
                // Jitter only inside the square: its border meets the far ring along straight lines.
                if (i > 0 && k > 0 && i < size - 1 && k < size - 1)
                {
                    x += random.Range(-0.4f, 0.4f) * cell;
                    z += random.Range(-0.4f, 0.4f) * cell;
                }
                edge[i, k] = layout.EdgeDistance(new Vector2(x, z));
                points[i, k] = new Vector3(x, terrain.Height(x, z, edge[i, k]), z);
            }
        var mesh = new LowPolyMesh();
        var pattern = new GroundPattern(layout, look);
        for (var i = 0; i < size - 1; i++)
            for (var k = 0; k < size - 1; k++)
            {
                var a = points[i, k];
                var b = points[i + 1, k];
                var c = points[i + 1, k + 1];
                var d = points[i, k + 1];
                var e1 = (edge[i, k] + edge[i + 1, k] + edge[i + 1, k + 1]) / 3f;
                var e2 = (edge[i, k] + edge[i + 1, k + 1] + edge[i, k + 1]) / 3f;
                mesh.Ground(a, b, c, pattern.Colour(a, b, c, e1, random));
                mesh.Ground(a, c, d, pattern.Colour(a, c, d, e2, random));
            }
        var ring = new LowPolyMesh();
        FarRing(ring, look, terrain, half * cell, random);
        return (mesh, ring);
    }

    /// <summary>
    /// From the grid's square out to the skyline: rings of coarse triangles that rise gently, the first ring
    /// sharing the square's border points so that the ground has no seam.
    /// </summary>
    static void FarRing(LowPolyMesh mesh, MapLook look, Terrain terrain, float square, RandomSource random)
    {
        const int Sides = 48;
        float[] radii = [square * 1.5f, square * 2.1f, square * 3.2f];
        var border = new Vector3[Sides];
        for (var s = 0; s < Sides; s++)
        {
            var angle = s * MathF.Tau / Sides;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var scale = square / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
            var x = dir.X * scale;
            var z = dir.Y * scale;
            border[s] = new Vector3(x, terrain.Height(x, z), z);
        }
        var inner = border;
        for (var r = 0; r < radii.Length; r++)
        {
            var outer = new Vector3[Sides];
            for (var s = 0; s < Sides; s++)
            {
                var angle = (s + (r % 2) * 0.5f) * MathF.Tau / Sides;
                var radius = radii[r] * random.Range(0.94f, 1.04f);
                outer[s] = new Vector3(MathF.Cos(angle) * radius, inner[s].Y + random.Range(1.5f, 4.5f) * (r + 1), MathF.Sin(angle) * radius);
            }
            for (var s = 0; s < Sides; s++)
            {
                var n = (s + 1) % Sides;
                var colour = Colour.Lerp(look.Bank, look.Skyline, 0.3f + 0.2f * r) * random.Range(0.9f, 1.06f);
                mesh.Ground(inner[s], inner[n], outer[s], colour);
                mesh.Ground(inner[n], outer[n], outer[s], colour * 0.96f);
            }
            inner = outer;
        }
    }

    /// <summary>
    /// Upright strips just outside the walkable rim, on "Wall Collision": a camera behind the hero at the edge rises
    /// over them instead of sinking into the banks. They are never drawn.
    /// </summary>
    public static (List<Vector3> Vertices, List<int> Indices) Walls(MapLayout layout, Terrain terrain)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var grown = layout.Walkable.Buffer(1.2, 4);
        for (var g = 0; g < grown.NumGeometries; g++)
        {
            if (grown.GetGeometryN(g) is not Polygon polygon) continue;
            var ring = polygon.ExteriorRing.Coordinates;
            for (var i = 0; i + 1 < ring.Length; i++)
            {
                var a = new Vector3((float)ring[i].X, 0f, (float)ring[i].Y);
                var b = new Vector3((float)ring[i + 1].X, 0f, (float)ring[i + 1].Y);
                var ya = terrain.Height(a.X, a.Z);
                var yb = terrain.Height(b.X, b.Z);
                var start = vertices.Count;
                vertices.AddRange([a with { Y = ya - 1f }, b with { Y = yb - 1f }, b with { Y = yb + 8f }, a with { Y = ya + 8f }]);
                indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
            }
        }
        return (vertices, indices);
    }
}
