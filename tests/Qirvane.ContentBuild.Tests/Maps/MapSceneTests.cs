/*
 * Builds map scenes, map cameras and the boss shot, stores them, and loads them back into a
 * headless world to check what is found there. The scene tests share one path: catalogue entry,
 * walkable triangles, scene builder, files or archive, load, instantiate, and one host step before
 * the world is queried. Files go into a temporary folder that belongs to the one test and is
 * deleted on dispose. Another test runs the whole maps step twice into one folder and compares
 * names and hashes of the output.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Maps;
using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Tests.Screens;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Startup;

namespace Qirvane.ContentBuild.Tests.Maps;

/// <summary>Map scenes and cameras as stored, loaded back through the engine's own decoders into a running world.</summary>
[Collection(WorldCollection.Name)]
public sealed class MapSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with an empty
    /// folder.
    /// </summary>
    readonly string m_folder = Directory.CreateTempSubdirectory("map-scene-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>
    /// Opens the test's folder with a fresh set of decoders; the files to be loaded are written
    /// there beforehand.
    /// </summary>
    ResourceLibrary Library()
    {
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        return new ResourceLibrary(m_folder, decoders);
    }

    public static TheoryData<string> Scenes =>
        [Roster.AdventureMap(1, 1, 1), Roster.AdventureMap(2, 2, 3), Roster.AdventureMap(4, 1, 2), Roster.DailyMap, Roster.RankBattleMap, Roster.DuelMap];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_map_scene_holds_its_managers_lights_and_a_walkable_mesh_with_ground_under_all_of_it(string name)
    {
        var entry = MapCatalogue.Maps.Single(m => m.Scene == name);
        var (vertices, indices) = WalkableBuilder.Triangles(new Terrain(entry.Layout));
        var built = MapSceneBuilder.Build(entry, vertices, indices);
        foreach (var (file, bytes) in built.Files) File.WriteAllBytes(Path.Combine(m_folder, file), bytes);
        // The camera is not among the scene's files. It is stored as a template of its own, under
        // the name by which the rig looks it up below.
        File.WriteAllBytes(Path.Combine(m_folder, built.Camera.Name + ".template"), built.Camera.ToJson());

        using var host = new HeadlessHost();
        var library = Library();
        var scene = library.Load<Template>(AssetKind.Scene, name)!.Instantiate();
        // The step comes before the queries, so that whatever the scene sets up on its first frame
        // is in place.
        host.Step();

        var map = Assert.Single(scene.GetComponentsInChildren<MapManager>(true));
        // The occluders are the direct children of the listed parents; `OfType` also drops null
        // entries from that list.
        var occluders = map.m_TransTransparentObjectParent.OfType<Transform>().SelectMany(p => p.Children).ToList();
        Assert.NotEmpty(occluders);
        Assert.All(occluders, o =>
        {
            Assert.NotNull(o.SceneObject.GetComponent<CapsuleCollider>());
            Assert.NotNull(o.SceneObject.GetComponent<MeshRenderer>());
            // On the ground or wall layer a prop would be met by the same casts that are used
            // below to find ground and walls.
            Assert.DoesNotContain(o.SceneObject.Layer, new[] { Layers.Default, Layers.GroundCollision, Layers.WallCollision });
            // The map manager reads the capsule's centre as a world position: it must stand inside the prop it fades.
            var centre = o.SceneObject.GetComponent<CapsuleCollider>()!.Centre;
            var mesh = o.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.InRange(centre.X, mesh.BoundsMin.X, mesh.BoundsMax.X);
            Assert.InRange(centre.Z, mesh.BoundsMin.Z, mesh.BoundsMax.Z);
        });
        // The distant skyline is drawn after the ground and everything else the map holds: the ground covers most of it.
        var renderers = scene.GetComponentsInChildren<MeshRenderer>(true);
        var skyline = renderers.Where(r => r.Transform.Parent?.SceneObject.Name == "Skyline").ToList();
        Assert.NotEmpty(skyline);
        // Compared with the lowest order in the skyline, so no part of it may be drawn among the
        // other renderers.
        Assert.All(renderers.Except(skyline), r => Assert.True(r.SortingOrder < skyline.Min(s => s.SortingOrder), $"{r.SceneObject.Name} is drawn after the skyline"));
        var rig = Assert.Single(scene.GetComponentsInChildren<GameCameraManager>(true));
        Assert.Equal(entry.CameraName, rig.m_strMapCameraName);
        Assert.True(rig.m_tranMainCameraParent!.IsChildOf(rig.Transform));
        // Compared as a sequence, so the clips must come in the roster's order as well as carry
        // its names.
        Assert.Equal(Roster.CameraShakes, rig.m_CameraEffect!.Clips.Select(c => c.Name));
        var camera = library.Load<Template>(AssetKind.Template, rig.m_strMapCameraName)!;
        Assert.NotNull(camera.Root.GetComponent<Camera>());
        Assert.Equal(Vector3.Zero, camera.Root.Transform.LocalPosition);
        Assert.True(camera.Root.Transform.ChildCount > 0, "the map camera has no holder for the environment effect");
        Assert.Single(scene.GetComponentsInChildren<Light>(true));
        // Fog is a global setting and not a component of the scene, so this shows that loading the
        // map applied its look.
        Assert.Equal(entry.Look.Fog, RenderSettings.FogColour);

        var walkable = Navigation.Of(host.World).Mesh;
        Assert.NotNull(walkable);
        // One island means that no walkable patch is cut off from the rest.
        Assert.Equal(1, walkable.IslandCount);
        // Units stand on what a cast down on "Ground Collision" meets: it must lie just under the walkable mesh.
        var physics = PhysicsScene.Of(host.World);
        var mask = 1 << Layers.GroundCollision;
        for (var t = 0; t < walkable.TriangleCount; t++)
        {
            var a = walkable.Vertices[walkable.Indices[t * 3]];
            var b = walkable.Vertices[walkable.Indices[t * 3 + 1]];
            var c = walkable.Vertices[walkable.Indices[t * 3 + 2]];
            // Three samples per triangle: a corner, the middle and the middle of one side. For
            // (0,0,0), (3,0,0) and (0,0,3) they are (0,0,0), (1,0,1) and (1.5,0,0).
            foreach (var point in (ReadOnlySpan<Vector3>)[a, (a + b + c) * (1f / 3f), (a + b) * 0.5f])
            {
                // The cast starts 5 above the point and is 20 long, so it finds ground down to 15
                // below; the next check narrows that to 0.3.
                Assert.True(physics.Raycast(point + new Vector3(0f, 5f, 0f), Vector3.Down, 20f, mask, out var hit), $"no ground under {point}");
                Assert.True(MathF.Abs(hit.Point.Y - point.Y) < 0.3f, $"the ground at {point} is {hit.Point.Y - point.Y:0.00} off the walkable mesh");
            }
        }

        // The camera rises over the walls just outside the rim, and never meets them inside it.
        var hero = new Vector3(entry.Layout.HeroStart.X, 0f, entry.Layout.HeroStart.Y);
        // The plan holds no height, so the start is first brought onto the mesh, searching within
        // 1 of y 0.
        Assert.True(walkable.SamplePosition(hero, 1f, out var start));
        // Both lines run along +x, one unit above the mesh. The first 4 units must be free of
        // walls, while 400 is long enough to leave the map and cross one.
        Assert.False(physics.Linecast(start + Vector3.Up, start + new Vector3(4f, 1f, 0f), 1 << Layers.WallCollision, out _));
        Assert.True(physics.Linecast(start + Vector3.Up, start + new Vector3(400f, 1f, 0f), 1 << Layers.WallCollision, out _));
    }

    /// <summary>
    /// The numbers are places in the catalogue, so reordering it changes which two maps are
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void The_ground_is_drawn_in_squares_that_hold_each_of_its_triangles_once_and_units_stand_on_all_of_it(int map)
    {
        var entry = MapCatalogue.Maps[map];
        var terrain = new Terrain(entry.Layout);
        var (vertices, indices) = WalkableBuilder.Triangles(terrain);
        var built = MapSceneBuilder.Build(entry, vertices, indices);
        foreach (var (file, bytes) in built.Files) File.WriteAllBytes(Path.Combine(m_folder, file), bytes);
        using var host = new HeadlessHost();
        var scene = Library().Load<Template>(AssetKind.Scene, entry.Scene)!.Instantiate();
        host.Step();

        var ground = scene.GetComponentsInChildren<MeshCollider>(true).Single(c => c.SceneObject.Name == "Ground");
        // The ground is laid a second time as the reference. This works only while the ground
        // builder gives the same triangles for the same layout, look and terrain.
        var (grid, ring) = GroundBuilder.Ground(entry.Layout, entry.Look, terrain);
        var whole = new LowPolyMesh();
        whole.Append(grid);
        whole.Append(ring);
        var laid = Triangles(whole.Build("laid"));
        Assert.Equal(laid.Count, ground.TriangleCount);

        var parts = ground.SceneObject.GetComponentsInChildren<MeshRenderer>(true).ToList();
        Assert.True(parts.Count > 8, $"the ground is drawn in {parts.Count} parts");
        var drawn = parts.SelectMany(p => Triangles(p.Mesh!)).ToList();
        Assert.Equal(laid.Count, drawn.Count);
        // `Except` compares sets and would miss a repeat by itself. Together with the equal
        // counts, and as long as no two laid triangles are identical, it shows that each is drawn
        // exactly once.
        Assert.Empty(laid.Except(drawn));
        // A square of the grid reaches past its side by no more than a jittered cell's triangle on either side, and is a
        // small part of the grid, so that most of it is left out of a view.
        var reach = MathF.Min(MapTiles.Size + 4f * GroundBuilder.CellSize(entry.Layout), GroundBuilder.NearRadius(entry.Layout) / 2f);
        // The name prefix picks out the grid's squares; parts with other names are not held to the
        // limit. With squares of 20, cells of 2 and a near radius of 100, the limit would be the
        // smaller of 28 and 50.
        foreach (var part in parts.Where(p => p.SceneObject.Name.StartsWith("Ground_", StringComparison.Ordinal)))
        {
            var size = part.Mesh!.BoundsMax - part.Mesh.BoundsMin;
            Assert.True(size.X <= reach && size.Z <= reach, $"{part.SceneObject.Name} is {size.X:0.0} by {size.Z:0.0} m");
            Assert.False(part.CastShadows);
        }
    }

    /// <summary>
    /// Turns a mesh into values that can be compared whatever its vertex numbering: three positions
    /// and the first corner's colour. The corner order still counts, so a triangle that starts at
    /// another corner is a different value.
    /// </summary>
    static List<(Vector3, Vector3, Vector3, Colour32)> Triangles(Mesh mesh) =>
        [.. Enumerable.Range(0, mesh.IndexCount / 3).Select(t => (mesh.Positions[mesh.Indices[t * 3]], mesh.Positions[mesh.Indices[t * 3 + 1]],
            mesh.Positions[mesh.Indices[t * 3 + 2]], mesh.Colours[mesh.Indices[t * 3]]))];

    [Fact]
    public void A_map_scene_loads_by_its_bare_name_from_its_archive_with_everything_it_names()
    {
        var entry = MapCatalogue.Maps.Single(m => m.Scene == Roster.DuelMap);
        var (vertices, indices) = WalkableBuilder.Triangles(new Terrain(entry.Layout));
        var writer = new Engine.Archives.ArchiveWriter();
        foreach (var (file, bytes) in MapSceneBuilder.Build(entry, vertices, indices).Files)
        {
            // An extension without a kind throws, so a new sort of staged file fails here and is
            // not silently left out of the archive.
            var kind = Path.GetExtension(file) switch
            {
                ModelFiles.SceneExtension => AssetKind.Scene,
                ".glb" => AssetKind.Mesh,
                ".material" => AssetKind.Material,
                ".clip" => AssetKind.AnimationClip,
                var other => throw new InvalidOperationException($"a map stages no '{other}' files"),
            };
            // The extension has done its work in choosing the kind; the entry itself goes in under
            // the bare name, which is how the scene is asked for below.
            writer.Add(kind, Path.GetFileNameWithoutExtension(file), bytes);
        }
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        var archive = Engine.Archives.Archive.FromBytes(writer.ToBytes(), "scene/" + entry.Scene, decoders);

        using var host = new HeadlessHost();
        var scene = archive.Load<Template>(AssetKind.Scene, entry.Scene)!.Instantiate();
        host.Step();
        Assert.NotNull(Navigation.Of(host.World).Mesh);
        // The archive is the only source of assets here, so a renderer whose mesh was not packed
        // with the scene would fail.
        Assert.All(scene.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.Mesh!.VertexCount > 0));
    }

    [Fact]
    public void The_maps_step_writes_the_same_bytes_on_every_run_and_removes_what_it_no_longer_makes()
    {
        // Gives one string per output file, its relative path and the hash of its bytes, in
        // ordinal order, so that two runs compare as plain arrays. A run that reports any problem
        // fails at once.
        string[] Run(string name)
        {
            var context = new Pipeline.BuildContext(Path.Combine(m_folder, "content"), Path.Combine(m_folder, name));
            new ContentBuild.Maps.MapsStep().Run(context);
            Assert.Empty(context.Problems.All);
            return [.. Directory.EnumerateFiles(context.OutputDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                .Select(f => Path.GetRelativePath(context.OutputDir, f) + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))))];
        }
        var first = Run("out");
        Assert.Contains(first, f => f.StartsWith(Path.Combine("staging", "scene_" + Roster.DuelMap, Roster.DuelMap + ".scene"), StringComparison.Ordinal));
        Assert.Contains(first, f => f.StartsWith(Path.Combine("Camera", Roster.BossSpawnCamera + ".template"), StringComparison.Ordinal));

        // What a dropped map or level left behind goes on the next run, so it is never packed.
        foreach (var stale in new[] { "staging/scene_Map_Gone/Map_Gone.scene", "Info/Level/Level_Gone.bytes", "Camera/Camera_Map_Gone.template" })
        {
            // The leftovers lie in the staging, level and camera folders, one in each.
            var path = Path.Combine(m_folder, "out", stale);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "old");
        }
        // This run goes into the same folder: a leftover would add an entry, and a single changed
        // byte would alter a hash.
        Assert.Equal(first, Run("out"));
    }

    [Fact]
    public void The_boss_shot_moves_its_camera_about_the_anchor_and_finishes_after_two_and_a_half_seconds()
    {
        var (template, clip) = BossSpawnCamera.Build();
        var assets = new StoredAssets();
        // Template and clip are separate assets, and both must be in the folder before the shot is
        // loaded.
        assets.Add(template);
        assets.Add(clip);
        assets.WriteTo(m_folder);

        using var host = new HeadlessHost();
        var shot = Library().Load<Template>(AssetKind.Template, Roster.BossSpawnCamera)!.Instantiate();
        var director = shot.GetComponent<CameraBossSpawn>()!.m_PlayalbeDirector!;
        // The stored reference must resolve to the player on this very copy.
        Assert.Same(shot.GetComponent<CutscenePlayer>(), director);
        var camera = shot.GetComponentInChildren<Camera>()!;
        // The camera has to be a child, so that the clip can move it while the root stays where it
        // was placed.
        Assert.NotSame(shot, camera.SceneObject);
        var from = camera.Transform.LocalPosition;

        director.Play();
        host.StepSeconds(1.0);
        Assert.True(director.IsPlaying);
        Assert.True((camera.Transform.LocalPosition - from).Length > 0.5f, "the cut-scene does not move its camera");
        // Three seconds have now passed, which is beyond the clip's end: the player must stop by
        // itself and hold its time at the full length.
        host.StepSeconds(2.0);
        Assert.True(director.IsPaused);
        Assert.Equal(BossSpawnCamera.Seconds, director.Time, 3);
    }
}
