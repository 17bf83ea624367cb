using Qirvane.Desktop.Graphics;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests;

public sealed class CanvasCoverTests
{
    // A 32 by 32 sprite: opaque but for a clear border two texels wide, its four corner texels inside that border clear
    // too (a panel with round corners), and a ring, opaque round a clear middle, in its own 32 by 32 picture.
    static Texture Panel() => Picture(static (x, y) => x is >= 2 and < 30 && y is >= 2 and < 30 && !((x is 2 or 29) && (y is 2 or 29)));

    static Texture Ring() => Picture(static (x, y) => x is >= 4 and < 28 && y is >= 4 and < 28 && !(x is >= 10 and < 22 && y is >= 10 and < 22));

    static Texture Picture(Func<int, int, bool> opaque)
    {
        var pixels = new byte[32 * 32 * 4];
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
                pixels[(y * 32 + x) * 4 + 3] = opaque(x, y) ? (byte)255 : (byte)128;
        return new Texture("sprite", 32, 32, pixels);
    }

    static OpaqueTexels Texels(Texture texture) => new(texture.Pixels, texture.Width, texture.Height);

    [Fact]
    public void The_opaque_block_of_a_sprite_holds_only_opaque_texels_and_a_ring_has_none()
    {
        var panel = Texels(Panel());
        // The columns with the round corners go first; the rows they leave behind are then opaque.
        Assert.Equal((3, 2, 28, 29), panel.Inner(0, 0, 31, 31));
        Assert.Equal((3, 2, 28, 29), panel.Inner(3, 2, 28, 29));
        Assert.Null(Texels(Ring()).Inner(0, 0, 31, 31));
        // A block too thin to be worth a draw.
        Assert.Null(panel.Inner(3, 3, 28, 5));
    }

    [Fact]
    public void A_sprite_covers_only_pixels_whose_looks_read_opaque_texels()
    {
        var panel = Panel();
        var texels = Texels(panel);
        var cover = new CanvasCover(texture => texture == panel ? texels : null);
        var list = new CanvasDrawList();
        // Drawn at twice its size, and at a size that maps no pixel centre onto a texel's edge.
        var at = new PixelRect(100f, 50f, 64f, 64f);
        var odd = new PixelRect(300f, 50f, 45f, 45f);
        var opaque = new Colour32(255, 255, 255, 255);
        list.AddRect(panel, CanvasBatchKind.Image, null, at, new PixelRect(0f, 0f, 1f, 1f), opaque);
        list.AddRect(panel, CanvasBatchKind.Image, null, odd, new PixelRect(0f, 0f, 1f, 1f), opaque);
        cover.Add(list);
        Assert.Equal(12, cover.VertexCount);

        var vertices = cover.Vertices.ToArray();
        foreach (var (rect, cut) in new[] { (at, vertices[..6]), (odd, vertices[6..]) })
        {
            var (covered, could) = (0, 0);
            // Every pixel centre the cut quad lights, looked up as the whole quad maps it, reads opaque texels alone.
            var (x0, x1) = (cut[0].Position.X, cut[1].Position.X);
            var (y0, y1) = (cut[0].Position.Y, cut[2].Position.Y);
            Assert.True(x0 >= rect.XMin && x1 <= rect.XMax && y0 >= rect.YMin && y1 <= rect.YMax);
            for (var py = rect.YMin + 0.5f; py < rect.YMax; py++)
                for (var px = rect.XMin + 0.5f; px < rect.XMax; px++)
                {
                    var reads = Reads(rect, px, py, texels);
                    if (px >= x0 && px < x1 && py >= y0 && py < y1)
                    {
                        Assert.True(reads, $"pixel {px}, {py} reads a texel that is not opaque");
                        covered++;
                    }
                    if (reads) could++;
                }
            // Most of what shows opaque is covered; the corners' rows and columns are what is left out.
            Assert.True(covered > 0.85f * could, $"{covered} of {could} opaque pixels covered");
        }
    }

    // Whether the look at the pixel centre (px, py) of the sprite drawn over rect reads opaque texels alone.
    static bool Reads(PixelRect rect, float px, float py, OpaqueTexels texels)
    {
        var s = (px - rect.X) / rect.Width * 32f;
        var t = (1f - (py - rect.Y) / rect.Height) * 32f;
        var (sx, ty) = ((int)MathF.Floor(s - 0.5f), (int)MathF.Floor(t - 0.5f));
        for (var dy = 0; dy < 2; dy++)
            for (var dx = 0; dx < 2; dx++)
                if (!texels.IsOpaque(Math.Clamp(sx + dx, 0, 31), Math.Clamp(ty + dy, 0, 31))) return false;
        return true;
    }

    [Fact]
    public void Only_opaque_quads_cover_and_a_wholly_opaque_one_covers_with_its_own_corners()
    {
        var solid = Picture(static (_, _) => true);
        var cover = new CanvasCover(texture => texture.Pixels.Length > 0 ? Texels(texture) : null);
        var list = new CanvasDrawList();
        var rect = new PixelRect(10f, 10f, 40f, 20f);
        var whole = new PixelRect(0.25f, 0.25f, 0.5f, 0.5f);
        list.AddRect(solid, CanvasBatchKind.Image, null, rect, whole, new Colour32(255, 255, 255, 254));
        list.AddRect(solid, CanvasBatchKind.Text, null, rect, whole, new Colour32(255, 255, 255, 255));
        list.AddRect(Ring(), CanvasBatchKind.Image, null, rect, new PixelRect(0f, 0f, 1f, 1f), new Colour32(255, 255, 255, 255));
        cover.Add(list);
        Assert.Equal(0, cover.VertexCount);

        var clip = new PixelRect(0f, 0f, 30f, 30f);
        list.AddRect(solid, CanvasBatchKind.Image, clip, rect, whole, new Colour32(20, 40, 60, 255));
        list.AddRect(null, CanvasBatchKind.Image, null, new PixelRect(100f, 10f, 5f, 5f), default, new Colour32(0, 0, 0, 255));
        cover.Clear();
        cover.Add(list);
        Assert.Equal(12, cover.VertexCount);
        Assert.Equal(new (PixelRect?, int, int)[] { (clip, 0, 6), (null, 6, 6) }, cover.Runs);
        Assert.Equal(list.Vertices[12].Position, cover.Vertices[0].Position);
        Assert.Equal(list.Vertices[14].Position, cover.Vertices[2].Position);
    }
}
