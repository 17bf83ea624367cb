/*
 * Drives each kind of skill through the hero's skill controller: melee, self buff, projectile,
 * whirlwind, slash, spells and normal combos. A test builds a skill row, calls UseSkill, raises
 * the animation event by hand and steps the host, then reads what reached the foes. The events
 * stand for what a playing animation would send, so their order and timing belong to the test.
 * Projectiles and world effects are recorded by WorldLog instead of being spawned, so launches can
 * be checked without any flight.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.PlayerState.Items;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatSkillsSkillTests : HostedTests
{
    readonly CombatSkillsTables m_tables = new();
    readonly WorldLog m_world = new();
    readonly CombatSkillsFighter m_hero;

    /// <summary>
    /// Takes the place of the live world for the hero. It stores what a skill asked for and does
    /// nothing more, so a recorded projectile never deals damage.
    /// </summary>
    sealed class WorldLog : ISkillWorld
    {
        public readonly List<(int Skill, float Delay, ICombatUnit? Target)> Projectiles = [];
        public readonly List<(string Name, Vector3 Position)> Effects = [];

        public void AddProjectile(SkillInfo skillInfo, AttackHitEvent? eventInfo, ICombatUnit owner, ICombatUnit? target, float fFireDelayTime) =>
            Projectiles.Add((skillInfo.GetSkillIndex(), fFireDelayTime, target));

        public void AddEffectInPool(string strEffectName, Vector3 vPos, Rotation qRot) => Effects.Add((strEffectName, vPos));
    }

    public CombatSkillsSkillTests()
    {
        m_hero = CombatSkillsFighter.Spawn("Hero", Vector3.Zero, m_world);
        m_hero.Base.AddAbilityInfo(Type.AbilityType.AT_AtkPower, 100f);
    }

    CombatSkillsFighter Foe(string name, float x, float z)
    {
        var foe = CombatSkillsFighter.Spawn(name, new Vector3(x, 0, z));
        CombatSkillsFighter.Oppose(m_hero, foe);
        return foe;
    }

    /// <summary>
    /// The step after UseSkill lets the skill begin before its hit event arrives, and the second
    /// step lets the queued hit be applied. Tests that must act between those moments make the
    /// calls themselves.
    /// </summary>
    void Use(SkillInfo skill, ICombatUnit? target, float delay = 0f)
    {
        m_hero.Skills.UseSkill(skill, target);
        m_host.Step();
        m_hero.Skills.OnAttackHitEvent(new AttackHitEvent(delay, string.Empty));
        m_host.Step();
    }

    [Theory]
    // Range 2, both radii 0.5: reach is measured between the collision circles.
    [InlineData(3.8f, true)]  // gap 1.4 x range
    [InlineData(4.2f, false)] // gap 1.6 x range: nothing is hit and the skill ends at that event
    public void A_single_target_melee_reaches_half_again_its_range(float distance, bool hit)
    {
        // Two radii of 0.5 come off the distance: 3.8 leaves a gap of 2.8 and 4.2 leaves 3.2, on
        // either side of the limit of 3, which is 1.5 times the range of 2.
        var foe = Foe("Wolf", 0, distance);
        Use(m_tables.Skill(Type.SkillDetailType.SDT_Melee, Type.SkillType.ST_Active), foe);
        Assert.Equal(hit ? 1 : 0, foe.Damage.Count);
        Assert.Equal(hit, m_hero.Skills.IsSkillActive());
    }

    [Fact]
    public void An_area_melee_hits_every_enemy_within_its_wide_range_and_angle()
    {
        // About 18 degrees off the facing (1 across, 3 ahead), so inside the 30 degrees allowed to
        // each side.
        var front = Foe("Front", 1, 3);
        var behind = Foe("Behind", 0, -2);
        // 45 degrees off the facing: outside a 60-degree cone, which opens 30 degrees to each side.
        var side = Foe("Side", 2.5f, 2.5f);
        // Its edge is 5.5 from the hero's edge, past the wide range of 5.
        var far = Foe("Far", 0, 6.5f);
        Use(m_tables.Skill(Type.SkillDetailType.SDT_Melee, Type.SkillType.ST_Active, r =>
        {
            r.m_eAttackTargetRangeType = Type.AttackTargetRangeType.ATRT_All;
            r.m_AttackAngle = 60f;
        }), null);
        Assert.Single(front.Damage);
        Assert.Empty(behind.Damage);
        Assert.Empty(side.Damage);
        Assert.Empty(far.Damage);
    }

    /// <summary>
    /// Both 0 and 360 mean no cone. The foes stand at 180 and 90 degrees from the facing, so
    /// reading 0 as an empty cone would miss both.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(360f)]
    public void An_area_melee_without_a_cone_hits_all_around(float angle)
    {
        var behind = Foe("Behind", 0, -2);
        var side = Foe("Side", 3, 0);
        Use(m_tables.Skill(Type.SkillDetailType.SDT_Melee, Type.SkillType.ST_Active, r =>
        {
            r.m_eAttackTargetRangeType = Type.AttackTargetRangeType.ATRT_All;
            r.m_AttackAngle = angle;
        }), null);
        Assert.Single(behind.Damage);
        Assert.Single(side.Damage);
    }

    [Fact]
    public void A_self_buff_skill_hits_its_owner_with_its_rows_and_no_damage()
    {
        // The buff row alone carries the effect: the owner gains 0.25 attack speed while its
        // damage list stays empty.
        var haste = m_tables.Buff(Type.BuffType.BT_AtkSpeed, 0.25f, time: 10f);
        Use(m_tables.Skill(Type.SkillDetailType.SDT_Buff, Type.SkillType.ST_Active, r => r.m_eAttackTargetType = Type.AttackTargetType.ATT_Mine, buffs: haste), null);
        Assert.Empty(m_hero.Damage);
        Assert.Equal(0.25f, m_hero.GetAbilityInfo().AtkSpeedUp);
    }

    /// <summary>
    /// A count of 0 still fires one shot. With 3 and a chain time of 0.2 the delays are 0, 0.2 and
    /// 0.4, each shot's position times the chain time.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, new[] { 0f })]
    [InlineData(3, 0.2f, new[] { 0f, 0.2f, 0.4f })]
    public void A_projectile_skill_fires_its_count_one_after_another(int count, float chain, float[] delays)
    {
        var foe = Foe("Wolf", 0, 8);
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Projectile, Type.SkillType.ST_Active, r => { r.m_ProjectileCount = count; r.m_ProjectileChainAttackTime = chain; });
        Use(skill, foe);
        Assert.Equal(delays, m_world.Projectiles.Select(p => p.Delay).ToArray(), new FloatComparer());
        Assert.All(m_world.Projectiles, p => Assert.Same(foe, p.Target));
        // The skill hands the hit over to the projectile, so the foe must receive nothing directly
        // from the hit event.
        Assert.Empty(foe.Received);
    }

    /// <summary>
    /// Compares within 0.0001 because delays built by adding or multiplying floats are rarely
    /// exact. Values that count as equal must share a hash code, and a constant is the simple way
    /// to keep that rule with a tolerance.
    /// </summary>
    sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        public int GetHashCode(float f) => 0;
    }

    [Fact]
    public void A_whirlwind_picks_the_nearest_enemy_when_its_target_is_lost_and_chases_it()
    {
        var first = Foe("First", 0, 1);
        var near = Foe("Near", 2, 0);
        Foe("Farther", 6, 0);
        m_hero.Skills.UseSkill(m_tables.Skill(Type.SkillDetailType.SDT_WhirlWind, Type.SkillType.ST_Active), first);
        m_host.Step();
        // Switching the object off makes the target lost in mid skill. Of the two foes left, at 2
        // and 6, the nearer must take its place on the next step.
        first.SceneObject.SetActive(false);
        m_host.Step();
        Assert.Same(near, m_hero.Skills.GetCurSkillUnitTarget());
        Assert.True(m_hero.MovesToward >= 2);
        m_hero.Skills.OnAttackHitEvent(new AttackHitEvent(0f, string.Empty));
        m_host.Step();
        Assert.Single(near.Damage);
    }

    [Fact]
    public void A_slash_dashes_to_each_enemy_in_range_nearest_first_and_stops_at_one_out_of_range()
    {
        // A is 1.5 from the hero and B about 2.1, so A comes first. C stands 9 away on the other
        // side.
        var a = Foe("A", 0, 1.5f);
        var b = Foe("B", 1.5f, 1.5f);
        var c = Foe("C", 0, -9);
        // A count of 3 would allow all three foes, so it is the range, not the count, that spares
        // C.
        m_hero.Skills.UseSkill(m_tables.Skill(Type.SkillDetailType.SDT_Slash, Type.SkillType.ST_Active, r => r.m_TargetCount = 3), null);
        m_host.Step();
        // The dash event sets the slash going. No hit event is raised in this test, so the damage
        // below comes from the dash itself.
        m_hero.Skills.OnDashStartEvent();
        Assert.Contains((SkillSlash.SlashEffect, SkillSlash.SlashEffectBone), m_hero.EffectsAdded);
        m_host.StepSeconds(1);
        Assert.Single(a.Damage);
        Assert.Single(b.Damage);
        Assert.Empty(c.Damage);
        Assert.Equal(0f, a.Received[0].fDelayTime);
        // The dash ends beside its last target, short of it by the target's radius.
        Assert.Equal(b.Radius, Vector3.Distance(b.GetPosition(), m_hero.GetPosition()), 2);
        Assert.Contains(SkillSlash.SlashEndAnimation, m_hero.Animation);
        Assert.True(m_hero.LiveEffects.Single(e => e.Name == SkillSlash.SlashEffect).Stopped);
    }

    [Fact]
    public void A_spell_strikes_around_where_its_target_stood_and_shows_its_effect_there()
    {
        var target = Foe("Target", 0, 6);
        // About 1.1 from the point (0, 0, 6), so within the wide range of 2 around the place where
        // the target stood.
        var beside = Foe("Beside", 1, 6.5f);
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Magic, Type.SkillType.ST_Active, r =>
        {
            r.m_eAttackTargetRangeType = Type.AttackTargetRangeType.ATRT_All;
            r.m_WideAttackRange = 2f;
            r.m_AttackAngle = 360f;
            r.m_strProjectileEffectName = "FX_Meteor";
        });
        m_hero.Skills.UseSkill(skill, target);
        // Moved after the cast but before the hit event, which shows that the strike point is
        // fixed by UseSkill. Reading the position at the hit would strike at 20 and miss the foe
        // beside it.
        target.Transform.Position = new Vector3(0, 0, 20);
        m_host.Step();
        m_hero.Skills.OnAttackHitEvent(new AttackHitEvent(0f, string.Empty));
        m_host.Step();
        Assert.Empty(target.Damage);
        Assert.Single(beside.Damage);
        Assert.Equal(("FX_Meteor", new Vector3(0, 0, 6)), m_world.Effects.Single());
    }

    [Fact]
    public void An_area_spell_on_allies_reaches_its_caster_when_it_stands_inside()
    {
        var mate = CombatSkillsFighter.Spawn("Mate", new Vector3(0, 0, 1));
        // The hero is listed among its own allies, so the area search can find it. It stands 1
        // from the mate at the centre, inside the range of 2.
        m_hero.Allies = [m_hero, mate];
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Magic, Type.SkillType.ST_Active, r =>
        {
            r.m_eAttackTargetType = Type.AttackTargetType.ATT_Ally;
            r.m_eAttackTargetRangeType = Type.AttackTargetRangeType.ATRT_All;
            r.m_WideAttackRange = 2f;
            r.m_AttackAngle = 360f;
        });
        Use(skill, mate);
        Assert.Single(mate.Damage);
        Assert.Single(m_hero.Damage);
    }

    [Fact]
    public void An_area_spell_tapped_with_no_enemy_in_range_lands_at_its_caster()
    {
        var close = Foe("Close", 1, 0);
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Magic, Type.SkillType.ST_Active, r =>
        {
            r.m_eAttackTargetRangeType = Type.AttackTargetRangeType.ATRT_All;
            r.m_AttackAngle = 360f;
            r.m_strProjectileEffectName = "FX_Nova";
        });
        // With no target there is no place to aim at, so the centre falls back to the caster's own
        // position at the origin, 1 from the foe.
        Use(skill, null);
        Assert.Single(close.Damage);
        Assert.Equal(("FX_Nova", Vector3.Zero), m_world.Effects.Single());
    }

    [Fact]
    public void A_timed_spell_strikes_its_targets_one_after_another_with_growing_gaps()
    {
        // The foes stand 0.2 apart in a row starting at the target, so their array order is also
        // their order of distance from it.
        var foes = Enumerable.Range(0, 5).Select(i => Foe($"F{i}", i * 0.2f, 4)).ToArray();
        var target = foes[0];
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_MagicTimeAttack, Type.SkillType.ST_Active, r =>
        {
            r.m_eAttackTargetRangeType = Type.AttackTargetRangeType.ATRT_All;
            r.m_AttackAngle = 360f;
            r.m_strProjectileEffectName = "FX_Rain";
        });
        m_hero.Skills.UseSkill(skill, target);
        m_hero.Skills.OnAttackHitEvent(new AttackHitEvent(0.5f, string.Empty));
        // The event's own delay of 0.5 comes first, then gaps of 0.1, 0.2, 0.3 and 0.4 are added
        // in turn, ending at 1.5. This is read before any step, while the hits are still queued.
        Assert.Equal([0.5f, 0.6f, 0.8f, 1.1f, 1.5f], foes.Select(f => f.Queued.Single().fDelayTime).ToArray(), new FloatComparer());
        Assert.Single(m_world.Effects);
        // Two seconds go past the longest delay of 1.5, so each queued hit has landed.
        m_host.StepSeconds(2);
        Assert.All(foes, f => Assert.Single(f.Damage));
    }

    [Fact]
    public void A_normal_combo_chains_while_rows_follow_and_stops_at_its_last_row_or_under_a_freeze()
    {
        var foe = Foe("Wolf", 0, 1);
        var third = m_tables.Skill(Type.SkillDetailType.SDT_Melee, fill: r => r.m_strAnimationName = "Attack03");
        var second = m_tables.Skill(Type.SkillDetailType.SDT_Melee, fill: r => r.m_strAnimationName = "Attack02");
        var first = m_tables.Skill(Type.SkillDetailType.SDT_Melee);
        // Rows are linked by skill index. The third has no follower, and that is what ends the
        // chain.
        m_hero.NextCombo[first.GetSkillIndex()] = second;
        m_hero.NextCombo[second.GetSkillIndex()] = third;

        Use(first, foe);
        // The count is already 2 after the first hit: the hit event moves the attack on to the
        // next row, ready for its own event.
        Assert.Equal(2, m_hero.Skills.GetNormalAttackCount());
        Assert.Same(second, m_hero.Skills.GetCurSkillInfo());
        m_hero.Skills.OnAttackHitEvent(new AttackHitEvent(0f, string.Empty));
        m_host.Step();
        Assert.Equal(3, m_hero.Skills.GetNormalAttackCount());
        m_hero.Skills.OnAttackHitEvent(new AttackHitEvent(0f, string.Empty));
        // A second hit event of the last row's animation in the same frame finds the ended attack without a row.
        m_hero.Skills.OnAttackHitEvent(new AttackHitEvent(0f, string.Empty));
        m_host.Step();
        Assert.False(m_hero.Skills.IsSkillActive());
        // Four hit events were raised but three rows exist, so the extra one must add no damage.
        Assert.Equal(3, foe.Damage.Count);

        m_hero.Skills.UseSkill(first, foe);
        // The first row still has a follower, so without the freeze this hit event would carry the
        // combo on to the second row.
        m_hero.OnAddBuff(m_tables.Buff(Type.BuffType.BT_Freez), 0f);
        m_hero.Skills.OnAttackHitEvent(new AttackHitEvent(0f, string.Empty));
        m_host.Step();
        Assert.False(m_hero.Skills.IsSkillActive());

        // An active skill clears the count.
        m_hero.Skills.UseSkill(m_tables.Skill(Type.SkillDetailType.SDT_Melee, Type.SkillType.ST_Active), foe);
        Assert.Equal(0, m_hero.Skills.GetNormalAttackCount());
    }

    [Fact]
    public void A_skill_whose_animation_never_plays_counts_as_started_after_one_second_and_ends_at_idle()
    {
        // Being idle normally ends a skill, and the hero is idle from the start here. The skill
        // must therefore ignore idle until it counts as started.
        m_hero.AttackPlaying = false;
        m_hero.Idle = true;
        var foe = Foe("Wolf", 0, 1);
        m_hero.Skills.UseSkill(m_tables.Skill(Type.SkillDetailType.SDT_Melee, Type.SkillType.ST_Active), foe);
        // The waits end at 0.9 s and 1.1 s, on either side of the one-second limit, so the skill
        // is seen active before it and ended after it.
        m_host.StepSeconds(0.9);
        Assert.True(m_hero.Skills.IsSkillActive());
        m_host.StepSeconds(0.2);
        Assert.False(m_hero.Skills.IsSkillActive());
    }
}
