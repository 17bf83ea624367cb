using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;

namespace Qirvane.Game.DesignData;

/// <summary>
/// Packaged resources from the running world's resource library, which reads level and animation files afresh on
/// every load; a world without one reads the folder given here.
/// </summary>
public sealed class EngineResources(IPackagedResources fallback) : IPackagedResources
{
    public byte[]? Load(string name) =>
        World.HasCurrent && ResourceLibrary.Of(World.Current) is { } library ? library.LoadBytes(name) : fallback.Load(name);
}
