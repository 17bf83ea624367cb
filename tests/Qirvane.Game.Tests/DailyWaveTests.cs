using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;

namespace Qirvane.Game.Tests;

/// <summary>How a daily dungeon wave is made from one spawn group, and the share of the stage's reward the kills earn.</summary>
public sealed class DailyWaveTests
{
    [Fact]
    public void A_wave_keeps_each_kind_to_its_cap_skips_unknown_kinds_and_pops_the_point_nearest_the_hero_first()
    {
        var stage = new rtDataDailyStage(rtDataEnum.TABLE.DailyStage, 1);
        for (var k = 0; k < 3; k++) stage.linkMonsterList.AppendLinkData(100 + k, new rtDataMonster(rtDataEnum.TABLE.Monster, 100 + k));
        // Kind 2 has a monster but no cap, kind 5 no monster: neither may appear.
        int[] caps = [2, 1];
        var group = new SpawnGroup();
        (int Kind, float X)[] points = [(0, 9), (0, 3), (0, 6), (1, 8), (1, 2), (2, 1), (5, 0.5f)];
        foreach (var (kind, x) in points) group.m_listSpawn.Add(new Spawn { m_nIndex = kind, m_vPos = new Vector3(x, 0, 0) });

        // The points are walked in a random order, so the rules must hold on every draw.
        for (var run = 0; run < 30; run++)
        {
            var wave = new Stack<InGamePhasePlay.stSpawnInfo>();
            var used = new List<int>();
            WaveBuilder.Build(stage.linkMonsterList, caps, group, Vector3.Zero, [], used, [], wave);
            var popped = new List<InGamePhasePlay.stSpawnInfo>();
            while (wave.Count > 0) popped.Add(wave.Pop());

            Assert.Equal(3, popped.Count);
            Assert.Equal(2, popped.Count(s => s.m_dataMonster.Index == 100));
            Assert.Equal(1, popped.Count(s => s.m_dataMonster.Index == 101));
            Assert.All(popped, s => Assert.Equal(100 + s.m_spawn.m_nIndex, s.m_dataMonster.Index));
            Assert.Equal([2, 1, 0], used);
            var distances = popped.Select(s => s.m_spawn.m_vPos.X).ToList();
            Assert.Equal(distances.Order(), distances);
        }
    }

    [Fact]
    public void A_row_without_caps_makes_an_empty_wave()
    {
        var stage = new rtDataDailyStage(rtDataEnum.TABLE.DailyStage, 1);
        stage.linkMonsterList.AppendLinkData(100, new rtDataMonster(rtDataEnum.TABLE.Monster, 100));
        var group = new SpawnGroup();
        group.m_listSpawn.Add(new Spawn { m_nIndex = 0 });
        var wave = new Stack<InGamePhasePlay.stSpawnInfo>();
        WaveBuilder.Build(stage.linkMonsterList, null, group, null, [], [], [], wave);
        Assert.Empty(wave);
    }

    [Theory]
    [InlineData(7, 30, 1000, 233)]
    [InlineData(1, 1, 1000, 1000)]
    [InlineData(30, 30, 1000, 1000)]
    [InlineData(0, 30, 1000, 0)]
    [InlineData(3, 0, 1000, 0)]
    public void The_gold_so_far_is_the_kills_share_cut_toward_zero(int nKills, int nTarget, int nGold, int nExpected) =>
        Assert.Equal(nExpected, InGamePhasePlay.GoldShare(nKills, nTarget, nGold));

    [Fact]
    public void The_experience_so_far_applies_a_single_precision_rate()
    {
        // One third in single precision is a little above a third, which shows in a large experience reward.
        Assert.Equal(1_000_000_029UL, InGamePhasePlay.ExpShare(1, 3, 3_000_000_000UL));
        Assert.Equal(3_000_000_000UL, InGamePhasePlay.ExpShare(3, 3, 3_000_000_000UL));
        Assert.Equal(0UL, InGamePhasePlay.ExpShare(1, 0, 100UL));
    }
}
