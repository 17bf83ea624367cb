using Qirvane.Engine.Core;

namespace Qirvane.Game.Flow.Startup;

/// <summary>The scene "Loading", between the title or a stage and the next map scene.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Register(SceneLoader loader) => loader.Register(Name, static _ => new SceneObject(Name));
}
