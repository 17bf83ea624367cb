using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// Builds every unit of the roster and every equipment model into the staging folder of the unit archive, and each
/// unit's animation file into the built-in "Info/Character/" folder. An animation file the character editor saved
/// under content's "Assets/_Qirvane/Resources/Info/Character/" is used as it is and never overwritten.
/// </summary>
public sealed class UnitsStep : BuildStep
{
    public const string Archive = "hero/all";
    public const string AnimationFolder = "Info/Character";
    public const string SavedAnimationFolder = "Assets/_Qirvane/Resources/Info/Character";

    public override string Name => "units";

    /// <summary>The units are made in code: the build's own program is an input, beside the editor's saved files.</summary>
    public override IEnumerable<string> Inputs(BuildContext context) =>
        context.SourceFiles(SavedAnimationFolder, ".bytes").Append(typeof(UnitsStep).Assembly.Location);

    public static string StagingFolder(BuildContext context) => context.Output("staging", Archive.Replace('/', '_'));

    public static string AnimationFileName(string model) => $"mf_{model}.bytes";

    /// <summary>Every unit and equipment model, as the kit makes them.</summary>
    public static IEnumerable<BuiltUnit> BuildAll() =>
        Roster.All.Select(static unit => UnitKit.Build(unit, UnitLooks.For(unit))).Concat(EquipmentKit.All());

    public override void Run(BuildContext context)
    {
        var assets = new StoredAssets();
        assets.Add(UnitKit.Body());
        var animations = context.Output(AnimationFolder);
        Directory.CreateDirectory(animations);
        var written = new HashSet<string>(StringComparer.Ordinal);
        var units = Roster.All.Select(static u => u.Prefab).ToHashSet(StringComparer.Ordinal);
        foreach (var built in BuildAll())
        {
            assets.Add(built.Template);
            foreach (var mesh in built.Meshes) assets.Add(mesh);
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

    static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        BuildContext.WriteAtomically(path, bytes);
    }
}
