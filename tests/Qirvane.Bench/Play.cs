using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Tutorial;

namespace Qirvane.Bench;

/// <summary>The ways through the game the figures need, clicked as a player clicks them.</summary>
static class Play
{
    public static bool SceneLoaded(Journey game, string name) => game.World.Scenes.Any(s => s.Name == name && s.IsLoaded);

    public static InGamePhaseType Phase(Journey game) =>
        game.World.FindFirst<GameManager>()?.m_currentGamemode?.GetCurrentInGamePhaseType() ?? InGamePhaseType.IGPT_Ready;

    /// <summary>A new player: the download, a nickname, and the first stage.</summary>
    public static void FirstStart(Journey game, string nickname)
    {
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_ReadyDownload").Trim()), "the download offer");
        game.Click(Journey.Text("$strKey_UI_OK"));
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Nickname")), "the nickname box", gameSeconds: 120);
        game.Type(nickname);
        game.Click(Journey.Text("$strKey_UI_OK"));
        EnterStage(game);
    }

    /// <summary>The start prompt, into the stage, past the lobby and the guides, until the fight runs.</summary>
    public static void EnterStage(Journey game)
    {
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt");
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => SceneLoaded(game, GameScene.Name), "the stage to load", gameSeconds: 120);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        PlayUntil(game, () => Phase(game) == InGamePhaseType.IGPT_Play, "the fight", 120);
    }

    /// <summary>Plays on, tapping through every guide that comes up, until the condition holds.</summary>
    public static void PlayUntil(Journey game, Func<bool> condition, string what, double gameSeconds)
    {
        game.Until(() =>
        {
            if (game.World.FindFirst<UITutorialScreen>() is { } guide && guide.IsOpened()) game.Click("shade");
            return condition();
        }, what, gameSeconds);
    }
}
