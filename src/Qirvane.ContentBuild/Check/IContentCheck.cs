using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// One rule of the content check over sources that no single build step owns. The checks of a step's own sources
/// (screen bindings, names a screen uses, sprite names) run in that step; so do the level checks (a missing scene, a
/// spawn point off the walkable mesh, a broken group walk), in the maps step, which holds the walkable meshes.
/// </summary>
public interface IContentCheck
{
    IEnumerable<string> Inputs(BuildContext context);

    void Run(BuildContext context);
}
