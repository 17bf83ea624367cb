/*
 * Draws single props out of low-poly prisms, rocks, boxes, discs and triangles, choosing the kind
 * by the map's theme. PropScatter calls Scenery for props outside the rim and Obstacle for those
 * in the holes, and both hand on to the private shape methods, which add to the mesh they are
 * given and return nothing. No state is kept between calls: position, look and random source come
 * from the caller. That source is shared, so one draw more or fewer here changes the props that
 * follow on the map.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// The props of the four kinds of land, each drawn into a mesh at a spot on the ground: trees, rocks, crystals,
/// ruins, lava pools, spikes, tombstones. Tall props stand back from the walkable edge; the props that fill the
/// holes in the walkable ground are clusters about as wide as the hole.
/// </summary>
public static class Props
{
    /// <summary>A prop that frames the play area from outside it; <paramref name="tall"/> asks for a tree-sized one.</summary>
    public static void Scenery(LowPolyMesh mesh, MapLook look, Vector3 at, bool tall, RandomSource random)
    {
        // Each further test draws a fresh value, so its limit is a share of what the earlier tests
        // let through, not of the whole. Changing one limit shifts the odds of the kinds below it.
        switch (look.Theme)
        {
            // Of the tall props 62% are pines, 0.38 × 0.8 or about 30% round trees, and the
            // remaining 8% or so columns.
            case MapTheme.Verdant:
                if (!tall) Boulder(mesh, look, at, random);
                else if (random.Value < 0.62f) Pine(mesh, look.Foliage, new Colour(0.42f, 0.29f, 0.2f), at, random, snow: null);
                else if (random.Value < 0.8f) RoundTree(mesh, look, at, random);
                else Column(mesh, look, at, random);
                break;
            // Tall props come out as 30% pools, 0.7 × 0.55 or about 39% spikes, 19% boulders and
            // 13% dead trees. Pools and boulders stay low even when a tall prop is asked for,
            // which is why PropScatter measures the finished mesh before it makes an occluder of
            // it.
            case MapTheme.Ember:
                if (!tall) Boulder(mesh, look, at, random);
                else if (random.Value < 0.3f) LavaPool(mesh, look, at, random);
                else if (random.Value < 0.55f) Spikes(mesh, look.Rock, look.Path, at, random);
                else if (random.Value < 0.6f) Boulder(mesh, look, at, random);
                else DeadTree(mesh, look.Rock * 0.8f, at, random);
                break;
            case MapTheme.Frost:
                if (!tall) Boulder(mesh, look, at, random);
                else if (random.Value < 0.6f) Pine(mesh, look.Foliage, new Colour(0.36f, 0.3f, 0.28f), at, random, snow: look.GroundA);
                else Crystals(mesh, look.Accent, at, random, 1f);
                break;
            // Takes Gloom and any value without a case above: 50% dead trees, 37.5% columns and
            // 12.5% crystals among the tall props.
            default:
                if (!tall) Tombstone(mesh, look, at, random);
                else if (random.Value < 0.5f) DeadTree(mesh, new Colour(0.28f, 0.24f, 0.26f), at, random);
                else if (random.Value < 0.75f) Column(mesh, look, at, random);
                else Crystals(mesh, look.Accent, at, random, 1f);
                break;
        }
    }

    /// <summary>What stands in a hole of the walkable ground of <paramref name="radius"/>.</summary>
    public static void Obstacle(LowPolyMesh mesh, MapLook look, Vector3 at, float radius, RandomSource random)
    {
        // The main piece is sized by the hole's radius, while the pine, spikes and tombstone added
        // to it keep their own sizes whatever the hole.
        switch (look.Theme)
        {
            case MapTheme.Verdant:
                mesh.Rock(at + new Vector3(0f, radius * 0.35f, 0f), new Vector3(radius, radius * 0.9f, radius * 0.95f), random, look.Rock);
                Pine(mesh, look.Foliage, new Colour(0.42f, 0.29f, 0.2f), at + new Vector3(radius * 0.4f, 0f, -radius * 0.3f), random, snow: null);
                break;
            case MapTheme.Ember:
                mesh.Rock(at + new Vector3(0f, radius * 0.3f, 0f), new Vector3(radius, radius * 0.7f, radius), random, look.Rock);
                Spikes(mesh, look.Rock, look.Path, at, random);
                break;
            case MapTheme.Frost:
                mesh.Rock(at + new Vector3(0f, radius * 0.3f, 0f), new Vector3(radius, radius * 0.7f, radius), random, look.Rock * 1.1f);
                // The radius goes in as the spread: at 2 m the crystals stand up to 1.2 m from the
                // centre along each axis and are 1.6 times as tall.
                Crystals(mesh, look.Accent, at, random, radius);
                break;
            default:
                // The column's base plate is 2.6 column radii wide, so 2.6 × 0.55 = 1.43 times the
                // hole's radius: 2.86 m for a radius of 2 m.
                Column(mesh, look, at, random, radius * 0.55f);
                Tombstone(mesh, look, at + new Vector3(radius * 0.7f, 0f, radius * 0.4f), random);
                break;
        }
    }

    /// <summary>
    /// A trunk under three overlapping cones; a null snow colour leaves out the white caps and
    /// their random draws.
    /// </summary>
    static void Pine(LowPolyMesh mesh, Colour leaves, Colour bark, Vector3 at, RandomSource random, Colour? snow)
    {
        var height = random.Range(3.2f, 5.4f);
        mesh.Prism(at, 0.24f, 0.16f, height * 0.3f, 5, bark);
        var tint = leaves * random.Range(0.85f, 1.12f);
        var y = height * 0.22f;
        var radius = height * 0.34f;
        // Tiers start at 0.22, 0.44 and 0.66 of the height and are 0.42 of it tall, so each
        // overlaps the next and the tip ends at 1.08: a height of 5 m gives a 5.4 m tree.
        for (var tier = 0; tier < 3; tier++)
        {
            var colour = tint * (0.9f + tier * 0.08f);
            mesh.Prism(at + new Vector3(0f, y, 0f), radius, 0f, height * 0.42f, 7, colour, random.Value);
            // The cap ends at the tier's own tip, since 0.25 + 0.17 = 0.42. At its foot the green
            // cone has narrowed to about 0.405 of its radius, so 0.42 keeps the snow just outside
            // it.
            if (snow is { } white) mesh.Prism(at + new Vector3(0f, y + height * 0.25f, 0f), radius * 0.42f, 0f, height * 0.17f, 7, white, random.Value);
            y += height * 0.22f;
            radius *= 0.72f;
        }
    }

    static void RoundTree(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random)
    {
        var height = random.Range(2.6f, 3.8f);
        mesh.Prism(at, 0.28f, 0.2f, height * 0.55f, 6, new Colour(0.46f, 0.32f, 0.22f));
        var crown = look.Foliage * random.Range(1.05f, 1.3f);
        // Crown sizes are written for a tree 3 m high and scale with the height, while the trunk's
        // thickness stays fixed.
        mesh.Rock(at + new Vector3(0f, height * 0.75f, 0f), new Vector3(1.5f, 1.2f, 1.5f) * (height / 3f), random, crown, flatten: -0.7f);
        mesh.Rock(at + new Vector3(0.6f, height * 0.55f, 0.3f), new Vector3(0.9f, 0.8f, 0.9f) * (height / 3f), random, crown * 0.9f, flatten: -0.7f);
    }

    static void Boulder(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random)
    {
        var size = random.Range(0.45f, 1.1f);
        // The centre lies at 0.3 of the rock's upright size, low enough for its underside to sink
        // into the ground and leave no gap on a slope.
        mesh.Rock(at + new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 1.3f, size, size * 1.1f), random, look.Rock);
        if (random.Value < 0.5f)
            mesh.Rock(at + new Vector3(size * 1.2f, size * 0.15f, size * 0.4f), new Vector3(size * 0.6f, size * 0.5f, size * 0.6f), random, look.Rock * 0.92f);
    }

    /// <summary>
    /// The radius widens the plate, shaft and fallen block, but not the shaft's height, which is
    /// drawn apart from it.
    /// </summary>
    static void Column(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random, float radius = 0.38f)
    {
        var stone = Colour.Lerp(look.Rock, new Colour(0.78f, 0.74f, 0.68f), 0.5f);
        var height = random.Range(1.2f, 3.4f);
        mesh.Box(at + new Vector3(0f, 0.15f, 0f), new Vector3(radius * 2.6f, 0.3f, radius * 2.6f), Rotation.Euler(0f, random.Range(0f, 90f), 0f), stone * 0.85f);
        // The shaft starts at 0.3 m, the top of the plate.
        mesh.Prism(at + new Vector3(0f, 0.3f, 0f), radius, radius * 0.88f, height, 6, stone, random.Value);
        if (random.Value < 0.5f)
            mesh.Box(at + new Vector3(radius * 2.2f, 0.22f, 0.3f), new Vector3(radius * 2.2f, 0.44f, radius * 1.6f), Rotation.Euler(0f, random.Range(0f, 90f), 6f), stone * 0.9f);
    }

    static void LavaPool(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random)
    {
        var radius = random.Range(0.8f, 1.6f);
        // PropScatter sets props 0.05 m below the ground, so a lift of 0.06 m leaves the disc just
        // above it at the centre; less would bury it.
        mesh.Disc(at + new Vector3(0f, 0.06f, 0f), radius, 9, look.Path * 1.15f, random);
        for (var i = 0; i < 5; i++)
        {
            // Rocks are a fifth of a turn apart, about 1.26 radians, and the random shift stays
            // within 1, so they keep their order round the rim.
            var angle = i * MathF.Tau / 5 + random.Value;
            var rim = at + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius * 1.05f;
            mesh.Rock(rim + new Vector3(0f, 0.12f, 0f), new Vector3(0.4f, 0.3f, 0.4f), random, look.Rock);
        }
    }

    static void Spikes(LowPolyMesh mesh, Colour rock, Colour glow, Vector3 at, RandomSource random)
    {
        var count = random.Range(3, 6);
        for (var i = 0; i < count; i++)
        {
            var offset = new Vector3(random.Range(-0.9f, 0.9f), 0f, random.Range(-0.9f, 0.9f));
            var height = random.Range(1.4f, 3.8f);
            var lean = random.Range(-0.35f, 0.35f);
            mesh.Prism(at + offset, random.Range(0.25f, 0.45f), 0f, height, 4, rock * random.Range(0.8f, 1f), random.Value, lean: lean);
            // The glow starts on the leaning spike's axis at 0.55 of its height, hence the same
            // share of the lean: for a lean of 0.2, 0.11 along x and 0.054 along z. Change the
            // shares together, or the glow comes away from the spike.
            mesh.Prism(at + offset + new Vector3(lean * 0.55f, height * 0.55f, lean * 0.27f), 0.07f, 0f, height * 0.35f, 3, glow, random.Value);
        }
    }

    static void DeadTree(LowPolyMesh mesh, Colour bark, Vector3 at, RandomSource random)
    {
        var height = random.Range(2.4f, 3.8f);
        mesh.Prism(at, 0.26f, 0.1f, height, 5, bark, random.Value);
        for (var i = 0; i < 3; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var y = height * random.Range(0.45f, 0.8f);
            var reach = random.Range(0.7f, 1.2f);
            var from = at + new Vector3(0f, y, 0f);
            var to = from + new Vector3(MathF.Cos(angle) * reach, reach * 0.6f, MathF.Sin(angle) * reach);
            // Level and at right angles to the branch's direction, this gives the branch a root
            // 0.16 m wide, from which both triangles narrow to the same point.
            var side = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) * 0.08f;
            mesh.Around(from);
            mesh.Triangle(from + side, from - side, to, bark * 0.9f);
            mesh.Triangle(from + new Vector3(0f, 0.12f, 0f), from - side, to, bark * 0.8f);
        }
    }

    static void Crystals(LowPolyMesh mesh, Colour glow, Vector3 at, RandomSource random, float spread)
    {
        for (var i = 0; i < 5; i++)
        {
            var offset = new Vector3(random.Range(-0.6f, 0.6f), 0f, random.Range(-0.6f, 0.6f)) * spread;
            // A spread up to 1.25 leaves the height as drawn; beyond that, crystals grow with it.
            var height = random.Range(0.9f, 2.4f) * MathF.Max(1f, spread * 0.8f);
            var colour = Colour.Lerp(glow, Colour.White, random.Range(0f, 0.35f));
            var lean = random.Range(-0.3f, 0.3f);
            mesh.Prism(at + offset, 0.22f, 0.15f, height * 0.75f, 5, colour * 0.85f, random.Value, colour * 1.1f, lean);
            // The tip sits on the shaft's top, moved by the lean along x and half of it along z,
            // and starts at the shaft's top radius of 0.15. Altering the shaft without this line
            // parts the two.
            mesh.Prism(at + offset + new Vector3(lean, height * 0.75f, lean * 0.5f), 0.15f, 0f, height * 0.3f, 5, colour, random.Value);
        }
    }

    static void Tombstone(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random)
    {
        var stone = Colour.Lerp(look.Rock, new Colour(0.6f, 0.6f, 0.62f), 0.4f);
        var tilt = Rotation.Euler(random.Range(-8f, 8f), random.Range(0f, 360f), random.Range(-10f, 10f));
        var height = random.Range(0.7f, 1.2f);
        mesh.Box(at + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.6f, height, 0.22f), tilt, stone);
        // The cap's foot is turned by the slab's tilt so that it follows the lean; at 10 degrees a
        // 1 m stone carries it about 0.17 m sideways.
        mesh.Prism(at + tilt * new Vector3(0f, height, 0f), 0.3f, 0f, 0.25f, 4, stone * 0.9f, MathF.PI / 4f);
    }
}
