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
/// The sums run in single precision and in the same order as the game's own, so both sides agree to the unit.
/// </summary>
public static class HeroPower
{
    public static long Of(Accounts.Account account, ItemRecord hero, DesignTables tables)
    {
        // Summed in the game's order: the trained part, then each piece's base and its options apart, then the two.
        var trained = Amounts.None;
        if (HeroRules.Unit(hero, tables) is { } unit)
        {
            var (atkLevel, defLevel) = (hero.Number<int>("AtkPowerLevel"), hero.Number<int>("DefPowerLevel"));
            trained = trained
                .With(CommDefine.AbilityType.AT_AtkPower, unit.m_LevelUpAttackRate * (atkLevel * unit.m_AttackValue))
                .With(CommDefine.AbilityType.AT_DefPower, unit.m_LevelUpDefenceRate * (defLevel * unit.m_DefenceValue));
        }
        var worn = Amounts.None;
        foreach (var item in Worn(account, hero))
        {
            // The game builds a worn piece only from an equipment row; a piece without one counts for nothing.
            if (tables.Row<rtDataEquip>(rtDataEnum.TABLE.Equip, item.DataIndex) is not { } row) continue;
            var weight = 1f + (float)item.Number<double>("AddWeight");
            worn = worn.With(row.m_eAbilityType, (int)((int)item.Number<double>("BaseAbilityValue") * weight));
            var options = Amounts.None;
            foreach (var sub in item.Record["listSubAbility"] as JsonArray ?? [])
                if (sub is JsonObject option)
                {
                    var type = (CommDefine.AbilityType)Member<int>(option, "AbilityType");
                    options = options.With(type, (float)Member<double>(option, "fValue"));
                }
            worn = worn.Plus(options);
        }
        var total = trained.Plus(worn);
        return (long)(total.Atk * (1 + total.AtkRate) + total.Def * (1 + total.DefRate));
    }

    static IEnumerable<ItemRecord> Worn(Accounts.Account account, ItemRecord hero) =>
        (hero.Record["EquipItemUID"] as JsonArray ?? [])
            .Select(u => u is JsonValue v && v.TryGetValue<long>(out var uid) && uid != 0 ? account.FindItem(uid) : null)
            .OfType<ItemRecord>()
            .Where(i => i.Type == ItemType.Equipment);

    static T Member<T>(JsonObject option, string name) where T : struct =>
        option[name] is { } node ? node.Deserialize<T>() : default;
}
