using Qirvane.Desktop.Tests.Demo;
using Qirvane.Engine.Maths;

namespace Qirvane.Desktop.Tests;

public sealed class PlainDrawingTests
{
    [Fact]
    public void The_plain_drawing_is_the_world_s_meshes_alone_and_the_full_one_comes_back()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane plain drawing test");
            DemoScene.Build(session.World);
            session.Frames(3);
            var renderer = session.Host.Renderer;
            var full = session.Capture();
            var fullTriangles = renderer.Triangles;
            Assert.True(renderer.DrewShadows);

            renderer.Plain = true;
            var plain = session.Capture();
            Assert.False(renderer.DrewShadows);
            // The shadow casters are drawn once less; the view's meshes are all there.
            Assert.InRange(renderer.Triangles, 1000, fullTriangles - 1);
            // No sky: the top of the view is left as cleared, where the full picture shows the sky.
            var black = new Colour32(0, 0, 0, 255);
            Assert.Equal(black, plain.At(full.Width / 2, 2));
            Assert.NotEqual(black, full.At(full.Width / 2, 2));
            // Each mesh in one colour: far fewer colours than the lit, shadowed and fogged picture has.
            Assert.True(Colours(plain) * 4 < Colours(full), $"{Colours(plain)} colours plain, {Colours(full)} in full");

            renderer.Plain = false;
            session.Capture();
            Assert.True(renderer.DrewShadows);
            Assert.Equal(fullTriangles, renderer.Triangles);
        });
    }

    static int Colours(Hosting.ScreenCapture shot)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + 3 < shot.Pixels.Length; i += 4) seen.Add(shot.Pixels[i] | (shot.Pixels[i + 1] << 8) | (shot.Pixels[i + 2] << 16));
        return seen.Count;
    }
}
