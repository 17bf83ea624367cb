using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Sets props about a map: thick just outside the walkable rim, so that the play area is framed from every side,
/// thinning out over the banks; and one cluster in each hole of the walkable ground. Props go into one mesh per square
/// of <see cref="MapTiles.Size"/> on the ground, so that the renderer and the sun's shadows leave out what is out of view.
/// </summary>
public static class PropScatter
{
    /// <summary>A tall prop at the rim: its mesh, and where it stands (the foot of its capsule).</summary>
    public sealed record Occluder(Mesh Mesh, Vector3 Foot);

    /// <summary>Tall props nearer the rim than this become occluders.</summary>
    public const float OccluderReach = 7f;

    /// <summary>Props farther out than this cast no shadow: the shadow map's reach ends about there.</summary>
    public const float ShadowReach = 12f;

    /// <summary>Nothing stands farther out than this; the banks and the skyline carry the view beyond.</summary>
    public const float Reach = 30f;

    /// <summary>
    /// Where landmarks stand: one on a map with a single clearing, three on larger ones, each just past the rim
    /// outward from a clearing, the first facing the hero start's clearing.
    /// </summary>
    static List<Vector2> LandmarkSpots(MapLayout layout, RandomSource random)
    {
        var spots = new List<Vector2>();
        var wanted = layout.Clearings.Count > 2 ? 3 : 1;
        for (var attempt = 0; attempt < 60 && spots.Count < wanted; attempt++)
        {
            var clearing = layout.Clearings[spots.Count % layout.Clearings.Count];
            var angle = random.Range(0f, MathF.Tau);
            var at = clearing.Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (clearing.Radius + Landmarks.Radius + 2f);
            var outside = -layout.EdgeDistance(at);
            if (outside < Landmarks.Radius + 1f || outside > Landmarks.Radius + 6f) continue;
            if (spots.Any(s => Vector2.Distance(s, at) < 3f * Landmarks.Radius)) continue;
            spots.Add(at);
        }
        return spots;
    }

    /// <summary>The near props' squares (which cast shadows), the far props' (which do not) and the occluders.</summary>
    public static (IReadOnlyList<Mesh> Near, IReadOnlyList<Mesh> Far, IReadOnlyList<Occluder> Occluders) Build(MapLayout layout, MapLook look, Terrain terrain)
    {
        var occluders = new List<Occluder>();
        var random = new RandomSource(layout.Seed + 5);
        var near = new LowPolyMesh();
        var far = new LowPolyMesh();
        LowPolyMesh PropsOf(float outside) => outside < ShadowReach ? near : far;

        // Landmarks first, a little way past the rim where the play area sees them, then props round them.
        var landmarks = LandmarkSpots(layout, random);
        foreach (var spot in landmarks)
        {
            var at = new Vector3(spot.X, terrain.Height(spot.X, spot.Y) - 0.05f, spot.Y);
            Landmarks.Build(PropsOf(0f), look, at, random);
        }

        const float Spacing = 2.8f;
        var reach = GroundBuilder.NearRadius(layout) - 2f;
        for (var x = -reach; x <= reach; x += Spacing)
            for (var z = -reach; z <= reach; z += Spacing)
            {
                var px = x + random.Range(-0.45f, 0.45f) * Spacing;
                var pz = z + random.Range(-0.45f, 0.45f) * Spacing;
                var outside = -layout.EdgeDistance(new Vector2(px, pz));
                if (outside < 0.8f || outside > Reach) continue;
                if (landmarks.Any(l => Vector2.Distance(l, new Vector2(px, pz)) < Landmarks.Radius + 1f)) continue;
                var tall = outside > 2.6f;
                var chance = outside < 2.6f ? 0.3f : outside < ShadowReach ? 0.6f : outside < 22f ? 0.26f : 0.08f;
                if (random.Value > chance) continue;
                var at = new Vector3(px, terrain.Height(px, pz, -outside) - 0.05f, pz);
                if (tall && outside < OccluderReach)
                {
                    var own = new LowPolyMesh();
                    Props.Scenery(own, look, at, tall, random);
                    var mesh = own.Build($"{layout.Name}_Occluder_{occluders.Count}");
                    // Only what stands tall can hide a hero; the capsule stands in the middle of what was drawn.
                    if (mesh.BoundsMax.Y - at.Y > 2f)
                    {
                        var middle = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
                        occluders.Add(new Occluder(mesh, new Vector3(middle.X, at.Y, middle.Z)));
                        continue;
                    }
                    PropsOf(outside).Append(own);
                    continue;
                }
                Props.Scenery(PropsOf(outside), look, at, tall, random);
            }
        foreach (var obstacle in layout.Obstacles)
        {
            var at = new Vector3(obstacle.Centre.X, terrain.Height(obstacle.Centre.X, obstacle.Centre.Y) - 0.05f, obstacle.Centre.Y);
            Props.Obstacle(PropsOf(0f), look, at, obstacle.Radius, random);
        }
        return ([.. near.Tiles(MapTiles.Size).Select((s, i) => s.Build($"{layout.Name}_Props_{i}"))],
            [.. far.Tiles(MapTiles.Size).Select((s, i) => s.Build($"{layout.Name}_PropsFar_{i}"))], occluders);
    }
}
