/*
 * Builds the tables for heroes, guardians, guardian evolutions and summons from the roster, and
 * registers the display names of these units and of the monsters and bosses. All does the work in
 * one call: it fills the given TextRows as a side effect and returns the four finished tables.
 * Names are found by a unit's family, and row numbers come from Ids, so rows can link to each
 * other by number. Row takes its values in the order of the column names its table was made with,
 * so a new column needs its value at the same place in the call.
 */
using Qirvane.ContentBuild.Kit;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>Heroes and their promoted forms, guardians and their evolutions, and the summons, with every unit's name.</summary>
public static class UnitTables
{
    /// <summary>
    /// Keyed by a unit's Family and read with the indexer, so a family that All looks up and does
    /// not find here throws a KeyNotFoundException and stops the build.
    /// </summary>
    static readonly Dictionary<string, Words> Names = new()
    {
        // The class names the rest of the game uses.
        ["Warrior"] = new("Warrior", "워리어", "ウォリアー", "战士"),
        ["Gladiator"] = new("Gladiator", "글래디에이터", "グラディエーター", "角斗士"),
        ["MagicKnight"] = new("Magic Knight", "매직나이트", "マジックナイト", "魔法骑士"),
        ["Guardian_01"] = new("Ember Fox", "불씨 여우", "残り火の狐", "余烬狐"),
        ["Guardian_02"] = new("Storm Owl", "폭풍 부엉이", "嵐の梟", "风暴鸮"),
        ["Guardian_03"] = new("Stone Golemling", "꼬마 바위 골렘", "小さな岩ゴーレム", "小石魔像"),
        ["Guardian_04"] = new("Frost Spirit", "서리 정령", "霜の精霊", "霜之精灵"),
        ["Guardian_05"] = new("Jade Serpent", "비취 뱀", "翡翠の蛇", "翡翠蛇"),
        ["Guardian_06"] = new("Sun Lion", "태양 사자", "太陽の獅子", "烈日狮"),
        ["Guardian_07"] = new("Shade Raven", "그림자 까마귀", "影の鴉", "暗影鸦"),
        ["Guardian_08"] = new("Brass Beetle", "황동 딱정벌레", "真鍮の甲虫", "黄铜甲虫"),
        ["Sprout"] = new("Sprout", "새싹이", "芽ぐみ", "嫩芽怪"),
        ["Boar"] = new("Tusk Boar", "엄니 멧돼지", "牙イノシシ", "獠牙野猪"),
        ["Goblin"] = new("Goblin", "고블린", "ゴブリン", "哥布林"),
        ["Wasp"] = new("Thorn Wasp", "가시 말벌", "トゲ蜂", "荆棘黄蜂"),
        ["Scorpion"] = new("Ash Scorpion", "잿빛 전갈", "灰サソリ", "灰烬蝎"),
        ["Imp"] = new("Cinder Imp", "불씨 임프", "火の粉インプ", "火星小鬼"),
        ["Magma"] = new("Magma Slime", "용암 슬라임", "溶岩スライム", "熔岩史莱姆"),
        ["Hound"] = new("Flame Hound", "화염 사냥개", "炎の猟犬", "烈焰猎犬"),
        ["Yeti"] = new("Yeti", "설인", "イエティ", "雪人"),
        ["Wolf"] = new("Rime Wolf", "서리 늑대", "霧氷の狼", "霜狼"),
        ["IceBat"] = new("Ice Bat", "얼음 박쥐", "氷コウモリ", "冰蝠"),
        ["Frost"] = new("Frost Wisp", "서리 도깨비불", "霜の鬼火", "霜之鬼火"),
        ["Skeleton"] = new("Skeleton", "해골 병사", "スケルトン", "骷髅兵"),
        ["Spider"] = new("Gloom Spider", "어둠 거미", "闇グモ", "幽暗蜘蛛"),
        ["Wraith"] = new("Wraith", "망령", "レイス", "怨灵"),
        ["Ghoul"] = new("Ghoul", "구울", "グール", "食尸鬼"),
        ["Treant"] = new("Elder Treant", "고목 정령", "古木の精", "古树精"),
        ["Warlord"] = new("Goblin Warlord", "고블린 군주", "ゴブリン将軍", "哥布林军阀"),
        ["Salamander"] = new("Salamander", "샐러맨더", "サラマンダー", "火蜥蜴"),
        ["Golem"] = new("Forge Golem", "용광로 골렘", "炉のゴーレム", "熔炉魔像"),
        ["Wyrm"] = new("Frost Wyrm", "서리 비룡", "霜の飛竜", "霜之巨龙"),
        ["IceGiant"] = new("Ice Giant", "얼음 거인", "氷の巨人", "冰霜巨人"),
        ["Lich"] = new("Lich", "리치", "リッチ", "巫妖"),
        ["Demon"] = new("Pit Demon", "심연의 악마", "奈落の悪魔", "深渊恶魔"),
        ["Wisp"] = new("Wisp", "망령불", "ウィスプ", "幽火"),
        ["Sapling"] = new("Sapling", "묘목", "若木", "树苗"),
        ["Bones"] = new("Risen Bones", "되살아난 해골", "蘇った骸骨", "复生骸骨"),
    };

