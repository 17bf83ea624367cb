using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>
/// An owned hero: level and experience progress, the ability from its four training levels and its equipment, its
/// skills with their levels, its duel record, and the HP and MP it carries between stages.
/// </summary>
public sealed class ItemInfoCharacter : ItemInfoAbility
{
    public rtDataCharacter m_dataCharacterItem = null!;
    public rtDataCharExpLevel? m_dataNextExpLevel;
    public GDCharacterItemInfo m_CharacterItemInfo = null!;
    public GDPVPInfo? m_PVPInfo;
    public AbilityInfo m_CharacterAbilityInfo;
    public AbilityInfo m_EquipAbilityInfo;
    public float m_fHP;
    public float m_fMP;
    public readonly List<PlayerSkillInfo> m_listActiveSkill = [];
    public readonly List<PlayerSkillInfo> m_listPassiveSkill = [];
    public readonly OrderedDictionary<CommDefine.EquipType, ItemInfoEquip> m_dicEquipItem = [];

    public override void SetData(rtDataItem dataItem, GDItemInfo info)
    {
        base.SetData(dataItem, info);
        m_dataCharacterItem = (rtDataCharacter)dataItem;
        m_CharacterItemInfo = (GDCharacterItemInfo)info;
        OnUpdateLevelUpData();
        OnUpdateAbilityInfo();
        OnUpdateActiveSkillInfo(false);
        OnUpdatePassiveSkillInfo(false);
    }

    public void OnUpdateLevelUpData()
    {
        foreach (var row in GlobalFunction.Rows(rtDataEnum.TABLE.CharExpLevel))
        {
            if (row is rtDataCharExpLevel level && level.m_AccrueExp > m_CharacterItemInfo.m_ulExp)
            {
                m_dataNextExpLevel = level;
                return;
            }
        }
    }

    /// <summary>Rebuilds the training part, the equipment part and their total.</summary>
    public void OnUpdateAbilityInfo()
    {
        m_CharacterAbilityInfo.Init();
        m_CharacterAbilityInfo.AddAbilityInfo(GetPlayerData(), this);
        m_AbilityInfo.Init();
        m_AbilityInfo += m_CharacterAbilityInfo;
        m_EquipAbilityInfo.Init();
        foreach (var item in m_dicEquipItem.Values)
        {
            m_EquipAbilityInfo.AddAbilityInfo(item.GetBaseAbilityType(), item.GetBaseAbilityValue());
            // Enchants and option changes rewrite the record's sub-abilities in place; sum them afresh before adding.
            item.OnUpdateAbilityInfo();
            m_EquipAbilityInfo += item.GetAbilityInfo();
        }
        m_AbilityInfo += m_EquipAbilityInfo;
    }

    /// <summary>Maps the worn items by slot from the player's equipment list, then recomputes the ability.</summary>
    public void OnUpdateEquipedItem(List<ItemInfoEquip> listEquipItem)
    {
        m_dicEquipItem.Clear();
        foreach (var uid in m_CharacterItemInfo.m_EquipItemUID)
        {
            if (uid == 0) continue;
            foreach (var item in listEquipItem)
                if (item.GetItemUID() == uid) m_dicEquipItem[item.GetEquipType()] = item;
        }
        OnUpdateAbilityInfo();
    }

    /// <summary>Brings the active skill objects in line with the record; true when one was created.</summary>
    public bool OnUpdateActiveSkillInfo(bool bInit)
    {
        var created = false;
        foreach (var entry in m_CharacterItemInfo.m_listActiveSkill)
        {
            if (GetActiveSkillInfo(entry.m_nSkillIndex) is { } known)
            {
                known.OnUpdateAbilityLevelInfo(entry.m_listAbilityLevel);
                continue;
            }
            if (theManagerData.Method?.GetData(rtDataEnum.TABLE.Skill, entry.m_nSkillIndex) is not rtDataSkill row) continue;
            var skill = new PlayerSkillInfo();
            skill.SetInfo(row);
            skill.SetAbilityLevelInfo(entry.m_listAbilityLevel);
            m_listActiveSkill.Add(skill);
            created = true;
        }
        return created;
    }

    public bool OnUpdatePassiveSkillInfo(bool bInit)
    {
        var created = false;
        foreach (var entry in m_CharacterItemInfo.m_listPassiveSkill)
        {
            if (GetPassiveSkillInfo(entry.m_nSkillIndex) is { } known)
            {
                known.OnUpdatePassiveLevelInfo(entry.m_btAbililtyLevel);
                continue;
            }
            if (theManagerData.Method?.GetData(rtDataEnum.TABLE.Skill, entry.m_nSkillIndex) is not rtDataSkill row) continue;
            var skill = new PlayerSkillInfo();
            skill.SetInfo(row);
            skill.SetAbilityLevelInfo([entry.m_btAbililtyLevel]);
            skill.OnUpdatePassiveLevelInfo(entry.m_btAbililtyLevel);
            m_listPassiveSkill.Add(skill);
            created = true;
        }
        return created;
    }

    public void SetPVPInfo(GDPVPInfo? pvpInfo) => m_PVPInfo = pvpInfo;

    public GDPVPInfo? GetPVPInfo() => m_PVPInfo;

    /// <summary>A copy over the same row and record with skills and abilities of its own, for one stage's use.</summary>
    public ItemInfoCharacter OnCopyItemInfoCharacter()
    {
        var copy = new ItemInfoCharacter();
        copy.SetData(m_dataItem, m_ItemInfo);
        return copy;
    }

