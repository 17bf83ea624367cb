/*
 * Checks that quads merged into shared batches still give the picture of drawing them one at a
 * time, and that graphics wholly off the screen are left out. The first two tests fill a
 * CanvasDrawList directly through AddRect and read its batches, indices and vertices back; the
 * last goes through CanvasFixture and the canvas registry. Reading back leans on the layout of a
 * quad: six indices, of which the first and third lead to opposite corners.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using static Qirvane.Engine.Tests.CanvasFixture;

namespace Qirvane.Engine.Tests;

public sealed class CanvasDrawListTests
{
    static readonly Texture s_a = new("a", 1, 1);
    static readonly Texture s_b = new("b", 1, 1);
    static readonly PixelRect s_whole = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Quads are 100 units square unless told otherwise, so two added at the same y overlap when
    /// their x values are less than 100 apart.
    /// </summary>
    static void Add(CanvasDrawList list, Texture? texture, float x, float y, float size = 100f, PixelRect? clip = null,
        CanvasBatchKind kind = CanvasBatchKind.Image) =>
        list.AddRect(texture, kind, clip, new PixelRect(x, y, size, size), s_whole, new Colour32(255, 255, 255, 255));

    // Each batch as its texture's name and the x of its quads, in the order they are drawn.
    static string Drawn(CanvasDrawList list)
    {
        var vertices = list.Vertices.ToArray();
        var indices = list.Indices.ToArray();
        // The first of a quad's six indices leads to a vertex at the quad's own x, so one vertex
        // is enough to name it. A batch without a texture shows as a dash.
        return string.Join(" ", list.Batches.Select(b =>
            $"{b.Texture?.Name ?? "-"}:" + string.Join(",", Enumerable.Range(0, b.IndexCount / 6).Select(q => vertices[indices[b.FirstIndex + q * 6]].Position.X))));
    }

    [Fact]
    public void A_quad_joins_an_earlier_batch_of_its_texture_only_past_quads_it_does_not_overlap()
    {
        var list = new CanvasDrawList();
        Add(list, s_a, 0f, 0f);
        Add(list, s_b, 200f, 0f);
        // The b quad covers x 200 to 300 and this one 400 to 500, so drawing it early, with the
        // first a batch, changes nothing on screen.
        Add(list, s_a, 400f, 0f);
        Add(list, s_b, 600f, 0f);
        Assert.Equal("a:0,400 b:200,600", Drawn(list));

        // Over the last b quad: drawn after it, so in a batch of its own.
        Add(list, s_a, 650f, 50f);
        // Another clip is another batch, even with the same texture.
        Add(list, s_a, 900f, 0f, clip: new PixelRect(900f, 0f, 50f, 50f));
        Add(list, null, 900f, 300f, kind: CanvasBatchKind.Text);
        Assert.Equal("a:0,400 b:200,600 a:650 a:900 -:900", Drawn(list));
        Assert.Equal(7 * 6, list.IndexCount);

        // The list is reused, so none of the seven earlier quads may show up in the next batch.
        list.Clear();
        Add(list, s_b, 0f, 0f);
        Assert.Equal("b:0", Drawn(list));
    }

    [Fact]
    public void Drawn_batch_after_batch_the_picture_is_that_of_every_quad_drawn_in_turn()
    {
        // Quads on a grid of 40-unit cells with four textures and two clips. Each lit cell folds in the quad's number, so
        // any two overlapping quads drawn the other way round leave a different picture.
        var random = new Random(26);
        Texture?[] textures = [s_a, s_b, new Texture("c", 1, 1), null];
        // Null is listed twice, so about half of the quads are unclipped. The clip edges are
        // multiples of 40, which keeps them off the cell centres that Paint tests.
        PixelRect?[] clips = [null, null, new PixelRect(200f, 120f, 600f, 400f), new PixelRect(0f, 0f, 640f, 720f)];
        var list = new CanvasDrawList();
        var quads = new List<(PixelRect Rect, PixelRect? Clip)>();
        for (var i = 0; i < 600; i++)
        {
            var rect = new PixelRect(random.Next(-2, 32) * 40f, random.Next(-2, 18) * 40f, random.Next(1, 4) * 40f, random.Next(1, 4) * 40f);
            var clip = clips[random.Next(clips.Length)];
            // The quad's number travels in the texture coordinate, which is how the batched
            // picture below knows which quad it is painting.
            var uv = new PixelRect(i, 0f, 1f, 1f);
            var kind = random.Next(4) == 0 ? CanvasBatchKind.Text : CanvasBatchKind.Image;
            list.AddRect(textures[random.Next(textures.Length)], kind, clip, rect, uv, new Colour32(255, 255, 255, 255));
            quads.Add((rect, clip));
        }

        var inTurn = new long[32, 18];
        for (var i = 0; i < quads.Count; i++) Paint(inTurn, quads[i].Rect, quads[i].Clip, i);

        var batched = new long[32, 18];
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var batch in list.Batches)
        {
            for (var at = batch.FirstIndex; at < batch.FirstIndex + batch.IndexCount; at += 6)
            {
                var corner = vertices[indices[at]];
                var opposite = vertices[indices[at + 2]];
                var rect = new PixelRect(corner.Position.X, corner.Position.Y, opposite.Position.X - corner.Position.X, opposite.Position.Y - corner.Position.Y);
                Paint(batched, rect, batch.Clip, (int)corner.Uv.X);
            }
        }

        Assert.Equal(inTurn, batched);
        // A list that gave each quad its own batch would pass the picture check too, so merging is
        // checked as well: 600 quads must take fewer than 300 batches.
        Assert.True(list.Batches.Count < quads.Count / 2, $"{list.Batches.Count} batches for {quads.Count} quads");
    }

    static void Paint(long[,] cells, PixelRect rect, PixelRect? clip, int quad)
    {
        for (var x = 0; x < cells.GetLength(0); x++)
        {
            for (var y = 0; y < cells.GetLength(1); y++)
            {
                var centre = new Vector2(x * 40f + 20f, y * 40f + 20f);
                if (!rect.Contains(centre) || clip is { } c && !c.Contains(centre)) continue;
                // Quad 0 then 1 gives 1 * 1000003 + 2 = 1000005, the other order 2 * 1000003 + 1 =
                // 2000007. The added 1 lets quad 0 leave a mark on an empty cell.
                cells[x, y] = cells[x, y] * 1_000_003 + quad + 1;
            }
        }
    }

    [Fact]
    public void A_graphic_off_the_screen_draws_nothing_and_one_partly_on_draws_and_takes_taps()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        // Centred at 640 + 700 = 1340 and 100 wide, the panel starts at 1290, past the 1280 wide
        // screen. The edge box spans 1250 to 1350, so part of it shows.
        var panel = Box(canvas.Transform, "panel", 700f, 0f, 100f, 100f);
        var edge = Box(canvas.Transform, "edge", 660f, 0f, 100f, 100f);
        Assert.Equal(4, Assert.Single(f.Registry.BuildDrawLists()).DrawList.VertexCount);
        f.MoveTo(Screen(620f, 0f));
        Assert.Same(edge, f.Registry.Input.HitGraphic);

        // Slid onto the screen, it is drawn again.
        ((RectNode)panel.Transform).AnchoredPosition = new Vector2(0f, 0f);
        Assert.Equal(8, Assert.Single(f.Registry.BuildDrawLists()).DrawList.VertexCount);
        f.MoveTo(Screen(0f, 0f));
        Assert.Same(panel, f.Registry.Input.HitGraphic);
    }
}
