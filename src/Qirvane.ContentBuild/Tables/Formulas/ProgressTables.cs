/*
 * Builds the level, attendance and tier tables by looping over a range and working out each row by
 * arithmetic. All gathers the four results; the methods share no state, so their order only sets
 * the order of the returned tables. Each method names its columns first and passes Row the values
 * in the same order, so a column and its value must move together.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>Hero levels, attendance calendars and duel tiers.</summary>
public static class ProgressTables
{
    public static IEnumerable<FormulaTable> All() => [HeroLevels(), Attendance(), NewUserAttendance(), Tiers()];

    static FormulaTable HeroLevels()
    {
        var table = new FormulaTable("tables/CharExpLevel.csv", "Index", "m_CharLevel", "m_TargetExp", "m_AccrueExp");
        // The level's own cost is added before its row is written, so the total at level 3 covers
        // levels 1 to 3.
        ulong total = 0;
        for (var level = 1; level <= Curves.MaxHeroLevel; level++)
        {
            var exp = Curves.LevelExp(level);
            total += exp;
            table.Row(level, level, exp, total);
        }
        return table;
    }

    /// <summary>A week of the 84-day calendar: gold on most days, materials midweek, diamonds on the seventh.</summary>
    static (int Item, int Count) AttendanceDay(int day)
    {
        // Weeks count from 0: day 84 gives week 11 and remainder 6, so 50 + 11 * 10 = 160
        // diamonds. Integer division lifts holy stones every second week and enchant stones every
        // third.
        var week = (day - 1) / 7;
        return ((day - 1) % 7) switch
        {
            6 => (Ids.Diamond, 50 + week * 10),
            2 => (Ids.FireSeed, 5 + week),
            4 => (Ids.HolyStone, 3 + week / 2),
            5 => (Ids.EnchantStone, 2 + week / 3),
            _ => (Ids.Gold, 1000 + week * 500),
        };
    }

    static FormulaTable Attendance()
    {
        var table = new FormulaTable("tables/Attendance.csv", "Index", "m_nDay", "m_RewardCount", "linkRewardItem");
        for (var day = 1; day <= 84; day++)
        {
            var (item, count) = AttendanceDay(day);
            table.Row(day, day, count, item);
        }
        return table;
    }

    static FormulaTable NewUserAttendance()
    {
        (int, int)[] days = [(Ids.Gold, 5000), (Ids.HpPotion, 20), (Ids.Diamond, 100), (Ids.FireSeed, 20),
            (Ids.HolyStone, 10), (Ids.EnchantStone, 10), (Ids.Diamond, 300)];
        var table = new FormulaTable("tables/AttendanceNewUserEvent.csv", "Index", "m_nDay", "m_RewardCount", "linkRewardItem");
        // Indexes run from 101 to 107. The pairs hold item then count but the columns want count
        // first, hence Item2 before Item1.
        for (var day = 1; day <= days.Length; day++) table.Row(100 + day, day, days[day - 1].Item2, days[day - 1].Item1);
        return table;
    }

    /// <summary>
    /// Six grades of four steps each, shown as the grade's name and the step (4 down to 1). Each step's own target
    /// grows by a fixed amount, and the running total starts at 0.
    /// </summary>
    static FormulaTable Tiers()
    {
        var table = new FormulaTable("tables/Tier.csv",
            "Index", "m_strTierName", "m_strTierIconName", "m_nTierGradeGroup", "m_TargetPoint", "m_AccruePoint", "m_RewardCount",
            "m_eTierGrade", "linkRewardItem");
        var total = 0;
        var index = 0;
        for (var grade = CommDefine.TierGradeType.TGT_Copper; grade <= CommDefine.TierGradeType.TGT_Champion; grade++)
        {
            for (var group = 4; group >= 1; group--)
            {
                // The first step is free; after it index 1 costs 75, index 2 costs 100 and index
                // 23 costs 625.
                var target = index == 0 ? 0 : 50 + 25 * index;
                total += target;
                // Cutting the prefix needs every value in the loop's range to be a named TGT_
                // member, since an unnamed one prints as a number.
                var name = grade.ToString()["TGT_".Length..];
                table.Row(index + 1, $"$strKey_Tier_{name}", $"icon_tier_{name.ToLowerInvariant()}", group, target, total,
                    100 + index * 50, grade, Ids.HolyStone);
                index++;
            }
        }
        return table;
    }
}
