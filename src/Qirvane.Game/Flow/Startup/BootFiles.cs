using Qirvane.Engine.Canvas;
using Qirvane.Engine.Resources;
using Qirvane.Game.Content;

namespace Qirvane.Game.Flow.Startup;

/// <summary>The content build's output as the start reads it before installing it in a world (<see cref="GameBoot.ReadFiles"/>).</summary>
public sealed class BootFiles(AssetDecoders decoders, ResourceLibrary library, IReadOnlyList<SpriteAtlas> atlases, ScreenHeads screens)
{
    public AssetDecoders Decoders { get; } = decoders;

    public ResourceLibrary Library { get; } = library;

    /// <summary>Every page of every atlas, in the order of their files.</summary>
    public IReadOnlyList<SpriteAtlas> Atlases { get; } = atlases;

    /// <summary>The heads of the screens' templates, for the screen table.</summary>
    public ScreenHeads Screens { get; } = screens;
}
