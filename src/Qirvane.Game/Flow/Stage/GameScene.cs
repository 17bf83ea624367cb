using Qirvane.Engine.Core;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The in-stage scene "Game", loaded on top of a map scene.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Register(SceneLoader loader) => loader.Register(Name, static _ => new SceneObject(Name));
}
