/*
 * Checks where rectangles end up: from anchors, pivots and offsets, after a change of parent,
 * under a scaled or camera canvas, and for canvases nested in one another. Most expected numbers
 * follow from one rule: a node's size is its parent's size times the anchor span, plus SizeDelta,
 * and its position is counted from the anchor point. The default canvas is 1280 by 720 with its
 * origin at the centre, so its corners lie 640 and 360 away. Tests that look at drawing call
 * BuildDrawLists and read vertices in screen units, counted from the lower left.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Tests;

public sealed class CanvasLayoutTests
{
    [Fact]
    public void Anchored_and_local_positions_are_two_views_of_one_value()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var node = RectNode.Create("corner", canvas.Transform);
        node.AnchorMin = node.AnchorMax = new Vector2(1f, 1f);
        node.Pivot = new Vector2(1f, 1f);
        node.SizeDelta = new Vector2(200f, 80f);

        node.AnchoredPosition = new Vector2(-10f, -20f);
        // The anchor is the canvas corner at (640, 360), and the anchored position is added to it:
        // 640 - 10 = 630 and 360 - 20 = 340.
        Assert.Equal(new Vector3(630f, 340f, 0f), node.LocalPosition);

        // Written the other way round, 600 - 640 = -40 and 300 - 360 = -60. The depth has no place
        // in the anchored position and must be kept beside it.
        node.LocalPosition = new Vector3(600f, 300f, 5f);
        Assert.Equal(new Vector2(-40f, -60f), node.AnchoredPosition);
        Assert.Equal(5f, node.LocalPosition.Z);
        // The rectangle is measured from the pivot. With the pivot in the upper right corner, it
        // lies wholly to the left of and below zero.
        Assert.Equal(new PixelRect(-200f, -80f, 200f, 80f), node.Rect);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_anchor_writes_keep_offsets()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var panel = CanvasFixture.Node(canvas.Transform, "panel", 0f, 0f, 400f, 200f);
        var fill = RectNode.Create("fill", panel);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = new Vector2(-20f, -20f);
        var badge = RectNode.Create("badge", panel);
        badge.AnchorMin = badge.AnchorMax = new Vector2(1f, 0f);
        badge.SizeDelta = new Vector2(16f, 16f);

        // The anchors span the whole parent, so SizeDelta acts as a margin: 400 - 20 = 380 and 200
        // - 20 = 180.
        Assert.Equal(new Vector2(380f, 180f), fill.Size);
        panel.SizeDelta = new Vector2(600f, 100f);
        Assert.Equal(new Vector2(580f, 80f), fill.Size);
        // The badge sticks to the panel's lower right corner as it grows.
        Assert.Equal(new Vector3(300f, -50f, 0f), badge.LocalPosition);

        var offsetMin = fill.OffsetMin;
        var offsetMax = fill.OffsetMax;
        // Offsets are distances from the anchors, so keeping them while an anchor moves resizes
        // the rectangle: half of 600 is 300, less the 20 of margin leaves 280.
        fill.AnchorMin = new Vector2(0.5f, 0f);
        Assert.Equal(offsetMin, fill.OffsetMin);
        Assert.Equal(offsetMax, fill.OffsetMax);
        Assert.Equal(new Vector2(280f, 80f), fill.Size);
    }

    [Fact]
    public void Re_parenting_keeps_the_layout_or_the_world_position_as_asked()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var left = CanvasFixture.Node(canvas.Transform, "left", -300f, 0f, 200f, 200f);
        var right = CanvasFixture.Node(canvas.Transform, "right", 300f, 100f, 400f, 200f);
        var row = RectNode.Create("row", left);
        row.AnchorMin = row.AnchorMax = new Vector2(0f, 1f);
        row.AnchoredPosition = new Vector2(10f, -20f);

        row.SetParent(right, keepWorldPosition: false);
        Assert.Equal(new Vector2(10f, -20f), row.AnchoredPosition);
        // The same offset now counts from the upper left corner of the 400 by 200 parent, at
        // (-200, 100), which gives (-190, 80).
        Assert.Equal(new Vector3(-190f, 80f, 0f), row.LocalPosition);

        var world = row.Position;
        row.SetParent(left, keepWorldPosition: true);
        // The position goes through the world transform and back in floats, so it is compared
        // within a tolerance and not exactly.
        Assert.True((row.Position - world).Length < 1e-3f);
        // The row stood at (300 - 190, 100 + 80) = (110, 180) on the canvas. From the left panel's
        // upper left corner at (-400, 100), that is (510, 80).
        Assert.Equal(new Vector2(510f, 80f), row.AnchoredPosition);
    }

    [Fact]
    public void Rectangles_are_valid_at_once_in_create_and_while_hidden()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var hidden = RectNode.Create("hidden", canvas.Transform);
        hidden.SceneObject.SetActive(false);
        hidden.AnchorMin = Vector2.Zero;
        hidden.AnchorMax = Vector2.One;
        var probe = RectNode.Create("probe", hidden);
        probe.AnchorMin = Vector2.Zero;
        probe.AnchorMax = Vector2.One;
        // Added under a hidden parent, before the final sizes are set. The size it records can
        // match below only if OnCreate waits until the tree is shown.
        var seen = probe.SceneObject.AddComponent<SizeInCreate>();

        hidden.SizeDelta = Vector2.Zero;
        probe.SizeDelta = new Vector2(-80f, -40f);
        // Read while still hidden and without a step: 1280 - 80 = 1200 and 720 - 40 = 680.
        Assert.Equal(new Vector2(1200f, 680f), probe.Size);
        hidden.SceneObject.SetActive(true);
        Assert.Equal(new Vector2(1200f, 680f), seen.Size);
    }

    /// <summary>
    /// Keeps the size its node had when OnCreate ran and does not follow later changes, so a layout
    /// that settled too late would show.
    /// </summary>
    sealed class SizeInCreate : Component
    {
        public Vector2 Size;

        protected override void OnCreate() => Size = ((RectNode)Transform).Size;
    }

    [Fact]
    public void Reference_size_scales_the_canvas_to_the_fixed_screen_by_height()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        Assert.Equal(new Vector2(1280f, 720f), canvas.Size);
        canvas.ReferenceSize = new Vector2(960f, 1440f);
        // Height alone decides: 720 / 1440 = 0.5. The node then becomes 1280 / 0.5 = 2560 wide,
        // not the 960 asked for, while ReferenceSize still reads back as it was set.
        Assert.Equal(0.5f, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(2560f, 1440f), canvas.Node!.Size);
        Assert.Equal(new Vector2(960f, 1440f), canvas.ReferenceSize);
    }

    [Fact]
    public void Canvas_follows_its_camera_at_about_72_units_a_world_unit()
    {
        using var f = new CanvasFixture();
        var eye = new SceneObject("eye");
        eye.Transform.Position = new Vector3(0f, -1000f, -50f);
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.Depth = 105f;
        var canvas = f.MakeCanvas();
        canvas.Camera = camera;
        var cell = CanvasFixture.Node(canvas.Transform, "cell", 144f, 72f, 10f, 10f);

        f.Host.Step();
        var world = cell.Position;
        // The camera sees 10 world units over 720 canvas units, or 72 to a unit. The cell at (144,
        // 72) therefore lies 2 to the right of the camera and 1 above it.
        var expected = new Vector3(2f, -999f, -50f + Canvas.Canvas.DefaultPlaneDistance);
        Assert.True((world - expected).Length < 1e-3f, $"{world}");
        var layers = f.Registry.BuildDrawLists();
        // The layer takes its depth from the camera, as the canvas was left at sort order 0.
        Assert.Equal(105f, Assert.Single(layers).Depth);
        Assert.Same(camera, layers[0].Camera);
    }

    [Fact]
    public void Draw_lists_come_in_depth_order_and_hidden_or_camera_off_canvases_are_left_out()
    {
        using var f = new CanvasFixture();
        var top = f.MakeCanvas("top", 50);
        var bottom = f.MakeCanvas("bottom", 10);
        var off = f.MakeCanvas("off", 30);
        off.SceneObject.SetActive(false);
        var eye = new SceneObject("eye").AddComponent<Camera>();
        var camOff = f.MakeCanvas("camera off", 40);
        camOff.Camera = eye;
        eye.Enabled = false;
        CanvasFixture.Box(top.Transform, "a", 0f, 0f, 10f, 10f);

        var layers = f.Registry.BuildDrawLists();
        // The canvas made second comes first because its sort order is 10 against 50. It has no
        // graphics but still gets a layer, with an empty draw list.
        Assert.Equal(["bottom", "top"], layers.Select(l => l.Canvas.Name));
        Assert.Equal(0, layers[0].DrawList.VertexCount);
        Assert.Equal(4, layers[1].DrawList.VertexCount);
        var v = layers[1].DrawList.Vertices;
        Assert.Equal(new Vector2(635f, 355f), v[0].Position);
        Assert.Equal(new Vector2(645f, 365f), v[2].Position);
    }

    [Fact]
    public void A_whole_screen_canvas_moved_under_another_lies_over_its_new_parent()
    {
        using var f = new CanvasFixture();
        var outer = f.MakeCanvas("outer");
        var slot = RectNode.Create("slot", outer.Transform);
        slot.SetAnchors(Vector2.Zero, Vector2.One);
        slot.SizeDelta = Vector2.Zero;
        // Made on its own first, as a copy of a screen template is, then put into the outer tree.
        var screen = f.MakeCanvas("screen");
        screen.Node!.SetAnchors(Vector2.Zero, Vector2.One);
        screen.Node.SizeDelta = Vector2.Zero;
        CanvasFixture.Box(screen.Node, "image", 0f, 0f, 10f, 10f);
        // The step lets the canvas be laid out as a root first, so a position left over from that
        // time would show up in the checks below.
        f.Host.Step();
        screen.Transform.SetParent(slot, false);

        Assert.True(screen.IsNested);
        Assert.Equal(new Vector3(0f, 0f, 0f), screen.Transform.LocalPosition);
        Assert.Equal(new Vector2(640f, 360f), screen.Node.LocalToScreen(screen.Node.Rect.Center));
        // A nested canvas gets no layer of its own; its image lands in the outer canvas's list.
        var layer = Assert.Single(f.Registry.BuildDrawLists());
        Assert.Equal(new Vector2(635f, 355f), layer.DrawList.Vertices[0].Position);
    }

    [Fact]
    public void A_canvas_inside_another_is_laid_out_and_drawn_by_the_outer_tree()
    {
        using var f = new CanvasFixture();
        var outer = f.MakeCanvas("outer");
        var panel = CanvasFixture.Node(outer.Transform, "panel", 100f, 0f, 300f, 200f);
        var inner = panel.SceneObject.AddComponent<Canvas.Canvas>();
        CanvasFixture.Box(panel, "image", 0f, 0f, 10f, 10f);

        Assert.True(inner.IsNested);
        // As a root, the canvas would take the size of the screen. Nested, the node keeps the size
        // and place it was given.
        Assert.Equal(new Vector2(300f, 200f), panel.Size);
        Assert.Equal(new Vector3(100f, 0f, 0f), panel.LocalPosition);
        var layer = Assert.Single(f.Registry.BuildDrawLists());
        Assert.Same(outer, layer.Canvas);
        // The panel's centre is at 640 + 100 = 740 on the screen, and the 10 wide image starts 5
        // to the left of it.
        Assert.Equal(new Vector2(735f, 355f), layer.DrawList.Vertices[0].Position);
    }

    [Fact]
    public void Opacity_groups_multiply_down_and_read_back_exactly()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var outer = CanvasFixture.Node(canvas.Transform, "outer", 0f, 0f, 100f, 100f).SceneObject.AddComponent<OpacityGroup>();
        var inner = CanvasFixture.Node(outer.Transform, "inner", 0f, 0f, 100f, 100f).SceneObject.AddComponent<OpacityGroup>();
        var image = CanvasFixture.Box(inner.Transform, "image", 0f, 0f, 10f, 10f);
        image.Colour = new Colour(1f, 1f, 1f, 0.8f);
        outer.Alpha = 0.5f;
        inner.Alpha = 0.3f;
        // Alpha gives back the group's own value, not the product with the groups above it.
        Assert.Equal(0.3f, inner.Alpha);
        Assert.Equal(1f, new OpacityGroup().Alpha);

        var layer = Assert.Single(f.Registry.BuildDrawLists());
        // The product is 0.12, and 0.12 * 255 = 30.6 rounds to 31.
        Assert.Equal((byte)Math.Round(0.5 * 0.3 * 0.8 * 255), layer.DrawList.Vertices[0].Colour.A);
    }
}
