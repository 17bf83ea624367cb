using Qirvane.ContentBuild.Kit;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// Equipment: seven tiers of every slot, per class for the weapon and body pieces and shared for rings, necklaces and
/// capes; four wings; each enchantable row's fifteen enchant levels, its rollable options, and the price tables.
/// </summary>
public static class EquipmentTables
{
    public const int Tiers = 7;
    public const int MaxEnchant = 15;

    /// <summary>The fixed part of an enchant's price for each grade step.</summary>
    public const int EnchantStartPrice = 300;

    sealed record Slot(EquipType Type, string Name, AbilityType Ability, int Low, int High, bool PerClass);

    // Base values are tier squared times these: a top weapon adds about a sixth of a fully trained hero's attack.
    static readonly Slot[] Slots =
    [
        new(EquipType.ET_Sword, "sword", AbilityType.AT_AtkPower, 10, 14, true),
        new(EquipType.ET_Helmet, "helmet", AbilityType.AT_DefPower, 3, 4, true),
        new(EquipType.ET_Armor, "armor", AbilityType.AT_HP, 40, 55, true),
        new(EquipType.ET_Pants, "pants", AbilityType.AT_DefPower, 2, 3, true),
        new(EquipType.ET_Gloves, "gloves", AbilityType.AT_AtkPower, 3, 5, true),
        new(EquipType.ET_Shoes, "shoes", AbilityType.AT_HP, 25, 35, true),
        new(EquipType.ET_Ring, "ring", AbilityType.AT_AtkPower, 4, 6, false),
        new(EquipType.ET_Necklace, "necklace", AbilityType.AT_MP, 10, 15, false),
        new(EquipType.ET_Cape, "cape", AbilityType.AT_DefPower, 2, 3, false),
    ];

    static readonly Words[] TierWords =
    [
        new("Worn", "낡은", "古びた", "破旧"),
        new("Iron", "강철", "鋼鉄の", "精钢"),
        new("Runed", "룬 새긴", "ルーン刻みの", "符文"),
        new("Emberforged", "불꽃 벼림", "炎鍛えの", "炎铸"),
        new("Frostbound", "서리 깃든", "霜纏いの", "霜缚"),
        new("Starsteel", "별강철", "星鋼の", "星钢"),
        new("Dawnfire", "새벽불꽃", "暁炎の", "曙焰"),
    ];

    // Nouns by slot; the per-class slots have one for each class (warrior, gladiator, magic knight).
    static readonly Dictionary<string, Words[]> Nouns = new()
    {
        ["sword"] = [new("Longsword", "장검", "長剣", "长剑"), new("Twin Blades", "쌍검", "双剣", "双刃"), new("Runeblade", "마검", "魔剣", "魔剑")],
        ["helmet"] = [new("Greathelm", "투구", "兜", "重盔"), new("Visor", "면갑", "面頬", "护面"), new("Circlet", "서클릿", "サークレット", "头环")],
        ["armor"] = [new("Plate", "판금 갑옷", "板金鎧", "板甲"), new("Brigandine", "경갑", "軽鎧", "轻甲"), new("Robe", "로브", "ローブ", "法袍")],
        ["pants"] = [new("Greaves", "각반", "脛当て", "护胫"), new("Leggings", "레깅스", "レギンス", "绑腿"), new("Breeches", "바지", "ズボン", "长裤")],
        ["gloves"] = [new("Gauntlets", "건틀릿", "ガントレット", "铁手套"), new("Grips", "손싸개", "グリップ", "握把手套"), new("Gloves", "장갑", "手袋", "手套")],
        ["shoes"] = [new("Sabatons", "철장화", "鉄靴", "铁靴"), new("Boots", "장화", "ブーツ", "长靴"), new("Slippers", "마법 신발", "魔法の靴", "法靴")],
        ["ring"] = [new("Ring", "반지", "指輪", "戒指")],
        ["necklace"] = [new("Amulet", "목걸이", "首飾り", "项链")],
        ["cape"] = [new("Cape", "망토", "マント", "披风")],
    };

    static readonly Words[] WingWords =
    [
        new("Leaf Wings", "나뭇잎 날개", "木の葉の翼", "叶之翼"),
        new("Cinder Wings", "불씨 날개", "燃えさしの翼", "余烬之翼"),
        new("Rime Wings", "서리꽃 날개", "霧氷の翼", "霜华之翼"),
        new("Dusk Wings", "황혼 날개", "黄昏の翼", "暮色之翼"),
    ];

