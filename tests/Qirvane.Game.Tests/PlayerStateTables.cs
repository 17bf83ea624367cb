/*
 * Fills a design registry whose row indexes, links and figures the player state tests rely on. The
 * constructor installs Method as the current registry and then creates each row through Add, which
 * allocates it and lets a lambda fill it in. Rows are tied together by named links, so a row has
 * to exist before another can link to it. Tests either read the public fields or discard the
 * instance and reach the rows through static lookups. Changing a figure, or the order of rows in a
 * table, can change results expected elsewhere.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// A small design registry built row by row through the registry's own API and installed as the current one: one hero
/// class, three pieces of equipment, a potion, currencies, a guardian, skills with level rows, levels, tiers, caps and
/// three adventure stages. The figures are chosen so that the tests can work results out by hand.
/// </summary>
public sealed class PlayerStateTables
{
    /// <summary>
    /// These are row indexes, each valid in its own table. Hero is the character item, whereas
    /// PlayerUnit is the unit row it links to, so the two are not interchangeable.
    /// </summary>
    public const int Dia = 1001, Gold = 1002, Hero = 2001, Sword = 3001, Necklace = 3002, Cape = 3003, Potion = 4001;
    public const int GuardianItem = 5001, Package = 9001, ActiveSkill = 500, PassiveSkill = 600, GuardianSkillA = 700, GuardianSkillB = 701;
    public const int PlayerUnit = 1, UpgradedUnit = 2, GuardianUnit = 50;

    /// <summary>
    /// The initialiser runs before the constructor body, so the registry exists by the time it is
    /// installed and Add first uses it.
    /// </summary>
    public readonly rtDataMethod Method = new();
    public readonly rtDataPlayer Player;
    public readonly rtDataGuardian Guardian;
    public readonly rtDataSkill Active;
    public readonly rtDataAdventureStage[] Stages = new rtDataAdventureStage[3];
    public readonly rtDataNamedStage NamedStage;

    public PlayerStateTables()
    {
        // From here on static lookups see this instance's rows, so constructing a second one in a
        // test switches them to the new registry.
        theManagerData.Instance.Init(Method);

        Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, Dia, r => { r.m_eItemType = Type.ItemType.IT_Currency; r.m_eCurrencyType = Type.CurrencyType.CT_Dia; });
        Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, Gold, r => { r.m_eItemType = Type.ItemType.IT_Currency; r.m_eCurrencyType = Type.CurrencyType.CT_Gold; });

        // The four level rates all differ, so a formula that picks the wrong one gives a wrong
        // figure. Attack and defence share the AD cost pair, HP and MP the HM pair: attack at
        // level 4 is 1.5 x 4 x 10 = 60, and a defence level-up at level 3 costs 100 x 3 x 1.5 =
        // 450.
        Player = Add<rtDataPlayer>(rtDataEnum.TABLE.Player, PlayerUnit, r =>
        {
            r.m_strPrefab = "Hero_Knight";
            r.m_AttackValue = 10; r.m_DefenceValue = 5; r.m_HPValue = 100; r.m_MPValue = 50;
            r.m_LevelUpAttackRate = 1.5f; r.m_LevelUpDefenceRate = 2f; r.m_LevelUpHpRate = 1f; r.m_LevelUpMpRate = 0.5f;
            r.m_ADLevelUpStartCost = 100f; r.m_ADLevelUpCostRate = 1.5f; r.m_HMLevelUpStartCost = 50f; r.m_HMLevelUpCostRate = 2f;
            r.m_LimiteLevel = 200; r.m_eClassType = Type.ClassType.CT_Warrior;
        });
        var upgraded = Add<rtDataPlayer>(rtDataEnum.TABLE.Player, UpgradedUnit, r => r.m_strPrefab = "Hero_Knight_Up");
        Player.AppendLinkData("linkUpgradeUnit", upgraded);
        var hero = Add<rtDataCharacter>(rtDataEnum.TABLE.Character, Hero, r => r.m_eItemType = Type.ItemType.IT_Character);
        hero.AppendLinkData("linkPlayerUnit", Player);

        // Only the sword is kept in a variable, because the enchant rows below link to it; the
        // necklace and the cape have none.
        var sword = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, Sword, r => Equip(r, Type.EquipType.ET_Sword, Type.AbilityType.AT_AtkPower));
        Add<rtDataEquip>(rtDataEnum.TABLE.Equip, Necklace, r => Equip(r, Type.EquipType.ET_Necklace, Type.AbilityType.AT_HP));
        Add<rtDataEquip>(rtDataEnum.TABLE.Equip, Cape, r => Equip(r, Type.EquipType.ET_Cape, Type.AbilityType.AT_DefPower));
        // Makes rows 100 to 102 for enchant counts 0, 1 and 2, so the unenchanted state has a row
        // too and 2 is the highest count.
        for (byte level = 0; level <= 2; level++)
        {
            var count = level;
            var enchant = Add<rtDataEquipEnchant>(rtDataEnum.TABLE.EquipEnchant, 100 + level, r => r.m_byEnchantCount = count);
            enchant.AppendLinkData("linkEnchantEquip", sword);
        }

        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, Potion, r => { r.m_eItemType = Type.ItemType.IT_GameItem; r.m_eGameItemType = Type.GameItemType.GIT_HP_Posion; });
        Add<rtDataItem>(rtDataEnum.TABLE.Item, Package, r => r.m_eItemType = Type.ItemType.IT_Package);

        var buff = Add<rtDataBuff>(rtDataEnum.TABLE.Buff, 1, r => { r.m_eBuffType = Type.BuffType.BT_CriRateUp; r.m_fBuffValue = 0.05f; r.m_fBuffTime = 8f; r.m_nBuffValue = 2; });
        Active = Add<rtDataSkill>(rtDataEnum.TABLE.Skill, ActiveSkill, r => { r.m_SkillAttackPower = 1.5f; r.m_CoolTime = 10f; r.m_UseMP = 30; r.m_eSkillType = Type.SkillType.ST_Active; });
        var passive = Add<rtDataSkill>(rtDataEnum.TABLE.Skill, PassiveSkill, r => r.m_eSkillType = Type.SkillType.ST_Passive);
        passive.AppendLinkData("linkBuff", buff);
        Player.AppendLinkData("linkSkillActive", Active);
        // The counter runs on through the loops below, giving 1000 to 1005 to the active skill,
        // 1006 to 1010 to the passive one and 1011 and 1012 to the guardian skills. Level rows
        // store no level number, so within one skill and ability type only their order and index
        // tell them apart.
        var id = 1000;
        foreach (var (type, value, cost) in new[] { (Type.SkillAbilityType.SAT_AttackPower, 0.1f, 5), (Type.SkillAbilityType.SAT_AttackPower, 0.2f, 10),
                     (Type.SkillAbilityType.SAT_AttackPower, 0.3f, 20), (Type.SkillAbilityType.SAT_CoolTime, 1f, 15), (Type.SkillAbilityType.SAT_CoolTime, 2f, 30),
                     (Type.SkillAbilityType.SAT_MPUse, 4.7f, 8) })
            LevelRow<rtDataPlayerSkillLevel>(rtDataEnum.TABLE.PlayerSkillLevel, id++, Active, type, value, cost);
        // Five passive levels, worth 0.01 to 0.05, each costing 10.
        for (var level = 1; level <= 5; level++)
            LevelRow<rtDataPlayerSkillLevel>(rtDataEnum.TABLE.PlayerSkillLevel, id++, passive, Type.SkillAbilityType.SAT_Passive, level * 0.01f, 10);

        // The third figure is the running total of the second: 100, then 100 + 200 = 300, then 300
        // + 300 = 600. Keep the two in step when adding a level.
        foreach (var (level, target, accrue) in new[] { (1, 100UL, 100UL), (2, 200UL, 300UL), (3, 300UL, 600UL) })
            Add<rtDataCharExpLevel>(rtDataEnum.TABLE.CharExpLevel, level, r => { r.m_CharLevel = level; r.m_TargetExp = target; r.m_AccrueExp = accrue; });
        // Points are lower bounds in rising order, and the first tier starts at 0 so that a player
        // without points still has one.
        foreach (var (index, points, icon) in new[] { (1, 0, "tier_bronze"), (2, 100, "tier_silver"), (3, 300, "tier_gold") })
            Add<rtDataTier>(rtDataEnum.TABLE.Tier, index, r => { r.m_AccruePoint = points; r.m_strTierIconName = icon; });

        // No MP rate is set, in line with guardians having no MP growth. A level-up at level 4
        // costs 100 x 4 x 1.5 = 600.
        Guardian = Add<rtDataGuardian>(rtDataEnum.TABLE.Guardian, GuardianUnit, r =>
        {
            r.m_strPrefab = "Guardian_Wolf";
            r.m_LevelUpAttackRate = 1.1f; r.m_LevelUpDefenceRate = 1.2f; r.m_LevelUpHpRate = 2f;
            r.m_LevelUpStartCost = 100f; r.m_LevelUpCostRate = 1.5f;
        });
        // Skill A is linked before B, so the order of this array is the order of the guardian's
        // skill links.
        foreach (var index in new[] { GuardianSkillA, GuardianSkillB })
        {
            var skill = Add<rtDataSkill>(rtDataEnum.TABLE.Skill, index, r => r.m_CoolTime = 5f);
            Guardian.AppendLinkData("linkSkillActive", skill);
            LevelRow<rtDataGuardianSkillLevel>(rtDataEnum.TABLE.GuardianSkillLevel, id++, skill, Type.SkillAbilityType.SAT_AttackPower, 0.5f, 10);
        }
        // Each minimum is half its maximum, so a value taken from the wrong end of a range stands
        // out.
        var guardianItem = Add<rtDataGuardianItem>(rtDataEnum.TABLE.GuardianItem, GuardianItem, r =>
        {
            r.m_eItemType = Type.ItemType.IT_Guardian;
            r.m_AttackValueMin = 100; r.m_AttackValueMax = 200; r.m_DefenceValueMin = 50; r.m_DefenceValueMax = 100;
            r.m_HPValueMin = 1000; r.m_HPValueMax = 2000;
        });
        guardianItem.AppendLinkData("linkGuardian", Guardian);
        // With 0 stars the open index is 1 and the level limit 10; with 1 star they are 2 and 20.
        // Both rows link to the guardian unit, not to its item.
        foreach (var (index, stars, open, limit) in new[] { (1, (byte)0, (byte)1, 10), (2, (byte)1, (byte)2, 20) })
        {
            var evolution = Add<rtDataGuardianEvolution>(rtDataEnum.TABLE.GuardianEvolution, index, r => { r.m_EvolutionCount = stars; r.m_SkillOpenIndex = open; r.m_LimiteLevel = limit; });
            evolution.AppendLinkData("linkGuardian", Guardian);
        }
        // Only evolution count 0 has a waiting time; a guardian with one star finds no row here.
        Add<rtDataGuardianRevivalWaitTime>(rtDataEnum.TABLE.GuardianRevivalWaitTime, 1, r => { r.m_EvolutionCount = 0; r.m_nRevivalWaitTime = 60; });

        // Lucky is split over two rows on purpose of the sum, 0.3 + 0.2 = 0.5, which equals the
        // single CriRateUp cap.
        Add<rtDataUnitLimitAbilityValue>(rtDataEnum.TABLE.UnitLimitAbilityValue, 1, r => { r.m_eAbilityType = Type.AbilityType.AT_Lucky; r.m_AbilityValueLimit = 0.3f; });
        Add<rtDataUnitLimitAbilityValue>(rtDataEnum.TABLE.UnitLimitAbilityValue, 2, r => { r.m_eAbilityType = Type.AbilityType.AT_Lucky; r.m_AbilityValueLimit = 0.2f; });
        Add<rtDataUnitLimitAbilityValue>(rtDataEnum.TABLE.UnitLimitAbilityValue, 3, r => { r.m_eAbilityType = Type.AbilityType.AT_CriRateUp; r.m_AbilityValueLimit = 0.5f; });

        // Indexes 10 to 12 carry stage numbers 1 to 3, so index and number cannot be mixed up
        // unnoticed. Stages 1 and 2 share SR_1, and stage 3 alone has SR_2.
        for (var i = 0; i < 3; i++)
        {
            var number = i + 1;
            Stages[i] = Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 10 + i, r =>
            {
                r.m_eStageType = Type.StageType.ST_Adventure; r.m_StageNumber = number; r.m_ClearMonsterCount = 10;
                r.m_eStageRank = number == 3 ? Type.StageRank.SR_2 : Type.StageRank.SR_1;
            });
        }
        // This stage sits in its own table, so the adventure stage count stays at 3.
        NamedStage = Add<rtDataNamedStage>(rtDataEnum.TABLE.NamedStage, 20, r => r.m_eStageType = Type.StageType.ST_NamedHunter);
        Add<rtDataStageMode>(rtDataEnum.TABLE.StageMode, 1, r => r.m_eStageModeType = Type.StageModeType.SMT_Named);
        Add<rtDataStageMode>(rtDataEnum.TABLE.StageMode, 2, r => r.m_eStageModeType = Type.StageModeType.SMT_Boss);
    }

    /// <summary>
    /// A refused allocation throws here with the table, index and error, so a bad row fails the
    /// setup and not some later lookup. The row is allocated before fill runs, and T must match the
    /// class the table creates or the cast throws. Tests may call this after construction to add
    /// rows of their own.
    /// </summary>
    public T Add<T>(rtDataEnum.TABLE table, int index, Action<T> fill) where T : rtData
    {
        var row = (T)(Method.Alloc(table, index, out var error) ?? throw new InvalidOperationException($"{table} {index}: {error}"));
        fill(row);
        return row;
    }

    /// <summary>
    /// T selects the player or guardian row class; the constraint gives access to the fields both
    /// share. The link to the skill is what assigns the row to it.
    /// </summary>
    void LevelRow<T>(rtDataEnum.TABLE table, int index, rtDataSkill skill, Type.SkillAbilityType type, float value, int cost) where T : rtDataSkillLevel
    {
        var row = Add<T>(table, index, r => { r.m_eSkillAbilityType = type; r.m_SkillAbilityValue = value; r.m_LevelUpCost = cost; });
        row.AppendLinkData("linkSkill", skill);
    }

    static void Equip(rtDataEquip row, Type.EquipType slot, Type.AbilityType ability)
    {
        row.m_eItemType = Type.ItemType.IT_Equip;
        row.m_eEquipType = slot;
        row.m_eAbilityType = ability;
    }
}
