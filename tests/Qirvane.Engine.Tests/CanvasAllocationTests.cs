/*
 * Proves that stepping and drawing a busy canvas allocates no managed memory once it has warmed
 * up. The test builds a scrolling list and a second canvas of labels, runs frames and one whole
 * drag to fill caches and buffers, and then repeats hovering, dragging and coasting between two
 * readings of the thread's allocation counter. Work added between those readings counts too, so it
 * must not allocate either.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Text;
using static Qirvane.Engine.Tests.CanvasFixture;

namespace Qirvane.Engine.Tests;

public sealed class CanvasAllocationTests
{
    [Fact]
    public void A_full_canvas_stepped_and_drawn_in_steady_state_allocates_nothing()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var atlasTexture = new Rendering.Texture("atlas", 64, 64);
        var atlas = new SpriteAtlas("ui", atlasTexture, [new SpriteRect("panel", 0, 0, 32, 32, 8, 8, 8, 8), new SpriteRect("icon", 32, 0, 32, 32)]);
        SpriteLibrary.For(f.World).Add(atlas);

        var panel = Box(canvas.Transform, "panel", 0f, 0f, 1200f, 680f);
        panel.SpriteName = "panel";
        panel.Kind = ImageKind.Sliced;
        var viewport = Box(panel.Transform, "viewport", 0f, 0f, 600f, 500f);
        viewport.SceneObject.AddComponent<RectClip>();
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        var content = RectNode.Create("content", viewport.Transform);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        // Four times as tall as the viewport, so there is something to scroll; twenty rows spaced
        // 100 apart fill it.
        content.SizeDelta = new Vector2(600f, 2000f);
        scroll.Content = content;
        for (var i = 0; i < 20; i++)
        {
            var cell = ButtonAt(content, $"cell {i}", 0f, 950f - i * 100f, 580f, 90f);
            Box(cell.Transform, "icon", -240f, 0f, 64f, 64f).SpriteName = "icon";
            var label = Node(cell.Transform, "label", 40f, 0f, 400f, 60f).SceneObject.AddComponent<Label>();
            // Markup, changing numbers and Korean text put both the tag handling and a wider set
            // of glyphs into the measured frames.
            label.Text = $"<color=#E6AA09>Item {i}</color> 새벽의 검 +{i}";
            var gauge = Box(cell.Transform, "gauge", 200f, -30f, 120f, 10f);
            gauge.Kind = ImageKind.Filled;
            // Alternates the two fill methods, with amounts from 0 to 0.95, so that both ways of
            // building a gauge are drawn.
            gauge.FillMethod = i % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial;
            gauge.FillAmount = i / 20f;
        }
        var hud = f.MakeCanvas("hud", 10);
        for (var i = 0; i < 10; i++)
            Node(hud.Transform, $"stat {i}", -500f, 300f - i * 30f, 200f, 30f).SceneObject.AddComponent<Label>().Text = $"HP {i * 100}";

        // Warm up: glyphs, buffers and first frame hooks.
        f.Input.SetPointer(Screen(0f, 0f));
        for (var i = 0; i < 10; i++)
        {
            f.Host.Step();
            f.Registry.BuildDrawLists();
        }

        var changes = 0;
        // Added before the warm drag, so the listener and its closure are not allocated while
        // measuring.
        scroll.OnValueChanged.AddListener(_ => changes++);
        void Frame()
        {
            f.Host.Step();
            f.Registry.BuildDrawLists();
        }
        // One warm drag, so that every path of a drag has run once.
        f.Input.SetKey(Input.Key.MouseLeft, true);
        for (var i = 0; i < 10; i++)
        {
            f.Input.SetPointer(Screen(0f, i * 15f));
            Frame();
        }
        f.Input.SetKey(Input.Key.MouseLeft, false);
        // Gives the released list time to coast out before measuring starts.
        for (var i = 0; i < 60; i++) Frame();

        // Counts this thread only, so tests running on other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            f.Input.SetPointer(Screen(i * 2f, i));
            Frame();
        }
        // Hovering, pressing, dragging the list and letting it coast.
        f.Input.SetKey(Input.Key.MouseLeft, true);
        for (var i = 0; i < 10; i++)
        {
            f.Input.SetPointer(Screen(0f, -100f + i * 15f));
            Frame();
        }
        f.Input.SetKey(Input.Key.MouseLeft, false);
        for (var i = 0; i < 20; i++) Frame();
        // Read before the assertions, which may allocate on their own account.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes would also be the result if the list never
        // moved, nothing was drawn or no glyph was made.
        Assert.True(changes > 0);
        Assert.True(f.Registry.Visible[0].DrawList.VertexCount > 200, $"{f.Registry.Visible[0].DrawList.VertexCount}");
        Assert.NotEmpty(GlyphAtlas.Pages);
    }
}
