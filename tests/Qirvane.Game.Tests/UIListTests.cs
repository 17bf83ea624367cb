/*
 * Checks that the game's scrolling lists show their data through a small, reused set of row cells.
 * ListScreen builds a template with a clipped scroll view and a row prefab; a test instantiates
 * it, calls SetInfo on the TestList and steps the host so that scrolling and layout take effect.
 * TestList.UpdateDragList fills the slots from the first row in view, and ShownRows reads back
 * which data the active cells hold. The two theories build barer templates and check only how many
 * cells a list asks for.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.UI;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.Tests;

/// <summary>
/// xUnit runs the test classes of one collection one after another, so this class never overlaps
/// the others here that carry the same collection name.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class UIListTests : IDisposable
{
    public sealed class TestRow : UIListItemBase
    {
        public Label? m_textName;
        /// <summary>
        /// Stays -1 until the first Bind, so a cell that was never filled cannot be mistaken for
        /// row 0.
        /// </summary>
        public int m_nData = -1;

        public void Bind(int nData)
        {
            m_nData = nData;
            IUITools.SetLabelText(m_textName, "Row " + nData.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A list over a number of rows, bound as the game's lists bind theirs.</summary>
    public sealed class TestList : UIListBase
    {
        public int m_nDataCount;
        /// <summary>
        /// Counts the cells made, not the rows shown: it must still be 12 after scrolling to the
        /// end of 10,000 rows.
        /// </summary>
        public int m_nCreated;

        public override int GetDataCount() => m_nDataCount;

        public void SetInfo(int nCount)
        {
            // The count goes in before the base calls, because GetDataCount returns it and the
            // content height depends on it: 10,000 rows of 50 give 500,050.
            m_nDataCount = nCount;
            CalRectScroll();
            OnDrageValueChanged(Vector2.Zero);
            InitScrollView();
        }

        /// <summary>
        /// Fills slots from nIndex on with data from nStart on. A slot that already has a cell is
        /// shown again and moved; only an empty one gets a new cell. x and y carry the running
        /// position from one cell to the next.
        /// </summary>
        protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
        {
            for (var data = nStart; data < m_nDataCount; data++)
            {
                // The pool size caps the pass, so at most m_nShowFullCount cells exist however
                // much data remains.
                if (nIndex >= m_nShowFullCount) break;
                // Kept because nIndex moves on to the next slot before the selection is compared
                // below.
                var slot = nIndex;
                if (GetItem(slot) is not TestRow row)
                {
                    row = (TestRow)CreateItem("Row", ref nIndex, ref x, ref y)!;
                    m_nCreated++;
                }
                else
                {
                    // The cell may have been hidden by an earlier pass that had fewer rows to
                    // show, such as one at the end of the list.
                    IUITools.SetActive(row, true);
                    RePosition(row, ref x, ref y);
                    nIndex++;
                }
                row.Bind(data);
                // Selection is held by slot, not by data row, so the mark is set again each time a
                // slot is filled.
                row.OnSelectItem(slot == m_nSelectItemIndex);
            }
        }

        public int SelectedSlot => m_nSelectItemIndex;

        public IReadOnlyList<UIListItemBase> Pool => m_listItem;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own fixture
    /// and Dispose ends it.
    /// </summary>
    readonly UIFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Both anchors sit on one point, so SizeDelta is the node's actual size and does not stretch
    /// with the parent.
    /// </summary>
    static RectNode Node(Template t, string name, SceneObject parent, Vector2 size, Vector2 anchor, Vector2 pivot)
    {
        var node = (RectNode)t.AddObject(name, parent, RectNode.Factory).Transform;
        node.AnchorMin = anchor;
        node.AnchorMax = anchor;
        node.Pivot = pivot;
        node.SizeDelta = size;
        return node;
    }

    /// <summary>A 400 x 500 vertical list whose top left corner is at the canvas centre; rows 50 high.</summary>
    static Template ListScreen(int perRow = 1, bool offCorner = false)
    {
        // Used as both anchor and pivot, this makes positions count from the parent's top left
        // corner, with y falling below zero down the list.
        var topLeft = new Vector2(0f, 1f);
        var row = Template.Create("Row", RectNode.Factory);
        var rowNode = (RectNode)row.Root.Transform;
        rowNode.AnchorMin = rowNode.AnchorMax = rowNode.Pivot = topLeft;
        rowNode.SizeDelta = new Vector2(400f / perRow, 50f);
        row.Root.AddComponent<Image>();
        var cell = row.Root.AddComponent<TestRow>();
        row.Root.AddComponent<Button>().OnClick.Bind(cell, nameof(UIListItemBase.OnClick));
        var label = Node(row, "Name", row.Root, new Vector2(300f, 40f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // The label covers most of the row; with HitTarget off, a tap there goes to the row's own
        // image and button.
        label.SceneObject.AddComponent<Label>().HitTarget = false;
        TemplateAuthoring.SetField(cell, "m_textName", AuthoredValue.FromReference(label.SceneObject.GetComponent<Label>()));

        var t = Template.Create("ListScreen", RectNode.Factory);
        t.Root.AddComponent<ScreenCanvas>();
        // Anchored at the canvas centre with its pivot at the top left, the list covers x from 0
        // to 400 and y from 0 down to -500, the coordinates the clicks below use.
        var holder = Node(t, "Holder", t.Root, new Vector2(400f, 500f), new Vector2(0.5f, 0.5f), topLeft);
        var view = Node(t, "View", holder.SceneObject, new Vector2(400f, 500f), topLeft, topLeft);
        if (offCorner)
        {
            // A holder larger than its list, the list hung from its top right corner a little way in.
            holder.SizeDelta = new Vector2(900f, 800f);
            holder.Pivot = new Vector2(0.5f, 0f);
            view.AnchorMin = view.AnchorMax = view.Pivot = Vector2.One;
            view.AnchoredPosition = new Vector2(-30f, -140f);
        }
        view.SceneObject.AddComponent<Image>().Colour = new Colour(0f, 0f, 0f, 0.3f);
        view.SceneObject.AddComponent<RectClip>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = Node(t, "Content", view.SceneObject, new Vector2(400f, 500f), topLeft, topLeft);
        var grid = Node(t, "Grid", content.SceneObject, new Vector2(400f, 0f), topLeft, topLeft);
        scroll.Content = content;
        // Without inertia the content stops where a test puts it, so the rows in view can be
        // worked out exactly.
        scroll.Inertia = false;
        var list = view.SceneObject.AddComponent<TestList>();
        TemplateAuthoring.SetField(list, "m_ScrollRect", AuthoredValue.FromReference(scroll));
        TemplateAuthoring.SetField(list, "m_rectTransScroll", AuthoredValue.FromReference(content));
        TemplateAuthoring.SetField(list, "m_Grid", AuthoredValue.FromReference(grid));
        TemplateAuthoring.SetField(list, "m_ItemPrefab", AuthoredValue.FromReference(row));
        TemplateAuthoring.SetField(list, "m_nItemHeight", AuthoredValue.FromNumber(50));
        TemplateAuthoring.SetField(list, "m_nItemWidth", AuthoredValue.FromNumber(400 / perRow));
        TemplateAuthoring.SetField(list, "m_nHorizontalCount", AuthoredValue.FromNumber(perRow));
        return t;
    }

    /// <summary>
    /// Hidden spare cells keep their old data, so only active ones count. Sorting makes the result
    /// independent of which slot holds which row.
    /// </summary>
    static int[] ShownRows(TestList list) =>
        [.. list.Pool.Where(c => c.SceneObject.ActiveSelf).Select(c => ((TestRow)c).m_nData).Order()];

    [Fact]
    public void Ten_thousand_rows_scroll_through_a_fixed_pool_that_shows_the_rows_in_view()
    {
        var list = ListScreen().Instantiate().GetComponentInChildren<TestList>()!;
        // 500 / 50 gives ten rows in view; one more row and one spare cell make 1 * (10 + 1) + 1 =
        // 12.
        Assert.Equal(12, list.m_nShowFullCount);
        list.SetInfo(10_000);
        m_f.Host.Step();
        Assert.Equal(12, list.GetItemCount());
        Assert.Equal([.. Enumerable.Range(0, 12)], ShownRows(list));
        Assert.Equal(new Vector2(400f, 10_000 * 50 + 50), list.m_rectTransScroll!.Size);

        // 25,010 / 50 is 500.2, so row 500 is partly scrolled off and is still the first one
        // shown.
        list.m_rectTransScroll.AnchoredPosition = new Vector2(0f, 25_010f);
        m_f.Host.Step(2);
        Assert.Equal([.. Enumerable.Range(500, 12)], ShownRows(list));

        // The wheel moves the content 40 units a notch down the list.
        m_f.Input.SetPointer(UIFixture.Screen(200f, -250f));
        // Fifty notches of 40 units add 2,000, which brings the offset to 27,010 and the first row
        // to 540.
        m_f.Input.AddWheel(new Vector2(0f, -50f));
        m_f.Host.Step(3);
        Assert.Equal([.. Enumerable.Range(540, 12)], ShownRows(list));

        // The point lies 30 below the top of the view, at 27,040 in the content, inside row 540,
        // which spans 27,000 to 27,050.
        m_f.Click(200f, -30f);
        var picked = list.GetItem(list.SelectedSlot)!;
        Assert.Equal(540, ((TestRow)picked).m_nData);
        Assert.True(picked.IsSelectItem());
        Assert.Equal("Row 540", ((TestRow)picked).m_textName!.Text);

        // The furthest offset: content of 500,050 less the view of 500 is 499,550. That starts at
        // row 9,991 and leaves nine rows, so three of the twelve cells must be hidden.
        list.m_rectTransScroll.AnchoredPosition = new Vector2(0f, 10_000 * 50f - 450f);
        m_f.Host.Step(2);
        Assert.Equal([.. Enumerable.Range(9991, 9)], ShownRows(list));
        Assert.Equal(12, list.m_nCreated);
    }

    [Fact]
    public void A_short_list_keeps_the_viewport_size_and_rows_run_left_to_right_then_down()
    {
        var list = ListScreen(perRow: 2).Instantiate().GetComponentInChildren<TestList>()!;
        Assert.Equal(2 * (10 + 1) + 1, list.m_nShowFullCount);
        list.SetInfo(5);
        m_f.Host.Step();
        Assert.Equal(new Vector2(400f, 500f), list.m_rectTransScroll!.Size);
        Assert.Equal([0, 1, 2, 3, 4], ShownRows(list));
        var places = list.Pool.Where(c => c.SceneObject.ActiveSelf).Select(c => c.GetLocalPosition()).ToArray();
        // Cell i stands at x = 200 * (i % 2) and y = -50 * (i / 2) in whole numbers, so cell 4
        // starts the third row at (0, -100).
        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(200f, 0f, 0f), new Vector3(0f, -50f, 0f), new Vector3(200f, -50f, 0f), new Vector3(0f, -100f, 0f)], places);

        // An index with no cell returns null and leaves nothing selected.
        Assert.Null(list.OnSelectItemByIndex(99));
        Assert.Equal(-1, list.SelectedSlot);
        list.OnSelectItemByIndex(1);
        list.OnSelectItemByIndex(3);
        // Selecting 3 must clear the mark on 1, as only one cell may be selected at a time.
        Assert.Equal([false, false, false, true, false], list.Pool.Take(5).Select(c => c.IsSelectItem()));
        list.InitSelectItem();
        Assert.DoesNotContain(list.Pool, c => c.IsSelectItem());
    }

    [Fact]
    public void A_short_list_hung_off_its_holders_corner_shows_every_row_from_the_first_in_its_place()
    {
        var list = ListScreen(offCorner: true).Instantiate().GetComponentInChildren<TestList>()!;
        list.SetInfo(3);
        m_f.Host.Step(2);
        Assert.Equal([0, 1, 2], ShownRows(list));
        // The content must rest at zero offset although the view hangs from another corner;
        // otherwise the first rows would start out of view.
        Assert.Equal(Vector2.Zero, list.m_rectTransScroll!.AnchoredPosition);
        Assert.Equal([0f, -50f, -100f], list.Pool.Where(c => c.SceneObject.ActiveSelf).Select(c => c.GetLocalPosition().Y));
    }

    [Theory]
    [InlineData(500f, 6)]
    [InlineData(540f, 6)]
    [InlineData(550f, 7)]
    public void A_sideways_pool_rounds_the_cells_in_view_to_the_even_neighbour(float viewWidth, int pool)
    {
        var t = Template.Create("Sideways", RectNode.Factory);
        var view = Node(t, "View", t.Root, new Vector2(viewWidth, 120f), new Vector2(0.5f, 0.5f), new Vector2(0f, 1f));
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // The movement the list reports follows from these two flags, so both are set.
        scroll.Vertical = false;
        scroll.Horizontal = true;
        var list = view.SceneObject.AddComponent<TestList>();
        TemplateAuthoring.SetField(list, "m_ScrollRect", AuthoredValue.FromReference(scroll));
        TemplateAuthoring.SetField(list, "m_nItemWidth", AuthoredValue.FromNumber(120));
        TemplateAuthoring.SetField(list, "m_nItemHeight", AuthoredValue.FromNumber(120));
        var copy = t.Instantiate().GetComponentInChildren<TestList>()!;
        Assert.Equal(Qirvane.Game.UI.ScrollMovement.Horizontal, copy.GetScrollViewMovement());
        // The pool is the rounded number of cells in view plus two. 540 / 120 is 4.5, a tie that
        // goes to the even 4 and gives 6; 550 / 120 is about 4.58, which goes to 5 and gives 7.
        Assert.Equal(pool, copy.m_nShowFullCount);
    }

    [Theory]
    [InlineData(typeof(Qirvane.Game.Screens.Modes.Select.UIPunitiveExpeditionList), 1)]
    [InlineData(typeof(Qirvane.Game.Screens.Modes.Select.UIRankBattleList), 2)]
    public void A_hunt_list_works_its_pool_out_from_the_view_each_time_it_is_shown(Type kind, int perRow)
    {
        var t = Template.Create("Hunt", RectNode.Factory);
        var view = Node(t, "View", t.Root, new Vector2(400f, 500f), new Vector2(0.5f, 0.5f), new Vector2(0f, 1f));
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // The list type is known only at run time, so the component is made from its Type and
        // handled through UIListBase.
        var list = (UIListBase)view.SceneObject.AddComponent((Component)Activator.CreateInstance(kind)!);
        TemplateAuthoring.SetField(list, "m_ScrollRect", AuthoredValue.FromReference(scroll));
        TemplateAuthoring.SetField(list, "m_nItemHeight", AuthoredValue.FromNumber(50));
        TemplateAuthoring.SetField(list, "m_nHorizontalCount", AuthoredValue.FromNumber(perRow));
        var copy = t.Instantiate().GetComponentInChildren<UIListBase>()!;
        // Ten rows in view and one more, without the spare cell of creation.
        Assert.Equal(perRow * 11, copy.m_nShowFullCount);
        copy.SceneObject.SetActive(false);
        ((RectNode)copy.Transform).SizeDelta = new Vector2(400f, 275f);
        // Showing the list again is what makes it measure the new height: 275 / 50 holds five
        // whole rows, plus one is 6 for each column.
        copy.SceneObject.SetActive(true);
        Assert.Equal(perRow * 6, copy.m_nShowFullCount);
    }

    [Fact]
    public void Empty_slots_asked_of_a_list_that_makes_none_end_the_pass_instead_of_hanging_it()
    {
        var list = ListScreen().Instantiate().GetComponentInChildren<TestList>()!;
        // The pool has room for 12 cells, but TestList stops at its three data rows and makes none
        // for the empty slots. The pass must accept that and end with three.
        list.m_bShowEmptySlotCount = true;
        list.SetInfo(3);
        Assert.Equal(3, list.GetItemCount());
    }
}
