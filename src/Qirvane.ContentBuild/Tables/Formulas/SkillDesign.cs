/*
 * Holds one skill's settings as an immutable record, from which SkillTables.Row works out the
 * table's columns. Only the index, state and element must be given; the rest falls back to
 * defaults, and SelfBuff presets the combination for a buff on the caster. Because it is a record,
 * SkillTables can copy a design using "with" to add its icon and leave the original unchanged.
 */
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>One skill as the skill table holds it; the defaults are a single melee blow at the nearest enemy.</summary>
public sealed record SkillDesign
{
    public required int Index { get; init; }
    public required string State { get; init; }
    public required Kit.Element Element { get; init; }
    public SkillType Type { get; init; } = SkillType.ST_Active;
    public SkillDetailType Detail { get; init; } = SkillDetailType.SDT_Melee;
    public int ActiveLevel { get; init; } = 1;
    public bool NeedsPromotion { get; init; }
    /// <summary>
    /// Row writes 0 instead of this for a skill of type ST_Normal.
    /// </summary>
    public float Power { get; init; }
    public float CoolTime { get; init; }
    public int Mp { get; init; }
    public float Range { get; init; } = 1.2f;
    public float Wide { get; init; }
    public int Targets { get; init; }
    public float Angle { get; init; }
    public float PushBack { get; init; }
    public int Projectiles { get; init; }
    public float ChainTime { get; init; }
    public bool Pass { get; init; }
    public AttackTargetType Target { get; init; } = AttackTargetType.ATT_Enemy;
    /// <summary>
    /// When set, Row raises the wide range to at least Range, so Wide may stay 0.
    /// </summary>
    public bool All { get; init; }
    public AttackDamageType Damage { get; init; } = AttackDamageType.ADT_Hit;
    public int[] Buffs { get; init; } = [];
    public string Icon { get; init; } = "";
    /// <summary>
    /// Null makes Row write an empty name and add no text; Description works the same way.
    /// </summary>
    public Words? Name { get; init; }
    public Words? Description { get; init; }

    /// <summary>
    /// Decides whether Row fills in the projectile's speed, effect and distance, and makes the
    /// skill count as far whatever its Range.
    /// </summary>
    public bool Shoots => Detail is SkillDetailType.SDT_Projectile or SkillDetailType.SDT_Magic or SkillDetailType.SDT_MagicTimeAttack;

    /// <summary>A self buff: no blow at all, aimed at the caster.</summary>
    public static SkillDesign SelfBuff(int index, string state, Kit.Element element, params int[] buffs) => new()
    {
        Index = index,
        State = state,
        Element = element,
        Detail = SkillDetailType.SDT_Buff,
        Target = AttackTargetType.ATT_Mine,
        Damage = AttackDamageType.ADT_NoHit,
        Range = 0.5f,
        Buffs = buffs,
    };
}
