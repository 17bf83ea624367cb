/*
 * Checks the static rules of GlobalFunction and the arithmetic of AbilityInfo against figures that
 * can be worked out by hand. Random draws are passed in as arguments, so the chance rules give
 * fixed results. The level, stage and cap tests first construct PlayerStateTables, because the
 * stage and cap rules look up the installed registry instead of taking it as a parameter. The id
 * counter and the caps live for the whole process, so their tests must not assume a fresh start.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Game.Combat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Tests;

/// <summary>The global game rules and the ability value arithmetic.</summary>
[Collection(FoundationCollection.Name)]
public sealed class PlayerStateRulesTests
{
    [Fact]
    public void Unique_ids_count_up_without_reuse()
    {
        // The counter is shared by the whole process and may already have moved, so the test takes
        // whatever comes first and checks only the steps of one after it.
        var first = GlobalFunction.GetCreateCUID();
        Assert.True(first > 100);
        Assert.Equal(first + 1, GlobalFunction.GetCreateCUID());
        Assert.Equal(first + 2, GlobalFunction.GetCreateCUID());
    }

    [Fact]
    public void Clipboard_goes_through_the_device_services_the_host_plugs_in()
    {
        using var host = new HeadlessHost();
        var system = "";
        var device = DeviceServices.Of(host.World);
        device.WriteClipboard = text => system = text;
        // The reader returns a different text from the one written, so a getter that merely echoed
        // the last value set would fail.
        device.ReadClipboard = () => "from the system";
        GlobalFunction.Clipboard = "player-42";
        Assert.Equal("player-42", system);
        Assert.Equal("from the system", GlobalFunction.Clipboard);
    }

    /// <summary>
    /// The draw succeeds up to and including rate x 100: 0.3 passes 30 but not 30.001. A rate of 0
    /// therefore still succeeds on a draw of exactly 0, and rates above 1 pass every draw up to
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 30f, true)]
    [InlineData(0.3f, 30.001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.001f, false)]
    [InlineData(1.5f, 100f, true)]
    public void CheckProb_compares_the_draw_with_the_rate_in_percent(float rate, float draw, bool expected) =>
        Assert.Equal(expected, GlobalFunction.CheckProb(rate, draw));

    /// <summary>
    /// The limit is (1 - resist) x 100, inclusive, so 0.25 passes a draw of 75 and fails 75.5. Full
    /// resistance is a case of its own: it fails even on a draw of 0, where CheckProb with a zero
    /// rate would succeed.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(1.5f, 0f, false)]
    [InlineData(0f, 100f, true)]
    [InlineData(0.25f, 75f, true)]
    [InlineData(0.25f, 75.5f, false)]
    public void CheckResist_succeeds_within_the_unresisted_share(float resist, float draw, bool expected) =>
        Assert.Equal(expected, GlobalFunction.CheckResist(resist, draw));

    [Fact]
    public void Level_formulas_use_their_own_rates_and_cost_pairs()
    {
        var tables = new PlayerStateTables();
        var player = tables.Player;
        // Value: rate x (level x base).
        Assert.Equal(1.5f * (4 * 10), GlobalFunction.CalPlayerLevelAbilityValue(player, 4, CommDefine.AbilityType.AT_AtkPower));
        Assert.Equal(0.5f * (4 * 50), GlobalFunction.CalPlayerLevelAbilityValue(player, 4, CommDefine.AbilityType.AT_MP));
        // An ability type without level growth gives 0 instead of throwing, and the cost formula
        // treats AT_Lucky the same way.
        Assert.Equal(0f, GlobalFunction.CalPlayerLevelAbilityValue(player, 4, CommDefine.AbilityType.AT_AtkPower_P));
        // Cost: defence uses the attack/defence pair (100 x 3 x 1.5), MP the HP/MP pair (50 x 3 x 2).
        Assert.Equal(450f, GlobalFunction.CalPlayerLevelUpAbilityCost(player, 3, CommDefine.AbilityType.AT_DefPower));
        Assert.Equal(300f, GlobalFunction.CalPlayerLevelUpAbilityCost(player, 3, CommDefine.AbilityType.AT_MP));
        Assert.Equal(0f, GlobalFunction.CalPlayerLevelUpAbilityCost(player, 3, CommDefine.AbilityType.AT_Lucky));
        // Guardian: level x base x rate; no MP growth; cost 100 x 4 x 1.5.
        Assert.Equal(10 * 120f * 1.1f, GlobalFunction.CalGuardianLevelAbilityValue(tables.Guardian, 120f, 10, CommDefine.AbilityType.AT_AtkPower), 3);
        Assert.Equal(0f, GlobalFunction.CalGuardianLevelAbilityValue(tables.Guardian, 120f, 10, CommDefine.AbilityType.AT_MP));
        Assert.Equal(600f, GlobalFunction.CalGuardianLevelUpCost(tables.Guardian, 4));
    }

    /// <summary>
    /// The order of the arguments matters: a guardian sees a monster as its enemy, but a monster
    /// sees a guardian as neither enemy nor ally. Code must not take "not an enemy" to mean "ally".
    /// </summary>
    [Theory]
    [InlineData(UnitType.UT_Player, UnitType.UT_Player, false, true)]
    [InlineData(UnitType.UT_Player, UnitType.UT_Monster, true, false)]
    [InlineData(UnitType.UT_Player, UnitType.UT_Guardian, false, true)]
    [InlineData(UnitType.UT_Monster, UnitType.UT_Monster, false, true)]
    [InlineData(UnitType.UT_Monster, UnitType.UT_Guardian, false, false)]
    [InlineData(UnitType.UT_Monster, UnitType.UT_Player, true, false)]
    [InlineData(UnitType.UT_Guardian, UnitType.UT_Monster, true, false)]
    public void Unit_relations(UnitType mine, UnitType other, bool enemy, bool ally)
    {
        Assert.Equal(enemy, GlobalFunction.IsEnemyUnit(mine, other));
        Assert.Equal(ally, GlobalFunction.IsAllyUnit(mine, other));
    }

    [Fact]
    public void Stage_lookups_walk_the_table_in_registry_order()
    {
        var tables = new PlayerStateTables();
        // Counts start at 1, so with three stages both 0 and 4 fall outside and give null.
        Assert.Same(tables.Stages[0], GlobalFunction.GetAdventureStageDataByCount(1));
        Assert.Null(GlobalFunction.GetAdventureStageDataByCount(0));
        Assert.Null(GlobalFunction.GetAdventureStageDataByCount(4));
        Assert.Equal(2, GlobalFunction.GetAdventrueStageCount(tables.Stages[1]));
        Assert.Equal(3, GlobalFunction.GetAdventureStageNumber(tables.Stages[2]));
        // This row is built outside the registry, so no lookup finds it. The count walks past all
        // three stages and ends at 4, one more than exist, while the number lookup answers 0;
        // callers have to tell these two results apart.
        var stranger = new Qirvane.DesignData.Tables.rtDataAdventureStage(rtDataEnum.TABLE.AdventureStage, 999);
        Assert.Equal(4, GlobalFunction.GetAdventrueStageCount(stranger));
        Assert.Equal(0, GlobalFunction.GetAdventureStageNumber(stranger));
        Assert.Same(tables.Stages[2], GlobalFunction.GetFirstAdventureStageDataByRank(CommDefine.StageRank.SR_2));
        Assert.Same(tables.Stages[1], GlobalFunction.GetAdventureStageDataByNumberAndRank(2, CommDefine.StageRank.SR_1));
        // Stage 3 exists, but with rank SR_2; number and rank must match on the same row.
        Assert.Null(GlobalFunction.GetAdventureStageDataByNumberAndRank(3, CommDefine.StageRank.SR_1));
        Assert.Equal(3, GlobalFunction.GetAdventureStageDataFullCount());
        Assert.Equal(2, GlobalFunction.GetStageMode(CommDefine.StageModeType.SMT_Boss)!.Index);
        Assert.Null(GlobalFunction.GetStageMode(CommDefine.StageModeType.SMT_PVP));
    }

    [Fact]
    public void Ability_caps_sum_every_row_by_type_and_clamp_from_above()
    {
        _ = new PlayerStateTables();
        GlobalFunction.InitLimitAbilityInfo();
        var limit = GlobalFunction.g_LimitAbilityInfo;
        // Two rows cap AT_Lucky, at 0.3 and 0.2, and they add up to 0.5 instead of the last one
        // winning.
        Assert.Equal(0.5f, limit.Lucky, 5);
        Assert.Equal(0.5f, limit.CriRateUp, 5);

        var value = new AbilityInfo();
        value.AddAbilityInfo(CommDefine.AbilityType.AT_Lucky, 0.8f);
        value.AddAbilityInfo(CommDefine.AbilityType.AT_CriRateUp, 0.3f);
        value.AddAbilityInfo(CommDefine.AbilityType.AT_AtkPower, 1e6f);
        value.AddAbilityInfo(CommDefine.AbilityType.AT_HP, -5f);
        // Lucky is cut from 0.8 to 0.5 and CriRateUp stays at 0.3, below its cap. AtkPower has no
        // cap row and keeps 1e6, so a missing cap means no limit, not a limit of 0; negative
        // values are not raised either.
        value.LimitAbilityInfo(limit);
        Assert.Equal((0.5f, 0.3f, 1e6f, -5f), (value.Lucky, value.CriRateUp, value.AtkPower, value.HP));

        // The caps are summed once per process: a later call leaves them, whatever the table holds by then.
        GlobalFunction.InitGlobalInfo();
        var once = GlobalFunction.g_LimitAbilityInfo;
        var tables = new PlayerStateTables();
        // If the caps were summed again, this fourth row would bring Lucky to 0.3 + 0.2 + 1 = 1.5
        // and the comparison below would fail.
        tables.Add<Qirvane.DesignData.Tables.rtDataUnitLimitAbilityValue>(rtDataEnum.TABLE.UnitLimitAbilityValue, 4, r =>
        {
            r.m_eAbilityType = CommDefine.AbilityType.AT_Lucky;
            r.m_AbilityValueLimit = 1f;
        });
        GlobalFunction.InitGlobalInfo();
        Assert.Equal(once, GlobalFunction.g_LimitAbilityInfo);
    }

    [Fact]
    public void Abilities_by_type_touch_only_their_own_field()
    {
        var value = new AbilityInfo();
        value.AddAbilityInfo(CommDefine.AbilityType.AT_FarDmgDown, 0.1f);
        value.AddAbilityInfo(new stAbilityInfo(CommDefine.AbilityType.AT_FarDmgDown, 0.1f));
        value.AddAbilityInfo(CommDefine.AbilityType.AT_None, 5f);
        value.AddAbilityInfo((CommDefine.AbilityType)33, 5f);
        // Change overwrites where Add accumulates: 3 followed by 4 leaves 4, while the two
        // additions of 0.1 above make 0.2. AT_None and the value 33 are ignored without an
        // exception.
        value.ChangeAbilityInfo(CommDefine.AbilityType.AT_DeadlHPRegen, 3f);
        value.ChangeAbilityInfo(CommDefine.AbilityType.AT_DeadlHPRegen, 4f);
        value.ChangeAbilityInfo((CommDefine.AbilityType)33, 9f);
        Assert.Equal(0.2f, value.FarDmgDown, 5);
        Assert.Equal(0f, value.NearDmgDown);
        Assert.Equal(4f, value.DeadHPRegen);
        // Walks the enum by number between its two ends, so a value that landed in a wrong field
        // shows up here.
        for (var t = CommDefine.AbilityType.AT_AtkPower; t <= CommDefine.AbilityType.AT_DoubleHitRate; t++)
            if (t is not CommDefine.AbilityType.AT_FarDmgDown and not CommDefine.AbilityType.AT_DeadlHPRegen)
                Assert.Equal(0f, value.GetValue(t));
    }

    [Fact]
    public void Percentages_apply_to_the_four_amounts_and_sums_are_field_wise()
    {
        var value = new AbilityInfo();
        // Types and values are paired by position, so both lists must keep the same order.
        value.AddAbilityInfo([CommDefine.AbilityType.AT_AtkPower, CommDefine.AbilityType.AT_AtkPower_P, CommDefine.AbilityType.AT_HP, CommDefine.AbilityType.AT_HP_P],
            [100f, 0.25f, 80f, -1f]);
        var other = new AbilityInfo();
        other.AddAbilityInfo(CommDefine.AbilityType.AT_DoubleHitRate, 0.4f);
        var sum = value + other;
        Assert.Equal(value, sum - other);
        // Attack becomes 100 x (1 + 0.25) = 125 and HP 80 x (1 - 1) = 0. The percentage stays in
        // its field afterwards instead of being used up.
        sum.ApplyPercentAbilityValue();
        Assert.Equal((125f, 0.25f, 0f, 0.4f), (sum.AtkPower, sum.AtkPower_P, sum.HP, sum.DoubleHitRate));

        var summon = new AbilityInfo();
        // A summon takes over the finished attack amount but neither the percentage, which is
        // already worked into it, nor the double hit rate.
        summon.AddAbilityInfoAttack_Def_SpqwnData(sum);
        Assert.Equal((125f, 0f, 0f), (summon.AtkPower, summon.AtkPower_P, summon.DoubleHitRate));
        // Null sources add nothing. The casts are there only to select the overload.
        summon.AddAbilityInfo((Qirvane.DesignData.Tables.rtDataUnit?)null);
        summon.AddAbilityInfo(null, (ItemInfoCharacter?)null);
        Assert.Equal(125f, summon.AtkPower);
    }
}
