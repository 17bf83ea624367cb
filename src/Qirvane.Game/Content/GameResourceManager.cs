/*
 * Works out which units a stage can put on screen and warms them up over several coroutine steps.
 * StartMonsterPreLoading counts spawns per slot, turns them into monster counts with
 * ChooseMonsters, then loads each monster's archive, fills its pool and gathers the units its
 * skills summon. PreloadUnits handles those summons, and the two spawn coroutines reach it
 * directly from a skill list. Counts travel in dictionaries keyed by table index that are local to
 * one run, so the only state kept here is the pool accessor. The caller must step the enumerators
 * to the end, since the work happens between yields.
 */
using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>
/// The game's built-in resource caches, and the stage preloading: before a stage, the unit archives are opened and
/// the unit pools filled for its monsters, the units their skills summon, and every wing model.
/// </summary>
public sealed class GameResourceManager : ResourceManager<GameResourceManager>
{
    /// <summary>How many of one monster a stage may need at once.</summary>
    public struct stMonsterPreLoadingInfo
    {
        /// <summary>
        /// Holds an index into the Monster table, the same value as the dictionary key it is stored
        /// under.
        /// </summary>
        public int m_nUnitIndex;
        public int m_nCount;
    }

    /// <summary>The unit pools, which register themselves here; without them the preloading only opens archives.</summary>
    public static Func<IUnitObjectPoolPreload?> UnitObjectPools { get; set; } = static () => null;

    /// <summary>
    /// Runs in three stages: chosen monsters, then their summons, then wings. Each archive load is
    /// yielded before the matching pool call, so the pool is filled only once the caller resumes
    /// the enumerator.
    /// </summary>
    public IEnumerator StartMonsterPreLoading(LevelInfo level, rtDataStage stage, Fader? fader)
    {
        var levelCount = SlotCounts(level);
        yield return null;

        var method = qirDataManager.GetMethod();
        var chosen = ChooseMonsters(stage, levelCount, method);
        // Shared by all the chosen monsters, so a unit that several of them summon is preloaded
        // once, with the largest count.
        var summons = new Dictionary<int, int>();
        foreach (var (index, info) in chosen)
        {
            // An index without a row in the Monster table is skipped, and its skills are not
            // scanned.
            if (method?.GetData(rtDataEnum.TABLE.Monster, index) is not rtDataMonster monster) continue;
            yield return AssetBundleResourceManager.Instance?.OnLoadUnitAssetBundle(monster.m_strPrefab);
            UnitObjectPools()?.CreateMonsterPreResource(monster, info.m_nCount);
            GetSkillUnitInfo(monster.linkSkillActive.ToList(), summons);
        }
        foreach (var step in PreloadUnits(summons, null)) yield return step;

        // Wings only get their archives opened; no pool is filled for them.
        if (method?.GetTable(rtDataEnum.TABLE.Equip) is { } equips)
        {
            foreach (var row in equips.Values)
                if (row is rtDataEquip { m_eEquipType: CommDefine.EquipType.ET_Wing } wing)
                    yield return AssetBundleResourceManager.Instance?.OnLoadUnitAssetBundle(wing.m_ModelName);
        }
    }

    public IEnumerator StartSpawnPreLoading(List<rtDataSkill> listSkill)
    {
        var summons = new Dictionary<int, int>();
        GetSkillUnitInfo(listSkill, summons);
        foreach (var step in PreloadUnits(summons, null)) yield return step;
    }

    /// <summary>
    /// Same path as StartSpawnPreLoading, except that the effect-name dictionary is handed on to
    /// the pools, which selects their _ing operation.
    /// </summary>
    public IEnumerator StartSpawnPreLoading_ing(List<rtDataSkill> listSkill, Dictionary<string, string> dicEffectName)
    {
        var summons = new Dictionary<int, int>();
        GetSkillUnitInfo(listSkill, summons);
        foreach (var step in PreloadUnits(summons, dicEffectName)) yield return step;
    }

