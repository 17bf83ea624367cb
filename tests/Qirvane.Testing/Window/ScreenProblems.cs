using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;

namespace Qirvane.Testing.Window;

/// <summary>
/// What a player would see as broken under a screen as it is drawn now: text that overflows its box or overlaps other
/// text, characters with no glyph, sprites named and absent, and text keys shown raw.
/// </summary>
public static class ScreenProblems
{
    public static List<string> Of(Transform root)
    {
        var problems = new List<string>();
        CanvasCheck.Collect(root, problems);
        var labels = new List<Label>();
        root.SceneObject.GetComponentsInChildren(labels, false);
        foreach (var label in labels)
            if (label.SceneObject.ActiveInHierarchy && label.Text.Contains("$strKey_", StringComparison.Ordinal))
                problems.Add($"{label.SceneObject.Name} shows the raw text '{label.Text}'");
        return problems;
    }
}
