using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Finds what a player would see as broken in a tree of canvas nodes: text that does not fit its box, text drawn over
/// other text, characters no face can draw, sprites named and absent. Tests and the content check fail on what it reports.
/// </summary>
public static class CanvasCheck
{
    /// <summary>Adds one line per problem under <paramref name="root"/>, naming the node's path.</summary>
    public static void Collect(Transform root, List<string> problems, bool includeHidden = false)
    {
        var labels = new List<Label>();
        root.SceneObject.GetComponentsInChildren(labels, includeHidden);
        foreach (var label in labels)
        {
            if (label.Text.Length == 0) continue;
            if (label.Overflows)
            {
                var size = label.Node?.Size ?? default;
                problems.Add($"{PathOf(label.Transform)}: text overflows its {size.X:0}x{size.Y:0} box " +
                    $"(needs {label.PreferredWidth:0}x{label.PreferredHeight:0}): \"{label.Text}\"");
            }
            if (label.MissingGlyphs > 0) problems.Add($"{PathOf(label.Transform)}: {label.MissingGlyphs} character(s) have no glyph: \"{label.Text}\"");
        }

        if (!includeHidden) FindOverlaps(labels, problems);

        var images = new List<Image>();
        root.SceneObject.GetComponentsInChildren(images, includeHidden);
        foreach (var image in images)
        {
            _ = image.Sprite;
            if (image.IsSpriteMissing) problems.Add($"{PathOf(image.Transform)}: sprite \"{image.SpriteName}\" does not exist");
        }
    }

    // Shown text only: two labels whose lines cover the same part of the screen, by more than a sliver.
    static void FindOverlaps(List<Label> labels, List<string> problems)
    {
        var boxes = new List<(Label Label, PixelRect Box)>();
        foreach (var label in labels)
        {
            if (label.Text.Length == 0 || !label.IsRunning || label.Node is not { Canvas: { } canvas } node) continue;
            var bounds = Clipped(canvas, node, canvas.MatrixOf(node).Bounds(label.TextBounds));
            if (bounds.Width > 0f && bounds.Height > 0f) boxes.Add((label, bounds));
        }
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (boxes[i].Label.Node!.Canvas != boxes[j].Label.Node!.Canvas) continue;
                var shared = boxes[i].Box.Intersect(boxes[j].Box);
                if (shared.Width < 2f || shared.Height < 2f) continue;
                problems.Add($"{PathOf(boxes[i].Label.Transform)}: text overlaps {PathOf(boxes[j].Label.Transform)}");
            }
        }
    }

    // A scroll viewport hides what lies outside it: only the part of the text inside every clipping parent is shown.
    static PixelRect Clipped(Canvas canvas, RectNode node, PixelRect bounds)
    {
        for (var walk = node.Parent; walk is not null; walk = walk.Parent)
            if (walk is RectNode clip && clip.SceneObject.GetComponent<RectClip>() is not null)
                bounds = bounds.Intersect(canvas.MatrixOf(clip).Bounds(clip.Rect));
        return bounds;
    }

    static string PathOf(Transform node)
    {
        var path = node.Name;
        for (var walk = node.Parent; walk is not null; walk = walk.Parent) path = $"{walk.Name}/{path}";
        return path;
    }
}
