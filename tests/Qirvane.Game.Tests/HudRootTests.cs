/*
 * Drives the root of the in-stage interface with simulated keys and pointer input and checks what
 * it does with them. The tests fall into three groups: the back key closing screens or asking to
 * quit, the joystick turning touches into steering, and the tutorial hook waiting for loot. Each
 * one builds a HudRig, registers callbacks on its manager with SetEvent or EventTutorialLoot, then
 * steps the fixture's host so that input is read frame by frame. Popups live on two stacks, Main
 * and System, and the back key tests depend on which of them a screen was opened on.
 */
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class HudRootTests : IDisposable
{
    readonly UIFixture m_f = new();

    public HudRootTests() => UITexts.Install(("$strKey_UI_CloseApp", "Quit"), ("$strKey_UI_CloseAppDesc", "Leave the game?"));

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// One page class plays any screen: the id is written into its m_nScreenId field and also makes
    /// the template name unique, so several pages can be registered together.
    /// </summary>
    static Template Page(UI_ID id) =>
        new UIScreenBuilder("Page" + (int)id, typeof(UIStackTests.TestPage)).Set("m_nScreenId", (int)id).Template;

    /// <summary>
    /// Compares positions and directions to three decimals, because scaling between pixels and
    /// canvas units leaves small float errors.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    /// <summary>
    /// Presses and releases with a frame for each. Without the released frame, a second Back would
    /// look like a key still held down and not like a new press.
    /// </summary>
    void Back()
    {
        m_f.Input.SetKey(Key.Escape, true);
        m_f.Host.Step();
        m_f.Input.SetKey(Key.Escape, false);
        m_f.Host.Step();
    }

    [Theory]
    [InlineData(UI_ID.UI_LOADING, true)]
    [InlineData(UI_ID.UI_INVENTORY, true)]
    [InlineData(UI_ID.UI_BOSS_SPAWN, false)]
    [InlineData(UI_ID.UI_SCREEN_FADE, false)]
    [InlineData(UI_ID.UI_STAGE_DEFEAT, true)]
    [InlineData(UI_ID.UI_STAGE_CONTINUE, false)]
    [InlineData(UI_ID.UI_TUTORIAL_Screen, false)]
    public void The_back_key_closes_the_top_screen_unless_it_carries_the_stage_forward(UI_ID top, bool closes)
    {
        // The message box is registered although no case should open it, so the last assertion
        // shows that the root did not ask to quit, and not that the box was unavailable.
        m_f.Add(Page(UI_ID.UI_WORLD_INFO), Page(top), UIBoxTests.MessageBox());
        _ = new HudRig();
        // Both pages go on the Main stack in this order. In the cases where the top one stays
        // open, the page below must stay open too: the key press is not passed down to it.
        var below = m_f.Open<UIStackTests.TestPage>(m_f.Main, UI_ID.UI_WORLD_INFO);
        var screen = m_f.Open<UIStackTests.TestPage>(m_f.Main, top);
        m_f.Host.Step();

        Back();

        Assert.Equal(!closes, screen.IsOpened());
        Assert.True(below.IsOpened());
        Assert.False(m_f.Main.IsPopupUIOpened(UI_ID.UI_MESSAGEBOX));
    }

    [Fact]
    public void With_no_screen_open_the_back_key_asks_to_quit_and_a_second_press_takes_the_question_back()
    {
        m_f.Add(UIBoxTests.MessageBox(), Page(UI_ID.UI_LINE_MESSAGEBOX));
        _ = new HudRig();
        // A line notice lives on the second stack and does not count as an open screen.
        m_f.Open<UIStackTests.TestPage>(m_f.System, UI_ID.UI_LINE_MESSAGEBOX);

        Back();
        var box = Assert.IsType<UIMessageBox>(m_f.Main.GetPopUpUI(UI_ID.UI_MESSAGEBOX));
        Assert.True(box.IsOpened());
        Assert.Equal("Quit", box.m_textTitle!.Text);
        Assert.True(box.m_objYesNo!.ActiveInHierarchy);

        // With the question open, the box is itself the top screen, so the same key now closes it.
        // The line notice on the System stack is left alone.
        Back();
        Assert.False(box.IsOpened());
        Assert.True(m_f.System.IsPopupUIOpened(UI_ID.UI_LINE_MESSAGEBOX));
    }

    [Fact]
    public void A_drag_on_the_touch_area_steers_every_frame_and_the_knob_stays_within_its_radius()
    {
        var rig = new HudRig();
        var steer = new List<Vector2>();
        var use = new List<bool>();
        // The second argument reports the start and end of joystick use and the third receives the
        // steering direction.
        rig.Manager.SetEvent(null, use.Add, steer.Add, null, null, null, null, null);
        m_f.Host.Step();
        Assert.Equal(0.5f, rig.JoystickAlpha.Alpha);
        Assert.Equal(new Vector2(-400f, -80f), ((Qirvane.Engine.Canvas.RectNode)rig.Joystick.Transform).AnchoredPosition);

        // UIFixture.Screen turns canvas coordinates into the pixel position the input expects, so
        // the stick should appear at (100, 50).
        m_f.Input.SetPointer(UIFixture.Screen(100f, 50f));
        m_f.Input.SetKey(Key.MouseLeft, true);
        m_f.Host.Step(3);
        // Three frames with the button held give a single true: use is reported when it changes,
        // while steering is reported again and again.
        Assert.Equal([true], use);
        Assert.Equal(1f, rig.JoystickAlpha.Alpha);
        Assert.Equal(new Vector2(100f, 50f), Round(((Qirvane.Engine.Canvas.RectNode)rig.Joystick.Transform).AnchoredPosition));
        // Held still at the press point: the zero direction, reported every frame.
        Assert.True(steer.Count >= 2);
        Assert.All(steer, d => Assert.Equal(Vector2.Zero, d));

        // The finger moves 200 units to the right of the press point. The direction is normalised
        // to (1, 0), and the knob stops at 80 instead of following all the way.
        steer.Clear();
        m_f.Input.SetPointer(UIFixture.Screen(300f, 50f));
        m_f.Host.Step(2);
        Assert.Equal(2, steer.Count);
        Assert.All(steer, d => Assert.Equal(new Vector2(1f, 0f), Round(d)));
        Assert.Equal(new Vector3(80f, 0f, 0f), rig.Knob.LocalPosition);

        m_f.Input.SetKey(Key.MouseLeft, false);
        m_f.Host.Step(2);
        // Cleared two frames after the release, so a direction sent while the release was being
        // handled is not counted and the next two frames must be silent.
        steer.Clear();
        m_f.Host.Step(2);
        Assert.Equal([true, false], use);
        Assert.Empty(steer);
        Assert.Equal(0.5f, rig.JoystickAlpha.Alpha);
        Assert.Equal(new Vector2(-400f, -80f), ((Qirvane.Engine.Canvas.RectNode)rig.Joystick.Transform).AnchoredPosition);
        Assert.Equal(Vector3.Zero, rig.Knob.LocalPosition);
    }

    [Fact]
    public void Without_a_joystick_use_callback_a_touch_neither_shows_the_joystick_nor_steers()
    {
        var rig = new HudRig();
        var steer = new List<Vector2>();
        // The steering callback is set but the use callback is null. That alone keeps the stick at
        // its resting opacity and the direction list empty.
        rig.Manager.SetEvent(null, null, steer.Add, null, null, null, null, null);
        m_f.Input.SetPointer(UIFixture.Screen(100f, 50f));
        m_f.Input.SetKey(Key.MouseLeft, true);
        m_f.Host.Step(3);
        Assert.Empty(steer);
        Assert.Equal(0.5f, rig.JoystickAlpha.Alpha);
    }

    [Fact]
    public void Touch_points_map_to_canvas_units_from_the_screen_centre_under_the_reference_resolution()
    {
        var rig = new HudRig();
        var stick = rig.Joystick;
        (stick.m_fScreenWidth, stick.m_fScreenHeight) = (1280f, 720f);
        stick.SetInfo(1280f, 720f);
        m_f.Input.SetKey(Key.MouseLeft, true);
        // Two pixels make one canvas unit and the origin moves to the centre: 2560 / 2 - 640 = 640
        // and 1440 / 2 - 360 = 360. Pixel (0, 0) gives (-640, -360).
        foreach (var (pixel, canvas) in new[] { (new Vector2(1280f, 720f), Vector3.Zero), (new Vector2(2560f, 1440f), new Vector3(640f, 360f, 0f)), (Vector2.Zero, new Vector3(-640f, -360f, 0f)) })
        {
            m_f.Input.SetPointer(pixel);
            m_f.Host.Step();
            var at = stick.GetTouchPosition();
            Assert.Equal(canvas, new Vector3(MathF.Round(at.X, 3), MathF.Round(at.Y, 3), 0f));
        }
    }

    [Fact]
    public void A_press_on_the_touch_area_also_clicks_the_buttons_under_the_finger()
    {
        var clicks = 0;
        var rig = new HudRig(r =>
        {
            // Drawn under the touch area, which takes the press first.
            var skill = r.Node("Skill", 500f, -250f, 96f, 96f);
            skill.Transform.SetSiblingIndex(0);
            skill.AddComponent<Qirvane.Engine.Canvas.Image>();
            skill.AddComponent<Qirvane.Engine.Canvas.Button>().OnClick.AddListener(() => clicks++);
        });
        var use = new List<bool>();
        rig.Manager.SetEvent(null, use.Add, _ => { }, null, null, null, null, null);
        m_f.Click(500f, -250f);
        // The touch area still reports its own press and release, so passing the click on to the
        // button does not take it away from the joystick.
        Assert.Equal([true, false], use);
        Assert.True(clicks >= 1);
    }

    [Fact]
    public void The_tutorial_hook_fires_once_on_the_first_loot_update_after_it_was_set()
    {
        var rig = new HudRig();
        var fired = 0;
        // An update before the hook is set must not be remembered, so this call adds nothing to
        // the count. Of the two after it, the first fires the hook and uses it up.
        rig.Manager.OnUpdateRewardItem([]);
        rig.Manager.EventTutorialLoot(() => fired++);
        rig.Manager.OnUpdateRewardItem([]);
        rig.Manager.OnUpdateRewardItem([]);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_tutorial_hook_waits_past_a_stages_opening_reset_for_the_first_chest()
    {
        var rig = new HudRig();
        var fired = 0;
        // Unlike the test above, the first update after setting the hook passes null. That must
        // leave the hook armed, whereas an empty list would fire it.
        rig.Manager.EventTutorialLoot(() => fired++);
        // A stage's opening clears the loot list: nothing has dropped yet, so there is no chest to show.
        rig.Manager.OnUpdateRewardItem(null);
        Assert.Equal(0, fired);
        // The first chest on the loot button brings it, once.
        rig.Manager.OnLootDropped();
        rig.Manager.OnUpdateRewardItem([]);
        Assert.Equal(1, fired);
    }
}
