/*
 * Sets up a headless world in which editor popups can be shown and clicked, and builds popup
 * templates in code for it. The constructor clears the scene singletons, starts the host, connects
 * pointer input and the canvas, and then makes the popup manager; Dispose undoes this. The static
 * helpers need no fixture instance: PopupTemplate makes the common frame of a popup, Node places a
 * rectangle in it, and MessageBox uses both to lay out the editors' message box.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using Qirvane.Game.Foundation;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Editors.Tests;

/// <summary>A headless world with pointer input, the canvas and an editor popup stack.</summary>
sealed class EditorFixture : IDisposable
{
    /// <summary>
    /// The order matters: singletons left by an earlier test are cleared first, the input service
    /// is registered before the system that reads the same state, and the popup object names no
    /// world, so it is made only once the host exists.
    /// </summary>
    public EditorFixture()
    {
        SceneSingletonStatics.ResetAll();
        Host = new HeadlessHost();
        Input = new InputState();
        World.SetService(Input);
        World.AddSystem(new InputSystem(Input));
        CanvasRegistry.For(World);
        Popups = new SceneObject("ToolPopupManager").AddComponent<ToolPopupManager>();
    }

    public HeadlessHost Host { get; }

    public InputState Input { get; }

    public World World => Host.World;

    public ToolPopupManager Popups { get; }

    public void Dispose()
    {
        // The host goes first, so the reset that follows also clears whatever its teardown
        // touched.
        Host.Dispose();
        SceneSingletonStatics.ResetAll();
    }

    /// <summary>Screen point of a canvas point given from the centre (1280x720 canvas).</summary>
    public static Vector2 Screen(float x, float y) => new(640f + x, 360f + y);

    /// <summary>
    /// Presses and releases the left button at a point given from the centre. Each half gets its
    /// own step, because a press and release within one step would leave the input system seeing
    /// only the released state. The pointer stays where it was put.
    /// </summary>
    public void Click(float x, float y)
    {
        Input.SetPointer(Screen(x, y));
        Input.SetKey(Key.MouseLeft, true);
        Host.Step();
        Input.SetKey(Key.MouseLeft, false);
        Host.Step();
    }

    /// <summary>A popup template: a canvas root with the popup component, its camera and an exit object.</summary>
    public static (Template Template, Component Popup) PopupTemplate(string name, Type popupType)
    {
        var template = Template.Create(name, RectNode.Factory);
        var canvas = template.Root.AddComponent<ScreenCanvas>();
        // The type is known only at run time and needs a parameterless constructor. This instance
        // is the one placed in the template, so a caller can go on setting fields on the returned
        // popup.
        var popup = (Component)Activator.CreateInstance(popupType)!;
        template.Root.AddComponent(popup);
        var camera = template.AddObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        // Clears depth only, so the popup is drawn over the picture already there instead of
        // wiping it.
        camera.Clear = CameraClear.Depth;
        // The field is named by a string, so renaming it in the popup class breaks this at run
        // time and not at compile time.
        TemplateAuthoring.SetField(popup, "m_PopupCamera", AuthoredValue.FromReference(camera));
        canvas.Camera = camera;
        var exit = template.AddObject("Exit", template.Root, RectNode.Factory);
        TemplateAuthoring.SetField(popup, "m_objExit", AuthoredValue.FromReference(exit));
        return (template, popup);
    }

    /// <summary>
    /// Adds a rectangle under the given parent, or under the template's root when none is given.
    /// The cast holds because the object is made with the RectNode factory.
    /// </summary>
    public static SceneObject Node(Template template, string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = template.AddObject(name, parent ?? template.Root, RectNode.Factory);
        var node = (RectNode)obj.Transform;
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    /// <summary>The editors' message box as its template lays it out: confirm at x -120, cancel at x 120.</summary>
    public static Template MessageBox()
    {
        var (template, box) = PopupTemplate("UI_MessageBoxForTool", typeof(UIMessageBoxForTool));
        Node(template, "Back", 0f, 0f, 1280f, 720f).AddComponent<Image>();
        var title = Node(template, "Title", 0f, 150f, 600f, 40f).AddComponent<Label>();
        var text = Node(template, "Text", 0f, 40f, 600f, 100f).AddComponent<Label>();
        // With Screen, the centre (-120, -120) becomes (520, 240), so this button spans 440 to 600
        // across and 212 to 268 along the other axis; the cancel button spans 680 to 840 across.
        var yes = Node(template, "Yes", -120f, -120f, 160f, 56f);
        yes.AddComponent<Image>();
        yes.AddComponent<Button>().OnClick.Bind(box, nameof(UIMessageBoxForTool.OnClickOK));
        var no = Node(template, "No", 120f, -120f, 160f, 56f);
        no.AddComponent<Image>();
        no.AddComponent<Button>().OnClick.Bind(box, nameof(UIMessageBoxForTool.OnClickCancle));
        TemplateAuthoring.SetField(box, "m_textTitle", AuthoredValue.FromReference(title));
        TemplateAuthoring.SetField(box, "m_textDescription", AuthoredValue.FromReference(text));
        // Confirm is handed over as a transform and cancel as an object, following the two fields'
        // types.
        TemplateAuthoring.SetField(box, "m_transYes", AuthoredValue.FromReference(yes.Transform));
        TemplateAuthoring.SetField(box, "m_objNo", AuthoredValue.FromReference(no));
        return template;
    }
}
