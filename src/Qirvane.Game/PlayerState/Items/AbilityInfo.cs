/*
 * Accumulates ability values from design rows, item records and single type-value pairs into one
 * struct of floats. The additions build the raw sums, ApplyPercentAbilityValue then scales the
 * four amounts, and LimitAbilityInfo cuts fields down to caps held in another AbilityInfo, such as
 * the one GlobalFunction sums from its limit table. Access by ability type goes through Field,
 * which maps the numbers 1 to 32 to the fields. Being a value type, it is copied on assignment and
 * return, so changing a copy leaves its source as it was.
 */
using System.Diagnostics.CodeAnalysis;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>
/// The 32 ability values of a hero, guardian, piece of equipment, unit or buff, in the order of the ability types.
/// Amounts for the first four, fractions for the rest; rebuilt from their sources with <see cref="Init"/> and additions.
/// </summary>
public struct AbilityInfo
{
    /// <summary>
    /// The first four are plain amounts, the only fields that the unit, hero, guardian and summon
    /// additions touch.
    /// </summary>
    float m_fAtkPower;
    float m_fDefPower;
    float m_fHP;
    float m_fMP;
    /// <summary>
    /// Bonus fractions for the four amounts above, where 0.25 means 25 % more. They have no effect
    /// on the amounts until ApplyPercentAbilityValue runs.
    /// </summary>
    float m_fAtkPower_P;
    float m_fDefPower_P;
    float m_fHP_P;
    float m_fMP_P;
    float m_fSkillAtkPower;
    float m_fMPUseAmountDown;
    float m_fMPRegenPerMinute;
    float m_fHPRegenPerMinute;
    float m_fCriDmgUp;
    float m_fCriRateUp;
    float m_fCriHitDown;
    float m_fDeadHPRegen;
    float m_fNearDmgDown;
    float m_fFarDmgDown;
    float m_fBleedingResist;
    float m_fFreezingResist;
    float m_fStunResist;
    float m_fKnockBackResist;
    float m_fBackMoveResist;
    float m_fSilenceResist;
    float m_fSkillCoolTimeDown;
    float m_fAtkSpeedUp;
    float m_fMoveSpeedUp;
    float m_fSkillAtkDmgDown;
    float m_fGoldGainUp;
    float m_fUnicqMobDmgDown;
    float m_fLucky;
    float m_fDoubleHitRate;

    /// <summary>
    /// The properties return the stored value as it stands; whether an amount already includes its
    /// percentage depends on whether ApplyPercentAbilityValue has run.
    /// </summary>
    public readonly float AtkPower => m_fAtkPower;
    public readonly float DefPower => m_fDefPower;
    public readonly float HP => m_fHP;
    public readonly float MP => m_fMP;
    public readonly float AtkPower_P => m_fAtkPower_P;
    public readonly float DefPower_P => m_fDefPower_P;
    public readonly float HP_P => m_fHP_P;
    public readonly float MP_P => m_fMP_P;
    public readonly float SkillAtkPower => m_fSkillAtkPower;
    public readonly float MPUseAmountDown => m_fMPUseAmountDown;
    public readonly float MPRegenPerMinute => m_fMPRegenPerMinute;
    public readonly float HPRegenPerMinute => m_fHPRegenPerMinute;
    public readonly float CriDmgUp => m_fCriDmgUp;
    public readonly float CriRateUp => m_fCriRateUp;
    public readonly float CriHitDown => m_fCriHitDown;
    public readonly float DeadHPRegen => m_fDeadHPRegen;
    public readonly float NearDmgDown => m_fNearDmgDown;
    public readonly float FarDmgDown => m_fFarDmgDown;
    public readonly float BleedingResist => m_fBleedingResist;
    public readonly float FreezingResist => m_fFreezingResist;
    public readonly float StunResist => m_fStunResist;
    public readonly float KnockBackResist => m_fKnockBackResist;
    public readonly float BackMoveResist => m_fBackMoveResist;
    public readonly float SilenceResist => m_fSilenceResist;
    public readonly float SkillCoolTimeDown => m_fSkillCoolTimeDown;
    public readonly float AtkSpeedUp => m_fAtkSpeedUp;
    public readonly float MoveSpeedUp => m_fMoveSpeedUp;
    public readonly float SkillAtkDmgDown => m_fSkillAtkDmgDown;
    public readonly float GoldGainUp => m_fGoldGainUp;
    public readonly float UnicqMobDmgDown => m_fUnicqMobDmgDown;
    public readonly float Lucky => m_fLucky;
    public readonly float DoubleHitRate => m_fDoubleHitRate;

    /// <summary>
    /// Both the number of fields and the highest valid type number. A new ability type needs a
    /// field, a case in Field and a higher Count together, or the loops skip it or throw.
    /// </summary>
    public const int Count = 32;

    /// <summary>
    /// Zeroes the whole struct. The additions only accumulate, so a rebuild that leaves this out
    /// counts the old sources twice.
    /// </summary>
    public void Init() => this = default;

