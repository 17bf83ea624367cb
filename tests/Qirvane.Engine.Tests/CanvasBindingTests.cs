/*
 * Checks how UI events reach their handlers, whether bound by method name or added as code
 * listeners, and how TextInput raises its own events. Screen records each call as a line of text,
 * so a test can compare which overload ran, with what value and in what order. Clicks and keys go
 * in through the CanvasFixture; typed text and keys take effect when the host is stepped.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using static Qirvane.Engine.Tests.CanvasFixture;

namespace Qirvane.Engine.Tests;

public sealed class CanvasBindingTests
{
    /// <summary>
    /// Calls such as Screen(0f, 0f) below are not this class but the static method of
    /// CanvasFixture, which gives a pointer position.
    /// </summary>
    class Screen : Component
    {
        public readonly List<string> Calls = [];

        public void OnOpenEnchant() => Calls.Add("open");

        public void OnOpenEnchant(int slot) => Calls.Add($"open {slot}");

        /// <summary>
        /// Private on purpose of the test: bound through DerivedScreen, it is found only if the
        /// search also goes through the base types, as reflection on a derived type leaves out
        /// private methods of its base.
        /// </summary>
        void OnTab(string name) => Calls.Add($"tab {name}");

        public void OnShow(bool on) => Calls.Add($"show {on}");

        public void OnPick(Button button) => Calls.Add($"pick {button.Name}");

        public void OnRate(float value) => Calls.Add($"rate {value}");

        public void OnLevel(float value) => Calls.Add($"level {value}");
    }

    sealed class DerivedScreen : Screen;

    [Fact]
    public void Handlers_are_bound_by_name_with_no_argument_or_one_constant_and_overloads_are_told_apart()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var screen = canvas.SceneObject.AddComponent<DerivedScreen>();
        var button = ButtonAt(canvas.Transform, "slot", 0f, 0f);
        // The same name is bound twice; the argument decides the overload, none for the first and
        // an int for the second.
        button.OnClick.Bind(screen, "OnOpenEnchant");
        button.OnClick.Bind(screen, "OnOpenEnchant", BindingArgument.Of(3));
        button.OnClick.Bind(screen, "OnTab", BindingArgument.Of("skills"));
        button.OnClick.Bind(screen, "OnShow", BindingArgument.Of(false));
        button.OnClick.Bind(screen, "OnPick", BindingArgument.Of(button));
        button.OnClick.Bind(screen, "OnRate", BindingArgument.Of(0.5f));

        f.Click(Screen(0f, 0f));
        // One click runs all six, in the order in which they were bound.
        Assert.Equal(["open", "open 3", "tab skills", "show False", "pick slot", "rate 0.5"], screen.Calls);
        Assert.Equal(6, button.OnClick.Bindings.Count);

        // Code listeners come and go; bound handlers stay.
        button.OnClick.AddListener(() => screen.Calls.Add("code"));
        button.OnClick.RemoveAllListeners();
        // Count includes bound handlers, so it returns to six once the code listener is gone.
        Assert.Equal(6, button.OnClick.Count);
    }

    [Fact]
    public void Events_with_a_value_hand_it_to_handlers_that_take_it()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var screen = canvas.SceneObject.AddComponent<Screen>();
        var slider = CanvasFixture.Node(canvas.Transform, "slider", 0f, 0f, 200f, 20f).SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.OnValueChanged.Bind(screen, "OnLevel");
        // Neither overload of OnOpenEnchant takes a float, so the event falls back to the one
        // without an argument.
        slider.OnValueChanged.Bind(screen, "OnOpenEnchant");

        // 4.4 is rounded to 4 and raises the event; setting 4 again changes nothing and raises
        // none; 30 is held to the maximum of 10. Hence two rounds of calls from three assignments.
        slider.Value = 4.4f;
        slider.Value = 4f;
        slider.Value = 30f;
        Assert.Equal(["level 4", "open", "level 10", "open"], screen.Calls);
    }

    [Fact]
    public void An_unknown_handler_is_a_clear_error()
    {
        using var f = new CanvasFixture();
        var screen = new SceneObject("screen").AddComponent<Screen>();
        var clicks = new UiEvent();
        var missing = Assert.Throws<BindingException>(() => clicks.Bind(screen, "OnClose"));
        Assert.Contains("'Screen' has no handler 'OnClose' taking no argument", missing.Message);
        // OnShow exists but takes a bool; an int is not converted, and the message names the
        // argument that was offered.
        var wrongArgument = Assert.Throws<BindingException>(() => clicks.Bind(screen, "OnShow", BindingArgument.Of(2)));
        Assert.Contains("taking an int (2)", wrongArgument.Message);
        // Find reports a mismatch by null and an error text, where Bind throws.
        Assert.Null(EventBinding.Find(typeof(Screen), "OnTab", BindingArgument.Of(true), null, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Notify_calls_the_handler_on_every_component_that_has_it()
    {
        using var f = new CanvasFixture();
        var obj = new SceneObject("panel");
        var first = obj.AddComponent<Screen>();
        obj.AddComponent<OpacityGroup>();
        var second = obj.AddComponent<DerivedScreen>();
        // The result counts the components that were called: OpacityGroup has no such handler and
        // is passed over, while DerivedScreen counts through its base class. A name that no
        // component has gives 0, not an exception.
        Assert.Equal(2, EventBinding.Notify(obj, "OnShow", BindingArgument.Of(true)));
        Assert.Equal(["show True"], first.Calls);
        Assert.Equal(["show True"], second.Calls);
        Assert.Equal(0, EventBinding.Notify(obj, "OnNothing"));
    }

    [Fact]
    public void The_click_list_is_one_replaceable_object()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var button = ButtonAt(canvas.Transform, "menu", 0f, 0f);
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("menu"));

        var saved = button.OnClick;
        // The listeners live in the event object, so a fresh one silences "menu" without removing
        // it, and putting the saved object back restores it.
        button.OnClick = new UiEvent();
        button.OnClick.AddListener(() => log.Add("tutorial"));
        f.Click(Screen(0f, 0f));
        button.OnClick = saved;
        f.Click(Screen(0f, 0f));
        Assert.Equal(["tutorial", "menu"], log);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run_unless_the_host_rethrows()
    {
        using var f = new CanvasFixture();
        // The error provoked below is part of the test and must not make the host fail it.
        f.Host.FailOnError = false;
        var ran = 0;
        var clicks = new UiEvent();
        // Must come first: only then does the counter show whether the listeners after a throwing
        // one are reached.
        clicks.AddListener(() => throw new InvalidOperationException("boom"));
        clicks.AddListener(() => ran++);

        Assert.Throws<InvalidOperationException>(clicks.Invoke);
        Assert.Equal(0, ran);

        // With rethrowing off, the exception goes to the host's error list and the loop carries on
        // to the second listener.
        f.Host.World.Lifecycle.RethrowHookExceptions = false;
        clicks.Invoke();
        Assert.Equal(1, ran);
        Assert.Contains(f.Host.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Text_input_raises_its_change_event_for_code_too_even_from_inside_the_handler()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var field = Box(canvas.Transform, "field", 0f, 0f, 300f, 40f);
        var input = field.SceneObject.AddComponent<TextInput>();
        input.TextLabel = CanvasFixture.Node(field.Transform, "text", 0f, 0f, 300f, 40f).SceneObject.AddComponent<Label>();
        input.PromptLabel = CanvasFixture.Node(field.Transform, "prompt", 0f, 0f, 300f, 40f).SceneObject.AddComponent<Label>();
        input.CharacterLimit = 8;
        var seen = new List<string>();
        // Like a nickname box: strip what is not allowed by setting the text again from the handler.
        input.OnValueChanged.AddListener(text =>
        {
            seen.Add(text);
            // Setting the text from inside the handler raises the event again. "hi!" leads to
            // "hi", whose handler sets "hi" once more; that is no change, so no third event comes
            // and the recursion ends.
            input.Text = text.Replace("!", "");
        });
        var submitted = "";
        input.OnSubmit.AddListener(text => submitted = text);

        input.Text = "hi!";
        Assert.Equal(["hi!", "hi"], seen);
        Assert.Equal("hi", input.Text);
        // The prompt is hidden while there is text.
        Assert.False(input.PromptLabel.Enabled);

        f.Click(Screen(0f, 0f));
        Assert.True(input.IsFocused);
        f.Input.AddText("가나다라마바사아자");
        f.Host.Step();
        // With two characters present and a limit of 8, only the first six of the nine typed are
        // taken.
        Assert.Equal("hi가나다라마바", input.Text);
        f.Input.SetKey(Input.Key.Backspace, true);
        f.Host.Step();
        f.Input.SetKey(Input.Key.Backspace, false);
        f.Host.Step();
        Assert.Equal("hi가나다라마", input.Text);
        // Held, it repeats after a moment (0.45 s, then every 0.05 s): half a second takes two characters.
        f.Input.SetKey(Input.Key.Backspace, true);
        f.Host.StepSeconds(0.5);
        f.Input.SetKey(Input.Key.Backspace, false);
        f.Host.Step();
        Assert.Equal("hi가나다", input.Text);
        f.Input.AddText("라마");
        f.Host.Step();
        f.Input.SetKey(Input.Key.Enter, true);
        f.Host.Step();
        Assert.Equal("hi가나다라마", submitted);
        // Enter hands over the text and also ends the focus.
        Assert.False(input.IsFocused);
    }

    [Fact]
    public void Text_input_keeps_characters_beyond_the_first_plane_whole()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var field = Box(canvas.Transform, "field", 0f, 0f, 300f, 40f);
        var input = field.SceneObject.AddComponent<TextInput>();
        input.CharacterLimit = 5;
        // Presses and releases with a step after each, so that two taps of one key in a row count
        // as two presses rather than one held key.
        void Tap(Input.Key key)
        {
            f.Input.SetKey(key, true);
            f.Host.Step();
            f.Input.SetKey(key, false);
            f.Host.Step();
        }

        input.Text = "\U0001F600\U0001F600\U0001F600";
        // Each of these characters takes two UTF-16 units, so three need six. A plain cut at 5
        // would leave half a pair; the input keeps two whole ones, four units.
        Assert.Equal("\U0001F600\U0001F600", input.Text);
        input.Text = "";
        f.Click(Screen(0f, 0f));
        f.Input.AddText("a\U0001F600b\U0001F600");
        f.Host.Step();
        // "a", the pair and "b" fill four units; the last pair does not fit into the one that is
        // left and is dropped whole.
        Assert.Equal("a\U0001F600b", input.Text);
        Tap(Input.Key.Left);
        Tap(Input.Key.Left);
        // The caret counts UTF-16 units: from 4 it moves to 3, then over the whole pair to 1.
        Assert.Equal(1, input.CaretIndex);
        Tap(Input.Key.Delete);
        // Delete removes both halves of the pair after the caret; Backspace below does the same
        // for the pair before it.
        Assert.Equal("ab", input.Text);
        f.Input.AddText("\U0001F600");
        f.Host.Step();
        Tap(Input.Key.Backspace);
        Assert.Equal("ab", input.Text);
    }
}
