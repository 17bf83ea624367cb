/*
 * Builds a small set of design tables in memory for tests that need server-side rows. Each call of
 * Build returns a new set, so a test may change its rows without touching another's.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.Game.Tests;

/// <summary>The few server-side rows an account and one adventure stage need: levels, the starting hero, currencies, a sword, potions.</summary>
public static class OnlineServerTables
{
    public const int StartingHero = 2000, HpPotion = 4001;

    public static rtDataMethod Build()
    {
        var m = new rtDataMethod();
        m.Init();
        // Alloc gives null and an error when it cannot add a row. Throwing here stops the build at
        // that row instead of at a later lookup.
        T Add<T>(rtDataEnum.TABLE table, int index) where T : rtData =>
            (T)(m.Alloc(table, index, out var error) ?? throw new InvalidOperationException(error.ToString()));

        // The second number is accumulated experience, so it has to rise with the level. The 150
        // that stage 101 grants lies between the totals of levels 1 and 2.
        foreach (var (level, total) in new[] { (1, 100UL), (2, 300UL), (3, 1000UL) })
        {
            var row = Add<rtDataCharExpLevel>(rtDataEnum.TABLE.CharExpLevel, level);
            (row.m_CharLevel, row.m_AccrueExp) = (level, total);
        }
        var unit = Add<rtDataPlayer>(rtDataEnum.TABLE.Player, 10001);
        // The limit equals the highest level that has a row above.
        unit.m_LimiteLevel = 3;
        // The unit row has to exist before the hero can link to it.
        Add<rtDataCharacter>(rtDataEnum.TABLE.Character, StartingHero).AppendLinkData("linkPlayerUnit", unit);
        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, HpPotion).m_eGameItemType = CommDefine.GameItemType.GIT_HP_Posion;
        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, 4002).m_eGameItemType = CommDefine.GameItemType.GIT_MP_Posion;
        var sword = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, 30001);
        (sword.m_eEquipType, sword.m_BaseAbilityMin, sword.m_BaseAbilityMax) = (CommDefine.EquipType.ET_Sword, 10, 20);
        Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1001).m_eCurrencyType = CommDefine.CurrencyType.CT_Dia;
        Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1002).m_eCurrencyType = CommDefine.CurrencyType.CT_Gold;
        var stage = Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 101);
        (stage.m_GoldRewardCount, stage.m_ExpRewardCount, stage.m_DropRewardCount, stage.m_LimitLevel) = (50, 150, 2, 1);
        var next = Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 102);
        (next.m_GoldRewardCount, next.m_ExpRewardCount, next.m_DropRewardCount, next.m_LimitLevel) = (60, 100, 1, 1);
        return m;
    }
}
