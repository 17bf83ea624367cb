/*
 * Pins down which lifecycle hooks a component gets, in what order, and in which call or step. The
 * tests build small hierarchies, change them directly or from inside hooks, advance a headless
 * host and compare the result with the log that CoreProbe fills. That log is static, so it has to
 * be emptied before a test and is drained with Take between phases. Small private components cover
 * what the probe can't show: lookup during create, throwing hooks, inherited hooks and quitting.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;

namespace Qirvane.Engine.Tests;

public sealed class CoreLifecycleTests
{
    /// <summary>
    /// The test framework makes a new instance of this class per test, so clearing here keeps one
    /// test's calls out of the next one's log.
    /// </summary>
    public CoreLifecycleTests() => CoreProbe.Calls.Clear();

    [Fact]
    public void Child_saved_inactive_or_hidden_by_its_parent_gets_create_when_first_shown()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        root.SetActive(false);
        var saved = CoreProbe.On("saved", root, active: false);
        var hidden = CoreProbe.On("hidden", root);
        // The root's create hook runs before the pass reaches the children. It switches "hidden"
        // off in time, so that child gets no create, although it was active when the pass began.
        root.AddComponent(new CoreProbe { Tag = "root", WhenCreated = _ => hidden.SceneObject.SetActive(false) });

        root.SetActive(true);
        Assert.Equal(["root.create", "root.activate"], CoreProbe.Take());

        // Showing them one by one, in the reverse of the order they were made, proves that create
        // comes from the SetActive call itself and not from a later step.
        hidden.SceneObject.SetActive(true);
        saved.SceneObject.SetActive(true);
        Assert.Equal(["hidden.create", "hidden.activate", "saved.create", "saved.activate"], CoreProbe.Take());

        // Setting the state it already has must not run activate again.
        saved.SceneObject.SetActive(true);
        Assert.Empty(CoreProbe.Take());
    }

    [Fact]
    public void Child_activated_inside_a_hook_gets_its_hooks_in_that_call()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = CoreProbe.On("child", parent, active: false);
        // The parent is already active, so AddComponent runs its hooks at once, and the child's
        // hooks nest inside the parent's activate. No step is needed for any of the four entries.
        parent.AddComponent(new CoreProbe { Tag = "parent", WhenActivated = _ => child.SceneObject.SetActive(true) });
        Assert.Equal(["parent.create", "parent.activate", "child.create", "child.activate"], CoreProbe.Take());
    }

    [Fact]
    public void Copy_made_at_the_root_then_parented_under_a_hidden_parent_gets_create_activate_deactivate()
    {
        using var host = new HeadlessHost();
        var hiddenParent = new SceneObject("hidden");
        hiddenParent.SetActive(false);
        // With no parent the row is active as soon as it is made, so create and activate run here.
        // Moving it under the hidden parent then costs it a deactivate.
        var row = CoreProbe.On("row");
        row.Transform.SetParent(hiddenParent.Transform);
        Assert.Equal(["row.create", "row.activate", "row.deactivate"], CoreProbe.Take());

        // The first frame is still owed, but a hidden row must not receive it. It comes in the
        // step after the parent is shown, behind a second activate and without a second create.
        host.Step();
        Assert.Empty(CoreProbe.Take());
        hiddenParent.SetActive(true);
        host.Step();
        Assert.Equal(["row.activate", "row.first", "row.frame", "row.late"], CoreProbe.Take());
    }

    [Fact]
    public void A_disabled_component_is_created_but_only_activated_when_enabled()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        obj.SetActive(false);
        // Enabled is set before the component is attached, and the object is inactive, so nothing
        // has run by the time the object is shown. Showing it gives create alone.
        var probe = (CoreProbe)obj.AddComponent(new CoreProbe { Tag = "p", Enabled = false });
        obj.SetActive(true);
        Assert.Equal(["p.create"], CoreProbe.Take());
        host.Step();
        Assert.Empty(CoreProbe.Take());
        // The log is read after the step, so this fixes the order of the four hooks but not
        // whether activate runs in the setter or in the step.
        probe.Enabled = true;
        host.Step();
        Assert.Equal(["p.activate", "p.first", "p.frame", "p.late"], CoreProbe.Take());
    }

    sealed class Singleton : Component
    {
        public Singleton? FoundInCreate;
        /// <summary>
        /// The search runs while create is still in progress, so the component must be registered
        /// by type before its create hook is called.
        /// </summary>
        protected override void OnCreate() => FoundInCreate = World.FindFirst<Singleton>();
    }

    [Fact]
    public void A_component_is_found_by_type_inside_its_own_create_and_a_parent_finds_its_children()
    {
        using var host = new HeadlessHost();
        var single = new SceneObject("s").AddComponent<Singleton>();
        Assert.Same(single, single.FoundInCreate);

        var screen = new SceneObject("screen");
        screen.SetActive(false);
        var button = CoreProbe.On("button", CoreProbe.On("row", screen).SceneObject);
        CoreProbe? found = null;
        // The two GetChild calls lead from screen to row to button. The search then starts on the
        // button's own object, so it has to include the object it is called on.
        screen.AddComponent(new CoreProbe { Tag = "screen", WhenCreated = self => found = self.Transform.GetChild(0).GetChild(0).SceneObject.GetComponentInChildren<CoreProbe>() });
        screen.SetActive(true);
        Assert.Same(button, found);
    }

    [Fact]
    public void First_frame_waits_for_step_three_and_survives_being_parked_and_reused()
    {
        using var host = new HeadlessHost();
        CoreProbe? spawned = null;
        var spawner = CoreProbe.On("spawner");
        spawner.WhenFrame = _ =>
        {
            if (spawned is not null) return;
            // Made and parked in one frame, as a pool does: its first frame is kept for its real use.
            spawned = CoreProbe.On("unit");
            spawned.SceneObject.SetActive(false);
        };
        // Drops the spawner's own create and activate, which ran when it was made.
        CoreProbe.Take();
        host.Step();
        // The unit is born during the frame pass, after this step's first frames were handed out.
        // It is hidden again before the next chance, so its first frame stays pending.
        Assert.Equal(["spawner.first", "spawner.frame", "unit.create", "unit.activate", "unit.deactivate", "spawner.late"], CoreProbe.Take());
        host.Step();
        Assert.DoesNotContain("unit.first", CoreProbe.Take());

        spawned!.SceneObject.SetActive(true);
        Assert.Equal(["unit.activate"], CoreProbe.Take());
        host.Step();
        // The unit's first frame comes ahead of the spawner's frame, although the spawner is
        // older: pending first frames are handed out before the frame pass starts.
        Assert.Equal(["unit.first", "spawner.frame", "unit.frame", "spawner.late", "unit.late"], CoreProbe.Take());

        // Once the first frame has been received, hiding and showing again must not earn another.
        spawned.SceneObject.SetActive(false);
        spawned.SceneObject.SetActive(true);
        host.Step();
        Assert.DoesNotContain("unit.first", CoreProbe.Take());
    }

    sealed class AddsInFirstFrame : Component
    {
        /// <summary>
        /// Attaching from this hook adds to the pending first frames while they are being handed
        /// out, so that pass has to pick up entries added behind it.
        /// </summary>
        protected override void OnFirstFrame() => SceneObject.AddComponent(new CoreProbe { Tag = "mode" });
    }

    [Fact]
    public void A_component_added_by_a_first_frame_hook_gets_its_first_frame_in_the_same_step()
    {
        using var host = new HeadlessHost();
        new SceneObject("manager").AddComponent<AddsInFirstFrame>();
        host.Step();
        Assert.Equal(["mode.create", "mode.activate", "mode.first", "mode.frame", "mode.late"], CoreProbe.Take());
    }

    [Fact]
    public void Destruction_is_deferred_takes_inactive_children_and_leaves_every_reference_dead()
    {
        using var host = new HeadlessHost();
        var root = CoreProbe.On("root");
        var inactiveChild = CoreProbe.On("inactive", root.SceneObject, active: false);
        var pooled = CoreProbe.On("pooled", root.SceneObject);
        var grandchild = CoreProbe.On("grand", pooled.SceneObject);
        // Hidden only after it was made active, so both pooled and its child have had create. That
        // sets them apart from the child made inactive above.
        pooled.SceneObject.SetActive(false);
        host.Step();
        CoreProbe.Take();

        // Destroy only marks the object here. It stays alive and no hook runs until the step, so
        // code later in the same frame can still use it.
        SceneObject.Destroy(root.SceneObject);
        Assert.True(root.SceneObject.IsAlive);
        Assert.Empty(CoreProbe.Take());
        host.Step();

        var calls = CoreProbe.Take();
        Assert.True(Array.IndexOf(calls, "root.deactivate") < Array.IndexOf(calls, "root.destroy"));
        // Created objects get destroy; the never-shown child got no create, so it gets no destroy either.
        Assert.Contains("pooled.destroy", calls);
        Assert.Contains("grand.destroy", calls);
        Assert.DoesNotContain("inactive.destroy", calls);
        // The C# objects are still reachable through these variables, so being dead has to be a
        // state they report. It must cover the component, its object and its transform, even for
        // the child that was never shown.
        foreach (var probe in new[] { root, inactiveChild, pooled, grandchild })
        {
            Assert.False(Component.Alive(probe));
            Assert.False(probe.SceneObject.IsAlive);
            Assert.False(Transform.Alive(probe.Transform));
        }
        Assert.Null(host.World.FindFirst<CoreProbe>(includeInactive: true));
    }

    [Fact]
    public void One_component_can_be_destroyed_alone()
    {
        using var host = new HeadlessHost();
        var probe = CoreProbe.On("p");
        var other = probe.SceneObject.AddComponent(new CoreProbe { Tag = "q" });
        // Passing a component rather than its object removes that component alone. The dead probe
        // still leads to its object, which the lookup below uses to find the one that is left.
        SceneObject.Destroy(probe);
        host.Step();
        Assert.False(Component.Alive(probe));
        Assert.True(Component.Alive(other));
        Assert.Same(other, probe.SceneObject.GetComponent<CoreProbe>());
        Assert.Contains("p.destroy", CoreProbe.Take());
    }

    [Fact]
    public void Hooks_may_reparent_deactivate_or_destroy_objects_in_mid_pass()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var elsewhere = new SceneObject("elsewhere");
        var first = CoreProbe.On("first", parent);
        var second = CoreProbe.On("second", parent);
        var third = CoreProbe.On("third", parent);
        // The first child moves its next sibling away and hides itself while the pass walks the children.
        first.WhenCreated = _ =>
        {
            second.Transform.SetParent(elsewhere.Transform);
            first.SceneObject.SetActive(false);
        };
        parent.SetActive(true);
        var calls = CoreProbe.Take();
        // The new parent is active, so second gets both hooks inside first's create. First is
        // hidden before its activate and so gets none. Third is still reached, once, although the
        // list of children shrank during the walk.
        Assert.Equal(["first.create", "second.create", "second.activate", "third.create", "third.activate"], calls);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning && third.IsRunning);

        // Third destroys itself in its own frame hook, and its destroy hook is logged before that
        // same step ends.
        third.WhenFrame = self => SceneObject.Destroy(self.SceneObject);
        host.Step();
        Assert.Contains("third.destroy", CoreProbe.Take());
        // Of the three children, second was moved away and third destroyed, which leaves first.
        Assert.Single(parent.Transform.Children);
    }

    sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_the_object_and_the_frame_goes_on()
    {
        // Both switches are turned off so that the thrown exception ends up in host.Errors, where
        // the test can read it, and the step can finish.
        using var host = new HeadlessHost(failOnError: false);
        host.World.Lifecycle.RethrowHookExceptions = false;
        new SceneObject("bad").AddComponent<Thrower>();
        CoreProbe.On("good");
        host.Step();
        // Good was made after bad, and late follows the frame pass, so this entry shows that the
        // rest of the frame still ran.
        Assert.Contains("good.late", CoreProbe.Take());
        Assert.Contains(host.Errors, e => e.Contains("'bad'") && e.Contains("boom"));
    }

    class BaseHooks : Component
    {
        /// <summary>
        /// Static, so both derived classes count into the same number. The test has to reset it
        /// before stepping.
        /// </summary>
        public static int Frames;
        protected override void OnFrame() => Frames++;
    }

    // A method of a hook's name with other parameters is no hook, and must not confuse the search for the real one.
    sealed class InheritsHooks : BaseHooks
    {
        public void OnFrame(int frames) => Frames += frames;
    }

    sealed class HidesHooks : BaseHooks
    {
        protected override void OnFrame() { }
    }

    [Fact]
    public void A_base_hook_runs_for_derived_classes_and_an_empty_override_hides_it()
    {
        using var host = new HeadlessHost();
        BaseHooks.Frames = 0;
        new SceneObject("a").AddComponent<InheritsHooks>();
        new SceneObject("b").AddComponent<HidesHooks>();
        host.Step(3);
        // Three steps give 3 from the inherited hook and 0 from the empty override. Were the
        // hidden base hook called as well, the count would be 6.
        Assert.Equal(3, BaseHooks.Frames);
    }

    sealed class QuitWatcher : Component
    {
        /// <summary>
        /// Static, so the list can be filled and read without holding on to the components that
        /// write to it.
        /// </summary>
        public static readonly List<string> Seen = [];
        protected override void OnQuit() => Seen.Add($"{Name}.quit");
        protected override void OnDestroy() => Seen.Add($"{Name}.destroy quitting={World.IsQuitting}");
    }

    [Fact]
    public void Quit_is_announced_to_all_before_the_final_destroy_hooks()
    {
        QuitWatcher.Seen.Clear();
        // Disposed by hand instead of with using, because what Dispose does is the thing under
        // test and the log is read after it.
        var host = new HeadlessHost();
        new SceneObject("a").AddComponent<QuitWatcher>();
        var survivor = new SceneObject("b");
        survivor.AddComponent<QuitWatcher>();
        survivor.SurviveLoads();
        host.World.Quitting += () => QuitWatcher.Seen.Add("event");
        host.Dispose();
        // Quitting goes in rounds: the quit hooks, then the event, then the destroy hooks, which
        // already see IsQuitting as true. Surviving scene loads does not spare b from the last
        // round.
        Assert.Equal(["a.quit", "b.quit", "event", "a.destroy quitting=True", "b.destroy quitting=True"], QuitWatcher.Seen);
    }
}
