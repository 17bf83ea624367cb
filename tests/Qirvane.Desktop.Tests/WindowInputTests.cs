/*
 * Sends pointer, button, wheel and key events to an open window from outside the process and
 * checks what the input state and the demo scene make of them. Each test runs on the window
 * thread, draws a few frames first, and then either lets frames pass while the tool works or sends
 * a burst with no frame in between. What lasts for one frame only is gathered by a Probe system,
 * since a look after the frames have run would miss it.
 */
using Qirvane.Desktop.Tests.Demo;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests;

/// <summary>Real pointer and keyboard input sent to the window by the X server's test tool.</summary>
[Collection(WindowCollection.Name)]
public class WindowInputTests
{
    /// <summary>
    /// Hands the tool a callback that runs one frame, so the window goes on taking events while the
    /// tool is at work. The asserts after a call rely on those frames having run.
    /// </summary>
    static void WhileRunning(WindowSession session, params string[] args) => XTool.WhileRunning(() => session.Frames(1), args);

    static string WindowId(WindowSession session) => XTool.WindowId(session);

    [Fact]
    public void A_real_click_on_the_button_presses_it_and_turns_the_world_grey()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane input test");
            var demo = DemoScene.Build(session.World);
            session.Frames(3);
            var window = WindowId(session);
            var button = DemoInterface.ButtonRect.Center;
            // The button's centre is in the interface's coordinates; the tool needs a pixel of the
            // window.
            var (x, y) = session.WindowPixel(new Vector3(button.X, button.Y, 0f));
            var input = session.World.GetService<InputState>();

            WhileRunning(session, "mousemove", "--window", window, "200", "200");
            Assert.False(demo.Interface.Button.IsHovered);
            var pointer = input.Pointer;
            // The tool was sent y = 200 counted from the top, and the pointer reports about 520
            // counted from the bottom: the two add up to 720. Two units either way are allowed.
            Assert.InRange(pointer.X, 198f, 202f);
            Assert.InRange(pointer.Y, 518f, 522f);

            // The button events below name no window, so they go to whatever lies under the
            // pointer. It has to be over the button first.
            WhileRunning(session, "mousemove", "--window", window, x.ToString(), y.ToString());
            Assert.True(demo.Interface.Button.IsHovered);
            // Pressed and released a few frames apart, as a hand does.
            WhileRunning(session, "mousedown", "1");
            Assert.True(input.TouchHeld);
            Assert.True(demo.Interface.Button.IsPressed);
            // Holding the button down is not yet a click: the count stays 0 here and becomes 1 on
            // the release.
            Assert.Equal(0, demo.Interface.Clicks);
            WhileRunning(session, "mouseup", "1");
            Assert.Equal(1, demo.Interface.Clicks);
            Assert.Equal(1f, RenderSettings.Saturation);

            // The whole picture but the interface is now grey.
            var ground = session.WindowPixel(demo.Camera.WorldToScreenPoint(new Vector3(-2.5f, 0f, 1f)));
            // A point on the ground is taken through the camera to a window pixel, away from the
            // interface, which keeps its colours.
            Colour grey = session.Capture().At(ground.X, ground.Y);
            // In a grey the channels are equal, so red and green have to lie within 0.06 of each
            // other.
            Assert.True(MathF.Abs(grey.R - grey.G) < 0.06f, $"The world should be grey after the click, drew {grey}.");
        });
    }

    [Fact]
    public void Clicks_and_a_key_that_begin_and_end_between_two_frames_all_arrive()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane quick input test");
            var demo = DemoScene.Build(session.World);
            session.Frames(3);
            var window = WindowId(session);
            var button = DemoInterface.ButtonRect.Center;
            var (x, y) = session.WindowPixel(new Vector3(button.X, button.Y, 0f));
            var input = session.World.GetService<InputState>();
            var seen = new List<string>();
            // The probe adds at most one "down" and one "up" per frame, so two clicks can only be
            // listed in full if they are spread over two frames or more. Within one frame "down"
            // is listed before "up".
            session.World.AddSystem(new Probe(() =>
            {
                if (input.Pressed(Key.MouseLeft)) seen.Add("down");
                if (input.Released(Key.MouseLeft)) seen.Add("up");
                if (input.BackReleased) seen.Add("back");
            }));
            WhileRunning(session, "mousemove", "--window", window, x.ToString(), y.ToString());

            // No frame runs while these are sent: two clicks and a tap of Escape, all between the same two frames.
            XTool.Run("click", "--repeat", "2", "--delay", "5", "1");
            XTool.Run("key", "--window", window, "Escape");
            // These frames take in the events that are waiting; nothing has been seen of them
            // before this.
            session.Frames(6);

            Assert.Equal(2, demo.Interface.Clicks);
            // The back entry is left out of the order and counted by itself below, so the test
            // does not fix where Escape falls among the clicks.
            Assert.Equal(["down", "up", "down", "up"], seen.Where(e => e != "back"));
            Assert.Single(seen, "back");
        });
    }

    [Fact]
    public void Keys_typed_text_and_the_wheel_reach_the_input_state()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane keys test");
            session.Frames(2);
            var window = WindowId(session);
            var input = session.World.GetService<InputState>();
            var typed = new System.Text.StringBuilder();
            var escapeReleased = false;
            var wheel = 0f;
            // Text, release and wheel are added up frame by frame, because the asserts come only
            // after many frames have passed.
            session.World.AddSystem(new Probe(() =>
            {
                typed.Append(input.TypedText);
                escapeReleased |= input.BackReleased;
                wheel += input.Wheel.Y;
            }));

            // The wheel click further down names no window, so the pointer must already rest over
            // this one.
            WhileRunning(session, "mousemove", "--window", window, "640", "360");
            WhileRunning(session, "type", "--delay", "40", "--window", window, "Hi there");
            // Held for a few frames, as a hand does; back acts on the release.
            WhileRunning(session, "keydown", "--window", window, "Escape");
            // Checked between the key going down and coming up, which shows that the press alone
            // does not count as back.
            Assert.False(escapeReleased);
            WhileRunning(session, "keyup", "--window", window, "Escape");
            WhileRunning(session, "click", "5");
            Assert.Equal("Hi there", typed.ToString());
            Assert.True(escapeReleased);
            // Button 5 turns the wheel towards the user.
            Assert.True(wheel < 0f, $"The wheel moved {wheel}.");
        });
    }

    /// <summary>
    /// Runs the given action once a frame in the canvas input phase, where the input of that frame
    /// can be read.
    /// </summary>
    sealed class Probe(Action action) : Engine.Core.IFrameSystem
    {
        public Engine.Core.FramePhase Phase => Engine.Core.FramePhase.CanvasInput;

        public void Run(Engine.Core.World world) => action();
    }
}