    // Options an item may roll, by slot family, with the value range of a tier-1 item (higher tiers scale it).
    static readonly (AbilityType Type, float Low, float High, int Weight)[] WeaponOptions =
    [
        (AbilityType.AT_AtkPower_P, 0.01f, 0.02f, 30), (AbilityType.AT_CriRateUp, 0.005f, 0.01f, 20),
        (AbilityType.AT_CriDmgUp, 0.02f, 0.04f, 20), (AbilityType.AT_SkillAtkPower, 0.01f, 0.02f, 15),
        (AbilityType.AT_AtkSpeedUp, 0.005f, 0.01f, 10), (AbilityType.AT_DoubleHitRate, 0.003f, 0.006f, 5),
    ];

    static readonly (AbilityType Type, float Low, float High, int Weight)[] ArmourOptions =
    [
        (AbilityType.AT_DefPower_P, 0.01f, 0.02f, 25), (AbilityType.AT_HP_P, 0.01f, 0.02f, 25),
        (AbilityType.AT_HPRegenPerMinute, 0.002f, 0.004f, 15), (AbilityType.AT_CriHitDown, 0.005f, 0.01f, 10),
        (AbilityType.AT_BleedingResist, 0.01f, 0.02f, 5), (AbilityType.AT_FreezingResist, 0.01f, 0.02f, 5),
        (AbilityType.AT_StunResist, 0.01f, 0.02f, 5), (AbilityType.AT_KnockBackResist, 0.01f, 0.02f, 4),
        (AbilityType.AT_BackMoveResist, 0.01f, 0.02f, 3), (AbilityType.AT_SilenceResist, 0.01f, 0.02f, 3),
    ];

    static readonly (AbilityType Type, float Low, float High, int Weight)[] TrinketOptions =
    [
        (AbilityType.AT_GoldGainUp, 0.01f, 0.03f, 20), (AbilityType.AT_Lucky, 0.003f, 0.006f, 10),
        (AbilityType.AT_MPUseAmountDown, 0.005f, 0.01f, 10), (AbilityType.AT_SkillCoolTimeDown, 0.003f, 0.006f, 10),
        (AbilityType.AT_MoveSpeedUp, 0.005f, 0.01f, 10), (AbilityType.AT_MP_P, 0.01f, 0.02f, 10),
        (AbilityType.AT_MPRegenPerMinute, 0.002f, 0.004f, 8), (AbilityType.AT_NearDmgDown, 0.005f, 0.01f, 6),
        (AbilityType.AT_FarDmgDown, 0.005f, 0.01f, 6), (AbilityType.AT_DeadlHPRegen, 0.01f, 0.02f, 4),
        (AbilityType.AT_SkillAtkDmgDown, 0.005f, 0.01f, 3), (AbilityType.AT_UnicqMobDmgDown, 0.005f, 0.01f, 3),
    ];

    public static string IconName(EquipType type, int cls, int tier)
    {
        var slot = Slots.First(s => s.Type == type);
        return cls > 0 ? $"icon_equip_{slot.Name}_{cls}_{tier}" : $"icon_equip_{slot.Name}_{tier}";
    }

    public static string WingIcon(int number) => $"icon_equip_wing_{number}";

    /// <summary>Every equipment row: (index, slot, class, tier). Wings come after.</summary>
    public static IEnumerable<(int Index, EquipType Type, int Class, int Tier)> Rows() =>
        from slot in Slots
        from cls in slot.PerClass ? [1, 2, 3] : new[] { 0 }
        from tier in Enumerable.Range(1, Tiers)
        select (Ids.Equip((int)slot.Type, cls, tier), slot.Type, cls, tier);

