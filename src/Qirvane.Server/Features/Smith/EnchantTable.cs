using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Smith;

/// <summary>The enchant rows, prices and gains of equipment, read exactly as the enchant screens read them.</summary>
public sealed class EnchantTable(DesignTables tables)
{
    readonly ILookup<int, rtDataEquipEnchant> m_steps = tables.Method.GetTable(rtDataEnum.TABLE.EquipEnchant)?.Values
        .OfType<rtDataEquipEnchant>().ToLookup(r => r.linkEnchantEquip.GetData()?.Index ?? 0)
        ?? Enumerable.Empty<rtDataEquipEnchant>().ToLookup(r => 0);

    readonly List<rtDataEquipEnchantPay> m_pays = tables.Method.GetTable(rtDataEnum.TABLE.EquipEnchantPay)?.Values
        .OfType<rtDataEquipEnchantPay>().ToList() ?? [];

    /// <summary>The row that takes an item of a design index to a level, or null above the top level.</summary>
    public rtDataEquipEnchant? Step(int equipIndex, int level) =>
        m_steps[equipIndex].FirstOrDefault(r => r.m_byEnchantCount == level);

    /// <summary>
    /// Gold to enchant an item of a grade to level L: the fixed start price plus the single-precision product of the
    /// rate, the start price and L, truncated; free when the grade has no price row.
    /// </summary>
    public long Price(int grade, int level)
    {
        if (m_pays.FirstOrDefault(p => (int)p.m_eGradeType == grade) is not { } pay) return 0;
        float rise = pay.m_fPayRate * pay.m_nStartFixedPayCount * level;
        return Math.Max(0, pay.m_nStartFixedPayCount + (long)rise);
    }

    /// <summary>Whether an enchant at a row succeeds: its rate is out of 10000.</summary>
    public static bool Rolls(rtDataEquipEnchant step, Random dice) => dice.Next(10000) < step.m_nEnchantRate;

    /// <summary>Applies a successful step: the level, and the gain the row names.</summary>
    public static void Raise(ItemRecord item, rtDataEquipEnchant step, Random dice)
    {
        var r = item.Record;
        var subs = r["listSubAbility"] as JsonArray ?? [];
        r["listSubAbility"] = subs;
        switch (step.m_eUpgradeType)
        {
            case CommDefine.EquipUpgradeType.EUT_Option when subs.Count > 0:
                var sub = subs[dice.Next(subs.Count)]!.AsObject();
                sub["fValue"] = (double)((float)(sub["fValue"]?.GetValue<double>() ?? 0) + step.m_fEnchantAbilityRateValue);
                sub["nEnchantCount"] = (sub["nEnchantCount"]?.GetValue<int>() ?? 0) + 1;
                break;
            case CommDefine.EquipUpgradeType.EUT_Unique:
                var low = Math.Min(step.m_AbilityValueMin, step.m_AbilityValueMax);
                var high = Math.Max(step.m_AbilityValueMin, step.m_AbilityValueMax);
                subs.Add(new JsonObject
                {
                    ["AbilityType"] = (int)step.m_eAbilityType,
                    ["fValue"] = (double)(low + dice.NextSingle() * (high - low)),
                    ["nEnchantCount"] = 0,
                });
                break;
            default:
                r["AddWeight"] = (double)((float)item.Number<double>("AddWeight") + step.m_fEnchantAbilityRateValue);
                break;
        }
        item.Level = step.m_byEnchantCount;
    }

    /// <summary>Capes and wings are enchanted elsewhere or never; everything else in the tabs may be.</summary>
    public static bool Enchantable(ItemRecord item) =>
        item.Type == ItemType.Equipment && item.EquipType is >= 1 and <= 8 && !Locked(item);

    public static bool Locked(ItemRecord item) => item.Record["Lock"] is JsonValue v && v.TryGetValue<bool>(out var b) && b;

    public static int Grade(ItemRecord item) => item.Number<int>("EquipGrade");
}
