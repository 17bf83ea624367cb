using System.Text;
using Qirvane.ContentBuild.Kit.Maps;
using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Navigation;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Maps;

/// <summary>
/// Builds every map scene with its walkable mesh and camera, and every level file. A level the level editor has saved
/// under content/ is used as it stands and never overwritten; every level, saved or made, is checked against the
/// maps: its scene must exist and its spawn points stand on that scene's walkable mesh.
/// </summary>
public sealed class MapsStep : BuildStep
{
    /// <summary>Where the level editor saves levels, below the content folder.</summary>
    public static readonly string[] SavedLevelFolder = ["Assets", "_Qirvane", "Resources", "Info", "Level"];

    public const string LevelFolder = "Info/Level";
    public const string LevelExtension = ".bytes";

    public override string Name => "maps";

    public override int Version => 1;

    /// <summary>
    /// The saved levels, and the content build itself: the maps are made by its code, so a change to the kit rebuilds
    /// them without anyone having to remember to raise <see cref="Version"/>.
    /// </summary>
    public override IEnumerable<string> Inputs(BuildContext context) => SavedLevels(context).Append(typeof(MapsStep).Assembly.Location);

    static IEnumerable<string> SavedLevels(BuildContext context)
    {
        var dir = context.Source(SavedLevelFolder);
        return Directory.Exists(dir)
            ? Directory.EnumerateFiles(dir, "*" + LevelExtension, SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal)
            : [];
    }

    /// <summary>Built-in folder of the map cameras and the boss's appearance shot.</summary>
    public const string CameraFolder = "Camera";

    /// <summary>The staging folder of a map's archive, "scene/" + its name with "/" made "_".</summary>
    public static string SceneStaging(BuildContext context, string scene) => context.Output("staging", "scene_" + scene);

    public override void Run(BuildContext context)
    {
        var walkables = BuildWalkables();
        WalkableMesh? MeshOf(string scene) => walkables.TryGetValue(scene, out var walk) ? walk.Mesh : null;

        WriteScenes(context, walkables);
        WriteLevels(context, MeshOf, Tables.TextsStep.EnglishTexts(context));
        RemoveStale(context);
    }

    /// <summary>Maps and levels dropped from the catalogue (or a saved level deleted) leave no files behind to be packed.</summary>
    static void RemoveStale(BuildContext context)
    {
        var scenes = MapCatalogue.Maps.Select(m => "scene_" + m.Scene).ToHashSet(StringComparer.Ordinal);
        var staging = context.Output("staging");
        if (Directory.Exists(staging))
            foreach (var dir in Directory.GetDirectories(staging, "scene_*"))
                if (!scenes.Contains(Path.GetFileName(dir))) Directory.Delete(dir, recursive: true);

        var cameras = MapCatalogue.Maps.Select(m => m.CameraName).Append(Kit.Roster.BossSpawnCamera).Append(BossSpawnCamera.ClipName).ToHashSet(StringComparer.Ordinal);
        if (Directory.Exists(context.Output(CameraFolder)))
            foreach (var file in Directory.GetFiles(context.Output(CameraFolder)))
                if (!cameras.Contains(Path.GetFileNameWithoutExtension(file))) File.Delete(file);

        var levels = MapCatalogue.Levels.Select(l => l.Name).Concat(SavedLevels(context).Select(Path.GetFileNameWithoutExtension)).ToHashSet(StringComparer.Ordinal);
        if (Directory.Exists(context.Output(LevelFolder)))
            foreach (var file in Directory.GetFiles(context.Output(LevelFolder), "*" + LevelExtension))
                if (!levels.Contains(Path.GetFileNameWithoutExtension(file))) File.Delete(file);
    }

    sealed record Walk(WalkableMesh Mesh, List<Engine.Maths.Vector3> Vertices, List<int> Indices);

    static Dictionary<string, Walk> BuildWalkables()
    {
        var layouts = MapCatalogue.Maps.Select(m => m.Layout).Distinct().ToList();
        var built = new Walk[layouts.Count];
        Parallel.For(0, layouts.Count, i =>
        {
            var (vertices, indices) = WalkableBuilder.Triangles(new Terrain(layouts[i]));
            built[i] = new Walk(WalkableMesh.FromTriangles(vertices, indices, WalkableBuilder.WeldDistance), vertices, indices);
        });
        var byLayout = layouts.Select((l, i) => (l, built[i])).ToDictionary(p => p.l, p => p.Item2);
        return MapCatalogue.Maps.ToDictionary(m => m.Scene, m => byLayout[m.Layout], StringComparer.Ordinal);
    }

    static void WriteScenes(BuildContext context, Dictionary<string, Walk> walkables)
    {
        var maps = MapCatalogue.Maps;
        Parallel.For(0, maps.Count, i =>
        {
            var map = maps[i];
            var walk = walkables[map.Scene];
            var built = MapSceneBuilder.Build(map, walk.Vertices, walk.Indices);
            var folder = SceneStaging(context, map.Scene);
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            foreach (var (file, bytes) in built.Files) BuildContext.WriteAtomically(Path.Combine(folder, file), bytes);
            BuildContext.WriteAtomically(context.Output(CameraFolder, built.Camera.Name + Engine.Templates.Serialization.BuiltTemplateReader.Extension), built.Camera.ToJson());
        });
        var (boss, clip) = BossSpawnCamera.Build();
        var cameras = new StoredAssets();
        cameras.Add(boss);
        cameras.Add(clip);
        cameras.WriteTo(context.Output(CameraFolder));
    }

    static void WriteLevels(BuildContext context, Func<string, WalkableMesh?> meshOf, Dictionary<string, string> english)
    {
        void Report(string file, List<LevelRules.Finding> findings)
        {
            foreach (var finding in findings) context.Problems.Add(file, finding.Line, finding.Describe(key => english.GetValueOrDefault(key, key)));
        }

        var saved = SavedLevels(context).ToDictionary(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal);
        foreach (var entry in MapCatalogue.Levels)
        {
            if (saved.ContainsKey(entry.Name)) continue;
            var level = LevelBuilder.Build(entry.Name, entry.Map.Scene, entry.Map.Layout, entry.Kind, entry.Slots);
            var path = context.Output(LevelFolder, entry.Name + LevelExtension);
            Report(path, LevelRules.Check(level.StartJsonEncodeToString(), meshOf, entry.Kind == LevelKind.Duel));
            BuildContext.WriteAtomically(path, SerializerLib.GetBinaryDataJson(level, true));
        }
        foreach (var (name, file) in saved)
        {
            var bytes = File.ReadAllBytes(file);
            var text = Decipher(bytes);
            if (text is null)
            {
                context.Problems.Add(file, 0, "the level cannot be deciphered under the game's pass phrase");
                continue;
            }
            Report(file, LevelRules.Check(text, meshOf));
            // The game reads levels enciphered; a plain save is enciphered on its way out.
            var stored = IsPlain(bytes) ? SerializerLib.EncryptByte(Encoding.UTF8.GetBytes(text)) : bytes;
            BuildContext.WriteAtomically(context.Output(LevelFolder, name + LevelExtension), stored);
        }
    }

    static bool IsPlain(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').TrimStart().StartsWith('{');

    /// <summary>The level's text: deciphered, or as it stands when the editor saved it plain.</summary>
    static string? Decipher(byte[] bytes)
    {
        if (IsPlain(bytes)) return Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        try
        {
            return Encoding.UTF8.GetString(SerializerLib.DecryptByte(bytes));
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return null;
        }
    }
}
