using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The adventure played headless from the loading scene against the real server.</summary>
[Collection(FoundationCollection.Name)]
public sealed class StageAdventureTests
{
    [Fact]
    public async Task Stage_one_spawns_its_wave_counts_kills_clears_and_rebuilds_stage_two_in_place()
    {
        using var w = await StageWorld.StartAsync();
        var goldBefore = w.Info.GetGoldCount();
        w.EnterFromTitle();
        Assert.Equal(1, w.Info.GetDoingAdventureStageCount());
        var map = w.World.Scenes.Select(s => s.Name).ToArray();
        Assert.Contains(StageWorld.MapA, map);
        Assert.Contains(GameScene.Name, map);

        // The wave: two of slot 0 (its most per wave), the nearest of the group's spawns first, one per interval.
        w.Until(() => w.LivingMonsters().Count == 2 && w.Play.GetQueuedMonsterCount() == 0, "the first wave");
        var first = w.Mode!.GetUnitManager().GetMonsters()[0];
        Assert.Equal(5f, first.GetPosition().Z, 0.5f);

        w.Kill(1);
        Assert.Equal(50 / StageWorld.FirstTarget, w.Play.GetStageRewardGoldCount());
        w.Kill(StageWorld.FirstTarget - 1);
        w.Until(() => w.Phase == InGamePhaseType.IGPT_StageClear, "the clear");
        w.Until(() => w.Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY) is not null, "the victory screen");
        var victory = w.Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY)!;
        Assert.Equal(50, victory.m_nGold);
        Assert.Equal(goldBefore + 50, w.Info.GetGoldCount());
        Assert.Equal(2, w.Info.GetDoingAdventureStageCount());

        var mode = w.Mode;
        victory.OnClickOK();
        w.Until(() => w.Phase == InGamePhaseType.IGPT_End, "the closing fade");
        w.Until(() => w.Phase == InGamePhaseType.IGPT_Play && w.Play.GetClearMonsterCount() == 0, "the rebuilt stage");
        Assert.Same(mode, w.Mode);
        Assert.Equal(11, w.Info.GetDataStage()!.Index);
        Assert.DoesNotContain(LoadingScene(), w.World.Scenes.Select(s => s.Name));
        Assert.Empty(w.Boxes);
    }

    static string LoadingScene() => Qirvane.Game.Flow.Startup.LoadingScene.Name;
}
