using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.UI;
using Qirvane.Server;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Duel;
using Qirvane.Server.Storage;

namespace Qirvane.Journeys;

/// <summary>
/// The arena from the hub: a player who reached the duel's level fights a win, a draw and a loss, leaves a duel early,
/// and finds the same tier points and record after starting again; then a season turns on the clock and a day after it.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class DuelJourneys
{
    static PlayerGameInfo State => PlayerGameInfo.Instance!;

    static int TierScore() => State.GetCharacterItemInfo(State.GetPVPSelectedCharacterIndex())!.GetTierScore();

    static GameModePvP? Duel(Journey game) => game.World.FindFirst<GameModePvP>();

    static bool Quiet(Journey game) => FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Play && !FirstRunJourneys.GuideShown(game)
        && PopUpManager.Instance?.GetOpenPopupCount() == 0;

    static bool ArenaUnlocked() => TutorialManager.Instance is { } tutorials && tutorials.LockMenus.All(l => l.lockmenu != E_LockMenu.pvp);

    /// <summary>
    /// A new player whose hero has since reached the duel's level elsewhere (the account's hero is given that
    /// experience while the game is shut) starts again and plays until the arena is unlocked.
    /// </summary>
    static void ReachTheArena(Journey game, string nickname)
    {
        FirstRunJourneys.FirstRun(game, nickname);
        var uid = State.GetUID();
        game.Restart(options => GiveLevel(options, uid, ArenaLevel));
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt");
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => FirstRunJourneys.SceneLoaded(game, GameScene.Name), "the stage", gameSeconds: 120);
        PastTheLobby(game);
        FirstRunJourneys.PlayUntil(game, () => State.GetCurSelectCharacterItemInfo()?.GetCharacterLevel() >= ArenaLevel && ArenaUnlocked() && Quiet(game),
            "play at the duel's level", gameSeconds: 300);
    }

    const int ArenaLevel = 10;

    /// <summary>Taps the lobby's start when the lobby comes up; a later start may go straight to play.</summary>
    static void PastTheLobby(Journey game)
    {
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")) || FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Play, "the lobby or play");
        if (game.Shows(Journey.Text("$strKey_UI_GameStart"))) game.Click(Journey.Text("$strKey_UI_GameStart"));
    }

    static void GiveLevel(ServerOptions options, string uid, int level)
    {
        var tables = DesignTables.Load(options)!;
        using var store = Database.Open(options.DataDirectory).Begin(options.Time.GetUtcNow().UtcDateTime);
        var account = store.FindAccountByUid(uid)!;
        var hero = account.FindHero(account.State.CharacterSelectId)!;
        while (hero.Level < level) HeroProgress.AddExp(hero, 250, tables);
        account.Touch(hero);
        // On the way there the player went through every guide and unlock up to the arena's.
        var tutorials = (tables.Method.GetTable(rtDataEnum.TABLE.Tutorial)?.Values ?? []).OfType<rtDataTutorial>().ToList();
        var arena = tutorials.First(t => t.m_btProcess_unlock == (byte)E_LockMenu.pvp).m_nOrder;
        account.State.Tutorials.UnionWith(tutorials.Where(t => t.m_nOrder <= arena).Select(t => t.Index));
        store.Commit();
    }

    static void OpenArena(Journey game)
    {
        FirstRunJourneys.PlayUntil(game, () => Quiet(game), "quiet play", gameSeconds: 120);
        game.Click(Journey.Text("$strKey_PvP_Battle_Ground"));
        game.Until(() => FirstRunJourneys.Opened(UI_ID.UI_PVP), "the arena");
    }

    /// <summary>From the arena's start into the fight, then <paramref name="decide"/> settles it each frame until its result screen.</summary>
    static void Fight(Journey game, Action<GameModePvP> decide, UI_ID result)
    {
        game.Click(Journey.Text("$strKey_PvP_Start_Battle"));
        game.Until(() => FirstRunJourneys.Opened(UI_ID.UI_PVP_Matching), "the matching");
        game.Until(() => Duel(game)?.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play, "the duel", gameSeconds: 60);
        game.Until(() =>
        {
            if (Duel(game) is { } mode && mode.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play) decide(mode);
            return FirstRunJourneys.Opened(result);
        }, "the result screen", gameSeconds: 120);
        game.Click(Journey.Text("$strKey_UI_OK"));
        // The way back to the adventure opens the arena again.
        game.Until(() => Duel(game) is null && FirstRunJourneys.Opened(UI_ID.UI_PVP), "the arena after the duel", gameSeconds: 60);
    }

    static void Win(GameModePvP mode) =>
        ((InGamePhasePlayPvPStage)mode.GetGameModePahse(InGamePhaseType.IGPT_Play)!).GetEnemy()?.OnDead();

    static void Lose(GameModePvP mode) => mode.GetPlayerUnit()?.OnDead();

    /// <summary>Both fighters are kept alive, so that only the battle timer ends the duel.</summary>
    static void Hold(GameModePvP mode)
    {
        foreach (var unit in mode.GetUnitManager().GetAllUnits()) unit.OnHeal(unit.GetMaxHP());
    }

    static string Count(string key, int n) => string.Format(System.Globalization.CultureInfo.CurrentCulture, Journey.Text(key), n);

    static void ShowsRecord(Journey game, int games, int wins, int draws, int defeats)
    {
        Assert.True(game.Shows(Count("$strKey_PvP_Total_Game_Count", games)), "duels: " + string.Join(" | ", game.VisibleTexts()));
        Assert.True(game.Shows(Count("$strKey_PvP_Total_Win_Count", wins)));
        Assert.True(game.Shows(Count("$strKey_PvP_Total_Draw_Count", draws)));
        Assert.True(game.Shows(Count("$strKey_PvP_Total_Defeat_Count", defeats)));
    }

    static void StartAgain(Journey game)
    {
        game.Restart();
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt");
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => FirstRunJourneys.SceneLoaded(game, GameScene.Name), "the stage", gameSeconds: 120);
        PastTheLobby(game);
        FirstRunJourneys.PlayUntil(game, () => Quiet(game), "play after the start", gameSeconds: 120);
    }

    [Fact]
    public void A_win_a_draw_and_a_loss_count_on_both_sides_leaving_early_costs_only_the_ticket_and_a_season_turns()
    {
        using var game = Journey.Start();
        ReachTheArena(game, "Duelist");
        OpenArena(game);
        ShowsRecord(game, 0, 0, 0, 0);
        Assert.Equal(0, TierScore());

        Fight(game, Win, UI_ID.UI_PVP_Victory);
        Assert.Equal(DuelFeature.WinPoints, TierScore());
        Fight(game, Hold, UI_ID.UI_PVP_Draw);
        Assert.Equal(DuelFeature.WinPoints + DuelFeature.DrawPoints, TierScore());
        Fight(game, Lose, UI_ID.UI_PVP_Defeat);
        var score = DuelFeature.WinPoints + DuelFeature.DrawPoints + DuelFeature.DefeatPoints;
        Assert.Equal(score, TierScore());
        ShowsRecord(game, 3, 1, 1, 1);
        var tickets = State.GetPVPPlayCount();

        // Quitting in the middle of a duel reports nothing: the ticket is gone, the record stays.
        game.Click(Journey.Text("$strKey_PvP_Start_Battle"));
        game.Until(() => Duel(game)?.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play, "the fourth duel", gameSeconds: 60);
        StartAgain(game);
        Assert.Equal(score, TierScore());
        OpenArena(game);
        ShowsRecord(game, 3, 1, 1, 1);
        Assert.Equal(tickets - 1, State.GetPVPPlayCount());

        // The next Sunday, the first duel day, starts a new season: the record starts again, the rewards wait, and
        // the arena shows the notice once that day.
        var now = game.Now;
        var untilSunday = 7 - (int)now.DayOfWeek;
        game.Advance(new DateTimeOffset(now.Date, TimeSpan.Zero).AddDays(untilSunday).AddMinutes(5) - now);
        StartAgain(game);
        Assert.NotEmpty(State.GetPVPReward());
        OpenArena(game);
        game.Until(() => FirstRunJourneys.Opened(UI_ID.UI_PVP_NewSeasonInfo), "the new-season notice");
        game.Click("close");
        game.Until(() => !FirstRunJourneys.Opened(UI_ID.UI_PVP_NewSeasonInfo), "the notice to close");
        ShowsRecord(game, 0, 0, 0, 0);
        var mails = State.GetPostInfo().Count;
        game.Click(Journey.Text("$strKey_Quest_GetReward"));
        game.Until(() => State.GetPVPReward().Count == 0 && State.GetPostInfo().Count > mails, "the rewards in the mailbox");
        game.Click("close");
        game.Until(() => !FirstRunJourneys.Opened(UI_ID.UI_PVP), "the arena to close");
        OpenArena(game);
        Assert.False(FirstRunJourneys.Opened(UI_ID.UI_PVP_NewSeasonInfo), "the notice came twice in a day");
        game.Click("close");

        // A day later the notice stays away, and the rewards do not come back after a start.
        game.Advance(TimeSpan.FromDays(1));
        StartAgain(game);
        Assert.Empty(State.GetPVPReward());
        OpenArena(game);
        Assert.False(FirstRunJourneys.Opened(UI_ID.UI_PVP_NewSeasonInfo), "the notice came on a day after the first");

        // Out of hours the arena says when it opens, on the player's clock and naming it.
        var day = game.Now;
        game.Advance(new DateTimeOffset(day.Date, TimeSpan.Zero).AddHours(State.GetPVPPlayTime()).AddMinutes(30) - day);
        StartAgain(game);
        OpenArena(game);
        game.Until(() => game.Shows(Qirvane.Game.UI.UIFunction.GetOpenHoursString(State.GetPVPDays(), State.GetPVPPlayTime())), "the arena's opening hours");
        Assert.Contains("UTC", Qirvane.Game.UI.UIFunction.GetOpenHoursString(State.GetPVPDays(), State.GetPVPPlayTime()));
    }
}
