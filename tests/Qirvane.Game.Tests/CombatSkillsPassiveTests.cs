/*
 * Checks how passive buffs are gained, applied and lost through PassiveBuffSwitch, from a learned
 * skill in one test and from abilities on the hero's Base in the others. xUnit builds a new
 * instance per test, so each case starts with a freshly spawned hero. The switch works from the
 * hero's state at the moment of the call, so a test changes that state first, calls the switch,
 * and then steps the host where time must pass.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Buffs;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatSkillsPassiveTests : HostedTests
{
    readonly CombatSkillsTables m_tables = new();
    readonly CombatSkillsFighter m_hero;

    public CombatSkillsPassiveTests()
    {
        m_hero = CombatSkillsFighter.Spawn("Hero", Vector3.Zero);
    }

    /// <summary>
    /// The buff row carries BT_None whatever the index, so the buff type a test sees must follow
    /// from the skill index and not from the row.
    /// </summary>
    void Learn(int index, float value) =>
        m_hero.PassiveSkills.Add(m_tables.Skill(Type.SkillDetailType.SDT_Attack, Type.SkillType.ST_Passive, index: index,
            buffs: m_tables.Buff(Type.BuffType.BT_None, value)));

    [Theory]
    [InlineData(1506, Type.BuffType.BT_NearAttResist)]
    [InlineData(1507, Type.BuffType.BT_RangeAttResist)]
    [InlineData(1503, Type.BuffType.BT_StunResist)]
    public void A_passive_skill_raises_its_own_resistance_once_however_often_it_is_switched_on(int index, Type.BuffType kind)
    {
        Learn(index, 0.15f);
        PassiveBuffSwitch.SetSkillPassiveBuff(m_hero, m_hero.Buffs);
        PassiveBuffSwitch.SetSkillPassiveBuff(m_hero, m_hero.Buffs);
        m_host.Step();

        var passive = Assert.Single(m_hero.Buffs.GetActivePassiveBuffList());
        Assert.Equal(kind, passive.GetBuffType());
        var ability = m_hero.GetAbilityInfo();
        // One figure of the three may rise: 1506 gives 0.15 in NearDmgDown and must leave
        // FarDmgDown and StunResist at 0.
        Assert.Equal(index == 1506 ? 0.15f : 0f, ability.NearDmgDown, 4);
        Assert.Equal(index == 1507 ? 0.15f : 0f, ability.FarDmgDown, 4);
        Assert.Equal(index == 1503 ? 0.15f : 0f, ability.StunResist, 4);

        m_hero.Buffs.OnSkillPassiveBuffClear();
        m_host.Step();
        Assert.Empty(m_hero.Buffs.GetActivePassiveBuffList());
    }

    [Fact]
    public void HP_regeneration_heals_every_minute_while_hurt_and_follows_the_ability()
    {
        m_hero.MaxHP = 2000;
        m_hero.HP = 1000;
        m_hero.Base.AddAbilityInfo(Type.AbilityType.AT_HPRegenPerMinute, 0.05f);
        PassiveBuffSwitch.SetEquipPassiveBuff(m_hero, m_hero.Buffs);
        PassiveBuffSwitch.SetEquipPassiveBuff(m_hero, m_hero.Buffs);
        Assert.Single(m_hero.Buffs.GetActivePassiveBuffList());

        // 5% of 2000 is 100 per minute: at 59 s HP is still 1000, and by 61 s a single tick has
        // made it 1100.
        m_host.StepSeconds(59);
        Assert.Equal(1000f, m_hero.HP);
        m_host.StepSeconds(2);
        Assert.Equal(1100f, m_hero.HP, 1);

        // At full HP the minute still runs on, and nothing is healed.
        m_hero.HP = 2000;
        m_host.StepSeconds(60);
        Assert.Equal(2000f, m_hero.HP);

        m_hero.Base = default;
        PassiveBuffSwitch.SetEquipPassiveBuff(m_hero, m_hero.Buffs);
        Assert.Empty(m_hero.Buffs.GetActivePassiveBuffList());
    }

    [Fact]
    public void Heal_on_kill_comes_and_goes_with_its_ability()
    {
        m_hero.HP = 100;
        m_hero.Base.AddAbilityInfo(Type.AbilityType.AT_DeadlHPRegen, 0.2f);
        PassiveBuffSwitch.SetEquipPassiveBuff(m_hero, m_hero.Buffs);
        m_hero.Buffs.OnEnemyDead();
        // The gain is 200, or 0.2 of 1000. This test sets no MaxHP, so the figure depends on the
        // fighter's spawned defaults.
        Assert.Equal(300f, m_hero.HP);

        m_hero.Base = default;
        PassiveBuffSwitch.SetEquipPassiveBuff(m_hero, m_hero.Buffs);
        Assert.Null(m_hero.Buffs.GetUsePassiveBuff(Type.BuffType.BT_RecoveryFromKill));
    }
}
