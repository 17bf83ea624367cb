/*
 * Builds a registry in code with just enough rows for the stage, shop, attendance and video rules,
 * in numbers small enough to check by hand. Build allocates each row through its local Add, fills
 * it in and links it to rows made earlier, so a row has to exist before another can point to it.
 * Each call returns a new registry, so a test may change its own.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.Server.Tests.Support;

/// <summary>
/// A small hand-made registry: three adventure stages (the second with a boss, the third for level 3),
/// a three-level curve capped at 3, two pieces of equipment, potions, fire seeds, an experience item, both
/// currencies, a package of gold and potions, three attendance days, a seven-day event and two diamond videos.
/// </summary>
public static class StageTables
{
    /// <summary>
    /// Public so that tests can name these rows without repeating the numbers.
    /// </summary>
    public const int SwordIndex = 30001;
    public const int RingIndex = 30101;
    public const int PackageIndex = 5001;

    public static rtDataMethod Build()
    {
        var m = new rtDataMethod();
        m.Init();
        // Allocates a row and stops the build with the registry's own error if that fails, so a
        // wrong index shows up here and not later as a missing row.
        T Add<T>(rtDataEnum.TABLE table, int index) where T : rtData =>
            (T)(m.Alloc(table, index, out var error) ?? throw new InvalidOperationException(error.ToString()));

        // The figures are running totals and must rise with the level: from 100 to 300 is a step
        // of 200, from 300 to 1000 one of 700.
        foreach (var (level, total) in new[] { (1, 100UL), (2, 300UL), (3, 1000UL) })
        {
            var row = Add<rtDataCharExpLevel>(rtDataEnum.TABLE.CharExpLevel, level);
            row.m_CharLevel = level;
            row.m_AccrueExp = total;
        }
        var unit = Add<rtDataPlayer>(rtDataEnum.TABLE.Player, 10001);
        // Matches the last row of the curve above; the two have to be changed together.
        unit.m_LimiteLevel = 3;
        Add<rtDataCharacter>(rtDataEnum.TABLE.Character, 2000).AppendLinkData("linkPlayerUnit", unit);
        Add<rtDataItem>(rtDataEnum.TABLE.Item, 1100).m_eItemType = CommDefine.ItemType.IT_EXP;
        foreach (var (index, type) in new[] { (3001, CommDefine.GameItemType.GIT_FireSeed),
                     (4001, CommDefine.GameItemType.GIT_HP_Posion), (4002, CommDefine.GameItemType.GIT_MP_Posion) })
            Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, index).m_eGameItemType = type;

        // The sword has a range from 10 to 20, while the ring below has equal ends and so leaves
        // only the value 5.
        var sword = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, SwordIndex);
        (sword.m_eEquipType, sword.m_BaseAbilityMin, sword.m_BaseAbilityMax) = (CommDefine.EquipType.ET_Sword, 10, 20);
        var ring = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, RingIndex);
        (ring.m_eEquipType, ring.m_BaseAbilityMin, ring.m_BaseAbilityMax) = (CommDefine.EquipType.ET_Ring, 5, 5);
        var option = Add<rtDataEquipSubAbility>(rtDataEnum.TABLE.EquipSubAbility, 1);
        (option.m_eAbilityType, option.m_AbilityValueMin, option.m_AbilityValueMax, option.m_RateValue) =
            (CommDefine.AbilityType.AT_HP_P, 0.1f, 0.2f, 10);
        // The option is linked to the sword only, not to the ring.
        option.AppendLinkData("linkEquip", sword);

        // Both currencies stay in locals because the package, attendance and video rows below link
        // to them.
        var gem = Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1001);
        gem.m_eCurrencyType = CommDefine.CurrencyType.CT_Dia;
        var gold = Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1002);
        gold.m_eCurrencyType = CommDefine.CurrencyType.CT_Gold;
        // Counts and links pair up by their number: 100 of the gold in linkItem_1 and 2 of potion
        // 4001 in linkItem_2. The potion is fetched from the registry, so it must have been added
        // before.
        var package = Add<rtDataPackageItem>(rtDataEnum.TABLE.PackageItem, PackageIndex);
        (package.m_nItemCount_1, package.m_nItemCount_2) = (100, 2);
        package.AppendLinkData("linkItem_1", gold);
        package.AppendLinkData("linkItem_2", m.GetData(rtDataEnum.TABLE.GameItem, 4001));
        for (var day = 1; day <= 3; day++)
        {
            // Rows 701 to 703 give 100, 200 and 300 gold, so the amount shows which day was paid.
            var row = Add<rtDataAttendance>(rtDataEnum.TABLE.Attendance, 700 + day);
            (row.m_nDay, row.m_RewardCount) = (day, 100 * day);
            row.AppendLinkData("linkRewardItem", gold);
        }
        for (var day = 1; day <= 7; day++)
        {
            // Rows 801 to 807 give 10 gems each, 70 over the seven days.
            var row = Add<rtDataAttendanceNewUserEvent>(rtDataEnum.TABLE.AttendanceNewUserEvent, 800 + day);
            (row.m_nDay, row.m_RewardCount) = (day, 10);
            row.AppendLinkData("linkRewardItem", gem);
        }
        // One video without a cool time and one with 60, so both cases can be tested.
        foreach (var (index, coolTime) in new[] { (1, 0), (2, 60) })
        {
            var row = Add<rtDataAdsDiamondReward>(rtDataEnum.TABLE.AdsDiamondReward, index);
            (row.m_CoolTime, row.m_RewardCount) = (coolTime, 5);
            row.AppendLinkData("linkRewardItem", gem);
        }

        // The 150 experience lies between the curve's totals of 100 and 300, so one clear is
        // enough to pass the first of them.
        Stage(Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 101), gold: 50, exp: 150, drops: 2, limit: 1);
        // The helper sets what all stages share and returns the row, so that the boss fields can
        // be added to this one alone.
        var boss = Stage(Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 102), gold: 80, exp: 100, drops: 1, limit: 1);
        (boss.m_eBossType, boss.m_BossRewardCount, boss.m_BossRegenTime) = (CommDefine.BossType.BT_Boss, 1, 3600);
        // Its limit of 3 equals the top of the curve, while the other two stages ask only for 1.
        Stage(Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 103), gold: 100, exp: 100, drops: 1, limit: 3);
        return m;
    }

    /// <summary>
    /// Fills the given row in place and returns the same object.
    /// </summary>
    static rtDataAdventureStage Stage(rtDataAdventureStage row, int gold, long exp, int drops, int limit)
    {
        (row.m_GoldRewardCount, row.m_ExpRewardCount, row.m_DropRewardCount, row.m_LimitLevel) = (gold, exp, drops, limit);
        return row;
    }
}
