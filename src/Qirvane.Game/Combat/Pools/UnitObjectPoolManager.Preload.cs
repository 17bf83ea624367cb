/*
 * Fills unit pools in advance and collects the names of the effects their units can show. Players,
 * guardians and models are made once through the ordinary Create methods and then released as
 * idle; monsters, spawns and chests first get a group with a count, which FillPreResource fills
 * through a creator callback. Effect names are read from a unit already in the pool, so collecting
 * them has to come after filling.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Pools;

public sealed partial class UnitObjectPoolManager
{
    /// <summary>
    /// Gate for the preload methods: until m_bPreLoadingReadyDone is set it logs an error, and the
    /// caller returns without creating anything.
    /// </summary>
    bool PassRunning()
    {
        if (m_bPreLoadingReadyDone) return true;
        Log.Error(PreLoadNotReady);
        return false;
    }

    public void CreatePlayerPreResource(ItemInfoCharacter record)
    {
        if (!PassRunning()) return;
        var name = record.GetPrefabName();
        // A name that already has a group is left alone, so repeated calls make no further unit
        // and do not release units in use.
        if (GetPoolGroup(name) is not null) return;
        CreatePlayer(record, Vector3.Zero, Vector3.Forward);
        // The group did not exist before this call, so releasing everything in it affects only
        // what was made here. Without this the new unit would stay handed out.
        GetPoolGroup(name)?.SetAllUnuseResource();
    }

    public void CreateGuardianPreResource(ItemInfoGuardian item)
    {
        if (!PassRunning()) return;
        var name = item.GetPrefabName();
        if (GetPoolGroup(name) is not null) return;
        CreateGuardian(item, Vector3.Zero, Vector3.Forward);
        GetPoolGroup(name)?.SetAllUnuseResource();
    }

    public void CreateModelPlayerPreResource(string strTemplate)
    {
        if (!PassRunning()) return;
        // Model groups are looked up with the MODEL_ prefix while CreateModel takes the bare
        // template name, which keeps them apart from a unit group of the same template.
        if (GetPoolGroup("MODEL_" + strTemplate) is not null) return;
        CreateModel(strTemplate);
        GetPoolGroup("MODEL_" + strTemplate)?.SetAllUnuseResource();
    }

    /// <summary>
    /// Keeps an existing unit group and passes it the new count through Init; otherwise it creates
    /// one under the key, with the same two flags.
    /// </summary>
    UnitPoolGroup PreloadGroup(UnitType eType, string strKey, int nMaxCount)
    {
        if (GetPoolGroup(strKey) is UnitPoolGroup group)
        {
            group.Init(nMaxCount, true, false);
            return group;
        }
        return CreatePoolGroup(eType, strKey, nMaxCount, true, false);
    }

    public void CreateMonsterPreResource(rtDataMonster dataMonster, int nMaxCount)
    {
        if (!PassRunning()) return;
        PreloadGroup(UnitType.UT_Monster, dataMonster.m_strPrefab, nMaxCount);
        CreateMonsterUnitPreResource(dataMonster);
    }

    void CreateMonsterUnitPreResource(rtDataMonster row)
    {
        if (GetPoolGroup(row.m_strPrefab) is not UnitPoolGroup group) return;
        // The callback tells FillPreResource whether a unit was really made, since CreateMonster
        // can return null.
        group.FillPreResource(() => CreateMonster(row, Vector3.Zero, Vector3.Forward, 0) is not null);
    }

    public void CreateSpawnPreResource(rtDataUnit dataUnit, int nMaxCount)
    {
        if (!PassRunning()) return;
        PreloadGroup(UnitType.UT_Spawn, dataUnit.m_strPrefab, nMaxCount);
        CreateSpawnUnitPreResource(dataUnit);
    }

    void CreateSpawnUnitPreResource(rtDataUnit row)
    {
        if (GetPoolGroup(row.m_strPrefab) is not UnitPoolGroup group) return;
        group.FillPreResource(() => CreateSpawn(row, Vector3.Zero, Vector3.Forward, 0) is not null);
    }

    public void CreateDropItemPreResource(string strTemplate, int nMaxCount)
    {
        if (!PassRunning()) return;
        // A count of 0 becomes 1, so at least one chest is asked for; other counts pass unchanged.
        PreloadGroup(UnitType.UT_DropItem, strTemplate, nMaxCount == 0 ? 1 : nMaxCount);
        CreateDropITemUnitPreResource(strTemplate);
    }

    /// <summary>Fills a chest group with chests that carry no item record.</summary>
    void CreateDropITemUnitPreResource(string strTemplate)
    {
        if (GetPoolGroup(strTemplate) is not UnitPoolGroup group) return;
        group.FillPreResource(() => CreateDropItem(null, strTemplate, Vector3.Zero, Vector3.Forward) is not null);
    }

    public void CreateGuardianPreResource_ing(ItemInfoGuardian item, Dictionary<string, string> dicEffectName)
    {
        var name = item.GetPrefabName();
        // When the group exists, the method returns before collecting, so this call adds no effect
        // names for it. Unlike CreateGuardianPreResource, it does not check PassRunning.
        if (GetPoolGroup(name) is not null) return;
        CreateGuardian(item, Vector3.Zero, Vector3.Forward);
        if (GetPoolGroup(name) is not UnitPoolGroup group) return;
        group.SetAllUnuseResource();
        GetUnitEffectPreResourceModelInfo_ing(group, dicEffectName);
    }

    public void CreateSpawnPreResource_ing(rtDataUnit dataUnit, Dictionary<string, string> dicEffectName, int nMaxCount)
    {
        if (GetPoolGroup(dataUnit.m_strPrefab) is not null) return;
        CreatePoolGroup(UnitType.UT_Spawn, dataUnit.m_strPrefab, nMaxCount, true, false);
        CreateSpawnUnitPreResource(dataUnit);
        // Has to come after the fill, because the names are read from the group's first unit.
        if (GetPoolGroup(dataUnit.m_strPrefab) is UnitPoolGroup group) GetUnitEffectPreResourceModelInfo_ing(group, dicEffectName);
    }

    public void GetUnitEffectPreResourceModelInfo(Dictionary<string, string> dicEffectName)
    {
        // Covers the groups present at this moment; one added later needs its own call.
        foreach (var group in m_dicPoolGroup.Values)
            if (group is UnitPoolGroup units) GetUnitEffectPreResourceModelInfo_ing(units, dicEffectName);
    }

    /// <summary>
    /// Takes the first unit as the sample for its whole group and gathers names from its animation
    /// events, its own hit effect and its skills. An empty group adds nothing.
    /// </summary>
    public static void GetUnitEffectPreResourceModelInfo_ing(UnitPoolGroup group, Dictionary<string, string> dicEffectName)
    {
        if (group.GetFirstUnit() is not { } unit) return;
        foreach (var animation in unit.GetModelInfo().m_listAniInfo)
            foreach (var evt in animation.m_listAniEvent)
            {
                // Event type and event name must both match. In the second test the "or" belongs
                // to the name pattern, so the type check applies to both names.
                if (evt is AniEvent_AttackHit hit && evt.m_strEventName == "OnEvent_AttackHit") AddName(dicEffectName, hit.m_strEffectName);
                else if (evt is AniEvent_ShowEffect show && evt.m_strEventName is "OnEvent_ShowEffect" or "OnEvent_ShowSkillEffect")
                    AddName(dicEffectName, show.m_strEffectName);
            }
        AddName(dicEffectName, unit.GetAttackHitEffectName());
        foreach (var skill in unit.GetNormalSkill()) AddSkillNames(dicEffectName, skill);
        foreach (var skill in unit.GetActiveSkills()) AddSkillNames(dicEffectName, skill);
        if (unit.GetSpawnSkill() is { } spawn) AddSkillNames(dicEffectName, spawn);
        if (unit.GetDespawnSkill() is { } despawn) AddSkillNames(dicEffectName, despawn);
    }

    public static void GetCommonEffectPreResourceInfo(Dictionary<string, string> dicEffectName)
    {
        foreach (var name in s_commonEffects) AddName(dicEffectName, name);
    }

    static readonly string[] s_commonEffects = [UnitMonster.SpawnEffectName, "Hero_Bloodsucker_Direction", "Hero_RozidiVode_Direction", "Hero_SwordMaster_Direction"];

    static void AddSkillNames(Dictionary<string, string> names, SkillInfo skill)
    {
        AddName(names, skill.GetHitEffect());
        AddName(names, skill.GetProjectileEffectName());
    }

    static void AddName(Dictionary<string, string> names, string? name)
    {
        // The dictionary serves as a set, with the name as key and value: an effect shared by two
        // skills is entered once, and null or empty names are skipped.
        if (!string.IsNullOrEmpty(name)) names.TryAdd(name, name);
    }
}
