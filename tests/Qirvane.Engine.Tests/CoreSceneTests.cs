/*
 * Covers how scenes are replaced, stacked and survived. Scenes are registered as builder callbacks
 * that make probes, a load is requested, and the host is stepped until the swap happens. The probe
 * log then shows the hook order across both scenes, and World lookups show which objects are left.
 * Watch records the active scene's name from inside the frame, which places the swap among the
 * other systems.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;

namespace Qirvane.Engine.Tests;

public sealed class CoreSceneTests
{
    public CoreSceneTests() => CoreProbe.Calls.Clear();

    /// <summary>
    /// The callback makes one root probe per tag, in the order given, which the expected hook order
    /// relies on. With no tags it registers an empty scene.
    /// </summary>
    static void Register(HeadlessHost host, string name, params string[] tags) =>
        host.World.SceneLoader.Register(name, _ =>
        {
            foreach (var tag in tags) CoreProbe.On(tag);
        });

    [Fact]
    public void A_load_swaps_at_the_next_frame_with_every_create_before_any_activate_or_first_frame()
    {
        using var host = new HeadlessHost();
        Register(host, "Town", "gate", "well");
        var old = CoreProbe.On("old");
        CoreProbe.Take();

        // This only files a request: the old scene stays alive and no hook runs until the next
        // step.
        var load = host.World.SceneLoader.Load("Town");
        Assert.False(load.IsDone);
        Assert.Empty(CoreProbe.Take());
        Assert.True(Component.Alive(old));

        host.Step();
        Assert.True(load.IsLoaded);
        // The old scene is torn down before the new one's first create. The new objects then go
        // through create, activate and first frame as whole groups, so an activate hook can count
        // on its neighbours having been created.
        Assert.Equal(["old.deactivate", "old.destroy", "gate.create", "well.create", "gate.activate", "well.activate",
            "gate.first", "well.first", "gate.frame", "well.frame", "gate.late", "well.late"], CoreProbe.Take());
        Assert.False(Component.Alive(old));
        Assert.Equal("Town", host.World.ActiveScene.Name);
        Assert.Single(host.World.Scenes);
    }

    [Fact]
    public void An_asynchronous_load_on_top_reports_progress_and_keeps_the_old_scene()
    {
        using var host = new HeadlessHost();
        Register(host, "Game", "manager");
        var map = CoreProbe.On("map");
        var load = host.World.SceneLoader.LoadAsync("Game", SceneLoadMode.Additive);
        Assert.Equal(0f, load.Progress);

        host.Step();
        Assert.False(load.IsDone);
        // An asynchronous load takes two steps here. After the first it reports 0.9 and its
        // objects can't be found, even among the inactive ones; the swap comes in the second.
        Assert.Equal(0.9f, load.Progress);
        Assert.DoesNotContain(host.World.FindAll<CoreProbe>(includeInactive: true), p => p.Tag == "manager");

        host.Step();
        Assert.True(load.IsLoaded);
        Assert.Equal(1f, load.Progress);
        Assert.True(map.IsRunning);
        // Additive mode appends the new scene and leaves the old one in place, and lookups follow
        // that scene order.
        Assert.Equal(["Main", "Game"], host.World.Scenes.Select(s => s.Name));
        Assert.Equal(["map", "manager"], host.World.FindAll<CoreProbe>().Select(p => p.Tag));
    }

    [Fact]
    public void A_failed_load_leaves_the_old_scene_running()
    {
        using var host = new HeadlessHost(failOnError: false);
        host.World.SceneLoader.Register("Broken", _ =>
        {
            // Makes an object before throwing, so the failure leaves a half-built scene that has
            // to be thrown away without running its hooks.
            CoreProbe.On("half");
            throw new InvalidOperationException("bad scene file");
        });
        var keep = CoreProbe.On("keep");
        var unknown = host.World.SceneLoader.Load("Nowhere");
        var broken = host.World.SceneLoader.Load("Broken");
        host.Step();

        Assert.True(unknown.Failed && broken.Failed && !broken.IsLoaded);
        Assert.True(keep.IsRunning);
        Assert.Equal("Main", host.World.ActiveScene.Name);
        Assert.DoesNotContain("half.create", CoreProbe.Take());
        // One error for the unregistered name and one for the builder that threw; neither stops
        // the other load from being tried.
        Assert.Equal(2, host.Errors.Count);
    }

    [Fact]
    public void Survivors_keep_their_children_and_are_found_with_every_loaded_scene()
    {
        using var host = new HeadlessHost();
        Register(host, "Next", "fresh");
        var pool = CoreProbe.On("pool");
        var unit = CoreProbe.On("unit", pool.SceneObject);
        var idle = CoreProbe.On("idle", pool.SceneObject, active: false);
        // Called on the parent alone; both children, the inactive one included, must come along
        // and stay attached.
        pool.SceneObject.SurviveLoads();
        host.World.SceneLoader.Load("Next");
        host.Step();

        Assert.True(pool.IsRunning && unit.IsRunning);
        Assert.True(idle.SceneObject.IsAlive);
        Assert.Same(pool.Transform, idle.Transform.Parent);
        // Objects of the loaded scene are listed first and survivors after them, although the
        // survivors are older.
        Assert.Equal(["fresh", "pool", "unit"], host.World.FindAll<CoreProbe>().Select(p => p.Tag));
        Assert.Equal(["fresh", "pool", "unit", "idle"], host.World.FindAll<CoreProbe>(includeInactive: true).Select(p => p.Tag));
    }

    [Fact]
    public void Objects_made_while_a_scene_is_built_stay_inert_until_the_swap()
    {
        using var host = new HeadlessHost();
        host.World.SceneLoader.Register("Built", _ =>
        {
            var probe = CoreProbe.On("built");
            // Switching off and on would normally run hooks. While the scene is being built it
            // must change the flag and nothing else, so the log later shows a single create and
            // activate.
            probe.SceneObject.SetActive(false);
            probe.SceneObject.SetActive(true);
        });
        var load = host.World.SceneLoader.LoadAsync("Built");
        host.Step();
        Assert.Empty(CoreProbe.Take());
        host.Step();
        Assert.True(load.IsLoaded);
        Assert.Equal(["built.create", "built.activate", "built.first", "built.frame", "built.late"], CoreProbe.Take());
    }

    sealed class Watch(string name, int order, List<string> seen) : IFrameSystem
    {
        /// <summary>
        /// Both watchers share this phase, so Order alone decides which runs first.
        /// </summary>
        public FramePhase Phase => FramePhase.Begin;
        public int Order => order;
        public void Run(World world) => seen.Add($"{name} in {world.ActiveScene.Name}");
    }

    [Fact]
    public void Input_is_read_before_the_swap_and_answers_are_delivered_after_it()
    {
        using var host = new HeadlessHost();
        Register(host, "Town");
        var seen = new List<string>();
        host.World.AddSystem(new Watch("answers", 0, seen));
        // Added second but with the lower order, so it runs first. The swap falls between -100 and
        // 0, which is why input still sees Main and answers sees Town.
        host.World.AddSystem(new Watch("input", -100, seen));
        // A network answer that arrived while the old scene ran is handed over once the new one is in.
        Net.MainThreadQueue.Of(host.World).Post(_ => seen.Add($"reply in {host.World.ActiveScene.Name}"), null);
        host.World.SceneLoader.Load("Town");
        host.Step();
        Assert.Equal(["input in Main", "answers in Town", "reply in Town"], seen);
    }
}