    public static AbilityInfo operator +(AbilityInfo a, AbilityInfo b)
    {
        // The parameter a is already the operator's own copy, so it can serve as the result
        // without changing the caller's operand. Percentages add up like the rest: 0.1 and 0.2
        // give 0.3, not a compounded 0.32.
        for (var t = 1; t <= Count; t++) a.Field(t) += b.Field(t);
        return a;
    }

    public static AbilityInfo operator -(AbilityInfo a, AbilityInfo b)
    {
        // Nothing stops at zero, so a field goes negative when b holds more. Taking away an
        // earlier addition can also leave a tiny float rounding remainder.
        for (var t = 1; t <= Count; t++) a.Field(t) -= b.Field(t);
        return a;
    }

    public void AddAbilityInfo(stAbilityInfo info) => AddAbilityInfo(info.m_eAbilityType, info.m_fValue);

    /// <summary>Adds to the field of the type; types outside 1 to 32 change nothing.</summary>
    public void AddAbilityInfo(CommDefine.AbilityType eType, float fValue)
    {
        var t = (int)eType;
        if (t >= 1 && t <= Count) Field(t) += fValue;
    }

    public void AddAbilityInfo(CommDefine.AbilityType[] types, float[] values)
    {
        // Pairs the arrays by index, so values must be at least as long as types; extra values are
        // ignored.
        for (var i = 0; i < types.Length; i++) AddAbilityInfo(types[i], values[i]);
    }

    /// <summary>A unit row's base stats.</summary>
    public void AddAbilityInfo(rtDataUnit? row)
    {
        if (row is null) return;
        m_fAtkPower += row.m_AttackValue;
        m_fDefPower += row.m_DefenceValue;
        m_fHP += row.m_HPValue;
        m_fMP += row.m_MPValue;
    }

    /// <summary>A hero's stats from its four training levels.</summary>
    public void AddAbilityInfo(rtDataPlayer? row, ItemInfoCharacter? hero)
    {
        if (row is null || hero is null) return;
        // Each stat is rate × (level × base): a base of 20 at level 5 with a rate of 0.1 adds 10,
        // and level 0 adds nothing.
        m_fAtkPower += GlobalFunction.CalPlayerLevelAbilityValue(row, hero.GetAttackPowerLevel(), CommDefine.AbilityType.AT_AtkPower);
        m_fDefPower += GlobalFunction.CalPlayerLevelAbilityValue(row, hero.GetDefenctPowerLevel(), CommDefine.AbilityType.AT_DefPower);
        m_fHP += GlobalFunction.CalPlayerLevelAbilityValue(row, hero.GetHPLevel(), CommDefine.AbilityType.AT_HP);
        m_fMP += GlobalFunction.CalPlayerLevelAbilityValue(row, hero.GetMPLevel(), CommDefine.AbilityType.AT_MP);
    }

    /// <summary>A guardian's stats from its level and rolled base values; a guardian has no MP.</summary>
    public void AddAbilityInfo(rtDataGuardian? row, GDGuardianItemInfo? record)
    {
        if (row is null || record is null) return;
        // The base value comes from the owned record and the rate from the design row, so two
        // guardians of one row and level can differ.
        m_fAtkPower += GlobalFunction.CalGuardianLevelAbilityValue(row, record.m_nBaseAttackAbilityValue, record.m_nLevel, CommDefine.AbilityType.AT_AtkPower);
        m_fDefPower += GlobalFunction.CalGuardianLevelAbilityValue(row, record.m_nBaseDefenceAbilityValue, record.m_nLevel, CommDefine.AbilityType.AT_DefPower);
        m_fHP += GlobalFunction.CalGuardianLevelAbilityValue(row, record.m_nBaseHPAbilityValue, record.m_nLevel, CommDefine.AbilityType.AT_HP);
    }

    /// <summary>A summoned unit takes only its master's four amounts.</summary>
    public void AddAbilityInfoAttack_Def_SpqwnData(AbilityInfo other)
    {
        // The amounts are taken as they stand in the master, with its percentages included if they
        // were applied before; its percentages and resistances are not passed on.
        m_fAtkPower += other.m_fAtkPower;
        m_fDefPower += other.m_fDefPower;
        m_fHP += other.m_fHP;
        m_fMP += other.m_fMP;
    }

    public void ChangeAbilityInfo(stAbilityInfo info) => ChangeAbilityInfo(info.m_eAbilityType, info.m_fValue);

    public void ChangeAbilityInfo(CommDefine.AbilityType eType, float fValue)
    {
        // Overwrites where AddAbilityInfo adds, so sums gathered for that type are lost. Types
        // outside 1 to 32 are ignored here too.
        var t = (int)eType;
        if (t >= 1 && t <= Count) Field(t) = fValue;
    }

