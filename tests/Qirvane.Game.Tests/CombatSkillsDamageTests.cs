/*
 * Checks how hits are worked out and delivered: the damage formula, evasion and double hits, the
 * delay queue, and the rule that picks a target's reaction. The formula is tested through two
 * overloads of CalHitDamage, one taking the spread and critical as arguments for exact figures and
 * one that rolls them itself. Delivery is tested through SkillAttack.SendHits and HitDelayManager,
 * whose hits arrive at the fighter's OnHit and show up in its Received, Marks and Damage lists.
 * Chances are set to 1 where a test needs a roll to come out one way.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.PlayerState.Items;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatSkillsDamageTests : HostedTests
{
    readonly CombatSkillsTables m_tables = new();

    /// <summary>
    /// Each name is one departure from the plain hit. Adding a case needs a name here, a row with
    /// its expected figure, and usually an arm in the switch that sets the target's or attacker's
    /// abilities.
    /// </summary>
    public enum Case { Plain, Spread, Critical, CriticalCancelled, Far, NearCutAll, BelowDefence, Boss, BossNegativeCut, BossCutAll, Active }

    // Attack 100 against defence 20 unless a case says otherwise; constants: spread up to 0.1, critical +0.5, near cut
    // 0.1, far cut 0.2. Each expectation is worked by hand from the formula.
    [Theory]
    [InlineData(Case.Plain, 72.0, false)]              // (100 - 20) x 1 x (1 - 0.1)
    [InlineData(Case.Spread, 79.2, false)]             // 80 x 1.1 x 0.9
    [InlineData(Case.Critical, 144.0, true)]           // 80 x (1 + 0.5 + 0.5) x 0.9
    [InlineData(Case.CriticalCancelled, 72.0, false)]  // bonus 0.5 + 0.5 - 1.2 clamps to 0: no mark, no bonus
    [InlineData(Case.Far, 40.0, false)]                // 80 x (1 - (0.3 + 0.2)); the near cut of 0.9 is not added
    [InlineData(Case.NearCutAll, 1.0, false)]          // near cut 0.95 + 0.1 clamps to 1: at least 1
    [InlineData(Case.BelowDefence, 1.0, false)]        // attack 10 against 20
    [InlineData(Case.Boss, 36.0, false)]               // 72 x (1 - 0.5)
    [InlineData(Case.BossNegativeCut, 108.0, false)]   // 72 x (1 + 0.5)
    [InlineData(Case.BossCutAll, 1.0, false)]          // a cut of 2 counts as 1
    [InlineData(Case.Active, 162.0, false)]            // 100 x (1 + 1.5 + 0.5 - 1) = 200; (200 - 20) x 0.9
    public void The_formula_matches_hand_worked_figures(Case c, double expected, bool expectCritical)
    {
        var active = c == Case.Active;
        // The skill power of 1.5 and the attacker's skill attack of 0.5 are set for every case,
        // yet only the active skill counts them. The plain figure of 72 therefore also shows that
        // a normal skill ignores both.
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Melee, active ? Type.SkillType.ST_Active : Type.SkillType.ST_Normal, r =>
        {
            r.m_SkillAttackPower = 1.5f;
            r.m_eAttackDistanceType = c == Case.Far ? Type.AttackDistanceType.ADT_Far : Type.AttackDistanceType.ADT_Near;
        });
        var target = CombatSkillsFighter.Spawn("Target", Vector3.Zero);
        target.Base.AddAbilityInfo(Type.AbilityType.AT_DefPower, 20f);
        var attack = new AbilityInfo();
        attack.AddAbilityInfo(Type.AbilityType.AT_AtkPower, c == Case.BelowDefence ? 10f : 100f);
        // Present in every case but only used by a critical hit, where it joins the constant 0.5
        // to double the damage.
        attack.AddAbilityInfo(Type.AbilityType.AT_CriDmgUp, 0.5f);
        attack.AddAbilityInfo(Type.AbilityType.AT_SkillAtkPower, 0.5f);
        switch (c)
        {
            case Case.CriticalCancelled: target.Base.AddAbilityInfo(Type.AbilityType.AT_CriHitDown, 1.2f); break;
            case Case.Far:
                target.Base.AddAbilityInfo(Type.AbilityType.AT_FarDmgDown, 0.3f);
                // Set as a trap: if a far hit added the near cut too, the total would be 0.3 + 0.2
                // + 0.9, past 1, and the damage would drop to 1 instead of 40.
                target.Base.AddAbilityInfo(Type.AbilityType.AT_NearDmgDown, 0.9f);
                break;
            case Case.NearCutAll: target.Base.AddAbilityInfo(Type.AbilityType.AT_NearDmgDown, 0.95f); break;
            case Case.Boss: target.Base.AddAbilityInfo(Type.AbilityType.AT_UnicqMobDmgDown, 0.5f); break;
            case Case.BossNegativeCut: target.Base.AddAbilityInfo(Type.AbilityType.AT_UnicqMobDmgDown, -0.5f); break;
            case Case.BossCutAll: target.Base.AddAbilityInfo(Type.AbilityType.AT_UnicqMobDmgDown, 2f); break;
            // Taken off the skill's multiplier before defence is subtracted, not off the final
            // damage, which is why the active case gives 180 x 0.9 = 162.
            case Case.Active: target.Base.AddAbilityInfo(Type.AbilityType.AT_SkillAtkDmgDown, 1f); break;
        }
        var hit = new stHitInfo
        {
            attackAbilityInfo = attack,
            skillInfo = skill,
            attackerMobGrade = c is Case.Boss or Case.BossNegativeCut or Case.BossCutAll ? Type.MonsterGrade.MG_Boss : Type.MonsterGrade.MG_Normal,
        };
        var critical = false;
        // Spread and critical are passed in, so nothing is random here. The cancelled case asks
        // for a critical and must still come back unmarked, because the target's reduction leaves
        // no bonus.
        var damage = HitDamage.CalHitDamage(hit, target, c == Case.Spread ? 0.1f : 0f, c is Case.Critical or Case.CriticalCancelled, ref critical);
        Assert.Equal(expected, damage, 3);
        Assert.Equal(expectCritical, critical);
    }

    [Fact]
    public void The_random_form_stays_within_its_spread_and_a_sure_critical_is_marked()
    {
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Melee);
        var target = CombatSkillsFighter.Spawn("Target", Vector3.Zero);
        var attack = new AbilityInfo();
        attack.AddAbilityInfo(Type.AbilityType.AT_AtkPower, 100f);
        // A rate of 1 makes each roll critical. With no critical damage ability set, only the
        // constant 0.5 applies, so the multiplier is 1.5.
        attack.AddAbilityInfo(Type.AbilityType.AT_CriRateUp, 1f);
        for (var i = 0; i < 50; i++)
        {
            var damage = HitDamage.CalHitDamage(new stHitInfo { attackAbilityInfo = attack, skillInfo = skill }, target, out var critical);
            Assert.True(critical);
            // With no defence the range runs from 100 x 1.5 x 0.9 = 135 to the same with the full
            // spread of 1.1, 148.5. The spread only ever raises damage, and the 1e-3 allows for
            // float rounding.
            Assert.InRange(damage, 100 * 1.5 * 0.9 - 1e-3, 100 * 1.1 * 1.5 * 0.9 + 1e-3);
        }
    }

    [Fact]
    public void A_hit_without_its_skill_is_refused_by_the_formula() =>
        Assert.Throws<ArgumentException>(() => HitDamage.CalHitDamage(new stHitInfo(), CombatSkillsFighter.Spawn("T", Vector3.Zero), out _));

    [Fact]
    public void A_lucky_target_evades_and_a_sure_double_hit_sends_two_passes_to_every_target()
    {
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Melee);
        var attacker = CombatSkillsFighter.Spawn("Attacker", Vector3.Zero);
        // A double hit rate of 1 makes the second pass certain, and a Lucky of 1 below makes
        // evasion certain, so the counts are exact.
        attacker.Base.AddAbilityInfo(Type.AbilityType.AT_DoubleHitRate, 1f);
        attacker.Base.AddAbilityInfo(Type.AbilityType.AT_AtkPower, 50f);
        var targets = new[] { CombatSkillsFighter.Spawn("A", Vector3.Forward), CombatSkillsFighter.Spawn("B", Vector3.Forward), CombatSkillsFighter.Spawn("C", Vector3.Forward) };
        targets[2].Base.AddAbilityInfo(Type.AbilityType.AT_Lucky, 1f);

        SkillAttack.SendHits(attacker, skill, targets, 0.2f);
        // The 0.2 s delay sends each hit to the target's queue first, so both passes can be
        // counted there before any time runs.
        Assert.All(targets, t => Assert.Equal(2, t.Hits.Count));
        m_host.StepSeconds(0.5);

        foreach (var t in targets)
        {
            // The evading target also receives both hits, since the fighter logs a hit before it
            // rolls the miss. Its marks hold no "Double" because the miss returns before that mark
            // is added.
            Assert.Equal(2, t.Received.Count);
            Assert.All(t.Received, h => Assert.True(h.bDoubleAttack));
        }
        Assert.Equal(["Double", "Double"], targets[0].Marks);
        Assert.Equal(["Miss", "Miss"], targets[2].Marks);
        Assert.Empty(targets[2].Damage);

        // An active skill never doubles.
        var active = m_tables.Skill(Type.SkillDetailType.SDT_Melee, Type.SkillType.ST_Active);
        // Without a delay the hit lands inside the call. The third entry, index 2, is the only new
        // one; a double would have made the count four.
        SkillAttack.SendHits(attacker, active, [targets[1]], 0f);
        Assert.Equal(3, targets[1].Received.Count);
        Assert.False(targets[1].Received[2].bDoubleAttack);
    }

    [Fact]
    public void A_delayed_hit_lands_once_its_delay_has_run_and_same_frame_hits_land_last_queued_first()
    {
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Melee);
        var target = CombatSkillsFighter.Spawn("Target", Vector3.Zero);
        // A separate queue stepped by hand, so the elapsed time is exactly what the test passes
        // in. The fighter's own queue is not run, as no frame is stepped.
        var delays = new HitDelayManager();
        delays.Init(target);
        // Unit height serves here as a label to tell the hits apart. It reads Received afresh on
        // each call, and a hit only gets there once its delay is no longer above zero; otherwise
        // the fighter would queue it again.
        var landed = () => target.Received.Select(h => h.fUnitHeight).ToArray();
        delays.AddHit(new stHitInfo { skillInfo = skill, fDelayTime = 0.25f, fUnitHeight = 1 });
        delays.AddHit(new stHitInfo { skillInfo = skill, fDelayTime = 0.22f, fUnitHeight = 2 });

        delays.OnUpdate(0.1f);
        delays.OnUpdate(0.1f);
        Assert.Empty(landed());
        // After two updates 0.2 s have passed, short of both delays. The third brings 0.3 s, past
        // 0.22 and 0.25 together, so both land in one update.
        delays.OnUpdate(0.1f);
        Assert.Equal([2f, 1f], landed());
        Assert.Equal(0, delays.Count);

        delays.AddHit(new stHitInfo { skillInfo = skill, fDelayTime = 1f });
        delays.Clear();
        // Twice the delay of the cleared hit, so it would have landed by now if it were still
        // queued.
        delays.OnUpdate(2f);
        Assert.Equal(2, landed().Length);
    }

    /// <summary>
    /// What is special about the unit being hit: nothing, boss grade, or a freeze running on it.
    /// </summary>
    public enum Owner { Normal, Boss, Frozen }

    /// <summary>
    /// Each row gives the hit's damage type and skill type, then the target's state, kind and own
    /// running skill, then the reaction. A plain hit from a normal skill does not interrupt an
    /// attack or another hit, while one from an active skill does. A knock back gets through an
    /// attack unless the target is using an active skill and the hit comes from a normal one. A
    /// boss turns a knock back into a plain hit, and a dead or frozen target does not react.
    /// </summary>
    [Theory]
    [InlineData(Type.AttackDamageType.ADT_Hit, Type.SkillType.ST_Normal, FSM_TYPE.FSM_WAIT, Owner.Normal, null, Type.AttackDamageType.ADT_Hit)]
    [InlineData(Type.AttackDamageType.ADT_Hit, Type.SkillType.ST_Normal, FSM_TYPE.FSM_MOVE, Owner.Normal, null, Type.AttackDamageType.ADT_Hit)]
    [InlineData(Type.AttackDamageType.ADT_Hit, Type.SkillType.ST_Normal, FSM_TYPE.FSM_ATTACK, Owner.Normal, null, Type.AttackDamageType.ADT_NoHit)]
    [InlineData(Type.AttackDamageType.ADT_Hit, Type.SkillType.ST_Normal, FSM_TYPE.FSM_HIT, Owner.Normal, null, Type.AttackDamageType.ADT_NoHit)]
    [InlineData(Type.AttackDamageType.ADT_Hit, Type.SkillType.ST_Active, FSM_TYPE.FSM_ATTACK, Owner.Normal, null, Type.AttackDamageType.ADT_Hit)]
    [InlineData(Type.AttackDamageType.ADT_NockBack, Type.SkillType.ST_Normal, FSM_TYPE.FSM_HIT, Owner.Normal, null, Type.AttackDamageType.ADT_NockBack)]
    [InlineData(Type.AttackDamageType.ADT_NockBack, Type.SkillType.ST_Normal, FSM_TYPE.FSM_ATTACK, Owner.Normal, Type.SkillType.ST_Normal, Type.AttackDamageType.ADT_NockBack)]
    [InlineData(Type.AttackDamageType.ADT_NockBack, Type.SkillType.ST_Normal, FSM_TYPE.FSM_ATTACK, Owner.Normal, null, Type.AttackDamageType.ADT_NockBack)]
    [InlineData(Type.AttackDamageType.ADT_NockBack, Type.SkillType.ST_Normal, FSM_TYPE.FSM_ATTACK, Owner.Normal, Type.SkillType.ST_Active, Type.AttackDamageType.ADT_NoHit)]
    [InlineData(Type.AttackDamageType.ADT_NockBack, Type.SkillType.ST_Active, FSM_TYPE.FSM_ATTACK, Owner.Normal, Type.SkillType.ST_Active, Type.AttackDamageType.ADT_NockBack)]
    [InlineData(Type.AttackDamageType.ADT_NockBack, Type.SkillType.ST_Normal, FSM_TYPE.FSM_DEAD, Owner.Normal, null, Type.AttackDamageType.ADT_NoHit)]
    [InlineData(Type.AttackDamageType.ADT_NockBack, Type.SkillType.ST_Normal, FSM_TYPE.FSM_ATTACK, Owner.Boss, Type.SkillType.ST_Active, Type.AttackDamageType.ADT_Hit)]
    [InlineData(Type.AttackDamageType.ADT_Hit, Type.SkillType.ST_Active, FSM_TYPE.FSM_WAIT, Owner.Frozen, null, Type.AttackDamageType.ADT_NoHit)]
    [InlineData(Type.AttackDamageType.ADT_NoHit, Type.SkillType.ST_Active, FSM_TYPE.FSM_WAIT, Owner.Normal, null, Type.AttackDamageType.ADT_NoHit)]
    public void The_hit_rule_decides_the_reaction(Type.AttackDamageType damageType, Type.SkillType hitting, FSM_TYPE state, Owner owner,
        Type.SkillType? ownSkill, Type.AttackDamageType expected)
    {
        var unit = CombatSkillsFighter.Spawn("Target", Vector3.Zero);
        unit.Grade = owner == Owner.Boss ? Type.MonsterGrade.MG_Boss : Type.MonsterGrade.MG_Normal;
        // No resistance is set on the unit, so the freeze is sure to catch.
        if (owner == Owner.Frozen) unit.Buffs.AddBuff(m_tables.Buff(Type.BuffType.BT_Freez), null, 0f);
        // The rule looks at the skill the target is using, so one is really started, and that
        // needs an enemy to aim at. A null leaves the unit without a skill even in the attack
        // state.
        if (ownSkill is { } own)
        {
            unit.Enemies.Add(CombatSkillsFighter.Spawn("Foe", Vector3.Forward));
            unit.Skills.UseSkill(m_tables.Skill(Type.SkillDetailType.SDT_Melee, own), unit.Enemies[0]);
        }
        // Set after UseSkill, so the skill starts from the waiting state and the rule then sees
        // exactly the state named in the row.
        unit.State = state;
        var skill = m_tables.Skill(Type.SkillDetailType.SDT_Melee, hitting, r => r.m_eAttackDamageType = damageType);
        Assert.Equal(expected, unit.Rule.OnHitDefaultRule(new stHitInfo { skillInfo = skill }));
        // Whatever the unit's state or grade, a hit carrying no skill gives no reaction.
        Assert.Equal(Type.AttackDamageType.ADT_NoHit, unit.Rule.OnHitDefaultRule(new stHitInfo()));
    }
}
