/*
 * Walks the outline of the walkable ground, grown outwards by a fixed distance, and sets one
 * large, simple shape at each uneven step along it. Build gets the outlines from Rings and hands
 * each spot to Silhouette, which picks the shape by theme. The three share one mesh and one random
 * source, seeded from the layout, so the same layout and look give the same skyline.
 */
using NetTopologySuite.Geometries;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Distant silhouettes all round a map, following the shape of its walkable ground at a fog-softened distance, so that
/// whichever way the camera faces it sees the land go on: hills and giant trees, volcanoes, ice peaks, ruined spires.
/// </summary>
public static class Skyline
{
    /// <summary>How far outside the walkable rim the silhouettes stand.</summary>
    public const float Distance = 40f;

    public static LowPolyMesh Build(MapLayout layout, MapLook look)
    {
        // An offset of its own keeps this sequence apart from that of PropScatter, so a change to
        // the props does not move the skyline.
        var random = new RandomSource(layout.Seed + 23);
        var mesh = new LowPolyMesh();
        foreach (var ring in Rings(layout.Walkable.Buffer(Distance, 3)))
        {
            var length = ring.EndIndex;
            var step = 11f;
            // Steps run from 8.8 to 13.75 m, so a 500 m ring gets 37 to 57 shapes. Stopping short
            // of the end matters because the ring closes on its start.
            for (var along = 0.0; along < length; along += step * random.Range(0.8f, 1.25f))
            {
                var coordinate = ring.ExtractPoint(along);
                var point = new Vector2((float)coordinate.X, (float)coordinate.Y);
                // Outward means away from the world's origin, not square to the ring, so this
                // relies on the map lying round the origin.
                var outward = new Vector2(point.X, point.Y).Normalized;
                // The geometry's Y is the world's z. Feet at -3 sink the base, so a 20 m shape
                // tops out at 17.
                var at = new Vector3(point.X + outward.X * random.Range(0f, 14f), -3f, point.Y + outward.Y * random.Range(0f, 14f));
                Silhouette(mesh, look, at, random);
            }
        }
        return mesh;
    }

    /// <summary>
    /// Growing the area can leave one polygon or several, and both come through this loop. Outer
    /// rings alone are used, so a hole that survives the growth gets no shapes.
    /// </summary>
    static IEnumerable<NetTopologySuite.LinearReferencing.LengthIndexedLine> Rings(Geometry grown)
    {
        for (var g = 0; g < grown.NumGeometries; g++)
            if (grown.GetGeometryN(g) is Polygon polygon)
                yield return new NetTopologySuite.LinearReferencing.LengthIndexedLine(polygon.ExteriorRing);
    }

    static void Silhouette(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random)
    {
        var tone = look.Skyline * random.Range(0.88f, 1.08f);
        switch (look.Theme)
        {
            // The tree's cones start at 6, 12 and 18 m and are 9 m tall, so they overlap by 3 m
            // and end at 27.
            case MapTheme.Verdant:
                if (random.Value < 0.6f)
                    mesh.Prism(at, random.Range(10f, 16f), random.Range(2f, 5f), random.Range(9f, 15f), 7, tone, random.Value);
                else
                    for (var tier = 0; tier < 3; tier++)
                        mesh.Prism(at + new Vector3(0f, 6f + tier * 6f, 0f), 6f - tier * 1.6f, 0f, 9f, 6, tone * (0.92f + tier * 0.05f), random.Value);
                if (random.Value < 0.7f) mesh.Prism(at, 0.9f, 0.7f, 8f, 5, tone * 0.8f);
                break;
            case MapTheme.Ember:
                var height = random.Range(16f, 28f);
                var top = random.Range(2.5f, 4f);
                mesh.Prism(at, random.Range(12f, 17f), top, height, 8, tone, random.Value, look.Path * 0.9f);
                if (random.Value < 0.5f) mesh.Prism(at + new Vector3(0f, height, 0f), top * 0.8f, 0f, 3f, 6, look.Path, random.Value);
                break;
            case MapTheme.Frost:
                var peak = random.Range(20f, 34f);
                var radius = random.Range(9f, 14f);
                // Rock and snow cap meet at 0.62 of the peak with the same radius: a 30 m peak of
                // radius 10 changes at 18.6 m, where it is 3.6 m in radius.
                mesh.Prism(at, radius, radius * 0.36f, peak * 0.62f, 5, tone, random.Value);
                mesh.Prism(at + new Vector3(0f, peak * 0.62f, 0f), radius * 0.36f, 0f, peak * 0.38f, 5, Colour.Lerp(look.GroundA, tone, 0.2f), random.Value);
                break;
            default:
                if (random.Value < 0.55f)
                {
                    var tower = random.Range(14f, 26f);
                    var width = random.Range(1.6f, 2.8f);
                    mesh.Prism(at, width, width * 0.85f, tower, 6, tone, random.Value);
                    // The roof's foot, 1.3 widths against the tower's 0.85 at the top, overhangs
                    // the wall.
                    mesh.Prism(at + new Vector3(0f, tower, 0f), width * 1.3f, 0f, width * 3f, 6, tone * 0.85f, random.Value);
                }
                else
                {
                    mesh.Prism(at, random.Range(7f, 11f), random.Range(1f, 3f), random.Range(10f, 18f), 5, tone * 0.9f, random.Value, lean: random.Range(-3f, 3f));
                }
                break;
        }
    }
}
