using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Finds what a player would see as broken in a tree of canvas nodes: text that does not fit its box, characters no
/// face can draw, sprites named and absent. Tests and the content check fail on what it reports.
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

        var images = new List<Image>();
        root.SceneObject.GetComponentsInChildren(images, includeHidden);
        foreach (var image in images)
        {
            _ = image.Sprite;
            if (image.IsSpriteMissing) problems.Add($"{PathOf(image.Transform)}: sprite \"{image.SpriteName}\" does not exist");
        }
    }

    static string PathOf(Transform node)
    {
        var path = node.Name;
        for (var walk = node.Parent; walk is not null; walk = walk.Parent) path = $"{walk.Name}/{path}";
        return path;
    }
}
