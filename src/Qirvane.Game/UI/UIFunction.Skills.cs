/*
 * Gives the name, icon, description and formatted value of a skill's upgrade ability. SkillKeys
 * and PassiveKeys are the two lookup tables, and the public methods pick one field from them and
 * localise it where it is a text key. A passive ability takes only its name from SkillKeys; its
 * icon and description depend on the buff, so they come from the overloads that also take a buff
 * type. An empty string in either table means there is nothing to show.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

public static partial class UIFunction
{
    /// <summary>
    /// Name and description are text keys still to be localised, while the icon is a finished
    /// sprite name. SAT_Passive leaves icon and description empty because PassiveKeys supplies them
    /// by buff.
    /// </summary>
    static (string Name, string Icon, string Description) SkillKeys(CommDefine.SkillAbilityType eType) => eType switch
    {
        CommDefine.SkillAbilityType.SAT_AttackPower => ("$strKey_Skill_Upgrade_Ability_Attack_Power", "icon_skill_option_01", "$strKey_Skill_Upgrade_Ability_Attack_Power_Desc"),
        CommDefine.SkillAbilityType.SAT_AttackAngle => ("$strKey_Skill_Upgrade_Ability_Attack_Angle", "icon_skill_option_06", "$strKey_Skill_Upgrade_Ability_Attack_Angle_Desc"),
        CommDefine.SkillAbilityType.SAT_BuffPower => ("$strKey_Skill_Upgrade_Ability_Buff_Power", "icon_skill_option_05", "$strKey_Skill_Upgrade_Ability_Buff_Power_Desc"),
        CommDefine.SkillAbilityType.SAT_BuffTime => ("$strKey_Skill_Upgrade_Ability_Buff_Time", "icon_skill_option_07", "$strKey_Skill_Upgrade_Ability_Buff_Time_Desc"),
        CommDefine.SkillAbilityType.SAT_AttackRange => ("$strKey_Skill_Upgrade_Ability_Attack_Range", "icon_skill_option_02", "$strKey_Skill_Upgrade_Ability_Attack_Range_Desc"),
        CommDefine.SkillAbilityType.SAT_MPUse => ("$strKey_Skill_Upgrade_Ability_MP_Use", "icon_skill_option_04", "$strKey_Skill_Upgrade_Ability_MP_Use_Desc"),
        CommDefine.SkillAbilityType.SAT_CoolTime => ("$strKey_Skill_Upgrade_Ability_CoolTime", "icon_skill_option_03", "$strKey_Skill_Upgrade_Ability_CoolTime_Desc"),
        CommDefine.SkillAbilityType.SAT_Passive => ("$strKey_Skill_Passive", "", ""),
        _ => ("", "", ""),
    };

    /// <summary>
    /// Knock-back and back-move resistance share one icon but have different descriptions. Icon and
    /// description numbers do not match each other, so neither can be derived from the other.
    /// </summary>
    static (string Icon, string Description) PassiveKeys(CommDefine.BuffType eBuff) => eBuff switch
    {
        CommDefine.BuffType.BT_BleedResist => ("icon_skill_passive_01", "$strKey_Passiveskillskill_Desc_03"),
        CommDefine.BuffType.BT_FreezResist => ("icon_skill_passive_05", "$strKey_Passiveskillskill_Desc_05"),
        CommDefine.BuffType.BT_StunResist => ("icon_skill_passive_02", "$strKey_Passiveskillskill_Desc_04"),
        CommDefine.BuffType.BT_KnockBackResist => ("icon_skill_passive_03", "$strKey_Passiveskillskill_Desc_02"),
        CommDefine.BuffType.BT_BackMoveResist => ("icon_skill_passive_03", "$strKey_Passiveskillskill_Desc_01"),
        CommDefine.BuffType.BT_SilenceResist => ("icon_skill_passive_06", "$strKey_Passiveskillskill_Desc_06"),
        CommDefine.BuffType.BT_RangeAttResist => ("icon_skill_passive_08", "$strKey_Passiveskillskill_Desc_07"),
        CommDefine.BuffType.BT_NearAttResist => ("icon_skill_passive_07", "$strKey_Passiveskillskill_Desc_08"),
        _ => ("", ""),
    };

    /// <summary>
    /// The length pattern keeps an empty key from being looked up as a text.
    /// </summary>
    public static string GetSkillUpgradeAbilityType(CommDefine.SkillAbilityType eType) =>
        SkillKeys(eType).Name is { Length: > 0 } key ? L(key) : string.Empty;

    /// <summary>
    /// The ability type decides both scale and unit. Attack power and passive values are fractions
    /// shown as percentages, so 0.25 is formatted as 25 with a percent sign. Buff power loses its
    /// decimals by the cast, which cuts toward zero: 2.9 becomes 2. An unlisted type gives an empty
    /// text.
    /// </summary>
    public static string GetSkillAbilityValueString(CommDefine.SkillAbilityType eType, float fValue) => eType switch
    {
        CommDefine.SkillAbilityType.SAT_AttackPower or CommDefine.SkillAbilityType.SAT_Passive => QuorinFunction.PositionalNumber(fValue * 100f) + "%",
        CommDefine.SkillAbilityType.SAT_AttackAngle => Format(L("$strKey_UI_Degree"), QuorinFunction.PositionalNumber(fValue)),
        CommDefine.SkillAbilityType.SAT_BuffPower => QuorinFunction.PositionalNumber((int)fValue),
        CommDefine.SkillAbilityType.SAT_BuffTime or CommDefine.SkillAbilityType.SAT_CoolTime => Format(L("$strKey_UI_Time_Second"), QuorinFunction.PositionalNumber(fValue)),
        CommDefine.SkillAbilityType.SAT_AttackRange => Format(L("$strKey_UI_Meter"), QuorinFunction.PositionalNumber(fValue)),
        CommDefine.SkillAbilityType.SAT_MPUse => QuorinFunction.PositionalNumber(fValue),
        _ => string.Empty,
    };

    /// <summary>
    /// Empty for SAT_Passive; the overload with a buff type has that icon.
    /// </summary>
    public static string GetSkillAbilityIconName(CommDefine.SkillAbilityType eType) => SkillKeys(eType).Icon;

    /// <summary>
    /// Answers for SAT_Passive alone; other types give an empty name even though SkillKeys has an
    /// icon for them, so callers choose the overload by type.
    /// </summary>
    public static string GetSkillAbilityIconName(CommDefine.SkillAbilityType eType, CommDefine.BuffType eBuff) =>
        eType == CommDefine.SkillAbilityType.SAT_Passive ? PassiveKeys(eBuff).Icon : string.Empty;

    /// <summary>
    /// Empty for SAT_Passive, whose description needs the buff.
    /// </summary>
    public static string GetSkillAbilityDescription(CommDefine.SkillAbilityType eType) =>
        SkillKeys(eType).Description is { Length: > 0 } key ? L(key) : string.Empty;

    /// <summary>
    /// The buff is looked up only for a passive ability, and a buff without an entry ends in an
    /// empty text rather than a lookup of an empty key.
    /// </summary>
    public static string GetSkillAbilityDescription(CommDefine.SkillAbilityType eType, CommDefine.BuffType eBuff) =>
        eType == CommDefine.SkillAbilityType.SAT_Passive && PassiveKeys(eBuff).Description is { Length: > 0 } key ? L(key) : string.Empty;
}
