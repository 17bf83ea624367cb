using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Startup;

/// <summary>The scene "Loading": the loading screen's template with its manager.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string Template = "UI_LoadingScene";

    public static void Register(SceneLoader loader) => loader.Register(Name, Build);

    static void Build(Scene scene)
    {
        // The scene's own screen stacks: a failed entry shows its box on these.
        _ = new SceneObject(nameof(PopUpManager)).AddComponent<PopUpManager>();
        _ = new SceneObject(nameof(SystemPopUpManager)).AddComponent<SystemPopUpManager>();
        if (GameResourceManager.Instance?.GetUIPrefab(Template) is { } template &&
            QuorinFunction.CreateObject(template).GetComponent<LoadingManager>() is not null)
            return;
        // Without its template the scene still loads the stage, only without its tips.
        new SceneObject(Name).AddComponent<LoadingManager>();
    }
}
