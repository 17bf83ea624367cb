using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// The names that exist, read from the sources themselves (not from built outputs, which a skipped step may not have
/// refreshed): text keys with their English text, sprites, the sounds and effects the kits make (and any loose files),
/// and each model's bones and animation states.
/// </summary>
public sealed class ContentIndex
{
    public const string SoundFolder = "sound";
    public const string EffectFolder = "effects";

    readonly Dictionary<ReferenceKind, HashSet<string>> m_names = [];

    public Dictionary<string, string> EnglishTexts { get; } = new(StringComparer.Ordinal);

    public ContentIndex()
    {
        foreach (var kind in Enum.GetValues<ReferenceKind>()) m_names[kind] = new HashSet<string>(StringComparer.Ordinal);
    }

    public void Add(ReferenceKind kind, string name) => m_names[kind].Add(name);

    public bool Has(ReferenceKind kind, string name) => m_names[kind].Contains(name);

    /// <summary>The source files the index reads, for the inputs of the steps that check against it.</summary>
    public static IEnumerable<string> Sources(BuildContext context) =>
        context.SourceFiles(TextsStep.SourceFolder, ".csv")
            .Concat(context.SourceFiles(Art.AtlasStep.SourceFolder, ".svg"))
            .Concat(AllFiles(context, SoundFolder))
            .Concat(AllFiles(context, EffectFolder))
            .Concat(ModelsStep.SourcesOf(context))
            .Append(typeof(ContentIndex).Assembly.Location);

    public static ContentIndex Read(BuildContext context)
    {
        var index = new ContentIndex();
        foreach (var (key, english) in TextsStep.EnglishTexts(context))
        {
            index.Add(ReferenceKind.Text, key);
            index.EnglishTexts.TryAdd(key, english);
        }
        foreach (var file in context.SourceFiles(Art.AtlasStep.SourceFolder, ".svg"))
            index.Add(ReferenceKind.Sprite, Path.GetFileNameWithoutExtension(file));
        foreach (var file in AllFiles(context, SoundFolder)) index.Add(ReferenceKind.Sound, Path.GetFileNameWithoutExtension(file));
        foreach (var file in AllFiles(context, EffectFolder)) index.Add(ReferenceKind.Effect, Path.GetFileNameWithoutExtension(file));
        foreach (var name in Kit.Sounds.SoundCatalogue.Names) index.Add(ReferenceKind.Sound, name);
        foreach (var name in Kit.Effects.EffectCatalogue.Names) index.Add(ReferenceKind.Effect, name);
        foreach (var file in ModelsStep.SourcesOf(context))
        {
            var model = Path.GetFileNameWithoutExtension(file);
            try
            {
                var (bones, states) = GltfImporter.Names(file);
                foreach (var bone in bones) index.Add(ReferenceKind.Bone, $"{model}/{bone}");
                foreach (var state in states) index.Add(ReferenceKind.State, $"{model}/{state}");
            }
            catch (ModelImportException)
            {
                continue; // the models step reports its own sources
            }
        }
        foreach (var (model, (bones, states)) in Kit.Units.UnitNames.All)
        {
            foreach (var bone in bones) index.Add(ReferenceKind.Bone, $"{model}/{bone}");
            foreach (var state in states) index.Add(ReferenceKind.State, $"{model}/{state}");
        }
        return index;
    }

    /// <summary>Reports every reference to a name the index lacks.</summary>
    public void Report(IEnumerable<ContentReference> references, ContentProblems problems)
    {
        foreach (var reference in references)
            if (!Has(reference.Kind, reference.Name))
                problems.Add(reference.File, reference.Line, $"{Describe(reference.Kind)} '{reference.Name}' does not exist");
    }

    static string Describe(ReferenceKind kind) => kind switch
    {
        ReferenceKind.Text => "text key",
        ReferenceKind.State => "animation state",
        _ => kind.ToString().ToLowerInvariant(),
    };

    static IEnumerable<string> AllFiles(BuildContext context, string folder)
    {
        var dir = context.Source(folder);
        return Directory.Exists(dir)
            ? Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
    }
}
