/*
 * Checks the buff rules by giving buff rows to a live fighter and watching what comes out: its
 * ability sum, HP, animation log, effects and summons. Rows and skills are made by m_tables and
 * reach the BuffManager through OnAddBuff, AddBuff or a hit, after which m_host moves time on so
 * that buffs tick and expire. Where no frame is stepped before a check, the effect has to happen
 * inside the call itself. Expected figures rest on the fighter's defaults, such as 1000 HP and 100
 * MP.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Projectiles;
using Qirvane.Game.PlayerState.Items;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatSkillsBuffTests : HostedTests
{
    readonly CombatSkillsTables m_tables = new();
    readonly CombatSkillsFighter m_unit;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the unit's buffs, HP and logs do not
    /// carry over from one case to the next.
    /// </summary>
    public CombatSkillsBuffTests()
    {
        m_unit = CombatSkillsFighter.Spawn("Hero", Vector3.Zero);
    }

    [Theory]
    [InlineData(Type.BuffType.BT_AtkPower_P, Type.AbilityType.AT_AtkPower_P, 0.3f)]
    [InlineData(Type.BuffType.BT_DefPower_P, Type.AbilityType.AT_DefPower_P, 0.3f)]
    [InlineData(Type.BuffType.BT_AtkSpeed, Type.AbilityType.AT_AtkSpeedUp, 0.3f)]
    [InlineData(Type.BuffType.BT_MoveSpeed, Type.AbilityType.AT_MoveSpeedUp, 0.2f)] // the add value is not used
    [InlineData(Type.BuffType.BT_HPUp, Type.AbilityType.AT_HP_P, 0.3f)]
    [InlineData(Type.BuffType.BT_CriDmgUp, Type.AbilityType.AT_CriDmgUp, 0.3f)]
    [InlineData(Type.BuffType.BT_CriRateUp, Type.AbilityType.AT_CriRateUp, 0.3f)]
    [InlineData(Type.BuffType.BT_Lucky, Type.AbilityType.AT_Lucky, 0.3f)]
    public void An_ability_buff_adds_its_value_while_it_runs(Type.BuffType kind, Type.AbilityType ability, float expected)
    {
        // The row value and the add value are summed, 0.2 + 0.1 = 0.3, and the sum is read after
        // one frame has run.
        var buff = m_unit.OnAddBuff(m_tables.Buff(kind, 0.2f, time: 1f), 0.1f);
        Assert.Equal(kind, buff!.GetBuffType());
        m_host.Step();
        Assert.Equal(expected, Read(m_unit.GetAbilityInfo(), ability), 4);
        // Slightly longer than the row's 1 second, so the expiry does not hang on a frame falling
        // exactly on the end time.
        m_host.StepSeconds(1.1);
        Assert.Equal(0f, Read(m_unit.GetAbilityInfo(), ability));
        Assert.Empty(m_unit.Buffs.GetActiveBuffList());
    }

    /// <summary>
    /// Maps an ability type to the field that holds its sum. An unlisted type throws instead of
    /// giving 0, since a silent 0 would satisfy the check made after the buff has ended.
    /// </summary>
    static float Read(AbilityInfo info, Type.AbilityType type) => type switch
    {
        Type.AbilityType.AT_AtkPower_P => info.AtkPower_P,
        Type.AbilityType.AT_DefPower_P => info.DefPower_P,
        Type.AbilityType.AT_AtkSpeedUp => info.AtkSpeedUp,
        Type.AbilityType.AT_MoveSpeedUp => info.MoveSpeedUp,
        Type.AbilityType.AT_HP_P => info.HP_P,
        Type.AbilityType.AT_CriDmgUp => info.CriDmgUp,
        Type.AbilityType.AT_CriRateUp => info.CriRateUp,
        Type.AbilityType.AT_Lucky => info.Lucky,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    [Fact]
    public void The_same_row_refreshes_and_a_second_row_of_the_kind_runs_beside_it()
    {
        var first = m_tables.Buff(Type.BuffType.BT_CriRateUp, 0.1f, time: 2f);
        var second = m_tables.Buff(Type.BuffType.BT_CriRateUp, 0.05f, time: 2f);
        var buff = m_unit.OnAddBuff(first, 0f);
        // The refresh comes at 1.5 s of a 2 s row, moving its end from 2.0 s to 3.5 s. The check
        // at 2.5 s would find only the second row if the time had not been renewed, and 0.1 + 0.05
        // = 0.15 shows that the refresh did not stack the first row twice.
        m_host.StepSeconds(1.5);
        Assert.Same(buff, m_unit.OnAddBuff(first, 0f));
        m_unit.OnAddBuff(second, 0f);
        m_host.StepSeconds(1);
        Assert.Equal(2, m_unit.Buffs.GetActiveBuffList().Count);
        Assert.Equal(0.15f, m_unit.GetAbilityInfo().CriRateUp, 4);

        // An ended object waits for its row and comes back for it.
        m_host.StepSeconds(1.5);
        Assert.Empty(m_unit.Buffs.GetActiveBuffList());
        Assert.Same(buff, m_unit.OnAddBuff(first, 0f));
    }

    [Fact]
    public void Bleed_deals_its_share_of_max_HP_every_full_second_and_ends_on_a_debuff_clear()
    {
        // The share is taken from max HP, not current HP: 0.02 x 1000 = 20 on each tick, the
        // second included. In 2.5 s two full seconds have passed, so HP is 1000 - 40 = 960.
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_Bleed, 0.02f, time: 10f), 0f);
        m_host.StepSeconds(2.5);
        Assert.Equal([20.0, 20.0], m_unit.Damage);
        Assert.Equal(960f, m_unit.HP);
        m_unit.Buffs.OnDeBuffClear();
        // Two more seconds would bring two more ticks had the clear left the bleed running.
        m_host.StepSeconds(2);
        Assert.Equal(2, m_unit.Damage.Count);
    }

    [Fact]
    public void Freeze_holds_the_unit_forbids_hit_motion_and_returns_it_to_idle_once()
    {
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_Freez, time: 1f), 0f);
        // The animation is stopped inside OnAddBuff, before any frame runs. At the end the speed
        // is restored first and the idle forced after it, each exactly once.
        Assert.Equal(["Speed0"], m_unit.Animation);
        Assert.True(m_unit.Buffs.IsHoldConditionBuff());
        Assert.False(m_unit.Buffs.IsUsableHitMotionBuff());
        m_host.StepSeconds(1.1);
        Assert.Equal(["Speed0", "Speed1", "ForceIdle"], m_unit.Animation);
        Assert.False(m_unit.Buffs.IsHoldConditionBuff());
    }

    [Theory]
    [InlineData(Type.BuffType.BT_Freez, "ForceIdle")]
    [InlineData(Type.BuffType.BT_Stun, "Idle")]
    public void A_hold_ended_by_death_ends_once_so_the_dead_stay_down(Type.BuffType kind, string idle)
    {
        m_unit.OnAddBuff(m_tables.Buff(kind, time: 5f, fill: r => r.m_strAnimationName = "Held"), 0f);
        // Ending the hold plays the idle inside OnDead, so a death clip started afterwards stays
        // on top. If the next frames ended the buff a second time, another idle would follow
        // "Dead" in the log; the 5 s row cannot expire by itself in two frames.
        m_unit.Buffs.OnDead();
        m_unit.Animation.Add("Dead");
        m_host.Step(2);
        Assert.Equal(1, m_unit.Animation.Count(a => a == idle));
        Assert.Equal("Dead", m_unit.Animation[^1]);
        Assert.Empty(m_unit.Buffs.GetActiveBuffList());
    }

    [Fact]
    public void A_stunned_unit_hit_once_is_free_at_the_next_frame()
    {
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_Stun, time: 5f), 0f);
        Assert.True(m_unit.Buffs.IsHoldConditionBuff());
        // Unlike a freeze, a stun holds the unit but still allows the hit motion.
        Assert.True(m_unit.Buffs.IsUsableHitMotionBuff());
        m_unit.Buffs.OnHit(10f);
        m_host.Step();
        Assert.False(m_unit.Buffs.IsHoldConditionBuff());
    }

    [Theory]
    [InlineData(Type.BuffType.BT_Stun, Type.AbilityType.AT_StunResist)]
    [InlineData(Type.BuffType.BT_Freez, Type.AbilityType.AT_FreezingResist)]
    [InlineData(Type.BuffType.BT_Bleed, Type.AbilityType.AT_BleedingResist)]
    public void Full_resistance_never_catches_and_none_always_does(Type.BuffType kind, Type.AbilityType resist)
    {
        var row = m_tables.Buff(kind);
        // The catch is decided by resistance, so it is tried 20 times to make a lucky pass
        // unlikely. From the second try on the row is already running, and a refresh must return
        // the buff as well.
        for (var i = 0; i < 20; i++) Assert.NotNull(m_unit.Buffs.AddBuff(row, null, 0f));
        var resistant = CombatSkillsFighter.Spawn("Resistant", Vector3.Zero);
        resistant.Base.AddAbilityInfo(resist, 1f);
        for (var i = 0; i < 20; i++) Assert.Null(resistant.Buffs.AddBuff(row, null, 0f));
    }

    [Theory]
    [InlineData(Type.BuffType.BT_Aggro)]
    [InlineData(Type.BuffType.BT_Silence)]
    [InlineData(Type.BuffType.BT_WideAttackRate)]
    [InlineData(Type.BuffType.BT_SkillCoolTimeDown)]
    [InlineData(Type.BuffType.BT_StunResist)]
    public void Kinds_without_a_class_give_nothing(Type.BuffType kind) => Assert.Null(m_unit.OnAddBuff(m_tables.Buff(kind), 0f));

    [Theory]
    [InlineData(Type.BuffType.BT_AutoGetItem)]
    [InlineData(Type.BuffType.BT_EXP)]
    [InlineData(Type.BuffType.BT_PosionUp)]
    public void Item_markers_can_be_found_while_they_run(Type.BuffType kind)
    {
        // These kinds are checked through lookup by kind only: other code asks whether one is
        // running and reads its value. With an add value of 0 the value read back is exactly the
        // row's 0.1.
        m_unit.OnAddBuff(m_tables.Buff(kind, 0.1f, time: 1f), 0f);
        Assert.True(m_unit.Buffs.IsUseBuff(kind));
        Assert.Equal(0.1f, m_unit.Buffs.GetUseBuff(kind)!.GetBuffValue());
        m_host.StepSeconds(1.1);
        Assert.False(m_unit.Buffs.IsUseBuff(kind));
    }

    [Fact]
    public void Timed_recoveries_heal_once_at_their_start()
    {
        m_unit.HP = 500;
        m_unit.MP = 20;
        // HP: 500 + 1000 x (0.2 + 0.1) = 800. MP: 20 + 100 x 0.3 = 50. Three seconds then pass to
        // show that no further heal follows the first.
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_RecoveryHPPerSecond, 0.2f), 0.1f);
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_RecoveryMPPerSecond, 0.3f), 0f);
        m_host.StepSeconds(3);
        Assert.Equal(800f, m_unit.HP, 2);
        Assert.Equal(50f, m_unit.MP, 2);

        var full = CombatSkillsFighter.Spawn("Full", Vector3.Zero);
        // The unit still short of HP is chosen although it stands second in the list; a list
        // holding only full units gives null.
        Assert.Same(m_unit, BuffHPRecoveryPerSecond.GetAllyTarget([full, m_unit]));
        Assert.Null(BuffMPRecoveryPerSecond.GetAllyTarget([full]));
    }

    [Fact]
    public void A_kill_heals_by_the_heal_on_kill_share()
    {
        m_unit.HP = 100;
        // The share comes from the unit's ability, not from the buff row: 100 + 0.1 x 1000 = 200.
        // The buff only makes the unit respond to the kill.
        m_unit.Base.AddAbilityInfo(Type.AbilityType.AT_DeadlHPRegen, 0.1f);
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_RecoveryFromKill), 0f);
        m_unit.Buffs.OnEnemyDead();
        Assert.Equal(200f, m_unit.HP);
    }

    [Theory]
    [InlineData(Type.BuffType.BT_Spawn, "Summon")]
    [InlineData(Type.BuffType.BT_CloneSelf, "Clone")]
    public void A_summon_buff_calls_its_units_and_hides_the_survivors_at_its_end(Type.BuffType kind, string prefix)
    {
        m_tables.Add<rtDataUnit>(rtDataEnum.TABLE.Unit, 77, r => r.m_strName = "Imp");
        // The text value names the unit row to call, so it must match the index added above, and
        // the number value is how many to call.
        m_unit.OnAddBuff(m_tables.Buff(kind, time: 1f, fill: r => { r.m_strBuffValue = "77"; r.m_nBuffValue = 3; }), 0f);
        Assert.Equal(3, m_unit.Summoned.Count);
        Assert.All(m_unit.Summoned, s => Assert.StartsWith(prefix, s.SceneObject.Name));
        // A summon that died before the buff ended is left alone, so its death is not cut short by
        // hiding it.
        m_unit.Summoned[0].State = FSM_TYPE.FSM_DEAD;
        m_host.StepSeconds(1.1);
        Assert.False(m_unit.Summoned[0].Hidden);
        Assert.True(m_unit.Summoned[1].Hidden && m_unit.Summoned[1].Stopped);
        Assert.True(m_unit.Summoned[2].Hidden);
    }

    [Fact]
    public void A_spawn_buff_cleared_early_hides_its_summons()
    {
        m_tables.Add<rtDataUnit>(rtDataEnum.TABLE.Unit, 78, r => r.m_strName = "Imp");
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_Spawn, time: 30f, fill: r => { r.m_strBuffValue = "78"; r.m_nBuffValue = 1; }), 0f);
        // The row would run for 30 s and no frame is stepped, so the hiding has to happen within
        // this call.
        m_unit.Buffs.OnSpawnBuffClear();
        Assert.True(m_unit.Summoned[0].Hidden);
    }

    /// <summary>
    /// Keeps a record of each shot in place of a flying projectile, and reports every launch as
    /// successful.
    /// </summary>
    sealed class Launcher : IProjectileLauncher
    {
        public readonly List<(ICombatUnit Target, Vector3 From, int Skill)> Shots = [];

        public bool Launch(SkillInfo skillInfo, ICombatUnit owner, ICombatUnit target, Vector3 vStartPos)
        {
            Shots.Add((target, vStartPos, skillInfo.GetSkillIndex()));
            return true;
        }
    }

    [Fact]
    public void A_counter_buff_answers_each_hit_with_a_shot_at_every_enemy_in_front()
    {
        var launcher = new Launcher();
        // The fighter's own Setup gives the manager no launcher, so it is initialised again with
        // one before the counter buff is added.
        m_unit.Buffs.Init(m_unit, m_unit, m_unit, launcher);
        // Range 5 and angle 60 leave one valid target: front is 3 ahead, behind is on the wrong
        // side and far is 8 away. The index 900 is what the buff row's number value refers to.
        var counter = m_tables.Skill(Type.SkillDetailType.SDT_Projectile, fill: r => { r.m_WideAttackRange = 5f; r.m_AttackAngle = 60f; }, index: 900);
        var front = CombatSkillsFighter.Spawn("Front", new Vector3(0, 0, 3));
        var behind = CombatSkillsFighter.Spawn("Behind", new Vector3(0, 0, -3));
        var far = CombatSkillsFighter.Spawn("Far", new Vector3(0, 0, 8));
        CombatSkillsFighter.Oppose(m_unit, front, behind, far);
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_Counter, fill: r => r.m_nBuffValue = 900), 0f);

        // The damage passes through unchanged; the counter only adds shots.
        Assert.Equal(25f, m_unit.Buffs.OnHit(25f));
        var shot = Assert.Single(launcher.Shots);
        Assert.Same(front, shot.Target);
        // The shot leaves from 1 above the unit's position, half of the fighter's height of 2.
        Assert.Equal(new Vector3(0, 1, 0), shot.From);
        Assert.Equal(counter.GetSkillIndex(), shot.Skill);
    }

    [Fact]
    public void An_aura_gives_its_rows_inside_its_radius_and_takes_them_outside_and_at_its_end()
    {
        var slow = m_tables.Buff(Type.BuffType.BT_MoveSpeed, -0.3f, time: 1f);
        var weak = m_tables.Buff(Type.BuffType.BT_DefPower_P, -0.2f, time: 1f);
        var enemy = CombatSkillsFighter.Spawn("Enemy", new Vector3(4.9f, 0, 0));
        CombatSkillsFighter.Oppose(m_unit, enemy);
        m_unit.OnAddBuff(m_tables.Buff(Type.BuffType.BT_Shield, time: 10f,
            fill: r => { r.m_strBuffValue = $"[{slow.Index}:{weak.Index}:99999]"; r.m_nBuffValue = 5; r.m_strEffectName = "FX_Aura"; }), 0f);
        var aura = Assert.Single(m_unit.LiveEffects);
        Assert.Equal(5f, aura.Scale);

        // The handed-out rows last 1 s, so finding them active after 2 s shows that the aura keeps
        // them going while the enemy stays inside.
        m_host.StepSeconds(2);
        Assert.Equal(2, enemy.Buffs.GetActiveBuffList().Count(b => b.IsActive()));
        // Distance is measured between positions: at 5.1 the enemy is out, even though its body
        // radius of 0.5 would still reach into the circle.
        enemy.Transform.Position = new Vector3(5.1f, 0, 0);
        m_host.Step(2);
        Assert.Empty(enemy.Buffs.GetActiveBuffList());

        enemy.Transform.Position = new Vector3(1f, 0, 0);
        m_host.Step(2);
        Assert.Equal(2, enemy.Buffs.GetActiveBuffList().Count);
        // Removing the aura itself must also take its rows from an enemy still inside, and stop
        // the effect.
        m_unit.Buffs.DelBuff(m_unit.Buffs.GetUseBuff(Type.BuffType.BT_Shield)!.GetBuffIndex());
        m_host.Step(2);
        Assert.Empty(enemy.Buffs.GetActiveBuffList());
        Assert.Empty(m_unit.Buffs.GetActiveBuffList());
        Assert.True(aura.Stopped);
    }

    [Fact]
    public void A_buff_skill_hit_adds_its_rows_and_a_pooled_unit_forgets_its_buffs_passives_and_hits()
    {
        var row = m_tables.Buff(Type.BuffType.BT_AtkSpeed, 0.5f, time: 30f, fill: r => r.m_strEffectName = "FX_Haste");
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Buff, Type.SkillType.ST_Active, buffs: row);
        m_unit.OnHit(new stHitInfo { skillInfo = skill });
        m_unit.Buffs.AddPassiveBuff(Type.BuffType.BT_RecoveryHPPerSecond);
        // Put straight into the queue with a 5 s delay, so it is still waiting when the queue is
        // cleared.
        m_unit.Hits.AddHit(new stHitInfo { skillInfo = skill, fDelayTime = 5f });
        m_host.Step();
        Assert.Equal(0.5f, m_unit.GetAbilityInfo().AtkSpeedUp);
        Assert.Empty(m_unit.Damage);

        // The checks below run without a frame in between, so clearing must empty the lists and
        // the ability sum at once.
        m_unit.Buffs.OnClear();
        m_unit.Hits.Clear();
        Assert.Empty(m_unit.Buffs.GetActiveBuffList());
        Assert.Empty(m_unit.Buffs.GetActivePassiveBuffList());
        Assert.Equal(0f, m_unit.GetAbilityInfo().AtkSpeedUp);
        Assert.Equal(0, m_unit.Hits.Count);

        // The buff object waits for its row, and starts afresh with its effect.
        Assert.NotNull(m_unit.OnAddBuff(row, 0f));
        Assert.Equal(2, m_unit.EffectsAdded.Count(e => e.Name == "FX_Haste"));
    }
}
