using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.Server.Design;

/// <summary>Makes new equipment: a grade, a base value in the row's range and options drawn by weight.</summary>
public static class EquipmentMaker
{
    // Weight of each grade 1-7 (index 0 unused): a mythic find stays rare enough to be announced.
    static readonly int[] GradeWeights = [0, 400, 280, 160, 90, 45, 20, 5];

    // Options an item of each grade rolls.
    static readonly int[] OptionCounts = [0, 0, 1, 1, 2, 2, 3, 3];

    // Share of drops and smith offers drawn from what the hero in play can wear; the rest come from every class.
    const int OwnClassPercent = 75;

    /// <summary>
    /// A piece for a hero of a class: three in four from what the hero can wear, the rest from all; a sure draw always
    /// fits the hero. Null when there is nothing to draw from.
    /// </summary>
    public static rtDataEquip? PickPiece(DesignTables tables, CommDefine.ClassType heroClass, Random dice, bool sure = false)
    {
        var all = tables.DroppableEquipment;
        var own = tables.DroppableFor(heroClass);
        var pool = own.Count > 0 && (sure || dice.Next(100) < OwnClassPercent) ? own : all;
        return pool.Count > 0 ? pool[dice.Next(pool.Count)] : null;
    }

    public static int RollGrade(Random dice, int lowest = 1)
    {
        var total = GradeWeights.Skip(lowest).Sum();
        var roll = dice.Next(total);
        for (var grade = lowest; grade < GradeWeights.Length; grade++)
        {
            if (roll < GradeWeights[grade]) return grade;
            roll -= GradeWeights[grade];
        }
        return GradeWeights.Length - 1;
    }

    public static JsonObject Make(long uid, rtDataEquip row, int grade, int themeLevel,
        IEnumerable<rtDataEquipSubAbility> options, Random dice)
    {
        var low = Math.Min(row.m_BaseAbilityMin, row.m_BaseAbilityMax);
        var high = Math.Max(row.m_BaseAbilityMin, row.m_BaseAbilityMax);
        return new JsonObject
        {
            ["ItemType"] = 3,
            ["UID"] = uid,
            ["nDataIndex"] = row.Index,
            ["nLevel"] = 0,
            ["ulCount"] = 1UL,
            ["EquipGrade"] = grade,
            ["GetThemeLevel"] = themeLevel,
            ["BaseAbilityValue"] = dice.Next(low, high + 1),
            ["AddWeight"] = 0.0,
            ["Equiped"] = false,
            ["Lock"] = false,
            ["listSubAbility"] = new JsonArray([.. Draw(options, OptionCounts[grade], dice).Select(o => (JsonNode)new JsonObject
            {
                ["AbilityType"] = (int)o.m_eAbilityType,
                ["fValue"] = (double)(o.m_AbilityValueMin + dice.NextSingle() * (o.m_AbilityValueMax - o.m_AbilityValueMin)),
                ["nEnchantCount"] = 0,
            })]),
        };
    }

    /// <summary>Draws up to count options by their weight, each at most once.</summary>
    static List<rtDataEquipSubAbility> Draw(IEnumerable<rtDataEquipSubAbility> options, int count, Random dice)
    {
        var pool = options.Where(o => o.m_RateValue > 0).ToList();
        var drawn = new List<rtDataEquipSubAbility>();
        while (drawn.Count < count && pool.Count > 0)
        {
            var roll = dice.Next(pool.Sum(o => o.m_RateValue));
            var pick = pool.First(o => (roll -= o.m_RateValue) < 0);
            drawn.Add(pick);
            pool.Remove(pick);
        }
        return drawn;
    }

    /// <summary>The inventory tab of an equipment type: 0 weapon, 1 armour, 2 accessory; -1 for wings.</summary>
    public static int TabOf(int equipType) => equipType switch
    {
        1 => 0,
        >= 2 and <= 6 => 1,
        >= 7 and <= 9 => 2,
        _ => -1,
    };
}
