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
    public static void Install(World world, string contentFolder, string dataFolder) => Install(world, ReadFiles(contentFolder), dataFolder);

    /// <summary>
    /// Reads what the start needs of the content build's output and no world: the resource folders, the atlases with
    /// their pages, the title's template and the heads of the screens' templates. It touches nothing shared, so a host may run it on another thread while its
    /// window opens.
    /// </summary>
    public static BootFiles ReadFiles(string contentFolder)
    {
        var decoders = new AssetDecoders();
        var library = new ResourceLibrary(contentFolder, decoders);
        ModelFiles.Register(decoders);
        AtlasFile.Register(decoders, page => library.Load<Texture>(AssetKind.Texture, "UI/AtlasSprite/" + Path.GetFileNameWithoutExtension(page)));
        var atlases = new List<SpriteAtlas>();
        foreach (var pages in library.LoadAll<List<SpriteAtlas>>(AssetKind.Atlas, "UI/AtlasSprite")) atlases.AddRange(pages);
        // The title's template is the first frame's: read here, it waits in the library's cache for the title scene.
        _ = library.Load<Template>(AssetKind.Template, TitleScene.TemplatePath);
        return new BootFiles(decoders, library, atlases, ScreenHeads.Read(library, UIGameResource.ScreenFolder));
    }

    /// <param name="files">The content build's output as <see cref="ReadFiles"/> read it.</param>
    /// <param name="dataFolder">Where the device keeps its files: downloaded archives, the account file, preferences.</param>
    public static void Install(World world, BootFiles files, string dataFolder)
    {
        var device = DeviceServices.Of(world);
        Directory.CreateDirectory(dataFolder);
        device.PersistentDataPath = Path.GetFullPath(dataFolder);
        device.Preferences ??= device.OpenPreferences();

        world.SetService(files.Library);
        world.SetService(files.Screens);
        AssetBundleResourceManager.Decoders = files.Decoders;
        DesignDataSettings.Resources = new BuiltContentResources(files.Library);
        var sprites = SpriteLibrary.For(world);
        foreach (var atlas in files.Atlases) sprites.Add(atlas);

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
