/*
 * Plays the game through its screen as a new player would, then checks the player state, the
 * stored account and the open screens. Each test starts its own Journey and goes through FirstRun,
 * which ends with the stage scene loaded; tests that play on then wait for the lobby's start text
 * and tap it. From there PlayUntil waits while clearing guides and power saving, and PlayToStage
 * repeats it stage by stage. Player state and popups are reached through static instances, which
 * the tests look up again after a restart. The internal helpers also serve the endurance runs.
 */
using System.Text.RegularExpressions;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Flow.Startup.FileControls;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Journeys;

/// <summary>A new player's first run: the logo to the first stage, its fights, controls, loot, defeat and warp, and the start after it.</summary>
[Collection(JourneyCollection.Name)]
public sealed partial class FirstRunJourneys
{
    /// <summary>
    /// The whole text must be the count: "12/40" matches, "Kills 12/40" does not.
    /// </summary>
    [GeneratedRegex(@"^\d+/\d+$")]
    private static partial Regex KillCount();

    /// <summary>
    /// A scene that is listed but still loading does not count, so a wait on this cannot end too
    /// early.
    /// </summary>
    internal static bool SceneLoaded(Journey game, string name) => game.World.Scenes.Any(s => s.Name == name && s.IsLoaded);

    /// <summary>Logo, download offer, download, nickname, start prompt; the tap enters the stage through "Loading".</summary>
    internal static void FirstRun(Journey game, string nickname)
    {
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_ReadyDownload").Trim()), "the download offer");
        // The start prompt must not be offered while the download is still to be confirmed.
        Assert.DoesNotContain(Journey.Text("$strKey_Title_Start"), game.VisibleTexts());
        game.Click(Journey.Text("$strKey_UI_OK"));
        // The whole download runs within this wait, so it has a limit of its own.
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Nickname")), "the nickname box", gameSeconds: 120);
        // Enter is OK; a name too short is refused and the field keeps the focus, so typing simply goes on.
        game.Type(nickname[..1]);
        game.Enter();
        // The box still being up is the proof that the single letter was refused.
        Assert.True(game.Shows(Journey.Text("$strKey_Title_Nickname")));
        // TypeOn adds to what the field holds: "W" and then "alker" give "Walker". The nickname
        // needs more than one letter, or nothing is added here and the second Enter is refused
        // like the first.
        game.TypeOn(nickname[1..]);
        game.Enter();
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt");
        game.Click(Journey.Text("$strKey_Title_Start"));
        // Awaited separately, so that a tap which bypasses the loading scene fails here instead of
        // passing at the stage.
        game.Until(() => SceneLoaded(game, LoadingScene.Name), "the loading scene");
        // The scene being loaded does not mean the lobby is up: callers that need it wait for its
        // start text themselves.
        game.Until(() => SceneLoaded(game, GameScene.Name), "the stage to load", gameSeconds: 120);
    }

    /// <summary>
    /// Without a GameManager or a current mode this answers IGPT_Ready, the same as a lobby at
    /// rest. Ready alone therefore does not prove that the stage is there; Recovery checks the
    /// scene as well.
    /// </summary>
    internal static InGamePhaseType Phase(Journey game) =>
        game.World.FindFirst<GameManager>()?.m_currentGamemode?.GetCurrentInGamePhaseType() ?? InGamePhaseType.IGPT_Ready;

    internal static bool GuideShown(Journey game) => game.World.FindFirst<UITutorialScreen>() is { } guide && guide.IsOpened();

    /// <summary>Plays on, tapping through every guide and out of power saving, until the condition holds.</summary>
    internal static void PlayUntil(Journey game, Func<bool> condition, string what, double gameSeconds)
    {
        // The taps sit inside the polled condition, so a guide that opens at any point of the wait
        // is cleared before it can hold up play.
        game.Until(() =>
        {
            // At most one tap per check, the guide before power saving; the condition is asked
            // after the tap and so sees its effect.
            if (GuideShown(game)) game.Click("shade");
            else if (PopUpManager.IsPowerSaving()) game.Click("black");
            return condition();
        }, what, gameSeconds);
    }

