/*
 * Checks the numbers a unit works out about itself: its totals, MP costs and cool-downs, the order
 * of its normal attacks, what a summon inherits and what a hero's record keeps. Most steps change
 * m_BaseAbilityInfo, call UpdateTotalAbilityNow and then read the getters, since the totals are
 * computed by that call. The test runner makes a new instance, and with it a new CombatStage, for
 * each case; the shared collection keeps the tests from running side by side over the static
 * state.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatStatsTests : IDisposable
{
    readonly CombatStage m_world = new();

    public void Dispose() => m_world.Dispose();

    // Row: attack 12, defence 2, HP 60, MP 20. Percentages add before they apply; a non-zero limit caps the combat record only.
    [Theory]
    [InlineData(0f, 0f, 0f, 60f, 60f, 12f)]
    [InlineData(0.5f, 0f, 0f, 90f, 90f, 12f)]
    [InlineData(0.75f, 0.25f, 0f, 105f, 105f, 15f)]
    [InlineData(0.5f, 0f, 50f, 90f, 50f, 12f)]
    public void Totals_apply_percentages_and_the_global_limits(float fHPPercent, float fAtkPercent, float fHPLimit, float fTotalHP, float fMaxHP, float fAtk)
    {
        var mob = m_world.Mob(Vector3.Zero);
        GlobalFunction.g_LimitAbilityInfo = default;
        // Has to be set before the totals are updated. With +50% HP and a limit of 50, the view
        // record shows 60 x 1.5 = 90 while the usable maximum is 50; a limit of 0 caps nothing.
        GlobalFunction.g_LimitAbilityInfo.AddAbilityInfo(CommDefine.AbilityType.AT_HP, fHPLimit);
        var info = mob.m_UnitInfo;
        // Given in two halves to tell adding from multiplying: 0.75 must yield 60 x 1.75 = 105,
        // where 1.375 applied twice would yield about 113.4.
        info.m_BaseAbilityInfo.AddAbilityInfo(CommDefine.AbilityType.AT_HP_P, fHPPercent * 0.5f);
        info.m_BaseAbilityInfo.AddAbilityInfo(CommDefine.AbilityType.AT_HP_P, fHPPercent * 0.5f);
        info.m_BaseAbilityInfo.AddAbilityInfo(CommDefine.AbilityType.AT_AtkPower_P, fAtkPercent);
        mob.UpdateTotalAbilityNow();

        Assert.Equal(fTotalHP, mob.GetViewAbilityInfo().HP, 3);
        Assert.Equal(fMaxHP, mob.GetMaxHP(), 3);
        Assert.Equal(fAtk, mob.GetAbilityInfo().AtkPower, 3);
        // The current HP is not rescaled when the maximum changes; the next change clamps it.
        mob.OnHeal(1000f);
        Assert.Equal(fMaxHP, mob.GetHP(), 3);
    }

    [Fact]
    public void Skill_costs_cool_downs_and_the_normal_attack_cycle()
    {
        var mob = m_world.Mob(Vector3.Zero);
        var info = mob.m_UnitInfo;
        var active = m_world.Tables.Add<rtDataSkill>(rtDataEnum.TABLE.Skill, 801, r =>
        {
            r.m_eSkillType = CommDefine.SkillType.ST_Active;
            r.m_UseMP = 10;
            r.m_CoolTime = 4f;
        });
        SkillInfo Make(rtDataSkill row)
        {
            var skill = new SkillInfo();
            skill.SetInfo(row);
            return skill;
        }
        // Two infos over one row, so index 801 occurs twice in the list.
        info.m_listActiveSkill.Add(Make(active));
        info.m_listActiveSkill.Add(Make(active));
        info.m_BaseAbilityInfo.AddAbilityInfo(CommDefine.AbilityType.AT_MPUseAmountDown, 0.25f);
        info.m_BaseAbilityInfo.AddAbilityInfo(CommDefine.AbilityType.AT_SkillCoolTimeDown, 0.5f);
        mob.UpdateTotalAbilityNow();

        // Both skills with the index are charged: 2 x 7.5 MP, and both cool down for (1 - 0.5) x 4 s.
        mob.OnUseSkill(801);
        Assert.Equal(20f - 15f, mob.GetMP(), 3);
        Assert.All(info.m_listActiveSkill, skill => Assert.Equal(2f, skill.GetCurCoolTime(), 3));
        // Both copies are cooling down, and the 5 MP left would not pay for another 7.5 either.
        Assert.Empty(mob.GetUsableActiveSkillList());

        // One normal attack: it starts the cycle and nothing follows it; with two they alternate.
        var normal = mob.GetNormalSkill()[0];
        Assert.Same(normal, mob.GetNextNormalSkill(0));
        Assert.Null(mob.GetNextNormalSkill(normal.GetSkillIndex()));
        // The cycle goes by the list a skill is in, not by its type: this active row serves as the
        // second normal attack, giving 800, 801, 800.
        var second = Make(active);
        info.m_listNormalSkill.Add(second);
        Assert.Same(second, mob.GetNextNormalSkill(normal.GetSkillIndex()));
        Assert.Same(normal, mob.GetNextNormalSkill(801));
        // An index that is not in the list gives null, unlike 0, which starts the cycle.
        Assert.Null(mob.GetNextNormalSkill(12345));
    }

    [Fact]
    public void A_summon_is_its_row_plus_its_masters_totals_when_called_and_keeps_them()
    {
        var mob = m_world.Mob(Vector3.Zero);
        // Doubles the master's attack from 12 to 24, so the summon's own 1 becomes 25; its HP is
        // 10 plus the master's 60.
        mob.m_UnitInfo.m_BaseAbilityInfo.AddAbilityInfo(CommDefine.AbilityType.AT_AtkPower_P, 1f);
        mob.UpdateTotalAbilityNow();
        var summon = m_world.Units.CreateSpawn(m_world.Summon, mob)!;
        m_world.Wire(summon);

        Assert.Equal(1f + 24f, summon.GetAbilityInfo().AtkPower, 3);
        Assert.Equal(10f + 60f, summon.GetHP(), 3);
        Assert.Equal(2f, Vector3.Distance(summon.GetPosition(), mob.GetPosition()), 2);
        Assert.Contains(summon, m_world.Units.GetMonsters());

        // The master drops back to 12, yet the summon's recalculation still gives 25: the share
        // was fixed at the call and is not read from the master again.
        mob.m_UnitInfo.m_BaseAbilityInfo = default;
        mob.UpdateTotalAbilityNow();
        summon.UpdateTotalAbilityNow();
        Assert.Equal(25f, summon.GetAbilityInfo().AtkPower, 3);
        Assert.Same(mob.GetEnemyUnitList(), summon.GetEnemyUnitList());
    }

    [Fact]
    public void The_hero_carries_hp_and_mp_in_its_record_and_a_zero_means_full()
    {
        var record = m_world.HeroRecord();
        record.SetHP(0f);
        // Created by hand because Hero makes a record of its own, and this test has to keep hold
        // of the record.
        var hero = m_world.Units.CreatePlayer(record, Vector3.Zero, Vector3.Forward)!;
        m_world.Wire(hero);
        Assert.Equal(hero.GetMaxHP(), hero.GetHP());
        Assert.Equal(hero.GetHP(), record.GetHP());

        // A negative heal takes HP off directly, without a hit or the damage formula.
        hero.OnHeal(-30f);
        Assert.Equal(hero.GetMaxHP() - 30f, record.GetHP(), 3);
        // Written to the record only. The next hero starts with 3 only if removing the present one
        // does not write its own MP back.
        record.SetMP(3f);
        m_world.Units.OnDelUnit(hero.GetCUID());
        var next = m_world.Units.CreatePlayer(record, Vector3.Zero, Vector3.Forward)!;
        Assert.Equal(hero.GetMaxHP() - 30f, next.GetHP(), 3);
        Assert.Equal(3f, next.GetMP(), 3);
    }
}
