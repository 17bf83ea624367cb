using System.Text.Json;
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Heroes;

/// <summary>
/// A hero's battle power as the game's hero screens show it: attack plus defence from the hero's training levels and
/// what it wears (base value with its added weight, then the options), each raised by its percentage, cut toward zero.
/// The sums run in single precision, as the game's own do, so both sides agree to the unit.
/// </summary>
public static class HeroPower
{
    public static long Of(Accounts.Account account, ItemRecord hero, DesignTables tables)
    {
        float atk = 0, def = 0, atkRate = 0, defRate = 0;
        if (HeroRules.Unit(hero, tables) is { } unit)
        {
            atk += unit.m_LevelUpAttackRate * (hero.Number<int>("AtkPowerLevel") * unit.m_AttackValue);
            def += unit.m_LevelUpDefenceRate * (hero.Number<int>("DefPowerLevel") * unit.m_DefenceValue);
        }
        void Add(CommDefine.AbilityType type, float value)
        {
            switch (type)
            {
                case CommDefine.AbilityType.AT_AtkPower: atk += value; break;
                case CommDefine.AbilityType.AT_DefPower: def += value; break;
                case CommDefine.AbilityType.AT_AtkPower_P: atkRate += value; break;
                case CommDefine.AbilityType.AT_DefPower_P: defRate += value; break;
            }
        }
        foreach (var item in Worn(account, hero))
        {
            if (tables.Row<rtDataEquip>(rtDataEnum.TABLE.Equip, item.DataIndex) is { } row)
                Add(row.m_eAbilityType, (int)((int)item.Number<double>("BaseAbilityValue") * (1f + (float)item.Number<double>("AddWeight"))));
            foreach (var sub in item.Record["listSubAbility"] as JsonArray ?? [])
                if (sub is JsonObject option)
                    Add((CommDefine.AbilityType)Member<int>(option, "AbilityType"), (float)Member<double>(option, "fValue"));
        }
        return (long)(atk * (1 + atkRate) + def * (1 + defRate));
    }

    static IEnumerable<ItemRecord> Worn(Accounts.Account account, ItemRecord hero) =>
        (hero.Record["EquipItemUID"] as JsonArray ?? [])
            .Select(u => u is JsonValue v && v.TryGetValue<long>(out var uid) && uid != 0 ? account.FindItem(uid) : null)
            .OfType<ItemRecord>()
            .Where(i => i.Type == ItemType.Equipment);

    static T Member<T>(JsonObject option, string name) where T : struct =>
        option[name] is { } node ? node.Deserialize<T>() : default;
}
