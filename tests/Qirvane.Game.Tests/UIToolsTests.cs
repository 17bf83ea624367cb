/*
 * Checks the static IUITools helpers on bare scene objects, with a HeadlessHost made and disposed
 * around each test. One test covers label text and the other a three-level tree of parent, child
 * and grandchild.
 */
using System.Text;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class UIToolsTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Labels_turn_written_escapes_into_breaks_and_tabs()
    {
        var label = RectNode.Create("Label").SceneObject.AddComponent<Label>();
        IUITools.SetLabelText(label, "a\\nb\\tc");
        Assert.Equal("a\nb\tc", label.Text);
        IUITools.SetLabelText(label, (string?)null);
        Assert.Equal(string.Empty, label.Text);
        var builder = new StringBuilder("x\\ny");
        IUITools.SetLabelText(label, builder);
        // The builder passed in is itself rewritten, so a caller that reuses it finds the real
        // line break.
        Assert.Equal("x\ny", builder.ToString());
        Assert.Equal("x\ny", label.Text);
        // A missing label is ignored without an exception.
        IUITools.SetLabelText(null, "ignored");
    }

    [Fact]
    public void Active_states_read_the_own_switch_under_a_hidden_parent_and_searches_go_one_level()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        var grandchild = new SceneObject("Grandchild");
        grandchild.Transform.SetParent(child.Transform);
        grandchild.AddComponent<Label>();
        // Only the parent is switched off, so the child's own switch is still on and GetActive
        // must say true.
        parent.SetActive(false);

        Assert.True(IUITools.GetActive(child));
        child.SetActive(false);
        Assert.False(IUITools.GetActive(child));
        IUITools.SetActive(child, true);
        Assert.True(child.ActiveSelf);
        Assert.False(IUITools.GetActive((SceneObject?)null));

        // The label sits two levels below the parent, out of reach, but directly below the child.
        Assert.Null(IUITools.GetComponentInChildren<Label>(parent.Transform));
        Assert.NotNull(IUITools.GetComponentInChildren<Label>(child.Transform));
        // The grandchild's own label does not count: the search looks only above it.
        Assert.Null(IUITools.GetComponentInParent<Label>(grandchild.Transform));

        // Unlike the searches, the layer change reaches the whole tree.
        IUITools.ChangeLayers(parent, "UI");
        Assert.Equal(Layers.UI, grandchild.Layer);
    }
}