    /// <summary>Applies the four percentage bonuses to their amounts; the percentages stay.</summary>
    public void ApplyPercentAbilityValue()
    {
        // Run it once, after all additions: 200 with a bonus of 0.25 becomes 250, but since the
        // bonus stays, a second call would make it 312.5. Amounts added later are not scaled.
        m_fAtkPower *= 1 + m_fAtkPower_P;
        m_fDefPower *= 1 + m_fDefPower_P;
        m_fHP *= 1 + m_fHP_P;
        m_fMP *= 1 + m_fMP_P;
    }

    /// <summary>Clamps each field from above to the limit's field; a limit of 0 is no limit.</summary>
    public void LimitAbilityInfo(AbilityInfo limit)
    {
        // Covers amounts and fractions alike: with a cap of 0.5, 0.7 becomes 0.5 and 0.3 stays.
        // Clamping before the percentages are applied would let the amounts grow past their caps
        // again.
        for (var t = 1; t <= Count; t++)
        {
            var cap = limit.Field(t);
            if (cap != 0 && Field(t) > cap) Field(t) = cap;
        }
    }

    /// <summary>The value of one ability type; 0 for types outside 1 to 32.</summary>
    public readonly float GetValue(CommDefine.AbilityType eType)
    {
        // Field hands out a writable reference, which a readonly method may not take from its own
        // instance, so the lookup runs on a local copy.
        var copy = this;
        var t = (int)eType;
        return t >= 1 && t <= Count ? copy.Field(t) : 0;
    }

    // One case per type, each touching only its own field.
    [UnscopedRef]
    ref float Field(int t)
    {
        // Returns a reference to the field itself, so += and = at the call sites write straight
        // into the struct. UnscopedRef is what lets a struct method return a reference to its own
        // field.
        switch ((CommDefine.AbilityType)t)
        {
            case CommDefine.AbilityType.AT_AtkPower: return ref m_fAtkPower;
            case CommDefine.AbilityType.AT_DefPower: return ref m_fDefPower;
            case CommDefine.AbilityType.AT_HP: return ref m_fHP;
            case CommDefine.AbilityType.AT_MP: return ref m_fMP;
            case CommDefine.AbilityType.AT_AtkPower_P: return ref m_fAtkPower_P;
            case CommDefine.AbilityType.AT_DefPower_P: return ref m_fDefPower_P;
            case CommDefine.AbilityType.AT_HP_P: return ref m_fHP_P;
            case CommDefine.AbilityType.AT_MP_P: return ref m_fMP_P;
            case CommDefine.AbilityType.AT_SkillAtkPower: return ref m_fSkillAtkPower;
            case CommDefine.AbilityType.AT_MPUseAmountDown: return ref m_fMPUseAmountDown;
            case CommDefine.AbilityType.AT_MPRegenPerMinute: return ref m_fMPRegenPerMinute;
            case CommDefine.AbilityType.AT_HPRegenPerMinute: return ref m_fHPRegenPerMinute;
            case CommDefine.AbilityType.AT_CriDmgUp: return ref m_fCriDmgUp;
            case CommDefine.AbilityType.AT_CriRateUp: return ref m_fCriRateUp;
            case CommDefine.AbilityType.AT_CriHitDown: return ref m_fCriHitDown;
            // The enum member and the field are spelled differently here, but they belong
            // together.
            case CommDefine.AbilityType.AT_DeadlHPRegen: return ref m_fDeadHPRegen;
            case CommDefine.AbilityType.AT_NearDmgDown: return ref m_fNearDmgDown;
            case CommDefine.AbilityType.AT_FarDmgDown: return ref m_fFarDmgDown;
            case CommDefine.AbilityType.AT_BleedingResist: return ref m_fBleedingResist;
            case CommDefine.AbilityType.AT_FreezingResist: return ref m_fFreezingResist;
            case CommDefine.AbilityType.AT_StunResist: return ref m_fStunResist;
            case CommDefine.AbilityType.AT_KnockBackResist: return ref m_fKnockBackResist;
            case CommDefine.AbilityType.AT_BackMoveResist: return ref m_fBackMoveResist;
            case CommDefine.AbilityType.AT_SilenceResist: return ref m_fSilenceResist;
            case CommDefine.AbilityType.AT_SkillCoolTimeDown: return ref m_fSkillCoolTimeDown;
            case CommDefine.AbilityType.AT_AtkSpeedUp: return ref m_fAtkSpeedUp;
            case CommDefine.AbilityType.AT_MoveSpeedUp: return ref m_fMoveSpeedUp;
            case CommDefine.AbilityType.AT_SkillAtkDmgDown: return ref m_fSkillAtkDmgDown;
            case CommDefine.AbilityType.AT_GoldGainUp: return ref m_fGoldGainUp;
            case CommDefine.AbilityType.AT_UnicqMobDmgDown: return ref m_fUnicqMobDmgDown;
            case CommDefine.AbilityType.AT_Lucky: return ref m_fLucky;
            case CommDefine.AbilityType.AT_DoubleHitRate: return ref m_fDoubleHitRate;
            // Reached only with a number outside 1 to 32; the callers either loop from 1 to Count
            // or test the range first.
            default: throw new ArgumentOutOfRangeException(nameof(t));
        }
    }
}
