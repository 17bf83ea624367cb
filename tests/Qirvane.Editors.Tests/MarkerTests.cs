/*
 * Checks how spawn and group markers follow level data: snapping to the ground, labels, group
 * size, selection and turning. The constructor puts a collider in the ground layer, and
 * `OnCreateLevel` then builds markers from a `LevelInfo`. The markers write back to the same
 * `Spawn` objects, so the tests read results from the level data as well as from the markers.
 */
using Qirvane.Editors.Level;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Tests;

public sealed class MarkerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the fixture exists before the marker templates
    /// are built.
    /// </summary>
    readonly EditorFixture m_f = new();
    readonly MapToolObjectManager m_markers = new() { m_SpawnTemplate = MapToolMarkers.Spawn(), m_GroupTemplate = MapToolMarkers.Group() };

    public MarkerTests()
    {
        var ground = new SceneObject("Ground") { Layer = Layers.GroundCollision };
        var box = ground.AddComponent<BoxCollider>();
        // The box is 2 high and centred at y 4, so its top, where spawns land, is at y 5.
        box.Size = new Vector3(400f, 2f, 400f);
        ground.Transform.Position = new Vector3(0f, 4f, 0f);
        m_markers.Init(null);
    }

    public void Dispose() => m_f.Dispose();

    static Spawn At(int index, float x, float y, float z) => new() { m_nIndex = index, m_vPos = new Vector3(x, y, z), m_vDir = Vector3.Forward };

    [Fact]
    public void Spawns_snap_to_the_ground_within_reach_and_group_markers_enclose_their_spawns()
    {
        var level = new LevelInfo();
        var one = new SpawnGroup { m_nIndex = 1 };
        one.m_listSpawn.Add(At(1, 10f, 900f, 10f));
        var two = new SpawnGroup { m_nIndex = 2 };
        // Heights are measured against the ground at 5: 900 and -990 are within reach and snap to
        // it, while -1100 lies 1105 below and stays where it is.
        two.m_listSpawn.AddRange([At(0, -3f, 0f, 20f), At(1, 3f, -990f, 20f), At(2, 0f, -1100f, 20f)]);
        level.m_listSpawnGroup.AddRange([one, two]);
        m_markers.OnCreateLevel(level);

        Assert.Equal(5f, one.m_listSpawn[0].m_vPos.Y);
        Assert.Equal(5f, two.m_listSpawn[1].m_vPos.Y);
        Assert.Equal(-1100f, two.m_listSpawn[2].m_vPos.Y);
        Assert.Equal(["1", "0", "1", "2"], m_markers.Spawns.Select(m => m.m_Text!.Text));

        // The spawn left at -1100 is taken out first, so that only the two on the ground count
        // towards the group's size.
        two.m_listSpawn.RemoveAt(2);
        m_markers.UpdateGroupSize(m_markers.Groups[0]);
        m_markers.UpdateGroupSize(m_markers.Groups[1]);
        // A lone spawn has no extent, so its marker gets a scale of 2. In the second group, x runs
        // from -3 to 3, which gives 6.
        Assert.Equal(2f, m_markers.Groups[0].Transform.LocalScale.X);
        Assert.Equal(new Vector3(10f, 5f, 10f), m_markers.Groups[0].Transform.Position);
        Assert.Equal(6f, m_markers.Groups[1].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_new_spawn_stands_at_the_chosen_groups_centre_alone_selected_and_the_first_turn_starts_from_forward()
    {
        var level = new LevelInfo();
        var group = new SpawnGroup { m_nIndex = 2 };
        group.m_listSpawn.AddRange([At(0, 4f, 0f, 0f), At(1, 8f, 0f, 0f)]);
        level.m_listSpawnGroup.Add(group);
        m_markers.OnCreateLevel(level);
        // The argument is the group's own index, 2, not its place in the list, which is 0.
        m_markers.OnSelectGroup(2);
        Assert.Equal(2, m_markers.SelectedSpawns.Count);

        m_markers.OnCreateSpawn(group, 7);
        var added = group.m_listSpawn[^1];
        // The centre of x 4 and x 8 is 6, and y is the ground's top.
        Assert.Equal(new Vector3(6f, 5f, 0f), added.m_vPos);
        Assert.Equal(added, Assert.Single(m_markers.SelectedSpawns).m_SpawnData);

        // A press and a rightward move in rotate mode turn the selection from +z toward +x.
        m_markers.ChangeEditState(SECT_Type.SECT_Rot);
        // The manager is not updated by the host here, so `OnUpdate` is called by hand after each
        // input frame. This first call runs before the press, with the button still up.
        m_markers.OnUpdate();
        m_f.Input.SetPointer(new Vector2(100f, 100f));
        m_f.Host.Step();
        m_f.Input.SetKey(Key.MouseLeft, true);
        m_f.Host.Step();
        m_markers.OnUpdate();
        m_f.Input.SetPointer(new Vector2(110f, 100f));
        m_f.Host.Step();
        m_markers.OnUpdate();
        // A move of 10 must give a small turn: x becomes positive while z stays close to 1.
        Assert.True(added.m_vDir.X > 0f && added.m_vDir.Z > 0.9f, $"Turned to {added.m_vDir}.");
        Assert.Equal(0f, added.m_vDir.Y);
    }
}
