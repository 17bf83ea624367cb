/*
 * Runs a whole fight from a seed and then checks that the pools have everything back. The test
 * installs effect templates, adds buff and skill rows to the stage's tables, builds a hero who
 * owns those skills, and steps frames until one side is gone. While the fight runs it collects the
 * buff types and the number of shots, because both are gone by the end. After that it waits,
 * removes the remaining units, waits again, and looks for anything still lent out.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Projectiles;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// Real units on real skills: the hero casts a self buff and fires bolts, every normal blow leaves a hit effect and a
/// bleed. When the fight is over and the stage hands its units back, no unit, effect or projectile is left out of its pool.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class CombatSkillBrawlTests(ITestOutputHelper output)
{
    /// <summary>
    /// A template that does not loop plays for 0.3 seconds and its particles live for 0.2, so it is
    /// over soon after it starts. A looping one does not end by itself, so whoever started it has
    /// to give it back.
    /// </summary>
    static Template Effect(string name, bool looping)
    {
        var template = new Template(name);
        var system = template.Root.AddComponent<ParticleSystem>();
        system.Looping = looping;
        system.Duration = 0.3f;
        system.StartLifetime = 0.2f;
        return template;
    }

    /// <summary>
    /// Every buff row made here shows the looping FX_Aura, so a buff that ends without returning
    /// its effect is caught by the pool check at the end.
    /// </summary>
    static rtDataBuff Buff(CombatStage world, int index, Type.BuffType type, Type.BuffTargetType target, float value, float time) =>
        world.Tables.Add<rtDataBuff>(rtDataEnum.TABLE.Buff, index, r =>
        {
            r.m_eBuffType = type;
            r.m_eBuffTargetType = target;
            r.m_fBuffValue = value;
            r.m_fBuffTime = time;
            r.m_strEffectName = "FX_Aura";
        });

    [Theory]
    [InlineData(11)]
    [InlineData(17)]
    [InlineData(29)]
    public void A_seeded_brawl_on_skills_and_buffs_gives_every_pooled_object_back(int seed)
    {
        var previousEffects = EffectObjectPoolManager.TemplateSource;
        var effects = new Dictionary<string, Template>
        {
            ["FX_Hit"] = Effect("FX_Hit", false),
            ["FX_Damage_Blood"] = Effect("FX_Damage_Blood", false),
            ["FX_Aura"] = Effect("FX_Aura", true),
            ["FX_Bolt"] = Effect("FX_Bolt", true),
        };
        // The source is static, so the finally block has to put the old one back even when an
        // assertion fails.
        EffectObjectPoolManager.TemplateSource = name => effects.GetValueOrDefault(name);
        try
        {
            // The stage is declared inside the try block, so it is disposed before the finally
            // block runs and can still find the templates while it shuts down.
            using var world = new CombatStage(seed);
            world.Normal.m_strHitEffectName = "FX_Hit";
            // The bleed hangs on the normal attack, so ordinary blows are enough to bring it up in
            // the fight.
            world.Normal.AppendLinkData("linkBuff", Buff(world, 8100, Type.BuffType.BT_Bleed, Type.BuffTargetType.BTT_Enemy, 0.02f, 2f));
            // The cooldown of 3 seconds is longer than the 2 seconds of its buff, so the aura ends
            // and starts again in a long fight, which puts its return to the pool to the test more
            // than once.
            var rage = world.Tables.Add<rtDataSkill>(rtDataEnum.TABLE.Skill, 8200, r =>
            {
                r.m_eSkillType = Type.SkillType.ST_Active;
                r.m_eSkillDetailType = Type.SkillDetailType.SDT_Buff;
                r.m_eAttackTargetType = Type.AttackTargetType.ATT_Mine;
                r.m_strAnimationName = "Attack";
                r.m_CoolTime = 3f;
            });
            rage.AppendLinkData("linkBuff", Buff(world, 8101, Type.BuffType.BT_AtkPower_P, Type.BuffTargetType.BTT_Mine, 50f, 2f));
            var bolt = world.Tables.Add<rtDataSkill>(rtDataEnum.TABLE.Skill, 8201, r =>
            {
                r.m_eSkillType = Type.SkillType.ST_Active;
                r.m_eSkillDetailType = Type.SkillDetailType.SDT_Projectile;
                r.m_eAttackTargetRangeType = Type.AttackTargetRangeType.ATRT_Target;
                r.m_eAttackDamageType = Type.AttackDamageType.ADT_Hit;
                r.m_strAnimationName = "Attack";
                r.m_strProjectileEffectName = "FX_Bolt";
                r.m_strHitEffectName = "FX_Hit";
                r.m_ProjectileSpeed = 25f;
                // One cast is set up for two projectiles with a chain time of 0.1, so several
                // shots can be in flight together.
                r.m_ProjectileCount = 2;
                r.m_ProjectileChainAttackTime = 0.1f;
                r.m_AttackRange = 10f;
                r.m_TargetCount = 1;
                r.m_CoolTime = 2f;
            });
            // The record is filled before the hero's item is built from it. Each skill is entered
            // twice, in the list of active skills and under its slot.
            var record = new GDCharacterItemInfo { m_nDataIndex = PlayerStateTables.Hero };
            foreach (var (slot, row) in new[] { (0, rage), (1, bolt) })
            {
                record.m_listActiveSkill.Add(new GDSkillInfo { m_nSkillIndex = row.Index });
                record.m_SlotSkill[slot] = row.Index;
            }
            var heroItem = (ItemInfoCharacter)PlayerGameInfo.CreateItemInfo(
                (rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, PlayerStateTables.Hero)!, record)!;
            var hero = world.Units.CreatePlayer(heroItem, Vector3.Zero, Vector3.Forward)!;
            world.Wire(hero);
            // Nobody presses a button in this test, so the hero has to cast its skills by itself;
            // the checks for the attack buff and the shots depend on it.
            hero.SetUseAutoActiveSkill(true);
            var guardian = world.Units.CreateGuardian(world.GuardianRecord(), new Vector3(1f, 0f, -1f), Vector3.Forward, hero)!;
            world.Wire(guardian);
            // The places of the monsters come from the same seed as the stage, so each row of the
            // theory sets up its own repeatable field.
            var random = new RandomSource(seed);
            for (var i = 0; i < 4; i++) world.Mob(new Vector3(random.Range(-15f, 15f), 0f, random.Range(-15f, 15f)));

            var buffTypes = new HashSet<Type.BuffType>();
            var shots = 0;
            var frames = 0;
            // The fight stops when the monsters are gone, when the hero dies, or after 9600
            // frames. The assertion after the loop tells the last case from the other two.
            while (frames < 40 * 240 && world.Units.GetMonsters().Count > 0 && !hero.IsDead())
            {
                world.Frame();
                frames++;
                // Keeps the highest number of shots seen in any frame. While no ProjectileManager
                // exists, the number counts as 0.
                shots = Math.Max(shots, ProjectileManager.Instance?.GetProjectiles().Count ?? 0);
                // Buffs last 2 seconds, so looking only at the end would miss them; the active
                // ones are gathered in every frame.
                foreach (var unit in world.Units.GetAllUnits())
                    if (unit is UnitActor actor)
                        foreach (var buff in actor.m_FSMManager.m_BuffManager.GetActiveBuffList()) if (buff.GetBuffData() is { } data) buffTypes.Add(data.m_eBuffType);
            }
            output.WriteLine($"seed {seed}: {frames} frames, hero HP {hero.GetHP()}, deaths {world.Deaths.Count}, buffs {string.Join(",", buffTypes)}, shots {shots}");
            Assert.True(world.Units.GetMonsters().Count == 0 || hero.IsDead(), "the fight did not end");
            Assert.Contains(Type.BuffType.BT_Bleed, buffTypes);
            Assert.Contains(Type.BuffType.BT_AtkPower_P, buffTypes);
            Assert.True(shots > 0, "the hero never fired");

            // Let the last deaths, effects and shots run out, then hand back whoever is still standing, as a stage end does.
            world.Frame(40 * 5);
            // ToList walks a copy, since OnDelUnit may change the list during the loop.
            foreach (var unit in world.Units.GetAllUnits().ToList()) world.Units.OnDelUnit(unit.GetCUID());
            // Removal may take some frames to finish, so the pools are not counted straight away.
            world.Frame(40 * 2);

            Assert.Empty(world.Units.GetAllUnits());
            Assert.Empty(ProjectileManager.Instance?.GetProjectiles() ?? []);
            // GetListRes holds what a pool has lent out, so each group must have none left; the
            // message names the pool that does not.
            foreach (var (name, group) in UnitObjectPoolManager.Instance!.GetPoolGroupDic())
                Assert.True(group.GetListRes().Count == 0, $"unit pool {name} still lends {group.GetListRes().Count}");
            foreach (var (name, group) in EffectObjectPoolManager.Instance!.GetPoolGroupDic())
                Assert.True(group.GetListRes().Count == 0, $"effect pool {name} still lends {group.GetListRes().Count}");
            // A run may never create the model pool manager, and in that case there is nothing to
            // check.
            foreach (var (name, group) in ModelObjectPoolManager.Instance?.GetPoolGroupDic() ?? [])
                Assert.True(group.GetListRes().Count == 0, $"model pool {name} still lends {group.GetListRes().Count}");
            // Pools that were never used would pass the checks above as well, so this makes sure
            // that hit effects did take part.
            Assert.True(EffectObjectPoolManager.Instance.GetPoolGroupDic().ContainsKey("FX_Hit"), "no hit effect was ever shown");
        }
        finally
        {
            EffectObjectPoolManager.TemplateSource = previousEffects;
        }
    }
}
