using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Modes.Duel;

namespace Qirvane.Game.Tests;

/// <summary>Where a tier score stands for the arena panel and for the hero-choice slots, the reward brackets and the record counts.</summary>
public sealed class DuelTiersTests
{
    /// <summary>Three tiers: from 0, from 75 (75 to reach) and from 175 (100 to reach).</summary>
    static readonly List<rtDataTier> s_tiers =
    [
        Tier(1, target: 0, accrue: 0), Tier(2, target: 75, accrue: 75), Tier(3, target: 100, accrue: 175),
    ];

    static rtDataTier Tier(int index, int target, int accrue) =>
        new(rtDataEnum.TABLE.Tier, index) { m_TargetPoint = target, m_AccruePoint = accrue };

    [Theory]
    // score, arena tier, arena needed, arena fill, slot tier, slot needed, slot fill
    [InlineData(0, 1, 75, 0f, 1, 75, 0f)]
    [InlineData(40, 1, 75, 40f / 75, 1, 75, 40f / 75)]
    // A score equal to an accrue point: the panel keeps the tier below (full), the slot moves up (empty).
    [InlineData(75, 1, 75, 1f, 2, 100, 0f)]
    [InlineData(100, 2, 100, 0.25f, 2, 100, 0.25f)]
    [InlineData(175, 3, 0, 1f, 3, 0, 1f)]
    [InlineData(9000, 3, 0, 1f, 3, 0, 1f)]
    public void The_panel_and_the_slots_place_a_score_each_by_its_own_rule(int score, int arenaTier, int arenaNeeded, float arenaFill,
        int slotTier, int slotNeeded, float slotFill)
    {
        var arena = DuelTiers.ForArena(score, s_tiers);
        Assert.Equal(arenaTier, arena.Tier!.Index);
        Assert.Equal(arenaNeeded, arena.Needed);
        Assert.Equal(arenaFill, arena.Fill(score), 3);
        Assert.Equal(arenaNeeded == 0, arena.Max);
        var slot = DuelTiers.ForSlot(score, s_tiers);
        Assert.Equal(slotTier, slot.Tier!.Index);
        Assert.Equal(slotNeeded, slot.Needed);
        Assert.Equal(slotFill, slot.Fill(score), 3);
    }

    [Fact]
    public void The_unranked_take_the_last_bracket_and_a_rank_beyond_every_bracket_takes_none()
    {
        List<rtDataPVPReward> rows =
        [
            new(rtDataEnum.TABLE.PVPReward, 1) { m_RankStart = 1, m_RankEnd = 1 },
            new(rtDataEnum.TABLE.PVPReward, 2) { m_RankStart = 2, m_RankEnd = 10 },
            new(rtDataEnum.TABLE.PVPReward, 3) { m_RankStart = 11, m_RankEnd = 100 },
        ];
        Assert.Equal(3, DuelTiers.RewardRow(0, rows)!.Index);
        Assert.Equal(1, DuelTiers.RewardRow(1, rows)!.Index);
        Assert.Equal(2, DuelTiers.RewardRow(10, rows)!.Index);
        Assert.Null(DuelTiers.RewardRow(101, rows));
        Assert.Null(DuelTiers.RewardRow(0, []));
    }

    [Fact]
    public void Pending_amounts_add_up_by_item_and_the_record_counts_anything_but_a_win_or_a_defeat_as_a_draw()
    {
        List<GDPVPRankRewardInfo> pending =
        [
            new() { m_nIndexReward = 1001, m_nRewardCount = 500 }, new() { m_nIndexReward = 3002, m_nRewardCount = 100 },
            new() { m_nIndexReward = 1001, m_nRewardCount = 200 },
        ];
        Assert.Equal(700, DuelTiers.Pending(pending, 1001));
        Assert.Equal(string.Empty, DuelTiers.PendingText(DuelTiers.Pending(pending, 1002)));
        Assert.Equal("50,000", DuelTiers.PendingText(50_000));
        List<GDPVPResultInfo> history = [new() { m_result = 1 }, new() { m_result = -1 }, new() { m_result = 0 }, new() { m_result = 2 }, new() { m_result = 1 }];
        Assert.Equal((5, 2, 2, 1), DuelTiers.Counts(history));
    }
}
