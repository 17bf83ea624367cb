/*
 * Holds the helpers that the screen texts are built on, with the labels for weekdays, classes,
 * equipment and attendance and the short form of large numbers. Most labels go from an enum value
 * through a switch to a text key and then through L. Texts joined from several pieces go through
 * one shared builder, which is cleared at the start of each text, so one text must be finished
 * before the next is begun. The number suffixes are the other shared state: they are read from the
 * design data on first need and then kept.
 */
using System.Globalization;
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.UI;

/// <summary>
/// Texts of game values for the screens: localised labels, names in colour tags, values with units and marks, sprite
/// names and abbreviated large numbers. Built texts come out of one shared builder as copies, so they stay valid.
/// </summary>
public static partial class UIFunction
{
    /// <summary>
    /// Its content lasts only until the next text is built, so callers keep the returned string and
    /// not the builder.
    /// </summary>
    public static readonly StringBuilder g_strUILocal = new(1024);
    /// <summary>
    /// Null until MeasureSuffixes has found design data.
    /// </summary>
    static string[]? g_strMeasure;

    static string L(string strKey) => qirDataManager.ToLocalize(strKey);

    /// <summary>
    /// Numbers follow the player's culture. A format that names a placeholder beyond the arguments
    /// passed makes string.Format throw, so localised texts must not use more than their caller
    /// supplies.
    /// </summary>
    static string Format(string strFormat, params object?[] args) => string.Format(CultureInfo.CurrentCulture, strFormat, args);

    /// <summary>The plain form of a number: its general text, up to 15 significant digits, no separators.</summary>
    static string Plain(double dValue) => dValue.ToString("G15", CultureInfo.CurrentCulture);

    /// <summary>
    /// The plain form switches to an exponent from 1E+15 upward, which the positional form is there
    /// to avoid.
    /// </summary>
    static string Number(double dValue, bool bPositional) => bPositional ? QuorinFunction.PositionalNumber(dValue) : Plain(dValue);

    /// <summary>
    /// The parts are evaluated before the builder is cleared, so a part may itself come from a
    /// method that uses the builder.
    /// </summary>
    static string Build(params string[] parts)
    {
        g_strUILocal.Clear();
        foreach (var part in parts) g_strUILocal.Append(part);
        return g_strUILocal.ToString();
    }

    /// <summary>
    /// Sunday is the default arm, so a number outside the enum also reads as Sunday.
    /// </summary>
    public static string GetDayOfWeekString(DayOfWeek eDay) => L(eDay switch
    {
        DayOfWeek.Monday => "$strKey_UI_Monday",
        DayOfWeek.Tuesday => "$strKey_UI_Tuesday",
        DayOfWeek.Wednesday => "$strKey_UI_Wednesday",
        DayOfWeek.Thursday => "$strKey_UI_Thursday",
        DayOfWeek.Friday => "$strKey_UI_Friday",
        DayOfWeek.Saturday => "$strKey_UI_Saturday",
        _ => "$strKey_UI_Sunday",
    });

    /// <summary>The weekday names of the day numbers (as the player's clock sees them), joined by the language's list separator and followed by the day suffix.</summary>
    public static string GetDayOfWeekString(int[]? arrDays)
    {
        // The builder stays in use through the whole loop, so what is called inside it must not
        // build a text there; the single-day overload only looks up a label. A null or empty list
        // leaves just the day suffix.
        g_strUILocal.Clear();
        var clock = TimeManager.IsInited() ? TimeManager.Instance : null;
        for (var i = 0; i < (arrDays?.Length ?? 0); i++)
        {
            if (i > 0) g_strUILocal.Append(L("$strKey_UI_ListSeparator"));
            // Without a running game clock the number is taken directly as a DayOfWeek, where 0 is
            // Sunday.
            var day = clock?.GetDayOfWeek(arrDays![i]) ?? (DayOfWeek)arrDays![i];
            g_strUILocal.Append(GetDayOfWeekString(day));
        }
        g_strUILocal.Append(L("$strKey_UI_Day2"));
        return g_strUILocal.ToString();
    }

    /// <summary>
    /// A large number cut (not rounded) to two decimals with a suffix for thousands, millions and so on, from the
    /// "UIGoodsMeasureString" tuning value; numbers beyond the last suffix grow their lead instead.
    /// </summary>
    public static string GetMeasureString(double dValue)
    {
        // Every negative number also leaves here, in full and without a suffix.
        if (dValue < 1000) return dValue.ToString("0.##", CultureInfo.CurrentCulture);
        // The digit count drives all that follows, so the text must have no separators and no
        // exponent.
        var digits = dValue.ToString("0", CultureInfo.CurrentCulture);
        var suffixes = MeasureSuffixes();
        // Each suffix covers three digit lengths: 4 to 6 digits give index 0, 7 to 9 give 1. For
        // 1234567 k is 1 and lead is 1, which yields 1.23 and the second suffix.
        var k = (digits.Length - 4) / 3;
        // Holding k at the last suffix lengthens the lead: with two suffixes, a 12-digit number
        // shows six digits before the point.
        if (k >= suffixes.Length) k = suffixes.Length - 1;
        // An empty suffix list makes k -1, and the whole number is shown.
        if (k < 0) return digits;
        // At least three digits remain after the lead, so both decimals read below exist.
        var lead = digits.Length - 3 * k - 3;
        g_strUILocal.Clear();
        g_strUILocal.Append(digits, 0, lead);
        var d1 = digits[lead];
        var d2 = digits[lead + 1];
        // The decimals are dropped only when both are zero: 12000 leads with 12, but 10500 with
        // 10.50.
        if (d1 != '0' || d2 != '0') g_strUILocal.Append('.').Append(d1).Append(d2);
        g_strUILocal.Append(suffixes[k]);
        return g_strUILocal.ToString();
    }

