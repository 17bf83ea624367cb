using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;
using EngineCamera = Qirvane.Engine.Rendering.Camera;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The in-stage scene "Game", loaded on top of a map scene: the game manager and the in-stage interface root with its
/// own camera. The world camera is the map's.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The in-stage interface's template; without it the root is made bare, with only its fade and block.</summary>
    public const string InterfaceTemplate = "UI_GameManager";

    public static void Register(SceneLoader loader) => loader.Register(Name, Build);

    static void Build(Scene scene)
    {
        // Each scene keeps its own two screen stacks: the lobby, boxes and notices of the stage open on these.
        _ = new SceneObject(nameof(PopUpManager)).AddComponent<PopUpManager>();
        _ = new SceneObject(nameof(SystemPopUpManager)).AddComponent<SystemPopUpManager>();
        var root = CreateInterface();
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager.m_UIGameManager = root;
    }

    static UIGameManager CreateInterface()
    {
        if (GameResourceManager.Instance?.GetUIPrefab(InterfaceTemplate) is { } template &&
            QuorinFunction.CreateObject(template).GetComponent<UIGameManager>() is { } built)
            return built;

        var node = RectNode.Create("UIGameManager");
        var canvas = node.SceneObject.AddComponent<ScreenCanvas>();
        canvas.ReferenceSize = new Vector2(1280f, 720f);
        var camera = node.AddChild("Camera").SceneObject.AddComponent<EngineCamera>();
        camera.Orthographic = true;
        camera.Clear = Qirvane.Engine.Rendering.CameraClear.Depth;
        // Like the template's camera, it draws the interface layers only, never the world it sits in.
        camera.CullingMask = (1 << Layers.UI) | (1 << Layers.UIModel);
        canvas.Camera = camera;
        var ui = node.SceneObject.AddComponent<UIGameManager>();
        ui.m_tranGameMode = FullScreen(node, "GameMode");
        var block = FullScreen(node, "InGameBlock");
        block.SceneObject.AddComponent<Image>().Colour = new Colour(0f, 0f, 0f, 0.01f);
        block.SceneObject.SetActive(false);
        ui.m_objInGameBlock = block.SceneObject;
        var fade = FullScreen(node, "FadeScreen");
        ui.m_imageFadeScreen = fade.SceneObject.AddComponent<Image>();
        ui.m_imageFadeScreen.Colour = Colour.Black;
        return ui;
    }

    static RectNode FullScreen(RectNode parent, string name)
    {
        var child = parent.AddChild(name);
        child.SetAnchors(Vector2.Zero, Vector2.One);
        child.SizeDelta = Vector2.Zero;
        return child;
    }
}
