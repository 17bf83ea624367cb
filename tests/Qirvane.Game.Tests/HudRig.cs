using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Flow.Hud;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.Tests;

/// <summary>
/// The in-stage interface root as its screen file lays it out, reduced to what a test names: a full-screen touch
/// area for the joystick under everything, the joystick base resting at (-400, -80) with its knob, and the bars.
/// Built inactive, so the root's creation sees its widgets, then switched on.
/// </summary>
sealed class HudRig
{
    public readonly SceneObject Root;
    public readonly UIGameManager Manager;
    public readonly UIVirtualControl Joystick;
    public readonly RectNode Knob;
    public readonly OpacityGroup JoystickAlpha;

    public HudRig(Action<HudRig>? build = null)
    {
        Root = new SceneObject("Game", RectNode.Factory);
        Root.SetActive(false);
        ((RectNode)Root.Transform).SizeDelta = new Vector2(1280f, 720f);
        Root.AddComponent<ScreenCanvas>();
        Manager = Root.AddComponent<UIGameManager>();

        var touch = Node("TouchArea", 0f, 0f, 1280f, 720f);
        touch.AddComponent<Image>().Colour = new Colour(0f, 0f, 0f, 0f);
        var events = touch.AddComponent<PointerEvents>();
        events.OnDown.Bind(Manager, nameof(UIGameManager.OnTouchDown));
        events.OnUp.Bind(Manager, nameof(UIGameManager.OnTouchUp));

        var stick = Node("Joystick", 0f, 0f, 160f, 160f);
        stick.AddComponent<Image>().HitTarget = false;
        JoystickAlpha = stick.AddComponent<OpacityGroup>();
        var knob = Node("Knob", 0f, 0f, 64f, 64f, stick);
        knob.AddComponent<Image>().HitTarget = false;
        Knob = (RectNode)knob.Transform;
        Joystick = stick.AddComponent<UIVirtualControl>();
        Joystick.m_tranJoystick = Knob;
        Joystick.m_cg = JoystickAlpha;
        Manager.m_UIVirtualControl = Joystick;
        Manager.m_virtualControlTouchgo = touch;

        build?.Invoke(this);
        Root.SetActive(true);
    }

    public SceneObject Node(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, RectNode.Factory);
        obj.Transform.SetParent((parent ?? Root).Transform);
        var node = (RectNode)obj.Transform;
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    public T Widget<T>(string name, SceneObject? parent = null) where T : Component, new() => Node(name, 0f, 0f, 80f, 80f, parent).AddComponent<T>();
}