    public void SetHP(float fHP) => m_fHP = fHP;

    public void SetMP(float fMP) => m_fMP = fMP;

    public float GetHP() => m_fHP;

    public float GetMP() => m_fMP;

    /// <summary>Forgets what a stage left behind: carried HP and MP (so the next stage starts full) and cooldowns.</summary>
    public void ResetBattleState()
    {
        m_fHP = 0;
        m_fMP = 0;
        foreach (var skill in m_listActiveSkill) skill.InitSkillCoolTime();
        foreach (var skill in m_listPassiveSkill) skill.InitSkillCoolTime();
    }

    public int GetCharacterLevel() => m_CharacterItemInfo.m_nLevel;
    public ulong GetExp() => m_CharacterItemInfo.m_ulExp;
    public int GetAttackPowerLevel() => m_CharacterItemInfo.m_nAtkPowerLevel;
    public int GetDefenctPowerLevel() => m_CharacterItemInfo.m_nDefPowerLevel;
    public int GetHPLevel() => m_CharacterItemInfo.m_nHPLevel;
    public int GetMPLevel() => m_CharacterItemInfo.m_nMPLevel;
    public int GetTierScore() => m_CharacterItemInfo.m_nTierScore;
    public int GetSkillLevelUpAbleCount() => m_CharacterItemInfo.m_nSkillUpgradeCount;
    public bool IsUpgradeUnit() => m_CharacterItemInfo.m_bUpgradeUnit;
    public int[] GetSlotSkill() => m_CharacterItemInfo.m_SlotSkill;
    public List<GDSkillInfo> GetActiveSkillList() => m_CharacterItemInfo.m_listActiveSkill;
    public List<GDSkillPassive> GetPassiveSkillList() => m_CharacterItemInfo.m_listPassiveSkill;

    public rtDataPlayer? GetPlayerData() => m_dataCharacterItem.linkPlayerUnit.GetData();
    public CommDefine.ClassType GetUnitClassType() => GetPlayerData()?.m_eClassType ?? CommDefine.ClassType.CT_Common;
    public int GetMaxLevel() => GetPlayerData()?.m_LimiteLevel ?? 0;
    public string GetCharacterIconName() => GetPlayerData()?.m_IconName ?? "";
    public string GetCharacterIconNamePvP() => GetPlayerData()?.m_IconNamepvp ?? "";
    public List<rtDataSkill> GetUnitDataActiveSkillList() => [.. GetPlayerData()?.linkSkillActive.ToList() ?? []];
    public rtDataCharExpLevel? GetNextLevelData() => m_dataNextExpLevel;

    /// <summary>The model to load: the upgraded unit's when the hero is upgraded and that unit names one.</summary>
    public string GetPrefabName()
    {
        var player = GetPlayerData();
        if (IsUpgradeUnit() && player?.linkUpgradeUnit.GetData() is { m_strPrefab.Length: > 0 } upgraded) return upgraded.m_strPrefab;
        return player?.m_strPrefab ?? "";
    }

    /// <summary>Progress within the current level, 0 to 1.</summary>
    public float GetExpRate()
    {
        if (m_dataNextExpLevel is not { } next) return 0f;
        var gained = next.m_TargetExp - next.m_AccrueExp + m_CharacterItemInfo.m_ulExp;
        return (float)((double)gained / next.m_TargetExp);
    }

    public AbilityInfo GetCharacterAbilityInfo() => m_CharacterAbilityInfo;

    public AbilityInfo GetEquipAbilityInfo() => m_EquipAbilityInfo;

    public PlayerSkillInfo? GetActiveSkillInfo(int nIndex) => m_listActiveSkill.Find(skill => skill.GetSkillIndex() == nIndex);

    public PlayerSkillInfo? GetPassiveSkillInfo(int nIndex) => m_listPassiveSkill.Find(skill => skill.GetSkillIndex() == nIndex);

    public bool IsEquipSkill(int nIndex) => Array.IndexOf(m_CharacterItemInfo.m_SlotSkill, nIndex) >= 0;

    public OrderedDictionary<CommDefine.EquipType, ItemInfoEquip> GetEquipedItemInfo() => m_dicEquipItem;

    public ItemInfoEquip? GetEquipedItemInfo(CommDefine.EquipType eType) => m_dicEquipItem.GetValueOrDefault(eType);

    /// <summary>The icon of the last tier whose accrued points the hero's score has reached.</summary>
    public string GetTierIconName()
    {
        rtDataTier? last = null;
        foreach (var row in GlobalFunction.Rows(rtDataEnum.TABLE.Tier))
        {
            if (row is not rtDataTier tier) continue;
            if (tier.m_AccruePoint > m_CharacterItemInfo.m_nTierScore) break;
            last = tier;
        }
        return last?.m_strTierIconName ?? "";
    }

    /// <summary>Whether the lobby shows the skill-upgrade alarm: points to spend and a level row the seeds can pay.</summary>
    public bool IsUpgradeAble(int nFireSeedCount)
    {
        if (m_CharacterItemInfo.m_nSkillUpgradeCount <= 0) return false;
        foreach (var skill in m_listActiveSkill)
        {
            if (skill.GetSkillLevelData() is not { } levels) continue;
            foreach (var rows in levels.Values)
                foreach (var row in rows)
                    if ((uint)row.m_LevelUpCost <= (uint)nFireSeedCount) return true;
        }
        return false;
    }
}
