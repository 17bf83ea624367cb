/*
 * Checks the editor's reusable item list: where items are placed, how a refill recycles them, how
 * clicks select and confirm, and how large the scrollable content is. `List` builds a canvas, a
 * view and a grid in code and hands them to a `TextList`, whose items are cloned from the `Item`
 * template. The tests then fill it with plain strings and call the item handlers directly, with no
 * pointer input. The fixture is created before each test and disposed after it.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Editors.Tests;

public sealed class ListKitTests : IDisposable
{
    readonly EditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>A list over plain texts, counting its confirmations.</summary>
    sealed class TextList : UIToolListOptimize
    {
        public int m_nConfirmed = 0;

        /// <summary>
        /// The text doubles as the item's caption; the last callback does nothing because these
        /// items need no further set-up.
        /// </summary>
        public void SetInfo(IEnumerable<string> texts) => Fill(texts, t => t, (_, _) => { });

        public override void OnSelectItem() => m_nConfirmed++;
    }

    static Template Item()
    {
        // The 40 x 40 size is the cell size behind the expected positions and bounds in the tests
        // below.
        var template = Template.Create("Item", RectNode.Factory);
        ((RectNode)template.Root.Transform).SizeDelta = new Vector2(40f, 40f);
        template.Root.AddComponent<Image>();
        var item = template.Root.AddComponent<UIToolListItemBase>();
        var label = template.AddObject("Name", template.Root, RectNode.Factory).AddComponent<Label>();
        // The label reference is stored in the template, so an item made from it shows its caption
        // through its own label.
        TemplateAuthoring.SetField(item, "m_NameLabel", AuthoredValue.FromReference(label));
        return template;
    }

    /// <summary>A list on a canvas whose clipping area is 200 x 300 about its centre, moving by <paramref name="axes"/>.</summary>
    static TextList List(string axes, int perRow = 1, int perColumn = 0)
    {
        var root = new SceneObject("Canvas", RectNode.Factory);
        root.AddComponent<Canvas>();
        var viewObject = new SceneObject("View", RectNode.Factory);
        viewObject.Transform.SetParent(root.Transform);
        var view = (RectNode)viewObject.Transform;
        view.SizeDelta = new Vector2(200f, 300f);
        var grid = new SceneObject("Grid", RectNode.Factory);
        grid.Transform.SetParent(view);
        ScrollView? scroll = null;
        // With "none" the list gets a null scroll view, which is a supported case: the items then
        // stay at the origin.
        if (axes != "none")
        {
            scroll = viewObject.AddComponent<ScrollView>();
            scroll.Content = (RectNode)grid.Transform;
            scroll.Horizontal = axes == "horizontal";
            scroll.Vertical = axes == "vertical";
        }
        var list = viewObject.AddComponent<TextList>();
        list.m_ScrollView = scroll;
        list.m_Grid = grid.Transform;
        list.m_ItemPrefab = Item();
        list.m_nHorizontalCount = perRow;
        list.m_nVerticalCount = perColumn;
        return list;
    }

    /// <summary>
    /// The floats are x, y pairs for four items. Vertical with 3 per row gives (0,0), (40,0),
    /// (80,0), then wraps to (0,-40). Horizontal with 2 per column goes down first: (0,0), (0,-40),
    /// (40,0), (40,-40).
    /// </summary>
    public static TheoryData<string, int, int, float[]> Layouts => new()
    {
        { "vertical", 1, 0, [0, 0, 0, -40, 0, -80, 0, -120] },
        { "vertical", 3, 0, [0, 0, 40, 0, 80, 0, 0, -40] },
        { "horizontal", 1, 0, [0, 0, 40, 0, 80, 0, 120, 0] },
        { "horizontal", 1, 2, [0, 0, 0, -40, 40, 0, 40, -40] },
        { "none", 1, 0, [0, 0, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Items_are_laid_out_by_the_scroll_views_movement(string axes, int perRow, int perColumn, float[] expected)
    {
        var list = List(axes, perRow, perColumn);
        list.SetInfo(["a", "b", "c", "d"]);
        var placed = list.Items.SelectMany(i => new[] { i.GetLocalPosition().X, i.GetLocalPosition().Y }).ToArray();
        Assert.Equal(expected, placed);
    }

    [Fact]
    public void A_refill_reuses_items_in_order_hides_the_surplus_and_shows_them_again()
    {
        var list = List("vertical");
        list.SetInfo(["a", "b", "c", "d", "e"]);
        // A copy is taken because the next fill may change the list itself; comparing with it
        // proves that the same five objects are kept in the same order.
        var first = list.Items.ToList();
        list.SetInfo(["x", "y", "z"]);
        Assert.Equal(first, list.Items);
        Assert.Equal([true, true, true, false, false], list.Items.Select(i => i.SceneObject.ActiveSelf));
        Assert.Equal("y", list.Items[1].m_NameLabel!.Text);
        list.SetInfo(["1", "2", "3", "4", "5", "6"]);
        Assert.Equal(6, list.GetItemCount());
        Assert.All(list.Items, i => Assert.True(i.SceneObject.ActiveSelf));
        // The sixth item is in row 5 of a single column, so y is 5 x -40 = -200.
        Assert.Equal(new Vector3(0f, -200f, 0f), list.Items[5].GetLocalPosition());
    }

    [Fact]
    public void A_click_selects_a_double_click_selects_and_confirms_and_a_missing_index_clears_the_selection()
    {
        var list = List("vertical");
        list.SetInfo(["a", "b", "c"]);
        // A click moves the selection without calling `OnSelectItem`; the double click does both,
        // so the count goes from 0 to 1.
        list.Items[1].OnClick();
        Assert.Equal(1, list.m_nSelectItemIndex);
        Assert.Equal(0, list.m_nConfirmed);
        list.Items[2].OnDoubleClick();
        Assert.Equal(2, list.m_nSelectItemIndex);
        Assert.False(list.Items[1].m_bSelected);
        Assert.Equal(1, list.m_nConfirmed);

        // Index 9 is past the three items: the call returns null, the stored index becomes -1 and
        // the item selected before is unmarked.
        Assert.Null(list.OnSelectItemByIndex(9));
        Assert.Equal(-1, list.m_nSelectItemIndex);
        Assert.False(list.Items[2].m_bSelected);
    }

    /// <summary>
    /// Ten entries at 3 per row need 4 rows, or 160 units, so the height is raised to the view's
    /// 300. Thirty need 10 rows, or 400 units; the top edge stays at 150, which puts the centre at
    /// 150 - 200 = -50.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 300f)]
    [InlineData(30, -50f, 400f)]
    public void Content_bounds_never_fall_short_of_the_clipping_area(int entries, float centreY, float height)
    {
        var list = List("vertical", perRow: 3);
        list.SetScrollViewBounds(entries);
        var bounds = list.m_ScrollView!.GetComponent<UIScrollViewOptimize>()!.m_Bounds;
        Assert.Equal(new Vector3(0f, centreY, 0f), bounds.Center);
        Assert.Equal(new Vector3(200f, height, 0f), bounds.Size);
    }
}
