/*
 * Builds the levels of the map catalogue and checks them against the ground they are played on. A
 * theory runs once per level name: it writes the level out, reads it back, then measures each
 * foe's distance to the edge and to the hero, and its path and height on the walkable mesh. Those
 * meshes are built once per layout and shared through a static dictionary. The other tests look at
 * the plans' passages, at the duel's two fighters and at the links between wave groups. Group 0 of
 * a built level holds the hero, and the tests index on that.
 */
using Qirvane.ContentBuild.Kit.Maps;
using Qirvane.ContentBuild.Maps;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Tests.Maps;

public sealed class LevelTests
{
    /// <summary>
    /// Only the name travels as theory data; the test finds the entry again with `Single`, so two
    /// levels of one name would fail there.
    /// </summary>
    public static TheoryData<string> LevelNames => [.. MapCatalogue.Levels.Select(l => l.Name)];

    /// <summary>
    /// Read and filled only under a lock on the dictionary itself, so a layout used by several
    /// levels is built once.
    /// </summary>
    static readonly Dictionary<MapLayout, WalkableMesh> s_meshes = [];

    static WalkableMesh MeshOf(MapLayout layout)
    {
        lock (s_meshes)
        {
            if (!s_meshes.TryGetValue(layout, out var mesh)) s_meshes[layout] = mesh = WalkableBuilder.Build(new Terrain(layout));
            return mesh;
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_level_plays_on_its_map_with_room_round_its_spawns(string name)
    {
        var entry = MapCatalogue.Levels.Single(l => l.Name == name);
        var layout = entry.Map.Layout;
        var mesh = MeshOf(layout);
        var level = LevelBuilder.Build(entry.Name, entry.Map.Scene, layout, entry.Kind, entry.Slots);

        // Written under the pass phrase and read back as the game reads it.
        var read = new LevelInfo();
        Assert.True(SerializerLib.LoadToBinaryJson(read, SerializerLib.GetBinaryDataJson(level, true), true));
        Assert.Equal(entry.Map.Scene, read.m_strSceneName);
        // The lookup knows only this level's own scene; a level that names another gets null for
        // its mesh.
        Assert.Empty(LevelRules.Check(level.StartJsonEncodeToString(), s => s == entry.Map.Scene ? mesh : null, entry.Kind == LevelKind.Duel));

        var groups = read.m_listSpawnGroup;
        var hero = groups[0].m_listSpawn[0].m_vPos;
        Assert.True(layout.EdgeDistance(Flat(hero)) >= Clearances.HeroStartFromEdge, $"the hero starts {layout.EdgeDistance(Flat(hero))} from an edge");
        Assert.Equal(1, mesh.IslandCount);
        var corners = new List<Vector3>();
        // The first group is the hero's start, which the foes are measured against.
        foreach (var group in groups.Skip(1))
        {
            var slots = group.m_listSpawn.Select(s => s.m_nIndex).ToHashSet();
            // Slots count from 0: with three slots, 0, 1 and 2 pass and 3 fails. Slot 0 must be
            // used in each of these groups.
            Assert.Contains(0, slots);
            Assert.All(slots, s => Assert.InRange(s, 0, entry.Slots - 1));
            foreach (var spawn in group.m_listSpawn)
            {
                var at = Flat(spawn.m_vPos);
                var needed = entry.Kind == LevelKind.Duel ? Clearances.HeroStartFromEdge : Clearances.BossFromEdge;
                Assert.True(layout.EdgeDistance(at) >= needed, $"a spawn of group {group.m_nIndex} stands {layout.EdgeDistance(at)} from an edge");
                Assert.True(Vector2.Distance(at, Flat(hero)) >= Clearances.AroundHeroStart, "a spawn crowds the hero start");
                Assert.Equal(PathStatus.Complete, mesh.CalculatePath(hero, spawn.m_vPos, corners));
                // The path's last corner is its end on the mesh, so its height is the ground's
                // height at the spawn.
                Assert.True(MathF.Abs(spawn.m_vPos.Y - corners[^1].Y) < 0.05f, "the spawn floats above or sinks below the walkable mesh");
            }
        }
    }

    /// <summary>
    /// Drops the height to get plan coordinates: (3, 1, 7) becomes (3, 7), so a plan's y is the
    /// world's z.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void Every_plan_lets_the_largest_unit_through_every_passage()
    {
        foreach (var layout in MapCatalogue.Maps.Select(m => m.Layout).Distinct())
        {
            // Shrunk by half the passage width, the ground must still be one piece holding every clearing.
            var core = layout.Walkable.Buffer(-Clearances.PassageWidth / 2);
            // Were the width 4, the buffer would take 2 off each side: a neck of 3.9 vanishes and
            // leaves two pieces.
            Assert.True(core.NumGeometries == 1, $"{layout.Name} splits where a passage is narrower than {Clearances.PassageWidth}");
            // The distance is 0 for a centre inside the shrunk ground; the 3.0 allows for one that
            // lies a little outside it.
            foreach (var clearing in layout.Clearings)
                Assert.True(core.Distance(new NetTopologySuite.Geometries.Point(clearing.Centre.X, clearing.Centre.Y)) < 3.0,
                    $"{layout.Name}: the clearing at {clearing.Centre} is cut off");
        }
    }

    [Fact]
    public void Duel_sets_the_opponent_facing_the_hero_across_the_court()
    {
        var entry = MapCatalogue.Levels.Single(l => l.Kind == LevelKind.Duel);
        var level = LevelBuilder.Build(entry.Name, entry.Map.Scene, entry.Map.Layout, entry.Kind);
        var hero = level.m_listSpawnGroup[0].m_listSpawn[0];
        var opponent = level.m_listSpawnGroup[1].m_listSpawn[0];
        Assert.True(hero.m_vDir.Z > 0.99f && opponent.m_vDir.Z < -0.99f);
        // The opponent stands at the greater z and looks along -z while the hero looks along +z,
        // so the two directions meet.
        Assert.True(opponent.m_vPos.Z - hero.m_vPos.Z > 8f);
    }

    [Fact]
    public void Wave_walks_cycle_through_wave_groups_and_never_back_to_the_start()
    {
        foreach (var entry in MapCatalogue.Levels.Where(l => l.Kind != LevelKind.Duel))
        {
            var groups = LevelBuilder.Build(entry.Name, entry.Map.Scene, entry.Map.Layout, entry.Kind, entry.Slots).m_listSpawnGroup;
            Assert.All(groups, g => Assert.Equal(groups.IndexOf(g) + 1, g.m_nIndex));
            // Group numbers start at 1, which is the start group, so 2 is the lowest a link may
            // name. With four groups, 2, 3 and 4 pass.
            Assert.All(groups, g => Assert.All(g.m_listNextIndex, n => Assert.InRange(n, 2, groups.Count)));
            Assert.All(groups, g => Assert.NotEmpty(g.m_listNextIndex));
        }
    }
}
