/*
 * Turns ability and buff types with their raw values into a name, a number and a percent mark for
 * display. Abilities take their label from a table indexed by the type's number, buffs from a
 * switch that gives a label and a description key. Range checks on the type decide whether a value
 * is a fraction to be multiplied by 100 and marked with "%". The scaling and the mark must rest on
 * the same check, or a fraction would appear under a percent sign.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.UI;

public static partial class UIFunction
{
    // Label keys of the ability types 1 to 32; the four flat amounts are followed by their rate forms.
    static readonly string[] s_abilityKeys =
    [
        "", "$strKey_Ability_Attack", "$strKey_Ability_Defence", "$strKey_Ability_HP", "$strKey_Ability_MP",
        "$strKey_Ability_Attack", "$strKey_Ability_Defence", "$strKey_Ability_HP", "$strKey_Ability_MP",
        "$strKey_Ability_SkillAtkPower", "$strKey_Ability_MPUseAmountDown", "$strKey_Ability_MPRegenPerMinute",
        "$strKey_Ability_HPRegenPerMinute", "$strKey_Ability_CriDmgUp", "$strKey_Ability_CriRateUp", "$strKey_Ability_CriHitDown",
        "$strKey_Ability_DeadlHPRegen", "$strKey_Ability_NearDmgDown", "$strKey_Ability_FarDmgDown", "$strKey_Ability_BleedingResist",
        "$strKey_Ability_FreezingResist", "$strKey_Ability_StunResist", "$strKey_Ability_KnockBackResist",
        "$strKey_Ability_BackMoveResist", "$strKey_Ability_SilenceResist", "$strKey_Ability_SkillCoolTimeDown",
        "$strKey_Ability_AtkSpeedUp", "$strKey_Ability_MoveSpeedUp", "$strKey_Ability_SkillAtkDmgDown", "$strKey_Ability_GoldGainUp",
        "$strKey_Ability_UnicqMobDmgDown", "$strKey_Ability_Luck", "$strKey_Ability_DoubleHitRate",
    ];

    /// <summary>
    /// Guards the index into s_abilityKeys, whose entry 0 is an empty filler. A type added after
    /// the last one needs a key at its own index and a new upper bound both here and in IsRate.
    /// </summary>
    static bool IsAbility(CommDefine.AbilityType eType) => eType is >= CommDefine.AbilityType.AT_AtkPower and <= CommDefine.AbilityType.AT_DoubleHitRate;

    // Types 5 to 32 are rates, stored as fractions and shown as percent.
    static bool IsRate(CommDefine.AbilityType eType) => eType is > CommDefine.AbilityType.AT_MP and <= CommDefine.AbilityType.AT_DoubleHitRate;

    /// <summary>
    /// Types 1 and 5 both give the attack label, so the name alone does not tell a flat amount from
    /// a rate; the mark does.
    /// </summary>
    public static string GetAbilityString(CommDefine.AbilityType eType) => IsAbility(eType) ? L(s_abilityKeys[(int)eType]) : string.Empty;

    public static string GetAbilityMark(CommDefine.AbilityType eType) => IsRate(eType) ? "%" : string.Empty;

    /// <summary>
    /// A type outside 1 to 32 gives 0 without asking the ability record.
    /// </summary>
    public static double GetAbilityValue(CommDefine.AbilityType eType, AbilityInfo ability) =>
        IsAbility(eType) ? GetAbilityViewValue(eType, ability.GetValue(eType)) : 0.0;

    /// <summary>
    /// Expects the raw fraction: 0.25 becomes 25 for a rate, while a flat 250 stays 250. Passing a
    /// value that was already converted would scale it twice.
    /// </summary>
    public static double GetAbilityViewValue(CommDefine.AbilityType eType, double dValue) => IsRate(eType) ? dValue * 100.0 : dValue;

    /// <summary>
    /// The number comes without its sign, so the caller has to show m_strMark next to m_strValue.
    /// </summary>
    public static stUIAbilityString GetAbilityStringAndValueString(CommDefine.AbilityType eType, AbilityInfo ability, bool bPositional) => new()
    {
        m_strName = GetAbilityString(eType),
        m_strValue = Number(GetAbilityValue(eType, ability), bPositional),
        m_strMark = GetAbilityMark(eType),
    };

    /// <summary>A sub-ability line: the value text carries its "%" itself, since lists show it alone.</summary>
    public static stUIAbilityString GetAbilityStringAndValueString(stAbilityInfo info, bool bPositional)
    {
        var eType = info.m_eAbilityType;
        double value = info.m_fValue;
        if (IsRate(eType)) value *= 100.0;
        var text = Number(value, bPositional);
        // For a rate of 0.05 the value text already ends in "%" and m_strMark holds "%" as well,
        // so a caller that joins the two would show the sign twice.
        if (eType is < CommDefine.AbilityType.AT_AtkPower or > CommDefine.AbilityType.AT_MP) text += "%";
        return new stUIAbilityString { m_strName = GetAbilityString(eType), m_strValue = text, m_strMark = GetAbilityMark(eType) };
    }

    /// <summary>
    /// Some buffs have a description but no label, such as BT_CriDmgUp; an empty key gives an empty
    /// string without a text lookup.
    /// </summary>
    public static string GetBuffString(CommDefine.BuffType eType) => BuffKeys(eType).Label is { Length: > 0 } key ? L(key) : string.Empty;

    public static string GetBuffString2(CommDefine.BuffType eType) => BuffKeys(eType).Description is { Length: > 0 } key ? L(key) : string.Empty;

    public static string GetBuffMark(CommDefine.BuffType eType) => IsBuff(eType) ? "%" : string.Empty;

    /// <summary>
    /// The product is rounded as a float before it widens to double: 0.05f gives exactly 5, where
    /// widening first would give about 5.00000007.
    /// </summary>
    public static double GetBuffViewValue(CommDefine.BuffType eType, float fValue) => IsBuff(eType) ? fValue * 100f : fValue;

    public static stUIBuffString GetBuffStringAndValueString(ViewBuffData? data, bool bPositional)
    {
        // Missing data gives three empty strings rather than nulls, so the caller can show the
        // result as it is.
        if (data is null) return new stUIBuffString { m_strName = string.Empty, m_strValue = string.Empty, m_strMark = string.Empty };
        return new stUIBuffString
        {
            m_strName = GetBuffString(data.Bufftype),
            m_strValue = Number(GetBuffViewValue(data.Bufftype, data.Val), bPositional),
            m_strMark = GetBuffMark(data.Bufftype),
        };
    }

    public static string GetBuffStringAndValueString2(CommDefine.BuffType eType, float fValue, bool bPositional)
    {
        var format = GetBuffString2(eType);
        // The localized description serves as the format, with the number as its first argument
        // and the mark as its second. Buffs without a description, such as BT_MoveSpeed, give an
        // empty string.
        return format.Length == 0 ? string.Empty : Format(format, Number(GetBuffViewValue(eType, fValue), bPositional), GetBuffMark(eType));
    }

    /// <summary>
    /// Goes by the enum's numeric order and not by BuffKeys, so a buff such as BT_Bleed is scaled
    /// and marked although it has no texts. Reordering the enum would change which buffs count as
    /// percentages.
    /// </summary>
    static bool IsBuff(CommDefine.BuffType eType) => eType is >= CommDefine.BuffType.BT_Bleed and <= CommDefine.BuffType.BT_NearAttResist;

    /// <summary>
    /// Either key may be empty, and an unlisted type gets two empty ones, so callers test the
    /// length before the lookup.
    /// </summary>
    static (string Label, string Description) BuffKeys(CommDefine.BuffType eType) => eType switch
    {
        CommDefine.BuffType.BT_AtkPower_P => ("$strKey_FunctionBuff_Attup", "$strKey_Buff_Description_Attup"),
        CommDefine.BuffType.BT_DefPower_P => ("$strKey_FunctionBuff_Defup", "$strKey_Buff_Description_Defup"),
        CommDefine.BuffType.BT_AtkSpeed => ("$strKey_FunctionBuff_Attspeedup", "$strKey_Buff_Description_Attspeedup"),
        CommDefine.BuffType.BT_MoveSpeed => ("$strKey_FunctionBuff_Movespeedup", ""),
        CommDefine.BuffType.BT_EXP => ("$strKey_FunctionBuff_Expup", ""),
        CommDefine.BuffType.BT_PosionUp => ("$strKey_FunctionBuff_Potionefficiencyup", ""),
        CommDefine.BuffType.BT_HPUp => ("$strKey_FunctionBuff_Hpup", "$strKey_Buff_Description_Hpup"),
        CommDefine.BuffType.BT_CriDmgUp => ("", "$strKey_Buff_Description_CriDmgup"),
        CommDefine.BuffType.BT_CriRateUp => ("", "$strKey_Buff_Description_CriRateup"),
        CommDefine.BuffType.BT_Lucky => ("", "$strKey_Buff_Description_Luckup"),
        CommDefine.BuffType.BT_BleedResist => Same("$strKey_Ability_BleedingResist"),
        CommDefine.BuffType.BT_FreezResist => Same("$strKey_Ability_FreezingResist"),
        CommDefine.BuffType.BT_StunResist => Same("$strKey_Ability_StunResist"),
        CommDefine.BuffType.BT_KnockBackResist => Same("$strKey_Ability_KnockBackResist"),
        CommDefine.BuffType.BT_BackMoveResist => Same("$strKey_Ability_BackMoveResist"),
        CommDefine.BuffType.BT_SilenceResist => Same("$strKey_Ability_SilenceResist"),
        CommDefine.BuffType.BT_RangeAttResist => Same("$strKey_Ability_FarDmgDown"),
        CommDefine.BuffType.BT_NearAttResist => Same("$strKey_Ability_NearDmgDown"),
        _ => ("", ""),
    };

    /// <summary>
    /// The resistances reuse an ability label for both texts, so GetBuffStringAndValueString2 uses
    /// that label's text as its format.
    /// </summary>
    static (string, string) Same(string strKey) => (strKey, strKey);
}
