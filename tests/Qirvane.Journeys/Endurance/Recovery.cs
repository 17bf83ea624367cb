using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// Plays on as a patient player does when things go wrong: confirms every box, takes the download, names the hero,
/// taps the start prompt, the lobby's start and the guides, if asked buys the cheapest stat level the hero panel offers
/// while the gold covers it (the boss of stage 10 asks for training), and starts the game again when it quits or goes back to the
/// title, until the goal holds.
/// </summary>
static class Recovery
{
    public static int PlayThrough(Journey game, string nickname, Func<bool> goal, string what, double gameSeconds, Func<string>? detail = null,
        bool train = false)
    {
        var restarts = 0;
        var until = game.World.Clock.Time + gameSeconds;
        while (!goal())
        {
            // The texts load with the game's tables: look them up each turn.
            var ok = Journey.Text("$strKey_UI_OK");
            var start = Journey.Text("$strKey_Title_Start");
            var lobbyStart = Journey.Text("$strKey_UI_GameStart");
            var naming = Journey.Text("$strKey_Title_Nickname");
            if (game.World.Clock.Time > until)
                Assert.Fail($"Waited {gameSeconds} s of game time for {what} ({restarts} restarts). On screen: {string.Join(" | ", game.VisibleTexts())} {detail?.Invoke()}");
            if (game.RestartRequested)
            {
                game.Restart();
                restarts++;
                until += 60;
                continue;
            }
            if (Qirvane.Game.UI.PopUpManager.IsPowerSaving()) game.Click("black");
            else if (FirstRunJourneys.GuideShown(game)) game.Click("shade");
            else if (TryClick(game, Journey.Text("$strKey_Stage_Request_Retry"))) { }
            else if (game.Shows(naming) && game.VisibleTexts().Contains(ok) && !Typed(game)) game.Type(nickname);
            else if (TryClick(game, ok) || TryClick(game, start) || (InStageReady(game) && TryClick(game, lobbyStart)) || (train && Train(game))) { }
            game.Wait(0.25);
        }
        return restarts;
    }

    static bool InStageReady(Journey game) =>
        game.World.Scenes.Any(static s => s.Name == GameScene.Name && s.IsLoaded) && FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Ready;

    /// <summary>
    /// One step of training, at most one tap: Level Up on the cheapest stat the open hero panel offers, or, while the
    /// stage plays and a stat is offered, the side bar button that opens the panel.
    /// </summary>
    static bool Train(Journey game)
    {
        if (game.World.FindFirst<UIGameModeAdventure>() is not { m_UIHeroInfo.m_UIHeroEnchant.m_listHeroEnchant: { } rows } hub) return false;
        // A row is enabled while the gold covers it and the stat is below the hero's level.
        var offered = rows.Where(static r => r.m_bEnable).OrderBy(static r => r.m_dCost).FirstOrDefault();
        if (offered is null) return false;
        if (hub.m_UISideMenu?.IsOpen() == true)
            return game.ButtonIn(offered, Journey.Text("$strKey_UI_LevelUp")) is { } button && game.CanClick(button) && Tap(game, button);
        return FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Play && Adventure.BotChores.Unlocked(Game.Flow.Tutorial.E_LockMenu.heroupgrade)
            && TryClick(game, "side_bar_button");
    }

    static bool Tap(Journey game, Qirvane.Engine.Canvas.Widget button)
    {
        game.Click(button);
        return true;
    }

    static bool Typed(Journey game) =>
        game.World.FindFirst<Qirvane.Engine.Canvas.TextInput>() is { } field && field.Text.Length > 0;

    static bool TryClick(Journey game, string label)
    {
        if (!game.CanClick(label)) return false;
        game.Click(label);
        return true;
    }
}
