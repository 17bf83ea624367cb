using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>
/// A headless world with the two screen stacks, pointer input and the screen-template registry filled from
/// <see cref="UIScreenBuilder"/> templates, and a click that presses and releases like a player.
/// </summary>
sealed class UIFixture : IDisposable
{
    readonly List<Template> m_templates = [];
    bool m_registered;

    public UIFixture()
    {
        SceneSingletonStatics.ResetAll();
        Host = new HeadlessHost();
        Input = new InputState();
        World.SetService(Input);
        World.AddSystem(new InputSystem(Input));
        CanvasRegistry.For(World);
        Main = new SceneObject("PopUpManager").AddComponent<PopUpManager>();
        System = new SceneObject("SystemPopUpManager").AddComponent<SystemPopUpManager>();
    }

    public HeadlessHost Host { get; }

    public InputState Input { get; }

    public World World => Host.World;

    public PopUpManager Main { get; }

    public SystemPopUpManager System { get; }

    /// <summary>Offers a screen template to the registry; all are registered at the first open.</summary>
    public void Add(params Template[] templates)
    {
        if (m_registered) throw new InvalidOperationException("Templates are registered once, before the first open.");
        foreach (var template in templates)
        {
            m_templates.Add(template);
            GameResourceManager.Instance!.UICache.AddResource(template.Name, template);
        }
    }

    /// <summary>Registers the templates offered so far (the registry reads them once).</summary>
    public void Register()
    {
        m_registered = true;
        GameResourceManager.Instance!.InitPopUpUI();
    }

    public T Open<T>(PopUpSystem stack, UI_ID id) where T : UIPopUp
    {
        if (!m_registered) Register();
        return Assert.IsType<T>(stack.OpenPopUpUI(id));
    }

    /// <summary>Screen point of a canvas point given from the centre (1280x720 canvas).</summary>
    public static Vector2 Screen(float x, float y) => new(640f + x, 360f + y);

    public void Click(float x, float y)
    {
        Input.SetPointer(Screen(x, y));
        Input.SetKey(Key.MouseLeft, true);
        Host.Step();
        Input.SetKey(Key.MouseLeft, false);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        SceneSingletonStatics.ResetAll();
    }
}
