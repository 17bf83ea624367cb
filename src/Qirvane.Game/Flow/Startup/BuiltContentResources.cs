using System.Text;
using Qirvane.Engine.Device;
using Qirvane.Engine.Resources;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;

namespace Qirvane.Game.Flow.Startup;

/// <summary>
/// The game's packaged resources as the content build lays them out: a name is looked for where it is given, and the
/// design files ("TemplateData", its language files) also in the build's "info" folder. The build version is the one
/// the game's assemblies were built with, so it can never lag behind the game that shows it.
/// </summary>
public sealed class BuiltContentResources(ResourceLibrary library) : IPackagedResources
{
    public const string InfoFolder = "info/";

    public byte[]? Load(string name)
    {
        if (name == QirvaneSystem.VersionResource) return Encoding.UTF8.GetBytes(DeviceServices.BuildVersion);
        if (library.LoadBytes(name) is { } bytes) return bytes;
        return name.StartsWith("TemplateData", StringComparison.Ordinal) ? library.LoadBytes(InfoFolder + name) : null;
    }
}
