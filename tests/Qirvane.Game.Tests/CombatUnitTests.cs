/*
 * Follows units through hits, death and reuse from the pools. The tests place units on a
 * CombatStage and call OnHit, OnDead or OnDelUnit directly, then step frames where the outcome is
 * left to an update. HitFrom supplies the hits, and the reuse tests check that a returned object
 * starts its next life without traces of the last. Each test has its own stage, disposed at the
 * end because its pools and singletons are static.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatUnitTests : IDisposable
{
    readonly CombatStage m_world = new();

    public void Dispose() => m_world.Dispose();

    /// <summary>
    /// Takes the attacker's stats and position as they are at the call, so later changes to the
    /// attacker do not alter the hit's position. The attacker needs at least one normal skill, or
    /// the index fails.
    /// </summary>
    stHitInfo HitFrom(Unit attacker, float fDelay = 0f) => new()
    {
        attackerCUID = attacker.GetCUID(),
        attackAbilityInfo = attacker.GetAbilityInfo(),
        skillInfo = attacker.GetNormalSkill()[0],
        vAttackerPos = attacker.GetPosition(),
        strAttackHitEffectName = "",
        fDelayTime = fDelay,
    };

    [Fact]
    public void A_monster_that_sees_nobody_turns_only_on_enemies_and_forgets_a_fallen_one()
    {
        // At distance 25 the hero is outside the mob's sight of 12, so only a hit can make him its
        // target.
        var hero = m_world.Hero(new Vector3(25f, 0f, 0f));
        var mob = m_world.Mob(Vector3.Zero);
        var friend = m_world.Mob(new Vector3(-3f, 0f, 0f));
        m_world.Frame(2);

        mob.OnHit(HitFrom(friend));
        mob.OnHit(HitFrom(mob));
        Assert.Null(mob.m_AI!.m_unitAggroTarget);

        mob.OnHit(HitFrom(hero));
        Assert.Same(hero, mob.m_AI.m_unitAggroTarget);

        // Dropping the target is left to the update, so the frame after the death is needed before
        // the check.
        hero.OnDead();
        m_world.Frame();
        Assert.Null(mob.m_AI.m_unitAggroTarget);
    }

    [Fact]
    public void Death_ends_the_running_skill()
    {
        var hero = m_world.Hero(new Vector3(1.5f, 0f, 0f));
        var mob = m_world.Mob(Vector3.Zero);
        m_world.Frame();
        // Starts the attack through the state machine directly, so the test does not depend on
        // when the AI would choose to strike.
        mob.m_FSMManager.OnAttack(hero, mob.GetNormalSkill()[0]);
        Assert.True(mob.m_FSMManager.m_SkillManager.IsSkillActive());

        mob.OnDead();

        Assert.False(mob.m_FSMManager.m_SkillManager.IsSkillActive());
        Assert.Equal(FSM_TYPE.FSM_DEAD, mob.m_FSMManager.GetFSMDoingType());
    }

    [Fact]
    public void A_pooled_unit_gives_its_equipment_models_back()
    {
        var row = (rtDataEquip)theManagerData.Method!.GetData(rtDataEnum.TABLE.Equip, PlayerStateTables.Sword)!;
        // The name must be one of CombatStage.Models, as the template source knows no others, and
        // it must be on the row before the model is created.
        row.m_ModelName = "Sword_Model";
        row.m_arrEquipDummyName = ["Hand"];
        var sword = (ItemInfoEquip)PlayerGameInfo.CreateItemInfo(row, new GDEquipItemInfo { m_UID = 5, m_nDataIndex = PlayerStateTables.Sword })!;
        var hero = m_world.Hero(Vector3.Zero);
        hero.m_ModelControl.OnCreateEquipModel(CommDefine.EquipType.ET_Sword, sword, 0, "");
        Assert.Equal(1, ModelObjectPoolManager.Instance!.GetUseCount("Sword_Model"));

        // Removing the hero has to return the sword too: the use count goes from 1 back to 0 and
        // the hero's own list is emptied, so the next user of this pooled unit does not hold a
        // stranger's sword.
        m_world.Units.OnDelUnit(hero.GetCUID());

        Assert.Equal(0, ModelObjectPoolManager.Instance.GetUseCount("Sword_Model"));
        Assert.Empty(hero.m_ModelControl.GetEquipModels(CommDefine.EquipType.ET_Sword));
    }

    [Fact]
    public void A_paid_cure_of_a_guardian_is_kept_in_its_item()
    {
        var hero = m_world.Hero(Vector3.Zero);
        var item = m_world.GuardianRecord();
        var guardian = m_world.Units.CreateGuardian(item, Vector3.One, Vector3.Forward, hero)!;
        m_world.Wire(guardian);
        guardian.OnGuardianEquip();
        // A rate and not an amount: 0.25 sets HP to a quarter of the maximum, in the unit and in
        // its item alike.
        guardian.OnGuardianUpdateHpRate(0.25f);

        Assert.Equal(guardian.GetMaxHP() * 0.25f, guardian.GetHP(), 3);
        Assert.Equal(guardian.GetHP(), item.GetHP(), 3);
        Assert.Equal(77, guardian.GetCUID());
    }

    [Fact]
    public void Reused_chests_and_monsters_forget_what_their_last_life_left_pending()
    {
        var hero = m_world.Hero(new Vector3(20f, 0f, 0f));
        var chest = m_world.Units.CreatDropItem(null, Vector3.Zero, Vector3.Forward)!;
        // Leaves the looting flag set when the chest is removed. The Same check below matters, as
        // a different chest would have a clear flag anyway.
        chest.OnAutoLooting(hero);
        m_world.Units.OnDelUnit(chest.GetCUID());
        Assert.Same(chest, m_world.Units.CreatDropItem(null, Vector3.Zero, Vector3.Forward));
        Assert.False(chest.m_bAutoLooting);

        var mob = m_world.Mob(Vector3.Zero);
        var id = mob.GetCUID();
        m_world.Frame();
        // Five seconds of delay keep the hit in the queue while the mob is removed.
        mob.OnHit(HitFrom(hero, fDelay: 5f));
        Assert.Equal(1, mob.m_HitDelayManager.Count);
        m_world.Units.OnDelUnit(id);

        // Object and CUID both come back, so neither tells the new mob from the old; a hit left in
        // the queue would strike the new one.
        var again = m_world.Mob(Vector3.One);
        Assert.Same(mob, again);
        Assert.Equal(id, again.GetCUID());
        Assert.Equal(0, again.m_HitDelayManager.Count);
        Assert.Equal(FSM_TYPE.FSM_WAIT, again.m_FSMManager.GetFSMDoingType());
    }

    [Fact]
    public void Hits_ignore_the_dead_queue_their_delay_and_kill_at_exactly_zero()
    {
        var hero = m_world.Hero(new Vector3(1.5f, 0f, 0f));
        var mob = m_world.Mob(Vector3.Zero);
        var marks = new List<HUDDamageTextType>();
        mob.SetUIEvent(null, null, (_, mark) => marks.Add(mark));
        m_world.Frame();

        // The delay leaves HP untouched at first; three frames are enough for the 0.06 s to pass
        // and the hit to land.
        mob.OnHit(HitFrom(hero, fDelay: 0.06f));
        Assert.Equal(mob.GetMaxHP(), mob.GetHP());
        m_world.Frame(3);
        Assert.True(mob.GetHP() < mob.GetMaxHP());

        // Deals exactly the HP that is left, which shows that reaching zero is enough to die and
        // to be reported to Deaths.
        mob.Damage(HitFrom(hero), mob.GetHP());
        Assert.True(mob.IsDead());
        Assert.Contains(mob, m_world.Deaths);
        var hp = mob.GetHP();
        mob.OnHit(HitFrom(hero));
        Assert.Equal(hp, mob.GetHP());
    }

    [Fact]
    public void A_dead_monster_dissolves_and_goes_back_to_its_pool()
    {
        var mob = m_world.Mob(Vector3.Zero);
        m_world.Frame();
        mob.OnDead();
        // Long enough for the death animation, the dissolve and the return to the pool to finish.
        m_world.Frame(40 * 5);
        Assert.Empty(m_world.Units.GetMonsters());
        Assert.Equal(0, UnitObjectPoolManager.Instance!.GetUnitPoolGroup("Mob")!.GetUseCount());
        Assert.False(mob.IsActive());
        // The fader has to be back at 1, or the next mob from the pool would start with the value
        // the dissolve left behind.
        Assert.Equal(1f, mob.m_faderHide.GetCurValue(), 3);
    }
}