    // Read once; while no design data is loaded yet there is nothing to keep.
    static string[] MeasureSuffixes()
    {
        if (g_strMeasure is not null) return g_strMeasure;
        // The empty list is not stored, so a later call tries again once the data is there.
        if (qirDataManager.GetMethod() is not { } method) return [];
        // A missing tuning value is parsed as an empty string, and that result is kept too.
        g_strMeasure = QuorinFunction.ParsingArrayString(method.GetKeyValue("UIGoodsMeasureString")?.m_strValue ?? string.Empty, ':');
        return g_strMeasure;
    }

    public static string GetHeroEnchantAbilityString(CommDefine.AbilityType eType) => eType switch
    {
        CommDefine.AbilityType.AT_AtkPower => L("$strKey_Ability_Attack_Up"),
        CommDefine.AbilityType.AT_DefPower => L("$strKey_Ability_Defence_Up"),
        CommDefine.AbilityType.AT_HP => L("$strKey_Ability_HP_Up"),
        CommDefine.AbilityType.AT_MP => L("$strKey_Ability_MP_Up"),
        _ => string.Empty,
    };

    public static string GetClassTypeString(CommDefine.ClassType eType) => L(eType switch
    {
        CommDefine.ClassType.CT_Warrior => "$strKey_Class_Warrior",
        CommDefine.ClassType.CT_Gladiator => "$strKey_Class_Gladiator",
        CommDefine.ClassType.CT_MagicKnight => "$strKey_Class_MagicKnight",
        _ => "$strKey_Class_Common",
    });

    /// <summary>
    /// Other classes have no description and show the common class name.
    /// </summary>
    public static string GetClassDescString(CommDefine.ClassType eType) => L(eType switch
    {
        CommDefine.ClassType.CT_Warrior => "$strKey_Warrior_Desc",
        CommDefine.ClassType.CT_Gladiator => "$strKey_Gladiator_Desc",
        CommDefine.ClassType.CT_MagicKnight => "$strKey_MagicKnight_Desc",
        _ => "$strKey_Class_Common",
    });

    /// <summary>
    /// The armour arm is a numeric range, so a type numbered between ET_Helmet and ET_Shoes counts
    /// as armour.
    /// </summary>
    public static string GetEquipCategoryStringByEquipType(CommDefine.EquipType eType) => eType switch
    {
        CommDefine.EquipType.ET_Sword => L("$strKey_Inventory_Weapon_Name"),
        >= CommDefine.EquipType.ET_Helmet and <= CommDefine.EquipType.ET_Shoes => L("$strKey_Inventory_Armor_Name"),
        CommDefine.EquipType.ET_Ring or CommDefine.EquipType.ET_Necklace => L("$strKey_Inventory_Accessory_Name"),
        _ => string.Empty,
    };

    public static string GetEquipEnchantTypeName(CommDefine.EquipUpgradeType eType) => eType switch
    {
        CommDefine.EquipUpgradeType.EUT_Unique => L("$strKey_Equip_Enchant_Unique_Option"),
        CommDefine.EquipUpgradeType.EUT_Option => L("$strKey_Equip_Enchant_Option_Up"),
        _ => string.Empty,
    };

    public static string GetRoyalBoxType(CommDefine.RoyalBoxType eType) => eType switch
    {
        CommDefine.RoyalBoxType.RBT_Weapon => L("$strKey_Inventory_Weapon_Name"),
        CommDefine.RoyalBoxType.RBT_Armor => L("$strKey_Inventory_Armor_Name"),
        CommDefine.RoyalBoxType.RBT_Accessory => L("$strKey_Inventory_Accessory_Name"),
        _ => string.Empty,
    };

    public static string GetAttendanceDayString(AttendanceDayTabType eType) => eType switch
    {
        AttendanceDayTabType.ADTT_21 => Format(L("$strKey_Attendance_Day_Attendance"), 21),
        AttendanceDayTabType.ADTT_42 => Format(L("$strKey_Attendance_Day_Attendance"), 42),
        AttendanceDayTabType.ADTT_63 => Format(L("$strKey_Attendance_Day_Attendance"), 63),
        AttendanceDayTabType.ADTT_84 => Format(L("$strKey_Attendance_Day_Attendance"), 84),
        _ => string.Empty,
    };

    public static string GetEquipItemFullName(ItemInfoEquip? item)
    {
        if (item is null) return string.Empty;
        return FullName(item.GetItemClassType(), item.GetEquipGradeType(), item.GetItemName());
    }

    /// <summary>
    /// The row carries no grade here, so the caller names it; the row's name is a text key and is
    /// localised first.
    /// </summary>
    public static string GetEquipItemFullName(rtDataEquip? row, CommDefine.EquipGradeType eGrade) =>
        row is null ? string.Empty : FullName(row.m_eClassType, eGrade, L(row.m_strViewName));

    /// <summary>
    /// The class stands in brackets before the colour tag and so stays uncoloured, and CT_Common
    /// gets no brackets. A Hero-grade item reads as [class], a space, then its name inside
    /// color=#C96D29.
    /// </summary>
    static string FullName(CommDefine.ClassType eClass, CommDefine.EquipGradeType eGrade, string strName)
    {
        var classPart = eClass != CommDefine.ClassType.CT_Common ? "[" + GetClassTypeString(eClass) + "] " : string.Empty;
        return Build(classPart, ColourTag(GetColorEquipGrade(eGrade)), strName, "</color>");
    }
}
