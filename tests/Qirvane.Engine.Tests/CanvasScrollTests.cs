/*
 * Drives a ScrollView through simulated input and frames and checks where its content ends up.
 * Each test builds its own List, which owns a CanvasFixture and hangs oversized content in a
 * clipped viewport, then scrolls it by property, drag, wheel or scrollbar.
 * Content.AnchoredPosition is the measure of the result: it is zero at the start, and Y grows to
 * 1000 - 300 = 700 at the far end. Work that belongs to a frame, such as events, coasting and
 * springing back, shows up only after the fixture's Host has stepped, so the order of steps and
 * assertions matters.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using static Qirvane.Engine.Tests.CanvasFixture;

namespace Qirvane.Engine.Tests;

public sealed class CanvasScrollTests
{
    /// <summary>A 400 x 300 viewport at the canvas centre with a 400 x 1000 content hung from its top left.</summary>
    sealed class List : IDisposable
    {
        public readonly CanvasFixture F = new();
        public readonly ScrollView View;
        public readonly RectNode Content;

        /// <summary>
        /// Exactly one axis scrolls. The content matches the viewport on the other axis, which
        /// leaves a range of 700 units vertically or 1000 - 400 = 600 horizontally.
        /// </summary>
        public List(bool horizontal = false)
        {
            var canvas = F.MakeCanvas();
            var viewport = Box(canvas.Transform, "viewport", 0f, 0f, 400f, 300f);
            viewport.SceneObject.AddComponent<RectClip>();
            View = viewport.SceneObject.AddComponent<ScrollView>();
            Content = RectNode.Create("content", viewport.Transform);
            // Anchors and pivot share the top left corner, so AnchoredPosition is directly the
            // scrolled distance: positive Y for down the list, negative X for across it. The
            // expected numbers in the tests rest on this.
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0f, 1f);
            Content.SizeDelta = horizontal ? new Vector2(1000f, 300f) : new Vector2(400f, 1000f);
            Content.AnchoredPosition = Vector2.Zero;
            View.Content = Content;
            View.Horizontal = horizontal;
            View.Vertical = !horizontal;
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Normalised_positions_move_the_content_at_once_and_read_back()
    {
        using var list = new List();
        // The vertical position runs from 1 at the top to 0 at the bottom, so Y is (1 - position)
        // * 700: 0.5 gives 350.
        Assert.Equal(1f, list.View.VerticalNormalizedPosition);
        list.View.VerticalNormalizedPosition = 0f;
        Assert.Equal(new Vector2(0f, 700f), list.Content.AnchoredPosition);
        Assert.Equal(0f, list.View.VerticalNormalizedPosition);
        list.View.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, list.Content.AnchoredPosition.Y, 3);

        // A value that is not finite sends the content to its start. Going to the far end first
        // makes sure the zero comes from that assignment.
        foreach (var start in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity })
        {
            list.View.VerticalNormalizedPosition = 0f;
            list.View.VerticalNormalizedPosition = start;
            Assert.Equal(Vector2.Zero, list.Content.AnchoredPosition);
        }

        using var across = new List(horizontal: true);
        // Horizontally the scale runs the other way: 0 is the left start and 1 moves the content
        // left by the full 600.
        Assert.Equal(0f, across.View.HorizontalNormalizedPosition);
        across.View.HorizontalNormalizedPosition = 1f;
        Assert.Equal(new Vector2(-600f, 0f), across.Content.AnchoredPosition);
        across.View.HorizontalNormalizedPosition = float.NaN;
        Assert.Equal(Vector2.Zero, across.Content.AnchoredPosition);
    }

    [Fact]
    public void The_change_event_follows_any_movement_by_the_next_frame_and_never_re_entrantly()
    {
        using var list = new List();
        var calls = new List<Vector2>();
        // Raised while the handler runs, so a call made from inside the handler would find 1 here
        // and fail.
        var depth = 0;
        list.View.OnValueChanged.AddListener(p =>
        {
            Assert.Equal(0, depth);
            depth++;
            calls.Add(p);
            // Moving again from inside the handler is heard next frame.
            if (calls.Count == 1) list.View.VerticalNormalizedPosition = 0f;
            depth--;
        });
        list.F.Host.Step();
        Assert.Empty(calls);

        // Moves the node itself and not the view, so the event has to come from the view noticing
        // the change during the next step.
        list.Content.LocalPosition = list.Content.LocalPosition + new Vector3(0f, 10f, 0f);
        Assert.Empty(calls);
        list.F.Host.Step();
        Assert.Single(calls);
        list.F.Host.Step();
        Assert.Equal(2, calls.Count);
        // The second call reports the move made inside the first one, down to position 0. The step
        // after it brings no call, because nothing moved in between.
        Assert.Equal(0f, calls[1].Y, 4);
        list.F.Host.Step();
        Assert.Equal(2, calls.Count);

        // Writing the full size counts as movement too; a second subscription of one handler is allowed.
        var count = 0;
        void Count(Vector2 _) => count++;
        list.View.OnValueChanged.AddListener(Count);
        list.View.OnValueChanged.AddListener(Count);
        list.Content.SizeDelta = new Vector2(400f, 1200f);
        list.F.Host.Step();
        // One resize raises one event, and the handler added twice runs twice.
        Assert.Equal(2, count);
    }

    [Fact]
    public void Dragging_scrolls_cancels_the_cells_click_and_springs_back_past_the_end()
    {
        using var list = new List();
        var clicked = 0;
        var cell = ButtonAt(list.Content, "cell", 0f, 0f, 400f, 100f);
        var cellNode = (RectNode)cell.Transform;
        // Anchoring to the top edge makes -50 the centre of the first 100 units of content. That
        // is canvas Y 50 to 150 at the start, around the point pressed below.
        cellNode.AnchorMin = cellNode.AnchorMax = new Vector2(0.5f, 1f);
        cellNode.AnchoredPosition = new Vector2(0f, -50f);
        cell.OnClick.AddListener(() => clicked++);

        list.F.Click(Screen(0f, 100f));
        Assert.Equal(1, clicked);

        list.F.Drag(Screen(0f, 100f), Screen(0f, 200f));
        Assert.Equal(1, clicked);
        // The bound is looser than the 100 units dragged because the drag threshold takes part of
        // the movement.
        Assert.True(list.Content.AnchoredPosition.Y > 50f, $"{list.Content.AnchoredPosition}");

        // Pulling down past the top overscrolls, then comes back to the start.
        list.View.VerticalNormalizedPosition = 1f;
        list.F.Drag(Screen(0f, 100f), Screen(0f, -100f));
        // Two seconds let the spring settle; the velocity must then be exactly zero, not merely
        // small.
        list.F.Host.StepSeconds(2.0);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, list.View.Velocity.Y);
    }

    [Theory]
    // The drag counts from where it began, past the threshold: 80 of the 100 units pulled.
    [InlineData(ScrollMovement.Unrestricted, -80f, -80f)]
    [InlineData(ScrollMovement.Elastic, -79f, -1f)]
    [InlineData(ScrollMovement.Clamped, 0f, 0f)]
    public void Pulling_past_the_start_follows_the_movement_kind(ScrollMovement movement, float low, float high)
    {
        using var list = new List();
        list.View.Movement = movement;
        list.View.Inertia = false;
        list.F.Down(Screen(0f, 50f));
        for (var i = 1; i <= 5; i++) list.F.MoveTo(Screen(0f, 50f - 20f * i));
        // Read while the pointer is still down, so it shows the pull itself and not what follows
        // the release. Elastic must give way, but by less than the full 80.
        Assert.InRange(list.Content.AnchoredPosition.Y, low, high);
        list.F.Up(Screen(0f, -50f));
    }

    [Fact]
    public void A_fling_coasts_slows_down_and_reports_when_it_stops()
    {
        using var list = new List();
        var stopped = 0;
        list.View.OnStopped.AddListener(() => stopped++);
        // Few steps over 150 units leave the content moving fast at release, which the next frames
        // must carry on for more than 20 units.
        list.F.Drag(Screen(0f, -100f), Screen(0f, 50f), steps: 3);
        var released = list.Content.AnchoredPosition.Y;
        list.F.Host.Step(4);
        var coasted = list.Content.AnchoredPosition.Y;
        Assert.True(coasted > released + 20f, $"{released} -> {coasted}");
        list.F.Host.StepSeconds(5.0);
        Assert.Equal(Vector2.Zero, list.View.Velocity);
        Assert.InRange(list.Content.AnchoredPosition.Y, 0f, 700f);
        Assert.Equal(1, stopped);

        // Without inertia the content must stay exactly where the release left it.
        list.View.Inertia = false;
        list.F.Drag(Screen(0f, -100f), Screen(0f, 0f), steps: 3);
        var still = list.Content.AnchoredPosition.Y;
        list.F.Host.Step(4);
        Assert.Equal(still, list.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Wheel_moves_within_the_ends_and_clipping_hides_cells_from_the_pointer()
    {
        using var list = new List();
        list.F.Input.SetPointer(Screen(0f, 0f));
        list.F.Input.AddWheel(new Vector2(0f, -2f));
        list.F.Host.Step();
        // One wheel unit moves 40 units and a negative wheel goes down the list, so -2 gives 80.
        // The 30 units back would be 1200, and the position stops at 0.
        Assert.Equal(80f, list.Content.AnchoredPosition.Y, 3);
        list.F.Input.AddWheel(new Vector2(0f, 30f));
        list.F.Host.Step();
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 3);

        // A cell below the viewport is clipped: the pointer there reaches what is behind the list instead.
        var canvas = list.View.Transform.Parent!;
        var behind = ButtonAt(canvas, "behind", 0f, -250f, 200f, 100f);
        // First among its siblings puts the button underneath the list, so it can be clicked only
        // if the clipped cell lets the pointer through.
        behind.Transform.SetAsFirstSibling();
        // The content spans canvas Y -850 to 150, so its centre is at -350 and this cell sits at
        // -250. That is right over the button behind, and below the viewport's lower edge at -150.
        var hiddenCell = ButtonAt(list.Content, "hidden cell", 0f, 100f, 400f, 100f);
        // Lies at canvas Y -50, inside the viewport, so that the list has something to draw under
        // its clip.
        Box(list.Content, "shown cell", 0f, 300f, 400f, 100f);
        var clicked = "";
        behind.OnClick.AddListener(() => clicked = "behind");
        hiddenCell.OnClick.AddListener(() => clicked = "cell");
        list.F.Click(Screen(0f, -250f));
        Assert.Equal("behind", clicked);

        var layer = Assert.Single(list.F.Registry.BuildDrawLists());
        // The clip is the viewport in window pixels: 400 x 300 round the centre (640, 360) starts
        // at 640 - 200 = 440 and 360 - 150 = 210.
        Assert.Contains(layer.DrawList.Batches, b => b.Clip == new PixelRect(440f, 210f, 400f, 300f));
    }

    [Fact]
    public void A_scrollbar_set_to_zero_reads_zero_also_when_the_content_fits()
    {
        using var list = new List();
        var bar = RectNode.Create("bar", list.View.Transform.Parent!).SceneObject.AddComponent<Scrollbar>();
        list.View.VerticalScrollbar = bar;
        // At 200 units the content is shorter than the 300 unit viewport, so there is no range to
        // scroll. The bar must still keep the value it was given over several frames.
        list.Content.SizeDelta = new Vector2(400f, 200f);
        list.F.Host.Step();
        bar.Value = 0f;
        list.F.Host.Step(3);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(1f, bar.Size);

        list.Content.SizeDelta = new Vector2(400f, 1000f);
        list.F.Host.Step();
        // Once there is a range again the bar follows the content, which is at the top, and gives
        // up the zero set earlier.
        Assert.Equal(1f, bar.Value);
        bar.Value = 0f;
        list.F.Host.Step(3);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(700f, list.Content.AnchoredPosition.Y, 2);
        // The handle shows the visible share of the content: 300 / 1000.
        Assert.Equal(0.3f, bar.Size, 4);
    }
}
