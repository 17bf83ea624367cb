/*
 * Adds one landmark, chosen by theme, to a mesh the caller owns. Build hands over to a helper, and
 * Ember and Frost share Lake with different colours and shards. Heights are measured up from the
 * given point, which stands for ground level. The random source is the caller's too, so a changed
 * number of draws here shifts whatever the caller draws from it next.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// One big thing per kind of land that a player remembers a map by, seen from the play area over the rim: a ring of
/// standing stones, a lava lake, a frozen lake under an ice spire, a mausoleum.
/// </summary>
public static class Landmarks
{
    /// <summary>How much ground a landmark keeps clear of other props.</summary>
    public const float Radius = 6f;

    public static void Build(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random)
    {
        switch (look.Theme)
        {
            case MapTheme.Verdant: StoneCircle(mesh, look, at, random); break;
            case MapTheme.Ember: Lake(mesh, look.Path * 1.2f, look.Rock, at, random, shards: null); break;
            case MapTheme.Frost:
                Lake(mesh, Colour.Lerp(look.Path, Colour.White, 0.35f), look.GroundA, at, random, shards: look.Accent);
                // The spire is two stacked prisms: the lower narrows to 0.5 at height 6.5, where
                // the upper starts with the same radius and ends in a point at 8.7. Change one and
                // the other must follow.
                mesh.Prism(at + new Vector3(1.5f, 0f, -1f), 0.9f, 0.5f, 6.5f, 5, Colour.Lerp(look.Accent, Colour.White, 0.2f), random.Value);
                mesh.Prism(at + new Vector3(1.5f, 6.5f, -1f), 0.5f, 0f, 2.2f, 5, Colour.Lerp(look.Accent, Colour.White, 0.4f), random.Value);
                break;
            default: Mausoleum(mesh, look, at, random); break;
        }
    }

    static void StoneCircle(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random)
    {
        var stone = Colour.Lerp(look.Rock, new Colour(0.8f, 0.78f, 0.72f), 0.35f);
        for (var i = 0; i < 7; i++)
        {
            var angle = i * MathF.Tau / 7 + random.Range(-0.1f, 0.1f);
            var foot = at + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 3.6f;
            var height = random.Range(2.2f, 3.4f);
            // Box is placed by its middle, so half the height is added to stand the stone on its
            // foot. The yaw follows the stone's angle, turned from radians to degrees.
            mesh.Box(foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.9f, height, 0.55f),
                Rotation.Euler(random.Range(-5f, 5f), -angle * 180f / MathF.PI + 90f, random.Range(-6f, 6f)), stone * random.Range(0.9f, 1.05f));
        }
        // A lintel across two of them, and the altar in the middle.
        mesh.Box(at + new Vector3(3.3f, 3.3f, 1.2f), new Vector3(0.7f, 0.45f, 2.6f), Rotation.Euler(0f, 20f, 0f), stone * 0.95f);
        mesh.Box(at + new Vector3(0f, 0.35f, 0f), new Vector3(1.6f, 0.7f, 1f), Rotation.Euler(0f, random.Range(0f, 90f), 0f), stone * 0.85f);
    }

    /// <summary>
    /// Passing null for shards leaves out the ice and also its random draws.
    /// </summary>
    static void Lake(LowPolyMesh mesh, Colour surface, Colour rim, Vector3 at, RandomSource random, Colour? shards)
    {
        mesh.Disc(at + new Vector3(0f, 0.08f, 0f), 4.6f, 14, surface, random);
        for (var i = 0; i < 11; i++)
        {
            var angle = i * MathF.Tau / 11 + random.Range(-0.15f, 0.15f);
            var edge = at + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * random.Range(4.4f, 5f);
            var size = random.Range(0.5f, 1f);
            // Rock flattens its underside at 0.35 of its half-height: 0.28 × size below a middle
            // raised by 0.25 × size, so the stone sits about level with the ground.
            mesh.Rock(edge + new Vector3(0f, size * 0.25f, 0f), new Vector3(size * 1.3f, size * 0.8f, size), random, rim);
            if (shards is { } ice && random.Value < 0.5f) mesh.Prism(edge, 0.18f, 0f, random.Range(0.8f, 1.6f), 4, ice, random.Value, lean: 0.2f);
        }
    }

    static void Mausoleum(LowPolyMesh mesh, MapLook look, Vector3 at, RandomSource random)
    {
        var stone = Colour.Lerp(look.Rock, new Colour(0.62f, 0.6f, 0.66f), 0.5f);
        // Boxes centred over the middle need just this rotation, but parts set to one side must
        // have their offset turned as well, or they would leave their places on the base.
        var turn = Rotation.Euler(0f, random.Range(0f, 90f), 0f);
        mesh.Box(at + new Vector3(0f, 0.3f, 0f), new Vector3(5.4f, 0.6f, 4.4f), turn, stone * 0.85f);
        mesh.Box(at + new Vector3(0f, 1.9f, 0f), new Vector3(3.4f, 2.6f, 2.6f), turn, stone * 0.9f);
        // Pillars stand on the base at 0.6 and end at 3.4, which is 0.1 inside the slab above, so
        // no gap shows.
        foreach (var (x, z) in new[] { (-2.2f, -1.7f), (2.2f, -1.7f), (-2.2f, 1.7f), (2.2f, 1.7f) })
            mesh.Prism(at + turn * new Vector3(x, 0.6f, z), 0.3f, 0.26f, 2.8f, 6, stone, random.Value);
        mesh.Box(at + new Vector3(0f, 3.55f, 0f), new Vector3(5f, 0.5f, 4f), turn, stone * 0.95f);
        mesh.Prism(at + new Vector3(0f, 3.8f, 0f), 2.6f, 0f, 1.6f, 4, stone * 0.8f, MathF.PI / 4f);
        // The wall's face is at -1.3, so at -1.35 this accent piece is partly sunk in it and
        // partly in view.
        mesh.Prism(at + turn * new Vector3(0f, 0.6f, -1.35f), 0.35f, 0.2f, 0.9f, 5, look.Accent, random.Value);
    }
}
