using Qirvane.Editors.Character.Layout;
using Qirvane.Editors.Common;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas.Atlases;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Startup;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Editors.Character;

/// <summary>
/// The character editor's scene: its resources from the content build's output, the popup stack with the editor's
/// popups, a lit stage with the orbit camera, the interface, and the coordinator that wires them together. Files are
/// saved below <paramref name="editorRoot"/>, the editor's working folder (the content sources).
/// </summary>
public static class CharacterToolScene
{
    public static CharacterToolManager Build(World world, string builtFolder, string editorRoot)
    {
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        var library = new ResourceLibrary(builtFolder, decoders);
        AtlasFile.Register(decoders, page => library.Load<Texture>(AssetKind.Texture, "UI/AtlasSprite/" + Path.GetFileNameWithoutExtension(page)));
        world.SetService(library);
        DesignDataSettings.Resources = new BuiltContentResources(library);
        EditorLanguage.Load();

        var resources = new CharacterToolResources(builtFolder, decoders);
        CharacterToolResources.Current = resources;
        EffectObjectPoolManager.TemplateSource = resources.GetEffectPrefab;
        if (CharacterToolUnitObjectPoolManager.Instance is { } pools) pools.m_ModelInfoManager.RootFolder = editorRoot;

        var popups = new SceneObject("ToolPopupManager", world).AddComponent<ToolPopupManager>();
        if (ToolResourceManager.Instance is { } tools)
            foreach (var template in CharacterToolPopupTemplates.All()) tools.ToolUICache.AddResource(template.Name, template);

        Stage(world);
        var rig = CameraRig(world, resources.CameraShakes(decoders));
        var ui = CharacterToolLayout.Build();
        ui.m_ToolPopupManager = popups;
        if (ui.m_UIAnimationEventControl is { } control) control.Popups = new CharacterToolPopups(popups);

        var manager = new SceneObject("CharacterToolManager", world).AddComponent<CharacterToolManager>();
        manager.m_UIManager = ui;
        manager.m_CameraManager = rig;
        manager.Wire();
        return manager;
    }

    static void Stage(World world)
    {
        RenderSettings.Ambient = new Colour(0.42f, 0.46f, 0.56f);
        RenderSettings.SkyTop = new Colour(0.16f, 0.2f, 0.28f);
        RenderSettings.SkyHorizon = new Colour(0.36f, 0.4f, 0.48f);
        RenderSettings.Fog = false;
        RenderSettings.Saturation = 0f;
        var sun = new SceneObject("Sun", world);
        sun.Transform.Rotation = Rotation.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.1f;
    }

    /// <summary>The rig, a shake holder under it that plays the camera-shake clips, and the camera under that.</summary>
    static CharacterToolCameraManager CameraRig(World world, IEnumerable<TransformClip> shakes)
    {
        var rigObject = new SceneObject("CharacterToolCamera", world);
        var shakeObject = new SceneObject("CameraShake", world);
        shakeObject.Transform.SetParent(rigObject.Transform, false);
        var player = shakeObject.AddComponent<ClipPlayer>();
        foreach (var clip in shakes) player.AddClip(clip);
        var cameraObject = new SceneObject("Main Camera", world);
        cameraObject.Transform.SetParent(shakeObject.Transform, false);
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.IsMain = true;
        camera.FieldOfView = 60f;
        camera.CullingMask = ~(1 << Layers.UI) & ~(1 << Layers.UIModel);
        // The rig takes its camera when it is made, so the camera comes first.
        var manager = rigObject.AddComponent<CharacterToolCameraManager>();
        manager.m_CameraEffect = player;
        return manager;
    }
}
