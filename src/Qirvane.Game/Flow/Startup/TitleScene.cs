using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Startup;

/// <summary>The first scene: the two screen stacks and the title's own template, whose root is the title manager.</summary>
public static class TitleScene
{
    public const string Name = "Title";
    public const string TemplateName = "UI_Title";

    /// <summary>Where the content build puts the title's template in the resource folders.</summary>
    public const string TemplatePath = "UI/Prefabs/" + TemplateName;

    public static void Register(SceneLoader loader) => loader.Register(Name, Build);

    static void Build(Scene scene)
    {
        _ = new SceneObject(nameof(PopUpManager)).AddComponent<PopUpManager>();
        _ = new SceneObject(nameof(SystemPopUpManager)).AddComponent<SystemPopUpManager>();
        if (GameResourceManager.Instance!.GetUIPrefab(TemplateName) is not { } template)
            throw new InvalidOperationException($"The title screen '{TemplateName}' is not in the built content.");
        template.Instantiate();
    }
}
