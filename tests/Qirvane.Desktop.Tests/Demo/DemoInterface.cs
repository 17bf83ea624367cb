using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Text;

namespace Qirvane.Desktop.Tests.Demo;

/// <summary>
/// The demo's interface on a real canvas: a slate title plate with a warm-metal edge, and a gold button that switches
/// the grey defeat look on and off.
/// </summary>
public sealed class DemoInterface
{
    static readonly Colour Slate = new(0.11f, 0.13f, 0.16f, 0.92f);
    static readonly Colour Metal = new(0.72f, 0.56f, 0.34f, 1f);
    static readonly Colour Gold = new(0.93f, 0.71f, 0.26f, 1f);
    static readonly Colour Ink = new(0.16f, 0.1f, 0.04f, 1f);

    DemoInterface(Canvas canvas, Button button)
    {
        Canvas = canvas;
        Button = button;
        button.OnClick.AddListener(OnClick);
    }

    public Canvas Canvas { get; }

    public Button Button { get; }

    public int Clicks { get; private set; }

    /// <summary>The button, in screen units from the bottom left.</summary>
    public static PixelRect ButtonRect => new(Screen.Width - 40f - 240f, 40f, 240f, 64f);

    public static DemoInterface Build()
    {
        var root = RectNode.Create("Demo Interface");
        root.SceneObject.SetLayerRecursively(Layers.UI);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = 100;

        var plate = Panel(root, "Title Plate", new PixelRect(40f, Screen.Height - 40f - 96f, 280f, 96f), Metal, Slate);
        Text(plate, "Title", "QIRVANE", TextSize.Large, bold: true, Gold, new PixelRect(22f, 46f, 240f, 40f), TextAlign.Left);
        Text(plate, "Place", "The Emberwood", TextSize.Small, bold: false, new Colour(0.86f, 0.84f, 0.8f), new PixelRect(24f, 12f, 240f, 28f), TextAlign.Left);

        var edge = Panel(root, "Defeat Button", ButtonRect, new Colour(0.45f, 0.3f, 0.12f, 1f), Gold);
        var button = edge.SceneObject.AddComponent<Button>();
        button.TargetGraphic = edge.GetChild(0).SceneObject.GetComponent<Image>();
        Text(edge, "Label", "Defeat look", TextSize.Normal, bold: true, Ink, new PixelRect(0f, 0f, ButtonRect.Width, ButtonRect.Height), TextAlign.Centre);
        return new DemoInterface(canvas, button);
    }

    void OnClick()
    {
        Clicks++;
        RenderSettings.Saturation = RenderSettings.Saturation > 0.5f ? 0f : 1f;
    }

    /// <summary>A framed panel at <paramref name="rect"/> (screen units from the bottom left): edge, then a 2-unit inset face.</summary>
    static RectNode Panel(RectNode parent, string name, PixelRect rect, Colour edge, Colour face)
    {
        var node = Place(parent, name, rect);
        node.SceneObject.AddComponent<Image>().Colour = edge;
        var inner = Place(node, "Face", new PixelRect(2f, 2f, rect.Width - 4f, rect.Height - 4f));
        inner.SceneObject.AddComponent<Image>().Colour = face;
        return node;
    }

    static void Text(RectNode parent, string name, string text, TextSize size, bool bold, Colour colour, PixelRect rect, TextAlign align)
    {
        var node = Place(parent, name, rect);
        var label = node.SceneObject.AddComponent<Label>();
        label.Size = size;
        label.Bold = bold;
        label.Colour = colour;
        label.Alignment = align;
        label.HitTarget = false;
        label.Text = text;
    }

    /// <summary>A child anchored at its parent's bottom left, <paramref name="rect"/> relative to that corner.</summary>
    static RectNode Place(RectNode parent, string name, PixelRect rect)
    {
        var node = RectNode.Create(name, parent);
        node.SceneObject.Layer = Layers.UI;
        node.SetAnchors(Vector2.Zero, Vector2.Zero);
        node.Pivot = Vector2.Zero;
        node.SizeDelta = new Vector2(rect.Width, rect.Height);
        node.AnchoredPosition = new Vector2(rect.X, rect.Y);
        return node;
    }
}
