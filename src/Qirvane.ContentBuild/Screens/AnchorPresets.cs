namespace Qirvane.ContentBuild.Screens;

/// <summary>The named anchors a widget may take: anchor min, anchor max and the pivot that goes with them.</summary>
public static class AnchorPresets
{
    static readonly Dictionary<string, float[]> s_presets = new(StringComparer.Ordinal)
    {
        ["top-left"] = [0f, 1f, 0f, 1f, 0f, 1f],
        ["top"] = [0.5f, 1f, 0.5f, 1f, 0.5f, 1f],
        ["top-right"] = [1f, 1f, 1f, 1f, 1f, 1f],
        ["left"] = [0f, 0.5f, 0f, 0.5f, 0f, 0.5f],
        ["centre"] = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f],
        ["right"] = [1f, 0.5f, 1f, 0.5f, 1f, 0.5f],
        ["bottom-left"] = [0f, 0f, 0f, 0f, 0f, 0f],
        ["bottom"] = [0.5f, 0f, 0.5f, 0f, 0.5f, 0f],
        ["bottom-right"] = [1f, 0f, 1f, 0f, 1f, 0f],
        ["stretch"] = [0f, 0f, 1f, 1f, 0.5f, 0.5f],
        ["top-stretch"] = [0f, 1f, 1f, 1f, 0.5f, 1f],
        ["middle-stretch"] = [0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f],
        ["bottom-stretch"] = [0f, 0f, 1f, 0f, 0.5f, 0f],
        ["left-stretch"] = [0f, 0f, 0f, 1f, 0f, 0.5f],
        ["centre-stretch"] = [0.5f, 0f, 0.5f, 1f, 0.5f, 0.5f],
        ["right-stretch"] = [1f, 0f, 1f, 1f, 1f, 0.5f],
    };

    public static IEnumerable<string> Names => s_presets.Keys;

    public static float[]? Find(string name) => s_presets.GetValueOrDefault(name);
}
