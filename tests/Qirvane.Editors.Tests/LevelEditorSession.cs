/*
 * Boots the level editor in a headless host and turns user gestures into input changes and frame
 * steps. The constructor wires one `InputState` into the world as a service and an input system,
 * then installs and starts the editor. Gesture methods write to that same state and step the host,
 * because the world reacts to input only when a frame runs. Widgets are found by type or caption
 * and clicked at their screen centre. Dispose the session to clear the scene statics and delete
 * its temporary directory.
 */
using Qirvane.Editors.Level;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Tests;

/// <summary>
/// The level editor running headless on the built content, with a working directory of its own, driven by the
/// pointer and the keyboard as a user drives it.
/// </summary>
sealed class LevelEditorSession : IDisposable
{
    public LevelEditorSession()
    {
        // Statics outlive a world, so they are cleared before the new one is built, and again on
        // disposal.
        SceneSingletonStatics.ResetAll();
        WorkingDirectory = Directory.CreateTempSubdirectory("level-editor-").FullName;
        Host = new HeadlessHost();
        Input = new InputState();
        World.SetService(Input);
        World.AddSystem(new InputSystem(Input));
        CanvasRegistry.For(World);
        LevelEditorBoot.Install(World, WorkingDirectory, BuiltContent.Output);
        LevelEditorBoot.Start(World);
        Host.Step(3);
    }

    public HeadlessHost Host { get; }

    public InputState Input { get; }

    public World World => Host.World;

    public string WorkingDirectory { get; }

    public MapToolManager Manager => World.FindFirst<MapToolManager>()!;

    public static Vector2 ScreenOf(RectNode node)
    {
        var rect = node.Rect;
        // The centre is taken in the node's local space, counting the rect's own offset, and only
        // then mapped to the screen.
        return node.LocalToScreen(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    public static Vector2 ScreenOf(Component widget) => ScreenOf((RectNode)widget.Transform);

    public void Click(Vector2 at, int frames = 1)
    {
        // The pointer gets a frame of its own before the press, and press and release fall in
        // separate frames. `frames` counts those run after the release.
        Input.SetPointer(at);
        Host.Step();
        Input.SetKey(Key.MouseLeft, true);
        Host.Step();
        Input.SetKey(Key.MouseLeft, false);
        Host.Step(frames);
    }

    public void Click(Component widget) => Click(ScreenOf(widget));

    public void DoubleClick(Component widget)
    {
        Input.SetPointer(ScreenOf(widget));
        // Two press and release pairs in four consecutive frames, with no idle frame between them.
        for (var i = 0; i < 2; i++)
        {
            Input.SetKey(Key.MouseLeft, true);
            Host.Step();
            Input.SetKey(Key.MouseLeft, false);
            Host.Step();
        }
    }

    public void Type(string text)
    {
        Input.AddText(text);
        Host.Step();
    }

    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Host.Step();
        Input.SetKey(key, false);
        Host.Step();
    }

    /// <summary>Presses at a point, moves the pointer in steps to another and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Input.SetPointer(from);
        Host.Step();
        Input.SetKey(Key.MouseLeft, true);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            // The float cast avoids integer division. With 10 steps the pointer moves a tenth of
            // the way per frame and is exactly at `to` when i is 10, before the release.
            Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Input.SetKey(Key.MouseLeft, false);
        Host.Step(2);
    }

    /// <summary>The live button whose label reads the text, anywhere on screen.</summary>
    public Button Button(string caption) =>
        World.FindAll<Button>().First(b => b.GetComponentsInChildren<Label>().Any(l => l.Text == caption) && b.SceneObject.ActiveInHierarchy);

    public void Dispose()
    {
        // The directory goes last, after the world that was given its path.
        Host.Dispose();
        SceneSingletonStatics.ResetAll();
        Directory.Delete(WorkingDirectory, recursive: true);
    }
}
