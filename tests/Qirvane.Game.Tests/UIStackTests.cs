/*
 * Checks how a stack of pop-up screens orders, pauses, reuses and closes its pages. Page builds a
 * template whose TestPage counts its own clicks, close sounds and localizations, and Open puts it
 * on the fixture's Main stack, so a test reads results from the page itself. Where pausing
 * matters, Listen must run before the first Open, because it records the stack's pause and resume
 * callbacks in m_events in the order they come. Depth, camera position, click counts and that
 * event list then show what the stack did.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>
/// PopUpManager.IsPowerSaving() is static, so stacks share state across instances. Tests in one
/// xUnit collection do not run in parallel with each other, while each test still gets its own m_f
/// and m_events from a new instance of this class.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class UIStackTests : IDisposable
{
    /// <summary>A page with a full-screen backdrop and one button in the middle.</summary>
    public sealed class TestPage : UIPopUp
    {
        /// <summary>
        /// Filled by field name from the template in Page, so one page class can answer to any
        /// UI_ID through GetPopUIID.
        /// </summary>
        public int m_nScreenId;
        public bool m_bPause = true;
        public int m_nClicks;
        public int m_nCloseSounds;
        public int m_nLocalized;

        protected override void OnCreate()
        {
            base.OnCreate();
            // Copied once at creation, so m_bPause has to be set on the template; changing it on a
            // page already made would leave m_bGamePause as it was.
            m_bGamePause = m_bPause;
        }

        public override int GetPopUIID() => m_nScreenId;

        public override void SetLocalize() => m_nLocalized++;

        public override void CloseSound() => m_nCloseSounds++;

        public void OnClickButton() => m_nClicks++;
    }

    /// <summary>A page with a hero model standing on its canvas.</summary>
    public sealed class TestModelPage : UIPopUp
    {
        /// <summary>
        /// Fixed, unlike TestPage's id, so the test must open this page as UI_PVP.
        /// </summary>
        public override int GetPopUIID() => (int)UI_ID.UI_PVP;

        public override void SetLocalize()
        {
        }

        /// <summary>
        /// With this true the stack shifts the whole screen down, models included, and not just its
        /// camera; the test of stacked models rests on it.
        /// </summary>
        protected override bool HasCanvasModels => true;
    }

    /// <summary>A bloom-like effect on a screen, switched by the player's screen-effect option.</summary>
    public sealed class TestPostEffect : Component, IScreenPostEffect;

    readonly UIFixture m_f = new();
    readonly List<string> m_events = [];

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// The id and the pause flag go in by field name before any page is made, since TestPage reads
    /// them from OnCreate onwards. Without a backdrop only the button can catch a tap, which lets
    /// the rest of the screen pass taps to what lies below.
    /// </summary>
    static Template Page(UI_ID id, bool pause = true, bool backdrop = true)
    {
        var b = new UIScreenBuilder("Page" + (int)id, typeof(TestPage)).Set("m_nScreenId", (int)id).Set("m_bPause", pause);
        if (backdrop) b.Blocker();
        b.Button("Button", 0f, 0f, nameof(TestPage.OnClickButton));
        return b.Template;
    }

    TestPage Open(UI_ID id) => m_f.Open<TestPage>(m_f.Main, id);

    /// <summary>
    /// Each event is written with the id of the page handed to the callback, so UI_INVENTORY gives
    /// "pause 1" and "resume 1".
    /// </summary>
    void Listen() => m_f.Main.SetEvent(p => m_events.Add("pause " + p.GetPopUIID()), p => m_events.Add("resume " + p.GetPopUIID()));

    [Fact]
    public void Screens_stack_by_depth_and_camera_and_only_the_top_one_takes_the_tap()
    {
        m_f.Add(Page(UI_ID.UI_INVENTORY), Page(UI_ID.UI_WORLD_INFO), Page(UI_ID.UI_LINE_MESSAGEBOX, pause: false, backdrop: false));
        Listen();

        var first = Open(UI_ID.UI_INVENTORY);
        var second = Open(UI_ID.UI_WORLD_INFO);
        Assert.Equal(100, first.GetDepth());
        Assert.Equal(Vector3.Zero, first.m_PopupCamera!.Transform.LocalPosition);
        // Each further screen adds 5 to the depth and moves its camera 1000 units down: 100 and y
        // 0 for the first, 105 and y -1000 for the second.
        Assert.Equal(105, second.GetDepth());
        Assert.Equal(new Vector3(0f, -1000f, 0f), second.m_PopupCamera!.Transform.LocalPosition);
        Assert.Same(second, m_f.Main.GetTopPopUpUI());
        // Opening the second pausing page adds no event, as play was already paused by the first.
        Assert.Equal(["pause 1"], m_events);

        m_f.Click(0f, 0f);
        Assert.Equal((0, 1), (first.m_nClicks, second.m_nClicks));

        // A notice on the system stack sits above every page, yet without a backdrop the tap passes through it.
        var notice = m_f.Open<TestPage>(m_f.System, UI_ID.UI_LINE_MESSAGEBOX);
        Assert.Equal(1000, notice.GetDepth());
        // The first tap misses the notice's button and the second hits it. Neither reaches the
        // pages' buttons: second still stands at 1 here, which the total of 2 after the next tap
        // confirms.
        m_f.Click(400f, 200f);
        m_f.Click(0f, 0f);
        Assert.Equal((0, 1), (first.m_nClicks, notice.m_nClicks));
        notice.Close();
        m_f.Click(0f, 0f);
        Assert.Equal((0, 2), (first.m_nClicks, second.m_nClicks));

        // Closing from the stack plays the page's close sound and hides its object, after which
        // the page below is on top and takes taps again.
        m_f.Main.CloseLastestPopup();
        Assert.Equal(1, second.m_nCloseSounds);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.Same(first, m_f.Main.GetTopPopUpUI());
        m_f.Click(0f, 0f);
        Assert.Equal(1, first.m_nClicks);

        first.Close();
        // A second Close on a closed page must do nothing: the sound count stays 1 and "resume 1"
        // is recorded once.
        first.Close();
        Assert.Equal(1, first.m_nCloseSounds);
        Assert.Equal(["pause 1", "resume 1"], m_events);
        Assert.Null(m_f.Main.GetTopPopUpUI());
        Assert.False(m_f.Main.CheckOpenedPopup());
    }

    [Fact]
    public void A_screen_with_models_stacked_below_another_moves_whole_and_its_camera_still_sees_its_canvas()
    {
        m_f.Add(Page(UI_ID.UI_INVENTORY), new UIScreenBuilder("ModelPage", typeof(TestModelPage)).Template, Page(UI_ID.UI_WORLD_INFO));

        Open(UI_ID.UI_INVENTORY);
        var models = m_f.Open<TestModelPage>(m_f.Main, UI_ID.UI_PVP);
        var above = Open(UI_ID.UI_WORLD_INFO);

        // The screen itself carries the 1000-unit shift here, so the camera has to follow it or it
        // would look at empty space.
        Assert.Equal(new Vector3(0f, -1000f, 0f), models.GetTransform().LocalPosition);
        var camera = models.m_PopupCamera!;
        Assert.True(camera.Orthographic);
        // A model standing low on the canvas, as the arena's and the matching's do, lies within the camera's view.
        var model = models.GetTransform().Position + new Vector3(-400f, -220f, 0f);
        var seen = model - camera.Transform.Position;
        // The model is 220 units below the canvas centre, so half the camera's view height must be
        // at least that, and its distance must fall between the clip planes.
        Assert.InRange(MathF.Abs(seen.Y), 0f, camera.OrthographicSize);
        Assert.InRange(seen.Z, camera.NearClip, camera.FarClip);
        Assert.Equal(new Vector3(0f, -2000f, 0f), above.m_PopupCamera!.Transform.LocalPosition);
    }

    [Fact]
    public void Play_pauses_only_when_a_pausing_screen_opens_first_and_resumes_when_the_last_closes()
    {
        m_f.Add(Page(UI_ID.UI_MENU, pause: false), Page(UI_ID.UI_INVENTORY), Page(UI_ID.UI_WORLD_INFO));
        Listen();

        var menu = Open(UI_ID.UI_MENU);
        var inventory = Open(UI_ID.UI_INVENTORY);
        // The menu does not pause and was first, so the inventory opening above it pauses nothing,
        // although it is a pausing page.
        Assert.Empty(m_events);
        inventory.Close();
        Assert.Empty(m_events);
        menu.Close();
        // Resume comes when the stack empties and names the page closed last, even though no pause
        // came before it.
        Assert.Equal(["resume 51"], m_events);

        Open(UI_ID.UI_WORLD_INFO);
        Open(UI_ID.UI_MENU);
        m_f.Main.ClosePopUpUI(UI_ID.UI_MENU);
        m_f.Main.ClosePopUpUI(UI_ID.UI_WORLD_INFO);
        // The other way round, the pausing page opens first: "pause 3" comes at once, the menu
        // above it adds nothing, and closing the last page gives "resume 3".
        Assert.Equal(["resume 51", "pause 3", "resume 3"], m_events);
    }

    [Fact]
    public void A_screen_reopened_on_top_is_listed_twice_and_closing_everything_walks_past_neither_entry()
    {
        m_f.Add(Page(UI_ID.UI_INVENTORY), Page(UI_ID.UI_WORLD_INFO), Page(UI_ID.UI_QUEST));
        Listen();

        Open(UI_ID.UI_INVENTORY);
        var page = Open(UI_ID.UI_WORLD_INFO);
        Assert.Same(page, Open(UI_ID.UI_WORLD_INFO));
        // Reopening adds a second entry for the same object and places it as a third screen: depth
        // 100 + 2 x 5 = 110 and camera y -2000. One Close then removes both entries, taking the
        // count from 3 to 1.
        Assert.Equal(110, page.GetDepth());
        Assert.Equal(new Vector3(0f, -2000f, 0f), page.m_PopupCamera!.Transform.LocalPosition);
        Assert.Equal(3, m_f.Main.GetOpenPopupCount());
        page.Close();
        Assert.Equal(1, m_f.Main.GetOpenPopupCount());

        Open(UI_ID.UI_WORLD_INFO);
        Open(UI_ID.UI_WORLD_INFO);
        var last = Open(UI_ID.UI_QUEST);
        // Four entries stand here for three pages, the middle page being listed twice. Closing
        // them all plays no close sound on the last page and resumes play once, naming the first
        // page.
        m_f.Main.AllOpenPopUpUIClose();
        Assert.Equal(0, m_f.Main.GetOpenPopupCount());
        Assert.Equal(0, last.m_nCloseSounds);
        Assert.False(m_f.Main.CheckOpenedPopup());
        Assert.Equal(["pause 1", "resume 1"], m_events);
    }

    [Fact]
    public void The_power_saving_screen_sits_far_above_and_the_next_screen_stacks_on_the_one_below_it()
    {
        m_f.Add(Page(UI_ID.UI_INVENTORY), Page(UI_ID.UI_WORLD_INFO), Page(UI_ID.UI_POWERSAVING, pause: false), Page(UI_ID.UI_QUEST));

        Open(UI_ID.UI_POWERSAVING);
        var alone = Open(UI_ID.UI_QUEST);
        // The power-saving screen's own depth is not built upon: above it alone the next screen
        // gets 105, as if it stood on an ordinary first screen at 100.
        Assert.Equal(105, alone.GetDepth());
        m_f.Main.AllOpenPopUpUIClose();

        Open(UI_ID.UI_INVENTORY);
        Open(UI_ID.UI_WORLD_INFO);
        var saving = Open(UI_ID.UI_POWERSAVING);
        Assert.Equal(10000, saving.GetDepth());
        Assert.True(PopUpManager.IsPowerSaving());
        var above = Open(UI_ID.UI_QUEST);
        // Depth skips the power-saving screen, 105 + 5 = 110, but the camera does not: it goes
        // 1000 units below that screen's camera, so no two views overlap.
        Assert.Equal(110, above.GetDepth());
        Assert.Equal(saving.m_PopupCamera!.Transform.LocalPosition + new Vector3(0f, -1000f, 0f), above.m_PopupCamera!.Transform.LocalPosition);
    }

    [Fact]
    public void A_screen_is_made_once_from_its_template_and_an_id_without_one_opens_nothing()
    {
        m_f.Add(Page(UI_ID.UI_INVENTORY));
        m_f.Register();

        Assert.Null(m_f.Main.OpenPopUpUI(UI_ID.UI_SHOP));
        Assert.Null(m_f.Main.OnCreateAndRegistPopup((int)UI_ID.UI_SHOP));
        // Making a page ahead of time leaves it inactive and not counted as open. Later opens
        // reuse the same object, so the world holds one TestPage, inactive ones included.
        var made = m_f.Main.OnCreateAndRegistPopup((int)UI_ID.UI_INVENTORY)!;
        Assert.False(made.SceneObject.ActiveSelf);
        Assert.False(m_f.Main.IsPopupUIOpened(UI_ID.UI_INVENTORY));
        Assert.Same(made, Open(UI_ID.UI_INVENTORY));
        made.Close();
        Assert.Same(made, Open(UI_ID.UI_INVENTORY));
        Assert.Single(m_f.World.FindAll<TestPage>(includeInactive: true));
    }

    [Fact]
    public void Automatic_close_counts_real_time_and_reopening_cancels_it()
    {
        m_f.Add(Page(UI_ID.UI_INVENTORY));
        var page = Open(UI_ID.UI_INVENTORY);
        // A delay of zero closes the page on the next step, not inside the call.
        page.SetAutoClose(0f);
        m_f.Host.Step();
        Assert.False(page.IsOpened());

        Open(UI_ID.UI_INVENTORY).SetAutoClose(0.5f);
        m_f.Host.StepSeconds(0.25);
        // Reopened at 0.25 s of the 0.5 s delay. Had the old countdown survived, the following
        // second would have closed the page.
        Open(UI_ID.UI_INVENTORY);
        m_f.Host.StepSeconds(1.0);
        Assert.True(page.IsOpened());

        page.SetDisableAndroidKey(true);
        // With the key disabled the stack still reports Back as handled, yet the page stays open.
        // Once enabled, Home leaves it open and Back closes it; an empty stack then returns false.
        Assert.True(m_f.Main.UpdateAndroidKey(AndroidKeyReult.AKR_Back));
        page.SetDisableAndroidKey(false);
        page.UpdateAndroidKey(AndroidKeyReult.AKR_Home);
        Assert.True(page.IsOpened());
        page.UpdateAndroidKey(AndroidKeyReult.AKR_Back);
        Assert.False(page.IsOpened());
        Assert.False(m_f.Main.UpdateAndroidKey(AndroidKeyReult.AKR_Back));
    }

    [Fact]
    public void Opening_switches_the_screen_effects_by_the_option_and_a_language_change_visits_one_screen_a_frame()
    {
        var withEffect = new UIScreenBuilder("Effects", typeof(TestPage)).Set("m_nScreenId", (int)UI_ID.UI_INVENTORY);
        withEffect.Node("Glow", 0f, 0f, 10f, 10f).AddComponent<TestPostEffect>();
        m_f.Add(withEffect.Template, Page(UI_ID.UI_WORLD_INFO));
        var page = Open(UI_ID.UI_INVENTORY);
        var effect = page.SceneObject.GetComponentInChildren<TestPostEffect>()!;
        Assert.False(effect.Enabled);
        // Switched on by hand so that the second opening has something to undo, which shows that
        // the option is applied at every opening and not just at creation.
        effect.Enabled = true;
        page.Close();
        Open(UI_ID.UI_INVENTORY);
        Assert.False(effect.Enabled);

        var other = Open(UI_ID.UI_WORLD_INFO);
        // Opening may localize a page too, so the counts are compared with those taken just before
        // the language change.
        var before = (page.m_nLocalized, other.m_nLocalized);
        m_f.Main.StartResetLang();
        // The first screen is visited inside the call and the second one step later; three more
        // steps add nothing, so the round ends by itself.
        Assert.Equal((before.Item1 + 1, before.Item2), (page.m_nLocalized, other.m_nLocalized));
        m_f.Host.Step();
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), (page.m_nLocalized, other.m_nLocalized));
        m_f.Host.Step(3);
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), (page.m_nLocalized, other.m_nLocalized));
    }

    [Fact]
    public void The_pop_out_animation_shrinks_the_panel_over_a_fifth_of_a_second_and_then_closes_the_screen()
    {
        m_f.Add(Page(UI_ID.UI_INVENTORY));
        Listen();
        var page = Open(UI_ID.UI_INVENTORY);
        // Run by the stack: a routine on the screen itself would end with the screen it hides.
        m_f.Main.StartRoutine(page.ScaleMinAnimation());
        Assert.Equal(Vector3.One, page.GetLocalScale());
        m_f.Host.StepSeconds(0.1);
        Assert.True(page.IsOpened());
        Assert.NotEqual(1f, page.GetLocalScale().X);
        // This brings the total to 0.225 s, just past the fifth of a second. The scale is left at
        // 0.1 on the closed page.
        m_f.Host.StepSeconds(0.125);
        Assert.False(page.IsOpened());
        Assert.Equal(0.1f, page.GetLocalScale().X, 4);
        Assert.Equal(["pause 1", "resume 1"], m_events);
    }
}