    public static IEnumerable<FormulaTable> All(TextRows texts)
    {
        var equip = new FormulaTable("tables/Equip.csv", "Index", "m_strViewName", "m_strDescriptionName", "m_eItemType",
            "m_strIconName", "m_eEquipType", "m_eClassType", "m_eAbilityType", "m_BaseAbilityMin", "m_BaseAbilityMax",
            "m_arrEquipDummyName", "m_ModelName");
        var enchant = new FormulaTable("tables/EquipEnchant.csv", "Index", "m_byEnchantCount", "m_nEnchantRate", "m_eUpgradeType",
            "m_fEnchantAbilityRateValue", "m_eAbilityType", "m_AbilityValueMin", "m_AbilityValueMax", "m_eFailType",
            "m_nFailRewardItemCount", "m_strEffectName", "m_strEffectBone", "linkEnchantEquip", "linkFailRewardItem");
        var options = new FormulaTable("tables/EquipSubAbility.csv", "Index", "m_eAbilityType", "m_AbilityValueMin",
            "m_AbilityValueMax", "m_RateValue", "linkEquip");

        foreach (var (index, type, cls, tier) in Rows())
        {
            var slot = Slots.First(s => s.Type == type);
            var noun = Nouns[slot.Name][Math.Max(0, cls - 1)];
            var nameKey = texts.Add($"Equip_Name_{index}", TierWords[tier - 1].Then(noun));
            string[] points = type switch
            {
                EquipType.ET_Sword when cls == Ids.ClassOf(Roster.Heroes[1]) => [Roster.EquipPoints[0], Roster.EquipPoints[1]],
                EquipType.ET_Sword => [Roster.EquipPoints[0]],
                EquipType.ET_Cape => [Roster.EquipPoints[3]],
                _ => [],
            };
            var model = type switch
            {
                EquipType.ET_Sword => Roster.Sword(tier),
                EquipType.ET_Cape => Roster.Cape(tier),
                _ => "",
            };
            equip.Row(index, nameKey, $"$strKey_Equip_Description_{slot.Name}", ItemType.IT_Equip, IconName(type, cls, tier), type,
                (ClassType)cls, slot.Ability, slot.Low * tier * tier, slot.High * tier * tier, points, model);

            var pool = type switch
            {
                EquipType.ET_Sword or EquipType.ET_Gloves => WeaponOptions,
                EquipType.ET_Ring or EquipType.ET_Necklace => TrinketOptions,
                _ => ArmourOptions,
            };
            var scale = 1 + (tier - 1) * 0.5f;
            for (var n = 0; n < pool.Length; n++)
                options.Row(index * 100 + n + 1, pool[n].Type, pool[n].Low * scale, pool[n].High * scale, pool[n].Weight, index);

            if (type == EquipType.ET_Cape) continue;
            for (var level = 1; level <= MaxEnchant; level++)
                EnchantRow(enchant, index, type, level, pool[level % pool.Length].Type, scale, slot.Low * tier * tier);
        }

        for (var number = 1; number <= Roster.WingCount; number++)
        {
            var index = Ids.Wing(number);
            equip.Row(index, texts.Add($"Equip_Name_{index}", WingWords[number - 1]), "$strKey_Equip_Description_wing", ItemType.IT_Equip,
                WingIcon(number), EquipType.ET_Wing, ClassType.CT_Common, AbilityType.AT_AtkPower, 3 + 2 * number, 3 + 2 * number,
                new[] { Roster.EquipPoints[2] }, Roster.Wing(number));
            options.Row(index * 100 + 1, AbilityType.AT_AtkPower_P, 0.01f * number, 0.01f * number, 1, index);
        }
        return [equip, enchant, options, WingAbility(), Pays(), BreakPays(), WingPays(), Boxes()];
    }

    /// <summary>
    /// One enchant level: levels 1 to 5 always succeed, then the odds fall by 8 points a level. Every fourth level
    /// raises an option instead of the base value, the tenth and fifteenth add an option, and from the tenth a failure
    /// breaks the item for a handful of materials.
    /// </summary>
    static void EnchantRow(FormulaTable table, int equip, EquipType type, int level, AbilityType unique, float scale, int lowestBase)
    {
        var rate = level <= 5 ? 10000 : 10000 - (level - 5) * 800;
        var upgrade = level is 10 or 15 ? EquipUpgradeType.EUT_Unique : level % 4 == 0 ? EquipUpgradeType.EUT_Option : EquipUpgradeType.EUT_Base;
        var gain = upgrade switch
        {
            EquipUpgradeType.EUT_Option => 0.01f * scale,
            EquipUpgradeType.EUT_Unique => 0f,
            _ => BaseGain(level, lowestBase),
        };
        var breaks = level >= 10;
        var glow = type == EquipType.ET_Sword ? Roster.EnchantGlow(Math.Min(5, (level - 1) / 3 + 1)) : "";
        table.Row(equip * 100 + level, level, rate, upgrade, gain,
            upgrade == EquipUpgradeType.EUT_Unique ? unique : AbilityType.AT_None,
            upgrade == EquipUpgradeType.EUT_Unique ? 0.01f * scale : 0f, upgrade == EquipUpgradeType.EUT_Unique ? 0.02f * scale : 0f,
            breaks ? FailType.FT_Break : FailType.FT_None, breaks ? level : 0, glow, glow.Length > 0 ? Roster.EnchantBone : "",
            equip, Ids.Material);
    }

