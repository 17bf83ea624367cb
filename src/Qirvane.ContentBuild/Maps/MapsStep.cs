using System.Text;
using Qirvane.ContentBuild.Kit.Maps;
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

    public override IEnumerable<string> Inputs(BuildContext context) => SavedLevels(context);

    static IEnumerable<string> SavedLevels(BuildContext context)
    {
        var dir = context.Source(SavedLevelFolder);
        return Directory.Exists(dir)
            ? Directory.EnumerateFiles(dir, "*" + LevelExtension, SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal)
            : [];
    }

    public override void Run(BuildContext context)
    {
        var meshes = BuildMeshes();
        WalkableMesh? MeshOf(string scene) => meshes.GetValueOrDefault(scene);

        var saved = SavedLevels(context).ToDictionary(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal);
        foreach (var entry in MapCatalogue.Levels)
        {
            if (saved.ContainsKey(entry.Name)) continue;
            var level = LevelBuilder.Build(entry.Name, entry.Map.Scene, entry.Map.Layout, entry.Kind, entry.Slots);
            var path = context.Output(LevelFolder, entry.Name + LevelExtension);
            var text = level.StartJsonEncodeToString();
            Report(context, path, LevelRules.Check(text, MeshOf, entry.Kind == LevelKind.Duel));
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
            var level = new LevelInfo();
            level.StartJsonDecode(text);
            Report(context, file, LevelRules.Check(text, MeshOf, level.m_strSceneName == Kit.Roster.DuelMap));
            // The game reads levels enciphered; a plain save is enciphered on its way out.
            var stored = text.Length > 0 && Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').TrimStart().StartsWith('{')
                ? SerializerLib.EncryptByte(Encoding.UTF8.GetBytes(text))
                : bytes;
            BuildContext.WriteAtomically(context.Output(LevelFolder, name + LevelExtension), stored);
        }
    }

    static Dictionary<string, WalkableMesh> BuildMeshes()
    {
        var byLayout = new Dictionary<MapLayout, WalkableMesh>();
        var meshes = new Dictionary<string, WalkableMesh>(StringComparer.Ordinal);
        foreach (var map in MapCatalogue.Maps)
        {
            if (!byLayout.TryGetValue(map.Layout, out var mesh)) byLayout[map.Layout] = mesh = WalkableBuilder.Build(new Terrain(map.Layout));
            meshes[map.Scene] = mesh;
        }
        return meshes;
    }

    /// <summary>The level's text: deciphered, or as it stands when the editor saved it plain.</summary>
    static string? Decipher(byte[] bytes)
    {
        var plain = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').TrimStart();
        if (plain.StartsWith('{')) return plain;
        try
        {
            return Encoding.UTF8.GetString(SerializerLib.DecryptByte(bytes));
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return null;
        }
    }

    static void Report(BuildContext context, string file, List<LevelRules.Finding> findings)
    {
        foreach (var finding in findings) context.Problems.Add(file, finding.Line, finding.Message);
    }
}
