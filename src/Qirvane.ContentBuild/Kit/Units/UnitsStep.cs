using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// Builds every unit of the roster and every equipment model into the staging folder of the unit archive, and each
/// unit's animation file into the built-in "Info/Character/" folder. An animation file the character editor saved
/// under content's "Assets/_Qirvane/Resources/Info/Character/" is used as it is and never overwritten, and a glTF file
/// in content's "models/" named as one of the kit's meshes ("Hero_Warrior_Chest", "Sword_03") stands in for that mesh,
/// and one named as a unit for the whole unit (<see cref="ArtistModels"/>).
/// </summary>
public sealed class UnitsStep : BuildStep
{
    public const string Archive = "hero/all";
    public const string AnimationFolder = "Info/Character";
    public const string SavedAnimationFolder = "Assets/_Qirvane/Resources/Info/Character";

    public override string Name => "units";

    /// <summary>The units are made in code: the build's own program is an input, beside the editor's saved files.</summary>
    public override IEnumerable<string> Inputs(BuildContext context) =>
        context.SourceFiles(SavedAnimationFolder, ".bytes").Concat(ModelsStep.SourcesOf(context)).Concat(context.SourceFiles(ModelsStep.SourceFolder, ".bin"))
            .Append(typeof(UnitsStep).Assembly.Location);

    public static string StagingFolder(BuildContext context) => context.Output("staging", Archive.Replace('/', '_'));

    public static string AnimationFileName(string model) => $"mf_{model}.bytes";

    /// <summary>Every unit and equipment model, as the kit makes them.</summary>
    public static IEnumerable<BuiltUnit> BuildAll() =>
        Roster.All.Select(static unit => UnitKit.Build(unit, UnitLooks.For(unit))).Concat(EquipmentKit.All());

    /// <summary>Every unit and equipment model, with a unit exported as a whole into content's models taking the kit's place.</summary>
    public static IEnumerable<BuiltUnit> BuildAll(BuildContext context)
    {
        var exports = ModelsStep.SourcesOf(context).ToDictionary(static f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal);
        var units = Roster.All.Select(static u => u.Prefab).ToHashSet(StringComparer.Ordinal);
        foreach (var built in BuildAll())
            yield return units.Contains(built.Name) && exports.TryGetValue(built.Name, out var file) ? ArtistModels.Replace(built, file, context.Problems) : built;
    }

    public override void Run(BuildContext context)
    {
        var assets = new StoredAssets();
        assets.Add(UnitKit.Body());
        var animations = context.Output(AnimationFolder);
        Directory.CreateDirectory(animations);
        var written = new HashSet<string>(StringComparer.Ordinal);
        var units = Roster.All.Select(static u => u.Prefab).ToHashSet(StringComparer.Ordinal);
        var standIns = ModelsStep.SourcesOf(context).ToDictionary(static f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal);
        foreach (var built in BuildAll(context))
        {
            assets.Add(built.Template);
            foreach (var mesh in built.Meshes)
            {
                if (standIns.TryGetValue(mesh.Name, out var source) && StandIn(context, source) is { } glb) assets.AddMesh(mesh.Name, glb);
                else assets.Add(mesh);
            }
            if (built.Graph is { } graph) assets.Add(graph);
            // Equipment has no animation file; every unit has one, the chest's empty.
            if (!units.Contains(built.Name)) continue;
            var file = AnimationFileName(built.Name);
            written.Add(file);
            var saved = context.Source(SavedAnimationFolder, file);
            var bytes = File.Exists(saved) ? File.ReadAllBytes(saved) : SerializerLib.GetBinaryDataJson(built.Records, true);
            WriteIfChanged(Path.Combine(animations, file), bytes);
        }

        var staging = StagingFolder(context);
        var keep = new HashSet<string>(assets.Files.Select(static f => f.File), StringComparer.Ordinal);
        if (Directory.Exists(staging))
            foreach (var stale in Directory.EnumerateFiles(staging).Where(f => !keep.Contains(Path.GetFileName(f)))) File.Delete(stale);
        assets.WriteTo(staging);
        foreach (var stale in Directory.EnumerateFiles(animations, "mf_*.bytes").Where(f => !written.Contains(Path.GetFileName(f)))) File.Delete(stale);
    }

    /// <summary>An artist's model file as one binary glTF file; a file that cannot be read is reported, and the kit's mesh stays.</summary>
    static byte[]? StandIn(BuildContext context, string file)
    {
        try
        {
            var model = SharpGLTF.Schema2.ModelRoot.Load(file);
            if (model.LogicalMeshes.Count == 0)
            {
                context.Problems.Add(file, 0, "the model file holds no mesh to stand in for the kit's");
                return null;
            }
            return [.. model.WriteGLB()];
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or ArgumentException or SharpGLTF.Validation.ModelException or System.Text.Json.JsonException)
        {
            context.Problems.Add(file, 0, $"the model file cannot be read: {e.Message}");
            return null;
        }
    }

    static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        BuildContext.WriteAtomically(path, bytes);
    }
}
