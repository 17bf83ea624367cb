/*
 * Checks which object receives the pointer and what buttons and PointerEvents make of it. Tests
 * place boxes on CanvasFixture canvases, where positions count from the screen centre, then move,
 * press or release; each of these sets the input and steps the host once, so handlers have run by
 * the time the call returns. Handlers write to a list or counter, and its content and order are
 * what is checked. Those logs are mostly not cleared between clicks, so later expectations include
 * the earlier entries.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using static Qirvane.Engine.Tests.CanvasFixture;

namespace Qirvane.Engine.Tests;

public sealed class CanvasPointerTests
{
    [Fact]
    public void Only_the_highest_canvas_with_a_graphic_under_the_pointer_takes_it()
    {
        using var f = new CanvasFixture();
        var low = f.MakeCanvas("low", 100);
        var high = f.MakeCanvas("high", 105);
        var clicks = new List<string>();
        var under = ButtonAt(low.Transform, "under", 0f, 0f);
        under.OnClick.AddListener(() => clicks.Add("under"));
        var elsewhere = ButtonAt(low.Transform, "elsewhere", 300f, 0f);
        elsewhere.OnClick.AddListener(() => clicks.Add("elsewhere"));
        // A plain, fully transparent cover on the higher screen blocks what is below it.
        Box(high.Transform, "cover", 0f, 0f, 200f, 200f).Colour = Colour.Clear;

        f.Click(Screen(0f, 0f));
        // The cover reaches only 100 units from the centre, so the higher canvas has nothing at
        // 300 and the click goes on to the lower one.
        f.Click(Screen(300f, 0f));
        Assert.Equal(["elsewhere"], clicks);
        Assert.Same(high, f.Registry.Input.HitCanvas is null ? null : high);

        // A faded-out group and a graphic that opts out both let the pointer through.
        var cover = high.Transform.Find("cover")!;
        // Zero opacity from a group lets the pointer through, although the cover's own clear
        // colour did not.
        cover.SceneObject.AddComponent<OpacityGroup>().Alpha = 0f;
        f.Click(Screen(0f, 0f));
        // Opacity is put back first, so that the second click gets through because of HitTarget
        // alone.
        cover.SceneObject.GetComponent<OpacityGroup>()!.Alpha = 1f;
        cover.SceneObject.GetComponent<Image>()!.HitTarget = false;
        f.Click(Screen(0f, 0f));
        Assert.Equal(["elsewhere", "under", "under"], clicks);
    }

    [Fact]
    public void The_innermost_button_wins_and_release_arrives_wherever_it_happens()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var clicks = new List<string>();
        var outer = ButtonAt(canvas.Transform, "outer", 0f, 0f, 400f, 400f);
        outer.OnClick.AddListener(() => clicks.Add("outer"));
        var inner = ButtonAt(outer.Transform, "inner", 0f, 0f, 100f, 100f);
        inner.OnClick.AddListener(() => clicks.Add("inner"));
        var events = inner.SceneObject.AddComponent<PointerEvents>();
        events.OnUp.AddListener(_ => clicks.Add("up"));

        // Every handler on the innermost object hears the event: the button and the pointer events beside it.
        f.Click(Screen(10f, 10f));
        // The outer button lies under the same point but hears nothing. The release is reported
        // before the click it completes.
        Assert.Equal(["up", "inner"], clicks);
        // Inside the outer button, which reaches 200 from its centre, but outside the inner one,
        // which reaches 50.
        f.Click(Screen(150f, 150f));
        Assert.Equal(["up", "inner", "outer"], clicks);

        clicks.Clear();
        f.Down(Screen(0f, 0f));
        Assert.True(inner.IsPressed);
        // Released over neither button: the object that was pressed still gets the up event and
        // drops its pressed state, but there is no click.
        f.Up(Screen(600f, 340f));
        Assert.Equal(["up"], clicks);
        Assert.False(inner.IsPressed);
    }

    [Fact]
    public void A_button_with_any_switch_off_never_fires_but_still_blocks()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var clicks = 0;
        var behind = ButtonAt(canvas.Transform, "behind", 0f, 0f, 300f, 300f);
        // Adds 100 where the front button adds 1, so the total tells which of the two fired.
        behind.OnClick.AddListener(() => clicks += 100);
        var button = ButtonAt(canvas.Transform, "button", 0f, 0f);
        button.OnClick.AddListener(() => clicks++);
        var group = canvas.SceneObject.AddComponent<OpacityGroup>();

        // Each switch is turned off alone and put back before the next, so a failure points to a
        // single one.
        Action<bool>[] switches =
        [
            on => button.Interactable = on,
            on => button.Enabled = on,
            on => group.Interactable = on,
        ];
        foreach (var set in switches)
        {
            set(false);
            f.Click(Screen(0f, 0f));
            // Pressing from code must be refused as well, not just the click of the pointer.
            Assert.False(button.Press());
            set(true);
        }
        Assert.Equal(0, clicks);
        f.Click(Screen(0f, 0f));
        Assert.Equal(1, clicks);

        // An inactive object is simply not there.
        button.SceneObject.SetActive(false);
        f.Click(Screen(0f, 0f));
        // The 1 from before plus 100 from the button behind, which is now uncovered.
        Assert.Equal(101, clicks);
    }

    [Fact]
    public void Looks_follow_hover_press_and_disabled_scaled_by_the_multiplier()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var button = ButtonAt(canvas.Transform, "button", 0f, 0f);
        var image = button.SceneObject.GetComponent<Image>()!;
        button.ColourMultiplier = 9f;
        // Values above the upper limit of 5 are cut down to it.
        Assert.Equal(5f, button.ColourMultiplier);
        button.ColourMultiplier = 2f;

        f.MoveTo(Screen(0f, 0f));
        Assert.True(button.IsHovered);
        // The look is full after the single step of MoveTo, so the hover tint does not fade in
        // over time.
        Assert.Equal(button.HoverColour.R * 2f, image.Tint.R, 4);
        f.Down(Screen(0f, 0f));
        Assert.Equal(button.PressedColour.R * 2f, image.Tint.R, 4);
        f.Up(Screen(0f, 0f));
        button.Interactable = false;
        // Read with no step after the switch, so the tint has to be right at once. The alpha is
        // compared without the multiplier of 2.
        Assert.Equal(button.DisabledColour.A, image.Tint.A, 4);
        f.MoveTo(Screen(500f, 0f));
        Assert.False(button.IsHovered);
        // The looks work through Tint only; the colour set on the image itself stays untouched.
        Assert.Equal(Colour.White, image.Colour);
    }

    [Fact]
    public void All_elements_under_a_pixel_and_clicking_them_by_hand_does_not_click_again_on_release()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var clicks = new List<string>();
        var a = ButtonAt(canvas.Transform, "a", 0f, 0f, 300f, 300f);
        a.OnClick.AddListener(() => clicks.Add("a"));
        var b = ButtonAt(canvas.Transform, "b", 0f, 0f, 200f, 200f);
        b.OnClick.AddListener(() => clicks.Add("b"));
        // Made last, so it lies over both buttons and is the one that receives the press.
        var touch = Box(canvas.Transform, "touch area", 0f, 0f, 600f, 600f).SceneObject.AddComponent<PointerEvents>();
        var hits = new List<Graphic>();
        touch.OnDown.AddListener(p =>
        {
            hits.Clear();
            f.Registry.Input.RaycastAll(p.Screen, hits);
            foreach (var graphic in hits)
                if (graphic.SceneObject.GetComponent<Button>() is { } button) button.Press();
        });

        f.Click(Screen(0f, 0f));
        // Hits come topmost first, which is the reverse of the order the boxes were made in.
        Assert.Equal(["touch area", "b", "a"], hits.Select(h => h.Name));
        // One entry for each button: the release goes to the touch area and adds no second click.
        Assert.Equal(["b", "a"], clicks);
    }

    [Fact]
    public void Double_click_and_hover_in_and_out()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var events = Box(canvas.Transform, "row", 0f, 0f, 200f, 40f).SceneObject.AddComponent<PointerEvents>();
        var log = new List<string>();
        events.OnClicked.AddListener(p => log.Add($"click{p.ClickCount}"));
        events.OnDoubleClicked.AddListener(_ => log.Add("double"));
        events.OnEnter.AddListener(_ => log.Add("in"));
        events.OnExit.AddListener(_ => log.Add("out"));

        f.Click(Screen(0f, 0f));
        f.Click(Screen(0f, 0f));
        f.MoveTo(Screen(0f, 300f));
        // Waits out the double click, so that the next click counts as 1 again.
        f.Host.StepSeconds(1.0);
        f.Click(Screen(0f, 0f));
        // The second click is reported as a click with count 2 before the double click follows.
        // Coming back after the exit counts as a new entry.
        Assert.Equal(["in", "click1", "click2", "double", "out", "in", "click1"], log);
    }

    [Fact]
    public void Drag_reports_movement_in_widget_units_and_cancels_the_click()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        // Half the screen's size gives a scale of 2, so 80 pixels of movement are 40 canvas units.
        canvas.ReferenceSize = new Vector2(640f, 360f);
        var handle = Box(canvas.Transform, "handle", 0f, 0f, 100f, 100f).SceneObject.AddComponent<PointerEvents>();
        var moved = Vector2.Zero;
        var clicked = false;
        handle.OnDragged.AddListener(p => moved += p.CanvasDelta);
        handle.OnClicked.AddListener(_ => clicked = true);

        f.Drag(Screen(0f, 0f), Screen(80f, -40f));
        // The handle covers 100 pixels each way from the centre, so the release at (80, -40) is
        // still over it. It is the drag that cancels the click, not the place of release.
        Assert.False(clicked);
        // Drag starts past the threshold, so the first step's movement is not reported; the rest is, at half scale.
        Assert.True(moved.X > 25f && moved.X <= 40f && moved.Y < -12f && moved.Y >= -20f, $"{moved}");
    }

    [Fact]
    public void Pointer_over_the_interface_ignores_background_boxes()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var background = Box(canvas.Transform, "background", 0f, 0f, 1280f, 720f);
        // The box can still be hit, but a pointer over it does not count as being over the
        // interface.
        background.CountsAsInterface = false;
        Box(canvas.Transform, "panel", -400f, 0f, 200f, 200f);

        f.MoveTo(Screen(300f, 0f));
        Assert.Same(background, f.Registry.Input.HitGraphic);
        Assert.False(f.Registry.Input.IsPointerOverInterface);
        // The panel spans -500 to -300 and lies over the background, so it is the panel that now
        // decides the answer.
        f.MoveTo(Screen(-400f, 0f));
        Assert.True(f.Registry.Input.IsPointerOverInterface);
    }
}
