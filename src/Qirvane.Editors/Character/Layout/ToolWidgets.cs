using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Text;

namespace Qirvane.Editors.Character.Layout;

/// <summary>
/// The character editor's widgets, drawn in code into templates: panels, texts, buttons, inputs and scrolled lists.
/// Positions are of the node's centre from its parent's centre unless an anchor is given.
/// </summary>
public sealed class ToolWidgets(Template template)
{
    public static readonly Colour Back = new(0.09f, 0.11f, 0.14f, 0.94f);
    public static readonly Colour Face = new(0.16f, 0.19f, 0.24f, 1f);
    public static readonly Colour Edge = new(0.36f, 0.42f, 0.5f, 1f);
    public static readonly Colour ButtonFace = new(0.24f, 0.3f, 0.38f, 1f);
    public static readonly Colour Accent = new(0.93f, 0.71f, 0.26f, 1f);
    public static readonly Colour Ink = new(0.92f, 0.93f, 0.95f, 1f);
    public static readonly Colour Dim = new(0.62f, 0.66f, 0.72f, 1f);
    public static readonly Colour InputFace = new(0.06f, 0.07f, 0.09f, 1f);

    public Template Template { get; } = template;

    public SceneObject Root => Template.Root;

    public static ToolWidgets Create(string name) => new(Template.Create(name, RectNode.Factory));

    public SceneObject Node(SceneObject? parent, string name, float x, float y, float width, float height)
    {
        var obj = Template.AddObject(name, parent ?? Root, RectNode.Factory);
        var node = (RectNode)obj.Transform;
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    /// <summary>A node placed by its top-left corner from the parent's top-left corner, as list items are.</summary>
    public SceneObject TopLeft(SceneObject? parent, string name, float x, float y, float width, float height)
    {
        var obj = Template.AddObject(name, parent ?? Root, RectNode.Factory);
        var node = (RectNode)obj.Transform;
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0f, 1f);
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    /// <summary>Makes the node fill its parent.</summary>
    public static void Fill(SceneObject obj)
    {
        var node = (RectNode)obj.Transform;
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SizeDelta = Vector2.Zero;
        node.AnchoredPosition = Vector2.Zero;
    }

    public static Image Paint(SceneObject obj, Colour colour)
    {
        var image = obj.AddComponent<Image>();
        image.Colour = colour;
        return image;
    }

    /// <summary>A framed panel: an edge and a face 2 units inside it.</summary>
    public SceneObject Panel(SceneObject? parent, string name, float x, float y, float width, float height, Colour? face = null)
    {
        var obj = Node(parent, name, x, y, width, height);
        Paint(obj, Edge);
        var inner = Node(obj, "Face", 0f, 0f, width - 4f, height - 4f);
        Paint(inner, face ?? Back);
        return obj;
    }

    public Label Text(SceneObject? parent, string name, string text, float x, float y, float width, float height,
        TextAlign align = TextAlign.Left, Colour? colour = null, TextSize size = TextSize.Small)
    {
        var label = Node(parent, name, x, y, width, height).AddComponent<Label>();
        label.Size = size;
        label.Colour = colour ?? Ink;
        label.Alignment = align;
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.HitTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>A button with a caption, bound by name to a handler of <paramref name="target"/>.</summary>
    public Button Button(SceneObject? parent, string name, string caption, float x, float y, float width, float height,
        Component target, string handler, BindingArgument argument = default)
    {
        var obj = Node(parent, name, x, y, width, height);
        var face = Paint(obj, ButtonFace);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.Bind(target, handler, argument);
        Text(obj, "Label", caption, 0f, 0f, width - 8f, height, TextAlign.Centre);
        return button;
    }

    public TextInput Input(SceneObject? parent, string name, float x, float y, float width, float height, string prompt = "")
    {
        var obj = Node(parent, name, x, y, width, height);
        Paint(obj, InputFace);
        var input = obj.AddComponent<TextInput>();
        input.TextLabel = Text(obj, "Text", "", 0f, 0f, width - 12f, height);
        input.PromptLabel = Text(obj, "Prompt", prompt, 0f, 0f, width - 12f, height, colour: Dim);
        return input;
    }

    /// <summary>
    /// A clipped, vertically scrolled area. What moves is a content node hanging from the clipping area's top-left
    /// corner, as the lists' scroll bounds expect; the grid the items are laid out on sits at its top-left corner.
    /// </summary>
    public (ScrollView View, SceneObject Grid) Scroll(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = Node(parent, name, x, y, width, height);
        Paint(obj, new Colour(0f, 0f, 0f, 0.01f));
        obj.AddComponent<RectClip>();
        var content = TopLeft(obj, "Content", 0f, 0f, width, height);
        var grid = TopLeft(content, "Grid", 0f, 0f, width, height);
        var view = obj.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Vertical = true;
        view.Content = (RectNode)content.Transform;
        view.Viewport = (RectNode)obj.Transform;
        return (view, grid);
    }
}
