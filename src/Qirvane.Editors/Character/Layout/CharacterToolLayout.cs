/*
 * Assembles the character editor's screen and connects its parts. Interface creates the canvas and
 * root component, and one helper per panel places the widgets, binds buttons to methods by name
 * and stores the references the panel components work with. The outcome is a template, so Build
 * must copy it, set the layer and run the Wire steps, panels first and root last, before the
 * interface is used. Positions are offsets from the parent's centre, in units of the 1280 by 720
 * reference size.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Text;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Editors.Character.Layout;

/// <summary>
/// The character editor's main interface, drawn in code: the model picker at the top left, the animation picker at
/// the top right, the camera hint, and the time-line panel along the bottom.
/// </summary>
public static class CharacterToolLayout
{
    public static readonly Vector2 Reference = new(1280f, 720f);
    public const float TimeLineWidth = 1160f;
    /// <summary>
    /// Heights of the event rows from the time line's centre, 26 apart. The index is the row number
    /// that LayerTab saves, 0 to 3, so the count must match that enum and the time line's
    /// m_tranEventLine array.
    /// </summary>
    public static readonly float[] RowY = [39f, 13f, -13f, -39f];

    public const string CameraHint = "Ctrl + left drag: turn   ·   wheel: zoom   ·   middle drag: raise or lower the aim";

    public static Template Interface()
    {
        var w = ToolWidgets.Create("CharacterToolUI");
        var canvas = w.Root.AddComponent<ScreenCanvas>();
        canvas.ReferenceSize = Reference;
        canvas.SortOrder = 10;
        var ui = w.Root.AddComponent<CharacterToolUIManager>();
        ui.m_rootPanel = (RectNode)w.Root.Transform;

        // Clicks that reach nothing else land here: empty space, which closes the drop-downs.
        var back = w.Node(null, "Back", 0f, 0f, Reference.X, Reference.Y);
        // The paint is all but invisible, yet it gives the box an image that clicks can land on.
        var backImage = ToolWidgets.Paint(back, new Colour(0f, 0f, 0f, 0.001f));
        backImage.CountsAsInterface = false;
        // BackgroundClick looks for the interface root on its direct parent, so this box must stay
        // a direct child of the root; nested deeper, its clicks would do nothing.
        back.AddComponent<BackgroundClick>();
        // The size given above is just a start: the root's OnFrame sets it to the window's size
        // from here on.
        ui.m_colUIBack = (RectNode)back.Transform;

        // The root forwards callbacks through these three fields and skips a null one silently, so
        // a panel left unassigned would simply not respond.
        ui.m_UIModelLoad = ModelPicker(w);
        ui.m_UIModelAnimationList = AnimationPicker(w);
        ui.m_UIAnimationEventControl = EventControl(w);
        // The bottom panel's top edge is at -250 + 98 = -152; this line spans -150 to -126 and the
        // saved message sits just above it.
        w.Text(null, "Hint", CameraHint, 0f, -138f, 760f, 24f, TextAlign.Centre, ToolWidgets.Dim);
        ui.m_labelSaved = w.Text(null, "Saved", "", 0f, -112f, 760f, 24f, TextAlign.Centre, ToolWidgets.Dim);
        return w.Template;
    }

    static UIModelLoad ModelPicker(ToolWidgets w)
    {
        var panel = w.Panel(null, "ModelLoad", -434f, 318f, 380f, 52f);
        var picker = panel.AddComponent<UIModelLoad>();
        w.Text(panel, "Caption", "Model", -156f, 0f, 56f, 40f, colour: ToolWidgets.Dim);
        var input = w.Input(panel, "Search", -22f, 0f, 200f, 38f, "name");
        // Submitting the text and pressing Find run the same search.
        input.OnSubmit.Bind(picker, nameof(UIModelLoad.SearchModel));
        picker.m_inputSearch = input;
        w.Button(panel, "Find", "Find", 110f, 0f, 56f, 38f, picker, nameof(UIModelLoad.SearchModel));
        w.Button(panel, "Dropdown", "List", 165f, 0f, 46f, 38f, picker, nameof(UIModelLoad.OnClickDropdown));

        // Hangs below the picker: its top is at -238 + 210 = -28, 2 under the panel's bottom edge
        // at -26.
        var drop = w.Panel(panel, "ModelList", 0f, -238f, 380f, 420f);
        var list = drop.AddComponent<UIModelLoadList>();
        var (view, grid) = w.Scroll(drop, "Scroll", 0f, 0f, 364f, 404f);
        list.m_ScrollView = view;
        list.m_Grid = grid.Transform;
        list.m_ItemPrefab = CharacterToolItems.ModelItem();
        list.m_nItemWidth = 356;
        // Rows are 30 high in the template, so a step of 32 leaves a gap of 2.
        list.m_nItemHeight = 32;
        picker.m_UIModelList = list;
        return picker;
    }

    static UIModelAnimationList AnimationPicker(ToolWidgets w)
    {
        // The holder is 1 high and marks the top edge, so its children are placed downwards with
        // negative offsets.
        var holder = w.Node(null, "ModelAnimation", 464f, 344f, 320f, 1f);
        var picker = holder.AddComponent<UIModelAnimationList>();
        var box = w.Node(holder, "Box", 0f, 0f, 320f, UIModelAnimationList.FoldedHeight);
        var boxNode = (RectNode)box.Transform;
        // With the pivot on the top edge, a change of height moves the bottom edge and leaves the
        // top where it is.
        boxNode.Pivot = new Vector2(0.5f, 1f);
        ToolWidgets.Paint(box, ToolWidgets.Edge);
        // The zero size is replaced at once: the face is stretched over the box and inset by 2 on
        // each side, which leaves the edge colour showing as a border that follows the box when it
        // folds.
        var face = w.Node(box, "Face", 0f, 0f, 0f, 0f);
        ToolWidgets.Fill(face);
        ((RectNode)face.Transform).OffsetMin = new Vector2(2f, 2f);
        ((RectNode)face.Transform).OffsetMax = new Vector2(-2f, -2f);
        ToolWidgets.Paint(face, ToolWidgets.Back);
        picker.m_spriteBox = boxNode;

        w.Text(holder, "Caption", "Animation", -86f, -20f, 120f, 28f, colour: ToolWidgets.Dim);
        picker.m_labelSelectedAnimation = w.Text(holder, "Selected", "", -10f, -52f, 270f, 30f, colour: ToolWidgets.Accent, size: TextSize.Normal);
        var fold = w.Button(holder, "Fold", "^", 132f, -22f, 36f, 32f, picker, nameof(UIModelAnimationList.OnClickFold));
        picker.m_tranFold = fold.Transform;

        var listObject = w.Node(holder, "List", 0f, -240f, 300f, 310f);
        picker.m_objList = listObject;
        var list = listObject.AddComponent<UIAnimationList>();
        var (view, grid) = w.Scroll(listObject, "Scroll", 0f, 0f, 300f, 310f);
        list.m_ScrollView = view;
        list.m_Grid = grid.Transform;
        list.m_ItemPrefab = CharacterToolItems.AnimationItem();
        list.m_nItemWidth = 284;
        list.m_nItemHeight = 32;
        picker.m_UIAnimationList = list;
        return picker;
    }

    static UIAnimationEventControl EventControl(ToolWidgets w)
    {
        var panel = w.Panel(null, "AnimationEventControl", 0f, -250f, 1248f, 196f);
        var control = panel.AddComponent<UIAnimationEventControl>();
        const float top = 66f;
        control.m_objPlay = w.Button(panel, "Play", "Play", -570f, top, 92f, 40f, control, nameof(UIAnimationEventControl.OnClickPlay)).SceneObject;
        // Shares Play's exact place and size, so the control keeps both scene objects and can show
        // one at a time.
        control.m_objPause = w.Button(panel, "Pause", "Pause", -570f, top, 92f, 40f, control, nameof(UIAnimationEventControl.OnClickPause)).SceneObject;
        w.Button(panel, "Stop", "Stop", -470f, top, 92f, 40f, control, nameof(UIAnimationEventControl.OnClickStop));
        control.m_labelCurTime = w.Text(panel, "CurTime", "00:00.00", -354f, top, 104f, 36f, TextAlign.Right, ToolWidgets.Accent, TextSize.Normal);
        w.Text(panel, "Slash", "/", -292f, top, 20f, 36f, TextAlign.Centre, ToolWidgets.Dim, TextSize.Normal);
        control.m_labelTotalTime = w.Text(panel, "TotalTime", "00:00.00", -230f, top, 104f, 36f, TextAlign.Left, ToolWidgets.Ink, TextSize.Normal);
        var left = w.Button(panel, "Previous", "<", -140f, top, 44f, 40f, control, nameof(UIAnimationEventControl.OnClickLeftEventSelect));
        control.m_spriteLeft = left.TargetGraphic;
        var right = w.Button(panel, "Next", ">", -90f, top, 44f, 40f, control, nameof(UIAnimationEventControl.OnClickRightEventSelect));
        control.m_spriteRight = right.TargetGraphic;
        var add = w.Button(panel, "Add", "Add event", 10f, top, 130f, 40f, control, nameof(UIAnimationEventControl.OnClickAddEvent));
        // Relies on the button's text being a child named Label; if that name changes, this fails
        // while the interface is being built.
        control.m_labelAddEvent = add.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Label>();

        // Spans 150 to 610, ending level with the time line's right edge (30 + 580). The children
        // below are placed from this box's centre, not the panel's.
        var selected = w.Panel(panel, "SelectEvent", 380f, top, 460f, 46f, ToolWidgets.Face);
        control.m_objSelectEvent = selected;
        control.m_labelSelectEventName = w.Text(selected, "Name", "", -84f, 0f, 270f, 40f, colour: ToolWidgets.Accent);
        w.Button(selected, "Edit", "Edit", 110f, 0f, 84f, 36f, control, nameof(UIAnimationEventControl.OnClickEditEvent));
        w.Button(selected, "Delete", "Delete", 192f, 0f, 72f, 36f, control, nameof(UIAnimationEventControl.OnClickDelEvent));

        control.m_UIAnimationTimeLine = TimeLine(w, panel);
        return control;
    }

    static UIAnimationTimeLine TimeLine(ToolWidgets w, SceneObject panel)
    {
        var obj = w.Node(panel, "TimeLine", 30f, -30f, TimeLineWidth, 112f);
        var line = obj.AddComponent<UIAnimationTimeLine>();
        var bg = w.Node(obj, "Background", 0f, 0f, TimeLineWidth, 112f);
        ToolWidgets.Paint(bg, ToolWidgets.InputFace);
        line.m_spriteTimeLineBG = (RectNode)bg.Transform;
        for (var i = 0; i < RowY.Length; i++)
        {
            var row = w.Node(obj, "Row" + (i + 1), 0f, RowY[i], TimeLineWidth - 8f, 2f);
            ToolWidgets.Paint(row, new Colour(0.36f, 0.42f, 0.5f, 0.6f));
            line.m_tranEventLine[i] = (RectNode)row.Transform;
            // The number belongs to the panel, not the time line, because it stands left of the
            // line's edge at -550. Its height therefore adds the line's own offset: row 1 is at
            // -30 + 39 = 9, row 4 at -69.
            w.Text(panel, "RowLabel" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), -594f, -30f + RowY[i], 30f, 24f,
                TextAlign.Centre, ToolWidgets.Dim);
        }
        var bar = w.Node(obj, "TimeBar", 0f, 0f, 18f, 112f);
        // The nearly clear bar is 18 wide around a stroke of 3, which makes it easier to grab. The
        // stroke is no hit target, so the pointer reaches the bar that carries UITimeBar.
        ToolWidgets.Paint(bar, new Colour(1f, 1f, 1f, 0.01f));
        var stroke = w.Node(bar, "Stroke", 0f, 0f, 3f, 112f);
        var strokeImage = ToolWidgets.Paint(stroke, new Colour(1f, 0.35f, 0.3f, 1f));
        strokeImage.HitTarget = false;
        line.m_tranTimeBar = (RectNode)bar.Transform;
        line.m_UITimeBar = bar.AddComponent<UITimeBar>();
        return line;
    }

    /// <summary>Makes the interface from its template and runs the creation steps that need its parts in place.</summary>
    public static CharacterToolUIManager Build(Transform? parent = null)
    {
        var obj = Interface().Instantiate(parent);
        obj.SetLayerRecursively(Layers.UI);
        var ui = obj.GetComponent<CharacterToolUIManager>()!;
        ui.m_UIModelLoad?.Wire();
        ui.m_UIModelAnimationList?.Wire();
        if (ui.m_UIAnimationEventControl is { } control)
        {
            control.Wire();
            if (control.m_UIAnimationTimeLine is { } line)
            {
                // Set before the line's Wire, so the factory for marks is in place as soon as the
                // line is wired.
                line.CreateEventPoint = CharacterToolItems.EventPoint;
                line.Wire();
            }
        }
        // Collects the panels, including inactive ones. Without this step the root's list stays
        // empty and a click on empty space closes nothing.
        ui.Wire();
        return ui;
    }
}
