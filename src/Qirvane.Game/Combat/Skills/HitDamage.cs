/*
 * Computes a hit's damage in a fixed order: attack with skill bonus, minus defence, random spread,
 * critical, distance reduction, grade reduction, floor of 1. For example, attack 100 with a bonus
 * of 0.5 gives 150, less defence 50 is 100, and a distance reduction of 0.2 leaves 80.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Combat.Skills;

/// <summary>The damage formula of a skill hit.</summary>
public static class HitDamage
{
    /// <summary>
    /// A missing table or key counts as 0, so that term drops out.
    /// </summary>
    static float Key(string key) => (float)(theManagerData.Method?.GetKeyValue(key)?.m_dValue ?? 0d);

    public static float CalHitDamage(stHitInfo hitInfo, Unit hitOwner, out bool bCritical)
    {
        bCritical = false;
        var a = hitInfo.attackAbilityInfo;
        var skill = hitInfo.skillInfo;
        double atk = a.AtkPower;
        if (skill is not null && skill.GetSkillType() == CommDefine.SkillType.ST_Active)
        {
            var s = skill.GetAttackPower() + a.SkillAtkPower - hitOwner.GetAbilityInfo().SkillAtkDmgDown;
            // The target's reduction can cancel the skill bonus but not push attack below its base
            // value.
            atk *= 1f + MathF.Max(0f, s);
        }
        double dmg = (atk - hitOwner.GetAbilityInfo().DefPower) * (1f + RandomSource.Shared.Range(0f, Key("DamageMinMaxRateValue")));
        if (GlobalFunction.CheckProb(a.CriRateUp))
        {
            var m = MathF.Max(0f, a.CriDmgUp + Key("CriticalDamageRateValue") - hitOwner.GetAbilityInfo().CriHitDown);
            // A critical whose bonus is fully reduced is not reported as one.
            bCritical = m > 0f;
            dmg *= 1f + m;
        }
        var t = hitOwner.GetAbilityInfo();
        var r = skill is not null && skill.GetSkillAttackDistanceType() == CommDefine.AttackDistanceType.ADT_Far
            ? t.FarDmgDown + Key("LonglengthRateValue")
            : t.NearDmgDown + Key("ShortlengthRateValue");
        dmg *= 1f - Math.Clamp(r, 0f, 1f);
        if (hitInfo.attackerMobGrade != CommDefine.MonsterGrade.MG_Normal) dmg *= 1f - MathF.Min(t.UnicqMobDmgDown, 1f);
        // Defence above attack makes the value negative; the hit still deals 1.
        return (float)Math.Max(dmg, 1d);
    }
}
