using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Sets props about a map: thick just outside the walkable rim, so that the play area is framed from every side,
/// thinning out over the banks; and one cluster in each hole of the walkable ground. Props go into one mesh per
/// eighth of the compass, so that the renderer can leave out what is behind the camera.
/// </summary>
public static class PropScatter
{
    public const int Sectors = 8;

    /// <summary>A tall prop at the rim: its mesh, and where it stands (the foot of its capsule).</summary>
    public sealed record Occluder(Mesh Mesh, Vector3 Foot);

    /// <summary>Tall props nearer the rim than this become occluders.</summary>
    public const float OccluderReach = 7f;

    public static (IReadOnlyList<Mesh> Sectors, IReadOnlyList<Occluder> Occluders) Build(MapLayout layout, MapLook look, Terrain terrain)
    {
        var occluders = new List<Occluder>();
        var random = new RandomSource(layout.Seed + 5);
        var sectors = new LowPolyMesh[Sectors];
        for (var i = 0; i < Sectors; i++) sectors[i] = new LowPolyMesh();
        LowPolyMesh SectorOf(Vector3 at)
        {
            var angle = MathF.Atan2(at.Z, at.X);
            return sectors[(int)((angle + MathF.PI) / MathF.Tau * Sectors) % Sectors];
        }

        const float Spacing = 2.8f;
        var reach = GroundBuilder.NearRadius(layout) - 2f;
        for (var x = -reach; x <= reach; x += Spacing)
            for (var z = -reach; z <= reach; z += Spacing)
            {
                var px = x + random.Range(-0.45f, 0.45f) * Spacing;
                var pz = z + random.Range(-0.45f, 0.45f) * Spacing;
                var outside = -layout.EdgeDistance(new Vector2(px, pz));
                if (outside < 0.8f) continue;
                var tall = outside > 2.6f;
                var chance = outside < 2.6f ? 0.3f : outside < 12f ? 0.62f : outside < 22f ? 0.3f : 0.1f;
                if (random.Value > chance) continue;
                var at = new Vector3(px, terrain.Height(px, pz, -outside) - 0.05f, pz);
                if (tall && outside < OccluderReach)
                {
                    var own = new LowPolyMesh();
                    Props.Scenery(own, look, at, tall, random);
                    occluders.Add(new Occluder(own.Build($"{layout.Name}_Occluder_{occluders.Count}"), at));
                    continue;
                }
                Props.Scenery(SectorOf(at), look, at, tall, random);
            }
        foreach (var obstacle in layout.Obstacles)
        {
            var at = new Vector3(obstacle.Centre.X, terrain.Height(obstacle.Centre.X, obstacle.Centre.Y) - 0.05f, obstacle.Centre.Y);
            Props.Obstacle(SectorOf(at), look, at, obstacle.Radius, random);
        }
        return ([.. sectors.Select((s, i) => s.Build($"{layout.Name}_Props_{i}"))], occluders);
    }
}
