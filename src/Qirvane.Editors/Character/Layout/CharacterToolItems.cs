/*
 * Builds in code the rows that the character editor's lists copy, plus the marks on its time line.
 * The list rows start from one shared helper that adds the item component, hover face and
 * selection bar, after which each builder adds its own labels and hands them to the component. The
 * parameter row is assembled separately because it holds inputs and a nested list. Rows are
 * returned as templates, whereas a mark is made live on the time line it is given.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Text;

namespace Qirvane.Editors.Character.Layout;

/// <summary>The row templates of the character editor's lists, and the time line's mark.</summary>
public static class CharacterToolItems
{
    /// <summary>A plain row: a face that lights on hover, a selection bar, and a name label.</summary>
    static (ToolWidgets W, T Item) Row<T>(string name, float width, float height) where T : UIToolListItemBase, new()
    {
        var w = ToolWidgets.Create(name);
        var node = (RectNode)w.Root.Transform;
        // Anchors and pivot all sit at the top left corner, so a row's position is the offset of
        // its own top left corner from its parent's.
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0f, 1f);
        node.SizeDelta = new Vector2(width, height);
        ToolWidgets.Paint(w.Root, ToolWidgets.Face);
        var item = w.Root.AddComponent<T>();
        var hover = w.Node(null, "Hover", 0f, 0f, width, height);
        item.m_spriteHover = ToolWidgets.Paint(hover, new Colour(1f, 1f, 1f, 0.25f));
        // The bar is 6 wide and centred 3 in from the left edge, which puts it flush with that
        // edge: a row 356 wide gives x = -175, covering -178 to -172.
        var selected = w.Node(null, "Selected", -width / 2f + 3f, 0f, 6f, height - 4f);
        ToolWidgets.Paint(selected, ToolWidgets.Accent);
        item.m_objSelected = selected;
        return (w, item);
    }

    public static Template ModelItem()
    {
        var (w, item) = Row<UIModelLoadListItem>("UI_ModelLoadListItem", 356f, 30f);
        item.m_labelModelName = w.Text(null, "Name", "", 8f, 0f, 320f, 30f);
        return w.Template;
    }

    public static Template AnimationItem()
    {
        var (w, item) = Row<UIAnimationListItem>("UI_AnimationListItem", 284f, 30f);
        item.m_labelAnimationName = w.Text(null, "Name", "", -14f, 0f, 232f, 30f);
        var loop = w.Text(null, "Loop", "loop", 112f, 0f, 50f, 30f, TextAlign.Right, ToolWidgets.Accent);
        item.m_objLoop = loop.SceneObject;
        return w.Template;
    }

    public static Template EventItem()
    {
        var (w, item) = Row<UIEventListItem>("UI_EventListItem", 476f, 30f);
        item.m_labelEventName = w.Text(null, "Name", "", 0f, 0f, 420f, 30f);
        var check = w.Text(null, "Check", "✓", 214f, 0f, 30f, 30f, TextAlign.Centre, ToolWidgets.Accent);
        item.m_objCheck = check.SceneObject;
        // The tick is switched off in the template, so a fresh copy starts unticked until
        // something activates m_objCheck.
        check.SceneObject.SetActive(false);
        return w.Template;
    }

    public static Template DataItem()
    {
        // The size of 296 by 28 is repeated in ParamRow as the list's item width and height;
        // change both together.
        var (w, item) = Row<UIEditEventParamDataListItem>("UI_EditEventParamDataListItem", 296f, 28f);
        item.m_labelDataName = w.Text(null, "Name", "", 6f, 0f, 270f, 28f);
        return w.Template;
    }

    /// <summary>A parameter row: its label, one input or three, a list button, and the drop-down of choices.</summary>
    public static Template ParamRow()
    {
        var w = ToolWidgets.Create("UI_EditEventParamListItem");
        var node = (RectNode)w.Root.Transform;
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0f, 1f);
        node.SizeDelta = new Vector2(640f, 44f);
        var row = w.Root.AddComponent<UIEditEventParamListItem>();
        row.m_labelName = w.Text(null, "Name", "", -200f, 0f, 230f, 40f, colour: ToolWidgets.Dim);
        var single = w.Node(null, "Base", 90f, 0f, 330f, 36f);
        row.m_objBaseInputFormat = single;
        row.m_input = w.Input(single, "Input", 0f, 0f, 330f, 36f);
        // Takes the same place and size as the single input above, so the two groups are
        // alternatives and would overlap if both were shown.
        var vector = w.Node(null, "Vector3", 90f, 0f, 330f, 36f);
        row.m_objVector3InputFormat = vector;
        // Three inputs 104 wide at a pitch of 112 leave gaps of 8 and span -164 to 164, just
        // inside the group's 330.
        row.m_inputX = w.Input(vector, "X", -112f, 0f, 104f, 36f, "x");
        row.m_inputY = w.Input(vector, "Y", 0f, 0f, 104f, 36f, "y");
        row.m_inputZ = w.Input(vector, "Z", 112f, 0f, 104f, 36f, "z");
        row.m_objBtnList = w.Button(null, "List", "List", 290f, 0f, 56f, 36f, row, nameof(UIEditEventParamListItem.OnClickParamDataList)).SceneObject;
        // Centred at -150 with a height of 250, the drop-down's top lies at -25, just under the
        // row's bottom edge at -22.
        var drop = w.Panel(null, "DataList", 90f, -150f, 310f, 250f);
        var list = drop.AddComponent<UIEditEventParamDataList>();
        var (view, grid) = w.Scroll(drop, "Scroll", 0f, 0f, 298f, 238f);
        list.m_ScrollView = view;
        list.m_Grid = grid.Transform;
        list.m_ItemPrefab = DataItem();
        list.m_nItemWidth = 296;
        list.m_nItemHeight = 28;
        row.m_DataList = list;
        return w.Template;
    }

    /// <summary>The time line's mark of one event.</summary>
    public static UIEventPoint EventPoint(RectNode timeLine)
    {
        var node = RectNode.Create("UI_EventPoint", timeLine);
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(14f, 22f);
        // Build sets the layer just once, on the parts that exist then, so a mark made later has
        // to set its own.
        node.SceneObject.SetLayerRecursively(Layers.UI);
        var point = node.SceneObject.AddComponent<UIEventPoint>();
        point.m_sprite = ToolWidgets.Paint(node.SceneObject, Colour.White);
        // Runs after m_sprite is assigned, so the mark starts in its unselected look with its
        // image in place.
        point.OnUnselectEvent();
        return point;
    }
}