    /// <summary>
    /// What a level that raises the base value adds to its weight: 4 % (5 % from the fifth), but never less than one
    /// point on the lowest base value the piece can roll, so that every such level shows on the smallest pieces too
    /// (a worn pair of greaves has 2 defence, where 4 % would round to nothing). Rounded up to whole hundredths.
    /// </summary>
    public static float BaseGain(int level, int lowestBase)
    {
        var rate = 0.04f + 0.01f * (level / 5);
        if (lowestBase <= 0) return rate;
        var onePoint = MathF.Ceiling(101f / lowestBase) / 100f;
        return MathF.Max(rate, onePoint);
    }

    /// <summary>
    /// The shop's boxes: weapons, armour and accessories, each plain (tiers 1 to 4) and royal (tiers 4 to 7). A box
    /// lists the pieces it can give; the slot and grade are drawn by the paired weights.
    /// </summary>
    static FormulaTable Boxes()
    {
        var table = new FormulaTable("tables/RandomBoxItem.csv", "Index", "m_strViewName", "m_strDescriptionName", "m_eItemType",
            "m_strIconName", "m_arrayEquipType", "m_arrayEquipTypeRate", "m_arrayEquipGrade", "m_arrayEquipGradeRate", "linkSubEquipItems");
        (string Name, string Image, EquipType[] Types, int[] Rates)[] kinds =
        [
            ("Weapon", "img_shop_boxWeapon", [EquipType.ET_Sword, EquipType.ET_Gloves], [70, 30]),
            ("Armor", "img_shop_boxarmor", [EquipType.ET_Helmet, EquipType.ET_Armor, EquipType.ET_Pants, EquipType.ET_Shoes], [25, 25, 25, 25]),
            ("Accessory", "img_shop_boxaccessories", [EquipType.ET_Ring, EquipType.ET_Necklace, EquipType.ET_Cape], [40, 40, 20]),
        ];
        for (var royal = 0; royal <= 1; royal++)
        {
            EquipGradeType[] grades = royal == 0
                ? [EquipGradeType.EGT_Normal, EquipGradeType.EGT_High, EquipGradeType.EGT_Magic, EquipGradeType.EGT_Legend, EquipGradeType.EGT_Hero]
                : [EquipGradeType.EGT_Legend, EquipGradeType.EGT_Hero, EquipGradeType.EGT_Ancient, EquipGradeType.EGT_Mythology];
            int[] gradeRates = royal == 0 ? [400, 300, 180, 90, 30] : [500, 300, 150, 50];
            var (low, high) = royal == 0 ? (1, 4) : (4, 7);
            for (var k = 0; k < kinds.Length; k++)
            {
                var kind = kinds[k];
                var suffix = royal == 0 ? "" : "High";
                var pieces = Rows().Where(r => kind.Types.Contains(r.Type) && r.Tier >= low && r.Tier <= high).Select(r => r.Index);
                table.Row(6001 + royal * 10 + k, $"$strKey_Box_{kind.Name}{suffix}_Name", $"$strKey_Box_{kind.Name}{suffix}_Description",
                    ItemType.IT_RandomBoxItem, $"{kind.Image}_0{royal + 1}", kind.Types, kind.Rates, grades, gradeRates, pieces);
            }
        }
        return table;
    }

    static FormulaTable WingAbility()
    {
        var table = new FormulaTable("tables/EquipEnchantAbility.csv", "Index", "m_byEnchantCount", "m_fEnchantAbilityRateValue", "m_eAbilityType");
        for (var level = 1; level <= 20; level++) table.Row(level, level, 0.01f * level, AbilityType.AT_AtkPower_P);
        return table;
    }

    static FormulaTable Pays()
    {
        var table = new FormulaTable("tables/EquipEnchantPay.csv", "Index", "m_eGradeType", "m_nStartFixedPayCount", "m_fPayRate");
        // A first enchant of a normal piece costs 450 gold, under half of what a new account holds.
        for (var grade = 1; grade <= 7; grade++) table.Row(grade, (EquipGradeType)grade, EnchantStartPrice * grade, 0.5f);
        return table;
    }

    static FormulaTable BreakPays()
    {
        var table = new FormulaTable("tables/EquipBreakPay.csv", "Index", "m_eGradeType", "m_nBreakPayCount");
        for (var grade = 1; grade <= 7; grade++) table.Row(grade, (EquipGradeType)grade, 100 * grade);
        return table;
    }

    /// <summary>Level 1 is the summon; every later level costs five more wing pieces.</summary>
    static FormulaTable WingPays()
    {
        var table = new FormulaTable("tables/EquipEnchantWingPay.csv", "Index", "m_btLevel", "m_nUseItem", "m_sPayCount");
        for (var level = 1; level <= 20; level++) table.Row(level, level, Ids.WingPiece, 10 + 5 * (level - 1));
        return table;
    }
}
