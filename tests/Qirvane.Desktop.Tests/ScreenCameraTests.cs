/*
 * Renders frames in a window and checks which pixels a screen camera may cover and what a repeated
 * draw costs in managed memory. The first test registers Screens as the world's layer source,
 * which supplies the canvas to lay over the world and names the camera that owns a model, then
 * reads single pixels from captures. The second builds the demo scene, warms it up and calls the
 * renderer directly. Both bodies run through WindowThread.Run and hold a session that is disposed
 * when they end.
 */
using Qirvane.Desktop.Tests.Demo;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests;

/// <summary>Screens over the world: their cameras, their models and the frame's cost.</summary>
[Collection(WindowCollection.Name)]
public class ScreenCameraTests
{
    static readonly Colour Panel = new(0f, 0f, 1f);

    /// <summary>One canvas shown by one screen camera; a model under it belongs to that screen.</summary>
    sealed class Screens(Camera camera, SceneObject screenRoot, Camera otherCamera, SceneObject otherRoot) : IScreenLayerSource
    {
        public readonly CanvasDrawList List = new();

        public void CollectLayers(List<ScreenLayer> into)
        {
            // A camera that is not running adds no layer, so switching it off takes its canvas
            // away. Otherwise the list is emptied first, because it is reused and the rectangle
            // would pile up with each call.
            if (!camera.IsRunning) return;
            List.Clear();
            // Spans 540 to 740 across and 260 to 460 down, so it lies behind the cube at 640, 360
            // and still shows alone at 560, 280, the two points sampled by the test.
            List.AddRect(null, CanvasBatchKind.Image, null, new PixelRect(540f, 260f, 200f, 200f), new PixelRect(0f, 0f, 1f, 1f), Panel);
            into.Add(new ScreenLayer(camera.Depth, List, camera));
        }

        /// <summary>
        /// Climbs from the object's own transform, so a root belongs to its own screen and the
        /// nearest root wins. An object under neither root, such as the stray model, gets null.
        /// </summary>
        public Camera? ScreenCameraOf(SceneObject obj)
        {
            for (var t = obj.Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject == screenRoot) return camera;
                if (t.SceneObject == otherRoot) return otherCamera;
            }
            return null;
        }
    }

    static MeshRenderer Cube(World world, string name, Vector3 at, Colour colour, int layer, SceneObject? parent = null)
    {
        var b = new LowPolyBuilder();
        b.Box(Vector3.Zero, new Vector3(1f, 1f, 1f), Rotation.Identity, colour);
        var obj = new SceneObject(name, world) { Layer = layer };
        if (parent is not null) obj.Transform.SetParent(parent.Transform, false);
        // Set after the parent and in world space, so the cube stands at the given point whatever
        // it hangs on.
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build(name);
        renderer.Material = new Material(Shaders.Unlit);
        return renderer;
    }

    [Fact]
    public void A_screen_camera_keeps_the_world_draws_its_canvas_and_only_its_own_models_over_it()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane screen test");
            var world = session.World;
            // Fog could shift the colours, which are compared exactly below.
            RenderSettings.Fog = false;

            var worldEye = new SceneObject("World Camera", world);
            worldEye.Transform.Position = new Vector3(0f, 0f, -10f);
            var worldCamera = worldEye.AddComponent<Camera>();
            worldCamera.IsMain = true;
            worldCamera.Clear = CameraClear.Colour;
            // Green is what a pixel shows where neither a model nor the canvas was drawn, so the
            // checks below read it as absence.
            worldCamera.BackgroundColour = new Colour(0f, 1f, 0f);

            // The screen sits 1000 units lower, as the stacks place them, and is set to clear the sky: screens still clear depth only.
            var screenRoot = new SceneObject("Screen", world);
            var screenEye = new SceneObject("Screen Camera", world);
            screenEye.Transform.Position = new Vector3(0f, -1000f, -10f);
            var screenCamera = screenEye.AddComponent<Camera>();
            screenCamera.Depth = 100f;
            screenCamera.Clear = CameraClear.Sky;
            var model = Cube(world, "Screen Model", new Vector3(0f, -1000f, 0f), new Colour(1f, 0f, 0f), Layers.UIModel, screenRoot);
            // A model of the world on the model layer, in the world camera's view: nobody draws it.
            Cube(world, "Stray Model", new Vector3(-3f, 0f, 0f), new Colour(1f, 1f, 0f), Layers.UIModel);
            // Another screen's model in this screen camera's view is not this screen's to draw.
            var otherRoot = new SceneObject("Other Screen", world);
            var other = Cube(world, "Other Model", new Vector3(3f, -1000f, 0f), new Colour(1f, 0f, 1f), Layers.UIModel, otherRoot);
            var otherEye = new SceneObject("Other Camera", world);
            otherEye.Transform.Position = new Vector3(0f, -2000f, -10f);
            var otherCamera = otherEye.AddComponent<Camera>();
            otherCamera.Depth = 105f;
            // Switched off, this camera draws nothing itself, yet ScreenCameraOf still names it as
            // the owner of the other model. That model is thus refused for having a different
            // owner, not for having none.
            otherCamera.Enabled = false;
            world.SetService<IScreenLayerSource>(new Screens(screenCamera, screenRoot, otherCamera, otherRoot));

            session.Frames(2);
            var shot = session.Capture();
            var centre = session.WindowPixel(new Vector3(640f, 360f, 0f));
            var panel = session.WindowPixel(new Vector3(560f, 280f, 0f));
            // Projecting a cube's position through the camera that has it in view gives the pixel
            // it would cover if drawn, so green there means it was left out.
            var stray = session.WindowPixel(worldCamera.WorldToScreenPoint(new Vector3(-3f, 0f, 0f)));
            var otherPixel = session.WindowPixel(screenCamera.WorldToScreenPoint(other.Transform.Position));
            Assert.Equal(new Colour32(255, 0, 0, 255), shot.At(centre.X, centre.Y));
            Assert.Equal(new Colour32(0, 0, 255, 255), shot.At(panel.X, panel.Y));
            Assert.Equal(new Colour32(0, 255, 0, 255), shot.At(stray.X, stray.Y));
            Assert.Equal(new Colour32(0, 255, 0, 255), shot.At(otherPixel.X, otherPixel.Y));

            // Switched off by its object, the screen and its model are gone.
            screenEye.SetActive(false);
            var alone = session.Capture();
            Assert.Equal(new Colour32(0, 255, 0, 255), alone.At(centre.X, centre.Y));
            Assert.NotNull(model.Mesh);
        });
    }

    [Fact]
    public void Drawing_the_demo_in_steady_state_allocates_nothing_and_draws_its_shadows()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane cost test");
            var world = session.World;
            DemoScene.Build(world);
            // These frames and the single draw below come before the count, so that one-time
            // allocations are not charged to the steady state.
            session.Frames(10);
            var host = session.Host;
            var renderer = host.Renderer;
            var box = host.Letterbox;
            renderer.Draw(world, box, host.WindowWidth, host.WindowHeight);

            // The counter covers this thread alone, so the draws must run here to be measured. The
            // total over all twenty must be zero, and a single stray allocation fails the test.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++) renderer.Draw(world, box, host.WindowWidth, host.WindowHeight);
            // Flushes what is still batched, so that the cost of submitting it falls inside the
            // measured span.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);
            // A draw that did nothing would also allocate nothing; the shadow and triangle checks
            // rule that out.
            Assert.True(renderer.DrewShadows);
            Assert.True(renderer.Triangles > 1000, $"Only {renderer.Triangles} triangles were drawn.");
        });
    }
}
