using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Models;

/// <summary>
/// Checks the artist's models in content/models (.gltf, .glb) by importing each. The game takes unit models from the
/// content kit's code; a model file here stands in for one of the same name wherever the kit looks models up.
/// </summary>
public sealed class ModelsStep : BuildStep
{
    public const string SourceFolder = "models";

    public override string Name => "models";

    public static IEnumerable<string> SourcesOf(BuildContext context) =>
        context.SourceFiles(SourceFolder, ".gltf").Concat(context.SourceFiles(SourceFolder, ".glb")).Order(StringComparer.Ordinal);

    public override IEnumerable<string> Inputs(BuildContext context) =>
        SourcesOf(context).Concat(context.SourceFiles(SourceFolder, ".bin"));

    public override void Run(BuildContext context)
    {
        foreach (var file in SourcesOf(context))
        {
            try
            {
                GltfImporter.Import(file);
            }
            catch (ModelImportException e)
            {
                context.Problems.Add(e.File, 0, e.Reason);
            }
        }
    }
}
