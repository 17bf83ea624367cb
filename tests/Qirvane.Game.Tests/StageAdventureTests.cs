using Qirvane.Engine.Maths;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The adventure played headless from the loading scene against the real server.</summary>
[Collection(FoundationCollection.Name)]
public sealed class StageAdventureTests
{
    static UIGameManager Interface(StageWorld w) => w.World.FindFirst<UIGameManager>()!;

    [Fact]
    public async Task Stage_one_spawns_its_wave_counts_kills_clears_and_rebuilds_stage_two_in_place()
    {
        using var w = await StageWorld.StartAsync();
        var goldBefore = w.Info.GetGoldCount();
        w.EnterFromTitle();
        Assert.Equal(1, w.Info.GetDoingAdventureStageCount());
        var scenes = w.World.Scenes.Select(s => s.Name).ToArray();
        Assert.Contains(StageWorld.MapA, scenes);
        Assert.Contains(GameScene.Name, scenes);

        // The wave: two of slot 0 (its most per wave), the spawn nearest the hero first, one per spawn interval.
        w.Until(() => w.LivingMonsters().Count == 2 && w.Play.GetQueuedMonsterCount() == 0, "the first wave");
        var monsters = w.Mode!.GetUnitManager().GetMonsters();
        Assert.True(monsters[0].GetPosition().Z < monsters[1].GetPosition().Z, "the nearer spawn is taken first");

        w.Kill(1);
        Assert.Equal(50 / StageWorld.FirstTarget, w.Info.GetCurRewardGold());
        w.Kill(StageWorld.FirstTarget - 1);
        Assert.Equal(50, w.Info.GetCurRewardGold());
        w.Until(() => w.Phase == InGamePhaseType.IGPT_StageClear, "the clear");
        w.Until(() => w.Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY) is not null, "the victory screen");
        Assert.Equal(goldBefore + 50, w.Info.GetGoldCount());
        Assert.Equal(2, w.Info.GetDoingAdventureStageCount());

