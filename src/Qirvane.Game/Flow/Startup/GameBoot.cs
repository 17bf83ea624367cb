using Qirvane.Engine.Canvas;
using Qirvane.Engine.Canvas.Atlases;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;

namespace Qirvane.Game.Flow.Startup;

/// <summary>
/// Starts the game in a world: the built-in resources from the content build's folder, the device's data folder and
/// preferences, the fixed scenes, and then the title. Every host (the window, the journeys) starts the game this way.
/// </summary>
public static class GameBoot
{
    /// <param name="contentFolder">The content build's output: screens, atlases, sounds and the design files.</param>
    /// <param name="dataFolder">Where the device keeps its files: downloaded archives, the account file, preferences.</param>
    public static void Install(World world, string contentFolder, string dataFolder)
    {
        var device = DeviceServices.Of(world);
        Directory.CreateDirectory(dataFolder);
        device.PersistentDataPath = Path.GetFullPath(dataFolder);
        device.Preferences ??= device.OpenPreferences();

        var decoders = new AssetDecoders();
        var library = new ResourceLibrary(contentFolder, decoders);
        ModelFiles.Register(decoders);
        AtlasFile.Register(decoders, page => library.Load<Texture>(AssetKind.Texture, "UI/AtlasSprite/" + Path.GetFileNameWithoutExtension(page)));
        world.SetService(library);
        AssetBundleResourceManager.Decoders = decoders;
        DesignDataSettings.Resources = new BuiltContentResources(library);
        var sprites = SpriteLibrary.For(world);
        foreach (var pages in library.LoadAll<List<SpriteAtlas>>(AssetKind.Atlas, "UI/AtlasSprite"))
            foreach (var atlas in pages) sprites.Add(atlas);

        // Map scenes come from their archives once these are open; a name no open archive holds is no scene.
        world.SceneLoader.AddSource(MapSceneSource);

        QirvaneSystem.Plug();
        TitleScene.Register(world.SceneLoader);
        LoadingScene.Register(world.SceneLoader);
        GameScene.Register(world.SceneLoader);
    }

    static Action<Scene>? MapSceneSource(string name) =>
        AssetBundleResourceManager.Instance?.GetSceneArchive(name)?.Load<Template>(AssetKind.Scene, name) is { } map ? _ => map.Instantiate() : null;

    /// <summary>Loads the title at the start of the next frame.</summary>
    public static void Start(World world) => world.SceneLoader.Load(TitleScene.Name);
}
