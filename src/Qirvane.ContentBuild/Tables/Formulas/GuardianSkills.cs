/*
 * Builds a guardian's three active skills from two sources: a fixed list of kits, picked by the
 * guardian's number, and the states and elements of its first two roster skills. Of yields them in
 * order, numbered 1 to 3 through Ids.GuardianSkill, where 0 belongs to the normal attack. The kit
 * shapes the first skill, the second is the same area strike for each guardian but for its buffs
 * and name, and the third hands out the kit's buff.
 */
using Qirvane.ContentBuild.Kit;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// Three active skills for each guardian, in the order evolution opens them: a blow of its element, a stronger one of
/// its second element, and a buff. Guardians never spend mana, as theirs never refills.
/// </summary>
public static class GuardianSkills
{
    /// <summary>
    /// First and Range shape the opening skill alone; SecondBuffs go to the second skill, Buff and
    /// BuffTarget to the third. Names needs three entries in skill order, as Of reads positions 0
    /// to 2.
    /// </summary>
    sealed record Kit(SkillDetailType First, float Range, int[] SecondBuffs, int Buff, AttackTargetType BuffTarget, Words[] Names);

    /// <summary>
    /// An entry's position is the guardian's number less one, so the order must follow the numbers:
    /// number 3 takes the third entry, Stone Fist, and yields skills 2031, 2032 and 2033.
    /// </summary>
    static readonly Kit[] Kits =
    [
        new(SkillDetailType.SDT_Melee, 1.2f, [115], 120, AttackTargetType.ATT_Mine,
            [new("Ember Bite", "불씨 물기", "残り火の牙", "余烬撕咬"), new("Fox Fire", "여우불", "狐火", "狐火"), new("Blaze Spirit", "불꽃 기세", "烈火の気", "烈焰之魂")]),
        new(SkillDetailType.SDT_Projectile, 7f, [129], 121, AttackTargetType.ATT_Ally,
            [new("Spark Feather", "불꽃 깃털", "雷の羽", "雷羽"), new("Dawn Flash", "새벽 섬광", "暁の閃光", "曙光闪耀"), new("Swift Counsel", "지혜의 바람", "知恵の風", "智慧之风")]),
        new(SkillDetailType.SDT_Melee, 1.2f, [129], 122, AttackTargetType.ATT_Mine,
            [new("Stone Fist", "바위 주먹", "岩の拳", "岩石之拳"), new("Moss Quake", "이끼 진동", "苔の震動", "苔藓震荡"), new("Taunting Roar", "도발의 포효", "挑発の咆哮", "挑衅咆哮")]),
        new(SkillDetailType.SDT_Projectile, 7f, [128], 124, AttackTargetType.ATT_Ally,
            [new("Frost Shard", "서리 조각", "霜のかけら", "霜之碎片"), new("Chill Wave", "냉기 파도", "冷気の波", "寒气波"), new("Mending Mist", "치유의 안개", "癒しの霧", "治愈之雾")]),
        new(SkillDetailType.SDT_Melee, 1.2f, [101], 125, AttackTargetType.ATT_Mine,
            [new("Jade Fang", "비취 송곳니", "翡翠の牙", "翡翠毒牙"), new("Venom Spray", "독 분사", "毒霧", "毒液喷射"), new("Shed Skin", "허물 벗기", "脱皮", "蜕皮")]),
        new(SkillDetailType.SDT_Melee, 1.2f, [113], 126, AttackTargetType.ATT_Ally,
            [new("Sun Claw", "태양 발톱", "太陽の爪", "烈日之爪"), new("Solar Roar", "태양의 포효", "太陽の咆哮", "烈日咆哮"), new("Pride Call", "무리의 외침", "群れの呼び声", "族群号令")]),
        new(SkillDetailType.SDT_Projectile, 7f, [111], 127, AttackTargetType.ATT_Mine,
            [new("Shade Talon", "그림자 발톱", "影の鉤爪", "暗影利爪"), new("Night Caw", "밤의 울음", "夜の鳴き声", "夜啼"), new("Wide Wings", "넓은 날개", "大いなる翼", "展翼")]),
        new(SkillDetailType.SDT_Melee, 1.2f, [101], 123, AttackTargetType.ATT_Ally,
            [new("Brass Pincer", "황동 집게", "真鍮の鋏", "黄铜钳"), new("Acid Spit", "산성 침", "酸の唾", "酸液喷吐"), new("Shell Guard", "껍질 방어", "甲殻の守り", "甲壳守护")]),
    ];

    /// <summary>
    /// The number must be the guardian's own, 1 to 8: it picks the kit and the indices, while the
    /// unit gives states and elements. As an iterator, this throws for a number out of range only
    /// once the result is enumerated.
    /// </summary>
    public static IEnumerable<SkillDesign> Of(RosterUnit guardian, int number)
    {
        var kit = Kits[number - 1];
        var first = guardian.Skills[0];
        var second = guardian.Skills[1];
        var shoots = kit.First == SkillDetailType.SDT_Projectile;
        yield return new SkillDesign
        {
            Index = Ids.GuardianSkill(number, 1),
            State = first.State,
            Element = first.Element,
            Detail = kit.First,
            Range = kit.Range,
            Projectiles = shoots ? 1 : 0,
            Power = 1.2f,
            CoolTime = 8,
            Name = kit.Names[0],
            Description = new("A strong blow of the guardian's own.", "수호자 고유의 강한 일격.", "ガーディアンならではの強烈な一撃。", "守护者独有的强力一击。"),
        };
        // Ignores kit.First, so a guardian that opens with a melee blow still casts this one from
        // range 6.
        yield return new SkillDesign
        {
            Index = Ids.GuardianSkill(number, 2),
            State = second.State,
            Element = second.Element,
            Detail = SkillDetailType.SDT_Magic,
            All = true,
            Range = 6,
            Wide = 2.5f,
            Power = 1.8f,
            CoolTime = 14,
            Buffs = kit.SecondBuffs,
            Name = kit.Names[1],
            Description = new("Strikes a group of foes and hinders them.", "적의 무리를 공격하고 방해한다.", "敵の群れを攻撃し、妨害する。", "攻击敌群并加以妨碍。"),
        };
        // Reuses the first roster skill's state and element, so two roster skills serve three
        // actives. ATT_Ally turns on All and a range of 6; ATT_Mine leaves All off and the range
        // at 0.5.
        yield return new SkillDesign
        {
            Index = Ids.GuardianSkill(number, 3),
            State = first.State,
            Element = first.Element,
            Detail = SkillDetailType.SDT_Buff,
            Target = kit.BuffTarget,
            All = kit.BuffTarget == AttackTargetType.ATT_Ally,
            Range = kit.BuffTarget == AttackTargetType.ATT_Ally ? 6 : 0.5f,
            Damage = AttackDamageType.ADT_NoHit,
            CoolTime = 20,
            Buffs = [kit.Buff],
            Name = kit.Names[2],
            Description = new("Lends its strength to the party for a while.", "잠시 동안 일행에게 힘을 빌려준다.", "しばらく仲間に力を貸す。", "暂时为同伴提供助力。"),
        };
    }
}
