/*
 * Sets up one lit scene in a given world and returns the few objects a caller may move or read.
 * Build writes the global RenderSettings, places sun and camera, then has each mesh method fill a
 * fresh LowPolyBuilder and passes the finished mesh to Add, which puts it on a new object. One
 * RandomSource runs through all the scenery in a fixed order, so an added or moved draw shifts
 * everything placed after it. Hero and Monster take no random source and keep their shape for any
 * seed.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests.Demo;

/// <summary>
/// A small clearing that the window tests draw and click: patterned ground, trees, rocks,
/// crystals and ruins, a chunky hero and a monster, a warm sun with soft shadows, fog into the sky, and one button.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// RenderSettings belongs to the process, not to the world, and nothing here puts the old
    /// values back, so they outlive the call. A second call on the same world adds a second set of
    /// objects, as none are looked up or reused.
    /// </summary>
    public static DemoHandles Build(World world, int seed = 7)
    {
        var random = new RandomSource(seed);
        RenderSettings.Ambient = new Colour(0.34f, 0.4f, 0.56f);
        RenderSettings.SkyTop = new Colour(0.22f, 0.42f, 0.8f);
        RenderSettings.SkyHorizon = new Colour(0.93f, 0.8f, 0.66f);
        RenderSettings.Fog = true;
        RenderSettings.FogColour = new Colour(0.86f, 0.78f, 0.7f);
        // The camera starts about 11.5 units from the hero and 13.1 from the monster, so both
        // stand nearer than the fog's start at 14 and keep their full colour.
        RenderSettings.FogStart = 14f;
        RenderSettings.FogEnd = 60f;
        RenderSettings.RimColour = new Colour(1f, 0.88f, 0.66f);
        RenderSettings.RimStrength = 0.6f;
        RenderSettings.Saturation = 0f;
        RenderSettings.ShadowsEnabled = true;

        var sun = new SceneObject("Sun", world);
        sun.Transform.Rotation = Rotation.Euler(48f, -40f, 0f);
        var light = sun.AddComponent<Light>();
        light.Colour = new Colour(1f, 0.86f, 0.68f);
        light.Intensity = 1.05f;
        light.Shadows = LightShadows.Soft;

        var rig = new SceneObject("Camera Rig", world);
        var cameraObject = new SceneObject("Main Camera", world);
        // The rig stays at the origin, so the local position below is also the world position
        // until a caller moves the rig.
        cameraObject.Transform.SetParent(rig.Transform, false);
        cameraObject.Transform.LocalPosition = new Vector3(1.1f, 5.4f, -9.5f);
        // The aim is worked out from where the camera stands, so the position has to be set first.
        cameraObject.Transform.LookAt(new Vector3(0.3f, 2.1f, 4f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 42f;
        camera.Depth = 0f;
        // Draws every layer but two. DemoInterface puts its nodes on Layers.UI, and clearing that
        // bit keeps them out of this camera's picture.
        camera.CullingMask = ~(1 << Layers.UIModel) & ~(1 << Layers.UI);

        Add(world, "Ground", Ground(random), castShadows: false);
        for (var i = 0; i < 26; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var distance = random.Range(7f, 30f);
            // The ring of trees is centred 6 units behind the origin. A tree that lands in front
            // of the figures is then moved outward on its own side with its depth kept: x = -3 at
            // z = 5 becomes x = -11, and x = 0 goes to +8.
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance + 6f);
            // Keep the view of the figures clear.
            if (MathF.Abs(at.X) < 8f && at.Z < 12f) at.X = (at.X < 0f ? -1f : 1f) * (8f + MathF.Abs(at.X));
            Add(world, "Tree", Tree(at, random));
        }
        for (var i = 0; i < 14; i++)
        {
            // A rock that falls among the figures moves 5 units to the right whatever its side, so
            // x = -2 becomes 3 and the strip from -2.5 to 2.5 stays empty up to z = 6.
            var at = new Vector3(random.Range(-12f, 12f), 0f, random.Range(-2f, 18f));
            if (MathF.Abs(at.X) < 2.5f && at.Z < 6f) at.X += 5f;
            var builder = new LowPolyBuilder();
            var size = random.Range(0.35f, 0.9f);
            // The lift of 0.3 of the size nearly matches the rock's flattened underside, whose
            // lowest corner lies 0.28 to 0.40 of the size below the centre. The corner therefore
            // ends between 0.02 above and 0.10 below zero height, in parts of the size.
            builder.Rock(at + new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 1.2f, size, size), random, new Colour(0.55f, 0.52f, 0.5f));
            Add(world, "Rock", builder.Build("Rock"));
        }
        Add(world, "Crystals", Crystals(new Vector3(-4.5f, 0f, 4f), random));
        Add(world, "Crystals", Crystals(new Vector3(5.5f, 0f, 8f), random));
        Add(world, "Ruins", Ruins(new Vector3(3.5f, 0f, 3.5f), random));

        var hero = new SceneObject("Hero", world);
        hero.Transform.Position = new Vector3(-0.9f, 0f, 0.5f);
        var heroBody = Add(world, "Hero Body", Hero(), parent: hero);
        heroBody.IsBody = true;
        // DemoBob takes its home position from the transform in OnCreate, so the figure is placed
        // before the component is added. Otherwise it could bob about the origin.
        hero.AddComponent<DemoBob>();

        var monster = new SceneObject("Monster", world);
        monster.Transform.Position = new Vector3(1.9f, 0f, 2.4f);
        var monsterBody = Add(world, "Monster Body", Monster(), parent: monster);
        monsterBody.IsBody = true;
        var bob = monster.AddComponent<DemoBob>();
        // The yaw swings by this many degrees about 15, so the monster turns between -10 and 40.
        bob.TurnSpeed = 25f;
        // A flash fades out over the first 0.15 seconds of each 2.5 second round. It needs Body as
        // well: with either one unset, DemoBob skips the flash.
        bob.FlashEvery = 2.5f;
        bob.Body = monsterBody;

        var glow = new LowPolyBuilder();
        // Lies 0.04 above the hero's origin, because a sheet at exactly ground height would fight
        // with the ground for the same depth.
        glow.Ring(new Vector3(0f, 0.04f, 0f), 0.72f, 0.9f, 32, Colour.White);
        var ring = Add(world, "Hero Ring", glow.Build("Ring"), parent: hero, castShadows: false);
        // Replaces the lit material that Add has just given the ring. The mesh is white, so the
        // tint comes from this colour.
        ring.Material = new Material(Shaders.Unlit) { Blend = BlendMode.Additive, Colour = new Colour(1f, 0.78f, 0.42f, 0.55f) };

        // DemoInterface.Build takes no world, so the target world is made current while it runs. A
        // world that was current before is put back; if there was none, the new one stays current.
        var previous = World.HasCurrent ? World.Current : null;
        World.Current = world;
        var ui = DemoInterface.Build();
        if (previous is not null) World.Current = previous;
        return new DemoHandles(camera, light, heroBody, monsterBody, ui);
    }

    /// <summary>
    /// Makes one object for each mesh. With a parent given, the object keeps its local pose and so
    /// sits at the parent's origin, which lets the figures be modelled around zero and moved by
    /// their parent.
    /// </summary>
    static MeshRenderer Add(World world, string name, Mesh mesh, SceneObject? parent = null, bool castShadows = true)
    {
        var obj = new SceneObject(name, world);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, false);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Each renderer gets a material of its own, so the flash value DemoBob sets on the monster
        // does not reach other objects.
        renderer.Material = new Material(Shaders.Lit) { Name = name };
        renderer.CastShadows = castShadows;
        return renderer;
    }

    /// <summary>
    /// Works in two passes: first a height and a sideways push for each grid corner, then two
    /// triangles for each cell. Neighbouring cells read the same stored corners, so the surface has
    /// no gaps.
    /// </summary>
    static Mesh Ground(RandomSource random)
    {
        const int Cells = 44;
        const float Size = 2f;
        // One more corner than cells on each axis: 44 cells need 45 corners.
        var heights = new float[Cells + 1, Cells + 1];
        // Corners pushed about break up the grid, so that no row of cells lines up with the camera.
        var jitter = new Vector2[Cells + 1, Cells + 1];
        for (var x = 0; x <= Cells; x++)
            for (var z = 0; z <= Cells; z++)
            {
                var wx = (x - Cells / 2) * Size;
                // The grid spans 88 units each way, x from -44 to 44, and the shift of 10 puts z
                // from -34 to 54, with more ground ahead of the camera than behind it.
                var wz = (z - Cells / 2) * Size + 10f;
                // Zero within 14 units of the origin, which keeps the clearing level but for the
                // small noise. Beyond that the ground climbs with the square of the distance: at
                // 44 units, far is 30 and the rise is 5.4.
                var far = MathF.Max(0f, MathF.Sqrt(wx * wx + wz * wz) - 14f);
                heights[x, z] = random.Range(-0.1f, 0.1f) + far * far * 0.006f;
                // The push is at most 0.84 on each axis, under half a cell. Two neighbouring
                // corners still keep at least 0.32 between them, so cells cannot fold over.
                jitter[x, z] = new Vector2(random.Range(-0.42f, 0.42f), random.Range(-0.42f, 0.42f)) * Size;
            }
        var builder = new LowPolyBuilder();
        var grass = new Colour(0.45f, 0.62f, 0.3f);
        var dry = new Colour(0.62f, 0.64f, 0.34f);
        var path = new Colour(0.72f, 0.6f, 0.42f);
        for (var x = 0; x < Cells; x++)
            for (var z = 0; z < Cells; z++)
            {
                Vector3 P(int i, int k) => new((i - Cells / 2) * Size + jitter[i, k].X, heights[i, k], (k - Cells / 2) * Size + 10f + jitter[i, k].Y);
                var a = P(x, z);
                var b = P(x + 1, z);
                var c = P(x + 1, z + 1);
                var d = P(x, z + 1);
                var centre = (a + c) * 0.5f;
                // The path is 3.2 units wide and its middle winds up to 2.5 units to either side
                // as z grows. The test uses the cell's centre, so a whole cell is either path or
                // grass.
                var onPath = MathF.Abs(centre.X - MathF.Sin(centre.Z * 0.15f) * 2.5f) < 1.6f;
                var patch = (MathF.Sin(centre.X * 0.35f) + MathF.Cos(centre.Z * 0.28f)) * 0.5f + 0.5f;
                var baseColour = onPath ? path : Colour.Lerp(grass, dry, patch * 0.7f);
                // Each half of the cell draws its own brightness, which makes the facets show even
                // on level ground.
                var t1 = baseColour * random.Range(0.93f, 1.05f);
                var t2 = baseColour * random.Range(0.93f, 1.05f);
                t1.A = t2.A = 1f;
                builder.UpTriangle(a, c, b, t1);
                builder.UpTriangle(a, d, c, t2);
            }
        return builder.Build("Ground");
    }

    /// <summary>
    /// All measures but the trunk's radii scale with the height. At height 3 the trunk ends at 1.05
    /// and the leaves run from 0.75 to 3.33, so the lowest tier hides the trunk's top.
    /// </summary>
    static Mesh Tree(Vector3 at, RandomSource random)
    {
        var builder = new LowPolyBuilder();
        var height = random.Range(2.4f, 4.2f);
        builder.Prism(at, 0.22f, 0.16f, height * 0.35f, 5, new Colour(0.45f, 0.3f, 0.2f));
        var leaves = Colour.Lerp(new Colour(0.2f, 0.45f, 0.28f), new Colour(0.36f, 0.55f, 0.24f), random.Value);
        var y = height * 0.25f;
        var radius = height * 0.36f;
        for (var tier = 0; tier < 3; tier++)
        {
            var tint = leaves * (0.9f + tier * 0.07f);
            tint.A = 1f;
            // A top radius of zero makes each tier a cone. Each is 0.42 of the height tall but the
            // next starts only 0.22 higher, so the tiers overlap, and the random twist keeps their
            // edges from lining up.
            builder.Prism(at + new Vector3(0f, y, 0f), radius, 0f, height * 0.42f, 7, tint, random.Range(0f, 1f));
            y += height * 0.22f;
            radius *= 0.74f;
        }
        return builder.Build("Tree");
    }

    static Mesh Crystals(Vector3 at, RandomSource random)
    {
        var builder = new LowPolyBuilder();
        for (var i = 0; i < 5; i++)
        {
            var offset = new Vector3(random.Range(-0.6f, 0.6f), 0f, random.Range(-0.6f, 0.6f));
            var h = random.Range(0.7f, 1.8f);
            var colour = Colour.Lerp(new Colour(0.55f, 0.42f, 0.95f), new Colour(0.35f, 0.75f, 0.95f), random.Value);
            // The shaft takes three quarters of the height and the cone below the last quarter,
            // meeting at radius 0.12. For h = 1.2 that is 0.9 and 0.3.
            builder.Prism(at + offset, 0.18f, 0.12f, h * 0.75f, 5, colour, random.Value, colour * 1.2f);
            builder.Prism(at + offset + new Vector3(0f, h * 0.75f, 0f), 0.12f, 0f, h * 0.25f, 5, colour * 1.15f, random.Value);
        }
        return builder.Build("Crystals");
    }

    static Mesh Ruins(Vector3 at, RandomSource random)
    {
        var builder = new LowPolyBuilder();
        var stone = new Colour(0.7f, 0.66f, 0.6f);
        for (var i = 0; i < 3; i++)
        {
            var h = random.Range(0.8f, 2.2f);
            var p = at + new Vector3(i * 1.3f, 0f, i * 0.6f);
            // The slab is 0.2 thick and centred at 0.1, so it rests on zero height and the column
            // starts on its top face at 0.2.
            builder.Box(p + new Vector3(0f, 0.1f, 0f), new Vector3(0.8f, 0.2f, 0.8f), Rotation.Identity, stone * 0.85f);
            builder.Prism(p + new Vector3(0f, 0.2f, 0f), 0.28f, 0.24f, h, 6, stone, 0.3f);
        }
        builder.Box(at + new Vector3(1.9f, 0.2f, -0.8f), new Vector3(1.4f, 0.4f, 0.5f), Rotation.Euler(0f, 25f, 8f), stone * 0.9f);
        return builder.Build("Ruins");
    }

    /// <summary>
    /// Modelled with the feet at zero height and the face toward -Z, the side the camera is on.
    /// Parts are plain boxes that overlap, so moving one may open a gap beside its neighbour.
    /// </summary>
    static Mesh Hero()
    {
        var b = new LowPolyBuilder();
        var steel = new Colour(0.62f, 0.66f, 0.74f);
        var cloth = new Colour(0.7f, 0.18f, 0.16f);
        var leather = new Colour(0.4f, 0.26f, 0.16f);
        var skin = new Colour(0.93f, 0.74f, 0.6f);
        var gold = new Colour(0.95f, 0.74f, 0.3f);
        var none = Rotation.Identity;
        b.Box(new Vector3(-0.18f, 0.3f, 0f), new Vector3(0.26f, 0.6f, 0.3f), none, leather, 1.1f);
        b.Box(new Vector3(0.18f, 0.3f, 0f), new Vector3(0.26f, 0.6f, 0.3f), none, leather, 1.1f);
        b.Box(new Vector3(0f, 0.72f, 0f), new Vector3(0.62f, 0.3f, 0.42f), none, cloth, 0.9f);
        b.Box(new Vector3(0f, 1.1f, 0f), new Vector3(0.7f, 0.5f, 0.46f), none, steel, 1.15f);
        b.Box(new Vector3(0f, 0.88f, -0.24f), new Vector3(0.4f, 0.12f, 0.04f), none, gold);
        b.Box(new Vector3(-0.5f, 1.3f, 0f), new Vector3(0.36f, 0.22f, 0.46f), Rotation.Euler(0f, 0f, 18f), steel * 1.08f);
        b.Box(new Vector3(0.5f, 1.3f, 0f), new Vector3(0.36f, 0.22f, 0.46f), Rotation.Euler(0f, 0f, -18f), steel * 1.08f);
        b.Box(new Vector3(-0.5f, 0.98f, 0f), new Vector3(0.2f, 0.5f, 0.22f), none, leather);
        b.Box(new Vector3(0.5f, 0.98f, 0f), new Vector3(0.2f, 0.5f, 0.22f), none, leather);
        b.Box(new Vector3(0f, 1.62f, 0f), new Vector3(0.48f, 0.46f, 0.46f), none, skin);
        b.Box(new Vector3(0f, 1.84f, 0.02f), new Vector3(0.54f, 0.2f, 0.52f), none, steel, 0.8f);
        b.Prism(new Vector3(0f, 1.94f, 0.02f), 0.06f, 0f, 0.3f, 4, gold);
        // The head's front lies at z = -0.23 and the eyes reach -0.245, just far enough out to be
        // seen. A deeper head would swallow them.
        b.Box(new Vector3(-0.1f, 1.64f, -0.235f), new Vector3(0.07f, 0.09f, 0.02f), none, new Colour(0.12f, 0.1f, 0.12f));
        b.Box(new Vector3(0.1f, 1.64f, -0.235f), new Vector3(0.07f, 0.09f, 0.02f), none, new Colour(0.12f, 0.1f, 0.12f));
        b.Box(new Vector3(0.62f, 0.78f, -0.2f), new Vector3(0.1f, 0.12f, 0.36f), none, gold);
        // The top scale of 0.6 narrows the upper side of this long box, which gives the blade an
        // edge.
        b.Box(new Vector3(0.62f, 0.78f, -0.9f), new Vector3(0.08f, 0.12f, 1.1f), none, new Colour(0.85f, 0.88f, 0.95f), 0.6f);
        b.Box(new Vector3(-0.66f, 1.0f, -0.12f), new Vector3(0.1f, 0.7f, 0.56f), none, cloth * 0.9f, 0.85f, gold);
        return b.Build("Hero");
    }

    /// <summary>
    /// Follows the hero's layout, feet at zero and face toward -Z, with belly, mouth and eyes set
    /// slightly proud of the boxes behind them.
    /// </summary>
    static Mesh Monster()
    {
        var b = new LowPolyBuilder();
        var hide = new Colour(0.42f, 0.55f, 0.3f);
        var belly = new Colour(0.78f, 0.72f, 0.5f);
        var horn = new Colour(0.92f, 0.88f, 0.78f);
        var none = Rotation.Identity;
        b.Box(new Vector3(-0.32f, 0.22f, 0f), new Vector3(0.34f, 0.44f, 0.4f), none, hide * 0.85f);
        b.Box(new Vector3(0.32f, 0.22f, 0f), new Vector3(0.34f, 0.44f, 0.4f), none, hide * 0.85f);
        b.Box(new Vector3(0f, 0.85f, 0f), new Vector3(1.1f, 0.9f, 0.9f), none, hide, 0.8f);
        b.Box(new Vector3(0f, 0.78f, -0.46f), new Vector3(0.7f, 0.6f, 0.04f), none, belly);
        b.Box(new Vector3(0f, 1.52f, -0.12f), new Vector3(0.72f, 0.52f, 0.62f), none, hide * 1.05f, 0.9f);
        b.Box(new Vector3(0f, 1.38f, -0.46f), new Vector3(0.5f, 0.16f, 0.1f), none, new Colour(0.25f, 0.12f, 0.1f));
        b.Box(new Vector3(-0.18f, 1.6f, -0.44f), new Vector3(0.1f, 0.08f, 0.04f), none, new Colour(1f, 0.85f, 0.2f));
        b.Box(new Vector3(0.18f, 1.6f, -0.44f), new Vector3(0.1f, 0.08f, 0.04f), none, new Colour(1f, 0.85f, 0.2f));
        b.Prism(new Vector3(-0.28f, 1.74f, -0.1f), 0.09f, 0f, 0.42f, 5, horn);
        b.Prism(new Vector3(0.28f, 1.74f, -0.1f), 0.09f, 0f, 0.42f, 5, horn);
        b.Box(new Vector3(-0.72f, 0.9f, -0.1f), new Vector3(0.3f, 0.8f, 0.3f), Rotation.Euler(20f, 0f, 12f), hide * 0.95f, 0.8f);
        b.Box(new Vector3(0.72f, 0.9f, -0.1f), new Vector3(0.3f, 0.8f, 0.3f), Rotation.Euler(20f, 0f, -12f), hide * 0.95f, 0.8f);
        // A top scale above 1 widens the upper end, here from 0.16 to about 0.26, which makes a
        // club.
        b.Box(new Vector3(0.85f, 0.46f, -0.3f), new Vector3(0.16f, 0.9f, 0.16f), Rotation.Euler(25f, 0f, 0f), new Colour(0.45f, 0.32f, 0.22f), 1.6f);
        return b.Build("Monster");
    }
}
