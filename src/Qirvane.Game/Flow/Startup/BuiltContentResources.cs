using Qirvane.Engine.Resources;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Flow.Startup;

/// <summary>
/// The game's packaged resources as the content build lays them out: a name is looked for where it is given, and the
/// design files ("TemplateData", its language files) also in the build's "info" folder.
/// </summary>
public sealed class BuiltContentResources(ResourceLibrary library) : IPackagedResources
{
    public const string InfoFolder = "info/";

    public byte[]? Load(string name)
    {
        if (library.LoadBytes(name) is { } bytes) return bytes;
        return name.StartsWith("TemplateData", StringComparison.Ordinal) ? library.LoadBytes(InfoFolder + name) : null;
    }
}