    /// <summary>Plays on stage by stage, tapping through the guides, until the player is on the given adventure stage.</summary>
    static void PlayToStage(Journey game, int stage)
    {
        var state = PlayerGameInfo.Instance!;
        // Returns at once when the player is already on the stage or past it.
        while (state.GetDoingAdventureStageCount() < stage)
        {
            // Going from stage 1 to 5 makes four waits, for 2, 3, 4 and 5, each with its own 240
            // seconds, so a failure names the stage that held things up. The count moves with the
            // victory, so the last victory screen may still be showing on return.
            var next = state.GetDoingAdventureStageCount() + 1;
            PlayUntil(game, () => state.GetDoingAdventureStageCount() >= next, $"stage {next}", gameSeconds: 240);
        }
    }

    /// <summary>
    /// Sets up its own XmlControl on each call, so the uid is read from the stored values and can
    /// be held against the one in PlayerGameInfo.
    /// </summary>
    static string StoredUid(Journey game)
    {
        var file = new XmlControl();
        file.Init();
        return file.Value(LoginManager.AccountGroup, LoginManager.UidKey);
    }

    [Fact]
    public void A_fresh_start_downloads_asks_a_nickname_and_enters_the_first_stage()
    {
        using var game = Journey.Start();
        game.Until(() => game.World.FindFirst<TitleManager>() is not null, "the title");
        FirstRun(game, "Walker");
        var state = PlayerGameInfo.Instance!;
        Assert.Equal(1, state.GetDoingAdventureStageCount());
        // The comparison below would also hold if neither side had a uid, so the stored one is
        // checked on its own first.
        Assert.NotEqual("", StoredUid(game));
        Assert.Equal(state.GetUID(), StoredUid(game));
        // The title's music went with the title: only a new process shows the title again.
        Assert.False(GameResourceManager.Instance!.AudioCache.ContainsKey(TitleManager.TitleMusic), "The title's music is still held in the stage.");
    }

