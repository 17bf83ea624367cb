/*
 * Feeds hits to a monster in a CombatStage and checks its damage marks, its HP and the pooled hit
 * effects. The constructor points the static EffectObjectPoolManager.TemplateSource at three short
 * effects, places hero and monster 1.5 apart and records the marks sent to the monster's UI
 * callback. Two tests pass hit records built by Hit straight to OnHit; the last one only runs
 * frames and lets the monster attack by itself.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>A real monster taking hits: the damage marks it raises and the hit effects it shows on the attacker's side.</summary>
[Collection(FoundationCollection.Name)]
public sealed class CombatHitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the source that was in
    /// force before the constructor replaces it. Dispose needs it, because the source is static and
    /// outlives the test.
    /// </summary>
    readonly Func<string, Template?> m_previousEffects = EffectObjectPoolManager.TemplateSource;
    readonly CombatStage m_world = new();
    readonly UnitPlayer m_hero;
    readonly UnitMonster m_mob;
    readonly List<HUDDamageTextType> m_marks = [];

    public CombatHitTests()
    {
        var templates = new Dictionary<string, Template>();
        foreach (var name in new[] { "FX_Hit", "FX_Slash", "FX_Damage_Blood" })
        {
            var template = new Template(name);
            template.Root.AddComponent<ParticleSystem>().Duration = 0.5f;
            templates[name] = template;
        }
        EffectObjectPoolManager.TemplateSource = name => templates.GetValueOrDefault(name);
        m_world.Normal.m_strHitEffectName = "FX_Hit";
        m_hero = m_world.Hero(new Vector3(1.5f, 0f, 0f));
        m_mob = m_world.Mob(Vector3.Zero);
        m_mob.SetUIEvent(null, null, (_, mark) => m_marks.Add(mark));
        m_world.Frame();
    }

    public void Dispose()
    {
        m_world.Dispose();
        EffectObjectPoolManager.TemplateSource = m_previousEffects;
    }

    /// <summary>
    /// Builds a hit from the hero at x = 1.5 towards the monster at the origin, hence the direction
    /// of minus Right. The unit height of 10 is deliberately large, so that the cap at the target's
    /// own height comes into play.
    /// </summary>
    stHitInfo Hit(SkillInfo skill, AbilityInfo ability, bool bDouble = false) => new()
    {
        attackerCUID = m_hero.GetCUID(),
        attackAbilityInfo = ability,
        skillInfo = skill,
        vAttackerPos = m_hero.GetPosition(),
        vAttackerDir = -Vector3.Right,
        strAttackHitEffectName = "FX_Slash",
        fUnitHeight = 10f,
        bDoubleAttack = bDouble,
    };

    [Fact]
    public void A_critical_double_hit_marks_both_and_shows_both_effects_on_the_attackers_side_at_the_targets_height()
    {
        var ability = m_hero.GetAbilityInfo();
        // The exact list of marks below only holds if the critical is certain, so a full 1 is
        // added to the rate.
        ability.AddAbilityInfo(Type.AbilityType.AT_CriRateUp, 1f);
        m_mob.OnHit(Hit(m_hero.GetNormalSkill()[0], ability, bDouble: true));

        Assert.Equal([HUDDamageTextType.HDTT_Critical, HUDDamageTextType.HDTT_Double], m_marks);
        Assert.True(m_mob.GetHP() < m_mob.GetMaxHP());
        var effects = m_mob.m_EffectManager.GetEffectList();
        Assert.Equal(2, effects.Count);
        foreach (var effect in effects)
        {
            var at = effect.GetObject()!.Transform.Position;
            Assert.True(at.X > 0f, $"effect at {at} is not on the attacker's side");
            // A tall attacker's hit height is capped at the target's own collider height.
            Assert.Equal(m_mob.GetColHeight(), at.Y, 3);
        }
        // Two effects could also come from one pool. Two groups that each lend one object prove
        // that the two effects differ.
        Assert.Equal(2, EffectObjectPoolManager.Instance!.GetPoolGroupDic().Count(static g => g.Value.GetListRes().Count == 1));
    }

    [Fact]
    public void An_evading_target_shows_a_miss_only_but_bleeding_still_hurts_and_buff_skills_never_mark()
    {
        // The full 1 makes the dodge certain; the same amount is taken off again before the buff
        // skill is tried.
        m_mob.m_UnitInfo.m_AbilityInfo.AddAbilityInfo(Type.AbilityType.AT_Lucky, 1f);
        var hp = m_mob.GetHP();
        m_mob.OnHit(Hit(m_hero.GetNormalSkill()[0], m_hero.GetAbilityInfo()));
        Assert.Equal([HUDDamageTextType.HDTT_Miss], m_marks);
        Assert.Equal(hp, m_mob.GetHP());
        Assert.Empty(m_mob.m_EffectManager.GetEffectList());

        var buffRow = m_world.Tables.Add<rtDataSkill>(rtDataEnum.TABLE.Skill, 8300, r =>
        {
            r.m_eSkillType = Type.SkillType.ST_Active;
            r.m_eSkillDetailType = Type.SkillDetailType.SDT_Buff;
        });
        var buffSkill = new SkillInfo();
        buffSkill.SetInfo(buffRow);
        m_marks.Clear();
        // Without this the HP could stay unchanged because of another dodge, and the test would
        // say nothing about the buff skill.
        m_mob.m_UnitInfo.m_AbilityInfo.AddAbilityInfo(Type.AbilityType.AT_Lucky, -1f);
        m_mob.OnHit(Hit(buffSkill, m_hero.GetAbilityInfo()));
        Assert.Empty(m_marks);
        Assert.Equal(hp, m_mob.GetHP());

        // Exactly 5 comes off, so the amount passed in is applied unchanged here.
        m_mob.OnDotHit(5f, default);
        Assert.Equal(hp - 5f, m_mob.GetHP());
        Assert.Empty(m_marks);
        // Damage over time carries no skill, so it shows no hit effect.
        Assert.Empty(m_mob.m_EffectManager.GetEffectList());
    }

    [Fact]
    public void A_short_blow_lands_from_where_the_approach_stops()
    {
        // The approach stops once the gap between the two circles is within range; the blow must reach that far.
        m_world.Normal.m_AttackRange = 1f;
        // A full circle takes facing out of the question, so only reach decides whether the blow
        // lands.
        m_world.Normal.m_AttackAngle = 360f;
        var hp = m_hero.GetHP();
        // The centres are now 8 - 1.5 = 6.5 apart, far beyond the range of 1, so the monster has
        // to walk before it can hit.
        m_mob.GetTransform().Position = new Vector3(8f, 0f, 0f);
        m_world.Frame(40 * 6);
        Assert.True(m_hero.GetHP() < hp, "the monster reached the hero but never hit");
    }
}
