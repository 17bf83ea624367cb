/*
 * Takes a guardian's abilities and active skills from its item and writes HP changes back to it.
 * SetItemInfoGuardian rebuilds the base record and the skill list, but the total and limited
 * records follow only with InitInfo, OnUpdate or OnUpdateGuardianAbilityInfo.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Stats;

/// <summary>A guardian's statistics, from its guardian item; the item keeps its HP between stages.</summary>
public sealed class UnitInfoGuardian : UnitInfo
{
    public UnitGuardian m_ownerGuardian;
    public rtDataGuardian? m_dataGuardian;
    public ItemInfoGuardian? m_ItemInfoGuardian;

    public UnitInfoGuardian(UnitGuardian owner) : base(owner) => m_ownerGuardian = owner;

    public override void SetData(rtDataUnit dataUnit)
    {
        base.SetData(dataUnit);
        m_dataGuardian = dataUnit as rtDataGuardian;
    }

    public void SetItemInfoGuardian(ItemInfoGuardian item)
    {
        m_ItemInfoGuardian = item;
        UpdateAbility();
        AddActiveSkillInfos();
    }

    public override void UpdateAbility()
    {
        m_BaseAbilityInfo = default;
        if (m_ItemInfoGuardian is not null) m_BaseAbilityInfo += m_ItemInfoGuardian.GetAbilityInfo();
    }

    public override void AddActiveSkillInfos()
    {
        // SetData reaches this through the base class, possibly before an item is set; the list
        // then stays as it is.
        if (m_ItemInfoGuardian is null) return;
        m_listActiveSkill.Clear();
        foreach (var skill in m_ItemInfoGuardian.GetActiveSkillInfo()) m_listActiveSkill.Add(skill);
    }

    public void OnUpdateGuardianAbilityInfo()
    {
        UpdateAbility();
        UpdateTotalAbility();
    }

    /// <summary>
    /// Returns true when the number of active skills changed. Both counts are taken before the
    /// refill, and without an item they are equal.
    /// </summary>
    public bool OnRefreshActiveSkillInfo()
    {
        var before = m_listActiveSkill.Count;
        var after = m_ItemInfoGuardian?.GetActiveSkillInfo().Count ?? before;
        AddActiveSkillInfos();
        return before != after;
    }

    public override void InitGage()
    {
        // A stored HP of 0 means a fresh start: the gauges are filled and the full HP is saved to
        // the item. Any other value is carried over.
        if (m_ItemInfoGuardian is null || m_ItemInfoGuardian.GetHP() == 0f)
        {
            base.InitGage();
            m_ItemInfoGuardian?.SetHP(m_fHP);
            return;
        }
        m_fHP = m_ItemInfoGuardian.GetHP();
    }

    public override void AddHP(float fDelta)
    {
        base.AddHP(fDelta);
        m_ItemInfoGuardian?.SetHP(m_fHP);
    }

    public ItemInfoGuardian? GetItemInfoGuardian() => m_ItemInfoGuardian;
}
