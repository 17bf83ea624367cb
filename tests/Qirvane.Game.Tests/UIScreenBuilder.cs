using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.Tests;

/// <summary>
/// Builds a screen template as a content file describes one: a canvas root with its screen component, a screen camera,
/// nodes with images, labels and buttons, fields set by name and handlers bound by name.
/// </summary>
sealed class UIScreenBuilder
{
    public UIScreenBuilder(string name, Type screenType)
    {
        Template = Template.Create(name, RectNode.Factory);
        Root = Template.Root;
        Canvas = Root.AddComponent<ScreenCanvas>();
        Screen = TemplateAuthoring.SetField(Root, screenType, "m_Canvas", AuthoredValue.FromReference(Canvas));
        var cameraObject = Template.AddObject("Camera");
        Camera = cameraObject.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.Clear = CameraClear.Depth;
        Set("m_PopupCamera", Camera);
    }

    public Template Template { get; }

    public SceneObject Root { get; }

    public ScreenCanvas Canvas { get; }

    public Camera Camera { get; }

    public Component Screen { get; }

    public UIScreenBuilder Set(string path, object? reference)
    {
        TemplateAuthoring.SetField(Screen, path, reference switch
        {
            string text => AuthoredValue.FromText(text),
            int number => AuthoredValue.FromNumber(number),
            float number => AuthoredValue.FromNumber(number),
            bool flag => AuthoredValue.FromFlag(flag),
            _ => AuthoredValue.FromReference(reference),
        });
        return this;
    }

    /// <summary>A node of the given size centred at (x, y) from its parent's centre.</summary>
    public SceneObject Node(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = Template.AddObject(name, parent ?? Root, RectNode.Factory);
        var node = (RectNode)obj.Transform;
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    /// <summary>A full-screen image that takes every tap the screen's own controls do not.</summary>
    public SceneObject Blocker()
    {
        var obj = Node("Blocker", 0f, 0f, 1280f, 720f);
        obj.AddComponent<Image>().Colour = new Colour(0.1f, 0.12f, 0.15f, 0.6f);
        return obj;
    }

    public Button Button(string name, float x, float y, string handler, SceneObject? parent = null)
    {
        var obj = Node(name, x, y, 160f, 56f, parent);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.Bind(Screen, handler);
        return button;
    }

    public Label Label(string name, float x = 0f, float y = 0f, SceneObject? parent = null)
    {
        var obj = Node(name, x, y, 400f, 40f, parent);
        var label = obj.AddComponent<Label>();
        label.HitTarget = false;
        return label;
    }

    /// <summary>Labels the screen's <c>m_textLocalize</c> slots.</summary>
    public UIScreenBuilder Localize(int count)
    {
        for (var i = 0; i < count; i++) Set($"m_textLocalize[{i}]", Label($"Localize{i}", 0f, -300f + i * 10f));
        return this;
    }
}
