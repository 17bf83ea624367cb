/*
 * Gives the build its steps as a single list, made anew on each call.
 */
using Qirvane.ContentBuild.Archives;
using Qirvane.ContentBuild.Art;
using Qirvane.ContentBuild.Check;
using Qirvane.ContentBuild.Kit.Effects;
using Qirvane.ContentBuild.Kit.Sounds;
using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Maps;
using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Screens;
using Qirvane.ContentBuild.Tables;

namespace Qirvane.ContentBuild;

/// <summary>The content build's steps, in the order they run.</summary>
public static class BuildSteps
{
    /// <summary>
    /// Position matters: AnimationEventCheck, for one, reads files from the folder UnitsStep names,
    /// so checking follows the steps that make content, and the archives come last.
    /// </summary>
    public static IReadOnlyList<BuildStep> All() =>
        [
            new TablesStep(), new TextsStep(), new AtlasStep(), new ModelsStep(), new ScreensStep(), new UnitsStep(), new MapsStep(),
            new EffectsStep(), new SoundsStep(), new ContentCheckStep(), new ArchivesStep(),
        ];
}
