/*
 * Checks that screens built as templates survive Template.Instantiate with their settings and
 * their links intact. Each test authors a template, through component properties or through
 * TemplateAuthoring, makes a copy and inspects or operates the copy. The central rule is that
 * references inside the template, such as event targets, scroll content, scrollbars and toggle
 * groups, must lead to the matching objects of the same copy. Several assertions therefore look at
 * the template or at a second copy as well, to show that those did not react.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Text;
using static Qirvane.Engine.Tests.CanvasFixture;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Engine.Tests;

public sealed class CanvasTemplateTests
{
    /// <summary>
    /// Stands in for a screen's own script: it has a reference to a widget below it and a handler
    /// that a button reaches by name.
    /// </summary>
    public sealed class Popup : Component
    {
        public Label? m_textTitle;
        public int m_nClicks;
        /// <summary>
        /// Starts at -1 so that a call with slot 0 could be told from no call.
        /// </summary>
        public int m_nLastSlot = -1;

        public void OnClickSlot(int slot)
        {
            m_nClicks++;
            m_nLastSlot = slot;
        }
    }

    [Fact]
    public void Copies_of_a_screen_template_keep_widget_values_and_call_their_own_handlers()
    {
        using var f = new CanvasFixture();
        // The copy's image looks its sprite up by name in this world's library, so "panel" must be
        // registered for Sprite to resolve further down.
        SpriteLibrary.For(f.World).Add(new SpriteAtlas("ui", new Texture("ui", 32, 32), [new SpriteRect("panel", 0, 0, 32, 32, 8, 8, 8, 8)]));

        // The factory gives the object a RectNode as its transform, which the casts to RectNode
        // depend on.
        var template = Template.Create("UIPopup", RectNode.Factory);
        var rootNode = (RectNode)template.Root.Transform;
        var canvas = template.Root.AddComponent<ScreenCanvas>();
        canvas.SortOrder = 120;
        canvas.ReferenceSize = new Vector2(960f, 720f);
        var popup = template.Root.AddComponent<Popup>();

        var panelObj = template.AddObject("panel", template.Root, RectNode.Factory);
        var panel = (RectNode)panelObj.Transform;
        panel.AnchorMin = new Vector2(0.5f, 1f);
        panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.SizeDelta = new Vector2(400f, 200f);
        panel.AnchoredPosition = new Vector2(0f, -150f);
        var image = panelObj.AddComponent<Image>();
        image.SpriteName = "panel";
        image.Kind = ImageKind.Sliced;
        image.Colour = new Colour(0.2f, 0.3f, 0.4f);
        var button = panelObj.AddComponent<Button>();
        button.ColourMultiplier = 2f;
        button.Interactable = true;
        // Stores target, method name and argument as data instead of a delegate, so that a copy
        // can redirect the target to its own popup. A click ends up as OnClickSlot(4).
        button.OnClick.Bind(popup, "OnClickSlot", BindingArgument.Of(4));

        var titleObj = template.AddObject("title", panelObj, RectNode.Factory);
        ((RectNode)titleObj.Transform).SizeDelta = new Vector2(300f, 40f);
        var title = titleObj.AddComponent<Label>();
        title.Text = "<color=#E6AA09>Shop</color>";
        title.Size = TextSize.Large;
        title.Alignment = TextAlign.Centre;
        title.HitTarget = false;
        // A reference from one template object to another, which every copy has to replace with
        // its own label.
        popup.m_textTitle = title;

        var first = template.Instantiate();
        var second = template.Instantiate();
        var copy = first.GetComponent<Popup>()!;
        var copyTitle = copy.m_textTitle!;
        // The copy must not point back to the template's label, or text set through it would
        // change the template.
        Assert.NotSame(title, copyTitle);
        Assert.Equal("<color=#E6AA09>Shop</color>", copyTitle.Text);
        // The named size is carried over and resolves to 28 units for Large.
        Assert.Equal(28f, copyTitle.FontSize);
        Assert.Equal(TextAlign.Centre, copyTitle.Alignment);
        Assert.False(copyTitle.HitTarget);
        var copyCanvas = first.GetComponent<ScreenCanvas>()!;
        Assert.Equal(new Vector2(960f, 720f), copyCanvas.ReferenceSize);
        Assert.Equal(120, copyCanvas.SortOrder);
        var copyPanel = (RectNode)first.Transform.Find("panel")!;
        Assert.Equal(new Vector2(0f, -150f), copyPanel.AnchoredPosition);
        // Both anchors are the same point, so the size is just SizeDelta and does not depend on
        // the parent.
        Assert.Equal(new Vector2(400f, 200f), copyPanel.Size);
        var copyImage = copyPanel.SceneObject.GetComponent<Image>()!;
        Assert.Equal("panel", copyImage.Sprite?.Name);
        Assert.Equal(ImageKind.Sliced, copyImage.Kind);
        Assert.Equal(new Colour(0.2f, 0.3f, 0.4f), copyImage.Colour);
        Assert.Equal(2f, copyPanel.SceneObject.GetComponent<Button>()!.ColourMultiplier);

        // The copy's button calls the copy's popup, and the second copy is untouched.
        second.SetActive(false);
        // The panel hangs 150 below the top edge of a canvas 720 high, so its centre is at 360 -
        // 150 = 210.
        f.Click(Screen(0f, 210f));
        Assert.Equal(1, copy.m_nClicks);
        Assert.Equal(4, copy.m_nLastSlot);
        // Neither the template nor the other copy may count the click. A target left unchanged by
        // the copying would show up as 1 here.
        Assert.Equal(0, popup.m_nClicks);
        Assert.Equal(0, second.GetComponent<Popup>()!.m_nClicks);
        Assert.Same(copy, first.Transform.Find("panel")!.SceneObject.GetComponent<Button>()!.OnClick.Bindings[0].Target);
    }

    [Fact]
    public void Widget_settings_are_authored_by_their_property_names()
    {
        using var f = new CanvasFixture();
        var template = Template.Create("Row", RectNode.Factory);
        // No Label was added beforehand: naming the type is enough for the copy to have one, and
        // the later calls for the same type set further properties of it.
        TemplateAuthoring.SetField(template.Root, typeof(Label), "Text", AuthoredValue.FromText("Gold"));
        // Text is converted to the property's own type, here a member of TextSize, which gives the
        // 16 units checked below.
        TemplateAuthoring.SetField(template.Root, typeof(Label), "Size", AuthoredValue.FromText("Small"));
        TemplateAuthoring.SetField(template.Root, typeof(Label), "RichText", AuthoredValue.FromFlag(false));
        var icon = template.AddObject("icon", template.Root, RectNode.Factory);
        TemplateAuthoring.SetField(icon, typeof(Image), "SpriteName", AuthoredValue.FromText("icon_gold"));
        // The number is authored as a double and arrives in a float property; 0.25 is exact in
        // both, so plain equality holds.
        TemplateAuthoring.SetField(icon, typeof(Image), "FillAmount", AuthoredValue.FromNumber(0.25));
        TemplateAuthoring.SetField(icon, typeof(Button), "Interactable", AuthoredValue.FromFlag(false));
        TemplateAuthoring.SetField(template.Root, typeof(ScrollView), "Horizontal", AuthoredValue.FromFlag(true));

        var copy = template.Instantiate();
        var label = copy.GetComponent<Label>()!;
        Assert.Equal("Gold", label.Text);
        Assert.Equal(16f, label.FontSize);
        Assert.False(label.RichText);
        // The copy can measure its text although there is no canvas above it and no frame has run.
        Assert.True(label.PreferredHeight > 0f);
        var copyIcon = copy.Transform.Find("icon")!.SceneObject;
        Assert.Equal("icon_gold", copyIcon.GetComponent<Image>()!.SpriteName);
        // No sprite of this name was registered. The name is kept all the same, and the image
        // reports it as missing.
        Assert.True(copyIcon.GetComponent<Image>()!.IsSpriteMissing);
        Assert.Equal(0.25f, copyIcon.GetComponent<Image>()!.FillAmount);
        Assert.False(copyIcon.GetComponent<Button>()!.Interactable);
        Assert.True(copy.GetComponent<ScrollView>()!.Horizontal);
    }

    [Fact]
    public void Copies_of_a_list_hear_their_own_scrollbar_and_toggles_join_their_own_group()
    {
        using var f = new CanvasFixture();
        var template = Template.Create("List", RectNode.Factory);
        template.Root.AddComponent<ScreenCanvas>();
        var viewObj = template.AddObject("view", template.Root, RectNode.Factory);
        ((RectNode)viewObj.Transform).SizeDelta = new Vector2(400f, 300f);
        viewObj.AddComponent<Image>();
        var view = viewObj.AddComponent<ScrollView>();
        var content = (RectNode)template.AddObject("content", viewObj, RectNode.Factory).Transform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(400f, 1000f);
        content.AnchoredPosition = Vector2.Zero;
        // The view is linked to its content and its bar inside the template, so the copy needs
        // both links moved to its own objects, and its view must listen to its own bar.
        view.Content = content;
        var bar = template.AddObject("bar", template.Root, RectNode.Factory).AddComponent<Scrollbar>();
        view.VerticalScrollbar = bar;
        var group = template.Root.AddComponent<ToggleGroup>();
        var a = template.AddObject("a", template.Root, RectNode.Factory).AddComponent<Toggle>();
        var b = template.AddObject("b", template.Root, RectNode.Factory).AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;

        var copy = template.Instantiate();
        f.Host.Step();
        var copyBar = copy.Transform.Find("bar")!.SceneObject.GetComponent<Scrollbar>()!;
        var copyContent = (RectNode)copy.Transform.Find("view/content")!;
        copyBar.Value = 0f;
        // The content follows the bar within the assignment, with no step in between: 1000 - 300 =
        // 700 at the bottom.
        Assert.Equal(700f, copyContent.AnchoredPosition.Y, 2);
        // The template's content must not move with it.
        Assert.Equal(0f, content.AnchoredPosition.Y);

        var copyA = copy.Transform.Find("a")!.SceneObject.GetComponent<Toggle>()!;
        var copyB = copy.Transform.Find("b")!.SceneObject.GetComponent<Toggle>()!;
        copyA.IsOn = true;
        copyB.IsOn = true;
        // Switching the second toggle on switches the first off, which happens only if both copies
        // joined one group.
        Assert.False(copyA.IsOn);
        // Two members means that the copy's group holds its own toggles and not the template's
        // pair besides.
        Assert.Equal(2, copy.GetComponent<ToggleGroup>()!.Toggles.Count);
    }
}
