using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// Fills the object pools with exactly what the next stage uses, in one pass per pool: groups the stage does not ask
/// for are destroyed when the pass ends. The loading scene prepares everything; the in-place rebuild keeps the units
/// and only brings the equipment models, the monsters, the chests and the effects up to date.
/// </summary>
public static class StagePreload
{
    public const string TreasureBox = "Tresure_Box";

    static AssetBundleResourceManager? Archives => AssetBundleResourceManager.Instance;

    /// <summary>Everything, for the loading scene.</summary>
    public static IEnumerator PrepareAll()
    {
        var info = PlayerGameInfo.Instance;
        BeginUnitPasses();
        var units = UnitObjectPoolManager.Instance;
        foreach (var shop in qirDataManager.m_dicShop.Values)
        {
            if (shop.m_eShopCategoryType != CommDefine.ShopCategoryType.SCT_Hero || shop.linkBuyItem is null) continue;
            if (theManagerData.Method?.GetData(rtDataEnum.TABLE.Character, shop.linkBuyItem.Index) is not rtDataCharacter hero) continue;
            if (hero.linkPlayerUnit.GetLinkData(0) is not rtDataPlayer player) continue;
            yield return LoadUnit(player.m_strPrefab);
            units?.CreateModelPlayerPreResource(player.m_strPrefab);
        }
        foreach (var hero in info?.GetCharacterItemInfoList() ?? [])
        {
            yield return LoadUnit(hero.GetPrefabName());
            units?.CreatePlayerPreResource(hero);
            yield return EquipmentModels(hero);
            if (GameResourceManager.Instance is { } resources) yield return resources.StartSpawnPreLoading(hero.GetUnitDataActiveSkillList());
        }
        // The duel opponent fights with a hero of its own, which the player may not own.
        if (info?.GetDataStage()?.m_eStageType == CommDefine.StageType.ST_PVP && info.GetPVPEnemyCharacterItem() is { } enemy && (object?)enemy.m_dataItem is not null)
        {
            yield return LoadUnit(enemy.GetPrefabName());
            units?.CreatePlayerPreResource(enemy);
        }
        foreach (var equip in info?.GetPVPEnemyEquipItems() ?? [])
        {
            var name = equip.GetEquipModelName();
            if (string.IsNullOrEmpty(name)) continue;
            yield return LoadUnit(name);
            ModelObjectPoolManager.Instance?.CreateModelPreResource(name);
        }
        foreach (var guardian in info?.GetGuardianItemInfoList() ?? [])
        {
            yield return LoadUnit(guardian.GetPrefabName());
            units?.CreateGuardianPreResource(guardian);
            if (GameResourceManager.Instance is { } resources) yield return resources.StartSpawnPreLoading(guardian.GetUnitDataActiveSkillList());
        }
        yield return StageUnitsAndEffects();
    }

    /// <summary>What the in-place rebuild refreshes: the units stay, the stage's own pools are renewed.</summary>
    public static IEnumerator RefillForRebuild()
    {
        BeginUnitPasses();
        foreach (var hero in PlayerGameInfo.Instance?.GetCharacterItemInfoList() ?? []) yield return EquipmentModels(hero);
        yield return StageUnitsAndEffects();
    }

    static void BeginUnitPasses()
    {
        if (UnitObjectPoolManager.Instance is { } units)
        {
            units.SetAllUnuseResource();
            units.StartPreLoad();
        }
        if (ModelObjectPoolManager.Instance is { } models)
        {
            models.SetAllUnuseResource();
            models.StartPreLoad();
        }
    }

    /// <summary>A sword's model is shared by every hero that wears it, so it is loaded once; any other model for each wearer.</summary>
    static IEnumerator EquipmentModels(ItemInfoCharacter hero)
    {
        foreach (var (type, equip) in hero.GetEquipedItemInfo())
        {
            var name = equip.GetEquipModelName();
            if (string.IsNullOrEmpty(name)) continue;
            if (type == CommDefine.EquipType.ET_Sword && ModelObjectPoolManager.Instance?.CheckResourcePool(name) == true) continue;
            yield return LoadUnit(name);
            ModelObjectPoolManager.Instance?.CreateModelPreResource(name);
        }
    }

    static IEnumerator StageUnitsAndEffects()
    {
        var info = PlayerGameInfo.Instance;
        if (info?.GetDataStage() is { } stage && GameResourceManager.Instance is { } resources)
            yield return resources.StartMonsterPreLoading(info.GetLevelInfo(), stage, new Fader());
        yield return LoadUnit(TreasureBox);
        // Every stage can drop at least one chest, so the group is never empty.
        UnitObjectPoolManager.Instance?.CreateDropItemPreResource(TreasureBox, Math.Max(1, info?.GetStageRewardItemCount() ?? 0));
        UnitObjectPoolManager.Instance?.EndPreLoad(true);
        ModelObjectPoolManager.Instance?.EndPreLoad(false);
        Archives?.OnUnusedUnLoadAssetBundle();

        var effects = EffectObjectPoolManager.Instance;
        effects?.StartPreLoad();
        var names = new Dictionary<string, string>();
        UnitObjectPoolManager.Instance?.GetUnitEffectPreResourceModelInfo(names);
        UnitObjectPoolManager.GetCommonEffectPreResourceInfo(names);
        // A whole wave enters at once, each monster with its spawn effect: that effect is made for the largest wave
        // here rather than one by one in the frame the wave comes in.
        var wave = LargestWave(info?.GetLevelInfo());
        foreach (var name in names.Keys)
        {
            if (Archives is { } archives) yield return archives.OnLoadEffectAssetBundle(name);
            effects?.CreateEffectPreResource(name, name == UnitMonster.SpawnEffectName ? wave : 1, true, false);
            yield return null;
        }
        effects?.EndPreLoad(true);
    }

    /// <summary>The most monsters one spawn group of the level brings in, and at least one.</summary>
    public static int LargestWave(LevelInfo? level)
    {
        var most = 1;
        foreach (var group in level?.m_listSpawnGroup ?? []) most = Math.Max(most, group.m_listSpawn.Count);
        return most;
    }

    static IEnumerator? LoadUnit(string name) => string.IsNullOrEmpty(name) ? null : Archives?.OnLoadUnitAssetBundle(name);
}
