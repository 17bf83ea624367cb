/*
 * Pins down playback: the state machine of `AnimationController`, the single clips of `ClipPlayer`
 * and the timelines of `CutscenePlayer`. Controller tests start from `Unit`, which builds a small
 * hierarchy and a graph in a fresh headless host, then call the controller and step frames. Times
 * are mostly normalised, meaning that 1 is one length of the state. Several asserts follow a call
 * with no frame between them, because the queries must answer at once.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Tests;

public sealed class AnimationTests
{
    static readonly TransformClip s_swing = SwingClip();

    static TransformClip SwingClip()
    {
        var clip = new TransformClip("Swing", 1f);
        // The arm turns evenly from 0 to 90 degrees about x in one second, so the angle shows the
        // pose time: 0.5 gives 45 degrees.
        clip.AddTrack("Body/Arm").Rotations = [new RotationKey(0f, Rotation.Identity), new RotationKey(1f, Rotation.Euler(90f, 0f, 0f))];
        return clip;
    }

    /// <summary>Idle loops; a two-step combo advances on "bCombo" and otherwise falls back to Idle; Death never leaves.</summary>
    static AnimationGraph UnitGraph()
    {
        var graph = new AnimationGraph();
        // Idle is added first, and the tests expect it to be the state a controller starts in.
        graph.AddState("Idle", length: 1f, loop: true);
        var first = graph.AddState("Attack01", s_swing, length: 0.8f, loop: false);
        // The combo exit comes earlier, at 0.7 against 0.9, and is listed first. With the flag
        // unset it is passed over and the state runs on to the Idle exit.
        first.AddTransition("Attack02", exitTime: 0.7f, flag: "bCombo", duration: 0.1f);
        first.AddTransition("Idle", exitTime: 0.9f, duration: 0.1f);
        graph.AddState("Attack02", length: 0.8f, loop: false).AddTransition("Idle", exitTime: 0.9f, duration: 0.1f);
        graph.AddState("Death", s_swing, length: 1f, loop: false);
        return graph;
    }

    static (HeadlessHost Host, SceneObject Unit, AnimationController Controller) Unit()
    {
        var host = new HeadlessHost();
        var unit = new SceneObject("Unit");
        var body = new SceneObject("Body");
        body.Transform.SetParent(unit.Transform);
        // The names form the path "Body/Arm", which the swing clip's track looks up.
        new SceneObject("Arm").Transform.SetParent(body.Transform);
        var controller = new AnimationController { Graph = UnitGraph() };
        unit.AddComponent(controller);
        return (host, unit, controller);
    }

    [Fact]
    public void Exit_time_transition_blends_to_idle_and_the_target_keeps_its_time()
    {
        var (host, _, controller) = Unit();
        // A variable from a deconstruction cannot be declared with `using`, so a second one takes
        // over the disposal.
        using var _host = host;
        Assert.True(controller.CurrentState.Is("Idle"));
        Assert.True(controller.NextState.IsNone);

        controller.Play("Attack01");
        Assert.True(host.StepUntil(() => controller.IsInTransition, 100));
        Assert.True(controller.CurrentState.Is("Attack01"));
        // Until the blend ends, the state being left remains the current one. It has reached 0.9
        // of its 0.8 second length, or 0.72 seconds.
        Assert.True(controller.CurrentState.NormalizedTime >= 0.9f);
        Assert.True(controller.NextState.Is("Idle"));
        Assert.Equal(1f, controller.NextState.Length);
        Assert.True(controller.NextState.Loop);

        // Enough frames to finish the 0.1 second blend, after which Idle becomes current and the
        // next state is empty again.
        host.Step(4);
        var idle = controller.CurrentState;
        Assert.False(controller.IsInTransition);
        Assert.True(idle.Is("Idle"));
        Assert.True(idle.NormalizedTime > 0.05f, "the target goes on from the time it had in the transition");
        Assert.Equal(default, controller.NextState);
    }

    [Fact]
    public void Combo_flag_takes_the_first_transition_and_unknown_flags_are_harmless()
    {
        var (host, _, controller) = Unit();
        using var _host = host;
        // Setting a flag that the graph does not use neither throws nor creates it; it still reads
        // false.
        controller.SetFlag("bNoSuchFlag", true);
        Assert.False(controller.GetFlag("bNoSuchFlag"));

        controller.Play("Attack01");
        controller.SetFlag("bCombo", true);
        Assert.True(host.StepUntil(() => controller.IsInTransition, 100));
        Assert.True(controller.NextState.Is("Attack02"));
        var normalized = controller.CurrentState.NormalizedTime;
        // The upper bound shows that the exit was taken soon after 0.7 and not at the Idle exit of
        // 0.9.
        Assert.InRange(normalized, 0.7f, 0.8f);
    }

    [Fact]
    public void Play_and_cross_fade_show_in_the_queries_at_once()
    {
        var (host, _, controller) = Unit();
        using var _host = host;
        host.Step(10);

        // No frame runs from here to the end of the test, so the answers come from the calls
        // themselves.
        controller.CrossFade("Attack01", 0.25f);
        Assert.True(controller.IsInTransition);
        Assert.True(controller.CurrentState.Is("Idle"));
        Assert.Equal(StateHash.Of("Attack01"), controller.NextState.Id);
        Assert.Equal(0f, controller.NextState.NormalizedTime);

        // Play cancels the transition and restarts a state that is already current.
        controller.Play("Idle", 0.5f);
        Assert.False(controller.IsInTransition);
        Assert.True(controller.CurrentState.Is("Idle"));
        Assert.Equal(0.5f, controller.CurrentState.NormalizedTime, 4);
        Assert.True(controller.NextState.IsNone);

        // An unknown name returns false and leaves the current state alone.
        Assert.False(controller.Play("NoSuchState"));
        Assert.True(controller.CurrentState.Is("Idle"));
    }

    [Fact]
    public void Normalised_time_grows_past_one_while_the_pose_holds()
    {
        var (host, unit, controller) = Unit();
        using var _host = host;
        controller.Play("Death");
        host.StepSeconds(2.5);
        // Death lasts one second and has no way out, so 2.5 seconds give about 2.5; the bound of
        // 2.4 leaves room for frame rounding. The clip does not loop, so the arm stays at its last
        // key, 90 degrees.
        Assert.True(controller.CurrentState.NormalizedTime > 2.4f);
        Assert.False(controller.IsInTransition);
        var arm = unit.Transform.Find("Body/Arm")!;
        Assert.Equal(90f, Rotation.Angle(Rotation.Identity, arm.LocalRotation), 1);
    }

    [Fact]
    public void Speed_zero_freezes_time_yet_play_switches_and_a_manual_step_poses()
    {
        var (host, unit, controller) = Unit();
        using var _host = host;
        controller.Speed = 0f;
        host.Step(20);
        Assert.Equal(0f, controller.CurrentState.NormalizedTime);

        controller.Play("Death", 0.5f);
        Assert.True(controller.CurrentState.Is("Death"));
        // At speed 0 the manual step adds no time but still writes the pose: 0.5 of the swing is
        // 45 degrees.
        controller.Step(AnimationController.ManualStepSeconds);
        Assert.Equal(0.5f, controller.CurrentState.NormalizedTime, 4);
        var arm = unit.Transform.Find("Body/Arm")!;
        Assert.Equal(45f, Rotation.Angle(Rotation.Identity, arm.LocalRotation), 1);

        controller.Speed = 2f;
        controller.Step(AnimationController.ManualStepSeconds);
        // Speed 2 doubles the step. Time rises by 0.2 in a one second state, so a manual step is
        // 0.1 seconds.
        Assert.Equal(0.7f, controller.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void Reactivation_resets_to_the_default_state_at_time_zero_with_flags_false()
    {
        var (host, unit, controller) = Unit();
        using var _host = host;
        controller.SetFlag("bCombo", true);
        // Death at 0.4 and a set flag give the reset three things to undo: state, time and flag.
        controller.Play("Death", 0.4f);
        host.Step(3);
        unit.SetActive(false);
        host.Step(3);
        Assert.True(controller.CurrentState.Is("Death"), "an inactive controller does not advance or reset");

        unit.SetActive(true);
        // No frame runs after the reactivation, so the reset happens within `SetActive`.
        Assert.True(controller.CurrentState.Is("Idle"));
        Assert.Equal(0f, controller.CurrentState.NormalizedTime);
        Assert.False(controller.GetFlag("bCombo"));
    }

    [Fact]
    public void State_ids_are_stable_non_zero_and_unique_in_a_graph()
    {
        // The literal values hold the hash function fixed: any change to it alters the ids and
        // fails here.
        Assert.Equal(1168775091, StateHash.Of("Idle"));
        Assert.Equal(237209362, StateHash.Of("Attack01"));
        var graph = UnitGraph();
        var ids = graph.States.Select(s => s.Id).ToList();
        // Zero must stay free because an empty state, the default value, has to differ from every
        // real one.
        Assert.DoesNotContain(0, ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // State names are unique within a graph; adding one twice throws.
        Assert.Throws<ArgumentException>(() => graph.AddState("Idle"));
    }

    [Fact]
    public void Root_keys_move_the_root_along_its_facing_and_clips_without_them_leave_it()
    {
        var (host, unit, controller) = Unit();
        using var _host = host;
        var dash = new TransformClip("Dash", 1f);
        // The keys move 2 units along local z. With the unit turned 90 degrees about y, forward is
        // world +x, so the dash must end at (2, 0, 0).
        dash.AddTrack("").Positions = [new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(0f, 0f, 2f))];
        var graph = UnitGraph();
        graph.AddState("Dash", dash);
        controller.Graph = graph;
        unit.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);

        controller.Play("Death");
        // Death plays the swing clip, which has no root track, so the position must not change.
        host.Step(20);
        Assert.Equal(Vector3.Zero, unit.Transform.Position);

        controller.Play("Dash");
        // Two seconds are twice the clip's length, so this also shows that the root stops at the
        // last key and does not travel on.
        host.StepSeconds(2);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), unit.Transform.Position) < 0.01f, unit.Transform.Position.ToString());
    }

    [Fact]
    public void Clip_player_stop_puts_the_rest_pose_back()
    {
        using var host = new HeadlessHost();
        var rig = new SceneObject("Rig");
        var camera = new SceneObject("Camera");
        camera.Transform.SetParent(rig.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 5f, -10f);
        var shake = new TransformClip("Shake_Small", 0.5f, loop: true);
        // The keys sway 0.2 to each side of the rest position set above, so a camera left in
        // mid-shake would be visibly off it.
        shake.AddTrack("Camera").Positions = [new Vector3Key(0f, new Vector3(0.2f, 5f, -10f)), new Vector3Key(0.25f, new Vector3(-0.2f, 5f, -10f)), new Vector3Key(0.5f, new Vector3(0.2f, 5f, -10f))];
        var player = rig.AddComponent<ClipPlayer>();
        player.AddClip(shake);

        // Stopping before anything has played must be harmless, and an unknown clip name returns
        // false.
        player.Stop();
        Assert.False(player.Play("Missing"));
        Assert.True(player.Play("Shake_Small"));
        host.Step(7);
        Assert.True(player.IsPlayingClip("Shake_Small"));
        Assert.NotEqual(new Vector3(0f, 5f, -10f), camera.Transform.LocalPosition);

        // Stop restores the position the camera had before the clip, not the clip's first key.
        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(0f, 5f, -10f), camera.Transform.LocalPosition);
    }

    [Fact]
    public void Cut_scene_ends_paused_with_its_time_at_the_duration()
    {
        using var host = new HeadlessHost();
        var shot = new SceneObject("BossShot");
        var director = shot.AddComponent<CutscenePlayer>();
        // No target path is given, so the track moves the shot object itself. The duration comes
        // from the last key, 1.5 seconds.
        director.AddTrack(new TransformTrack { Positions = [new Vector3Key(0f, Vector3.Zero), new Vector3Key(1.5f, new Vector3(0f, 3f, 0f))] });
        Assert.True(director.IsPaused);
        Assert.Equal(1.5, director.Duration, 6);

        director.Play();
        Assert.True(director.IsPlaying);
        host.StepSeconds(0.75);
        Assert.InRange(director.Time, 0.74, 0.76);

        // 0.75 + 1 runs past the 1.5 second end: time is held at exactly the duration, the player
        // pauses and the last pose stays.
        host.StepSeconds(1);
        Assert.True(director.IsPaused);
        Assert.Equal(director.Duration, director.Time);
        Assert.Equal(new Vector3(0f, 3f, 0f), shot.Transform.Position);

        // Playing again from the end rewinds to 0 at once, before a frame runs.
        director.Play();
        Assert.Equal(0, director.Time);
        director.Stop();
        Assert.True(director.IsPaused);
        Assert.Equal(0, director.Time);
    }
}
