/*
 * Drives the map tool's orbit camera through simulated input and checks its start pose, zoom
 * limit, turning and panning. Each test builds a rig whose child carries the camera, then steps
 * the host once so that the manager has set its camera up. After that, input is changed and a
 * frame is stepped for each change, since the camera moves during frames.
 */
using Qirvane.Editors.Level;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation.OndrelTool;

namespace Qirvane.Editors.Tests;

public sealed class MapToolCameraTests : IDisposable
{
    readonly EditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    MapToolCameraManager Rig()
    {
        var rig = new SceneObject("Rig");
        // The camera object is parented before the manager is added to the rig, so the manager
        // finds it in place.
        new SceneObject("Camera").Transform.SetParent(rig.Transform);
        rig.Transform.GetChild(0).SceneObject.AddComponent<Engine.Rendering.Camera>();
        return rig.AddComponent<MapToolCameraManager>();
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).Length < tolerance, $"Expected {expected}, got {actual}.");

    [Fact]
    public void It_starts_100_units_above_and_behind_the_target_and_the_wheel_never_brings_it_within_10()
    {
        var rig = Rig();
        m_f.Host.Step();
        AssertNear(new Vector3(-0.0138f, -0.6826f, -0.7307f), rig.Camera!.GetDirection());
        // The position is the direction times -100, which puts the target at the origin. The wider
        // tolerance covers rounding in the four-decimal direction, which is scaled by 100 here.
        AssertNear(new Vector3(1.38f, 68.26f, 73.07f), rig.Camera.GetPosition(), 0.05f);

        for (var i = 0; i < 40; i++)
        {
            m_f.Input.AddWheel(new Vector2(0f, 10f));
            m_f.Host.Step();
        }
        // `Distance` stops at 1, where the camera is 10 world units from its target.
        Assert.Equal(1f, rig.Camera.Distance);
        Assert.Equal(10f, (rig.Camera.GetPosition() - rig.Camera.GetTargetPos()).Length, 3);
    }

    [Fact]
    public void Control_and_a_left_drag_turn_it_with_the_pitch_held_within_limits_and_a_middle_drag_pans_the_target()
    {
        var rig = Rig();
        m_f.Host.Step();
        m_f.Input.SetKey(Key.LeftControl, true);
        m_f.Input.SetKey(Key.MouseLeft, true);
        m_f.Host.Step();
        Assert.True(CheckerKeyState.Instance!.m_LeftCtrKeyDown);
        var yaw = rig.Camera!.Yaw;
        // The pointer ends at (1200, 1500), far enough down to drive the pitch into its limit.
        // Turning must leave the target at the origin.
        for (var i = 1; i <= 60; i++)
        {
            m_f.Input.SetPointer(new Vector2(600f + i * 10f, 300f + i * 20f));
            m_f.Host.Step();
        }
        Assert.Equal(-MapToolCamera.PitchLimit, rig.Camera.Pitch);
        Assert.True(rig.Camera.Yaw < yaw);
        Assert.Equal(Vector3.Zero, rig.Camera.GetTargetPos());

        m_f.Input.SetKey(Key.LeftControl, false);
        m_f.Input.SetKey(Key.MouseLeft, false);
        m_f.Input.SetKey(Key.MouseMiddle, true);
        m_f.Host.Step();
        var pitch = rig.Camera.Pitch;
        // From (1200, 1500) this is a sideways move of 200. With the middle button it shifts the
        // target and leaves the pitch as it was.
        m_f.Input.SetPointer(new Vector2(1000f, 1500f));
        m_f.Host.Step();
        Assert.Equal(pitch, rig.Camera.Pitch);
        Assert.NotEqual(Vector3.Zero, rig.Camera.GetTargetPos());
    }
}
