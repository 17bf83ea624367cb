/*
 * Turns a unit's data row into the numbers and skill lists that combat uses. SetData loads the row
 * and skills, then InitInfo builds the abilities and fills the gauges; after that OnUpdate
 * advances the skills and rebuilds the total and limited records from the stored base. Subclasses
 * override the virtual steps to take abilities, skills and gauges from an item record instead of
 * the row. HP and MP are separate fields, clamped against the limited record whenever they change.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Stats;

/// <summary>
/// A unit's statistics: its row, its skill lists, the base, total and limited ability records, and its HP and MP.
/// Every combat rule reads the limited record; screens and battle power read the total.
/// </summary>
public class UnitInfo
{
    public Unit m_unitOwner;
    public rtDataUnit? m_dataUnit;
    public readonly List<SkillInfo> m_listNormalSkill = [];
    public readonly List<SkillInfo> m_listActiveSkill = [];
    public readonly List<SkillInfo> m_listPassiveSkill = [];
    public SkillInfo? m_SpawnSkill;
    public SkillInfo? m_DespawnSkill;
    /// <summary>
    /// Shared result buffer of GetUsableActiveSkillList: the next call overwrites it, so a caller
    /// that keeps the result must copy it.
    /// </summary>
    public readonly List<SkillInfo> m_listUsableSkill = [];
    public AbilityInfo m_BaseAbilityInfo;
    public AbilityInfo m_TotalAbilityInfo;
    public AbilityInfo m_AbilityInfo;
    public AbilityInfo m_AbilityInfoForSpawn;
    public float m_fHP;
    public float m_fMP;

    public UnitInfo(Unit owner) => m_unitOwner = owner;

    public virtual void SetData(rtDataUnit dataUnit)
    {
        m_dataUnit = dataUnit;
        SetSkillInfo();
    }

    /// <summary>
    /// The order matters: the total is built from the base, and InitGage reads its maxima from the
    /// limited record that UpdateTotalAbility leaves behind. Filling the gauges first would use
    /// stale or zero maxima.
    /// </summary>
    public void InitInfo()
    {
        UpdateAbility();
        UpdateTotalAbility();
        InitGage();
    }

    public virtual void OnUpdate()
    {
        UpdateSkill();
        // Rebuilt on each update so that buffs which came or went take effect; the base is not
        // recomputed here and needs UpdateAbility when its source changes.
        UpdateTotalAbility();
    }

    public virtual void UpdateSkill()
    {
        var fDelta = CombatTime.Delta;
        foreach (var skill in m_listNormalSkill) skill.OnUpdate(fDelta);
        foreach (var skill in m_listActiveSkill) skill.OnUpdate(fDelta);
        foreach (var skill in m_listPassiveSkill) skill.OnUpdate(fDelta);
    }

    /// <summary>
    /// Calls the virtual fill steps, so in a subclass the active and passive lists may come from
    /// elsewhere or stay untouched.
    /// </summary>
    public virtual void SetSkillInfo()
    {
        if (m_dataUnit is null) return;
        if (m_dataUnit.linkSkillSpawn.GetData() is { } spawn) m_SpawnSkill = NewSkill(spawn);
        FillFromRows(m_listNormalSkill, m_dataUnit.linkSkillNormal.ToList());
        AddActiveSkillInfos();
        AddPassiveSkillInfos();
    }

    public virtual void AddActiveSkillInfos()
    {
        if (m_dataUnit is not null) FillFromRows(m_listActiveSkill, m_dataUnit.linkSkillActive.ToList());
    }

    public virtual void AddPassiveSkillInfos()
    {
        if (m_dataUnit is not null) FillFromRows(m_listPassiveSkill, m_dataUnit.linkSkillPassive.ToList());
    }

    static void FillFromRows(List<SkillInfo> list, List<rtDataSkill> rows)
    {
        // Clearing first lets SetData run again without doubling the skills. The new SkillInfo
        // objects do not carry over the state of the old ones.
        list.Clear();
        foreach (var row in rows) list.Add(NewSkill(row));
    }

    static SkillInfo NewSkill(rtDataSkill row)
    {
        var skill = new SkillInfo();
        skill.SetInfo(row);
        return skill;
    }

    /// <summary>
    /// Finds the skill that follows in the normal combo. Index 0 asks for the first one, and the
    /// last wraps around: with skills 11, 12, 13, index 12 gives 13 and 13 gives 11. A single-skill
    /// list has no follower, so any index but 0 returns null, as does an unknown index or an empty
    /// list.
    /// </summary>
    public SkillInfo? GetNextNormalSkill(int nSkillIndex)
    {
        if (nSkillIndex == 0 && m_listNormalSkill.Count > 0) return m_listNormalSkill[0];
        if (m_listNormalSkill.Count == 1) return null;
        for (var i = 0; i < m_listNormalSkill.Count; i++)
            if (m_listNormalSkill[i].GetSkillIndex() == nSkillIndex) return m_listNormalSkill[(i + 1) % m_listNormalSkill.Count];
        return null;
    }

    public virtual List<SkillInfo> GetUsableActiveSkillList()
    {
        m_listUsableSkill.Clear();
        foreach (var skill in m_listActiveSkill)
            if (skill.IsUsable()) m_listUsableSkill.Add(skill);
        return m_listUsableSkill;
    }

    public void OnUseSkill(int nSkillIndex)
    {
        foreach (var skill in m_listActiveSkill)
        {
            if (skill.GetSkillIndex() != nSkillIndex) continue;
            skill.UsedSkill(m_AbilityInfo.SkillCoolTimeDown);
            // The reduction is a fraction of the cost: a cost of 50 with MPUseAmountDown 0.2 takes
            // 40 MP.
            AddMP(-((1f - m_AbilityInfo.MPUseAmountDown) * skill.GetUseMP()));
        }
    }

    public virtual void UpdateAbility()
    {
        m_BaseAbilityInfo = default;
        m_BaseAbilityInfo.AddAbilityInfo(m_dataUnit);
    }

    /// <summary>
    /// Starts from default each time, so buffs from the last call do not pile up. Buffs are added
    /// before the percent step so that their percentages count too, and the limits go on a copy,
    /// which leaves the total uncapped for display.
    /// </summary>
    public void UpdateTotalAbility()
    {
        m_TotalAbilityInfo = default;
        m_TotalAbilityInfo += m_BaseAbilityInfo;
        m_unitOwner.UpdateBuffAbilityInfo(ref m_TotalAbilityInfo);
        m_TotalAbilityInfo.ApplyPercentAbilityValue();
        m_AbilityInfo = default;
        m_AbilityInfo += m_TotalAbilityInfo;
        m_AbilityInfo.LimitAbilityInfo(GlobalFunction.g_LimitAbilityInfo);
    }

    public virtual void InitGage()
    {
        m_fHP = GetMaxHP();
        m_fMP = GetMaxMP();
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 or more; Math.Clamp throws when the upper bound
    /// lies below the lower one.
    /// </summary>
    public virtual void AddHP(float fDelta) => m_fHP = Math.Clamp(m_fHP + fDelta, 0f, MathF.Max(0f, GetMaxHP()));

    public virtual void AddMP(float fDelta) => m_fMP = Math.Clamp(m_fMP + fDelta, 0f, MathF.Max(0f, GetMaxMP()));

    public void SetHP(float fValue) => m_fHP = Math.Clamp(fValue, 0f, MathF.Max(0f, GetMaxHP()));

    public virtual AbilityInfo GetAbilityInfoForSpawn() => m_AbilityInfo;

    public float GetHP() => m_fHP;
    public float GetMP() => m_fMP;
    public float GetMaxHP() => m_AbilityInfo.HP;
    public float GetMaxMP() => m_AbilityInfo.MP;
    /// <summary>
    /// The bonus is a fraction: a row speed of 4 with MoveSpeedUp 0.5 gives 6. Without a row the
    /// speed is 0.
    /// </summary>
    public float GetMoveSpeed() => (m_dataUnit?.m_MoveSpeed ?? 0f) * (1f + m_AbilityInfo.MoveSpeedUp);
    public float GetMoveAniSpeed() => 1f + m_AbilityInfo.MoveSpeedUp;
    public float GetAttackAniSpeed() => 1f + m_AbilityInfo.AtkSpeedUp;
    public float GetAttackDelayTime() => m_dataUnit?.m_AttackDelay ?? 0f;
    public float GetFindEnemyDistance() => m_dataUnit?.m_FindEnemyDistance ?? 0f;
    public void UpdateTotalAbilityNow() => UpdateTotalAbility();
    public virtual string GetMaterialName() => "";

    public int GetUnitIndex() => m_dataUnit?.Index ?? 0;
    public string GetUnitName() => m_dataUnit is null ? "" : qirDataManager.ToLocalize(m_dataUnit.m_strName);
    public string GetAttackHitEffectName() => m_dataUnit?.m_AttackHitEffectName ?? "";
    public AbilityInfo GetAbilityInfo() => m_AbilityInfo;
    public AbilityInfo GetViewAbilityInfo() => m_TotalAbilityInfo;
    public List<SkillInfo> GetNormalSkill() => m_listNormalSkill;
    public List<SkillInfo> GetActiveSkills() => m_listActiveSkill;
    public List<SkillInfo> GetPassiveSkills() => m_listPassiveSkill;
    public SkillInfo? GetSpawnSkill() => m_SpawnSkill;
    public SkillInfo? GetDespawnSkill() => m_DespawnSkill;
}
