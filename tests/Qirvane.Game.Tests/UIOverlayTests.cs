/*
 * Checks the full-screen layers that lie over other screens: the wait screen, the input block and
 * the fade. Loading, Page and Fade build the templates, and the tests drive the layers through
 * PopUpManager and SystemPopUpManager. Whether a layer stops input is judged by clicking one point
 * and seeing whether the page below counts it. The delays and fades run on the host's clock, so
 * each test steps to either side of the moment it checks.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Device;
using Qirvane.Engine.Templates;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class UIOverlayTests : IDisposable
{
    readonly UIFixture m_f = new();

    public UIOverlayTests() => UITexts.Install();

    public void Dispose() => m_f.Dispose();

    static Template Loading()
    {
        var b = new UIScreenBuilder("UI_Loading", typeof(UILoading));
        b.Blocker();
        var indicator = b.Node("Indicator", 0f, 0f, 300f, 200f);
        b.Set("m_objLoading", indicator);
        // Placed at the same point as the button in Page, so one click position shows which of the
        // two screens takes the tap.
        b.Button("GoTitle", 0f, -40f, nameof(UILoading.OnClckGoTitle), indicator);
        b.Localize(2);
        return b.Template;
    }

    static Template Page()
    {
        var b = new UIScreenBuilder("Page", typeof(UIStackTests.TestPage)).Set("m_nScreenId", (int)UI_ID.UI_INVENTORY);
        b.Button("Button", 0f, -40f, nameof(UIStackTests.TestPage.OnClickButton));
        return b.Template;
    }

    static Template Fade()
    {
        var b = new UIScreenBuilder("UI_ScreenFade", typeof(UIScreenFade));
        b.Set("m_image", b.Blocker().GetComponent<Image>());
        return b.Template;
    }

    [Fact]
    public void The_wait_screen_blocks_taps_at_once_and_shows_its_indicator_only_after_three_seconds()
    {
        m_f.Add(Loading(), Page());
        var page = m_f.Open<UIStackTests.TestPage>(m_f.Main, UI_ID.UI_INVENTORY);
        var pauses = 0;
        // Set after the page has opened, so only a pause caused by the wait screen would be
        // counted.
        m_f.Main.SetEvent(_ => pauses++, null);
        PopUpManager.ShowLoading();
        var loading = Assert.IsType<UILoading>(m_f.Main.GetTopPopUpUI());
        Assert.False(loading.m_objLoading!.ActiveSelf);
        Assert.Equal(0, pauses);

        // The indicator is still hidden, but the blocker already covers the page, so its button
        // must not get the tap.
        m_f.Click(0f, -40f);
        Assert.Equal(0, page.m_nClicks);
        m_f.Host.StepSeconds(2.8);
        Assert.False(loading.m_objLoading.ActiveSelf);
        m_f.Host.StepSeconds(0.2);
        Assert.True(loading.m_objLoading.ActiveSelf);

        var restarts = 0;
        // Replaces the restart with a counter, so the title button can be pressed without
        // restarting anything.
        DeviceServices.Of(m_f.World).RestartHandler = () => restarts++;
        m_f.Click(0f, -40f);
        Assert.Equal((1, 0), (restarts, page.m_nClicks));

        PopUpManager.HideLoading();
        // One more hide than there were shows must do no harm: the page takes taps again, and a
        // later ShowLoading still works.
        PopUpManager.HideLoading();
        m_f.Click(0f, -40f);
        Assert.Equal(1, page.m_nClicks);

        // A request that ends within the delay never shows the indicator.
        PopUpManager.ShowLoading();
        m_f.Host.StepSeconds(1.0);
        PopUpManager.HideLoading();
        Assert.False(loading.m_objLoading.ActiveSelf);
    }

    [Fact]
    public void The_input_block_on_the_system_stack_covers_the_main_screens()
    {
        var b = new UIScreenBuilder("UI_Block", typeof(UIBlock));
        b.Blocker();
        m_f.Add(b.Template, Page());
        var page = m_f.Open<UIStackTests.TestPage>(m_f.Main, UI_ID.UI_INVENTORY);
        // The block opens on the system stack, and the click below shows that it covers a page on
        // the main stack.
        SystemPopUpManager.ShowBlock();
        Assert.True(SystemPopUpManager.IsBlock());
        m_f.Click(0f, -40f);
        Assert.Equal(0, page.m_nClicks);
        SystemPopUpManager.HideBlock();
        Assert.False(SystemPopUpManager.IsBlock());
        m_f.Click(0f, -40f);
        Assert.Equal(1, page.m_nClicks);
    }

    [Fact]
    public void The_fade_runs_its_end_action_once_and_a_fade_out_starts_from_where_the_fade_in_is()
    {
        m_f.Add(Fade());
        m_f.Register();
        var ends = new List<string>();
        PopUpManager.ShowScreenFade(() => ends.Add("in"));
        var fade = Assert.IsType<UIScreenFade>(m_f.Main.GetTopPopUpUI());
        // The template image has an alpha of 0.6, so zero here shows that the fade sets its own
        // starting value.
        Assert.Equal(0f, fade.m_image!.Colour.A);
        // Half of the two-second fade, so alpha should be near 0.5; the range below leaves room
        // for the frame step.
        m_f.Host.StepSeconds(1.0);
        Assert.Empty(ends);
        var reached = fade.m_image.Colour.A;
        Assert.InRange(reached, 0.3f, 0.7f);

        // Starting the fade-out replaces the one in progress, so the "in" action must never run.
        PopUpManager.HideScreenFade(() => ends.Add("out"));
        m_f.Host.StepSeconds(1.9);
        Assert.Empty(ends);
        // Alpha may only fall from the value reached; a jump to 1 before fading out would break
        // the upper limit.
        Assert.InRange(fade.m_image.Colour.A, 0f, reached);
        m_f.Host.StepSeconds(0.15);
        Assert.Equal(["out"], ends);
        Assert.Equal(0f, fade.m_image.Colour.A);
        // A finished fade-out leaves the screen open at zero alpha; only CloseScreenFade closes
        // it.
        Assert.True(fade.IsOpened());

        // A null end action is allowed, and the fade still runs to full alpha.
        PopUpManager.ShowScreenFade(null);
        m_f.Host.StepSeconds(2.1);
        Assert.Equal(1f, fade.m_image.Colour.A);
        Assert.Equal(["out"], ends);
        PopUpManager.CloseScreenFade();
        Assert.False(fade.IsOpened());
    }

    [Fact]
    public void Without_a_fade_screen_both_fades_run_their_end_action_at_once()
    {
        // No fade template is added, so neither call has a screen to open. Both must still run
        // their actions before returning, or a caller waiting on one would never go on.
        m_f.Register();
        var ends = new List<string>();
        PopUpManager.ShowScreenFade(() => ends.Add("in"));
        PopUpManager.HideScreenFade(() => ends.Add("out"));
        Assert.Equal(["in", "out"], ends);
        Assert.False(m_f.Main.IsPopupUIOpened(UI_ID.UI_SCREEN_FADE));
    }
}