    [Fact]
    public void Quitting_and_starting_again_keeps_the_account_and_asks_nothing()
    {
        using var game = Journey.Start();
        FirstRun(game, "Keeper");
        // Taken before the restart, as the value that both the login and the store must still give
        // afterwards.
        var uid = StoredUid(game);

        game.Restart();
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt of the second start");
        // The start prompt is already up here, so a nickname box can no longer be on its way.
        Assert.False(game.Shows(Journey.Text("$strKey_Title_Nickname")));
        Assert.Equal(uid, PlayerGameInfo.Instance!.GetUID());
        Assert.Equal(uid, StoredUid(game));
        Assert.Equal("Keeper", PlayerGameInfo.Instance.m_GameData!.m_AccountInfo.m_strNickName);

        // Logged in, the download-all button has nothing to fetch and says so.
        game.Click(Journey.Text("$strKey_ManualDownload"));
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_ManualDisable")), "the notice that nothing is to download");
        game.Click(Journey.Text("$strKey_UI_OK"));
        // The notice has to be gone before the start prompt is checked and tapped beneath it.
        game.Until(() => !game.Shows(Journey.Text("$strKey_Title_ManualDisable")), "the notice to close");
        Assert.True(game.Shows(Journey.Text("$strKey_Title_Start")));
        // FirstRun cannot be used for a second start: it would wait for a download offer and a
        // nickname box that do not come.
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => SceneLoaded(game, GameScene.Name), "the stage to load again", gameSeconds: 120);
    }

    [Fact]
    public void The_lobby_opens_on_a_guided_first_stage_that_is_won_and_leads_on_and_a_restart_keeps_the_progress()
    {
        using var game = Journey.Start();
        FirstRun(game, "Fighter");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        Assert.Equal(InGamePhaseType.IGPT_Ready, Phase(game));
        game.Click(Journey.Text("$strKey_UI_GameStart"));

        // The control guide holds play until it is tapped through; then the hero fights by himself.
        game.Until(() => GuideShown(game), "the control guide");
        PlayUntil(game, () => Phase(game) == InGamePhaseType.IGPT_StageClear, "the first stage's kill target", gameSeconds: 240);
        var state = PlayerGameInfo.Instance!;
        // Read after the last needed kill and before the victory screen, so that gold from the
        // fight is not taken for the victory's reward.
        var gold = state.GetGoldCount();
        game.Until(() => game.Shows(Journey.Text("$strKey_Result_Victory")), "the victory screen", gameSeconds: 30);
        // The stage count has already moved on while the victory screen is still showing.
        Assert.Equal(2, state.GetDoingAdventureStageCount());
        Assert.True(state.GetGoldCount() > gold, "The victory brought no gold.");
        PlayUntil(game, () => Phase(game) == InGamePhaseType.IGPT_Play && !game.Shows(Journey.Text("$strKey_Result_Victory")),
            "the second stage in play", gameSeconds: 60);
        // Read right before the restart with no game step between, so the sum compared later is
        // the last one this run had.
        var earned = state.GetGoldCount();

        game.Restart();
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt of the second start");
        // Fetched anew, since the earlier reference belongs to the run that ended.
        state = PlayerGameInfo.Instance!;
        Assert.Equal(2, state.GetDoingAdventureStageCount());
        Assert.Equal(earned, state.GetGoldCount());
    }

    /// <summary>
    /// A missing manager, a screen not found and a closed screen all read as false, so a wait for
    /// !Opened also ends when there is no screen at all.
    /// </summary>
    internal static bool Opened(UI_ID id) => PopUpManager.Instance?.GetPopUpUI(id) is { } screen && screen.IsOpened();

    [Fact]
    public void In_the_stage_the_camera_view_switches_the_stage_board_is_locked_and_idling_brings_power_saving()
    {
        using var game = Journey.Start();
        FirstRun(game, "Idler");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        // A hidden guide screen is not enough: a scenario may still be at work, so that is asked
        // too.
        PlayUntil(game, () => Phase(game) == InGamePhaseType.IGPT_Play && !GuideShown(game) && TutorialManager.Instance?.GetWorkingScenario() is null,
            "play after the control guide", gameSeconds: 180);

        // The hub's left column keeps to the screen's left edge, below the middle.
        foreach (var name in new[] { "auto_retry", "guardian", "diamond_ads" })
        {
            var node = (RectNode)game.World.FindFirst<UIGameModeAdventure>()!.SceneObject.Transform.Find(name)!;
            // The centre is brought to screen coordinates, where Y grows upwards: (80, 200)
            // passes, (80, 500) lies above the middle and fails.
            var centre = node.LocalToScreen(node.Rect.Center);
            Assert.True(centre.X < 160f && centre.Y < 360f, $"'{name}' is at {centre}");
        }
        var rig = game.World.FindFirst<GameCameraManager>()!;
        Assert.Equal((int)CameraViewType.NormalView, rig.GetCameraView());
        game.Click(Journey.Text("$strKey_SHOULDERCam"));
        // The button's label names the view now in use, so once it reads as the quarter view the
        // rig is asked for the same.
        game.Until(() => game.Shows(Journey.Text("$strKey_QUARTERCam")), "the quarter view's label");
        Assert.Equal((int)CameraViewType.QuarterView, rig.GetCameraView());

        // The stage board opens at level 5: a new player's tap says so and opens nothing.
        game.Click(Journey.Text("$strKey_Adventure_Stage_Board_Name"));
        // The lock text is a format whose placeholder takes the level, so it is filled in with 5
        // before it is looked for.
        game.Until(() => game.Shows(string.Format(System.Globalization.CultureInfo.CurrentCulture, Journey.Text("$strKey_Tutorial_Locked_Level"), 5)),
            "the stage board's lock", gameSeconds: 3);
        Assert.False(Opened(UI_ID.UI_ADVENTURE_STAGE_BOARD));

        // Five minutes without a touch; the guides that come up meanwhile wait their turn.
        game.Until(() => PopUpManager.IsPowerSaving(), "the power-saving screen", gameSeconds: 400);
        // Play goes on beneath it: the kill count keeps moving.
        var kills = new HashSet<string>();
        // Thirty samples five seconds apart cover 150 game seconds.
        for (var i = 0; i < 30; i++)
        {
            // A plain Wait, because PlayUntil would tap the black screen away and end the very
            // state under test.
            game.Wait(5);
            Assert.True(PopUpManager.IsPowerSaving());
            kills.UnionWith(game.VisibleTexts().Where(static t => KillCount().IsMatch(t)));
        }
        // More than two asks for at least three different counts, such as "3/40", "5/40" and
        // "9/40"; a frozen count would leave just one in the set.
        Assert.True(kills.Count > 2, $"play stopped under power saving: {string.Join(", ", kills)}");
        game.Click("black");
        game.Until(() => !PopUpManager.IsPowerSaving(), "power saving to end at a tap");
    }

    [Fact]
    public void An_untrained_hero_clears_the_first_stage_within_two_minutes_and_beats_the_first_named_monster()
    {
        using var game = Journey.Start();
        FirstRun(game, "Victor");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        var state = PlayerGameInfo.Instance!;
        // The two minutes run from the lobby tap, so tapping through the control guide counts
        // towards them.
        PlayUntil(game, () => state.GetDoingAdventureStageCount() == 2, "the first stage's clear", gameSeconds: 120);

        PlayToStage(game, 5);
        // Looks for a live one: inactive units and those without health are passed over, so this
        // gives null again once the monster has fallen.
        UnitMonster? Named() => game.World.FindAll<UnitMonster>().FirstOrDefault(static m =>
            m.SceneObject.ActiveInHierarchy && m.GetMonsterGrade() == CommDefine.MonsterGrade.MG_Named && m.GetHP() > 0f);
        PlayUntil(game, () => Named() is not null, "the named monster of stage 5", gameSeconds: 240);
        // The reference is kept because Named() no longer finds the monster once it is dead, and
        // its health is checked after the victory.
        var named = Named()!;
        PlayUntil(game, () => game.Shows(Journey.Text("$strKey_Result_Victory")), "the victory over the named monster", gameSeconds: 240);
        Assert.Equal(0f, named.GetHP());
        Assert.Equal(6, state.GetDoingAdventureStageCount());
        Assert.NotEqual(InGamePhaseType.IGPT_StageFail, Phase(game));
    }

    [Fact]
    public void A_later_stage_too_strong_greys_the_world_and_brings_the_defeat_screen_a_revival_for_gems_and_the_automatic_retry()
    {
        using var game = Journey.Start();
        FirstRun(game, "Fallen");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        // An untrained hero wins the first nine stages and falls in the tenth, the first with a boss.
        PlayToStage(game, 10);
        // The fall and the defeat screen are awaited one after the other: the phase changes first,
        // and the screen then has ten seconds to open.
        PlayUntil(game, () => Phase(game) == InGamePhaseType.IGPT_StageFail, "the hero's fall", gameSeconds: 300);
        var rig = game.World.FindFirst<GameCameraManager>()!;
        PlayUntil(game, () => Opened(UI_ID.UI_STAGE_DEFEAT), "the defeat screen", gameSeconds: 10);
        Assert.True(rig.GetColorGrading() > 0.9f, "the world is not grey under the defeat screen");
        var state = PlayerGameInfo.Instance!;
        // Stage and gems are noted before the revival, which must lower the gems and leave the
        // stage as it is.
        var stage = state.GetDoingAdventureStageCount();
        var gems = state.GetGemCount();

        game.Click(Journey.Text("$strKey_Result_Rivival"));
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the revival's question");
        game.Click(Journey.Text("$strKey_UI_OK"));
        game.Until(() => Phase(game) == InGamePhaseType.IGPT_Play && !Opened(UI_ID.UI_STAGE_DEFEAT), "play after the revival", gameSeconds: 20);
        Assert.True(state.GetGemCount() < gems, "the revival took no gems");
        Assert.Equal(stage, state.GetDoingAdventureStageCount());
        // The grey must be wholly undone, not just weaker.
        Assert.Equal(0f, rig.GetColorGrading());

        // Left alone, the next defeat screen starts the stage again by itself.
        PlayUntil(game, () => Opened(UI_ID.UI_STAGE_DEFEAT), "the second defeat", gameSeconds: 300);
        // PlayUntil taps only guides and power saving, so nothing here presses a button on the
        // defeat screen and the retry is the game's own doing.
        PlayUntil(game, () => !Opened(UI_ID.UI_STAGE_DEFEAT) && Phase(game) == InGamePhaseType.IGPT_Play, "the automatic retry", gameSeconds: 20);
        Assert.Equal(stage, state.GetDoingAdventureStageCount());
        Assert.Equal(0f, rig.GetColorGrading());
    }

    [Fact]
    public void The_world_map_opens_from_the_stage_plate_and_a_warp_goes_back_a_stage()
    {
        using var game = Journey.Start();
        FirstRun(game, "Warper");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        var state = PlayerGameInfo.Instance!;
        // The plate is to be tapped with nothing over it, so guide, scenario and popups must all
        // be gone. Without a PopUpManager the count is null, which does not equal 0, and the wait
        // goes on.
        PlayUntil(game, () => state.GetDoingAdventureStageCount() == 3 && Phase(game) == InGamePhaseType.IGPT_Play && !GuideShown(game)
            && TutorialManager.Instance?.GetWorkingScenario() is null && PopUpManager.Instance?.GetOpenPopupCount() == 0, "the third stage", gameSeconds: 300);

        game.Click("plate");
        game.Until(() => Opened(UI_ID.UI_WORLD_INFO), "the world map");
        game.Click("close");
        game.Until(() => !Opened(UI_ID.UI_WORLD_INFO), "the world map to close");

        // The arrow steps one stage back, from 3 to 2, but only after the question is confirmed.
        game.Click("‹");
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the warp's question");
        game.Click(Journey.Text("$strKey_UI_OK"));
        PlayUntil(game, () => state.GetDoingAdventureStageCount() == 2 && Phase(game) == InGamePhaseType.IGPT_Play, "play on the second stage", gameSeconds: 30);
    }

    [Fact]
    public void A_chest_a_kill_drops_is_fetched_with_the_loot_button()
    {
        using var game = Journey.Start();
        FirstRun(game, "Looter");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        // The hub's own loot button: the guide shows a still copy of it.
        UILoot? Loot() => game.World.FindFirst<UIGameModeAdventure>()?.m_UILoot;
        // No hub or no loot button counts as no chests, so the waits below simply go on.
        int Chests() => Loot()?.GetLootItemCount() ?? 0;
        // The first chest brings the loot guide while it waits on the button; the guide is tapped away and the chest
        // is still there to fetch.
        PlayUntil(game, () => Chests() > 0, "a dropped chest", gameSeconds: 300);
        // Until and not PlayUntil: the latter would tap the guide away before the condition could
        // see it.
        game.Until(() => GuideShown(game), "the loot guide", gameSeconds: 5);
        // Asks for the chest again, since tapping through the guide must not have used it up.
        PlayUntil(game, () => Chests() > 0 && Phase(game) == InGamePhaseType.IGPT_Play && !GuideShown(game)
            && PopUpManager.Instance?.GetOpenPopupCount() == 0, "the chest after the guide", gameSeconds: 20);
        var before = Chests();
        // The stage's own button, not the battle bar's loot icon that shares its name.
        game.Click(Loot()!.GetComponent<Button>()!);
        // Checked with no further wait: the count must have dropped by the time the click returns,
        // by one chest or by more.
        Assert.True(Chests() < before, "the loot button fetched nothing");
    }
}
