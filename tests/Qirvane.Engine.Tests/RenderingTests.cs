/*
 * Checks the resource rules of the rendering types: when a Texture reads and keeps pixels from its
 * source, which counts a Mesh accepts, and how a MeshRenderer lists itself and separates its
 * material from a shared one. MadePixels stands in as a pixel source of any chosen length that
 * counts how often it is read.
 */
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Tests;

public class RenderingTests
{
    sealed class MadePixels(int bytes) : ITexturePixels
    {
        public int Reads;

        public void Read<TState>(TState state, System.Buffers.ReadOnlySpanAction<byte, TState> use)
        {
            Reads++;
            var made = new byte[bytes];
            // A first byte of 7 lets a test tell pixels made here from the 9 it writes itself.
            made[0] = 7;
            use(made, state);
        }
    }

    [Fact]
    public void A_texture_made_from_a_source_holds_no_pixels_until_asked_and_refuses_a_source_of_the_wrong_size()
    {
        var source = new MadePixels(2 * 2 * 4);
        var texture = new Texture("page", 2, 2, source);
        var seen = 0;
        texture.UsePixels(0, (pixels, _) => seen = pixels[0]);
        Assert.Equal(7, seen);
        Assert.False(texture.HoldsPixels);

        // Whoever reads the pixels on the processor gets a copy that stays, edits and all.
        texture.Pixels[0] = 9;
        texture.UsePixels(0, (pixels, _) => seen = pixels[0]);
        // The first UsePixels read the source once and Pixels read it again to make the kept copy;
        // the last UsePixels took that copy, so the count stays at 2.
        Assert.Equal((9, 2), (seen, source.Reads));

        // The uploader reads width x height x 4 bytes from what it is handed: a short source must never reach it.
        var wrong = new Texture("short page", 4, 4, new MadePixels(2 * 2 * 4));
        var called = false;
        Assert.Throws<InvalidDataException>(() => wrong.UsePixels(0, (_, _) => called = true));
        Assert.False(called);
    }

    [Fact]
    public void Mesh_counts_past_the_arrays_are_refused_where_they_are_given()
    {
        var mesh = new Mesh("tri");
        Vector3[] positions = [Vector3.Zero, Vector3.Right, Vector3.Up];
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Set(positions, [], [], [], [0, 1, 2], vertexCount: 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Set(positions, [], [], [], [0, 1, 2], indexCount: 6));
        // The version is still 0, so a refused call counts as no change to whoever watches the
        // version.
        Assert.Equal(0, mesh.Version);

        mesh.Set(positions, [], [], [], [0, 1, 2]);
        Assert.Equal(1, mesh.Version);
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.BoundsMax);
        // The second count, 9, is past the 3 indices given, although the 3 vertices are right.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.MarkChanged(3, 9));
        mesh.MarkChanged(3, 3);
        Assert.Equal(2, mesh.Version);
    }

    [Fact]
    public void Renderers_are_listed_while_they_exist_and_keep_private_materials()
    {
        using var host = new HeadlessHost();
        var obj = new Core.SceneObject("Prop", host.World);
        var renderer = obj.AddComponent<MeshRenderer>();
        var shared = new Material { Colour = Colour.Red };
        renderer.Material = shared;
        // Reading Material back gives the renderer's own copy, so the flash value lands there and
        // the shared material never sees it.
        renderer.Material.SetFloat("_flash", 1f);
        Assert.Contains(renderer, MeshRenderer.All);
        Assert.False(shared.HasFloat("_flash"));
        Assert.Same(shared, renderer.OriginalMaterials[0]);

        Core.SceneObject.Destroy(obj);
        // Destroy is followed by a step before the list is checked, since removal is expected by
        // the end of that frame.
        host.Step();
        Assert.DoesNotContain(renderer, MeshRenderer.All);
    }
}
