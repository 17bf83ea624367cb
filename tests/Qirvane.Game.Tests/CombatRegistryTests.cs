/*
 * Checks the registry that holds the units of a stage and the pools that lend them. Some tests
 * create units through m_world.Units, run frames and look at pause, visibility, sides and lists.
 * Others take units straight from UnitObjectPoolManager and compare how many are lent out with how
 * many wait for use. The preload tests call StartPreLoad before they ask for any units to be made
 * ready.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatRegistryTests : IDisposable
{
    readonly CombatStage m_world = new();

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void Units_made_during_a_pause_are_paused_once_ready_but_chests_are_not()
    {
        m_world.Hero(Vector3.Zero);
        m_world.Frame();
        // The pause comes before the monster and the chest are made, so they are born into it; the
        // hero was already there.
        m_world.Units.OnPause(true);
        var mob = m_world.Mob(new Vector3(4f, 0f, 0f));
        var chest = m_world.Units.CreatDropItem(null, new Vector3(2f, 0f, 2f), Vector3.Forward)!;
        var updated = new List<Unit>();
        m_world.Units.UnitUpdated += updated.Add;
        m_world.Frame(3);

        Assert.True(mob.IsPause());
        Assert.False(chest.IsPause());
        // Three frames give three entries, all for the chest, so neither the paused monster nor
        // the hero was updated.
        Assert.Equal([chest, chest, chest], updated);

        m_world.Units.OnPause(false);
        m_world.Frame();
        Assert.Contains(mob, updated);
    }

    [Fact]
    public void Hiding_skips_the_dead_and_a_hidden_unit_fades_out_of_the_lists()
    {
        var hero = m_world.Hero(Vector3.Zero);
        var dead = m_world.Mob(new Vector3(20f, 0f, 0f));
        var hidden = m_world.Mob(new Vector3(-20f, 0f, 0f));
        m_world.Frame();
        dead.OnDead();
        // Hiding is refused for a dead unit, which stays active and leaves the lists in its own
        // time.
        m_world.Units.OnHideUnit(dead.GetCUID());
        Assert.True(dead.IsActive());

        m_world.Units.OnHideUnit(hidden.GetCUID());
        Assert.False(hidden.IsActive());
        // 240 frames give both the fade of the hidden unit and the end of the dead one time to
        // finish.
        m_world.Frame(40 * 6);
        Assert.DoesNotContain(hidden, m_world.Units.GetMonsters());
        Assert.DoesNotContain(dead, m_world.Units.GetMonsters());

        m_world.Units.AllUnitClear();
        Assert.Empty(m_world.Units.GetAllUnits());
        // The clearing empties the list of units, yet the registry still returns the same hero as
        // its player.
        Assert.Same(hero, m_world.Units.GetPlayer());
    }

    [Fact]
    public void Kinds_report_their_types_and_the_opponent_fights_for_the_other_side()
    {
        var hero = m_world.Hero(Vector3.Zero);
        var opponent = m_world.Units.CreateEnemy(m_world.HeroRecord(), new Vector3(6f, 0f, 0f), Vector3.Back)!;
        m_world.Wire(opponent, bSwapSides: true);
        var guardian = m_world.Units.CreateGuardian(m_world.GuardianRecord(), Vector3.One, Vector3.Forward, hero)!;
        m_world.Wire(guardian);
        var model = Combat.Pools.UnitObjectPoolManager.Instance!.CreateModel("Hero_Knight")!;

        Assert.Equal((UnitType.UT_Player, UnitType.UT_Enemy, UnitType.UT_Guardian, UnitType.UT_None),
            (hero.GetUnitType(), opponent.GetUnitType(), guardian.GetUnitType(), model.GetUnitType()));
        // The opponent was wired with its sides swapped, so the monsters are its allies and the
        // hero's side is its enemy.
        Assert.Same(m_world.Units.GetMonsters(), opponent.GetAllyUnitList());
        Assert.Same(m_world.Units.GetAllies(), opponent.GetEnemyUnitList());
        Assert.Equal("Lobby", model.m_AnimationManager.GetCurPlayAnimationName());
        // No frame has run in this test, so the hero's state machine has not entered a state and
        // it cannot be attacked yet.
        Assert.Equal(Combat.Actions.FSM_TYPE.FSM_UNKNOWN, hero.GetCurFSMType());
        Assert.False(hero.IsAttackable());
    }

    /// <summary>
    /// Each row gives the units lent before the pass, the count asked for, and the chests expected
    /// after it. Five held are cut to 3, and one held is filled up to 3. A count of 0 leaves no
    /// monsters but still one chest, which is why the two groups are compared with different
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 0, 1)]
    public void A_preload_pass_leaves_each_group_holding_exactly_its_count(int nHeld, int nCount, int nExpected)
    {
        var pools = Combat.Pools.UnitObjectPoolManager.Instance!;
        for (var i = 0; i < nHeld; i++)
        {
            pools.CreateMonster(m_world.Monster, Vector3.Zero, Vector3.Forward, 0);
            pools.CreateDropItem(null, "Tresure_Box", Vector3.Zero, Vector3.Forward);
        }
        // The units made above are never handed back by the test, yet no unit may count as in use
        // at the end, so the pass has to take them back.
        pools.StartPreLoad();
        pools.CreateMonsterPreResource(m_world.Monster, nCount);
        pools.CreateDropItemPreResource("Tresure_Box", nCount);

        foreach (var key in new[] { "Mob", "Tresure_Box" })
        {
            var group = pools.GetUnitPoolGroup(key)!;
            Assert.Equal((0, key == "Mob" ? nCount : nExpected), (group.GetUseCount(), group.GetUnuseCount()));
        }
    }

    [Fact]
    public void The_stage_preloading_makes_the_monsters_of_the_stage_in_the_pass_it_runs_in()
    {
        var stage = m_world.Tables.Add<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage, 801, r =>
        {
            r.m_eStageType = CommDefine.StageType.ST_Daily;
            // The count of 2 goes with the one monster linked to the stage below, so two unused
            // monsters are expected.
            r.m_arrayMonsterSpawnCount = [2];
        });
        stage.linkMonsterList.AppendLinkData(m_world.Monster.Index, m_world.Monster);
        var pools = Combat.Pools.UnitObjectPoolManager.Instance!;
        pools.StartPreLoad();

        var preload = GameResourceManager.Instance!.StartRoutine(GameResourceManager.Instance.StartMonsterPreLoading(new LevelInfo(), stage, null))!;
        // The routine needs frames to move on. The cap of 10 turns a routine that gets stuck into
        // a failed assertion instead of an endless loop.
        for (var i = 0; i < 10 && !preload.IsDone; i++) m_world.Frame();
        pools.EndPreLoad(false);

        Assert.True(preload.IsDone);
        var group = pools.GetUnitPoolGroup("Mob");
        // If the group was never made, both numbers are null and the assertion fails with a
        // readable difference.
        Assert.Equal((0, 2), (group?.GetUseCount(), group?.GetUnuseCount()));
    }

    [Fact]
    public void A_monster_taken_again_from_the_pool_keeps_no_gauge_hooks_of_its_last_stage()
    {
        var pools = Combat.Pools.UnitObjectPoolManager.Instance!;
        var mob = pools.CreateMonster(m_world.Monster, Vector3.Zero, Vector3.Forward, 0)!;
        mob.SetHUDEvent(_ => { }, _ => { });
        mob.SetUIEvent((_, _) => { }, null, (_, _) => { });
        mob.m_bShowHUD = true;
        pools.SubUnitResource(mob);

        var again = pools.CreateMonster(m_world.Monster, Vector3.Zero, Vector3.Forward, 0)!;

        // The pool must return the very same object; with a new one, the empty hooks checked below
        // would prove nothing.
        Assert.Same(mob, again);
        Assert.Equal((false, false, false, false, false),
            (again.OnShowHUDHPGageEvent is not null, again.OnHideHUDHPGageEvent is not null, again.OnUpdataUIHPEvent is not null,
                again.OnDamageTextEvent is not null, again.m_bShowHUD));
    }
}