    public void GetSkillUnitInfo(List<rtDataSkill> listSkill, Dictionary<int, int> dicUnitInfo)
    {
        foreach (var skill in listSkill) GetSkillUnitInfo(skill, dicUnitInfo);
    }

    /// <summary>The units a skill's summoning buffs make, each with the largest count any of them asks for.</summary>
    public void GetSkillUnitInfo(rtDataSkill? skill, Dictionary<int, int> dicUnitInfo)
    {
        if (skill is null) return;
        foreach (var buff in skill.linkBuff.ToList())
        {
            if (buff.m_eBuffType != CommDefine.BuffType.BT_Spawn) continue;
            var unitIndex = buff.m_strBuffValue.ToInt();
            // Summons without a row in the Unit table are left out here, so they never reach
            // PreloadUnits.
            if (qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.Unit, unitIndex) is null) continue;
            // Takes the maximum, not the sum: buffs asking for 3 and then 5 of one unit leave 5,
            // in either order.
            dicUnitInfo[unitIndex] = dicUnitInfo.TryGetValue(unitIndex, out var count) ? Math.Max(count, buff.m_nBuffValue) : buff.m_nBuffValue;
        }
    }

    /// <summary>
    /// A lazy sequence: the callers re-yield its steps one by one, because a nested enumerable
    /// would not be run by itself. The dictionary must not change while it is being stepped
    /// through.
    /// </summary>
    IEnumerable<object?> PreloadUnits(Dictionary<int, int> summons, Dictionary<string, string>? dicEffectName)
    {
        foreach (var (index, count) in summons)
        {
            if (qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.Unit, index) is not rtDataUnit unit) continue;
            yield return AssetBundleResourceManager.Instance?.OnLoadUnitAssetBundle(unit.m_strPrefab);
            if (dicEffectName is null) UnitObjectPools()?.CreateSpawnPreResource(unit, count);
            else UnitObjectPools()?.CreateSpawnPreResource_ing(unit, dicEffectName, count);
        }
    }

    /// <summary>For each monster slot of the stage, the most spawns any one group of the level gives it.</summary>
    static Dictionary<int, int> SlotCounts(LevelInfo level)
    {
        var most = new Dictionary<int, int>();
        // Reused for every group and cleared first, so counts from different groups are never
        // added together. If one group spawns slot 0 twice and another spawns it three times, the
        // result for slot 0 is 3, not 5.
        var inGroup = new Dictionary<int, int>();
        foreach (var group in level.m_listSpawnGroup)
        {
            inGroup.Clear();
            foreach (var spawn in group.m_listSpawn) inGroup[spawn.m_nIndex] = inGroup.GetValueOrDefault(spawn.m_nIndex) + 1;
            foreach (var (slot, count) in inGroup) most[slot] = Math.Max(most.GetValueOrDefault(slot), count);
        }
        return most;
    }

    /// <summary>
    /// Maps monster index to the count to pool. A stage type without a case, or an adventure or
    /// daily stage whose row is of another class, gives an empty result, and then only the wings
    /// are loaded.
    /// </summary>
    static Dictionary<int, stMonsterPreLoadingInfo> ChooseMonsters(rtDataStage stage, Dictionary<int, int> levelCount, rtDataMethod? method)
    {
        var chosen = new Dictionary<int, stMonsterPreLoadingInfo>();
        switch (stage.m_eStageType)
        {
            case CommDefine.StageType.ST_Adventure when stage is rtDataAdventureStage adventure:
                AddSlots(chosen, adventure.linkMonsterList.ToList(), adventure.m_arrayMonsterSpawnCount, levelCount);
                // The boss is added only if no slot already listed it, while each troop entry adds
                // one more, so a troop monster listed twice counts 2.
                if (adventure.linkBossMonster.GetData() is { } boss) AddOnce(chosen, boss.Index);
                foreach (var troop in adventure.linkBossTroopMonsterList.ToList()) Add(chosen, troop.Index, 1);
                break;
            case CommDefine.StageType.ST_Daily when stage is rtDataDailyStage daily:
                AddSlots(chosen, daily.linkMonsterList.ToList(), daily.m_arrayMonsterSpawnCount, levelCount);
                break;
            case CommDefine.StageType.ST_NamedHunter or CommDefine.StageType.ST_BossHunter:
                // Hunts keep only the rows that share the entered stage's rank.
                AddBossesOfRank(chosen, method, TableOf(stage.m_eStageType), (stage as rtDataPunitiveExpeditionStage)?.m_eStageRank);
                break;
            case CommDefine.StageType.ST_NamedRank or CommDefine.StageType.ST_BossRank:
                // A rank battle grants every row of its table, whatever the rank of the row it entered at.
                AddBossesOfRank(chosen, method, TableOf(stage.m_eStageType), null);
                break;
        }
        return chosen;
    }

    /// <summary>
    /// The last arm serves ST_BossRank, as ChooseMonsters passes only the four hunt and rank types.
    /// </summary>
    static rtDataEnum.TABLE TableOf(CommDefine.StageType type) => type switch
    {
        CommDefine.StageType.ST_NamedHunter => rtDataEnum.TABLE.NamedStage,
        CommDefine.StageType.ST_BossHunter => rtDataEnum.TABLE.BossStage,
        CommDefine.StageType.ST_NamedRank => rtDataEnum.TABLE.NamedRankStage,
        _ => rtDataEnum.TABLE.BossRankStage,
    };

    static void AddSlots(Dictionary<int, stMonsterPreLoadingInfo> chosen, List<rtDataMonster> monsters, int[]? stageCounts,
        Dictionary<int, int> levelCount)
    {
        for (var slot = 0; slot < monsters.Count; slot++)
        {
            var stageCount = stageCounts is not null && slot < stageCounts.Length ? stageCounts[slot] : 0;
            // The level's count can lower the stage's figure but not raise it: 3 spawns against 5
            // gives 3, and 8 against 5 gives 5. A slot the level never spawns keeps the stage's
            // figure, and a slot beyond the array counts 0.
            var count = levelCount.TryGetValue(slot, out var used) ? Math.Min(used, stageCount) : stageCount;
            Add(chosen, monsters[slot].Index, count);
        }
    }

    static void AddBossesOfRank(Dictionary<int, stMonsterPreLoadingInfo> chosen, rtDataMethod? method, rtDataEnum.TABLE table,
        CommDefine.StageRank? rank)
    {
        if (method?.GetTable(table) is not { } rows) return;
        foreach (var row in rows.Values)
        {
            // Both row classes are reduced to a rank and a boss; any other row yields a null boss
            // and is passed over.
            var (rowRank, boss) = row switch
            {
                rtDataPunitiveExpeditionStage hunt => (hunt.m_eStageRank, hunt.linkBossMonster.GetData()),
                rtDataRankStage ranked => (ranked.m_eStageRank, ranked.linkBossMonster.GetData()),
                _ => (default(CommDefine.StageRank), null),
            };
            if (boss is not null && (rank is null || rowRank == rank)) AddOnce(chosen, boss.Index);
        }
    }

    /// <summary>
    /// Sums over repeated calls, so a monster in two slots with 3 and 2 ends at 5. The entry is a
    /// struct copy, zeroed when absent, and must be written back.
    /// </summary>
    static void Add(Dictionary<int, stMonsterPreLoadingInfo> chosen, int index, int count)
    {
        var info = chosen.GetValueOrDefault(index);
        info.m_nUnitIndex = index;
        info.m_nCount += count;
        chosen[index] = info;
    }

    static void AddOnce(Dictionary<int, stMonsterPreLoadingInfo> chosen, int index)
    {
        if (!chosen.ContainsKey(index)) chosen[index] = new stMonsterPreLoadingInfo { m_nUnitIndex = index, m_nCount = 1 };
    }
}
