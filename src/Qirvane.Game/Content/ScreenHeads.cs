using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.Game.Content;

/// <summary>
/// The template files of a folder with the classes of their root's components, as the heads of the files give them:
/// what the screen table is made from. Reading it touches no world, so the start reads it beside the window.
/// </summary>
public sealed class ScreenHeads
{
    ScreenHeads(ResourceLibrary library, string folder, List<ScreenHead> files)
    {
        Library = library;
        Folder = folder;
        Files = files;
    }

    public ResourceLibrary Library { get; }

    public string Folder { get; }

    /// <summary>The folder's readable template files, in the order of their paths.</summary>
    public IReadOnlyList<ScreenHead> Files { get; }

    public static ScreenHeads Read(ResourceLibrary library, string folder)
    {
        var files = new List<ScreenHead>();
        foreach (var path in library.Paths(AssetKind.Template, folder))
        {
            if (library.ReadStored(AssetKind.Template, path) is not { } stored) continue;
            files.Add(new ScreenHead(ResourceLibrary.NameOf(path), path, TemplateHead.RootComponentTypes(stored)));
        }
        return new ScreenHeads(library, folder, files);
    }
}
