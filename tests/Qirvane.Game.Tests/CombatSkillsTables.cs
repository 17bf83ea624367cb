/*
 * Builds the design rows that skill and damage tests fight with. The constructor hands its
 * registry to theManagerData, seeds the tuning constants and runs the pre-processing pass once.
 * Skill and Buff then add rows through Add, which takes the table's row type as T, and draw their
 * indices from one running counter; rows added that way come after the pass.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.PlayerState.Items;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// A design registry for fights: the four tuning constants of the damage formula (spread 0.1, critical bonus 0.5,
/// near cut 0.1, far cut 0.2), and helpers that add skill and buff rows.
/// </summary>
public sealed class CombatSkillsTables
{
    public readonly rtDataMethod Method = new();
    /// <summary>
    /// One counter serves all tables: the constants take 5000 to 5003, so the first generated skill
    /// or buff gets 5004.
    /// </summary>
    int m_nextIndex = 5000;

    public CombatSkillsTables()
    {
        theManagerData.Instance.Init(Method);
        foreach (var (key, value) in new[] { (HitDamage.DamageMinMaxRateValue, 0.1), (HitDamage.CriticalDamageRateValue, 0.5),
                     (HitDamage.ShortlengthRateValue, 0.1), (HitDamage.LonglengthRateValue, 0.2) })
            Add<rtDataKeyValue>(rtDataEnum.TABLE.KeyValue, m_nextIndex++, r => { r.m_strKey = key; r.m_dValue = value; });
        Method.PreProcessData(false);
    }

    public T Add<T>(rtDataEnum.TABLE table, int index, Action<T> fill) where T : rtData
    {
        // A null from Alloc becomes an exception naming table, index and error, so a refused row
        // stops the test here and not later as a missing lookup.
        var row = (T)(Method.Alloc(table, index, out var error) ?? throw new InvalidOperationException($"{table} {index}: {error}"));
        fill(row);
        return row;
    }

    public SkillInfo Skill(Type.SkillDetailType detail, Type.SkillType type = Type.SkillType.ST_Normal, Action<rtDataSkill>? fill = null,
        int? index = null, params rtDataBuff[] buffs)
    {
        var row = Add<rtDataSkill>(rtDataEnum.TABLE.Skill, index ?? m_nextIndex++, r =>
        {
            r.m_eSkillDetailType = detail;
            r.m_eSkillType = type;
            r.m_eAttackDamageType = Type.AttackDamageType.ADT_Hit;
            r.m_AttackRange = 2f;
            r.m_WideAttackRange = 5f;
            r.m_AttackAngle = 180f;
            r.m_strAnimationName = "Attack";
            // Runs last, so a caller's values win over the defaults above.
            fill?.Invoke(r);
        });
        // Links go onto the row before SetInfo receives it, so the skill info is built from a row
        // that already has its buffs.
        foreach (var buff in buffs) row.AppendLinkData("linkBuff", buff);
        var info = new SkillInfo();
        info.SetInfo(row);
        return info;
    }

    public rtDataBuff Buff(Type.BuffType type, float value = 0f, float time = 5f, Action<rtDataBuff>? fill = null) =>
        Add<rtDataBuff>(rtDataEnum.TABLE.Buff, m_nextIndex++, r =>
        {
            r.m_eBuffType = type;
            r.m_fBuffValue = value;
            r.m_fBuffTime = time;
            fill?.Invoke(r);
        });
}
