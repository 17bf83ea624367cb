/*
 * Checks single interface widgets outside any screen. On makes a widget on a rect node of its own,
 * the test then attaches the parts it needs through its public fields or as sibling components,
 * and steps the fixture's host to let timed changes run. Results are read straight from positions,
 * colours, fill amounts and active switches.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class UIWidgetTests : IDisposable
{
    readonly UIFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    static T On<T>(string name = "Widget") where T : Component, new() => RectNode.Create(name).SceneObject.AddComponent<T>();

    [Fact]
    public void The_side_panel_slides_from_wherever_it_is_and_tells_of_its_close_at_once()
    {
        var menu = On<UISideMenu>();
        menu.SetLocalPosition(new Vector3(290f, 10f, 0f));
        var closes = 0;
        menu.SetEvent(() => closes++);
        menu.OnOpen();
        Assert.True(menu.IsOpen());
        m_f.Host.StepSeconds(0.1);
        var midway = menu.GetLocalPosition().X;
        // A tenth of a second in, the panel is between its two ends, so the close that follows
        // starts from partway.
        Assert.InRange(midway, -289f, 289f);
        menu.OnClose();
        // The callback has run and IsOpen is false before the panel has moved back at all; the
        // slide is only for show.
        Assert.Equal(1, closes);
        Assert.False(menu.IsOpen());
        m_f.Host.StepSeconds(0.175);
        // After 0.175 s it is still on its way, and by 0.225 s it rests exactly at 290, with its y
        // of 10 untouched.
        Assert.True(menu.GetLocalPosition().X < 290f);
        m_f.Host.StepSeconds(0.05);
        Assert.Equal(new Vector3(290f, 10f, 0f), menu.GetLocalPosition());
    }

    [Fact]
    public void The_gauge_eases_to_a_clamped_rate_or_jumps_there()
    {
        var gauge = On<UIGage>();
        gauge.m_imageGage = gauge.SceneObject.AddComponent<Image>();
        // Without easing the rate is applied by the next step, and -0.2 is held at 0. With easing,
        // 1.7 is held at 1: one step later the fill is partway, and 0.2 s more completes it.
        gauge.SetInfo(-0.2f, false);
        m_f.Host.Step();
        Assert.Equal(0f, gauge.m_imageGage.FillAmount);
        gauge.SetInfo(1.7f, true);
        m_f.Host.Step();
        Assert.InRange(gauge.m_imageGage.FillAmount, 0.01f, 0.99f);
        m_f.Host.StepSeconds(0.2);
        Assert.Equal(1f, gauge.m_imageGage.FillAmount);
    }

    [Fact]
    public void Tweens_restart_when_shown_and_the_alpha_and_rotation_ones_run_from_zero()
    {
        var scale = On<UISAniScale>("Scale");
        scale.m_To = new Vector3(1.2f, 1.2f, 1f);
        scale.m_PlayStyle = LoopType.LT_PingPong;
        scale.m_Duration = 0.5f;
        scale.OnStart();
        // Half a second goes up to 1.2 and the next half comes back to 1. The further 0.25 s
        // leaves the scale in between, so hiding and showing must restart it from 1.
        m_f.Host.StepSeconds(0.5);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), scale.GetLocalScale());
        m_f.Host.StepSeconds(0.5);
        Assert.Equal(Vector3.One, scale.GetLocalScale());
        m_f.Host.StepSeconds(0.25);
        scale.SceneObject.SetActive(false);
        scale.SceneObject.SetActive(true);
        Assert.Equal(Vector3.One, scale.GetLocalScale());

        var alpha = On<UISAniAlpha>("Alpha");
        var image = alpha.SceneObject.AddComponent<Image>();
        alpha.m_From = 0.2f;
        alpha.m_To = 1f;
        alpha.m_Duration = 0.5f;
        alpha.OnStart();
        // The alpha runs from zero over the difference of the two fields, not between them: 1 -
        // 0.2 = 0.8 at the end, where it stays once the duration is over.
        Assert.Equal(0f, image.Colour.A);
        m_f.Host.StepSeconds(0.5);
        Assert.Equal(0.8f, image.Colour.A, 5);
        m_f.Host.StepSeconds(0.5);
        Assert.Equal(0.8f, image.Colour.A, 5);
    }

    [Fact]
    public void The_slider_moves_in_whole_steps_and_reports_the_shown_value()
    {
        var bar = On<UISliderBar>();
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        // The slider tells the bar of each change through this listener, so moves made by SetInfo
        // and by the player end up in the same SetValue.
        slider.OnValueChanged.AddListener(_ => bar.SetValue());
        bar.m_slider = slider;
        bar.m_textValue = RectNode.Create("Value", bar.Transform).SceneObject.AddComponent<Label>();
        // A wrong text to begin with, so that SetInfo(0) has to rewrite the label even though the
        // slider does not move.
        bar.m_textValue.Text = "100%";
        bar.SetValueFormat("{0}%");
        var reported = new List<int>();
        bar.SetEvent(reported.Add);
        // A stored 0 where the slider already stands moves nothing, and the label still says 0.
        bar.SetInfo(0);
        Assert.Equal("0%", bar.m_textValue.Text);
        bar.SetInfo(70);
        // Ten whole steps cover 100, so 70 puts the slider at 7, and moving it to 3 shows 30%.
        Assert.Equal(7f, slider.Value);
        slider.Value = 3f;
        Assert.Equal("30%", bar.m_textValue.Text);
        // The earlier SetInfo(0) is missing from the list because the slider's value did not
        // change.
        Assert.Equal([70, 30], reported);
    }

    [Fact]
    public void Tabs_dots_and_button_switches_show_their_state()
    {
        var tab = On<UIObjTab>("Tab");
        tab.m_OnTap = new SceneObject("On");
        tab.m_OffTap = new SceneObject("Off");
        tab.m_objWindow = new SceneObject("Page");
        tab.SetSelect(false);
        Assert.Equal((false, true, false), (tab.m_OnTap.ActiveSelf, tab.m_OffTap.ActiveSelf, tab.m_objWindow.ActiveSelf));
        tab.SetSelect(true);
        Assert.Equal((true, false, true), (tab.m_OnTap.ActiveSelf, tab.m_OffTap.ActiveSelf, tab.m_objWindow.ActiveSelf));

        var alphaTab = On<UIAlphaTab>("AlphaTab");
        alphaTab.m_groupCanvas = alphaTab.SceneObject.AddComponent<OpacityGroup>();
        alphaTab.SetSelect(false);
        // An unselected tab of this kind is dimmed to 0.3 instead of switching objects.
        Assert.Equal(0.3f, alphaTab.m_groupCanvas.Alpha);

        var dot = On<UIPageDot>("Dot");
        var dotImage = dot.SceneObject.AddComponent<Image>();
        dot.m_color = new Colour(1f, 0.5f, 0f);
        dot.OnActive(false);
        // The dot keeps its own colour and only its alpha drops to a quarter while inactive.
        Assert.Equal(new Colour(1f, 0.5f, 0f, 0.25f), dotImage.Colour);

        var effect = On<UIButtonEffect>("Button");
        var button = effect.SceneObject.AddComponent<Button>();
        effect.OnActiveButton(false, 0.5f);
        Assert.False(button.Interactable);
        Assert.False(effect.IsActiveButton());
        // Without a group of its own only the switch changes.
        Assert.Null(effect.GetComponent<OpacityGroup>());
        var group = effect.SceneObject.AddComponent<OpacityGroup>();
        effect.OnActiveButton(true, 0.5f);
        // The 0.5 given is not used for an active button: its group goes to full alpha.
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void The_screen_scaler_gives_every_canvas_below_it_the_interface_size()
    {
        var root = RectNode.Create("Root");
        var canvas = root.SceneObject.AddComponent<Qirvane.Engine.Canvas.Canvas>();
        // Set to another size first, so the check shows that the scaler replaced it, which it does
        // on being added, without a step.
        canvas.ReferenceSize = new Vector2(960f, 720f);
        root.SceneObject.AddComponent<UIScreenScaler>();
        Assert.Equal(QuorinFunction.g_vUIScreen, canvas.ReferenceSize);
    }
}
