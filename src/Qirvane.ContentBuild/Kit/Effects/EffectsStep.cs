using Qirvane.ContentBuild.Archives;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>Writes every effect of the catalogue as a template into its archive's staging folder.</summary>
public sealed class EffectsStep : BuildStep
{
    public override string Name => "effects";

    // 2: the sizing component of an aura is the combat effects' own.
    public override int Version => 2;

    // The effects are described in code: the build's own assembly is their source.
    public override IEnumerable<string> Inputs(BuildContext context) => [typeof(EffectsStep).Assembly.Location];

    public override void Run(BuildContext context)
    {
        var folders = EffectCatalogue.All.Select(static r => r.Archive).Distinct().ToDictionary(a => a, a => Staging.Fresh(context, a));
        Parallel.ForEach(EffectCatalogue.All, recipe =>
            BuildContext.WriteAtomically(Path.Combine(folders[recipe.Archive], recipe.Name + BuiltTemplateReader.Extension),
                EffectTemplateWriter.ToJson(recipe)));
    }
}
