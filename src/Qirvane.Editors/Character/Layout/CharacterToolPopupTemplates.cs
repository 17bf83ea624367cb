/*
 * Builds the scene templates of the add-event and edit-event popups from positions and sizes
 * written in code. AddEvent and EditEvent both start from the Popup helper, which makes the root,
 * canvas, camera and backdrop, then hang a panel on that root, add the shared exit button and fill
 * in the popup component's fields. Those fields, and the handler names bound to the buttons, are
 * the link to UIAddEvent and UIEditEvent, so a field left unset here stays null or empty there.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Text;
using Qirvane.Game.DesignData;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Editors.Character.Layout;

/// <summary>
/// The character editor's own popups, drawn in code: add event and edit event. The message box and the wait box are
/// the editors' shared screens from the content build.
/// </summary>
public static class CharacterToolPopupTemplates
{
    public static IEnumerable<Template> All() => [AddEvent(), EditEvent()];

    /// <summary>A popup's root: its own canvas and camera, a blocking backdrop, and the component.</summary>
    static (ToolWidgets W, T Popup) Popup<T>(string name) where T : UIToolPopup, new()
    {
        var w = ToolWidgets.Create(name);
        var canvas = w.Root.AddComponent<ScreenCanvas>();
        canvas.ReferenceSize = CharacterToolLayout.Reference;
        // The component sits on the root beside the canvas, so its Transform is the popup's root
        // node.
        var popup = w.Root.AddComponent<T>();
        var camera = w.Template.AddObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Clear = CameraClear.Depth;
        // The mask has a single bit set, so this camera draws the UI layer alone.
        camera.CullingMask = 1 << Layers.UI;
        canvas.Camera = camera;
        popup.m_PopupCamera = camera;
        var backdrop = w.Node(null, "Backdrop", 0f, 0f, CharacterToolLayout.Reference.X, CharacterToolLayout.Reference.Y);
        ToolWidgets.Paint(backdrop, new Colour(0f, 0f, 0f, 0.45f));
        return (w, popup);
    }

    /// <summary>
    /// The button's centre lies 26 units in from the panel's top-right corner; being 36 units wide,
    /// it stops 8 units short of the panel's edges. Close is virtual, so in the edit popup the
    /// button runs UIEditEvent.Close, which also hands the event back.
    /// </summary>
    static void Exit(ToolWidgets w, SceneObject panel, UIToolPopup popup, float width, float height)
    {
        var exit = w.Button(panel, "Exit", "X", width / 2f - 26f, height / 2f - 26f, 36f, 36f, popup, nameof(UIToolPopup.Close));
        popup.m_objExit = exit.SceneObject;
    }

    public static Template AddEvent()
    {
        var (w, popup) = Popup<UIAddEvent>("UI_AddEvent");
        const float width = 560f, height = 580f;
        var panel = w.Panel(null, "Panel", 0f, 0f, width, height);
        popup.m_transUIPopup = panel.Transform;
        w.Text(panel, "Title", qirDataManager.ToLocalize("$strKey_Tool_Add_Event_Title"), 0f, 254f, 400f, 40f, TextAlign.Centre, ToolWidgets.Accent, TextSize.Normal);
        Exit(w, panel, popup, width, height);
        var tabs = new UILayerTab?[4];
        for (var i = 0; i < 4; i++)
        {
            // Centres at -186, -62, 62 and 186 set the four 116-wide tabs evenly about the middle,
            // 8 units apart.
            var tab = w.Node(panel, "Tab" + (i + 1), -186f + i * 124f, 204f, 116f, 36f);
            var tabComponent = tab.AddComponent<UILayerTab>();
            // The cast ties tab order to the LayerTab values: UIAddEvent later stores this value
            // as the event's layer number.
            tabComponent.m_eLayer = (LayerTab)i;
            var off = w.Node(tab, "Off", 0f, 0f, 116f, 36f);
            ToolWidgets.Paint(off, ToolWidgets.ButtonFace);
            var on = w.Node(tab, "On", 0f, 0f, 116f, 36f);
            ToolWidgets.Paint(on, ToolWidgets.Accent);
            tabComponent.m_OffTap = off;
            tabComponent.m_OnTap = on;
            w.Text(tab, "Label", "Layer " + (i + 1), 0f, 0f, 108f, 36f, TextAlign.Centre);
            var button = tab.AddComponent<Button>();
            // The button passes its index and OnClickTabAt looks it up in m_UITap, so the array
            // must keep the order of this loop.
            button.OnClick.Bind(popup, nameof(UIAddEvent.OnClickTabAt), Qirvane.Engine.Canvas.BindingArgument.Of(i));
            tabs[i] = tabComponent;
        }
        popup.m_UITap = tabs;
        // Spans from 176 down to -188, which leaves 10 units to the tabs above and to the chosen
        // row below.
        var listPanel = w.Panel(panel, "Events", 0f, -6f, 500f, 364f, ToolWidgets.Back);
        var list = listPanel.AddComponent<UIEventList>();
        var (view, grid) = w.Scroll(listPanel, "Scroll", 0f, 0f, 488f, 352f);
        list.m_ScrollView = view;
        list.m_Grid = grid.Transform;
        list.m_ItemPrefab = CharacterToolItems.EventItem();
        list.m_nItemWidth = 476;
        // Eleven rows of 32 come to 352, the height of the view.
        list.m_nItemHeight = 32;
        popup.m_UIEventList = list;
        w.Text(panel, "Chosen Caption", qirDataManager.ToLocalize("$strKey_Tool_Chosen"), -200f, -214f, 80f, 32f, colour: ToolWidgets.Dim);
        // Starts empty, and UIAddEvent.OnClickNext does nothing while it is empty, so an event has
        // to be picked first.
        popup.m_labelSelectedEvent = w.Text(panel, "Chosen", "", 20f, -214f, 360f, 32f, colour: ToolWidgets.Accent);
        w.Button(panel, "Next", "Next", -80f, -258f, 140f, 40f, popup, nameof(UIAddEvent.OnClickNext));
        w.Button(panel, "Cancel", "Cancel", 80f, -258f, 140f, 40f, popup, nameof(UIAddEvent.OnClickCancle));
        return w.Template;
    }

    public static Template EditEvent()
    {
        var (w, popup) = Popup<UIEditEvent>("UI_EditEvent");
        const float width = 700f, height = 560f;
        var panel = w.Panel(null, "Panel", 0f, 0f, width, height);
        popup.m_transUIPopup = panel.Transform;
        // Left empty because UIEditEvent.SetInfo writes the event's name and time into it.
        popup.m_labelEventName = w.Text(panel, "Header", "", 0f, 246f, 560f, 40f, TextAlign.Centre, ToolWidgets.Accent, TextSize.Normal);
        Exit(w, panel, popup, width, height);
        var rows = w.Node(panel, "Params", 0f, 0f, 660f, 400f);
        var list = rows.AddComponent<UIEditEventParamList>();
        var (view, grid) = w.Scroll(rows, "Scroll", 0f, 0f, 660f, 400f);
        list.m_ScrollView = view;
        list.m_Grid = grid.Transform;
        list.m_ItemPrefab = CharacterToolItems.ParamRow();
        list.m_nItemWidth = 640;
        list.m_nItemHeight = 48;
        popup.m_UIEventParamList = list;
        w.Button(panel, "OK", "OK", 0f, -240f, 160f, 44f, popup, nameof(UIEditEvent.OnClickEditOK));
        return w.Template;
    }
}
