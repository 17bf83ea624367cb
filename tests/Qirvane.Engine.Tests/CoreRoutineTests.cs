/*
 * Checks when routines and delayed calls resume, and what ends them. Runner supplies routines that
 * log their name and the frame count at each step, so expected timing can be written as plain
 * strings such as "a1@4". Make sets up a host with one runner. Tests start work outside a frame,
 * advance the host by a known number of steps and compare the log. SelfHider covers a routine that
 * switches off the object it runs on.
 */
using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;

namespace Qirvane.Engine.Tests;

public sealed class CoreRoutineTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Seen = [];

        /// <summary>
        /// Logs once before each wait and once at the end, so two steps give three entries. With
        /// zero steps it ends without yielding, and is therefore finished by the time the start
        /// call returns.
        /// </summary>
        public IEnumerator Steps(string name, object? wait, int steps = 2)
        {
            for (var i = 0; i < steps; i++)
            {
                Seen.Add($"{name}{i}@{Clock.FrameCount}");
                yield return wait;
            }
            Seen.Add($"{name} end@{Clock.FrameCount}");
        }

        public IEnumerator Outer()
        {
            Seen.Add("outer");
            // Yields an enumerator, not a started routine, so the runner has to step into it and
            // come back here when it ends.
            yield return Steps("inner", null, 1);
            Seen.Add($"outer after@{Clock.FrameCount}");
        }

        public IEnumerator Failing()
        {
            // Waits one frame first, so the exception is thrown during a host step and not inside
            // the start call.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        public int Calls;

        /// <summary>
        /// Private and reached by its name through Invoke, so renaming it breaks the delayed-call
        /// tests without a compile error.
        /// </summary>
        void Ping() => Calls++;

        // A per-frame countdown and count-up, as components time their own steps.
        public float Remaining = -1f, Elapsed = -1f, Wait;
        /// <summary>
        /// Frame at which the timer ran out, or -1 while it has not.
        /// </summary>
        public long DownAt = -1, UpAt = -1;

        protected override void OnFrame()
        {
            // A negative value means the timer is idle, so tests that don't set it are not
            // affected.
            if (Remaining > 0f && Clock.CountDown(ref Remaining, Clock.DeltaTime)) DownAt = Clock.FrameCount;
            if (Elapsed < 0f) return;
            Elapsed += Clock.DeltaTime;
            if (!Clock.Passed(Elapsed, Wait)) return;
            UpAt = Clock.FrameCount;
            // Back to idle, so UpAt keeps the first frame that passed and later frames don't
            // overwrite it.
            Elapsed = -1f;
        }
    }

    /// <summary>
    /// The caller owns the host and must dispose it.
    /// </summary>
    static (HeadlessHost Host, Runner Runner) Make(bool failOnError = true)
    {
        var host = new HeadlessHost(failOnError: failOnError);
        return (host, new SceneObject("runner").AddComponent<Runner>());
    }

    public static TheoryData<string, string[]> Waits => new()
    {
        // Started outside a frame (at frame 0): the first step runs inside the start call.
        { "null", ["a0@0", "a1@1", "a end@2"] },
        { "seconds", ["a0@0", "a1@4", "a end@8"] },
        { "end of frame", ["a0@0", "a1@1", "a end@2"] },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_at_their_frame(string kind, string[] expected)
    {
        var (host, runner) = Make();
        using var _ = host;
        // At 40 frames a second, 0.1 s is 4 frames, which gives the steps at 4 and 8. Started
        // outside a frame, the other two kinds both resume in the next step.
        object? wait = kind switch { "null" => null, "seconds" => Wait.Seconds(0.1f), _ => Wait.EndOfFrame };
        runner.StartRoutine(runner.Steps("a", wait));
        Assert.Equal(["a0@0"], runner.Seen);
        host.Step(10);
        Assert.Equal(expected, runner.Seen);
    }

    public static TheoryData<float, int> WholeFrameWaits => new()
    {
        // Seconds and the frames of 1/40 s they last; each wait's frames come to a hair under it by one count or another.
        { 0.1f, 4 },
        { 0.3f, 12 },
        { 0.6f, 24 },
        { 1.2f, 48 },
    };

    [Theory]
    [MemberData(nameof(WholeFrameWaits))]
    public void A_wait_of_whole_frames_ends_on_its_last_frame_for_routines_delayed_calls_and_frame_counts(float seconds, int frames)
    {
        var (host, runner) = Make();
        using var _ = host;
        // Started well into the run, so that the clock is no round number.
        host.Step(37);
        runner.StartRoutine(runner.Steps("a", Wait.Seconds(seconds), 3));
        runner.Invoke("Ping", seconds);
        runner.Remaining = runner.Wait = seconds;
        runner.Elapsed = 0f;
        // Stops one frame short to prove that nothing fires early; the single step after it proves
        // that nothing fires late. For 0.1 s the calls must be 0 at frame 40 and 1 at frame 41.
        host.Step(frames - 1);
        Assert.Equal(0, runner.Calls);
        host.Step();
        Assert.Equal(1, runner.Calls);
        Assert.Equal((37L + frames, 37L + frames), (runner.DownAt, runner.UpAt));
        // Together with the frames already run this covers three waits in a row. For 0.1 s they
        // end at 41, 45 and 49, so a rounding error must not add up from one wait to the next.
        host.Step(2 * frames);
        Assert.Equal(["a0@37", $"a1@{37 + frames}", $"a2@{37 + 2 * frames}", $"a end@{37 + 3 * frames}"], runner.Seen);
    }

    [Fact]
    public void Nested_routines_run_inline_and_waiting_on_a_routine_resumes_after_it_ends()
    {
        var (host, runner) = Make();
        using var _ = host;
        runner.StartRoutine(runner.Outer());
        Assert.Equal(["outer", "inner0@0"], runner.Seen);
        host.Step();
        // The inner routine's end and the outer one's next line share frame 1: returning from a
        // nested routine costs no extra frame.
        Assert.Equal(["outer", "inner0@0", "inner end@1", "outer after@1"], runner.Seen);

        runner.Seen.Clear();
        var done = runner.StartRoutine(runner.Steps("x", null, 0))!;
        Assert.True(done.IsDone);
        // The awaited routine is already done, yet the waiter still resumes in the next step, at
        // frame 2, and not inside the start call.
        var waiter = runner.StartRoutine(Waiter(done, runner.Seen))!;
        host.Step();
        Assert.Contains("resumed@2", runner.Seen);
        Assert.True(waiter.IsDone);
    }

    static IEnumerator Waiter(Routine on, List<string> seen)
    {
        yield return on;
        seen.Add($"resumed@{on.Owner.Clock.FrameCount}");
    }

    [Fact]
    public void Routines_resume_in_start_order_and_stop_by_handle_with_clean_up()
    {
        var (host, runner) = Make();
        using var _ = host;
        runner.StartRoutine(runner.Steps("a", null));
        var b = runner.StartRoutine(runner.Steps("b", null))!;
        runner.StartRoutine(runner.Steps("c", null));
        var cleaned = 0;
        b.OnKilled = () => cleaned++;
        host.Step();
        Assert.Equal(["a0@0", "b0@0", "c0@0", "a1@1", "b1@1", "c1@1"], runner.Seen);
        b.Stop();
        host.Step();
        // The first six entries are two rounds of three, so the slice is what ran after the stop.
        // B is missing from it, while a and c keep their order.
        Assert.Equal(["a end@2", "c end@2"], runner.Seen[6..]);
        Assert.Equal(1, cleaned);
        Assert.True(b.WasKilled);
    }

    [Fact]
    public void A_routine_dies_for_good_when_its_object_stops_being_active()
    {
        var (host, runner) = Make();
        using var _ = host;
        // Five steps are more than the host will run, so the routine can't be done at the end
        // merely by finishing.
        var routine = runner.StartRoutine(runner.Steps("a", null, 5))!;
        var killed = false;
        routine.OnKilled = () => killed = true;
        // Hidden and shown again with no step between, so the kill must come from the deactivation
        // itself. Showing the object does not bring the routine back.
        runner.SceneObject.SetActive(false);
        runner.SceneObject.SetActive(true);
        host.Step(3);
        Assert.Equal(["a0@0"], runner.Seen);
        Assert.True(routine.IsDone && killed);
    }

    [Fact]
    public void Starting_on_an_inactive_or_detached_component_logs_and_gives_null()
    {
        var (host, runner) = Make();
        using var _ = host;
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        Log.Written += Listen;
        try
        {
            runner.SceneObject.SetActive(false);
            Assert.Null(runner.StartRoutine(runner.Steps("a", null)));
            // This runner was never added to an object, which is the detached case.
            Assert.Null(new Runner().StartRoutine(runner.Steps("b", null)));
        }
        finally
        {
            // The event outlives this test, so a listener left behind would go on collecting
            // warnings from other tests.
            Log.Written -= Listen;
        }
        // Refusal comes before the first step, so not even the opening entry is written.
        Assert.Empty(runner.Seen);
        Assert.Equal(2, warnings.Count);
    }

    [Fact]
    public void An_exception_ends_only_that_routine()
    {
        var (host, runner) = Make(failOnError: false);
        using var _ = host;
        host.World.Lifecycle.RethrowHookExceptions = false;
        var bad = runner.StartRoutine(runner.Failing())!;
        var cleanedUp = 0;
        bad.OnKilled = () => cleanedUp++;
        runner.StartRoutine(runner.Steps("a", null));
        host.Step(3);
        Assert.True(bad.IsDone && bad.WasKilled);
        // Its clean-up runs as for a kill, so that whatever it held (an input block) is let go.
        Assert.Equal(1, cleanedUp);
        Assert.Contains("a end@2", runner.Seen);
        Assert.Contains(host.Errors, e => e.Contains("routine broke") && e.Contains("'runner'"));
    }

    [Fact]
    public void Delayed_calls_run_by_name_across_deactivation_and_scene_loads_and_can_be_cancelled()
    {
        var (host, runner) = Make();
        using var _ = host;
        host.World.SceneLoader.Register("Next", _ => { });
        runner.SceneObject.SurviveLoads();

        runner.Invoke("Ping", 0f);
        // An unknown name must neither throw nor count as a call.
        runner.Invoke("NoSuchMethod", 0f);
        host.Step();
        Assert.Equal(1, runner.Calls);

        runner.Invoke("Ping", 0.1f);
        runner.Invoke("Ping", 0.2f);
        runner.SceneObject.SetActive(false);
        host.World.SceneLoader.Load("Next");
        // At 40 frames a second the calls are due after 4 and 8 frames. Five steps let the first
        // through and leave the second pending, although the object is inactive and its scene has
        // been replaced.
        host.Step(5);
        Assert.Equal(2, runner.Calls);
        Assert.True(runner.IsInvoking("Ping"));
        runner.CancelInvoke("Ping");
        // Ten steps go well past the cancelled call's due time, so an unchanged count means it is
        // really gone.
        host.Step(10);
        Assert.Equal(2, runner.Calls);

        runner.Invoke("Ping", 0.1f);
        // Destroying the object drops its pending call, unlike deactivating it, which the calls
        // above outlived.
        SceneObject.Destroy(runner.SceneObject);
        host.Step(10);
        Assert.Equal(2, runner.Calls);
    }

    sealed class SelfHider : Component
    {
        public bool Reached;

        public IEnumerator HideInLastStep()
        {
            yield return null;
            Reached = true;
            // Hiding kills the routine while this step is still running. The step completes
            // normally, and there is nothing left to resume.
            SceneObject.SetActive(false);
        }

        public IEnumerator HideInFirstStep()
        {
            // Runs inside the start call. The yield below is still reached, but the routine is not
            // resumed after it, so Reached stays false.
            SceneObject.SetActive(false);
            yield return null;
            Reached = true;
        }
    }

    [Fact]
    public void A_routine_that_hides_its_own_object_simply_ends()
    {
        using var host = new HeadlessHost();
        var hider = new SceneObject("hider").AddComponent<SelfHider>();
        var last = hider.StartRoutine(hider.HideInLastStep());
        host.Step(2);
        Assert.True(hider.Reached);
        Assert.True(last!.IsDone);

        hider.SceneObject.SetActive(true);
        hider.Reached = false;
        // The object is active when the start is requested, so a handle comes back, unlike a start
        // on an object that is already hidden.
        var first = hider.StartRoutine(hider.HideInFirstStep());
        host.Step(2);
        Assert.True(first!.IsDone);
        Assert.False(hider.Reached);
    }
}
