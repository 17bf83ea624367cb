/*
 * Turns the skill designs of heroes, passives, guardians and monsters into one skill table and two
 * tables of upgrade steps. All walks those groups in turn and sends each design through Row, which
 * derives the columns and adds the names and descriptions to the caller's TextRows. Upgrade rows
 * are written beside their skill, with amounts mostly from StepValue, and link back by the skill's
 * index. The work is done by the time All returns, so the caller can collect the texts straight
 * afterwards.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.Game.UI;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// Every skill of every unit, and the upgrade steps of the heroes' and guardians' skills. Names and effects come
/// from the roster, so each skill plays a state its unit has and shows the effects made for it.
/// </summary>
public static class SkillTables
{
    /// <summary>
    /// Step keys keep two decimal digits for the level, so this can't pass 99 without running into
    /// the digits above.
    /// </summary>
    public const int Steps = 10;

    /// <summary>
    /// Row compares a skill's name with this one to give all basic attacks a single shared text
    /// key.
    /// </summary>
    static readonly Words AttackName = new("Attack", "공격", "攻撃", "攻击");

    /// <summary>Passives 1500 to 1507: resistances, then the near and far damage cuts, with the buff each links and its type.</summary>
    public static readonly (int Buff, BuffType Type, Words Name, Words Description)[] Passives =
    [
        (150, BuffType.BT_BackMoveResist, new("Steadfast", "굳건함", "不動", "坚定"), new("Resists being pushed back.", "밀려나지 않게 버틴다.", "押し戻されにくくなる。", "抵抗击退。")),
        (151, BuffType.BT_KnockBackResist, new("Sure Footing", "단단한 발걸음", "確かな足取り", "稳固步伐"), new("Resists being knocked down.", "넘어지지 않게 버틴다.", "転倒しにくくなる。", "抵抗击倒。")),
        (152, BuffType.BT_BleedResist, new("Thick Blood", "진한 피", "濃い血", "浓血"), new("Resists bleeding.", "출혈을 견딘다.", "出血に耐える。", "抵抗流血。")),
        (153, BuffType.BT_StunResist, new("Iron Will", "강철 의지", "鉄の意志", "钢铁意志"), new("Resists stuns.", "기절을 견딘다.", "気絶に耐える。", "抵抗眩晕。")),
        (154, BuffType.BT_FreezResist, new("Inner Fire", "내면의 불꽃", "内なる炎", "内心之火"), new("Resists freezing.", "빙결을 견딘다.", "凍結に耐える。", "抵抗冰冻。")),
        (155, BuffType.BT_SilenceResist, new("Clear Mind", "맑은 정신", "澄んだ心", "清明心智"), new("Resists silence.", "침묵을 견딘다.", "沈黙に耐える。", "抵抗沉默。")),
        (156, BuffType.BT_NearAttResist, new("Close Guard", "근접 방어", "近接防御", "近身防御"), new("Takes less damage from close blows.", "가까운 공격의 피해를 줄인다.", "近接攻撃の被害を減らす。", "减少近战伤害。")),
        (157, BuffType.BT_RangeAttResist, new("Far Guard", "원거리 방어", "遠距離防御", "远程防御"), new("Takes less damage from afar.", "먼 곳의 공격 피해를 줄인다.", "遠距離攻撃の被害を減らす。", "减少远程伤害。")),
    ];

    public static IEnumerable<FormulaTable> All(TextRows texts)
    {
        // Row passes its values by position, so this list and the call to table.Row there must
        // keep the same order and length.
        var skills = new FormulaTable("tables/Skill.csv", "Index", "m_strViewName", "m_strDescription", "m_ActiveLevel",
            "m_SkillAttackPower", "m_CoolTime", "m_UseMP", "m_AttackRange", "m_WideAttackRange", "m_TargetCount", "m_AttackAngle",
            "m_AttackBackMoveDistanace", "m_ProjectileSpeed", "m_strProjectileEffectName", "m_ProjectileMoveMaxDistance",
            "m_ProjectileCount", "m_ProjectileChainAttackTime", "m_strAnimationName", "m_strHitEffectName", "m_strHitSoundName",
            "m_strIconName", "m_eSkillActiveCondition", "m_eSkillType", "m_eSkillDetailType", "m_eAttackDistanceType",
            "m_eAttackTargetType", "m_eAttackTargetRangeType", "m_eAttackDamageType", "m_eProjectilePassType",
            "m_eProjectileFollowType", "linkBuff");
        var heroSteps = new FormulaTable("tables/PlayerSkillLevel.csv", "Index", "m_SkillAbilityValue", "m_strSkillChangeEffectName",
            "m_LevelUpCost", "m_eSkillAbilityType", "linkSkill");
        var guardianSteps = new FormulaTable("tables/GuardianSkillLevel.csv", "Index", "m_SkillAbilityValue", "m_strSkillChangeEffectName",
            "m_LevelUpCost", "m_eSkillAbilityType", "linkSkill");
        void Add(SkillDesign design) => Row(skills, texts, design);

        foreach (var hero in Roster.Heroes)
        {
            var cls = Ids.ClassOf(hero);
            for (var n = 0; n < hero.Normal.Count; n++)
            {
                var state = hero.Normal[n];
                // Power is left unset, as Row writes 0 for normal attacks in any case. No icon is
                // given either, and no upgrade rows follow.
                Add(new SkillDesign { Index = Ids.HeroNormal(cls, n), State = state.State, Element = state.Element, Type = SkillType.ST_Normal, Name = AttackName });
            }
            foreach (var (skill, upgrades) in HeroSkills.Of(hero))
            {
                Add(skill with { Icon = $"icon_skill_{skill.Index}" });
                // The key joins skill, type and level: skill 1001, a type of value 2 and level 10
                // would give 1001210. It stays unique while type values are below 10 and a skill
                // lists each type once. Costs equal the level, and StepValue returns the total
                // reached, not the gain: a skill using 40 mana has a cut of 2 at level 1 and 20 at
                // level 10.
                foreach (var type in upgrades)
                    for (var level = 1; level <= Steps; level++)
                        heroSteps.Row(skill.Index * 1000 + (int)type * 100 + level, StepValue(skill, type, level), "", level, type, skill.Index);
            }
        }
        // Added outside the hero loop, so it gets one skill row, keeps whatever icon its design
        // has and receives no upgrade rows.
        Add(HeroSkills.CounterBolt);
        // The position in Passives decides the index, so inserting or reordering entries would
        // move existing passives to other indexes.
        for (var n = 0; n < Passives.Length; n++)
        {
            var (buff, buffType, name, description) = Passives[n];
            var index = Ids.Passive(n);
            // Element must be set but doesn't reach the row: Row reads it only for hit and shot
            // effects, and a buff has neither. The empty State leaves the animation name blank.
            Add(new SkillDesign
            {
                Index = index,
                State = "",
                Element = Element.Holy,
                Type = SkillType.ST_Passive,
                Detail = SkillDetailType.SDT_Buff,
                Target = AttackTargetType.ATT_Mine,
                Damage = AttackDamageType.ADT_NoHit,
                Range = 0.5f,
                Buffs = [buff],
                // The list shows the icon the skill's own panel shows for its buff.
                Icon = UIFunction.GetSkillAbilityIconName(SkillAbilityType.SAT_Passive, buffType),
                Name = name,
                Description = description,
            });
            // The value is worked out here because StepValue has no case for SAT_Passive and would
            // return 0. It grows by 0.03 a level at twice the level in cost, so level 10 gives 0.3
            // for 20.
            for (var level = 1; level <= Steps; level++)
                heroSteps.Row(index * 1000 + (int)SkillAbilityType.SAT_Passive * 100 + level, 0.03f * level, "", 2 * level,
                    SkillAbilityType.SAT_Passive, index);
        }

        // Numbers start at 1 and follow the roster's order, so reordering the guardians changes
        // their skill indexes.
        foreach (var (guardian, number) in Roster.Guardians.Select((g, i) => (g, i + 1)))
        {
            // Only the first normal attack is used, and it takes slot 0 of the guardian's indexes.
            // A guardian without one would throw here.
            Add(new SkillDesign { Index = Ids.GuardianSkill(number, 0), State = guardian.Normal[0].State, Element = guardian.Element, Type = SkillType.ST_Normal, Name = AttackName });
            foreach (var skill in GuardianSkills.Of(guardian, number))
            {
                Add(skill with { Icon = $"icon_skill_{skill.Index}" });
                // A guardian skill grows in one way only: a blow in power, a buff in length.
                var type = skill.Detail == SkillDetailType.SDT_Buff ? SkillAbilityType.SAT_BuffTime : SkillAbilityType.SAT_AttackPower;
                // This key has no digit for the type, which works because each guardian skill has
                // a single upgrade type; a second would repeat the same keys. Skill 2001 at level
                // 10 gives 200110.
                for (var level = 1; level <= Steps; level++)
                    guardianSteps.Row(skill.Index * 100 + level, StepValue(skill, type, level), "", level, type, skill.Index);
            }
        }
        // Monster skills go in as designed, with no icon filled in and no upgrade steps.
        foreach (var skill in MonsterSkills.All()) Add(skill);
        return [skills, heroSteps, guardianSteps];
    }

    /// <summary>The total an upgrade has reached at a level; mana and cooldown cuts stay well below the skill's own.</summary>
    static float StepValue(SkillDesign skill, SkillAbilityType type, int level) => type switch
    {
        SkillAbilityType.SAT_AttackPower => 0.1f * level,
        SkillAbilityType.SAT_AttackAngle => 6f * level,
        SkillAbilityType.SAT_BuffPower => 0.3f * level,
        SkillAbilityType.SAT_BuffTime => 0.5f * level,
        SkillAbilityType.SAT_AttackRange => 0.2f * level,
        SkillAbilityType.SAT_MPUse => MathF.Round(skill.Mp * 0.05f * level, 2),
        SkillAbilityType.SAT_CoolTime => MathF.Round(skill.CoolTime * 0.04f * level, 2),
        _ => 0f,
    };

    // The magic kinds name the area that lands (an effect that ends), not a shot in flight (which loops).
    static string ShotEffect(SkillDesign s) =>
        s.Detail is SkillDetailType.SDT_Magic or SkillDetailType.SDT_MagicTimeAttack ? Roster.MagicArea(s.Element) : Roster.Projectile(s.Element);

    /// <summary>
    /// Works out what a design leaves implicit: text keys, near or far, hit effects and projectile
    /// values. Text goes into texts as a side effect, and the table stores what Add returns.
    /// </summary>
    static void Row(FormulaTable table, TextRows texts, SkillDesign s)
    {
        // Basic attacks pass the same key and words each time, so Add must accept repeats; other
        // names are keyed by skill index.
        var name = s.Name is { } n ? texts.Add(s.Name == AttackName ? "Skill_Attack_Name" : $"Skill_{s.Index}_Name", n) : "";
        var description = s.Description is { } d ? texts.Add($"Skill_{s.Index}_Description", d) : "";
        // A blow that isn't a shot still counts as far from a range of 5 upwards; the default 1.2
        // is near.
        var far = s.Shoots || s.Range >= 5;
        // Buffs land no blow, so their hit effect and sound stay empty.
        var hits = s.Detail != SkillDetailType.SDT_Buff;
        // An all-target skill with Wide 0 and Range 1.2 gets a wide range of 1.2, while one with
        // Wide 3 keeps 3. Speed 12, distance 15 and the effect name are written only for skills
        // that shoot, but the follow type is the same on every row.
        table.Row(s.Index, name, description, s.ActiveLevel, s.Type == SkillType.ST_Normal ? 0f : s.Power, s.CoolTime, s.Mp,
            s.Range, s.All ? Math.Max(s.Wide, s.Range) : s.Wide, s.Targets, s.Angle, s.PushBack,
            s.Shoots ? 12f : 0f, s.Shoots ? ShotEffect(s) : "", s.Shoots ? 15f : 0f, s.Projectiles, s.ChainTime,
            s.State, hits ? Roster.HitEffect(s.Element) : "", hits ? Roster.HitSound(s.Element) : "", s.Icon,
            s.NeedsPromotion ? SkillActiveCondition.SAC_Upgrade_Unit : SkillActiveCondition.SAC_None, s.Type, s.Detail,
            far ? AttackDistanceType.ADT_Far : AttackDistanceType.ADT_Near, s.Target,
            s.All ? AttackTargetRangeType.ATRT_All : AttackTargetRangeType.ATRT_Target, s.Damage,
            s.Pass ? ProjectilePassType.PPT_Pass : ProjectilePassType.PPT_None, ProjectileFollowType.PFT_Follow, s.Buffs);
    }
}
