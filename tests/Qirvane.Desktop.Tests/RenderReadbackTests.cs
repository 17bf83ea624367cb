/*
 * Checks the renderer by comparing captured window pixels, and the programs, meshes and textures
 * it holds, with values worked out from the scene's own numbers. Each test runs its body through
 * WindowThread.Run, opens a WindowSession, calls Build, adds or swaps what it needs, draws frames
 * and captures. Points to sample go from world space through the camera, or straight from canvas
 * coordinates, into WindowPixel, and Near allows for small differences. Build writes the static
 * RenderSettings that the tests share, so it has to run before a test draws or changes a setting.
 * Canvas content reaches the renderer through the world's IScreenLayerSource service, which tests
 * replace to start or stop a texture being drawn.
 */
using Qirvane.Desktop.Graphics;
using Qirvane.Desktop.Hosting;
using Qirvane.Engine.Canvas.Atlases;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using SkiaSharp;

namespace Qirvane.Desktop.Tests;

/// <summary>Draws a known scene in a real window and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public class RenderReadbackTests
{
    /// <summary>
    /// Dark enough that full light does not clip it: 0.6 * 1.3 = 0.78 in green. A brighter colour
    /// would reach 1 and hide errors in the light sum.
    /// </summary>
    static readonly Colour Grass = new(0.2f, 0.6f, 0.2f);
    /// <summary>
    /// Serves as both fog colour and sky horizon, so fully fogged ground has one known colour to
    /// test against.
    /// </summary>
    static readonly Colour Fog = new(0.9f, 0.8f, 0.7f);

    /// <summary>
    /// The parts of the built scene that tests move, recolour, dissolve or look up in the
    /// renderer's resources after Build returns.
    /// </summary>
    sealed class Scene
    {
        public required Camera Camera;
        public required MeshRenderer Slab;
        public required Mesh Ground;
        public required CanvasSource Canvas;
    }

    /// <summary>A canvas the test fills itself: one red square and one half-covered text quad.</summary>
    sealed class CanvasSource : IScreenLayerSource
    {
        public readonly CanvasDrawList List = new();
        public readonly Texture TopHalf = new("top half", 4, 4);

        public CanvasSource()
        {
            // Rows run from the top: the first two rows are covered, the last two are not.
            for (var i = 0; i < 4 * 4; i++)
            {
                // Colour is white in all rows, including the clear ones, so alpha alone decides
                // where the quad's tint shows.
                TopHalf.Pixels[i * 4] = TopHalf.Pixels[i * 4 + 1] = TopHalf.Pixels[i * 4 + 2] = 255;
                // With four texels to a row, i < 8 selects rows 0 and 1.
                TopHalf.Pixels[i * 4 + 3] = i < 8 ? (byte)255 : (byte)0;
            }
            // Texture coordinates from 0 to 1, so each quad shows its whole texture once.
            var whole = new PixelRect(0f, 0f, 1f, 1f);
            List.AddRect(null, CanvasBatchKind.Image, null, new PixelRect(100f, 500f, 60f, 60f), whole, new Colour(1f, 0f, 0f));
            List.AddRect(TopHalf, CanvasBatchKind.Text, null, new PixelRect(200f, 500f, 60f, 60f), whole, new Colour(0f, 0f, 1f));
            // Clipped to nothing but its left half.
            List.AddRect(null, CanvasBatchKind.Image, new PixelRect(300f, 500f, 30f, 60f), new PixelRect(300f, 500f, 60f, 60f), whole, new Colour(1f, 1f, 0f));
        }

        /// <summary>
        /// Hands out the same List on each call, so whatever was added to it in the constructor is
        /// collected again for each frame.
        /// </summary>
        public void CollectLayers(List<ScreenLayer> into) => into.Add(new ScreenLayer(50f, List, null));

        public Camera? ScreenCameraOf(SceneObject obj) => null;
    }

    /// <summary>
    /// Sets the shared render settings, then fills the world with sun, camera, ground, slab, glass,
    /// glow and canvas. The expected colours in the tests are derived from these numbers: a change
    /// to a light, a position or a size here must be carried over into the sampled points and sums
    /// there.
    /// </summary>
    static Scene Build(World world)
    {
        // Ambient alone gives the shadowed colour, Grass * 0.3. With the sun's intensity of 1
        // added, an upward face gets 0.3 + 1 = 1.3.
        RenderSettings.Ambient = new Colour(0.3f, 0.3f, 0.3f);
        RenderSettings.SkyTop = new Colour(0.1f, 0.3f, 0.9f);
        RenderSettings.SkyHorizon = Fog;
        RenderSettings.FogColour = Fog;
        RenderSettings.Fog = true;
        // The near samples must stay inside 25 units to keep their plain colour. The ground at (3,
        // 0, 3) is about 12 from the camera and the glass about 17, while the far sample at z =
        // 300 is well beyond 70.
        RenderSettings.FogStart = 25f;
        RenderSettings.FogEnd = 70f;
        RenderSettings.ShadowsEnabled = true;
        // Zero leaves colours as they are; the dissolve test shows that 1 turns the picture grey.
        // It is set here so that each test starts from the coloured look.
        RenderSettings.Saturation = 0f;

        var sun = new SceneObject("Sun", world);
        // A quarter turn about X points the light straight down, so a shadow lies exactly below
        // its caster and the ground gets the sun's full strength.
        sun.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        var light = sun.AddComponent<Light>();
        light.Colour = Colour.White;
        light.Intensity = 1f;

        var eye = new SceneObject("Camera", world);
        eye.Transform.Position = new Vector3(0f, 3f, -8f);
        eye.Transform.Rotation = Rotation.Euler(12f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;

        var ground = Quad(new Vector3(-300f, 0f, -20f), new Vector3(300f, 0f, 400f), Grass);
        // The ground only receives shadows; the slab is left as a caster.
        Renderer(world, "Ground", ground, Vector3.Zero).CastShadows = false;
        // The slab spans x 2 to 4 and z 2 to 4, with its top at 1.5 + 0.1 = 1.6. Its shadow covers
        // the same square on the ground. The camera's line to (3, 0, 3) passes through the slab's
        // height at about z = -3, well in front of it, so the shadow's centre is visible.
        var slab = Renderer(world, "Slab", Box(new Vector3(2f, 0.2f, 2f), new Colour(0.8f, 0.8f, 0.8f)), new Vector3(3f, 1.5f, 3f));

        // A see-through prop and an additive glow, both flat on the ground.
        var glass = Renderer(world, "Glass", Box(new Vector3(2f, 0.02f, 2f), Colour.White), new Vector3(-3f, 0.1f, 9f));
        // Half opacity over lit ground should give the midpoint of Grass * 1.3 and white, about
        // (0.63, 0.89, 0.63).
        glass.Material = new Material(Shaders.LitTransparent) { Colour = new Colour(1f, 1f, 1f, 0.5f) };
        // Effects are single sheets, so the glow is added once.
        var glow = Renderer(world, "Glow", Quad(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, 1f), Colour.White), new Vector3(3f, 0.1f, 9f));
        // Additive blending keeps the ground and adds 0.5 to red: 0.26 + 0.5 = 0.76, with green
        // and blue unchanged.
        glow.Material = new Material(Shaders.Unlit) { Blend = BlendMode.Additive, Colour = new Colour(0.5f, 0f, 0f) };

        var canvas = new CanvasSource();
        // Registered under the interface, so a later SetService call with another source takes
        // this canvas's place.
        world.SetService<IScreenLayerSource>(canvas);
        return new Scene { Camera = camera, Slab = slab, Ground = ground, Canvas = canvas };
    }

    /// <summary>
    /// Adds an object with a mesh and a lit material to the world. Each call makes its own
    /// Material, so a value set on one renderer's material, such as the dissolve amount, does not
    /// spread to the others.
    /// </summary>
    internal static MeshRenderer Renderer(World world, string name, Mesh mesh, Vector3 at)
    {
        var obj = new SceneObject(name, world);
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(Shaders.Lit);
        return renderer;
    }

    /// <summary>
    /// Builds a flat, upward-facing rectangle at height zero. Only X and Z of min and max are used;
    /// height comes from the position given to Renderer.
    /// </summary>
    internal static Mesh Quad(Vector3 min, Vector3 max, Colour colour)
    {
        var mesh = new Mesh("quad");
        // Corners run round the rectangle from (min.X, min.Z). The order 0, 2, 1 makes the cross
        // product of the edges 0 to 2 and 0 to 1 point up, in line with the normals. The texture
        // coordinates are all zero.
        mesh.Set(
            [new(min.X, 0f, min.Z), new(max.X, 0f, min.Z), new(max.X, 0f, max.Z), new(min.X, 0f, max.Z)],
            [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
            [colour, colour, colour, colour],
            new Vector2[4],
            [0, 2, 1, 0, 3, 2]);
        return mesh;
    }

    /// <summary>
    /// Builds a box centred on its own origin from six faces of two triangles each, 36 vertices in
    /// all. Corners are repeated rather than shared so that each face keeps its own flat normal.
    /// </summary>
    internal static Mesh Box(Vector3 size, Colour colour)
    {
        var h = size * 0.5f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        // Adds one side: n is its normal, and u and v span it. Opposite sides are given the same u
        // and v, so their triangles wind the same way round, and only n tells which way a side
        // looks.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // Scales the unit axis by the half sizes, giving the centre of the side. For the
            // slab's top, (0, 1, 0) with h = (1, 0.1, 1) gives (0, 0.1, 0).
            var c = new Vector3(n.X * h.X, n.Y * h.Y, n.Z * h.Z);
            var du = new Vector3(u.X * h.X, u.Y * h.Y, u.Z * h.Z);
            var dv = new Vector3(v.X * h.X, v.Y * h.Y, v.Z * h.Z);
            // Two triangles sharing the diagonal from c - du - dv to c + du + dv.
            Vector3[] corners = [c - du - dv, c + du - dv, c + du + dv, c - du - dv, c + du + dv, c - du + dv];
            foreach (var p in corners)
            {
                positions.Add(p);
                normals.Add(n);
            }
        }
        Face(Vector3.Up, Vector3.Right, Vector3.Forward);
        Face(Vector3.Down, Vector3.Right, Vector3.Forward);
        Face(Vector3.Right, Vector3.Up, Vector3.Forward);
        Face(Vector3.Left, Vector3.Up, Vector3.Forward);
        Face(Vector3.Forward, Vector3.Right, Vector3.Up);
        Face(Vector3.Back, Vector3.Right, Vector3.Up);
        var colours = new Colour32[positions.Count];
        Array.Fill(colours, (Colour32)colour);
        var indices = new int[positions.Count];
        // Vertices are already stored in drawing order, three to a triangle, so each index is its
        // own position.
        for (var i = 0; i < indices.Length; i++) indices[i] = i;
        var mesh = new Mesh("box");
        // Texture coordinates are all zero, so a textured box shows a single point of its texture;
        // this suits the one-texel red texture used below.
        mesh.Set([.. positions], [.. normals], colours, new Vector2[positions.Count], indices);
        return mesh;
    }

    /// <summary>
    /// Compares by the largest difference in red, green or blue and ignores alpha. A tolerance of
    /// 0.02 is about 5 steps of 255, and 0.08 about 20, which leaves room for rounding while still
    /// telling 0.3 light from 1.3.
    /// </summary>
    static void Near(Colour expected, Colour32 actual, float tolerance, string what)
    {
        Colour got = actual;
        var off = MathF.Max(MathF.Abs(got.R - expected.R), MathF.Max(MathF.Abs(got.G - expected.G), MathF.Abs(got.B - expected.B)));
        Assert.True(off <= tolerance, $"{what}: expected about {expected}, drew {actual}.");
    }

    /// <summary>
    /// Takes one capture and samples it once for each effect. The window is deliberately taller
    /// than 16:9 so that the letterbox bars can be checked too.
    /// </summary>
    [Fact]
    public void Shading_shadow_fog_sky_canvas_and_letterbox_come_out_as_set()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test", 1000, 700);
            var scene = Build(session.World);
            session.Frames(3);
            var shot = session.Capture();
            Assert.Equal(1000, shot.Width);
            Assert.Equal(700, shot.Height);
            // A width of 1000 allows a height of 1000 * 9 / 16 = 562.5, cut to 562. The remaining
            // 138 rows split into 69 above and 69 below, so the screen ends at row 631.
            Assert.Equal(new Letterbox(0, 69, 1000, 562), session.Host.Letterbox);

            // Bars above and below the 16:9 screen stay black.
            Near(Colour.Black, shot.At(500, 20), 0.02f, "top bar");
            Near(Colour.Black, shot.At(500, 690), 0.02f, "bottom bar");

            var camera = scene.Camera;
            var sunlit = session.WindowPixel(camera.WorldToScreenPoint(new Vector3(-3f, 0f, 3f)));
            var shaded = session.WindowPixel(camera.WorldToScreenPoint(new Vector3(3f, 0f, 3f)));
            var far = session.WindowPixel(camera.WorldToScreenPoint(new Vector3(0f, 0f, 300f)));
            // Canvas and screen coordinates count y upwards, so 715 lies near the top edge, where
            // the view is clear of the ground.
            var sky = session.WindowPixel(new Vector3(640f, 715f, 0f));

            // Sun straight down on an upward face: ambient plus the full sun.
            Near(Grass * 1.3f, shot.At(sunlit.X, sunlit.Y), 0.08f, "sunlit ground");
            // Under the slab only the ambient light is left.
            Near(Grass * 0.3f, shot.At(shaded.X, shaded.Y), 0.08f, "shadowed ground");
            Near(Fog, shot.At(far.X, far.Y), 0.06f, "ground past the fog");
            Colour top = shot.At(sky.X, sky.Y);
            Assert.True(top.B > top.R + 0.1f, $"The sky overhead should be blue, drew {top}.");

            // The glass reaches a height of 0.1 + 0.01 = 0.11, so 0.12 aims just over its surface.
            var glassPixel = session.WindowPixel(camera.WorldToScreenPoint(new Vector3(-3f, 0.12f, 9f)));
            var glowPixel = session.WindowPixel(camera.WorldToScreenPoint(new Vector3(3f, 0.12f, 9f)));
            Near(Colour.Lerp(Grass * 1.3f, Colour.White, 0.5f), shot.At(glassPixel.X, glassPixel.Y), 0.08f, "half see-through prop");
            Near(Grass * 1.3f + new Colour(0.5f, 0f, 0f), shot.At(glowPixel.X, glowPixel.Y), 0.08f, "additive glow");

            // The canvas overlay: an image quad, coverage from a texture's alpha (rows from the top), a clip rectangle.
            Near(new Colour(1f, 0f, 0f), shot.At(session.WindowPixel(new Vector3(130f, 530f, 0f)).X, session.WindowPixel(new Vector3(130f, 530f, 0f)).Y), 0.02f, "red quad");
            // The quad spans y 500 to 560, with its covered half above 530. Heights 550 and 510
            // fall in the first and last texel rows, away from the filtered edge between the
            // halves.
            var covered = session.WindowPixel(new Vector3(230f, 550f, 0f));
            var uncovered = session.WindowPixel(new Vector3(230f, 510f, 0f));
            Near(new Colour(0f, 0f, 1f), shot.At(covered.X, covered.Y), 0.02f, "covered half of the text quad");
            Assert.NotEqual(new Colour32(0, 0, 255, 255), shot.At(uncovered.X, uncovered.Y));
            // The clip ends at x = 330 within a quad that runs to 360, so 310 is kept and 350 is
            // cut.
            var clippedIn = session.WindowPixel(new Vector3(310f, 530f, 0f));
            var clippedOut = session.WindowPixel(new Vector3(350f, 530f, 0f));
            Near(new Colour(1f, 1f, 0f), shot.At(clippedIn.X, clippedIn.Y), 0.02f, "inside the clip");
            Assert.NotEqual(new Colour32(255, 255, 0, 255), shot.At(clippedOut.X, clippedOut.Y));
        });
    }

    /// <summary>
    /// Checks that texture, rim and flash each stay with their own renderer, by comparing boxes
    /// that differ only in the feature tested.
    /// </summary>
    [Fact]
    public void A_texture_rim_light_and_a_flash_reach_the_draws_that_have_them_and_no_others()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            var scene = Build(session.World);
            var grey = new Colour(0.5f, 0.5f, 0.5f);
            // Two boxes mirrored about the view's centre: their inner side faces are seen at the same slant.
            var body = Renderer(session.World, "Body", Box(new Vector3(1f, 1f, 1f), grey), new Vector3(2.5f, 0.5f, 0f));
            // This flag is the only difference between Body and Prop apart from their mirrored
            // positions, so a difference in brightness comes from the rim light.
            body.IsBody = true;
            Renderer(session.World, "Prop", Box(new Vector3(1f, 1f, 1f), grey), new Vector3(-2.5f, 0.5f, 0f));
            var painted = Renderer(session.World, "Painted", Box(new Vector3(1f, 1f, 1f), Colour.White), new Vector3(0f, 0.5f, 0f));
            painted.Material = new Material(Shaders.Lit) { MainTexture = new Texture("red", 1, 1, [200, 0, 0, 255]) };
            session.Frames(2);
            var shot = session.Capture();
            var camera = scene.Camera;
            // Reads through the captured variable shot, so after shot is assigned again the same
            // helper samples the new capture.
            Colour At(Vector3 world)
            {
                var p = session.WindowPixel(camera.WorldToScreenPoint(world));
                return shot.At(p.X, p.Y);
            }

            Colour red = At(new Vector3(0f, 1f, 0f));
            Assert.True(red.R > 0.4f && red.G < 0.1f && red.B < 0.1f, $"The painted box should show its red texture, drew {red}.");
            // The boxes are centred at x = 2.5 and -2.5 and one unit wide, so their inner sides
            // lie at x = 2 and -2.
            Colour bodySide = At(new Vector3(2f, 0.5f, 0f));
            Colour propSide = At(new Vector3(-2f, 0.5f, 0f));
            // The rim adds warm light to a body's slanted faces only.
            Assert.True(bodySide.R > propSide.R + 0.02f, $"A body's slanted face should carry rim light: body {bodySide}, prop {propSide}.");

            // A hit flashes the box towards white.
            painted.Material.SetFloat("_flash", 1f);
            // No Frames call is needed between setting the flash and this: the capture has to show
            // the state as it is now.
            shot = session.Capture();
            Colour flashed = At(new Vector3(0f, 1f, 0f));
            Assert.True(flashed.G > 0.5f && flashed.B > 0.5f, $"The flashing box should turn towards white, drew {flashed}.");
        });
    }

    /// <summary>
    /// Draws the same still scene with two programs and requires identical pixels, with no
    /// tolerance. It also checks which programs were made, so that a body starting to flash finds
    /// its program already there.
    /// </summary>
    [Fact]
    public void A_body_carries_the_flash_in_its_program_and_draws_the_same_while_it_does_not_flash()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            Build(session.World);
            var body = Renderer(session.World, "Body", Box(new Vector3(1f, 1f, 1f), new Colour(0.5f, 0.5f, 0.5f)), new Vector3(2.5f, 0.5f, 0f));
            body.IsBody = true;
            var lit = session.Host.Renderer.LitPrograms;
            session.Frames(2);
            var carried = session.Capture().Pixels;
            Assert.True(lit.Holds(LitParts.Shadowed | LitParts.Rim | LitParts.Flash));
            // Must be checked before RimTakesFlash is cleared, since the next capture creates
            // exactly this program.
            Assert.False(lit.Holds(LitParts.Shadowed | LitParts.Rim), "A body was drawn with a program of its own for not flashing.");

            // From here a body that does not flash is drawn with a program lacking the Flash part.
            lit.RimTakesFlash = false;
            var own = session.Capture().Pixels;
            Assert.True(lit.Holds(LitParts.Shadowed | LitParts.Rim));
            Assert.Equal(own, carried);
        });
    }

    /// <summary>
    /// Changes one thing at a time in a single session and captures after each change. The steps
    /// build on one another: the slab stays dissolved, so the later samples are of sunlit ground.
    /// </summary>
    [Fact]
    public void Dissolve_removes_shadow_grey_look_and_changed_meshes_are_drawn_anew()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            var scene = Build(session.World);
            session.Frames(2);
            var shaded = session.WindowPixel(scene.Camera.WorldToScreenPoint(new Vector3(3f, 0f, 3f)));
            // Aims at the slab's top face. Once the slab is gone, the same line of sight meets the
            // ground near (6.4, 0, 15.6), about 24.6 units away and so just short of the fog.
            var slabPixel = session.WindowPixel(scene.Camera.WorldToScreenPoint(new Vector3(3f, 1.6f, 3f)));
            Near(Grass * 0.3f, session.Capture().At(shaded.X, shaded.Y), 0.08f, "shadow before dissolving");

            scene.Slab.Material.SetFloat("_DissolveAmount", 1f);
            var gone = session.Capture();
            Near(Grass * 1.3f, gone.At(shaded.X, shaded.Y), 0.08f, "ground once the slab has dissolved");
            // 204 is 0.8 * 255, the slab's own colour.
            Assert.NotEqual(gone.At(shaded.X, shaded.Y), new Colour32(204, 204, 204, 255));
            Near(Grass * 1.3f, gone.At(slabPixel.X, slabPixel.Y), 0.1f, "where the slab was");

            RenderSettings.Saturation = 1f;
            Colour grey = session.Capture().At(shaded.X, shaded.Y);
            Assert.True(MathF.Abs(grey.R - grey.G) < 0.06f && MathF.Abs(grey.G - grey.B) < 0.1f, $"The defeat look should be grey, drew {grey}.");
            // Restored before the next capture, as a grey picture could not show that the ground
            // turned red.
            RenderSettings.Saturation = 0f;

            // New vertex colours under a new version reach the screen.
            var red = (Colour32)new Colour(0.6f, 0.1f, 0.1f);
            // Writes into the mesh's existing array, which by itself does not tell the renderer
            // anything; MarkChanged announces it, with both counts unchanged.
            Array.Fill(scene.Ground.Colours, red);
            scene.Ground.MarkChanged(scene.Ground.VertexCount, scene.Ground.IndexCount);
            Colour redrawn = session.Capture().At(shaded.X, shaded.Y);
            // Sunlit, the new colour is about (0.78, 0.13, 0.13), while the old green ground would
            // have more green than red.
            Assert.True(redrawn.R > redrawn.G * 2f, $"The ground should now be red, drew {redrawn}.");
        });
    }

    /// <summary>
    /// Guards against a stale shadow map: the slab moves while shadows are not being drawn, and the
    /// first capture after the camera returns must already show the shadow in its new place.
    /// </summary>
    [Fact]
    public void Shadows_leave_with_the_view_and_come_back_where_their_casters_are_now()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            var scene = Build(session.World);
            session.Frames(2);
            var camera = scene.Camera;
            // Both pixels are worked out before the camera turns and stay valid later because the
            // very same rotation is put back.
            var sunlit = session.WindowPixel(camera.WorldToScreenPoint(new Vector3(-3f, 0f, 3f)));
            var shaded = session.WindowPixel(camera.WorldToScreenPoint(new Vector3(3f, 0f, 3f)));
            Near(Grass * 0.3f, session.Capture().At(shaded.X, shaded.Y), 0.08f, "shadow before the camera turns");

            // Turned to the sky behind it, the camera sees nothing a shadow could fall on; the slab moves meanwhile.
            var ahead = camera.Transform.Rotation;
            camera.Transform.Rotation = Rotation.Euler(-60f, 180f, 0f);
            session.Frames(2);
            Assert.False(session.Host.Renderer.DrewShadows, "With no shadow in view, none should be drawn.");
            // Mirrors the slab from x = 3 to x = -3, so the sunlit and shaded samples trade
            // places.
            scene.Slab.Transform.Position = new Vector3(-3f, 1.5f, 3f);

            camera.Transform.Rotation = ahead;
            var back = session.Capture();
            Assert.True(session.Host.Renderer.DrewShadows);
            Near(Grass * 1.3f, back.At(shaded.X, shaded.Y), 0.08f, "where the slab was");
            Near(Grass * 0.3f, back.At(sunlit.X, sunlit.Y), 0.08f, "under the slab's new place");
        });
    }

    /// <summary>
    /// Checks that resources leave after going undrawn for the set number of frames, while the
    /// ground, drawn throughout, stays.
    /// </summary>
    [Fact]
    public void Meshes_nothing_draws_any_more_are_freed()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            var scene = Build(session.World);
            session.Host.Renderer.Resources.EvictAfterFrames = 3;
            session.Frames(2);
            Assert.True(session.Host.Renderer.Resources.HoldsMesh(scene.Slab.Mesh!));
            Assert.True(session.Host.Renderer.Resources.HoldsTexture(scene.Canvas.TopHalf));
            SceneObject.Destroy(scene.Slab.SceneObject);
            session.World.SetService<IScreenLayerSource>(new EmptySource());
            // Six frames exceed the limit of three, so both the slab's mesh and the canvas texture
            // have run out by now.
            session.Frames(6);
            Assert.False(session.Host.Renderer.Resources.HoldsMesh(scene.Slab.Mesh!));
            Assert.False(session.Host.Renderer.Resources.HoldsTexture(scene.Canvas.TopHalf));
            Assert.True(session.Host.Renderer.Resources.HoldsMesh(scene.Ground));
        });
    }

    /// <summary>
    /// Takes a decoded page through drawing, eviction and drawing again. As it holds no pixels
    /// after the first upload, the second one has to get them from the encoded file again.
    /// </summary>
    [Fact]
    public void An_atlas_page_keeps_only_its_file_and_is_drawn_again_after_it_was_freed()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            Build(session.World);
            var page = AtlasFile.Decode("page", TopHalfPng());
            var list = new CanvasDrawList();
            list.AddRect(page, CanvasBatchKind.Text, null, new PixelRect(200f, 500f, 60f, 60f), new PixelRect(0f, 0f, 1f, 1f), new Colour(0f, 0f, 1f));
            var source = new ListSource(list);
            session.World.SetService<IScreenLayerSource>(source);
            var resources = session.Host.Renderer.Resources;
            resources.EvictAfterFrames = 3;
            // Captures first and converts positions afterwards. It runs once on each side of the
            // eviction, so both uploads must meet the same checks.
            void DrawsThePage(string when)
            {
                var shot = session.Capture();
                // Where the screen lands in the window is known once a frame has been drawn in it.
                var covered = session.WindowPixel(new Vector3(230f, 550f, 0f));
                var uncovered = session.WindowPixel(new Vector3(230f, 510f, 0f));
                Near(new Colour(0f, 0f, 1f), shot.At(covered.X, covered.Y), 0.02f, $"covered half of the page {when}");
                Assert.NotEqual(new Colour32(0, 0, 255, 255), shot.At(uncovered.X, uncovered.Y));
                Assert.False(page.HoldsPixels, $"The page kept a copy of its pixels {when}.");
            }

            session.Frames(2);
            DrawsThePage("when first drawn");
            session.World.SetService<IScreenLayerSource>(new EmptySource());
            session.Frames(6);
            Assert.False(resources.HoldsTexture(page));
            session.World.SetService<IScreenLayerSource>(source);
            session.Frames(1);
            DrawsThePage("once uploaded again");
        });
    }

    /// <summary>
    /// Uses two pages to separate the cases: old drops out of the drawn list and kept stays in it.
    /// EvictAfterFrames is left at its default here, so only the scene change can explain old going
    /// so soon.
    /// </summary>
    [Fact]
    public void A_scene_change_frees_at_once_what_the_new_scene_does_not_draw_and_draws_it_again_when_shown()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            Build(session.World);
            var old = AtlasFile.Decode("old", TopHalfPng());
            var kept = AtlasFile.Decode("kept", TopHalfPng());
            var both = new CanvasDrawList();
            both.AddRect(old, CanvasBatchKind.Text, null, new PixelRect(200f, 500f, 60f, 60f), new PixelRect(0f, 0f, 1f, 1f), new Colour(0f, 0f, 1f));
            both.AddRect(kept, CanvasBatchKind.Text, null, new PixelRect(400f, 500f, 60f, 60f), new PixelRect(0f, 0f, 1f, 1f), new Colour(1f, 0f, 0f));
            var keptOnly = new CanvasDrawList();
            keptOnly.AddRect(kept, CanvasBatchKind.Text, null, new PixelRect(400f, 500f, 60f, 60f), new PixelRect(0f, 0f, 1f, 1f), new Colour(1f, 0f, 0f));
            var resources = session.Host.Renderer.Resources;
            session.World.SetService<IScreenLayerSource>(new ListSource(both));
            session.Frames(2);
            Assert.True(resources.HoldsTexture(old) && resources.HoldsTexture(kept));

            // Within the usual grace of frames nothing undrawn goes; a scene change frees it at once.
            session.World.SetService<IScreenLayerSource>(new ListSource(keptOnly));
            session.Frames(2);
            Assert.True(resources.HoldsTexture(old), "An undrawn page went before its time without a scene change.");
            // The scene callback does nothing; the load itself is what triggers the release. The
            // canvas service stays registered across it, which is why kept is still drawn.
            session.World.SceneLoader.Register("next", static _ => { });
            session.World.SceneLoader.Load("next");
            session.Frames(2);
            Assert.False(resources.HoldsTexture(old), "The old scene's page is still held after the scene change.");
            Assert.True(resources.HoldsTexture(kept), "A page the new scene draws was freed with the old scene.");

            session.World.SetService<IScreenLayerSource>(new ListSource(both));
            session.Frames(1);
            var shot = session.Capture();
            var oldAt = session.WindowPixel(new Vector3(230f, 550f, 0f));
            var keptAt = session.WindowPixel(new Vector3(430f, 550f, 0f));
            Near(new Colour(0f, 0f, 1f), shot.At(oldAt.X, oldAt.Y), 0.02f, "the freed page drawn again");
            Near(new Colour(1f, 0f, 0f), shot.At(keptAt.X, keptAt.Y), 0.02f, "the kept page");
        });
    }

    /// <summary>
    /// Draws the same coverage from a four-byte and a two-byte layout, with equal quad and tint,
    /// and counts differing pixels. The expected count is zero, so the layouts must match even
    /// where texels are filtered.
    /// </summary>
    [Fact]
    public void A_grey_and_alpha_page_half_the_size_of_rgba_draws_text_exactly_as_the_rgba_page_did()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            Build(session.World);
            // White with a coverage that changes from texel to texel, as glyphs are, in both layouts.
            var rgba = new Texture("rgba", 8, 8);
            var grey = new Texture("grey", 8, 8, format: TexelFormat.GreyAlpha);
            for (var i = 0; i < 64; i++)
            {
                // Steps by 37 and wraps at 256: 0, 37, 74, up to 222 at i = 6, then 259 - 256 = 3.
                // Neighbours differ strongly, which makes filtering differences easy to see.
                var coverage = (byte)(i * 37 % 256);
                rgba.Pixels[i * 4] = rgba.Pixels[i * 4 + 1] = rgba.Pixels[i * 4 + 2] = 255;
                rgba.Pixels[i * 4 + 3] = coverage;
                grey.Pixels[i * 2] = 255;
                grey.Pixels[i * 2 + 1] = coverage;
            }
            Assert.Equal(8 * 8 * 2, grey.Pixels.Length);
            var tint = new Colour(0.9f, 0.5f, 0.2f);
            ScreenCapture Drawn(Texture page)
            {
                // Stretched, so that the filtering between texels shows too.
                var list = new CanvasDrawList();
                list.AddRect(page, CanvasBatchKind.Text, null, new PixelRect(200f, 400f, 61f, 47f), new PixelRect(0f, 0f, 1f, 1f), tint);
                session.World.SetService<IScreenLayerSource>(new ListSource(list));
                session.Frames(2);
                return session.Capture();
            }
            var before = Drawn(rgba);
            var after = Drawn(grey);
            // Canvas y counts up and window y counts down, so the quad's top left is (200, 447)
            // and its bottom right (261, 400). This keeps width and height positive.
            var a = session.WindowPixel(new Vector3(200f, 447f, 0f));
            var end = session.WindowPixel(new Vector3(261f, 400f, 0f));
            var (width, height) = (end.X - a.X, end.Y - a.Y);
            Assert.True(width > 40 && height > 30, $"the quad covers {width}x{height} pixels");
            var differ = 0;
            // Goes two pixels beyond each edge so that a difference in the quad's outline is
            // counted too.
            for (var y = -2; y < height + 2; y++)
                for (var x = -2; x < width + 2; x++)
                    if (before.At(a.X + x, a.Y + y) != after.At(a.X + x, a.Y + y)) differ++;
            Assert.Equal(0, differ);
            // Two blank pictures would also match, so the middle of the quad must differ from a
            // point 20 pixels outside it.
            Assert.NotEqual(after.At(a.X + width / 2, a.Y + height / 2), after.At(a.X - 20, a.Y - 20));
        });
    }

    /// <summary>A 4x4 white page, its top two rows opaque and the rest clear.</summary>
    static byte[] TopHalfPng()
    {
        // Unpremultiplied alpha lets the clear rows keep white as their colour, matching the
        // texture that CanvasSource fills by hand.
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                bitmap.SetPixel(x, y, new SKColor(255, 255, 255, y < 2 ? (byte)255 : (byte)0));
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the encoded bytes out before the using declarations release the Skia objects.
        return png.ToArray();
    }

    /// <summary>
    /// Supplies one layer with the list it was given, so a test can choose exactly which pages are
    /// drawn.
    /// </summary>
    sealed class ListSource(CanvasDrawList list) : IScreenLayerSource
    {
        public void CollectLayers(List<ScreenLayer> into) => into.Add(new ScreenLayer(50f, list, null));

        public Camera? ScreenCameraOf(SceneObject obj) => null;
    }

    /// <summary>
    /// Draws a mesh with more vertices than a 16-bit index can reach and one index outside the
    /// mesh, and expects the rest to appear as usual.
    /// </summary>
    [Fact]
    public void Meshes_past_16_bit_indices_and_stray_indices_still_draw()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane render test");
            var scene = Build(session.World);
            // A field of 17,000 small quads (68,000 vertices) covering the sunlit patch, plus one triangle pointing nowhere.
            const int Side = 130;
            var positions = new List<Vector3>();
            var indices = new List<int>();
            for (var x = 0; x < Side; x++)
                for (var z = 0; z < Side; z++)
                {
                    // Covers x from -8 to 5 and z from -1 to 12 at a height of 0.05, above the
                    // ground, so the field hides it at the sampled point.
                    var at = new Vector3(-8f + x * 0.1f, 0.05f, -1f + z * 0.1f);
                    var first = positions.Count;
                    positions.AddRange([at, at + new Vector3(0.1f, 0f, 0f), at + new Vector3(0.1f, 0f, 0.1f), at + new Vector3(0f, 0f, 0.1f)]);
                    // Same winding as in Quad, offset by the first vertex of this cell.
                    indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
                }
            // The highest valid index is 67,599, so 999,999 names no vertex.
            indices.AddRange([0, 1, 999_999]);
            var normals = new Vector3[positions.Count];
            Array.Fill(normals, Vector3.Up);
            var colours = new Colour32[positions.Count];
            Array.Fill(colours, (Colour32)new Colour(0.6f, 0.2f, 0.6f));
            var field = new Mesh("field");
            field.Set([.. positions], normals, colours, [], [.. indices]);
            Renderer(session.World, "Field", field, Vector3.Zero).CastShadows = false;
            session.Frames(1);

            var pixel = session.WindowPixel(scene.Camera.WorldToScreenPoint(new Vector3(-3f, 0.05f, 3f)));
            Near(new Colour(0.6f, 0.2f, 0.6f) * 1.3f, session.Capture().At(pixel.X, pixel.Y), 0.08f, "the big mesh");
        });
    }

    /// <summary>
    /// Adds no layers; replacing a source with this one stops its textures being drawn, so that
    /// they can age out.
    /// </summary>
    sealed class EmptySource : IScreenLayerSource
    {
        public void CollectLayers(List<ScreenLayer> into) { }

        public Camera? ScreenCameraOf(SceneObject obj) => null;
    }
}
