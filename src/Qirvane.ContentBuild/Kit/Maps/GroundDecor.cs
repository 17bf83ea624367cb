/*
 * Builds one mesh of ground detail in a fixed order of passes run by Build: flat slabs, court
 * rings and cracks where the look or layout calls for them, then small props scattered on a
 * jittered grid. The helpers append triangles to that shared mesh and take heights from Terrain,
 * lifting flat pieces a few hundredths so that they show above the ground. One RandomSource runs
 * through the passes, so a draw added, removed or reordered changes the decor that comes after it.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Small things on the walkable ground that give it texture at the game camera's distance, and cast no shadow:
/// grass tufts and flowers, glowing cracks and cinders, ice shards and drifts, flagstone slabs and bones.
/// </summary>
public static class GroundDecor
{
    public static LowPolyMesh Build(MapLayout layout, MapLook look, Terrain terrain)
    {
        // Starting at Seed + 17 keeps this sequence apart from the ground grid's, which starts at
        // Seed + 11.
        var random = new RandomSource(layout.Seed + 17);
        var mesh = new LowPolyMesh();
        // The walkable shape is flat, and its Y is the map's z, so MinY and MaxY bound z below.
        var envelope = layout.Walkable.EnvelopeInternal;
        if (look.Theme == MapTheme.Gloom) Flagstones(mesh, layout, look, terrain, random);
        if (layout.Opponent is { } opponent) CourtMarks(mesh, layout.HeroStart, opponent, look, terrain);
        // An Ember map with corruption runs both crack passes; the second carries on the same
        // random sequence, so its cracks take other paths.
        if (look.Theme == MapTheme.Ember) Cracks(mesh, layout, terrain, look.Path, random);
        // The corrupted night creeps over every land in glowing veins.
        if (look.Corruption > 0f) Cracks(mesh, layout, terrain, look.Accent, random);
        const float Spacing = 1.7f;
        for (var x = (float)envelope.MinX; x < envelope.MaxX; x += Spacing)
            for (var z = (float)envelope.MinY; z < envelope.MaxY; z += Spacing)
            {
                // Half a spacing of jitter either way lets a prop land anywhere in the 1.7-unit
                // square about its grid point, which breaks up the rows.
                var px = x + random.Range(-0.5f, 0.5f) * Spacing;
                var pz = z + random.Range(-0.5f, 0.5f) * Spacing;
                var edge = layout.EdgeDistance(new Vector2(px, pz));
                // Points off the walkable ground or within 0.4 of its edge stop here without using
                // a second draw; about 42 in 100 of the rest go on.
                if (edge < 0.4f || random.Value > 0.42f) continue;
                var at = new Vector3(px, terrain.Height(px, pz, edge), pz);
                switch (look.Theme)
                {
                    case MapTheme.Verdant:
                        if (random.Value < 0.78f) Tuft(mesh, at, Colour.Lerp(look.GroundA, look.Foliage, 0.35f), random);
                        else Flower(mesh, at, random.Value < 0.5f ? look.Accent : new Colour(0.92f, 0.5f, 0.62f), random);
                        break;
                    case MapTheme.Ember:
                        // The second test draws a new number, so the shares multiply: 35% rock
                        // pebbles, 0.65 × 0.3 = 19.5% small path-coloured ones, and the rest stay
                        // bare.
                        if (random.Value < 0.35f) Pebble(mesh, at, look.Rock * 0.8f, random);
                        else if (random.Value < 0.3f) Pebble(mesh, at, look.Path * 1.1f, random, 0.08f);
                        break;
                    case MapTheme.Frost:
                        if (random.Value < 0.3f) Shard(mesh, at, look.Accent, random);
                        else if (random.Value < 0.5f) Drift(mesh, at, look.GroundA * 1.05f, random);
                        break;
                    // Gloom lands here, as would a theme without a case: 25% pale pebbles, 0.75 ×
                    // 0.45 or about 34% tufts, the rest bare.
                    default:
                        if (random.Value < 0.25f) Pebble(mesh, at, new Colour(0.85f, 0.82f, 0.74f), random, 0.1f);
                        else if (random.Value < 0.45f) Tuft(mesh, at, look.Path, random);
                        break;
                }
            }
        return mesh;
    }

    /// <summary>
    /// The lean is at right angles to a blade's base line, so the blade tips over its flat side
    /// rather than along its edge.
    /// </summary>
    static void Tuft(LowPolyMesh mesh, Vector3 at, Colour colour, RandomSource random)
    {
        // Blades light as the ground does, so that they read as grass rather than as dark specks.
        for (var i = 0; i < 3; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.1f;
            var lean = new Vector3(MathF.Sin(angle) * 0.12f, 0f, -MathF.Cos(angle) * 0.12f);
            mesh.Lit(at + side, at - side, at + lean + new Vector3(0f, random.Range(0.28f, 0.5f), 0f), colour * random.Range(0.95f, 1.15f));
        }
    }

    static void Flower(LowPolyMesh mesh, Vector3 at, Colour petals, RandomSource random)
    {
        Tuft(mesh, at, new Colour(0.3f, 0.55f, 0.25f), random);
        var head = at + new Vector3(0f, random.Range(0.3f, 0.42f), 0f);
        // Petals start every 90 degrees but span 45, which leaves gaps as wide as the petals.
        for (var i = 0; i < 4; i++)
        {
            var a0 = i * MathF.Tau / 4;
            var a1 = a0 + MathF.Tau / 8;
            mesh.Lit(head, head + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * 0.2f, head + new Vector3(MathF.Cos(a1), 0.03f, MathF.Sin(a1)) * 0.2f, petals);
        }
    }

    /// <summary>A four-sided lump: enough to catch the light at this size, at a handful of triangles.</summary>
    static void Pebble(LowPolyMesh mesh, Vector3 at, Colour colour, RandomSource random, float size = 0.16f) =>
        mesh.Prism(at, size * random.Range(0.8f, 1.4f), 0f, size * random.Range(0.6f, 1.1f), 4, colour, random.Value);

    /// <summary>
    /// A top radius of 0 makes Prism close in a point, so a shard costs four triangles and has no
    /// cap.
    /// </summary>
    static void Shard(LowPolyMesh mesh, Vector3 at, Colour colour, RandomSource random) =>
        mesh.Prism(at, 0.09f, 0f, random.Range(0.25f, 0.6f), 4, Colour.Lerp(colour, Colour.White, 0.3f), random.Value, lean: random.Range(-0.12f, 0.12f));

    static void Drift(LowPolyMesh mesh, Vector3 at, Colour colour, RandomSource random)
    {
        var s = random.Range(0.4f, 0.8f);
        // With flatten at 0 nothing reaches below the centre, so the drift rests on the ground as
        // a low mound: s = 0.5 gives a height of about 0.11.
        mesh.Rock(at, new Vector3(s * 1.6f, s * 0.22f, s), random, colour, flatten: 0f);
    }

    /// <summary>Slabs laid in rows with joints between them, some cracked away: a floor that reads as built.</summary>
    static void Flagstones(LowPolyMesh mesh, MapLayout layout, MapLook look, Terrain terrain, RandomSource random)
    {
        const float Size = 2.4f;
        var envelope = layout.Walkable.EnvelopeInternal;
        // Rounding down to a multiple of Size ties the rows to the map's origin, not to the
        // envelope: a MinX of -31 starts at -31.2.
        for (var x = MathF.Floor((float)envelope.MinX / Size) * Size; x < envelope.MaxX; x += Size)
            for (var z = MathF.Floor((float)envelope.MinY / Size) * Size; z < envelope.MaxY; z += Size)
            {
                var centre = new Vector2(x + Size / 2, z + Size / 2);
                // The limit of 1.8 exceeds the 1.49 from a slab's centre to its corner, so slabs
                // stay inside the walkable edge.
                if (layout.EdgeDistance(centre) < Size * 0.75f || random.Value < 0.12f) continue;
                // A half-width of 1.056 in a 2.4 square leaves joints of about 0.29 between slabs.
                var half = Size * 0.44f;
                var y = terrain.Height(centre.X, centre.Y, 1f) + 0.03f;
                var tone = Colour.Lerp(look.GroundA, look.GroundB, random.Value) * 1.12f;
                // Some slabs are mossed over, some sunk or heaved a little: old stone, not a chessboard.
                if (random.Value < 0.22f) tone = Colour.Lerp(tone, look.Path, 0.45f);
                var tilt = random.Value < 0.25f ? random.Range(-0.12f, 0.12f) : 0f;
                // Each call draws a fresh height, so the corners are worked out once and shared;
                // calling P again for the second triangle would split the slab along its diagonal.
                Vector3 P(float dx, float dz) => new(centre.X + dx * half, y + dx * tilt + random.Range(-0.02f, 0.02f), centre.Y + dz * half);
                var a = P(-1, -1);
                var b = P(1, -1);
                var c = P(1, 1);
                var d = P(-1, 1);
                mesh.Ground(a, b, c, tone);
                mesh.Ground(a, c, d, tone * 0.96f);
            }
    }

    /// <summary>A duel court's marks: a ring where each fighter starts and a ring about the middle, inlaid in the ground.</summary>
    static void CourtMarks(LowPolyMesh mesh, Vector2 hero, Vector2 opponent, MapLook look, Terrain terrain)
    {
        var inlay = Colour.Lerp(look.Accent, Colour.White, 0.25f);
        // Width counts to either side of the radius, so these bands run from 1.46 to 1.74.
        Ring(mesh, terrain, hero, 1.6f, 0.14f, inlay);
        Ring(mesh, terrain, opponent, 1.6f, 0.14f, inlay);
        Ring(mesh, terrain, (hero + opponent) * 0.5f, 3.4f, 0.2f, inlay);
        Ring(mesh, terrain, (hero + opponent) * 0.5f, 0.5f, 0.25f, inlay);
    }

    /// <summary>
    /// Vertices take their own terrain height, so the band follows uneven ground. Width must stay
    /// below radius, or the inner edge passes through the centre.
    /// </summary>
    static void Ring(LowPolyMesh mesh, Terrain terrain, Vector2 centre, float radius, float width, Colour colour)
    {
        const int Sides = 40;
        Vector3 At(float angle, float r)
        {
            var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            return new Vector3(p.X, terrain.Height(p.X, p.Y, 1f) + 0.03f, p.Y);
        }
        for (var i = 0; i < Sides; i++)
        {
            var a0 = i * MathF.Tau / Sides;
            var a1 = (i + 1) * MathF.Tau / Sides;
            mesh.Ground(At(a0, radius - width), At(a0, radius + width), At(a1, radius + width), colour);
            mesh.Ground(At(a0, radius - width), At(a1, radius + width), At(a1, radius - width), colour);
        }
    }

    /// <summary>Glowing cracks that wander across the basalt: thin ribbons just above the ground.</summary>
    static void Cracks(LowPolyMesh mesh, MapLayout layout, Terrain terrain, Colour glow, RandomSource random)
    {
        foreach (var clearing in layout.Clearings)
            for (var n = 0; n < 5; n++)
            {
                var angle = random.Range(0f, MathF.Tau);
                // The distance is drawn evenly, not by area, so cracks start more thickly towards
                // the middle of a clearing.
                var at = clearing.Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(0f, clearing.Radius * 0.7f);
                var heading = random.Range(0f, MathF.Tau);
                var width = random.Range(0.08f, 0.16f);
                for (var step = 0; step < 14; step++)
                {
                    heading += random.Range(-0.7f, 0.7f);
                    var next = at + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * random.Range(0.5f, 0.9f);
                    // The crack ends at the first step that would come within 0.3 of the edge, so
                    // it may have fewer than 14 segments, or none.
                    if (layout.EdgeDistance(next) < 0.3f) break;
                    var side = new Vector2(-MathF.Sin(heading), MathF.Cos(heading)) * width;
                    // A lift of 0.025 keeps cracks just under the court rings, which lie at 0.03.
                    Vector3 G(Vector2 p) => new(p.X, terrain.Height(p.X, p.Y, 1f) + 0.025f, p.Y);
                    mesh.Ground(G(at + side), G(at - side), G(next), glow * 1.25f);
                    mesh.Ground(G(at + side), G(next), G(next + side * 0.6f), glow * 1.1f);
                    at = next;
                    // The taper adds up: a fourteenth segment starts at 0.93 to the 13th power,
                    // about 39% of the first width.
                    width *= 0.93f;
                }
            }
    }
}
