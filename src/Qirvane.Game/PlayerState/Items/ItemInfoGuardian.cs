/*
 * Combines a guardian's design row with its owned record to work out abilities, open skills, roll
 * grade and carried HP. SetData collects the evolution rows first, because the skill update looks
 * up the current stage in them, and then runs the three updates. Their results are cached in
 * fields, so after the record's level, stage or rolls change the matching update must be called
 * again. HP stands apart: the record holds a rate, and OnUpdateHpInfo turns it into points using
 * the ability total.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>
/// An owned guardian: the ability from its level and rolled base values, the skills its evolution opens, the grade of
/// its rolls, its evolution and revival rows, and the HP it carries between stages.
/// </summary>
public sealed class ItemInfoGuardian : ItemInfoAbility
{
    public rtDataGuardianItem m_dataGuardianItem = null!;
    public rtDataGuardianRevivalWaitTime? m_dataGuardianRevivalWaitTime;
    public GDGuardianItemInfo m_GuardianItemInfo = null!;
    public float m_fHP;
    public bool m_bNewEffect;
    public readonly List<GuardianSkillInfo> m_listActiveSkill = [];
    public readonly List<rtDataGuardianEvolution> m_listGuardianEvolutionData = [];
    public StGuardianGradeInfo m_stGuardianGradeInfo;

    public override void SetData(rtDataItem dataItem, GDItemInfo info)
    {
        base.SetData(dataItem, info);
        m_dataGuardianItem = (rtDataGuardianItem)dataItem;
        m_GuardianItemInfo = (GDGuardianItemInfo)info;
        m_listGuardianEvolutionData.Clear();
        // Null when the item links to no unit; no evolution row then matches and the list stays
        // empty.
        var unitIndex = GetGuardianData()?.Index;
        foreach (var row in GlobalFunction.Rows(rtDataEnum.TABLE.GuardianEvolution))
            if (row is rtDataGuardianEvolution evolution && evolution.linkGuardian.GetData() is { } guardian && guardian.Index == unitIndex)
                m_listGuardianEvolutionData.Add(evolution);
        OnUpdateAbilityInfo();
        OnUpdateActiveSkillInfo();
        OnUpdateGradeInfo();
    }

    public void OnUpdateAbilityInfo()
    {
        // Cleared first so that repeated updates do not add up.
        m_AbilityInfo.Init();
        m_AbilityInfo.AddAbilityInfo(GetGuardianData(), m_GuardianItemInfo);
        foreach (var row in GlobalFunction.Rows(rtDataEnum.TABLE.GuardianRevivalWaitTime))
        {
            // The wait time depends on the evolution stage alone, not on the unit, and the first
            // row for the stage wins.
            if (row is rtDataGuardianRevivalWaitTime revival && revival.m_EvolutionCount == (byte)m_GuardianItemInfo.m_eEvolve)
            {
                m_dataGuardianRevivalWaitTime = revival;
                break;
            }
        }
    }

    /// <summary>Opens the first n skills of the unit row, n being what the current evolution stage opens.</summary>
    public void OnUpdateActiveSkillInfo()
    {
        // The skill objects are rebuilt, not updated, so running cooldowns are lost and a
        // reference taken before this call no longer belongs to the guardian.
        m_listActiveSkill.Clear();
        var stage = m_listGuardianEvolutionData.Find(row => row.m_EvolutionCount == (byte)m_GuardianItemInfo.m_eEvolve);
        // With no row for the stage, or one that opens nothing, the cleared list stays empty.
        if (stage is null || stage.m_SkillOpenIndex == 0) return;
        var skills = GetGuardianData()?.linkSkillActive.ToList() ?? [];
        var entries = m_GuardianItemInfo.m_listActiveSkill;
        // Only as many skills open as both the unit row and the record can name.
        var open = Math.Min(stage.m_SkillOpenIndex, Math.Min(skills.Count, entries.Count));
        // Skills and level entries are paired by position, so both lists must keep the same order.
        // If the stage opens 3, the unit has 4 skills and the record 2 entries, 2 skills open.
        for (var i = 0; i < open; i++)
        {
            var skill = new GuardianSkillInfo();
            skill.SetInfo(skills[i]);
            skill.SetAbilityLevelInfo(entries[i].m_listAbilityLevel);
            m_listActiveSkill.Add(skill);
        }
    }

    public void OnUpdateGradeInfo()
    {
        var row = m_dataGuardianItem;
        var record = m_GuardianItemInfo;
        m_stGuardianGradeInfo.nGradeAttack = Ratio(record.m_nBaseAttackAbilityValue, row.m_AttackValueMin, row.m_AttackValueMax);
        m_stGuardianGradeInfo.nGradeDefence = Ratio(record.m_nBaseDefenceAbilityValue, row.m_DefenceValueMin, row.m_DefenceValueMax);
        m_stGuardianGradeInfo.nGradeHp = Ratio(record.m_nBaseHPAbilityValue, row.m_HPValueMin, row.m_HPValueMax);
        var sum = m_stGuardianGradeInfo.nGradeHp + (m_stGuardianGradeInfo.nGradeDefence + m_stGuardianGradeInfo.nGradeAttack);
        // The mean of the three ratios becomes a whole percentage, and the integer division gives
        // one grade step per 20 points. Ratios of 0.5, 0.7 and 0.9 average about 70 percent, which
        // is step 3; three perfect rolls give step 5 before the clamp to Unique.
        var g = (int)MathF.Floor(sum / 3f * 100f) / 20;
        m_stGuardianGradeInfo.nGradeValue = (e_GuardianGrade)Math.Clamp(g, 0, (int)e_GuardianGrade.Unique);
    }

    /// <summary>
    /// The place of a roll within its range: 150 between 100 and 200 is 0.5. The cast comes before
    /// the division, which would otherwise drop the fraction. A roll outside the range gives a
    /// result below 0 or above 1, and max must differ from min.
    /// </summary>
    static float Ratio(int value, int min, int max) => (float)(value - min) / (max - min);

    /// <summary>
    /// Turns the stored rate into points: 800 HP at a rate of 0.25 gives 200. The inner Math.Max
    /// keeps the upper bound from falling below 0, where Math.Clamp would throw. It needs an
    /// up-to-date ability total, so OnUpdateAbilityInfo goes first.
    /// </summary>
    public void OnUpdateHpInfo() => m_fHP = Math.Clamp(m_AbilityInfo.HP * m_GuardianItemInfo.m_fHPRate, 0f, Math.Max(0f, m_AbilityInfo.HP));

    public ItemInfoGuardian OnCopyItemInfoGuardian()
    {
        var copy = new ItemInfoGuardian();
        // The copy works on the same record, so a rate or state set through it also shows on this
        // guardian. Its carried HP and new-effect flag start at their defaults.
        copy.SetData(m_dataItem, m_ItemInfo);
        return copy;
    }

    public void SetHP(float fHP) => m_fHP = fHP;

    public float GetHP() => m_fHP;

    public float GetHpMax() => m_AbilityInfo.HP;

    /// <summary>
    /// Writes only the record; the carried points follow when OnUpdateHpInfo runs.
    /// </summary>
    public void SetHpRate(float hpRate) => m_GuardianItemInfo.m_fHPRate = hpRate;

    public float GetHpRate() => m_GuardianItemInfo.m_fHPRate;

    public void SetGuardianState(CommDefine.GuardianState eState) => m_GuardianItemInfo.m_eState = eState;

    public CommDefine.GuardianState GetGuardianState() => m_GuardianItemInfo.m_eState;

    public void SetNewEffect(bool bNew) => m_bNewEffect = bNew;

    public bool IsNewEffect() => m_bNewEffect;

    public rtDataGuardian? GetGuardianData() => m_dataGuardianItem.linkGuardian.GetData();

    public string GetPrefabName() => GetGuardianData()?.m_strPrefab ?? "";

    public List<rtDataSkill> GetUnitDataActiveSkillList() => [.. GetGuardianData()?.linkSkillActive.ToList() ?? []];

    public CommDefine.GuardianEvolve GetGuardianEvolve() => m_GuardianItemInfo.m_eEvolve;

    public DateTime GetWaitDateTime() => m_GuardianItemInfo.m_dateWaitDateTime;

    public override bool IsEquiped() => m_GuardianItemInfo.m_bEquiped;

    public List<GuardianSkillInfo> GetActiveSkillInfo() => m_listActiveSkill;

    public GuardianSkillInfo? GetActiveSkillInfo(int nIndex) => m_listActiveSkill.Find(skill => skill.GetSkillIndex() == nIndex);

    public rtDataGuardianRevivalWaitTime? GetGuardianRevivalWaitTimeData() => m_dataGuardianRevivalWaitTime;

    /// <summary>The evolution row that governs a level: the first whose level cap and stage reach it.</summary>
    public rtDataGuardianEvolution? GetGuardianEvolutionData(int nLevel) =>
        m_listGuardianEvolutionData.Find(row => row.m_LimiteLevel >= nLevel && row.m_EvolutionCount >= (byte)m_GuardianItemInfo.m_eEvolve);

    public rtDataGuardianEvolution? GetCurGuardianEvolutionData() => GetGuardianEvolutionData(GetItemLevel());

    /// <summary>
    /// At a level cap this moves on to the following row, or to null after the last. With caps of
    /// 20 and 40 for stages 0 and 1, a stage 0 guardian at level 20 gets the first row as current
    /// and the second here.
    /// </summary>
    public rtDataGuardianEvolution? GetNextGuardianEvolutionData() => GetGuardianEvolutionData(GetItemLevel() + 1);

    /// <summary>
    /// Works from the rolled base value and the level asked for, not from the cached ability, so a
    /// screen can preview any level. Other ability types, or a missing unit row, give 0.
    /// </summary>
    public float GetLevelToGuardianAbilityValue(int nLevel, CommDefine.AbilityType eType)
    {
        if (GetGuardianData() is not { } row) return 0f;
        var record = m_GuardianItemInfo;
        return eType switch
        {
            CommDefine.AbilityType.AT_AtkPower => GlobalFunction.CalGuardianLevelAbilityValue(row, record.m_nBaseAttackAbilityValue, nLevel, eType),
            CommDefine.AbilityType.AT_DefPower => GlobalFunction.CalGuardianLevelAbilityValue(row, record.m_nBaseDefenceAbilityValue, nLevel, eType),
            CommDefine.AbilityType.AT_HP => GlobalFunction.CalGuardianLevelAbilityValue(row, record.m_nBaseHPAbilityValue, nLevel, eType),
            _ => 0f,
        };
    }

    public float GetNextGuardianAbilityValue(CommDefine.AbilityType eType) => GetLevelToGuardianAbilityValue(GetItemLevel() + 1, eType);

    public StGuardianGradeInfo GetGuardianGradeInfo() => m_stGuardianGradeInfo;

    /// <summary>False only for a guardian whose extinction countdown has run out on the game clock.</summary>
    public bool IsShowGuardianItem() => IsShowGuardianItem(TimeManager.GetGameUtcNow());

    /// <summary>
    /// Outside GS_Revival the wait time is not looked at. In revival, a wait time equal to utcNow
    /// leaves 0 seconds and already gives false.
    /// </summary>
    public bool IsShowGuardianItem(DateTime utcNow) =>
        m_GuardianItemInfo.m_eState != CommDefine.GuardianState.GS_Revival || (m_GuardianItemInfo.m_dateWaitDateTime - utcNow).TotalSeconds > 0;
}
