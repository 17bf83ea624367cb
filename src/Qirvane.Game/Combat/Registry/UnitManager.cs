/*
 * Takes units from the object pool, files them in lists by role and drives them frame by frame.
 * The Create methods are the way in: without a pool, or when the pool gives nothing, they return
 * null and file nothing. OnUpdate walks the player and the role lists; UpdateList runs units
 * through UpdateUnit, gathers finished ones in m_listDeactive and passes them to OnDelUnit after
 * the walk. One unit can stand in several lists at once, so a new list has to be matched in
 * creation, deletion, hiding and clearing. OnPause and UpdateUnit share m_bPause.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Combat.Registry;

/// <summary>
/// The units of one running game mode, filed by role. It updates them in a fixed order each frame, removes those whose
/// death or hide sequence has ended and hands them back to their pool, and broadcasts to groups of them.
/// </summary>
public sealed class UnitManager
{
    public UnitPlayer? m_UnitPlayer;
    /// <summary>
    /// Holds the units of the other roles but not the drop items, so OnPause and OnStopAll do not
    /// reach those.
    /// </summary>
    public readonly List<Unit> m_listAll = [];
    public readonly List<Unit> m_listAlly = [];
    /// <summary>
    /// Also holds bosses and the summons of masters that are not the player, so monster-wide calls
    /// reach them too.
    /// </summary>
    public readonly List<Unit> m_listMonster = [];
    public readonly List<Unit> m_listBoss = [];
    public readonly List<Unit> m_listGuardian = [];
    public readonly List<Unit> m_listEnemy = [];
    public readonly List<Unit> m_listSpawn = [];
    public readonly List<Unit> m_listDropItem = [];
    /// <summary>
    /// Scratch list of UpdateList: filled during one walk and emptied at its end, so the lists
    /// walked one after another can share it.
    /// </summary>
    public readonly List<Unit> m_listDeactive = [];
    public bool m_bPause;

    /// <summary>Raised after each unit's frame, in update order; the stage's debug overlay and profiler listen to it.</summary>
    public event Action<Unit>? UnitUpdated;

    static UnitObjectPoolManager? Pool => UnitObjectPoolManager.Instance;

    public UnitPlayer? CreatePlayer(ItemInfoCharacter record, Vector3 vPos, Vector3 vDir)
    {
        if (Pool?.CreatePlayer(record, vPos, vDir) is not { } unit) return null;
        m_UnitPlayer = unit;
        unit.SetNavMesh();
        unit.SetShowArrowEffect();
        m_listAll.Add(unit);
        m_listAlly.Add(unit);
        return unit;
    }

    public UnitEnemy? CreateEnemy(ItemInfoCharacter record, Vector3 vPos, Vector3 vDir)
    {
        if (Pool?.CreateEnemy(record, vPos, vDir) is not { } unit) return null;
        unit.SetNavMesh();
        unit.SetShowArrowEffect();
        m_listEnemy.Add(unit);
        m_listAll.Add(unit);
        return unit;
    }

    public UnitGuardian? CreateGuardian(ItemInfoGuardian item, Vector3 vPos, Vector3 vDir, Unit? master)
    {
        if (Pool?.CreateGuardian(item, vPos, vDir) is not { } unit) return null;
        unit.SetMasterUnit(master);
        unit.SetNavMesh();
        m_listAll.Add(unit);
        m_listAlly.Add(unit);
        m_listGuardian.Add(unit);
        return unit;
    }

    public UnitMonster? CreateMonster(rtDataMonster row, Vector3 vPos, Vector3 vDir)
    {
        if (Pool?.CreateMonster(row, vPos, vDir, 0) is not { } unit) return null;
        unit.SetNavMesh();
        // OnSpawn runs here only for a unit that is already ready; one that is not gets filed
        // without it.
        if (unit.IsReady()) unit.OnSpawn();
        m_listMonster.Add(unit);
        m_listAll.Add(unit);
        return unit;
    }

    /// <summary>
    /// The boss is filed by CreateMonster first and stands in m_listMonster as well. That entry
    /// gets it updated, since OnUpdate does not walk m_listBoss.
    /// </summary>
    public UnitMonster? CreateBossMonster(rtDataMonster row, Vector3 vPos, Vector3 vDir)
    {
        if (CreateMonster(row, vPos, vDir) is not { } unit) return null;
        m_listBoss.Add(unit);
        return unit;
    }

    public UnitMonster? CreatePEMonster(rtDataMonster row, Vector3 vPos, Vector3 vDir) => CreateBossMonster(row, vPos, vDir);

    public UnitSpawn? CreateSpawn(rtDataUnit row, Unit master)
    {
        if (TakeSummon(row, master) is not { } unit) return null;
        // The master's type decides the side: a player's summon joins the allies, and that of any
        // other master joins the monsters and is stopped, hidden or cleared of debuffs with them.
        if (master.GetUnitType() == UnitType.UT_Player) m_listAlly.Add(unit);
        else m_listMonster.Add(unit);
        m_listSpawn.Add(unit);
        m_listAll.Add(unit);
        return unit;
    }

    /// <summary>
    /// Unlike CreateSpawn, files the unit under neither allies nor monsters, so calls to those two
    /// groups pass it by while OnStopAll and OnPause still reach it.
    /// </summary>
    public UnitSpawn? CreateCloneSelf(rtDataUnit row, Unit master)
    {
        if (TakeSummon(row, master) is not { } unit) return null;
        m_listSpawn.Add(unit);
        m_listAll.Add(unit);
        return unit;
    }

    /// <summary>A summon stands 2 units from its master, behind it or at its side, facing where its master faces.</summary>
    static UnitSpawn? TakeSummon(rtDataUnit row, Unit master)
    {
        // The angle turns the master's facing about the up axis: 180 is straight behind, 90 and
        // 270 are the two sides. With a facing of (0, 0, 1) and an angle of 180 the offset is (0,
        // 0, -2).
        var angle = RandomSource.Shared.Range(90f, 270f);
        var facing = master.GetDirection();
        var offset = Rotation.AngleAxis(angle, Vector3.Up) * facing * 2f;
        if (Pool?.CreateSpawn(row, master.GetPosition() + offset, facing, 0) is not { } unit) return null;
        unit.SetMasterUnit(master);
        unit.SetNavMesh();
        return unit;
    }

    /// <summary>
    /// Filed only in m_listDropItem, which keeps drop items out of OnPause; UpdateUnit exempts them
    /// from pausing as well, so they go on updating while the mode is paused.
    /// </summary>
    public UnitDropItem? CreatDropItem(GDItemInfo? item, Vector3 vPos, Vector3 vDir)
    {
        if (Pool?.CreateDropItem(item, "Tresure_Box", vPos, vDir) is not { } unit) return null;
        m_listDropItem.Add(unit);
        return unit;
    }

    /// <summary>
    /// Tries the role lists in turn because a unit can be in several. It must leave m_listDeactive
    /// alone, as UpdateList is enumerating that list when it calls here.
    /// </summary>
    public void OnDelUnit(long nCUID)
    {
        Remove(m_listAll, nCUID);
        Remove(m_listAlly, nCUID);
        Remove(m_listBoss, nCUID);
        Remove(m_listMonster, nCUID);
        Remove(m_listGuardian, nCUID);
        Remove(m_listEnemy, nCUID);
        Remove(m_listSpawn, nCUID);
        Remove(m_listDropItem, nCUID);
    }

    static void Remove(List<Unit> list, long nCUID)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var unit = list[i];
            if (unit.GetCUID() != nCUID) continue;
            unit.EnabelNavMesh(false);
            Pool?.SubUnitResource(unit);
            // Removing inside a forward loop works only because the method returns at once; going
            // on would skip the entry that moves into slot i.
            list.RemoveAt(i);
            return;
        }
    }

    public void AllUnitClear()
    {
        m_listAll.Clear();
        m_listAlly.Clear();
        m_listMonster.Clear();
        m_listBoss.Clear();
        m_listGuardian.Clear();
        m_listEnemy.Clear();
        m_listSpawn.Clear();
        m_listDropItem.Clear();
    }

    static bool Alive(Unit? unit) => unit is not null && unit.IsActive() && !unit.IsDead();

    public void OnStopAll(bool bStop) => Stop(m_listAll, bStop);

    public void OnStopMonster(bool bStop) => Stop(m_listMonster, bStop);

    /// <summary>
    /// The state is reset before OnStop for both values of bStop, so letting units go again also
    /// starts them from their initial state. The list must not change during these calls, or the
    /// foreach throws.
    /// </summary>
    static void Stop(List<Unit> list, bool bStop)
    {
        foreach (var unit in list)
        {
            if (!Alive(unit)) continue;
            unit.InitState();
            unit.OnStop(bStop);
        }
    }

    /// <summary>
    /// m_listAlly needs no pass of its own because allies are also in m_listAll; drop items need
    /// one because they are not.
    /// </summary>
    public void OnHideUnit(long nCUID)
    {
        HideIn(m_listAll, nCUID);
        HideIn(m_listBoss, nCUID);
        HideIn(m_listMonster, nCUID);
        HideIn(m_listGuardian, nCUID);
        HideIn(m_listEnemy, nCUID);
        HideIn(m_listSpawn, nCUID);
        HideIn(m_listDropItem, nCUID);
    }

    static void HideIn(List<Unit> list, long nCUID)
    {
        foreach (var unit in list)
        {
            if (unit.GetCUID() != nCUID) continue;
            if (Alive(unit)) Hide(unit);
            return;
        }
    }

    static void Hide(Unit unit)
    {
        // Cleared first, so that InitState and OnHide already run on a unit marked inactive.
        unit.m_bActive = false;
        unit.InitState();
        unit.OnHide();
    }

    public void OnHideMonster()
    {
        foreach (var unit in m_listMonster)
            if (Alive(unit)) Hide(unit);
    }

    public void OnDebuffClearAlly()
    {
        foreach (var unit in m_listAlly)
            if (Alive(unit)) unit.OnDeBuffClear();
    }

    public void OnDebuffClearMoster()
    {
        foreach (var unit in m_listMonster)
            if (Alive(unit)) unit.OnDeBuffClear();
    }

    /// <summary>
    /// Tests only IsActive and not Alive, so a unit still playing its death sequence is paused too.
    /// </summary>
    public void OnPause(bool bPause)
    {
        foreach (var unit in m_listAll)
            if (unit.IsActive()) unit.OnPause(bPause);
        m_bPause = bPause;
    }

    /// <summary>
    /// The player goes first and outside UpdateList, so the removal after a finished death sequence
    /// does not apply to it. m_listAll, m_listAlly and m_listBoss are left out because their units
    /// are reached through the other lists; walking them would update units again.
    /// </summary>
    public void OnUpdate()
    {
        UpdateUnit(m_UnitPlayer);
        UpdateList(m_listMonster);
        UpdateList(m_listGuardian);
        UpdateList(m_listEnemy);
        UpdateList(m_listSpawn);
        UpdateList(m_listDropItem);
    }

    void UpdateUnit(Unit? unit)
    {
        if (unit is null) return;
        // Catches units that missed the OnPause broadcast, such as one created while the mode is
        // paused.
        if (m_bPause && !unit.IsPause() && unit.GetUnitType() != UnitType.UT_DropItem) unit.OnPause(true);
        if (!unit.IsActive() || !unit.IsReady() || unit.IsPause()) return;
        unit.OnUpdate();
        unit.OnPostUpdate();
        UnitUpdated?.Invoke(unit);
    }

    void UpdateList(List<Unit> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // A unit's update may remove entries (a summon's death inside another's hit); the walk then goes on from what is left.
            if (i >= list.Count) continue;
            var unit = list[i];
            UpdateUnit(unit);
            // Asked even when UpdateUnit skipped the unit, so an inactive one can still be
            // collected. Removal waits until the walk is over because OnDelUnit changes the list
            // being walked.
            if (unit.IsDeadAniDone()) m_listDeactive.Add(unit);
        }
        foreach (var unit in m_listDeactive) OnDelUnit(unit.GetCUID());
        m_listDeactive.Clear();
    }

    public UnitPlayer? GetPlayer() => m_UnitPlayer;
    /// <summary>
    /// These getters hand out the live lists, not copies: a caller that deletes or creates units
    /// while enumerating one makes its loop throw.
    /// </summary>
    public List<Unit> GetGuardianUnits() => m_listGuardian;
    public List<Unit> GetAllUnits() => m_listAll;
    public List<Unit> GetAllies() => m_listAlly;
    public List<Unit> GetMonsters() => m_listMonster;
    public List<Unit> GetBossMonsters() => m_listBoss;
    public List<Unit> GetEnemys() => m_listEnemy;
    public List<Unit> GetSpawns() => m_listSpawn;
    public List<Unit> GetDropItems() => m_listDropItem;
}
