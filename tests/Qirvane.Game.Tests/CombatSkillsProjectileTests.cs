/*
 * Runs projectile skills, pooled effects and preloading against the real ProjectileManager and
 * EffectObjectPoolManager, with small particle templates made in memory. Fire casts a skill and
 * raises its hit event, which launches the shots; stepping the host then moves them until they
 * hit, reach their range or lose their effect. Finished effects go back to a pool per effect name,
 * and the tests count the idle instances there. The template source is static, so the constructor
 * swaps it and Dispose puts the earlier one back.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Projectiles;
using Qirvane.Game.Combat.Skills;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the template source and the manager instances are reached through statics.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class CombatSkillsProjectileTests : HostedTests
{
    readonly CombatSkillsTables m_tables = new();
    readonly Dictionary<string, Template> m_templates = [];
    readonly CombatSkillsFighter m_archer;
    /// <summary>
    /// Kept so that Dispose can restore the static source; otherwise later tests would go on
    /// reading this instance's dictionary.
    /// </summary>
    readonly Func<string, Template?> m_previousSource;

    public CombatSkillsProjectileTests()
    {
        m_previousSource = EffectObjectPoolManager.TemplateSource;
        // The dictionary is read at each lookup, so a test may replace a template after
        // construction as long as it does so before the effect is first made. An unknown name
        // gives null.
        EffectObjectPoolManager.TemplateSource = name => m_templates.GetValueOrDefault(name);
        // Looping keeps the arrow's particles running, so in most tests a shot ends through its
        // own flight rules and not because its effect ran out.
        m_templates["FX_Arrow"] = Effect("FX_Arrow", looping: true);
        m_templates["FX_Spark"] = Effect("FX_Spark", looping: false);
        // StageCombatPlacement.Shared is what turns this fighter's skills into live projectiles; a
        // recording world in its place would leave nothing to fly.
        m_archer = CombatSkillsFighter.Spawn("Archer", Vector3.Zero, StageCombatPlacement.Shared);
        m_archer.Base.AddAbilityInfo(Type.AbilityType.AT_AtkPower, 50f);
    }

    public override void Dispose()
    {
        EffectObjectPoolManager.TemplateSource = m_previousSource;
        base.Dispose();
    }

    /// <summary>
    /// A non-looping effect emits for 0.2 s and its last particle lives 0.1 s more, so it is over
    /// after about 0.3 s, well inside the one-second waits below.
    /// </summary>
    static Template Effect(string name, bool looping)
    {
        var template = new Template(name);
        var system = template.Root.AddComponent<ParticleSystem>();
        system.Looping = looping;
        system.Duration = 0.2f;
        system.StartLifetime = 0.1f;
        return template;
    }

    /// <summary>
    /// Spawning alone does not make a fighter hostile; Oppose sets up the two sides, and without it
    /// the archer would have no enemy to hit.
    /// </summary>
    CombatSkillsFighter Foe(string name, float x, float z)
    {
        var foe = CombatSkillsFighter.Spawn(name, new Vector3(x, 0, z));
        CombatSkillsFighter.Oppose(m_archer, foe);
        return foe;
    }

    /// <summary>
    /// Casts and raises the hit event in the same frame, so shots exist on return but have not
    /// moved. A null target switches the skill to ATRT_All, and otherwise it aims at the one unit
    /// given. The target is handed back unchanged.
    /// </summary>
    Combat.Damage.ICombatUnit? Fire(Type.ProjectileFollowType follow, Type.ProjectilePassType pass, CombatSkillsFighter? target,
        int count = 1, float chain = 0f, float maxDistance = 0f)
    {
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Projectile, Type.SkillType.ST_Active, r =>
        {
            r.m_strProjectileEffectName = "FX_Arrow";
            r.m_ProjectileSpeed = 20f;
            r.m_eProjectileFollowType = follow;
            r.m_eProjectilePassType = pass;
            r.m_ProjectileCount = count;
            r.m_ProjectileChainAttackTime = chain;
            r.m_ProjectileMoveMaxDistance = maxDistance;
            r.m_eAttackTargetRangeType = target is null ? Type.AttackTargetRangeType.ATRT_All : Type.AttackTargetRangeType.ATRT_Target;
        });
        m_archer.Skills.UseSkill(skill, target);
        m_archer.Skills.OnAttackHitEvent(new AttackHitEvent(0f, string.Empty));
        return target;
    }

    /// <summary>
    /// Counts instances waiting for reuse, not those in flight. The FX_Arrow group must already
    /// exist, so call it after an arrow has been made.
    /// </summary>
    int IdleArrows() => EffectObjectPoolManager.Instance!.GetPoolGroupDic()["FX_Arrow"].GetStackRes().Count;

    [Fact]
    public void A_straight_stopping_shot_lands_on_the_nearest_enemy_in_its_path_and_goes_back_to_the_pool()
    {
        // The far foe is spawned first, so a search that took the first enemy in the list instead
        // of the nearest would fail here.
        var far = Foe("Far", 0, 10);
        var near = Foe("Near", 0, 5);
        Fire(Type.ProjectileFollowType.PFT_None, Type.ProjectilePassType.PPT_None, null);
        Assert.Single(ProjectileManager.Instance!.GetProjectiles());

        m_host.StepSeconds(1);
        Assert.Single(near.Damage);
        Assert.Empty(far.Damage);
        Assert.Equal(0f, near.Received[0].fDelayTime);
        Assert.Empty(ProjectileManager.Instance.GetProjectiles());
        Assert.Equal(1, IdleArrows());
    }

    [Fact]
    public void A_shot_whose_effect_stops_by_itself_ends_and_its_instance_stays_idle_in_the_pool()
    {
        // Replaces the looping arrow before any is pooled; no foe is placed, so the end of the
        // effect is what finishes the shot.
        m_templates["FX_Arrow"] = Effect("FX_Arrow", looping: false);
        Fire(Type.ProjectileFollowType.PFT_None, Type.ProjectilePassType.PPT_None, null);
        var shot = Assert.Single(ProjectileManager.Instance!.GetProjectiles());

        m_host.StepSeconds(1);
        Assert.Empty(ProjectileManager.Instance.GetProjectiles());
        Assert.Equal(1, IdleArrows());
        Assert.False(shot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_passing_shot_hits_each_enemy_on_its_line_once_and_ends_at_its_range()
    {
        var foes = new[] { Foe("A", 0, 3), Foe("B", 0, 6), Foe("C", 0, 9) };
        // At speed 20 the range of 7.5 is used up in about 0.375 s. The foes at 3 and 6 lie within
        // it, while the one at 9 is beyond it.
        Fire(Type.ProjectileFollowType.PFT_None, Type.ProjectilePassType.PPT_Pass, null, maxDistance: 7.5f);
        m_host.StepSeconds(1.5);
        Assert.Single(foes[0].Damage);
        Assert.Single(foes[1].Damage);
        Assert.Empty(foes[2].Damage);
        Assert.Empty(ProjectileManager.Instance!.GetProjectiles());
    }

    [Fact]
    public void Chained_shots_leave_one_after_another()
    {
        var target = Foe("Target", 0, 30);
        Fire(Type.ProjectileFollowType.PFT_Follow, Type.ProjectilePassType.PPT_None, target, count: 3, chain: 0.2f);
        // The copy keeps the three shots at hand in launch order after the manager drops them from
        // its own list.
        var shots = ProjectileManager.Instance!.GetProjectiles().ToArray();
        Assert.Equal(3, shots.Length);
        Assert.Equal([true, false, false], shots.Select(s => s.SceneObject.ActiveSelf).ToArray());
        // Launch times are 0, 0.2 and 0.4 s. The waits end at 0.21 s and 0.41 s, just past the
        // second and third launch.
        m_host.StepSeconds(0.21);
        Assert.Equal([true, true, false], shots.Select(s => s.SceneObject.ActiveSelf).ToArray());
        Assert.True(shots[0].GetPosition().Z > shots[1].GetPosition().Z);
        m_host.StepSeconds(0.2);
        Assert.True(shots[2].SceneObject.ActiveSelf);
        // A flight of 30 at speed 20 takes 1.5 s, so the last shot, leaving at 0.4 s, lands near
        // 1.9 s, before the clock reaches 2.41 s.
        m_host.StepSeconds(2);
        Assert.Equal(3, target.Damage.Count);
    }

    [Fact]
    public void A_homing_shot_follows_its_target_and_one_whose_target_dies_flies_on_for_two_seconds()
    {
        var target = Foe("Runner", 0, 8);
        Fire(Type.ProjectileFollowType.PFT_Follow, Type.ProjectilePassType.PPT_None, target);
        m_host.Step(4);
        // The target moves 6 sideways once the shot is under way, so a shot that kept its first
        // heading would miss it.
        target.Transform.Position = new Vector3(6, 0, 8);
        m_host.StepSeconds(1);
        Assert.Single(target.Damage);

        // The target stands 30 away, 1.5 s of flight, so it is still unhit when it dies two frames
        // after the launch.
        var doomed = Foe("Doomed", 0, 30);
        Fire(Type.ProjectileFollowType.PFT_Follow, Type.ProjectilePassType.PPT_None, doomed);
        m_host.Step(2);
        doomed.State = Combat.Actions.FSM_TYPE.FSM_DEAD;
        // The two waits bracket the two-second limit: the shot is still there after 1.9 s and gone
        // after 2.1 s. It would have covered the 30 units by then, so the empty damage list also
        // shows that a dead target is not hit.
        m_host.StepSeconds(1.9);
        Assert.Single(ProjectileManager.Instance!.GetProjectiles());
        m_host.StepSeconds(0.2);
        Assert.Empty(ProjectileManager.Instance.GetProjectiles());
        Assert.Empty(doomed.Damage);
    }

    [Fact]
    public void A_counter_buff_shoots_back_from_the_middle_of_its_owner()
    {
        var attacker = Foe("Attacker", 0, 4);
        m_archer.Buffs.Init(m_archer, m_archer, m_archer, StageCombatPlacement.Shared);
        m_tables.Skill(Type.SkillDetailType.SDT_Projectile, fill: r =>
        {
            r.m_strProjectileEffectName = "FX_Arrow";
            r.m_ProjectileSpeed = 20f;
            r.m_eProjectileFollowType = Type.ProjectileFollowType.PFT_Follow;
            r.m_WideAttackRange = 6f;
        }, index: 901);
        // The buff's value is the index of the skill to shoot back with, so 901 here must match
        // the index given to the row above.
        m_archer.OnAddBuff(m_tables.Buff(Type.BuffType.BT_Counter, time: 10f, fill: r => r.m_nBuffValue = 901), 0f);
        m_archer.Buffs.OnHit(5f);
        // Read before any step, so this is the launch point itself: one unit above the owner's
        // feet at the origin.
        Assert.Equal(new Vector3(0, 1, 0), ProjectileManager.Instance!.GetProjectiles().Single().GetPosition());
        m_host.StepSeconds(1);
        Assert.Single(attacker.Damage);
    }

    [Fact]
    public void A_one_shot_effect_leaves_the_unit_and_returns_to_its_pool_after_its_particles_stop()
    {
        var effects = new EffectManager(m_archer.Transform);
        var bone = new Engine.Core.SceneObject("Hand");
        bone.Transform.SetParent(m_archer.Transform, false);
        bone.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var spark = effects.OnAddEffect("FX_Spark", "Hand", Vector3.Zero, Vector3.Zero, true)!;
        var arrow = effects.OnAddEffect("FX_Arrow", string.Empty, Vector3.Zero, Vector3.Zero, false)!;
        Assert.Same(bone.Transform, spark.GetObject()!.Transform.Parent);
        // No template has this name, so the source returns null and no effect is added to the
        // list.
        Assert.Null(effects.OnAddEffect("FX_Missing", string.Empty, Vector3.Zero, Vector3.Zero, true));

        m_host.Step(2);
        effects.SetPause(true);
        // One second is over three times the spark's life, so finding both effects afterwards
        // shows that the pause holds its particles too.
        m_host.StepSeconds(1);
        Assert.Equal(2, effects.GetEffectList().Count);
        effects.SetPause(false);
        m_host.StepSeconds(1);
        // The manager was built by the test and not by a fighter, so the test makes the update
        // call that drops the finished spark from the list.
        effects.OnUpdate();
        Assert.Same(arrow, effects.GetEffectList().Single());
        Assert.Single(EffectObjectPoolManager.Instance!.GetPoolGroupDic()["FX_Spark"].GetStackRes());

        var second = effects.OnAddEffect("FX_Arrow", string.Empty, Vector3.Zero, Vector3.Zero, false)!;
        // Two effects now share this name, and stopping by name takes the older one and leaves the
        // second running.
        effects.OnStopEffect("FX_Arrow");
        Assert.Same(second, effects.GetEffectList().Single());
        Assert.Equal(1, IdleArrows());
        EffectManager.DelEffectInPool(second);
        Assert.Equal(2, IdleArrows());
    }

    [Fact]
    public void Preloading_outside_a_preload_pass_logs_and_creates_nothing()
    {
        // The refused preload logs an error, which would fail the test through the host if this
        // stayed on.
        m_host.FailOnError = false;
        var pool = EffectObjectPoolManager.Instance!;
        pool.CreateEffectPreResource("FX_Spark", 1, true, false);
        Assert.Contains(m_host.Errors, e => e.Contains("PreLoading Not Ready"));
        Assert.False(pool.GetPoolGroupDic().ContainsKey("FX_Spark"));

        // StartPreLoad opens the pass; the same call that was refused above now leaves one idle
        // instance.
        pool.StartPreLoad();
        pool.CreateEffectPreResource("FX_Spark", 1, true, false);
        Assert.Single(pool.GetPoolGroupDic()["FX_Spark"].GetStackRes());
    }

    [Fact]
    public void A_stage_preloaded_again_keeps_the_effects_its_last_fight_had_to_make()
    {
        var pool = EffectObjectPoolManager.Instance!;
        pool.StartPreLoad();
        pool.CreateEffectPreResource("FX_Spark", 1, true, false);
        pool.EndPreLoad(true);
        var group = pool.GetPoolGroupDic()["FX_Spark"];
        // One spark was preloaded but three are taken, so the pool has to make two more. None is
        // given back by the test.
        var burst = Enumerable.Range(0, 3).Select(_ => EffectObjectPoolManager.Take("FX_Spark")!.GetObject()!).ToList();

        // The new pass asks for just one spark, yet the three still out are collected, switched
        // off and kept.
        pool.StartPreLoad();
        pool.CreateEffectPreResource("FX_Spark", 1, true, false);
        pool.EndPreLoad(true);
        Assert.Equal(3, group.GetStackRes().Count);
        Assert.All(burst, spark => Assert.False(spark.ActiveSelf));
        var again = Enumerable.Range(0, 3).Select(_ => EffectObjectPoolManager.Take("FX_Spark")!.GetObject()!).ToList();
        // Compared as sets because the order in which the pool hands them out does not matter;
        // what counts is that the same three objects return and no new one is made.
        Assert.Equal(burst.ToHashSet(), again.ToHashSet());
    }
}