    /// <summary>
    /// Goes in front of the class name through Words.Then, which gives "Exalted Warrior" in English
    /// but 觉醒战士 in Chinese, where no space is put between.
    /// </summary>
    static readonly Words Promoted = new("Exalted", "각성한", "覚醒せし", "觉醒");

    /// <summary>Each class's stats against the shared base: the warrior sturdy, the gladiator quick, the magic knight rich in mana.</summary>
    static readonly (float Attack, float Defence, float Hp, float Mp, float Delay)[] ClassStats =
        [(0, 0, 0, 0, 0), (1f, 1.2f, 1.15f, 1f, 0.9f), (1.15f, 1.1f, 1.05f, 0.9f, 0.7f), (1.05f, 0.95f, 0.9f, 1.4f, 0.85f)];

    /// <summary>
    /// Lowercases independently of the machine's culture: the family MagicKnight gives
    /// icon_hero_magicknight.
    /// </summary>
    public static string HeroIcon(RosterUnit hero) => $"icon_hero_{hero.Family.ToLowerInvariant()}";

    public static IEnumerable<FormulaTable> All(TextRows texts)
    {
        // NameKey returns the key with its "$strKey_" prefix, which is cut off here and put back
        // by TextRows.Add. Units sharing a key leave one text row, the first.
        foreach (var unit in Roster.Monsters.Concat(Roster.Bosses))
            texts.Add(MonsterRows.NameKey(unit)["$strKey_".Length..], Names[unit.Family]);

        var heroes = new FormulaTable("tables/Player.csv", "Index", "m_strName", "m_strPrefab", "m_Scale", "m_AttackDelay", "m_MoveSpeed",
            "m_FindEnemyDistance", "m_AttackValue", "m_DefenceValue", "m_HPValue", "m_MPValue", "m_AttackHitEffectName", "m_IconName",
            "m_LevelUpAttackRate", "m_LevelUpDefenceRate", "m_LevelUpHpRate", "m_LevelUpMpRate", "m_ADLevelUpStartCost",
            "m_HMLevelUpStartCost", "m_ADLevelUpCostRate", "m_HMLevelUpCostRate", "m_LimiteLevel", "m_IconNamepvp", "m_eClassType",
            "linkSkillNormal", "linkSkillActive", "linkSkillPassive", "linkUpgradeMission", "linkUpgradeUnit");
        // Base classes first: searches by class take the first row that matches.
        foreach (var promoted in new[] { false, true })
        {
            foreach (var hero in Roster.Heroes)
            {
                // Class numbers start at 1. ClassStats is indexed by the number itself, so its
                // entry 0 is a filler, while PromotedHeroes is indexed by cls - 1 and must be in
                // class order.
                var cls = Ids.ClassOf(hero);
                var s = ClassStats[cls];
                // Used for the four level-up rates alone. Both forms start from the same stats,
                // and the promoted one gets a rate of 1.2 where the base form has 1.
                var up = promoted ? 1.2f : 1f;
                // Only the prefab is read from this unit; the name, icon, hit effect and stats of
                // a promoted row still come from the base hero.
                var unit = promoted ? Roster.PromotedHeroes[cls - 1] : hero;
                var name = texts.Add($"Unit_{hero.Family}{(promoted ? "_Up" : "")}", promoted ? Promoted.Then(Names[hero.Family]) : Names[hero.Family]);
                var icon = HeroIcon(hero) + (promoted ? "_up" : "");
                // Passive ids depend on n alone, so the classes share the same eight, while normal
                // and active skills are numbered per class. A base row links its promoted form and
                // first upgrade mission; a promoted row passes null for both, which ends the
                // chain.
                heroes.Row(promoted ? Ids.PromotedHero(cls) : Ids.Hero(cls), name, unit.Prefab, 1f, s.Delay, 5f, 100f,
                    R(Curves.HeroAttack * s.Attack), R(Curves.HeroDefence * s.Defence), R(Curves.HeroHp * s.Hp), R(Curves.HeroMp * s.Mp),
                    Roster.HitEffect(hero.Element), icon, up, up, up, up, 50f, 40f, 1f, 1f, Curves.MaxHeroLevel, icon + "_pvp",
                    (ClassType)cls, Enumerable.Range(0, 3).Select(n => Ids.HeroNormal(cls, n)),
                    Enumerable.Range(0, 7).Select(n => Ids.HeroActive(cls, n)), Enumerable.Range(0, 8).Select(Ids.Passive),
                    promoted ? null : new[] { UpgradeMissionIndex(cls, 1) },
                    promoted ? null : Ids.PromotedHero(cls));
            }
        }

        var guardians = new FormulaTable("tables/Guardian.csv", "Index", "m_strName", "m_strPrefab", "m_Scale", "m_AttackDelay", "m_MoveSpeed",
            "m_FindEnemyDistance", "m_AttackValue", "m_DefenceValue", "m_HPValue", "m_MPValue", "m_AttackHitEffectName", "m_IconName",
            "m_LevelUpAttackRate", "m_LevelUpDefenceRate", "m_LevelUpHpRate", "m_LevelUpStartCost", "m_LevelUpCostRate",
            "linkSkillNormal", "linkSkillActive");
        var evolutions = new FormulaTable("tables/GuardianEvolution.csv", "Index", "m_EvolutionCount", "m_SkillOpenIndex", "m_LimiteLevel",
            "m_ReUseTime", "m_EvolutionPayCount", "m_RevivalPayCount", "linkGuardian");
        // The number is the place in Roster.Guardians counted from 1. It decides the guardian's
        // id, its skills and its evolution rows, so reordering the roster renumbers them.
        foreach (var (guardian, number) in Roster.Guardians.Select((g, i) => (g, i + 1)))
        {
            var name = texts.Add($"Unit_{guardian.Family}", Names[guardian.Family]);
            // Skill 0 is the normal attack and skills 1 to 3 are the active ones.
            guardians.Row(Ids.Guardian(number), name, guardian.Prefab, 1f, 1.2f, 5f, 30f, 12, 5, 150, 100,
                Roster.HitEffect(guardian.Element), MonsterRows.IconName(guardian), 1f, 1f, 1f, 200f, 1f,
                Ids.GuardianSkill(number, 0), Enumerable.Range(1, 3).Select(n => Ids.GuardianSkill(number, n)));
            // Stars 0 to 4: each raises the level cap and opens skills in order.
            int[] open = [1, 1, 2, 2, 3];
            // The star is the last digit of the row index, which keeps the rows of neighbouring
            // guardian ids apart. Star 0 has level cap 20 and evolution cost 10; star 4 has cap
            // 100 and cost 10 * 5 * 5 = 250. A further star needs another entry in open.
            for (var star = 0; star <= 4; star++)
                evolutions.Row(Ids.Guardian(number) * 10 + star, star, open[star], 20 + star * 20, 60 + star * 30,
                    10 * (star + 1) * (star + 1), 50 + star * 50, Ids.Guardian(number));
        }

        var summons = new FormulaTable("tables/Unit.csv", "Index", "m_strName", "m_strPrefab", "m_Scale", "m_AttackDelay", "m_MoveSpeed",
            "m_FindEnemyDistance", "m_AttackValue", "m_DefenceValue", "m_HPValue", "m_MPValue", "m_AttackHitEffectName", "m_IconName",
            "linkSkillNormal");
        // A summon adds its master's stats to these, so its own are small.
        for (var n = 0; n < Roster.Summons.Count; n++)
        {
            var unit = Roster.Summons[n];
            // Summon ids count from 1 by roster position. The clone below takes number 4, so
            // Roster.Summons can hold at most three units before the ids collide.
            summons.Row(Ids.Summon(n + 1), texts.Add($"Unit_{unit.Family}", Names[unit.Family]), unit.Prefab, 1f, 1.2f, 4.5f, 30f,
                5, 2, 50, 0, Roster.HitEffect(unit.Element), MonsterRows.IconName(unit), Ids.SummonNormal(n + 1));
        }
        var clone = Roster.Clones[0];
        // The clone fights as the gladiator: attack delay 0.7 and the three normal skills of class
        // 2. Its icon is taken by position, so the gladiator must stay second in Roster.Heroes.
        summons.Row(Ids.Summon(4), texts.Add("Unit_Gladiator_Clone", new("Mirror Gladiator", "거울 글래디에이터", "鏡のグラディエーター", "镜影角斗士")),
            clone.Prefab, 1f, 0.7f, 5f, 30f, 5, 2, 50, 0, Roster.HitEffect(clone.Element), HeroIcon(Roster.Heroes[1]),
            Enumerable.Range(0, 3).Select(n => Ids.HeroNormal(2, n)));
        return [heroes, guardians, evolutions, summons];
    }

    /// <summary>
    /// Leaves ten numbers per class: class 2, mission 1 gives 9021. With n at 10 or more the number
    /// would run into the next class.
    /// </summary>
    public static int UpgradeMissionIndex(int cls, int n) => 9000 + cls * 10 + n;

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    static int R(float value) => (int)MathF.Round(value);
}
