using Qirvane.ContentBuild.Kit;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// The monster table. A monster's stats are its row's, so every stretch of stages, every hunt and every daily
/// difficulty has rows of its own on the roster's few templates, with stats from <see cref="Curves"/>.
/// </summary>
public sealed class MonsterRows
{
    public FormulaTable Table { get; } = new("tables/Monster.csv",
        "Index", "m_strName", "m_strPrefab", "m_Scale", "m_AttackDelay", "m_MoveSpeed", "m_FindEnemyDistance",
        "m_AttackValue", "m_DefenceValue", "m_HPValue", "m_MPValue", "m_AttackHitEffectName", "m_IconName",
        "m_eMonsterGrade", "m_eMonsterAttackType", "m_eFirstAttackType", "m_eHitMotionType",
        "linkSkillNormal", "linkSkillActive", "linkSkillSpawn");

    /// <summary>Fliers and the imp strike from afar; everything else closes in.</summary>
    public static bool IsRanged(RosterUnit unit) => unit.Role == UnitRole.Monster && unit.Plan == BodyPlan.Flyer || unit.Family == "Imp";

    public static string NameKey(RosterUnit unit) => $"$strKey_Unit_{unit.Family}";

    /// <summary>The portrait of any unit but a hero, which has its own (see <see cref="UnitTables.HeroIcon"/>).</summary>
    public static string IconName(RosterUnit unit) => $"icon_unit_{unit.Family.ToLowerInvariant()}";

    /// <summary>Adds a row of a roster monster or boss at a stage's strength, in the given grade; returns its index.</summary>
    public int Add(int index, RosterUnit unit, int stage, CommDefine.MonsterGrade grade, double strength = 1)
    {
        var boss = unit.Role == UnitRole.Boss;
        var m = boss ? Roster.Bosses.ToList().IndexOf(unit) : Roster.Monsters.ToList().IndexOf(unit);
        var hpFactor = grade switch
        {
            CommDefine.MonsterGrade.MG_Boss => Curves.BossHpFactor,
            CommDefine.MonsterGrade.MG_Named => Curves.NamedHpFactor,
            _ => 1,
        };
        var attackFactor = grade switch
        {
            CommDefine.MonsterGrade.MG_Boss => Curves.BossAttackFactor,
            CommDefine.MonsterGrade.MG_Named => Curves.NamedAttackFactor,
            _ => 1,
        };
        var normal = boss ? Ids.BossNormal(m) : Ids.MonsterNormal(m);
        // A boss that calls up helpers does so with its second skill, which then is its spawn skill.
        int[] actives = boss
            ? unit.HasSpawnSkill ? [Ids.BossSkill(m, 0)] : [Ids.BossSkill(m, 0), Ids.BossSkill(m, 1)]
            : unit.Skills.Count > 0 ? [Ids.MonsterSkill(m)] : [];
        int? spawn = boss && unit.HasSpawnSkill ? Ids.BossSkill(m, 1) : null;
        // A boss's template serves its named form too, a size smaller so the real boss still towers over it; an
        // ordinary monster hunted as a named one grows to stand out from its kind.
        var scale = (boss, grade) switch
        {
            (true, CommDefine.MonsterGrade.MG_Boss) or (false, CommDefine.MonsterGrade.MG_Normal) => 1f,
            (true, _) => 0.85f,
            _ => 1.3f,
        };
        Table.Row(index, NameKey(unit), unit.Prefab, scale, boss ? 2.0f : 1.6f, boss ? 2.6f : 3f, 12f,
            (int)Math.Round(Curves.MonsterAttack(stage) * attackFactor * strength),
            (int)Math.Round(Curves.MonsterDefence(stage) * strength),
            (int)Math.Round(Curves.MonsterHp(stage) * hpFactor * strength), 100,
            Roster.HitEffect(unit.Element), IconName(unit), grade,
            IsRanged(unit) ? CommDefine.MonsterAttackType.MAT_FarAttack : CommDefine.MonsterAttackType.MAT_NearAttack,
            boss ? CommDefine.FirstAttackType.FAT_Attack : CommDefine.FirstAttackType.FAT_None,
            boss ? CommDefine.HitMotionType.HMT_ConditionInvalid : CommDefine.HitMotionType.HMT_Normal,
            normal, actives, spawn);
        return index;
    }
}
