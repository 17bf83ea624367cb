/*
 * Works out the damage of one hit as a chain of factors. The first overload makes the spread and
 * critical rolls and passes them to the second, which adds no chance of its own. Attacker values
 * come from the hit record, target values from the unit as it is now.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Combat.Damage;

/// <summary>The damage formula: attack against defence, spread, critical, distance and grade cuts, at least 1.</summary>
public static class HitDamage
{
    public const string DamageMinMaxRateValue = "DamageMinMaxRateValue";
    public const string CriticalDamageRateValue = "CriticalDamageRateValue";
    public const string ShortlengthRateValue = "ShortlengthRateValue";
    public const string LonglengthRateValue = "LonglengthRateValue";

    public static double CalHitDamage(stHitInfo hitInfo, ICombatUnit hitOwner, out bool bCritical)
    {
        var spread = RandomSource.Shared.Range(0f, KeyValue(DamageMinMaxRateValue));
        var critical = GlobalFunction.CheckProb(hitInfo.attackAbilityInfo.CriRateUp);
        // The overload sets this only when the critical roll passed, so it needs a value first.
        bCritical = false;
        return CalHitDamage(hitInfo, hitOwner, spread, critical, ref bCritical);
    }

    /// <summary>The formula with its two rolls already made: the spread factor and whether the critical roll passed.</summary>
    public static double CalHitDamage(stHitInfo hitInfo, ICombatUnit hitOwner, float fSpread, bool bCriticalRoll, ref bool bCritical)
    {
        var skill = hitInfo.skillInfo ?? throw new ArgumentException("A damaging hit carries its skill.", nameof(hitInfo));
        var a = hitInfo.attackAbilityInfo;
        double atk = a.AtkPower;
        if (skill.GetSkillType() == CommDefine.SkillType.ST_Active)
        {
            // A SkillAtkDmgDown above the skill's bonus cancels it but never cuts plain attack
            // power.
            var s = skill.GetAttackPower() + a.SkillAtkPower - hitOwner.GetAbilityInfo().SkillAtkDmgDown;
            atk *= 1f + MathF.Max(0f, s);
        }

        // With attack 150, defence 50 and spread 0.1 this gives about 110; defence above attack
        // makes it negative until the floor at the end.
        double dmg = (atk - hitOwner.GetAbilityInfo().DefPower) * (1f + fSpread);

        if (bCriticalRoll)
        {
            var m = MathF.Max(0f, a.CriDmgUp + KeyValue(CriticalDamageRateValue) - hitOwner.GetAbilityInfo().CriHitDown);
            // A passed roll whose bonus is cancelled by CriHitDown is not reported as critical.
            bCritical = m > 0f;
            dmg *= 1f + m;
        }

        var r = skill.GetSkillAttackDistanceType() == CommDefine.AttackDistanceType.ADT_Far
            ? hitOwner.GetAbilityInfo().FarDmgDown + KeyValue(LonglengthRateValue)
            : hitOwner.GetAbilityInfo().NearDmgDown + KeyValue(ShortlengthRateValue);
        // The clamp stops a negative cut from raising damage and a cut above 1 from turning it
        // negative.
        dmg *= 1f - Math.Clamp(r, 0f, 1f);

        if (hitInfo.attackerMobGrade != CommDefine.MonsterGrade.MG_Normal)
            dmg *= 1f - MathF.Min(hitOwner.GetAbilityInfo().UnicqMobDmgDown, 1f);

        return Math.Max(dmg, 1d);
    }

    /// <summary>
    /// Throws rather than let a missing constant count as zero.
    /// </summary>
    static float KeyValue(string key) =>
        (float)(qirDataManager.GetMethod()?.GetKeyValue(key)
            ?? throw new InvalidOperationException($"The tuning constant \"{key}\" is missing from the design data.")).m_dValue;
}
