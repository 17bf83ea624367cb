/*
 * Checks the order in which the host calls components and how routines move forward. Recorder
 * writes each callback into one static list, so the order across parent and child can be compared,
 * while Stepper notes how far its iterator has come. Both tests drive a HeadlessHost by hand, and
 * frames run only when they call Step.
 */
using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;

namespace Qirvane.Engine.Tests;

public sealed class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by the recorders, so a test has to replace it before it adds one.
        /// </summary>
        public static List<string> Calls = [];
        public string Tag = "";

        protected override void OnCreate() => Calls.Add($"{Tag}.create");
        protected override void OnActivate() => Calls.Add($"{Tag}.activate");
        protected override void OnFirstFrame() => Calls.Add($"{Tag}.first");
        protected override void OnFrame() => Calls.Add($"{Tag}.frame");
        protected override void OnLateFrame() => Calls.Add($"{Tag}.late");
        protected override void OnDeactivate() => Calls.Add($"{Tag}.deactivate");
        protected override void OnDestroy() => Calls.Add($"{Tag}.destroy");
    }

    [Fact]
    public void Tree_runs_create_parent_first_then_activate_then_frames_in_order()
    {
        using var host = new HeadlessHost();
        Recorder.Calls = [];
        var parent = new SceneObject("parent");
        // Switched off before it has components, so that no callback runs until the whole tree is
        // built.
        parent.SetActive(false);
        parent.AddComponent(new Recorder { Tag = "p" });
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(new Recorder { Tag = "c" });
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        // Creation finishes for the whole tree before the first activation, so OnActivate can
        // count on components below it having been created.
        Assert.Equal(["p.create", "c.create", "p.activate", "c.activate"], Recorder.Calls);

        Recorder.Calls.Clear();
        host.Step();
        // Each phase runs through both objects before the next one starts.
        Assert.Equal(["p.first", "c.first", "p.frame", "c.frame", "p.late", "c.late"], Recorder.Calls);

        Recorder.Calls.Clear();
        SceneObject.Destroy(parent);
        // Destroy only marks the tree; the callbacks come with the next step.
        Assert.Empty(Recorder.Calls);
        host.Step();
        Assert.Contains("p.destroy", Recorder.Calls);
        Assert.Contains("c.destroy", Recorder.Calls);
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
    }

    sealed class Stepper : Component
    {
        public List<string> Seen = [];

        public IEnumerator Steps()
        {
            Seen.Add("start");
            yield return null;
            Seen.Add("next");
            yield return Wait.Seconds(0.1f);
            Seen.Add("after wait");
        }
    }

    [Fact]
    public void Routine_runs_first_step_in_start_and_dies_with_its_object()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("r");
        var stepper = obj.AddComponent<Stepper>();
        var routine = stepper.StartRoutine(stepper.Steps());
        // StartRoutine itself runs the iterator up to its first yield, without waiting for a
        // frame.
        Assert.Equal(["start"], stepper.Seen);
        host.Step();
        Assert.Equal(["start", "next"], stepper.Seen);
        // Two frames must be too short for the 0.1 second wait and six long enough, so this
        // depends on a step lasting between about 0.017 and 0.05 seconds.
        host.Step(2);
        Assert.Equal(2, stepper.Seen.Count);
        host.Step(4);
        Assert.Equal("after wait", stepper.Seen[^1]);
        Assert.True(routine!.IsDone);

        var second = stepper.StartRoutine(stepper.Steps());
        obj.SetActive(false);
        // Deactivating ends the routine at once, with no step in between, and an inactive object
        // gets null when it starts another.
        Assert.True(second!.IsDone);
        Assert.Null(stepper.StartRoutine(stepper.Steps()));
    }
}
