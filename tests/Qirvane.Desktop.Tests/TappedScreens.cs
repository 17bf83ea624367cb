using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;

namespace Qirvane.Desktop.Tests;

/// <summary>The built screens in a world without a window, pressed by the pointer at the centre of a control.</summary>
sealed class TappedScreens : IDisposable
{
    readonly InputState m_input = new();

    public TappedScreens(string content)
    {
        Host.World.SetService(m_input);
        Host.World.AddSystem(new InputSystem(m_input));
        CanvasRegistry.For(Host.World);
        ScreenShotTests.LoadContent(Host.World, content);
        GameResourceManager.Instance!.InitAtlas();
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>A press and release at the control's centre, with the frames the screens need to answer it.</summary>
    public void Tap(SceneObject control)
    {
        var node = (RectNode)control.Transform;
        var centre = node.LocalToScreen(node.Rect.Center);
        m_input.SetPointer(new Vector2(centre.X, centre.Y));
        m_input.SetKey(Key.MouseLeft, true);
        Host.Step();
        m_input.SetKey(Key.MouseLeft, false);
        Host.Step(2);
    }

    /// <summary>A tap on the object called <paramref name="name"/> at or below <paramref name="root"/>.</summary>
    public void Tap(Transform root, string name) => Tap(Named(root, name));

    /// <summary>The first object called <paramref name="name"/> at or below <paramref name="root"/>.</summary>
    static SceneObject Named(Transform root, string name) =>
        Find(root, name) ?? throw new InvalidOperationException($"No '{name}' under {root.SceneObject.Name}.");

    static SceneObject? Find(Transform root, string name) =>
        root.SceneObject.Name == name ? root.SceneObject : root.Children.Select(child => Find(child, name)).FirstOrDefault(found => found is not null);

    public void Dispose() => Host.Dispose();
}
