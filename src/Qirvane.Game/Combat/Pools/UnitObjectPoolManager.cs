using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Appearance;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Combat.Pools;

/// <summary>
/// The pools of unit templates for every kind. A unit is taken, initialised for its kind and handed back when done;
/// preload passes bring each group to the count the next scene needs.
/// </summary>
public sealed partial class UnitObjectPoolManager : ObjectPoolManager<UnitObjectPoolManager>, IUnitObjectPoolPreload
{
    public readonly CharacterModelInfoManager m_ModelInfoManager = new();

    /// <summary>
    /// Units wear equipment from the model pools; the unit pools come up first, so they connect the two. They also give
    /// the stage preloading its pools, so that a stage's monsters and summons are made while the loading scene shows.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        ModelControl.ModelPools = static () => ModelObjectPoolManager.Instance;
        GameResourceManager.UnitObjectPools = static () => IsInited() ? Instance : null;
    }

    /// <summary>Where templates come from; the loaded unit archives unless a host or test supplies its own.</summary>
    public static Func<string, Template?>? TemplateSource { get; set; }

    public static Template? FindTemplate(string strName) =>
        TemplateSource is { } source ? source(strName) : AssetBundleResourceManager.Instance?.GetUnitPrefab(strName);

    protected override PoolGroup CreatePoolGroup(string strResourceName, int nMaxCount, bool bOverCreate, bool bNonDestroy) =>
        CreatePoolGroup(UnitType.UT_None, strResourceName, nMaxCount, bOverCreate, bNonDestroy);

    UnitPoolGroup CreatePoolGroup(UnitType eType, string strKey, int nMaxCount, bool bOverCreate, bool bNonDestroy)
    {
        UnitPoolGroup group = eType switch
        {
            UnitType.UT_Player => new UnitPoolGroupPlayer(),
            UnitType.UT_Monster => new UnitPoolGroupMonster(),
            UnitType.UT_Guardian => new UnitPoolGroupGuardian(),
            UnitType.UT_Spawn => new UnitPoolGroupSpawn(),
            UnitType.UT_Enemy => new UnitPoolGroupEnemy(),
            UnitType.UT_Model => new UnitPoolGroupModel(),
            UnitType.UT_DropItem => new UnitPoolGroupDropItem(),
            _ => new UnitPoolGroup(),
        };
        group.m_getModelInfoManager = m_ModelInfoManager;
        return RegisterGroup(group, strKey, "POOL_Unit_", nMaxCount, bOverCreate, bNonDestroy);
    }

    /// <summary>The group of a key, created on first use as a group of the kind; none when the key holds another kind.</summary>
    TGroup? Group<TGroup>(UnitType eType, string strKey, int nMaxCount, bool bNonDestroy) where TGroup : UnitPoolGroup =>
        (GetPoolGroup(strKey) ?? CreatePoolGroup(eType, strKey, nMaxCount, true, bNonDestroy)) as TGroup;

    /// <summary>The common steps of a take, on a unit just drawn from its group; none when the template is not loaded.</summary>
    T? Init<T>(T? unit, string strTemplate, Action<T> giveRecord, Vector3? vPos, Vector3 vDir) where T : Unit
    {
        if (unit is null) return null;
        unit.m_CharacterModelInfo = m_ModelInfoManager.GetClientCharacter(strTemplate);
        giveRecord(unit);
        unit.InitUnit();
        unit.InitState();
        unit.InitModelControl();
        if (vPos is { } pos) unit.InitMoveData(pos, vDir);
        unit.m_bActive = true;
        ApplyGraphicQuality(unit);
        return unit;
    }

    public UnitPlayer? CreatePlayer(ItemInfoCharacter record, Vector3 vPos, Vector3 vDir)
    {
        var name = record.GetPrefabName();
        var unit = Group<UnitPoolGroupPlayer>(UnitType.UT_Player, name, 1, true)?.AddPlayerUnitResource(name);
        return Init(unit, name, u => u.SetItemInfoCharacter(record), vPos, vDir);
    }

    /// <summary>The duel opponent fights one stage only: what it carried from another life is cleared.</summary>
    public UnitEnemy? CreateEnemy(ItemInfoCharacter record, Vector3 vPos, Vector3 vDir)
    {
        var name = record.GetPrefabName();
        var unit = Group<UnitPoolGroupEnemy>(UnitType.UT_Enemy, "ENEMY_" + name, 1, true)?.AddEnemyUnitResource(name);
        return Init(unit, name, u =>
        {
            u.ClearCarriedCombatState();
            u.SetItemInfoCharacter(record);
        }, vPos, vDir);
    }

    public UnitGuardian? CreateGuardian(ItemInfoGuardian item, Vector3 vPos, Vector3 vDir)
    {
        var name = item.GetPrefabName();
        var unit = Group<UnitPoolGroupGuardian>(UnitType.UT_Guardian, name, 1, true)?.AddGuardianUnitResource(name);
        return Init(unit, name, u => u.SetItemInfoGuardian(item), vPos, vDir);
    }

    public UnitMonster? CreateMonster(rtDataMonster row, Vector3 vPos, Vector3 vDir, int nMaxCount)
    {
        var name = row.m_strPrefab;
        var unit = Group<UnitPoolGroupMonster>(UnitType.UT_Monster, name, nMaxCount, false)?.AddMonsterUnitResource(name);
        return Init(unit, name, u =>
        {
            u.ClearCarriedCombatState();
            // A pooled monster may come from an earlier stage whose gauges are gone; the phase that takes it sets its own.
            u.SetHUDEvent(null, null);
            u.m_bShowHUD = false;
            u.SetUIEvent(null, null, null);
            u.SetUnitData(row);
        }, vPos, vDir);
    }

    public UnitSpawn? CreateSpawn(rtDataUnit row, Vector3 vPos, Vector3 vDir, int nMaxCount)
    {
        var name = row.m_strPrefab;
        var unit = Group<UnitPoolGroupSpawn>(UnitType.UT_Spawn, name, nMaxCount, false)?.AddSpawnUnitResource(name);
        return Init(unit, name, u =>
        {
            u.ClearCarriedCombatState();
            u.SetUnitData(row);
        }, vPos, vDir);
    }

    public UnitModel? CreateModel(string strTemplate)
    {
        var unit = Group<UnitPoolGroupModel>(UnitType.UT_Model, "MODEL_" + strTemplate, 1, true)?.AddModelUnitResource(strTemplate);
        return Init(unit, strTemplate, static _ => { }, null, Vector3.Forward);
    }

    public UnitDropItem? CreateDropItem(GDItemInfo? item, string strTemplate, Vector3 vPos, Vector3 vDir)
    {
        var chest = Group<UnitPoolGroupDropItem>(UnitType.UT_DropItem, strTemplate, 1, true)?.AddDropItemUnitResource(strTemplate);
        if (chest is null) return null;
        chest.m_CharacterModelInfo = m_ModelInfoManager.GetClientCharacter(strTemplate);
        chest.InitUnit();
        chest.InitState();
        chest.InitModelControl();
        chest.SetItemInfo(item);
        chest.InitMoveData(vPos, vDir);
        chest.m_bActive = true;
        ApplyGraphicQuality(chest);
        return chest;
    }

    public void SubUnitResource(Unit unit) => (GetPoolGroup(unit.GetModelName()) as UnitPoolGroup)?.PopUseResource(unit);

    public void SubUnitModelResource(Unit unit) => (GetPoolGroup("MODEL_" + unit.GetModelName()) as UnitPoolGroup)?.PopUseResource(unit);

    public void AllDeleteMonster()
    {
        foreach (var group in m_dicPoolGroup.Values) group.AllDeleteUnitResource();
    }

    public Dictionary<string, PoolGroup> GetPoolGroup() => m_dicPoolGroup;

    public UnitPoolGroup? GetUnitPoolGroup(string strKey) => GetPoolGroup(strKey) as UnitPoolGroup;

    /// <summary>The device's graphic quality reaches every renderer of the unit as two shader switches.</summary>
    public static void ApplyGraphicQuality(Unit unit)
    {
        if (!Component.Alive(unit)) return;
        var (lowN, lowE) = ClientPrefs.GetInt("QirvaneGraphicQuality") switch
        {
            1 => (1f, 0f),
            2 => (1f, 1f),
            _ => (0f, 0f),
        };
        foreach (var renderer in unit.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            foreach (var material in renderer.Materials)
            {
                material.SetFloat("_LowN", lowN);
                material.SetFloat("_LowE", lowE);
            }
        }
    }
}
