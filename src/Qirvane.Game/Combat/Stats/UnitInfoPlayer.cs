/*
 * Builds the hero's base abilities and skill lists from the character record and mirrors HP and MP
 * into it. SetItemInfoCharacter binds the record, after which InitInfo or an update must run
 * before the total and limited records show it. AddHP and AddMP write through to the record, and
 * InitGage reads the values back at the next start. Until a record is bound, the base stays empty
 * and the skill lists are left alone.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Stats;

/// <summary>The hero's statistics, from the character record, which also carries HP and MP from stage to stage.</summary>
public sealed class UnitInfoPlayer : UnitInfo
{
    public UnitPlayer m_ownerPlayer;
    public rtDataPlayer? m_dataPlayer;
    public ItemInfoCharacter? m_ItemInfoCharacter;
    public readonly List<SkillInfo> m_listEquipedActiveSkill = [];

    public UnitInfoPlayer(UnitPlayer owner) : base(owner) => m_ownerPlayer = owner;

    public override void SetData(rtDataUnit dataUnit)
    {
        base.SetData(dataUnit);
        m_dataPlayer = dataUnit as rtDataPlayer;
    }

    public void SetItemInfoCharacter(ItemInfoCharacter record)
    {
        m_ItemInfoCharacter = record;
        UpdateAbility();
        AddActiveSkillInfos();
        AddPassiveSkillInfos();
    }

    public void SetEquipItemInfo() { }

    /// <summary>
    /// The record refreshes itself first, because UpdateAbility copies the ability result it holds.
    /// The skill lists here are not refilled by this call.
    /// </summary>
    public void OnUpdateCharacterAbilityInfo()
    {
        if (m_ItemInfoCharacter is null) return;
        m_ItemInfoCharacter.OnUpdateAbilityInfo();
        m_ItemInfoCharacter.OnUpdateActiveSkillInfo(false);
        m_ItemInfoCharacter.OnUpdatePassiveSkillInfo(false);
        UpdateAbility();
        UpdateTotalAbility();
    }

    public override void UpdateAbility()
    {
        m_BaseAbilityInfo = default;
        if (m_ItemInfoCharacter is not null) m_BaseAbilityInfo += m_ItemInfoCharacter.GetAbilityInfo();
    }

    public override void AddActiveSkillInfos()
    {
        if (m_ItemInfoCharacter is null) return;
        m_listActiveSkill.Clear();
        // Empty slots hold 0 and are skipped, as are skills the record cannot supply, so list
        // positions need not match slot numbers: slots 11, 0, 13 give a list of two.
        foreach (var nIndex in m_ItemInfoCharacter.GetSlotSkill())
            if (nIndex != 0 && m_ItemInfoCharacter.GetActiveSkillInfo(nIndex) is { } skill) m_listActiveSkill.Add(skill);
    }

    public override void AddPassiveSkillInfos()
    {
        if (m_ItemInfoCharacter is null) return;
        m_listPassiveSkill.Clear();
        // The record's entries give only indexes; each is looked up, and those without a skill are
        // left out.
        foreach (var entry in m_ItemInfoCharacter.GetPassiveSkillList())
            if (m_ItemInfoCharacter.GetPassiveSkillInfo(entry.m_nSkillIndex) is { } skill) m_listPassiveSkill.Add(skill);
    }

    public override List<SkillInfo> GetUsableActiveSkillList()
    {
        m_listUsableSkill.Clear();
        // Besides being usable, a skill must be affordable at its full cost, before the reduction
        // that OnUseSkill applies: with a cost of 50 and 45 MP it is left out.
        foreach (var skill in m_listActiveSkill)
            if (skill.IsUsable() && m_fMP >= skill.GetUseMP()) m_listUsableSkill.Add(skill);
        return m_listUsableSkill;
    }

    public override void InitGage()
    {
        // HP decides for both gauges: a stored 0 refills HP and MP and saves them, while any other
        // value restores both from the record, even an MP of 0.
        if (m_ItemInfoCharacter is null || m_ItemInfoCharacter.GetHP() == 0f)
        {
            base.InitGage();
            m_ItemInfoCharacter?.SetHP(m_fHP);
            m_ItemInfoCharacter?.SetMP(m_fMP);
            return;
        }
        m_fHP = m_ItemInfoCharacter.GetHP();
        m_fMP = m_ItemInfoCharacter.GetMP();
    }

    public override void AddHP(float fDelta)
    {
        // The base clamps first, so the record receives the resulting value and not the raw
        // change.
        base.AddHP(fDelta);
        m_ItemInfoCharacter?.SetHP(m_fHP);
    }

    public override void AddMP(float fDelta)
    {
        base.AddMP(fDelta);
        m_ItemInfoCharacter?.SetMP(m_fMP);
    }

    /// <summary>
    /// Gives the record's character abilities alone, without the buffs, percent step and limits
    /// that go into m_AbilityInfo. The field is reset first because += would otherwise add to the
    /// last result.
    /// </summary>
    public override AbilityInfo GetAbilityInfoForSpawn()
    {
        m_AbilityInfoForSpawn = default;
        if (m_ItemInfoCharacter is not null) m_AbilityInfoForSpawn += m_ItemInfoCharacter.GetCharacterAbilityInfo();
        return m_AbilityInfoForSpawn;
    }

    public ItemInfoCharacter? GetItemInfoCharacter() => m_ItemInfoCharacter;

    public AbilityInfo GetHeroAbilityInfo() => m_ItemInfoCharacter?.GetCharacterAbilityInfo() ?? default;

    public AbilityInfo GetEquipAbilityInfo() => m_ItemInfoCharacter?.GetEquipAbilityInfo() ?? default;

    public ItemInfoEquip? GetEquipedItemInfo(CommDefine.EquipType eType) => m_ItemInfoCharacter?.GetEquipedItemInfo(eType);
}
