using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Engine.Tests;

/// <summary>A headless world with input and helpers to build canvases and press the pointer like a player.</summary>
sealed class CanvasFixture : IDisposable
{
    public CanvasFixture()
    {
        Host = new HeadlessHost();
        Input = new InputState();
        Host.World.SetService(Input);
        Host.World.AddSystem(new InputSystem(Input));
    }

    public HeadlessHost Host { get; }

    public InputState Input { get; }

    public World World => Host.World;

    public CanvasRegistry Registry => CanvasRegistry.For(World);

    public ScreenCanvas MakeCanvas(string name = "Screen", int sortOrder = 0)
    {
        var root = RectNode.Create(name);
        var canvas = root.SceneObject.AddComponent<ScreenCanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A node of the given size centred at (x, y) from the canvas centre.</summary>
    public static RectNode Node(Transform parent, string name, float x, float y, float width, float height)
    {
        var node = RectNode.Create(name, parent);
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static Image Box(Transform parent, string name, float x, float y, float width, float height)
    {
        var node = Node(parent, name, x, y, width, height);
        return node.SceneObject.AddComponent<Image>();
    }

    public static Button ButtonAt(Transform parent, string name, float x, float y, float width = 100f, float height = 60f)
    {
        var image = Box(parent, name, x, y, width, height);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>Screen point of a canvas point given from the centre (1280x720 canvas).</summary>
    public static Vector2 Screen(float x, float y) => new(640f + x, 360f + y);

    public void MoveTo(Vector2 screen)
    {
        Input.SetPointer(screen);
        Host.Step();
    }

    public void Down(Vector2 screen)
    {
        Input.SetPointer(screen);
        Input.SetKey(Key.MouseLeft, true);
        Host.Step();
    }

    public void Up(Vector2 screen)
    {
        Input.SetPointer(screen);
        Input.SetKey(Key.MouseLeft, false);
        Host.Step();
    }

    public void Click(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/>, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Down(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        Up(to);
    }

    public void Dispose() => Host.Dispose();
}
