using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Canvas.Atlases;
using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Foundation;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Editors.Level;

/// <summary>
/// Starts the level editor in a world, without title, login or player state: the built resources, the folders it
/// reads and writes, the map scenes as scenes, and its own scene "MapTool".
/// </summary>
public static class LevelEditorBoot
{
    public const string InterfaceTemplate = "UI_MapTool";

    /// <param name="workingDirectory">The editor's working directory, the content sources, where levels are saved.</param>
    /// <param name="builtContent">The content build's output: the editors' templates, atlases, built levels and map scenes.</param>
    public static void Install(World world, string workingDirectory, string builtContent)
    {
        var folders = new LevelFolders(workingDirectory, builtContent);
        world.SetService(folders);
        var decoders = new AssetDecoders();
        var library = new ResourceLibrary(builtContent, decoders);
        ModelFiles.Register(decoders);
        AtlasFile.Register(decoders, page => library.Load<Texture>(AssetKind.Texture, "UI/AtlasSprite/" + Path.GetFileNameWithoutExtension(page)));
        world.SetService(library);
        var sprites = SpriteLibrary.For(world);
        foreach (var pages in library.LoadAll<List<SpriteAtlas>>(AssetKind.Atlas, "UI/AtlasSprite"))
            foreach (var atlas in pages) sprites.Add(atlas);
        // A level saved here is read before the built one of the same name, and afresh every time.
        DesignDataSettings.Resources = new SavedFirst(new PackagedResourceFolder(folders.SavedResources), new BuiltContentResources(library));
        EditorLanguage.Load();
        world.SetService(LevelStages.Load());
        var maps = new MapScenes(folders.MapScenes, decoders);
        world.SceneLoader.AddSource(maps.Source);
        world.SceneLoader.Register(MapToolManager.SceneName, Build);
    }

    /// <summary>Loads the editor's scene at the start of the next frame.</summary>
    public static void Start(World world) => world.SceneLoader.Load(MapToolManager.SceneName);

    static void Build(Scene scene)
    {
        var popups = new SceneObject(nameof(ToolPopupManager)).AddComponent<ToolPopupManager>();

        var rig = new SceneObject("MapToolCamera");
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform);
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.FarClip = 3000f;
        camera.CullingMask = Layers.Everything & ~Layers.Mask("UI", "UIModel");
        var cameras = rig.AddComponent<MapToolCameraManager>();

        var spawns = new SceneObject("ToolSpawns").Transform;
        var groups = new SceneObject("ToolGroups").Transform;

        var holder = new SceneObject(nameof(MapToolManager));
        holder.SetActive(false);
        var manager = holder.AddComponent<MapToolManager>();
        manager.m_ToolCameraManger = cameras;
        manager.m_ToolPopupManager = popups;
        manager.m_tranToolSpawn = spawns;
        manager.m_tranToolGroup = groups;
        manager.m_SpawnTemplate = MapToolMarkers.Spawn();
        manager.m_GroupTemplate = MapToolMarkers.Group();
        if (ToolResourceManager.Instance?.GetUIPrefab(InterfaceTemplate) is not { } template)
            throw new InvalidOperationException($"The level editor's interface '{InterfaceTemplate}' is not in the built content.");
        var ui = QuorinFunction.CreateObject(template, holder.Transform).GetComponent<MapToolInterface>()!;
        manager.m_rootPanel = ui.m_rootPanel;
        manager.m_colUIBack = ui.m_colUIBack;
        manager.m_UILevelLoad = ui.m_UILevelLoad;
        manager.m_UISpawnEditor = ui.m_UISpawnEditor;
        if (ui.m_UICamera is { } uiCamera) uiCamera.Depth = 50f;
        holder.SetActive(true);
    }

    sealed class SavedFirst(IPackagedResources saved, IPackagedResources built) : IPackagedResources
    {
        public byte[]? Load(string name) => saved.Load(name) ?? built.Load(name);
    }

    /// <summary>The built map scenes, each read from its own folder with the meshes stored beside it.</summary>
    sealed class MapScenes(string root, AssetDecoders decoders)
    {
        readonly Dictionary<string, ResourceLibrary> m_libraries = new(StringComparer.Ordinal);

        public Action<Scene>? Source(string name)
        {
            if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name.Contains("..")) return null;
            var folder = Path.Combine(root, "scene_" + name);
            if (!File.Exists(Path.Combine(folder, name + ModelFiles.SceneExtension))) return null;
            if (!m_libraries.TryGetValue(name, out var library)) m_libraries[name] = library = new ResourceLibrary(folder, decoders);
            return library.Load<Template>(AssetKind.Scene, name) is { } map ? _ => map.Instantiate() : null;
        }
    }
}
