/*
 * Checks the running adventure stage from the outside: screens that pause it, power saving,
 * requests to the server, boss drops, warps, the lobby and the opening. Each test builds its own
 * StageWorld, sets flags or table values that are read on entry, and then enters the stage, either
 * with EnterFromTitle or by loading the loading scene itself. After that it moves the world with
 * Frames or Until and reads phases, monsters, screens and request counts. PopUpManager and the
 * player's info are shared by the game and the tests, so the flags must be set before the entry
 * that uses them.
 */
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The game manager and the mode around a running stage: pausing screens, power saving, one entry per stage.</summary>
[Collection(FoundationCollection.Name)]
public sealed class StageManagerTests
{
    [Fact]
    public async Task A_pausing_screen_stops_every_unit_and_the_spawn_timer_until_the_last_one_closes()
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        w.Until(() => w.LivingMonsters().Count == 1, "the first monster");
        var main = PopUpManager.Instance!;
        // Two screens overlap so that the pause has to depend on how many are open; closing the
        // second alone must not end it.
        var first = main.OpenPopUpUI(UI_ID.UI_LOADING)!;
        var second = main.OpenPopUpUI(UI_ID.UI_LOBBY)!;
        w.Frames(40);
        Assert.True(w.Mode!.GetGamePause());
        Assert.True(w.Hero.IsPause());
        // Forty frames have passed and there is still one monster, so the wave's spawn timer has
        // stopped along with the units.
        Assert.Single(w.LivingMonsters());
        second.Close();
        w.Frames(2);
        Assert.True(w.Hero.IsPause(), "a screen is still open");
        first.Close();
        w.Until(() => w.LivingMonsters().Count == 2, "the wave to go on");
        Assert.False(w.Hero.IsPause());
    }

    [Fact]
    public async Task Power_saving_comes_after_the_idle_delay_leaves_the_stage_running_and_a_tap_brings_the_world_back()
    {
        using var w = await StageWorld.StartAsync();
        // Setting 0 stands for five minutes, as the SafeModeMinutes checks below show.
        OptionManager.SetPowerSavingTime(0);
        w.EnterFromTitle();
        var rig = w.World.FindFirst<GameCameraManager>()!;
        Assert.True(rig.GetCamera()!.Enabled, "the map switched its camera on once the hero was framed");
        Assert.Equal(5, GameManager.SafeModeMinutes(0));
        Assert.Equal(60, GameManager.SafeModeMinutes(2));
        Assert.Equal(0, GameManager.SafeModeMinutes(3));

        // Four minutes and a half of frames: still awake. Past five: the screen goes dark, play goes on.
        w.Combat.Host.FrameSeconds = 3.0;
        // At 3 seconds a frame, 90 frames make 270 seconds, under the limit of 300; the next 12
        // bring it to 306.
        w.Frames(90);
        Assert.False(PopUpManager.IsPowerSaving());
        w.Frames(12);
        Assert.True(PopUpManager.IsPowerSaving());
        Assert.True(w.Info.m_PowerSavingOn);
        Assert.False(rig.GetCamera()!.SceneObject.ActiveSelf);
        // The camera's object is off, but the mode is not paused: power saving darkens the screen
        // and play goes on.
        Assert.False(w.Mode!.GetGamePause());

        w.Combat.Host.FrameSeconds = 1.0 / 40.0;
        w.Screen<StageWorld.PowerSavingScreen>(UI_ID.UI_POWERSAVING)!.OnTap!();
        Assert.False(PopUpManager.IsPowerSaving());
        Assert.False(w.Info.m_PowerSavingOn);
        Assert.True(rig.GetCamera()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public async Task Each_stage_is_entered_once_whether_rebuilt_in_place_or_loaded()
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        Assert.Equal(1, w.Posts("stage/enterAdventureStage"));
        w.ClearStage();
        // Clearing the stage sends one result and enters the next stage once, so entries go from 1
        // to 2. A second entry from the rebuild would show up here.
        Assert.Equal(2, w.Posts("stage/enterAdventureStage"));
        Assert.Equal(1, w.Posts("stage/resultAdventureStage"));
    }

    [Fact]
    public async Task A_boss_drop_shows_a_chest_every_three_tenths_from_the_last_entry_back_and_entries_handed_over_meanwhile_after_the_first()
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        var mode = w.Mode!;
        // Five entries with the ids 901 to 905. The first four are handed over together, the fifth
        // later.
        var drops = Enumerable.Range(1, 5)
            .Select(i => new stBossDropItemInfo(new Qirvane.Game.PlayerState.Records.GDItemInfo { m_UID = 900 + i }, new Qirvane.Engine.Maths.Vector3(0f, 0f, 6f),
                Qirvane.Engine.Maths.Vector3.Back))
            .ToList();
        var seen = new List<long>();
        var frames = new List<int>();
        void Watch(int frame)
        {
            // Notes each chest once, with the frame on which it was first seen. A chest stays
            // among the drop items for a while, so the ids already seen are skipped.
            foreach (var chest in mode.GetUnitManager().GetDropItems().OfType<Qirvane.Game.Combat.Units.UnitDropItem>())
                if (chest.GetDropItemInfo() is { } item && !seen.Contains(item.m_UID))
                {
                    seen.Add(item.m_UID);
                    frames.Add(frame);
                }
        }
        mode.OnDropItemEffect(drops[..4]);
        // The first chest appears within the call itself, before any frame has run, and is
        // therefore noted as frame 0.
        Watch(0);
        // Runs 36 frames past the last expected chest at frame 48, long enough to catch a surplus
        // one.
        for (var frame = 1; frame <= 84; frame++)
        {
            if (frame == 5) mode.OnDropItemEffect([drops[4]]);
            w.Frames(1);
            Watch(frame);
        }
        // The fifth entry, handed over while the fourth was shown, comes after the first.
        Assert.Equal([904L, 903, 902, 901, 905], seen);
        // One chest every 0.3 s: 12 frames of 1/40 s apart, to the frame.
        Assert.Equal([0, 12, 24, 36, 48], frames);
        Assert.Equal(0, mode.GetPendingDropItemCount());
    }

    [Fact]
    public async Task A_warp_closes_the_screens_and_goes_straight_to_the_closing_and_a_matched_duel_leaves_for_its_start()
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        w.Until(() => w.LivingMonsters().Count > 0, "a monster");
        PopUpManager.Instance!.OpenPopUpUI(UI_ID.UI_LOBBY);
        string? reply = null;
        Assert.True(Qirvane.Game.Online.WebNetwork.Instance!.OnSendStageWarp(1, d => reply = d, null, null));
        w.Until(() => reply is not null, "the warp");
        var phases = new List<InGamePhaseType>();
        w.Play.OnStageWarp(reply!);
        // The warp acts within the call: with no frame in between, the phase is the closing, the
        // lobby is shut and the monsters are gone.
        Assert.Equal(InGamePhaseType.IGPT_End, w.Phase);
        Assert.Equal(0, PopUpManager.Instance.GetOpenPopupCount());
        Assert.Empty(w.LivingMonsters());
        w.Until(() =>
        {
            // Records the phase at every check on the way to the new stage, so a brief passage
            // through IGPT_StageClear would be noticed.
            phases.Add(w.Phase);
            return w.Phase == InGamePhaseType.IGPT_Play && !w.Mode!.IsChangingStage();
        }, "the warped stage");
        Assert.DoesNotContain(InGamePhaseType.IGPT_StageClear, phases);

        // A matched duel leaves the fight for the duel's start phase, which loads the duel stage.
        w.Play.OnStartPvPBattle();
        Assert.Equal(InGamePhaseType.IGPT_PvPModeStart, w.Phase);
    }

    [Fact]
    public async Task A_stage_started_without_the_title_sends_nothing_and_moves_on_after_its_clear()
    {
        using var w = await StageWorld.StartAsync();
        // Has to be cleared before the entry, as it decides whether the stage talks to the server
        // at all.
        w.Info.m_bTitleLoaded = false;
        w.EnterFromTitle();
        // Killing the target clears the stage. The closing and the stage after it must then come
        // without waiting for replies, since no request is sent.
        w.Kill(StageWorld.FirstTarget);
        w.Until(() => w.Phase == InGamePhaseType.IGPT_End, "the closing without a result");
        w.Until(() => w.Phase == InGamePhaseType.IGPT_Play && !w.Mode!.IsChangingStage(), "the stage again");
        Assert.Null(w.Screen<UILoading>(UI_ID.UI_LOADING));
        Assert.Equal(0, w.Posts("stage/enterAdventureStage"));
        Assert.Equal(0, w.Posts("stage/resultAdventureStage"));
    }

    [Fact]
    public async Task The_first_stage_after_login_opens_the_lobby_and_holds_its_wave_until_the_lobby_closes()
    {
        using var w = await StageWorld.StartAsync();
        w.Info.m_LoginSuccess = true;
        w.Info.m_LobbyLogin = true;
        w.EnterFromTitle();
        var lobby = w.Screen<Qirvane.Game.Screens.Hero.UI_Lobby>(UI_ID.UI_LOBBY);
        Assert.NotNull(lobby);
        // The login flag is used up by opening the lobby, whereas m_LobbyLogin stays set until the
        // lobby closes and holds the wave back.
        Assert.False(w.Info.m_LoginSuccess);
        w.Frames(40);
        Assert.Empty(w.LivingMonsters());
        // No monster is even queued: the wave has not begun, as opposed to being begun and paused.
        Assert.Equal(0, w.Play.GetQueuedMonsterCount());
        lobby.Close();
        w.Until(() => w.LivingMonsters().Count == 2, "the first wave");
        Assert.False(w.Info.m_LobbyLogin);
    }

    [Fact]
    public async Task The_lobby_shows_the_battle_value_the_inventory_left_when_the_inventory_closes()
    {
        // The inventory screen is not part of the standard world, so its template is added before
        // the start.
        using var w = await StageWorld.StartAsync(s => s.ExtraScreens.Add(
            new UIScreenBuilder("UI_Inventory", typeof(Qirvane.Game.Screens.Hero.Inventory.UIInventory)).Template));
        w.Info.m_LoginSuccess = true;
        w.Info.m_LobbyLogin = true;
        w.EnterFromTitle();
        var lobby = w.Screen<Qirvane.Game.Screens.Hero.UI_Lobby>(UI_ID.UI_LOBBY)!;
        // The label is attached by hand and filled by UpdateCharacterInfo, which gives the old
        // value to compare with.
        var shown = lobby.text_CharacterBattlePower = new Qirvane.Engine.Core.SceneObject("Battle value").AddComponent<Qirvane.Engine.Canvas.Label>();
        lobby.UpdateCharacterInfo();
        var before = shown.Text;

        // An enchant or a better piece put on in the inventory raises the hero's attack.
        lobby.OnClickInven();
        var inventory = w.Screen<Qirvane.Game.Screens.Hero.Inventory.UIInventory>(UI_ID.UI_INVENTORY)!;
        w.Combat.Tables.Player.m_AttackValue += 10;
        // Changing the table alone does nothing to a hero already in play; this call works the
        // abilities out anew. The lobby's label still has to follow when the inventory closes.
        w.Hero.OnUpdateCharacterAbilityInfo();
        inventory.Close();

        var total = w.Hero.GetViewAbilityInfo();
        // The shown value is attack plus defence, added first and then cut to a whole number. The
        // check after it makes sure that the text has really changed.
        Assert.Equal(((int)(total.AtkPower + total.DefPower)).ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Text);
        Assert.NotEqual(before, shown.Text);
    }

    [Fact]
    public async Task The_opening_fades_from_black_over_two_seconds_with_the_first_monsters_out_but_held_still()
    {
        using var w = await StageWorld.StartAsync();
        // Loads the stage directly and stops at its opening phase, so that the fade can be watched
        // from the start.
        w.Info.SetChangeStageIndex(GlobalFunction.GetAdventureStageDataByCount(1));
        w.World.SceneLoader.LoadAsync(Qirvane.Game.Flow.Startup.LoadingScene.Name);
        w.Until(() => w.Mode is not null && w.Mode.GetCurrentPhase() is InGamePhaseReady, "the opening");
        var fade = w.World.FindFirst<Qirvane.Game.Flow.Hud.UIGameManager>()!.m_imageFadeScreen!;
        Assert.True(fade.SceneObject.ActiveSelf);
        Assert.True(fade.Colour.A > 0.9f);
        w.Frames(20);
        Assert.Equal(InGamePhaseType.IGPT_Ready, w.Phase);
        var monsters = w.LivingMonsters();
        Assert.Equal(2, monsters.Count);
        Assert.True(monsters.TrueForAll(m => m.m_bStop) && w.Hero.m_bStop);
        // Starts at 20 to include the frames already run above.
        var frames = 20;
        while (w.Phase == InGamePhaseType.IGPT_Ready)
        {
            w.Frames(1);
            frames++;
        }
        // Two seconds at 40 frames each are 80 frames; the range leaves room for a frame or two at
        // either end.
        Assert.InRange(frames, 79, 82);
        Assert.False(fade.SceneObject.ActiveSelf);
        Assert.False(monsters.Exists(m => m.m_bStop) || w.Hero.m_bStop);
    }

    [Fact]
    public async Task A_stage_whose_mode_this_build_lacks_goes_back_to_the_adventure_stage_the_player_is_on()
    {
        using var w = await StageWorld.StartAsync();
        // The adventure stage is chosen first and replaced below by the one with the unknown type.
        // The entry has to fall back to the first, which the last check expects as Stages[0].
        w.Info.SetChangeStageIndex(GlobalFunction.GetAdventureStageDataByCount(1));
        // A stage type no mode is registered for.
        w.Combat.Tables.NamedStage.m_eStageType = (Qirvane.DesignData.Engine.CommDefine.StageType)99;
        w.Info.SetChangeStageIndex(w.Combat.Tables.NamedStage);
        w.World.SceneLoader.LoadAsync(Qirvane.Game.Flow.Startup.LoadingScene.Name);
        // Reaching play at all is half of the test: without the fallback there would be no mode
        // and the wait would not end in success.
        w.Until(() => w.Mode is not null && w.Phase == InGamePhaseType.IGPT_Play, "the adventure");
        Assert.Equal(w.Combat.Tables.Stages[0].Index, w.Info.GetDataStage()!.Index);
    }
}
