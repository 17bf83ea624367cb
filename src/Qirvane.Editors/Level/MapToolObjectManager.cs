/*
 * Keeps a marker in the scene for each group and spawn of the level record, and pools those out of
 * use. OnCreateLevel sends the old markers to the pools, lets CreateGroups rebuild the group
 * markers and then places a marker for each spawn; later calls add, select or delete single
 * entries. Group markers are matched to records by index, spawn markers by reference to the
 * record. The templates have to be set before a level is shown, because an empty pool without a
 * template yields no marker.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Level;

/// <summary>
/// Shows the level being edited as markers in the loaded map, one a group and one a spawn, keeps the selection, and
/// turns the mouse into edits: in move mode a drag slides the selected spawns over the ground, in rotate mode a
/// sideways movement turns them, and a click without a drag selects the spawn under the pointer. Every edit is written
/// straight into the level record. Markers are hidden and reused, never destroyed.
/// </summary>
public partial class MapToolObjectManager
{
    public const float RayLength = 3000f;
    public const float SnapHeight = 1000f;
    public const float TurnDegreesPerSecond = 150f;

    public Transform? m_tranToolSpawn;
    public Transform? m_tranToolGroup;
    public Template? m_SpawnTemplate;
    public Template? m_GroupTemplate;

    protected LevelInfo? m_LevelInfo;
    protected readonly List<ToolObjectSpawn> m_listSpawn = [];
    /// <summary>
    /// Holds hidden markers whose m_SpawnData is null, so a lookup by record cannot find one.
    /// GetSpawnObject takes from here before it builds a new marker.
    /// </summary>
    protected readonly Stack<ToolObjectSpawn> m_stackUnusedSpawn = new();
    protected readonly List<ToolObjectSpawn> m_listSelectSpawn = [];
    protected readonly List<GroupObject> m_listGroup = [];
    protected readonly Stack<GroupObject> m_stackUnusedGroup = new();
    /// <summary>
    /// The marker last created or chosen; OnCreateSpawn starts a new spawn at its position.
    /// </summary>
    protected GroupObject? m_selectGroup;
    protected MapToolCameraManager? m_ToolCameraManger;
    protected int m_nGroundLayer;
    protected int m_nGameUILayer;
    protected int m_nSpawnClickLayer;
    protected SECT_Type m_EditState = SECT_Type.SECT_Move;
    protected TouchState m_TouchState = TouchState.TS_NONE;
    protected Vector3 m_vPrePosition;
    protected bool m_bEditting;
    protected float m_fRadiansRotY = -MathF.PI / 2f;

    public Action<Spawn>? OnSelectSpawnEvent;

    /// <summary>
    /// This and the two list properties below hand out the live lists, so creating or deleting a
    /// marker while a caller enumerates one throws.
    /// </summary>
    public IReadOnlyList<ToolObjectSpawn> Spawns => m_listSpawn;

    public IReadOnlyList<ToolObjectSpawn> SelectedSpawns => m_listSelectSpawn;

    public IReadOnlyList<GroupObject> Groups => m_listGroup;

    public GroupObject? SelectedGroup => m_selectGroup;

    public void Init(MapToolCameraManager? toolCamera)
    {
        m_ToolCameraManger = toolCamera;
        m_nGroundLayer = Layers.Mask("Ground Collision");
        m_nGameUILayer = Layers.Mask("UI");
        m_nSpawnClickLayer = Layers.Mask("Default");
    }

    public void OnCreateLevel(LevelInfo levelInfo)
    {
        m_LevelInfo = levelInfo;
        // A level shown again on the same map starts from no spawn markers, as a fresh scene does.
        AllUnSelectSpawn();
        foreach (var marker in m_listSpawn)
        {
            marker.m_SpawnData = null;
            marker.SceneObject.SetActive(false);
            m_stackUnusedSpawn.Push(marker);
        }
        m_listSpawn.Clear();
        CreateGroups(levelInfo);
        foreach (var group in levelInfo.m_listSpawnGroup)
            foreach (var spawn in group.m_listSpawn) CreateSpawn(group, spawn);
        // CreateSpawn leaves the marker it made selected, so without this a fresh level would open
        // with its last spawn selected.
        AllUnSelectSpawn();
    }

    public void OnUpdate()
    {
        UpdateSpawn();
        UpdateKeyDown();
    }

    public void OnSelectControlType(SECT_Type eType) => ChangeEditState(eType);

    public void ChangeEditState(SECT_Type editState) => m_EditState = editState;

    public void CreateGroups(LevelInfo levelInfo)
    {
        foreach (var marker in m_listGroup)
        {
            marker.SceneObject.SetActive(false);
            m_stackUnusedGroup.Push(marker);
        }
        m_listGroup.Clear();
        // The old selection now sits in the pool, so it is dropped before CreateGroup would
        // deselect it. With groups to show, the last one created becomes the selection.
        m_selectGroup = null;
        foreach (var group in levelInfo.m_listSpawnGroup) CreateGroup(group, false);
    }

    /// <summary>
    /// Makes the marker for a record that is already in the level and selects it. Loading passes
    /// false, which leaves the marker hidden until OnSelectGroup shows it. Null means that no
    /// marker could be had; the record is left as it is.
    /// </summary>
    public GroupObject? CreateGroup(SpawnGroup group, bool bActive)
    {
        if (GetGroupObject() is not { } marker) return null;
        marker.m_SpawnGourp = group;
        m_selectGroup?.SetSelect(false);
        m_selectGroup = marker;
        marker.SetSelect(true);
        AllUnSelectSpawn();
        UpdateGroupSize(marker);
        marker.SceneObject.SetActive(bActive);
        m_listGroup.Add(marker);
        return marker;
    }

    public void OnCreateGroup(SpawnGroup group) => CreateGroup(group, true);

    public void OnSelectGroup(int nGroupIndex)
    {
        AllUnSelectSpawn();
        GroupObject? chosen = null;
        foreach (var marker in m_listGroup)
        {
            // A marker without a group compares null with a number, which is false, so a chosen
            // marker has a group and the later use of its spawn list cannot meet null.
            var match = marker.m_SpawnGourp?.m_nIndex == nGroupIndex;
            marker.SetSelect(match);
            // Only the first marker with the index is chosen and shown; the others are hidden.
            if (match && chosen is null) chosen = marker;
            else marker.SceneObject.SetActive(false);
        }
        if (chosen is null) return;
        m_selectGroup = chosen;
        chosen.SceneObject.SetActive(true);
        foreach (var spawn in chosen.m_SpawnGourp!.m_listSpawn) SelectSpawn(spawn);
        m_ToolCameraManger?.SetTargetPosition(chosen.Transform.Position);
        UpdateGroupSize(chosen);
    }

    public void DelGroup(int nGroupIndex)
    {
        AllUnSelectSpawn();
        var marker = m_listGroup.Find(g => g.m_SpawnGourp?.m_nIndex == nGroupIndex);
        if (marker is not null)
        {
            var spawns = marker.m_SpawnGourp!.m_listSpawn;
            // False keeps the records in place. With true, OnDelSpawnData would take out the last
            // record, find the group empty and ask for the same group's deletion again from inside
            // this one.
            for (var i = spawns.Count - 1; i >= 0; i--) OnDelSpawn(spawns[i], false);
            marker.m_SpawnGourp = null;
            marker.SceneObject.SetActive(false);
            m_stackUnusedGroup.Push(marker);
            m_listGroup.Remove(marker);
            if (m_selectGroup == marker) m_selectGroup = null;
        }
        // The record is looked up in the level and not through the marker, so a group that never
        // got a marker is removed as well.
        if (m_LevelInfo?.m_listSpawnGroup.Find(g => g.m_nIndex == nGroupIndex) is { } group) m_LevelInfo.m_listSpawnGroup.Remove(group);
    }

    /// <summary>Centres the marker on its group's spawns and sizes it to enclose them (at least 2 across).</summary>
    public void UpdateGroupSize(GroupObject marker)
    {
        var spawns = marker.m_SpawnGourp?.m_listSpawn;
        var centre = Vector3.Zero;
        if (spawns is { Count: > 0 })
        {
            // Spawns at x = 0 and x = 10 give a centre of 5 and a radius of 5, hence a size of 10.
            // A group without spawns skips this and sits at the origin with size 2.
            foreach (var spawn in spawns) centre += spawn.m_vPos;
            centre /= spawns.Count;
        }
        var radius = 1f;
        if (spawns is not null)
            foreach (var spawn in spawns) radius = MathF.Max(radius, (spawn.m_vPos - centre).Length);
        marker.Transform.Position = centre;
        marker.SetSize(2f * radius);
    }

    public GroupObject? GetGroupObject()
    {
        // The pop discards markers that are no longer alive, and the loop goes on until a living
        // one turns up or the pool is empty.
        while (m_stackUnusedGroup.Count > 0)
            if (m_stackUnusedGroup.Pop() is { } reused && Component.Alive(reused)) return reused;
        if (m_GroupTemplate is null) return null;
        return QuorinFunction.CreateObject(m_GroupTemplate, m_tranToolGroup).GetComponent<GroupObject>();
    }

    public void OnCreateSpawn(SpawnGroup group, int nIndex)
    {
        var spawn = new Spawn { m_nIndex = nIndex, m_vDir = Vector3.Forward };
        // The start point comes from the selected marker while the record goes into the group
        // passed in, so the two agree only when the caller has that group selected. CreateSpawn
        // then snaps the point.
        if (m_selectGroup is not null) spawn.m_vPos = m_selectGroup.Transform.Position;
        group.m_listSpawn.Add(spawn);
        CreateSpawn(group, spawn);
    }

    public ToolObjectSpawn? CreateSpawn(SpawnGroup group, Spawn spawnData)
    {
        // The snapped position goes into the record before a marker is sought, so loading a level
        // can also change its stored positions, even where no marker can be made.
        spawnData.m_vPos = GroundSnap(spawnData.m_vPos);
        if (GetSpawnObject() is not { } marker) return null;
        marker.SceneObject.SetActive(true);
        marker.Transform.Position = spawnData.m_vPos;
        // A zero direction gives nothing to look along, so the marker then keeps the rotation it
        // had.
        if (spawnData.m_vDir.LengthSquared > 0f) marker.Transform.Rotation = Rotation.LookRotation(spawnData.m_vDir, Vector3.Up);
        marker.m_SpawnData = spawnData;
        marker.SetText(spawnData.m_nIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        m_listSpawn.Add(marker);
        AllUnSelectSpawn();
        SelectSpawn(marker);
        return marker;
    }

    /// <summary>Deletes every spawn selected when the deletion starts, with its record.</summary>
    public void OnDelSpawn()
    {
        // A copy is needed because each deletion edits the selection list, and a group that
        // empties may make a handler select the spawns of another group, which must not be deleted
        // too.
        var selected = m_listSelectSpawn.ToList();
        m_listSelectSpawn.Clear();
        foreach (var marker in selected)
            if (marker.m_SpawnData is { } spawn) OnDelSpawn(spawn, true);
        // Drops any selection that a handler of OnGroupEmptied made during the loop.
        AllUnSelectSpawn();
    }

    public void OnDelSpawn(Spawn spawn, bool bDelSpawnData)
    {
        var marker = m_listSpawn.Find(s => s.m_SpawnData == spawn);
        if (marker is not null)
        {
            // The marker is detached and pooled before the record goes, so a group deletion set
            // off by OnDelSpawnData no longer finds it. Without bDelSpawnData only the marker goes
            // and the record stays in its group.
            marker.m_SpawnData = null;
            marker.SetSelect(false);
            marker.SceneObject.SetActive(false);
            m_stackUnusedSpawn.Push(marker);
            m_listSpawn.Remove(marker);
            m_listSelectSpawn.Remove(marker);
        }
        if (bDelSpawnData) OnDelSpawnData(spawn);
    }

    /// <summary>The event of a group losing its last spawn: the spawn editor deletes the group the same way as its own button.</summary>
    public Action<int>? OnGroupEmptied;

    public void OnDelSpawnData(Spawn spawn)
    {
        var group = m_LevelInfo?.m_listSpawnGroup.Find(g => g.m_listSpawn.Contains(spawn));
        if (group is null) return;
        group.m_listSpawn.Remove(spawn);
        if (group.m_listSpawn.Count == 0)
        {
            // A handler takes over the whole deletion, as UISpawnEditor.DeleteGroup can, with
            // renumbering and links. DelGroup alone removes the group but leaves the other indices
            // unchanged.
            if (OnGroupEmptied is { } emptied) emptied(group.m_nIndex);
            else DelGroup(group.m_nIndex);
        }
        foreach (var marker in m_listGroup) UpdateGroupSize(marker);
    }

    public void AllUnSelectSpawn()
    {
        m_listSelectSpawn.Clear();
        // Runs over the whole live list and not just the selection, so it still works after
        // OnDelSpawn has emptied the selection list.
        foreach (var marker in m_listSpawn) marker.SetSelect(false);
    }

    public void SelectSpawn(Spawn spawn)
    {
        if (m_listSpawn.Find(s => s.m_SpawnData == spawn) is { } marker) SelectSpawn(marker);
    }

    public void SelectSpawn(ToolObjectSpawn toolSpawn)
    {
        // Adds to the selection without clearing it, which lets OnSelectGroup collect a whole
        // group; for a single choice AllUnSelectSpawn has to run first.
        m_listSelectSpawn.Add(toolSpawn);
        toolSpawn.SetSelect(true);
    }

    public ToolObjectSpawn? GetSpawnObject()
    {
        while (m_stackUnusedSpawn.Count > 0)
            if (m_stackUnusedSpawn.Pop() is { } reused && Component.Alive(reused)) return reused;
        if (m_SpawnTemplate is null) return null;
        return QuorinFunction.CreateObject(m_SpawnTemplate, m_tranToolSpawn).GetComponent<ToolObjectSpawn>();
    }
}
