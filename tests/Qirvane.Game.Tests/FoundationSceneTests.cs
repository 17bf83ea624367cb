/*
 * Checks the `QuorinFunction` helpers that search a transform tree by name and those that create,
 * copy and attach scene objects. Each test builds a small tree with `Make`, calls the static
 * helper and compares the transforms it returns or changes. The searches differ in depth, in
 * letter case and in how they treat inactive objects, so one tree serves them all. For copies,
 * `HookLog` records the order of the lifecycle hooks, which reveals when the parent was set.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public class FoundationSceneTests
{
    /// <summary>
    /// Its list of calls is the evidence for order: position and parent look the same at the end
    /// whichever step came first.
    /// </summary>
    sealed class HookLog : Component
    {
        public readonly List<string> Calls = [];

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnActivate() => Calls.Add("activate");

        protected override void OnDeactivate() => Calls.Add("deactivate");
    }

    readonly World m_world = new();

    /// <summary>
    /// The parent is set without keeping the world position, and the active flag comes last, so an
    /// inactive object is already in its place in the tree.
    /// </summary>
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
        // The tree is now root > Arm > Hand > Hand (inactive), with a second Hand directly under
        // root.
        var hidden = Make("Hand", deep.Transform, active: false);

        // Arm's whole subtree is searched before root's next child, so the deeper Hand wins.
        Assert.Same(deep.Transform, QuorinFunction.FindChildTransform(root.Transform, "Hand"));
        // The other search returns root's direct child, although the deeper Hand comes earlier in
        // tree order.
        Assert.Same(b.Transform, QuorinFunction.FindChildTransform0(root.Transform, "Hand"));
        Assert.Null(QuorinFunction.FindChildTransform(null, "Hand"));
        // The inactive Hand is left out here; it sits beneath a match that is already in the list.
        Assert.Equal([deep.Transform, b.Transform], QuorinFunction.FindChildTransformList(root.Transform, "Hand"));
        Assert.Same(a.Transform, QuorinFunction.FindChildTransformByIncludeName(root.Transform, "ARM"));
        // An empty text matches nothing, though a plain substring test would find it in every
        // name.
        Assert.Null(QuorinFunction.FindChildTransformByIncludeName(root.Transform, ""));

        var found = new List<Transform>();
        Assert.True(QuorinFunction.FindChildsTransformByIncludeName(root.Transform, "and", found));
        // The search by part of a name does take in the inactive object, listed right after its
        // parent.
        Assert.Equal([deep.Transform, hidden.Transform, b.Transform], found);

        found.Clear();
        QuorinFunction.FindChildsTransform(root.Transform, "Arm", "hand", found);
        // With two names, the two Hands beneath Arm are returned and the one outside it is not.
        Assert.Equal([deep.Transform, hidden.Transform], found);
        found.Clear();
        QuorinFunction.FindChildsTransform(root.Transform, "Hand", "nothing", found);
        // When the second text matches nothing, the objects found by the first name come back
        // themselves.
        Assert.Equal([deep.Transform, hidden.Transform, b.Transform], found);
    }

    [Fact]
    public void New_and_attached_objects_are_reset_under_their_parent()
    {
        var parent = Make("parent", null);
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        var made = QuorinFunction.CreateObject(parent.Transform);
        Assert.Same(parent.Transform, made.Transform.Parent);
        // A local position of zero puts the new object at its parent's world position.
        Assert.True(made.Transform.Position == new Vector3(5f, 0f, 0f));

        var child = Make("child", null);
        child.Transform.Position = new Vector3(1f, 2f, 3f);
        child.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        QuorinFunction.AttachParentObject(parent, child);
        // The child's own position and scale are discarded, not converted into the parent's space.
        Assert.True(child.Transform.LocalPosition == Vector3.Zero);
        Assert.True(child.Transform.LocalScale == Vector3.One);
    }

    [Fact]
    public void Copies_are_made_first_and_parented_second()
    {
        World.Current = m_world;
        var template = new Template("Row", m_world);
        template.Root.AddComponent<HookLog>();
        template.Root.Transform.LocalPosition = new Vector3(4f, 5f, 6f);
        template.Root.Transform.LocalScale = new Vector3(3f, 3f, 3f);

        var hidden = Make("List", null, active: false);
        var row = QuorinFunction.CreateObject(template, hidden.Transform);
        // The copy is created and activated while free, and goes inactive only when it is put
        // under the hidden list. Parented first, it would not have been activated at all.
        Assert.Equal(["create", "activate", "deactivate"], row.GetComponent<HookLog>()!.Calls);
        Assert.Contains("Row", row.Name);
        // This overload resets the copy, so the template's position (4, 5, 6) and scale of 3 are
        // gone.
        Assert.True(row.Transform.LocalPosition == Vector3.Zero);
        Assert.True(row.Transform.LocalScale == Vector3.One);

        var shown = Make("Panel", null);
        shown.Transform.Position = new Vector3(10f, 0f, 0f);
        var kept = QuorinFunction.CreateObject(template, shown.Transform, worldPositionStays: true);
        // Keeping the world position leaves the copy at x = 4 although its parent is at 10; the
        // next call keeps 4 as the local value, which puts it at 14 in the world.
        Assert.True(kept.Transform.Position == new Vector3(4f, 5f, 6f));
        var local = QuorinFunction.CreateObject(template, shown.Transform, worldPositionStays: false);
        Assert.True(local.Transform.LocalPosition == new Vector3(4f, 5f, 6f));

        var loose = QuorinFunction.CreateObject(row);
        // The source sits under a parent, but a copy made without one starts as a root.
        Assert.Null(loose.Transform.Parent);
        Assert.True(loose.Transform.LocalScale == Vector3.One);
    }
}