        var mode = w.Mode;
        w.AcceptVictory();
        Assert.Same(mode, w.Mode);
        Assert.Equal(w.Combat.Tables.Stages[1].Index, w.Info.GetDataStage()!.Index);
        Assert.DoesNotContain(Flow.Startup.LoadingScene.Name, w.World.Scenes.Select(s => s.Name));
        Assert.Empty(w.Boxes);
    }

    [Fact]
    public async Task The_boss_comes_when_called_plays_its_shot_drops_its_chests_and_the_next_map_loads_through_loading()
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        w.ClearStage();
        // This layout's wave names no group after it: the boss still comes, on the wave's ground.
        w.Info.GetLevelInfo().m_listSpawnGroup[1].m_listNextIndex.Clear();
        w.Kill(StageWorld.BossTarget);

        // The summon screen holds the waves; nothing appears until it calls the boss.
        Assert.True(w.Play.IsBossBattle());
        Assert.NotNull(w.Screen<UIBossSpawn>(UI_ID.UI_BOSS_SPAWN));
        w.Frames(60);
        var units = w.Mode!.GetUnitManager();
        Assert.Empty(units.GetBossMonsters());
        Assert.Equal(0, w.Play.GetQueuedMonsterCount());
        w.Until(() => units.GetBossMonsters().Count > 0, "the boss");
        var boss = Assert.Single(units.GetBossMonsters());
        var escorts = units.GetMonsters().Where(m => m != boss && m.IsActive() && !m.IsDead()).ToList();
        Assert.Equal(3, escorts.Count);
        Assert.All(escorts, e => Assert.Equal(3f, Vector3.Distance(e.GetPosition(), boss.GetPosition()), 0.3f));

        // Everyone holds still while the wave fades and the boss's shot plays; the rig has the camera back after it.
        var rig = w.World.FindFirst<GameCameraManager>()!;
        var appearance = w.Play.GetBossSpawnPhase();
        w.Frames(2);
        Assert.Equal(BossSpawnPhase.BSP_MonsterHide, appearance.GetStep());
        Assert.True(w.Hero.m_bStop && ((Qirvane.Game.Combat.Units.Unit)boss).m_bStop, "everyone holds still for the appearance");
        w.Until(() => appearance.GetStep() == BossSpawnPhase.BSP_End, "the end of the shot");
        Assert.False(rig.IsPlayBossSpawn());
        Assert.False(w.Hero.m_bStop || ((Qirvane.Game.Combat.Units.Unit)boss).m_bStop);

        // Escorts count no kill; the boss's death drops every collected item as a chest that flies to the hero.
        escorts[0].OnDead();
        Assert.Equal(StageWorld.BossTarget, w.Play.GetClearMonsterCount());
        boss.OnDead();
        Assert.Equal(InGamePhaseType.IGPT_AdventureBossDead, w.Phase);
        w.Until(() => units.GetDropItems().Count > 0, "the boss's chests");
        w.Until(() => w.Phase == InGamePhaseType.IGPT_StageClear, "the clear after the boss");
        w.Until(() => w.Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY) is not null, "the victory screen");
        Assert.NotNull(w.Info.GetAdventureStageInfo(w.Combat.Tables.Stages[1].Index));

        // The third stage is on another map: the stage goes through "Loading" and a new mode runs there.
        var mode = w.Mode;
        w.AcceptVictory();
        Assert.NotSame(mode, w.Mode);
        Assert.Contains(StageWorld.MapB, w.World.Scenes.Select(s => s.Name));
        Assert.DoesNotContain(StageWorld.MapA, w.World.Scenes.Select(s => s.Name));
        Assert.Equal(w.Combat.Tables.Stages[2].Index, w.Info.GetDataStage()!.Index);
        // The closing that sent the stage to another map rebuilt nothing: one entry per stage, the last from "Loading".
        Assert.Equal(3, w.Posts("stage/enterAdventureStage"));
        Assert.Empty(w.Boxes);
    }

    [Fact]
    public async Task A_kill_after_the_hero_fell_waits_for_revival_which_then_clears_the_stage()
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        w.Kill(StageWorld.FirstTarget - 1);
        w.Until(() => w.LivingMonsters().Count > 0, "the next wave");
        var gems = w.Info.GetItemCurrency(Qirvane.DesignData.Engine.CommDefine.CurrencyType.CT_Dia)!.GetItemCount();

        w.Hero.OnDead();
        Assert.Equal(InGamePhaseType.IGPT_StageFail, w.Phase);
        Assert.True(Interface(w).IsInGameBlockScreen());
        // The last kill lands while the hero is down: the defeat goes on, nothing is cleared, the block stays.
        w.LivingMonsters()[0].OnDead();
        Assert.Equal(StageWorld.FirstTarget, w.Play.GetClearMonsterCount());
        w.Frames(20);
        Assert.Equal(InGamePhaseType.IGPT_StageFail, w.Phase);
        Assert.True(Interface(w).IsInGameBlockScreen());

        w.Until(() => w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT) is not null, "the defeat screen");
        Assert.False(Interface(w).IsInGameBlockScreen());
        w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT)!.OnStartRevival(null);
        w.Until(() => w.Phase != InGamePhaseType.IGPT_StageFail, "the revival");
        Assert.False(w.Hero.IsDead());
        // Play resumes with the target already reached: its first frame ends the stage as cleared.
        w.Frames(1);
        Assert.Equal(InGamePhaseType.IGPT_StageClear, w.Phase);
        Assert.Null(w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT));
        Assert.True(w.Info.GetItemCurrency(Qirvane.DesignData.Engine.CommDefine.CurrencyType.CT_Dia)!.GetItemCount() < gems);
        w.AcceptVictory();
        Assert.Equal(2, w.Info.GetDoingAdventureStageCount());
    }

    /// <summary>When after the last kill the hero is struck down: in its frame, in the 2 s before the victory, or over it.</summary>
    public enum Moment { SameFrame, BeforeVictory, OverVictory }

    [Theory]
    [InlineData(Moment.SameFrame, true)]
    [InlineData(Moment.BeforeVictory, true)]
    [InlineData(Moment.OverVictory, true)]
    [InlineData(Moment.SameFrame, false)]
    [InlineData(Moment.OverVictory, false)]
    public async Task A_stage_won_stays_won_when_the_hero_is_struck_after_the_last_kill(Moment moment, bool bBlow)
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        w.Kill(StageWorld.FirstTarget);
        Assert.Equal(InGamePhaseType.IGPT_StageClear, w.Phase);
        if (moment == Moment.BeforeVictory) w.Frames(40);
        if (moment == Moment.OverVictory) w.Until(() => w.Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY) is not null, "the victory screen");
        var hp = w.Hero.GetHP();
        // A blow still on its way (a queued hit, a burn) lands on nothing; a hero that falls all the same changes nothing.
        if (bBlow) w.Hero.OnDotHit(w.Hero.GetMaxHP() * 10f, default);
        else w.Hero.OnDead();
        Assert.Equal(!bBlow, w.Hero.IsDead());
        if (bBlow) Assert.Equal(hp, w.Hero.GetHP());
        Assert.Equal(InGamePhaseType.IGPT_StageClear, w.Phase);
        Assert.False(Interface(w).IsInGameBlockScreen());

        w.AcceptVictory();
        Assert.Equal(2, w.Info.GetDoingAdventureStageCount());
        // The next stage's hero stands at full HP, and nothing of the lost life comes after: no defeat, no restart.
        Assert.Equal(w.Hero.GetMaxHP(), w.Hero.GetHP());
        w.Frames(300);
        Assert.Equal(InGamePhaseType.IGPT_Play, w.Phase);
        Assert.False(w.Hero.IsDead());
        Assert.Null(w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT));
        Assert.Equal(1, w.Posts("stage/resultAdventureStage"));
        Assert.Equal(0, w.Posts("stage/adventureStageFail"));
        Assert.Equal(2, w.Posts("stage/enterAdventureStage"));
    }

    [Fact]
    public async Task A_boss_that_falls_while_the_hero_is_down_ends_the_stage_only_once_play_resumes()
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        w.ClearStage();
        w.Kill(StageWorld.BossTarget);
        var units = w.Mode!.GetUnitManager();
        w.Until(() => units.GetBossMonsters().Count > 0 && w.Play.GetBossSpawnPhase().GetStep() == BossSpawnPhase.BSP_End, "the boss fight");
        w.Hero.OnDead();
        units.GetBossMonsters()[0].OnDead();
        w.Frames(10);
        Assert.Equal(InGamePhaseType.IGPT_StageFail, w.Phase);
        Assert.False(w.Play.GetClearSuccess());
        w.Until(() => w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT) is not null, "the defeat screen");
        w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT)!.OnStartRevival(null);
        w.Until(() => w.Phase == InGamePhaseType.IGPT_AdventureBossDead, "the boss's death counted");
        w.Until(() => w.Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY) is not null, "the victory screen");
        Assert.NotNull(w.Info.GetAdventureStageInfo(w.Combat.Tables.Stages[1].Index));
    }

    static void Back(StageWorld w)
    {
        var input = w.World.GetService<Qirvane.Engine.Input.InputState>();
        input.SetKey(Qirvane.Engine.Input.Key.Escape, true);
        w.Frames(1);
        input.SetKey(Qirvane.Engine.Input.Key.Escape, false);
        w.Frames(1);
    }

    [Fact]
    public async Task The_back_key_puts_the_defeat_away_so_automatic_revival_spends_nothing_until_the_player_is_back()
    {
        using var w = await StageWorld.StartAsync();
        Qirvane.Game.PlayerState.OptionManager.SetAutoRevival(true);
        w.EnterFromTitle();
        ulong Gems() => w.Info.GetGemCount();
        var gems = Gems();
        Assert.True(gems >= (ulong)w.Info.GetRevivalPayCount());
        w.Hero.OnDead();
        w.Until(() => w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT) is not null, "the defeat screen");

        Back(w);
        Assert.Null(w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT));
        // Twice the automatic choice's wait: nothing was chosen, nothing spent, the stage still lost.
        w.Frames((int)(2 * 60 * UIStageDefeat.AutoChoiceSeconds));
        Assert.Equal(InGamePhaseType.IGPT_StageFail, w.Phase);
        Assert.Equal(0, w.Posts("stage/revivalStage"));
        Assert.Equal(gems, Gems());

        // With nothing open the back key asks to quit; that question put away, the defeat is back and counts afresh.
        Back(w);
        Assert.True(PopUpManager.Instance!.IsPopupUIOpened((int)UI_ID.UI_MESSAGEBOX));
        Assert.Null(w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT));
        Back(w);
        var defeat = w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT);
        Assert.NotNull(defeat);
        Assert.True(defeat.m_fAutoTime > UIStageDefeat.AutoChoiceSeconds - 0.5f);
        // Auto revival turned off meanwhile: the countdown restarts the stage, as the options now say.
        Qirvane.Game.PlayerState.OptionManager.SetAutoRevival(false);
        w.Until(() => w.Phase == InGamePhaseType.IGPT_End, "the restart");
        Assert.Equal(0, w.Posts("stage/revivalStage"));
        Assert.Equal(gems, Gems());
    }

    [Fact]
    public async Task Retry_after_a_defeat_replays_the_same_stage_from_its_first_wave()
    {
        using var w = await StageWorld.StartAsync();
        w.EnterFromTitle();
        w.Kill(1);
        w.Hero.OnDead();
        w.Until(() => w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT) is not null, "the defeat screen");
        var mode = w.Mode;
        w.Screen<UIStageDefeat>(UI_ID.UI_STAGE_DEFEAT)!.OnRepeat(null);
        w.Until(() => w.Phase == InGamePhaseType.IGPT_End, "the closing fade");
        w.Until(() => w.Phase == InGamePhaseType.IGPT_Play && !w.Mode!.IsChangingStage(), "the replay");
        Assert.Same(mode, w.Mode);
        Assert.Equal(0, w.Play.GetClearMonsterCount());
        Assert.False(w.Hero.IsDead());
        Assert.Equal(1, w.Info.GetDoingAdventureStageCount());
        w.Until(() => w.LivingMonsters().Count == 2, "the first wave again");
    }

    [Fact]
    public async Task A_refused_entry_asks_to_try_again_and_the_retry_enters()
    {
        using var w = await StageWorld.StartAsync();
        w.Refusals["stage/enterAdventureStage"] = 1;
        w.Info.SetChangeStageIndex(Qirvane.Game.PlayerState.GlobalFunction.GetAdventureStageDataByCount(1));
        w.World.SceneLoader.LoadAsync(Flow.Startup.LoadingScene.Name);
        w.Until(() => w.Screen<UIMessageBox>(UI_ID.UI_MESSAGEBOX) is not null, "the retry box");
        Assert.Null(w.Mode);
        w.Frames(100);
        Assert.Null(w.Mode);
        w.Screen<UIMessageBox>(UI_ID.UI_MESSAGEBOX)!.OnClickOK();
        w.Until(() => w.Mode is not null && w.Phase == InGamePhaseType.IGPT_Play, "the stage after the retry");
        Assert.Equal(0, w.Restarts);
    }

    [Fact]
    public async Task A_refused_result_is_sent_again_and_pays_the_stage_once()
    {
        using var w = await StageWorld.StartAsync();
        var gold = w.Info.GetGoldCount();
        w.Refusals["stage/resultAdventureStage"] = 1;
        w.EnterFromTitle();
        w.Kill(StageWorld.FirstTarget);
        w.Until(() => w.Screen<UIMessageBox>(UI_ID.UI_MESSAGEBOX) is not null, "the retry box");
        Assert.Null(w.Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY));
        Assert.Equal(gold, w.Info.GetGoldCount());
        w.Screen<UIMessageBox>(UI_ID.UI_MESSAGEBOX)!.OnClickOK();
        w.Until(() => w.Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY) is not null, "the victory screen");
        Assert.Equal(gold + 50, w.Info.GetGoldCount());
        Assert.Null(w.Screen<UILoading>(UI_ID.UI_LOADING));
        Assert.Equal(2, w.Posts("stage/resultAdventureStage"));
    }
}
