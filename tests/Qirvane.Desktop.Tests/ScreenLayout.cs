using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The layout a player would see as broken under a screen as it is drawn now: a button, cell or panel that covers another
/// one or reaches past the panel it sits in, and a list with nothing in it. A widget laid over the rest on purpose says
/// so with <see cref="Overlay"/>; a list that may be empty shows a text over its viewport while it is, unless the
/// picture's save has something for every list on it.
/// </summary>
static class ScreenLayout
{
    // Frames and shadows of neighbours may touch; more than this is one box drawn over another.
    const float Slack = 3f;

    public static List<string> Of(Transform root, bool filled)
    {
        var problems = new List<string>();
        var boxes = Boxes(root);
        Overlaps(boxes, problems);
        Edges(boxes, problems);
        EmptyLists(root, filled, problems);
        return problems;
    }

    sealed record Box(RectNode Node, PixelRect Shown, Box? Parent);

    /// <summary>
    /// Buttons, cells and panels that are drawn now: a shown button with a visible face, or any visible nine-sliced frame
    /// (panels, dialogs, cells, counters, gauges). Labels, icons and plain shades are not boxes.
    /// </summary>
    static List<Box> Boxes(Transform root)
    {
        var boxes = new List<Box>();
        Walk(root, null, 1f, boxes);
        return boxes;
    }

    static void Walk(Transform node, Box? parent, float alpha, List<Box> boxes)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<OpacityGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        if (alpha < 0.05f) return;
        if (node is RectNode { Canvas.IsShown: true } rect && IsBox(rect, alpha) && Shown(rect) is { Width: > 0f, Height: > 0f } shown)
        {
            var box = new Box(rect, shown, parent);
            boxes.Add(box);
            parent = box;
        }
        foreach (var child in node.Children) Walk(child, parent, alpha, boxes);
    }

    static bool IsBox(RectNode node, float alpha)
    {
        if (node.SceneObject.GetComponent<Image>() is not { Enabled: true } image || image.DrawColour.A * alpha < 0.05f) return false;
        if (image.Sprite is null) return false;
        if (node.SceneObject.GetComponent<Button>() is { Enabled: true }) return true;
        return image.Kind == ImageKind.Sliced;
    }

    /// <summary>The part of the node's rectangle on the screen that no scroll viewport above it hides.</summary>
    static PixelRect? Shown(RectNode node)
    {
        if (node.Canvas is not { } canvas) return null;
        var bounds = canvas.MatrixOf(node).Bounds(node.Rect).Intersect(new PixelRect(0f, 0f, Screen.Width, Screen.Height));
        for (var walk = node.Parent; walk is not null; walk = walk.Parent)
            if (walk is RectNode clip && clip.SceneObject.GetComponent<RectClip>() is { Enabled: true })
                bounds = bounds.Intersect(canvas.MatrixOf(clip).Bounds(clip.Rect));
        return bounds;
    }

    static void Overlaps(List<Box> boxes, List<string> problems)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                if (a.Node.Canvas != b.Node.Canvas || Encloses(a.Node, b.Node) || Encloses(b.Node, a.Node)) continue;
                var shared = a.Shown.Intersect(b.Shown);
                if (shared.Width < Slack || shared.Height < Slack) continue;
                // Drawn first and holding the other whole, a box is the back the other sits on (a row's frame).
                if (Inside(b.Shown, a.Shown)) continue;
                var common = Common(a.Node, b.Node);
                if (LaidOver(a.Node, common) || LaidOver(b.Node, common)) continue;
                problems.Add($"{PathOf(a.Node)} {Size(a.Shown)} covers {PathOf(b.Node)} {Size(b.Shown)}");
            }
        }
    }

    // A box keeps inside the box it sits in, with what scrolls clipped to its viewport and what slides off the screen cut there.
    static void Edges(List<Box> boxes, List<string> problems)
    {
        foreach (var box in boxes)
        {
            if (box.Parent is not { } parent || Inside(box.Shown, parent.Shown) || LaidOver(box.Node, parent.Node)) continue;
            problems.Add($"{PathOf(box.Node)} {Size(box.Shown)} crosses the edge of {PathOf(parent.Node)} {Size(parent.Shown)}");
        }
    }

    static bool Inside(PixelRect inner, PixelRect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    /// <summary>
    /// A list whose viewport shows no item. It passes when the picture's save may have nothing for it and a text is shown
    /// over the viewport to say so; it fails on a save that has content for every list on the screen.
    /// </summary>
    static void EmptyLists(Transform root, bool filled, List<string> problems)
    {
        var lists = new List<ScrollView>();
        root.SceneObject.GetComponentsInChildren(lists, false);
        foreach (var list in lists)
        {
            if (!list.IsRunning || list.Content is not { } content || list.Transform is not RectNode viewport) continue;
            if (Shown(viewport) is not { Width: > 0f, Height: > 0f } area) continue;
            if (ShowsItem(content, area)) continue;
            if (filled) problems.Add($"{PathOf(viewport)} shows an empty list on a save that has content for it");
            else if (!SaysEmpty(root, content, area)) problems.Add($"{PathOf(viewport)} shows an empty list with no text to say so");
        }
    }

    static bool ShowsItem(RectNode content, PixelRect area)
    {
        // The content is the list's rows, or (a text that grows as lines come) the shown content itself.
        var graphics = new List<Graphic>();
        content.SceneObject.GetComponentsInChildren(graphics, false);
        foreach (var graphic in graphics)
        {
            if (graphic.DrawColour.A < 0.05f || graphic.Node is not { } node || Shown(node) is not { } shown) continue;
            // An empty slot's frame is not content: an icon or a text is.
            if (graphic is Label { Text.Length: 0 } || graphic is Image { Sprite: null } || graphic is Image { Kind: ImageKind.Sliced }) continue;
            var seen = shown.Intersect(area);
            if (seen.Width > 0f && seen.Height > 0f) return true;
        }
        return false;
    }

    static bool SaysEmpty(Transform root, RectNode content, PixelRect area)
    {
        var labels = new List<Label>();
        root.SceneObject.GetComponentsInChildren(labels, false);
        foreach (var label in labels)
        {
            if (label.Text.Length == 0 || label.DrawColour.A < 0.05f || label.Node is not { } node || node.IsChildOf(content)) continue;
            if (Shown(node) is { } shown && shown.Intersect(area) is { Width: > 0f, Height: > 0f }) return true;
        }
        return false;
    }

    // Whether a node from below the common ancestor down to the box itself is laid over the rest on purpose.
    static bool LaidOver(RectNode node, Transform? common)
    {
        for (Transform? walk = node; walk is not null && walk != common; walk = walk.Parent)
            if (walk.SceneObject.GetComponent<Overlay>() is { Enabled: true }) return true;
        return false;
    }

    static bool Encloses(Transform outer, Transform inner)
    {
        for (var walk = inner.Parent; walk is not null; walk = walk.Parent)
            if (walk == outer) return true;
        return false;
    }

    static Transform? Common(Transform a, Transform b)
    {
        for (Transform? walk = a; walk is not null; walk = walk.Parent)
            if (walk == b || Encloses(walk, b)) return walk;
        return null;
    }

    static string Size(PixelRect rect) => $"({rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0})";

    static string PathOf(Transform node)
    {
        var path = node.Name;
        for (var walk = node.Parent; walk is not null; walk = walk.Parent) path = $"{walk.Name}/{path}";
        return path;
    }
}
