/*
 * Turns a skill row and the server's level numbers into the values a skill works with, and counts
 * its cooldown. SetInfo comes first, since the getters that read the row throw without it. A
 * subclass can then override SetAbilityLevelInfo to call BuildLevelRows, which groups the level
 * rows by ability type and picks the reached one for each. Getters such as GetAttackPower combine
 * the row's base with GetSkillLevelAbilityValue at each call, so new levels count at once.
 * UsedSkill starts the cooldown, OnUpdate runs it down and IsUsable tells when it is over.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>
/// The live state of one skill: its row, the level rows of its upgradable abilities with the levels reached, and its
/// cooldown. A plain skill has no level rows, so every level value it reads is 0.
/// </summary>
public class SkillInfo
{
    public rtDataSkill? m_dataSkill;
    public float m_fSkillMaxCoolTime;
    public float m_fSkillCoolTime;
    /// <summary>
    /// Null until BuildLevelRows has run, which is also how that method knows whether its work is
    /// done.
    /// </summary>
    public OrderedDictionary<CommDefine.SkillAbilityType, List<rtDataSkillLevel>>? m_dicSkillLevelData;
    public readonly OrderedDictionary<CommDefine.SkillAbilityType, stSkillLevel> m_dicSkillLevel = [];

    rtDataSkill Row => m_dataSkill ?? throw new InvalidOperationException("The skill has no row; SetInfo first.");

    public void SetInfo(rtDataSkill dataSkill)
    {
        m_dataSkill = dataSkill;
        // Only the full length is set; a cooldown already running keeps its remaining time.
        m_fSkillMaxCoolTime = dataSkill.m_CoolTime;
    }

    /// <summary>Builds the level rows once and applies the levels; a plain skill has none.</summary>
    public virtual void SetAbilityLevelInfo(List<int> listInfo) { }

    /// <summary>Builds the level rows from a level table once, then applies the levels; later calls do nothing.</summary>
    protected void BuildLevelRows(rtDataEnum.TABLE eLevelTable, List<int> listInfo)
    {
        // Levels that change after the first build must come in through OnUpdateAbilityLevelInfo
        // or OnUpdatePassiveLevelInfo, because this return skips the new list too.
        if (m_dicSkillLevelData is not null) return;
        m_dicSkillLevelData = [];
        // Rows are chosen by this index, so SetInfo has to run before the build.
        var skillIndex = m_dataSkill?.Index ?? 0;
        foreach (var row in GlobalFunction.Rows(eLevelTable))
        {
            if (row is not rtDataSkillLevel level || level.linkSkill.GetData() is not { } skill || skill.Index != skillIndex) continue;
            if (!m_dicSkillLevelData.TryGetValue(level.m_eSkillAbilityType, out var list))
                m_dicSkillLevelData[level.m_eSkillAbilityType] = list = [];
            // Rows keep their table order, and level n is later read as position n - 1, so the
            // table must list each ability's levels upwards from 1.
            list.Add(level);
        }
        OnUpdateAbilityLevelInfo(listInfo);
    }

    /// <summary>Sets the reached levels from the server's list, position i standing for ability type i + 1.</summary>
    public void OnUpdateAbilityLevelInfo(List<int> listInfo)
    {
        // Cleared before the null check, so an ability missing from the new list, or one without
        // rows, loses its level and contributes 0.
        m_dicSkillLevel.Clear();
        if (m_dicSkillLevelData is null) return;
        for (var i = 0; i < listInfo.Count; i++)
        {
            var eType = (CommDefine.SkillAbilityType)(i + 1);
            if (m_dicSkillLevelData.TryGetValue(eType, out var rows)) m_dicSkillLevel[eType] = Reach(rows, listInfo[i]);
        }
    }

    public void OnUpdatePassiveLevelInfo(byte btLevel)
    {
        // Files the single level under SAT_Passive, whereas a one-entry list given to
        // OnUpdateAbilityLevelInfo lands on ability type 1. The hero calls this straight after
        // SetAbilityLevelInfo to replace that result.
        m_dicSkillLevel.Clear();
        if (m_dicSkillLevelData is not null && m_dicSkillLevelData.TryGetValue(CommDefine.SkillAbilityType.SAT_Passive, out var rows))
            m_dicSkillLevel[CommDefine.SkillAbilityType.SAT_Passive] = Reach(rows, btLevel);
    }

    // A level above the row count reaches one below the last row, as the server's levels have always been read.
    static stSkillLevel Reach(List<rtDataSkillLevel> rows, int nLevel)
    {
        // With 5 rows, level 5 uses rows[4], while level 6 becomes 4 and uses rows[3]. Level 0
        // keeps a null row, which later reads as a value of 0.
        var reached = nLevel > rows.Count ? rows.Count - 1 : nLevel;
        return new stSkillLevel(reached, reached >= 1 ? rows[reached - 1] : null);
    }

    /// <summary>Runs the cooldown down by the running world's frame time.</summary>
    public void OnUpdate() => OnUpdate(World.HasCurrent ? World.Current.Clock.DeltaTime : 0f);

    public void OnUpdate(float fDeltaTime) => m_fSkillCoolTime = Math.Max(0f, m_fSkillCoolTime - fDeltaTime);

    public virtual void UsedSkill(float fDownTimePer)
    {
        // The level value comes off the row's cooldown first, and then the fraction fDownTimePer:
        // 10 seconds less 2, cut by 0.25, leaves 6.
        var length = (1f - fDownTimePer) * (Row.m_CoolTime - GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_CoolTime));
        // Both times get the same length so that GetCoolTimeRate starts at 1.
        m_fSkillMaxCoolTime = length;
        m_fSkillCoolTime = length;
    }

    public bool IsUsable() => m_fSkillCoolTime <= 0f;

    public float GetCurCoolTime() => m_fSkillCoolTime;

    public float GetMaxCoolTime() => m_fSkillMaxCoolTime;

    public float GetCoolTimeRate() => m_fSkillCoolTime / m_fSkillMaxCoolTime;

    public void InitSkillCoolTime() => m_fSkillCoolTime = 0f;

    public void SetCurCoolTimeDown(float fDownTime)
    {
        // Shortens the full length along with the remaining time, and it stays shorter until the
        // next UsedSkill or SetInfo. The remaining time may drop below 0; IsUsable accepts that,
        // and the next OnUpdate raises it to 0.
        m_fSkillMaxCoolTime -= fDownTime;
        m_fSkillCoolTime -= fDownTime;
    }

    public virtual int GetSkillContinueCount() => 0;

    public float GetAttackPower() => Row.m_SkillAttackPower + GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_AttackPower);

    public float GetAttackAngle() => Row.m_AttackAngle + GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_AttackAngle);

    /// <summary>
    /// Extra projectiles come from the SAT_BuffPower level value with its fraction cut off: 1 plus
    /// 2.5 gives 3.
    /// </summary>
    public int GetProjectileCount() => Row.m_ProjectileCount + (int)GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_BuffPower);

    public float GetWideAttackRange() => Row.m_WideAttackRange + GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_AttackRange);

    /// <summary>
    /// Levels lower the cost, and the cast drops the fraction of the saving: 30 with a value of 4.8
    /// costs 26.
    /// </summary>
    public int GetUseMP() => Row.m_UseMP - (int)GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_MPUse);

    /// <summary>
    /// Both a missing ability and one at level 0 give 0, so callers can add or subtract the result
    /// unchecked.
    /// </summary>
    public float GetSkillLevelAbilityValue(CommDefine.SkillAbilityType eType) =>
        m_dicSkillLevel.TryGetValue(eType, out var level) && level.m_dataSkillLevel is { } row ? row.m_SkillAbilityValue : 0f;

    public OrderedDictionary<CommDefine.SkillAbilityType, stSkillLevel> GetSkillLevelInfo() => m_dicSkillLevel;

    public stSkillLevel GetSkillLevelInfo(CommDefine.SkillAbilityType eType) => m_dicSkillLevel.GetValueOrDefault(eType);

    public OrderedDictionary<CommDefine.SkillAbilityType, List<rtDataSkillLevel>>? GetSkillLevelData() => m_dicSkillLevelData;

    /// <summary>
    /// Levels count from 1, so level 1 is rows[0]. Out-of-range levels give null here instead of
    /// being lowered as in Reach.
    /// </summary>
    public rtDataSkillLevel? GetSkillLevelData(CommDefine.SkillAbilityType eType, int nLevel) =>
        m_dicSkillLevelData is not null && m_dicSkillLevelData.TryGetValue(eType, out var rows) && nLevel >= 1 && nLevel <= rows.Count
            ? rows[nLevel - 1]
            : null;

    public int GetPlayerSkillLevelMaxCount(CommDefine.SkillAbilityType eType) =>
        m_dicSkillLevelData is not null && m_dicSkillLevelData.TryGetValue(eType, out var rows) ? rows.Count : 0;

    /// <summary>The value a screen shows for one ability at a given level row.</summary>
    public float GetPlayerSkillAbilityTotalValue(CommDefine.SkillAbilityType eType, rtDataSkillLevel? dataLevel)
    {
        // A null level row counts as 0, which shows the skill's value before any upgrade.
        var v = dataLevel?.m_SkillAbilityValue ?? 0f;
        var row = Row;
        // Buff power, buff time and the passive value use just the first linked buff, while attack
        // power on a buff skill sums every BT_AtkPower_P buff. Without a buff, power and time show
        // 0 but the passive still shows its level value.
        var firstBuff = row.linkBuff.GetFirst();
        return eType switch
        {
            CommDefine.SkillAbilityType.SAT_AttackPower => row.m_eSkillDetailType == CommDefine.SkillDetailType.SDT_Buff
                ? v + (1 + GetBuffValueByBuffType(CommDefine.BuffType.BT_AtkPower_P))
                : v + (1 + row.m_SkillAttackPower),
            CommDefine.SkillAbilityType.SAT_AttackAngle => v + row.m_AttackAngle,
            CommDefine.SkillAbilityType.SAT_BuffPower => row.m_eSkillDetailType == CommDefine.SkillDetailType.SDT_Projectile
                ? v + row.m_ProjectileCount
                : firstBuff is null ? 0f : v + firstBuff.m_nBuffValue,
            CommDefine.SkillAbilityType.SAT_BuffTime => firstBuff is null ? 0f : v + firstBuff.m_fBuffTime,
            CommDefine.SkillAbilityType.SAT_AttackRange => v + row.m_WideAttackRange,
            CommDefine.SkillAbilityType.SAT_MPUse => row.m_UseMP - v,
            CommDefine.SkillAbilityType.SAT_CoolTime => row.m_CoolTime - v,
            CommDefine.SkillAbilityType.SAT_Passive => v + (firstBuff?.m_fBuffValue ?? 0f),
            _ => 0f,
        };
    }

    /// <summary>The cost of resetting the skill's upgrades: the price per level times every reached level.</summary>
    public int GetPlayerSkillInitUpgradePayCount(int nSkillInitPayCount)
    {
        var total = 0;
        // At a price of 100, abilities at levels 2 and 3 cost 500. The level counted is the one
        // Reach stored, not the number the server sent.
        foreach (var level in m_dicSkillLevel.Values) total += nSkillInitPayCount * level.m_nLevel;
        return total;
    }

    public float GetBuffValueByBuffType(CommDefine.BuffType eType)
    {
        var total = 0f;
        foreach (var buff in Row.linkBuff.ToList())
            if (buff.m_eBuffType == eType) total += buff.m_fBuffValue;
        return total;
    }

    public int GetSkillIndex() => Row.Index;
    public CommDefine.SkillType GetSkillType() => Row.m_eSkillType;
    public CommDefine.SkillDetailType GetSkillDetailType() => Row.m_eSkillDetailType;
    public CommDefine.AttackDistanceType GetSkillAttackDistanceType() => Row.m_eAttackDistanceType;
    public CommDefine.AttackTargetType GetAttackTargetType() => Row.m_eAttackTargetType;
    public CommDefine.AttackTargetRangeType GetAttackTargetRangeType() => Row.m_eAttackTargetRangeType;
    public CommDefine.AttackDamageType GetSkillDamageType() => Row.m_eAttackDamageType;
    public float GetAttackRange() => Row.m_AttackRange;
    public int GetTargetCount() => Row.m_TargetCount;
    public float GetKnockBackDistance() => Row.m_AttackBackMoveDistanace;
    public float GetProjectileSpeed() => Row.m_ProjectileSpeed;
    public CommDefine.ProjectileFollowType GetProjectileFollowType() => Row.m_eProjectileFollowType;
    public CommDefine.ProjectilePassType GetProjectilePassType() => Row.m_eProjectilePassType;
    public float GetProjectileMoveMaxDistance() => Row.m_ProjectileMoveMaxDistance;
    public float GetProjectileChainAttackTime() => Row.m_ProjectileChainAttackTime;
    public string GetProjectileEffectName() => Row.m_strProjectileEffectName;
    public string GetHitEffect() => Row.m_strHitEffectName;
    public string GetHitSound() => Row.m_strHitSoundName;
    public string GetSkillAniName() => Row.m_strAnimationName;
    public string GetSkillName() => Row.m_strViewName;
    public string GetSkillIconName() => Row.m_strIconName;
    public string GetSkillDesc() => Row.m_strDescription;
    public float GetSkillCoolTimdData() => Row.m_CoolTime;
    public List<rtDataBuff> GetBuffInfo() => Row.linkBuff.ToList();
    /// <summary>
    /// Reports the first linked buff, with 0 for none; GetBuffInfo gives the whole list.
    /// </summary>
    public int GetBuffIndex() => Row.linkBuff.GetFirst()?.Index ?? 0;
    public CommDefine.BuffType GetBuffType() => Row.linkBuff.GetFirst()?.m_eBuffType ?? CommDefine.BuffType.BT_None;
}
