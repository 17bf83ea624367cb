using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// One rule of the content check over sources that no single build step owns. The checks of a step's own sources
/// (screen bindings, names a screen uses, sprite names) run in that step. Checks over built maps, such as spawn
/// points off the walkable mesh, are added to <see cref="ContentCheckStep.Checks"/> once maps are built.
/// </summary>
public interface IContentCheck
{
    IEnumerable<string> Inputs(BuildContext context);

    void Run(BuildContext context);
}
