using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public class FoundationSceneTests
{
    readonly World m_world = new();

    SceneObject Make(string name, Transform? parent, bool active = true)
    {
        var made = new SceneObject(name, m_world);
        if (parent is not null) made.Transform.SetParent(parent, false);
        made.SetActive(active);
        return made;
    }

    [Fact]
    public void Searches_test_each_child_before_its_subtree()
    {
        var root = Make("root", null);
        var a = Make("Arm", root.Transform);
        var deep = Make("Hand", a.Transform);
        var b = Make("Hand", root.Transform);
        var hidden = Make("Hand", deep.Transform, active: false);

        Assert.Same(deep.Transform, QuorinFunction.FindChildTransform(root.Transform, "Hand"));
        Assert.Same(b.Transform, QuorinFunction.FindChildTransform0(root.Transform, "Hand"));
        Assert.Null(QuorinFunction.FindChildTransform(null, "Hand"));
        Assert.Equal([deep.Transform, b.Transform], QuorinFunction.FindChildTransformList(root.Transform, "Hand"));
        Assert.Same(a.Transform, QuorinFunction.FindChildTransformByIncludeName(root.Transform, "ARM"));
        Assert.Null(QuorinFunction.FindChildTransformByIncludeName(root.Transform, ""));

        var found = new List<Transform>();
        Assert.True(QuorinFunction.FindChildsTransformByIncludeName(root.Transform, "and", found));
        Assert.Equal([deep.Transform, hidden.Transform, b.Transform], found);

        found.Clear();
        QuorinFunction.FindChildsTransform(root.Transform, "Arm", "hand", found);
        Assert.Equal([deep.Transform, hidden.Transform], found);
        found.Clear();
        QuorinFunction.FindChildsTransform(root.Transform, "Hand", "nothing", found);
        Assert.Equal([deep.Transform, hidden.Transform, b.Transform], found);
    }

    [Fact]
    public void New_and_attached_objects_are_reset_under_their_parent()
    {
        var parent = Make("parent", null);
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        var made = QuorinFunction.CreateObject(parent.Transform);
        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.True(made.Transform.Position == new Vector3(5f, 0f, 0f));

        var child = Make("child", null);
        child.Transform.Position = new Vector3(1f, 2f, 3f);
        child.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        QuorinFunction.AttachParentObject(parent, child);
        Assert.True(child.Transform.LocalPosition == Vector3.Zero);
        Assert.True(child.Transform.LocalScale == Vector3.One);
    }
}
